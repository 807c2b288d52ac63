using System.Numerics;
using Raylib_cs;
using EngineMesh = Engine.Rendering.Mesh;
using EngineTexture = Engine.Rendering.Texture2D;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// Uploads engine meshes and textures on first use, again when their version changes, and unloads what has not
/// been drawn for a while (scenes that built their own geometry are gone) and everything at shutdown.
/// </summary>
internal sealed unsafe class GpuResources : IDisposable
{
    /// <summary>About ten seconds at 60 frames per second.</summary>
    private const long EvictAfterFrames = 600;

    private readonly List<EngineMesh> _meshes = new();
    private readonly List<EngineTexture> _textures = new();
    private long _frame;

    public int MeshCount => _meshes.Count;

    public int TextureCount => _textures.Count;

    public void BeginFrame(long frame) => _frame = frame;

    public Raylib_cs.Mesh Get(EngineMesh mesh)
    {
        if (mesh.BackendHandle is not GpuMesh gpu)
        {
            gpu = new GpuMesh { Mesh = Upload(mesh), Version = mesh.Version };
            mesh.BackendHandle = gpu;
            _meshes.Add(mesh);
        }
        else if (gpu.Version != mesh.Version)
        {
            RL.UnloadMesh(gpu.Mesh);
            gpu.Mesh = Upload(mesh);
            gpu.Version = mesh.Version;
        }

        gpu.LastUsedFrame = _frame;
        return gpu.Mesh;
    }

    public Raylib_cs.Texture2D Get(EngineTexture texture)
    {
        if (texture.BackendHandle is not GpuTexture gpu)
        {
            gpu = new GpuTexture { Texture = Upload(texture), Version = texture.Version };
            texture.BackendHandle = gpu;
            _textures.Add(texture);
        }
        else if (gpu.Version != texture.Version)
        {
            fixed (byte* p = texture.Pixels) RL.UpdateTexture(gpu.Texture, p);
            ApplySampling(gpu.Texture, texture);
            gpu.Version = texture.Version;
        }

        gpu.LastUsedFrame = _frame;
        return gpu.Texture;
    }

    /// <summary>Frees what has not been drawn lately; it is uploaded again if it comes back.</summary>
    public void EvictUnused()
    {
        for (int i = _meshes.Count - 1; i >= 0; i--)
        {
            var m = _meshes[i];
            var gpu = (GpuMesh)m.BackendHandle!;
            if (_frame - gpu.LastUsedFrame < EvictAfterFrames) continue;
            RL.UnloadMesh(gpu.Mesh);
            m.BackendHandle = null;
            _meshes.RemoveAt(i);
        }

        for (int i = _textures.Count - 1; i >= 0; i--)
        {
            var t = _textures[i];
            var gpu = (GpuTexture)t.BackendHandle!;
            if (_frame - gpu.LastUsedFrame < EvictAfterFrames) continue;
            RL.UnloadTexture(gpu.Texture);
            t.BackendHandle = null;
            _textures.RemoveAt(i);
        }
    }

    public void Dispose()
    {
        foreach (var m in _meshes)
        {
            RL.UnloadMesh(((GpuMesh)m.BackendHandle!).Mesh);
            m.BackendHandle = null;
        }

        foreach (var t in _textures)
        {
            RL.UnloadTexture(((GpuTexture)t.BackendHandle!).Texture);
            t.BackendHandle = null;
        }

        _meshes.Clear();
        _textures.Clear();
    }

    private static Raylib_cs.Mesh Upload(EngineMesh source)
    {
        int n = source.Positions.Length;

        // raylib frees these arrays itself in UnloadMesh, so they come from its allocator.
        var mesh = new Raylib_cs.Mesh
        {
            VertexCount = n,
            TriangleCount = source.TriangleCount,
            Vertices = (float*)RL.MemAlloc((uint)(n * 3 * sizeof(float))),
            Normals = (float*)RL.MemAlloc((uint)(n * 3 * sizeof(float))),
            TexCoords = (float*)RL.MemAlloc((uint)(n * 2 * sizeof(float))),
            Indices = (ushort*)RL.MemAlloc((uint)(Math.Max(1, source.Indices.Length) * sizeof(ushort))),
        };
        fixed (Vector3* p = source.Positions) Buffer.MemoryCopy(p, mesh.Vertices, n * 12L, n * 12L);
        fixed (Vector3* p = source.Normals) Buffer.MemoryCopy(p, mesh.Normals, n * 12L, n * 12L);
        fixed (Vector2* p = source.Uvs) Buffer.MemoryCopy(p, mesh.TexCoords, n * 8L, n * 8L);
        fixed (ushort* p = source.Indices) Buffer.MemoryCopy(p, mesh.Indices, source.Indices.Length * 2L, source.Indices.Length * 2L);
        if (source.Colors is { } colors)
        {
            mesh.Colors = (byte*)RL.MemAlloc((uint)(n * 4));
            for (int i = 0; i < n; i++)
            {
                var c = colors[i];
                mesh.Colors[i * 4] = c.R8;
                mesh.Colors[i * 4 + 1] = c.G8;
                mesh.Colors[i * 4 + 2] = c.B8;
                mesh.Colors[i * 4 + 3] = c.A8;
            }
        }

        RL.UploadMesh(ref mesh, false);
        return mesh;
    }

    private static Raylib_cs.Texture2D Upload(EngineTexture source)
    {
        Raylib_cs.Texture2D tex;
        fixed (byte* p = source.Pixels)
        {
            var image = new Image { Data = p, Width = source.Width, Height = source.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            tex = RL.LoadTextureFromImage(image);
        }

        ApplySampling(tex, source);
        return tex;
    }

    private static void ApplySampling(Raylib_cs.Texture2D tex, EngineTexture source)
    {
        RL.SetTextureFilter(tex, source.Smooth ? TextureFilter.Bilinear : TextureFilter.Point);
        RL.SetTextureWrap(tex, source.Repeat ? TextureWrap.Repeat : TextureWrap.Clamp);
    }
}
