/*
 * Measures tap points on an in-process menu, turns them into a JSON input script, and plays that
 * script in a separate game process. The points have to be measured before the first launch, since
 * the script is built from them. Two launches then share one temporary data folder, and the
 * progress report each prints on exit is compared, so the settings can be checked without looking
 * inside the running game.
 */
using System.Globalization;
using System.Numerics;
using System.Text.Json;
using System.Text.Json.Serialization;
using Engine.Core;
using Engine.Input;
using Engine.UI;
using Game.Menu;
using Game.Tests.Persistence;

namespace Game.Tests.Menu.EndToEnd;

/// <summary>
/// The settings through the built game, headless: one run sets the music volume, a larger window and fullscreen;
/// the next run on the same data folder starts with all three, in the audio layer and in the window.
/// </summary>
public sealed class SettingsEndToEndTests
{
    /// <summary>
    /// Frames from the start of one tap to the start of the next; a tap uses three, which leaves
    /// the menu time to react before the pointer moves on.
    /// </summary>
    private const int Wait = 30;

    /// <summary>
    /// Null properties are left out of the JSON, so a mouseMove event carries no button.
    /// </summary>
    private static readonly JsonSerializerOptions _json = new(JsonSerializerDefaults.Web) { DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull };

    [Fact]
    public void Settings_made_in_one_run_are_stored_and_applied_when_the_game_starts_again()
    {
        var p = Measure();
        using var dir = new TempDataDir();
        var events = new List<InputScriptEvent>();
        long frame = EndToEndScript.StartFrames;
        // The order is the path through the menu: a new data folder asks for the gender first, and
        // the gear must open the settings before their controls can be hit.
        foreach (var at in new[] { p.Male, p.Gear, p.MusicAtThirty, p.LargerWindow, p.FullscreenSwitch, p.Done })
        {
            events.Add(new InputScriptEvent { Frame = frame, Type = "mouseMove", X = at.X, Y = at.Y });
            events.Add(new InputScriptEvent { Frame = frame + 1, Type = "mouseDown", Button = "Left", X = at.X, Y = at.Y });
            events.Add(new InputScriptEvent { Frame = frame + 2, Type = "mouseUp", Button = "Left", X = at.X, Y = at.Y });
            frame += Wait;
        }

        // The loop has already moved frame one Wait past the last tap, so the run ends 60 frames
        // after that tap begins.
        var first = Run(dir.Path, JsonSerializer.Serialize(events, _json), frame + Wait).Settings!;
        // Only music was tapped, at 0.3 of the slider's width, hence 30; the other two stay at
        // 100.
        Assert.Equal((100, 30, 100), (first.Master, first.Music, first.Effects));
        Assert.True(first.Fullscreen);
        Assert.Equal("1600 × 900", first.WindowSize);

        // An empty script touches nothing, so the values reported here come from the data folder.
        var second = Run(dir.Path, "[]", Wait).Settings!;
        Assert.Equal((first.Master, first.Music, first.Effects, first.Fullscreen, first.WindowSize), (second.Master, second.Music, second.Effects, second.Fullscreen, second.WindowSize));
        // The checks above compare the settings; these cover what the audio layer and the window
        // took from them.
        Assert.Equal((100, 30, 100), (second.PlayedMaster, second.PlayedMusic, second.PlayedEffects));
        Assert.True(second.WindowIsFullscreen);
        Assert.Equal("1600 × 900", second.WindowIsSized);
    }

    private static ProgressReport Run(string dataDir, string script, long frames)
    {
        string scriptPath = Path.Combine(dataDir, "input-script.json");
        File.WriteAllText(scriptPath, script);
        var (exit, output, errors) = GameProcess.Run(
            "--headless", "--data-dir", dataDir, "--input-script", scriptPath, "--frames", frames.ToString(CultureInfo.InvariantCulture),
            "--seed", "7", "--lang", "en", "--dump-progress");
        Assert.True(exit == 0, $"the game exited with {exit}: {errors}");
        // Other output may surround the report, so the last line that opens with a brace is taken.
        string? line = output.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries).LastOrDefault(l => l.StartsWith('{'));
        Assert.True(line is not null, $"the game printed no progress; its output: {output} {errors}");
        return ProgressReport.FromJson(line)!;
    }

    /// <summary>The points the run taps, measured on the real menu in this process.</summary>
    private static (Vector2 Male, Vector2 Gear, Vector2 MusicAtThirty, Vector2 LargerWindow, Vector2 FullscreenSwitch, Vector2 Done) Measure()
    {
        // Without a gender the menu starts on the gender choice, as it does for the launched game
        // on a new folder.
        using var f = new MenuFixture(gender: null, shippedCatalogue: true);
        static Vector2 Centre(SceneObject o) => o.GetComponent<UiRect>()!.ScreenRect.Center;
        var male = Centre(f.Object(TapPoints.MaleChoice));
        f.H.ClickAt(male);
        var gear = Centre(f.Object("Settings Button"));
        f.H.ClickAt(gear);
        var slider = f.Menu.settingsScreen!.musicSlider!.SceneObject.GetComponent<UiRect>()!.ScreenRect;
        // For a slider at X 100 and 200 wide, the music point is X 160. The last three controls
        // are measured but not clicked.
        return (male, gear, new Vector2(slider.X + (slider.Width * 0.3f), slider.Center.Y), Centre(f.Object("Larger Window Button")), Centre(f.Object("Fullscreen Switch")), Centre(f.Object("Settings Done Button")));
    }
}
