/*
 * Turns a transform by the primary touch's drag, but only for drags that start on one collider.
 * Awake subscribes OnTouch to the global input controller and OnDestroy unsubscribes it. Began
 * casts a ray to set the dragging flag, Moved rotates while it is set, and Ended clears it
 * wherever the release happened.
 */
using Engine.Input;
using Engine.Physics;
using Game.Core;
using PlatformInput = Engine.Input.Input;

namespace Game.Character.Input;

/// <summary>Rotates an object while the user drags a touch that began on the object's collider.</summary>
public sealed class TouchObjectRotator : MyBehaviour
{
    public const float RayLength = 1000f;

    public Engine.Rendering.Camera? myCamera;

    public Collider? myCollider;

    public Transform? rotateTransform;

    /// <summary>Degrees per second per pixel of drag: x from vertical drag, y from horizontal drag.</summary>
    public Vector3 speedRotation = new(0f, 20f, 0f);

    public bool dragging;

    /// <summary>
    /// The subscribed handler; null means Awake never ran and there is nothing to remove.
    /// </summary>
    private Action<Touch, TouchEvent>? _onTouch;

    protected override void Awake()
    {
        _onTouch = OnTouch;
        GlobalInputController.Instance().AddTouchEvent(_onTouch);
    }

    protected override void OnDestroy()
    {
        // Asks for the controller only while one exists, since it may be torn down before this
        // object.
        if (_onTouch is not null && GlobalInputController.HasInstance) GlobalInputController.Instance().RemoveTouchEvent(_onTouch);
    }

    private void OnTouch(Touch touch, TouchEvent phase)
    {
        switch (phase)
        {
            case TouchEvent.Began:
                dragging = HitsMyCollider(touch.Position);
                break;
            case TouchEvent.Moved when dragging && rotateTransform is not null:
                var e = rotateTransform.EulerAngles;
                float dt = Time.DeltaTime;
                var d = touch.DeltaPosition;
                // With a frame time of 0.02, the default speed of 20 and a 10 pixel horizontal
                // drag, yaw grows by 4 degrees. The default x speed of 0 ignores vertical drag.
                rotateTransform.EulerAngles = new Vector3(e.X + dt * speedRotation.X * d.Y, e.Y + dt * speedRotation.Y * d.X, e.Z);
                break;
            case TouchEvent.Ended:
                dragging = false;
                break;
        }
    }

    private bool HitsMyCollider(Vector2 screen)
    {
        if (myCamera is null || !myCamera.IsAlive || myCollider is null) return false;
        var ray = myCamera.ScreenPointToRay(screen, PlatformInput.ScreenWidth, PlatformInput.ScreenHeight);
        // The reported hit must be this very collider, so hitting another one leaves dragging off.
        return Physics.Raycast(ray, out var hit, RayLength) && ReferenceEquals(hit.Collider, myCollider);
    }
}
