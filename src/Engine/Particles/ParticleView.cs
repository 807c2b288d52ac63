/*
 * Copies a camera's three axes into an immutable value, so a view already taken ignores later
 * camera movement.
 */
using System.Numerics;
using Engine.Core;

namespace Engine.Particles;

/// <summary>The camera axes particles face this frame.</summary>
internal readonly record struct ParticleView(Vector3 Right, Vector3 Up, Vector3 Forward)
{
    /// <summary>
    /// Unrotated world axes, whereas default(ParticleView) would hold three zero vectors.
    /// </summary>
    public static readonly ParticleView Default = new(Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ);

    public static ParticleView FromCamera(Transform camera) => new(camera.Right, camera.Up, camera.Forward);
}
