using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Engine.Raylib.Audio;

/// <summary>
/// Keeps the sound library's own error chatter off the terminal: without a sound card, opening the device makes
/// ALSA print dozens of "ALSA lib ..." lines before the game can say, once and clearly, that it runs silently.
/// </summary>
internal static unsafe partial class AlsaQuiet
{
    private static bool _installed;

    /// <summary>Installs a handler that drops ALSA's error messages; nothing happens where there is no ALSA.</summary>
    public static void Install()
    {
        if (_installed || !OperatingSystem.IsLinux()) return;
        try
        {
            SetErrorHandler(&Ignore);
            _installed = true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // No ALSA, so nothing to quieten; the audio device reports its own failure.
        }
    }

    // ALSA declares the handler with a variable argument list; the fixed arguments come first and are all this reads (none).
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Ignore(byte* file, int line, byte* function, int error, byte* format)
    {
    }

    [LibraryImport("libasound.so.2", EntryPoint = "snd_lib_error_set_handler")]
    private static partial int SetErrorHandler(delegate* unmanaged[Cdecl]<byte*, int, byte*, int, byte*, void> handler);
}
