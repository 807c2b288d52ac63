namespace Engine.Core;

/// <summary>
/// A wait of scaled seconds that a routine keeps and yields again and again, so a routine that waits every frame
/// allocates nothing; its time starts anew on each yield. One routine at a time may yield it.
/// </summary>
public sealed class SecondsWait : Wait
{
    private double _until;

    public float Length { get; private set; }

    /// <summary>Sets the length of the next wait and returns this wait, to be yielded at once.</summary>
    public SecondsWait For(float seconds)
    {
        Length = seconds;
        return this;
    }

    internal override void Begin(FrameTime time) => _until = time.GameTime + Length;

    internal override bool IsDone(FrameTime time) => time.GameTime >= _until - 1e-9;
}
