/*
 * Picks a random start position and unit direction for each particle that ParticleSystem.Spawn
 * creates. Spawn scales the direction by the start speed and, for world-space systems, transforms
 * both results out of the emitter's frame.
 */
using System.Numerics;
using Engine.Core;

namespace Engine.Particles;

/// <summary>Start position and direction of a new particle for each emitter shape, in the emitter's local frame.</summary>
internal static class ParticleShapes
{
    public static void Sample(ParticleShape shape, float radius, float coneAngle, Vector3 box, out Vector3 position, out Vector3 direction)
    {
        switch (shape)
        {
            case ParticleShape.Sphere:
                direction = RandomUnit();
                // The cube root spreads points evenly through the volume: a draw of 0.125 lands at
                // half the radius, which encloses an eighth of the sphere.
                position = direction * (radius * MathF.Cbrt(Rng.Value));
                break;
            case ParticleShape.Cone:
                {
                    float theta = Rng.Range(0f, coneAngle) * (MathF.PI / 180f);
                    float phi = Rng.Range(0f, MathF.Tau);
                    direction = new Vector3(MathF.Sin(theta) * MathF.Cos(phi), MathF.Cos(theta), MathF.Sin(theta) * MathF.Sin(phi));
                    // The square root does the same for the disc's area: a draw of 0.25 gives half
                    // the radius.
                    float r = radius * MathF.Sqrt(Rng.Value);
                    float a = Rng.Range(0f, MathF.Tau);
                    position = new Vector3(r * MathF.Cos(a), 0f, r * MathF.Sin(a));
                    break;
                }

            case ParticleShape.Box:
                position = new Vector3(Rng.Range(-0.5f, 0.5f) * box.X, Rng.Range(-0.5f, 0.5f) * box.Y, Rng.Range(-0.5f, 0.5f) * box.Z);
                direction = Vector3.UnitY;
                break;
            default:
                position = Vector3.Zero;
                direction = RandomUnit();
                break;
        }
    }

    private static Vector3 RandomUnit()
    {
        float z = Rng.Range(-1f, 1f);
        float phi = Rng.Range(0f, MathF.Tau);
        // A uniform height with a uniform angle covers the sphere evenly; the clamp keeps rounding
        // from producing the root of a negative number.
        float r = MathF.Sqrt(Math.Max(0f, 1f - z * z));
        return new Vector3(r * MathF.Cos(phi), z, r * MathF.Sin(phi));
    }
}
