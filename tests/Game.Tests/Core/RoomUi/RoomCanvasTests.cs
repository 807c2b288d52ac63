/*
 * Checks the canvas that rooms share: text fit and button size, the exit question, restart, a
 * room's own HUD and the timing of notifications. `Open` builds a registry, loads a scene and runs
 * one frame, so tests begin on the Prepare panel. From there they act through clicks and keys and
 * read the outcome from `RoomScreen`, the canvas fields, the current room and the global time
 * scale.
 */
using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.Platform;
using Engine.Testing;
using Engine.UI;
using Game.Core;
using Game.Core.RoomUi;
using Game.Rooms.FrameworkDemo;
using Game.Tests.Core;

namespace Game.Tests.Core.RoomUi;

public class RoomCanvasTests
{
    private const string HudRoom = "HudRoom";

    /// <summary>
    /// Adds a small HUD room to the game's own scenes, then loads the framework demo unless told
    /// otherwise. The language is set before the load, so it is already in force while the scene
    /// builds its labels.
    /// </summary>
    private static Harness Open(string scene = FrameworkDemoScene.Name, SystemLanguage language = SystemLanguage.English)
    {
        var registry = GameScenes.CreateRegistry();
        registry.Register(HudRoom, _ =>
        {
            new SceneObject("Room").AddComponent<TestRoom>();
            RoomCanvasBuilder.Build(new RoomCanvasOptions
            {
                Title = new RoomText("Hud room", "Комната"),
                Instructions = new RoomText("Nothing to do.", "Делать нечего."),
                ShowCountdown = false,
                BuildHud = play => UiBuilder.Label(play, "Score 0", name: "Score"),
            });
        });
        var h = Harness.Create(registry);
        h.Host.App.Language = language;
        return h.Load(scene).Step();
    }

    /// <summary>
    /// Includes inactive objects because the panels take turns: labels of the hidden ones would
    /// otherwise go unchecked.
    /// </summary>
    private static List<Label> AllLabels() => RoomScreen.Canvas.SceneObject.GetComponentsInChildren<Label>(includeInactive: true);

    /// <summary>
    /// 1280 × 720 and 854 × 480 are both about 16:9, the second with far fewer pixels; 1024 × 768
    /// is 4:3 and tests a narrower shape.
    /// </summary>
    public static TheoryData<SystemLanguage, int, int> LanguagesAndWindows => new()
    {
        { SystemLanguage.English, 1280, 720 },
        { SystemLanguage.Russian, 1280, 720 },
        { SystemLanguage.English, 854, 480 },
        { SystemLanguage.Russian, 854, 480 },
        { SystemLanguage.Russian, 1024, 768 },
    };

    [Theory]
    [MemberData(nameof(LanguagesAndWindows))]
    public void Every_text_of_every_panel_fits_its_box_and_every_button_is_touch_sized(SystemLanguage language, int width, int height)
    {
        using var h = Open(language: language);
        // The window changes size after the scene has opened, so the step below must lay the
        // canvas out again before anything is measured.
        h.Input.ScreenWidth = width;
        h.Input.ScreenHeight = height;
        // The longest texts these labels are given at run time.
        GameCanvasController.instance!.SetCompletedText(RoomTexts.Completed.Current);
        RoomScreen.Canvas.Notify(FrameworkDemoController.Hurry, UiColors.Danger);
        h.Step();

        var overflowing = AllLabels().Where(l => l.Text.Length > 0 && !l.TextFits).Select(l => $"{l.SceneObject.Name}: {l.Text}").ToList();
        Assert.Empty(overflowing);
        // The demo is won with W, so its instructions must name that key in both languages. The
        // check also proves that the label search reaches the Prepare panel.
        Assert.Contains(AllLabels(), l => l.SceneObject.Name == "Instructions" && l.Text.Contains('W'));
        var small = RoomScreen.Canvas.SceneObject.GetComponentsInChildren<Button>(includeInactive: true)
            .Where(b => b.SceneObject.GetComponent<UiRect>()!.Size.Y < UiTypeSizes.ButtonHeight)
            .Select(b => b.SceneObject.Name)
            .ToList();
        Assert.Empty(small);
    }

