using System.Numerics;
using Engine.Core;
using Engine.UI;
using Game.Core;
using Game.Tests.Core.RoomUi;
using Game.Menu;

namespace Game.Tests.Menu.EndToEnd;

/// <summary>
/// Every point the end-to-end player taps, in pixels of the 1280x720 screen the headless game uses, and the keys
/// it holds in the room. They are measured on the real scenes in this process, playing the same road once, so a
/// layout change moves them too. <see cref="WinFrame"/> is the frame after the Start click the win panel showed on.
/// </summary>
internal sealed record TapPoints(
    Vector2 Male, Vector2 Play, Vector2 FirstSeason, Vector2 NextGame, int GameIndex, Vector2 CentredGame, Vector2 Start,
    IReadOnlyList<KeyHold> Holds, int WinFrame, Vector2 WinMenu, Vector2 CloseRating)
{
    public const string MaleChoice = "Male Choice";

    public static TapPoints Measure(RoomWin room)
    {
        // Before the menu's host: one engine host at a time.
        var plan = room.PlanHolds();
        using var f = new MenuFixture(gender: null, shippedCatalogue: true);
        // The second launch asks for a rating first; its close button is where the window will put it.
        var closeRating = Centre(Game.Menu.Dialogs.RatingWindowUi.instance!.SceneObject.GetComponentsInChildren<Button>(includeInactive: true).Single(b => b.SceneObject.Name == "Close Rating Button").SceneObject);
        var male = Centre(f.Object(MaleChoice));
        f.H.ClickAt(male);
        Assert.True(f.Menu.mainMenuVisibleContainer!.ActiveSelf, "the gender choice did not lead to the main menu");

        var play = Centre(f.Object("Play Button"));
        f.H.ClickAt(play);
        f.Settle();
        var season = f.Menu.ThemeCells[0];
        Assert.Same(season.scrollPage, f.Menu.scrollThemes!.GetCenteredPage());
        var firstSeason = Centre(season.SceneObject);
        f.H.ClickAt(firstSeason);
        f.Settle();
        Assert.True(f.Menu.gamesListContainer!.ActiveSelf, "the first season did not open");

        int index = season.theme!.gameInfos.FindIndex(g => g.nameLvlGame == room.Scene);
        Assert.True(index >= 0, $"{room.Scene} is not a game of the first season");
        var next = f.Object("Next Page");
        Assert.Same(f.Menu.gamesListContainer.Transform, next.Transform.Parent);
        var nextGame = Centre(next);
        for (int i = 0; i < index; i++)
        {
            f.H.ClickAt(nextGame);
            f.Settle();
        }

        var cell = f.Menu.gameCells[index];
        Assert.Same(cell.scrollPage, f.Menu.scrollGames!.GetCenteredPage());
        var centredGame = Centre(cell.SceneObject);
        f.H.ClickAt(centredGame);
        f.H.Until(() => f.H.Host.Scenes.ActiveSceneName == room.Scene && SceneObject.Find("Start Button") is not null, 400, room.Scene + " to open");

        var start = Centre(RoomScreen.Object("Start Button"));
        f.H.ClickAt(start);
        int winFrame = room.Play(f.H, plan);
        var winMenu = Centre(RoomScreen.Object("Win Menu Button"));
        f.H.ClickAt(winMenu);
        f.H.Until(() => MenuUiController.instance is not null && f.H.Host.Scenes.ActiveSceneName == GameScenes.Menu, 300, "the way back to the menu");
        return new TapPoints(male, play, firstSeason, nextGame, index, centredGame, start, RoomWin.Needed(plan, winFrame), winFrame, winMenu, closeRating);
    }

    private static Vector2 Centre(SceneObject obj) => obj.GetComponent<UiRect>()!.ScreenRect.Center;
}
