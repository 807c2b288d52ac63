using Engine.Testing;
using System.Globalization;
using Engine.Input;
using Game.Core;
using Game.Core.RoomUi;

namespace Stress.Monkey;

/// <summary>
/// The way back to the menu a player takes from anywhere: a shown menu or leave button is pressed, else a shown pause
/// button (whose question holds one), else Escape (which opens a room's pause, closes a finished advert and answers
/// a store dialog); under a covering advert the player waits for its close button, and a replay is run to its end.
/// </summary>
public static class MenuPath
{
    /// <summary>Null once the menu is reached within <paramref name="budgetFrames"/>; otherwise what stood in the way.</summary>
    public static string? Leave(GameSession game, MonkeyHand hand, int budgetFrames)
    {
        hand.ReleaseAll();
        game.Step(2);
        int used = 0;
        string tried = "";
        while (used < budgetFrames)
        {
            if (game.Scene == GameScenes.Menu) return null;

            // A replay being watched takes no clicks of the room's; its own way on is Enter, which runs it to its
            // end (as fast as the window would show it), where the result panel and its menu button come back.
            if (game.Host.Replays.Playback is { Ended: false } replay)
            {
                if (!replay.Skipping)
                {
                    tried = "pressed Enter in a replay";
                    game.Input.KeyDown(Key.Enter);
                    game.Step();
                    game.Input.KeyUp(Key.Enter);
                    used++;
                }

                game.Step(replay.StepsPerDraw);
                used++;
                continue;
            }

            var shown = PressableButtons.Find();
            var menuButton = shown.FirstOrDefault(b => LeadsToMenu(b.Button.SceneObject.Name));
            var pauseButton = shown.FirstOrDefault(b => b.Button.SceneObject.Name.EndsWith("Pause Button", StringComparison.Ordinal));
            if ((menuButton.Button ?? pauseButton.Button) is { } button)
            {
                var at = menuButton.Button is not null ? menuButton.At : pauseButton.At;
                tried = $"pressed '{button.SceneObject.Name}'";
                game.Input.MouseMove(at);
                game.Step();
                game.Input.MouseDown();
                game.Step();
                game.Input.MouseUp();
                used += 3;

                // The loading window covers the screen while the menu loads.
                for (int i = 0; i < (menuButton.Button is not null ? 180 : 20) && game.Scene != GameScenes.Menu; i++, used++) game.Step();
                continue;
            }

            tried = "pressed Escape";
            game.Input.KeyDown(Key.Escape);
            game.Step();
            game.Input.KeyUp(Key.Escape);
            game.Step(30);
            used += 31;
        }

        return Describe(game, tried);
    }

    /// <summary>The result panels' and the prepare panel's "… Menu Button", and the pause question's "Leave Button".</summary>
    public static bool LeadsToMenu(string name) =>
        name.EndsWith("Menu Button", StringComparison.Ordinal) || name.EndsWith("Leave Button", StringComparison.Ordinal);

    /// <summary>What the screen held when the way back was not found, for the report.</summary>
    public static string Describe(GameSession game, string tried)
    {
        var buttons = PressableButtons.Find().Select(b => b.Button.SceneObject.Name).ToList();
        var room = GlobalGameController.GetCurrentRoom<GlobalGameController>();
        var c = CultureInfo.InvariantCulture;
        return string.Create(
            c,
            $"in '{game.Scene}', room state {room?.GetState().ToString() ?? "none"}, room pause {(RoomPause.IsPaused ? "open" : "closed")}, time scale {game.Host.Time.TimeScale:0.##}, host {(game.Host.IsPaused ? "covered (an advert or a store dialog)" : "running")}; last {tried}; buttons shown: {(buttons.Count == 0 ? "none" : string.Join(", ", buttons.Distinct()))}");
    }
}
