using Engine.Core;
using Game.Core;
using Game.Persistence;
using Game.Rooms.RedLight;

namespace Game.Tests.Rooms.RedLight;

public class RedLightRoomTests
{
    private const int RaceFrames = 60 * 90;

    [Fact]
    public void A_player_who_runs_only_on_green_reaches_the_finish_and_wins()
    {
        using var f = new RedLightRoomFixture().Loaded();
        int coinsBefore = ProgressController.Instance().GetCoins();
        Assert.Equal(RoomState.Prepare, f.Room.GetState());

        f.Started();
        Assert.Equal(RoomState.Play, f.Room.GetState());
        f.Play(run: () => !f.Doll.isRedLight, done: () => f.Room.GetState() != RoomState.Play, RaceFrames, "the race to end");

        Assert.Equal(RoomState.Win, f.Room.GetState());
        Assert.True(f.Player.isFinished);
        Assert.False(f.Player.isCaught);
        Assert.True(ProgressController.Instance().IsLevelCompleted(RedLightScene.Name));
        Assert.True(ProgressController.Instance().GetCoins() > coinsBefore);
        Assert.True(f.Timer.stopped);
        Assert.False(f.Race.joyStick!.ActiveSelf);
        Assert.Equal(0, GameController.deathBonusSeconds);
    }

    [Fact]
    public void A_player_who_keeps_running_into_red_light_is_shot_and_the_room_is_lost()
    {
        using var f = new RedLightRoomFixture().Loaded().Started();
        float songEnds = f.Doll._audioSource!.Clip!.Length;

        f.Play(run: () => true, done: () => f.Player.isCaught, RaceFrames, "the doll to catch the player");

        // Caught once the head has turned, about a second into the red light, and not before.
        Assert.True(f.Doll.isRedLight);
        Assert.InRange(Time.GameTime, songEnds + 0.9f, songEnds + 1.6f);
        Assert.Equal(RoomState.Play, f.Room.GetState());
        f.H.Until(() => f.Room.GetState() == RoomState.Lose, 120, "the shot to fell the player");
        Assert.True(f.Player.isDead);
        Assert.False(f.Race.joyStick!.ActiveSelf);
        Assert.True(f.Timer.stopped);
    }

    [Fact]
    public void When_the_countdown_runs_out_everyone_still_out_there_is_shot()
    {
        using var f = new RedLightRoomFixture().Loaded().Started();
        f.Timer.timer = 0.5f;

        f.H.Step(40);

        Assert.All(f.Race.humanoids, h => Assert.True(h.isCaught || h.isFinished));
        Assert.True(f.Player.isCaught);
        f.H.Until(() => f.Room.GetState() == RoomState.Lose, 120, "the player to fall");
        Assert.Equal("00:00", f.Timer.LabelText);
    }

    [Fact]
    public void The_lamps_show_only_during_play_and_follow_the_light()
    {
        using var f = new RedLightRoomFixture().Loaded();
        var panel = SceneObject.FindFirst<UiController>()!;
        Assert.False(panel.lightLampsContainer!.ActiveSelf);

        f.Started();
        Assert.True(panel.lightLampsContainer.ActiveSelf);
        Assert.True(panel.greenLightLamp!.ActiveSelf);
        Assert.False(panel.redLightLamp!.ActiveSelf);

        f.H.Until(() => f.Doll.isRedLight, 60 * 8, "red light");
        Assert.True(panel.redLightLamp.ActiveSelf);
        Assert.False(panel.greenLightLamp.ActiveSelf);

        f.Room.SetState(RoomState.Lose, true);
        Assert.True(panel.lightLampsContainer.ActiveSelf);
        f.H.Until(() => !f.Doll.isRedLight, 60 * 5, "green light after the loss");
        Assert.False(panel.lightLampsContainer.ActiveSelf);
    }
}
