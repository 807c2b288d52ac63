using Engine.Core;

namespace Engine.Rendering;

/// <summary>Draws a mesh with a material at its object's transform while enabled. The renderer reads it; it never draws itself.</summary>
public sealed class MeshRenderer : Component
{
    public Mesh? Mesh { get; set; }

    public Material? Material { get; set; }

    /// <summary>A cheaper mesh drawn instead while a <see cref="LodGroup"/> above says the figure is at middle distance; null keeps <see cref="Mesh"/>.</summary>
    public Mesh? MidMesh { get; set; }

    /// <summary>A cheaper mesh drawn instead while a <see cref="LodGroup"/> above says the figure is far away; null keeps the middle level's mesh.</summary>
    public Mesh? FarMesh { get; set; }

    /// <summary>The backend's batch this renderer went into last frame, checked against its look before it is used again.</summary>
    internal object? BackendBatch { get; set; }

    /// <summary>The mesh drawn at <paramref name="level"/>: the cheapest one given for that level or a nearer one.</summary>
    public Mesh? MeshAt(LodLevel level) => level switch
    {
        LodLevel.Far => FarMesh ?? MidMesh ?? Mesh,
        LodLevel.Mid => MidMesh ?? Mesh,
        _ => Mesh,
    };
}
