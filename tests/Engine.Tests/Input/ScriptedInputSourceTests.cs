/*
 * Checks that a scripted input source refuses a malformed script when it is built, and plays a
 * valid one on the right frames. Scripts come in as JSON through FromJson or as event objects
 * through the constructor, and both ways report a bad event as a FormatException that starts with
 * its index. A valid source is then driven by calling Poll with rising frame numbers, with the
 * edges in the RawInput cleared between calls.
 */
using Engine.Input;

namespace Engine.Tests.Input;

public class ScriptedInputSourceTests
{
    /// <summary>
    /// A valid event that takes index 0 in the theory below, so a message that counted from one or
    /// named the first event would fail.
    /// </summary>
    private const string Good = """{ "frame": 1, "type": "mouseMove", "x": 5, "y": 6 }""";

    /// <summary>Each bad event sits after a good one, so the message must name index 1.</summary>
    [Theory]
    [InlineData("null", "is null")]
    [InlineData("7", "is not a JSON object")]
    [InlineData("""{ "frame": 3, "type": "mouseDown", "button": "7" }""", "unknown mouse button '7'")]
    [InlineData("""{ "frame": 3, "type": "mouseDown", "button": 1 }""", "\"button\" that is not a text")]
    [InlineData("""{ "frame": 3, "type": "keyDown", "key": "99999" }""", "unknown key '99999'")]
    [InlineData("""{ "frame": 3, "type": "keyDown", "key": "W, A" }""", "unknown key 'W, A'")]
    [InlineData("""{ "frame": 3, "type": "keyDown", "key": "None" }""", "unknown key 'None'")]
    [InlineData("""{ "frame": 3, "type": "keyDown" }""", "needs a \"key\"")]
    [InlineData("""{ "frame": 3, "type": "mouseMove", "key": "W" }""", "takes no \"key\"")]
    [InlineData("""{ "frame": 3, "type": "keyUp", "key": "W", "button": "Left" }""", "takes no \"button\"")]
    [InlineData("""{ "frame": -1, "type": "mouseUp" }""", "frame -1")]
    [InlineData("""{ "frame": 2.5, "type": "mouseUp" }""", "\"frame\" that is not a whole number")]
    [InlineData("""{ "frame": "4", "type": "mouseUp" }""", "\"frame\" that is not a whole number")]
    [InlineData("""{ "type": "mouseUp" }""", "needs a \"frame\"")]
    [InlineData("""{ "frame": 3, "type": "jump" }""", "unknown type 'jump'")]
    [InlineData("""{ "frame": 3 }""", "unknown type ''")]
    [InlineData("""{ "frame": 3, "tpye": "mouseUp" }""", "unknown member \"tpye\"")]
    [InlineData("""{ "frame": 3, "type": "touchBegin", "finger": -2 }""", "finger -2")]
    [InlineData("""{ "frame": 3, "type": "mouseMove", "x": "left" }""", "\"x\" that is not a number")]
    [InlineData("""{ "frame": 3, "type": "keyDown", "key": "\uD800" }""", "broken escape")]
    [InlineData("""{ "frame": 3, "\uDE34type": "keyDown" }""", "broken escape")]
    public void A_bad_event_is_refused_before_the_first_frame_with_its_index(string bad, string expected)
    {
        // No Poll call is made, so the exception has to come from reading the script. Both the
        // index and the reason are checked, since a script author needs the two together to find
        // the mistake.
        var e = Assert.Throws<FormatException>(() => ScriptedInputSource.FromJson($"[{Good}, {bad}]"));
        Assert.StartsWith("event [1] ", e.Message, StringComparison.Ordinal);
        Assert.Contains(expected, e.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// Valid JSON of the wrong shape: an object without "events", a bare text, and "events" holding
    /// a number. There is no event to point at, so only the exception type is checked.
    /// </summary>
    [Theory]
    [InlineData("{}")]
    [InlineData("\"play\"")]
    [InlineData("""{ "events": 3 }""")]
    public void A_script_that_is_no_list_of_events_is_refused(string json) =>
        Assert.Throws<FormatException>(() => ScriptedInputSource.FromJson(json));

    [Fact]
    public void Events_built_in_code_are_checked_too()
    {
        // The null sits at index 1 and never passes through the JSON reader, so the constructor
        // has to do this check itself.
        var e = Assert.Throws<FormatException>(() => new ScriptedInputSource([new InputScriptEvent { Type = "mouseUp" }, null]));
        Assert.StartsWith("event [1] is null", e.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void Names_are_read_in_any_case_and_play_as_written()
    {
        // This uses the object form with an "events" list, where the theory above passes a bare
        // array. Member names, types, keys and buttons differ in case on purpose, and "amount":
        // null on a keyUp is accepted as if it were not given.
        var source = ScriptedInputSource.FromJson("""
            // comments and trailing commas are fine
            { "events": [
              { "Frame": 0, "Type": "KEYDOWN", "Key": "escape" },
              { "frame": 0, "type": "mouseDown", "button": "right", "x": 10, "y": 20 },
              { "frame": 1, "type": "keyUp", "key": "Escape", "amount": null },
            ] }
            """);
        var raw = new RawInput();
        // Both events of frame 0 are played by this one call, the mouseDown also moving the
        // pointer to its x and y.
        source.Poll(0, raw);
        Assert.Contains(Key.Escape, raw.KeysPressed);
        Assert.True(raw.MousePressed[(int)MouseButton.Right]);
        Assert.Equal(new System.Numerics.Vector2(10, 20), raw.MousePosition);
        // Clears the press edges of frame 0, as a game loop would between frames, before the
        // release of frame 1 is played.
        raw.ClearEdges();
        source.Poll(1, raw);
        Assert.Contains(Key.Escape, raw.KeysReleased);
        // The last event belongs to frame 1, so the source is finished once that frame has been
        // polled.
        Assert.True(source.Finished);
    }
}
