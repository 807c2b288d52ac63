namespace Engine.Animation;

/// <summary>A state of an animator controller: a clip played at a speed (optionally scaled by a float parameter) and its transitions.</summary>
public sealed class AnimatorState
{
    private readonly List<AnimatorTransition> _transitions = new();

    public AnimatorState(string name, AnimationClip clip)
    {
        Name = name;
        Clip = clip;
    }

    public string Name { get; }

    public AnimationClip Clip { get; }

    public float Speed { get; set; } = 1f;

    /// <summary>A float parameter that multiplies <see cref="Speed"/> ("jumpSpeedModif", say), or null.</summary>
    public string? SpeedParameter { get; set; }

    public IReadOnlyList<AnimatorTransition> Transitions => _transitions;

    public AnimatorTransition AddTransition(string destination)
    {
        var t = new AnimatorTransition(destination);
        _transitions.Add(t);
        return t;
    }

    internal float EffectiveSpeed(AnimatorParameters p) => SpeedParameter is null ? Speed : Speed * p.GetFloat(SpeedParameter);
}
