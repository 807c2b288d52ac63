using Game.Rooms.RedLight;
using Game.Tests.Core.RoomUi;
using Game.Tests.Rooms.RedLight;

namespace Game.Tests.Menu.EndToEnd;

/// <summary>
/// When the red light room's doll sings, measured on the room itself: a player who stands still from the Start click
/// on, so the green phases are what the song and the head's turn make them, whatever the tune becomes. Each green
/// phase turns into one hold of the run key with a margin at both ends.
/// </summary>
internal static class RedLightGreenPhases
{
    /// <summary>Frames of green before the run starts: the game in the other process may see the click a frame apart.</summary>
    public const int StartMargin = 15;

    /// <summary>
    /// The run ends a second before the song does: the run animation needs about 0.7 s to settle, and the doll
    /// only shoots once her head has turned, so a stop this early leaves room for any frame of difference.
    /// </summary>
    public const int ReleaseMargin = 60;

    /// <summary>The countdown's last second is left alone: standing still through it would lose the room.</summary>
    private const int CountdownTailFrames = 60;

    public static IReadOnlyList<KeyHold> RunHolds()
    {
        using var f = new RedLightRoomFixture().Loaded();
        f.H.Click("Start Button");
        Assert.False(f.Doll.isRedLight, "the race did not start on green");

        var holds = new List<KeyHold>();
        int greenFrom = 0;
        bool red = false;
        int frames = (int)(f.Timer.timer * 60f) - CountdownTailFrames;
        for (int frame = 1; frame <= frames; frame++)
        {
            f.H.Step();
            if (f.Doll.isRedLight == red) continue;
            red = f.Doll.isRedLight;
            if (!red)
            {
                greenFrom = frame;
                continue;
            }

            int from = greenFrom + StartMargin;
            int until = frame - ReleaseMargin;
            Assert.True(until - from > 60, $"a green phase of {frame - greenFrom} frames leaves no time to run");
            holds.Add(new KeyHold(from, until - from));
        }

        Assert.False(f.Player.isCaught, "the doll shot a player who stood still");
        Assert.True(holds.Count >= 2, $"only {holds.Count} green phases in {frames} frames of {RedLightScene.Name}");
        return holds;
    }
}
