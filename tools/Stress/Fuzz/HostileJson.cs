using System.Globalization;
using System.Text;
using System.Text.Json.Nodes;

namespace Stress.Fuzz;

/// <summary>JSON values chosen to hurt: wrong types, extreme and fractional numbers, odd texts, deep and wide nesting.</summary>
public sealed class HostileJson(Random rng)
{
    private static readonly string[] _numbers =
    [
        "0", "-1", "1", "2147483647", "-2147483648", "2147483648", "-2147483649", "9223372036854775807", "1e308", "-1e308",
        "1.5", "-0", "0.0000001", "1e-320", "4294967296", "9999999", "3.0", "2e9",
    ];

    private static readonly string[] _texts =
    [
        "", " ", "0", "-1", "true", "null", "{}", "[]", "Привет", "\u202Eevil", "line\nbreak", "\t", "\0", "../../etc/passwd", "%s%n{0}",
        "javascript:alert(1)", "file:///etc/shadow", "market://details?id=x", "\uFFFF", "😀😀", "RedLightRoom", "Menu", "\uD800", "a\uDE34b",
    ];

    /// <summary>Any value at all, most often a plain one of the wrong kind.</summary>
    public JsonNode? Any(int depth = 0) => rng.Next(10) switch
    {
        0 => null,
        1 or 2 => Number(),
        3 or 4 => Text(),
        5 => JsonValue.Create(rng.Next(2) == 0),
        6 or 7 when depth < 3 => Array(depth),
        8 when depth < 3 => Object(depth),
        _ => Number(),
    };

    public JsonNode Number() => JsonNode.Parse(_numbers[rng.Next(_numbers.Length)])!;

    public JsonNode Text()
    {
        if (rng.Next(12) == 0) return JsonValue.Create(new string((char)rng.Next(32, 0xD000), rng.Next(1, 20000)));
        return JsonValue.Create(_texts[rng.Next(_texts.Length)]);
    }

    public JsonArray Array(int depth = 0)
    {
        var a = new JsonArray();
        int n = rng.Next(5) == 0 ? rng.Next(200) : rng.Next(4);
        for (int i = 0; i < n; i++) a.Add(rng.Next(2) == 0 ? Number() : Any(depth + 1));
        return a;
    }

    public JsonObject Object(int depth = 0)
    {
        var o = new JsonObject();
        int n = rng.Next(4);
        for (int i = 0; i < n; i++) o[Key()] = Any(depth + 1);
        return o;
    }

    /// <summary>A member name: small whole numbers (as maps of ids use), odd texts, now and then a very long one.</summary>
    public string Key() => rng.Next(6) switch
    {
        0 => rng.Next(-3, 12).ToString(CultureInfo.InvariantCulture),
        1 => _numbers[rng.Next(_numbers.Length)],
        2 => new string('k', rng.Next(1, 5000)),
        _ => _texts[rng.Next(_texts.Length)],
    };

    /// <summary>Nesting deeper than any reader should follow.</summary>
    public static string Deep(int depth)
    {
        var b = new StringBuilder();
        for (int i = 0; i < depth; i++) b.Append('[');
        for (int i = 0; i < depth; i++) b.Append(']');
        return b.ToString();
    }
}
