using Engine.Core;

namespace Engine.Rendering;

/// <summary>
/// Marks an object whose renderers (its own and those below it) switch to their <see cref="MeshRenderer.FarMesh"/>
/// while the object stands farther than <see cref="FarDistance"/> from the camera: one decision for the whole
/// figure, so its parts never mix near and far meshes.
/// </summary>
public sealed class LodGroup : Component
{
    public float FarDistance { get; set; } = 25f;
}
