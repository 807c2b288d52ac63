/*
 * Runs the game as a separate headless process through GameProcess.Run and judges it by its exit
 * code, its output and the files it leaves. The first test records a run and then plays that file
 * in a second process over the same data folder. The others pass files or paths that must be
 * refused with exit code 2 and a single error line. Each test works in its own TempDataDir, and
 * Root finds the repository so that the input script is read from the source tree.
 */
using Game.Tests.Menu.EndToEnd;
using Game.Tests.Persistence;

namespace Game.Tests.Core.Replay;

/// <summary>The built game records a room run with --record and plays it with --replay; a file it cannot play is refused in one line.</summary>
public sealed class ReplayCommandLineTests
{
    [Fact]
    public void A_run_recorded_with_record_plays_back_with_replay_as_recorded_and_the_watching_process_keeps_nothing()
    {
        using var dir = new TempDataDir();
        string run = Path.Combine(dir.Path, "run.json");
        string script = Path.Combine(Root(), "tests", "Game.Tests", "Rooms", "Honeycomb", "Scripts", "lose-scribble-seed7.json");
        var (exit, _, errors) = GameProcess.Run("--headless", "--frames", "400", "--data-dir", dir.Path, "--scene", "HoneycombRoom", "--seed", "7", "--input-script", script, "--record", run);
        Assert.True(exit == 0, errors);
        Assert.True(File.Exists(run));
        string prefs = Path.Combine(dir.Path, "prefs.json");
        // Taken between the two processes: the recording run may write the progress, the watching
        // one must leave these bytes as they are.
        byte[] saved = File.ReadAllBytes(prefs);

        (exit, string output, errors) = GameProcess.Run("--headless", "--frames", "500", "--data-dir", dir.Path, "--replay", run, "--dump-progress");

        Assert.True(exit == 0, errors);
        var lines = output.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        string report = Assert.Single(lines, l => l.StartsWith("Replay of 'HoneycombRoom'", StringComparison.Ordinal));
        Assert.Contains("its run showed Lose | You lose", report, StringComparison.Ordinal);
        // The split on '\n' leaves a '\r' at the end of a line where the platform writes one,
        // hence the trim.
        Assert.EndsWith("as recorded.", report.TrimEnd(), StringComparison.Ordinal);
        // The progress dump is the last line printed. The recording process counted one launch;
        // had the watching one counted itself, this would read 2.
        Assert.Contains("\"launches\":1,", lines[^1], StringComparison.Ordinal);
        Assert.Equal(saved, File.ReadAllBytes(prefs));
    }

    /// <summary>
    /// The content has three forms: null writes no file, "scene:X" writes a well-formed replay of
    /// scene X, and anything else is written as it stands. NoSuchRoom also differs from the --scene
    /// given below, yet the missing scene must be the reason named.
    /// </summary>
    [Theory]
    [InlineData("not json", "{", "it is not JSON (")]
    [InlineData("another format", """{"format":"quillorbit-replay","version":7}""", "it was written in replay format 7, and this build plays format 1 only")]
    [InlineData("another room", "scene:HoneycombRoom", "it is a run of 'HoneycombRoom', not of 'RedLightRoom' (--scene)")]
    [InlineData("a room this build has not", "scene:NoSuchRoom", "it is of the scene 'NoSuchRoom', which this build does not have")]
    [InlineData("no file", null, "there is no such file")]
    public void A_replay_that_cannot_be_played_is_refused_in_one_line_with_exit_code_2(string what, string? content, string why)
    {
        using var dir = new TempDataDir();
        string path = Path.Combine(dir.Path, "bad.json");
        if (content is not null && content.StartsWith("scene:", StringComparison.Ordinal))
        {
            File.WriteAllText(path, Minimal(content["scene:".Length..]));
        }
        else if (content is not null)
        {
            File.WriteAllText(path, content);
        }

        var (exit, _, errors) = GameProcess.Run("--headless", "--frames", "5", "--data-dir", dir.Path, "--scene", "RedLightRoom", "--replay", path);

        Assert.True(exit == 2, $"{what}: exit {exit}");
        string line = Assert.Single(errors.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith($"Cannot play the replay '{path}': {why}", line, StringComparison.Ordinal);
        Assert.EndsWith(".", line.Trim(), StringComparison.Ordinal);
    }

    [Fact]
    public void A_replay_file_that_cannot_be_written_is_refused_before_the_start()
    {
        using var dir = new TempDataDir();
        // The folder "missing" is never created, so the path cannot be opened for writing.
        string path = Path.Combine(dir.Path, "missing", "run.json");
        var (exit, _, errors) = GameProcess.Run("--headless", "--frames", "5", "--data-dir", dir.Path, "--record", path);
        Assert.Equal(2, exit);
        Assert.Equal($"Cannot write the replay to '{path}': its folder does not exist.", Assert.Single(errors.Split('\n', StringSplitOptions.RemoveEmptyEntries)).Trim());
    }

    /// <summary>
    /// A replay of one frame with the format and version the game accepts, so that only its scene
    /// can be the reason for a refusal. The scene name goes in unescaped and must hold no quotes or
    /// backslashes.
    /// </summary>
    private static string Minimal(string scene) =>
        "{\"format\":\"quillorbit-replay\",\"version\":1,\"scene\":\"" + scene + "\",\"seed\":1," +
        "\"start\":{\"gameTime\":0,\"unscaledTime\":0,\"timeScale\":1,\"fixedCarry\":0,\"betweenFrames\":false}," +
        "\"inputs\":[{\"mouse\":[0,0],\"screen\":[1280,720]}],\"frames\":[[0.016666668,0]]}";

    /// <summary>
    /// Climbs from the test binaries to the folder that holds the solution file. With no such
    /// folder above, dir ends as null and the last line throws.
    /// </summary>
    private static string Root()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir is not null && !File.Exists(Path.Combine(dir.FullName, "QuillOrbit.sln"))) dir = dir.Parent;
        return dir!.FullName;
    }
}
