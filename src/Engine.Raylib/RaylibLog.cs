using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Engine.Core;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// raylib's own log lines, written through the engine's log (so they reach the log file, escaped like every
/// other line). When raylib reports that it could not make the window, the game stops there with one clear line
/// and exit code 1: raylib would go on into GL without a context and crash the process.
/// </summary>
internal static unsafe partial class RaylibLog
{
    private const int Info = 3;
    private const int Warning = 4;
    private const int BufferSize = 1024;

    // What raylib says, in these words, just before it would crash for want of a window.
    private static readonly string[] _fatal = ["Failed to initialize GLFW", "Failed to initialize Window", "Failed to initialize Platform", "Failed to initialize graphic"];

    /// <summary>Routes raylib's lines here from now on; info lines only when <paramref name="verbose"/>.</summary>
    public static void Install(bool verbose)
    {
        RL.SetTraceLogLevel(verbose ? Raylib_cs.TraceLogLevel.Info : Raylib_cs.TraceLogLevel.Warning);
        RL.SetTraceLogCallback(&OnLine);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnLine(int level, sbyte* format, sbyte* args)
    {
        string text;
        try
        {
            byte* buffer = stackalloc byte[BufferSize];
            int n = Format(buffer, BufferSize, format, args);
            text = n < 0 ? new string(format) : Marshal.PtrToStringUTF8((IntPtr)buffer, Math.Min(n, BufferSize - 1));
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Without the C library's formatter the line still says what happened, only without its values.
            text = new string(format);
        }

        if (level >= Warning && Array.Exists(_fatal, f => text.Contains(f, StringComparison.Ordinal))) Stop(text);
        if (level > Warning) Log.Error("raylib: " + text);
        else if (level == Warning) Log.Warning("raylib: " + text);
        else if (level >= Info) Log.Info("raylib: " + text);
    }

    private static void Stop(string reason)
    {
        Log.Error($"Quill Orbit could not open its window ({reason}). Check that the display in DISPLAY is running and offers OpenGL (GLX).");
        Log.CloseFile();
        Environment.Exit(1);
    }

    [LibraryImport("libc", EntryPoint = "vsnprintf")]
    private static partial int Format(byte* buffer, nuint size, sbyte* format, sbyte* args);
}
