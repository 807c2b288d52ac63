using System.Numerics;
using System.Text.Json;
using System.Text.Json.Serialization;
using Engine.Input;

namespace Game.Tests.Menu.EndToEnd;

/// <summary>
/// The input script one headless run of the game plays: taps and key holds on a fixed timeline. Each step waits
/// comfortably longer than the screen it leads to needs, since the game in the other process is not watched.
/// </summary>
internal sealed class EndToEndScript
{
    /// <summary>The menu's first frames: services start and the screens settle.</summary>
    public const int StartFrames = 30;

    /// <summary>A plain screen change.</summary>
    public const int ScreenFrames = 30;

    /// <summary>A carousel gliding to its page.</summary>
    public const int SettleFrames = 110;

    /// <summary>The menu's 1.5 s before a room loads, the load itself and the room's first frames.</summary>
    public const int LaunchFrames = 200;

    /// <summary>Frames after the last step before the run ends.</summary>
    public const int TailFrames = 60;

    private static readonly JsonSerializerOptions _json = new(JsonSerializerDefaults.Web) { DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull };

    private readonly List<InputScriptEvent> _events = new();

    private long _frame = StartFrames;

    /// <summary>How many frames the run needs to play the whole script and see the end of it.</summary>
    public int Frames => (int)_frame + TailFrames;

    /// <summary>Choose a gender, open the first season, play the room and win it, go back to the menu.</summary>
    public static EndToEndScript FirstRun(TapPoints p, RoomWin room)
    {
        var s = new EndToEndScript().Tap(p.Male, ScreenFrames).ToGame(p).Tap(p.CentredGame, LaunchFrames).Tap(p.Start, 0);
        return s.Hold(room.Key, p.Holds, p.WinFrame, ScreenFrames * 3).Tap(p.WinMenu, LaunchFrames);
    }

    /// <summary>A later (the second, even) launch: past the rating prompt, straight to the room's cell in the games carousel, to read its result there.</summary>
    public static EndToEndScript SecondRun(TapPoints p) => new EndToEndScript().Tap(p.CloseRating, ScreenFrames).ToGame(p);

    public string ToJson() => JsonSerializer.Serialize(_events, _json);

    private EndToEndScript ToGame(TapPoints p)
    {
        Tap(p.Play, SettleFrames).Tap(p.FirstSeason, SettleFrames);
        for (int i = 0; i < p.GameIndex; i++) Tap(p.NextGame, SettleFrames);
        return this;
    }

    public EndToEndScript Tap(Vector2 at, int waitAfter)
    {
        // Move, press, release on three frames, as a finger (or the test harness) does.
        Add(new InputScriptEvent { Frame = _frame, Type = "mouseMove", X = at.X, Y = at.Y });
        Add(new InputScriptEvent { Frame = _frame + 1, Type = "mouseDown", Button = "Left", X = at.X, Y = at.Y });
        Add(new InputScriptEvent { Frame = _frame + 2, Type = "mouseUp", Button = "Left", X = at.X, Y = at.Y });
        _frame += 2 + waitAfter;
        return this;
    }

    /// <summary>The holds counted from the frame the last tap was released; waits past both the last hold and the win.</summary>
    private EndToEndScript Hold(Key key, IReadOnlyList<KeyHold> holds, int winFrame, int waitAfter)
    {
        long released = _frame;
        foreach (var h in holds)
        {
            Add(new InputScriptEvent { Frame = released + h.From, Type = "keyDown", Key = key.ToString() });
            Add(new InputScriptEvent { Frame = released + h.Until, Type = "keyUp", Key = key.ToString() });
        }

        _frame = released + Math.Max(winFrame, holds.Count == 0 ? 0 : holds.Max(h => h.Until)) + waitAfter;
        return this;
    }

    private void Add(InputScriptEvent e) => _events.Add(e);
}
