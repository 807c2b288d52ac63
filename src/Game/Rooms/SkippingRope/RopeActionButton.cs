using Engine.Rendering;
using Engine.UI;
using Game.Core;

namespace Game.Rooms.SkippingRope;

/// <summary>
/// One of the two big move buttons. It acts the moment it is pressed, not on release, because the rope will not
/// wait; it shrinks while pressed and swells with a glow when its rope starts to turn, so the player learns which
/// button answers which rope.
/// </summary>
public sealed class RopeActionButton : MyBehaviour, IUiPointerHandler
{
    public const float PressSeconds = 0.08f;
    public const float CueSeconds = 0.45f;
    public const float PressScale = 0.94f;
    public const float CueScale = 1.1f;

    public Action? pressed;

    public Image? background;

    public Color glow = Color.White;

    /// <summary>The background's colour at rest; pressed, it darkens.</summary>
    public Color baseColor = Color.White;

    private float _sincePress = float.MaxValue;
    private float _cueLeft;
    private bool _held;

    bool IUiPointerHandler.WantsPress => true;

    bool IUiPointerHandler.WantsDrag => false;

    /// <summary>Presses the button as a finger or the mouse would (the keys do this too, so the button is seen to answer).</summary>
    public void Press()
    {
        ShowPressed();
        pressed?.Invoke();
    }

    /// <summary>Only the look of a press: a key did the button's work.</summary>
    public void ShowPressed() => _sincePress = 0f;

    /// <summary>Shows the button swell: its rope has started to turn.</summary>
    public void Cue() => _cueLeft = CueSeconds;

    /// <summary>Whether it is swollen by a cue just now.</summary>
    public bool IsCued => _cueLeft > 0f;

    void IUiPointerHandler.OnPointerDown(UiPointerEvent e)
    {
        _held = true;
        Press();
    }

    void IUiPointerHandler.OnPointerUp(UiPointerEvent e, bool releasedOver) => _held = false;

    void IUiPointerHandler.OnPointerCancel() => _held = false;

    protected override void OnDisable()
    {
        _held = false;
        _cueLeft = 0f;
        Transform.LocalScale = Vector3.One;
    }

    protected override void Update()
    {
        // Real time: the look answers even while the room stands still behind the pause question.
        float dt = Time.UnscaledDeltaTime;
        _sincePress += dt;
        if (Time.TimeScale > 0f) _cueLeft = MathF.Max(0f, _cueLeft - dt);
        float cue = _cueLeft > 0f ? MathF.Sin(_cueLeft / CueSeconds * MathF.PI) : 0f;
        bool down = _held || _sincePress < PressSeconds;
        float scale = down ? PressScale : 1f + (CueScale - 1f) * cue;
        var s = new Vector3(scale, scale, 1f);
        if (Transform.LocalScale != s) Transform.LocalScale = s;
        if (background is not null)
        {
            background.OutlineColor = glow.WithAlpha(cue);
            background.OutlineWidth = 6f;
            var color = down ? baseColor * 0.82f : baseColor;
            if (background.Color != color) background.Color = color;
        }
    }
}
