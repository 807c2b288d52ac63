using System.Numerics;
using Engine.Core;

namespace Engine.Physics;

/// <summary>A solid contact as the collision notice reports it.</summary>
public sealed record Collision(Collider Collider, SceneObject SceneObject, Vector3 Point, Vector3 Normal, Vector3 RelativeVelocity);
