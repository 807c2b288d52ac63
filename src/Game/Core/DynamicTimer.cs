namespace Game.Core;

/// <summary>A free-running countdown record, ticked every frame while running; it runs on past zero.</summary>
public sealed class DynamicTimer
{
    private Action<float>? _tick;

    internal DynamicTimer(long id, float seconds)
    {
        Id = id;
        Remaining = seconds;
        Duration = seconds;
    }

    public long Id { get; }

    public float Remaining { get; private set; }

    /// <summary>The starting value.</summary>
    public float Duration { get; }

    public bool IsRunning { get; set; }

    public void AddTickListener(Action<float> listener) => _tick += listener;

    public void RemoveTickListener(Action<float> listener) => _tick -= listener;

    /// <summary>Counts down by <paramref name="dt"/> and tells the listeners the frame time (not the remaining time).</summary>
    public float Tick(float dt)
    {
        Remaining -= dt;
        _tick?.Invoke(dt);
        return Remaining;
    }
}
