using Engine.Input;
using Engine.Rendering;
using Engine.Replay;
using Engine.UI;
using Game.Core.RoomUi;
using Game.Services.Ads;

namespace Game.Core.Replay;

/// <summary>
/// What the watcher of a replay sees and uses on top of the replayed room: a coral frame round the window and a
/// small panel with the progress, Esc (or Space, or the room's own Pause button) to pause and Enter to run to the
/// end, or their buttons. It reads the watcher's own input, which the replayed room never sees, and hands the run's
/// rewards to the ad unit in the frame they came.
/// </summary>
public sealed class ReplayControls : IFrameSystem, IOverlaySource
{
    private const float PanelWidth = 340f;
    private const float PanelHeight = 118f;
    private const float PanelTop = 124f;
    private const float TextSize = 20f;

    private static ReplayControls? _shown;

    private readonly ReplayPlayback _playback;
    private readonly Host _host;
    private readonly double _totalSeconds;
    private int _width = 1280;
    private int _height = 720;

    static ReplayControls() => StaticState.RegisterReset(() => _shown = null);

    private ReplayControls(Host host, ReplayPlayback playback)
    {
        _host = host;
        _playback = playback;
        _totalSeconds = SecondsToResult(playback.Recording);
    }

    /// <summary>Before the pause keeper's neighbours: rewards reach the unit before the ad controller's frame step.</summary>
    public int FrameOrder => int.MinValue + 1;

    /// <summary>Above the room's canvases, below the loading window.</summary>
    public int OverlayOrder => 5_000;

    public static void Show(ReplayPlayback playback)
    {
        Hide();
        var host = Host.Current;
        _shown = new ReplayControls(host, playback);
        host.AddFrameSystem(_shown);
        host.AddOverlay(_shown);
    }

    public static void Hide()
    {
        if (_shown is null) return;
        _shown._host.RemoveFrameSystem(_shown);
        _shown._host.RemoveOverlay(_shown);
        _shown = null;
    }

    public void EarlyUpdate()
    {
        var p = _playback;
        if (!p.Started || p.Ended) return;
        while (p.TryTakeNote(RoomReplays.RewardNote, out _))
        {
            if (AdsController.HasInstance) AdsController.Instance().ReplayReward();
        }

        // Esc pauses here as it does in every room; Space too, as in any player; Enter runs to the end.
        var live = p.LiveInput;
        if (live.KeysPressed.Contains(Key.Escape) || live.KeysPressed.Contains(Key.Space)) p.ToggleHold();
        if (live.KeysPressed.Contains(Key.Enter)) p.Skip();
        if (!live.MousePressed[(int)MouseButton.Left]) return;
        var (pause, skip) = Buttons(Layout(_width, _height));
        if (Inside(live.MousePosition, pause) || OnRoomPauseButton(live.MousePosition)) p.ToggleHold();
        else if (Inside(live.MousePosition, skip)) p.Skip();
    }

    /// <summary>Where the watcher clicks the replay's own pause button, in a window of the given size.</summary>
    internal static Vector2 PauseButtonCenter(int width, int height)
    {
        var (pos, size) = Buttons(Layout(width, height)).Pause;
        return pos + size * 0.5f;
    }

    /// <summary>Where the watcher clicks the replay's button that runs it to the end.</summary>
    internal static Vector2 SkipButtonCenter(int width, int height)
    {
        var (pos, size) = Buttons(Layout(width, height)).Skip;
        return pos + size * 0.5f;
    }

    // The room never sees the watcher's clicks, so its own Pause button would do nothing; it holds the replay instead.
    private static bool OnRoomPauseButton(Vector2 mouse) =>
        RoomPause.CurrentButton is { ActiveInHierarchy: true } button
        && button.GetComponent<UiRect>() is { } rect && rect.ScreenRect.Contains(mouse);

