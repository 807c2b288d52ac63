namespace Engine.Platform;

/// <summary>Hands an already-checked URL to the desktop.</summary>
public interface IUrlLauncher
{
    void Launch(string url);

    /// <summary>Whether something on this machine opens links of <paramref name="scheme"/>; a launcher that cannot tell says yes.</summary>
    bool CanHandle(string scheme) => true;
}
