/*
 * Turns a RunRecording into JSON text and stores it on disk, or loads such text and hands it to
 * ReplayFileReader. The public Write calls ToJson, which drives the private Write through the
 * recording's header, values, notes, inputs and frames. Read only guards access to the file; the
 * content is judged by ReplayFileReader.Parse. The two sides agree on member names, array
 * positions and what may be left out, so a change to the layout here needs the matching change in
 * the reader and concerns RunRecording.FormatVersion.
 */
using System.Buffers;
using System.Text.Json;
using Engine.Input;

namespace Engine.Replay;

/// <summary>
/// Writes a recorded run as a JSON replay file and reads one back. Inputs that repeat are written once and
/// frames name them by index, so a minute of play stays small. See <see cref="ReplayFileReader"/> for the checks
/// a file must pass.
/// </summary>
public static class ReplayFile
{
    public const string Format = "quillorbit-replay";

    /// <summary>A replay file larger than this is refused unread.</summary>
    public const long MaxBytes = 256L * 1024 * 1024;

    public static string ToJson(RunRecording recording)
    {
        ArgumentNullException.ThrowIfNull(recording);
        var buffer = new ArrayBufferWriter<byte>(64 * 1024);
        // The writer must be disposed before the buffer is read: disposing flushes what it still
        // holds, and without that the text would lack its end.
        using (var w = new Utf8JsonWriter(buffer))
        {
            Write(w, recording);
        }

        return System.Text.Encoding.UTF8.GetString(buffer.WrittenSpan);
    }

    /// <summary>Writes the file whole or not at all: into a file beside it first, then moved over it.</summary>
    public static void Write(string path, RunRecording recording)
    {
        ArgumentNullException.ThrowIfNull(path);
        // The JSON is built before the disk is touched, so a recording that fails to serialize
        // leaves an earlier file as it was.
        string json = ToJson(recording);
        string full = Path.GetFullPath(path);
        // The temporary name lies in the same folder, which lets the move be a rename instead of a
        // copy between volumes. A leftover .tmp file is simply overwritten.
        string temp = full + ".tmp";
        File.WriteAllText(temp, json);
        File.Move(temp, full, overwrite: true);
    }

    /// <summary>Reads and checks a replay file; anything wrong is a <see cref="ReplayFileException"/> saying what.</summary>
    public static RunRecording Read(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        FileInfo info;
        try
        {
            info = new FileInfo(path);
            if (!info.Exists) throw new ReplayFileException("there is no such file.");
            // The length comes from the file's metadata, so the limit applies before ReadAllText
            // loads anything. The message works out to 256 MB.
            if (info.Length > MaxBytes) throw new ReplayFileException($"it is larger than {MaxBytes / (1024 * 1024)} MB, more than any run keeps.");
            return ReplayFileReader.Parse(File.ReadAllText(path));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            throw new ReplayFileException($"it cannot be read ({e.Message}).");
        }
    }

    private static void Write(Utf8JsonWriter w, RunRecording r)
    {
        w.WriteStartObject();
        w.WriteString("format", Format);
        w.WriteNumber("version", RunRecording.FormatVersion);
        w.WriteString("build", r.Build);
        w.WriteString("scene", r.Scene);
        w.WriteNumber("seed", r.Seed);
        w.WriteStartObject("start");
        w.WriteNumber("gameTime", r.StartGameTime);
        w.WriteNumber("unscaledTime", r.StartUnscaledTime);
        w.WriteNumber("timeScale", r.StartTimeScale);
        w.WriteNumber("fixedCarry", r.StartFixedAccumulator);
        // Left out when there is no previous mouse position; the reader turns a missing member
        // back into null.
        if (r.PreviousMouse is { } m) WritePair(w, "previousMouse", m.X, m.Y);
        w.WriteBoolean("betweenFrames", r.BuiltBetweenFrames);
        w.WriteEndObject();

        w.WriteStartObject("values");
        foreach (var (k, v) in r.Values) w.WriteString(k, v);
        w.WriteEndObject();

        w.WriteStartArray("notes");
        foreach (var n in r.Notes)
        {
            w.WriteStartArray();
            w.WriteNumberValue(n.Frame);
            w.WriteStringValue(n.Kind);
            w.WriteStringValue(n.Value);
            w.WriteEndArray();
        }

        w.WriteEndArray();

        // Keyed by instance, so frames sharing one record cost one entry, while two separate
        // records with equal content are written twice. Frames using A, A, B, A give inputs [A, B]
        // and indices 0, 0, 1, 0.
        var inputs = new Dictionary<InputRecord, int>(ReferenceEqualityComparer.Instance);
        w.WriteStartArray("inputs");
        foreach (var f in r.Frames)
        {
            if (inputs.ContainsKey(f.Input)) continue;
            // Count is read before the new entry goes in, so the first record gets 0 and the
            // number equals its position in the array being written.
            inputs[f.Input] = inputs.Count;
            WriteInput(w, f.Input);
        }

        w.WriteEndArray();

        w.WriteStartArray("frames");
        foreach (var f in r.Frames)
        {
            w.WriteStartArray();
            w.WriteNumberValue(f.Delta);
            w.WriteNumberValue(inputs[f.Input]);
            // An ordinary frame has two elements; the reader takes a missing third as no flags.
            if (f.Flags != RunFrameFlags.None) w.WriteNumberValue((int)f.Flags);
            w.WriteEndArray();
        }

        w.WriteEndArray();
        w.WriteEndObject();
    }

