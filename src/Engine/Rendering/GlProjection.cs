using System.Numerics;

namespace Engine.Rendering;

/// <summary>
/// Converts the camera's left-handed projection, which puts depth in [0, 1] as Direct3D does, to OpenGL's
/// clip space, where depth runs from -1 at the near plane to +1 at the far plane.
/// </summary>
public static class GlProjection
{
    /// <summary>Row-vector form of z' = 2z - w, leaving x, y and w alone.</summary>
    private static readonly Matrix4x4 _depthRemap = new(1, 0, 0, 0, 0, 1, 0, 0, 0, 0, 2, 0, 0, 0, -1, 1);

    public static Matrix4x4 FromZeroToOne(Matrix4x4 projection) => projection * _depthRemap;

    public static Matrix4x4 Of(Camera camera, float aspect) => FromZeroToOne(camera.ProjectionMatrix(aspect));
}
