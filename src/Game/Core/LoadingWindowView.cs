/*
 * Draws the loading screen straight into the host's overlay list, registering when the component
 * is enabled and unregistering when it is disabled or destroyed.
 */
using Engine.Platform;
using Engine.Rendering;

namespace Game.Core;

/// <summary>The loading screen's look: a plain full-screen panel with "Loading...", drawn above everything while its object is active.</summary>
public sealed class LoadingWindowView : MyBehaviour, IOverlaySource
{
    public const string TextEn = "Loading...";
    public const string TextRu = "Загрузка...";

    /// <summary>Above every canvas.</summary>
    public int OverlayOrder => 10_000;

    /// <summary>
    /// Looked up on each read, so a language change shows at the next draw.
    /// </summary>
    public string Text => Host.Current.App.Language == SystemLanguage.Russian ? TextRu : TextEn;

    public void EmitOverlay(DrawList2D list, int screenWidth, int screenHeight)
    {
        list.Rect(Vector2.Zero, new Vector2(screenWidth, screenHeight), Color.Hex("#1E2240"));
        // Scales with height alone: 32 px at 720 high, 48 px at 1080.
        float size = 32f * screenHeight / 720f;
        var text = Text;
        var measured = Host.Current.TextMeasurer.Measure(text, size);
        list.Text(text, new Vector2((screenWidth - measured.X) * 0.5f, (screenHeight - measured.Y) * 0.5f), size, Color.Hex("#F4F6FF"));
    }

    protected override void OnEnable() => Host.Current.AddOverlay(this);

    /// <summary>
    /// With no host left there is no list to leave, so teardown passes without an exception.
    /// </summary>
    protected override void OnDisable() => Host.CurrentOrNull?.RemoveOverlay(this);

    protected override void OnDestroy() => Host.CurrentOrNull?.RemoveOverlay(this);
}
