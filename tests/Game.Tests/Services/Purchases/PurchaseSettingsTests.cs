/*
 * Checks how PurchaseSettings.FromEnvironment turns arguments and environment variables into
 * settings. Both sources are passed in, the variables as a lookup function, so the tests never
 * touch the real environment. They cover the choice of the signing key, the refusal of a malformed
 * one, the fail-all switch, and that neither error messages nor ToString reveal the key.
 */
using Engine.Core;
using Game.Services.Purchases;
using Engine.Testing;

namespace Game.Tests.Services.Purchases;

public class PurchaseSettingsTests
{
    /// <summary>
    /// 64 hex digits, which decode to 32 bytes.
    /// </summary>
    private const string GoodKey = "00112233445566778899aabbccddeeff00112233445566778899aabbccddeeff";

    [Fact]
    public void The_build_key_is_used_unless_the_environment_gives_a_well_formed_one()
    {
        var built = PurchaseSettings.FromEnvironment([], _ => null);
        Assert.True(built.Key.SequenceEqual(PurchaseSettings.Default.Key));
        var given = PurchaseSettings.FromEnvironment([], v => v == PurchaseSettings.KeyVariable ? GoodKey : null);
        Assert.True(given.Key.SequenceEqual(Convert.FromHexString(GoodKey)));
        Assert.False(given.Key.SequenceEqual(PurchaseSettings.Default.Key));
    }

    /// <summary>
    /// The last two values keep the full 64 characters, so a check of the length alone would let
    /// them through; the letters zz and the leading space must be refused as well.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("0011")]
    [InlineData("zz112233445566778899aabbccddeeff00112233445566778899aabbccddeeff")]
    [InlineData(" 0112233445566778899aabbccddeeff00112233445566778899aabbccddeeff")]
    public void A_malformed_key_stops_the_start_naming_the_variable_but_never_the_value(string value)
    {
        var e = Assert.Throws<PurchaseSettingsException>(() => PurchaseSettings.FromEnvironment([], v => v == PurchaseSettings.KeyVariable ? value : null));
        Assert.Contains(PurchaseSettings.KeyVariable, e.Message, StringComparison.Ordinal);
        // Every string contains the empty one, so this check only makes sense for a value with
        // characters in it.
        if (value.Length > 0) Assert.DoesNotContain(value, e.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// The flag is enough on its own when the variable is unset. An unknown word such as "maybe"
    /// leaves purchases working but logs a warning.
    /// </summary>
    [Theory]
    [InlineData(null, false, false, false)]
    [InlineData("1", false, true, false)]
    [InlineData("true", false, true, false)]
    [InlineData("0", false, false, false)]
    [InlineData(null, true, true, false)]
    [InlineData("maybe", false, false, true)]
    public void Every_purchase_fails_when_the_variable_or_the_flag_says_so(string? variable, bool flag, bool fails, bool warned)
    {
        using var log = new LogCapture();
        var s = PurchaseSettings.FromEnvironment(flag ? [PurchaseSettings.FailArgument] : [], v => v == PurchaseSettings.FailVariable ? variable : null);
        Assert.Equal(fails, s.FailAll);
        Assert.Equal(warned, log.Of(LogLevel.Warning).Any());
    }

    [Fact]
    public void The_settings_never_print_the_key()
    {
        var s = PurchaseSettings.Default.WithKey(Convert.FromHexString(GoodKey));
        Assert.DoesNotContain(GoodKey, s.ToString(), StringComparison.OrdinalIgnoreCase);
        // The key is looked for in Base64 too, since bytes can be printed in that form as well as
        // in hex.
        Assert.DoesNotContain(Convert.ToBase64String(Convert.FromHexString(GoodKey)), s.ToString(), StringComparison.Ordinal);
    }
}
