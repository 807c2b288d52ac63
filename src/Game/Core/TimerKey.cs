namespace Game.Core;

/// <summary>The names of the one-shot timers of <see cref="Timer"/>. Keys 0 to 6 are kept free for later use.</summary>
public enum TimerKey
{
    Reserved0 = 0,
    Reserved1 = 1,
    Reserved2 = 2,
    Reserved3 = 3,
    Reserved4 = 4,
    Reserved5 = 5,
    Reserved6 = 6,

    /// <summary>The availability window waiting for the remote configuration.</summary>
    ConfigWait = 7,

    /// <summary>The next fetch of the remote configuration after one that has not succeeded.</summary>
    ConfigRetry = 8,
}
