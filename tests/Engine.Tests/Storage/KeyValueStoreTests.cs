using System.Text;
using Engine.Core;
using Engine.Storage;
using Engine.Testing;

namespace Engine.Tests.Storage;

public sealed class KeyValueStoreTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "qo-store-" + Guid.NewGuid().ToString("N"));

    public KeyValueStoreTests() => Directory.CreateDirectory(_dir);

    private string StorePath => Path.Combine(_dir, "prefs.json");

    public void Dispose()
    {
        foreach (var f in Directory.GetFiles(_dir))
        {
            if (new FileInfo(f).LinkTarget is null) File.SetAttributes(f, FileAttributes.Normal);
        }

        Directory.Delete(_dir, recursive: true);
    }

    [Fact]
    public void Values_round_trip_through_the_file_without_leaving_a_temporary_file()
    {
        var s = new KeyValueStore(StorePath);
        s.SetString("progressPlayer", "Привет, \"мир\" ✓");
        s.SetString("pg", "12345");
        s.SetString("gone", "x");
        s.DeleteKey("gone");
        Assert.True(s.Flush());

        var again = new KeyValueStore(StorePath);
        Assert.Equal("Привет, \"мир\" ✓", again.GetString("progressPlayer"));
        Assert.Equal("12345", again.GetString("pg"));
        Assert.False(again.HasKey("gone"));
        Assert.Equal(new[] { "prefs.json" }, Directory.GetFiles(_dir).Select(Path.GetFileName));
        Assert.Contains("\"pg\"", File.ReadAllText(StorePath, Encoding.UTF8));
    }

    public static TheoryData<string, byte[]> DamagedFiles() => new()
    {
        { "cut off mid-write", Encoding.UTF8.GetBytes("{\"coins\": \"12\", \"pg\": \"34") },
        { "garbage", [0xFF, 0xFE, 0x00, 0x13, 0x37, 0x42] },
        { "not an object", Encoding.UTF8.GetBytes("[1, 2, 3]") },
        { "a non-string value", Encoding.UTF8.GetBytes("{\"coins\": 12}") },
        { "null", Encoding.UTF8.GetBytes("null") },
    };

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void A_damaged_file_loads_as_empty_and_is_kept_aside(string what, byte[] content)
    {
        File.WriteAllBytes(StorePath, content);
        using var log = new LogCapture();
        var s = new KeyValueStore(StorePath);
        Assert.True(s.Count == 0, what);
        Assert.Single(log.Warnings);
        var aside = Directory.GetFiles(_dir, "prefs.json.damaged-*");
        Assert.Single(aside);
        Assert.Equal(content, File.ReadAllBytes(aside[0]));
        Assert.False(File.Exists(StorePath));
    }

    [Fact]
    public void A_leftover_temporary_file_from_a_killed_write_is_ignored_and_removed()
    {
        var s = new KeyValueStore(StorePath);
        s.SetString("k", "old");
        s.Flush();
        File.WriteAllText(StorePath + ".tmp", "{\"k\": \"half");
        var again = new KeyValueStore(StorePath);
        Assert.Equal("old", again.GetString("k"));
        Assert.False(File.Exists(StorePath + ".tmp"));
    }

    [Theory]
    [InlineData("fifo")]
    [InlineData("folder")]
    [InlineData("/dev/zero")]
    [InlineData("/dev/null")]
    public void A_store_path_that_is_no_regular_file_is_moved_aside_and_the_game_starts_fresh(string kind)
    {
        if (OperatingSystem.IsWindows()) return;
        switch (kind)
        {
            case "fifo":
                using (var mk = System.Diagnostics.Process.Start("mkfifo", StorePath)) mk.WaitForExit();
                break;
            case "folder":
                Directory.CreateDirectory(StorePath);
                break;
            default:
                File.CreateSymbolicLink(StorePath, kind);
                break;
        }

        using var log = new LogCapture();
        KeyValueStore? s = null;

        // Reading a FIFO would wait for a writer that never comes: the load runs aside so a hang fails the test.
        var load = new Thread(() => s = new KeyValueStore(StorePath)) { IsBackground = true };
        load.Start();
        Assert.True(load.Join(TimeSpan.FromSeconds(20)), $"loading a store that is a {kind} never finished");

        Assert.Equal(0, s!.Count);
        Assert.Single(log.Warnings);
        Assert.Single(Directory.GetFileSystemEntries(_dir, "prefs.json.damaged-*"));
        s.SetString("k", "v");
        Assert.True(s.Flush());
        Assert.Equal("v", new KeyValueStore(StorePath).GetString("k"));
    }

    [Fact]
    public void A_folder_can_be_flushed_to_the_disk_and_a_missing_one_says_so()
    {
        Assert.True(DirectorySync.Flush(_dir));
        Assert.False(DirectorySync.Flush(Path.Combine(_dir, "missing")));
    }

    [Fact]
    public void A_failing_write_is_logged_kept_dirty_and_retried_after_the_next_change()
    {
        string blocked = Path.Combine(_dir, "blocked");
        File.WriteAllText(blocked, "a file where a folder should be");
        var s = new KeyValueStore(Path.Combine(blocked, "prefs.json"));
        s.SetString("k", "v");
        Log.WriteToStderr = false;
        Assert.False(s.Flush());
        Assert.True(s.IsDirty);
        Assert.Equal(1, s.FailedWrites);
        Assert.False(s.Flush());
        Assert.Equal(1, s.FailedWrites);
        s.SetString("k", "w");
        Assert.False(s.Flush());
        Assert.Equal(2, s.FailedWrites);
    }
}
