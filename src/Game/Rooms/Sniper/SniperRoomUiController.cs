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
/// switch views, as the two view buttons do.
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

    private Action<Touch, TouchEvent>? _onTouch;
    private Vector2 _lastMouse = new(float.NaN);

    public void OnTouch(Touch touch, TouchEvent touchEvent)
    {
        if (touchEvent != TouchEvent.Began || !Plays()) return;
        if (PlatformInput.PointerConsumedByUi || IsOverUi(touch.Position)) return;
        var rifle = weapon is not null && weapon.IsAlive ? weapon : CameraWeapon.instance;
        if (rifle is null || !rifle.IsAlive) return;
        rifle.ShootAt(touch.Position);
        if (targetIcon is null) return;
        targetIcon.ScreenPosition = touch.Position;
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
