using System.Buffers;
using System.Globalization;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Game.Persistence;

/// <summary>
/// A stored JSON object held as an ordered map. Values are either what the game wrote (int, bool, string,
/// List&lt;int&gt;, OrderedDictionary&lt;int, int&gt;, <see cref="NewYearProgressInfo"/>) or the JSON token they
/// were loaded as; readers accept both. A value of the wrong JSON type reads as absent and is reported once.
/// </summary>
internal sealed class StoredDocument
{
    private static readonly JsonWriterOptions _writerOptions = new() { Indented = false, Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };
    private readonly OrderedDictionary<string, object?> _values = new(StringComparer.Ordinal);
    private readonly HashSet<string> _reported = new(StringComparer.Ordinal);
    private readonly ArrayBufferWriter<byte> _buffer = new(4096);
    private readonly string _name;
    private Utf8JsonWriter? _writer;

    private StoredDocument(string name) => _name = name;

    public int Count => _values.Count;

    public object? this[string key]
    {
        get => _values.TryGetValue(key, out var v) ? v : null;
        set => _values[key] = value;
    }

    /// <summary>The document in <paramref name="json"/>; "" or anything that is not a JSON object gives an empty one.</summary>
    public static StoredDocument Parse(string json, string name)
    {
        var doc = new StoredDocument(name);
        if (string.IsNullOrEmpty(json)) return doc;
        JsonElement root;
        try
        {
            root = JsonSerializer.Deserialize<JsonElement>(json);
        }
        catch (JsonException)
        {
            Log.Warning($"The saved {name} is not valid JSON; starting from an empty one.");
            return doc;
        }

        if (root.ValueKind != JsonValueKind.Object)
        {
            Log.Warning($"The saved {name} is a JSON {Describe(root.ValueKind)}, not an object; starting from an empty one.");
            return doc;
        }

        // The parser leaves escapes unchecked until a text is read; a damaged save can hold a lone surrogate
        // escape that would only throw at the next save. Reading every member once here keeps that out.
        var check = new ArrayBufferWriter<byte>();
        using var checkWriter = new Utf8JsonWriter(check, _writerOptions);
        foreach (var member in root.EnumerateObject())
        {
            try
            {
                string key = member.Name;
                checkWriter.Reset();
                check.ResetWrittenCount();
                member.Value.WriteTo(checkWriter);
                doc._values[key] = member.Value;
            }
            catch (InvalidOperationException)
            {
                Log.Warning($"The saved {name} holds a member with broken text; that member reads as absent.");
            }
        }

        return doc;
    }

    public bool Contains(string key) => _values.ContainsKey(key);

    /// <summary>Compact JSON in insertion order.</summary>
    public string ToJson()
    {
        _buffer.ResetWrittenCount();
        var w = _writer ??= new Utf8JsonWriter(_buffer, _writerOptions);
        w.Reset(_buffer);
        w.WriteStartObject();
        foreach (var (key, value) in _values)
        {
            w.WritePropertyName(key);
            WriteValue(w, value);
        }

        w.WriteEndObject();
        w.Flush();
        return Encoding.UTF8.GetString(_buffer.WrittenSpan);
    }

    public int GetInt(string key, int fallback)
    {
        if (!_values.TryGetValue(key, out var v)) return fallback;
        if (v is int n) return n;
        if (v is JsonElement e && TryReadInt(e, out n)) return n;
        Report(key, v, "a whole number");
        return fallback;
    }

    public bool GetBool(string key, bool fallback)
    {
        if (!_values.TryGetValue(key, out var v)) return fallback;
        if (v is bool b) return b;
        if (v is JsonElement { ValueKind: JsonValueKind.True }) return true;
        if (v is JsonElement { ValueKind: JsonValueKind.False }) return false;
        Report(key, v, "true or false");
        return fallback;
    }

    /// <summary>The text under a key; null when absent or JSON null. Any other type is reported and reads as null.</summary>
    public string? GetText(string key)
    {
        if (!_values.TryGetValue(key, out var v) || v is null) return null;
        if (v is string s) return s;
        if (v is JsonElement { ValueKind: JsonValueKind.Null }) return null;
        if (v is JsonElement { ValueKind: JsonValueKind.String } e) return e.GetString();
        Report(key, v, "a text");
        return null;
    }