    public void EmitOverlay(DrawList2D list, int screenWidth, int screenHeight)
    {
        _width = screenWidth;
        _height = screenHeight;
        var p = _playback;
        if (!p.Started || p.Ended) return;
        float s = screenHeight / 720f;
        list.RectOutline(Vector2.Zero, new Vector2(screenWidth, screenHeight), UiColors.Danger.WithAlpha(0.85f), 5f * s);

        var panel = Layout(screenWidth, screenHeight);
        list.Rect(panel.Pos, panel.Size, UiColors.Panel, 18f * s);
        float text = TextSize * s;
        var measure = Host.Current.TextMeasurer;
        float left = panel.Pos.X + 18f * s;
        float right = panel.Pos.X + panel.Size.X - 18f * s;
        float row = panel.Pos.Y + 24f * s;

        // The state: a coral dot while it plays, two gold bars while held.
        if (p.Held)
        {
            list.Rect(new Vector2(left, row - 9f * s), new Vector2(5f * s, 18f * s), UiColors.Gold, 1.5f * s);
            list.Rect(new Vector2(left + 9f * s, row - 9f * s), new Vector2(5f * s, 18f * s), UiColors.Gold, 1.5f * s);
        }
        else
        {
            list.Circle(new Vector2(left + 7f * s, row), 7f * s, UiColors.Danger);
        }

        string state = (p.Held ? ReplayTexts.Paused : p.Skipping ? ReplayTexts.Skipping : AdBreak(p) ? ReplayTexts.AdBreak : ReplayTexts.Replay).Current;
        var stateSize = measure.Measure(state, text);
        list.Text(state, new Vector2(left + 24f * s, row - stateSize.Y * 0.5f), text, p.Held ? UiColors.Gold : UiColors.Text);
        string times = $"{Clock(p.PlayedSeconds)} / {Clock(_totalSeconds)}";
        var timesSize = measure.Measure(times, text);
        list.Text(times, new Vector2(right - timesSize.X, row - timesSize.Y * 0.5f), text, UiColors.TextSecondary);

        // Progress: the played share of the recorded time.
        var trackPos = new Vector2(left, panel.Pos.Y + 46f * s);
        var trackSize = new Vector2(right - left, 6f * s);
        list.Rect(trackPos, trackSize, UiColors.Track, 3f * s);
        float share = _totalSeconds > 0 ? (float)Math.Clamp(p.PlayedSeconds / _totalSeconds, 0, 1) : 1f;
        if (share > 0f) list.Rect(trackPos, new Vector2(trackSize.X * share, trackSize.Y), UiColors.Primary, 3f * s);

        var (pause, skip) = Buttons(panel);
        DrawKeyButton(list, pause, ReplayTexts.EscKey.Current, (p.Held ? ReplayTexts.PlayHint : ReplayTexts.PauseHint).Current, s);
        DrawKeyButton(list, skip, ReplayTexts.EnterKey.Current, ReplayTexts.SkipHint.Current, s);
    }

    /// <summary>
    /// The replay stops where the run showed its result, so the time the player then spent on the panel is no part
    /// of what the watcher is shown as the length.
    /// </summary>
    internal static double SecondsToResult(RunRecording run)
    {
        int end = run.FirstNote(RoomReplays.OutcomeNote) is { } result ? Math.Min(result.Frame + 1, run.Frames.Count) : run.Frames.Count;
        double seconds = 0;
        for (int i = 0; i < end; i++) seconds += run.Frames[i].Delta;
        return seconds;
    }

    private static bool AdBreak(ReplayPlayback p) =>
        p.FrameIndex >= 0 && p.FrameIndex < p.FrameTotal && (p.Recording.Frames[p.FrameIndex].Flags & RunFrameFlags.PausedAtRun) != 0;

    private static void DrawKeyButton(DrawList2D list, (Vector2 Pos, Vector2 Size) r, string key, string caption, float s)
    {
        var measure = Host.Current.TextMeasurer;
        list.Rect(r.Pos, r.Size, UiColors.PanelInset, r.Size.Y * 0.5f);
        float size = 18f * s;
        var keySize = measure.Measure(key, size);
        var capSize = measure.Measure(caption, size);
        float badgeW = keySize.X + 14f * s;
        float total = badgeW + 8f * s + capSize.X;
        float x = r.Pos.X + (r.Size.X - total) * 0.5f;
        float mid = r.Pos.Y + r.Size.Y * 0.5f;
        var badgePos = new Vector2(x, mid - 12f * s);
        list.Rect(badgePos, new Vector2(badgeW, 24f * s), UiColors.Text.WithAlpha(0.9f), 6f * s);
        list.Text(key, new Vector2(x + 7f * s, mid - keySize.Y * 0.5f), size, UiColors.Ink);
        list.Text(caption, new Vector2(x + badgeW + 8f * s, mid - capSize.Y * 0.5f), size, UiColors.Text);
    }

    /// <summary>
    /// Top left, under the corner where rooms keep their counters and lamps (which end 110 px down) and clear of
    /// the notifications in the middle; scaled from 1280 × 720.
    /// </summary>
    private static (Vector2 Pos, Vector2 Size) Layout(int width, int height)
    {
        float s = height / 720f;
        var size = new Vector2(MathF.Min(PanelWidth * s, width - 40f * s), PanelHeight * s);
        return (new Vector2(20f * s, PanelTop * s), size);
    }

    private static ((Vector2 Pos, Vector2 Size) Pause, (Vector2 Pos, Vector2 Size) Skip) Buttons((Vector2 Pos, Vector2 Size) panel)
    {
        float s = panel.Size.Y / PanelHeight;
        float w = (panel.Size.X - 36f * s - 10f * s) * 0.5f;
        var size = new Vector2(w, 40f * s);
        float y = panel.Pos.Y + panel.Size.Y - size.Y - 12f * s;
        var pause = (new Vector2(panel.Pos.X + 18f * s, y), size);
        var skip = (new Vector2(pause.Item1.X + w + 10f * s, y), size);
        return (pause, skip);
    }

    private static bool Inside(Vector2 p, (Vector2 Pos, Vector2 Size) r) =>
        p.X >= r.Pos.X && p.Y >= r.Pos.Y && p.X <= r.Pos.X + r.Size.X && p.Y <= r.Pos.Y + r.Size.Y;

    private static string Clock(double seconds)
    {
        int total = (int)Math.Floor(Math.Max(0, seconds));
        return $"{total / 60}:{total % 60:00}";
    }
}
