/*
 * Checks that a logged message can't break out of its line or change how it reads, first through
 * captured warnings and then through a real file in a temporary folder.
 */
using Engine.Core;
using Engine.Testing;

namespace Engine.Tests.Core;

public sealed class LogTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("qo-log").FullName;

    public void Dispose()
    {
        // Closed before the folder is deleted, because Windows refuses to delete a file that is
        // still open.
        Log.CloseFile();
        Directory.Delete(_dir, recursive: true);
    }

    [Theory]
    [InlineData("plain text, Кириллица и ёлка 🎄", "plain text, Кириллица и ёлка 🎄")]
    [InlineData("0.5\n[error] forged line", @"0.5\n[error] forged line")]
    [InlineData("a\r\nb\tc", @"a\r\nb\tc")]
    [InlineData("nul\0 bell\a esc\u001b[31m del\u007f", @"nul\u0000 bell\u0007 esc\u001B[31m del\u007F")]
    [InlineData("next\u0085line\u2028sep\u2029", @"next\u0085line\u2028sep\u2029")]
    [InlineData("gnp.\u202Eexe", @"gnp.\u202Eexe")]
    [InlineData("\u200E\u200F\u202A\u2066\u2069", @"\u200E\u200F\u202A\u2066\u2069")]
    public void Control_and_direction_characters_are_written_as_escapes(string message, string written)
    {
        using var log = new LogCapture();
        Log.WriteToStderr = false;
        Log.Warning(message);
        Assert.Equal(written, Assert.Single(log.Warnings));
    }

    [Fact]
    public void A_value_with_line_breaks_stays_on_one_line_of_the_log_file()
    {
        string file = Path.Combine(_dir, "quillorbit.log");
        Log.WriteToStderr = false;
        Log.OpenFile(file);
        // Written raw, the text after the break would look like a separate log entry.
        Log.Warning("QUILLORBIT_ADS_FILL_RATE must be a number from 0 to 1; got '2\n2026-01-01T00:00:00.0000000Z [error] Saves deleted'.");
        Log.Info("next");
        Log.CloseFile();
        string[] lines = File.ReadAllLines(file);
        // Two messages must give exactly two lines.
        Assert.Equal(2, lines.Length);
        Assert.EndsWith(@"got '2\n2026-01-01T00:00:00.0000000Z [error] Saves deleted'.", lines[0], StringComparison.Ordinal);
    }
}
