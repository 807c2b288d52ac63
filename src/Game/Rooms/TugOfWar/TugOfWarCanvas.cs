using Engine.Rendering;
using Engine.UI;
using Game.Core;

namespace Game.Rooms.TugOfWar;

/// <summary>
/// Builds the room's canvas: the instruction panel, the pull panel with the timing slider, the win and loss
/// panels and the notification, and wires them to the room and its panel switcher.
/// </summary>
public static class TugOfWarCanvas
{
    public static readonly Vector2 SliderSize = new(640, 56);

    /// <summary>The green middle of the slider (Great) and the yellow bands either side of it (Normal), as slider values.</summary>
    public const float GreatLow = 0.5f - TugOfWarRules.GreatDistance;
    public const float GreatHigh = 0.5f + TugOfWarRules.GreatDistance;
    public const float NormalLow = 0.5f - TugOfWarRules.NormalDistance;
    public const float NormalHigh = 0.5f + TugOfWarRules.NormalDistance;

    private static readonly Color _dim = new(0.04f, 0.05f, 0.12f, 0.45f);

    public static void Build(TugOfWarController room, UiControllerTugOfWar panels)
    {
        var canvas = UiBuilder.Canvas("Tug Of War Canvas", 10);

        room.instruction = BuildInstruction(canvas, room);

        var game = Screen(canvas, "Game UI", dim: false);
        var sliderPanel = UiBuilder.Panel(game, "Slider Panel", UiBuilder.Bottom, new Vector2(0, 40), new Vector2(SliderSize.X + 60, 150));
        var hint = UiBuilder.Label(sliderPanel, TugOfWarTexts.Pick(TugOfWarTexts.TapHintRu, TugOfWarTexts.TapHintEn), UiTypeSizes.Body, UiColors.TextSecondary, TextAlign.MiddleCenter, "Tap Hint");
        hint.Rect.Place(UiBuilder.Top, new Vector2(0, -14), new Vector2(SliderSize.X, 34));
        hint.Wrap = false;
        hint.MinFontSize = 16;
        room.TimingSlider = TimingSlider(sliderPanel);
        sliderPanel.SceneObject.SetActive(false);
        room.scaleObjUI = sliderPanel.SceneObject;
        game.SceneObject.SetActive(false);

        var (win, finish) = BuildResult(canvas, "Win UI", TugOfWarTexts.Pick(TugOfWarTexts.WinTitleRu, TugOfWarTexts.WinTitleEn), UiColors.Gold, "", room);
        var (dead, _) = BuildResult(canvas, "Dead UI", TugOfWarTexts.Pick(TugOfWarTexts.LoseTitleRu, TugOfWarTexts.LoseTitleEn), UiColors.Danger,
            TugOfWarTexts.Pick(TugOfWarTexts.LoseMessageRu, TugOfWarTexts.LoseMessageEn), room);
        win.SceneObject.SetActive(false);
        dead.SceneObject.SetActive(false);

        panels.gameUi = game.SceneObject;
        panels.winUi = win.SceneObject;
        panels.deadUI = dead.SceneObject;
        panels.finishLabel = new TugLabelText(finish);

        BuildNotification(canvas);
    }

    private static UiRect Screen(Canvas canvas, string name, bool dim)
    {
        var rect = canvas.SceneObject.AddChild(name).AddComponent<UiRect>().Stretch();
        if (dim) UiBuilder.Image(rect, "Dim", _dim, UiBuilder.Center, Vector2.Zero, Vector2.Zero).Rect.Stretch();
        return rect;
    }

    private static SceneObject BuildInstruction(Canvas canvas, TugOfWarController room)
    {
        var screen = Screen(canvas, "Instruction", dim: true);
        var card = UiBuilder.Panel(screen, "Card", UiBuilder.Bottom, new Vector2(0, 40), new Vector2(760, 380));
        var title = UiBuilder.Label(card, TugOfWarTexts.Pick(TugOfWarTexts.TitleRu, TugOfWarTexts.TitleEn), UiTypeSizes.Title, UiColors.Text, TextAlign.MiddleCenter, "Title");
        title.Rect.Place(UiBuilder.Top, new Vector2(0, -22), new Vector2(700, 64));
        title.Wrap = false;
        title.MinFontSize = UiTypeSizes.Heading;
        var accent = UiBuilder.Image(card, "Title Accent", UiColors.Primary, UiBuilder.Top, new Vector2(0, -94), new Vector2(72, 5), 2.5f);
        accent.RaycastTarget = false;
        var body = UiBuilder.Label(card, TugOfWarTexts.Pick(TugOfWarTexts.InstructionRu, TugOfWarTexts.InstructionEn), UiTypeSizes.Body + 2, UiColors.Text, TextAlign.MiddleCenter, "Instructions");
        body.Rect.Place(UiBuilder.Center, new Vector2(0, 14), new Vector2(696, 130));
        body.MinFontSize = 16;
        UiBuilder.Button(card, TugOfWarTexts.Pick(TugOfWarTexts.MenuRu, TugOfWarTexts.MenuEn), ButtonStyle.Secondary, room.GoToMenu, UiBuilder.Bottom, new Vector2(-210, 28), new Vector2(240, 72), "Instruction Menu Button");
        UiBuilder.Button(card, TugOfWarTexts.Pick(TugOfWarTexts.StartRu, TugOfWarTexts.StartEn), ButtonStyle.Primary, room.StartGameBtn, UiBuilder.Bottom, new Vector2(120, 28), new Vector2(360, 72), "Start Button");
        return screen.SceneObject;
    }

