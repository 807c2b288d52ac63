using Engine.Rendering;

namespace Engine.UI;

/// <summary>The game's UI palette, so every panel and button built by any hand shares one look.</summary>
public static class UiColors
{
    public static readonly Color Panel = Color.Hex("#1E2240").WithAlpha(0.92f);
    public static readonly Color PanelInset = Color.Hex("#2A3060");
    public static readonly Color Primary = Color.Hex("#3DDC97");
    public static readonly Color Secondary = Color.Hex("#5AC8FA");
    public static readonly Color Danger = Color.Hex("#FF5A5F");
    public static readonly Color Gold = Color.Hex("#FFC845");
    public static readonly Color Indigo = Color.Hex("#3B4CCA");
    public static readonly Color Text = Color.Hex("#F4F6FF");
    public static readonly Color TextSecondary = Color.Hex("#AEB4D6");

    /// <summary>Dark text on bright (mint, sky, gold) buttons.</summary>
    public static readonly Color Ink = Color.Hex("#141831");
    public static readonly Color Track = Color.Hex("#0F1228").WithAlpha(0.85f);
}
