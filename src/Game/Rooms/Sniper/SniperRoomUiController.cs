using Engine.Input;
using Engine.UI;
using Game.Character.Input;
using Game.Core;
using Game.Core.RoomUi;
using Game.Rooms.Weapons;
using PlatformInput = Engine.Input.Input;

namespace Game.Rooms.Sniper;

/// <summary>
/// Turns taps into rifle shots: only a touch (or click) that begins while the room plays, never one on a button
/// or other UI. The crosshair jumps to every shot and, with a mouse, follows the pointer. The arrow keys and Q/E
/// switch views, as the two view buttons do. On the pad either stick carries the crosshair and the right trigger
/// (which presses Space) fires where it stands; Space does the same on the keyboard.
/// </summary>
public sealed class SniperRoomUiController : MyBehaviour
{
    /// <summary>The scope's reticle; shown only while the room plays.</summary>
    public SniperCrosshair? targetIcon;

    /// <summary>Screen rectangles, such as the view buttons, in which a tap never shoots.</summary>
    public List<UiRect> uiRects = new();

    /// <summary>The rifle; the scene's camera weapon when none is set.</summary>
    public CameraWeapon? weapon;

    public RoomCanvas? roomCanvas;

    /// <summary>How fast a stick held all the way carries the crosshair, in screen heights per second.</summary>
    public float padAimSpeed = 0.9f;

    /// <summary>How fast W A S D carry the crosshair, in screen heights per second: slower than a stick, as keys are all or nothing.</summary>
    public float keyAimSpeed = 0.5f;

    private Action<Touch, TouchEvent>? _onTouch;
    private Vector2 _lastMouse = new(float.NaN);

    public void OnTouch(Touch touch, TouchEvent touchEvent)
    {
        if (touchEvent != TouchEvent.Began || !Plays()) return;
        if (PlatformInput.PointerConsumedByUi || IsOverUi(touch.Position)) return;
        ShootAt(touch.Position);
    }

    /// <summary>Fires through the view at a screen point and brings the crosshair there.</summary>
    public void ShootAt(Vector2 screenPoint)
    {
        var rifle = weapon is not null && weapon.IsAlive ? weapon : CameraWeapon.instance;
        if (rifle is null || !rifle.IsAlive) return;
        rifle.ShootAt(screenPoint);
        if (targetIcon is null) return;
        targetIcon.ScreenPosition = screenPoint;
        targetIcon.Kick();
    }

    /// <summary>Whether a screen point lies inside any of <see cref="uiRects"/>.</summary>
    public bool IsOverUi(Vector2 screenPoint)
    {
        for (int i = 0; i < uiRects.Count; i++)
        {
            var rect = uiRects[i];
            if (rect is not null && rect.IsAlive && rect.SceneObject.ActiveInHierarchy && rect.ScreenRect.Contains(screenPoint)) return true;
        }

        return false;
    }

    protected override void Awake()
    {
        if (targetIcon is not null) targetIcon.ScreenPosition = new Vector2(PlatformInput.ScreenWidth * 0.5f, PlatformInput.ScreenHeight * 0.5f);
    }

    protected override void OnEnable()
    {
        _onTouch ??= OnTouch;
        var input = GlobalInputController.Instance();
        input.RemoveTouchEvent(_onTouch);
        input.AddTouchEvent(_onTouch);
    }

    protected override void OnDisable()
    {
        if (_onTouch is not null && GlobalInputController.HasInstance) GlobalInputController.Instance().RemoveTouchEvent(_onTouch);
    }

    protected override void Update()
    {
        var room = GlobalGameController.GetCurrentRoom<SniperRoomController>();
        bool plays = Plays();
        if (targetIcon is not null)
        {
            targetIcon.SceneObject.SetActiveIfChanged(room is not null && room.GetState() == RoomState.Play);
            targetIcon.live = room is not null && room.CanFireSafely;
            FollowMouse(plays);
        }

        if (!plays || room is null) return;
        if (PlatformInput.GetKeyDown(Key.Right) || PlatformInput.GetKeyDown(Key.E)) room.NextCamera();
        if (PlatformInput.GetKeyDown(Key.Left) || PlatformInput.GetKeyDown(Key.Q)) room.PerviousCamera();
        AimWithKeysAndPad();
        if (PlatformInput.GetKeyDown(Key.Space) && targetIcon is not null) ShootAt(targetIcon.ScreenPosition);
    }

    /// <summary>Either stick, or W A S D for a player without a mouse (the arrows turn the views).</summary>
    private void AimWithKeysAndPad()
    {
        var pad = PlatformInput.Gamepad;
        var stick = (pad.RightStick + pad.LeftStick) * padAimSpeed;
        var keys = new Vector2((PlatformInput.GetKey(Key.D) ? 1 : 0) - (PlatformInput.GetKey(Key.A) ? 1 : 0), (PlatformInput.GetKey(Key.W) ? 1 : 0) - (PlatformInput.GetKey(Key.S) ? 1 : 0));
        var aim = stick + keys * keyAimSpeed;
        if (targetIcon is null || aim == Vector2.Zero) return;
        float w = PlatformInput.ScreenWidth;
        float h = PlatformInput.ScreenHeight;
        var step = new Vector2(aim.X, -aim.Y) * h * Time.UnscaledDeltaTime;
        var p = targetIcon.ScreenPosition + step;
        targetIcon.ScreenPosition = new Vector2(Math.Clamp(p.X, 0f, w), Math.Clamp(p.Y, 0f, h));
    }

    /// <summary>A mouse that moves carries the reticle with it; fingers only place it by tapping.</summary>
    private void FollowMouse(bool plays)
    {
        var mouse = PlatformInput.MousePosition;
        bool moved = mouse != _lastMouse && !float.IsNaN(_lastMouse.X);
        _lastMouse = mouse;
        if (plays && moved && PlatformInput.TouchCount == 0 && targetIcon is not null) targetIcon.ScreenPosition = mouse;
    }

    private bool Plays()
    {
        var room = GlobalGameController.GetCurrentRoom<SniperRoomController>();
        if (room is null || room.GetState() != RoomState.Play) return false;
        return roomCanvas is null || !roomCanvas.IsPaused;
    }
}
