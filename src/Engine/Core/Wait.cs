namespace Engine.Core;

/// <summary>What a routine may yield: wait scaled or unscaled seconds, or until a condition holds; null waits one frame.</summary>
public abstract class Wait
{
    public static Wait Seconds(float seconds) => new ScaledSeconds(seconds);

    public static Wait RealSeconds(float seconds) => new UnscaledSeconds(seconds);

    public static Wait Until(Func<bool> condition) => new UntilCondition(condition, expected: true);

    public static Wait While(Func<bool> condition) => new UntilCondition(condition, expected: false);

    /// <summary>Called when the routine yields this instruction.</summary>
    internal virtual void Begin(FrameTime time) { }

    /// <summary>Checked once per frame, from the frame after the yield on.</summary>
    internal abstract bool IsDone(FrameTime time);

    private sealed class ScaledSeconds(float seconds) : Wait
    {
        private double _until;

        internal override void Begin(FrameTime time) => _until = time.GameTime + seconds;

        internal override bool IsDone(FrameTime time) => time.GameTime >= _until - 1e-9;
    }

    private sealed class UnscaledSeconds(float seconds) : Wait
    {
        private double _until;

        internal override void Begin(FrameTime time) => _until = time.UnscaledTime + seconds;

        internal override bool IsDone(FrameTime time) => time.UnscaledTime >= _until - 1e-9;
    }

    private sealed class UntilCondition(Func<bool> condition, bool expected) : Wait
    {
        internal override bool IsDone(FrameTime time) => condition() == expected;
    }
}
