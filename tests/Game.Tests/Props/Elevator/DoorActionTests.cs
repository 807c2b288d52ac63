/*
 * Drives doors and the elevator the way a player does, with keys, a pad button and clicks, through
 * the DoorAction sensor that ElevatorFixture hangs on the player. The sensor picks the door or
 * button in front of it, and E, the pad's A or a click operates it. The tests place the player by
 * hand, step the harness so that input and physics run, and read the state of the door or
 * elevator.
 */
using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.Physics;
using Game.Props.Elevator;

namespace Game.Tests.Props.Elevator;

public class DoorActionTests
{
    /// <summary>Stands south of the single door's middle, facing it.</summary>
    private static readonly Vector3 _beforeSingle = ElevatorFixture.SingleHinge + new Vector3(0.6f, 0.02f, -1.2f);

    /// <summary>
    /// The reach is 2.5 m. The first position is 3.2 m from the door line and the second 1.2 m, so
    /// the later refusals come from facing and pause, not from distance.
    /// </summary>
    [Fact]
    public void E_swings_the_door_faced_within_reach_and_nothing_else()
    {
        using var f = new ElevatorFixture();
        var (player, sensor) = f.Player(_beforeSingle - new Vector3(0f, 0f, 2f), Vector3.UnitZ);

        // Out of reach, turned away, or paused: nothing.
        Assert.Null(sensor.Faced());
        f.H.TapKey(Key.E);
        Assert.False(f.Single.door_in_use);
        player.Transform.Position = _beforeSingle;
        player.Transform.Rotation = Engine.Mathematics.Euler.LookRotation(-Vector3.UnitX, Vector3.UnitY);
        f.H.Step().TapKey(Key.E);
        Assert.False(f.Single.door_in_use);
        player.Transform.Rotation = Quaternion.Identity;
        Time.TimeScale = 0f;
        f.H.Step().TapKey(Key.E);
        Assert.False(f.Single.door_in_use);
        // Time has to run again before the swing is awaited.
        Time.TimeScale = 1f;

        Assert.Same(f.Single.SceneObject, sensor.FacedOperable()!.SceneObject);
        f.H.TapKey(Key.E);
        Assert.True(f.Single.door_in_use);
        // A second press in mid-swing must be ignored; if it counted, the door would not end up
        // open.
        f.H.TapKey(Key.E);
        f.H.Until(() => !f.Single.door_in_use, 90, "the swing");
        Assert.True(f.Single.UseDoors[0].isOpen);
        Assert.True(ElevatorFixture.Angle(f.Single) < -88f);
    }

    [Fact]
    public void The_pads_A_swings_the_faced_door_as_E_does()
    {
        using var f = new ElevatorFixture();
        f.Player(_beforeSingle, Vector3.UnitZ);
        // The pad is connected a frame before the button goes down, and the press lasts one frame.
        f.H.Input.PadConnect();
        f.H.Step();
        f.H.Input.PadDown(GamepadButton.A);
        f.H.Step();
        f.H.Input.PadUp(GamepadButton.A);
        f.H.Step();
        Assert.True(f.Single.door_in_use);
    }

    [Theory]
    [InlineData(0f, false)]
    [InlineData(30f, true)]
    public void A_door_a_little_off_straight_ahead_counts_as_faced_only_within_the_spread(float spread, bool opens)
    {
        using var f = new ElevatorFixture();
        // At 35 degrees, a line straight ahead moves 0.84 m sideways over the 1.2 m to the door.
        // The player stands 0.6 m from the hinge, so it passes 0.24 m outside the leaf, and a
        // spread is needed to find the door.
        var turned = Vector3.Transform(Vector3.UnitZ, Quaternion.CreateFromAxisAngle(Vector3.UnitY, -35f * MathF.PI / 180f));
        var (_, sensor) = f.Player(_beforeSingle, turned);
        sensor.aimSpread = spread;
        f.H.TapKey(Key.E);
        Assert.Equal(opens, f.Single.door_in_use);
    }