    /// <summary>
    /// Members at their default are left out to keep the file small, and the reader fills them in
    /// again. Only "mouse" and "screen" are written regardless, because the reader requires them.
    /// </summary>
    private static void WriteInput(Utf8JsonWriter w, InputRecord i)
    {
        w.WriteStartObject();
        WriteKeys(w, "held", i.Held);
        WriteKeys(w, "down", i.Pressed);
        WriteKeys(w, "up", i.Released);
        WritePair(w, "mouse", i.Mouse.X, i.Mouse.Y);
        // One set bit in any of the three masks is enough. When the left button is let go, held is
        // 0 but released is 1, so [0, 0, 1] is still written.
        if ((i.MouseHeld | i.MousePressed | i.MouseReleased) != 0)
        {
            w.WriteStartArray("buttons");
            w.WriteNumberValue(i.MouseHeld);
            w.WriteNumberValue(i.MousePressed);
            w.WriteNumberValue(i.MouseReleased);
            w.WriteEndArray();
        }

        if (i.Scroll != 0f) w.WriteNumber("scroll", i.Scroll);
        if (i.Touches.Length > 0)
        {
            w.WriteStartArray("touches");
            foreach (var t in i.Touches)
            {
                w.WriteStartArray();
                w.WriteNumberValue(t.FingerId);
                w.WriteStringValue(t.Phase.ToString());
                w.WriteNumberValue(t.Position.X);
                w.WriteNumberValue(t.Position.Y);
                w.WriteNumberValue(t.DeltaPosition.X);
                w.WriteNumberValue(t.DeltaPosition.Y);
                w.WriteEndArray();
            }

            w.WriteEndArray();
        }

        w.WriteStartArray("screen");
        w.WriteNumberValue(i.ScreenWidth);
        w.WriteNumberValue(i.ScreenHeight);
        w.WriteEndArray();
        if (i.Pad is { } pad)
        {
            // Connected, the held, pressed and released buttons' bits, both sticks and both triggers.
            w.WriteStartArray("pad");
            // The reader takes these ten numbers by position, so their order and count must stay
            // in step with ReplayFileReader.Pad.
            w.WriteNumberValue(pad.Connected ? 1 : 0);
            w.WriteNumberValue(pad.Held);
            w.WriteNumberValue(pad.Pressed);
            w.WriteNumberValue(pad.Released);
            w.WriteNumberValue(pad.LeftStick.X);
            w.WriteNumberValue(pad.LeftStick.Y);
            w.WriteNumberValue(pad.RightStick.X);
            w.WriteNumberValue(pad.RightStick.Y);
            w.WriteNumberValue(pad.LeftTrigger);
            w.WriteNumberValue(pad.RightTrigger);
            w.WriteEndArray();
        }

        w.WriteEndObject();
    }

    private static void WriteKeys(Utf8JsonWriter w, string name, Key[] keys)
    {
        if (keys.Length == 0) return;
        w.WriteStartArray(name);
        // Keys go out under their enum names, which NamedKey compares exactly; renaming a Key
        // member makes files that use the old name unreadable.
        foreach (var k in keys) w.WriteStringValue(k.ToString());
        w.WriteEndArray();
    }

    private static void WritePair(Utf8JsonWriter w, string name, float x, float y)
    {
        w.WriteStartArray(name);
        w.WriteNumberValue(x);
        w.WriteNumberValue(y);
        w.WriteEndArray();
    }
}
