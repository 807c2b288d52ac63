using System.Numerics;
using System.Text.Json;

namespace Engine.Input;

/// <summary>
/// Plays a list of input events, each at a frame number, into the input layer, so a scene can be played
/// through the same way in a headless test and in the window.
/// </summary>
public sealed class ScriptedInputSource : IInputSource
{
    private readonly List<InputScriptEvent> _events;
    private readonly Dictionary<int, Touch> _touches = new();
    private int _next;

    public ScriptedInputSource(IEnumerable<InputScriptEvent> events)
    {
        _events = events.OrderBy(e => e.Frame).ToList();
        foreach (var e in _events) Validate(e);
    }

    public bool Finished => _next >= _events.Count;

    /// <summary>Reads a JSON array of events (or an object with an "events" array).</summary>
    public static ScriptedInputSource FromJson(string json)
    {
        var options = new JsonSerializerOptions { PropertyNameCaseInsensitive = true, ReadCommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };
        using var doc = JsonDocument.Parse(json, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
        var array = doc.RootElement.ValueKind == JsonValueKind.Object && doc.RootElement.TryGetProperty("events", out var ev)
            ? ev
            : doc.RootElement;
        var list = array.Deserialize<List<InputScriptEvent>>(options) ?? new List<InputScriptEvent>();
        return new ScriptedInputSource(list);
    }

    public static ScriptedInputSource FromFile(string path) => FromJson(File.ReadAllText(path));

    public void Poll(long frame, RawInput raw)
    {
        // Touches that ended last frame leave; the others stand still unless an event moves them.
        foreach (var id in _touches.Count == 0 ? Array.Empty<int>() : _touches.Keys.ToArray())
        {
            var t = _touches[id];
            if (t.Phase is TouchPhase.Ended or TouchPhase.Canceled)
            {
                _touches.Remove(id);
            }
            else
            {
                _touches[id] = t with { Phase = TouchPhase.Stationary, DeltaPosition = Vector2.Zero };
            }
        }

        while (_next < _events.Count && _events[_next].Frame <= frame)
        {
            Apply(_events[_next++], raw);
        }

        raw.Touches.Clear();
        if (_touches.Count > 0)
        {
            foreach (var t in _touches.Values.OrderBy(t => t.FingerId)) raw.Touches.Add(t);
        }
    }

    private static void Validate(InputScriptEvent e)
    {
        switch (e.Type)
        {
            case "keyDown" or "keyUp":
                if (!Enum.TryParse<Key>(e.Key, ignoreCase: true, out _)) throw new FormatException($"Unknown key '{e.Key}' at frame {e.Frame}.");
                break;
            case "mouseDown" or "mouseUp":
                if (e.Button is not null && !Enum.TryParse<MouseButton>(e.Button, ignoreCase: true, out _)) throw new FormatException($"Unknown mouse button '{e.Button}' at frame {e.Frame}.");
                break;
            case "mouseMove" or "scroll" or "touchBegin" or "touchMove" or "touchEnd":
                break;
            default:
                throw new FormatException($"Unknown input event type '{e.Type}' at frame {e.Frame}.");
        }
    }

    private void Apply(InputScriptEvent e, RawInput raw)
    {
        switch (e.Type)
        {
            case "keyDown":
                {
                    var k = Enum.Parse<Key>(e.Key!, ignoreCase: true);
                    if (raw.KeysHeld.Add(k)) raw.KeysPressed.Add(k);
                    break;
                }

            case "keyUp":
                {
                    var k = Enum.Parse<Key>(e.Key!, ignoreCase: true);
                    if (raw.KeysHeld.Remove(k)) raw.KeysReleased.Add(k);
                    break;
                }

            case "mouseMove":
                raw.MousePosition = new Vector2(e.X, e.Y);
                break;
            case "mouseDown":
                {
                    int b = (int)ParseButton(e.Button);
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
                raw.Scroll += e.Amount;
                break;
            case "touchBegin":
                _touches[e.Finger] = new Touch(e.Finger, TouchPhase.Began, new Vector2(e.X, e.Y), Vector2.Zero);
                break;
            case "touchMove":
                if (_touches.TryGetValue(e.Finger, out var moved))
                {
                    var p = new Vector2(e.X, e.Y);
                    var phase = moved.Phase == TouchPhase.Began ? TouchPhase.Began : TouchPhase.Moved;
                    _touches[e.Finger] = new Touch(e.Finger, phase, p, p - moved.Position + moved.DeltaPosition);
                }

                break;
            case "touchEnd":
                if (_touches.TryGetValue(e.Finger, out var ended))
                {
                    var p = e.X != 0 || e.Y != 0 ? new Vector2(e.X, e.Y) : ended.Position;
                    _touches[e.Finger] = new Touch(e.Finger, TouchPhase.Ended, p, p - ended.Position);
                }

                break;
        }
    }

    private static MouseButton ParseButton(string? name) =>
        name is null ? MouseButton.Left : Enum.Parse<MouseButton>(name, ignoreCase: true);
}
