using Engine.Core;
using Engine.Platform;
using Engine.Replay;
using Engine.Scenes;
using Game.Core.Replay;

namespace QuillOrbit;

/// <summary>
/// The command line's replays: <c>--replay FILE</c> is read and checked before anything starts and then played
/// from the first frame; <c>--record FILE</c> gets the replay of each room run as it ends.
/// </summary>
internal static class ReplayLaunch
{
    /// <summary>Reads and checks the replay; null with <paramref name="error"/> (one line) when it cannot be played.</summary>
    public static RunRecording? Read(LaunchOptions options, SceneRegistry registry, out string error)
    {
        error = "";
        string path = options.ReplayPath!;
        RunRecording replay;
        try
        {
            replay = ReplayFile.Read(path);
        }
        catch (ReplayFileException e)
        {
            error = $"Cannot play the replay '{path}': {e.Message}";
            return null;
        }

        if (!registry.Contains(replay.Scene))
        {
            error = $"Cannot play the replay '{path}': it is of the scene '{replay.Scene}', which this build does not have.";
            return null;
        }

        if (options.Scene is { } scene && scene != replay.Scene)
        {
            error = $"Cannot play the replay '{path}': it is a run of '{replay.Scene}', not of '{scene}' (--scene).";
            return null;
        }

        return replay;
    }

    /// <summary>Whether the replay file can be written where asked; the reason when not.</summary>
    public static string? RecordPathProblem(string path)
    {
        try
        {
            string full = Path.GetFullPath(path);
            if (Directory.Exists(full)) return "it is a folder";
            string? dir = Path.GetDirectoryName(full);
            if (dir is null || !Directory.Exists(dir)) return "its folder does not exist";
            string probe = full + ".tmp";
            using (File.Create(probe, 1, FileOptions.DeleteOnClose))
            {
            }

            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return e.Message;
        }
    }

    /// <summary>Writes each room run's replay to <paramref name="path"/> as the run ends; a failed write is logged, not fatal.</summary>
    public static void RecordTo(Host host, string path)
    {
        host.Replays.RunFinished += run =>
        {
            if (run.TooLong || run.Frames.Count == 0) return;
            try
            {
                ReplayFile.Write(path, run);
                Log.Info($"The replay of the run of '{run.Scene}' ({run.Frames.Count} frames) was written to '{path}'.");
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Warning($"Could not write the replay to '{path}': {e.Message}");
            }
        };
    }

    /// <summary>Starts the replay at the first frame and prints one line when it ends.</summary>
    public static void Start(Host host, RunRecording replay)
    {
        if (!string.IsNullOrEmpty(replay.Build) && replay.Build != host.App.Version)
            Console.Error.WriteLine(Log.Escape($"The replay was recorded by build {replay.Build} and this is {host.App.Version}; it may play out differently."));
        RoomReplays.Ended = p => Console.WriteLine(Log.Escape(Report(p)));
        if (RoomReplays.Watch(replay) is null) Console.Error.WriteLine("The replay could not start.");
    }

    private static string Report(ReplayPlayback p)
    {
        string scene = p.Recording.Scene;
        string outcome = p.Recording.FirstNote(RoomReplays.OutcomeNote) is { } note ? "its run showed " + string.Join(" | ", note.Value.Split('|').Skip(1)) : "its run showed no result";
        string how = p.Failure is { } failure ? $"it stopped: {failure}" : p.Diverged ? "it went differently from the run (the log says where)" : "as recorded";
        return $"Replay of '{scene}' ended at frame {p.FrameIndex + 1} of {p.FrameTotal}; {outcome}; {how}.";
    }
}
