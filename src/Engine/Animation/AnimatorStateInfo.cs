namespace Engine.Animation;

/// <summary>What an animator is playing: the state's name, its clip length and how far it has played (1 = one pass).</summary>
public readonly record struct AnimatorStateInfo(string Name, float NormalizedTime, float Length, bool IsLooping)
{
    public bool IsName(string name) => string.Equals(Name, name, StringComparison.Ordinal);
}
