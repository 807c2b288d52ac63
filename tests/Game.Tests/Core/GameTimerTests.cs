/*
 * Checks the countdown, its text, its elapsed count and the elimination it causes at zero. The
 * text tests call TimeText.Format directly. The timer tests use Countdown, which puts one
 * GameTimer in an empty scene with a fixed frame length, so that a number of steps is an exact
 * amount of game time. The elimination tests need a room, a doll and runners, and take them from
 * RaceFixture. In both setups nothing moves until the harness is stepped, so a test can change
 * state between two frames.
 */
using Engine.Core;
using Engine.Scenes;
using Engine.Testing;
using Game.Character;
using Game.Core;

namespace Game.Tests.Core;

public class GameTimerTests
{
    /// <summary>
    /// Builds the timer after the scene has loaded and hands the harness to the caller, who must
    /// dispose it. The seconds and both labels are set in the AddComponent callback, early enough
    /// for the first text to be written during creation.
    /// </summary>
    private static (Harness H, GameTimer Timer, TextProbe Label, TextProbe Mirror) Countdown(float seconds, float frameSeconds = 1f / 60f)
    {
        var scenes = new SceneRegistry();
        scenes.Register("Empty", _ => { });
        var h = Harness.Create(scenes).Load("Empty");
        ((FixedClock)h.Host.Clock).FrameSeconds = frameSeconds;
        var label = new TextProbe();
        var mirror = new TextProbe();
        var timer = new SceneObject("Timer").AddComponent<GameTimer>(t =>
        {
            t.timer = seconds;
            t.timerLabel = label;
            t.additionalsTimerLabels.Add(mirror);
        });
        return (h, timer, label, mirror);
    }

    /// <summary>
    /// The value is rounded to milliseconds first and then cut to whole seconds: 0.9996 becomes
    /// 1.000 and shows 00:01, while 0.9994 becomes 0.999 and shows 00:00. Hours are dropped, so
    /// 3661, which is 1 h 1 min 1 s, shows 01:01.
    /// </summary>
    [Theory]
    [InlineData(75.4, "01:15")]
    [InlineData(9.7, "00:09")]
    [InlineData(3600, "00:00")]
    [InlineData(3599, "59:59")]
    [InlineData(3661, "01:01")]
    [InlineData(600, "10:00")]
    [InlineData(0, "00:00")]
    [InlineData(0.0004, "00:00")]
    [InlineData(0.9994, "00:00")]
    [InlineData(0.9996, "00:01")]
    [InlineData(59.9996, "01:00")]
    public void Time_text_rounds_to_the_millisecond_and_drops_whole_hours(double seconds, string expected)
    {
        Assert.Equal(expected, TimeText.Format(seconds));
    }

    [Fact]
    public void The_countdown_text_of_59_9996_single_precision_seconds_shows_a_full_minute()
    {
        Assert.Equal("01:00", TimeText.Format(59.9996f));
    }

    /// <summary>
    /// The label is read before any step, which proves that creation itself writes it. The 120
    /// frames that follow are two seconds in which a timer that was not started must lose nothing.
    /// </summary>
    [Fact]
    public void Creation_writes_the_starting_time_and_an_idle_timer_keeps_it()
    {
        var (h, timer, label, mirror) = Countdown(95f);
        using var _ = h;
        Assert.Same(timer, GameTimer.instance);
        Assert.Equal("01:35", label.Text);

        h.Step(120);

        Assert.Equal(95f, timer.timer);
        Assert.Equal(0, timer.GetElapsedSeconds());
        Assert.Equal("01:35", label.Text);
        Assert.Equal("01:35", mirror.Text);
    }

    [Fact]
    public void A_running_countdown_falls_by_frame_time_stops_at_zero_while_elapsed_keeps_counting()
    {
        var (h, timer, label, mirror) = Countdown(10f);
        using var _ = h;
        timer.StartTimer();

        // Sixty frames of 1/60 s take one second off. The float sum may land a hair beside 9,
        // hence the comparison to three decimals; the rounding to milliseconds keeps the label
        // from dropping to 00:08.
        h.Step(60);
        Assert.Equal(9f, timer.timer, 3);
        Assert.Equal("00:09", label.Text);
        Assert.Equal(label.Text, mirror.Text);

        // Ten more seconds pass with only nine left, so the countdown is held at 0 while the
        // elapsed count reaches 1 + 10 = 11. The start value stays at 10.
        h.Step(600);
        Assert.Equal(0f, timer.timer);
        Assert.Equal("00:00", label.Text);
        Assert.Equal(11, timer.GetElapsedSeconds());
        Assert.Equal(10, timer.GetStartSeconds());
    }

