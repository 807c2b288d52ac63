/*
 * Checks that a run is recorded while a replayable scene plays and that watching it repeats the
 * run exactly. A Walker turns time, input and random numbers into lines of text, so two runs are
 * equal when their lines are. Recording starts when a scene marked replayable is built and ends
 * with EndRun or when another scene is asked for; the result is then in LastRun. To watch a run, a
 * test calls Watch first and then loads the run's scene, which the playback waits for.
 */
using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.Replay;
using Engine.Scenes;
using Engine.Testing;
using In = Engine.Input.Input;

namespace Engine.Tests.Replay;

public class ReplaySystemTests
{
    /// <summary>Walks while W is held, jitters by the random numbers and the mouse, and writes down where it is each frame.</summary>
    private sealed class Walker : Component
    {
        /// <summary>
        /// Static, so it outlives the walkers and collects lines from each scene in turn. A test
        /// that reads it must clear it first.
        /// </summary>
        public static readonly List<string> Trace = new();

        /// <summary>
        /// Draws a number before the first update, so the trace shows whether the seed was in place
        /// by the time the scene's objects woke.
        /// </summary>
        protected internal override void Awake() => Trace.Add($"awake {Rng.Range(0, 1000)}");

        protected internal override void Update()
        {
            var p = Transform.Position;
            if (In.GetKey(Key.W)) p.Z += 3f * Time.DeltaTime;
            if (In.GetMouseButtonDown(MouseButton.Left)) p.X += In.MousePosition.X * 0.001f;
            if (In.GetKeyDown(Key.S)) Time.TimeScale = 0.5f;
            // One random number is used per update, so a single extra or missing draw shifts the
            // later lines as well and can't go unnoticed.
            p.Y = Rng.Value + In.MouseDelta.X;
            Transform.Position = p;
            // The "R" format writes floats and doubles so that they read back to the same value,
            // which makes comparing the text as strict as comparing the numbers. The invariant
            // culture keeps the machine's language settings out of it.
            Trace.Add(FormattableString.Invariant($"{Time.GameTime:R} {Time.DeltaTime:R} {p.X:R} {p.Y:R} {p.Z:R}"));
        }
    }

    /// <summary>Pauses the host on the frames it is told, as a covering advert would, and lets go when it is closed.</summary>
    private sealed class FakeAdvert(Host host) : IFrameSystem
    {
        /// <summary>
        /// Holds frame numbers as the host counts them, not counted from the start of the run, so a
        /// test adds its own first frame to them.
        /// </summary>
        public readonly HashSet<long> frames = new();

        public int FrameOrder => -100;

        public void EarlyUpdate() => host.SetPaused("ad", frames.Contains(host.Time.FrameCount));
    }

    private static SceneRegistry Scenes() => new SceneRegistryBuilder()
        .Add("Walk", replayable: true)
        .Add("Other", replayable: true)
        .Add("Menu", replayable: false)
        .Registry;

    private sealed class SceneRegistryBuilder
    {
        public SceneRegistry Registry { get; } = new();

