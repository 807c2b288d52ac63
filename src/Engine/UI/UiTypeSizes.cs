namespace Engine.UI;

/// <summary>Type sizes at the reference resolution.</summary>
public static class UiTypeSizes
{
    public const float Title = 48f;
    public const float Heading = 32f;
    public const float Body = 22f;
    public const float Button = 26f;
    public const float Small = 18f;

    /// <summary>Key caps on buttons; the smallest text anywhere (16 px at 1280 × 720).</summary>
    public const float Badge = 16f;

    /// <summary>No text is drawn smaller than this at the reference size, so every text reads at 1280 × 720.</summary>
    public const float Minimum = 16f;

    /// <summary>The smallest height a button may have.</summary>
    public const float ButtonHeight = 64f;

    public const float PanelCorner = 18f;
}
