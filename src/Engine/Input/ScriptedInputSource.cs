/*
 * Plays back a script of input events by frame number, writing each one into a RawInput as a real
 * device would. Scripts come from a JSON file, JSON text or a list of events, and each route ends
 * in the constructor, which checks the events and sorts them by frame. Poll then applies those
 * that are due and moves on through the list without going back. Held keys, buttons and pad state
 * live in the RawInput, so the same instance must be passed each frame with its edges already
 * cleared. Only touches are kept here between polls, and they are written out anew each time.
 */
using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using System.Text.Json;
using Engine.Core;

namespace Engine.Input;

/// <summary>
/// Plays a list of input events, each at a frame number, into the input layer, so a scene can be played
/// through the same way in a headless test and in the window.
/// </summary>
public sealed class ScriptedInputSource : IInputSource
{
    /// <summary>
    /// The canonical spellings. Validate accepts any letter case and rewrites the type to one of
    /// these, because the switch in Apply matches case exactly. A new type needs an entry here and
    /// a case in Apply, which passes over a type it has no case for.
    /// </summary>
    private static readonly string[] _types =
        ["keyDown", "keyUp", "mouseMove", "mouseDown", "mouseUp", "scroll", "touchBegin", "touchMove", "touchEnd", "padConnect", "padDisconnect", "padDown", "padUp", "padStick"];

    /// <summary>
    /// Spelled as the switch in ReadEvent expects them. A new text member also needs its own arm
    /// there, since the last arm stores the text as the button.
    /// </summary>
    private static readonly string[] _members = ["frame", "type", "key", "button", "x", "y", "amount", "finger", "stick"];

    /// <summary>
    /// In frame order, and unchanged after the constructor.
    /// </summary>
    private readonly List<InputScriptEvent> _events;
    /// <summary>
    /// By finger number. A finger that ended stays here until the next poll, so that its last phase
    /// is reported once.
    /// </summary>
    private readonly Dictionary<int, Touch> _touches = new();
    /// <summary>
    /// Index of the first event not yet applied. It only grows, so polling an earlier frame again
    /// replays nothing.
    /// </summary>
    private int _next;

    /// <summary>Checks every event before the first frame; a bad one is refused with a <see cref="FormatException"/> naming its index.</summary>
    public ScriptedInputSource(IEnumerable<InputScriptEvent?> events)
    {
        var list = new List<InputScriptEvent>();
        int index = 0;
        foreach (var e in events)
        {
            // The index is counted before sorting, so an error names the event's place in the
            // script as written.
            list.Add(Validate(e, index++));
        }

        // OrderBy is stable: events of one frame keep their script order, so a keyDown followed by
        // a keyUp on frame 5 still presses before it releases.
        _events = list.OrderBy(e => e.Frame).ToList();
    }

    /// <summary>
    /// Turns true in the poll that applies the last event, and holds from the start for an empty
    /// script. Keys or fingers may still be down at that point.
    /// </summary>
    public bool Finished => _next >= _events.Count;

