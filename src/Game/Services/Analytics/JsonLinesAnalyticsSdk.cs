using System.Text;
using System.Text.Json;

namespace Game.Services.Analytics;

/// <summary>
/// The desktop analytics service: one JSON object per event and line (name, "param", time, session), appended
/// to a file. Lines are buffered and written every few events, on <see cref="Flush"/> and when the process exits.
/// A disk that fails costs the events, never the game: the failure is logged once and the lines are dropped.
/// Without a file the events are only counted.
/// </summary>
public sealed class JsonLinesAnalyticsSdk : IAnalyticsSdk, IDisposable
{
    private const int FlushEvery = 16;

    private readonly object _gate = new();
    private readonly List<string> _pending = new();
    private readonly Func<DateTimeOffset> _now;
    private bool _collecting;
    private bool _failing;
    private bool _disposed;

    public JsonLinesAnalyticsSdk(string? filePath, Func<DateTimeOffset>? now = null, string? sessionId = null)
    {
        FilePath = filePath;
        _now = now ?? (() => DateTimeOffset.UtcNow);
        SessionId = sessionId ?? Guid.NewGuid().ToString("N");
        AppDomain.CurrentDomain.ProcessExit += OnProcessExit;
    }

    public string? FilePath { get; }

    public string SessionId { get; }

    /// <summary>Events written to the file (or counted, without one).</summary>
    public int Written { get; private set; }

    /// <summary>Events lost to a failing disk.</summary>
    public int Dropped { get; private set; }

    public void CheckDependencies(Action<bool> completed)
    {
        // Like a real service's start-up check, this answers later and from a worker thread.
        Task.Run(() => completed(CanWrite()));
    }

    public void SetCollectionEnabled(bool enabled)
    {
        lock (_gate) _collecting = enabled;
    }

    public void LogEvent(string name, IReadOnlyList<AnalyticsParameter> parameters)
    {
        string line = Format(name, parameters);
        lock (_gate)
        {
            if (!_collecting || _disposed) return;
            if (FilePath is null)
            {
                Written++;
                return;
            }

            _pending.Add(line);
            if (_pending.Count >= FlushEvery) FlushLocked();
        }
    }

    public void Flush()
    {
        lock (_gate) FlushLocked();
    }

    public void Dispose()
    {
        lock (_gate)
        {
            if (_disposed) return;
            FlushLocked();
            _disposed = true;
        }

        AppDomain.CurrentDomain.ProcessExit -= OnProcessExit;
    }

    internal string Format(string name, IReadOnlyList<AnalyticsParameter> parameters)
    {
        using var buffer = new MemoryStream();
        using (var w = new Utf8JsonWriter(buffer))
        {
            w.WriteStartObject();
            w.WriteString("name", name);
            foreach (var p in parameters) w.WriteString(p.Name, p.Value);
            w.WriteString("time", _now().ToUniversalTime().ToString("O", System.Globalization.CultureInfo.InvariantCulture));
            w.WriteString("session", SessionId);
            w.WriteEndObject();
        }

        return Encoding.UTF8.GetString(buffer.ToArray());
    }

    private void OnProcessExit(object? sender, EventArgs e) => Dispose();

    private bool CanWrite()
    {
        if (FilePath is null) return true;
        try
        {
            string? dir = Path.GetDirectoryName(Path.GetFullPath(FilePath));
            if (dir is not null) Directory.CreateDirectory(dir);
            using var _ = new FileStream(FilePath, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            Log.Warning($"Analytics file '{FilePath}' cannot be written: {e.Message}");
            return false;
        }
    }

    private void FlushLocked()
    {
        if (_pending.Count == 0 || FilePath is null || _disposed) return;
        try
        {
            string? dir = Path.GetDirectoryName(Path.GetFullPath(FilePath));
            if (dir is not null) Directory.CreateDirectory(dir);
            using (var stream = new FileStream(FilePath, FileMode.Append, FileAccess.Write, FileShare.ReadWrite))
            using (var writer = new StreamWriter(stream, new UTF8Encoding(false)))
            {
                foreach (string line in _pending) writer.Write(line + "\n");
            }

            Written += _pending.Count;
            _failing = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            Dropped += _pending.Count;

            // One line per failing stretch, not one per event.
            if (!_failing) Log.Warning($"Analytics events dropped: '{FilePath}' cannot be written ({e.Message}).");
            _failing = true;
        }

        _pending.Clear();
    }
}
