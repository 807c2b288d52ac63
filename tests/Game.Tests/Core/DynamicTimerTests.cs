/*
 * Covers DynamicTimerController and the timer records it hands out: their ids, ticking, time
 * scale, listeners and removal. Host supplies an empty scene, and stepping its harness is what
 * makes the controller tick its running records, at 1/60 s per frame. A record starts stopped, so
 * tests that count on frames set IsRunning first. The last test calls Tick by hand and needs no
 * frames.
 */
using Engine.Core;
using Engine.Scenes;
using Engine.Testing;
using Game.Core;

namespace Game.Tests.Core;

public class DynamicTimerTests
{
    private static Harness Host()
    {
        var scenes = new SceneRegistry();
        scenes.Register("Empty", _ => { });
        return Harness.Create(scenes).Load("Empty");
    }

    [Fact]
    public void Records_get_ids_from_1_and_start_full_and_stopped()
    {
        using var h = Host();
        var controller = DynamicTimerController.Instance();

        var a = controller.CreateTimer(5f);
        var b = controller.CreateTimer(2f);

        Assert.Equal(new[] { 1L, 2L }, new[] { a.Id, b.Id });
        Assert.Equal(5f, a.Remaining);
        Assert.Equal(5f, a.Duration);
        Assert.False(a.IsRunning);
        Assert.Same(b, controller.GetTimer(2));
    }

    [Fact]
    public void Only_running_records_tick_and_they_run_on_past_zero()
    {
        using var h = Host();
        var controller = DynamicTimerController.Instance();
        var running = controller.CreateTimer(0.5f);
        var idle = controller.CreateTimer(0.5f);
        var ticks = new List<float>();
        running.AddTickListener(ticks.Add);
        running.IsRunning = true;

        h.Step(60);

        // 60 frames make one second, so 0.5 - 1 = -0.5: the record neither stops nor clamps at
        // zero.
        Assert.Equal(-0.5f, running.Remaining, 3);
        Assert.Equal(0.5f, running.Duration);
        Assert.Equal(0.5f, idle.Remaining);
        Assert.Equal(60, ticks.Count);
        Assert.All(ticks, dt => Assert.Equal(1f / 60f, dt, 5));
    }

    [Fact]
    public void Ticks_follow_the_time_scale()
    {
        using var h = Host();
        var t = DynamicTimerController.Instance().CreateTimer(10f);
        t.IsRunning = true;
        Time.TimeScale = 2f;

        // 30 frames of 1/60 s at double speed are one second of game time, so 10 falls to 9.
        h.Step(30);

        Assert.Equal(9f, t.Remaining, 3);
    }

    [Fact]
    public void Removed_records_and_listeners_hear_no_more_ticks()
    {
        using var h = Host();
        var controller = DynamicTimerController.Instance();
        var t = controller.CreateTimer(3f);
        var u = controller.CreateTimer(3f);
        int tTicks = 0, uTicks = 0;
        // A named local function, because RemoveTickListener needs a delegate equal to the one
        // that was added; a second lambda with the same body would not match.
        void CountU(float _) => uTicks++;
        t.AddTickListener(_ =>
        {
            tTicks++;
            // Removes the record from inside its own tick, while the controller is working through
            // its records; the other record must not miss a tick because of it.
            controller.RemoveTimer(t.Id);
        });
        u.AddTickListener(CountU);
        t.IsRunning = u.IsRunning = true;

        h.Step(3);
        u.RemoveTickListener(CountU);
        h.Step(3);

        Assert.Equal(1, tTicks);
        Assert.Null(controller.GetTimer(t.Id));
        Assert.Equal(3, uTicks);
        // Losing its listener does not stop the record: all 6 frames count, 3 - 0.1 = 2.9.
        Assert.Equal(3f - 6f / 60f, u.Remaining, 4);
    }

    [Fact]
    public void Tick_returns_the_remaining_time_and_passes_the_frame_time_on()
    {
        using var h = Host();
        var t = DynamicTimerController.Instance().CreateTimer(1f);
        float heard = 0f;
        t.AddTickListener(dt => heard = dt);

        // A direct call counts down even though IsRunning is still false: 1 - 0.25 = 0.75.
        Assert.Equal(0.75f, t.Tick(0.25f));
        Assert.Equal(0.25f, heard);
    }
}