    /// <summary>Reads a JSON array of events (or an object with an "events" array); see <see cref="InputScriptEvent"/> for the members.</summary>
    public static ScriptedInputSource FromJson(string json)
    {
        using var doc = JsonDocument.Parse(json, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
        var events = new List<InputScriptEvent?>();
        // Raised before ReadEvent runs, so a failure in the third event leaves it at 3 and is
        // reported as event [2]; 0 means the failure came before any event was read.
        int index = 0;
        try
        {
            var root = doc.RootElement;
            // An object without "events" stands as the root itself and is then refused for not
            // being an array.
            var array = root.ValueKind == JsonValueKind.Object && TryGetMember(root, "events", out var ev) ? ev : root;
            if (array.ValueKind != JsonValueKind.Array) throw new FormatException("an input script is a JSON array of events.");
            foreach (var item in array.EnumerateArray()) events.Add(ReadEvent(item, index++));
        }
        catch (InvalidOperationException)
        {
            // The parser leaves escapes unchecked until a name or text is read; half of a surrogate pair throws then.
            string where = index > 0 ? $"event [{index - 1}]" : "the script";
            throw new FormatException($"{where} holds a name or text with a broken escape (half of a character pair).");
        }

        return new ScriptedInputSource(events);
    }

    public static ScriptedInputSource FromFile(string path) => FromJson(File.ReadAllText(path));

    /// <summary>Reads a script file; one that cannot be read or is no valid script gives false and a short reason for one line.</summary>
    public static bool TryFromFile(string path, [NotNullWhen(true)] out ScriptedInputSource? script, out string error)
    {
        try
        {
            // Covers reading, parsing and validating, as all of it happens before the source
            // exists. Exceptions outside the filter below still reach the caller.
            script = FromFile(path);
            error = "";
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException or FormatException)
        {
            script = null;
            error = ErrorText.Of(e);
            return false;
        }
    }

    /// <summary>
    /// The order matters: old touches age first, so that events can then overwrite their phase for
    /// this frame, and the result is published last.
    /// </summary>
    public void Poll(long frame, RawInput raw)
    {
        // Touches that ended last frame leave; the others stand still unless an event moves them.
        foreach (var id in _touches.Count == 0 ? Array.Empty<int>() : _touches.Keys.ToArray())
        {
            var t = _touches[id];
            if (t.Phase is TouchPhase.Ended or TouchPhase.Canceled)
            {
                // The loop walks a copy of the keys, which leaves it free to remove and rewrite
                // entries.
                _touches.Remove(id);
            }
            else
            {
                _touches[id] = t with { Phase = TouchPhase.Stationary, DeltaPosition = Vector2.Zero };
            }
        }

        // Events of skipped frames are caught up: if frame 6 is polled after frame 3, an event for
        // frame 5 is applied in frame 6.
        while (_next < _events.Count && _events[_next].Frame <= frame)
        {
            Apply(_events[_next++], raw);
        }

        raw.Touches.Clear();
        if (_touches.Count > 0)
        {
            // Sorted by finger, so the order game code sees does not hang on the dictionary's.
            foreach (var t in _touches.Values.OrderBy(t => t.FingerId)) raw.Touches.Add(t);
        }
    }

    /// <summary>
    /// Returns the event with its canonical type. Apply relies on these checks: it takes key and
    /// button names as present and known without testing them again.
    /// </summary>
    private static InputScriptEvent Validate(InputScriptEvent? e, int index)
    {
        if (e is null) throw Bad(index, "is null, not an event.");
        if (e.Frame < 0) throw Bad(index, $"has frame {e.Frame}; frames start at 0.");
        string? type = _types.FirstOrDefault(t => t.Equals(e.Type, StringComparison.OrdinalIgnoreCase));
        if (type is null) throw Bad(index, $"has the unknown type '{e.Type}' (one of {string.Join(", ", _types)}).");
        if (type is "keyDown" or "keyUp")
        {
            if (e.Key is null) throw Bad(index, "needs a \"key\".");
            if (NamedKey(e.Key) is null) throw Bad(index, $"names the unknown key '{e.Key}' (keys go by name, such as W, Space or Escape).");
        }
        else if (e.Key is not null)
        {
            throw Bad(index, $"is a {type} event, which takes no \"key\".");
        }

        if (type is "padDown" or "padUp")
        {
            if (e.Button is null) throw Bad(index, "needs a \"button\" of the pad.");
            if (NamedPadButton(e.Button) is null) throw Bad(index, $"names the unknown pad button '{e.Button}' (one of {string.Join(", ", Enum.GetNames<GamepadButton>())}).");
        }
        else if (e.Button is not null)
        {
            // A mouse event may leave its button out, which ParseButton reads as Left; a pad event
            // may not.
            if (type is not ("mouseDown" or "mouseUp")) throw Bad(index, $"is a {type} event, which takes no \"button\".");
            if (NamedButton(e.Button) is null) throw Bad(index, $"names the unknown mouse button '{e.Button}' (Left, Right or Middle).");
        }

        if (e.Stick is not null)
        {
            if (type != "padStick") throw Bad(index, $"is a {type} event, which takes no \"stick\".");
            if (!e.Stick.Equals("Left", StringComparison.OrdinalIgnoreCase) && !e.Stick.Equals("Right", StringComparison.OrdinalIgnoreCase))
            {
                throw Bad(index, $"names the unknown stick '{e.Stick}' (Left or Right).");
            }
        }

        // TryGetSingle can read a huge number such as 1e99 as infinity instead of failing, so such
        // a value is caught here.
        if (!float.IsFinite(e.X) || !float.IsFinite(e.Y) || !float.IsFinite(e.Amount)) throw Bad(index, "has a position or amount that is not a number.");
        // Each axis is checked alone, so the corner (1, 1) is allowed.
        if (type == "padStick" && (MathF.Abs(e.X) > 1f || MathF.Abs(e.Y) > 1f)) throw Bad(index, "has a stick position outside -1 to 1.");
        if (e.Finger < 0) throw Bad(index, $"has finger {e.Finger}; fingers are numbered from 0.");
        return e with { Type = type };
    }

    /// <summary>
    /// Checks only the shape of the JSON and leaves the meaning to Validate, which also refuses the
    /// null returned here. When a member appears twice, the later value wins.
    /// </summary>
    private static InputScriptEvent? ReadEvent(JsonElement item, int index)
    {
        if (item.ValueKind == JsonValueKind.Null) return null;
        if (item.ValueKind != JsonValueKind.Object) throw Bad(index, "is not a JSON object.");
        var e = new InputScriptEvent();
        bool hasFrame = false;
        foreach (var m in item.EnumerateObject())
        {
            string? name = _members.FirstOrDefault(n => n.Equals(m.Name, StringComparison.OrdinalIgnoreCase));
            if (name is null) throw Bad(index, $"has the unknown member \"{m.Name}\" (members: {string.Join(", ", _members)}).");
            var v = m.Value;
            // A null counts as left out, so "frame": null ends in the missing frame error below.
            if (v.ValueKind == JsonValueKind.Null) continue;
            switch (name)
            {
                case "frame":
                    // The kind is tested first because TryGetInt64 throws
                    // InvalidOperationException on a non-number, which FromJson would report as a
                    // broken escape. A fraction such as 1.5 makes it return false.
                    if (v.ValueKind != JsonValueKind.Number || !v.TryGetInt64(out long frame)) throw Bad(index, "has a \"frame\" that is not a whole number.");
                    e = e with { Frame = frame };
                    hasFrame = true;
                    break;
                case "finger":
                    if (v.ValueKind != JsonValueKind.Number || !v.TryGetInt32(out int finger)) throw Bad(index, "has a \"finger\" that is not a whole number.");
                    e = e with { Finger = finger };
                    break;
                case "x" or "y" or "amount":
                    if (v.ValueKind != JsonValueKind.Number || !v.TryGetSingle(out float f)) throw Bad(index, $"has an \"{name}\" that is not a number.");
                    e = name == "x" ? e with { X = f } : name == "y" ? e with { Y = f } : e with { Amount = f };
                    break;
                default:
                    if (v.ValueKind != JsonValueKind.String) throw Bad(index, $"has a \"{name}\" that is not a text.");
                    string text = v.GetString()!;
                    e = name switch
                    {
                        "type" => e with { Type = text },
                        "key" => e with { Key = text },
                        "stick" => e with { Stick = text },
                        _ => e with { Button = text },
                    };
                    break;
            }
        }

        // Without this check the event would quietly play at frame 0, the default. A missing type
        // needs no such test, as Validate refuses the empty one.
        if (!hasFrame) throw Bad(index, "needs a \"frame\".");
        return e;
    }

    /// <summary>
    /// Ignores letter case, which JsonElement.TryGetProperty does not; the first match wins.
    /// </summary>
    private static bool TryGetMember(JsonElement obj, string name, out JsonElement value)
    {
        foreach (var m in obj.EnumerateObject())
        {
            if (!m.Name.Equals(name, StringComparison.OrdinalIgnoreCase)) continue;
            value = m.Value;
            return true;
        }

        value = default;
        return false;
    }

    // Names only: a number ("99999") or a list ("W, A") would parse as an enum value, but is no key.
    private static Key? NamedKey(string name)
    {
        foreach (var k in Enum.GetValues<Key>())
        {
            if (k != Key.None && k.ToString().Equals(name, StringComparison.OrdinalIgnoreCase)) return k;
        }

        return null;
    }

    private static MouseButton? NamedButton(string name)
    {
        foreach (var b in Enum.GetValues<MouseButton>())
        {
            if (b.ToString().Equals(name, StringComparison.OrdinalIgnoreCase)) return b;
        }

        return null;
    }

    private static GamepadButton? NamedPadButton(string name)
    {
        foreach (var b in Enum.GetValues<GamepadButton>())
        {
            if (b.ToString().Equals(name, StringComparison.OrdinalIgnoreCase)) return b;
        }

        return null;
    }

    /// <summary>
    /// Returns the exception for the caller to throw, so the compiler knows that the code after
    /// each check runs only when it passed.
    /// </summary>
    private static FormatException Bad(int index, string what) => new($"event [{index}] {what}");

    private void Apply(InputScriptEvent e, RawInput raw)
    {
        switch (e.Type)
        {
            case "keyDown":
                {
                    var k = NamedKey(e.Key!)!.Value;
                    // Add is false for a key already held, so a repeated keyDown gives no second
                    // press; keyUp mirrors this with Remove.
                    if (raw.KeysHeld.Add(k)) raw.KeysPressed.Add(k);
                    break;
                }

            case "keyUp":
                {
                    var k = NamedKey(e.Key!)!.Value;
                    if (raw.KeysHeld.Remove(k)) raw.KeysReleased.Add(k);
                    break;
                }

            case "mouseMove":
                raw.MousePosition = new Vector2(e.X, e.Y);
                break;
            case "mouseDown":
                {
                    int b = (int)ParseButton(e.Button);
                    // (0, 0) is what an event without a position holds, so it leaves the pointer
                    // where it is; mouseMove can go there.
                    if (e.X != 0 || e.Y != 0) raw.MousePosition = new Vector2(e.X, e.Y);
                    if (!raw.MouseHeld[b]) raw.MousePressed[b] = true;
                    raw.MouseHeld[b] = true;
                    break;
                }

            case "mouseUp":
                {
                    int b = (int)ParseButton(e.Button);
                    if (e.X != 0 || e.Y != 0) raw.MousePosition = new Vector2(e.X, e.Y);
                    if (raw.MouseHeld[b]) raw.MouseReleased[b] = true;
                    raw.MouseHeld[b] = false;
                    break;
                }

            case "scroll":
                // Several scrolls in one frame add up; the caller's clearing of edges sets the sum
                // back to 0.
                raw.Scroll += e.Amount;
                break;
            case "touchBegin":
                _touches[e.Finger] = new Touch(e.Finger, TouchPhase.Began, new Vector2(e.X, e.Y), Vector2.Zero);
                break;
            case "touchMove":
                if (_touches.TryGetValue(e.Finger, out var moved))
                {
                    var p = new Vector2(e.X, e.Y);
                    // A finger that began this frame keeps that phase when it also moves, or its
                    // beginning would go unseen.
                    var phase = moved.Phase == TouchPhase.Began ? TouchPhase.Began : TouchPhase.Moved;
                    // Movement adds up within a frame: from x 10 to 14 and then to 20 gives 4,
                    // then 6 + 4 = 10.
                    _touches[e.Finger] = new Touch(e.Finger, phase, p, p - moved.Position + moved.DeltaPosition);
                }

                break;
            case "padConnect":
                raw.Pad.Connect("Scripted Pad");
                break;
            case "padDisconnect":
                raw.Pad.Disconnect();
                break;
            case "padDown" or "padUp":
                {
                    var b = NamedPadButton(e.Button!)!.Value;
                    bool down = e.Type == "padDown";
                    raw.Pad.Set(b, down);
                    // A trigger is both a button and an analogue value, so both are set. Set
                    // ignores a disconnected pad, and the test here keeps the value in step with
                    // it.
                    if (raw.Pad.Connected && b == GamepadButton.RightTrigger) raw.Pad.RightTrigger = down ? 1f : 0f;
                    if (raw.Pad.Connected && b == GamepadButton.LeftTrigger) raw.Pad.LeftTrigger = down ? 1f : 0f;
                    break;
                }

            case "padStick":
                // A stick keeps its position until another padStick or a disconnect, as clearing
                // edges does not touch it.
                if (!raw.Pad.Connected) break;
                if (e.Stick is not null && e.Stick.Equals("Right", StringComparison.OrdinalIgnoreCase)) raw.Pad.RightStick = new Vector2(e.X, e.Y);
                else raw.Pad.LeftStick = new Vector2(e.X, e.Y);
                break;
            case "touchEnd":
                if (_touches.TryGetValue(e.Finger, out var ended))
                {
                    // Without a position the finger lifts where it last was, with no movement.
                    var p = e.X != 0 || e.Y != 0 ? new Vector2(e.X, e.Y) : ended.Position;
                    _touches[e.Finger] = new Touch(e.Finger, TouchPhase.Ended, p, p - ended.Position);
                }

                break;
        }
    }

    private static MouseButton ParseButton(string? name) => name is null ? MouseButton.Left : NamedButton(name)!.Value;
}
