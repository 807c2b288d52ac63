/*
 * Checks the timing and life cycle of tweens on position, rotation and scale. The harness runs 60
 * frames to the second, so the tests turn seconds into whole frames and look at the value just
 * before, at and after a boundary. A tween counts its delay first, then moves its factor from 0 to
 * 1, and on finishing disables itself and raises OnFinished. Playing, reversing, resetting and
 * looping all act on that same factor and direction.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Tweens;

namespace Engine.Tests.Tweens;

public class TweenTests
{
    private static Vector3 Start => Vector3.Zero;
    private static Vector3 End => new(6, 0, -3);

    /// <summary>
    /// Builds a mover that is disabled by default, so nothing moves until the test calls a play
    /// method. The settings are made in the AddComponent callback, before the tween runs its first
    /// frame.
    /// </summary>
    private static PositionTween Mover(float delay, float duration, Ease ease = Ease.Linear, LoopMode loop = LoopMode.Once, bool enabled = false) =>
        new SceneObject("mover").AddComponent<PositionTween>(t =>
        {
            t.From = Start;
            t.To = End;
            t.Delay = delay;
            t.Duration = duration;
            t.Ease = ease;
            t.LoopMode = loop;
            t.Enabled = enabled;
        });

    [Theory]
    [InlineData(0f, 0.5f, Ease.Linear)]
    [InlineData(0.25f, 1f, Ease.QuadInOut)]
    [InlineData(1f, 0.5f, Ease.BackOut)]
    [InlineData(0f, 2f, Ease.BounceOut)]
    public void A_tween_reaches_its_end_value_exactly_when_delay_and_duration_are_over(float delay, float duration, Ease ease)
    {
        using var h = EmptyScene.Start();
        var t = Mover(delay, duration, ease);
        int finished = 0;
        t.OnFinished += _ => finished++;
        t.ResetToBeginning();
        t.PlayForward();
        // Delay 0.25 and duration 1 give 1.25 * 60 = 75 frames. Rounding guards against a product
        // that lands just under a whole number, which the cast would cut down by one.
        int frames = (int)MathF.Round((delay + duration) * 60f);

        // One frame short of the end the tween must still be running, so finishing too early fails
        // as surely as finishing too late.
        h.Step(frames - 1);
        Assert.True(t.Enabled);
        Assert.NotEqual(End, t.Transform.LocalPosition);
        Assert.Equal(0, finished);

        h.Step();
        Assert.Equal(End, t.Transform.LocalPosition);
        Assert.False(t.Enabled);
        Assert.Equal(1, finished);

        // Further frames must neither move the value nor raise OnFinished a second time.
        h.Step(30);
        Assert.Equal(End, t.Transform.LocalPosition);
        Assert.Equal(1, finished);
    }

    [Fact]
    public void The_value_stays_at_the_start_during_the_delay()
    {
        using var h = EmptyScene.Start();
        var t = Mover(0.5f, 1f);
        // A position off the path, so finding Start later shows that the tween really wrote it.
        t.Transform.LocalPosition = new Vector3(9, 9, 9);
        t.ResetToBeginning();
        t.PlayForward();
        // The delay is 30 frames, so frame 29 is still inside it.
        h.Step(29);
        Assert.Equal(Start, t.Transform.LocalPosition);
        // Frame 60 is one second in: 0.5 of delay and 0.5 of the one second duration, hence the
        // midpoint.
        h.Step(31);
        Assert.Equal(Vector3.Lerp(Start, End, 0.5f), t.Transform.LocalPosition, new Vector3Comparer(1e-4f));
    }

    [Fact]
    public void Reset_puts_the_value_back_and_makes_the_delay_count_again()
    {
        using var h = EmptyScene.Start();
        var t = Mover(0.25f, 1f);
        t.PlayForward();
        // 45 frames are 0.75 seconds: 0.25 of delay, then halfway along the path.
        h.Step(45);
        Assert.NotEqual(Start, t.Transform.LocalPosition);

        t.ResetToBeginning();
        Assert.Equal(Start, t.Transform.LocalPosition);
        Assert.Equal(0f, t.Factor);
        // The delay runs again for 15 frames, then 60 frames cover the whole path. There is no
        // second PlayForward, so a reset leaves a running tween running.
        h.Step(15);
        Assert.Equal(Start, t.Transform.LocalPosition);
        h.Step(60);
        Assert.Equal(End, t.Transform.LocalPosition);
    }

    [Fact]
    public void An_enabled_tween_plays_by_itself_and_a_disabled_one_does_not()
    {
        using var h = EmptyScene.Start();
        var playing = Mover(0f, 0.5f, enabled: true);
        var idle = Mover(0f, 0.5f, enabled: false);
        h.Step(30);
        Assert.Equal(End, playing.Transform.LocalPosition);
        Assert.Equal(Vector3.Zero, idle.Transform.LocalPosition);
        Assert.Equal(0f, idle.Factor);
    }

    [Fact]
    public void Play_reverse_from_the_end_returns_to_the_start()
    {
        using var h = EmptyScene.Start();
        var t = Mover(0f, 0.5f);
        t.PlayForward();
        h.Step(30);
        t.PlayReverse();
        // The forward run had disabled the tween; playing in reverse enables it again.
        Assert.True(t.Enabled);
        h.Step(15);
        Assert.Equal(Vector3.Lerp(Start, End, 0.5f), t.Transform.LocalPosition, new Vector3Comparer(1e-4f));
        h.Step(15);
        Assert.Equal(Start, t.Transform.LocalPosition);
        Assert.False(t.Enabled);
    }

    /// <summary>
    /// With a one second duration, 75 frames are 1.25 seconds. Loop has restarted and stands at
    /// 0.25; PingPong has turned and come back to 0.75. After 135 frames, 2.25 seconds, PingPong
    /// has turned twice and moves forward at 0.25.
    /// </summary>
    [Theory]
    [InlineData(LoopMode.Loop, 75, 0.25f, true)]
    [InlineData(LoopMode.PingPong, 75, 0.75f, false)]
    [InlineData(LoopMode.PingPong, 135, 0.25f, true)]
    public void Looping_tweens_keep_playing(LoopMode mode, int frames, float expectedFactor, bool expectForward)
    {
        using var h = EmptyScene.Start();
        var t = Mover(0f, 1f, loop: mode);
        int finished = 0;
        t.OnFinished += _ => finished++;
        t.PlayForward();
        h.Step(frames);
        Assert.Equal(expectedFactor, t.Factor, 3);
        Assert.Equal(expectForward, t.IsForward);
        Assert.True(t.Enabled);
        // OnFinished stays silent for looping modes, so code waiting on it would wait for as long
        // as the tween loops.
        Assert.Equal(0, finished);
    }

    [Fact]
    public void Ignore_time_scale_keeps_a_tween_moving_when_time_is_stopped()
    {
        using var h = EmptyScene.Start();
        var scaled = Mover(0f, 1f);
        var real = Mover(0f, 1f);
        real.IgnoreTimeScale = true;
        scaled.PlayForward();
        real.PlayForward();
        // TimeScale is static and reaches both tweens, so only the IgnoreTimeScale flag tells them
        // apart.
        Time.TimeScale = 0f;
        h.Step(30);
        Assert.Equal(0f, scaled.Factor);
        Assert.Equal(0.5f, real.Factor, 3);
    }

    [Fact]
    public void A_rotation_tween_from_0_to_360_makes_a_full_turn()
    {
        using var h = EmptyScene.Start();
        // Enabled is not set here, so the tween plays because components start enabled.
        var t = new SceneObject("spinner").AddComponent<RotationTween>(r =>
        {
            r.From = Vector3.Zero;
            r.To = new Vector3(0, 0, 360);
            r.Duration = 1f;
        });
        h.Step(30);
        // 0 and 360 degrees are the same orientation, so a tween between quaternions would not
        // move at all. The 180 at half time shows that the angles themselves are interpolated.
        Assert.Equal(180f, t.Transform.LocalEulerAngles.Z, 2);
        h.Step(30);
        // Compares orientations rather than Euler angles, since a full turn may read as 0 or as
        // 360.
        Assert.True(Mathematics.Euler.Angle(Quaternion.Identity, t.Transform.LocalRotation) < 0.01f);
    }

    [Fact]
    public void A_scale_tween_can_overshoot_with_a_back_ease()
    {
        using var h = EmptyScene.Start();
        var t = new SceneObject("pop").AddComponent<ScaleTween>(s =>
        {
            s.From = Vector3.Zero;
            s.To = Vector3.One;
            s.Duration = 1f;
            s.Ease = Ease.BackOut;
        });
        float peak = 0f;
        for (int i = 0; i < 60; i++)
        {
            h.Step();
            // The peak is sampled after each frame because the overshoot is gone by the end, where
            // the scale must be exactly one.
            peak = MathF.Max(peak, t.Transform.LocalScale.X);
        }

        Assert.True(peak > 1.05f, $"peak {peak}");
        Assert.Equal(Vector3.One, t.Transform.LocalScale);
    }
}
