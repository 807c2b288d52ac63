using System.Numerics;
using Engine.Core;

namespace Engine.Rendering;

/// <summary>
/// A perspective camera looking along its object's +z axis. The world is left-handed (x right, y up,
/// z forward), so a camera looking along +z sees +x on the right of the screen. The renderer draws through the main camera;
/// the same matrices convert between screen pixels (origin top left), viewport [0, 1] and world space.
/// </summary>
public sealed class Camera : Component
{
    /// <summary>The camera the renderer draws through: the most recently enabled one.</summary>
    static Camera() => StaticState.RegisterReset(() => Main = null);

    public static Camera? Main { get; private set; }

    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 60f;

    public float NearPlane { get; set; } = 0.1f;

    public float FarPlane { get; set; } = 500f;

    public Color ClearColor { get; set; } = Color.Hex("#8FD3FF");

    /// <summary>Layers this camera draws (bit per layer).</summary>
    public int CullingMask { get; set; } = -1;

    public Matrix4x4 ViewMatrix
    {
        get
        {
            var pos = Transform.Position;
            var rot = Transform.Rotation;
            var forward = Vector3.Transform(Vector3.UnitZ, rot);
            var up = Vector3.Transform(Vector3.UnitY, rot);
            return Matrix4x4.CreateLookAtLeftHanded(pos, pos + forward, up);
        }
    }

    public Matrix4x4 ProjectionMatrix(float aspect) =>
        Matrix4x4.CreatePerspectiveFieldOfViewLeftHanded(FieldOfView * MathF.PI / 180f, aspect, NearPlane, FarPlane);

    /// <summary>Screen pixels (x right, y down) to viewport (x right, y up, [0, 1]).</summary>
    public static Vector2 ScreenToViewport(Vector2 screen, float width, float height) =>
        new(screen.X / width, 1f - screen.Y / height);

    public static Vector2 ViewportToScreen(Vector2 viewport, float width, float height) =>
        new(viewport.X * width, (1f - viewport.Y) * height);

    /// <summary>World point to screen pixels; z is the distance in front of the camera (negative behind it).</summary>
    public Vector3 WorldToScreenPoint(Vector3 world, float width, float height)
    {
        var view = ViewMatrix;
        var viewPos = Vector3.Transform(world, view);
        var clip = Vector4.Transform(new Vector4(viewPos, 1f), ProjectionMatrix(width / height));
        float w = MathF.Abs(clip.W) < 1e-8f ? 1e-8f : clip.W;
        var ndc = new Vector2(clip.X / w, clip.Y / w);
        var vp = new Vector2((ndc.X + 1f) * 0.5f, (ndc.Y + 1f) * 0.5f);
        var s = ViewportToScreen(vp, width, height);
        return new Vector3(s.X, s.Y, viewPos.Z);
    }

    /// <summary>Screen pixels plus a distance in front of the camera to a world point.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen, float width, float height)
    {
        var (origin, dir) = ScreenPointToRay(new Vector2(screen.X, screen.Y), width, height);
        float cos = Vector3.Dot(dir, Transform.Forward);
        return origin + dir * (screen.Z / MathF.Max(cos, 1e-6f));
    }

    /// <summary>World point to viewport (x right, y up, [0, 1] across the view); z is the distance in front of the camera.</summary>
    public Vector3 WorldToViewportPoint(Vector3 world, float aspect)
    {
        var s = WorldToScreenPoint(world, aspect, 1f);
        var vp = ScreenToViewport(new Vector2(s.X, s.Y), aspect, 1f);
        return new Vector3(vp.X, vp.Y, s.Z);
    }

    /// <summary>Viewport point plus a distance in front of the camera to a world point.</summary>
    public Vector3 ViewportToWorldPoint(Vector3 viewport, float aspect)
    {
        var s = ViewportToScreen(new Vector2(viewport.X, viewport.Y), aspect, 1f);
        return ScreenToWorldPoint(new Vector3(s.X, s.Y, viewport.Z), aspect, 1f);
    }

    /// <summary>A ray from the camera through a viewport point.</summary>
    public (Vector3 Origin, Vector3 Direction) ViewportPointToRay(Vector2 viewport, float aspect) =>
        ScreenPointToRay(ViewportToScreen(viewport, aspect, 1f), aspect, 1f);

    /// <summary>A ray from the camera through a screen point; the direction is normalised.</summary>
    public (Vector3 Origin, Vector3 Direction) ScreenPointToRay(Vector2 screen, float width, float height)
    {
        var vp = ScreenToViewport(screen, width, height);
        float tanHalf = MathF.Tan(FieldOfView * MathF.PI / 360f);
        float aspect = width / height;
        float x = (vp.X * 2f - 1f) * tanHalf * aspect;
        float y = (vp.Y * 2f - 1f) * tanHalf;
        var rot = Transform.Rotation;
        var dir = Vector3.Normalize(Vector3.Transform(new Vector3(x, y, 1f), rot));
        return (Transform.Position, dir);
    }

    protected internal override void OnEnable() => Main = this;

    protected internal override void OnDisable()
    {
        if (Main == this) Main = SceneObject.FindFirst<Camera>() is { } other && other != this ? other : null;
    }
}
