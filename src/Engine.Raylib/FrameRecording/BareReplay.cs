/*
 * Replays a recorded frame through direct raylib calls: sky, then the 3D draws if the frame had a
 * camera, then the overlay, then the present. One material is shared by all 3D draws and
 * overwritten before each, and uniform locations are looked up once per shader id and kept. The
 * recorded meshes, shaders, textures and font are used as they are, so they must still be loaded
 * when a frame is replayed. Construction and drawing both need the window open.
 */
using System.Numerics;
using Engine.Rendering;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib.FrameRecording;

/// <summary>
/// A minimal raylib program that draws a recorded frame: the same meshes, instances, shaders, uniforms, textures
/// and overlay commands, issued straight to raylib with nothing of our renderer in between (no scene walk, culling,
/// sorting or batching, no uniform caching). What our renderer takes over this is its own cost.
/// </summary>
public sealed unsafe class BareReplay : IDisposable
{
    private static readonly string[] _frameUniforms = ["lightDirection", "lightColor", "ambientColor", "cameraPosition", "fogColor", "fogRange"];
    private readonly Dictionary<uint, int[]> _locations = new();
    private Raylib_cs.Material _material = RL.LoadMaterialDefault();

    /// <summary>Draws the frame and presents it, as a frame of the game is presented; with <paramref name="capturePath"/> also saves it as an image.</summary>
    public void Draw(RecordedFrame f, string? capturePath = null)
    {
        RL.BeginDrawing();
        RL.ClearBackground(Raylib_cs.Color.Black);
        f.Sky.Paint();
        if (f.HasView) Draw3D(f);
        DrawOverlay(f);
        if (capturePath is not null) RaylibWindow.Capture(capturePath);
        RL.EndDrawing();
    }

    /// <summary>A frame with nothing on it, presented: the floor under every frame of the window.</summary>
    public static void DrawEmpty()
    {
        RL.BeginDrawing();
        RL.ClearBackground(Raylib_cs.Color.Black);
        RL.EndDrawing();
    }

    /// <summary>
    /// Frees only the map array that LoadMaterialDefault allocated. UnloadMaterial would also
    /// unload the shader and textures last assigned to it, which belong to the recording.
    /// </summary>
    public void Dispose() => RL.MemFree(_material.Maps);

    private void Draw3D(RecordedFrame f)
    {
        // Raylib batches 2D shapes, so whatever is queued must be flushed before the matrices and
        // depth state change under it.
        Rlgl.DrawRenderBatchActive();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PushMatrix();
        Rlgl.LoadIdentity();
        Rlgl.MultMatrixf(f.Projection);
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.MultMatrixf(f.View);
        Rlgl.EnableDepthTest();
        Rlgl.EnableBackfaceCulling();
        // Uniform values stay with their shader, so all are set before the first draw. A shader
        // used by several draws is simply set again.
        foreach (var d in f.Opaque) SetFrameUniforms(d.Shader, f);
        foreach (var d in f.Transparent) SetFrameUniforms(d.Shader, f);

        Rlgl.DisableColorBlend();
        foreach (var d in f.Opaque) Draw(d);
        Rlgl.EnableColorBlend();
        // Transparent draws are still tested against the opaque depth but write none, so one
        // cannot hide another drawn after it; the recorded order decides how they blend.
        Rlgl.DisableDepthMask();
        foreach (var d in f.Transparent) Draw(d);
        Rlgl.EnableDepthMask();

        // Flush again while the 3D state holds, then restore the projection and an identity
        // model-view, with no depth test, for the 2D overlay.
        Rlgl.DrawRenderBatchActive();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PopMatrix();
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.DisableDepthTest();
    }

    private int[] Locations(Shader shader)
    {
        if (_locations.TryGetValue(shader.Id, out var locs)) return locs;
        // Slots 0 to 5 follow the order of _frameUniforms, which SetFrameUniforms relies on; the
        // last three (6, 7, 8) are the per-draw uniforms. A uniform the shader lacks is stored as
        // -1 and skipped when setting.
        locs = new int[_frameUniforms.Length + 3];
        for (int i = 0; i < _frameUniforms.Length; i++) locs[i] = RL.GetShaderLocation(shader, _frameUniforms[i]);
        locs[^3] = RL.GetShaderLocation(shader, "uvTransform");
        locs[^2] = RL.GetShaderLocation(shader, "surface");
        locs[^1] = RL.GetShaderLocation(shader, "emission");
        _locations[shader.Id] = locs;
        return locs;
    }

    private void SetFrameUniforms(Shader shader, RecordedFrame f)
    {
        var l = Locations(shader);
        Set(shader, l[0], f.LightDirection);
        Set(shader, l[1], f.LightColor);
        Set(shader, l[2], f.AmbientColor);
        Set(shader, l[3], f.CameraPosition);
        Set(shader, l[4], f.FogColor);
        var fog = f.FogRange;
        if (l[5] >= 0) RL.SetShaderValue(shader, l[5], &fog, ShaderUniformDataType.Vec2);
    }

    private void Draw(RecordedDraw d)
    {
        var l = Locations(d.Shader);
        _material.Shader = d.Shader;
        _material.Maps[0].Color = d.Color;
        _material.Maps[0].Texture = d.Texture;
        Set(d.Shader, l[^3], d.UvTransform);
        Set(d.Shader, l[^2], d.Surface);
        Set(d.Shader, l[^1], d.Emission);
        if (d.DoubleSided) Rlgl.DisableBackfaceCulling();
        if (d.Instanced) RL.DrawMeshInstanced(d.Mesh, _material, d.Transforms, d.Transforms.Length);
        else RL.DrawMesh(d.Mesh, _material, d.Transforms[0]);
        if (d.DoubleSided) Rlgl.EnableBackfaceCulling();
    }