    /// <summary>A track with the green and yellow bands and a round marker; the room moves the marker, not the player.</summary>
    private static Slider TimingSlider(Image panel)
    {
        var area = UiBuilder.Image(panel, "Timing Slider", Color.Clear, UiBuilder.Bottom, new Vector2(0, 30), SliderSize);
        var track = UiBuilder.Image(area, "Track", UiColors.Track, UiBuilder.Center, Vector2.Zero, new Vector2(SliderSize.X, 22), 11);
        track.RaycastTarget = false;
        Band(track, "Bad Band", UiColors.Danger.WithAlpha(0.55f), 0f, 1f, 11);
        Band(track, "Normal Band", UiColors.Gold, NormalLow, NormalHigh, 0);
        Band(track, "Great Band", UiColors.Primary, GreatLow, GreatHigh, 0);
        var middle = UiBuilder.Image(track, "Middle", UiColors.Text, UiBuilder.Center, Vector2.Zero, new Vector2(3, 30));
        middle.RaycastTarget = false;
        var handle = UiBuilder.Image(track, "Marker", UiColors.Text, UiBuilder.Center, Vector2.Zero, new Vector2(20, 48), 10);
        handle.Shadow = true;
        handle.OutlineColor = UiColors.Ink;
        handle.OutlineWidth = 3f;
        handle.RaycastTarget = false;
        var slider = area.SceneObject.AddComponent<Slider>(s =>
        {
            s.HandleRect = handle.Rect;
            s.Interactable = false;
        });
        area.RaycastTarget = false;
        return slider;
    }

    private static void Band(Image track, string name, Color color, float from, float to, float radius)
    {
        var band = UiBuilder.Image(track, name, color, UiBuilder.Center, Vector2.Zero, Vector2.Zero, radius);
        band.Rect.AnchorMin = new Vector2(from, 0);
        band.Rect.AnchorMax = new Vector2(to, 1);
        band.Rect.SizeDelta = Vector2.Zero;
        band.RaycastTarget = false;
    }

    private static (UiRect Screen, Label Message) BuildResult(Canvas canvas, string name, string titleText, Color accent, string messageText, TugOfWarController room)
    {
        var screen = Screen(canvas, name, dim: true);
        var card = UiBuilder.Panel(screen, "Card", UiBuilder.Bottom, new Vector2(0, 40), new Vector2(640, 340));
        card.OutlineColor = accent.WithAlpha(0.85f);
        card.OutlineWidth = 3f;
        var title = UiBuilder.Label(card, titleText, UiTypeSizes.Title, accent, TextAlign.MiddleCenter, "Title");
        title.Rect.Place(UiBuilder.Top, new Vector2(0, -22), new Vector2(592, 64));
        title.Wrap = false;
        title.MinFontSize = UiTypeSizes.Heading;
        var message = UiBuilder.Label(card, messageText, UiTypeSizes.Body + 4, UiColors.Text, TextAlign.MiddleCenter, "Message");
        message.Rect.Place(UiBuilder.Center, new Vector2(0, 16), new Vector2(576, 100));
        message.MinFontSize = 16;
        float w = (640 - 48 - 24) * 0.5f;
        float x = (w + 24) * 0.5f;
        UiBuilder.Button(card, TugOfWarTexts.Pick(TugOfWarTexts.MenuRu, TugOfWarTexts.MenuEn), ButtonStyle.Secondary, room.GoToMenu, UiBuilder.Bottom, new Vector2(-x, 28), new Vector2(w, 72), name + " Menu Button");
        UiBuilder.Button(card, TugOfWarTexts.Pick(TugOfWarTexts.RestartRu, TugOfWarTexts.RestartEn), ButtonStyle.Primary, room.Restart, UiBuilder.Bottom, new Vector2(x, 28), new Vector2(w, 72), name + " Restart Button");
        return (screen, message);
    }

    private static void BuildNotification(Canvas canvas)
    {
        var root = UiBuilder.Rect(canvas, "Notification", UiBuilder.Top, new Vector2(0, -110), new Vector2(440, 72));
        var label = UiBuilder.Label(root, "", UiTypeSizes.Title, Color.Clear, TextAlign.MiddleCenter, "Notification Label");
        label.Wrap = false;
        label.MinFontSize = UiTypeSizes.Body;
        root.SceneObject.AddComponent<GameNotification>(n => n.notificationLabel = new TugLabelText(label));
    }
}
