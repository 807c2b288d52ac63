/*
 * Each try draws a JSON body, puts it behind an HTTP or file address, starts a game session that
 * fetches from there, and lets LogJudge decide from the captured log. The body and the answer are
 * in place before the session starts, because start-up is where the settings are handed over.
 * Random choices here come from the generator passed to Try, so the same generator state repeats
 * them. The server and the temporary folder live as long as the instance and are overwritten from
 * try to try, so two tries on one instance must not overlap.
 */
using System.Text;
using System.Text.Json.Nodes;
using Game.Core;
using Game.Services.RemoteConfig;

namespace Stress.Fuzz;

/// <summary>
/// Remote configurations, through a real HTTP server on 127.0.0.1 and through file URLs: help windows with wrong
/// types and hostile texts and links, sections that are strings or not objects, bodies that are no JSON or too
/// large, and answers that are cut short, mislabelled, refused or never come. The menu must run on, the blocker's
/// link must go through the game's checks, and every failed fetch must be one clear line.
/// </summary>
public sealed class RemoteConfigFuzz : IFuzzKind
{
    /// <summary>
    /// Try waits up to three times this, 1200 ms, so the wait outlasts one fetch that runs into its
    /// own timeout.
    /// </summary>
    private static readonly TimeSpan _timeout = TimeSpan.FromMilliseconds(400);
    private readonly LocalConfigServer _server = new();
    private readonly string _dir = Directory.CreateTempSubdirectory("quillorbit-fuzz-config-").FullName;

    public string Name => "remote configurations";

    public FuzzOutcome Try(int index, Random rng)
    {
        byte[] body = Body(rng);
        string url = rng.Next(2) == 0 ? Http(rng, body) : File(rng, body);
        try
        {
            // The configure callback runs after the host exists and before the services start, so
            // start-up already sees this URL and timeout.
            using var game = GameSession.Start(
                GameScenes.Menu,
                index,
                configure: () => NetworkConfigurationGame.Configure(new RemoteConfigSettings { Url = url, Timeout = _timeout }));
            // With any other service type the cast gives null and the wait is skipped.
            var config = NetworkConfigurationGame.Instance();
            (config.Service as HttpRemoteConfigService)?.WaitForFetches(_timeout * 3);
            game.Step(30);
            // The two texts are read only so that an exception from them reaches the catch below;
            // their content is not checked.
            if (config.IsHelpWindowVisible())
            {
                // What the blocker's button does: the link goes to the game's own checks before anything opens.
                _ = config.GetHelpMessage() + config.GetHelpButtonText();
                game.Host.App.OpenUrl(config.GetHelpUrl());
            }

            // Half a second of game time at 60 frames a second, so trouble caused by opening the
            // link is logged before the judging.
            game.Step(30);
            return LogJudge.Judge(game.Log.Lines);
        }
        catch (Exception e)
        {
            // The session is disposed inside the try block, so an exception from closing it is
            // reported here too.
            return FuzzOutcome.Failed($"{e.GetType().Name} escaped: {LogJudge.Short(e.Message)}");
        }
    }

    public void Dispose()
    {
        _server.Dispose();
        Directory.Delete(_dir, recursive: true);
    }

