using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using Engine.Core;

namespace Engine.Storage;

/// <summary>
/// Persistent strings by key, kept in one UTF-8 JSON object file. Changes are written once at the end of a
/// frame in which something changed, through a temporary file that is flushed and renamed over the old one,
/// and the folder is flushed after the rename, so neither a crash mid-write nor a power cut afterwards brings
/// back anything but a whole file, the new one once the write has returned. A file that cannot be read (damaged,
/// or not a regular file at all) is moved aside and the store starts empty.
/// </summary>
public sealed class KeyValueStore
{
    private static readonly JsonSerializerOptions _json = new() { WriteIndented = true, Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };
    private readonly Dictionary<string, string> _values = new(StringComparer.Ordinal);
    private readonly string? _path;
    private bool _changedSinceFailure;
    private int _flushesSinceFailure;
    private int _outageFailures;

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

    /// <summary>Calls of <see cref="Flush"/> (one a frame while a change waits) between tries while the disk refuses writes.</summary>
    public const int RetryEveryFlushes = 60;

    public string? FilePath => _path;

    /// <summary>True while a change has not yet reached the disk.</summary>
    public bool IsDirty { get; private set; }

    public int Count => _values.Count;

    /// <summary>How many times a write to disk has failed (it is tried again, see <see cref="RetryEveryFlushes"/>).</summary>
    public int FailedWrites { get; private set; }

    /// <summary>True from a failed write until a write succeeds again: the store then lives in memory only.</summary>
    public bool IsFailing { get; private set; }

    public string GetString(string key, string defaultValue = "") => _values.TryGetValue(key, out var v) ? v : defaultValue;

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(key);
        ArgumentNullException.ThrowIfNull(value);
        if (_values.TryGetValue(key, out var old) && old == value) return;
        _values[key] = value;
        MarkChanged();
    }

    public bool HasKey(string key) => _values.ContainsKey(key);

    public void DeleteKey(string key)
    {
        if (!_values.Remove(key)) return;
        MarkChanged();
    }

    public IReadOnlyCollection<string> Keys => _values.Keys;

    /// <summary>
    /// Writes pending changes. A failure (a read-only, full or vanished disk) never throws: it is logged once, the
    /// values stay in memory, and the write is tried again on the next change and otherwise every
    /// <see cref="RetryEveryFlushes"/>th call, so the store reaches the disk once the disk takes it again.
    /// </summary>
    public bool Flush(bool force = false)
    {
        if (!IsDirty || _path is null) return true;
        if (IsFailing && !force && !_changedSinceFailure && ++_flushesSinceFailure < RetryEveryFlushes) return false;
        string tmp = _path + ".tmp";
        string dir = Path.GetDirectoryName(Path.GetFullPath(_path))!;
        try
        {
            bool folderWasGone = !Directory.Exists(dir);
            Directory.CreateDirectory(dir);
            byte[] bytes = JsonSerializer.SerializeToUtf8Bytes(_values, _json);
            using (var fs = new FileStream(tmp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                fs.Write(bytes);
                fs.Flush(flushToDisk: true);
            }

            File.Move(tmp, _path, overwrite: true);
            DirectorySync.Flush(dir);
            IsDirty = false;
            if (folderWasGone)
            {
                // The log's own file went with the folder: it starts again beside the new save.
                Log.ReopenFile();
                Log.Warning($"The data folder '{dir}' had vanished; made it again and saved there.");
            }

            if (IsFailing) Log.Info($"Saving works again; what was kept in memory is on the disk ({_outageFailures} failed {(_outageFailures == 1 ? "try" : "tries")}).");
            IsFailing = false;
            _outageFailures = 0;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            FailedWrites++;
            _outageFailures++;
            if (!IsFailing) Log.Warning($"Saving failed ({e.Message}); the game goes on with everything kept in memory and saves it once the disk takes it again.");
            IsFailing = true;
            _changedSinceFailure = false;
            _flushesSinceFailure = 0;
            TryDelete(tmp);
            return false;
        }
    }

    /// <summary>
    /// Writes the whole store as it is now beside its file, as "&lt;file&gt;.&lt;label&gt;-&lt;time&gt;", so what it
    /// holds can still be looked at after the game has overwritten it. Returns the copy's path; null for a store
    /// kept only in memory, or when the copy could not be written (logged).
    /// </summary>
    public string? KeepCopy(string label)
    {
        if (_path is null) return null;
        byte[] bytes = JsonSerializer.SerializeToUtf8Bytes(_values, _json);
        string stamp = $"{_path}.{label}-{DateTime.UtcNow:yyyyMMddTHHmmssfff}";
        for (int n = 0; n < 100; n++)
        {
            string copy = n == 0 ? stamp : $"{stamp}-{n}";
            try
            {
                using (var fs = new FileStream(copy, FileMode.CreateNew, FileAccess.Write, FileShare.None))
                {
                    fs.Write(bytes);
                    fs.Flush(flushToDisk: true);
                }

                DirectorySync.Flush(Path.GetDirectoryName(Path.GetFullPath(copy))!);
                return copy;
            }
            catch (IOException) when (File.Exists(copy))
            {
                // Another copy this very millisecond: try the next name.
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Warning($"Could not keep a copy of the store ({e.Message}).");
                return null;
            }
        }

        return null;
    }

    private void MarkChanged()
    {
        IsDirty = true;
        _changedSinceFailure = true;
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
        try
        {
            // Only a regular file with something in it is read: a FIFO would wait for a writer forever, a device
            // never ends or reads as nothing, and none of them report a length. A folder cannot be read at all.
            if (Directory.Exists(_path)) throw new IOException("it is a folder");
            var info = new FileInfo(_path);
            if (!info.Exists) return;
            if (info.Length == 0) throw new IOException("it is empty or not a regular file");
            byte[] bytes;
            using (var fs = new FileStream(_path, FileMode.Open, FileAccess.Read, FileShare.Read))
            {
                if (!fs.CanSeek) throw new IOException("it is not a regular file");
                bytes = new byte[fs.Length];
                fs.ReadExactly(bytes);
            }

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
            MoveAside(ErrorText.Of(e));
        }
    }

    private void MoveAside(string why)
    {
        string aside = $"{_path}.damaged-{DateTime.UtcNow:yyyyMMddTHHmmssfff}";
        try
        {
            if (Directory.Exists(_path)) Directory.Move(_path!, aside);
            else File.Move(_path!, aside);
            Log.Warning($"The store file was unreadable ({why}); kept it as '{Path.GetFileName(aside)}' and started empty.");
        }
        catch (Exception moveError) when (moveError is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The store file was unreadable ({why}) and could not be moved aside ({moveError.Message}); starting empty.");
        }
    }
}
