/*
 * Starts the built game through GameProcess and judges it from outside, by exit code, output,
 * error lines and the files it leaves. Each test gets its own temporary data folder, so saves
 * never leak between tests, and runs that share a folder do so on purpose. Refusals must fit in
 * one error line, with exit code 2 for bad input and 1 for a missing display. Successful runs are
 * read through the JSON progress report that --dump-progress prints.
 */
using Game.Menu;
using Game.Rooms.Train;
using Game.Rooms.TugOfWar;
using Game.Tests.Persistence;

namespace Game.Tests.Menu.EndToEnd;

/// <summary>The built game started with a command line: bad input is refused in one line, and a room opened directly starts like the game.</summary>
public sealed class LaunchTests
{
    [Theory]
    [InlineData("file")]
    [InlineData("/dev/null")]
    [InlineData("under a file")]
    public void A_data_folder_that_cannot_hold_saves_is_refused_with_one_line_and_exit_code_2(string kind)
    {
        using var dir = new TempDataDir();
        string file = Path.Combine(dir.Path, "a-file");
        File.WriteAllText(file, "");
        // The third case asks for a folder below a regular file, which cannot be created. The
        // device path is passed on as it is.
        string dataDir = kind switch
        {
            "file" => file,
            "under a file" => Path.Combine(file, "saves"),
            _ => kind,
        };
        var (exit, _, errors) = GameProcess.Run("--headless", "--frames", "5", "--data-dir", dataDir);
        Assert.Equal(2, exit);
        // Single makes a stack trace or any second non-empty line a failure, not just a wrong
        // message.
        string line = Assert.Single(errors.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith($"Cannot keep the saves in '{dataDir}': ", line, StringComparison.Ordinal);
    }

    [Fact]
    public void A_bad_input_script_is_refused_before_the_first_frame_naming_the_event()
    {
        using var dir = new TempDataDir();
        string script = Path.Combine(dir.Path, "play.json");
        // The first event is valid and the second names button 7, so the expected index [1] shows
        // that events are counted from 0.
        File.WriteAllText(script, """[ { "frame": 1, "type": "mouseMove", "x": 3, "y": 4 }, { "frame": 2, "type": "mouseDown", "button": "7" } ]""");
        var (exit, _, errors) = GameProcess.Run("--headless", "--frames", "5", "--data-dir", dir.Path, "--input-script", script);
        Assert.Equal(2, exit);
        string line = Assert.Single(errors.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains("event [1] names the unknown mouse button '7'", line, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData(null, "DISPLAY is not set", "xvfb-run -a -s \"-screen 0 1280x720x24\" dotnet run --project src/QuillOrbit")]
    [InlineData(":65001", "the display ':65001' could not be opened", "xauth")]
    public void Without_a_usable_display_the_window_is_not_tried_and_one_clear_line_says_why(string? display, string why, string hint)
    {
        using var dir = new TempDataDir();
        // There is no --headless here, so the game wants a window. GameProcess removes DISPLAY for
        // each run and applies this dictionary afterwards, so null leaves it unset and ':65001'
        // puts it back.
        var (exit, _, errors) = GameProcess.Run(new Dictionary<string, string?> { ["DISPLAY"] = display }, "--frames", "5", "--data-dir", dir.Path);
        Assert.Equal(1, exit);
        string line = Assert.Single(errors.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains(why, line, StringComparison.Ordinal);
        Assert.Contains(hint, line, StringComparison.Ordinal);
    }

    [Fact]
    public void The_example_script_of_the_readme_chooses_a_player_and_plays_into_the_first_room()
    {
        // Climbs from the test binaries to the folder holding the solution, so the test does not
        // depend on the working directory.
        var root = new DirectoryInfo(AppContext.BaseDirectory);
        while (root is not null && !File.Exists(Path.Combine(root.FullName, "QuillOrbit.sln"))) root = root.Parent;
        string script = Path.Combine(root!.FullName, "docs", "examples", "play.json");
        using var dir = new TempDataDir();
        var (exit, output, errors) = GameProcess.Run("--headless", "--frames", "1500", "--data-dir", dir.Path, "--input-script", script, "--lang", "en", "--dump-progress");
        Assert.True(exit == 0, $"the game exited with {exit}: {errors}");
        // Other lines may come before the report, so the last one that opens a JSON object is
        // taken.
        var report = ProgressReport.FromJson(output.Split('\n', StringSplitOptions.RemoveEmptyEntries).Last(l => l.StartsWith('{')))!;
        Assert.Equal((0, "RedLightRoom"), (report.Gender, report.Scene));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Debug_lines_come_only_with_the_debug_flag(bool debug)
    {
        using var dir = new TempDataDir();
        string[] args = ["--headless", "--frames", "5", "--data-dir", dir.Path];
        // Both rows share the same arguments apart from the flag, so a difference in the error
        // stream comes from the flag alone.
        var (exit, _, errors) = GameProcess.Run(debug ? [.. args, "--debug"] : args);
        Assert.Equal(0, exit);
        Assert.Equal(debug, errors.Contains("Start timer : ConfigRetry -> sec -> 10", StringComparison.Ordinal));
        Assert.Equal(debug, errors.Contains("(ADD) Update banner visible -> 1", StringComparison.Ordinal));
    }

    [Fact]
    public void A_room_opened_directly_counts_its_launch_like_the_menu()
    {
        using var dir = new TempDataDir();
        // Each call is a complete run of the game on the same folder. The count can reach 2 only
        // if the first run saved it and the second loaded it, so the two asserts below depend on
        // their order.
        int Launches()
        {
            var (exit, output, errors) = GameProcess.Run("--headless", "--frames", "10", "--data-dir", dir.Path, "--scene", TugOfWarScene.Name, "--dump-progress");
            Assert.True(exit == 0, $"the game exited with {exit}: {errors}");
            string line = output.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries).Last(l => l.StartsWith('{'));
            return ProgressReport.FromJson(line)!.Launches;
        }

        Assert.Equal(1, Launches());
        Assert.Equal(2, Launches());
    }

    [Fact]
    public void A_run_asked_to_stop_ends_like_its_last_frame_and_writes_what_the_exit_writes()
    {
        // The stop request is sent with the kill command, so on Windows the test returns without
        // checking anything.
        if (OperatingSystem.IsWindows()) return;
        using var dir = new TempDataDir();
        // Start, ride the train through its traps to the finish (holds timed for seed 7), then play again: the
        // room's second load says the win (and its analytics event, still buffered) is behind.
        var events = new List<string> { """{ "frame": 3, "type": "mouseMove", "x": 756, "y": 568 }, { "frame": 4, "type": "mouseDown" }, { "frame": 5, "type": "mouseUp" }""" };
        (int Down, int Up)[] holds = [(6, 82), (373, 565), (769, 976), (1267, 1445), (1649, 1724), (2093, 2243), (2463, 2590)];
        // With two dollar signs only double braces insert a value, so the single braces stay as
        // JSON.
        foreach (var (down, up) in holds) events.Add($$"""{ "frame": {{down}}, "type": "keyDown", "key": "Space" }, { "frame": {{up}}, "type": "keyUp", "key": "Space" }""");
        // Pressed 310 frames after the last hold ends at 2590, which leaves time for the finish
        // before R loads the room again.
        events.Add("""{ "frame": 2900, "type": "keyDown", "key": "R" }, { "frame": 2902, "type": "keyUp", "key": "R" }""");
        string script = Path.Combine(dir.Path, "play.json");
        File.WriteAllText(script, "[" + string.Join(",", events) + "]");
        string loaded = $"Scene '{TrainScene.Name}' loaded";

        // The frame limit is far too high to be reached in practice, so the run is ended by the
        // stop request sent once the room's load line has appeared twice. The process must then
        // exit within the time budget of GameProcess.
        var (exit, output, errors) = GameProcess.RunUntil(
            o => o.Split('\n').Count(l => l.StartsWith(loaded, StringComparison.Ordinal)) >= 2,
            "--headless", "--frames", "100000000", "--data-dir", dir.Path, "--scene", TrainScene.Name, "--seed", "7", "--input-script", script, "--dump-progress");

        Assert.True(exit == 0, $"the game exited with {exit}: {errors}");
        string? report = output.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries).LastOrDefault(l => l.StartsWith('{'));
        Assert.True(report is not null, $"the run never reached its end: {output}");
        // The report is printed only at the end of a run, so finding it shows an orderly exit, and
        // a real time instead of the dashes shows the win was kept.
        Assert.NotEqual("--:--", ProgressReport.FromJson(report)!.Results[TrainScene.Name]);
        // The event was still buffered when the stop came, so its presence in the file proves that
        // the exit wrote the buffer out.
        Assert.Contains("\"CompletedLVL_" + TrainScene.Name + "\"", File.ReadAllText(Path.Combine(dir.Path, "analytics.jsonl")), StringComparison.Ordinal);
    }
}
