/*
 * Checks ReceiptBook, which stores signed purchase receipts in a data folder and grants only those
 * it can verify. Open creates a book and loads it, so opening a second book on the same folder
 * shows what is on disk and not what the first one remembers. The tests tamper with the files,
 * change the key, damage the file, block the folder and leave it out, and check both what is
 * granted and what is kept.
 */
using Engine.Core;
using Game.Services.Purchases;
using Engine.Testing;
using Game.Tests.Persistence;

namespace Game.Tests.Services.Purchases;

public class ReceiptBookTests
{
    /// <summary>
    /// The bytes 1, 2, 3 and so on up to the key length: a fixed key, so that books opened without
    /// one of their own can verify each other's receipts.
    /// </summary>
    private static readonly byte[] _key = Enumerable.Range(1, PurchaseSettings.KeyBytes).Select(i => (byte)i).ToArray();

    private static ReceiptBook Open(string folder, byte[]? key = null)
    {
        var book = new ReceiptBook(folder, key ?? _key);
        book.Load();
        return book;
    }

    [Fact]
    public void Receipts_are_kept_in_the_data_folder_and_read_back()
    {
        using var dir = new TempDataDir();
        var book = Open(dir.Path);
        Assert.False(book.Has(StoreProducts.NoAds));
        book.Add(StoreProducts.Coins399, DateTime.UtcNow);
        book.Add(StoreProducts.Coins99, DateTime.UtcNow);

        var again = Open(dir.Path);
        Assert.True(again.Has(StoreProducts.Coins399));
        Assert.True(again.Has(StoreProducts.Coins99));
        Assert.False(again.Has(StoreProducts.NoAds));
        Assert.Equal(0, again.Rejected);
    }

    /// <summary>
    /// Each action gets the folder under test and a second one. The first two cases break the match
    /// between a receipt and its signature. The last two leave the receipts themselves intact and
    /// show that they are tied to the installation id of their own folder.
    /// </summary>
    public static TheoryData<string, Action<string, string>> Tampering() => new()
    {
        { "a receipt's product changed", (mine, _) => Rewrite(mine, t => t.Replace(StoreProducts.Coins99, StoreProducts.NoAds, StringComparison.Ordinal)) },
        { "a receipt's signature changed", (mine, _) => Rewrite(mine, t => t.Replace("\"signature\": \"", "\"signature\": \"AAAA", StringComparison.Ordinal)) },
        { "the file copied into another data folder", (mine, other) => File.Copy(Path.Combine(other, ReceiptBook.FileName), Path.Combine(mine, ReceiptBook.FileName), overwrite: true) },
        { "the installation id replaced", (mine, _) => File.WriteAllText(Path.Combine(mine, ReceiptBook.InstallationFileName), new string('a', 32)) },
    };

    [Theory]
    [MemberData(nameof(Tampering))]
    public void Edited_or_copied_receipts_grant_nothing_and_are_kept_as_they_were(string what, Action<string, string> tamper)
    {
        using var mine = new TempDataDir();
        using var other = new TempDataDir();
        // The other folder holds a genuine receipt for NoAds, so in the copy case it is refused
        // only because it belongs elsewhere.
        Open(other.Path).Add(StoreProducts.NoAds, DateTime.UtcNow);
        var book = Open(mine.Path);
        book.Add(StoreProducts.Coins99, DateTime.UtcNow);

        tamper(mine.Path, other.Path);
        // Read before the book is opened again, to have the tampered text to compare with after
        // the rewrite.
        string tampered = File.ReadAllText(Path.Combine(mine.Path, ReceiptBook.FileName));
        using var log = new LogCapture();
        var reread = Open(mine.Path);
        Assert.False(reread.Has(StoreProducts.NoAds), what);
        Assert.True(reread.Rejected > 0, what);
        Assert.Single(log.Of(LogLevel.Warning));

        // A new purchase adds its receipt and leaves the ones it could not verify in the file.
        reread.Add(StoreProducts.Coins299, DateTime.UtcNow);
        string rewritten = File.ReadAllText(Path.Combine(mine.Path, ReceiptBook.FileName));
        Assert.True(Open(mine.Path).Has(StoreProducts.Coins299));
        // The comma is trimmed because it depends on what follows the property and not on the
        // signature, which must reappear unchanged.
        foreach (var line in tampered.Split('\n').Select(l => l.Trim()).Where(l => l.StartsWith("\"signature\"", StringComparison.Ordinal)))
        {
            Assert.Contains(line.TrimEnd(','), rewritten, StringComparison.Ordinal);
        }
    }

