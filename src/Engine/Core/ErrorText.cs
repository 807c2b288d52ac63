using System.Text.Json;

namespace Engine.Core;

/// <summary>
/// Why something from outside (a save, a data file, a script, a server's answer) was refused, in a few words for
/// one log line: a JSON error gives its place, never the text it choked on, and any other message is kept short.
/// </summary>
public static class ErrorText
{
    public const int MaxLength = 120;

    public static string Of(Exception e)
    {
        if (e is JsonException { LineNumber: { } line, BytePositionInLine: { } position } json)
        {
            // Past the start, the path says which value was of the wrong kind ("$.themeInfos[2].idTheme").
            string at = json.Path is { Length: > 1 } path ? $" ({Shorten(Log.Escape(path))})" : "";
            return Shorten($"not valid JSON at line {line + 1}, byte {position + 1}{at}");
        }

        return Shorten(Log.Escape(e.Message));
    }

    /// <summary>The text cut to <see cref="MaxLength"/> characters, marked where it was cut (escape it first: escapes are longer).</summary>
    public static string Shorten(string text) => text.Length <= MaxLength ? text : string.Concat(text.AsSpan(0, MaxLength - 1), "…");
}
