/*
 * Checks how the honeycomb game forgives or punishes touches on the cookie body, and which touches
 * it must ignore. Each test first brings the room to carving, then feeds touches either straight
 * into TraceAt or OnTouch, or through simulated mouse input. The outcome is read from isFailed,
 * cookieTouchCount and collectedCheckPoints on the controller and from the room's state. Direct
 * calls isolate the rule itself, while the mouse tests also cover the route from the pointer to
 * the collider.
 */
using Engine.Core;
using Engine.Input;
using Engine.Physics;
using Game.Character.Input;
using Game.Core;
using Game.Rooms.Honeycomb;

namespace Game.Tests.Rooms.Honeycomb;

/// <summary>
/// The rules for straying onto the cookie body, played as a sequence of what the needle touches:
/// C a checkpoint not collected yet, R the checkpoint collected last, B the cookie body.
/// </summary>
public class HoneycombForgivenessTests
{
    /// <summary>
    /// A body touch after a newly collected checkpoint is forgiven and counted. Without new
    /// progress it is ignored while fewer than two were forgiven, and breaks the cookie from then
    /// on. In CBCBB the strays at 1 and 3 are forgiven and the one at 4 breaks it. CBCBCB survives
    /// with three, since each stray follows progress. In CBCBRB the repeated checkpoint is no
    /// progress, so index 5 breaks it.
    /// </summary>
    [Theory]
    [InlineData("BBBBBB", -1, 0)]
    [InlineData("CBB", -1, 1)]
    [InlineData("CBCBB", 4, 2)]
    [InlineData("CBCBCB", -1, 3)]
    [InlineData("CBRBB", -1, 1)]
    [InlineData("CBCBRB", 5, 2)]
    [InlineData("BCBCBB", 5, 2)]
    [InlineData("CCCBBBB", -1, 1)]
    public void Straying_is_forgiven_only_after_progress_and_breaks_the_cookie_once_two_strays_were_forgiven(string touches, int breaksAt, int forgiven)
    {
        using var room = HoneycombRoom.Open().ClickStart().TapTin(0).WaitForCarving();
        var game = room.Game;
        var shape = game.CurrentShape!;
        // Index of the next checkpoint to collect. R reads the one before it, so a sequence needs
        // a C ahead of its first R.
        int next = 0;
        int brokeAt = -1;
        // Stops at the first break, so brokeAt holds the index of the touch that caused it, or -1
        // if the cookie survived.
        for (int i = 0; i < touches.Length && brokeAt < 0; i++)
        {
            Collider target = touches[i] switch
            {
                'C' => shape.checkPoints[next++],
                'R' => shape.checkPoints[next - 1],
                _ => shape.coockieCollider!,
            };
            game.TraceAt(target);
            if (game.isFailed) brokeAt = i;
        }

        Assert.Equal(breaksAt, brokeAt);
        Assert.Equal(forgiven, game.cookieTouchCount);
        room.H.Step();
        Assert.Equal(breaksAt >= 0 ? RoomState.Lose : RoomState.Play, room.Room.GetState());
        // A crack on the body appears with the breaking touch alone; forgiven strays leave none.
        Assert.Equal(breaksAt >= 0 ? 1 : 0, shape.crashedDecalsCoockie.Count(d => d.SceneObject.ActiveSelf));
        Assert.Equal(breaksAt >= 0, game.shootSound!.IsPlaying);
        if (breaksAt >= 0) Assert.Equal(HoneycombTexts.Cracked.Current, room.DeadBannerTitle);
    }

    [Fact]
    public void Passing_twice_over_a_checkpoint_collects_it_once_and_shows_one_crack()
    {
        using var room = HoneycombRoom.Open().ClickStart().TapTin(3).WaitForCarving();
        var game = room.Game;
        var shape = game.CurrentShape!;
        // A checkpoint away from index 0, so a crack wrongly placed at the start of the line would
        // be noticed.
        var point = shape.checkPoints[5];

        game.TraceAt(point);
        game.TraceAt(point);

        Assert.Equal(new[] { point }, game.collectedCheckPoints);
        Assert.Equal(1, shape.crashedDecalsOutside.Count(d => d.SceneObject.ActiveSelf));

        // The crack shows where the needle passed, not at the start of the line.
        var crack = shape.crashedDecalsOutside[0].Transform.Position;
        Assert.True(System.Numerics.Vector3.Distance(crack, point.Transform.Position) < 0.01f);
    }

