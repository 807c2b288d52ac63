/*
 * Checks when routines started on a component resume, stop and wait for one another. Each test
 * builds an empty scene with one owner object, starts iterators on it, and moves time only by
 * stepping the harness, so results are exact frame numbers. Time is global state that the tests
 * read and change, so the harness is kept in a using variable and disposed when the test ends.
 */
using Engine.Core;
using Engine.Scenes;
using Engine.Testing;

namespace Engine.Tests.Core;

public class RoutineTests
{
    private sealed class Host0 : Component
    {
    }

    /// <summary>
    /// The scene is loaded before the owner is created, and the harness goes back to the caller,
    /// who must dispose it.
    /// </summary>
    private static (Harness H, Host0 C) Setup()
    {
        var scenes = new SceneRegistry();
        scenes.Register("Empty", _ => { });
        var h = Harness.Create(scenes).Load("Empty");
        var c = new SceneObject("owner").AddComponent<Host0>();
        return (h, c);
    }

    /// <summary>
    /// Calls the wait factory once per pass, so a repeated mark gets a new wait each time. The
    /// frame is noted after the yield, so the list holds the frames of resumption, not of starting.
    /// </summary>
    private static IEnumerator<object?> Mark(List<long> frames, Func<object?> wait, int times = 1)
    {
        for (int i = 0; i < times; i++)
        {
            yield return wait();
            frames.Add(Time.FrameCount);
        }
    }

    [Fact]
    public void Waiting_one_frame_resumes_on_the_next_frame_not_at_once()
    {
        var (h, c) = Setup();
        using var _ = h;
        h.Step(); // frame 1
        var frames = new List<long>();
        c.StartRoutine(Mark(frames, () => null, times: 3));
        Assert.Empty(frames);
        h.Step(3);
        Assert.Equal(new long[] { 2, 3, 4 }, frames);
    }

    /// <summary>
    /// One second at scale 1 takes 60 frames, so a step is 1/60 s; at scale 0.5 each step adds half
    /// as much and the wait takes 120. A wait of zero seconds still costs one frame.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 60)]
    [InlineData(0.5f, 1f, 120)]
    [InlineData(2f, 1f, 30)]
    [InlineData(1f, 0f, 1)]
    public void Scaled_seconds_follow_the_time_scale(float timeScale, float seconds, int expectedFrames)
    {
        var (h, c) = Setup();
        using var _ = h;
        Time.TimeScale = timeScale;
        long startFrame = Time.FrameCount;
        var frames = new List<long>();
        c.StartRoutine(Mark(frames, () => Wait.Seconds(seconds)));
        h.Step(expectedFrames - 1);
        // For zero seconds no step has been made yet, and only the resume frame, startFrame + 1,
        // is checked.
        if (seconds > 0) Assert.Empty(frames);
        h.Step(1);
        Assert.Equal(new[] { startFrame + expectedFrames }, frames);
    }

    [Fact]
    public void A_paused_clock_holds_scaled_waits_but_not_real_ones()
    {
        var (h, c) = Setup();
        using var _ = h;
        Time.TimeScale = 0f;
        var scaled = new List<long>();
        var real = new List<long>();
        c.StartRoutine(Mark(scaled, () => Wait.Seconds(0.5f)));
        c.StartRoutine(Mark(real, () => Wait.RealSeconds(0.5f)));
        // Sixty steps make one second, well past the 0.5 s wait, yet at scale 0 scaled time gains
        // nothing.
        h.Step(60);
        Assert.Empty(scaled);
        Assert.Single(real);
    }

    [Fact]
    public void Until_resumes_in_the_frame_the_condition_first_holds()
    {
        var (h, c) = Setup();
        using var _ = h;
        bool flag = false;
        var frames = new List<long>();
        c.StartRoutine(Mark(frames, () => Wait.Until(() => flag)));
        h.Step(5);
        Assert.Empty(frames);
        flag = true;
        // Read after the five idle steps, so the expected frame is the very first one stepped with
        // the flag set.
        long now = Time.FrameCount;
        h.Step();
        Assert.Equal(new[] { now + 1 }, frames);
    }

    [Fact]
    public void Routines_stop_with_their_object_on_deactivation_and_destruction_and_on_request()
    {
        var (h, c) = Setup();
        using var _ = h;
        var a = new List<long>();
        // A hundred passes outlast the steps made here, so only a stop can explain why the marks
        // cease.
        var r1 = c.StartRoutine(Mark(a, () => null, times: 100));
        h.Step(2);
        c.SceneObject.SetActive(false);
        Assert.False(r1.IsRunning);
        c.SceneObject.SetActive(true);
        h.Step(2);
        // Both marks date from the two steps before deactivation; switching the object on again
        // does not revive the routine.
        Assert.Equal(2, a.Count);

        var b = new List<long>();
        var r2 = c.StartRoutine(Mark(b, () => null, times: 100));
        c.StopRoutine(r2);
        h.Step(2);
        Assert.Empty(b);

        var d = new List<long>();
        c.StartRoutine(Mark(d, () => null, times: 100));
        SceneObject.Destroy(c.SceneObject);
        h.Step(3);
        // Allows one mark, leaving open whether the routine still runs once in the frame of its
        // destruction.
        Assert.True(d.Count <= 1);
    }

    [Fact]
    public void Nested_iterators_and_routine_handles_are_awaited()
    {
        var (h, c) = Setup();
        using var _ = h;
        var log = new List<string>();
        IEnumerator<object?> Inner()
        {
            log.Add("inner-start");
            yield return Wait.Seconds(0.1f);
            log.Add("inner-end");
        }

        IEnumerator<object?> Outer(Routine other)
        {
            yield return Inner();
            log.Add("after-inner");
            yield return other;
            log.Add("after-other");
        }

        var other = c.StartRoutine(Mark(new List<long>(), () => Wait.Seconds(1f)));
        c.StartRoutine(Outer(other));
        // Ten steps are about 0.17 s: past the inner 0.1 s wait, but short of the other routine's
        // full second.
        h.Step(10);
        Assert.Equal(new[] { "inner-start", "inner-end", "after-inner" }, log);
        h.StepSeconds(1f);
        Assert.Equal("after-other", log[^1]);
    }
}
