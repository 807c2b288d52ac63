/*
 * Pins down how Timer runs keyed countdowns: one callback after the scaled seconds, one wait per
 * key, and what restarting, stopping or loading a scene does to it. Each test builds a
 * ServiceHarness, starts timers on the shared Timer instance and moves time by stepping frames.
 * Callbacks write into locals, and asserts placed before and after the due moment show that a
 * timer fires neither early nor twice.
 */
using Game.Core;
using Game.Tests.Services;
using Timer = Game.Core.Timer;

namespace Game.Tests.Core;

public class TimerTests
{
    [Fact]
    public void A_timer_calls_back_once_after_its_scaled_seconds_and_frees_its_key()
    {
        using var s = new ServiceHarness();
        int calls = 0;
        Timer.Instance().StartTimer(TimerKey.ConfigWait, 1f, () => calls++);
        Assert.True(Timer.Instance().IsRunning(TimerKey.ConfigWait));

        // One second is sixty frames here: after 59 the count is still 0, and the next frame
        // brings it to 1.
        s.H.Step(59);
        Assert.Equal(0, calls);
        s.H.Step();
        Assert.Equal(1, calls);
        Assert.False(Timer.Instance().IsRunning(TimerKey.ConfigWait));
        s.H.StepSeconds(3);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void A_zero_second_timer_calls_back_on_the_next_frame_not_at_once()
    {
        using var s = new ServiceHarness();
        int calls = 0;
        Timer.Instance().StartTimer(TimerKey.ConfigRetry, 0f, () => calls++);
        Assert.Equal(0, calls);
        s.H.Step();
        Assert.Equal(1, calls);
    }

    [Fact]
    public void Starting_a_running_key_restarts_its_wait_and_the_first_callback_never_fires()
    {
        using var s = new ServiceHarness();
        var fired = new List<string>();
        Timer.Instance().StartTimer(TimerKey.ConfigRetry, 1f, () => fired.Add("first"));
        s.H.StepSeconds(0.5f);
        Timer.Instance().StartTimer(TimerKey.ConfigRetry, 1f, () => fired.Add("second"));

        // The first wait would have ended at 1.0 s, the restarted one ends at 0.5 + 1.0 = 1.5 s.
        // The clock now reaches 1.4 s, so an empty list proves the first was dropped; the next 0.2
        // s passes 1.5 s.
        s.H.StepSeconds(0.9f);
        Assert.Empty(fired);
        s.H.StepSeconds(0.2f);
        Assert.Equal(new[] { "second" }, fired);
        s.H.StepSeconds(2f);
        Assert.Equal(new[] { "second" }, fired);
    }

    [Fact]
    public void Keys_are_independent_and_stopping_one_leaves_the_other()
    {
        using var s = new ServiceHarness();
        var fired = new List<TimerKey>();
        Timer.Instance().StartTimer(TimerKey.ConfigWait, 0.5f, () => fired.Add(TimerKey.ConfigWait));
        Timer.Instance().StartTimer(TimerKey.ConfigRetry, 0.5f, () => fired.Add(TimerKey.ConfigRetry));
        // Both waits would end at 0.5 s. Stopping one before any frame has run leaves only the
        // other to report.
        Timer.Instance().StopTimer(TimerKey.ConfigWait);
        s.H.StepSeconds(1f);
        Assert.Equal(new[] { TimerKey.ConfigRetry }, fired);
    }

    [Fact]
    public void Debug_lines_tell_start_end_clean_and_stop_but_stopping_an_idle_key_says_nothing()
    {
        using var s = new ServiceHarness(debug: true);
        Timer.Instance().StopTimer(TimerKey.ConfigWait);
        Assert.DoesNotContain(s.Lines, l => l.Contains("timer", StringComparison.Ordinal));

        // A null callback is accepted: the timer still runs out and writes its end and clean
        // lines. The second timer is stopped before a frame passes, so it writes only start and
        // stop.
        Timer.Instance().StartTimer(TimerKey.ConfigWait, 0.25f, null);
        s.H.StepSeconds(0.5f);
        Timer.Instance().StartTimer(TimerKey.ConfigRetry, 5f, null);
        Timer.Instance().StopTimer(TimerKey.ConfigRetry);
        Assert.Equal(
            new[]
            {
                "Start timer : ConfigWait -> sec -> 0.25", "End timer : ConfigWait", "Clean timer : ConfigWait",
                "Start timer : ConfigRetry -> sec -> 5", "Stop timer : ConfigRetry",
            },
            s.Lines.Where(l => l.Contains("timer", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_timer_keeps_running_across_a_scene_load()
    {
        using var s = new ServiceHarness();
        int calls = 0;
        Timer.Instance().StartTimer(TimerKey.ConfigWait, 1f, () => calls++);
        // The wait is split around the load: 0.5 s before and 0.6 s after make 1.1 s, enough only
        // if the load neither drops nor restarts the timer.
        s.H.StepSeconds(0.5f);
        s.Host.Scenes.LoadSceneAsync(ServiceHarness.Second);
        s.H.StepSeconds(0.6f);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void A_callback_may_start_its_own_key_again()
    {
        using var s = new ServiceHarness();
        int calls = 0;
        void Again()
        {
            calls++;
            // Restarting from inside the callback works only if the cleanup of the finished wait
            // does not remove the new one under the same key.
            Timer.Instance().StartTimer(TimerKey.ConfigRetry, 1f, Again);
        }

        Timer.Instance().StartTimer(TimerKey.ConfigRetry, 1f, Again);
        // Callbacks fall at about 1, 2 and 3 s. The extra 0.01 s leaves room for the third, while
        // the fourth wait is still running.
        s.H.StepSeconds(3.01f);
        Assert.Equal(3, calls);
        Assert.True(Timer.Instance().IsRunning(TimerKey.ConfigRetry));
    }

    [Fact]
    public void Timers_count_scaled_time()
    {
        using var s = new ServiceHarness();
        int calls = 0;
        Engine.Core.Time.TimeScale = 0.5f;
        Timer.Instance().StartTimer(TimerKey.ConfigWait, 1f, () => calls++);
        // At half speed 1.5 s of stepping counts as 0.75 s, too little. Another 0.6 s makes 2.1 s,
        // which counts as 1.05 s.
        s.H.StepSeconds(1.5f);
        Assert.Equal(0, calls);
        s.H.StepSeconds(0.6f);
        Assert.Equal(1, calls);
    }
}
