namespace Stress.Disk;

/// <summary>
/// A small tmpfs of its own, mounted in the suite's private mount namespace: read-only by a read-only bind mount
/// over the data folder, full by a file that takes every free byte, vanished by deleting the folder.
/// </summary>
public sealed class MountedDisk : IFaultyDisk
{
    public const int SizeKiB = 512;

    private readonly string _root;
    private readonly string _filler;

    private MountedDisk(string root)
    {
        _root = root;
        _filler = Path.Combine(root, "filler");
        DataDir = Path.Combine(root, "data");
        Directory.CreateDirectory(DataDir);
    }

    public string How => $"a {SizeKiB} KiB tmpfs in a private mount namespace";

    public string DataDir { get; }

    /// <summary>The disk, or null (with why) when this machine does not let the suite mount one.</summary>
    public static MountedDisk? TryCreate(out string why)
    {
        string root = Directory.CreateTempSubdirectory("quillorbit-disk-").FullName;
        var (ok, output) = ShellCommand.Run("mount", "-t", "tmpfs", "-o", $"size={SizeKiB}k", "tmpfs", root);
        why = output;
        if (ok) return new MountedDisk(root);
        Directory.Delete(root);
        return null;
    }

    public void Break(DiskFault fault)
    {
        switch (fault)
        {
            case DiskFault.ReadOnly:
                Must("mount", "--bind", DataDir, DataDir);
                Must("mount", "-o", "remount,bind,ro", DataDir);
                break;
            case DiskFault.Full:
                Fill();
                break;
            case DiskFault.Vanished:
                Directory.Delete(DataDir, recursive: true);
                break;
        }
    }

    public void Mend(DiskFault fault)
    {
        if (fault == DiskFault.ReadOnly) Must("umount", DataDir);
        else if (fault == DiskFault.Full) File.Delete(_filler);
    }

    public void Dispose()
    {
        ShellCommand.Run("umount", DataDir);
        ShellCommand.Run("umount", _root);
        try
        {
            Directory.Delete(_root, recursive: true);
        }
        catch (IOException)
        {
        }
    }

    private static void Must(string file, params string[] args)
    {
        var (ok, output) = ShellCommand.Run(file, args);
        if (!ok) throw new InvalidOperationException($"{file} {string.Join(' ', args)} failed: {output}");
    }

    private void Fill()
    {
        var block = new byte[4096];
        using var fs = new FileStream(_filler, FileMode.Create, FileAccess.Write, FileShare.None, 1);
        try
        {
            while (true) fs.Write(block);
        }
        catch (IOException)
        {
            // Every block the disk had is taken.
        }
    }
}
