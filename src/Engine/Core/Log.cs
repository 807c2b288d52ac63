namespace Engine.Core;

/// <summary>
/// The engine's log: normal, warning and error lines to stderr and to a file in the data folder. Every message is
/// written as one line: control characters in it (from the environment, a file, the network) are escaped, so no
/// value can start a line of its own and pass it off as the game's.
/// </summary>
public static class Log
{
    private static readonly object _gate = new();
    private static StreamWriter? _file;
    private static string? _path;

    /// <summary>Every line as it is written; tests listen here.</summary>
    public static event Action<LogLevel, string>? LineWritten;

    /// <summary>When false, lines go to listeners and the file only (tests keep stderr quiet).</summary>
    public static bool WriteToStderr { get; set; } = true;

    public static void Info(string message) => Write(LogLevel.Info, message);

    public static void Warning(string message) => Write(LogLevel.Warning, message);

    public static void Error(string message) => Write(LogLevel.Error, message);

    /// <summary>Opens (appending) the log file; a failure to open it leaves logging to stderr.</summary>
    public static void OpenFile(string path)
    {
        lock (_gate)
        {
            try
            {
                CloseFile();
                _path = path;
                Directory.CreateDirectory(Path.GetDirectoryName(path)!);
                _file = new StreamWriter(new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.Read)) { AutoFlush = true };
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                _file = null;
                Console.Error.WriteLine($"[warning] log file '{path}' could not be opened: {e.Message}");
            }
        }
    }

    public static void CloseFile()
    {
        lock (_gate)
        {
            try
            {
                _file?.Dispose();
            }
            catch (IOException)
            {
                // What a full disk did not take is lost either way.
            }

            _file = null;
            _path = null;
        }
    }

    /// <summary>Opens the log file again when it is no longer where it was opened (its folder was deleted and made anew).</summary>
    public static void ReopenFile()
    {
        lock (_gate)
        {
            if (_file is null || _path is not { } path || File.Exists(path)) return;
            OpenFile(path);
        }
    }

    /// <summary>
    /// The message as it is written: line breaks, other control characters and the invisible characters that
    /// reorder or hide text shown as escapes (\n, \r, \t, \u202E).
    /// </summary>
    public static string Escape(string message)
    {
        int i = 0;
        while (i < message.Length && !NeedsEscape(message[i])) i++;
        if (i == message.Length) return message;
        var b = new System.Text.StringBuilder(message.Length + 16);
        b.Append(message, 0, i);
        for (; i < message.Length; i++)
        {
            char c = message[i];
            switch (c)
            {
                case '\n':
                    b.Append(@"\n");
                    break;
                case '\r':
                    b.Append(@"\r");
                    break;
                case '\t':
                    b.Append(@"\t");
                    break;
                default:
                    if (NeedsEscape(c)) b.Append(@"\u").Append(((int)c).ToString("X4", System.Globalization.CultureInfo.InvariantCulture));
                    else b.Append(c);
                    break;
            }
        }

        return b.ToString();
    }

    // Control characters, line and paragraph separators, and the bidirectional marks, embeddings, overrides and isolates.
    private static bool NeedsEscape(char c) =>
        char.IsControl(c) || c is '\u2028' or '\u2029' or '\u200E' or '\u200F' or (>= '\u202A' and <= '\u202E') or (>= '\u2066' and <= '\u2069');

    private static void Write(LogLevel level, string message)
    {
        message = Escape(message);
        string prefix = level switch
        {
            LogLevel.Warning => "[warning] ",
            LogLevel.Error => "[error] ",
            _ => string.Empty,
        };
        lock (_gate)
        {
            if (WriteToStderr) Console.Error.WriteLine(prefix + message);
            try
            {
                _file?.WriteLine($"{DateTime.UtcNow:O} {prefix}{message}");
            }
            catch (IOException)
            {
                // A full disk must not take the game down with it.
            }
        }

        LineWritten?.Invoke(level, message);
    }
}
