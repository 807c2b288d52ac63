/*
 * Supplies the wording for the settings screen and its reset question as compile-time constants.
 * SettingsScreenBuilder hands most pairs to translated labels and buttons, Russian first, while
 * SettingsScreen picks the switch and reset-done texts itself when it shows them. Both halves are
 * plain strings, so swapping them compiles and shows the wrong language.
 */
namespace Game.Menu.Settings;

/// <summary>The settings screen's texts in both languages.</summary>
public static class SettingsTexts
{
    public const string TitleRu = "Настройки";
    public const string TitleEn = "Settings";
    public const string MasterRu = "Общая громкость";
    public const string MasterEn = "Master volume";
    public const string MusicRu = "Музыка";
    public const string MusicEn = "Music";
    public const string EffectsRu = "Звуки";
    public const string EffectsEn = "Sound effects";
    public const string FullscreenRu = "Полный экран";
    public const string FullscreenEn = "Fullscreen";
    /// <summary>
    /// Chosen in ShowSwitch, so the caption changes language only when the screen refreshes.
    /// </summary>
    public const string OnRu = "Вкл";
    public const string OnEn = "On";
    public const string OffRu = "Выкл";
    public const string OffEn = "Off";
    public const string WindowSizeRu = "Размер окна";
    public const string WindowSizeEn = "Window size";
    public const string ResetRu = "Сбросить прогресс";
    public const string ResetEn = "Reset progress";
    public const string DoneRu = "Готово";
    public const string DoneEn = "Done";

    /// <summary>The key that switches fullscreen on any screen.</summary>
    public const string FullscreenKeyHint = "F11";

    public const string ResetQuestionRu = "Сбросить прогресс?";
    public const string ResetQuestionEn = "Reset your progress?";
    /// <summary>
    /// Describes the effect of ProgressController.ResetProgress, which ConfirmReset calls; if what
    /// a reset clears changes, both languages must change with it.
    /// </summary>
    public const string ResetWarningRu = "Пропадут коины, уровень, результаты всех игр, вещи из магазина и новогодняя ёлка. Настройки и покупки останутся.";
    public const string ResetWarningEn = "Your coins, level, every game's result, your shop items and the New Year tree will be lost. Settings and purchases stay.";
    public const string ResetConfirmRu = "Сбросить";
    public const string ResetConfirmEn = "Reset";
    public const string CancelRu = "Отмена";
    public const string CancelEn = "Cancel";
    /// <summary>
    /// Shown in an info dialog once the reset and the menu's refresh have run.
    /// </summary>
    public const string ResetDoneRu = "Прогресс сброшен. Удачи в новой игре!";
    public const string ResetDoneEn = "Your progress has been reset. Good luck in your new game!";
}
