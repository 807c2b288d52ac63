using Engine.Platform;

namespace Game.Core.Settings;

/// <summary>The window sizes the settings offer, all 16:9 like the screens are laid out for.</summary>
public static class WindowSizes
{
    public static readonly WindowResolution Default = new(1280, 720);

    public static readonly IReadOnlyList<WindowResolution> All =
    [
        new(960, 540),
        Default,
        new(1600, 900),
        new(1920, 1080),
        new(2560, 1440),
    ];

    /// <summary>The sizes that fit on <paramref name="monitor"/> (all of them when it is unknown); the smallest is always offered.</summary>
    public static IReadOnlyList<WindowResolution> Fitting(WindowResolution? monitor)
    {
        if (monitor is not { } area) return All;
        var fitting = All.Where(s => s.FitsIn(area)).ToList();
        if (fitting.Count == 0) fitting.Add(All[0]);
        return fitting;
    }

    /// <summary>The size to open with: <paramref name="wanted"/>, or the largest that fits when the monitor is smaller.</summary>
    public static WindowResolution ForMonitor(WindowResolution wanted, WindowResolution? monitor)
    {
        var fitting = Fitting(monitor);
        return fitting.Contains(wanted) ? wanted : fitting.LastOrDefault(s => s.Width <= wanted.Width, fitting[0]);
    }
}