        public SceneRegistryBuilder Add(string name, bool replayable)
        {
            // This runs each time the scene is built, not when it is registered, so it finds the
            // host of that moment. The scene is marked before its walker is made.
            Registry.Register(name, _ =>
            {
                if (replayable) Host.Current.Replays.MarkReplayable();
                new SceneObject("walker").AddComponent<Walker>();
            });
            return this;
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_watched_run_repeats_every_frame_of_the_run_and_then_hands_back_the_live_clock_and_input(bool builtInAFrame)
    {
        // Two ways to open the scene are tried. LoadSceneAsync followed by a step builds it inside
        // a frame, which then belongs to the run and makes 61 frames; Load builds it between
        // frames, and the run has just the 60 steps of the loop.
        using var h = Harness.Create(Scenes(), seed: 11);
        var advert = new FakeAdvert(h.Host);
        h.Host.AddFrameSystem(advert);
        var clock = (FixedClock)h.Host.Clock;
        Walker.Trace.Clear();
        if (builtInAFrame)
        {
            h.Host.Scenes.LoadSceneAsync("Walk");
            h.Step();
        }
        else
        {
            h.Load("Walk");
        }

        // A run with uneven frames, a held key, clicks, mouse moves, a slowed clock and an advert break.
        long first = h.Host.Time.FrameCount;
        advert.frames.UnionWith([first + 20, first + 21, first + 22]);
        for (int i = 0; i < 60; i++)
        {
            // Lengths vary from about 16.7 to 22.7 milliseconds in a cycle of seven, so a playback
            // that used a fixed or live frame time would give other lines.
            clock.FrameSeconds = 1f / 60f + (i % 7) * 0.001f;
            if (i == 5) h.HoldKey(Key.W);
            if (i == 30) h.ReleaseKey(Key.W);
            if (i % 9 == 0) h.Input.MouseMove(new Vector2(100 + i * 13, 300 - i));
            // The last mouse move before this click was at i = 9, to x = 100 + 9 * 13 = 217, so
            // the click shifts the walker by 0.217. A replay with the wrong mouse position would
            // end up elsewhere.
            if (i == 12) h.Input.MouseDown();
            if (i == 14) h.Input.MouseUp();
            if (i == 40) h.Input.KeyDown(Key.S);
            h.Step();
        }

        h.Host.Replays.EndRun();
        var run = h.Host.Replays.LastRun!;
        // A copy is needed, because the trace is cleared and filled again below.
        var recorded = Walker.Trace.ToList();
        Assert.Equal("Walk", run.Scene);
        Assert.Equal(11, run.Seed);
        Assert.Equal(builtInAFrame ? 61 : 60, run.Frames.Count);
        Assert.Equal(!builtInAFrame, run.BuiltBetweenFrames);
        Assert.Contains(run.Frames, f => f.Flags.HasFlag(RunFrameFlags.PausedAtRun));

        // Meanwhile the live world moved on: another scene, other keys, another clock and scale.
        h.Host.Scenes.LoadSceneNow("Menu");
        h.Host.Time.TimeScale = 2f;
        clock.FrameSeconds = 0.03f;
        h.HoldKey(Key.A);
        h.Step(25);
        // The walker in the Menu scene has been writing lines too, and they must not be mixed with
        // those of the replay.
        Walker.Trace.Clear();

        var playback = h.Host.Replays.Watch(run)!;
        h.Host.Scenes.LoadSceneAsync("Walk");
        h.Until(() => playback.Ended, 200, "the replay to end");

        Assert.False(playback.Diverged);
        Assert.Null(playback.Failure);
        Assert.True(Walker.Trace.Count > recorded.Count, "the replay wrote less than its run");
        // The scene goes on living after the last recorded frame and adds lines of its own, so
        // only as many lines as the run wrote are compared.
        Assert.Equal(recorded, Walker.Trace.Take(recorded.Count));
        // The very clock and input source from before must be back in place, not copies, since the
        // test and the host go on using them.
        Assert.Same(clock, h.Host.Clock);
        Assert.Same(h.Input, h.Host.Input.Source);
        Assert.False(h.Host.IsPaused);
        Assert.Null(h.Host.Replays.Playback);

        // Live again: the key the watcher still holds is seen, and no recorded one lingers.
        h.Step();
        Assert.True(In.GetKey(Key.A));
        Assert.False(In.GetKey(Key.W));
    }

    [Fact]
    public void Each_build_starts_the_random_numbers_from_a_seed_of_its_own_the_first_from_the_hosts()
    {
        using var h = Harness.Create(Scenes(), seed: 42);
        Walker.Trace.Clear();
        h.Load("Walk");
        // The walker's first draw equals that of a plain Random with the host's seed, so nothing
        // else may draw between the seeding and Awake.
        Assert.Equal($"awake {new Random(42).Next(0, 1000)}", Walker.Trace[0]);
        Assert.Equal(42, h.Host.Replays.Current!.Seed);

        h.Step(3);
        h.Load("Other");
        int second = h.Host.Replays.Current!.Seed;
        // No step has run since the load, so the last line is the new walker's Awake. Its number
        // follows from the second run's own seed, which the recording keeps.
        Assert.Equal($"awake {new Random(second).Next(0, 1000)}", Walker.Trace[^1]);
        Assert.Equal(3, h.Host.Replays.LastRun!.Frames.Count);
    }

    [Fact]
    public void A_scene_that_is_not_replayable_records_nothing()
    {
        using var h = Harness.Create(Scenes());
        h.Load("Menu").Step(5);
        Assert.Null(h.Host.Replays.Current);
        h.Load("Walk").Step(2);
        Assert.Equal("Walk", h.Host.Replays.Current!.Scene);
        h.Host.Scenes.LoadSceneAsync("Menu");
        // The run ends as soon as the other scene is asked for; no step has run yet to build it.
        Assert.Null(h.Host.Replays.Current);
        Assert.Equal(2, h.Host.Replays.LastRun!.Frames.Count);
    }

    /// <summary>Leaves the run when a click is released, as a result panel's button does.</summary>
    private sealed class LeaveOnClick(Host host) : IFrameSystem
    {
        /// <summary>
        /// Ends the run early in the frame in which the button comes up, so that frame is not part
        /// of the run.
        /// </summary>
        public void EarlyUpdate()
        {
            if (host.Input.GetMouseButtonUp(MouseButton.Left)) host.Replays.EndRun();
        }
    }

    [Theory]
    [InlineData(3, 10)]
    [InlineData(0, 10)]
    [InlineData(200, 210)]
    public void The_click_that_left_the_run_is_no_part_of_it_unless_it_was_held_as_play(int heldFrames, int expectedFrames)
    {
        // Ten frames are played before the press. A click held for 3 frames is cut off again,
        // press included, leaving 10; one held for 200 counts as play and stays, giving 210.
        using var h = Harness.Create(Scenes());
        h.Host.AddFrameSystem(new LeaveOnClick(h.Host));
        h.Load("Walk").Step(10);
        h.Input.MouseMove(new Vector2(640, 560));
        h.Input.MouseDown();
        // With 0 frames the press and the release both arrive in the same step.
        if (heldFrames > 0) h.Step(heldFrames);
        h.Input.MouseUp();
        h.Step();

        var run = h.Host.Replays.LastRun!;
        Assert.Equal(expectedFrames, run.Frames.Count);
        Assert.Null(h.Host.Replays.Current);
        // Below the limit no trace of the click may remain in the frames: the three button masks
        // are joined, so one set bit in any of them fails the check.
        if (heldFrames < ReplaySystem.MaxClickFrames) Assert.All(run.Frames, f => Assert.Equal(0, f.Input.MouseHeld | f.Input.MousePressed | f.Input.MouseReleased));
    }

    [Fact]
    public void Holding_a_replay_stops_it_where_it_is_and_a_scene_it_asks_for_ends_it_as_gone_astray()
    {
        using var h = Harness.Create(Scenes(), seed: 3);
        h.Load("Walk");
        h.HoldKey(Key.W).Step(40);
        h.Host.Replays.EndRun();
        var run = h.Host.Replays.LastRun!;

        var playback = h.Host.Replays.Watch(run)!;
        h.Host.Scenes.LoadSceneAsync("Walk");
        h.Until(() => playback.FrameIndex == 10, 30, "ten frames of the replay");
        var walker = SceneObject.Find("walker")!;
        float z = walker.Transform.Position.Z;
        playback.ToggleHold();
        // The host keeps stepping during the hold, but neither the frame index nor the walker may
        // move. After release, 5 steps bring the index from 10 to exactly 15, so no recorded frame
        // is skipped or lost.
        h.Step(20);
        Assert.Equal(10, playback.FrameIndex);
        Assert.Equal(z, walker.Transform.Position.Z);
        Assert.True(h.Host.IsPaused);

        playback.ToggleHold();
        h.Step(5);
        Assert.Equal(15, playback.FrameIndex);
        h.Host.Scenes.LoadSceneAsync("Menu");
        h.Step();
        Assert.True(playback.Ended);
        // The recording never asked for Menu, so the replay ends as diverged, and the scene that
        // was asked for still opens.
        Assert.True(playback.Diverged);
        Assert.Equal("Menu", h.Host.Scenes.ActiveSceneName);
    }

    [Fact]
    public void A_replay_whose_scene_never_opens_gives_up()
    {
        using var h = Harness.Create(Scenes());
        h.Load("Walk").Step(5);
        h.Host.Replays.EndRun();
        var playback = h.Host.Replays.Watch(h.Host.Replays.LastRun!)!;
        // Walk is already open here, but the playback waits for it to be loaded anew, which this
        // test never asks for. The 5 extra frames leave some room past the waiting limit.
        h.Until(() => playback.Ended, ReplayPlayback.MaxWaitFrames + 5, "the replay to give up");
        Assert.Equal("the scene 'Walk' did not open", playback.Failure);
    }
}
