using System.Numerics;

namespace Engine.Rendering;

/// <summary>How a surface looks: colour, main texture with its offset and tiling, emission and transparency.</summary>
public sealed class Material
{
    public Material(Color color, string name = "material")
    {
        Color = color;
        Name = name;
    }

    public string Name { get; set; }

    public Color Color { get; set; }

    public Texture2D? MainTexture { get; set; }

    /// <summary>Added to texture coordinates; animating it scrolls the texture.</summary>
    public Vector2 TextureOffset { get; set; }

    public Vector2 TextureScale { get; set; } = Vector2.One;

    /// <summary>Emissive surfaces ignore the light and glow in <see cref="EmissionColor"/>.</summary>
    public bool Emission { get; set; }

    public Color EmissionColor { get; set; } = Color.White;

    /// <summary>Drawn unlit (flat colour), for markers and effects.</summary>
    public bool Unlit { get; set; }

    /// <summary>Drawn after opaque surfaces, sorted back to front. Set automatically when alpha is below 1.</summary>
    public bool Transparent => Color.A < 0.999f || ForceTransparent;

    public bool ForceTransparent { get; set; }

    /// <summary>Draw both faces (thin panels such as glass or cloth).</summary>
    public bool DoubleSided { get; set; }

    public Material Clone() => (Material)MemberwiseClone();

    /// <summary>Switches a named feature ("_EMISSION" is the one the game uses).</summary>
    public void EnableKeyword(string keyword)
    {
        if (keyword == "_EMISSION") Emission = true;
    }

    public void DisableKeyword(string keyword)
    {
        if (keyword == "_EMISSION") Emission = false;
    }
}