    [Fact]
    public void A_broken_cookie_ignores_every_later_touch()
    {
        using var room = HoneycombRoom.Open().ClickStart().TapTin(1).WaitForCarving();
        var game = room.Game;
        var shape = game.CurrentShape!;
        // Breaks on the last touch: two strays are forgiven after progress and the third follows
        // no new checkpoint.
        foreach (char c in "CBCBB")
        {
            // Checkpoints are collected from index 0 upward here, so the count is also the index
            // of the next one.
            game.TraceAt(c == 'C' ? shape.checkPoints[game.collectedCheckPoints.Count] : shape.coockieCollider!);
        }

        Assert.True(game.isFailed);
        // Checkpoint 10 has not been collected, so accepting either of the touches below would
        // raise the count from 2 to 3.
        var onLine = room.ScreenOf(shape.checkPoints[10].Transform.Position);
        game.OnTouch(new Touch(0, TouchPhase.Moved, onLine, default), TouchEvent.Moved);
        game.OnTouch(new Touch(0, TouchPhase.Began, onLine, default), TouchEvent.Began);

        Assert.Equal(2, game.collectedCheckPoints.Count);
        Assert.Equal(RoomState.Lose, room.Room.GetState());
    }

    [Fact]
    public void Resting_the_needle_on_the_body_breaks_the_cookie_through_real_touch_events()
    {
        using var room = HoneycombRoom.Open().ClickStart().TapTin(2).WaitForCarving();
        var game = room.Game;
        var shape = game.CurrentShape!;
        var body = room.ScreenOfShapePoint(shape, new System.Numerics.Vector2(0.85f, 0.0f));
        // Makes sure the chosen point near the rim hits the body for the shape in play; on a
        // checkpoint the sequence below would mean something else.
        Assert.Same(shape.coockieCollider, room.HitAt(body));

        // Two forgiven strays, each after a checkpoint; then the finger stays on the body.
        room.H.Input.MouseMove(room.ScreenOf(shape.checkPoints[0].Transform.Position));
        room.H.Input.MouseDown();
        room.H.Step();
        // With the press on checkpoint 0 this plays C, B, C, B, B, B. The first two body touches
        // are forgiven, and the one shifted by 3 pixels comes without progress and breaks the
        // cookie. The shift makes the pointer really move while it stays on the body.
        foreach (var at in new[] { body, room.ScreenOf(shape.checkPoints[1].Transform.Position), body, body + new System.Numerics.Vector2(3, 0), body })
        {
            room.H.Input.MouseMove(at);
            room.H.Step();
        }

        Assert.True(game.isFailed);
        Assert.Equal(2, game.cookieTouchCount);
        Assert.Equal(RoomState.Lose, room.Room.GetState());
    }

    [Fact]
    public void Pressing_a_button_that_lies_over_the_cookie_is_not_a_touch_of_the_cookie()
    {
        using var room = HoneycombRoom.Open().ClickStart().TapTin(0).WaitForCarving();
        var game = room.Game;
        var shape = game.CurrentShape!;
        // Uses up both forgiven strays without breaking the cookie, since each one follows a new
        // checkpoint.
        foreach (char c in "CBCB")
        {
            game.TraceAt(c == 'C' ? shape.checkPoints[game.collectedCheckPoints.Count] : shape.coockieCollider!);
        }

        // From here any touch of the body breaks the cookie.
        Assert.Equal(2, game.cookieTouchCount);
        // Opens the pause question, whose Resume button is looked up after a frame has run.
        GameCanvasController.instance!.TryExitGame();
        room.H.Step();
        var resume = Engine.Core.SceneObject.FindAll<Engine.UI.Button>().First(b => b.SceneObject.Name == "Resume Button");
        var at = resume.SceneObject.GetComponent<Engine.UI.UiRect>()!.ScreenRect.Center;
        // The test proves something just when the cookie lies under the button, so that is checked
        // first.
        Assert.True(room.HitAt(at) is { } under && (under == shape.coockieCollider || shape.checkPoints.Contains(under)));

        room.H.ClickAt(at);
        room.H.Step(3);

        // The click must leave both the body rule and the progress untouched: no break, and still
        // two collected checkpoints.
        Assert.False(game.isFailed);
        Assert.Equal(2, game.collectedCheckPoints.Count);
        Assert.Equal(RoomState.Play, room.Room.GetState());
    }
}
