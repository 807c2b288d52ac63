namespace Game.Core;

/// <summary>Keeps free-running countdown records and ticks the running ones by the scaled frame time.</summary>
public sealed class DynamicTimerController : Singleton<DynamicTimerController>
{
    private readonly Dictionary<long, DynamicTimer> _timers = new();
    private readonly List<DynamicTimer> _ticking = new();
    private long _counter;

    public DynamicTimer CreateTimer(float seconds)
    {
        _counter++;
        var timer = new DynamicTimer(_counter, seconds);
        _timers[timer.Id] = timer;
        return timer;
    }

    public void RemoveTimer(long id) => _timers.Remove(id);

    public DynamicTimer? GetTimer(long id) => _timers.TryGetValue(id, out var timer) ? timer : null;

    protected override void Update()
    {
        // Listeners may create or remove timers while the frame's ticks run.
        _ticking.Clear();
        _ticking.AddRange(_timers.Values);
        float dt = Time.DeltaTime;
        for (int i = 0; i < _ticking.Count; i++)
        {
            var timer = _ticking[i];
            if (timer.IsRunning && _timers.ContainsKey(timer.Id)) timer.Tick(dt);
        }
    }
}
