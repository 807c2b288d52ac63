using System.Runtime.InteropServices;

namespace Engine.Raylib;

/// <summary>
/// The game's own connection to the X display, opened by <see cref="DisplayProbe"/> and held until the window has
/// closed (dispose it last). While it is open the X server always has a client: Xvfb, and any X server started
/// without -noreset, resets when its last client leaves, and a reset between the probe and the window dropped or
/// refused the window's connection, after which the GL driver crashed the process on the dead connection. Held
/// open, it also keeps the GL driver the probe loaded from being unloaded and loaded again for the window. Raw
/// mouse buttons are read on it as well (<see cref="X11RawButtons"/>), so the game needs no third connection.
/// </summary>
public sealed partial class DisplayConnection : IDisposable
{
    private const string LibX11 = "libX11.so.6";

    internal DisplayConnection(IntPtr handle) => Handle = handle;

    /// <summary>The Xlib Display pointer; zero where there is no X display (Windows, macOS) and once disposed.</summary>
    internal IntPtr Handle { get; private set; }

    public void Dispose()
    {
        if (Handle == IntPtr.Zero) return;
        var handle = Handle;
        Handle = IntPtr.Zero;
        XCloseDisplay(handle);
    }

    [LibraryImport(LibX11)]
    private static partial int XCloseDisplay(IntPtr display);
}
