/*
 * Drives a seeded game session through the menu and one room and checks that RoomPlay.InPlay gives
 * three answers: null in the menu, false before the start button, true in play.
 */
using Game.Core;
using Game.Rooms.TugOfWar;
using Stress;
using Stress.Monkey;

namespace Tools.Tests.Stress;

public class RoomPlayTests
{
    [Fact]
    public void The_tug_of_war_is_in_play_while_the_teams_pull_and_the_menu_cannot_be_told()
    {
        using var game = GameSession.Start(GameScenes.Menu, seed: 1);
        game.Step(5);
        Assert.Null(RoomPlay.InPlay());

        game.Host.Scenes.LoadSceneNow(TugOfWarController.SceneName);
        game.Step(5);
        Assert.False(RoomPlay.InPlay());
        TugOfWarController.instance!.StartGameBtn();
        // Ready seconds become frames at 60 a second, plus 10 to spare.
        game.Step((int)(TugOfWarController.ReadySeconds * 60) + 10);
        Assert.True(RoomPlay.InPlay());

        game.Host.Scenes.LoadSceneNow(GameScenes.Menu);
        game.Step(5);
        Assert.Null(RoomPlay.InPlay());
    }
}
