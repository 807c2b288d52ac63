namespace Game.Bots;

/// <summary>A hostile contestant; it stands still and never looks for an agent.</summary>
public sealed class EnemyBotAiController : BotAiController
{
    public override void StartRunning()
    {
    }

    protected override void Update()
    {
    }
}
