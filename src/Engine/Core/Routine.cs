using Engine.Scenes;

namespace Engine.Core;

/// <summary>
/// A running step sequence: a C# iterator that yields <see cref="Wait"/> instructions, null for one frame,
/// another iterator to run it to its end, another <see cref="Routine"/> or a <see cref="SceneLoadOperation"/>.
/// </summary>
public sealed class Routine
{
    private readonly Stack<IEnumerator<object?>> _stack = new();
    private object? _waiting;
    private long _lastStepFrame = -1;

    internal Routine(Component owner, IEnumerator<object?> steps)
    {
        Owner = owner;
        _stack.Push(steps);
    }

    public Component Owner { get; }

    public bool IsRunning { get; private set; } = true;

    public void Stop()
    {
        if (!IsRunning) return;
        IsRunning = false;
        _stack.Clear();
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
        while (IsRunning && _stack.Count > 0)
        {
            var top = _stack.Peek();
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
                _stack.Pop();
                continue;
            }

            switch (top.Current)
            {
                case IEnumerator<object?> nested:
                    _stack.Push(nested);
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

    private bool WaitOver(FrameTime time) => _waiting switch
    {
        null => true,
        Wait w => w.IsDone(time),
        Routine r => !r.IsRunning,
        SceneLoadOperation op => op.IsDone,
        _ => true,
    };
}
