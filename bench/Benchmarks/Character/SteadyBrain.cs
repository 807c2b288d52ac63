using Game.Bots;

namespace Benchmarks.Character;

/// <summary>A brain whose agent runs at a steady 2.8 units per second.</summary>
public sealed class SteadyBrain : BotAiController
{
    public override float GetRunBlend() => 1.4f;
}
