using Game.Core;

namespace Game.Bots;

/// <summary>Marks a contestant as a jumper; it has no behaviour of its own.</summary>
public sealed class BotAiControllerJumper : MyBehaviour
{
}
