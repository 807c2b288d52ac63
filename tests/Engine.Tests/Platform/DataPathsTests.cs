/*
 * Tests DataPaths.Problem, which returns null for a folder that can be written to and otherwise a
 * text with the reason. Each test works under its own temporary folder, made with the instance and
 * deleted by Dispose.
 */
using Engine.Platform;

namespace Engine.Tests.Platform;

public sealed class DataPathsTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("qo-data").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [Theory]
    [InlineData("a file", "it is a file, not a folder")]
    [InlineData("a folder under a file", "it cannot be used")]
    [InlineData("/dev/null", "it is a file, not a folder")]
    [InlineData("/proc/self/qo-saves", "it cannot be")]
    [InlineData("nul\0char", "it is not a usable path")]
    public void A_folder_the_game_cannot_write_is_refused_with_the_reason(string what, string reason)
    {
        // The cases rely on Unix paths such as /dev/null and /proc, so on Windows the test passes
        // without checking anything.
        if (OperatingSystem.IsWindows()) return;
        string file = Path.Combine(_dir, "file");
        File.WriteAllText(file, "");
        string dir = what switch
        {
            "a file" => file,
            "a folder under a file" => Path.Combine(file, "saves"),
            _ => what,
        };
        Assert.StartsWith(reason, DataPaths.Problem(dir), StringComparison.Ordinal);
    }

    [Fact]
    public void A_missing_folder_is_made_and_nothing_is_left_in_it()
    {
        string dir = Path.Combine(_dir, "new", "saves");
        Assert.Null(DataPaths.Problem(dir));
        Assert.True(Directory.Exists(dir));
        // Finding out whether the folder is writable must leave no trial file behind.
        Assert.Empty(Directory.GetFileSystemEntries(dir));
    }
}
