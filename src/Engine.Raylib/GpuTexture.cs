namespace Engine.Raylib;

/// <summary>A texture uploaded to the GPU, with the version it was uploaded at and when it was last drawn.</summary>
internal sealed class GpuTexture
{
    public Raylib_cs.Texture2D Texture { get; set; }

    public int Version { get; set; }

    public long LastUsedFrame { get; set; }
}
