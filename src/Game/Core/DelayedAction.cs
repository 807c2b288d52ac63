namespace Game.Core;

/// <summary>A delay in seconds and an action to run after it.</summary>
public sealed class DelayedAction(float delay, Action? action)
{
    public float delay = delay;

    public Action? action = action;

    public void Run() => action?.Invoke();
}
