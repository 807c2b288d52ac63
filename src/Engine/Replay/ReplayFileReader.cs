/*
 * Checks replay JSON and builds a RunRecording from it, stopping at the first fault with a
 * ReplayFileException. Parse opens the document and Read walks it: header first, then inputs, then
 * frames, which are resolved to input objects, and lastly values and notes. The order matters,
 * since frames need the finished input list and notes need the frame count. Small helpers check
 * kind and range for one element and take a phrase naming the place, which ends up in the message.
 * The class keeps no state between calls.
 */
using System.Numerics;
using System.Text.Json;
using Engine.Input;

namespace Engine.Replay;

/// <summary>
/// Reads a replay file as outside input: it must say it is a replay of our format version, every member must be
/// known and of its type, numbers finite and in range, keys named as in input scripts, and every frame must name
/// an input that exists. The first fault found is reported, in one line.
/// </summary>
public static class ReplayFileReader
{
    /// <summary>Longest frame a replay may hold; the window's clock never gives more than a tenth of a second.</summary>
    public const float MaxFrameSeconds = 1f;

    /// <summary>
    /// Bounds mouse and touch coordinates, and touch deltas, in both directions.
    /// </summary>
    private const float MaxCoordinate = 1_000_000f;
    /// <summary>
    /// 1,048,576 characters, applied to an entry of "values" and to the value of a note.
    /// </summary>
    private const int MaxValueLength = 1 << 20;

    /// <summary>
    /// These lists are what CheckMembers allows, so a member newly written by ReplayFile must be
    /// added here too or the file is refused. Being listed does not make a member required;
    /// Required does that.
    /// </summary>
    private static readonly string[] _topMembers = ["format", "version", "build", "scene", "seed", "start", "values", "notes", "inputs", "frames"];
    private static readonly string[] _startMembers = ["gameTime", "unscaledTime", "timeScale", "fixedCarry", "previousMouse", "betweenFrames"];
    private static readonly string[] _inputMembers = ["held", "down", "up", "mouse", "buttons", "scroll", "touches", "screen", "pad"];

    public static RunRecording Parse(string json)
    {
        ArgumentNullException.ThrowIfNull(json);
        JsonDocument doc;
        try
        {
            // The writer nests five deep at most (file, inputs, input, touches, touch), so 16
            // leaves room while deeper nesting fails as a JsonException.
            doc = JsonDocument.Parse(json, new JsonDocumentOptions { MaxDepth = 16 });
        }
        catch (JsonException e)
        {
            throw Bad($"it is not JSON ({FirstLine(e.Message)})");
        }

        // The document can be disposed on return because the recording holds only strings, numbers
        // and objects built from it, no JsonElement.
        using (doc)
        {
            try
            {
                return Read(doc.RootElement);
            }
            catch (InvalidOperationException)
            {
                throw Bad("it holds broken text (an escape that is no character)");
            }
        }
    }

