using Engine.Rendering;
using Engine.UI;
using Game.Core;

namespace Game.Rooms.GlassBridge;

/// <summary>
/// Builds the room's canvas by code: Prepare (title, instructions, start), Play (countdown, the two jump
/// buttons), Lose and Win (result, play again, menu), and the notification, wired to <see cref="GlassesRoomUiController"/>.
/// </summary>
public static class GlassesRoomCanvas
{
    public const int SortOrder = 10;
    public const float CardBottom = 40f;
    public const float ButtonBottom = 28f;
    public const float MainButtonHeight = 72f;

    public static readonly Vector2 PrepareSize = new(720, 380);
    public static readonly Vector2 ResultSize = new(640, 340);
    public static readonly Vector2 JumpButtonSize = new(200, 120);
    public static readonly Color Dim = new(0.04f, 0.05f, 0.12f, 0.45f);

    public static GlassesRoomUiController Build(GameTimer timer)
    {
        var canvas = UiBuilder.Canvas("Glass Bridge Canvas", SortOrder);
        var containers = new List<UiContainer>();
        GlassesRoomUiController Ui() => canvas.SceneObject.GetComponent<GlassesRoomUiController>()!;

        BuildPrepare(canvas, containers, () => Ui().StartGame(), () => Ui().GoToMenu());
        var buttons = BuildPlay(canvas, containers, timer, () => Ui().RightJump(), () => Ui().LeftJump());
        BuildLose(canvas, containers, () => Ui().RestartScene(), () => Ui().GoToMenu());
        var completed = BuildWin(canvas, containers, () => Ui().RestartScene(), () => Ui().GoToMenu());
        BuildNotification(canvas);

        return canvas.SceneObject.AddComponent<GlassesRoomUiController>(c =>
        {
            c.firstState = RoomUiState.None;
            c.uiContainers = containers;
            c.btnsAction = buttons;
            c.completedLabelGame = new GlassLabelTarget(completed);
        });
    }

    private static UiRect Screen(Canvas canvas, string name, RoomUiState state, List<UiContainer> containers, bool dim)
    {
        var obj = canvas.SceneObject.AddChild(name);
        var rect = obj.AddComponent<UiRect>().Stretch();
        if (dim)
        {
            var shade = UiBuilder.Image(rect, "Dim", Dim, UiBuilder.Center, Vector2.Zero, Vector2.Zero);
            shade.Rect.Stretch();
            shade.RaycastTarget = false;
        }

        containers.Add(obj.AddComponent<UiContainer>(c =>
        {
            c.uiWindowType = state;
            c.container = obj;
        }));
        obj.SetActive(false);
        return rect;
    }

    private static Image Card(UiRect screen, Vector2 size) => UiBuilder.Panel(screen, "Card", UiBuilder.Bottom, new Vector2(0, CardBottom), size);

    private static Label Title(Image card, string name, string text, Color color)
    {
        var label = UiBuilder.Label(card, text, UiTypeSizes.Title, color, TextAlign.MiddleCenter, name);
        label.Rect.Place(UiBuilder.Top, new Vector2(0, -22), new Vector2(card.Rect.SizeDelta.X - 48, 64));
        label.Wrap = false;
        label.MinFontSize = UiTypeSizes.Heading;
        return label;
    }

    private static Label Body(Image card, string name, string text, float fontSize, float y, float height, Color? color = null)
    {
        var label = UiBuilder.Label(card, text, fontSize, color, TextAlign.MiddleCenter, name);
        label.Rect.Place(UiBuilder.Center, new Vector2(0, y), new Vector2(card.Rect.SizeDelta.X - 64, height));
        label.MinFontSize = MathF.Min(fontSize, 16f);
        return label;
    }

    private static Button BottomButton(Image card, string name, string caption, ButtonStyle style, Action onClick, float x, float width) =>
        UiBuilder.Button(card, caption, style, onClick, UiBuilder.Bottom, new Vector2(x, ButtonBottom), new Vector2(width, MainButtonHeight), name);

    private static void ButtonPair(Image card, string prefix, Action onRestart, Action onMenu)
    {
        float w = (card.Rect.SizeDelta.X - 48 - 24) * 0.5f;
        float x = (w + 24) * 0.5f;
        BottomButton(card, prefix + " Menu Button", GlassBridgeTexts.Menu.Current, ButtonStyle.Secondary, onMenu, -x, w);
        BottomButton(card, prefix + " Restart Button", GlassBridgeTexts.Restart.Current, ButtonStyle.Primary, onRestart, x, w);
    }

    private static void BuildPrepare(Canvas canvas, List<UiContainer> containers, Action onStart, Action onMenu)
    {
        var screen = Screen(canvas, "Prepare Panel", RoomUiState.Prepare, containers, dim: false);
        var card = Card(screen, PrepareSize);
        Title(card, "Prepare Title", GlassBridgeTexts.Title.Current, UiColors.Text);
        var accent = UiBuilder.Image(card, "Title Accent", UiColors.Secondary, UiBuilder.Top, new Vector2(0, -94), new Vector2(72, 5), 2.5f);
        accent.RaycastTarget = false;
        Body(card, "Instructions", GlassBridgeTexts.Instructions.Current, UiTypeSizes.Body + 2, 18, 130);
        BottomButton(card, "Prepare Menu Button", GlassBridgeTexts.Menu.Current, ButtonStyle.Secondary, onMenu, -196, 220);
        BottomButton(card, "Start Button", GlassBridgeTexts.Start.Current, ButtonStyle.Primary, onStart, 116, 340);
    }

