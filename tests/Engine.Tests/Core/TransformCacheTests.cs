/*
 * Guards cached world rotation and position against going stale. A three-level chain is built with
 * mixed rotations and offsets, the leaf is read once to fill the caches, one named change is
 * applied, and the leaf is read again. The expected values are worked out from local values alone,
 * by recursion up the parents, so they cannot share a stale cache.
 */
using System.Numerics;
using Engine.Core;
using Engine.Mathematics;

namespace Engine.Tests.Core;

/// <summary>World values are cached; every change above or at a transform must show in them at once.</summary>
public class TransformCacheTests
{
    public static TheoryData<string> Changes => new()
    {
        "turn root", "turn middle", "move middle", "scale root", "same rotation again", "reparent leaf", "detach middle",
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_read_world_pose_follows_any_change_of_the_chain(string change)
    {
        using var h = EmptyScene.Start();
        var root = new SceneObject("root").Transform;
        var mid = root.SceneObject.AddChild("mid").Transform;
        var leaf = mid.SceneObject.AddChild("leaf").Transform;
        var other = new SceneObject("other").Transform;
        root.LocalRotation = Euler.FromEulerDegrees(new Vector3(0, 30, 0));
        mid.LocalPosition = new Vector3(1, 0, 2);
        mid.LocalRotation = Euler.FromEulerDegrees(new Vector3(20, 0, 10));
        leaf.LocalPosition = new Vector3(0, 1, 0);
        leaf.LocalRotation = Euler.FromEulerDegrees(new Vector3(0, 0, 45));
        other.LocalRotation = Euler.FromEulerDegrees(new Vector3(0, -90, 0));
        // These reads matter although their results are dropped: without them nothing would be
        // cached before the change, and a missing invalidation would go unnoticed.
        _ = leaf.Rotation;
        _ = leaf.Position;

        switch (change)
        {
            case "turn root": root.LocalRotation = Euler.FromEulerDegrees(new Vector3(0, 75, 0)); break;
            case "turn middle": mid.LocalRotation = Euler.FromEulerDegrees(new Vector3(-40, 0, 0)); break;
            case "move middle": mid.LocalPosition = new Vector3(-3, 0, 0); break;
            case "scale root": root.LocalScale = new Vector3(2, 2, 2); break;
            case "same rotation again": mid.LocalRotation = mid.LocalRotation; break;
            // With keepWorld false the local values stay, so the leaf's world pose must change to
            // follow its new parent.
            case "reparent leaf": leaf.SetParent(other, keepWorld: false); break;
            // Handles "detach middle", and also any name added to Changes without a case of its
            // own.
            default: mid.SetParent(null, keepWorld: false); break;
        }

        // Compared without tolerance, so the helpers must multiply and normalize in an order that
        // gives the engine's exact floats.
        Assert.Equal(Expected(leaf), leaf.Rotation);
        Assert.Equal(ExpectedMatrix(leaf).Translation, leaf.Position);
    }

    private static Quaternion Expected(Transform t) =>
        t.Parent is null ? t.LocalRotation : Quaternion.Normalize(Expected(t.Parent) * t.LocalRotation);

    /// <summary>
    /// System.Numerics uses row vectors, so the product reads left to right: scale, rotate,
    /// translate, then the parent's matrix.
    /// </summary>
    private static Matrix4x4 ExpectedMatrix(Transform t)
    {
        var local = Matrix4x4.CreateScale(t.LocalScale) * Matrix4x4.CreateFromQuaternion(t.LocalRotation)
            * Matrix4x4.CreateTranslation(t.LocalPosition);
        return t.Parent is null ? local : local * ExpectedMatrix(t.Parent);
    }
}
