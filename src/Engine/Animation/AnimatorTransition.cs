namespace Engine.Animation;

/// <summary>
/// A way out of a state: taken when every condition holds (and, with an exit time, once the state has played
/// that fraction of its clip); it cross-fades into the destination over <see cref="Duration"/> seconds and clears
/// the triggers it tested.
/// </summary>
public sealed class AnimatorTransition
{
    private readonly List<AnimatorCondition> _conditions = new();

    public AnimatorTransition(string destination) => Destination = destination;

    public string Destination { get; }

    public IReadOnlyList<AnimatorCondition> Conditions => _conditions;

    /// <summary>Cross-fade seconds.</summary>
    public float Duration { get; set; } = 0.2f;

    public bool HasExitTime { get; set; }

    /// <summary>Normalised state time (1 = one pass of the clip) from which the transition may be taken.</summary>
    public float ExitTime { get; set; } = 1f;

    /// <summary>For transitions from any state: whether it may restart the state it leads to.</summary>
    public bool CanTransitionToSelf { get; set; }

    public AnimatorTransition When(string parameter, AnimatorConditionMode mode, float threshold = 0f)
    {
        _conditions.Add(new AnimatorCondition(parameter, mode, threshold));
        return this;
    }

    /// <summary>Taken when the trigger (or bool) is set.</summary>
    public AnimatorTransition When(string parameter) => When(parameter, AnimatorConditionMode.If);

    public AnimatorTransition WhenNot(string parameter) => When(parameter, AnimatorConditionMode.IfNot);

    public AnimatorTransition AfterExitTime(float normalizedTime = 1f)
    {
        HasExitTime = true;
        ExitTime = normalizedTime;
        return this;
    }

    public AnimatorTransition FadeSeconds(float seconds)
    {
        Duration = MathF.Max(0f, seconds);
        return this;
    }

    internal bool CanTake(AnimatorParameters p, float normalizedTime)
    {
        if (HasExitTime && normalizedTime < ExitTime) return false;
        if (!HasExitTime && _conditions.Count == 0) return false;
        foreach (var c in _conditions)
        {
            if (!c.Holds(p)) return false;
        }

        return true;
    }

    internal void ConsumeTriggers(AnimatorParameters p)
    {
        foreach (var c in _conditions)
        {
            if (p.TryGetType(c.Parameter, out var type) && type == AnimatorParameterType.Trigger)
                p.Set(c.Parameter, AnimatorParameterType.Trigger, 0f);
        }
    }
}
