using System.Runtime.InteropServices;

namespace Engine.Raylib.FrameRecording;

/// <summary>
/// The pixels of the frame the window last presented. Both drawings of a recorded frame end in a present, so this is
/// the one place both can be read alike without saving either to a file. The software GL copies the back buffer to
/// the window and keeps it; its front buffer reads back as one colour under Xvfb. The table checks that the read
/// follows the window before it trusts a comparison.
/// </summary>
public static partial class PresentedFrame
{
    private const string Gl = "libGL.so.1";
    private const int GlBack = 0x0405;
    private const int GlPackAlignment = 0x0D05;
    private const int GlRgba = 0x1908;
    private const int GlUnsignedByte = 0x1401;

    /// <summary>Fills <paramref name="rgba"/> (four bytes a pixel, rows bottom up) with the presented frame.</summary>
    public static unsafe void Read(int width, int height, byte[] rgba)
    {
        if (rgba.Length != width * height * 4) throw new ArgumentException($"{width} x {height} pixels need {width * height * 4} bytes, not {rgba.Length}.", nameof(rgba));
        GlReadBuffer(GlBack);
        GlPixelStorei(GlPackAlignment, 1);
        fixed (byte* p = rgba) GlReadPixels(0, 0, width, height, GlRgba, GlUnsignedByte, p);
    }

    [LibraryImport(Gl, EntryPoint = "glReadBuffer")]
    private static partial void GlReadBuffer(int mode);

    [LibraryImport(Gl, EntryPoint = "glPixelStorei")]
    private static partial void GlPixelStorei(int name, int value);

    [LibraryImport(Gl, EntryPoint = "glReadPixels")]
    private static unsafe partial void GlReadPixels(int x, int y, int width, int height, int format, int type, byte* pixels);
}
