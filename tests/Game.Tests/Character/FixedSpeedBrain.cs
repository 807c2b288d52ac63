using Game.Bots;

namespace Game.Tests.Character;

/// <summary>A brain whose navigation agent runs at a fixed speed.</summary>
public sealed class FixedSpeedBrain : BotAiController
{
    public float agentSpeed;

    public override float GetRunBlend() => agentSpeed * 0.5f;
}
