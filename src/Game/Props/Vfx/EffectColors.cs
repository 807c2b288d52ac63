using Engine.Rendering;

namespace Game.Props.Vfx;

/// <summary>The effect palette, taken from the game's look: gold and mint for wins, coral for danger, and the materials' own tones.</summary>
public static class EffectColors
{
    public static readonly Color Gold = Color.Hex("#FFC845");
    public static readonly Color Mint = Color.Hex("#3DDC97");
    public static readonly Color Sky = Color.Hex("#5AC8FA");
    public static readonly Color Coral = Color.Hex("#FF5A5F");
    public static readonly Color Trim = Color.Hex("#F4F6FF");
    public static readonly Color Sand = Color.Hex("#E9D8A6");
    public static readonly Color Concrete = Color.Hex("#C9CCD6");
    public static readonly Color Glass = new(0.78f, 0.93f, 1f, 0.85f);
    public static readonly Color GlassLight = new(0.95f, 0.99f, 1f, 0.95f);
    public static readonly Color GlassTeal = new(0.62f, 0.9f, 0.92f, 0.8f);
    public static readonly Color Blood = Color.Hex("#A3141E");
    public static readonly Color BloodDark = Color.Hex("#6E0A12");
    public static readonly Color Spark = Color.Hex("#FFE08A");
    public static readonly Color Wood = Color.Hex("#B7834F");
}
