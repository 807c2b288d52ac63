/*
 * Clones a template whose component refers to its own hierarchy, to itself, to collections and to
 * a foreign object. Identity checks then show which references were redirected, which containers
 * were copied and which reference was kept, and an Awake counter shows which of the two components
 * was woken.
 */
using System.Numerics;
using Engine.Core;
using Engine.Scenes;
using Engine.Testing;

namespace Engine.Tests.Core;

public class TemplateTests
{
    private sealed class Linker : Component
    {
        public Transform? hand;
        public List<SceneObject> parts = new();
        public int[] numbers = [1, 2, 3];
        public SceneObject? outside;
        /// <summary>
        /// Private and set only through Link, so the clone's value can come only from the cloner
        /// copying and redirecting a private field.
        /// </summary>
        private Linker? _self;
        public int awakeCount;

        public Linker? Self => _self;

        public void Link() => _self = this;

        protected internal override void Awake() => awakeCount++;
    }

    [Fact]
    public void A_clone_points_into_itself_copies_lists_and_keeps_outside_references()
    {
        var r = new SceneRegistry();
        r.Register("S", _ => { });
        using var h = Harness.Create(r).Load("S");
        var outside = new SceneObject("world");

        var template = SceneObject.CreateTemplate("body");
        var hand = template.AddChild("arm").AddChild("hand");
        hand.Transform.LocalPosition = new Vector3(0, 1, 0);
        var link = template.AddComponent<Linker>();
        link.hand = hand.Transform;
        link.parts.Add(hand);
        link.outside = outside;
        link.Link();
        // Adding a component to a template does not wake it; the count of 1 below comes from
        // instantiation.
        Assert.Equal(0, link.awakeCount);

        var clone = SceneObject.Instantiate(template);
        clone.Transform.Position = new Vector3(10, 0, 0);
        var cl = clone.GetComponent<Linker>()!;

        Assert.Equal(1, cl.awakeCount);
        Assert.NotSame(hand.Transform, cl.hand);
        Assert.Same(clone.Transform.Find("arm/hand"), cl.hand);
        Assert.Same(cl, cl.Self);
        Assert.Same(cl.hand!.SceneObject, cl.parts[0]);
        Assert.NotSame(link.parts, cl.parts);
        Assert.NotSame(link.numbers, cl.numbers);
        Assert.Same(outside, cl.outside);
        // The clone's position (10, 0, 0) plus the hand's local offset (0, 1, 0), so the offset
        // was copied too.
        Assert.Equal(new Vector3(10, 1, 0), cl.hand.Position);
        Assert.True(template.IsTemplate);
        Assert.False(clone.IsTemplate);
    }
}
