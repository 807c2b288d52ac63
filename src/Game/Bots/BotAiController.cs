using Game.Core;

namespace Game.Bots;

// Stand-in until the real bot brain lands.

/// <summary>The brain of a computer contestant.</summary>
public class BotAiController : MyBehaviour
{
    public virtual void StartRunning()
    {
    }
}
