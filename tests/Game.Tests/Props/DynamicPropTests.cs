/*
 * Follows a pooled DynamicProp from being taken out to its return, and checks when it reports a
 * hit to the room. Ball takes one from the pool and places it; the test then sets velocity and
 * lifetime and steps the harness. The lifetime has to be set before the first step, since a ball
 * with a lifetime of 0 is back in the pool after one frame.
 */
using System.Numerics;
using Game.Core;
using Game.Props;
using Game.Props.Models;

namespace Game.Tests.Props;

public class DynamicPropTests
{
    private static DynamicProp Ball(KitFixture f, Vector3 at)
    {
        var obj = f.Take(ResourceCategory.DynamicProps, DynamicPropModels.SpikedBall);
        obj.Transform.Position = at;
        return obj.GetComponent<DynamicProp>()!;
    }

    [Fact]
    public void A_ball_rolls_at_its_velocity_pops_in_and_goes_back_to_the_pool_when_its_lifetime_ends()
    {
        using var f = new KitFixture();
        var ball = Ball(f, new Vector3(20, 0, 0));
        ball.SetVelocity(new Vector3(-10, 0, 0));
        ball.returnPoolByTime = 1f;
        ball.PlaySpawnEffect();
        var model = ball.Transform.Find("Model")!;
        f.Harness.Step();
        Assert.True(model.LocalScale.X < 0.5f, $"pop-in starts small, not at {model.LocalScale}");
        Assert.False(ball.IsStill());

        f.Harness.StepSeconds(0.5f);
        Assert.Equal(1f, model.LocalScale.X, 2);
        // Half a second at 10 units a second takes the ball from 20 to about 15, and the single
        // step before that a little further.
        Assert.InRange(ball.Transform.Position.X, 14f, 15.2f);
        Assert.Same(ball, f.Room.FindProp(ball.propId));

        // Brings the total past 1.1 seconds, beyond the lifetime of 1. The pool entry stays in the
        // list and is marked free.
        f.Harness.StepSeconds(0.6f);
        Assert.False(ball.SceneObject.ActiveSelf);
        Assert.Null(f.Room.FindProp(ball.propId));
        Assert.True(f.Manager.pool.Single(e => e.instance == ball.SceneObject).isFree);
    }

    [Fact]
    public void A_ball_with_no_lifetime_returns_in_its_first_frame_and_gets_a_new_id_each_time_it_is_reused()
    {
        using var f = new KitFixture();
        var ids = new List<long>();
        for (int use = 0; use < 3; use++)
        {
            var ball = Ball(f, Vector3.Zero);
            ball.returnPoolByTime = 0f;
            ids.Add(ball.propId);
            f.Harness.Step();
            Assert.False(ball.SceneObject.ActiveSelf);
        }

        // One entry served all three uses, so the ids belong to the use and not to the object. An
        // id kept from an earlier use therefore does not match the ball when it is taken again.
        Assert.Single(f.Manager.pool);
        Assert.Equal(3, ids.Distinct().Count());
        Assert.True(ids[0] > 0 && ids[1] > ids[0] && ids[2] > ids[1], string.Join(", ", ids));
    }

    [Theory]
    [InlineData(RoomState.Play, true)]
    [InlineData(RoomState.Prepare, false)]
    [InlineData(RoomState.Lose, false)]
    [InlineData(RoomState.Win, false)]
    public void A_ball_touching_a_body_part_tells_the_room_only_during_play(RoomState state, bool told)
    {
        using var f = new KitFixture();
        var h = f.Humanoid(new Vector3(0, 0.05f, 0), isBot: false);
        f.Room.SetState(state, false);
        var ball = Ball(f, new Vector3(4, 0, 0));
        ball.SetVelocity(new Vector3(-10, 0, 0));
        f.Harness.StepSeconds(0.8f);

        // From 4, 0.8 seconds at 10 units a second lead to about -4. The ball has thus passed the
        // humanoid at 0, so a count of zero hits means that the room was not told, not that the
        // ball missed.
        Assert.True(ball.Transform.Position.X < -2f);
        if (told) Assert.True(f.Room.propHits > 0);
        else Assert.Equal(0, f.Room.propHits);
        Assert.False(h.isDead);
    }
}
