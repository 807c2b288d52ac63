namespace Stress.Disk;

/// <summary>
/// Where nothing can be mounted: a read-only or full disk is stood in for by a file put where the data folder was
/// (the folder itself moved aside), which fails every write as such a disk does, even for root.
/// </summary>
public sealed class InjectedDisk : IFaultyDisk
{
    private readonly string _root;
    private readonly string _away;

    public InjectedDisk(string why)
    {
        _root = Directory.CreateTempSubdirectory("quillorbit-disk-").FullName;
        DataDir = Path.Combine(_root, "data");
        _away = DataDir + ".away";
        Directory.CreateDirectory(DataDir);
        How = $"a file put in place of the data folder, by injection ({why})";
    }

    public string How { get; }

    public string DataDir { get; }

    public void Break(DiskFault fault)
    {
        if (fault == DiskFault.Vanished)
        {
            Directory.Delete(DataDir, recursive: true);
            return;
        }

        Directory.Move(DataDir, _away);
        File.WriteAllText(DataDir, "not a folder");
    }

    public void Mend(DiskFault fault)
    {
        if (fault == DiskFault.Vanished) return;
        File.Delete(DataDir);
        Directory.Move(_away, DataDir);
    }

    public void Dispose()
    {
        try
        {
            Directory.Delete(_root, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
