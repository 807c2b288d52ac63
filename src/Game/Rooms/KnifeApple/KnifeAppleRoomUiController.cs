using System.Drawing;
using Engine.Audio;
using Engine.Input;
using Engine.Physics;
using Engine.UI;
using Game.Character;
using Game.Character.Camera;
using Game.Character.Input;
using Game.Core;
using Game.Core.RoomUi;
using Game.Rooms.Weapons;
using PlatformInput = Engine.Input.Input;
using SceneCamera = Engine.Rendering.Camera;

namespace Game.Rooms.KnifeApple;

/// <summary>
/// The knife and apple room's canvas: its four panels, the aim icon dragged over the screen, the throw button (and
/// Space) and the win text. A drag that starts on a button never moves the aim, and the aim moves only in Play.
/// </summary>
public sealed class KnifeAppleRoomUiController : GlobalUiController<KnifeAppleRoomUiController>, IAimSource
{
    /// <summary>Seconds between two throws: the next knife comes to hand.</summary>
    public const float ThrowInterval = 0.3f;

    /// <summary>How near the throwing line the camera must be before a knife can go: no throws from the gliding intro view.</summary>
    public const float ReadyDistance = 0.15f;

    public ITextTarget? completedLabel;

    /// <summary>The aim icon, in screen space.</summary>
    public AimIcon? iconTarget;

    /// <summary>The last state received from the room.</summary>
    public RoomState roomState;

    /// <summary>The current drag started outside the UI and may move the aim.</summary>
    public bool isAiming;

    /// <summary>The Lose panel's message: a hit and a time-out read differently.</summary>
    public ITextTarget? loseLabel;

    /// <summary>Buttons that count as UI for aiming: their rectangles as they are on screen are copied into the UI areas each frame.</summary>
    public List<UiRect> uiButtons = new();

    /// <summary>The room's pause: while it is on, the room's clock stands and nothing aims or throws.</summary>
    public RoomPause? pause;

    public AudioSource? throwSound;

    /// <summary>The next knife, shown in the thrower's hand while a throw is ready.</summary>
    public KnifeInHand? hand;

    private Action<Touch, TouchEvent>? _onTouch;
    private Action<RoomState>? _onState;
    private GlobalGameController? _room;
    private float _nextThrow;

    public bool IsPaused => pause is not null && pause.Paused;

    /// <summary>Button: the room enters Play.</summary>
    public void AcceptInstructionAndStartGameBtn() => GlobalGameController.GetCurrentRoom<GlobalGameController>()?.StartPlay();

    /// <summary>Button (and Space): a knife from the camera through the aim icon, while the room plays.</summary>
    public void Shoot()
    {
        if (IsPaused || roomState != RoomState.Play || Time.GameTime < _nextThrow || !AtThrowingLine()) return;
        var weapon = CameraWeapon.instance;
        if (!SceneObject.Exists(weapon)) return;
        _nextThrow = Time.GameTime + ThrowInterval;
        var knife = weapon!.ShootAtAim();
        if (knife is null) return;
        if (throwSound is not null && throwSound.IsAlive) throwSound.Play();
        if (hand is not null && hand.IsAlive)
        {
            // The knife is seen leaving the hand, not the eye.
            SwoopOf(knife).Launch(hand.WorldRestPosition - knife.CachedTransform().Position);
            hand.Release();
        }
    }

    public Vector2 GetAimScreenPosition() => iconTarget?.ScreenPosition ?? Vector2.Zero;

    public void SetAimScreenPosition(Vector2 position)
    {
        if (iconTarget is not null) iconTarget.ScreenPosition = position;
    }

    public void ShowLoseReason(bool targetHit)
    {
        if (loseLabel is not null) loseLabel.Text = (targetHit ? KnifeAppleTexts.HitPerson : KnifeAppleTexts.TimeUp).Current;
    }

    public void OnTouch(Touch touch, TouchEvent phase)
    {
        if (phase == TouchEvent.Ended) isAiming = false;
        if (IsPaused) return;
        if (phase == TouchEvent.Began) isAiming = !IsPointOverUi(touch.Position);
        if (phase == TouchEvent.Moved && isAiming && roomState == RoomState.Play && !IsPointOverUi(touch.Position)) SetAimScreenPosition(touch.Position);
    }

    protected override void Awake()
    {
        base.Awake();
        iconTarget?.SceneObject.SetActive(false);
        _onTouch = OnTouch;
        GlobalInputController.Instance().AddTouchEvent(_onTouch);
    }

    protected override void Start()
    {
        _room = GlobalGameController.GetCurrentRoom<GlobalGameController>();
        if (_room is null) return;
        _onState = OnStateChanged;
        _room.AddStateListener(_onState);
        OnStateChanged(_room.GetState());
    }