    private static byte[] Body(Random rng)
    {
        var hostile = new HostileJson(rng);
        var text = new TextMutator(rng);
        // Draw 0 wraps the whole object in a JSON string. Any may return null, which becomes the
        // number 0 here.
        JsonNode help = rng.Next(10) switch
        {
            0 => JsonValue.Create(Help(rng, hostile).ToJsonString()),
            1 => hostile.Any() ?? JsonValue.Create(0),
            _ => Help(rng, hostile),
        };
        var root = new JsonObject { [NetworkConfigurationGame.HelpWindowSection] = help };
        // The indexer replaces a value if the drawn key is already present, where Add would throw.
        if (rng.Next(4) == 0) root[hostile.Key()] = hostile.Any();
        string json = root.ToJsonString();
        // Draws 6 to 11, half of them, send the JSON undamaged, so hostile values get past the
        // parser. Draws 1 to 3 ignore the document built above; draw 3 carries a text of 71,680
        // characters.
        return rng.Next(12) switch
        {
            0 => text.Bytes(Encoding.UTF8.GetBytes(json)),
            1 => Encoding.UTF8.GetBytes(HostileJson.Deep(rng.Next(10, 400))),
            2 => Encoding.UTF8.GetBytes(hostile.Any()?.ToJsonString() ?? "null"),
            3 => Encoding.UTF8.GetBytes($"{{\"{NetworkConfigurationGame.HelpWindowSection}\":\"{new string('x', 70 * 1024)}\"}}"),
            4 => Encoding.UTF8.GetBytes(text.BreakEscape(json)),
            5 => [0xEF, 0xBB, 0xBF, .. Encoding.UTF8.GetBytes(json)],
            _ => Encoding.UTF8.GetBytes(json),
        };
    }

    private static JsonObject Help(Random rng, HostileJson hostile)
    {
        // The status is a plain true in 2/3 × 3/4 = 1/2 of the draws, before the removal below, so
        // the window often has a chance to show.
        var help = new JsonObject
        {
            ["visibleStatus"] = rng.Next(3) == 0 ? hostile.Any() : JsonValue.Create(rng.Next(4) != 0),
            ["messageEN"] = hostile.Text(),
            ["messageRU"] = hostile.Text(),
            ["messageBtnEN"] = rng.Next(3) == 0 ? hostile.Any() : hostile.Text(),
            ["messageBtnRU"] = hostile.Text(),
            ["urlLink"] = rng.Next(3) == 0 ? hostile.Any() : hostile.Text(),
        };
        if (rng.Next(4) == 0) help.Remove(new[] { "visibleStatus", "messageEN", "urlLink", "messageBtnEN" }[rng.Next(4)]);
        return help;
    }

    private string Http(Random rng, byte[] body)
    {
        // Cases 2 and 3 misstate the length: for a body of 1000 bytes the header says 1100 or 500.
        // Case 6 damages the finished response rather than the body alone.
        byte[]? answer = rng.Next(14) switch
        {
            0 => LocalConfigServer.Response(404, body),
            1 => LocalConfigServer.Response(500, Encoding.UTF8.GetBytes("<html>oops</html>")),
            2 => LocalConfigServer.Response(200, body, contentLength: (body.Length + 100).ToString(System.Globalization.CultureInfo.InvariantCulture)),
            3 => LocalConfigServer.Response(200, body, contentLength: (body.Length / 2).ToString(System.Globalization.CultureInfo.InvariantCulture)),
            4 => LocalConfigServer.Response(200, body, contentLength: "-5"),
            5 => LocalConfigServer.Response(301, [], extraHeaders: "Location: file:///etc/passwd\r\n"),
            6 => new TextMutator(rng).Bytes(LocalConfigServer.Response(200, body)),
            7 => null,
            8 => [],
            9 => LocalConfigServer.Response(200, body, extraHeaders: "Content-Encoding: gzip\r\n"),
            _ => LocalConfigServer.Response(200, body),
        };
        _server.Answer(answer);
        return _server.Url.ToString();
    }

    private string File(Random rng, byte[] body)
    {
        string path = Path.Combine(_dir, "config.json");
        switch (rng.Next(10))
        {
            case 0:
                return new Uri(Path.Combine(_dir, "missing.json")).ToString();
            case 1:
                return new Uri(_dir).ToString();
            case 2:
                // A device that never reaches an end of file, so only a limit on size or time can
                // stop the read.
                return "file:///dev/zero";
            default:
                System.IO.File.WriteAllBytes(path, body);
                // The bare path has no scheme, which tests a setting that is not written as a URL.
                return rng.Next(2) == 0 ? new Uri(path).ToString() : path;
        }
    }
}
