/*
 * Takes the ordinary maze room through its states: waiting in Prepare, playing, pausing, winning
 * at the exit, losing on time and showing the hint. Each test loads its own room through the
 * fixture, and only after Started does the clock run and the character obey the keys. Win and Lose
 * both take effect at once, while their panels follow after ResultPanelDelaySeconds, so the tests
 * check the state first and step the delay afterwards.
 */
using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.Platform;
using Game.Core;
using Game.Persistence;
using Game.Rooms.Maze;

namespace Game.Tests.Rooms.Maze;

public class MazeRoomTests
{
    [Theory]
    [InlineData(SystemLanguage.English, "You finished the game in ")]
    [InlineData(SystemLanguage.Russian, "Вы закончили игру за ")]
    public void Running_the_way_out_reaches_the_exit_and_wins(SystemLanguage language, string text)
    {
        // The language is set before loading, so that the room is built with it.
        using var f = new MazeRoomFixture(beforeLoad: h => h.Host.App.Language = language).Loaded();
        Assert.Equal(RoomState.Prepare, f.Room.GetState());
        f.Started();
        Assert.Equal(RoomState.Play, f.Room.GetState());

        var (dx, dy) = MazeSpawner.ExitSide(f.Maze);
        var exit = f.Maze.finishPosition;
        f.Walk(f.WayOut(), f.CellCentre(exit.x + dx, exit.y + dy), () => f.Room.GetState() != RoomState.Play, 60 * 60, "the exit");

        Assert.Equal(RoomState.Win, f.Room.GetState());
        Assert.True(f.Timer.stopped);
        int seconds = f.Timer.GetElapsedSeconds();
        // The elapsed time depends on the route, so only a plausible range is checked here; the
        // label must then repeat the exact number.
        Assert.InRange(seconds, 3, 59);
        var completed = GameCanvasController.instance!.completedLabel!.Text;
        Assert.Equal(text + seconds + (language == SystemLanguage.Russian ? " секунд" : " seconds"), completed);
        Assert.True(ProgressController.Instance().IsLevelCompleted(MazeRoomScene.Name));
        var exitCell = f.Spawner.Cells[exit.x, exit.y]!;
        Assert.True(exitCell.finishObject!.Transform.Find("Exit Celebration")!.SceneObject.ActiveSelf);

        // The confetti is seen first, then the result; the character stays where it won.
        Assert.False(f.Canvas.winPanel!.ActiveSelf);
        var at = f.PlayerPosition;
        // A is held throughout the delay, so an unchanged position proves that a won room ignores
        // movement keys.
        f.H.HoldKey(Key.A).StepSeconds(MazeRoomGameController.ResultPanelDelaySeconds + 0.1f);
        Assert.True(f.Canvas.winPanel.ActiveSelf);
        Assert.Equal(at, f.PlayerPosition);
    }

    [Fact]
    public void At_the_time_out_the_character_dies_with_its_cry_and_the_lose_panel_follows()
    {
        using var f = new MazeRoomFixture().Loaded().Started();
        f.H.HoldKey(Key.W).Step(20);
        // Cutting the remaining time to 0.2 seconds lets the countdown expire by itself within the
        // 30 frames allowed below. W stays held, so the later position check also covers input
        // after death.
        f.Timer.timer = 0.2f;
        f.H.Until(() => f.Room.GetState() == RoomState.Lose, 30, "the time-out");

        Assert.True(f.Player.isDead);
        Assert.True(f.Room.shootSound!.IsPlaying);
        Assert.True(f.Room.killSounds[f.Player.GetGenderIndex()].IsPlaying);
        // Bodies that are no longer kinematic are moved by physics, which is what lets the ragdoll
        // fall.
        Assert.All(f.Player.RagdollBodies, b => Assert.False(b.IsKinematic));
        Assert.Equal("00:00", f.Timer.LabelText);
        var at = f.PlayerPosition;
        f.H.StepSeconds(MazeRoomGameController.ResultPanelDelaySeconds + 0.1f);
        Assert.True(f.Canvas.losePanel!.ActiveSelf);
        Assert.Equal(at, f.PlayerPosition);
        f.H.Until(() => f.Player.bloodDecals.All(d => d.ActiveSelf), 120, "the blood decals");
        Assert.False(ProgressController.Instance().IsLevelCompleted(MazeRoomScene.Name));
    }

    [Fact]
    public void The_character_waits_at_the_entrance_until_play_and_stands_still_while_paused()
    {
        using var f = new MazeRoomFixture().Loaded();
        var entrance = f.Spawner.GetStartPosition();
        Assert.Equal(entrance.X, f.PlayerPosition.X, 3);
        Assert.Equal(entrance.Z, f.PlayerPosition.Z, 3);
        Assert.True(f.Player.genderIndex >= 0);
        Assert.False(f.Player.markPlayer!.ActiveSelf);

        // Keys pressed during Prepare must have no effect. They are released before the start, or
        // the character would set off as soon as play begins.
        f.H.HoldKey(Key.W).HoldKey(Key.D).Step(60);
        Assert.Equal(entrance.X, f.PlayerPosition.X, 3);
        Assert.Equal(entrance.Z, f.PlayerPosition.Z, 3);

        f.H.ReleaseKey(Key.W).ReleaseKey(Key.D);
        f.Started();
        f.H.TapKey(Key.Escape);
        Assert.True(f.Canvas.IsPaused);
        float left = f.Timer.timer;
        var at = f.PlayerPosition;
        f.H.HoldKey(Key.W).Step(60);
        // Compared without tolerance: a paused clock may not lose even one frame.
        Assert.Equal(left, f.Timer.timer);
        Assert.Equal(at, f.PlayerPosition);
        f.H.ReleaseKey(Key.W).TapKey(Key.Escape);
        Assert.False(f.Canvas.IsPaused);
        f.H.HoldKey(Key.W).Step(30);
        Assert.True(f.Timer.timer < left);
    }

    [Fact]
    public void The_hint_draws_the_way_from_the_exit_to_the_entrance_wherever_the_character_is()
    {
        using var f = new MazeRoomFixture().Loaded().Started();
        var line = f.Spawner.HintRenderer!.lineRenderer!;
        Assert.Equal(0, line.PositionCount);
        // The last row and column of cells hold only outer walls, so Width - 2 and Height - 2 is
        // the farthest corner that can be walked. Moving the character there shows that the line
        // does not start from its position.
        f.Player.Transform.Position = f.CellCentre(f.Maze.Width - 2, f.Maze.Height - 2);
        f.Room.ShowMazeHint();

        var exit = f.Maze.finishPosition;
        // A path has one more point than it has steps: an exit 12 steps from the start needs 13
        // points.
        Assert.Equal(f.Maze.cells[exit.x, exit.y].distanceFromStart + 1, line.PositionCount);
        Assert.Equal(f.CellCentre(exit.x, exit.y).X, line.GetPosition(0).X, 3);
        Assert.Equal(f.CellCentre(exit.x, exit.y).Z, line.GetPosition(0).Z, 3);
        // Points run from exit to entrance, so the last one is the start position, raised by
        // FloorLift.
        Assert.Equal(f.Spawner.startPositionObject!.Position + new Vector3(0, HintRenderer.FloorLift, 0), line.GetPosition(line.PositionCount - 1));
        Assert.NotNull(line.Mesh);
    }
}