    private static RunRecording Read(JsonElement root)
    {
        if (root.ValueKind != JsonValueKind.Object) throw Bad("it is not a replay: a replay file is one JSON object");
        CheckMembers(root, _topMembers, "the file");
        if (!root.TryGetProperty("format", out var format) || format.ValueKind != JsonValueKind.String || format.GetString() != ReplayFile.Format)
            throw Bad($"it is not a Quill Orbit replay (its \"format\" is not \"{ReplayFile.Format}\")");
        int version = Int(Required(root, "version", "the file"), "\"version\"", 0, int.MaxValue);
        // Only the exact version passes; neither older nor newer files are converted.
        if (version != RunRecording.FormatVersion)
            throw Bad($"it was written in replay format {version}, and this build plays format {RunRecording.FormatVersion} only");

        var start = Required(root, "start", "the file");
        if (start.ValueKind != JsonValueKind.Object) throw Bad("its \"start\" is not an object");
        CheckMembers(start, _startMembers, "\"start\"");
        string scene = Text(Required(root, "scene", "the file"), "\"scene\"");
        if (scene.Length == 0 || scene.Length > 200) throw Bad("its \"scene\" is empty or too long");

        // Inputs come before frames whatever their order in the file, because ReadFrames swaps
        // each index for the record it names.
        var inputs = ReadInputs(Required(root, "inputs", "the file"));
        var frames = ReadFrames(Required(root, "frames", "the file"), inputs);
        // The initializers run in the order written, which decides the fault reported first. A
        // missing "build" becomes an empty text, and a missing or null "previousMouse" becomes
        // null; the other members read here are required.
        var recording = new RunRecording
        {
            Scene = scene,
            Seed = Int(Required(root, "seed", "the file"), "\"seed\"", int.MinValue, int.MaxValue),
            Build = root.TryGetProperty("build", out var build) ? Text(build, "\"build\"") : "",
            StartGameTime = Double(Required(start, "gameTime", "\"start\""), "\"start.gameTime\"", 0, 1e12),
            StartUnscaledTime = Double(Required(start, "unscaledTime", "\"start\""), "\"start.unscaledTime\"", 0, 1e12),
            StartTimeScale = Single(Required(start, "timeScale", "\"start\""), "\"start.timeScale\"", 0, 100),
            StartFixedAccumulator = Double(Required(start, "fixedCarry", "\"start\""), "\"start.fixedCarry\"", 0, 1),
            PreviousMouse = start.TryGetProperty("previousMouse", out var prev) && prev.ValueKind != JsonValueKind.Null ? Pair(prev, "\"start.previousMouse\"") : null,
            BuiltBetweenFrames = Bool(Required(start, "betweenFrames", "\"start\""), "\"start.betweenFrames\""),
            Frames = frames,
        };

        // Both members are optional, and the readers add to the collections the recording already
        // owns.
        if (root.TryGetProperty("values", out var values)) ReadValues(values, recording.Values);
        if (root.TryGetProperty("notes", out var notes)) ReadNotes(notes, frames.Count, recording.Notes);
        return recording;
    }

    /// <summary>
    /// A record's place in the returned list is the index that frames use, so entries must not be
    /// skipped or reordered.
    /// </summary>
    private static List<InputRecord> ReadInputs(JsonElement array)
    {
        if (array.ValueKind != JsonValueKind.Array) throw Bad("its \"inputs\" is not an array");
        var list = new List<InputRecord>();
        int index = 0;
        foreach (var item in array.EnumerateArray())
        {
            string where = $"input [{index++}]";
            if (item.ValueKind != JsonValueKind.Object) throw Bad($"{where} is not an object");
            CheckMembers(item, _inputMembers, where);
            var mouse = Pair(Required(item, "mouse", where), $"the \"mouse\" of {where}");
            byte held = 0, pressed = 0, released = 0;
            if (item.TryGetProperty("buttons", out var buttons))
            {
                if (buttons.ValueKind != JsonValueKind.Array || buttons.GetArrayLength() != 3) throw Bad($"the \"buttons\" of {where} are not three numbers");
                // Three buttons make three bits, so 7 is the highest mask and the cast to byte
                // loses nothing. A value of 5 means left (1) and middle (4).
                held = (byte)Int(buttons[0], $"the \"buttons\" of {where}", 0, 7);
                pressed = (byte)Int(buttons[1], $"the \"buttons\" of {where}", 0, 7);
                released = (byte)Int(buttons[2], $"the \"buttons\" of {where}", 0, 7);
            }

            float scroll = item.TryGetProperty("scroll", out var s) ? Single(s, $"the \"scroll\" of {where}", -1e6f, 1e6f) : 0f;
            var screen = Required(item, "screen", where);
            if (screen.ValueKind != JsonValueKind.Array || screen.GetArrayLength() != 2) throw Bad($"the \"screen\" of {where} is not two numbers");
            // The lower bound of 1 keeps a screen of zero width or height out of the recording.
            int width = Int(screen[0], $"the \"screen\" of {where}", 1, 16384);
            int height = Int(screen[1], $"the \"screen\" of {where}", 1, 16384);
            // The file's "down" and "up" become Pressed and Released; the three key lists have the
            // same type, so a swapped argument would compile unnoticed.
            list.Add(new InputRecord(
                Keys(item, "held", where), Keys(item, "down", where), Keys(item, "up", where),
                held, pressed, released, mouse, scroll, Touches(item, where), width, height, Pad(item, where)));
        }

        return list;
    }