    [Fact]
    public void A_click_on_a_door_operates_it_only_when_the_player_could_reach_it_by_facing_it()
    {
        using var f = new ElevatorFixture();
        var (player, sensor) = f.Player(_beforeSingle - new Vector3(0f, 0f, 3f), Vector3.UnitX);
        Collider? tooFar = null;
        sensor.AddOutOfReachListener(c => tooFar = c);
        var doorMiddle = ElevatorFixture.SingleHinge + new Vector3(0.6f, 1.2f, 0f);

        // At 4.2 m the door is beyond reach. The click must leave it shut and hand its collider to
        // the listener, so that the game can tell this from a click on nothing.
        f.H.ClickAt(ElevatorFixture.ScreenOf(doorMiddle));
        Assert.False(f.Single.door_in_use);
        Assert.Same(f.Single.SceneObject, tooFar!.SceneObject);

        // Close by the click works whichever way the player faces; the wall between stops it.
        player.Transform.Position = _beforeSingle;
        f.H.Step().ClickAt(ElevatorFixture.ScreenOf(doorMiddle));
        Assert.True(f.Single.door_in_use);
        f.H.Until(() => !f.Single.door_in_use, 90, "the swing");

        // Puts the wall 0.6 m in front of the player, halfway to the door line. The door is still
        // open from the click before, and has to stay so.
        var wall = SceneObject.Find("Wall")!;
        wall.Transform.Position = _beforeSingle + new Vector3(0f, 0.5f, 0.6f);
        f.H.Step(2).ClickAt(ElevatorFixture.ScreenOf(doorMiddle));
        Assert.False(f.Single.door_in_use);
        Assert.True(f.Single.UseDoors[0].isOpen);
    }

    [Fact]
    public void The_player_calls_the_cabin_rides_it_as_a_passenger_and_steps_off_at_the_floor()
    {
        using var f = new ElevatorFixture();
        var (player, _) = f.Player(new Vector3(ElevatorBuilder.OpeningHalfWidth + 0.45f, 0.02f, -1.2f), Vector3.UnitZ);
        f.H.TapKey(Key.E);
        f.H.Until(() => !f.Elevator.DoorsClosed, 30, "the doors to open at the call");

        // Walks in to the "4" button: the fourth of six along the back wall.
        float x4 = 0.5f * ElevatorBuilder.ButtonSpacing;
        // Six buttons centred on 0 put the fourth half a spacing to the right. Walking straight in
        // from there leaves the player facing it.
        player.Transform.Position = new Vector3(x4, 0.02f, -0.8f);
        var rider = f.Elevator.SceneObject.GetComponentInChildren<Fix_elevator_fall>()!;
        f.H.HoldKey(Key.W).Until(() => player.Transform.Position.Z > 2f, 120, "the player to walk in");
        f.H.ReleaseKey(Key.W).Step();
        Assert.True(rider.inElevator);
        // The player becomes a child of the rider's transform, and so is carried along with the
        // cabin.
        Assert.Same(rider.Transform, player.Transform.Parent);

        f.H.TapKey(Key.E);
        // Floors are counted from 0 in the queue, so the "4" button adds 3.
        Assert.Equal([3], f.Elevator.sequenceElevator);
        // The doors are still open at floor 1 here. Without this wait, the next one would be over
        // at once, before the cabin had moved.
        f.H.Until(() => f.Elevator.DoorsClosed && f.Elevator.Doors_finished, 600, "the doors to shut at floor 1");
        f.H.Until(() => !f.Elevator.DoorsClosed, 60 * 20, "the doors at floor 4");
        // Floor 4 lies three storeys of 3 m up, at 9 m.
        Assert.InRange(player.Transform.Position.Y, 9f - 0.05f, 9f + 0.1f);
        Assert.True(player.CharacterController!.IsGrounded);

        // The pause gives the doors time to open. S then walks the player backwards onto the
        // landing, whose top is also at 9 m.
        f.H.StepSeconds(1.5f).HoldKey(Key.S).Until(() => player.Transform.Position.Z < -1f, 180, "the player to step out");
        f.H.ReleaseKey(Key.S).Step();
        Assert.False(rider.inElevator);
        // Leaving must undo the parenting, or the cabin would take the player along on its next
        // trip.
        Assert.Null(player.Transform.Parent);
        Assert.InRange(player.Transform.Position.Y, 9f - 0.05f, 9f + 0.1f);
    }
}
