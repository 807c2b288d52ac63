namespace Game.Core;

/// <summary>Runs routines on a surviving object, optionally with a time-out that stops them and runs an action.</summary>
public sealed class RoutineController : Singleton<RoutineController>
{
    private readonly Dictionary<Routine, DelayedAction> _timeouts = new();

    public Routine RunWithTimeout(IEnumerator<object?> routine, DelayedAction? delayed)
    {
        var handle = StartRoutine(routine);
        if (delayed is not null)
        {
            _timeouts[handle] = delayed;
            StartRoutine(TimeoutAfter(handle, delayed));
        }

        return handle;
    }

    private IEnumerator<object?> TimeoutAfter(Routine handle, DelayedAction delayed)
    {
        yield return Wait.Seconds(delayed.delay);
        if (!_timeouts.Remove(handle)) yield break;
        StopRoutine(handle);
        delayed.Run();
    }
}
