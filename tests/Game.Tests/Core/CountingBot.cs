using Game.Bots;

namespace Game.Tests.Core;

/// <summary>A bot brain that only counts how often it was told to run.</summary>
public sealed class CountingBot : BotAiController
{
    public int starts;

    public override void StartRunning() => starts++;
}
