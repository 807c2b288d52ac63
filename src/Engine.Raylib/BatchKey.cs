using System.Numerics;
using System.Runtime.CompilerServices;
using Engine.Rendering;

namespace Engine.Raylib;

/// <summary>
/// What draws of one mesh must share to go out as one instanced call; the colour travels per instance, and so does
/// a texture offset inside [0, 1) (a cell of an atlas), which the key then leaves out.
/// </summary>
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
        new(mesh, m.MainTexture, m.Unlit, m.Emission, m.Emission ? m.EmissionColor : default, m.DoubleSided,
            InstanceUv.Carries(m.TextureOffset) ? Vector2.Zero : m.TextureOffset, m.TextureScale);

    // Looked up for every opaque draw of a frame: the generated comparison goes through a shared comparer per field,
    // which a crowd of thousands of draws pays for; meshes and textures are the same look only as the same object.
    public bool Equals(BatchKey other) =>
        ReferenceEquals(Mesh, other.Mesh) && ReferenceEquals(Texture, other.Texture) && Unlit == other.Unlit
        && Emission == other.Emission && EmissionColor.Equals(other.EmissionColor) && DoubleSided == other.DoubleSided
        && TextureOffset.Equals(other.TextureOffset) && TextureScale.Equals(other.TextureScale);

    public override int GetHashCode() =>
        HashCode.Combine(RuntimeHelpers.GetHashCode(Mesh), Texture is null ? 0 : RuntimeHelpers.GetHashCode(Texture), TextureOffset);
}
