using Engine.Platform;

namespace Engine.Core;

/// <summary>How a host is set up: where it keeps data, its language and build flags, its clock and input.</summary>
public sealed record HostOptions
{
    /// <summary>Folder for prefs.json and the log; null keeps the store in memory and writes no log file.</summary>
    public string? DataDir { get; init; }

    public SystemLanguage Language { get; init; } = SystemLanguage.English;

    public bool IsDebugBuild { get; init; }

    public int? Seed { get; init; }

    public IClock? Clock { get; init; }

    public Engine.Input.IInputSource? InputSource { get; init; }

    public IUrlLauncher? UrlLauncher { get; init; }

    /// <summary>Folder holding the data assets; defaults to "resources" beside the program.</summary>
    public string? ResourcesDir { get; init; }
}
