/*
 * Plays the framework demo room through a headless harness and checks its states, panels, texts,
 * beacon colour and saved progress. A test opens the room with Open, drives it with clicks, key
 * taps and frame steps, then reads the outcome through Room, Beacon, Countdown and RoomScreen.
 * These look into the live scene, so they only make sense while the harness from Open is loaded.
 * Time passes only as the harness steps, which makes the expected countdown texts repeatable.
 */
using Engine.Core;
using Engine.Input;
using Engine.Platform;
using Engine.Rendering;
using Engine.Testing;
using Engine.UI;
using Game.Core;
using Game.Core.RoomUi;
using Game.Persistence;
using Game.Rooms.FrameworkDemo;
using Game.Tests.Core.RoomUi;

namespace Game.Tests.Rooms.FrameworkDemo;

public class FrameworkDemoTests
{
    /// <summary>
    /// The language is set before the scene loads, so the room's texts are built in it. The single
    /// step after the load lets the room reach its prepare panel; the caller owns the harness and
    /// must dispose it.
    /// </summary>
    private static Harness Open(SystemLanguage language = SystemLanguage.English)
    {
        var h = Harness.Create(GameScenes.CreateRegistry());
        h.Host.App.Language = language;
        return h.Load(FrameworkDemoScene.Name).Step();
    }

    /// <summary>
    /// Looked up afresh at each read, because a restart puts a new controller in place of the old
    /// one. A test that needs the old one has to keep its own reference.
    /// </summary>
    private static FrameworkDemoController Room => GlobalGameController.GetCurrentRoom<FrameworkDemoController>()!;

    private static Color Beacon => SceneObject.Find("Beacon")!.GetComponent<MeshRenderer>()!.Material!.Color;

    private static Label Countdown => RoomScreen.Canvas.countdownLabel!;

    [Theory]
    [InlineData(SystemLanguage.English, "Framework demo", "Start")]
    [InlineData(SystemLanguage.Russian, "Демо комнаты", "Начать")]
    public void The_room_opens_on_its_prepare_panel_in_the_device_language(SystemLanguage language, string title, string start)
    {
        using var h = Open(language);

        Assert.Equal(RoomState.Prepare, Room.GetState());
        Assert.Equal(new[] { RoomUiState.Prepare }, RoomScreen.VisiblePanels());
        Assert.Equal(title, RoomScreen.TextOf("Prepare Title"));
        Assert.Equal(start, RoomScreen.Object("Start Button").GetComponentInChildren<Label>()!.Text);
        Assert.Equal(DemoBeacon.ColorOf(RoomState.Prepare), Beacon);
    }

    [Fact]
    public void Clicking_start_plays_and_the_countdown_runs_down_from_fifteen_seconds()
    {
        using var h = Open();
        // Two seconds on the prepare panel must cost no play time, so the text still shows the
        // full fifteen.
        h.StepSeconds(2);
        Assert.Equal("00:15", RoomScreen.Canvas.countdownLabel!.Text);

        h.Click("Start Button");

        Assert.Equal(RoomState.Play, Room.GetState());
        Assert.Equal(new[] { RoomUiState.Play }, RoomScreen.VisiblePanels());
        // The click itself lets some time pass. With slightly under 15 seconds left the text
        // already reads 00:14, so it drops the started second instead of rounding it up.
        Assert.Equal("00:14", Countdown.Text);
        Assert.Equal("Go!", RoomScreen.TextOf("Notification Label"));
        Assert.True(RoomScreen.Canvas.notification!.IsShowing);
        Assert.Equal(DemoBeacon.ColorOf(RoomState.Play), Beacon);

        // These 120 steps are worth about two seconds: 14.9 left becomes 12.9, shown as 00:12,
        // still above the ten seconds where the text turns to the danger colour.
        h.Step(120);
        Assert.Equal("00:12", Countdown.Text);
        Assert.Equal(UiColors.Text, Countdown.Color);
    }

    [Fact]
    public void Pressing_w_wins_and_the_win_panel_shows_the_time_played()
    {
        using var h = Open();
        h.Click("Start Button").Step(150);

        h.TapKey(Key.W);

        Assert.Equal(RoomState.Win, Room.GetState());
        Assert.Equal(new[] { RoomUiState.Win }, RoomScreen.VisiblePanels());
        Assert.Equal(GameTimer.instance!.GetElapsedText(), RoomScreen.TextOf("Completed Label"));
        // At about 60 steps a second, 150 steps are some 2.5 seconds of play. The elapsed text
        // gives 00:03, so a started second counts as a whole one here, while the countdown drops
        // it.
        Assert.Equal("00:03", RoomScreen.TextOf("Completed Label"));
        Assert.Equal(DemoBeacon.ColorOf(RoomState.Win), Beacon);
        // The text is kept and compared after three more seconds to show that the win has stopped
        // the countdown.
        string shown = Countdown.Text;
        h.StepSeconds(3);
        Assert.Equal(shown, Countdown.Text);
    }

