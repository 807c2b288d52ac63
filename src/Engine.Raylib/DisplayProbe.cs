using System.Runtime.InteropServices;

namespace Engine.Raylib;

/// <summary>
/// Checks that a GL window can be made before raylib tries: raylib crashes the process inside GL when GLFW
/// cannot open the display or find an OpenGL (GLX) setup on it, and no exception handler can catch that. The
/// connection it checks on stays open for the whole run (see <see cref="DisplayConnection"/>).
/// </summary>
public static unsafe partial class DisplayProbe
{
    private const string LibX11 = "libX11.so.6";
    private const string LibGl = "libGL.so.1";
    private const int OpenAttempts = 8;
    private const int OpenRetryMilliseconds = 50;
    private const string XvfbHint = "xvfb-run -a -s \"-screen 0 1280x720x24\" dotnet run --project src/QuillOrbit";

    // GLX attribute names and values: a double-buffered RGBA configuration that can draw into a window.
    private const int GlxDoubleBuffer = 5;
    private const int GlxDrawableType = 0x8010;
    private const int GlxRenderType = 0x8011;
    private const int GlxXRenderable = 0x8012;
    private const int GlxWindowBit = 1;
    private const int GlxRgbaBit = 1;

    /// <summary>
    /// The open connection when a window can be opened (hold it until the window has closed), else null and a
    /// message for the player in <paramref name="problem"/>.
    /// </summary>
    public static DisplayConnection? Open(out string? problem)
    {
        problem = null;
        if (OperatingSystem.IsWindows() || OperatingSystem.IsMacOS()) return new DisplayConnection(IntPtr.Zero);
        string? display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrWhiteSpace(display))
        {
            problem = string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"))
                ? $"Quill Orbit needs a graphical display (X11): DISPLAY is not set. Run it from a desktop session, or under a virtual screen, from the source tree: {XvfbHint}"
                : "Quill Orbit needs a graphical display (X11): DISPLAY is not set. On Wayland, run it through XWayland (DISPLAY is usually :0).";
            return null;
        }

        IntPtr handle;
        try
        {
            DisplayLoss.Install();
            handle = OpenWithRetries(display);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            problem = $"Quill Orbit needs a graphical display (X11): libX11.so.6 could not be loaded ({e.Message}). Install libx11-6.";
            return null;
        }

        if (handle == IntPtr.Zero)
        {
            problem = $"Quill Orbit needs a graphical display (X11): the display '{display}' could not be opened. Check that the X server is running and that you may use it (xauth).";
            return null;
        }

        var connection = new DisplayConnection(handle);
        problem = GlProblem(handle, display);
        if (problem is null) return connection;
        connection.Dispose();
        return null;
    }

    /// <summary>
    /// An X server that resets when its last client leaves (Xvfb does by default) refuses connections for a moment
    /// while it resets, as when the game starts just as another program on the same display quits; a few quick
    /// tries ride that out, and a display that is really absent costs under half a second more to report.
    /// </summary>
    private static IntPtr OpenWithRetries(string display)
    {
        for (int attempt = 1; ; attempt++)
        {
            IntPtr handle = XOpenDisplay(display);
            if (handle != IntPtr.Zero || attempt == OpenAttempts) return handle;
            Thread.Sleep(OpenRetryMilliseconds);
        }
    }

    private static string? GlProblem(IntPtr handle, string display)
    {
        string prefix = $"Quill Orbit needs OpenGL on the display '{display}'";
        if (XQueryExtension(handle, "GLX", out _, out _, out _) == 0)
        {
            return $"{prefix}, but its X server has no GLX extension. Start it with GLX (Xvfb has it unless started with -extension GLX), or use another display.";
        }

        try
        {
            int major = 0, minor = 0;
            if (glXQueryVersion(handle, ref major, ref minor) == 0 || major < 1 || (major == 1 && minor < 3))
            {
                return $"{prefix}, but its GLX is older than 1.3 or does not answer. Install libgl1-mesa-dri and libglx-mesa0.";
            }

            int* wanted = stackalloc int[]
            {
                GlxXRenderable, 1, GlxDrawableType, GlxWindowBit, GlxRenderType, GlxRgbaBit, GlxDoubleBuffer, 1, 0,
            };
            void* configs = glXChooseFBConfig(handle, XDefaultScreen(handle), wanted, out int count);
            if (configs != null) XFree(configs);
            return count > 0 ? null : $"{prefix}, but it offers no double-buffered colour visual for a window. Run it at 24-bit colour (Xvfb: -screen 0 1280x720x24).";
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return $"{prefix}, but libGL.so.1 could not be loaded ({e.Message}). Install libgl1, libglx-mesa0 and libgl1-mesa-dri.";
        }
    }

    [LibraryImport(LibX11, StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr XOpenDisplay(string? name);

    [LibraryImport(LibX11, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int XQueryExtension(IntPtr display, string name, out int opcode, out int firstEvent, out int firstError);

    [LibraryImport(LibX11)]
    private static partial int XDefaultScreen(IntPtr display);

    [LibraryImport(LibX11)]
    private static partial int XFree(void* data);

    [LibraryImport(LibGl)]
    private static partial int glXQueryVersion(IntPtr display, ref int major, ref int minor);

    [LibraryImport(LibGl)]
    private static partial void* glXChooseFBConfig(IntPtr display, int screen, int* attributes, out int count);
}
