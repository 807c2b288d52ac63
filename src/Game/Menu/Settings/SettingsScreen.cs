using System.Globalization;
using Engine.Audio;
using Engine.UI;
using Game.Core;
using Game.Core.Settings;
using Game.Menu.Dialogs;
using Game.Menu.Labels;
using Game.Menu.NewYear;
using Game.Menu.Shop;
using Game.Persistence;

namespace Game.Menu.Settings;

/// <summary>
/// The settings screen of the menu: three volume sliders that act while they move, the fullscreen switch (F11
/// flips it too, and the switch follows), the window size, and "reset progress" behind its question.
/// </summary>
public sealed class SettingsScreen : MyBehaviour
{
    /// <summary>A preview sound starts again no sooner than this after the last one.</summary>
    public const float PreviewInterval = 0.15f;

    public Slider? masterSlider;
    public Slider? musicSlider;
    public Slider? effectsSlider;
    public Label? masterValue;
    public Label? musicValue;
    public Label? effectsValue;

    public Button? fullscreenSwitch;
    public Image? switchTrack;
    public UiRect? switchKnob;
    public Label? switchCaption;

    public Label? windowSizeLabel;
    public Button? previousSize;
    public Button? nextSize;

    /// <summary>"Reset your progress?", on the dialog canvas above this screen.</summary>
    public SceneObject? resetQuestion;

    /// <summary>Let a volume be heard as it moves: a few notes of music, a click for effects and the master.</summary>
    public AudioSource? musicPreview;
    public AudioSource? effectsPreview;

    private float _sincePreview = float.MaxValue;

    public bool IsAskingReset => SceneObject.Exists(resetQuestion) && resetQuestion!.ActiveSelf;

    public void ToggleFullscreen() => GameSettings.Instance().ToggleFullscreen();

    public void PreviousSize() => StepSize(-1);

    public void NextSize() => StepSize(1);

    public void AskReset() => resetQuestion.SetActiveIfChanged(true);

    public void CancelReset() => resetQuestion.SetActiveIfChanged(false);

    /// <summary>The question's answer: the progress starts over and the menu shows it at once.</summary>
    public void ConfirmReset()
    {
        resetQuestion.SetActiveIfChanged(false);
        ProgressController.Instance().ResetProgress();

        // The shop first: refreshing it tries its selected item on, and the stored look goes back on after.
        ShopUiController.instance?.RefreshSelectedItem();
        MenuUiController.instance?.humanoidController?.ApplyStoredAppearance();
        ChristmasTreeController.instance?.ApplyGrowth();
        DialogWindowUi.instance?.Show(GameLanguage.Pick(SettingsTexts.ResetDoneRu, SettingsTexts.ResetDoneEn), MenuTexts.Ok, null, DialogKind.Info);
    }

    public void Close() => MenuUiController.instance?.CloseSettings();

    protected override void Awake()
    {
        masterSlider?.OnValueChanged.AddListener(v => OnVolume(VolumeKind.Master, v));
        musicSlider?.OnValueChanged.AddListener(v => OnVolume(VolumeKind.Music, v));
        effectsSlider?.OnValueChanged.AddListener(v => OnVolume(VolumeKind.Effects, v));
    }

    protected override void OnEnable()
    {
        Refresh();
        GameSettings.AddChangedListener(Refresh);
    }

    protected override void OnDisable()
    {
        GameSettings.RemoveChangedListener(Refresh);
        resetQuestion.SetActiveIfChanged(false);
        if (GameSettings.HasInstance) GameSettings.Instance().SavePending();
    }

    protected override void Update() => _sincePreview += Time.UnscaledDeltaTime;

    private void OnVolume(VolumeKind kind, float value)
    {
        GameSettings.Instance().SetVolume(kind, value);
        var preview = kind == VolumeKind.Music ? musicPreview : effectsPreview;
        if (preview is null || _sincePreview < PreviewInterval || preview.IsPlaying) return;
        _sincePreview = 0f;
        preview.Play();
    }

    private void StepSize(int step)
    {
        var settings = GameSettings.Instance();
        if (settings.IsFullscreen()) return;
        var choices = settings.WindowSizeChoices();
        int index = SizeIndex(settings, choices) + step;
        if (index < 0 || index >= choices.Count) return;
        settings.SetWindowSize(choices[index]);
    }

    private static int SizeIndex(GameSettings settings, IReadOnlyList<Engine.Platform.WindowResolution> choices)
    {
        var shown = WindowSizes.ForMonitor(settings.GetWindowSize(), Host.Current.Window.MonitorSize);
        return Math.Max(0, choices.ToList().IndexOf(shown));
    }

    /// <summary>Shows what is set now.</summary>
    private void Refresh()
    {
        var settings = GameSettings.Instance();
        ShowVolume(masterSlider, masterValue, settings.GetVolume(VolumeKind.Master));
        ShowVolume(musicSlider, musicValue, settings.GetVolume(VolumeKind.Music));
        ShowVolume(effectsSlider, effectsValue, settings.GetVolume(VolumeKind.Effects));
        ShowSwitch(settings.IsFullscreen());

        var choices = settings.WindowSizeChoices();
        int index = SizeIndex(settings, choices);
        bool windowed = !settings.IsFullscreen();
        if (windowSizeLabel is not null)
        {
            windowSizeLabel.Text = choices[index].ToString();
            windowSizeLabel.Color = windowed ? UiColors.Text : UiColors.TextSecondary;
        }

        SetUsable(previousSize, windowed && index > 0);
        SetUsable(nextSize, windowed && index < choices.Count - 1);
    }

    private static void ShowVolume(Slider? slider, Label? value, float volume)
    {
        slider?.SetValueWithoutNotify(volume);
        if (value is not null) value.Text = string.Format(CultureInfo.InvariantCulture, "{0} %", (int)MathF.Round(volume * 100f));
    }

    private void ShowSwitch(bool on)
    {
        if (switchTrack is not null) switchTrack.Color = on ? UiColors.Primary : UiColors.PanelInset;
        if (switchKnob is not null)
        {
            // The knob sits at the right end when on, at the left when off.
            var anchor = new Vector2(on ? 1f : 0f, 0.5f);
            switchKnob.AnchorMin = switchKnob.AnchorMax = switchKnob.Pivot = anchor;
            switchKnob.AnchoredPosition = new Vector2(on ? -6f : 6f, 0f);
        }

        if (switchCaption is null) return;
        switchCaption.Text = on ? GameLanguage.Pick(SettingsTexts.OnRu, SettingsTexts.OnEn) : GameLanguage.Pick(SettingsTexts.OffRu, SettingsTexts.OffEn);
        switchCaption.Color = on ? UiColors.Ink : UiColors.Text;
        switchCaption.Alignment = on ? TextAlign.MiddleLeft : TextAlign.MiddleRight;
    }

    private static void SetUsable(Button? button, bool usable)
    {
        if (button is not null) button.Interactable = usable;
    }

    /// <summary>The notes the music slider lets the player hear.</summary>
    internal static AudioClip MusicPreviewClip() =>
        AudioSynth.Melody("Settings Music Preview", [new Note(67, 0.5f), new Note(72, 0.5f), new Note(76, 1f)], 300f, Waveform.Triangle, 0.35f);
}
