namespace Engine.Platform;

/// <summary>Hands an already-checked URL to the desktop.</summary>
public interface IUrlLauncher
{
    void Launch(string url);
}