    [Fact]
    public void Receipts_signed_with_another_key_grant_nothing()
    {
        using var dir = new TempDataDir();
        Open(dir.Path).Add(StoreProducts.NoAds, DateTime.UtcNow);
        // XOR with a value other than zero changes every byte and keeps the length, so the key is
        // well formed but wrong.
        var otherKey = _key.Select(b => (byte)(b ^ 0x5A)).ToArray();
        Assert.False(Open(dir.Path, otherKey).Has(StoreProducts.NoAds));
    }

    /// <summary>
    /// The three contents fail at different depths: no JSON at all, JSON whose root is not an
    /// object, and an object whose receipts are not a list.
    /// </summary>
    [Theory]
    [InlineData("not json at all")]
    [InlineData("[1, 2, 3]")]
    [InlineData("{\"receipts\": 7}")]
    public void A_damaged_file_is_moved_aside_and_read_as_empty(string content)
    {
        using var dir = new TempDataDir();
        string path = Path.Combine(dir.Path, ReceiptBook.FileName);
        File.WriteAllText(path, content);
        using var log = new LogCapture();
        var book = Open(dir.Path);
        Assert.Empty(book.Receipts);
        Assert.False(File.Exists(path));
        // The end of the new name varies, so the file is found by pattern, and exactly one must
        // match.
        var aside = Directory.GetFiles(dir.Path, ReceiptBook.FileName + ".damaged-*");
        Assert.Equal(content, File.ReadAllText(Assert.Single(aside)));
        Assert.Contains(log.Of(LogLevel.Warning), l => l.Contains("moved", StringComparison.Ordinal) || l.Contains("kept it as", StringComparison.Ordinal));

        book.Add(StoreProducts.NoAds, DateTime.UtcNow);
        Assert.True(Open(dir.Path).Has(StoreProducts.NoAds));
    }

    [Fact]
    public void A_purchase_made_while_the_disk_refuses_writes_is_written_once_it_takes_them_again()
    {
        using var dir = new TempDataDir();
        string folder = Path.Combine(dir.Path, "data");
        // A file with the folder's name makes each write fail until it is deleted below.
        File.WriteAllText(folder, "a file where the folder should be");
        using var log = new LogCapture();
        Log.WriteToStderr = false;
        var book = new ReceiptBook(folder, _key);
        book.Load();
        book.Add(StoreProducts.NoAds, DateTime.UtcNow);
        book.Add(StoreProducts.Coins399, DateTime.UtcNow);
        // The receipt counts at once although it could not be written; HasUnwritten reports that
        // the disk is behind.
        Assert.True(book.Has(StoreProducts.NoAds));
        Assert.True(book.HasUnwritten);
        // Twice the retry interval is long enough for writes to be tried and to fail again, yet
        // the log must hold just one warning.
        for (int i = 0; i < ReceiptBook.RetryEveryFrames * 2; i++) book.RetryUnwritten();
        Assert.Single(log.Warnings);

        File.Delete(folder);
        // With the obstacle gone, one retry interval must be enough. The loop stops early as soon
        // as everything is written.
        for (int i = 0; i < ReceiptBook.RetryEveryFrames && book.HasUnwritten; i++) book.RetryUnwritten();
        Assert.False(book.HasUnwritten);
        var again = Open(folder);
        Assert.True(again.Has(StoreProducts.NoAds));
        Assert.True(again.Has(StoreProducts.Coins399));
        Assert.Equal(0, again.Rejected);
    }

    [Fact]
    public void Without_a_folder_the_receipts_live_in_memory()
    {
        // With a null folder there is no file to load or write, so the receipt lasts only as long
        // as this book.
        var book = new ReceiptBook(null, _key);
        book.Load();
        book.Add(StoreProducts.NoAds, DateTime.UtcNow);
        Assert.True(book.Has(StoreProducts.NoAds));
    }

    private static void Rewrite(string folder, Func<string, string> change)
    {
        string path = Path.Combine(folder, ReceiptBook.FileName);
        File.WriteAllText(path, change(File.ReadAllText(path)));
    }
}
