/*
 * Checks the JSON form of a recorded run: that it comes back unchanged, that writing to disk
 * replaces what was there, and that a damaged file is refused with a clear message. ReplayFile
 * writes and reads files, while ReplayFileReader.Parse works on the text alone, so most checks
 * need no disk. The refusal cases all derive from the small valid text in Good, and a test of its
 * own confirms that this text is accepted.
 */
using System.Numerics;
using Engine.Input;
using Engine.Replay;

namespace Engine.Tests.Replay;

public class ReplayFileTests
{
    [Fact]
    public void A_recording_comes_back_from_its_file_bit_for_bit()
    {
        // Used by two of the frames below, so the file can hold it once and let both frames refer
        // to it. It has no pad, which must survive the trip too.
        var still = new InputRecord([], [], [], 0, 0, 0, new Vector2(10.5f, 20.25f), 0f, [], 1280, 720);
        // Fills the fields that the still record leaves empty. Values such as 1f / 3f have no
        // short decimal form, so a writer that rounds its numbers would be caught.
        var busy = new InputRecord(
            [Key.W, Key.LeftShift], [Key.W], [Key.Space], 1, 1, 4, new Vector2(1f / 3f, 719.99f), -2.5f,
            [new Touch(0, TouchPhase.Began, new Vector2(3, 4), Vector2.Zero), new Touch(2, TouchPhase.Moved, new Vector2(5, 6), new Vector2(0.1f, -0.2f))],
            1920, 1080,
            new PadRecord(true, 0b101, 0b100, 1u << 14, new Vector2(-1f, 0.333f), new Vector2(0.25f, -0.75f), 0.5f, 1f));
        // The values are picked to be easy to damage: a negative seed, times with more digits than
        // a float can hold, a text that contains quotes and braces of its own, and keys and values
        // outside ASCII. The frames differ in length, flags and input, so a mix-up between them
        // would show.
        var recording = new RunRecording
        {
            Scene = "RedLightRoom",
            Seed = -123456789,
            Build = "1.2.3",
            StartGameTime = 12.345678901234,
            StartUnscaledTime = 98.7654321,
            StartTimeScale = 0.5f,
            StartFixedAccumulator = 0.0123456789,
            PreviousMouse = new Vector2(7, 8),
            BuiltBetweenFrames = true,
            Values = { ["levelKey"] = "RedLightRoom", ["progress"] = "{\"coins\":5,\"sex\":1}", ["текст"] = "ПОВТОР" },
            Notes = { new RunNote(0, "interstitial", "1"), new RunNote(2, "outcome", "ru|Win|Победа!|00:42") },
            Frames = { new RunFrame(1f / 60f, RunFrameFlags.None, still), new RunFrame(0.0171234f, RunFrameFlags.PausedAtStart | RunFrameFlags.PausedAtRun, busy), new RunFrame(0.1f, RunFrameFlags.PausedAtStart, still) },
        };

        var back = ReplayFileReader.Parse(ReplayFile.ToJson(recording));

        Assert.Equal(recording.Scene, back.Scene);
        Assert.Equal(recording.Seed, back.Seed);
        Assert.Equal(recording.Build, back.Build);
        // The times are compared without a tolerance, because a replay that starts from a slightly
        // different time can drift away from its run.
        Assert.Equal(recording.StartGameTime, back.StartGameTime);
        Assert.Equal(recording.StartUnscaledTime, back.StartUnscaledTime);
        Assert.Equal(recording.StartTimeScale, back.StartTimeScale);
        Assert.Equal(recording.StartFixedAccumulator, back.StartFixedAccumulator);
        Assert.Equal(recording.PreviousMouse, back.PreviousMouse);
        Assert.True(back.BuiltBetweenFrames);
        Assert.Equal(recording.Values, back.Values);
        Assert.Equal(recording.Notes, back.Notes);
        Assert.Equal(recording.Frames.Count, back.Frames.Count);
        for (int i = 0; i < recording.Frames.Count; i++)
        {
            var (a, b) = (recording.Frames[i], back.Frames[i]);
            // Comparing the bits is stricter than comparing the numbers, since 0 and -0 are equal
            // as floats but differ in their sign bit.
            Assert.Equal(BitConverter.SingleToInt32Bits(a.Delta), BitConverter.SingleToInt32Bits(b.Delta));
            Assert.Equal(a.Flags, b.Flags);
            AssertSameInput(a.Input, b.Input);
        }

        // Frames that shared an input still share one after reading, so a long still run stays small in memory.
        Assert.Same(back.Frames[0].Input, back.Frames[2].Input);
        // A recording without an earlier mouse position must read back as null and not as the
        // point (0, 0), which is a real position.
        Assert.Null(ReplayFileReader.Parse(ReplayFile.ToJson(new RunRecording { Scene = "A", Seed = 1, Frames = { new RunFrame(0f, 0, still) } })).PreviousMouse);
    }