    [Theory]
    [InlineData(FrameworkDemoScene.Name, true)]
    [InlineData("", false)]
    [InlineData("RedLightRoom", false)]
    public void A_win_is_recorded_only_when_the_menu_launched_the_room(string levelKey, bool recorded)
    {
        using var h = Open();
        // Set after the room has loaded, yet it decides whether the win is saved, so the room has
        // to read the key later than its own loading.
        GameContext.currentLevelKey = levelKey;
        var progress = ProgressController.Instance();
        // Coins are compared with this starting amount, not with zero. The reward varies, so a
        // recorded win may add anything from 10 to 49, both ends included.
        int coins = progress.GetCoins();
        h.Click("Start Button").Step(150).TapKey(Key.W);

        Assert.Equal(RoomState.Win, Room.GetState());
        Assert.Equal(recorded ? "00:03" : ProgressController.NotCompletedResult, progress.GetLevelResult(FrameworkDemoScene.Name));
        Assert.Equal(recorded ? 2 : 1, progress.GetLevel());
        if (recorded) Assert.InRange(progress.GetCoins() - coins, 10, 49);
        else Assert.Equal(coins, progress.GetCoins());
    }

    [Fact]
    public void Waiting_out_the_countdown_warns_then_hurries_then_loses()
    {
        using var h = Open(SystemLanguage.Russian);
        h.Click("Start Button");

        h.Until(() => GameTimer.instance!.timer <= 10f, 600, "ten seconds left");
        // One more step after the timer passes the mark lets the label catch up, so the check
        // doesn't depend on whether timer or label updates first.
        h.Step();
        Assert.Equal(UiColors.Danger, Countdown.Color);
        Assert.Equal(RoomState.Play, Room.GetState());

        h.Until(() => GameTimer.instance!.timer <= FrameworkDemoController.HurrySeconds, 600, "the hurry point");
        h.Step();
        Assert.Equal("Быстрее!", RoomScreen.TextOf("Notification Label"));

        h.Until(() => Room.GetState() == RoomState.Lose, 400, "the countdown to run out");
        Assert.Equal(new[] { RoomUiState.Lose }, RoomScreen.VisiblePanels());
        Assert.Equal("00:00", Countdown.Text);
        // Only the beginning of the message is fixed here; the rest of the text may change without
        // failing the test.
        Assert.StartsWith("Время вышло", RoomScreen.TextOf("Lose Message"));
        Assert.Equal(DemoBeacon.ColorOf(RoomState.Lose), Beacon);
    }

    [Fact]
    public void W_does_nothing_while_the_exit_question_is_open()
    {
        using var h = Open();
        // Escape opens the exit question without leaving the Play state, so the state alone can't
        // tell that W is blocked. The second Escape below closes the question, and the same key
        // then wins.
        h.Click("Start Button").TapKey(Key.Escape);

        h.TapKey(Key.W);
        Assert.Equal(RoomState.Play, Room.GetState());

        h.TapKey(Key.Escape).TapKey(Key.W);
        Assert.Equal(RoomState.Win, Room.GetState());
    }

    [Theory]
    [InlineData("Lose Restart Button", FrameworkDemoScene.Name)]
    [InlineData("Lose Menu Button", GameScenes.Menu)]
    public void After_losing_the_buttons_restart_the_room_or_go_to_the_menu(string button, string expectedScene)
    {
        using var h = Open();
        h.Click("Start Button");
        h.Until(() => Room.GetState() == RoomState.Lose, 1000, "the countdown to run out");
        // Kept so that the restart can be told from a mere reset: the room after the click must be
        // another controller object.
        var lost = Room;

        h.Click(button).Step();

        Assert.Equal(expectedScene, h.Host.Scenes.ActiveSceneName);
        // The menu has no demo room, so the checks on a fresh prepare panel and a full countdown
        // apply to the restart case only.
        if (expectedScene != FrameworkDemoScene.Name) return;
        Assert.NotSame(lost, Room);
        Assert.Equal(new[] { RoomUiState.Prepare }, RoomScreen.VisiblePanels());
        Assert.Equal("00:15", Countdown.Text);
    }
}
