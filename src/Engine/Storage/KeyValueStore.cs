using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using Engine.Core;

namespace Engine.Storage;

/// <summary>
/// Persistent strings by key, kept in one UTF-8 JSON object file. Changes are written once at the end of a
/// frame in which something changed, through a temporary file that is flushed and renamed over the old one,
/// so a crash mid-write leaves the previous file whole.
/// </summary>
public sealed class KeyValueStore
{
    private static readonly JsonSerializerOptions _json = new() { WriteIndented = true, Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };
    private readonly Dictionary<string, string> _values = new(StringComparer.Ordinal);
    private readonly string? _path;
    private bool _waitForNextChange;

    /// <summary>A store kept only in memory (tests, or when no data folder can be had).</summary>
    public KeyValueStore()
    {
    }

    /// <summary>A store backed by <paramref name="path"/>; a damaged file is moved aside and the store starts empty.</summary>
    public KeyValueStore(string path)
    {
        _path = path;
        Load();
    }

    public string? FilePath => _path;

    /// <summary>True while a change has not yet reached the disk.</summary>
    public bool IsDirty { get; private set; }

    public int Count => _values.Count;

    /// <summary>How many times a write to disk has failed (it is retried on the next change).</summary>
    public int FailedWrites { get; private set; }

    public string GetString(string key, string defaultValue = "") => _values.TryGetValue(key, out var v) ? v : defaultValue;

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(key);
        ArgumentNullException.ThrowIfNull(value);
        if (_values.TryGetValue(key, out var old) && old == value) return;
        _values[key] = value;
        IsDirty = true;
        _waitForNextChange = false;
    }

    public bool HasKey(string key) => _values.ContainsKey(key);

    public void DeleteKey(string key)
    {
        if (!_values.Remove(key)) return;
        IsDirty = true;
        _waitForNextChange = false;
    }

    public IReadOnlyCollection<string> Keys => _values.Keys;

    /// <summary>Writes pending changes; a failure is logged, never thrown, and tried again after the next change.</summary>
    public bool Flush(bool force = false)
    {
        if (!IsDirty || _path is null) return true;
        if (_waitForNextChange && !force) return false;
        string tmp = _path + ".tmp";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(_path))!);
            byte[] bytes = JsonSerializer.SerializeToUtf8Bytes(_values, _json);
            using (var fs = new FileStream(tmp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                fs.Write(bytes);
                fs.Flush(flushToDisk: true);
            }

            File.Move(tmp, _path, overwrite: true);
            IsDirty = false;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            FailedWrites++;
            _waitForNextChange = true;
            Log.Error($"Saving the store failed ({e.Message}); it will be tried again on the next change.");
            TryDelete(tmp);
            return false;
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            if (File.Exists(path)) File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Nothing more to do: the next successful write replaces it.
        }
    }

    private void Load()
    {
        if (_path is null) return;
        TryDelete(_path + ".tmp");
        if (!File.Exists(_path)) return;
        try
        {
            var bytes = File.ReadAllBytes(_path);
            var text = new UTF8Encoding(false, true).GetString(bytes);
            var loaded = JsonSerializer.Deserialize<Dictionary<string, string>>(text)
                ?? throw new JsonException("The store file holds null.");
            foreach (var (k, v) in loaded)
            {
                if (v is null) throw new JsonException($"Key '{k}' holds null.");
                _values[k] = v;
            }
        }
        catch (Exception e) when (e is JsonException or DecoderFallbackException or IOException or UnauthorizedAccessException or NotSupportedException)
        {
            _values.Clear();
            string aside = $"{_path}.damaged-{DateTime.UtcNow:yyyyMMddTHHmmssfff}";
            try
            {
                File.Move(_path, aside);
                Log.Warning($"The store file was unreadable ({e.Message}); kept it as '{Path.GetFileName(aside)}' and started empty.");
            }
            catch (Exception moveError) when (moveError is IOException or UnauthorizedAccessException)
            {
                Log.Warning($"The store file was unreadable ({e.Message}) and could not be moved aside ({moveError.Message}); starting empty.");
            }
        }
    }
}
