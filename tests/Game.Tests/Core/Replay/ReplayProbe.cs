using System.Globalization;
using System.Numerics;
using System.Text;
using Engine.Core;
using Engine.Input;
using Engine.Replay;
using Engine.Testing;
using Engine.UI;
using Game.Core;

namespace Game.Tests.Core.Replay;

/// <summary>What tests of replays share: the state of a room down to the bit, a player who keeps busy, and watching to the end.</summary>
internal static class ReplayProbe
{
    /// <summary>
    /// Every object of the open scene (name, active flag, exact pose), every shown text, the countdown and the
    /// room's state, and the next random number: two runs that agree here went the same way.
    /// </summary>
    public static string FingerprintNoRng() => Fingerprint(false);

    public static string Fingerprint() => Fingerprint(true);

    private static string Fingerprint(bool rng)
    {
        var sb = new StringBuilder();
        foreach (var root in Host.Current.Scenes.ActiveScene.Roots) Append(sb, root.Transform);
        foreach (var label in SceneObject.FindAll<Label>())
        {
            if (label.SceneObject.ActiveInHierarchy) sb.Append(label.SceneObject.Name).Append('=').Append(label.Text).Append('\n');
        }

        if (GameTimer.instance is { } timer && timer.IsAlive) sb.Append(CultureInfo.InvariantCulture, $"timer {Bits(timer.timer)} {timer.GetElapsedSeconds()}\n");
        if (GlobalGameController.GetCurrentRoom<GlobalGameController>() is { } room) sb.Append("state ").Append(room.GetState()).Append('\n');
        if (rng) sb.Append(CultureInfo.InvariantCulture, $"rng {Rng.Range(0, int.MaxValue)} time {Time.GameTime:R}\n");
        else sb.Append(CultureInfo.InvariantCulture, $"time {Time.GameTime:R}\n");
        return sb.ToString();
    }

    /// <summary>
    /// A player who keeps busy for <paramref name="frames"/> frames: presses Start, runs and turns, jumps, clicks and
    /// drags across the screen, steers and presses on a game pad, pauses with Esc and goes on. Not to win: to give every room something to do.
    /// Stops at once when <paramref name="done"/> holds after a frame.
    /// </summary>
    public static void KeepBusy(Harness h, int frames, Func<bool>? done = null)
    {
        var input = h.Input;
        for (int f = 0; f < frames; f++)
        {
            if (f == 5) input.PadConnect();
            if (f == 15 && StartButton() is { } start) input.MouseMove(start);
            if (f == 16 && StartButton() is not null) input.MouseDown();
            if (f == 18) input.MouseUp();
            if (f > 30)
            {
                int k = f / 30;
                if (f % 30 == 0)
                {
                    if (k % 2 == 0) input.KeyDown(Key.W);
                    else input.KeyUp(Key.W);
                    if (k % 3 == 0) input.KeyDown(k % 2 == 0 ? Key.A : Key.Right);
                    if (k % 3 == 1)
                    {
                        input.KeyUp(Key.A);
                        input.KeyUp(Key.Right);
                    }
                }

                if (f % 45 == 10) input.KeyDown(Key.Space);
                if (f % 45 == 14) input.KeyUp(Key.Space);

                // Extra jumps between the regular ones, on the keyboard and on the pad's trigger in turn.
                if (f % 50 == 20)
                {
                    if (k % 2 == 0) input.KeyDown(Key.Space);
                    else input.PadDown(GamepadButton.RightTrigger);
                }

                if (f % 50 == 26)
                {
                    input.KeyUp(Key.Space);
                    input.PadUp(GamepadButton.RightTrigger);
                }

                float a = f * 0.05f;
                input.MouseMove(new Vector2(640 + MathF.Cos(a) * 360, 360 + MathF.Sin(a * 1.3f) * 220));
                input.PadStick(new Vector2(MathF.Sin(a * 0.7f), MathF.Cos(a * 0.4f)));
                input.PadRightStick(new Vector2(MathF.Cos(a * 0.9f) * 0.8f, 0.3f));
                if (f % 70 == 35) input.PadDown(GamepadButton.DPadRight);
                if (f % 70 == 38) input.PadUp(GamepadButton.DPadRight);
                if (f % 40 == 0) input.MouseDown();
                if (f % 40 == 6) input.MouseUp();
                if (f == frames / 2) input.KeyDown(Key.Escape);
                if (f == frames / 2 + 1) input.KeyUp(Key.Escape);
                if (f == frames / 2 + 40) input.KeyDown(Key.Escape);
                if (f == frames / 2 + 41) input.KeyUp(Key.Escape);
            }

            h.Step();
            if (done?.Invoke() == true) return;
        }

        // Let everything go, so the run does not end on a held button.
        input.MouseUp();
        input.PadDisconnect();
        foreach (var k in new[] { Key.W, Key.A, Key.Right, Key.Space }) input.KeyUp(k);
        h.Step();
    }

    /// <summary>Plays a recorded run to its end; fails naming what it waited for.</summary>
    public static ReplayPlayback WatchToTheEnd(Harness h, Func<ReplayPlayback?> watch, int maxFrames)
    {
        var playback = watch() ?? throw new InvalidOperationException("The replay did not start.");
        h.Until(() => playback.Ended, maxFrames, "the replay to end");
        return playback;
    }

    private static Vector2? StartButton()
    {
        foreach (var b in SceneObject.FindAll<Button>())
        {
            if (b.SceneObject.Name == "Start Button" && b.SceneObject.ActiveInHierarchy) return b.SceneObject.GetComponent<UiRect>()!.ScreenRect.Center;
        }

        return null;
    }

    private static void Append(StringBuilder sb, Transform t)
    {
        var p = t.Position;
        var r = t.Rotation;
        sb.Append(t.SceneObject.Name).Append(t.SceneObject.ActiveSelf ? " on " : " off ")
            .Append(CultureInfo.InvariantCulture, $"{Bits(p.X)} {Bits(p.Y)} {Bits(p.Z)} {Bits(r.X)} {Bits(r.Y)} {Bits(r.Z)} {Bits(r.W)}\n");
        foreach (var child in t.Children) Append(sb, child);
    }

    private static int Bits(float f) => BitConverter.SingleToInt32Bits(f);
}
