using System.Diagnostics;
using System.Reflection;
using System.Text;

namespace Game.Tests.Menu.EndToEnd;

/// <summary>The built game, run as a process of its own with a command line, to its end.</summary>
internal static class GameProcess
{
    private static readonly TimeSpan _budget = TimeSpan.FromSeconds(90);

    public static string ProgramPath =>
        typeof(GameProcess).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>().Single(a => a.Key == "QuillOrbitPath").Value!;

    public static (int ExitCode, string Output, string Errors) Run(params string[] args) => Run(null, args);

    /// <summary>A run with some environment variables set (a null value removes one).</summary>
    public static (int ExitCode, string Output, string Errors) Run(IReadOnlyDictionary<string, string?>? environment, params string[] args) => Run(environment, null, args);

    /// <summary>A run that is asked to stop (SIGTERM, as a desktop or a service manager does) once its output or its errors so far satisfy <paramref name="stopWhen"/>.</summary>
    public static (int ExitCode, string Output, string Errors) RunUntil(Func<string, bool> stopWhen, params string[] args) => Run(null, stopWhen, args);

    private static (int ExitCode, string Output, string Errors) Run(IReadOnlyDictionary<string, string?>? environment, Func<string, bool>? stopWhen, string[] args)
    {
        Assert.True(File.Exists(ProgramPath), $"The game was not built at {ProgramPath}.");
        // The same dotnet host that runs the tests, when it can be told; else the one on the path.
        string? self = Environment.ProcessPath;
        string dotnet = self is not null && Path.GetFileNameWithoutExtension(self) == "dotnet" ? self : "dotnet";
        var start = new ProcessStartInfo(dotnet)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        // A headless run must not need a display, even where the tests happen to have one.
        start.Environment.Remove("DISPLAY");
        start.Environment.Remove("WAYLAND_DISPLAY");
        foreach (var (name, value) in environment ?? new Dictionary<string, string?>())
        {
            if (value is null) start.Environment.Remove(name);
            else start.Environment[name] = value;
        }

        start.ArgumentList.Add(ProgramPath);
        foreach (string a in args) start.ArgumentList.Add(a);

        using var child = Process.Start(start)!;
        var output = new StringBuilder();
        var errors = new StringBuilder();
        int stopped = 0;
        void Seen(StringBuilder text, string? line)
        {
            if (line is null) return;
            lock (text)
            {
                text.AppendLine(line);
                if (stopWhen is null || !stopWhen(text.ToString())) return;
            }

            if (Interlocked.Exchange(ref stopped, 1) == 1) return;

            using var kill = Process.Start(new ProcessStartInfo("kill") { ArgumentList = { "-TERM", child.Id.ToString(System.Globalization.CultureInfo.InvariantCulture) } })!;
            kill.WaitForExit();
        }

        child.OutputDataReceived += (_, e) => Seen(output, e.Data);
        child.ErrorDataReceived += (_, e) => Seen(errors, e.Data);
        child.BeginOutputReadLine();
        child.BeginErrorReadLine();
        if (!child.WaitForExit(_budget))
        {
            child.Kill(entireProcessTree: true);
            child.WaitForExit();
            Assert.Fail($"The game did not finish within {_budget.TotalSeconds} s; its errors: {errors}");
        }

        child.WaitForExit();
        return (child.ExitCode, output.ToString(), errors.ToString());
    }
}
