/*
 * Checks how TweenTrapPlayer runs a list of tweens on one object as a sequence. Rope builds the
 * two-tween object that most cases share, and each case then steps the harness to a chosen moment
 * and looks at which tween is enabled, how often finished was raised and where the object is. The
 * moments only make sense against Rope's timing, so a change to its delays or durations means
 * working them out again.
 */
using System.Numerics;
using Engine.Core;
using Engine.Tweens;
using Game.Props.Traps;

namespace Game.Tests.Props.Traps;

public class TweenTrapPlayerTests
{
    /// <summary>
    /// The first tween lifts the object from y 0 to 1 during 0 to 0.5 s; the second waits until
    /// 0.75 s and then moves it to z 2 by 1.25 s. The second starts where the first ends, so the
    /// path has no gap.
    /// </summary>
    private static (TweenTrapPlayer Player, PositionTween First, PositionTween Second) Rope()
    {
        var obj = new SceneObject("Rope");
        var first = obj.AddComponent<PositionTween>(t =>
        {
            t.From = Vector3.Zero;
            t.To = new Vector3(0, 1, 0);
            t.Duration = 0.5f;
        });
        var second = obj.AddComponent<PositionTween>(t =>
        {
            t.From = new Vector3(0, 1, 0);
            t.To = new Vector3(0, 1, 2);
            t.Delay = 0.25f;
            t.Duration = 0.5f;
        });
        var player = obj.AddComponent<TweenTrapPlayer>(p => p.tweeners = [first, second]);
        return (player, first, second);
    }

    [Fact]
    public void At_creation_every_tween_rests_at_the_start_of_the_sequence_and_is_off()
    {
        using var f = new KitFixture();
        var (player, first, second) = Rope();
        f.Harness.Step(30);
        Assert.False(first.Enabled);
        Assert.False(second.Enabled);
        Assert.Equal(Vector3.Zero, player.Transform.LocalPosition);
    }

    [Fact]
    public void The_tweens_play_one_after_another_then_finished_is_raised_once_and_all_rest()
    {
        using var f = new KitFixture();
        var (player, first, second) = Rope();
        int finished = 0;
        player.AddFinishedListener(() => finished++);
        f.Harness.Step();

        player.Play();
        f.Harness.StepSeconds(0.3f);
        Assert.True(first.Enabled);
        Assert.False(second.Enabled);
        // This is 0.8 s into the sequence, past the second tween's delay and before the end at
        // 1.25 s.
        f.Harness.StepSeconds(0.5f);
        Assert.False(first.Enabled);
        Assert.True(second.Enabled);
        Assert.Equal(0, finished);

        f.Harness.Until(() => finished > 0, 120, "the sequence to finish");
        Assert.Equal(1, finished);
        Assert.False(first.Enabled);
        Assert.False(second.Enabled);
        Assert.Equal(Vector3.Zero, player.Transform.LocalPosition);
        // Two more seconds would hold a whole further sequence, so a count still at 1 shows that
        // it does not loop by itself.
        f.Harness.StepSeconds(2f);
        Assert.Equal(1, finished);
    }

    [Fact]
    public void Playing_during_a_sequence_starts_it_again_from_the_first_tween()
    {
        using var f = new KitFixture();
        var (player, first, second) = Rope();
        int finished = 0;
        player.AddFinishedListener(() => finished++);
        player.Play();
        f.Harness.StepSeconds(0.9f);
        Assert.True(second.Enabled);

        player.Play();
        Assert.True(first.Enabled);
        Assert.False(second.Enabled);
        // One second after the second Play is 1.9 s after the first. The sequence restarted from
        // zero, so it is still short of 1.25 s, and the next 0.4 s takes it past.
        f.Harness.StepSeconds(1f);
        Assert.Equal(0, finished);
        f.Harness.StepSeconds(0.4f);
        Assert.Equal(1, finished);
    }

    [Fact]
    public void An_empty_sequence_finishes_inside_Play()
    {
        using var f = new KitFixture();
        var player = new SceneObject("Empty").AddComponent<TweenTrapPlayer>();
        int finished = 0;
        player.AddFinishedListener(() => finished++);
        // No frame is stepped after this call, so finished has to be raised before Play returns.
        player.Play();
        Assert.Equal(1, finished);
        Assert.False(player.IsPlaying);
    }

    [Fact]
    public void A_listener_that_plays_again_on_finished_keeps_the_rope_turning()
    {
        using var f = new KitFixture();
        var (player, first, _) = Rope();
        int finished = 0;
        player.AddFinishedListener(() =>
        {
            finished++;
            // Play is called from inside the finished callback, so the player must already accept
            // a new start when it raises the event.
            player.Play();
        });
        player.Play();
        // Three sequences of 1.25 s take about 225 frames. The third callback has already started
        // a fourth, which is why the player is still playing below.
        f.Harness.Until(() => finished == 3, 400, "three sequences");
        Assert.True(player.IsPlaying);
        Assert.True(first.Enabled);
    }

    /// <summary>
    /// At 0.3 s the first tween is running, so settling goes back down to y 0. At 0.9 s the second
    /// is moving, so settling carries on to z 2 with y kept at 1.
    /// </summary>
    [Theory]
    [InlineData(0.3f, 0f, false)]
    [InlineData(0.9f, 2f, true)]
    public void Settling_brings_the_object_to_rest_without_finished_back_from_the_first_tween_or_on_through_a_later_one(float after, float restZ, bool forward)
    {
        using var f = new KitFixture();
        var (player, first, second) = Rope();
        int finished = 0;
        player.AddFinishedListener(() => finished++);
        player.Play();
        f.Harness.StepSeconds(after);
        var before = player.Transform.LocalPosition;

        player.Settle();
        Assert.False(player.IsPlaying);
        f.Harness.Step(3);
        // It keeps moving the way it has to go, with no jump.
        var moved = player.Transform.LocalPosition - before;
        Assert.True(forward ? moved.Z > 0f : moved.Y < 0f, $"moved {moved}");
        // Three frames are 0.05 s, in which the tweens' average speeds of 2 and 4 m/s cover 0.1
        // and 0.2 m, so 0.3 m leaves room for normal motion but not for a snap to the end.
        Assert.True(moved.Length() < 0.3f, $"jumped {moved}");

        f.Harness.StepSeconds(1.5f);
        Assert.Equal(0, finished);
        Assert.False(first.Enabled);
        Assert.False(second.Enabled);
        Assert.Equal(restZ, player.Transform.LocalPosition.Z, 3);
        Assert.Equal(forward ? 1f : 0f, player.Transform.LocalPosition.Y, 3);
    }
}
