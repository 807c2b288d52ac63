using Engine.Audio;
using Engine.UI;
using Game.Core;
using Game.Core.RoomUi;

namespace Game.Rooms.KnifeApple;

/// <summary>
/// Builds the room's canvas by code in the shared room layout: Prepare (title, instructions, start), Play (countdown,
/// apples left, the throw button), Lose and Win (result, play again, menu), the notification and the shared pause (its
/// button and question), wired to <see cref="KnifeAppleRoomUiController"/>. The aim icon is drawn apart, under the panels.
/// </summary>
public static class KnifeAppleRoomCanvas
{
    public const int SortOrder = 10;

    /// <summary>As short as three lines of instructions between the title accent and the key caps allow, so the volunteer stays in view above it.</summary>
    public static readonly Vector2 PrepareSize = new(760, 350);
    public static readonly Vector2 ResultSize = new(640, 320);
    public static readonly Vector2 ThrowButtonSize = new(230, 112);

    /// <summary>
    /// The notices rest under the apples count on the left, over the hall's wall: at the top centre they covered the
    /// volunteer's face in the result view and the head during the glide to the throwing line.
    /// </summary>
    public static readonly Vector2 NoticeRest = new(20, -124);

    /// <summary>Where the aim icon waits before the first drag, as a share of the screen: on the board beside the volunteer, where a throw harms nobody.</summary>
    public static readonly Vector2 AimStart = new(0.344f, 0.458f);

    public static KnifeAppleRoomUiController Build(GameTimer timer, AppleHumanController target)
    {
        var canvas = UiBuilder.Canvas("Knife Apple Canvas", SortOrder);
        var containers = new List<UiContainer>();
        KnifeAppleRoomUiController Ui() => canvas.SceneObject.GetComponent<KnifeAppleRoomUiController>()!;

        BuildPrepare(canvas, containers, () => Ui().AcceptInstructionAndStartGameBtn(), () => Ui().GoToMenu());
        var (play, throwButton, countdown) = BuildPlay(canvas, containers, timer, target, () => Ui().Shoot());
        var loseLabel = BuildLose(canvas, containers, () => Ui().RestartScene(), () => Ui().GoToMenu());
        var completed = BuildWin(canvas, containers, () => Ui().RestartScene(), () => Ui().GoToMenu());
        var notification = RoomCanvasBuilder.BuildNotification(canvas, NoticeRest.Y, UiBuilder.TopLeft, NoticeRest.X);
        var pause = RoomCanvasBuilder.BuildPause(canvas, play, () => Ui().GoToMenu());
        foreach (var c in containers) c.SceneObject.SetActive(false);

        var icon = new SceneObject("Aim Icon").AddComponent<AimIcon>(a =>
            a.ScreenPosition = AimStart * new Vector2(Engine.Input.Input.ScreenWidth, Engine.Input.Input.ScreenHeight));
        var throwSound = canvas.SceneObject.AddComponent<AudioSource>(a => a.Clip = KnifeAppleSounds.Throw());

        // The room canvas tints the countdown's last seconds.
        canvas.SceneObject.AddComponent<RoomCanvas>(v =>
        {
            v.countdownLabel = countdown;
            v.notification = notification;
            v.pause = pause;
            v.exitDialog = pause.dialog;
        });
        return canvas.SceneObject.AddComponent<KnifeAppleRoomUiController>(c =>
        {
            c.firstState = RoomUiState.None;
            c.uiContainers = containers;
            c.completedLabel = new LabelTextTarget(completed);
            c.loseLabel = new LabelTextTarget(loseLabel);
            c.iconTarget = icon;
            c.uiButtons = [throwButton.SceneObject.GetComponent<UiRect>()!, pause.pauseButton!.GetComponent<UiRect>()!];
            c.pause = pause;
            c.throwSound = throwSound;
        });
    }

