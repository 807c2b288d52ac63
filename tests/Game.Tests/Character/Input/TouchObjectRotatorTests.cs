/*
 * Checks that TouchObjectRotator turns its object by a drag that started on the object's collider
 * and ignores one that started elsewhere. The constructor builds a scene with a camera, a box in
 * front of it and a rotator wired to both, and the tests then drive touches through the harness
 * one frame at a time. Yaw reads the result back from the turned transform.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Scenes;
using Engine.Testing;
using Game.Character.Input;

namespace Game.Tests.Character.Input;

public sealed class TouchObjectRotatorTests : IDisposable
{
    private static readonly Vector2 _centre = new(640, 360);
    private readonly Harness _h;
    /// <summary>
    /// Filled in by the scene builder, so it is null until Load has run in the constructor.
    /// </summary>
    private TouchObjectRotator _rotator = null!;

    public TouchObjectRotatorTests()
    {
        var scenes = new SceneRegistry();
        scenes.Register("Turntable", _ =>
        {
            var camera = new SceneObject("Camera").AddComponent<Engine.Rendering.Camera>();
            var box = new SceneObject("Box");
            // Six units straight ahead of the camera, where a touch at the screen centre hits it.
            box.Transform.Position = new Vector3(0, 0, 6);
            var collider = box.AddComponent<BoxCollider>(b => b.Size = Vector3.One);
            _rotator = new SceneObject("Rotator").AddComponent<TouchObjectRotator>(r =>
            {
                r.myCamera = camera;
                r.myCollider = collider;
                r.rotateTransform = box.Transform;
                r.speedRotation = new Vector3(0, 30, 0);
            });
        });
        _h = Harness.Create(scenes).Load("Turntable").Step(2);
    }

    public void Dispose() => _h.Dispose();

    /// <summary>
    /// Wrapped so that a small turn either way reads near zero: 340 degrees becomes -20.
    /// </summary>
    private float Yaw => Engine.Mathematics.Euler.Wrap180(_rotator.rotateTransform!.EulerAngles.Y);

    [Fact]
    public void A_drag_that_began_on_the_collider_turns_the_object_by_the_drag()
    {
        _h.Input.TouchBegin(0, _centre);
        _h.Step();
        Assert.True(_rotator.dragging);

        _h.Input.TouchMove(0, _centre + new Vector2(40, 0));
        _h.Step();

        // Speed 30 times 40 pixels times a frame of 1/60 s gives 20 degrees.
        Assert.Equal(30f * 40f / 60f, Yaw, 2);
        _h.Input.TouchEnd(0);
        _h.Step();
        Assert.False(_rotator.dragging);
    }

    [Fact]
    public void A_drag_that_began_off_the_collider_is_ignored_even_over_it()
    {
        _h.Input.TouchBegin(0, new Vector2(50, 50));
        _h.Step();
        _h.Input.TouchMove(0, _centre);
        _h.Step();
        // The same 40-pixel move over the box as in the other test, so the place where the touch
        // began is what makes the difference.
        _h.Input.TouchMove(0, _centre + new Vector2(40, 0));
        _h.Step();

        Assert.False(_rotator.dragging);
        Assert.Equal(0f, Yaw, 3);
    }
}
