using System.Globalization;

namespace Game.Props.Vfx;

/// <summary>Layer numbers of the layer names effects are tagged with.</summary>
public static class VfxLayers
{
    private static readonly Dictionary<string, int> _byName = new(StringComparer.Ordinal)
    {
        ["Default"] = 0,
        ["TransparentFX"] = 1,
        ["Ignore Raycast"] = 2,
        ["Water"] = 4,
        ["UI"] = 5,
        ["Player"] = 8,
        ["Bot"] = 9,
        ["Ground"] = 10,
    };

    /// <summary>The layer named, a plain number as text, or -1 when the name means nothing.</summary>
    public static int NameToLayer(string? name)
    {
        if (string.IsNullOrEmpty(name)) return -1;
        if (_byName.TryGetValue(name, out int layer)) return layer;
        return int.TryParse(name, NumberStyles.Integer, CultureInfo.InvariantCulture, out int n) && n is >= 0 and < 32 ? n : -1;
    }
}
