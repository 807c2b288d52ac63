using Game.Character.DamageableSystem;

namespace Game.Bots;

/// <summary>A contestant that picks a target instead of running; it stands still and never looks for an agent.</summary>
public sealed class AggressiveBotAiController : BotAiController
{
    public ITarget? target;

    public override void StartRunning()
    {
    }

    protected override void Update()
    {
    }
}
