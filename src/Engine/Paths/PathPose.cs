using System.Numerics;
using Engine.Mathematics;

namespace Engine.Paths;

/// <summary>Where a path is at one distance along it, and which way it runs there.</summary>
public readonly record struct PathPose(Vector3 Position, Vector3 Forward)
{
    /// <summary>Facing along the path with the world's up as up.</summary>
    public Quaternion Rotation => Euler.LookRotation(Forward, Vector3.UnitY);
}
