/*
 * Builds a template whose component holds plain record objects, clones it, and compares the two
 * object graphs by identity. Marked records must be copied with their references to template parts
 * redirected to the clone's parts, while references to objects outside the template stay as they
 * are. Unmarked records are not copied at all.
 */
using Engine.Core;
using Engine.Scenes;
using Engine.Testing;

namespace Engine.Tests.Core;

public class TemplateRecordTests
{
    [Serializable]
    private sealed class PartSet
    {
        public List<SceneObject> parts = new();
        public SceneObject? outside;
        public PartSet? sibling;
    }

    /// <summary>
    /// Lacks the Serializable attribute, which is what makes the cloner share it instead of copying
    /// it.
    /// </summary>
    private sealed class NotMarked
    {
        public SceneObject? part;
    }

    private sealed class Holder : Component
    {
        public List<PartSet> sets = new();
        public PartSet? single;
        public NotMarked? shared;
    }

    [Fact]
    public void Serializable_records_are_copied_per_clone_and_name_the_clones_parts()
    {
        var r = new SceneRegistry();
        r.Register("S", _ => { });
        using var h = Harness.Create(r).Load("S");
        var outside = new SceneObject("world");
        var template = SceneObject.CreateTemplate("body");
        var left = template.AddChild("left");
        var right = template.AddChild("right");
        var holder = template.AddComponent<Holder>();
        var a = new PartSet { parts = [left], outside = outside };
        // Lists the parts in reverse of their creation order, so the test also proves that list
        // order survives.
        var b = new PartSet { parts = [right, left] };
        a.sibling = b;
        // Closes a cycle between the two records; a copier that did not remember finished copies
        // would never end here.
        b.sibling = a;
        holder.sets = [a, b];
        holder.single = a;
        holder.shared = new NotMarked { part = left };

        var clone = SceneObject.Instantiate(template);
        var ch = clone.GetComponent<Holder>()!;

        Assert.NotSame(a, ch.sets[0]);
        Assert.Same(clone.Transform.Find("left")!.SceneObject, ch.sets[0].parts[0]);
        Assert.Equal([clone.Transform.Find("right")!.SceneObject, clone.Transform.Find("left")!.SceneObject], ch.sets[1].parts);
        Assert.Same(outside, ch.sets[0].outside);
        // One copy per record, however many fields point at it, and a cycle closes on the copies.
        Assert.Same(ch.sets[0], ch.single);
        Assert.Same(ch.sets[1], ch.sets[0].sibling);
        Assert.Same(ch.sets[0], ch.sets[1].sibling);
        // The template keeps its own records untouched.
        Assert.Same(left, a.parts[0]);
        // Records without the mark are shared as before.
        Assert.Same(holder.shared, ch.shared);
        // Because the record is shared, its part still names the template's child, not the
        // clone's.
        Assert.Same(left, ch.shared!.part);
    }
}
