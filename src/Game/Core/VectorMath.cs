using Engine.Mathematics;

namespace Game.Core;

/// <summary>Planar (x-z) helpers; y is up.</summary>
public static class VectorMath
{
    public static Vector2 ToPlanar(Vector3 p) => new(p.X, p.Z);

    /// <summary>(Euler x, Euler z) of a rotation in degrees.</summary>
    public static Vector2 EulerXZ(Quaternion q)
    {
        var e = Euler.ToEulerDegrees(q);
        return new Vector2(e.X, e.Z);
    }

    public static float PlanarDistance(Vector3 a, Vector3 b) => MathF.Sqrt(PlanarSqrDistance(a, b));

    public static float PlanarSqrDistance(Vector3 a, Vector3 b)
    {
        float dx = b.X - a.X;
        float dz = b.Z - a.Z;
        return dx * dx + dz * dz;
    }
}
