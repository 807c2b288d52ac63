using Engine.Input;
using Engine.Paths;
using Game.Character.Input;
using Game.Core;
using PlatformInput = Engine.Input.Input;

namespace Game.Rooms.Train;

/// <summary>
/// Drives the cart along its track: while a finger, the left mouse button or Space is held the cart speeds up
/// toward <see cref="maxPlayerSpeed"/>, and when it is let go the cart coasts down to a stop. Stopped carts ignore
/// input until they restart.
/// </summary>
public sealed class PlayerTrainController : MyBehaviour
{
    /// <summary>Below this speed a coasting cart has stopped.</summary>
    public const float StopBelow = 0.01f;

    /// <summary>Cart speed along the path while the screen is held.</summary>
    public float maxPlayerSpeed = 10f;

    /// <summary>How fast the actual speed follows the wanted speed.</summary>
    public float speedToFullPlayerSpeed = 2f;

    public PathFollower? pathFollower;

    /// <summary>Input and speed control are off while set.</summary>
    public bool isStopped;

    public float wantedSpeed;

    private Action<Touch, TouchEvent>? _onTouch;
    private bool _pointerHeld;
    private bool _pointerIgnored;
    private bool _keyHeld;

    /// <summary>Whether input has been switched on (the room's play has begun).</summary>
    public bool InputEnabled { get; private set; }

    /// <summary>The cart's speed along the path now.</summary>
    public float Speed => pathFollower?.Speed ?? 0f;

    /// <summary>Whether anything is holding the cart's throttle now.</summary>
    public bool IsHeld => _pointerHeld || _keyHeld;

    /// <summary>Listens to the primary touch; asking again never subscribes twice.</summary>
    public void EnableInput()
    {
        _onTouch ??= OnTouch;
        var input = GlobalInputController.Instance();
        input.RemoveTouchEvent(_onTouch);
        input.AddTouchEvent(_onTouch);
        InputEnabled = true;
    }

    /// <summary>A press that begins or moves holds the throttle, its end lets go. A press a button took does nothing.</summary>
    public void OnTouch(Touch touch, TouchEvent touchEvent)
    {
        if (isStopped) return;
        switch (touchEvent)
        {
            case TouchEvent.Began:
                _pointerIgnored = PlatformInput.PointerConsumedByUi;
                _pointerHeld = !_pointerIgnored;
                break;
            case TouchEvent.Moved:
                if (!_pointerIgnored) _pointerHeld = true;
                break;
            default:
                _pointerHeld = false;
                _pointerIgnored = false;
                break;
        }

        wantedSpeed = IsHeld ? maxPlayerSpeed : 0f;
    }

    /// <summary>Space, held or not this frame; it works as a finger held on the screen.</summary>
    public void SetKeyHeld(bool held)
    {
        if (isStopped || !InputEnabled) return;
        _keyHeld = held;
        wantedSpeed = IsHeld ? maxPlayerSpeed : 0f;
    }

    public void StopCart()
    {
        isStopped = true;
        wantedSpeed = 0f;
        if (pathFollower is not null) pathFollower.Speed = 0f;
    }

    /// <summary>Back on the track 5 units from its start, ready to go again.</summary>
    public void Restart()
    {
        isStopped = false;
        if (pathFollower is not null) pathFollower.DistanceTravelled = TrainTrack.RestartDistance;
    }

    public bool IsMoving() => pathFollower is not null && pathFollower.Speed > 0f;

    /// <summary>After the frame's updates the speed eases toward the wanted speed; the follower moves by it next frame.</summary>
    protected override void LateUpdate()
    {
        if (isStopped || pathFollower is null) return;

        // A throttle still held through a restart drives the cart on, as a finger resting on the screen would.
        wantedSpeed = IsHeld ? maxPlayerSpeed : 0f;
        float speed = pathFollower.Speed;
        float w = Math.Clamp(speedToFullPlayerSpeed * Time.DeltaTime, 0f, 1f);
        speed += (wantedSpeed - speed) * w;
        // The easing only nears zero; a coasting cart that has all but stopped stands still.
        if (wantedSpeed == 0f && speed < StopBelow) speed = 0f;
        pathFollower.Speed = speed;
    }

    protected override void OnDestroy()
    {
        if (_onTouch is not null && GlobalInputController.HasInstance) GlobalInputController.Instance().RemoveTouchEvent(_onTouch);
    }
}
