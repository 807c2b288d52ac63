using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>Gathers the overlays' drawing commands each frame and executes them over the 3D view, in order.</summary>
public sealed class OverlayRenderer
{
    private readonly DrawList2D _list = new();
    private readonly Stack<Rectangle> _clips = new();
    private readonly RaylibFont _font;
    private readonly GpuResources _gpu;

    internal OverlayRenderer(RaylibFont font, GpuResources gpu)
    {
        _font = font;
        _gpu = gpu;
    }

    public int LastCommandCount { get; private set; }

    /// <summary>While set, the frame's commands are also written here for <see cref="FrameRecording.BareReplay"/>.</summary>
    internal FrameRecording.RecordedFrame? Recording { get; set; }

    public void Draw(Host host, int width, int height)
    {
        _list.Clear();
        host.EmitOverlays(_list, width, height);
        var commands = _list.Span;
        LastCommandCount = commands.Length;
        for (int i = 0; i < commands.Length; i++) Execute(in commands[i]);

        // A list that forgot a PopClip must not clip the next frame.
        if (_clips.Count > 0)
        {
            _clips.Clear();
            RL.EndScissorMode();
        }

        Recording?.Overlays(_list, _gpu.Get, _font);
    }

    private static float Roundness(Vector2 size, float radius)
    {
        float shorter = MathF.Min(size.X, size.Y);
        return shorter <= 0 ? 0 : Math.Clamp(2f * radius / shorter, 0f, 1f);
    }

    private void Execute(in DrawCommand2D c)
    {
        var color = c.Color.ToRaylib();
        switch (c.Kind)
        {
            case DrawKind2D.Rect:
                if (c.CornerRadius > 0) RL.DrawRectangleRounded(Rect(c), Roundness(c.Size, c.CornerRadius), 0, color);
                else RL.DrawRectangleRec(Rect(c), color);
                break;
            case DrawKind2D.RectOutline:
                if (c.CornerRadius > 0) RL.DrawRectangleRoundedLinesEx(Rect(c), Roundness(c.Size, c.CornerRadius), 0, c.Thickness, color);
                else RL.DrawRectangleLinesEx(Rect(c), c.Thickness, color);
                break;
            case DrawKind2D.Text:
                if (c.Text is { } text) _font.Draw(text, c.Position, c.FontSize, color);
                break;
            case DrawKind2D.Image:
                DrawImage(c, color);
                break;
            case DrawKind2D.Circle:
                RL.DrawCircleV(c.Position, c.Size.X, color);
                break;
            case DrawKind2D.Ring:
                // Commands count clockwise from 12 o'clock; raylib counts from 3 o'clock, clockwise on a y-down screen.
                RL.DrawRing(c.Position, c.Size.X, c.Size.Y, c.Rotation - 90f, c.Rotation - 90f + c.Thickness, 0, color);
                break;
            case DrawKind2D.Line:
                RL.DrawLineEx(c.Position, c.Size, c.Thickness, color);
                break;
            case DrawKind2D.PushClip:
                PushClip(Rect(c));
                break;
            case DrawKind2D.PopClip:
                PopClip();
                break;
        }
    }

    private static Rectangle Rect(in DrawCommand2D c) => new(c.Position.X, c.Position.Y, c.Size.X, c.Size.Y);

    /// <summary>The uv rectangle is (u0, v0, u1, v1) with v counted from the texture's top row, as its pixels are stored.</summary>
    private void DrawImage(in DrawCommand2D c, Raylib_cs.Color tint)
    {
        if (c.Texture is not { } texture) return;
        var tex = _gpu.Get(texture);
        var uv = c.Uv;
        var source = new Rectangle(uv.X * texture.Width, uv.Y * texture.Height, (uv.Z - uv.X) * texture.Width, (uv.W - uv.Y) * texture.Height);
        var half = c.Size * 0.5f;
        var dest = new Rectangle(c.Position.X + half.X, c.Position.Y + half.Y, c.Size.X, c.Size.Y);
        RL.DrawTexturePro(tex, source, dest, half, c.Rotation, tint);
    }

    private void PushClip(Rectangle r)
    {
        if (_clips.Count > 0)
        {
            var top = _clips.Peek();
            float x0 = MathF.Max(r.X, top.X);
            float y0 = MathF.Max(r.Y, top.Y);
            float x1 = MathF.Min(r.X + r.Width, top.X + top.Width);
            float y1 = MathF.Min(r.Y + r.Height, top.Y + top.Height);
            r = new Rectangle(x0, y0, MathF.Max(0, x1 - x0), MathF.Max(0, y1 - y0));
        }

        _clips.Push(r);
        Scissor(r);
    }

    private void PopClip()
    {
        if (_clips.Count == 0) return;
        _clips.Pop();
        if (_clips.Count > 0) Scissor(_clips.Peek());
        else RL.EndScissorMode();
    }

    private static void Scissor(Rectangle r) =>
        RL.BeginScissorMode((int)MathF.Floor(r.X), (int)MathF.Floor(r.Y), (int)MathF.Ceiling(r.Width), (int)MathF.Ceiling(r.Height));
}