    private static List<RunFrame> ReadFrames(JsonElement array, List<InputRecord> inputs)
    {
        if (array.ValueKind != JsonValueKind.Array) throw Bad("its \"frames\" is not an array");
        // The count is checked before the list is allocated, so an oversized array costs no
        // further memory. At least one frame is guaranteed from here on, which ReadNotes relies
        // on.
        int count = array.GetArrayLength();
        if (count == 0) throw Bad("it has no frames");
        if (count > RunRecording.MaxFrames) throw Bad($"it has {count} frames, more than the {RunRecording.MaxFrames} a run keeps");
        var frames = new List<RunFrame>(count);
        int index = 0;
        foreach (var item in array.EnumerateArray())
        {
            string where = $"frame [{index++}]";
            // GetArrayLength throws on anything but an array, so other kinds count as 0 and fail
            // the next check with a message naming the frame.
            int n = item.ValueKind == JsonValueKind.Array ? item.GetArrayLength() : 0;
            if (n is not (2 or 3)) throw Bad($"{where} is not [seconds, input] or [seconds, input, flags]");
            float delta = Single(item[0], $"the length of {where}", 0, MaxFrameSeconds);
            // With an empty input list the upper bound is -1, so any index is refused here and the
            // lookup below stays within the list.
            int input = Int(item[1], $"the input of {where}", 0, inputs.Count - 1);
            // The range 0 to 3 admits the two lowest flag bits, alone or together.
            int flags = n == 3 ? Int(item[2], $"the flags of {where}", 0, 3) : 0;
            // Frames with the same index share one InputRecord, so writing the recording again
            // still stores that input once.
            frames.Add(new RunFrame(delta, (RunFrameFlags)flags, inputs[input]));
        }

        return frames;
    }

    private static void ReadValues(JsonElement obj, Dictionary<string, string> into)
    {
        if (obj.ValueKind != JsonValueKind.Object) throw Bad("its \"values\" is not an object");
        // Names are free here, so CheckMembers is not used. If a name appears twice, the later
        // value replaces the earlier one.
        foreach (var m in obj.EnumerateObject())
        {
            if (m.Value.ValueKind != JsonValueKind.String) throw Bad($"its value \"{Short(m.Name)}\" is not a text");
            string v = Text(m.Value, $"its value \"{Short(m.Name)}\"");
            if (v.Length > MaxValueLength) throw Bad($"its value \"{Short(m.Name)}\" is too long");
            into[m.Name] = v;
        }
    }

    private static void ReadNotes(JsonElement array, int frameCount, List<RunNote> into)
    {
        if (array.ValueKind != JsonValueKind.Array) throw Bad("its \"notes\" is not an array");
        int index = 0;
        int last = 0;
        foreach (var item in array.EnumerateArray())
        {
            string where = $"note [{index++}]";
            if (item.ValueKind != JsonValueKind.Array || item.GetArrayLength() != 3) throw Bad($"{where} is not [frame, kind, value]");
            int frame = Int(item[0], $"the frame of {where}", 0, frameCount - 1);
            // Frame numbers may repeat but not fall: 3, 3, 7 passes, while 3, 2 is refused at the
            // second note.
            if (frame < last) throw Bad($"{where} comes before the note ahead of it");
            last = frame;
            string kind = Text(item[1], $"the kind of {where}");
            string value = Text(item[2], $"the value of {where}");
            if (kind.Length == 0 || kind.Length > 64 || value.Length > MaxValueLength) throw Bad($"{where} has an empty or too long text");
            into.Add(new RunNote(frame, kind, value));
        }
    }

