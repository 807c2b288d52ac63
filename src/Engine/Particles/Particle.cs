using System.Numerics;
using Engine.Rendering;

namespace Engine.Particles;

/// <summary>One live particle; kept in a preallocated array of the system.</summary>
internal struct Particle
{
    public Vector3 position;
    public Vector3 velocity;
    public float age;
    public float lifetime;
    public float size;
    public float rotation;
    public float angularVelocity;
    public float phase;
    public Color color;
}
