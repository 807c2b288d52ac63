/*
 * Tests how LaunchOptionsParser turns command-line arguments into LaunchOptions or into an error
 * text. Accepted lines are mostly compared as whole objects, so an option that is set by mistake
 * fails a test just as a missing one does. Refused lines are matched on a fragment of the reason,
 * which leaves the rest of the wording free to change.
 */
using Engine.Platform;

namespace Engine.Tests.Platform;

public class LaunchOptionsParserTests
{
    [Fact]
    public void Every_option_is_read_in_both_spellings()
    {
        // Mixes the "--name value" and "--name=value" forms. The path with a space must stay one
        // argument, and "-3" must be read as the seed's value although it starts with a dash.
        string[] args =
        [
            "--scene", "TestRoom", "--frames=120", "--screenshot", "/tmp/a b.png", "--screenshot-world=/tmp/w.png", "--lang", "ru", "--data-dir=/tmp/q",
            "--debug", "--input-script", "s.json", "--seed", "-3", "--bench", "--list-scenes", "--remote-config=file:///tmp/c.json",
            "--no-ads-fill", "--dump-progress", "--purchases-fail", "--bots=200",
        ];
        // The error is passed as the assertion message, so a failure shows why the parser refused.
        Assert.True(LaunchOptionsParser.TryParse(args, out var o, out var error), error);
        Assert.Equal(
            new LaunchOptions
            {
                Scene = "TestRoom",
                Frames = 120,
                ScreenshotPath = "/tmp/a b.png",
                WorldScreenshotPath = "/tmp/w.png",
                Language = "ru",
                DataDir = "/tmp/q",
                Debug = true,
                InputScript = "s.json",
                Seed = -3,
                Bench = true,
                ListScenes = true,
                RemoteConfig = "file:///tmp/c.json",
                NoAdsFill = true,
                DumpProgress = true,
                PurchasesFail = true,
                Bots = 200,
            },
            o);
        // Replay is parsed on its own because it cannot be combined with --input-script or --bots,
        // which the long line above uses; recording likewise excludes --bots.
        Assert.True(LaunchOptionsParser.TryParse(["--replay", "run.json", "--frames=9"], out var replay, out error), error);
        Assert.Equal(new LaunchOptions { ReplayPath = "run.json", Frames = 9 }, replay);
        Assert.True(LaunchOptionsParser.TryParse(["--record=/tmp/run.json"], out var record, out error), error);
        Assert.Equal(new LaunchOptions { RecordPath = "/tmp/run.json" }, record);
    }

    [Fact]
    public void No_arguments_give_the_defaults()
    {
        Assert.True(LaunchOptionsParser.TryParse([], out var o, out _));
        Assert.Equal(new LaunchOptions(), o);
    }

    [Theory]
    [InlineData("--help")]
    [InlineData("-h")]
    public void Help_is_a_switch(string arg)
    {
        Assert.True(LaunchOptionsParser.TryParse([arg], out var o, out _));
        Assert.True(o.Help);
    }

    /// <summary>
    /// Each row gives the expected fragment first and then the arguments. Both ends of a range are
    /// probed just outside it, as with 301 and -1 bots, and conflicting options are given in either
    /// order, since the refusal must not depend on which comes first.
    /// </summary>
    [Theory]
    [InlineData("Unknown option", "--fullscreen")]
    [InlineData("Unknown option", "TestRoom")]
    [InlineData("needs a value", "--scene")]
    [InlineData("needs a value", "--scene=")]
    [InlineData("at least 1", "--frames", "0")]
    [InlineData("at least 1", "--frames", "ten")]
    [InlineData("at least 1", "--frames", "-5")]
    [InlineData("ru or en", "--lang", "de")]
    [InlineData("whole number", "--seed", "1.5")]
    [InlineData("takes no value", "--bench=yes")]
    [InlineData("0 to 300", "--bots", "301")]
    [InlineData("0 to 300", "--bots", "-1")]
    [InlineData("needs a value", "--remote-config")]
    [InlineData("needs --frames", "--headless")]
    [InlineData("needs --frames", "--headless", "--input-script", "s.json")]
    [InlineData("--screenshot", "--headless", "--frames", "5", "--screenshot", "a.png")]
    [InlineData("--screenshot-world", "--headless", "--frames", "5", "--screenshot-world", "a.png")]
    [InlineData("takes no value", "--headless=1", "--frames", "5")]
    [InlineData("needs a value", "--replay")]
    [InlineData("--input-script cannot be used with it", "--replay", "r.json", "--input-script", "s.json")]
    [InlineData("--record cannot be used with it", "--record", "out.json", "--replay", "r.json")]
    [InlineData("--bots cannot be used with it", "--replay", "r.json", "--bots", "10")]
    [InlineData("--bots cannot be used with it", "--bots", "10", "--record", "out.json")]
    public void Bad_command_lines_are_refused_with_a_reason(string reason, params string[] args)
    {
        Assert.False(LaunchOptionsParser.TryParse(args, out _, out var error));
        Assert.Contains(reason, error, StringComparison.Ordinal);
    }

    /// <summary>
    /// The need for --frames can be judged only after all arguments are read; a check made on
    /// meeting --headless would refuse the first row.
    /// </summary>
    [Theory]
    [InlineData("--headless", "--frames", "600")]
    [InlineData("--frames=600", "--headless")]
    public void A_headless_run_takes_its_length_in_frames_in_any_order(params string[] args)
    {
        Assert.True(LaunchOptionsParser.TryParse(args, out var o, out var error), error);
        Assert.Equal(new LaunchOptions { Headless = true, Frames = 600 }, o);
    }

    [Fact]
    public void A_value_that_looks_like_a_flag_is_taken_as_the_value()
    {
        // "--scene --frames" names a scene called "--frames"; the scene check reports it, not the parser.
        Assert.True(LaunchOptionsParser.TryParse(["--scene", "--frames"], out var o, out _));
        // An option that needs a value takes the next argument as it stands; only a missing or
        // empty value is refused.
        Assert.Equal("--frames", o.Scene);
    }
}
