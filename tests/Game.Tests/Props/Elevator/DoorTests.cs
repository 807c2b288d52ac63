/*
 * Tests Door by itself, without player or input: Toggle swings one leaf, ToggleLinked both leaves
 * of a double door. A press starts a routine that turns the leaf over many frames while
 * door_in_use is true, so the tests step the harness until it is false before reading the final
 * angle.
 */
using Game.Props.Elevator;

namespace Game.Tests.Props.Elevator;

public class DoorTests
{
    /// <summary>
    /// At 95 degrees a second, 88 degrees take 55.6 frames, rounded up to 56.
    /// </summary>
    private static readonly int _swingFrames = (int)MathF.Ceiling(88f / Door.DegreesPerSecond * 60f);

    [Fact]
    public void A_door_swings_open_at_95_degrees_a_second_and_shuts_exactly()
    {
        using var f = new ElevatorFixture();
        var door = f.Single;
        Assert.Equal(-HingedDoorBuilder.OpenDegrees, door.UseDoors[0].openAngle);
        door.Toggle();
        Assert.True(door.door_in_use);
        f.H.Step(_swingFrames / 2);
        // 28 frames at 95 degrees a second come to about 44 degrees, negative because this leaf
        // opens that way.
        Assert.InRange(ElevatorFixture.Angle(door), -50f, -38f);
        f.H.Until(() => !door.door_in_use, 30, "the swing to end");
        Assert.True(ElevatorFixture.Angle(door) < -88f);
        Assert.True(door.UseDoors[0].isOpen);

        door.Toggle();
        f.H.Until(() => !door.door_in_use, _swingFrames + 10, "the door to shut");
        Assert.Equal(0f, ElevatorFixture.Angle(door), 3);
        Assert.False(door.UseDoors[0].isOpen);
    }

    [Fact]
    public void Presses_during_a_swing_change_nothing()
    {
        using var f = new ElevatorFixture();
        var door = f.Single;
        door.Toggle();
        f.H.Step(10);
        // The same routine object afterwards shows that the swing was not restarted.
        var routine = door.DoorStartUsing;
        door.Toggle();
        door.ToggleLinked();
        Assert.Same(routine, door.DoorStartUsing);
        Assert.True(door.UseDoors[0].isOpen);
        f.H.Until(() => !door.door_in_use, _swingFrames, "the swing to end");
        Assert.True(ElevatorFixture.Angle(door) < -88f);
    }

    [Fact]
    public void A_press_moves_one_leaf_of_a_door_and_a_linked_press_opens_both_leaves_of_a_double_door()
    {
        using var f = new ElevatorFixture();
        f.DoubleLeft.Toggle();
        f.H.Until(() => !f.DoubleLeft.door_in_use, _swingFrames + 5, "the left leaf");
        // Entry 0 is the door's own leaf and entry 1 its partner, which a plain Toggle leaves
        // alone.
        Assert.True(f.DoubleLeft.UseDoors[0].isOpen);
        Assert.False(f.DoubleLeft.UseDoors[1].isOpen);
        Assert.Equal(0f, ElevatorFixture.Angle(f.DoubleRight), 3);

        f.DoubleLeft.Toggle();
        f.H.Until(() => !f.DoubleLeft.door_in_use, _swingFrames + 5, "the left leaf to shut");
        // Both leaves are shut at this point, so the linked press opens both. They turn in
        // opposite directions, hence the opposite signs.
        f.DoubleRight.ToggleLinked();
        f.H.Until(() => !f.DoubleLeft.door_in_use && !f.DoubleRight.door_in_use, _swingFrames + 5, "both leaves");
        Assert.True(ElevatorFixture.Angle(f.DoubleLeft) < -88f);
        Assert.True(ElevatorFixture.Angle(f.DoubleRight) > 88f);
    }
}
