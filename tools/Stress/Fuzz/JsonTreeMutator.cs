/*
 * Damages a parsed JSON tree in place, so the caller serialises the same root afterwards. For each
 * edit, Mutate has Collect list the places below the root, picks one evenly, then removes, repeats
 * or replaces what is there. Replacements come from SameKind or straight from HostileJson, which
 * shares this class's random source, so a seed repeats the same damage.
 */
using System.Text.Json.Nodes;

namespace Stress.Fuzz;

/// <summary>Damage done to a JSON document by its shape: a value replaced by a hostile one, a member removed, an item repeated hundreds of times.</summary>
public sealed class JsonTreeMutator(Random rng)
{
    public void Mutate(JsonNode root, int edits)
    {
        var hostile = new HostileJson(rng);
        for (int i = 0; i < edits; i++)
        {
            // Gathered anew for each edit, because the previous one may have detached nodes or
            // shifted array indexes.
            var places = new List<(JsonNode Parent, string? Member, int Index)>();
            Collect(root, places);
            // The root itself is not a place, so an empty or scalar root ends the work here.
            if (places.Count == 0) return;
            var (parent, member, index) = places[rng.Next(places.Count)];
            int op = rng.Next(8);
            if (parent is JsonObject o && member is not null)
            {
                if (op == 0) o.Remove(member);
                else o[member] = op < 5 ? SameKind(o[member], hostile) : hostile.Any();
            }
            else if (parent is JsonArray a)
            {
                if (op == 0)
                {
                    a.RemoveAt(index);
                }
                else if (op == 1)
                {
                    var item = a[index];
                    // Appends 2 to 299 copies; each must be a clone, since a JsonNode can have
                    // only one parent.
                    for (int n = rng.Next(2, 300); n > 0; n--) a.Add(item?.DeepClone());
                }
                else
                {
                    a[index] = op < 5 ? SameKind(a[index], hostile) : hostile.Any();
                }
            }
        }
    }

    /// <summary>A hostile value a reader expecting this one's kind still takes: null, or an odd one of the same kind.</summary>
    private JsonNode? SameKind(JsonNode? node, HostileJson hostile)
    {
        if (rng.Next(4) == 0) return null;
        // A JSON null is a C# null here, so it falls to the last arm and stays null.
        return node?.GetValueKind() switch
        {
            System.Text.Json.JsonValueKind.Number => JsonValue.Create(new[] { 0, -1, int.MaxValue, int.MinValue, 99, -99999 }[rng.Next(6)]),
            System.Text.Json.JsonValueKind.String => hostile.Text(),
            System.Text.Json.JsonValueKind.True or System.Text.Json.JsonValueKind.False => JsonValue.Create(rng.Next(2) == 0),
            System.Text.Json.JsonValueKind.Array => rng.Next(2) == 0 ? new JsonArray() : new JsonArray(node.AsArray().Select(n => n?.DeepClone()).Reverse().ToArray()),
            System.Text.Json.JsonValueKind.Object => new JsonObject(),
            _ => null,
        };
    }

    /// <summary>
    /// Lists parents before their children: {"a":[1,2]} gives member a, then indexes 0 and 1. Null
    /// values count as places too, but lead no deeper.
    /// </summary>
    private static void Collect(JsonNode? node, List<(JsonNode Parent, string? Member, int Index)> places)
    {
        switch (node)
        {
            case JsonObject o:
                foreach (var (name, value) in o.ToList())
                {
                    places.Add((o, name, -1));
                    Collect(value, places);
                }

                break;
            case JsonArray a:
                for (int i = 0; i < a.Count; i++)
                {
                    places.Add((a, null, i));
                    Collect(a[i], places);
                }

                break;
        }
    }
}
