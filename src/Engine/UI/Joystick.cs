using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// The on-screen stick that steers the player: a base and a knob dragged within reach, reporting a direction in
/// [-1, 1]² (x right, y up = forward). On desktop the WASD and arrow keys and the game pad's left stick add their
/// direction to the stick's, clamped to length 1, and the knob shows it. The newest joystick registers itself as
/// <see cref="Current"/> when created.
/// </summary>
public sealed class Joystick : UiGraphic, IUiPointerHandler
{
    private Vector2 _stick;
    private Vector2 _baseScreen;
    private bool _held;

    static Joystick() => StaticState.RegisterReset(() => Current = null);

    /// <summary>The scene-wide joystick: set when a joystick is created, cleared when it is destroyed.</summary>
    public static Joystick? Current { get; private set; }

    public JoystickPlacement Placement { get; set; } = JoystickPlacement.Fixed;

    /// <summary>How far the knob travels from the centre, in canvas units; a drag of this length is full deflection.</summary>
    public float Radius { get; set; } = 80f;

    public float KnobRadius { get; set; } = 36f;

    /// <summary>Deflections shorter than this share of the reach count as none.</summary>
    public float DeadZone { get; set; } = 0.05f;

    /// <summary>WASD and the arrow keys steer too.</summary>
    public bool KeyboardControl { get; set; } = true;

    public Color BaseColor { get; set; } = new(0.118f, 0.133f, 0.251f, 0.55f);

    public Color KnobColor { get; set; } = Color.Hex("#F4F6FF");

    public Color AccentColor { get; set; } = Color.Hex("#3DDC97");

    /// <summary>The game pad's left stick steers too.</summary>
    public bool GamepadControl { get; set; } = true;

    /// <summary>True while a pointer holds the stick.</summary>
    public bool IsHeld => _held;

    /// <summary>The dragged part of the direction alone.</summary>
    public Vector2 StickDirection => _stick;

    /// <summary>The keyboard part of the direction alone (each axis −1, 0 or 1).</summary>
    public Vector2 KeyboardDirection
    {
        get
        {
            if (!KeyboardControl || Host.CurrentOrNull is null) return Vector2.Zero;
            float x = (Input.Input.GetKey(Key.D) || Input.Input.GetKey(Key.Right) ? 1 : 0) - (Input.Input.GetKey(Key.A) || Input.Input.GetKey(Key.Left) ? 1 : 0);
            float y = (Input.Input.GetKey(Key.W) || Input.Input.GetKey(Key.Up) ? 1 : 0) - (Input.Input.GetKey(Key.S) || Input.Input.GetKey(Key.Down) ? 1 : 0);
            return new Vector2(x, y);
        }
    }

    /// <summary>The pad's left stick alone, its dead zone taken off.</summary>
    public Vector2 PadDirection => GamepadControl && Host.CurrentOrNull is not null ? Input.Input.Gamepad.LeftStick : Vector2.Zero;

    /// <summary>Stick, keys and pad, clamped to length 1; zero while the joystick is hidden or disabled.</summary>
    public Vector2 Direction
    {
        get
        {
            if (!IsActiveAndEnabled) return Vector2.Zero;
            var d = _stick + KeyboardDirection + PadDirection;
            float len = d.Length();
            return len > 1f ? d / len : d;
        }
    }

    public float Horizontal => Direction.X;

    public float Vertical => Direction.Y;

    bool IUiPointerHandler.WantsPress => true;

    bool IUiPointerHandler.WantsDrag => true;

    void IUiPointerHandler.OnPointerDown(UiPointerEvent e)
    {
        var frame = Rect.GetFrame(Input.Input.ScreenWidth, Input.Input.ScreenHeight);
        _baseScreen = Placement == JoystickPlacement.Fixed ? frame.ScreenRect.Center : e.Position;
        _held = true;
        Follow(e.Position, frame.PixelScale);
    }

    void IUiPointerHandler.OnBeginDrag(UiPointerEvent e) => Follow(e.Position, Rect.GetFrame(Input.Input.ScreenWidth, Input.Input.ScreenHeight).PixelScale);

    void IUiPointerHandler.OnDrag(UiPointerEvent e) => Follow(e.Position, Rect.GetFrame(Input.Input.ScreenWidth, Input.Input.ScreenHeight).PixelScale);

    void IUiPointerHandler.OnPointerUp(UiPointerEvent e, bool releasedOver) => Release();

    void IUiPointerHandler.OnPointerCancel() => Release();

    protected internal override void Awake()
    {
        base.Awake();
        Current = this;
    }

    protected internal override void OnDisable() => Release();

    protected internal override void OnDestroy()
    {
        if (ReferenceEquals(Current, this)) Current = null;
    }

    protected internal override void Emit(DrawList2D list, in UiFrame frame, float alpha)
    {
        float ppu = frame.PixelScale;
        float reach = Radius * ppu;
        var centre = _held ? _baseScreen : frame.ScreenRect.Center;
        var dir = Direction;
        bool active = _held || dir != Vector2.Zero;
        float restAlpha = active || Placement == JoystickPlacement.Fixed ? 1f : 0.6f;
        list.Circle(centre, reach + KnobRadius * ppu * 0.35f, DrawColor(BaseColor, alpha * restAlpha));
        list.Ring(centre, reach + KnobRadius * ppu * 0.35f - 2f * ppu, reach + KnobRadius * ppu * 0.35f, 0f, 360f, DrawColor(KnobColor.WithAlpha(0.35f), alpha * restAlpha));
        if (dir != Vector2.Zero)
        {
            // A short arc on the rim shows which way the stick points.
            float angle = MathF.Atan2(dir.X, dir.Y) * 180f / MathF.PI;
            list.Ring(centre, reach + KnobRadius * ppu * 0.35f - 5f * ppu, reach + KnobRadius * ppu * 0.35f, angle - 25f, 50f, DrawColor(AccentColor, alpha));
        }

        var knob = centre + new Vector2(dir.X, -dir.Y) * reach;
        list.Circle(knob + new Vector2(0, 3f * ppu), KnobRadius * ppu, DrawColor(new Color(0, 0, 0, 0.18f), alpha * restAlpha));
        list.Circle(knob, KnobRadius * ppu, DrawColor(KnobColor, alpha * restAlpha));
        list.Circle(knob, KnobRadius * ppu * 0.45f, DrawColor(active ? AccentColor : KnobColor * 0.85f, alpha * restAlpha));
    }

    private void Follow(Vector2 screen, float ppu)
    {
        if (!_held) return;
        float reach = MathF.Max(1f, Radius * ppu);
        var offset = screen - _baseScreen;
        float len = offset.Length() / reach;
        if (len > 1f)
        {
            if (Placement == JoystickPlacement.Dynamic) _baseScreen += offset * (1f - 1f / len);
            offset /= len;
            len = 1f;
        }

        var d = new Vector2(offset.X, -offset.Y) / reach;
        _stick = len < DeadZone ? Vector2.Zero : d;
    }

    private void Release()
    {
        _held = false;
        _stick = Vector2.Zero;
    }
}
