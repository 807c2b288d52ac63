using Engine.Scenes;

namespace Engine.Core;

/// <summary>
/// A running step sequence: a C# iterator that yields <see cref="Wait"/> instructions, null for one frame,
/// another iterator to run it to its end, another <see cref="Routine"/> or a <see cref="SceneLoadOperation"/>.
/// </summary>
public sealed class Routine
{
    // The routine's own steps; the stack is made only when a step yields another iterator to run, so starting a
    // routine costs its one object.
    private IEnumerator<object?>? _root;
    private Stack<IEnumerator<object?>>? _nested;
    private object? _waiting;
    private long _lastStepFrame = -1;

    internal Routine(Component owner, IEnumerator<object?> steps)
    {
        Owner = owner;
        _root = steps;
    }

    public Component Owner { get; }

    public bool IsRunning { get; private set; } = true;

    public void Stop()
    {
        if (!IsRunning) return;
        IsRunning = false;
        _root = null;
        _nested?.Clear();
        _waiting = null;
    }

    /// <summary>Runs steps until the next wait. Returns false when the routine has ended.</summary>
    internal bool Step(FrameTime time)
    {
        if (!IsRunning) return false;
        if (_lastStepFrame == time.FrameCount) return true;
        if (!WaitOver(time)) return true;
        _lastStepFrame = time.FrameCount;
        _waiting = null;
        while (IsRunning && Top() is { } top)
        {
            bool more;
            try
            {
                more = top.MoveNext();
            }
            catch (Exception e)
            {
                Log.Error($"Routine of {Owner} failed: {e}");
                Stop();
                return false;
            }

            if (!IsRunning) return false;
            if (!more)
            {
                if (_nested is { Count: > 0 }) _nested.Pop();
                else _root = null;
                continue;
            }

            switch (top.Current)
            {
                case IEnumerator<object?> nested:
                    (_nested ??= new()).Push(nested);
                    continue;
                case Wait w:
                    w.Begin(time);
                    _waiting = w;
                    return true;
                default:
                    _waiting = top.Current;
                    return true;
            }
        }

        IsRunning = false;
        return false;
    }

    private IEnumerator<object?>? Top() => _nested is { Count: > 0 } ? _nested.Peek() : _root;

    private bool WaitOver(FrameTime time) => _waiting switch
    {
        null => true,
        Wait w => w.IsDone(time),
        Routine r => !r.IsRunning,
        SceneLoadOperation op => op.IsDone,
        _ => true,
    };
}
