namespace Engine.Platform;

/// <summary>Hands an already-checked URL to the desktop.</summary>
public interface IUrlLauncher
{
    /// <summary>Hands <paramref name="url"/> on; false when nothing here took it (no program to open links with).</summary>
    bool Launch(string url);

    /// <summary>Whether something on this machine opens links of <paramref name="scheme"/>; a launcher that cannot tell says yes.</summary>
    bool CanHandle(string scheme) => true;
}
