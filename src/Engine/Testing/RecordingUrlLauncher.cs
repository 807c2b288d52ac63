using Engine.Platform;

namespace Engine.Testing;

/// <summary>Keeps the URLs it was asked to open instead of opening them; handles the schemes it is told to.</summary>
public sealed class RecordingUrlLauncher : IUrlLauncher
{
    public List<string> Opened { get; } = new();

    /// <summary>The schemes something here "handles"; web links by default, as on a desktop without a store app.</summary>
    public HashSet<string> HandledSchemes { get; } = new(StringComparer.OrdinalIgnoreCase) { "http", "https" };

    /// <summary>Launches report that nothing took the link, as on a desktop without a program to open links with.</summary>
    public bool Fails { get; set; }

    public bool Launch(string url)
    {
        Opened.Add(url);
        return !Fails;
    }

    public bool CanHandle(string scheme) => HandledSchemes.Contains(scheme);
}
