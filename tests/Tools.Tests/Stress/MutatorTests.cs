/*
 * Checks that the fuzzing mutators really produce the kinds of damage they are meant to. Random
 * sources have fixed seeds, so a run is repeatable, and many outputs are gathered before asking
 * whether each kind turned up at least once.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Stress.Fuzz;

namespace Tools.Tests.Stress;

public class MutatorTests
{
    // 70 bytes: 96 characters with two of padding, and both '+' and '/' in them.
    private static readonly string _value = Convert.ToBase64String(Enumerable.Range(0, 70).Select(i => (byte)(i % 2 == 0 ? 0xFB : 0xEF + i)).ToArray());

    /// <summary>
    /// Decoded bytes are fewer than the characters, so a buffer of the text's length is large
    /// enough.
    /// </summary>
    private static bool ValidBase64(string s) => Convert.TryFromBase64String(s, new byte[s.Length], out _);

    /// <summary>
    /// Cuts the text into blocks of 24 characters and sorts them, so two texts compare equal when
    /// they hold the same blocks in any order. The 96-character value gives four.
    /// </summary>
    private static List<string> Groups(string s) => Enumerable.Range(0, s.Length / 24).Select(g => s.Substring(g * 24, 24)).Order(StringComparer.Ordinal).ToList();

    [Fact]
    public void Base64_damage_makes_every_kind_it_names()
    {
        // Without these characters and the padding, a change of alphabet or of padding could leave
        // the value as it was.
        Assert.True(_value.Contains('+', StringComparison.Ordinal) && _value.Contains('/', StringComparison.Ordinal) && _value.EndsWith("==", StringComparison.Ordinal));
        var mutator = new TextMutator(new Random(3));
        var outputs = Enumerable.Range(0, 400).Select(_ => mutator.Base64(_value)).ToList();
        // A cut at a multiple of four characters is still valid Base64, so the last kind excludes
        // prefixes of the value to avoid counting a cut as a new value.
        var kinds = new (string Name, Func<string, bool> Is)[]
        {
            ("cut", s => s.Length < _value.Length && _value.StartsWith(s, StringComparison.Ordinal)),
            ("re-padded", s => s != _value && s.TrimEnd('=') == _value.TrimEnd('=')),
            ("a space", s => s.Contains(' ', StringComparison.Ordinal)),
            ("the URL alphabet", s => s == _value.Replace('+', '-').Replace('/', '_')),
            ("blocks moved, still valid", s => s != _value && s.Length == _value.Length && ValidBase64(s) && Groups(s).SequenceEqual(Groups(_value))),
            ("another valid value", s => s.Length != _value.Length && ValidBase64(s) && !_value.StartsWith(s, StringComparison.Ordinal)),
        };
        Assert.All(kinds, k => Assert.True(outputs.Any(k.Is), $"no output was {k.Name}"));
    }

    [Fact]
    public void A_broken_escape_parses_as_json_and_throws_only_when_its_text_is_read()
    {
        var mutator = new TextMutator(new Random(1));
        string json = mutator.BreakEscape("""{"name":"text","list":["a"]}""");
        Assert.Contains("\\uD", json, StringComparison.Ordinal);
        // Parsing checks only the form of an escape; half a surrogate pair is noticed when the
        // text is turned into a string.
        using var document = JsonDocument.Parse(json);
        Assert.ThrowsAny<InvalidOperationException>(() =>
        {
            // The damage may sit in a property name, a text or a list item, so all three are read.
            foreach (var p in document.RootElement.EnumerateObject())
            {
                _ = p.Name;
                if (p.Value.ValueKind == JsonValueKind.String) _ = p.Value.GetString();
                else foreach (var item in p.Value.EnumerateArray()) _ = item.GetString();
            }
        });
    }

    [Fact]
    public void Tree_damage_keeps_a_document_and_removes_replaces_or_repeats()
    {
        const string original = """{"coins":5,"name":"Ann","owned":[1,2,3],"flags":{"music":true}}""";
        bool removed = false, repeated = false, replaced = false;
        for (int seed = 0; seed < 200; seed++)
        {
            var root = JsonNode.Parse(original)!;
            new JsonTreeMutator(new Random(seed)).Mutate(root, 1);
            // Going through text proves that the damaged tree can still be written and parsed.
            var back = JsonNode.Parse(root.ToJsonString());
            Assert.NotNull(back);
            var o = back.AsObject();
            // Removal shows as fewer than the four top-level keys, or as flags having lost its
            // only entry while coins is still there.
            removed |= o.Count < 4 || o["flags"] is JsonObject { Count: 0 } && o["coins"] is not null;
            // The list starts with three items, so this needs at least two extra; one more would
            // not count.
            repeated |= o["owned"] is JsonArray { Count: > 4 };
            // A coins value replaced by JSON null reads as a null node and is not counted here.
            replaced |= o["coins"] is JsonValue v && v.GetValueKind() != JsonValueKind.Number;
        }

        Assert.True(removed && repeated && replaced, $"removed {removed}, repeated {repeated}, replaced {replaced}");
    }
}
