using Engine.Physics;

namespace Game.Tests.Core;

/// <summary>A shapeless collider, enough to hand to a trigger volume.</summary>
public sealed class TestCollider : Collider
{
}
