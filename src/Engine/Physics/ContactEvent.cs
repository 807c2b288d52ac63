using System.Numerics;

namespace Engine.Physics;

/// <summary>A contact recorded during a step and delivered to both objects once the step is over.</summary>
internal readonly record struct ContactEvent(ContactKind Kind, Collider A, Collider B, Vector3 Point, Vector3 Normal, Vector3 RelativeVelocity);
