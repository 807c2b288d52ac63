using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// A pressable control bound to game operations. A click is a press and a release over the same button; the
/// button shows normal, hover, pressed and disabled looks by tinting its graphic and shrinks to 95% while pressed
/// (held at least 80 ms so a quick tap is seen). Looks and the press animation run on unscaled time.
/// </summary>
public sealed class Button : Component, IUiPointerHandler, IUiFocusable
{
    private readonly List<Action> _onClick = new();
    private readonly List<UiGraphic> _content = new();
    private bool _pressed;
    private float _sincePress = float.MaxValue;
    private float _shrink;
    private Vector3 _restScale = Vector3.One;
    private Color _tint = Color.White;
    private float _desaturation;
    private ButtonLook _contentLook = (ButtonLook)(-1);

    /// <summary>The operations a click calls, in the order added.</summary>
    public UiEvent OnClick => new(_onClick);

    /// <summary>A button that is not interactable shows the disabled look and never clicks (it still takes the press from the world).</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>The graphic that shows the look; the first graphic on this object when not set.</summary>
    public UiGraphic? TargetGraphic { get; set; }

    public Color HoverTint { get; set; } = new(1.1f, 1.1f, 1.1f);

    public Color PressedTint { get; set; } = new(0.82f, 0.82f, 0.86f);

    public Color DisabledTint { get; set; } = new(0.85f, 0.87f, 0.95f, 0.55f);

    public float PressScale { get; set; } = 0.95f;

    /// <summary>Seconds the press shrink takes and is held at least.</summary>
    public float PressSeconds { get; set; } = 0.08f;

    public ButtonLook Look { get; private set; }

    /// <summary>False for a button the keys make redundant (a carousel's arrows): the focus passes it by.</summary>
    public bool Focusable { get; set; } = true;

    /// <summary>The main action of its panel focuses first (primary buttons get 1).</summary>
    public int FocusPriority { get; set; }

    public bool CanFocus => Focusable && Interactable && IsActiveAndEnabled;

    bool IUiPointerHandler.WantsPress => true;

    bool IUiPointerHandler.WantsDrag => false;

    /// <summary>Clicks the button as if pressed and released on it (keyboard shortcuts, tests of bound operations).</summary>
    public void Click()
    {
        if (!Interactable || !IsActiveAndEnabled) return;
        _sincePress = 0f;
        OnClick.Invoke();
    }

    void IUiFocusable.Submit() => Click();

    void IUiPointerHandler.OnPointerDown(UiPointerEvent e)
    {
        if (!Interactable) return;
        _pressed = true;
        _sincePress = 0f;
    }

    void IUiPointerHandler.OnPointerUp(UiPointerEvent e, bool releasedOver)
    {
        bool wasPressed = _pressed;
        _pressed = false;
        if (wasPressed && releasedOver && Interactable) OnClick.Invoke();
    }

    void IUiPointerHandler.OnPointerCancel() => _pressed = false;

    protected internal override void Awake() => _restScale = Transform.LocalScale;

    protected internal override void OnDisable()
    {
        _pressed = false;
        if (_shrink <= 0f) return;

        // Only a button caught mid-press is put back; a scale others gave it stays.
        _shrink = 0f;
        Transform.LocalScale = _restScale;
    }

    protected internal override void Update()
    {
        float dt = Time.UnscaledDeltaTime;
        _sincePress += dt;
        var ui = UiSystem.Current;
        bool pressedOver = _pressed && ui is not null && ui.IsPressedAndOver(this);
        Look = !Interactable ? ButtonLook.Disabled
            : pressedOver ? ButtonLook.Pressed
            : ui is not null && ReferenceEquals(ui.MouseOver, this) && !_pressed ? ButtonLook.Hover
            : ButtonLook.Normal;

        var target = Look switch
        {
            ButtonLook.Hover => HoverTint,
            ButtonLook.Pressed => PressedTint,
            ButtonLook.Disabled => DisabledTint,
            _ => Color.White,
        };
        float k = PressSeconds > 0 ? Math.Clamp(dt / PressSeconds, 0f, 1f) : 1f;
        _tint = Color.Lerp(_tint, target, k);
        _desaturation += ((Look == ButtonLook.Disabled ? 0.8f : 0f) - _desaturation) * k;
        var graphic = TargetGraphic ?? SceneObject.GetComponent<UiGraphic>();
        if (graphic is not null)
        {
            graphic.StateTint = _tint;
            graphic.StateDesaturation = _desaturation;
        }

        UpdateContent(graphic);
        UpdateShrink(dt, pressedOver);
    }

    private void UpdateShrink(float dt, bool pressedOver)
    {
        bool wantShrunk = Interactable && (pressedOver || _sincePress < PressSeconds);
        if (_shrink <= 0f && wantShrunk) _restScale = Transform.LocalScale;
        float step = PressSeconds > 0 ? dt / PressSeconds : 1f;
        float before = _shrink;
        _shrink = Math.Clamp(_shrink + (wantShrunk ? step : -step), 0f, 1f);
        if (before == 0f && _shrink == 0f) return;
        float eased = _shrink * _shrink * (3f - 2f * _shrink);
        float f = 1f + (PressScale - 1f) * eased;
        Transform.LocalScale = new Vector3(_restScale.X * f, _restScale.Y * f, _restScale.Z);
    }

    private void UpdateContent(UiGraphic? graphic)
    {
        // Labels and icons inside a disabled button fade with it.
        bool disabled = Look == ButtonLook.Disabled;
        if (_contentLook == (disabled ? ButtonLook.Disabled : ButtonLook.Normal)) return;
        _contentLook = disabled ? ButtonLook.Disabled : ButtonLook.Normal;
        _content.Clear();
        _content.AddRange(SceneObject.GetComponentsInChildren<UiGraphic>(includeInactive: true));
        foreach (var g in _content)
        {
            if (!ReferenceEquals(g, graphic)) g.StateTint = disabled ? new Color(1f, 1f, 1f, 0.6f) : Color.White;
        }
    }
}
