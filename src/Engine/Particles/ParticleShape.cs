namespace Engine.Particles;

/// <summary>Where new particles appear and which way they start moving.</summary>
public enum ParticleShape
{
    /// <summary>At the emitter's origin, in a random direction.</summary>
    Point = 0,

    /// <summary>Inside a sphere of <see cref="ParticleSystem.ShapeRadius"/>, moving outward.</summary>
    Sphere = 1,

    /// <summary>From a disc of <see cref="ParticleSystem.ShapeRadius"/>, moving along local +y within <see cref="ParticleSystem.ConeAngle"/>.</summary>
    Cone = 2,

    /// <summary>Inside a box of <see cref="ParticleSystem.BoxSize"/>, moving along local +y.</summary>
    Box = 3,
}
