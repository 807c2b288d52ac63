using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.UI;
using Game.Core;
using Game.Rooms.Honeycomb;

namespace Game.Tests.Rooms.Honeycomb;

/// <summary>The honeycomb room played without a mouse: the arrows ring a tin, Space takes it, the stick and A carve.</summary>
public class HoneycombKeysTests
{
    [Fact]
    public void The_keyboard_picks_a_tin_and_the_pads_stick_with_A_held_carves_the_whole_line_to_a_win()
    {
        using var room = HoneycombRoom.Open(seed: 5);
        room.H.StepSeconds(UiFocusNavigator.SubmitGraceSeconds).TapKey(Key.Enter).Step();
        Assert.Equal(RoomState.Play, room.Room.GetState());
        var keys = SceneObject.FindAll<HoneycombKeys>().Single();

        // The first Space only shows the ring; the arrows walk it round the four tins and back.
        room.H.TapKey(Key.Space).Step();
        Assert.Equal(0, keys.RingedTin);
        Assert.Equal(-1, room.Game.shapeIndex);
        room.H.TapKey(Key.Left).Step().TapKey(Key.Right).Step().TapKey(Key.Right).Step();
        Assert.Equal(1, keys.RingedTin);
        room.H.TapKey(Key.Space).Step();
        Assert.Equal(1, room.Game.sotIndex);
        room.WaitForCarving();

        var game = room.Game;
        var shape = game.CurrentShape!;
        var path = CookieShapes.All[game.shapeIndex].Resample(0.03f);
        room.H.Input.PadConnect();
        SteerTo(room, room.ScreenOfShapePoint(shape, path[0]));
        Assert.Empty(game.collectedCheckPoints);

        room.H.Input.PadDown(GamepadButton.A);
        foreach (var p in path.Skip(1).Append(path[0])) SteerTo(room, room.ScreenOfShapePoint(shape, p));

        Assert.True(game.isCompleted, $"collected {game.collectedCheckPoints.Count} of {shape.checkPoints.Count}, strays {game.cookieTouchCount}, failed {game.isFailed}");
        Assert.Equal(RoomState.Win, room.Room.GetState());
    }

    [Fact]
    public void The_arrows_move_the_needle_without_cutting_until_Space_is_held_and_the_mouse_takes_over_when_it_moves()
    {
        using var room = HoneycombRoom.Open();
        room.H.StepSeconds(UiFocusNavigator.SubmitGraceSeconds).TapKey(Key.Enter).Step().TapKey(Key.Space).Step().TapKey(Key.Space).Step();
        room.WaitForCarving();
        var needle = room.Game.iglaIcon!;
        var start = needle.ScreenPosition;

        room.H.HoldKey(Key.Right).StepSeconds(0.5f).ReleaseKey(Key.Right).Step();
        Assert.InRange(needle.ScreenPosition.X - start.X, 90f, 130f);
        Assert.Equal(start.Y, needle.ScreenPosition.Y, 1);
        Assert.Empty(room.Game.collectedCheckPoints);
        Assert.Equal(0, room.Game.cookieTouchCount);

        room.H.Input.MouseMove(new Vector2(300, 200));
        room.H.Step(2);
        Assert.Null(room.Game.keyPointer);
        Assert.Equal(new Vector2(300, 200), needle.ScreenPosition);
    }

    /// <summary>Pushes the left stick toward <paramref name="target"/> until the needle is on it, within a frame budget.</summary>
    private static void SteerTo(HoneycombRoom room, Vector2 target)
    {
        var needle = room.Game.iglaIcon!;
        float perFrame = HoneycombKeys.NeedleSpeed * room.H.Input.ScreenHeight / 60f;
        for (int frame = 0; frame < 200; frame++)
        {
            var d = target - needle.ScreenPosition;
            if (d.Length() < 0.75f) break;

            // The dead zone is taken off the stick, so ask for a little more than the share of a full push.
            float share = MathF.Min(1f, d.Length() / perFrame);
            var dir = Vector2.Normalize(d) * (GamepadState.DeadZone + (1f - GamepadState.DeadZone) * share);
            room.H.Input.PadStick(new Vector2(dir.X, -dir.Y));
            room.H.Step();
        }

        room.H.Input.PadStick(Vector2.Zero);
        room.H.Step();
    }
}
