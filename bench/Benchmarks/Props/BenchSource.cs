/*
 * Gives thrown knives one shared, stateless damage source with id -1 and 10000 damage.
 */
using Game.Character.DamageableSystem;

namespace Benchmarks.Props;

/// <summary>Who throws the benchmark's knives.</summary>
public sealed class BenchSource : IDamageSource
{
    public static readonly BenchSource Instance = new();

    public int GetSourceId() => -1;

    public float GetDamage() => 10000f;
}
