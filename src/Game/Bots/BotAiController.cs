using Game.Core;

namespace Game.Bots;

// Stand-in until the real bot brain lands.

/// <summary>The brain of a computer contestant.</summary>
public class BotAiController : MyBehaviour
{
    public virtual void StartRunning()
    {
    }

    /// <summary>The value the bot's run animation blends toward: the navigation agent's speed × 0.5, or 0 without an agent.</summary>
    public virtual float GetRunBlend() => 0f;

    /// <summary>Switches the bot's navigation agent on or off; nothing to do without an agent.</summary>
    public virtual void SetAgentEnabled(bool enabled)
    {
    }
}
