using Engine.Rendering;
using Engine.UI;
using Game.Core;
using Game.Core.RoomUi;

namespace Game.Rooms.TugOfWar;

/// <summary>
/// Builds the room's canvas in the rooms' shared layout: the instruction panel, the pull panel with the timing
/// slider, the win and loss panels and the notification, wired to the room and its panel switcher.
/// </summary>
public static class TugOfWarCanvas
{
    public static readonly Vector2 SliderSize = new(640, 56);
    public static readonly Vector2 InstructionSize = new(760, 380);
    public static readonly Vector2 ResultSize = new(640, 340);

    /// <summary>The green middle of the slider (Great) and the yellow bands either side of it (Normal), as slider values.</summary>
    public const float GreatLow = 0.5f - TugOfWarRules.GreatDistance;
    public const float GreatHigh = 0.5f + TugOfWarRules.GreatDistance;
    public const float NormalLow = 0.5f - TugOfWarRules.NormalDistance;
    public const float NormalHigh = 0.5f + TugOfWarRules.NormalDistance;

    public static void Build(TugOfWarController room, UiControllerTugOfWar panels)
    {
        var canvas = UiBuilder.Canvas("Tug Of War Canvas", RoomCanvasBuilder.SortOrder);
        // This room switches its own panels, so none of them joins the rooms' panel switcher.
        var unused = new List<UiContainer>();

        room.instruction = BuildInstruction(canvas, room, unused);

        var game = RoomPanelParts.Screen(canvas, "Game UI", RoomUiState.None, unused, dim: false);
        var sliderPanel = UiBuilder.Panel(game, "Slider Panel", UiBuilder.Bottom, new Vector2(0, RoomPanelParts.CardBottom), new Vector2(SliderSize.X + 60, 166));
        var hint = UiBuilder.Label(sliderPanel, TugOfWarTexts.Pick(TugOfWarTexts.TapHintRu, TugOfWarTexts.TapHintEn), UiTypeSizes.Body, UiColors.TextSecondary, TextAlign.MiddleCenter, "Tap Hint");
        hint.Rect.Place(UiBuilder.Top, new Vector2(0, -14), new Vector2(SliderSize.X, 34));
        hint.Wrap = false;
        hint.MinFontSize = 16;
        room.TimingSlider = TimingSlider(sliderPanel);
        sliderPanel.SceneObject.SetActive(false);
        room.scaleObjUI = sliderPanel.SceneObject;
        game.SceneObject.SetActive(false);

        var (win, finish) = BuildResult(canvas, "Win UI", RoomTexts.Win, UiColors.Gold, "", room, unused);
        var (dead, _) = BuildResult(canvas, "Dead UI", RoomTexts.Lose, UiColors.Danger, TugOfWarTexts.Pick(TugOfWarTexts.LoseMessageRu, TugOfWarTexts.LoseMessageEn), room, unused);
        win.SceneObject.SetActive(false);
        dead.SceneObject.SetActive(false);

        panels.gameUi = game.SceneObject;
        panels.winUi = win.SceneObject;
        panels.deadUI = dead.SceneObject;
        panels.finishLabel = new LabelTextTarget(finish);

        // "Set", "Go!" and the tap grades.
        RoomCanvasBuilder.BuildNotification(canvas, restY: -110f);
        RoomCanvasBuilder.BuildPause(canvas, game, room.GoToMenu).isOver = () => room.enemyFell || room.myTeamFell;
    }

    private static SceneObject BuildInstruction(Canvas canvas, TugOfWarController room, List<UiContainer> unused)
    {
        var screen = RoomPanelParts.Screen(canvas, "Instruction", RoomUiState.None, unused, dim: true);
        var card = RoomPanelParts.Card(screen, InstructionSize);
        RoomPanelParts.Title(card, "Title", new RoomText(TugOfWarTexts.TitleEn, TugOfWarTexts.TitleRu), UiColors.Text);
        var accent = UiBuilder.Image(card, "Title Accent", UiColors.Primary, UiBuilder.Top, new Vector2(0, -94), new Vector2(72, 5), 2.5f);
        accent.RaycastTarget = false;
        RoomPanelParts.Body(card, "Instructions", TugOfWarTexts.Pick(TugOfWarTexts.InstructionRu, TugOfWarTexts.InstructionEn), UiTypeSizes.Body + 2, 36, 112);
        RoomPanelParts.KeyHints(card, [KeyNames.Tap(TugOfWarTexts.PullAction)], RoomCanvasBuilder.KeyHintsY);
        RoomPanelParts.BottomButton(card, "Instruction Menu Button", RoomTexts.Menu, ButtonStyle.Secondary, room.GoToMenu, -210, 240);
        RoomPanelParts.BottomButton(card, "Start Button", RoomTexts.Start, ButtonStyle.Primary, room.StartGameBtn, 120, 360);
        return screen.SceneObject;
    }

