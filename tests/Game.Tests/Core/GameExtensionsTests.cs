/*
 * Covers two small helpers: switching an object's active state only when it differs, and measuring
 * distance on the ground plane. The first is observed through Counter, a component that counts its
 * enable and disable callbacks.
 */
using Engine.Core;
using Engine.Scenes;
using Engine.Testing;
using Game.Core;

namespace Game.Tests.Core;

public class GameExtensionsTests
{
    private sealed class Counter : Component
    {
        public int enables;
        public int disables;

        protected override void OnEnable() => enables++;

        protected override void OnDisable() => disables++;
    }

    [Fact]
    public void SetActiveIfChanged_raises_no_notice_when_nothing_changes_and_ignores_null()
    {
        var r = new SceneRegistry();
        r.Register("S", _ => { });
        using var h = Harness.Create(r).Load("S");
        var obj = new SceneObject("o");
        var c = obj.AddComponent<Counter>();
        obj.SetActiveIfChanged(true);
        obj.Transform.SetActiveIfChanged(true);
        // The one enable comes from adding the component to an active object; the two redundant
        // calls added nothing.
        Assert.Equal((1, 0), (c.enables, c.disables));
        obj.SetActiveIfChanged(false);
        obj.SetActiveIfChanged(false);
        // Two calls to switch off give a single disable, because the second finds the object
        // already inactive.
        Assert.Equal((1, 1), (c.enables, c.disables));
        ((SceneObject?)null).SetActiveIfChanged(true);
    }

    [Fact]
    public void Planar_distance_ignores_height()
    {
        // The X and Z differences are 3 and 4, so the distance is 5 and its square 25; the height
        // difference of 7 plays no part.
        Assert.Equal(5f, VectorMath.PlanarDistance(new(0, 5, 0), new(3, -2, 4)), 5);
        Assert.Equal(25f, VectorMath.PlanarSqrDistance(new(0, 5, 0), new(3, -2, 4)), 5);
        Assert.Equal(new System.Numerics.Vector2(3, 4), VectorMath.ToPlanar(new(3, 9, 4)));
    }
}