    private static void Set(Shader shader, int loc, Vector3 v)
    {
        if (loc >= 0) RL.SetShaderValue(shader, loc, &v, ShaderUniformDataType.Vec3);
    }

    private static void Set(Shader shader, int loc, Vector4 v)
    {
        if (loc >= 0) RL.SetShaderValue(shader, loc, &v, ShaderUniformDataType.Vec4);
    }

    /// <summary>
    /// The meaning of a command's Size, Rotation and Thickness depends on its kind: for a line,
    /// Size is the end point; for a circle, Size.X is the radius.
    /// </summary>
    private static void DrawOverlay(RecordedFrame f)
    {
        var clips = new Stack<Rectangle>();
        foreach (var c in f.Overlay)
        {
            var color = c.Color.ToRaylib();
            var rect = new Rectangle(c.Position.X, c.Position.Y, c.Size.X, c.Size.Y);
            float shorter = MathF.Min(c.Size.X, c.Size.Y);
            // Raylib wants the radius as a share of half the shorter side: radius 10 on 100 x 40
            // gives 0.5, and radius 30 gives 1.5, clamped to 1. An empty rectangle skips the
            // division.
            float roundness = shorter <= 0 ? 0 : Math.Clamp(2f * c.CornerRadius / shorter, 0f, 1f);
            switch (c.Kind)
            {
                case DrawKind2D.Rect when c.CornerRadius > 0:
                    RL.DrawRectangleRounded(rect, roundness, 0, color);
                    break;
                case DrawKind2D.Rect:
                    RL.DrawRectangleRec(rect, color);
                    break;
                case DrawKind2D.RectOutline when c.CornerRadius > 0:
                    RL.DrawRectangleRoundedLinesEx(rect, roundness, 0, c.Thickness, color);
                    break;
                case DrawKind2D.RectOutline:
                    RL.DrawRectangleLinesEx(rect, c.Thickness, color);
                    break;
                case DrawKind2D.Text when c.Text is { Length: > 0 } text:
                    var at = c.Position;
                    foreach (var line in text.Split('\n'))
                    {
                        if (line.Length > 0) RL.DrawTextEx(f.Font, line, at, c.FontSize, c.FontSize * f.FontSpacing, color);
                        // Empty lines advance too, so blank lines in the text keep their height.
                        at.Y += c.FontSize * RaylibFont.LineHeight;
                    }

                    break;
                case DrawKind2D.Image when c.Texture is { } t && f.OverlayTextures.TryGetValue(t, out var tex):
                    var uv = c.Uv;
                    // Uv holds two corners, (X, Y) and (Z, W), as fractions: (0.5, 0, 1, 0.5) on a
                    // 64 x 64 texture selects the 32 x 32 texels at (32, 0).
                    var source = new Rectangle(uv.X * t.Width, uv.Y * t.Height, (uv.Z - uv.X) * t.Width, (uv.W - uv.Y) * t.Height);
                    var half = c.Size * 0.5f;
                    // Passing the centre as both position and origin turns the image about its
                    // middle, while at rotation 0 its top left corner stays at Position.
                    RL.DrawTexturePro(tex, source, new Rectangle(c.Position.X + half.X, c.Position.Y + half.Y, c.Size.X, c.Size.Y), half, c.Rotation, color);
                    break;
                case DrawKind2D.Circle:
                    RL.DrawCircleV(c.Position, c.Size.X, color);
                    break;
                case DrawKind2D.Ring:
                    // Size holds the inner and outer radius, Rotation the start and Thickness the
                    // sweep in degrees. Raylib's zero points right, so 90 is taken off to start at
                    // the top: start 0, sweep 90 runs from -90 to 0, the top right quarter.
                    RL.DrawRing(c.Position, c.Size.X, c.Size.Y, c.Rotation - 90f, c.Rotation - 90f + c.Thickness, 0, color);
                    break;
                case DrawKind2D.Line:
                    RL.DrawLineEx(c.Position, c.Size, c.Thickness, color);
                    break;
                case DrawKind2D.PushClip:
                    // A clip inside a clip is the overlap of the two.
                    if (clips.TryPeek(out var outer))
                    {
                        float x0 = MathF.Max(rect.X, outer.X), y0 = MathF.Max(rect.Y, outer.Y);
                        // Clips that do not meet get zero width or height rather than a negative
                        // one.
                        float x1 = MathF.Min(rect.X + rect.Width, outer.X + outer.Width), y1 = MathF.Min(rect.Y + rect.Height, outer.Y + outer.Height);
                        rect = new Rectangle(x0, y0, MathF.Max(0, x1 - x0), MathF.Max(0, y1 - y0));
                    }

                    // The stack keeps rectangles already cut to their parents, so a pop can
                    // restore the one beneath without recomputing.
                    clips.Push(rect);
                    Scissor(rect);
                    break;
                case DrawKind2D.PopClip when clips.Count > 0:
                    clips.Pop();
                    if (clips.TryPeek(out var back)) Scissor(back);
                    else RL.EndScissorMode();
                    break;
            }
        }

        // A clip left open by the list would otherwise go on cutting later drawing.
        if (clips.Count > 0) RL.EndScissorMode();
    }

    /// <summary>
    /// Scissor takes whole pixels: the corner rounds down and the size up, so x 10.5 with width
    /// 20.2 becomes 10 and 21.
    /// </summary>
    private static void Scissor(Rectangle r) =>
        RL.BeginScissorMode((int)MathF.Floor(r.X), (int)MathF.Floor(r.Y), (int)MathF.Ceiling(r.Width), (int)MathF.Ceiling(r.Height));
}