    private static void BuildPrepare(Canvas canvas, List<UiContainer> containers, Action onStart, Action onMenu)
    {
        var screen = RoomPanelParts.Screen(canvas, "Prepare Panel", RoomUiState.Prepare, containers, dim: false);
        var card = RoomPanelParts.Card(screen, PrepareSize);
        RoomPanelParts.Title(card, "Prepare Title", KnifeAppleTexts.Title, UiColors.Text);
        var accent = UiBuilder.Image(card, "Title Accent", UiColors.Primary, UiBuilder.Top, new Vector2(0, -94), new Vector2(72, 5), 2.5f);
        accent.RaycastTarget = false;
        RoomPanelParts.Body(card, "Instructions", KnifeAppleTexts.Instructions.Current, UiTypeSizes.Body + 2, 30, 90);
        RoomPanelParts.KeyHints(card, KnifeAppleTexts.Keys, RoomCanvasBuilder.KeyHintsY);
        RoomPanelParts.BottomButton(card, "Prepare Menu Button", RoomTexts.Menu, ButtonStyle.Secondary, onMenu, -196, 220);
        RoomPanelParts.BottomButton(card, "Start Button", RoomTexts.Start, ButtonStyle.Primary, onStart, 116, 340);
    }

    private static (UiRect Screen, Button Throw, Label Countdown) BuildPlay(Canvas canvas, List<UiContainer> containers, GameTimer timer,
        AppleHumanController target, Action onThrow)
    {
        var screen = RoomPanelParts.Screen(canvas, "Play Panel", RoomUiState.Play, containers, dim: false);
        var pill = UiBuilder.Panel(screen, "Countdown Panel", UiBuilder.Top, new Vector2(0, -14), new Vector2(232, 96));
        pill.RaycastTarget = false;
        var caption = UiBuilder.Label(pill, RoomTexts.TimeLeft.Current, UiTypeSizes.Small, UiColors.TextSecondary, TextAlign.MiddleCenter, "Countdown Caption");
        caption.Rect.Place(UiBuilder.Top, new Vector2(0, -8), new Vector2(208, 24));
        caption.Wrap = false;
        caption.MinFontSize = UiTypeSizes.Minimum;
        var countdown = UiBuilder.Label(pill, "00:00", 46, UiColors.Text, TextAlign.MiddleCenter, "Countdown");
        countdown.Rect.Place(UiBuilder.Bottom, new Vector2(0, 6), new Vector2(208, 58));
        countdown.Wrap = false;
        timer.timerLabel = new LabelTextTarget(countdown);

        ApplesHud.Build(screen, target);

        // Low on the right, where the thumb rests, and clear of the advert banner along the bottom edge.
        var throwButton = UiBuilder.Button(screen, KnifeAppleTexts.Throw.Current, ButtonStyle.Primary, onThrow, UiBuilder.BottomRight, new Vector2(-36, 104), ThrowButtonSize, "Throw Button");
        var label = throwButton.SceneObject.GetComponentInChildren<Label>(includeInactive: true)!;
        label.FontSize = UiTypeSizes.Heading + 4;
        label.MinFontSize = UiTypeSizes.Button;

        // The room answers Space (the pad's right trigger) itself; the badge says so.
        RoomPanelParts.Badge(throwButton, KeyNames.Space, KeyNames.PadRt);
        return (screen, throwButton, countdown);
    }

    private static Label BuildLose(Canvas canvas, List<UiContainer> containers, Action onRestart, Action onMenu)
    {
        var screen = RoomPanelParts.Screen(canvas, "Lose Panel", RoomUiState.Lose, containers, dim: true);
        var card = RoomPanelParts.Card(screen, ResultSize);
        card.OutlineColor = UiColors.Danger.WithAlpha(0.8f);
        card.OutlineWidth = 3f;
        RoomPanelParts.Title(card, "Lose Title", RoomTexts.Lose, UiColors.Danger);
        var message = RoomPanelParts.Body(card, "Lose Message", KnifeAppleTexts.HitPerson.Current, UiTypeSizes.Body + 2, 22, 100, UiColors.TextSecondary);
        RoomPanelParts.ButtonPair(card, "Lose", onRestart, onMenu);
        return message;
    }

    private static Label BuildWin(Canvas canvas, List<UiContainer> containers, Action onRestart, Action onMenu)
    {
        var screen = RoomPanelParts.Screen(canvas, "Win Panel", RoomUiState.Win, containers, dim: true);
        var card = RoomPanelParts.Card(screen, ResultSize);
        card.OutlineColor = UiColors.Gold.WithAlpha(0.85f);
        card.OutlineWidth = 3f;
        RoomPanelParts.Title(card, "Win Title", RoomTexts.Win, UiColors.Gold);
        var completed = RoomPanelParts.Body(card, "Completed Label", "", UiTypeSizes.Heading, 22, 100, UiColors.Text);
        completed.MinFontSize = UiTypeSizes.Body;
        RoomPanelParts.ButtonPair(card, "Win", onRestart, onMenu);
        return completed;
    }
}
