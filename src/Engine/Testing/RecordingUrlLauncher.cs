using Engine.Platform;

namespace Engine.Testing;

/// <summary>Keeps the URLs it was asked to open instead of opening them.</summary>
public sealed class RecordingUrlLauncher : IUrlLauncher
{
    public List<string> Opened { get; } = new();

    public void Launch(string url) => Opened.Add(url);
}
