using Engine.Core;
using Engine.Platform;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// Carries out the game's window requests on the open raylib window. Fullscreen is borderless: the window covers
/// its monitor at the desktop's own resolution, so switching is quick and changes no display mode. A size asked
/// for while fullscreen is kept and applied when the window leaves it.
/// </summary>
public sealed class RaylibGameWindow : IGameWindow
{
    private WindowResolution _windowed;
    private WindowResolution? _pending;

    public RaylibGameWindow() => _windowed = Current();

    public bool IsFullscreen => RL.IsWindowState(ConfigFlags.BorderlessWindowMode);

    public WindowResolution WindowedSize => IsFullscreen ? _pending ?? _windowed : Current();

    public WindowResolution? MonitorSize
    {
        get
        {
            int monitor = RL.GetCurrentMonitor();
            int w = RL.GetMonitorWidth(monitor), h = RL.GetMonitorHeight(monitor);
            return w > 0 && h > 0 ? new WindowResolution(w, h) : null;
        }
    }

    public void SetFullscreen(bool fullscreen)
    {
        if (fullscreen == IsFullscreen) return;
        if (fullscreen) _windowed = Current();
        RL.ToggleBorderlessWindowed();
        if (fullscreen || _pending is not { } size) return;
        _pending = null;
        Resize(size);
    }

    public void SetWindowedSize(WindowResolution size)
    {
        if (size.Width <= 0 || size.Height <= 0) return;
        if (IsFullscreen)
        {
            _pending = size;
            return;
        }

        Resize(size);
    }

    private static WindowResolution Current() => new(Math.Max(1, RL.GetScreenWidth()), Math.Max(1, RL.GetScreenHeight()));

    private void Resize(WindowResolution size)
    {
        if (RL.IsWindowMaximized()) RL.RestoreWindow();
        RL.SetWindowSize(size.Width, size.Height);
        _windowed = size;
        if (MonitorSize is { } monitor)
        {
            var origin = RL.GetMonitorPosition(RL.GetCurrentMonitor());
            RL.SetWindowPosition((int)origin.X + Math.Max(0, (monitor.Width - size.Width) / 2), (int)origin.Y + Math.Max(0, (monitor.Height - size.Height) / 2));
        }

        Log.Info($"Window sized to {size}.");
    }
}
