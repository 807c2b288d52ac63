/*
 * Builds the settings window and its reset question once, in code, and wires them to a
 * SettingsScreen component that does the work afterwards. Build makes the panel and volume rows
 * first, since the component takes its sliders from them, then the rows and buttons whose handlers
 * need that component. Rows share one grid: a row index becomes a vertical position through
 * RowTop, and captions and controls keep fixed columns. Values are left blank or provisional here,
 * because SettingsScreen fills them in whenever it is enabled. Both windows end up inactive until
 * the player opens them.
 */
using Engine.Audio;
using Engine.UI;

namespace Game.Menu.Settings;

/// <summary>
/// Builds the settings screen (one panel of rows: a caption at the left, its control at the right), the gear
/// button beside the coins that opens it, and the reset question on the dialog canvas.
/// </summary>
internal static class SettingsScreenBuilder
{
    /// <summary>
    /// The height has to hold five rows and the bottom buttons: the last row's centre is 112 + 4 *
    /// 70 = 392 down, so a 64 high control ends at 424, and the buttons begin at 560 - 28 - 64 =
    /// 468.
    /// </summary>
    public static readonly Vector2 PanelSize = new(760, 560);

    /// <summary>
    /// Distance between the centres of neighbouring rows, so a control taller than this would
    /// overlap the next row.
    /// </summary>
    private const float RowHeight = 70f;
    /// <summary>
    /// Depth of row 0's centre, not its top edge, below the top of the panel.
    /// </summary>
    private const float FirstRow = 112f;
    private const float CaptionX = 40f;
    private const float ControlX = 330f;
    /// <summary>
    /// Controls end at 330 + 390 = 720, which leaves the same 40 margin at the right of the 760
    /// wide panel as CaptionX leaves at the left.
    /// </summary>
    private const float ControlWidth = 390f;

    public static void Build(MenuUiController menu, Canvas canvas, Canvas dialogCanvas)
    {
        var window = MenuUi.Screen(canvas, "Settings");
        MenuUi.Dim(window, "Dim", 0.6f);
        var panel = UiBuilder.Panel(window, "Settings Panel", UiBuilder.Center, new Vector2(0, -24), PanelSize);
        // Full opacity keeps the dimmed menu from showing through behind the rows.
        panel.Color = panel.Color.WithAlpha(1f);
        MenuUi.Translated(panel, SettingsTexts.TitleRu, SettingsTexts.TitleEn, UiTypeSizes.Heading, UiColors.Text, name: "Settings Title")
            .Place(UiBuilder.Top, new Vector2(0, -22), new Vector2(PanelSize.X - 80, 50));

        // The preview sources hang under the window, so they are deactivated together with it.
        var sounds = window.SceneObject.AddChild("Previews");
        // The sliders are assigned inside this callback because SettingsScreen.Awake subscribes to
        // them and skips any that are null; a slider set too late would move without changing its
        // volume.
        var screen = window.SceneObject.AddComponent<SettingsScreen>(s =>
        {
            (s.masterSlider, s.masterValue) = VolumeRow(panel, 0, "Master", SettingsTexts.MasterRu, SettingsTexts.MasterEn, UiColors.Gold);
            (s.musicSlider, s.musicValue) = VolumeRow(panel, 1, "Music", SettingsTexts.MusicRu, SettingsTexts.MusicEn, UiColors.Secondary);
            (s.effectsSlider, s.effectsValue) = VolumeRow(panel, 2, "Effects", SettingsTexts.EffectsRu, SettingsTexts.EffectsEn, UiColors.Primary);
            // The Music category puts these notes under the music volume, so the player hears the
            // level being set.
            s.musicPreview = sounds.AddChild("Music Preview").AddComponent<AudioSource>(a =>
            {
                a.Clip = SettingsScreen.MusicPreviewClip();
                a.Category = AudioCategory.Music;
            });
            // OnVolume plays this click for the master slider as well as for the effects slider.
            s.effectsPreview = sounds.AddChild("Effects Preview").AddComponent<AudioSource>(a => a.Clip = AudioSynth.Click("Settings Effects Preview"));
        });
        // These rows come after the component because they hook its methods to their buttons and
        // store their controls in its fields.
        FullscreenRow(panel, 3, screen);
        WindowSizeRow(panel, 4, screen);
        MenuUi.TranslatedButton(panel, SettingsTexts.ResetRu, SettingsTexts.ResetEn, ButtonStyle.Danger, screen.AskReset, UiBuilder.BottomLeft, new Vector2(CaptionX, 28), new Vector2(320, 64), "Reset Progress Button");
        MenuUi.TranslatedButton(panel, SettingsTexts.DoneRu, SettingsTexts.DoneEn, ButtonStyle.Primary, screen.Close, UiBuilder.BottomRight, new Vector2(-CaptionX, 28), new Vector2(240, 64), "Settings Done Button");
        // The question sits on another canvas, so hiding the settings window does not hide it
        // through the hierarchy; SettingsScreen.OnDisable closes it explicitly.
        screen.resetQuestion = ResetQuestion(dialogCanvas, screen);
        // Opening the window later runs OnEnable, whose Refresh fills the controls that were
        // attached after the component was added.
        window.SceneObject.SetActive(false);
        menu.settingsScreen = screen;
        GearButton(menu);
    }

