using Engine.Rendering;

namespace Game.Character;

/// <summary>The proportions and colours of one gender model.</summary>
public sealed record BodyBuild(
    string Name,
    float ShoulderHalfWidth,
    float ChestWidth,
    float HipWidth,
    float Height,
    float LimbRadius,
    bool LongHair,
    Color Skin,
    Color Hair)
{
    public static readonly Color Suit = Color.Hex("#3B4CCA");
    public static readonly Color Trim = Color.Hex("#F4F6FF");
    public static readonly Color Shoes = Color.Hex("#1C1C28");

    /// <summary>Index 0: broad shoulders, short hair.</summary>
    public static readonly BodyBuild Male = new("Male", 0.26f, 0.44f, 0.34f, 1f, 1f, false, Color.Hex("#E2B48C"), Color.Hex("#2B2118"));

    /// <summary>Index 1: narrower shoulders, wider hips, a ponytail.</summary>
    public static readonly BodyBuild Female = new("Female", 0.22f, 0.37f, 0.36f, 0.95f, 0.88f, true, Color.Hex("#F0C8A4"), Color.Hex("#5A3420"));
}
