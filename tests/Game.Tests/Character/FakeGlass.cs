using System.Numerics;
using Game.Character;

namespace Game.Tests.Character;

/// <summary>One glass of the fake bridge: safe unless told otherwise, and remembers being broken.</summary>
public sealed class FakeGlass(Vector3 landing) : IGlassPanel
{
    public bool safe = true;
    public bool broken;

    public Vector3 LandingPoint => landing;

    public bool IsSafe => safe;

    public void Break() => broken = true;
}
