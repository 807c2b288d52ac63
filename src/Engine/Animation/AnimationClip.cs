namespace Engine.Animation;

/// <summary>
/// A motion over time for the bones under an animator, with its length, whether it loops, and its animation events.
/// Clips are shared definitions: they hold no per-character state.
/// </summary>
public abstract class AnimationClip
{
    private readonly List<AnimationEvent> _events = new();

    protected AnimationClip(string name, float length, bool loop)
    {
        Name = name;
        Length = MathF.Max(length, 1e-4f);
        IsLooping = loop;
    }

    public string Name { get; }

    /// <summary>Seconds of one pass.</summary>
    public float Length { get; }

    public bool IsLooping { get; }

    /// <summary>Events in time order.</summary>
    public IReadOnlyList<AnimationEvent> Events => _events;

    public AnimationClip AddEvent(float time, string functionName) => AddEvent(new AnimationEvent(time, functionName));

    public AnimationClip AddEvent(AnimationEvent e)
    {
        int i = 0;
        while (i < _events.Count && _events[i].Time <= e.Time) i++;
        _events.Insert(i, e);
        return this;
    }

    /// <summary>Writes the pose at a time in [0, Length] onto a buffer that starts at the bind pose.</summary>
    public abstract void Sample(float time, IAnimatorParameters parameters, PoseBuffer pose);

    /// <summary>The clip time for seconds spent in a state: wrapped when looping, held at the end otherwise.</summary>
    public float ClipTime(float stateTime)
    {
        if (stateTime <= 0f) return 0f;
        if (!IsLooping) return MathF.Min(stateTime, Length);
        return stateTime - MathF.Floor(stateTime / Length) * Length;
    }

    public override string ToString() => $"{Name} ({Length:0.###} s{(IsLooping ? ", loop" : string.Empty)})";
}
