namespace Engine.Platform;

/// <summary>The window of a host without a display: it keeps what it is asked, so headless runs and tests can read it back.</summary>
public sealed class HeadlessWindow : IGameWindow
{
    public static readonly WindowResolution DefaultSize = new(1280, 720);

    public bool IsFullscreen { get; private set; }

    public WindowResolution WindowedSize { get; private set; } = DefaultSize;

    public WindowResolution? MonitorSize { get; set; }

    /// <summary>How many requests reached the window, to tell "asked again" from "left alone".</summary>
    public int Requests { get; private set; }

    public void SetFullscreen(bool fullscreen)
    {
        Requests++;
        IsFullscreen = fullscreen;
    }

    public void SetWindowedSize(WindowResolution size)
    {
        Requests++;
        WindowedSize = size;
    }
}