    /// <summary>
    /// A missing list means no keys, matching WriteKeys, which omits empty ones. File order is
    /// kept, since InputRecord.ApplyTo adds the keys in that order and SameKeys compares them by
    /// position.
    /// </summary>
    private static Key[] Keys(JsonElement item, string member, string where)
    {
        if (!item.TryGetProperty(member, out var array)) return [];
        if (array.ValueKind != JsonValueKind.Array) throw Bad($"the \"{member}\" of {where} is not a list of keys");
        var keys = new List<Key>();
        foreach (var k in array.EnumerateArray())
        {
            // Anything but a string becomes an empty name, which matches no key, so it ends in the
            // same unknown key message.
            string name = k.ValueKind == JsonValueKind.String ? k.GetString()! : "";
            var key = NamedKey(name) ?? throw Bad($"the \"{member}\" of {where} names the unknown key '{Short(k.ToString())}'");
            if (keys.Contains(key)) throw Bad($"the \"{member}\" of {where} names {key} twice");
            keys.Add(key);
        }

        return keys.ToArray();
    }

    private static Touch[] Touches(JsonElement item, string where)
    {
        if (!item.TryGetProperty("touches", out var array)) return [];
        if (array.ValueKind != JsonValueKind.Array) throw Bad($"the \"touches\" of {where} are not a list");
        var touches = new List<Touch>();
        foreach (var t in array.EnumerateArray())
        {
            string what = $"a touch of {where}";
            if (t.ValueKind != JsonValueKind.Array || t.GetArrayLength() != 6) throw Bad($"{what} is not [finger, phase, x, y, dx, dy]");
            int finger = Int(t[0], $"the finger of {what}", 0, 63);
            // A finger may appear once per input; the same finger in another input is fine.
            if (touches.Exists(o => o.FingerId == finger)) throw Bad($"{where} has finger {finger} twice");
            string phaseName = t[1].ValueKind == JsonValueKind.String ? t[1].GetString()! : "";
            // TryParse also accepts digits, so "0" could pass as a phase; the int.TryParse test
            // refuses such text, and IsDefined refuses results that are no named phase.
            if (!Enum.TryParse<TouchPhase>(phaseName, ignoreCase: false, out var phase) || !Enum.IsDefined(phase) || int.TryParse(phaseName, out _))
                throw Bad($"{what} has the unknown phase '{Short(t[1].ToString())}'");
            var pos = new Vector2(Coordinate(t[2], what), Coordinate(t[3], what));
            var delta = new Vector2(Coordinate(t[4], what), Coordinate(t[5], what));
            touches.Add(new Touch(finger, phase, pos, delta));
        }

        return touches.ToArray();
    }

    /// <summary>
    /// Returns null when the member is missing, which is how a record says that no pad was there.
    /// </summary>
    private static PadRecord? Pad(JsonElement item, string where)
    {
        if (!item.TryGetProperty("pad", out var pad)) return null;
        string what = $"the \"pad\" of {where}";
        if (pad.ValueKind != JsonValueKind.Array || pad.GetArrayLength() != 10) throw Bad($"{what} is not ten numbers");
        // The highest mask has every known button's bit set, so a bit beyond them is refused. With
        // four buttons, for example, it would be 15, and 16 would fail.
        int all = (int)PadRecord.AllButtons;
        return new PadRecord(
            Int(pad[0], what, 0, 1) == 1,
            (uint)Int(pad[1], what, 0, all),
            (uint)Int(pad[2], what, 0, all),
            (uint)Int(pad[3], what, 0, all),
            new Vector2(Single(pad[4], what, -1f, 1f), Single(pad[5], what, -1f, 1f)),
            new Vector2(Single(pad[6], what, -1f, 1f), Single(pad[7], what, -1f, 1f)),
            Single(pad[8], what, 0f, 1f),
            Single(pad[9], what, 0f, 1f));
    }

    /// <summary>
    /// Compares with the enum's own names instead of parsing, so digits and names in another case
    /// find nothing. None is refused as well, and null tells the caller to report the name.
    /// </summary>
    private static Key? NamedKey(string name)
    {
        foreach (var k in Enum.GetValues<Key>())
        {
            if (k != Key.None && k.ToString() == name) return k;
        }

        return null;
    }

