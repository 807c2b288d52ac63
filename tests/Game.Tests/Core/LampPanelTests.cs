/*
 * Checks when the lamp panel shows, changes and hides its lamps, and when it copies the countdown
 * to its own label. The tests take a room from RaceFixture, run its first frame with Started and
 * usually go on to StartPlay. The lamps then follow the doll's light and the room state, and Lamps
 * reads them back as three flags.
 */
using Engine.Core;
using Game.Core;

namespace Game.Tests.Core;

public class LampPanelTests
{
    /// <summary>
    /// The order is container, red, green. ActiveSelf is an object's own flag, so a lamp can read
    /// true while its container is hidden, as in { false, true, true } before play.
    /// </summary>
    private static bool[] Lamps(RaceFixture f) => [f.lamps.ActiveSelf, f.redLamp.ActiveSelf, f.greenLamp.ActiveSelf];

    [Fact]
    public void The_race_start_shows_the_lamps_on_green()
    {
        using var f = new RaceFixture();
        f.Started();
        Assert.Equal(new[] { false, true, true }, Lamps(f));

        f.room.StartPlay();

        Assert.Equal(new[] { true, false, true }, Lamps(f));
    }

    [Fact]
    public void Red_light_shows_the_red_lamp_only()
    {
        using var f = new RaceFixture();
        f.Started();
        f.room.StartPlay();

        f.doll!.isRedLight = true;
        f.panel.RefreshLamps();

        Assert.Equal(new[] { true, true, false }, Lamps(f));
    }

    [Fact]
    public void After_the_room_ends_the_lamps_stay_until_the_next_light_change_hides_them()
    {
        using var f = new RaceFixture();
        f.Started();
        f.room.StartPlay();

        f.room.SetState(RoomState.Win, true);
        f.H.Step(10);
        Assert.Equal(new[] { true, false, true }, Lamps(f));

        // Winning alone leaves the lamps as they were. The light change reaches the panel, which
        // finds the room no longer in play and hides all three, the green one included.
        f.doll!.StartGreenLight();

        Assert.Equal(new[] { false, false, false }, Lamps(f));
    }

    [Fact]
    public void Without_a_doll_the_lamps_are_left_alone()
    {
        using var f = new RaceFixture { withDoll = false };
        f.Started();
        // The room is put in play so that the missing doll is what keeps RefreshLamps from
        // changing anything.
        f.room.SetState(RoomState.Play, false);

        f.panel.RefreshLamps();

        Assert.Equal(new[] { false, true, true }, Lamps(f));
    }

    [Fact]
    public void The_panel_mirrors_the_countdown_while_a_race_context_exists()
    {
        using var f = new RaceFixture { countdown = 65f };
        f.Started();
        f.room.StartPlay();
        // With frames of 1/60 s, 61 of them leave 65 - 61/60 = 63.98 seconds, shown as 01:03.
        f.H.Step(61);
        Assert.Equal("01:03", f.panelTimerLabel.Text);
        Assert.Equal(f.timer.LabelText, f.panelTimerLabel.Text);
    }

    [Fact]
    public void Without_a_race_context_the_panel_leaves_its_timer_label_alone()
    {
        using var f = new RaceFixture { withRace = false };
        f.Started();
        f.H.Step(3);
        Assert.Equal("00:30", f.timer.LabelText);
        Assert.Equal("", f.panelTimerLabel.Text);
    }

    [Fact]
    public void A_destroyed_panel_no_longer_listens()
    {
        using var f = new RaceFixture();
        f.Started();
        f.room.StartPlay();
        // The lamps are not children of the panel, so they outlive it. A panel still listening
        // would hide them at the green light, as it does after a win.
        SceneObject.Destroy(f.panel.SceneObject);
        f.H.Step();
        f.room.SetState(RoomState.Lose, true);

        f.doll!.StartGreenLight();

        Assert.True(f.lamps.ActiveSelf);
    }
}
