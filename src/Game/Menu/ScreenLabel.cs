using Engine.Platform;
using Engine.Rendering;
using Game.Core;

namespace Game.Menu;

/// <summary>A line of text on screen in the player's language, centred on an anchor given as a share of the screen, scaled from 1280 x 720.</summary>
public sealed class ScreenLabel : MyBehaviour, IOverlaySource
{
    public string textEn = "";
    public string textRu = "";
    public float fontSize = 32f;
    public Vector2 anchor = new(0.5f, 0.5f);
    public Color color = Color.Hex("#F4F6FF");

    /// <summary>Draws a navy panel behind the text when set.</summary>
    public bool panel;

    public int OverlayOrder => 0;

    public string Text => Host.Current.App.Language == SystemLanguage.Russian && textRu.Length > 0 ? textRu : textEn;

    public void EmitOverlay(DrawList2D list, int screenWidth, int screenHeight)
    {
        float scale = screenHeight / 720f;
        float size = fontSize * scale;
        var text = Text;
        var measured = Host.Current.TextMeasurer.Measure(text, size);
        var topLeft = new Vector2(screenWidth * anchor.X, screenHeight * anchor.Y) - measured * 0.5f;
        if (panel)
        {
            var pad = new Vector2(28f, 14f) * scale;
            list.Rect(topLeft - pad + new Vector2(0, 4f * scale), measured + pad * 2f, Color.Hex("#000000").WithAlpha(0.25f), 18f * scale);
            list.Rect(topLeft - pad, measured + pad * 2f, Color.Hex("#1E2240").WithAlpha(0.92f), 18f * scale);
        }

        list.Text(text, topLeft, size, color);
    }

    protected override void OnEnable() => Host.Current.AddOverlay(this);

    protected override void OnDisable() => Host.CurrentOrNull?.RemoveOverlay(this);

    protected override void OnDestroy() => Host.CurrentOrNull?.RemoveOverlay(this);
}