    /// <summary>Round, beside the coin and level pills at the top left of the main menu.</summary>
    private static void GearButton(MenuUiController menu)
    {
        // Without a main menu container that has a UiRect there is nowhere to put the gear, and
        // the settings screen stays built but without this button.
        if (menu.mainMenuVisibleContainer?.GetComponent<UiRect>() is not { } root) return;
        var gear = UiBuilder.Button(root, "", ButtonStyle.Secondary, menu.OpenSettings, UiBuilder.TopLeft, new Vector2(428, -12), new Vector2(64, 64), "Settings Button");
        var icon = UiBuilder.Image(gear, "Gear", UiColors.Ink, UiBuilder.Center, Vector2.Zero, new Vector2(44, 44));
        icon.Texture = SettingsGlyphs.Gear;
        // Lets clicks on the icon reach the button beneath it.
        icon.RaycastTarget = false;
    }

    /// <summary>
    /// Turns a row's centre into the top offset of a control of the given height, negative because
    /// y grows upwards from the panel's top edge. Row 1 at height 44 gives -(112 + 70 - 22) = -160,
    /// and at height 64 gives -150, so both share the centre at 182.
    /// </summary>
    private static float RowTop(int row, float height) => -(FirstRow + (row * RowHeight) - (height * 0.5f));

    private static void Caption(Image panel, int row, string name, string ru, string en)
    {
        // The width is 330 - 40 - 16 = 274, which keeps a gap of 16 before the control column.
        var label = MenuUi.Translated(panel, ru, en, UiTypeSizes.Body, UiColors.Text, TextAlign.MiddleLeft, name + " Caption")
            .Place(UiBuilder.TopLeft, new Vector2(CaptionX, RowTop(row, 56)), new Vector2(ControlX - CaptionX - 16, 56));
        label.MinFontSize = 16;
        label.Wrap = false;
    }

    private static (Slider Slider, Label Value) VolumeRow(Image panel, int row, string name, string ru, string en, Engine.Rendering.Color color)
    {
        Caption(panel, row, name, ru, en);
        // The slider is 290 wide and ends at 620; the value starts at 636, leaving 16 between
        // them.
        var slider = UiBuilder.Slider(panel, name + " Volume Slider", color, UiBuilder.TopLeft, new Vector2(ControlX, RowTop(row, 44)), new Vector2(ControlWidth - 100, 44));
        // Provisional text, replaced by ShowVolume with the stored volume.
        var value = UiBuilder.Label(panel, "100 %", UiTypeSizes.Body, UiColors.TextSecondary, TextAlign.MiddleRight, name + " Volume Value");
        value.Rect.Place(UiBuilder.TopLeft, new Vector2(ControlX + ControlWidth - 84, RowTop(row, 44)), new Vector2(84, 44));
        value.Wrap = false;
        return (slider, value);
    }

    /// <summary>A pill that slides its knob to the right and turns mint when on, and the key that does the same anywhere.</summary>
    private static void FullscreenRow(Image panel, int row, SettingsScreen screen)
    {
        Caption(panel, row, "Fullscreen", SettingsTexts.FullscreenRu, SettingsTexts.FullscreenEn);
        // A radius of 32, half the height, rounds the ends into a pill; the knob's 26 of 52 makes
        // a circle in the same way.
        var track = UiBuilder.Image(panel, "Fullscreen Switch", UiColors.PanelInset, UiBuilder.TopLeft, new Vector2(ControlX, RowTop(row, 64)), new Vector2(132, 64), 32);
        track.Shadow = true;
        track.OutlineColor = UiColors.Primary.WithAlpha(0.6f);
        // Starts in the off position, 6 from the left end; ShowSwitch moves it to 6 from the right
        // end by changing its anchors and pivot.
        var knob = UiBuilder.Image(track, "Knob", UiColors.Text, new Vector2(0, 0.5f), new Vector2(6, 0), new Vector2(52, 52), 26);
        knob.RaycastTarget = false;
        var caption = UiBuilder.Label(track, "", UiTypeSizes.Body, UiColors.Text, TextAlign.MiddleRight, "Switch Caption");
        caption.Rect.Stretch(18, 0, 18, 0);
        caption.Wrap = false;
        var button = track.SceneObject.AddComponent<Button>();
        // The click only changes the setting; the switch is redrawn by Refresh through the
        // settings' change listener, which is also how it follows F11.
        button.OnClick.AddListener(screen.ToggleFullscreen);

        var hint = UiBuilder.Image(panel, "Fullscreen Key", UiColors.PanelInset, UiBuilder.TopLeft, new Vector2(ControlX + 152, RowTop(row, 40)), new Vector2(64, 40), 10);
        hint.OutlineColor = UiColors.TextSecondary.WithAlpha(0.6f);
        hint.RaycastTarget = false;
        UiBuilder.Label(hint, SettingsTexts.FullscreenKeyHint, UiTypeSizes.Small, UiColors.TextSecondary, name: "Key").Rect.Stretch();

        screen.fullscreenSwitch = button;
        screen.switchTrack = track;
        screen.switchKnob = knob.Rect;
        screen.switchCaption = caption;
    }

