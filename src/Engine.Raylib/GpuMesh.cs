namespace Engine.Raylib;

/// <summary>A mesh uploaded to the GPU, with the version it was uploaded at and when it was last drawn.</summary>
internal sealed class GpuMesh
{
    public Raylib_cs.Mesh Mesh { get; set; }

    public int Version { get; set; }

    public long LastUsedFrame { get; set; }
}
