/*
 * Rides the elevator through simulated frames and checks cabin height, doors, call queue and floor
 * displays after each stretch. Floors stand three units apart, so floor n is at height (n - 1) *
 * 3, while queue entries and landing-door arrays count from zero. A test puts in a call by button
 * name through CallFloor, steps the harness, and waits with Until for a state that must come
 * within a given number of steps. Position checks allow about one frame of travel, because the
 * cabin moves in whole steps.
 */
using System.Numerics;
using Engine.Core;
using Game.Props.Elevator;

namespace Game.Tests.Props.Elevator;

public class ElevatorTests
{
    /// <summary>
    /// Length of one step in seconds. At one unit a second it is also the distance the cabin covers
    /// in a step, about 0.017, so the height checks use it as their tolerance.
    /// </summary>
    private const float Frame = 1f / 60f;

    [Fact]
    public void A_call_rides_at_one_unit_a_second_opens_for_five_seconds_and_shuts()
    {
        using var f = new ElevatorFixture();
        Assert.Equal([1, 1, 1, 1, 1, 1, 1], f.Shown());
        f.Elevator.CallFloor("Button floor 3");
        Assert.True(f.Elevator.Elevator_in_run);
        f.H.StepSeconds(1f);
        Assert.InRange(f.CabinY, 1f - 2 * Frame, 1f + 2 * Frame);

        // Passing floor 2 the displays say 2; nothing opens there.
        f.H.Until(() => f.CabinY > 3.05f, 300, "the cabin to pass floor 2");
        // At 3.05 the cabin is only 0.05 past floor 2, close enough for the displays to have
        // switched from 1.
        Assert.All(f.Shown(), n => Assert.Equal(2, n));
        Assert.True(f.Elevator.DoorsClosed);

        f.H.Until(() => !f.Elevator.DoorsClosed, 300, "the doors to start opening at floor 3");
        // Floor 3 is at 6. The cabin may stop a hair short, or run over by at most one step.
        Assert.InRange(f.CabinY, 6f - 0.01f, 6f + Frame);
        // The call leaves the queue by the time the doors start to move, not when they have shut.
        Assert.Empty(f.Elevator.sequenceElevator);
        // Left doors open towards smaller X, so fully open means at or below the open value plus
        // the tolerance.
        f.H.Until(() => f.Elevator.Door_inside_left!.LocalPosition.X <= f.Elevator.Door_inside_left_open_value + evelator_controll.OpenTolerance, 600, "the doors to open");
        var left = f.Elevator.Door_outside_left[2]!.LocalPosition.X;
        Assert.True(left < f.Elevator.Door_outside_left_close_value[2] - 0.6f, "floor 3's landing door opens with the cabin's");
        // Floor 1's landing door must not have moved at all, hence the exact comparison.
        Assert.Equal(f.Elevator.Door_outside_left_close_value[0], f.Elevator.Door_outside_left[0]!.LocalPosition.X);

        // Open five seconds, then shut in steps.
        f.H.StepSeconds(evelator_controll.DoorsOpenSeconds - 0.1f);
        Assert.Equal(left, f.Elevator.Door_outside_left[2]!.LocalPosition.X, 4);
        // 4.9 seconds have passed since the doors opened; 0.3 more makes 5.2, just past the five,
        // so the doors are moving but not yet shut.
        f.H.StepSeconds(0.3f);
        Assert.True(f.Elevator.Door_outside_left[2]!.LocalPosition.X > left, "closing after five seconds");
        Assert.False(f.Elevator.Doors_finished);
        f.H.Until(() => f.Elevator.Doors_finished, 600, "the doors to shut");
        // The run flag is read two steps after the doors finish, so it need not drop in the same
        // frame.
        f.H.Step(2);
        Assert.False(f.Elevator.Elevator_in_run);
        Assert.Equal(3, f.Elevator.CurrentFloorNumber);
        Assert.All(f.Shown(), n => Assert.Equal(3, n));
    }

    [Fact]
    public void A_call_for_the_floor_the_cabin_stands_at_opens_its_doors_at_once()
    {
        using var f = new ElevatorFixture();
        f.Elevator.CallFloor("Button floor 1");
        f.H.Step();
        Assert.False(f.Elevator.DoorsClosed);
        Assert.Equal(0f, f.CabinY);
        f.UntilServed("floor 1");
        f.H.Step(2);
        Assert.False(f.Elevator.Elevator_in_run);

        // A second call is served as well, not stuck behind the first.
        f.Elevator.CallFloor("Button floor 2");
        f.H.Until(() => f.CabinY >= 3f - 0.01f, 400, "the cabin to reach floor 2");
        f.UntilServed("floor 2");
    }

