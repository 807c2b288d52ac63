using System.Runtime.InteropServices;

namespace Engine.Raylib;

/// <summary>
/// Checks that an X display can be opened before raylib tries: raylib crashes the process inside GL when
/// GLFW cannot open one, and no exception handler can catch that.
/// </summary>
public static partial class DisplayProbe
{
    /// <summary>Null when a window can be opened, else a message for the player.</summary>
    public static string? Problem()
    {
        if (OperatingSystem.IsWindows() || OperatingSystem.IsMacOS()) return null;
        string? display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrWhiteSpace(display))
        {
            return string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"))
                ? "Quill Orbit needs a graphical display (X11): DISPLAY is not set. Run it from a desktop session, or under a virtual screen: xvfb-run -a -s \"-screen 0 1280x720x24\" QuillOrbit"
                : "Quill Orbit needs a graphical display (X11): DISPLAY is not set. On Wayland, run it through XWayland (DISPLAY is usually :0).";
        }

        try
        {
            IntPtr handle = XOpenDisplay(display);
            if (handle == IntPtr.Zero)
            {
                return $"Quill Orbit needs a graphical display (X11): the display '{display}' could not be opened. Check that the X server is running and that you may use it (xauth).";
            }

            XCloseDisplay(handle);
            return null;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return $"Quill Orbit needs a graphical display (X11): libX11.so.6 could not be loaded ({e.Message}). Install libx11-6.";
        }
    }

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr XOpenDisplay(string? name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);
}