    [Fact]
    public void Each_panel_and_the_exit_question_offer_exactly_one_mint_action()
    {
        using var h = Open();
        var canvas = RoomScreen.Canvas;
        var panels = new[] { canvas.preparePanel!, canvas.losePanel!, canvas.winPanel!, canvas.exitDialog! };
        foreach (var panel in panels)
        {
            // Buttons are counted by exact colour, so a primary button in even a slightly
            // different shade would not count and the panel would fail with 0.
            var mint = panel.GetComponentsInChildren<Button>(includeInactive: true)
                .Count(b => b.SceneObject.GetComponent<Image>()!.Color == UiColors.Primary);
            Assert.True(mint == 1, $"{panel.Name} has {mint} primary buttons");
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Esc_asks_before_leaving_and_holds_the_room_still_until_answered(bool closeWithEsc)
    {
        using var h = Open();
        // A second of play gets the countdown going, so that the later comparison is made on a
        // running clock.
        h.Click("Start Button").StepSeconds(1);
        var canvas = RoomScreen.Canvas;

        h.TapKey(Key.Escape);
        Assert.True(canvas.IsExitDialogOpen);
        Assert.False(canvas.controller!.exitGameBtn!.ActiveSelf);
        Assert.Equal(0f, Time.TimeScale);
        string frozen = RoomScreen.TextOf("Countdown");
        // Frames still run here, but at time scale 0 they add no game time. The countdown
        // therefore keeps its text, while the UI still answers the key or click that closes the
        // question.
        h.StepSeconds(2);
        Assert.Equal(frozen, RoomScreen.TextOf("Countdown"));
        // The pause is not a room state: the room stays in Play and needs no state change, with
        // its handlers, to go on.
        Assert.Equal(RoomState.Play, GlobalGameController.GetCurrentRoom<FrameworkDemoController>()!.GetState());

        if (closeWithEsc) h.TapKey(Key.Escape);
        else h.Click("Resume Button");
        Assert.False(canvas.IsExitDialogOpen);
        Assert.True(canvas.controller.exitGameBtn.ActiveSelf);
        Assert.Equal(1f, Time.TimeScale);
        h.StepSeconds(2);
        Assert.NotEqual(frozen, RoomScreen.TextOf("Countdown"));
    }

    [Fact]
    public void The_pause_button_opens_the_question_and_leave_goes_to_the_menu_with_time_running()
    {
        using var h = Open();
        h.Click("Start Button").Click("Pause Button");
        Assert.True(RoomScreen.Canvas.IsExitDialogOpen);

        h.Click("Leave Button").Step();

        Assert.Equal(GameScenes.Menu, h.Host.Scenes.ActiveSceneName);
        // The question set the global time scale to 0. Leaving must put it back to 1, or the menu
        // would open with its time stopped.
        Assert.Equal(1f, Time.TimeScale);
    }

    [Theory]
    [InlineData("", FrameworkDemoScene.Name)]
    [InlineData(GameScenes.TestRoom, GameScenes.TestRoom)]
    public void Play_again_loads_the_level_from_the_menu_or_else_the_open_room(string levelKey, string expectedScene)
    {
        using var h = Open();
        // Set after the demo has opened, so the level key and the open room can differ. With
        // `GameScenes.TestRoom` as key the restart goes to that scene; the other row comes back to
        // the demo.
        GameContext.currentLevelKey = levelKey;
        h.Click("Start Button").TapKey(Key.W);
        Assert.Equal(new[] { RoomUiState.Win }, RoomScreen.VisiblePanels());

        h.Click("Win Restart Button").Step();

        Assert.Equal(expectedScene, h.Host.Scenes.ActiveSceneName);
    }

    [Fact]
    public void A_room_without_countdown_gets_its_own_hud_on_the_play_panel()
    {
        using var h = Open(HudRoom);
        Assert.Null(RoomScreen.Canvas.countdownLabel);
        Assert.DoesNotContain(AllLabels(), l => l.SceneObject.Name == "Countdown");
        var score = AllLabels().Single(l => l.SceneObject.Name == "Score");
        Assert.False(score.SceneObject.ActiveInHierarchy);

        h.Click("Start Button");

        Assert.Equal(RoomState.Play, GlobalGameController.GetCurrentRoom<TestRoom>()!.GetState());
        // The test shows the play panel itself, so the last check is about where the score label
        // sits, not about whether `TestRoom` opens the panel on start.
        GameCanvasController.instance!.ShowPanel(RoomUiState.Play);
        Assert.True(score.SceneObject.ActiveInHierarchy);
    }

    [Fact]
    public void A_notification_rises_into_place_holds_then_fades_with_its_backdrop()
    {
        using var h = Open();
        var canvas = RoomScreen.Canvas;
        var label = RoomScreen.Object("Notification Label").GetComponent<Label>()!;
        var backdrop = RoomScreen.Object("Notification Backdrop").GetComponent<Image>()!;
        var light = RoomScreen.Object("Notification Light").GetComponent<Image>()!;
        var root = RoomScreen.Object("Notification").GetComponent<UiRect>()!;
        // Taken before the notification starts, as the fixed point that the moving position is
        // compared with.
        var rest = root.SceneObject.GetComponent<NotificationView>()!.restPosition;

        canvas.Notify(RoomTexts.Go, UiColors.Primary);
        h.Step();
        Assert.Equal("Go!", label.Text);
        // One frame in, the label already has its text but still lies below its rest position; a
        // larger Y is higher up.
        Assert.True(root.AnchoredPosition.Y < rest.Y);

        h.StepSeconds(GameNotification.FadeInSeconds + 0.5f);
        Assert.Equal(rest, root.AnchoredPosition);
        Assert.Equal(UiColors.Primary, label.Color);
        Assert.Equal(UiColors.Primary, light.Color);
        // Full strength for the backdrop is the alpha of the panel colour, not 1, compared to
        // three decimals.
        Assert.Equal(UiColors.Panel.A, backdrop.Color.A, 3);

        // Together with the wait above, `FadeInSeconds` + 0.5 + `ShowSeconds` have now passed
        // since the call, which must also cover the fade-out: all three alphas are exactly 0.
        h.StepSeconds(GameNotification.ShowSeconds);
        Assert.Equal(0f, label.Color.A);
        Assert.Equal(0f, light.Color.A);
        Assert.Equal(0f, backdrop.Color.A);
    }
}
