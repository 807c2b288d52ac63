/*
 * Runs as parent or as child, depending on the arguments. The parent checks options, scene names
 * and the display, then has Child start this same program once per scene and per crowd size, and
 * waits for each before starting the next. A child hands over to SceneRun.Run, which prints its
 * measurements as one prefixed line that Child parses back into a RoomRow. Main prints the table
 * last and returns 2 for a bad command line, 1 for a failure and 0 otherwise.
 */
using System.Diagnostics;
using System.Globalization;
using Engine.Raylib;

namespace FrameTable;

/// <summary>
/// The frame-time table: a row per registered room and the menu, each measured in a fresh process in a real window,
/// one after another so that no two rows share the machine; then the red light room's crowd scale and the cold start.
/// </summary>
public static class Program
{
    public const string Usage = """
        Usage: FrameTable [options]   (needs a display: under Xvfb, xvfb-run -n N -s "-screen 0 1280x720x24" ...)
          --frames N       measured frames of each kind per row (600)
          --rooms A,B      only these scenes (default: the menu and every registered room)
          --shots DIR      save each row's recorded frame as drawn by our renderer and by the bare replay
          --crowd A,B      contestants in the red light room's crowd rows (40,100,200); "none" for no crowd rows
        """;

    public static int Main(string[] args)
    {
        // Matches exactly five arguments, in the order Child adds them. It has to come before
        // TableOptions.Parse, which would refuse the mode word as an unknown option.
        if (args is [SceneRun.Mode, var one, var n, var contestants, var shots])
        {
            return SceneRun.Run(one, int.Parse(n, CultureInfo.InvariantCulture), int.Parse(contestants, CultureInfo.InvariantCulture), shots.Length > 0 ? shots : null);
        }

        if (args is ["--help" or "-h"])
        {
            Console.WriteLine(Usage);
            return 0;
        }

        var options = TableOptions.Parse(args, out string error);
        if (options is null)
        {
            Console.Error.WriteLine(error);
            Console.Error.WriteLine(Usage);
            return 2;
        }

        var registry = Game.Core.GameScenes.CreateRegistry();
        // FirstOrDefault gives null when all names are registered, and the pattern then fails;
        // only the first unknown name is reported.
        if (options.Rooms.FirstOrDefault(r => !registry.Contains(r)) is { } unknown)
        {
            Console.Error.WriteLine(Engine.Core.Log.Escape($"Unknown scene '{unknown}'. Registered scenes: {string.Join(", ", registry.Names)}."));
            return 2;
        }

        // Only checked here: each row's process holds a connection of its own for its window.
        using (var display = DisplayProbe.Open(out string? problem))
        {
            if (display is null)
            {
                Console.Error.WriteLine(problem);
                return 1;
            }
        }

        var failedBuilds = new List<string>();
        // Named rooms skip the search, so failedBuilds stays empty for them.
        var scenes = options.Rooms.Count > 0 ? options.Rooms.ToList() : Scenes.All(out failedBuilds);
        var watch = Stopwatch.StartNew();
        var rows = new List<(string Label, RoomRow? Row, string Note)>();
        foreach (string scene in scenes) rows.Add(Child(scene, options, 0));
        foreach (int crowd in options.Crowd) rows.Add(Child(Game.Rooms.RedLight.RedLightScene.Name, options, crowd));

        var c = CultureInfo.InvariantCulture;
        Console.WriteLine(string.Create(c, $"frame table: {options.Frames} frames of each kind per row, 1280 x 720, {Environment.ProcessorCount} cores; the machine may be shared, so read the figures side by side"));
        Console.WriteLine(RoomRow.Header);
        // Set by a row without measurements, by compared drawings that differ beyond the tolerance
        // and by a scene that did not build. A missed target is printed but leaves the exit code
        // alone.
        bool failed = false;
        foreach (var (label, row, note) in rows)
        {
            if (row is null)
            {
                failed = true;
                Console.WriteLine($"| {label} | FAILED: {note} | | | | | | | | |");
                continue;
            }

            Console.WriteLine(row.Markdown());
        }

        // With no menu row, FirstOrDefault returns a default tuple whose Row is null, and the cold
        // start line is left out.
        if (rows.FirstOrDefault(r => r.Row?.Scene == Game.Core.GameScenes.Menu).Row is { } menu)
        {
            Console.WriteLine(string.Create(c, $"cold start to the interactive menu: {menu.ColdStartMs:F0} ms"));
        }

        Console.WriteLine(Targets.Summary);
        foreach (var (label, row, _) in rows)
        {
            if (row is not null && Targets.Missed(row) is { Count: > 0 } missed) Console.WriteLine($"  {label} misses: {string.Join("; ", missed)}");
        }

        // Unlike the times, the pixels do not depend on the machine's load: drawings that differ are a fault.
        failed |= rows.Any(r => r.Row is { ComparedPixels: > 0, BlankFrame: false } row && !row.Pixels.WithinTolerance);
        foreach (string f in failedBuilds) Console.WriteLine("  scene build failed: " + f);
        failed |= failedBuilds.Count > 0;
        foreach (var (label, row, _) in rows)
        {
            if (row is { Note.Length: > 0 }) Console.WriteLine($"  {label}: {row.Note}");
        }

        Console.WriteLine(string.Create(c, $"frame table: {rows.Count} rows, {watch.Elapsed.TotalSeconds:F0} s; {(failed ? "FAILED" : "done")}"));
        return failed ? 1 : 0;
    }

    private static (string Label, RoomRow? Row, string Note) Child(string scene, TableOptions options, int contestants)
    {
        string label = contestants > 0 ? $"{scene} ({contestants} contestants)" : scene;
        string? self = Environment.ProcessPath;
        // When the running executable is the dotnet host, it needs the assembly's path as its
        // first argument; otherwise the executable is started directly.
        bool viaDotnet = self is null || Path.GetFileNameWithoutExtension(self) == "dotnet";
        var start = new ProcessStartInfo(viaDotnet ? self ?? "dotnet" : self!)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        if (viaDotnet) start.ArgumentList.Add(typeof(Program).Assembly.Location);
        // The shots folder is passed even when there is none, as an empty string, since the
        // child's pattern needs all five arguments.
        foreach (string a in new[] { SceneRun.Mode, scene, options.Frames.ToString(CultureInfo.InvariantCulture), contestants.ToString(CultureInfo.InvariantCulture), options.Shots ?? "" }) start.ArgumentList.Add(a);
        using var child = Process.Start(start)!;
        // Standard error is drained while standard output is read to its end; read one after the
        // other, a full error pipe could block the child and leave both processes waiting.
        var errors = child.StandardError.ReadToEndAsync();
        string output = child.StandardOutput.ReadToEnd();
        child.WaitForExit();
        // Other output lines parse to null and are passed over; the last row line counts.
        var row = output.Split('\n').Select(l => RoomRow.FromLine(l.Trim())).LastOrDefault(r => r is not null);
        // A row alone is not enough: a child that printed one and then failed still counts as
        // failed.
        if (row is not null && child.ExitCode == 0) return (label, row, "");
        string why = errors.Result.Split('\n').Select(l => l.Trim()).FirstOrDefault(l => l.Length > 0) ?? $"exit {child.ExitCode}";
        return (label, null, why.Length > 200 ? why[..200] + "…" : why);
    }
}
