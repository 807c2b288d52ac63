namespace Engine.Animation;

/// <summary>
/// A call made when a clip's playback passes <see cref="Time"/> seconds: the animator calls the method
/// <see cref="FunctionName"/> on the components beside it (without arguments, or with the event, a string, a float or an int).
/// </summary>
public sealed record AnimationEvent(float Time, string FunctionName)
{
    public string StringParameter { get; init; } = string.Empty;

    public float FloatParameter { get; init; }

    public int IntParameter { get; init; }
}
