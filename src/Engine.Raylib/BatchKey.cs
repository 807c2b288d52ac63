using System.Numerics;
using Engine.Rendering;

namespace Engine.Raylib;

/// <summary>What draws of one mesh must share to go out as one instanced call; the colour travels per instance.</summary>
internal readonly record struct BatchKey(
    Engine.Rendering.Mesh Mesh,
    Engine.Rendering.Texture2D? Texture,
    bool Unlit,
    bool Emission,
    Color EmissionColor,
    bool DoubleSided,
    Vector2 TextureOffset,
    Vector2 TextureScale)
{
    public static BatchKey Of(Engine.Rendering.Mesh mesh, Material m) =>
        new(mesh, m.MainTexture, m.Unlit, m.Emission, m.Emission ? m.EmissionColor : default, m.DoubleSided, m.TextureOffset, m.TextureScale);
}
