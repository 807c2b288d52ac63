using Engine.Core;
using Engine.Input;
using Engine.Testing;
using Game.Rooms.RedLight;

namespace Game.Tests.Menu.EndToEnd;

/// <summary>
/// Which room the end-to-end run plays from the first season, and how it wins it: a key held on a timeline that
/// starts at the Start click. <see cref="Payments"/> is how many prizes the win pays.
/// </summary>
internal sealed record RoomWin(string Scene, Key Key, int Payments, Func<IReadOnlyList<KeyHold>> PlanHolds)
{
    /// <summary>The most frames a room is played for before its win counts as missing.</summary>
    public const int MaxFrames = 60 * 75;

    /// <summary>
    /// The red light room: W held through every green phase of the doll's song and let go before she looks.
    /// Its finish pays twice (the race and the finish volume each enter Win).
    /// </summary>
    public static readonly RoomWin RedLight = new(RedLightScene.Name, Key.W, 2, RedLightGreenPhases.RunHolds);

    public static RoomWin Of(string scene) => new[] { RedLight }.Single(r => r.Scene == scene);

    /// <summary>
    /// Plays the holds on an in-process host whose Start click was just released, until the win panel shows;
    /// returns the frame it showed on. A lost room ends it at once.
    /// </summary>
    public int Play(Harness h, IReadOnlyList<KeyHold> holds)
    {
        bool down = false;
        for (int frame = 1; frame <= MaxFrames; frame++)
        {
            bool want = holds.Any(k => k.Covers(frame));
            if (want && !down) h.HoldKey(Key);
            if (!want && down) h.ReleaseKey(Key);
            down = want;
            h.Step();
            if (SceneObject.Find("Win Menu Button") is not null)
            {
                if (down) h.ReleaseKey(Key);
                return frame;
            }

            if (SceneObject.Find("Lose Menu Button") is not null) throw new InvalidOperationException($"{Scene} was lost {frame} frames after Start.");
        }

        throw new TimeoutException($"{Scene} showed no win panel in {MaxFrames} frames.");
    }

    /// <summary>
    /// The holds the other process plays: those that began before the win here and one more, in case the crowd
    /// there (another random stream) gets in the way a little more.
    /// </summary>
    public static IReadOnlyList<KeyHold> Needed(IReadOnlyList<KeyHold> holds, int winFrame)
    {
        int used = holds.Count(k => k.From < winFrame);
        return holds.Take(Math.Min(holds.Count, used + 1)).ToList();
    }
}
