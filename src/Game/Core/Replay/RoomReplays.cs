using System.Globalization;
using Engine.Replay;
using Game.Core.RoomUi;

namespace Game.Core.Replay;

/// <summary>
/// The game's side of replays. Every room marks itself replayable through its canvas builder, so each run is
/// recorded; the result panels offer "Watch replay", which rebuilds the room and plays the run again. While a
/// replay plays the room meets the values and answers its run met (the progress it started from, the statics
/// that outlive scenes, whether an advert was ready, the reward that came), and watching pays, saves and sends
/// nothing: the progress is a copy and the analytics stay quiet.
/// </summary>
public static class RoomReplays
{
    /// <summary>Whether an interstitial was shown at the room's start.</summary>
    public const string InterstitialNote = "interstitial";

    /// <summary>Whether a rewarded video was ready when the room asked.</summary>
    public const string RewardedReadyNote = "rewardedReady";

    /// <summary>A rewarded video's reward reached the room.</summary>
    public const string RewardNote = "reward";

    /// <summary>The result panel the run showed: language, Win or Lose, and what the panel said.</summary>
    public const string OutcomeNote = "outcome";

    /// <summary>The banner placement that keeps the banner away while a replay plays.</summary>
    public const string BannerPlacement = "replay";

    private static readonly List<Action> _restore = new();

    static RoomReplays() => StaticState.RegisterReset(() =>
    {
        _restore.Clear();
        Ended = null;
    });

    /// <summary>Called when a replay ends, after the live values are back (the command line reports how it went).</summary>
    public static Action<ReplayPlayback>? Ended { get; set; }

    public static bool IsWatching => System?.IsWatching == true;

    public static ReplayPlayback? Playback => System?.Playback;

    private static ReplaySystem? System => Host.CurrentOrNull?.Replays;

    /// <summary>Called while a room's scene is built (by the room canvas builders): its runs are recorded for replaying.</summary>
    public static void MarkReplayable()
    {
        if (System?.MarkReplayable() is { } recording && !recording.Values.ContainsKey(RunValues.LevelKey)) RunValues.Capture(recording.Values);
    }

    /// <summary>
    /// A static of a room's own that outlives its scene and that its run depends on. Call it from the room's scene
    /// builder: a recorded run writes the value down, a replay puts it back and restores the live one afterwards.
    /// </summary>
    public static void KeepFlag(string name, Func<bool> get, Action<bool> set)
    {
        ArgumentNullException.ThrowIfNull(get);
        ArgumentNullException.ThrowIfNull(set);
        var system = System;
        if (system is null) return;
        if (system.Playback is { IsBuilding: true } playback)
        {
            if (!playback.Recording.Values.TryGetValue(name, out var recorded) || recorded is not ("0" or "1")) return;
            bool live = get();
            _restore.Add(() => set(live));
            set(recorded == "1");
            return;
        }

        MarkReplayable();
        if (system.MarkReplayable() is { } recording) recording.Values[name] = get() ? "1" : "0";
    }

    /// <summary>
    /// Asks the world outside the room a yes-or-no question (is an advert ready, was one shown). A recorded run
    /// writes the answer down; a replay gives the recorded answer and asks nobody.
    /// </summary>
    public static bool Answer(string kind, Func<bool> live)
    {
        ArgumentNullException.ThrowIfNull(live);
        var system = System;
        if (system?.Playback is { } playback)
        {
            if (!playback.Started) return false;
            if (playback.TryTakeNote(kind, out var recorded)) return recorded == "1";
            playback.MarkDiverged($"the room asked \"{kind}\" at frame {playback.FrameIndex}, which its run did not");
            return false;
        }

        bool answer = live();
        system?.Note(kind, answer ? "1" : "0");
        return answer;
    }

    /// <summary>Writes down that something reached the room at this frame, while a run is recorded.</summary>
    public static void Note(string kind, string value = "") => System?.Note(kind, value);

    /// <summary>
    /// The result panels' button: ends the run being recorded and plays it back from a fresh build of the room.
    /// False, with a notice, when there is nothing to play.
    /// </summary>
    public static bool WatchLastRun()
    {
        var system = System;
        if (system is null || system.IsWatching) return false;
        system.EndRun();
        var run = system.LastRun;
        if (run is null || run.TooLong || run.Frames.Count == 0 || run.Scene != Host.Current.Scenes.ActiveSceneName)
        {
            Notify(ReplayTexts.Unavailable, Engine.UI.UiColors.Danger);
            return false;
        }

        return Watch(run) is not null;
    }

    /// <summary>Plays <paramref name="run"/> from a fresh build of its scene; null when another replay is playing.</summary>
    public static ReplayPlayback? Watch(RunRecording run)
    {
        ArgumentNullException.ThrowIfNull(run);
        var system = System;
        if (system is null) return null;
        var playback = system.Watch(run, onBuilding: () => RunValues.Apply(run.Values, _restore), onEnded: EndWatching);
        if (playback is null) return null;
        RoomAds.AddBannerHideRequest(BannerPlacement);
        ReplayControls.Show(playback);
        var loading = LoadingController.instance;
        if (SceneObject.Exists(loading)) loading!.LoadScene(run.Scene);
        else Host.Current.Scenes.LoadSceneAsync(run.Scene);
        return playback;
    }

    /// <summary>A result panel became visible, saying <paramref name="text"/>: a recorded run writes it down, a replay compares and ends.</summary>
    internal static void OnResultShown(string kind, string text)
    {
        var system = System;
        if (system is null) return;
        string value = string.Join('|', RoomText.IsRussian ? "ru" : "en", kind, text);
        if (system.Playback is { Started: true } playback)
        {
            if (!playback.TryTakeNote(OutcomeNote, out var recorded)) playback.MarkDiverged($"it showed its result at frame {playback.FrameIndex}, not when its run did");
            else if (!SameOutcome(recorded, value)) playback.MarkDiverged($"it showed \"{value}\" where its run showed \"{recorded}\"");
            playback.Finish();
            return;
        }

        if (system.Current is { } run && run.FirstNote(OutcomeNote) is null) system.Note(OutcomeNote, value);
    }

    /// <summary>The same panel with the same texts; in another language only the panel can be compared.</summary>
    internal static bool SameOutcome(string recorded, string shown)
    {
        var a = recorded.Split('|', 3);
        var b = shown.Split('|', 3);
        if (a.Length < 2 || b.Length < 2) return false;
        return a[0] == b[0] ? recorded == shown : a[1] == b[1];
    }

    private static void EndWatching(ReplayPlayback playback)
    {
        for (int i = _restore.Count - 1; i >= 0; i--) _restore[i]();
        _restore.Clear();
        RoomAds.RemoveBannerHideRequest(BannerPlacement);
        ReplayControls.Hide();
        if (playback.Failure is not null) Notify(ReplayTexts.Unavailable, Engine.UI.UiColors.Danger);
        else if (playback.Diverged) Notify(ReplayTexts.WentDifferently, Engine.UI.UiColors.Danger);
        Log.Info(string.Create(CultureInfo.InvariantCulture, $"Replay of '{playback.Recording.Scene}' ended after {playback.FrameIndex + 1} of {playback.FrameTotal} frames{(playback.Diverged ? "; it went differently from the run" : "")}."));
        Ended?.Invoke(playback);
    }

    private static void Notify(RoomText text, Engine.Rendering.Color color)
    {
        var n = GameNotification.instance;
        if (SceneObject.Exists(n)) n!.ShowNotification(text.Current, color);
    }
}