    /// <summary>
    /// A member that is present but null passes here and is then refused by the caller's check of
    /// its kind.
    /// </summary>
    private static JsonElement Required(JsonElement obj, string name, string where) =>
        obj.TryGetProperty(name, out var v) ? v : throw Bad($"{where} has no \"{name}\"");

    /// <summary>
    /// Names must match exactly, case included. The callers check that the element is an object
    /// first, because EnumerateObject throws on other kinds.
    /// </summary>
    private static void CheckMembers(JsonElement obj, string[] known, string where)
    {
        foreach (var m in obj.EnumerateObject())
        {
            if (Array.IndexOf(known, m.Name) < 0) throw Bad($"{where} has the unknown member \"{Short(m.Name)}\"");
        }
    }

    private static Vector2 Pair(JsonElement e, string what)
    {
        if (e.ValueKind != JsonValueKind.Array || e.GetArrayLength() != 2) throw Bad($"{what} is not two numbers");
        return new Vector2(Coordinate(e[0], what), Coordinate(e[1], what));
    }

    private static float Coordinate(JsonElement e, string what) => Single(e, what, -MaxCoordinate, MaxCoordinate);

    // Read as single precision directly: a float written in its shortest form comes back to the same bits.
    private static float Single(JsonElement e, string what, float min, float max)
    {
        // The kind is tested first because TryGetSingle throws on a non-number. A number too large
        // for a float, such as 1e39, can come back as infinity, which IsFinite refuses.
        if (e.ValueKind != JsonValueKind.Number || !e.TryGetSingle(out float v) || !float.IsFinite(v)) throw Bad($"{what} is not a number");
        // Both ends are allowed: a frame of exactly 1 second passes.
        if (v < min || v > max) throw Bad($"{what} is {v}, outside {min} to {max}");
        return v;
    }

    private static double Double(JsonElement e, string what, double min, double max)
    {
        if (e.ValueKind != JsonValueKind.Number || !e.TryGetDouble(out double v) || !double.IsFinite(v)) throw Bad($"{what} is not a number");
        if (v < min || v > max) throw Bad($"{what} is {v}, outside {min} to {max}");
        return v;
    }

    private static int Int(JsonElement e, string what, int min, int max)
    {
        // TryGetInt32 fails for 1.5 and also for 3000000000, which does not fit in an int, so both
        // get this message rather than the range one.
        if (e.ValueKind != JsonValueKind.Number || !e.TryGetInt32(out int v)) throw Bad($"{what} is not a whole number");
        if (v < min || v > max) throw Bad($"{what} is {v}, outside {min} to {max}");
        return v;
    }

    /// <summary>
    /// Only the JSON literals count; 1 or the text "true" is refused.
    /// </summary>
    private static bool Bool(JsonElement e, string what) =>
        e.ValueKind switch
        {
            JsonValueKind.True => true,
            JsonValueKind.False => false,
            _ => throw Bad($"{what} is not true or false"),
        };

    private static string Text(JsonElement e, string what)
    {
        if (e.ValueKind != JsonValueKind.String) throw Bad($"{what} is not a text");
        try
        {
            return e.GetString()!;
        }
        catch (InvalidOperationException)
        {
            // Caught here rather than left to Parse, so the message can say which text is broken.
            throw Bad($"{what} holds broken text");
        }
    }

    /// <summary>
    /// Limits text quoted from the file in messages: 41 characters become the first 40 and three
    /// dots.
    /// </summary>
    private static string Short(string s) => s.Length <= 40 ? s : s[..40] + "...";

    /// <summary>
    /// Keeps the promise of a one-line message even if the parser's own text has several; Trim also
    /// drops a carriage return.
    /// </summary>
    private static string FirstLine(string s) => s.Split('\n')[0].Trim();

    /// <summary>
    /// Adds the closing full stop, so callers pass their text without one. It returns the exception
    /// instead of throwing it, which lets callers write throw inside an expression, as after ?? in
    /// Keys.
    /// </summary>
    private static ReplayFileException Bad(string why) => new(why + ".");
}
