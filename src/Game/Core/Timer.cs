namespace Game.Core;

/// <summary>
/// Named one-shot timers in scaled game time. Starting a key that runs replaces it; the callback of a timer
/// always comes from a later frame, and timers keep running across scene loads because this service does.
/// </summary>
public sealed class Timer : Singleton<Timer>
{
    private readonly Dictionary<TimerKey, Routine> _timers = new();

    public void StartTimer(TimerKey key, float seconds, Action? onEnd)
    {
        StopTimer(key);
        _timers[key] = StartRoutine(WaitAndEnd(key, seconds, onEnd));
        GameContext.DebugLog(string.Format(System.Globalization.CultureInfo.InvariantCulture, "Start timer : {0} -> sec -> {1}", key, seconds));
    }

    public void StopTimer(TimerKey key)
    {
        if (!_timers.Remove(key, out var routine)) return;
        StopRoutine(routine);
        GameContext.DebugLog($"Stop timer : {key}");
    }

    public bool IsRunning(TimerKey key) => _timers.ContainsKey(key);

    private IEnumerator<object?> WaitAndEnd(TimerKey key, float seconds, Action? onEnd)
    {
        yield return Wait.Seconds(seconds);
        GameContext.DebugLog($"End timer : {key}");
        _timers.Remove(key);
        GameContext.DebugLog($"Clean timer : {key}");

        // The callback may start the same key again (the configuration retry does), so the key is free first.
        onEnd?.Invoke();
    }
}
