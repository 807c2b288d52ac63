namespace Engine.Platform;

/// <summary>
/// The game's window as the game may change it: fullscreen and the windowed size. The window backend carries the
/// requests out; a headless host only records them (<see cref="HeadlessWindow"/>), so the game asks the same way in
/// both and a test can read what was asked.
/// </summary>
public interface IGameWindow
{
    /// <summary>True while the window covers its monitor.</summary>
    bool IsFullscreen { get; }

    /// <summary>The size the window has, or will have once it leaves fullscreen, in pixels.</summary>
    WindowResolution WindowedSize { get; }

    /// <summary>The monitor the window is on, or null when unknown (headless).</summary>
    WindowResolution? MonitorSize { get; }

    void SetFullscreen(bool fullscreen);

    /// <summary>Sizes the window (centred on its monitor); while fullscreen the size waits until the window leaves it.</summary>
    void SetWindowedSize(WindowResolution size);
}
