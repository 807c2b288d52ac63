using System.Numerics;

namespace Engine.Rendering;

/// <summary>
/// Screen-space drawing commands (pixels, origin top left) gathered for one frame and executed by the backend
/// over the 3D view in the order they were added.
/// </summary>
public sealed class DrawList2D
{
    private readonly List<DrawCommand2D> _commands = new();

    public IReadOnlyList<DrawCommand2D> Commands => _commands;

    /// <summary>The commands in order, read in place (valid until the list changes).</summary>
    public ReadOnlySpan<DrawCommand2D> Span => System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_commands);

    public void Clear() => _commands.Clear();

    public void Rect(Vector2 pos, Vector2 size, Color color, float cornerRadius = 0f) =>
        _commands.Add(new DrawCommand2D(DrawKind2D.Rect, pos, size, color, cornerRadius));

    public void RectOutline(Vector2 pos, Vector2 size, Color color, float thickness, float cornerRadius = 0f) =>
        _commands.Add(new DrawCommand2D(DrawKind2D.RectOutline, pos, size, color, cornerRadius) { Thickness = thickness });

    /// <summary>Text whose top-left corner is at <paramref name="pos"/>, in font pixels.</summary>
    public void Text(string text, Vector2 pos, float fontSize, Color color) =>
        _commands.Add(new DrawCommand2D(DrawKind2D.Text, pos, Vector2.Zero, color, 0f) { Text = text, FontSize = fontSize });

    /// <summary>A texture stretched over a rectangle; <paramref name="uv"/> is (u0, v0, u1, v1).</summary>
    public void Image(Texture2D texture, Vector2 pos, Vector2 size, Color tint, Vector4? uv = null, float rotationDegrees = 0f) =>
        _commands.Add(new DrawCommand2D(DrawKind2D.Image, pos, size, tint, 0f) { Texture = texture, Uv = uv ?? new Vector4(0, 0, 1, 1), Rotation = rotationDegrees });

    public void Circle(Vector2 centre, float radius, Color color) =>
        _commands.Add(new DrawCommand2D(DrawKind2D.Circle, centre, new Vector2(radius), color, 0f));

    /// <summary>A ring sector from <paramref name="startDegrees"/> sweeping <paramref name="sweepDegrees"/> clockwise from 12 o'clock.</summary>
    public void Ring(Vector2 centre, float innerRadius, float outerRadius, float startDegrees, float sweepDegrees, Color color) =>
        _commands.Add(new DrawCommand2D(DrawKind2D.Ring, centre, new Vector2(innerRadius, outerRadius), color, 0f) { Rotation = startDegrees, Thickness = sweepDegrees });

    public void Line(Vector2 from, Vector2 to, float thickness, Color color) =>
        _commands.Add(new DrawCommand2D(DrawKind2D.Line, from, to, color, 0f) { Thickness = thickness });

    /// <summary>Limits the commands that follow to a rectangle until <see cref="PopClip"/>.</summary>
    public void PushClip(Vector2 pos, Vector2 size) =>
        _commands.Add(new DrawCommand2D(DrawKind2D.PushClip, pos, size, Color.White, 0f));

    public void PopClip() => _commands.Add(new DrawCommand2D(DrawKind2D.PopClip, Vector2.Zero, Vector2.Zero, Color.White, 0f));
}
