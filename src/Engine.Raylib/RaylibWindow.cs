using Engine.Core;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// The game window: opens it, draws one frame of the host (scene, then overlays), saves screenshots, and on
/// disposal unloads every GPU resource before closing the window.
/// </summary>
public sealed class RaylibWindow : IDisposable
{
    private bool _disposed;

    private RaylibWindow(SceneRenderer scene, RaylibFont font)
    {
        Scene = scene;
        Font = font;
        Overlay = new OverlayRenderer(font, scene.Resources);
    }

    public SceneRenderer Scene { get; }

    public OverlayRenderer Overlay { get; }

    /// <summary>The UI font; also the text measurer the host should use.</summary>
    public RaylibFont Font { get; }

    public int Width => RL.GetScreenWidth();

    public int Height => RL.GetScreenHeight();

    public bool CloseRequested => RL.WindowShouldClose();

    /// <summary>Opens the window. Call <see cref="DisplayProbe.Open"/> first: raylib cannot fail gracefully without a display.</summary>
    public static RaylibWindow Open(string title, int width, int height, int targetFps, bool verboseLog)
    {
        RaylibLog.Install(verboseLog);
        RL.SetConfigFlags(ConfigFlags.ResizableWindow);
        RL.InitWindow(width, height, title);
        if (!RL.IsWindowReady()) throw new InvalidOperationException("The window could not be opened; see raylib's log above.");

        // Escape belongs to the game (rooms use it to leave), not to raylib's built-in quit.
        RL.SetExitKey(KeyboardKey.Null);
        RL.SetTargetFPS(targetFps);
        try
        {
            return new RaylibWindow(new SceneRenderer(), RaylibFont.Load());
        }
        catch
        {
            RL.CloseWindow();
            throw;
        }
    }

    /// <summary>
    /// Draws the host's current state; with <paramref name="capturePath"/> also saves the frame as an image, and
    /// with <paramref name="worldCapturePath"/> the 3D view alone, before anything is drawn over it.
    /// </summary>
    public void Render(Host host, string? capturePath = null, string? worldCapturePath = null)
    {
        int w = Math.Max(1, RL.GetScreenWidth());
        int h = Math.Max(1, RL.GetScreenHeight());
        RL.BeginDrawing();
        RL.ClearBackground(Color.Black);
        Scene.Draw(host, w, h);
        if (worldCapturePath is not null) Capture(worldCapturePath);
        Overlay.Draw(host, w, h);
        if (capturePath is not null) Capture(capturePath);
        RL.EndDrawing();
        Scene.Recording = null;
        Overlay.Recording = null;
    }

    /// <summary>
    /// The next <see cref="Render"/> is also written down as the raylib calls it makes, for
    /// <see cref="FrameRecording.BareReplay"/> to draw the same frame without our renderer.
    /// </summary>
    public FrameRecording.RecordedFrame RecordNextFrame()
    {
        var frame = new FrameRecording.RecordedFrame();
        Scene.Recording = frame;
        Overlay.Recording = frame;
        return frame;
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        Font.Dispose();
        Scene.Dispose();
        RL.CloseWindow();
    }

    internal static void Capture(string path)
    {
        // What raylib still holds in its batch is not in the framebuffer yet.
        Rlgl.DrawRenderBatchActive();
        var image = RL.LoadImageFromScreen();
        try
        {
            var dir = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
            if (RL.ExportImage(image, path)) Log.Info($"Screenshot saved to {path}.");
            else Log.Error($"Could not save the screenshot to {path}.");
        }
        finally
        {
            RL.UnloadImage(image);
        }
    }
}
