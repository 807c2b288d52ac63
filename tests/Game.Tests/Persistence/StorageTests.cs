/*
 * Tests the path of a save from StoragerController through encryption and hashing into the
 * key-value store, and back. Each slot has two entries: the encrypted text, and an encrypted hash
 * computed over that encrypted text. Load checks the hash before the text is decrypted, and gives
 * an empty string when either step fails. The tests write a save, damage the store directly or
 * change the active secrets, then look at what Load returns and what was logged. The controllers
 * are shared instances that work on the most recently created Harness.
 */
using Engine.Core;
using Engine.Testing;
using Game.Persistence;

namespace Game.Tests.Persistence;

public sealed class StorageTests : IDisposable
{
    private const string DataKey = "progressPlayer";
    private const string HashKey = "pg";
    private const string TestPhrase = "Test-Passphrase-0123456789abcd";
    private static readonly byte[] _testSalt = Convert.FromHexString("000102030405060708090a0b0c");

    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so store and log start afresh
    /// each time. This harness is a debug one, which the tests that expect an error line depend on.
    /// </summary>
    private readonly Harness _harness = Harness.Create(debug: true);
    private readonly LogCapture _log = new();

    public void Dispose()
    {
        _log.Dispose();
        _harness.Dispose();
    }

    /// <summary>
    /// Looked up at each use, since some tests create a second harness and then expect Save and
    /// Load to work on that one. Store, by contrast, stays with the harness of this class.
    /// </summary>
    private static StoragerController Storager => StoragerController.Instance();

    private static CryptoController Crypto => CryptoController.Instance();

    private Engine.Storage.KeyValueStore Store => _harness.Host.Store;

    /// <summary>
    /// Compares the whole line letter for letter, so this text must change together with the logged
    /// one. A count, not a flag, lets the tests notice a line that is written twice.
    /// </summary>
    private int HackLines => _log.Of(LogLevel.Error).Count(l => l == "Is Hack Progress, return string emprt.");

    /// <summary>
    /// The texts go beyond ASCII, including an emoji that takes two UTF-16 units. The slot that was
    /// not saved must stay empty, which shows that the text went to one slot.
    /// </summary>
    [Theory]
    [InlineData("{\"coins\":5}")]
    [InlineData("{\"RedLightRoom\":\"Выполнено!\",\"emoji\":\"🎄 ёлка\"}")]
    [InlineData("日本語のテキスト")]
    [InlineData("")]
    public void A_saved_document_loads_back_identically(string json)
    {
        Storager.Save(StorageSlot.Progress, json);
        Assert.Equal(json, Storager.Load(StorageSlot.Progress));
        Assert.Equal(string.Empty, Storager.Load(StorageSlot.GlobalSettings));
    }

    [Fact]
    public void Slots_use_their_own_keys()
    {
        Storager.Save(StorageSlot.GlobalSettings, "{\"noAdsV2\":true}");
        Storager.Save(StorageSlot.Progress, "{\"coins\":7}");
        // Two slots with two keys each give exactly these four. They are sorted first, so the test
        // does not depend on the order in which the store lists them.
        Assert.Equal(new[] { "globalSettings", "gs", "pg", "progressPlayer" }, Store.Keys.Order(StringComparer.Ordinal));
        Assert.Equal("{\"noAdsV2\":true}", Storager.Load(StorageSlot.GlobalSettings));
        Assert.Equal("{\"coins\":7}", Storager.Load(StorageSlot.Progress));
    }

    /// <summary>
    /// Fixed secrets must give fixed ciphertext, so nothing random may enter the encryption. A
    /// change to key derivation, cipher or text encoding would make existing saves unreadable and
    /// fails here, where a plain round trip would still pass.
    /// </summary>
    [Theory]
    [InlineData("{\"coins\":5}", "Ka7kroiik2WgkacybGkZU2gDidFaO8HH8MUAyW7MBNE=")]
    [InlineData("Ёлка 🎄", "EgNvwiF18TaqcoIJGRXEQg==")]
    public void Encryption_matches_an_independent_implementation(string text, string expected)
    {
        // Expected values come from a stock PBKDF2 and the openssl command line with the same secrets.
        using var scope = new SettingsScope(StorageSettings.Create(TestPhrase, _testSalt, 0));
        Assert.Equal(expected, Crypto.Encrypt(text));
        Assert.Equal(text, Crypto.Decrypt(expected));
    }

