/*
 * Turns the argument array into a LaunchOptions record in one pass from left to right. TryParse
 * splits each argument into a name and an optional value, then handles it as a switch or as a flag
 * that needs a value, copying the record with one property changed. The first error stops the pass
 * through Fail. Rules between options are checked only after the loop, by CheckReplay and then
 * CheckHeadless, so the order of flags on the command line does not matter to them.
 */
using System.Globalization;

namespace Engine.Platform;

/// <summary>Reads the game's command line; accepts "--flag value" and "--flag=value".</summary>
public static class LaunchOptionsParser
{
    /// <summary>
    /// The limits and flag names here are plain text, so a change to MaxBots or to a flag must be
    /// repeated by hand.
    /// </summary>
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
          --bots N              bot contestants in the red light room, 0 to 300 (to measure how it scales)
          --bench               uncap the frame rate and print frame times at exit (with --headless: the logic's)
          --no-ads-fill         no advert ever loads (try the no-fill paths by hand)
          --purchases-fail      every purchase fails (try the purchase error by hand)
          --remote-config URL   fetch the remote configuration from URL (http, https, file or a path)
          --headless            no window: a fixed 1/60 s clock and a 1280x720 screen (needs --frames)
          --dump-progress       print coins, level, gender and room results as one JSON line at exit
          --replay FILE         play the room run recorded in FILE (counts, pays and saves nothing)
          --record FILE         write the replay of each room run to FILE as it ends (the last one stays)
          --help                show this text
        """;

    public const int MaxBots = 300;

    /// <summary>
    /// A name listed here also needs its own arm in TryParse's switch expression, because the
    /// fallback arm there, meant for "--help" and "-h", would turn it into a help request.
    /// </summary>
    private static readonly HashSet<string> _switches = new(StringComparer.Ordinal) { "--debug", "--bench", "--help", "-h", "--list-scenes", "--no-ads-fill", "--purchases-fail", "--headless", "--dump-progress" };

    /// <summary>Parses <paramref name="args"/>; on failure <paramref name="error"/> says what was wrong.</summary>
    public static bool TryParse(IReadOnlyList<string> args, out LaunchOptions options, out string error)
    {
        // Both out values are set before anything can fail. After a failure, options still holds
        // what was read up to that point, so callers should go by the return value.
        options = new LaunchOptions();
        error = "";
        for (int i = 0; i < args.Count; i++)
        {
            string arg = args[i];
            string name = arg;
            string? value = null;
            int eq = arg.IndexOf('=', StringComparison.Ordinal);
            // Only the first "=" splits, so "--scene=a=b" gives the name "--scene" and the value
            // "a=b". A single-dash argument is never split, which leaves "-h=1" whole and unknown.
            if (arg.StartsWith("--", StringComparison.Ordinal) && eq > 0)
            {
                name = arg[..eq];
                value = arg[(eq + 1)..];
            }

            if (_switches.Contains(name))
            {
                // Even an empty value counts here: "--debug=" gives "" rather than null and is
                // refused.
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

            // Checked before a value is taken, so an unknown name is reported as such and does not
            // swallow the next argument.
            if (!IsKnownValueFlag(name)) return Fail($"Unknown option '{arg}'.", out error);
            if (value is null)
            {
                if (i + 1 >= args.Count) return Fail($"{name} needs a value.", out error);
                // Advancing i keeps the loop from reading the value as an option. The next
                // argument is taken whatever it looks like, which lets "--seed -5" work but also
                // makes "--scene --debug" ask for a scene called "--debug".
                value = args[++i];
            }

            // Catches "--scene=" as well as an empty separate argument, so the cases below can
            // rely on at least one character.
            if (value.Length == 0) return Fail($"{name} needs a value.", out error);
            // Repeating a flag is allowed and the last value wins. A flag accepted by
            // IsKnownValueFlag but given no case here would be read and silently dropped.
            switch (name)
            {
                case "--scene":
                    options = options with { Scene = value };
                    break;
                case "--frames":
                    // NumberStyles.None takes digits only, so "+5", "-5" and " 5" fail, as does a
                    // number too large for an int. "0" parses and is then stopped by the lower
                    // bound.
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
                    // The comparison is exact, so "EN" is refused.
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
                case "--replay":
                    options = options with { ReplayPath = value };
                    break;
                case "--record":
                    options = options with { RecordPath = value };
                    break;
                case "--bots":
                    // No lower bound is tested because a minus sign already fails to parse; 0 and
                    // 300 pass, 301 does not.
                    if (!int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out int bots) || bots > MaxBots)
                        return Fail($"--bots needs a whole number from 0 to {MaxBots}, not '{value}'.", out error);
                    options = options with { Bots = bots };
                    break;
                case "--seed":
                    // A leading sign is allowed here, so the whole int range can be a seed.
                    if (!int.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int seed))
                        return Fail($"--seed needs a whole number, not '{value}'.", out error);
                    options = options with { Seed = seed };
                    break;
            }
        }

        // The second check runs only if the first passes, so error keeps the message of the first
        // rule broken.
        return CheckReplay(options, out error) && CheckHeadless(options, out error);
    }

    private static bool CheckReplay(LaunchOptions options, out string error)
    {
        error = "";
        // A room built with another number of bots is another room: its replay would go astray without the flag.
        if (options.RecordPath is not null && options.Bots is not null) return Fail("--record keeps runs of the rooms as the game builds them, so --bots cannot be used with it.", out error);
        // The rules below concern playback only; the one above has to come first because it also
        // holds for a run that just records.
        if (options.ReplayPath is null) return true;
        // The replay brings its own input and writes nothing down.
        if (options.InputScript is not null) return Fail("--replay plays the input it recorded, so --input-script cannot be used with it.", out error);
        if (options.RecordPath is not null) return Fail("--replay records nothing, so --record cannot be used with it.", out error);
        if (options.Bots is not null) return Fail("--replay builds the room as its run had it, so --bots cannot be used with it.", out error);
        return true;
    }

    private static bool CheckHeadless(LaunchOptions options, out string error)
    {
        error = "";
        // Frames without Headless is fine; the dependency goes one way only.
        if (!options.Headless) return true;
        // Without a window nothing but the frame count ends the run.
        if (options.Frames is null) return Fail("--headless needs --frames N.", out error);
        // Refusing the flag tells the user at once, where a run would otherwise end with no image.
        if (options.ScreenshotPath is not null) return Fail("--headless draws nothing, so --screenshot cannot be used with it.", out error);
        if (options.WorldScreenshotPath is not null) return Fail("--headless draws nothing, so --screenshot-world cannot be used with it.", out error);
        return true;
    }

    /// <summary>
    /// Must list the same names as the cases in TryParse; a name missing here is reported as
    /// unknown and never reaches its case.
    /// </summary>
    private static bool IsKnownValueFlag(string name) =>
        name is "--scene" or "--frames" or "--screenshot" or "--screenshot-world" or "--lang" or "--data-dir" or "--input-script" or "--seed" or "--remote-config" or "--bots"
            or "--replay" or "--record";

    /// <summary>
    /// Returns false so that a caller can set the message and leave in one return statement.
    /// </summary>
    private static bool Fail(string message, out string error)
    {
        error = message;
        return false;
    }
}