    private static SceneObject BuildPlay(Canvas canvas, List<UiContainer> containers, GameTimer timer, Action onRight, Action onLeft)
    {
        var screen = Screen(canvas, "Play Panel", RoomUiState.Play, containers, dim: false);
        var pill = UiBuilder.Panel(screen, "Countdown Panel", UiBuilder.Top, new Vector2(0, -14), new Vector2(232, 96));
        var caption = UiBuilder.Label(pill, GlassBridgeTexts.TimeLeft.Current, UiTypeSizes.Small, UiColors.TextSecondary, TextAlign.MiddleCenter, "Countdown Caption");
        caption.Rect.Place(UiBuilder.Top, new Vector2(0, -8), new Vector2(208, 24));
        caption.Wrap = false;
        caption.MinFontSize = 14;
        var countdown = UiBuilder.Label(pill, "00:00", 46, UiColors.Text, TextAlign.MiddleCenter, "Countdown");
        countdown.Rect.Place(UiBuilder.Bottom, new Vector2(0, 6), new Vector2(208, 58));
        countdown.Wrap = false;
        timer.timerLabel = new GlassLabelTarget(countdown);

        var buttons = UiBuilder.Rect(screen, "Jump Buttons", UiBuilder.Center, Vector2.Zero, Vector2.Zero);
        buttons.Stretch();
        JumpButton(buttons, "Left Jump Button", "←", UiBuilder.BottomLeft, new Vector2(48, 48), onLeft);
        JumpButton(buttons, "Right Jump Button", "→", UiBuilder.BottomRight, new Vector2(-48, 48), onRight);
        buttons.SceneObject.SetActive(false);
        return buttons.SceneObject;
    }

    private static void JumpButton(UiRect parent, string name, string arrow, Vector2 anchor, Vector2 position, Action onClick)
    {
        var button = UiBuilder.Button(parent, arrow, ButtonStyle.Secondary, onClick, anchor, position, JumpButtonSize, name);
        var caption = button.SceneObject.GetComponentInChildren<Label>(includeInactive: true)!;
        caption.FontSize = 64f;
        caption.MinFontSize = 40f;
    }

    private static void BuildLose(Canvas canvas, List<UiContainer> containers, Action onRestart, Action onMenu)
    {
        var screen = Screen(canvas, "Lose Panel", RoomUiState.Lose, containers, dim: true);
        var card = Card(screen, ResultSize);
        card.OutlineColor = UiColors.Danger.WithAlpha(0.8f);
        card.OutlineWidth = 3f;
        Title(card, "Lose Title", GlassBridgeTexts.LoseTitle.Current, UiColors.Danger);
        Body(card, "Lose Message", GlassBridgeTexts.LoseMessage.Current, UiTypeSizes.Body + 2, 22, 100, UiColors.TextSecondary);
        ButtonPair(card, "Lose", onRestart, onMenu);
    }

    private static Label BuildWin(Canvas canvas, List<UiContainer> containers, Action onRestart, Action onMenu)
    {
        var screen = Screen(canvas, "Win Panel", RoomUiState.Win, containers, dim: true);
        var card = Card(screen, ResultSize);
        card.OutlineColor = UiColors.Gold.WithAlpha(0.85f);
        card.OutlineWidth = 3f;
        Title(card, "Win Title", GlassBridgeTexts.WinTitle.Current, UiColors.Gold);
        var completed = Body(card, "Completed Label", "", UiTypeSizes.Heading, 22, 100, UiColors.Text);
        completed.MinFontSize = UiTypeSizes.Body;
        ButtonPair(card, "Win", onRestart, onMenu);
        return completed;
    }

    private static void BuildNotification(Canvas canvas)
    {
        var rest = new Vector2(0, -124);
        var root = UiBuilder.Rect(canvas, "Notification", UiBuilder.Top, rest, new Vector2(440, 72));
        var backdrop = UiBuilder.Image(root, "Notification Backdrop", UiColors.Panel.WithAlpha(0f), UiBuilder.Center, Vector2.Zero, Vector2.Zero, 36f);
        backdrop.Rect.Stretch();
        backdrop.RaycastTarget = false;
        var light = UiBuilder.Image(root, "Notification Light", Color.Clear, UiBuilder.Bottom, new Vector2(0, 8), new Vector2(120, 6), 3f);
        light.RaycastTarget = false;
        var label = UiBuilder.Label(root, "", UiTypeSizes.Heading + 4, Color.Clear, TextAlign.MiddleCenter, "Notification Label");
        label.Rect.Stretch(20, 12, 20, 6);
        label.Wrap = false;
        label.MinFontSize = UiTypeSizes.Body;
        var notification = root.SceneObject.AddComponent<GameNotification>(n =>
        {
            n.notificationLabel = new GlassLabelTarget(label);
            n.lightUi = light;
        });
        root.SceneObject.AddComponent<GlassNotificationView>(v =>
        {
            v.notification = notification;
            v.root = root;
            v.restPosition = rest;
            v.backdrop = backdrop;
        });
    }
}
