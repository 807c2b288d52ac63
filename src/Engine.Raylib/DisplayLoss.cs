using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Engine.Core;

namespace Engine.Raylib;

/// <summary>
/// What happens when the X server goes away under the game (it was stopped, the session ended, or it reset while
/// the game was connecting). Xlib's own handler prints its message and calls exit() from inside the window
/// library: the progress not yet written is lost and the GL and sound libraries are torn down half-way through a
/// call, which can crash. Instead the game says so in one line, runs <see cref="BeforeExit"/> (the caller saves
/// there) and ends at once with exit code 1, leaving the native libraries alone.
/// </summary>
public static unsafe partial class DisplayLoss
{
    private const string LibX11 = "libX11.so.6";
    private static bool _installed;

    /// <summary>Run once when the display is lost, before the process ends: write what must be kept.</summary>
    public static Action? BeforeExit { get; set; }

    /// <summary>Takes over Xlib's fatal-error handler for every connection of the process; call before the first one opens.</summary>
    internal static void Install()
    {
        if (_installed) return;
        XSetIOErrorHandler(&OnConnectionLost);
        _installed = true;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int OnConnectionLost(IntPtr display)
    {
        Log.Error("Quill Orbit lost its display: the X server closed the connection. Saving and stopping.");
        try
        {
            BeforeExit?.Invoke();
        }
        catch (Exception e)
        {
            Log.Error($"Could not save before stopping: {e.Message}");
        }

        Log.CloseFile();
        try
        {
            ExitNow(1);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            Environment.Exit(1);
        }

        return 0;
    }

    [LibraryImport(LibX11)]
    private static partial IntPtr XSetIOErrorHandler(delegate* unmanaged[Cdecl]<IntPtr, int> handler);

    /// <summary>Ends the process without running exit handlers: those of the GL driver would run on a dead connection.</summary>
    [LibraryImport("libc.so.6", EntryPoint = "_exit")]
    private static partial void ExitNow(int code);
}
