using System.Globalization;
using System.Text.Json.Nodes;
using Engine.Input;
using Game.Core;

namespace Stress.Fuzz;

/// <summary>
/// Input scripts, valid and damaged: wrong types and unknown members, odd keys and buttons, extreme frames and
/// positions, cut and flipped text. A script is read the way the game's command line reads it: refused in one
/// short line, or taken and played on the menu without anything escaping.
/// </summary>
public sealed class InputScriptFuzz : IFuzzKind
{
    private static readonly string[] _types = ["keyDown", "keyUp", "mouseMove", "mouseDown", "mouseUp", "scroll", "touchBegin", "touchMove", "touchEnd"];
    private static readonly string[] _keys = ["W", "A", "S", "D", "Space", "Escape", "Enter", "E", "Up", "Left"];
    private readonly string _file = Path.Combine(Directory.CreateTempSubdirectory("quillorbit-fuzz-script-").FullName, "script.json");

    public string Name => "input scripts";

    public FuzzOutcome Try(int index, Random rng)
    {
        File.WriteAllText(_file, Make(rng));
        if (!ScriptedInputSource.TryFromFile(_file, out var script, out string reason))
        {
            // As the command line prints it: escaped into one line.
            string error = Log.Escape(reason);
            return error.Length is > 0 and <= LogJudge.MaxLineLength
                ? new FuzzOutcome(true)
                : FuzzOutcome.Failed($"the refusal is not one short line: {LogJudge.Short(error)}");
        }

        try
        {
            using var game = GameSession.Start(GameScenes.Menu, index, input: script);
            for (int frame = 0; frame < 400 && !script.Finished; frame++) game.Step();
            game.Step(10);
            return LogJudge.Judge(game.Log.Lines) with { Refused = false };
        }
        catch (Exception e)
        {
            return FuzzOutcome.Failed($"{e.GetType().Name} escaped while the script played: {LogJudge.Short(e.Message)}");
        }
    }

    public void Dispose() => Directory.Delete(Path.GetDirectoryName(_file)!, recursive: true);

    private static string Make(Random rng)
    {
        var hostile = new HostileJson(rng);
        var events = new JsonArray();
        for (int i = rng.Next(1, 40); i > 0; i--) events.Add(Event(rng));
        int damage = rng.Next(12);
        for (int i = 0; i < damage % 4; i++)
        {
            if (events.Count == 0) break;
            var e = events[rng.Next(events.Count)]!.AsObject();
            string member = rng.Next(5) == 0 ? hostile.Key() : new[] { "frame", "type", "key", "button", "x", "y", "amount", "finger" }[rng.Next(8)];
            if (rng.Next(4) == 0) e.Remove(member);
            else e[member] = hostile.Any();
        }

        JsonNode root = damage == 11 ? new JsonObject { ["events"] = events } : events;
        string text = root.ToJsonString();
        return rng.Next(8) switch
        {
            0 => new TextMutator(rng).Text(text),
            2 => new TextMutator(rng).BreakEscape(text),
            1 when rng.Next(4) == 0 => HostileJson.Deep(rng.Next(10, 300)),
            _ => text,
        };
    }

    /// <summary>A valid event of any type, at frames and places a player could not reach as often as at ones they could.</summary>
    private static JsonObject Event(Random rng)
    {
        string type = _types[rng.Next(_types.Length)];
        var e = new JsonObject { ["frame"] = rng.Next(6) == 0 ? long.MaxValue : rng.Next(0, 300), ["type"] = type };
        if (type is "keyDown" or "keyUp") e["key"] = _keys[rng.Next(_keys.Length)];
        if (type is "mouseDown" or "mouseUp" && rng.Next(2) == 0) e["button"] = new[] { "Left", "Right", "Middle" }[rng.Next(3)];
        if (type is not ("keyDown" or "keyUp" or "scroll"))
        {
            e["x"] = Coordinate(rng);
            e["y"] = Coordinate(rng);
        }

        if (type == "scroll") e["amount"] = rng.Next(-50, 50);
        if (type.StartsWith("touch", StringComparison.Ordinal)) e["finger"] = rng.Next(0, 12);
        return e;
    }

    private static JsonNode Coordinate(Random rng) => rng.Next(8) switch
    {
        0 => JsonNode.Parse("3.4e38")!,
        1 => JsonNode.Parse("-1e30")!,
        _ => JsonValue.Create(rng.Next(-50, 1400).ToString(CultureInfo.InvariantCulture) is var s ? float.Parse(s, CultureInfo.InvariantCulture) : 0f),
    };
}