    private static void WindowSizeRow(Image panel, int row, SettingsScreen screen)
    {
        Caption(panel, row, "Window Size", SettingsTexts.WindowSizeRu, SettingsTexts.WindowSizeEn);
        screen.previousSize = UiBuilder.Button(panel, "<", ButtonStyle.Secondary, screen.PreviousSize, UiBuilder.TopLeft, new Vector2(ControlX, RowTop(row, 64)), new Vector2(64, 64), "Smaller Window Button");
        screen.nextSize = UiBuilder.Button(panel, ">", ButtonStyle.Secondary, screen.NextSize, UiBuilder.TopLeft, new Vector2(ControlX + ControlWidth - 64, RowTop(row, 64)), new Vector2(64, 64), "Larger Window Button");
        // Fills the space between the arrows, 402 to 648, with 8 free on either side. Refresh
        // writes the size and disables an arrow at its end of the list, or both in fullscreen.
        var label = UiBuilder.Label(panel, "", UiTypeSizes.Button, UiColors.Text, TextAlign.MiddleCenter, "Window Size Value");
        label.Rect.Place(UiBuilder.TopLeft, new Vector2(ControlX + 72, RowTop(row, 56)), new Vector2(ControlWidth - 144, 56));
        label.Wrap = false;
        screen.windowSizeLabel = label;
    }

    /// <summary>Says what is lost before anything is; the mint, safe answer keeps everything.</summary>
    private static SceneObject ResetQuestion(Canvas dialogCanvas, SettingsScreen screen)
    {
        var window = MenuUi.Screen(dialogCanvas, "Reset Question");
        MenuUi.Dim(window, "Dim", 0.6f);
        var panel = UiBuilder.Panel(window, "Panel", UiBuilder.Center, Vector2.Zero, new Vector2(640, 330));
        panel.Color = panel.Color.WithAlpha(1f);
        UiBuilder.Image(panel, "Warning Stripe", UiColors.Danger, UiBuilder.Top, Vector2.Zero, new Vector2(640, 10), 5).RaycastTarget = false;
        MenuUi.Translated(panel, SettingsTexts.ResetQuestionRu, SettingsTexts.ResetQuestionEn, UiTypeSizes.Heading, UiColors.Text, name: "Reset Question Text")
            .Place(UiBuilder.Top, new Vector2(0, -30), new Vector2(580, 50)).MinFontSize = UiTypeSizes.Body;
        MenuUi.Translated(panel, SettingsTexts.ResetWarningRu, SettingsTexts.ResetWarningEn, UiTypeSizes.Body, UiColors.TextSecondary, name: "Reset Warning")
            .Place(UiBuilder.Top, new Vector2(0, -92), new Vector2(580, 110)).MinFontSize = 16;
        // Centred 142 to either side and 260 wide, the two answers leave a gap of 24 between them.
        MenuUi.TranslatedButton(panel, SettingsTexts.ResetConfirmRu, SettingsTexts.ResetConfirmEn, ButtonStyle.Danger, screen.ConfirmReset, UiBuilder.Bottom, new Vector2(-142, 28), new Vector2(260, 72), "Confirm Reset Button");
        MenuUi.TranslatedButton(panel, SettingsTexts.CancelRu, SettingsTexts.CancelEn, ButtonStyle.Primary, screen.CancelReset, UiBuilder.Bottom, new Vector2(142, 28), new Vector2(260, 72), "Cancel Reset Button");
        window.SceneObject.SetActive(false);
        return window.SceneObject;
    }
}
