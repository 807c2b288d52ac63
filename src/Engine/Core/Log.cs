namespace Engine.Core;

/// <summary>The engine's log: normal, warning and error lines to stderr and to a file in the data folder.</summary>
public static class Log
{
    private static readonly object _gate = new();
    private static StreamWriter? _file;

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
            _file?.Dispose();
            _file = null;
        }
    }

    private static void Write(LogLevel level, string message)
    {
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
