/*
 * Exercises a string store that lives in memory and is written to a JSON file by Flush. The tests
 * work in a fresh temporary folder per test instance, and usually open a second store on the same
 * path to see what really reached the disk. Beyond the plain round trip they cover damaged
 * content, paths that are not regular files, refused writes with later retries, and a folder that
 * disappears. LogCapture collects the messages, because how often the store warns is part of what
 * is checked.
 */
using System.Text;
using Engine.Core;
using Engine.Storage;
using Engine.Testing;

namespace Engine.Tests.Storage;

public sealed class KeyValueStoreTests : IDisposable
{
    /// <summary>
    /// The test framework builds a new instance for each test case, so the GUID gives each case its
    /// own folder and leftovers from one cannot reach another.
    /// </summary>
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "qo-store-" + Guid.NewGuid().ToString("N"));

    public KeyValueStoreTests() => Directory.CreateDirectory(_dir);

    private string StorePath => Path.Combine(_dir, "prefs.json");

    public void Dispose()
    {
        foreach (var f in Directory.GetFiles(_dir))
        {
            // A read-only file can block deletion on Windows, so attributes are reset first. Links
            // are passed over, since some tests link the store path to a device such as /dev/zero.
            if (new FileInfo(f).LinkTarget is null) File.SetAttributes(f, FileAttributes.Normal);
        }

        // Recursive, because some tests leave subfolders behind. A link is removed as a link; its
        // target is not touched.
        Directory.Delete(_dir, recursive: true);
    }

    [Fact]
    public void Values_round_trip_through_the_file_without_leaving_a_temporary_file()
    {
        var s = new KeyValueStore(StorePath);
        // Cyrillic letters, quotes and a check mark make the value depend on both JSON escaping
        // and the text encoding.
        s.SetString("progressPlayer", "Привет, \"мир\" ✓");
        s.SetString("pg", "12345");
        s.SetString("gone", "x");
        // Deleted before the first flush, so the key must not appear in the file at all.
        s.DeleteKey("gone");
        Assert.True(s.Flush());

        var again = new KeyValueStore(StorePath);
        Assert.Equal("Привет, \"мир\" ✓", again.GetString("progressPlayer"));
        Assert.Equal("12345", again.GetString("pg"));
        Assert.False(again.HasKey("gone"));
        // The folder listing must hold exactly one name, which also rules out a leftover .tmp
        // file.
        Assert.Equal(new[] { "prefs.json" }, Directory.GetFiles(_dir).Select(Path.GetFileName));
        Assert.Contains("\"pg\"", File.ReadAllText(StorePath, Encoding.UTF8));
    }

    /// <summary>
    /// Each row pairs a label, shown when the count check fails, with the raw file bytes. Several
    /// rows are valid JSON that still must be rejected: an array, a bare null, and an object whose
    /// value is a number. The 5000-character value would push a warning that quotes it past the
    /// 300-character limit asserted below.
    /// </summary>
    public static TheoryData<string, byte[]> DamagedFiles() => new()
    {
        { "cut off mid-write", Encoding.UTF8.GetBytes("{\"coins\": \"12\", \"pg\": \"34") },
        { "garbage", [0xFF, 0xFE, 0x00, 0x13, 0x37, 0x42] },
        { "not an object", Encoding.UTF8.GetBytes("[1, 2, 3]") },
        { "a non-string value", Encoding.UTF8.GetBytes("{\"coins\": 12}") },
        { "null", Encoding.UTF8.GetBytes("null") },
        { "a long value cut off before its end", Encoding.UTF8.GetBytes("{\"pg\": \"" + new string('A', 5000) + "\" x") },
    };

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void A_damaged_file_loads_as_empty_and_is_kept_aside(string what, byte[] content)
    {
        File.WriteAllBytes(StorePath, content);
        using var log = new LogCapture();
        var s = new KeyValueStore(StorePath);
        Assert.True(s.Count == 0, what);

        // One short line: where the file went wrong, never the saved text itself.
        Assert.InRange(Assert.Single(log.Warnings).Length, 1, 300);
        var aside = Directory.GetFiles(_dir, "prefs.json.damaged-*");
        Assert.Single(aside);
        // The bytes must match exactly: the damaged file is moved, not rewritten, so its content
        // can still be recovered by hand.
        Assert.Equal(content, File.ReadAllBytes(aside[0]));
        Assert.False(File.Exists(StorePath));
    }

    [Fact]
    public void A_leftover_temporary_file_from_a_killed_write_is_ignored_and_removed()
    {
        var s = new KeyValueStore(StorePath);
        s.SetString("k", "old");
        s.Flush();
        // Imitates a process killed between writing the temporary file and putting it in place:
        // prefs.json still holds "old" while the .tmp beside it is cut off. Loading must use the
        // first and delete the second.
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
        // mkfifo and the /dev paths are Unix things, so on Windows the cases end here without
        // checking anything.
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
                // For the device cases kind is itself the link target. Reading /dev/zero never
                // reaches an end and /dev/null is empty at once, so the two fail in different ways
                // if opened as a normal file.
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
        // Looks for file system entries rather than files, because in the "folder" case the thing
        // moved aside is a directory.
        Assert.Single(Directory.GetFileSystemEntries(_dir, "prefs.json.damaged-*"));
        // With the obstacle out of the way, the same path must accept a normal save and load.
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
    public void A_disk_that_refuses_writes_is_logged_once_and_the_store_is_saved_once_it_takes_them_again()
    {
        // A file where the folder should be fails every write the way a read-only or full disk does, even for root.
        string blocked = Path.Combine(_dir, "blocked");
        File.WriteAllText(blocked, "a file where a folder should be");
        var s = new KeyValueStore(Path.Combine(blocked, "prefs.json"));
        using var log = new LogCapture();
        Log.WriteToStderr = false;
        s.SetString("k", "v");
        // The first failed try. The value stays in memory, so the store is both dirty and failing.
        Assert.False(s.Flush());
        Assert.True(s.IsDirty);
        Assert.True(s.IsFailing);

        // Without a change the store waits a while before it tries again; a change is tried at once.
        for (int i = 1; i < KeyValueStore.RetryEveryFlushes; i++) Assert.False(s.Flush());
        // The loop made RetryEveryFlushes - 1 calls that returned false without touching the disk,
        // so the count is still 1. The next call is number RetryEveryFlushes since the failure and
        // does try, giving 2.
        Assert.Equal(1, s.FailedWrites);
        Assert.False(s.Flush());
        Assert.Equal(2, s.FailedWrites);
        s.SetString("k", "w");
        Assert.False(s.Flush());
        // The changed value skips the wait, so this flush is a real third try. Three failures have
        // still produced one warning.
        Assert.Equal(3, s.FailedWrites);
        Assert.Single(log.Warnings);
        Assert.Equal("w", s.GetString("k"));

        // The disk comes back: the next try writes what was kept in memory, without a further change.
        File.Delete(blocked);
        // The change made just before was already tried, so the store is waiting again. Up to
        // RetryEveryFlushes refused calls are allowed before the test gives up, which also keeps
        // the loop from running forever.
        int calls = 0;
        while (!s.Flush()) Assert.True(++calls <= KeyValueStore.RetryEveryFlushes, "the store never tried again");
        Assert.False(s.IsDirty);
        Assert.False(s.IsFailing);
        // "blocked" was a file and has been deleted, so a successful save also means the store
        // created the folder.
        Assert.Equal("w", new KeyValueStore(Path.Combine(blocked, "prefs.json")).GetString("k"));
        Assert.Contains(log.Texts, t => t.StartsWith("Saving works again", StringComparison.Ordinal));
        Assert.Equal(2, log.Warnings.Count());
    }

    [Fact]
    public void A_data_folder_that_vanishes_is_made_again_with_the_whole_store_and_the_log_follows_it()
    {
        string data = Path.Combine(_dir, "data");
        string logFile = Path.Combine(data, "quillorbit.log");
        Log.WriteToStderr = false;
        // The log file sits in the same folder as the store, so deleting the folder takes both
        // away.
        Log.OpenFile(logFile);
        try
        {
            var s = new KeyValueStore(Path.Combine(data, "prefs.json"));
            s.SetString("a", "1");
            Assert.True(s.Flush());
            Directory.Delete(data, recursive: true);

            using var log = new LogCapture();
            s.SetString("b", "2");
            Assert.True(s.Flush());
            var again = new KeyValueStore(Path.Combine(data, "prefs.json"));
            // Only "b" changed after the folder was deleted. Finding "a" as well shows that a
            // flush writes the whole store and not just the changes.
            Assert.Equal(("1", "2"), (again.GetString("a"), again.GetString("b")));
            Assert.Contains("had vanished", Assert.Single(log.Warnings));
            Log.Info("after the folder came back");
        }
        finally
        {
            // Log is static, so the file is closed even when an assertion fails; otherwise later
            // tests would go on writing to it. Closing also comes before the file is read below.
            Log.CloseFile();
        }

        Assert.Contains("after the folder came back", File.ReadAllText(logFile));
    }
}