    [Fact]
    public void Stopping_freezes_the_countdown_the_elapsed_count_and_the_labels()
    {
        var (h, timer, label, _) = Countdown(20f);
        using var __ = h;
        timer.StartTimer();
        h.Step(90);
        timer.StopTimer();
        string shown = label.Text;
        int elapsed = timer.GetElapsedSeconds();

        // Writing to a stopped timer changes the field but not the label. A timer that has not
        // been started behaves differently: there the new value shows on the next frame.
        timer.timer = 3f;
        h.Step(300);

        Assert.Equal(3f, timer.timer);
        Assert.Equal(shown, label.Text);
        Assert.Equal(elapsed, timer.GetElapsedSeconds());
    }

    [Fact]
    public void Time_added_while_idle_shows_on_the_next_frame()
    {
        var (h, timer, label, _) = Countdown(30f);
        using var __ = h;
        h.Step();
        // The label is redrawn by the frame and not by the assignment, so it still reads 00:30
        // until the next step.
        timer.timer += 15f;
        Assert.Equal("00:30", label.Text);

        h.Step();

        Assert.Equal("00:45", label.Text);
    }

    [Fact]
    public void The_countdown_follows_the_time_scale()
    {
        var (h, timer, _, _) = Countdown(10f);
        using var __ = h;
        Time.TimeScale = 0.5f;
        timer.StartTimer();

        // 120 frames at half speed count as 120 / 60 * 0.5 = 1 second.
        h.Step(120);

        Assert.Equal(9f, timer.timer, 3);
    }

    /// <summary>
    /// Half-second frames are exact in binary, so the sums hit true halves: 3 frames give 1.5 and
    /// round to 2, 5 give 2.5 and also round to 2, 151 give 75.5 and round to 76, shown as 01:16.
    /// </summary>
    [Theory]
    [InlineData(3, 2, "00:02")]
    [InlineData(5, 2, "00:02")]
    [InlineData(7, 4, "00:04")]
    [InlineData(25, 12, "00:12")]
    [InlineData(27, 14, "00:14")]
    [InlineData(151, 76, "01:16")]
    public void Elapsed_seconds_round_halves_to_the_even_neighbour(int halfSecondFrames, int seconds, string text)
    {
        var (h, timer, _, _) = Countdown(999f, frameSeconds: 0.5f);
        using var __ = h;
        timer.StartTimer();

        h.Step(halfSecondFrames);

        Assert.Equal(seconds, timer.GetElapsedSeconds());
        Assert.Equal(text, timer.GetElapsedText());
    }

    [Theory]
    [InlineData(2.5f, 2)]
    [InlineData(3.5f, 4)]
    [InlineData(10.4f, 10)]
    [InlineData(10.6f, 11)]
    public void Start_seconds_are_the_countdown_rounded_halves_to_even(float countdown, int expected)
    {
        var (h, timer, _, _) = Countdown(countdown);
        using var __ = h;
        timer.StartTimer();
        Assert.Equal(expected, timer.GetStartSeconds());
    }

    [Fact]
    public void A_zero_countdown_eliminates_the_remaining_runners_on_the_first_frame_before_play()
    {
        // Uses Load and not Started, because Started would already run the first frame, and the
        // finished flag has to be set before it.
        using var f = new RaceFixture { countdown = 0f };
        f.Load();
        f.bots[0].isFinished = true;

        f.H.Step();

        Assert.Equal(RoomState.Prepare, f.room.GetState());
        Assert.True(f.player.isCaught);
        Assert.True(f.bots[1].isCaught);
        Assert.False(f.bots[0].isCaught);
    }

    [Fact]
    public void Elimination_repeats_while_the_countdown_is_zero_and_ends_when_it_is_stopped()
    {
        using var f = new RaceFixture { countdown = 0f, botCount = 0 };
        f.Started();
        var late = new SceneObject("Late").AddComponent<HumanoidController>();
        f.race!.AddHumanoid(late);

        f.H.Step();
        Assert.True(late.isCaught);

        // The elimination at zero runs although the race was never started, and StopTimer is what
        // ends it. A runner added afterwards stays free over five frames.
        f.timer.StopTimer();
        var later = new SceneObject("Later").AddComponent<HumanoidController>();
        f.race.AddHumanoid(later);
        f.H.Step(5);
        Assert.False(later.isCaught);
    }

    /// <summary>
    /// The two halves each take away one condition: first there is time left on the countdown, then
    /// the countdown is zero but no doll exists.
    /// </summary>
    [Fact]
    public void Time_left_or_no_doll_eliminates_nobody()
    {
        using (var f = new RaceFixture { countdown = 0.5f })
        {
            f.Started();
            f.H.Step(5);
            Assert.False(f.player.isCaught);
        }

        using (var f = new RaceFixture { countdown = 0f, withDoll = false })
        {
            f.Started();
            f.H.Step(5);
            Assert.False(f.player.isCaught);
        }
    }
}
