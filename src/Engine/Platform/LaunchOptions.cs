namespace Engine.Platform;

/// <summary>What the command line asked of one run of the game.</summary>
public sealed record LaunchOptions
{
    /// <summary>Scene to open instead of the menu.</summary>
    public string? Scene { get; init; }

    /// <summary>Quit after this many frames.</summary>
    public int? Frames { get; init; }

    /// <summary>Where to save the last frame as an image.</summary>
    public string? ScreenshotPath { get; init; }

    /// <summary>Where to save the last frame's 3D view alone, before the UI and adverts are drawn over it.</summary>
    public string? WorldScreenshotPath { get; init; }

    /// <summary>"ru" or "en"; overrides the system language.</summary>
    public string? Language { get; init; }

    public string? DataDir { get; init; }

    public bool Debug { get; init; }

    /// <summary>A JSON input script played instead of the keyboard and mouse.</summary>
    public string? InputScript { get; init; }

    public int? Seed { get; init; }

    /// <summary>How many bot contestants the red light room spawns instead of its usual crowd (for measuring).</summary>
    public int? Bots { get; init; }

    /// <summary>Measure frame times (and lift the frame cap) and print them at exit.</summary>
    public bool Bench { get; init; }

    public bool Help { get; init; }

    /// <summary>Print the registered scene names, one a line, and exit.</summary>
    public bool ListScenes { get; init; }

    /// <summary>Where to fetch the remote configuration from (http, https or file URL, or a path).</summary>
    public string? RemoteConfig { get; init; }

    /// <summary>No advert ever loads, so the no-fill paths can be tried by hand.</summary>
    public bool NoAdsFill { get; init; }

    /// <summary>Every purchase fails, so the purchase error path can be tried by hand.</summary>
    public bool PurchasesFail { get; init; }

    /// <summary>Run without a window or display on a fixed 1/60 s clock; needs <see cref="Frames"/>.</summary>
    public bool Headless { get; init; }

    /// <summary>Print the player's progress as one JSON line on standard output at exit.</summary>
    public bool DumpProgress { get; init; }

    /// <summary>A replay file to play instead of the menu: a watching run, which counts, pays and saves nothing.</summary>
    public string? ReplayPath { get; init; }

    /// <summary>Where to write the replay of each room run as it ends (the last one stays).</summary>
    public string? RecordPath { get; init; }
}