    [Fact]
    public void Decrypt_restores_plus_signs_that_came_back_as_spaces()
    {
        // Searches the ciphertexts of "text 0" to "text 49" for one with a plus sign, because
        // without one the Replace below would change nothing and prove nothing. First stops at the
        // first match, and throws if there is none.
        string cipher = Enumerable.Range(0, 50).Select(i => Crypto.Encrypt("text " + i)).First(c => c.Contains('+', StringComparison.Ordinal));
        Assert.Equal(Crypto.Decrypt(cipher), Crypto.Decrypt(cipher.Replace('+', ' ')));
    }

    /// <summary>
    /// "AAAA" is valid base64 for three bytes, so it gets past the decoding and has to be refused
    /// as ciphertext.
    /// </summary>
    [Theory]
    [InlineData("not base64 at all!")]
    [InlineData("AAAA")]
    [InlineData("")]
    public void Decrypt_of_something_that_is_no_ciphertext_gives_empty_text(string value)
    {
        Assert.False(Crypto.TryDecrypt(value, out _));
        Assert.Equal(string.Empty, Crypto.Decrypt(value));
    }

    [Fact]
    public void Changing_one_character_of_the_data_is_caught_by_the_hash()
    {
        Storager.Save(StorageSlot.Progress, "{\"coins\":5}");
        string data = Store.GetString(DataKey);
        // The replacement must differ from what is there, or the data would stay intact. Changing
        // a single byte always changes an exclusive or, so the fold is sure to differ.
        char replacement = data[3] == 'A' ? 'B' : 'A';
        Store.SetString(DataKey, data[..3] + replacement + data[4..]);

        Assert.Equal(string.Empty, Storager.Load(StorageSlot.Progress));
        Assert.Equal(1, HackLines);
    }

    [Fact]
    public void Swapping_two_characters_passes_the_hash_and_leaves_the_verdict_to_decryption()
    {
        const string json = "{\"coins\":5,\"lvl\":3,\"buyedItems\":[1,2,3]}";
        Storager.Save(StorageSlot.Progress, json);
        string data = Store.GetString(DataKey);
        // Looks for two unequal neighbours, since swapping equal ones would leave the text as it
        // was. With i = 1, "ABCD" becomes "ACBD".
        int i = Enumerable.Range(0, data.Length - 1).First(k => data[k] != data[k + 1]);
        string swapped = data[..i] + data[i + 1] + data[i] + data[(i + 2)..];
        Store.SetString(DataKey, swapped);

        // The fold does not depend on order, so the hash still matches the swapped text. What
        // follows depends on the ciphertext: it may decrypt to a different text, which Load
        // returns, or fail to decrypt, which gives an empty string and one error line.
        Assert.True(SaveHash.Verify(Crypto.Decrypt(Store.GetString(HashKey)), swapped));
        string loaded = Storager.Load(StorageSlot.Progress);
        Assert.NotEqual(json, loaded);
        Assert.Equal(Crypto.Decrypt(swapped), loaded);
        if (!Crypto.TryDecrypt(swapped, out _)) Assert.Equal(1, HackLines);
    }

    /// <summary>
    /// Either entry of the pair may be the missing one. An absent entry is treated as no save, not
    /// as tampering, so nothing is logged even in a debug build.
    /// </summary>
    [Theory]
    [InlineData(HashKey)]
    [InlineData(DataKey)]
    public void A_missing_key_loads_as_empty_without_an_error(string deleted)
    {
        Storager.Save(StorageSlot.Progress, "{\"coins\":5}");
        Store.DeleteKey(deleted);
        Assert.Equal(string.Empty, Storager.Load(StorageSlot.Progress));
        Assert.Equal(0, HackLines);
    }

    /// <summary>
    /// Here the key exists but holds nothing. Just the result is pinned, not whether a line is
    /// logged.
    /// </summary>
    [Fact]
    public void An_empty_hash_value_loads_as_empty()
    {
        Storager.Save(StorageSlot.Progress, "{\"coins\":5}");
        Store.SetString(HashKey, "");
        Assert.Equal(string.Empty, Storager.Load(StorageSlot.Progress));
    }

    [Fact]
    public void Data_that_is_not_base64_but_carries_a_matching_hash_loads_as_empty_with_the_error_line()
    {
        // The hash is computed over the junk and encrypted as Save would do it, so the hash check
        // passes and the failure comes from decryption.
        const string junk = "this is not base64 !!";
        Store.SetString(DataKey, junk);
        Store.SetString(HashKey, Crypto.Encrypt(SaveHash.ComputeHash(junk)));
        Assert.Equal(string.Empty, Storager.Load(StorageSlot.Progress));
        Assert.Equal(1, HackLines);
    }

