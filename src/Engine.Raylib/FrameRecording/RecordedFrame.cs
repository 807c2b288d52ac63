using System.Numerics;
using Engine.Rendering;

namespace Engine.Raylib.FrameRecording;

/// <summary>
/// A frame of the game as the raylib calls that drew it: the sky, the camera's matrices, the light, the opaque and
/// the transparent draws in order, and the overlay commands with the GPU textures and font they used. Replayed by
/// <see cref="BareReplay"/>, it measures what our renderer costs over raylib doing the same work.
/// </summary>
public sealed unsafe class RecordedFrame
{
    private Vector4 _uv;
    private Vector4 _surface;
    private Vector4 _emission;

    public SkyBands Sky { get; internal set; }

    /// <summary>False when the frame had no camera: only the sky and the overlay were drawn.</summary>
    public bool HasView { get; internal set; }

    /// <summary>The projection and view as loaded into raylib's matrix stack (already in raylib's layout).</summary>
    public Matrix4x4 Projection { get; internal set; }

    public Matrix4x4 View { get; internal set; }

    public Vector3 LightDirection { get; internal set; }

    public Vector3 LightColor { get; internal set; }

    public Vector3 AmbientColor { get; internal set; }

    public Vector3 CameraPosition { get; internal set; }

    public Vector3 FogColor { get; internal set; }

    public Vector2 FogRange { get; internal set; }

    public List<RecordedDraw> Opaque { get; } = new();

    public List<RecordedDraw> Transparent { get; } = new();

    public List<DrawCommand2D> Overlay { get; } = new();

    /// <summary>The GPU texture of every texture the overlay drew, as uploaded when the frame was recorded.</summary>
    public Dictionary<Engine.Rendering.Texture2D, Raylib_cs.Texture2D> OverlayTextures { get; } = new(ReferenceEqualityComparer.Instance);

    public Raylib_cs.Font Font { get; internal set; }

    /// <summary>Letter spacing per pixel of font size (the built-in bitmap font needs a gap, a TTF does not).</summary>
    public float FontSpacing { get; internal set; }

    public int Triangles { get; internal set; }

    public int DrawCalls => Opaque.Count + Transparent.Count;

    internal void View3D(Matrix4x4 projection, Matrix4x4 view, in FrameLighting light)
    {
        HasView = true;
        Projection = projection;
        View = view;
        LightDirection = light.LightDirection;
        LightColor = light.LightColor;
        AmbientColor = light.AmbientColor;
        CameraPosition = light.CameraPosition;
        FogColor = light.FogColor;
        FogRange = light.FogRange;
    }

    /// <summary>The per-draw uniforms of the draw that follows.</summary>
    internal void Surface(Vector4 uv, Vector4 surface, Vector4 emission)
    {
        _uv = uv;
        _surface = surface;
        _emission = emission;
    }

    internal void Draw(bool transparent, Raylib_cs.Mesh mesh, Raylib_cs.Material material, bool doubleSided, Matrix4x4[] transforms, bool instanced = false)
    {
        var map = material.Maps[0];
        (transparent ? Transparent : Opaque).Add(new RecordedDraw(mesh, material.Shader, map.Color, map.Texture, _uv, _surface, _emission, doubleSided, instanced, transforms));
    }

    internal void Overlays(DrawList2D list, Func<Engine.Rendering.Texture2D, Raylib_cs.Texture2D> upload, RaylibFont font)
    {
        Font = font.Font;

        // As the font draws: raylib's built-in bitmap font with a gap of a tenth of the size, a TTF with none.
        FontSpacing = font.Font.Texture.Id == Raylib_cs.Raylib.GetFontDefault().Texture.Id ? 0.1f : 0f;
        foreach (var c in list.Commands)
        {
            Overlay.Add(c);
            if (c.Texture is { } t && !OverlayTextures.ContainsKey(t)) OverlayTextures[t] = upload(t);
        }
    }
}
