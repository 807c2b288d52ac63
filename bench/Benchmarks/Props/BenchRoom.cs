using Game.Core;

namespace Benchmarks.Props;

/// <summary>A room for the kit benchmark: props register with it and report their touches to it.</summary>
public sealed class BenchRoom : GlobalGameController
{
    public int propHits;

    public override void OnPropHit() => propHits++;
}