    [Fact]
    public void A_hash_value_that_does_not_decrypt_loads_as_empty_with_the_error_line()
    {
        Storager.Save(StorageSlot.Progress, "{\"coins\":5}");
        // This is not base64, so no hash can be got from it. Unlike a missing key, a value that is
        // present but unreadable does log the line.
        Store.SetString(HashKey, "%%%");
        Assert.Equal(string.Empty, Storager.Load(StorageSlot.Progress));
        Assert.Equal(1, HackLines);
    }

    [Fact]
    public void A_save_written_with_other_secrets_loads_as_empty()
    {
        // The scope ends with this block, so the last Load runs under the earlier secrets. The
        // check inside shows that the save was good under its own.
        using (new SettingsScope(StorageSettings.Create(TestPhrase, _testSalt, 9)))
        {
            Storager.Save(StorageSlot.Progress, "{\"coins\":5}");
            Assert.Equal("{\"coins\":5}", Storager.Load(StorageSlot.Progress));
        }

        Assert.Equal(string.Empty, Storager.Load(StorageSlot.Progress));
        Assert.Equal(1, HackLines);
    }

    [Fact]
    public void The_error_line_is_written_only_in_a_debug_build()
    {
        // Creating this harness makes it the current one, so Save writes to its store and the
        // damage has to be done there, not in Store.
        using var release = Harness.Create(debug: false);
        Storager.Save(StorageSlot.Progress, "{}");
        string data = release.Host.Store.GetString(DataKey);
        release.Host.Store.SetString(DataKey, (data[0] == 'A' ? "B" : "A") + data[1..]);
        Assert.Equal(string.Empty, Storager.Load(StorageSlot.Progress));
        Assert.Equal(0, HackLines);
    }

    /// <summary>
    /// With other secrets both slots are unreadable, which gives two warnings. Otherwise one
    /// character of the progress data is changed, so there is one warning and the global settings
    /// still load.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_unreadable_save_is_kept_aside_with_a_warning_in_every_build_before_it_is_overwritten(bool otherSecrets)
    {
        using var dir = new TempDataDir();
        string prefs = System.IO.Path.Combine(dir.Path, "prefs.json");
        using (var first = Harness.Create(dataDir: dir.Path))
        {
            using var scope = otherSecrets ? new SettingsScope(StorageSettings.Create(TestPhrase, _testSalt, 9)) : null;
            Storager.Save(StorageSlot.Progress, "{\"coins\":77}");
            Storager.Save(StorageSlot.GlobalSettings, "{\"noAdsV2\":true}");
            if (!otherSecrets)
            {
                string data = first.Host.Store.GetString(DataKey);
                first.Host.Store.SetString(DataKey, (data[0] == 'A' ? "B" : "A") + data[1..]);
                // The edit above did not go through Save, so it is flushed by hand to be in the
                // file when the next harness opens the folder.
                first.Host.Store.Flush(force: true);
            }
        }

        // Read after the first harness has closed and before the second one opens, so it holds the
        // damaged state that the copy must match.
        string before = File.ReadAllText(prefs);
        using var log = new LogCapture();
        using var release = Harness.Create(dataDir: dir.Path, debug: false);
        Assert.Equal(string.Empty, Storager.Load(StorageSlot.Progress));
        Storager.Save(StorageSlot.Progress, "{\"coins\":5}");
        Assert.Equal(otherSecrets ? string.Empty : "{\"noAdsV2\":true}", Storager.Load(StorageSlot.GlobalSettings));

        // One copy is expected even when both slots fail. The settings are loaded after progress
        // has been overwritten, yet the copy must still hold the file as it was before that.
        string copy = Assert.Single(Directory.GetFiles(dir.Path, "prefs.json.unreadable-*"));
        Assert.Equal(before, File.ReadAllText(copy));
        Assert.Equal(otherSecrets ? 2 : 1, log.Warnings.Count(w => w.StartsWith("The saved ", StringComparison.Ordinal)));
        Assert.Contains(
            $"The saved progress could not be read (damaged, or written with other storage settings); the game starts with fresh progress. The saves as they were are kept in '{System.IO.Path.GetFileName(copy)}'.",
            log.Warnings);
    }

    [Fact]
    public void A_save_reaches_the_disk_before_it_returns()
    {
        using var dir = new TempDataDir();
        using var host = Harness.Create(dataDir: dir.Path);
        Storager.Save(StorageSlot.Progress, "{\"coins\":9}");
        Assert.False(host.Host.Store.IsDirty);
        // A second store opened on the same file sees what is on disk, not what the first one
        // holds in memory.
        var reread = new Engine.Storage.KeyValueStore(System.IO.Path.Combine(dir.Path, "prefs.json"));
        Assert.Equal(host.Host.Store.GetString(DataKey), reread.GetString(DataKey));
    }
}
