/*
 * Starts the game without a window in a temporary data folder, only to ask RoomScenes.Find which
 * rooms there are, and puts the menu in front of them.
 */
using Engine.Audio;
using Engine.Platform;
using Engine.Testing;
using Game.Core;
using Game.Services.Purchases;

namespace FrameTable;

/// <summary>The rows of the table: the menu and every registered room, found on a headless host.</summary>
public static class Scenes
{
    public static List<string> All(out List<string> failedBuilds)
    {
        Log.WriteToStderr = false;
        string dataDir = Directory.CreateTempSubdirectory("quillorbit-frametable-").FullName;
        try
        {
            using var host = GameHost.Create(
                new LaunchOptions { DataDir = dataDir, Seed = 1, Language = "en" },
                GameScenes.CreateRegistry(),
                new FixedClock(1f / 60f),
                new TestInputSource(),
                new NullAudioBackend(),
                PurchaseSettings.Default,
                o => o with { UrlLauncher = new RecordingUrlLauncher() });
            GameInitializer.StartUp();
            // The list is filled here, while the host is still alive.
            return [GameScenes.Menu, .. RoomScenes.Find(host.Scenes, out failedBuilds)];
        }
        finally
        {
            // The host is already disposed at this point, as its using scope ends with the try
            // block, so the folder is deleted after the host has closed.
            AudioSystem.Backend = new NullAudioBackend();
            Directory.Delete(dataDir, recursive: true);
        }
    }
}
