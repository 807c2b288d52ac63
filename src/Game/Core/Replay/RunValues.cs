using System.Globalization;
using Game.Character.Input;
using Game.Persistence;

namespace Game.Core.Replay;

/// <summary>
/// The values outside a room that its run depends on: the level key the menu chose, the statics that outlive
/// scenes (the first-room flag, the race's death bonus), the progress it reads (gender, items, results, the New
/// Year level) and what the input service was following. Written down at a recorded build; put in place before a
/// replay's build, and the live ones put back when it ends.
/// </summary>
internal static class RunValues
{
    public const string LevelKey = "levelKey";
    public const string StartedSinceMenu = "startedSinceMenu";
    public const string DeathBonusSeconds = "deathBonusSeconds";
    public const string Progress = "progress";
    public const string InputTracking = "inputTracking";

    public static void Capture(Dictionary<string, string> values)
    {
        values[LevelKey] = GameContext.currentLevelKey;
        values[StartedSinceMenu] = GlobalGameController.startedSinceMenu ? "1" : "0";
        values[DeathBonusSeconds] = GameController.deathBonusSeconds.ToString(CultureInfo.InvariantCulture);
        values[Progress] = ProgressController.Instance().ToJson();
        // Not made yet: the replay starts a live service from the state a new one has.
        values[InputTracking] = GlobalInputController.HasInstance ? InputTrackingState.Capture(GlobalInputController.Instance()) : "";
    }

    /// <summary>Puts the recorded values in place and adds to <paramref name="restore"/> what puts the live ones back. A missing or malformed value keeps the live one.</summary>
    public static void Apply(IReadOnlyDictionary<string, string> values, List<Action> restore)
    {
        if (values.TryGetValue(LevelKey, out var key))
        {
            string live = GameContext.currentLevelKey;
            restore.Add(() => GameContext.currentLevelKey = live);
            GameContext.currentLevelKey = key;
        }

        if (values.TryGetValue(StartedSinceMenu, out var started) && started is "0" or "1")
        {
            bool live = GlobalGameController.startedSinceMenu;
            restore.Add(() => GlobalGameController.startedSinceMenu = live);
            GlobalGameController.startedSinceMenu = started == "1";
        }

        if (values.TryGetValue(DeathBonusSeconds, out var bonus) && int.TryParse(bonus, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int seconds))
        {
            int live = GameController.deathBonusSeconds;
            restore.Add(() => GameController.deathBonusSeconds = live);
            GameController.deathBonusSeconds = Math.Clamp(seconds, 0, GameController.MaxDeathBonusSeconds);
        }

        if (values.TryGetValue(InputTracking, out var tracking))
        {
            var input = GlobalInputController.Instance();
            string live = InputTrackingState.Capture(input);
            if (InputTrackingState.TryApply(input, tracking.Length == 0 ? InputTrackingState.Fresh : tracking)) restore.Add(() => InputTrackingState.TryApply(input, live));
            else Log.Warning("The replay's input state is malformed; the live one is kept.");
        }

        // Last, so everything above reads the live progress while it saves its own values.
        var progress = ProgressController.Instance();
        progress.BeginReplayView(values.TryGetValue(Progress, out var json) ? json : "");
        restore.Add(progress.EndReplayView);
    }
}