    protected override void OnDestroy()
    {
        if (_onTouch is not null) GlobalInputController.Instance().RemoveTouchEvent(_onTouch);
        if (_onState is not null && _room is not null) _room.RemoveStateListener(_onState);
    }

    protected override void Update()
    {
        RefreshUiRects();
        if (IsPaused)
        {
            if (hand is not null) hand.ready = false;
            return;
        }

        // Space presses the throw button, so it throws exactly when the button is there to press.
        if (CurrentPanel == RoomUiState.Play && PlatformInput.GetKeyDown(Key.Space)) Shoot();
        if (CurrentPanel == RoomUiState.Play && roomState == RoomState.Play) AimWithKeysAndPad();
        if (hand is not null) hand.ready = CurrentPanel == RoomUiState.Play && roomState == RoomState.Play && Time.GameTime >= _nextThrow && AtThrowingLine();
        TintAim();
    }

    /// <summary>How fast the arrow keys or a stick held all the way carry the aim, in screen heights per second.</summary>
    public const float KeyAimSpeed = 0.6f;

    /// <summary>The arrow keys (the pad's D-pad) and either stick move the aim, for players without a mouse.</summary>
    private void AimWithKeysAndPad()
    {
        var pad = PlatformInput.Gamepad;
        var d = pad.LeftStick + pad.RightStick;
        d.X += (PlatformInput.GetKey(Key.Right) ? 1 : 0) - (PlatformInput.GetKey(Key.Left) ? 1 : 0);
        d.Y += (PlatformInput.GetKey(Key.Up) ? 1 : 0) - (PlatformInput.GetKey(Key.Down) ? 1 : 0);
        if (d == Vector2.Zero || iconTarget is null) return;
        if (d.LengthSquared() > 1f) d = Vector2.Normalize(d);
        float h = PlatformInput.ScreenHeight;
        var p = iconTarget.ScreenPosition + new Vector2(d.X, -d.Y) * KeyAimSpeed * h * Time.UnscaledDeltaTime;
        SetAimScreenPosition(new Vector2(Math.Clamp(p.X, 0f, PlatformInput.ScreenWidth), Math.Clamp(p.Y, 0f, h)));
    }

    private static bool AtThrowingLine()
    {
        var cameraController = CameraController.instance;
        if (!SceneObject.Exists(cameraController)) return true;
        var pose = cameraController!.fixedPosition;
        if (pose is null || pose.cameraPositionType != CameraState.Main) return false;
        return Vector3.DistanceSquared(cameraController.CachedTransform().Position, pose.Transform.Position) < ReadyDistance * ReadyDistance;
    }

    private static KnifeSwoop SwoopOf(BaseBullet knife)
    {
        var swoop = knife.GetComponent<KnifeSwoop>();
        if (swoop is not null) return swoop;
        return knife.SceneObject.AddComponent<KnifeSwoop>(s =>
        {
            s.mover = knife.ObjectMover;
            s.model = knife.CachedTransform().Find("Spin");
        });
    }

    private void OnStateChanged(RoomState state)
    {
        roomState = state;
        iconTarget?.SceneObject.SetActiveIfChanged(state == RoomState.Play);
        if (state == RoomState.Win && completedLabel is not null) completedLabel.Text = KnifeAppleTexts.Finished(GameTimer.instance?.GetElapsedSeconds() ?? 0);
    }

    private void RefreshUiRects()
    {
        if (uiRects.Count != uiButtons.Count)
        {
            uiRects.Clear();
            for (int i = 0; i < uiButtons.Count; i++) uiRects.Add(RectangleF.Empty);
        }

        for (int i = 0; i < uiButtons.Count; i++)
        {
            var b = uiButtons[i];
            if (b is null || !b.IsActiveAndEnabled)
            {
                uiRects[i] = RectangleF.Empty;
                continue;
            }

            var r = b.ScreenRect;
            uiRects[i] = new RectangleF(r.X, r.Y, r.Width, r.Height);
        }
    }

    /// <summary>The icon shows what a knife thrown now would hit: an apple, the volunteer, or neither.</summary>
    private void TintAim()
    {
        var icon = iconTarget;
        if (icon is null || !icon.IsActiveAndEnabled) return;
        var cam = CameraWeapon.instance?.camera ?? SceneCamera.Main;
        var tint = AimIcon.Neutral;
        if (cam is not null)
        {
            var ray = cam.ScreenPointToRay(icon.ScreenPosition, PlatformInput.ScreenWidth, PlatformInput.ScreenHeight);
            if (Physics.Raycast(ray, out var hit, float.PositiveInfinity, LayerMask.DefaultRaycastLayers, QueryTriggers.Ignore))
            {
                if (hit.Collider.GetComponent<AppleFeedback>() is not null) tint = AimIcon.OverApple;
                else if (hit.Collider.SceneObject.GetComponentInParent<HumanoidController>() is not null) tint = AimIcon.OverPerson;
            }
        }

        icon.Tint = tint;
    }
}
