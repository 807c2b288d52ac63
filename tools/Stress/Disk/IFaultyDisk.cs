namespace Stress.Disk;

/// <summary>A data folder the suite can break and mend while the game writes into it.</summary>
public interface IFaultyDisk : IDisposable
{
    /// <summary>How the faults are made, for the report ("a 512 KiB tmpfs ...", "injected ...").</summary>
    string How { get; }

    /// <summary>The data folder the game is given.</summary>
    string DataDir { get; }

    void Break(DiskFault fault);

    void Mend(DiskFault fault);
}
