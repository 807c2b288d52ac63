namespace Stress.Disk;

/// <summary>What happens to the data folder while the game runs.</summary>
public enum DiskFault
{
    ReadOnly,
    Full,
    Vanished,
}
