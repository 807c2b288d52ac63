/*
 * Replays recorded input files against the whole game and checks whether the honeycomb room ends
 * in a win or a loss. The seed and the fixed 60-per-second clock make a run repeatable, so input
 * tied to frame numbers meets the same game state. ScriptPath finds the file and WindowSized pins
 * the screen size that its pixel positions rely on.
 */
using Engine.Core;
using Engine.Input;
using Game.Core;
using Game.Rooms.Honeycomb;

namespace Game.Tests.Rooms.Honeycomb;

/// <summary>The recorded play scripts (the ones shown under the window) still win and lose at the fixed frame rate.</summary>
public class HoneycombScriptTests
{
    /// <summary>
    /// A script belongs to its seed: with another seed the recorded path may meet a different
    /// shape.
    /// </summary>
    [Theory]
    [InlineData("win-circle-seed1.json", 1, RoomState.Win)]
    [InlineData("win-triangle-seed7.json", 7, RoomState.Win)]
    [InlineData("win-star-seed13.json", 13, RoomState.Win)]
    [InlineData("win-umbrella-seed2.json", 2, RoomState.Win)]
    [InlineData("lose-scribble-seed7.json", 7, RoomState.Lose)]
    public void A_recorded_script_ends_the_room_as_recorded(string script, int seed, RoomState expected)
    {
        var source = new WindowSized(ScriptedInputSource.FromFile(ScriptPath(script)));
        using var host = new Host(new HostOptions { Seed = seed, Clock = new FixedClock(1f / 60f), InputSource = source }, GameScenes.CreateRegistry());
        host.Scenes.LoadSceneNow(HoneycombScene.Name);
        // Stops at the first win or loss, or after 420 frames, which is 7 seconds. A room that
        // does not exist yet counts as not finished.
        for (int i = 0; i < 420 && GlobalGameController.GetCurrentRoom<SotsGameControllerV>()?.GetState() is not (RoomState.Win or RoomState.Lose); i++) host.Step();

        Assert.Equal(expected, GlobalGameController.GetCurrentRoom<SotsGameControllerV>()!.GetState());
    }

    private static string ScriptPath(string name)
    {
        // Climbs from the test binaries to the folder with the solution file, so the scripts are
        // read from the source tree and need no copying to the output.
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir is not null && !File.Exists(Path.Combine(dir.FullName, "QuillOrbit.sln"))) dir = dir.Parent;
        return Path.Combine(dir!.FullName, "tests", "Game.Tests", "Rooms", "Honeycomb", "Scripts", name);
    }

    /// <summary>The scripts were written for a 1280 by 720 window.</summary>
    private sealed class WindowSized(IInputSource inner) : IInputSource
    {
        public void Poll(long frame, RawInput raw)
        {
            // The inner source goes first, so the size set afterwards replaces whatever it wrote.
            inner.Poll(frame, raw);
            raw.ScreenWidth = 1280;
            raw.ScreenHeight = 720;
        }
    }
}
