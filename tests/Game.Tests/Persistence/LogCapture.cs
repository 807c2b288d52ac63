/*
 * Adds its handler to Log.LineWritten on construction and appends incoming lines to one list until
 * Dispose removes the handler, without which the event would keep this object alive and filling.
 */
using Engine.Core;

namespace Game.Tests.Persistence;

/// <summary>Collects the log lines written while it is alive.</summary>
internal sealed class LogCapture : IDisposable
{
    private readonly List<(LogLevel Level, string Text)> _lines = new();

    public LogCapture() => Log.LineWritten += OnLine;

    public IReadOnlyList<(LogLevel Level, string Text)> Lines => _lines;

    public IEnumerable<string> Of(LogLevel level) => _lines.Where(l => l.Level == level).Select(l => l.Text);

    public void Dispose() => Log.LineWritten -= OnLine;

    private void OnLine(LogLevel level, string text) => _lines.Add((level, text));
}
