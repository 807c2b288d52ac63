using System.Collections.Concurrent;
using System.Text.Json;
using Game.Core;

namespace Game.Services.RemoteConfig;

/// <summary>
/// Fetches the configuration, a JSON object of settings, from an http, https or file URL on a worker thread,
/// with a time-out and a size limit; the answer is handed to the main thread by the next frame's early step.
/// Anything that is not a JSON object of a sane size counts as a failed fetch. The last good configuration
/// stays readable until a newer one replaces it.
/// </summary>
public sealed class HttpRemoteConfigService : IRemoteConfigService, IFrameSystem, IDisposable
{
    private readonly RemoteConfigSettings _settings;
    private readonly HttpClient _client;
    private readonly ConcurrentQueue<(RemoteConfigResponse Response, Dictionary<string, string>? Values)> _done = new();
    private readonly object _tasksGate = new();
    private readonly List<Task> _inFlight = new();
    private Dictionary<string, string> _values = new(StringComparer.Ordinal);

    public HttpRemoteConfigService(RemoteConfigSettings settings, Host host)
    {
        _settings = settings;
        Url = settings.ResolveUrl(host.Resources.Folder);
        _client = new HttpClient { Timeout = System.Threading.Timeout.InfiniteTimeSpan };
        host.AddFrameSystem(this);
        if (Url is null) Log.Warning($"Remote configuration address '{settings.Url}' is not an http, https or file URL; the game runs without it.");
    }

    public event Action<RemoteConfigResponse>? FetchCompleted;

    /// <summary>The address fetched; null when the configured one was unusable (every fetch then fails).</summary>
    public Uri? Url { get; }

    public int FetchCount { get; private set; }

    public void Fetch()
    {
        FetchCount++;
        var task = Task.Run(FetchOnceAsync);
        lock (_tasksGate)
        {
            _inFlight.RemoveAll(static t => t.IsCompleted);
            _inFlight.Add(task);
        }
    }

    /// <summary>Waits, up to <paramref name="limit"/>, until every started fetch has its answer queued for the main thread.</summary>
    public bool WaitForFetches(TimeSpan limit)
    {
        Task[] tasks;
        lock (_tasksGate) tasks = _inFlight.ToArray();
        return Task.WaitAll(tasks, limit);
    }

    public string GetJson(string key, string defaultValue) => _values.TryGetValue(key, out string? json) ? json : defaultValue;

    public void EarlyUpdate()
    {
        while (_done.TryDequeue(out var result))
        {
            if (result.Values is not null) _values = result.Values;
            FetchCompleted?.Invoke(result.Response);
        }
    }

    public void Dispose() => _client.Dispose();

    private async Task FetchOnceAsync()
    {
        RemoteConfigResponse response;
        Dictionary<string, string>? values = null;
        using var timeout = new CancellationTokenSource(_settings.Timeout);
        try
        {
            if (Url is null) throw new InvalidDataException("no usable address");
            byte[] body = Url.IsFile ? await ReadFileAsync(Url.LocalPath, timeout.Token) : await ReadHttpAsync(Url, timeout.Token);
            values = Parse(body);
            response = RemoteConfigResponse.Ok;
        }
        catch (OperationCanceledException)
        {
            response = RemoteConfigResponse.Fail($"no answer within {_settings.Timeout.TotalSeconds:0.##} s");
        }
        catch (Exception e)
        {
            // Whatever went wrong on the way (network, disk, garbage, a bug here), the game sees one failed fetch and retries.
            response = RemoteConfigResponse.Fail(ErrorText.Of(e));
        }

        _done.Enqueue((response, values));
    }

    private async Task<byte[]> ReadHttpAsync(Uri url, CancellationToken ct)
    {
        using var answer = await _client.GetAsync(url, HttpCompletionOption.ResponseHeadersRead, ct);
        if (!answer.IsSuccessStatusCode) throw new HttpRequestException($"the server answered {(int)answer.StatusCode}");
        if (answer.Content.Headers.ContentLength > _settings.MaxBytes) throw TooLarge();
        await using var stream = await answer.Content.ReadAsStreamAsync(ct);
        return await ReadLimitedAsync(stream, ct);
    }

    private async Task<byte[]> ReadFileAsync(string path, CancellationToken ct)
    {
        await using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite, 4096, useAsync: true);
        if (stream.Length > _settings.MaxBytes) throw TooLarge();
        return await ReadLimitedAsync(stream, ct);
    }

    // The length a server announces may be missing or wrong, so the limit holds on the bytes actually read.
    private async Task<byte[]> ReadLimitedAsync(Stream stream, CancellationToken ct)
    {
        var buffer = new MemoryStream();
        var chunk = new byte[8192];
        int read;
        while ((read = await stream.ReadAsync(chunk, ct)) > 0)
        {
            if (buffer.Length + read > _settings.MaxBytes) throw TooLarge();
            buffer.Write(chunk, 0, read);
        }

        return buffer.ToArray();
    }

    private InvalidDataException TooLarge() => new($"the configuration is larger than {_settings.MaxBytes / 1024} KiB");

    private static Dictionary<string, string> Parse(byte[] body)
    {
        using var doc = JsonDocument.Parse(body, new JsonDocumentOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip });
        if (doc.RootElement.ValueKind != JsonValueKind.Object) throw new InvalidDataException("the configuration is not a JSON object");
        var values = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var setting in doc.RootElement.EnumerateObject()) values[setting.Name] = setting.Value.GetRawText();
        return values;
    }
}
