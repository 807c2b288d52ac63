using System.Runtime.InteropServices;

namespace Engine.Raylib;

/// <summary>
/// Every mouse button release the X server sees, on the game's own connection (XInput 2 raw events on the root
/// window, which any number of clients may watch; the connection belongs to <see cref="DisplayConnection"/>). raylib reads buttons once a frame as a state, so a press and
/// release inside one frame vanish; these counts let <see cref="Engine.Input.LostInputRecovery"/> give them back.
/// Absent (null) where there is no X server or no XInput 2.
/// </summary>
internal sealed unsafe partial class X11RawButtons : IDisposable
{
    private const string LibX11 = "libX11.so.6";
    private const string LibXi = "libXi.so.6";
    private const int GenericEvent = 35;
    private const int XiAllMasterDevices = 1;
    private const int XiRawButtonPress = 15;
    private const int XiRawButtonRelease = 16;

    private readonly DisplayConnection _connection;
    private readonly int _opcode;
    private bool _disposed;

    private X11RawButtons(DisplayConnection connection, int opcode)
    {
        _connection = connection;
        _opcode = opcode;
    }

    /// <summary>Watches the buttons on <paramref name="connection"/>, or returns null when that cannot be done.</summary>
    public static X11RawButtons? TryWatch(DisplayConnection? connection)
    {
        if (connection is null || connection.Handle == IntPtr.Zero) return null;
        try
        {
            IntPtr display = connection.Handle;
            if (XQueryExtension(display, "XInputExtension", out int opcode, out _, out _) == 0 || !SelectRawButtons(display)) return null;
            return new X11RawButtons(connection, opcode);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    /// <summary>Hands every button press or release since the last call to <paramref name="onButton"/> (X button number, pressed).</summary>
    public void Drain(Action<int, bool> onButton)
    {
        IntPtr display = _connection.Handle;
        if (_disposed || display == IntPtr.Zero) return;
        long* ev = stackalloc long[24];
        while (XPending(display) > 0)
        {
            XNextEvent(display, ev);
            var cookie = (GenericEventCookie*)ev;
            if (cookie->type != GenericEvent || cookie->extension != _opcode || XGetEventData(display, ev) == 0) continue;
            var raw = (RawEvent*)cookie->data;
            if (cookie->evType is XiRawButtonPress or XiRawButtonRelease) onButton(raw->detail, cookie->evType == XiRawButtonPress);
            XFreeEventData(display, ev);
        }
    }

    /// <summary>Stops reading; the connection itself is closed by its owner.</summary>
    public void Dispose() => _disposed = true;

    private static bool SelectRawButtons(IntPtr display)
    {
        int major = 2, minor = 2;
        if (XIQueryVersion(display, ref major, ref minor) != 0) return false;
        byte* bits = stackalloc byte[4];
        new Span<byte>(bits, 4).Clear();
        bits[XiRawButtonPress >> 3] |= 1 << (XiRawButtonPress & 7);
        bits[XiRawButtonRelease >> 3] |= 1 << (XiRawButtonRelease & 7);
        var mask = new EventMask { deviceId = XiAllMasterDevices, maskLength = 4, mask = bits };
        if (XISelectEvents(display, XDefaultRootWindow(display), &mask, 1) != 0) return false;
        XFlush(display);
        return true;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct EventMask
    {
        public int deviceId;
        public int maskLength;
        public byte* mask;
    }

    /// <summary>XGenericEventCookie: the head of an XInput 2 event inside the XEvent union.</summary>
    [StructLayout(LayoutKind.Sequential)]
    private struct GenericEventCookie
    {
        public int type;
        public nuint serial;
        public int sendEvent;
        public IntPtr display;
        public int extension;
        public int evType;
        public uint cookie;
        public void* data;
    }

    /// <summary>The head of XIRawEvent, up to the button number.</summary>
    [StructLayout(LayoutKind.Sequential)]
    private struct RawEvent
    {
        public int type;
        public nuint serial;
        public int sendEvent;
        public IntPtr display;
        public int extension;
        public int evType;
        public nuint time;
        public int deviceId;
        public int sourceId;
        public int detail;
    }

    [LibraryImport(LibX11, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int XQueryExtension(IntPtr display, string name, out int opcode, out int firstEvent, out int firstError);

    [LibraryImport(LibX11)]
    private static partial nuint XDefaultRootWindow(IntPtr display);

    [LibraryImport(LibX11)]
    private static partial int XFlush(IntPtr display);

    [LibraryImport(LibX11)]
    private static partial int XPending(IntPtr display);

    [LibraryImport(LibX11)]
    private static partial int XNextEvent(IntPtr display, long* ev);

    [LibraryImport(LibX11)]
    private static partial int XGetEventData(IntPtr display, long* cookie);

    [LibraryImport(LibX11)]
    private static partial void XFreeEventData(IntPtr display, long* cookie);

    [LibraryImport(LibXi)]
    private static partial int XIQueryVersion(IntPtr display, ref int major, ref int minor);

    [LibraryImport(LibXi)]
    private static partial int XISelectEvents(IntPtr display, nuint window, EventMask* masks, int count);
}