    /// <summary>
    /// A track with the grades' bands and a marker; the room moves the marker, not the player. Each grade has its
    /// own height and stars as well as its colour, so the middle reads without telling green from yellow.
    /// </summary>
    private static Slider TimingSlider(Image panel)
    {
        var area = UiBuilder.Image(panel, "Timing Slider", Color.Clear, UiBuilder.Bottom, new Vector2(0, 24), SliderSize);
        area.RaycastTarget = false;
        var track = UiBuilder.Image(area, "Track", UiColors.Track, UiBuilder.Center, Vector2.Zero, new Vector2(SliderSize.X, BadHeight), BadHeight * 0.5f);
        track.RaycastTarget = false;
        Band(track, "Bad Band", UiColors.Danger.WithAlpha(0.55f), 0f, 1f, BadHeight, BadHeight * 0.5f);
        Band(track, "Normal Band", UiColors.Gold, NormalLow, NormalHigh, NormalHeight, 4);
        Band(track, "Great Band", UiColors.Primary, GreatLow, GreatHigh, GreatHeight, 6);
        Stars(track, "Great Stars", "★★★", GreatLow, GreatHigh, GreatHeight);
        Stars(track, "Normal Stars Low", "★", NormalLow, GreatLow, NormalHeight);
        Stars(track, "Normal Stars High", "★", GreatHigh, NormalHigh, NormalHeight);
        var middle = UiBuilder.Image(track, "Middle", UiColors.Text, UiBuilder.Center, Vector2.Zero, new Vector2(3, 30));
        middle.RaycastTarget = false;
        var handle = UiBuilder.Image(track, "Marker", UiColors.Text, UiBuilder.Center, Vector2.Zero, new Vector2(20, 48), 10);
        handle.Shadow = true;
        handle.OutlineColor = UiColors.Ink;
        handle.OutlineWidth = 3f;
        handle.RaycastTarget = false;
        return area.SceneObject.AddComponent<Slider>(s =>
        {
            s.HandleRect = handle.Rect;
            s.Interactable = false;
        });
    }

    /// <summary>The heights of the bands: the better the grade, the taller.</summary>
    public const float BadHeight = 14f;
    public const float NormalHeight = 28f;
    public const float GreatHeight = 44f;

    private static void Band(Image track, string name, Color color, float from, float to, float height, float radius)
    {
        var band = UiBuilder.Image(track, name, color, UiBuilder.Center, Vector2.Zero, Vector2.Zero, radius);
        band.Rect.AnchorMin = new Vector2(from, 0.5f);
        band.Rect.AnchorMax = new Vector2(to, 0.5f);
        band.Rect.SizeDelta = new Vector2(0, height);
        band.RaycastTarget = false;
        band.OutlineColor = UiColors.Ink.WithAlpha(0.6f);
        band.OutlineWidth = 1.5f;
    }

    /// <summary>Stars over a band, as many as the grade is worth, in the text colour so they read on any hue.</summary>
    private static void Stars(Image track, string name, string stars, float from, float to, float bandHeight)
    {
        var label = UiBuilder.Label(track, stars, UiTypeSizes.Badge, UiColors.Text, TextAlign.LowerCenter, name);
        label.Rect.AnchorMin = new Vector2(from, 0.5f);
        label.Rect.AnchorMax = new Vector2(to, 0.5f);
        label.Rect.Pivot = new Vector2(0.5f, 0f);
        label.Rect.SizeDelta = new Vector2(8, 22);
        label.Rect.AnchoredPosition = new Vector2(0, bandHeight * 0.5f + 1f);
        label.Wrap = false;
    }

    private static (UiRect Screen, Label Message) BuildResult(Canvas canvas, string name, RoomText title, Color accent, string messageText, TugOfWarController room, List<UiContainer> unused)
    {
        var screen = RoomPanelParts.Screen(canvas, name, RoomUiState.None, unused, dim: true);
        screen.SceneObject.GetComponent<FocusScope>()!.spacePresses = false;
        var card = RoomPanelParts.Card(screen, ResultSize);
        card.OutlineColor = accent.WithAlpha(0.85f);
        card.OutlineWidth = 3f;
        RoomPanelParts.Title(card, name + " Title", title, accent);
        var message = RoomPanelParts.Body(card, name + " Message", messageText, UiTypeSizes.Body + 4, 16, 100);
        RoomPanelParts.ButtonPair(card, name, room.Restart, room.GoToMenu);
        return (screen, message);
    }
}