    [Fact]
    public void A_file_is_written_whole_and_read_back_from_disk()
    {
        // A new directory for each run lets the test list its contents exactly; the finally block
        // removes it even when a check fails.
        string dir = Directory.CreateTempSubdirectory("replay-file-").FullName;
        try
        {
            string path = Path.Combine(dir, "run.json");
            var recording = new RunRecording { Scene = "A", Seed = 5, Frames = { new RunFrame(0.02f, 0, InputRecord.Empty) } };
            // The path is already taken, so the write has to replace the old content completely;
            // any remains of it would break the JSON.
            File.WriteAllText(path, "an older file");
            ReplayFile.Write(path, recording);
            Assert.Equal(5, ReplayFile.Read(path).Seed);
            // Only the finished file may be left, so a helper file made while writing must be gone
            // by now.
            Assert.Equal(["run.json"], Directory.GetFiles(dir).Select(Path.GetFileName));

            // A missing file is reported with the replay's own exception type, so a caller can
            // handle it in the same way as a damaged one.
            var missing = Assert.Throws<ReplayFileException>(() => ReplayFile.Read(Path.Combine(dir, "none.json")));
            Assert.Equal("there is no such file.", missing.Message);
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }

    /// <summary>
    /// Each row gives a label, the broken text and the start of the expected message. Most rows
    /// swap one fragment of Good for a bad one. Replace returns the text unchanged when it finds
    /// nothing, so after an edit to Good that alters a fragment, the row no longer breaks the file
    /// and its test fails. Some fragments include the closing brackets to hit one place only: the
    /// screen followed by "}]" is that of the last input.
    /// </summary>
    public static TheoryData<string, string, string> BadFiles => new()
    {
        { "not JSON", "{ \"format\": ", "it is not JSON" },
        { "an array", "[]", "it is not a replay: a replay file is one JSON object" },
        { "another program's file", Good().Replace("quillorbit-replay", "something-else"), "it is not a Quill Orbit replay" },
        { "another format version", Good().Replace("\"version\":1", "\"version\":2"), "it was written in replay format 2, and this build plays format 1 only" },
        { "an unknown member", Good().Replace("\"seed\":", "\"cheat\":true,\"seed\":"), "the file has the unknown member \"cheat\"" },
        { "no scene", Good().Replace("\"scene\":\"A\",", ""), "the file has no \"scene\"" },
        { "no frames", Good().Replace("[[0.016666668,0],[0.016666668,1,2]]", "[]"), "it has no frames" },
        { "a frame longer than a second", Good().Replace("[0.016666668,0]", "[5,0]"), "the length of frame [0] is 5, outside 0 to 1" },
        { "a negative frame", Good().Replace("[0.016666668,0]", "[-0.1,0]"), "the length of frame [0] is -0.1, outside 0 to 1" },
        { "a frame naming no input", Good().Replace("[0.016666668,0]", "[0.016666668,9]"), "the input of frame [0] is 9, outside 0 to 1" },
        { "a frame with strange flags", Good().Replace("[0.016666668,1,2]", "[0.016666668,1,8]"), "the flags of frame [1] is 8, outside 0 to 3" },
        { "a frame that is no list", Good().Replace("[0.016666668,0]", "{\"dt\":1}"), "frame [0] is not [seconds, input] or [seconds, input, flags]" },
        { "a key by number", Good().Replace("[\"W\"]", "[\"23\"]"), "the \"held\" of input [1] names the unknown key '23'" },
        { "a key twice", Good().Replace("[\"W\"]", "[\"W\",\"W\"]"), "the \"held\" of input [1] names W twice" },
        { "a mouse that is no point", Good().Replace("\"mouse\":[1,2]", "\"mouse\":[1]"), "the \"mouse\" of input [0] is not two numbers" },
        { "a screen of no size", Good().Replace("\"screen\":[1280,720]}]", "\"screen\":[0,720]}]"), "the \"screen\" of input [1] is 0, outside 1 to 16384" },
        { "a touch phase by number", Good().Replace("\"Moved\"", "\"1\""), "a touch of input [1] has the unknown phase '1'" },
        { "a pad cut short", Good().Replace("\"screen\":[1280,720]}]", "\"screen\":[1280,720],\"pad\":[1,0,0,0]}]"), "the \"pad\" of input [1] is not ten numbers" },
        { "a pad stick beyond its rim", Good().Replace("\"screen\":[1280,720]}]", "\"screen\":[1280,720],\"pad\":[1,0,0,0,2,0,0,0,0,0]}]"), "the \"pad\" of input [1] is 2, outside -1 to 1" },
        { "a pad button that does not exist", Good().Replace("\"screen\":[1280,720]}]", "\"screen\":[1280,720],\"pad\":[1,99999999,0,0,0,0,0,0,0,0]}]"), "the \"pad\" of input [1] is 99999999, outside 0 to" },
        { "a note after the last frame", Good().Replace("[[1,\"outcome\",\"en|Win\"]]", "[[7,\"outcome\",\"en|Win\"]]"), "the frame of note [0] is 7, outside 0 to 1" },
        { "a value that is no text", Good().Replace("\"values\":{\"k\":\"v\"}", "\"values\":{\"k\":3}"), "its value \"k\" is not a text" },
        { "a seed too large", Good().Replace("\"seed\":7", "\"seed\":99999999999"), "\"seed\" is not a whole number" },
        { "broken text", Good().Replace("\"build\":\"b\"", "\"build\":\"\\ud800\""), "\"build\" holds broken text" },
        { "a broken key name", Good().Replace("\"k\":\"v\"", "\"\\udc00\":\"v\""), "it holds broken text" },
    };

    /// <summary>
    /// Two rows as examples: a frame [0.016666668,9] asks for input 9 while the file has inputs 0
    /// and 1, so the message gives the range 0 to 1. The seed 99999999999 is above 2147483647, the
    /// largest int, and so is refused as not being a whole number the reader can take.
    /// </summary>
    [Theory]
    [MemberData(nameof(BadFiles))]
    public void A_bad_file_is_refused_with_one_line_saying_why(string what, string json, string why)
    {
        var e = Assert.Throws<ReplayFileException>(() => ReplayFileReader.Parse(json));
        // Only the start is compared, so a message may go on with details such as the parser's own
        // words or an upper limit. The label goes into the failure text to show which row broke.
        Assert.True(e.Message.StartsWith(why, StringComparison.Ordinal), $"{what}: got \"{e.Message}\"");
        Assert.DoesNotContain('\n', e.Message);
    }

    [Fact]
    public void The_good_file_of_the_table_is_good()
    {
        // The rows above mean something only if the text they start from is valid; otherwise a row
        // could be refused for a reason other than its own.
        var r = ReplayFileReader.Parse(Good());
        Assert.Equal(2, r.Frames.Count);
        // The second frame is [0.016666668,1,2]: its length in seconds, then input 1, which holds
        // W, then the flags, where 2 stands for PausedAtRun. The first frame leaves the flags out.
        Assert.Equal([Key.W], r.Frames[1].Input.Held);
        Assert.Equal(RunFrameFlags.PausedAtRun, r.Frames[1].Flags);
        Assert.Equal(TouchPhase.Moved, r.Frames[1].Input.Touches[0].Phase);
    }

    /// <summary>
    /// The smallest text that still has something for each row to break: two inputs, two frames,
    /// one value, one note and one touch. The first input leaves out its keys and touches, which
    /// shows that these may be absent. Keep the fragments that BadFiles replaces exactly as they
    /// are, spacing included.
    /// </summary>
    private static string Good() =>
        "{\"format\":\"quillorbit-replay\",\"version\":1,\"build\":\"b\",\"scene\":\"A\",\"seed\":7," +
        "\"start\":{\"gameTime\":0,\"unscaledTime\":0,\"timeScale\":1,\"fixedCarry\":0,\"betweenFrames\":false}," +
        "\"values\":{\"k\":\"v\"},\"notes\":[[1,\"outcome\",\"en|Win\"]]," +
        "\"inputs\":[{\"mouse\":[1,2],\"screen\":[1280,720]},{\"held\":[\"W\"],\"mouse\":[3,4],\"touches\":[[0,\"Moved\",1,2,0,0]],\"screen\":[1280,720]}]," +
        "\"frames\":[[0.016666668,0],[0.016666668,1,2]]}";

    /// <summary>
    /// Compares field by field, so a failure points at the field that was lost. The lists are
    /// compared by their elements, since the reader builds new ones and they can't be the same
    /// objects.
    /// </summary>
    private static void AssertSameInput(InputRecord a, InputRecord b)
    {
        Assert.Equal(a.Held, b.Held);
        Assert.Equal(a.Pressed, b.Pressed);
        Assert.Equal(a.Released, b.Released);
        Assert.Equal((a.MouseHeld, a.MousePressed, a.MouseReleased), (b.MouseHeld, b.MousePressed, b.MouseReleased));
        Assert.Equal(a.Mouse, b.Mouse);
        Assert.Equal(a.Scroll, b.Scroll);
        Assert.Equal(a.Touches, b.Touches);
        Assert.Equal((a.ScreenWidth, a.ScreenHeight), (b.ScreenWidth, b.ScreenHeight));
        Assert.Equal(a.Pad, b.Pad);
    }
}