    /// <summary>The native list under a key, converted from its token (or created empty) and put back first.</summary>
    public List<int> GetIntList(string key)
    {
        if (_values.TryGetValue(key, out var v) && v is List<int> list) return list;
        list = new List<int>();
        if (v is JsonElement { ValueKind: JsonValueKind.Array } e)
        {
            foreach (var item in e.EnumerateArray())
            {
                if (TryReadInt(item, out int n)) list.Add(n);
                else Report(key, item, "whole numbers in a list");
            }
        }
        else if (v is not null)
        {
            Report(key, v, "a list of whole numbers");
        }

        _values[key] = list;
        return list;
    }

    /// <summary>The native map under a key (JSON object with whole-number member names), converted or created first.</summary>
    public OrderedDictionary<int, int> GetIntMap(string key)
    {
        if (_values.TryGetValue(key, out var v) && v is OrderedDictionary<int, int> map) return map;
        map = new OrderedDictionary<int, int>();
        if (v is JsonElement { ValueKind: JsonValueKind.Object } e)
        {
            foreach (var member in e.EnumerateObject())
            {
                if (int.TryParse(member.Name, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int k) && TryReadInt(member.Value, out int n)) map[k] = n;
                else Report(key, member.Value, "whole numbers under whole-number names");
            }
        }
        else if (v is not null)
        {
            Report(key, v, "an object of whole numbers");
        }

        _values[key] = map;
        return map;
    }

    /// <summary>A whole number of a token, accepting integral values written with a fraction or exponent.</summary>
    internal static bool TryReadInt(JsonElement e, out int value)
    {
        value = 0;
        if (e.ValueKind != JsonValueKind.Number) return false;
        if (e.TryGetInt32(out value)) return true;
        if (e.TryGetDouble(out double d) && d == Math.Floor(d) && d >= int.MinValue && d <= int.MaxValue)
        {
            value = (int)d;
            return true;
        }

        return false;
    }

    internal void Report(string key, object? found, string expected)
    {
        if (!_reported.Add(key)) return;
        string kind = found is JsonElement e ? Describe(e.ValueKind) : found?.GetType().Name ?? "null";
        Log.Warning($"The saved {_name} holds \"{key}\" as {kind} where {expected} was expected; that part reads as absent.");
    }

    private static string Describe(JsonValueKind kind) => kind switch
    {
        JsonValueKind.Number => "a number out of range or with a fraction",
        JsonValueKind.String => "a text",
        JsonValueKind.True or JsonValueKind.False => "a boolean",
        JsonValueKind.Array => "a list",
        JsonValueKind.Object => "an object",
        JsonValueKind.Null => "null",
        _ => "an unknown value",
    };

    private static void WriteValue(Utf8JsonWriter w, object? value)
    {
        switch (value)
        {
            case null:
                w.WriteNullValue();
                break;
            case int n:
                w.WriteNumberValue(n);
                break;
            case bool b:
                w.WriteBooleanValue(b);
                break;
            case string s:
                w.WriteStringValue(s);
                break;
            case List<int> list:
                w.WriteStartArray();
                foreach (int item in list) w.WriteNumberValue(item);
                w.WriteEndArray();
                break;
            case OrderedDictionary<int, int> map:
                w.WriteStartObject();
                Span<char> name = stackalloc char[11];
                foreach (var (itemKey, itemValue) in map)
                {
                    itemKey.TryFormat(name, out int written, provider: CultureInfo.InvariantCulture);
                    w.WriteNumber(name[..written], itemValue);
                }

                w.WriteEndObject();
                break;
            case NewYearProgressInfo info:
                w.WriteStartObject();
                w.WriteNumber(NewYearProgressInfo.CompletedLvlMember, info._completedLvl);
                w.WriteBoolean(NewYearProgressInfo.FirstOpenedMember, info._firstOpened);
                w.WriteBoolean(NewYearProgressInfo.IsCompletedTreeMember, info._isCompletedTree);
                w.WriteEndObject();
                break;
            case JsonElement e:
                e.WriteTo(w);
                break;
            default:
                throw new InvalidOperationException($"A {value.GetType().Name} cannot be stored in a saved document.");
        }
    }
}
