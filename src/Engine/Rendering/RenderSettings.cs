namespace Engine.Rendering;

/// <summary>Scene-wide look: ambient light, fog and the sky behind everything.</summary>
public sealed class RenderSettings
{
    /// <summary>Share of the surface colour lit without the sun, 0..1.</summary>
    public float Ambient { get; set; } = 0.35f;

    public Color AmbientColor { get; set; } = Color.White;

    public bool Fog { get; set; } = true;

    public Color FogColor { get; set; } = Color.Hex("#BFE6FF");

    public float FogStart { get; set; } = 40f;

    public float FogEnd { get; set; } = 160f;

    public Color SkyHorizon { get; set; } = Color.Hex("#8FD3FF");

    public Color SkyTop { get; set; } = Color.Hex("#3A7BD5");
}
