/*
 * Plays the honeycomb room from the start click to a win or a loss and checks layout, tin choice,
 * cookie colliders, carving and countdown. Each test opens its own HoneycombRoom and drives it
 * with simulated mouse input or direct calls on the game controller, stepping frames so the game
 * can react. Order matters: ClickStart brings the room into Play, TapTin picks a tin, and
 * WaitForCarving steps until isCarving, after which CurrentShape is read. The collider tests skip
 * the tin, activate a cookie themselves and raycast through HitAt.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.UI;
using Game.Core;
using Game.Persistence;
using Game.Rooms.Honeycomb;
using Game.Services.Ads.House;

namespace Game.Tests.Rooms.Honeycomb;

public class HoneycombCarvingTests
{
    [Fact]
    public void The_hint_and_its_progress_bar_stand_clear_of_the_banner_and_of_the_cookie()
    {
        using var room = HoneycombRoom.Open().ClickStart().TapTin(0).WaitForCarving();
        var pill = SceneObject.Find("Hint Panel")!.GetComponent<UiRect>()!.ScreenRect;
        // Screen y grows downward and the banner takes the bottom strip of a 720-pixel-high
        // screen, so the hint's bottom edge must have the smaller or equal y.
        float bannerTop = 720 - HouseAdLayout.BannerHeight(720);
        Assert.True(pill.Bottom <= bannerTop, $"the hint reaches down to {pill.Bottom}, under the banner at {bannerTop}");

        var shape = room.Game.CurrentShape!;
        // Samples 36 points of the unit circle. Shape points are in radius units, so (cos, sin)
        // lies exactly on the rim once ScreenOfShapePoint has scaled it by the cookie's radius.
        for (int degrees = 0; degrees < 360; degrees += 10)
        {
            float a = degrees * MathF.PI / 180f;
            var rim = room.ScreenOfShapePoint(shape, new Vector2(MathF.Cos(a), MathF.Sin(a)));
            Assert.False(pill.Contains(rim), $"the hint covers the cookie's rim at {rim}");
        }
    }

    [Theory]
    [InlineData(0, 3)]
    [InlineData(1, 11)]
    [InlineData(2, 5)]
    [InlineData(3, 42)]
    public void Tapping_a_tin_slides_that_tin_to_the_carving_pose_and_opens_a_cookie_of_the_first_four_shapes(int tin, int seed)
    {
        using var room = HoneycombRoom.Open(seed).ClickStart();
        Assert.Equal(RoomState.Play, room.Room.GetState());
        Assert.Equal(-1, room.Game.shapeIndex);
        // Read before the tap, because the tin leaves this place and the controller must have
        // remembered it as sotStartPosition.
        var start = room.Game.sots[tin].Transform.Position;

        room.TapTin(tin).WaitForCarving();

        var game = room.Game;
        Assert.Equal(tin, game.sotIndex);
        // The tin index must match the tap exactly, while the shape is held just to the range 0 to
        // 3: the two are separate choices.
        Assert.InRange(game.shapeIndex, 0, 3);
        Assert.Equal(start, game.sotStartPosition);
        Assert.True(Vector3.Distance(game.sots[tin].Transform.Position, game.targetPosSot!.Position) < SotsGameController.ArriveDistance);
        Assert.False(game.sots[tin].Enabled);
        Assert.True(game.CurrentShape!.coockieGo!.ActiveSelf);
        Assert.True(game.iglaIcon!.SceneObject.ActiveSelf);
        for (int other = 0; other < 4; other++)
        {
            if (other != tin) Assert.True(game.sots[other].Enabled);
        }

        // The opened cookie is excluded by reference, so this demands that the cookies of the
        // other shapes stay inactive.
        var others = game.sotsInfo.Where(s => s != game.CurrentShape).Select(s => s.coockieGo!.ActiveSelf);
        Assert.All(others, Assert.False);
    }

    [Fact]
    public void The_click_on_start_is_not_a_tap_on_the_table_even_with_a_tin_behind_the_button()
    {
        using var room = HoneycombRoom.Open();
        // The extra frames give a leaked click time to show. Even a hit on something other than a
        // tin would move shapeIndex off -1, so both indices are checked.
        room.ClickStart().H.Step(5);

        Assert.Equal(-1, room.Game.shapeIndex);
        Assert.Equal(-1, room.Game.sotIndex);
    }

    [Fact]
    public void A_first_hit_that_is_no_tin_fixes_the_shape_and_no_tin_ever_moves()
    {
        using var room = HoneycombRoom.Open().ClickStart();
        var game = room.Game;
        // A cookie's collider stands in for any hit on something that is not one of the tins.
        var notATin = game.sotsInfo[0].coockieCollider!;
        var tinStart = game.sots[2].Transform.Position;

        game.ChooseSot(notATin);
        // Kept so that the later tap can be shown not to choose a shape again.
        int shape = game.shapeIndex;
        // Steps a fixed number of frames, since WaitForCarving would wait for a carving state that
        // does not come here.
        room.TapTin(2).H.Step(30);

        Assert.InRange(shape, 0, 3);
        Assert.Equal(shape, game.shapeIndex);
        Assert.Equal(-1, game.sotIndex);
        Assert.False(game.isCarving);
        Assert.Equal(tinStart, game.sots[2].Transform.Position);
    }

    /// <summary>
    /// The number indexes both sotsInfo and CookieShapes.All, so the two lists must keep the same
    /// order.
    /// </summary>
    public static TheoryData<int> Shapes => new() { 0, 1, 2, 3 };

    /// <summary>Moving the needle along the stamped line at any point must land on a checkpoint, never on the cookie body.</summary>
    [Theory]
    [MemberData(nameof(Shapes))]
    public void Every_point_of_every_line_is_covered_by_checkpoints(int shapeIndex)
    {
        using var room = HoneycombRoom.Open().ClickStart();
        var shape = room.Game.sotsInfo[shapeIndex];
        // No tin is tapped in this test, so the cookie is switched on by hand and a frame is run
        // before the raycasts.
        shape.coockieGo!.SetActive(true);
        room.H.Step();
        var outline = CookieShapes.All[shapeIndex];

        var misses = new List<string>();
        // The spacing is in radius units and much finer than the 0.03 used for carving below, so
        // small gaps between checkpoints show up too.
        foreach (var p in outline.Resample(0.004f))
        {
            var hit = room.HitAt(room.ScreenOfShapePoint(shape, p));
            // A hit counts when it is a box from this shape's own list. Misses are gathered
            // instead of asserted at once, so a failure names all the gaps together.
            if (hit is not BoxCollider box || !shape.checkPoints.Contains(box)) misses.Add($"{p} hit {hit?.SceneObject.Name ?? "nothing"}");
        }

        Assert.Empty(misses);
    }

    /// <summary>A checkpoint hidden under its neighbours could never be collected, and the shape could never be won.</summary>
    [Theory]
    [MemberData(nameof(Shapes))]
    public void Every_checkpoint_is_what_a_touch_on_its_centre_hits(int shapeIndex)
    {
        using var room = HoneycombRoom.Open().ClickStart();
        var shape = room.Game.sotsInfo[shapeIndex];
        shape.coockieGo!.SetActive(true);
        room.H.Step();

        // Projects each checkpoint's centre to the screen and casts back through that pixel. Any
        // collider other than the checkpoint itself means that it is covered, and the message
        // names what covers it.
        var hidden = shape.checkPoints
            .Where(cp => room.HitAt(room.ScreenOf(cp.Transform.Position)) != cp)
            .Select(cp => $"{cp.SceneObject.Name} under {room.HitAt(room.ScreenOf(cp.Transform.Position))?.SceneObject.Name}")
            .ToList();

        Assert.Empty(hidden);
    }

    [Theory]
    [MemberData(nameof(Shapes))]
    public void The_body_well_off_the_line_is_the_cookie_collider(int shapeIndex)
    {
        using var room = HoneycombRoom.Open().ClickStart();
        var shape = room.Game.sotsInfo[shapeIndex];
        shape.coockieGo!.SetActive(true);
        room.H.Step();
        var outline = CookieShapes.All[shapeIndex];
        int checkedPoints = 0;
        for (float x = -0.9f; x <= 0.9f; x += 0.15f)
        {
            for (float y = -0.9f; y <= 0.9f; y += 0.15f)
            {
                var p = new Vector2(x, y);
                // Keeps grid points inside 0.92 of the radius and at least 0.25 from the line. The
                // corner (0.9, 0.9) has length about 1.27 and is skipped, for example.
                if (p.Length() > 0.92f || outline.DistanceToLine(p) < 0.25f) continue;
                checkedPoints++;
                Assert.Same(shape.coockieCollider, room.HitAt(room.ScreenOfShapePoint(shape, p)));
            }
        }

        // Guards against an empty pass: if the filter skipped nearly all points, the loop would
        // have asserted next to nothing.
        Assert.True(checkedPoints > 10);
    }

    [Fact]
    public void Tracing_the_whole_line_with_the_mouse_wins_and_records_the_time()
    {
        using var room = HoneycombRoom.Open().ClickStart();
        // Taken before the tap, while all tins are still at home, and compared by index at the
        // end.
        var homes = room.Game.sots.Select(t => t.Transform.Position).ToList();
        room.TapTin(1).WaitForCarving();
        var game = room.Game;
        var shape = game.CurrentShape!;
        var outline = CookieShapes.All[game.shapeIndex];
        var tin = game.sots[1];

        // Carving: the other tins stand aside, clear of the close-up, and the needle is wherever the pointer is.
        room.H.Input.MouseMove(new Vector2(700, 400));
        room.H.StepSeconds(1f);
        Assert.All(game.sots.Where(t => t != tin), t => Assert.True(MathF.Abs(t.Transform.Position.X) > 2.3f, $"{t.SceneObject.Name} at {t.Transform.Position}"));
        Assert.Equal(new Vector2(700, 400), game.iglaIcon!.ScreenPosition);
        var path = outline.Resample(0.03f);
        // The pointer is put on the line before the button goes down, so the first touch is not a
        // stray on the body.
        room.H.Input.MouseMove(room.ScreenOfShapePoint(shape, path[0]));
        room.H.Input.MouseDown();
        room.H.Step();
        // One point per frame, with the first point added again at the end to close the loop and
        // cover the stretch between the last sample and the start.
        foreach (var p in path.Skip(1).Append(path[0]))
        {
            room.H.Input.MouseMove(room.ScreenOfShapePoint(shape, p));
            room.H.Step();
        }

        Assert.True(game.isCompleted, $"collected {game.collectedCheckPoints.Count} of {shape.checkPoints.Count}, strays {game.cookieTouchCount}, failed {game.isFailed}, shape {game.shapeIndex}, missing {string.Join(",", shape.checkPoints.Where(c => !game.collectedCheckPoints.Contains(c)).Select(c => c.SceneObject.Name))}, first {game.collectedCheckPoints[0].SceneObject.Name}");
        Assert.False(game.isFailed);
        Assert.Equal(RoomState.Win, room.Room.GetState());
        Assert.Equal(shape.checkPoints.Count, game.collectedCheckPoints.Count);
        // Checks as many outside cracks as there are checkpoints, from the front of the list, so
        // the list may hold more decals than are needed.
        Assert.All(shape.crashedDecalsOutside.Take(shape.checkPoints.Count), d => Assert.True(d.SceneObject.ActiveSelf));
        Assert.Equal(0, game.cookieTouchCount);
        // The part around the shape now hangs on the tin's transform, so it travels home with the
        // tin.
        Assert.Same(tin.Transform, shape.outsidePart!.Transform.Parent);
        // The saved result is text, so the timer's seconds go through the same formatter before
        // they are compared.
        Assert.Equal(TimeText.Format(GameTimer.instance!.GetElapsedSeconds()), ProgressController.Instance().GetLevelResult(HoneycombScene.Name));

        room.H.Input.MouseUp();
        // Gives the tin time to slide back and the outline time to shrink before the end poses are
        // checked.
        room.H.StepSeconds(1f);
        Assert.True(Vector3.Distance(tin.Transform.Position, game.sotStartPosition) < 0.01f);
        Assert.True(shape.outline!.Width < 0.001f);
        Assert.False(shape.outline.Renderer!.Enabled);
        Assert.True(shape.coockieGo!.ActiveSelf);

        // Won: every tin is home again and the freed shape lies on the table instead of hanging in the air.
        Assert.All(game.sots.Zip(homes), p => Assert.True(Vector3.Distance(p.First.Transform.Position, p.Second) < 0.01f));
        Assert.True(Vector3.Distance(shape.coockieGo.Transform.Position, HoneycombScene.ShapeRest) < 0.02f);
    }

    /// <summary>
    /// Runs once with a cookie being carved and once with no tin chosen, because the countdown must
    /// end the room in both.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void When_the_countdown_runs_out_the_shot_is_fired_and_the_room_is_lost(bool carving)
    {
        using var room = HoneycombRoom.Open().ClickStart();
        if (carving) room.TapTin(2).WaitForCarving();

        // The two steps straddle the end of the countdown: one second short of it the room is
        // still in Play, and 0.2 seconds past it the room is lost.
        room.H.StepSeconds(HoneycombScene.CountdownSeconds - 1f);
        Assert.Equal(RoomState.Play, room.Room.GetState());
        room.H.StepSeconds(1.2f);

        Assert.Equal(RoomState.Lose, room.Room.GetState());
        Assert.True(room.Game.isFailed);
        Assert.True(room.Game.shootSound!.IsPlaying);
        Assert.True(room.Game.shotFeedback!.IsPlaying);
        Assert.True(GameTimer.instance!.stopped);
        // Running out of time has its own banner title, different from the one for a cracked
        // cookie.
        Assert.Equal(HoneycombTexts.TimeUp.Current, room.DeadBannerTitle);
    }

    [Fact]
    public void Before_start_the_countdown_does_not_run_and_nothing_is_lost()
    {
        using var room = HoneycombRoom.Open();
        // Goes five seconds past the full countdown, so a timer that ran during Prepare would have
        // ended the room.
        room.H.StepSeconds(HoneycombScene.CountdownSeconds + 5f);

        Assert.Equal(RoomState.Prepare, room.Room.GetState());
        Assert.False(room.Game.isFailed);
    }
}
