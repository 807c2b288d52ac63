using Engine.Rendering;

namespace Game.Core;

/// <summary>
/// A short coloured message over a room ("Go!" and the like): each show fades the message in while it
/// rises, holds it, then fades it out. The label and the tint image read the faded colour every frame.
/// </summary>
public sealed class GameNotification : MyBehaviour
{
    public const float FadeInSeconds = 0.25f;
    public const float HoldSeconds = 1f;
    public const float FadeOutSeconds = 0.5f;
    public const float ShowSeconds = FadeInSeconds + HoldSeconds + FadeOutSeconds;

    /// <summary>How far the message rises over a show, in pixels.</summary>
    public const float RisePixels = 40f;

    private Color _color = Color.White;
    private float _showTime = -1f;

    static GameNotification() => StaticState.RegisterReset(() => instance = null);

#pragma warning disable CA2211 // Scene components publish themselves in a plain static.
    public static GameNotification? instance;
#pragma warning restore CA2211

    /// <summary>The message; tinted too when it takes a colour.</summary>
    public ITextTarget? notificationLabel;

    /// <summary>The image tinted with the message colour.</summary>
    public IColorTarget? lightUi;

    public bool IsShowing => _showTime >= 0f;

    /// <summary>The colour of the message shown last, before fading.</summary>
    public Color MessageColor => _color;

    /// <summary>Opacity of the message now, 0 to 1.</summary>
    public float Alpha => IsShowing ? AlphaAt(_showTime) : 0f;

    /// <summary>Upward offset of the message now, in pixels.</summary>
    public float Offset => IsShowing ? RisePixels * Math.Clamp(_showTime / FadeInSeconds, 0f, 1f) : 0f;

    /// <summary>Opacity <paramref name="t"/> seconds into a show.</summary>
    public static float AlphaAt(float t)
    {
        if (t < 0f || t >= ShowSeconds) return 0f;
        if (t < FadeInSeconds) return t / FadeInSeconds;
        if (t < FadeInSeconds + HoldSeconds) return 1f;
        return 1f - (t - FadeInSeconds - HoldSeconds) / FadeOutSeconds;
    }

    /// <summary>Makes this scene's notification the one rooms talk to.</summary>
    public void MakeCurrent() => instance = SceneObject.GetComponent<GameNotification>();

    /// <summary>Shows <paramref name="text"/> in <paramref name="color"/>; a show already running starts over.</summary>
    public void ShowNotification(string text, Color color)
    {
        _color = color;
        if (notificationLabel is not null) notificationLabel.Text = text;
        _showTime = 0f;
        ApplyColor();
    }

    protected override void Awake() => instance = this;

    protected override void Update()
    {
        if (!IsShowing) return;
        _showTime += Time.DeltaTime;
        if (_showTime >= ShowSeconds) _showTime = -1f;
        ApplyColor();
    }

    private void ApplyColor()
    {
        var faded = _color.WithAlpha(_color.A * Alpha);
        if (notificationLabel is IColorTarget tinted) tinted.Color = faded;
        if (lightUi is not null) lightUi.Color = faded;
    }
}