    [Fact]
    public void The_newest_call_is_served_first_passing_the_older_floor_and_coming_back_to_it()
    {
        using var f = new ElevatorFixture();
        f.Elevator.CallFloor("Button floor 2");
        // One second brings the cabin to about height 1, below floor 2 at 3, so the older call is
        // still ahead when the newer one comes in.
        f.H.StepSeconds(1f);
        f.Elevator.CallFloor("Button floor 5");

        float highest = 0f;
        f.H.Until(() =>
        {
            highest = MathF.Max(highest, f.CabinY);
            // Checked on each step: doors that open below 11.9, for instance at floor 2, fail here
            // and not at the end of the wait.
            Assert.True(f.Elevator.DoorsClosed || f.CabinY > 11.9f, $"doors opened at {f.CabinY} on the way up");
            return !f.Elevator.DoorsClosed;
        }, 60 * 15, "the doors at floor 5");
        Assert.InRange(f.CabinY, 12f - 0.01f, 12f + Frame);
        // Entry 1 is floor 2, still waiting while floor 5 is served.
        Assert.Equal([1], f.Elevator.sequenceElevator);

        f.UntilServed("floor 5");
        f.H.Until(() => !f.Elevator.DoorsClosed, 60 * 15, "the doors back at floor 2");
        // On the way down an overshoot lies below the floor, so the one-step allowance is on the
        // lower side here.
        Assert.InRange(f.CabinY, 3f - Frame, 3f + 0.01f);
        Assert.Equal(12f, highest, 1);
    }

    [Fact]
    public void A_call_while_the_doors_stand_open_waits_until_they_have_shut()
    {
        using var f = new ElevatorFixture();
        f.Elevator.CallFloor("Button floor 1");
        f.H.StepSeconds(2f);
        f.Elevator.CallFloor("Button floor 3");
        // Entry 2 is floor 3. The call for floor 1 is already out of the queue although its doors
        // are still open.
        Assert.Equal([2], f.Elevator.sequenceElevator);
        while (!f.Elevator.Doors_finished)
        {
            Assert.Equal(0f, f.CabinY);
            f.H.Step();
        }

        f.H.StepSeconds(1f);
        Assert.True(f.CabinY > 0.9f, "the cabin leaves once the doors have shut");
    }

    /// <summary>
    /// The numbers just outside 1 to 6, a missing number, a different letter case and an unrelated
    /// name.
    /// </summary>
    [Theory]
    [InlineData("Button floor 0")]
    [InlineData("Button floor 7")]
    [InlineData("Button floor")]
    [InlineData("button floor 3")]
    [InlineData("Lift")]
    public void Names_other_than_the_six_buttons_call_nothing(string name)
    {
        using var f = new ElevatorFixture();
        f.Elevator.CallFloor(name);
        f.H.Step(30);
        Assert.Empty(f.Elevator.sequenceElevator);
        Assert.False(f.Elevator.Elevator_in_run);
        Assert.Equal(0f, f.CabinY);
    }

    [Fact]
    public void The_display_changes_only_within_a_tenth_of_a_floor_height()
    {
        using var f = new ElevatorFixture();
        var cabin = f.Elevator.ElevatorCabin!;
        (float Y, int Floor)[] cases = [(2.85f, 1), (2.95f, 2), (3.09f, 2), (3.2f, 2), (5.5f, 2), (5.95f, 3), (0.05f, 1)];
        // Order matters, since a height away from any floor keeps the last number. 2.85 is 0.15
        // short of floor 2 and still shows 1, 2.95 switches to 2, and 3.2 and 5.5 keep that 2
        // until 5.95 gives 3.
        foreach (var (y, floor) in cases)
        {
            cabin.LocalPosition = new Vector3(0f, y, 0f);
            f.Elevator.UpdateFloorIndicator();
            Assert.Equal(floor, f.Elevator.CurrentFloorNumber);
            Assert.All(f.Shown(), n => Assert.Equal(floor, n));
        }
    }

    [Fact]
    public void Nothing_moves_while_the_game_is_paused()
    {
        using var f = new ElevatorFixture();
        f.Elevator.CallFloor("Button floor 4");
        f.H.StepSeconds(0.5f);
        float y = f.CabinY;
        Time.TimeScale = 0f;
        f.H.StepSeconds(2f);
        // The harness went on stepping for two seconds, so the exact match shows that movement
        // follows the time scale.
        Assert.Equal(y, f.CabinY);
        Time.TimeScale = 1f;
        f.H.StepSeconds(0.5f);
        Assert.True(f.CabinY > y);
    }
}
