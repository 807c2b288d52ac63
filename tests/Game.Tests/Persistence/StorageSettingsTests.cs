/*
 * Checks how StorageSettings.FromEnvironment turns three optional variables into a passphrase, a
 * salt and a hash start value. An unset variable falls back to the default, a well-formed one
 * replaces it, and a malformed one throws StorageSettingsException. Most tests pass in a lookup
 * function made by Env, so they leave the real environment alone; one test goes through the
 * process environment and restores it.
 */
using Game.Persistence;

namespace Game.Tests.Persistence;

public class StorageSettingsTests
{
    /// <summary>
    /// 30 characters, a length that is accepted; two of the malformed rows below vary it.
    /// </summary>
    private const string Phrase = "Another-Passphrase-0123456789!";

    /// <summary>
    /// When no name matches, FirstOrDefault gives a default tuple whose Value is null, which counts
    /// as an unset variable. An empty string counts as set, and is refused.
    /// </summary>
    private static Func<string, string?> Env(params (string Name, string Value)[] vars) =>
        name => vars.FirstOrDefault(v => v.Name == name).Value;

    [Fact]
    public void Without_overrides_the_build_defaults_apply()
    {
        var s = StorageSettings.FromEnvironment(Env());
        var d = StorageSettings.Default;
        Assert.Equal(d.Passphrase, s.Passphrase);
        Assert.Equal(d.Salt.ToArray(), s.Salt.ToArray());
        Assert.Equal(d.HashStart, s.HashStart);
        Assert.Equal(StorageSettings.PassphraseLength, d.Passphrase.Length);
        Assert.Equal(StorageSettings.SaltLength, d.Salt.Length);
    }

    /// <summary>
    /// The 26 hex digits make 13 bytes, and their letter case may be mixed. A start value of 0 is a
    /// real value and must not be taken for a missing one.
    /// </summary>
    [Fact]
    public void Well_formed_overrides_replace_each_value()
    {
        var s = StorageSettings.FromEnvironment(Env(
            (StorageSettings.PassphraseVariable, Phrase),
            (StorageSettings.SaltVariable, "00112233445566778899AABBcc"),
            (StorageSettings.HashStartVariable, "0")));
        Assert.Equal(Phrase, s.Passphrase);
        Assert.Equal(Convert.FromHexString("00112233445566778899aabbcc"), s.Salt.ToArray());
        Assert.Equal(0, s.HashStart);
    }

    /// <summary>
    /// Some rows have the right length and fail on content: the phrase with a tab and é has 30
    /// characters, and the salts with 0x or g have 26. The other non-empty salts are 12 and 14
    /// bytes long. The last start value is too large even for a 64-bit integer.
    /// </summary>
    [Theory]
    [InlineData(StorageSettings.PassphraseVariable, "")]
    [InlineData(StorageSettings.PassphraseVariable, "too-short")]
    [InlineData(StorageSettings.PassphraseVariable, "Another-Passphrase-0123456789!x")]
    [InlineData(StorageSettings.PassphraseVariable, "Another-Passphrase-012345678\té")]
    [InlineData(StorageSettings.SaltVariable, "")]
    [InlineData(StorageSettings.SaltVariable, "00112233445566778899aabb")]
    [InlineData(StorageSettings.SaltVariable, "00112233445566778899aabbccdd")]
    [InlineData(StorageSettings.SaltVariable, "0x112233445566778899aabbcc")]
    [InlineData(StorageSettings.SaltVariable, "00112233445566778899aabbcg")]
    [InlineData(StorageSettings.HashStartVariable, "")]
    [InlineData(StorageSettings.HashStartVariable, "256")]
    [InlineData(StorageSettings.HashStartVariable, "-1")]
    [InlineData(StorageSettings.HashStartVariable, " 12")]
    [InlineData(StorageSettings.HashStartVariable, "0x1f")]
    [InlineData(StorageSettings.HashStartVariable, "99999999999999999999")]
    public void A_malformed_override_is_refused_naming_the_variable_but_not_the_value(string variable, string value)
    {
        var e = Assert.Throws<StorageSettingsException>(() => StorageSettings.FromEnvironment(Env((variable, value))));
        Assert.Contains(variable, e.Message, StringComparison.Ordinal);
        // Every string contains the empty string, so that row has to skip this check. For the
        // others, the wording of the message matters too: one that mentioned 256 as a limit would
        // fail the row for 256.
        if (value.Length > 0) Assert.DoesNotContain(value, e.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void The_process_environment_is_read_by_name()
    {
        // The variable belongs to the whole process, so its value is kept and put back even when
        // an assertion fails. If it was unset, before is null, and setting null removes it again.
        string? before = Environment.GetEnvironmentVariable(StorageSettings.HashStartVariable);
        try
        {
            Environment.SetEnvironmentVariable(StorageSettings.HashStartVariable, "17");
            Assert.Equal(17, StorageSettings.FromEnvironment().HashStart);
            Environment.SetEnvironmentVariable(StorageSettings.HashStartVariable, "x");
            Assert.Throws<StorageSettingsException>(StorageSettings.FromEnvironment);
        }
        finally
        {
            Environment.SetEnvironmentVariable(StorageSettings.HashStartVariable, before);
        }
    }

    [Fact]
    public void Neither_the_description_nor_a_refusal_shows_a_secret()
    {
        // The phrase comes in as an override, so ToString is checked with a supplied passphrase as
        // well as with the default one.
        var s = StorageSettings.FromEnvironment(Env((StorageSettings.PassphraseVariable, Phrase)));
        Assert.DoesNotContain(Phrase, s.ToString(), StringComparison.Ordinal);
        Assert.DoesNotContain(StorageSettings.Default.Passphrase, StorageSettings.Default.ToString(), StringComparison.Ordinal);
    }
}
