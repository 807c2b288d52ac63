using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.Testing;
using Engine.UI;
using Game.Core;
using Game.Menu;
using Game.Persistence;
using Game.Rooms.RedLight;

namespace Game.Tests.Menu.EndToEnd;

/// <summary>
/// The road of one play without a mouse, on the real menu and room in this process: a new player chooses a gender,
/// opens the first season, launches the red light room, starts it, wins it and goes back to the menu, first with
/// the keyboard alone and then with the game pad alone.
/// </summary>
public sealed class KeyboardAndPadRoadTests
{
    public enum Device
    {
        Keyboard,
        Gamepad,
    }

    /// <summary>Presses what the player's device has for a key: the key itself, or the pad button that presses it.</summary>
    private sealed class Player(Harness h, Device device)
    {
        public void Press(Key key)
        {
            if (device == Device.Keyboard)
            {
                h.TapKey(key);
                return;
            }

            Press(GamepadKeys.ButtonFor(key) ?? throw new ArgumentException($"no pad button presses {key}"));
        }

        public void Press(GamepadButton button)
        {
            h.Input.PadDown(button);
            h.Step();
            h.Input.PadUp(button);
            h.Step();
        }

        /// <summary>Runs forward (W, or the left stick pushed up) or stands still.</summary>
        public void Run(bool run)
        {
            if (device == Device.Keyboard)
            {
                if (run) h.HoldKey(Key.W);
                else h.ReleaseKey(Key.W);
            }
            else
            {
                h.Input.PadStick(run ? new Vector2(0f, 1f) : Vector2.Zero);
            }
        }

        public void GoToMenu()
        {
            if (device == Device.Keyboard) h.TapKey(Key.M);
            else Press(GamepadButton.Y);
        }
    }

    [Theory]
    [InlineData(Device.Keyboard)]
    [InlineData(Device.Gamepad)]
    public void A_new_player_reaches_wins_and_leaves_the_red_light_room_without_a_mouse(Device device)
    {
        // Measured before the menu's host: one engine host at a time.
        var holds = RedLightGreenPhases.RunHolds();
        using var f = new MenuFixture(gender: null, shippedCatalogue: true);
        var p = new Player(f.H, device);
        if (device == Device.Gamepad)
        {
            f.H.Input.PadConnect();
            f.H.Step();
        }

        Assert.True(f.Menu.selectGenderWindow!.ActiveSelf, "a new player is asked for a gender");
        f.H.StepSeconds(UiFocusNavigator.SubmitGraceSeconds);

        // The first arrow shows the ring where the focus is (the first choice); the next one moves it.
        p.Press(Key.Right);
        Assert.True(UiSystem.Current!.Focus.RingVisible);
        p.Press(Key.Right);
        p.Press(Key.Enter);
        Assert.Equal(1, f.Progress.GetGender());
        Assert.True(f.Menu.mainMenuVisibleContainer!.ActiveSelf);

        // Play is the main screen's main action, so the focus starts on it.
        p.Press(Key.Enter);
        f.Settle();
        Assert.True(f.Menu.themesListContainer!.ActiveInHierarchy, "Play did not open the seasons");
        Assert.Same(f.Menu.ThemeCells[0].scrollPage, f.Menu.scrollThemes!.GetCenteredPage());

        // The carousel turns with the left and right keys and the focus goes along with its centred card.
        p.Press(Key.Right);
        f.Settle();
        Assert.Same(f.Menu.ThemeCells[1].scrollPage, f.Menu.scrollThemes.GetCenteredPage());
        Assert.Same(f.Menu.ThemeCells[1].selectButton, UiSystem.Current.Focus.Focused);
        p.Press(Key.Left);
        f.Settle();
        Assert.Same(f.Menu.ThemeCells[0].selectButton, UiSystem.Current.Focus.Focused);

        p.Press(Key.Enter);
        f.Settle();
        Assert.True(f.Menu.gamesListContainer!.ActiveInHierarchy, "the first season did not open");
        int index = f.Menu.ThemeCells[0].theme!.gameInfos.FindIndex(g => g.nameLvlGame == RedLightScene.Name);
        Assert.True(index >= 0, "the red light room is not a game of the first season");
        for (int i = 0; i < index; i++)
        {
            p.Press(Key.Right);
            f.Settle();
        }

        p.Press(Key.Enter);
        f.H.Until(() => f.H.Host.Scenes.ActiveSceneName == RedLightScene.Name && SceneObject.Find("Start Button") is not null, 400, "the red light room to open");
        Assert.Equal(RedLightScene.Name, GameContext.currentLevelKey);

        // Start is the Prepare panel's main action.
        f.H.StepSeconds(UiFocusNavigator.SubmitGraceSeconds);
        p.Press(Key.Enter);
        var room = GlobalGameController.GetCurrentRoom<RedLightController>()!;
        Assert.Equal(RoomState.Play, room.GetState());

        bool running = false;
        for (int frame = 1; SceneObject.Find("Win Menu Button") is null; frame++)
        {
            Assert.True(frame < RoomWin.MaxFrames, "the room showed no win panel");
            Assert.NotEqual(RoomState.Lose, room.GetState());
            bool want = holds.Any(k => k.Covers(frame));
            if (want != running) p.Run(want);
            running = want;
            f.H.Step();
        }

        if (running) p.Run(false);
        Assert.NotEqual(ProgressController.NotCompletedResult, f.Progress.GetLevelResult(RedLightScene.Name));

        p.GoToMenu();
        f.H.Until(() => MenuUiController.instance is not null && f.H.Host.Scenes.ActiveSceneName == GameScenes.Menu, 300, "the way back to the menu");
    }
}
