using System.Globalization;

namespace Engine.Platform;

/// <summary>Reads the game's command line; accepts "--flag value" and "--flag=value".</summary>
public static class LaunchOptionsParser
{
    public const string Usage =
        """
        Usage: QuillOrbit [options]
          --scene NAME          open scene NAME instead of the menu
          --list-scenes         print the registered scene names and exit
          --frames N            quit after N frames (N >= 1)
          --screenshot FILE     save the last frame as a PNG
          --screenshot-world FILE  save the last frame's 3D view alone (no UI, no adverts) as a PNG
          --lang ru|en          language of the texts (default: the system's)
          --data-dir DIR        folder for saves and the log
          --debug               debug logging as in a Debug build, and raylib's own log
          --input-script FILE   play input events from a JSON script
          --seed N              seed of the random numbers
          --bench               uncap the frame rate and print frame times at exit
          --no-ads-fill         no advert ever loads (try the no-fill paths by hand)
          --purchases-fail      every purchase fails (try the purchase error by hand)
          --remote-config URL   fetch the remote configuration from URL (http, https, file or a path)
          --headless            no window: a fixed 1/60 s clock and a 1280x720 screen (needs --frames)
          --dump-progress       print coins, level, gender and room results as one JSON line at exit
          --help                show this text
        """;

    private static readonly HashSet<string> _switches = new(StringComparer.Ordinal) { "--debug", "--bench", "--help", "-h", "--list-scenes", "--no-ads-fill", "--purchases-fail", "--headless", "--dump-progress" };

    /// <summary>Parses <paramref name="args"/>; on failure <paramref name="error"/> says what was wrong.</summary>
    public static bool TryParse(IReadOnlyList<string> args, out LaunchOptions options, out string error)
    {
        options = new LaunchOptions();
        error = "";
        for (int i = 0; i < args.Count; i++)
        {
            string arg = args[i];
            string name = arg;
            string? value = null;
            int eq = arg.IndexOf('=', StringComparison.Ordinal);
            if (arg.StartsWith("--", StringComparison.Ordinal) && eq > 0)
            {
                name = arg[..eq];
                value = arg[(eq + 1)..];
            }

            if (_switches.Contains(name))
            {
                if (value is not null) return Fail($"{name} takes no value.", out error);
                options = name switch
                {
                    "--debug" => options with { Debug = true },
                    "--bench" => options with { Bench = true },
                    "--list-scenes" => options with { ListScenes = true },
                    "--no-ads-fill" => options with { NoAdsFill = true },
                    "--purchases-fail" => options with { PurchasesFail = true },
                    "--headless" => options with { Headless = true },
                    "--dump-progress" => options with { DumpProgress = true },
                    _ => options with { Help = true },
                };
                continue;
            }

            if (!IsKnownValueFlag(name)) return Fail($"Unknown option '{arg}'.", out error);
            if (value is null)
            {
                if (i + 1 >= args.Count) return Fail($"{name} needs a value.", out error);
                value = args[++i];
            }

            if (value.Length == 0) return Fail($"{name} needs a value.", out error);
            switch (name)
            {
                case "--scene":
                    options = options with { Scene = value };
                    break;
                case "--frames":
                    if (!int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out int frames) || frames < 1)
                        return Fail($"--frames needs a whole number of at least 1, not '{value}'.", out error);
                    options = options with { Frames = frames };
                    break;
                case "--screenshot":
                    options = options with { ScreenshotPath = value };
                    break;
                case "--screenshot-world":
                    options = options with { WorldScreenshotPath = value };
                    break;
                case "--lang":
                    if (value is not ("ru" or "en")) return Fail($"--lang is ru or en, not '{value}'.", out error);
                    options = options with { Language = value };
                    break;
                case "--data-dir":
                    options = options with { DataDir = value };
                    break;
                case "--input-script":
                    options = options with { InputScript = value };
                    break;
                case "--remote-config":
                    options = options with { RemoteConfig = value };
                    break;
                case "--seed":
                    if (!int.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int seed))
                        return Fail($"--seed needs a whole number, not '{value}'.", out error);
                    options = options with { Seed = seed };
                    break;
            }
        }

        return CheckHeadless(options, out error);
    }

    private static bool CheckHeadless(LaunchOptions options, out string error)
    {
        error = "";
        if (!options.Headless) return true;
        // Without a window nothing but the frame count ends the run.
        if (options.Frames is null) return Fail("--headless needs --frames N.", out error);
        if (options.ScreenshotPath is not null) return Fail("--headless draws nothing, so --screenshot cannot be used with it.", out error);
        if (options.WorldScreenshotPath is not null) return Fail("--headless draws nothing, so --screenshot-world cannot be used with it.", out error);
        if (options.Bench) return Fail("--bench measures drawn frames, so it cannot be used with --headless.", out error);
        return true;
    }

    private static bool IsKnownValueFlag(string name) =>
        name is "--scene" or "--frames" or "--screenshot" or "--screenshot-world" or "--lang" or "--data-dir" or "--input-script" or "--seed" or "--remote-config";

    private static bool Fail(string message, out string error)
    {
        error = message;
        return false;
    }
}
