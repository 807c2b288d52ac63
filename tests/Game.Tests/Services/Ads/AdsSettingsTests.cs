/*
 * Checks how ad settings are put together from defaults, environment values and command-line
 * arguments, and that the application key stays out of their text form.
 */
using Game.Services.Ads;

namespace Game.Tests.Services.Ads;

public class AdsSettingsTests
{
    /// <summary>
    /// A valid key of 48 hex digits in mixed case. The rejected rows are "abc", which is too short,
    /// and one of the same length that starts with "zz".
    /// </summary>
    private const string OtherKey = "0123456789abcdef0123456789ABCDEF0123456789abcdef";

    [Theory]
    [InlineData(null, null, null, "", AdsSettings.DefaultAppKey, 0.9f)]
    [InlineData(OtherKey, "0.25", null, "", OtherKey, 0.25f)]
    [InlineData("abc", "2", null, "", AdsSettings.DefaultAppKey, 0.9f)]
    [InlineData("zz23456789abcdef0123456789ABCDEF0123456789abcdef", "x", null, "", AdsSettings.DefaultAppKey, 0.9f)]
    [InlineData(null, "0.5", "1", "", AdsSettings.DefaultAppKey, 0f)]
    [InlineData(null, "0.5", null, "--no-ads-fill", AdsSettings.DefaultAppKey, 0f)]
    public void Settings_come_from_defaults_then_environment_then_arguments(string? key, string? fill, string? noFill, string arg, string expectedKey, float expectedFill)
    {
        var env = new Dictionary<string, string?>
        {
            [AdsSettings.AppKeyVariable] = key,
            [AdsSettings.FillRateVariable] = fill,
            [AdsSettings.NoFillVariable] = noFill,
        };
        var s = AdsSettings.FromEnvironment(arg.Length == 0 ? [] : [arg], n => env.GetValueOrDefault(n));
        Assert.Equal(expectedKey, s.AppKey);
        // Fill values of "2" and "x" are ignored and leave 0.9, while either no-fill switch
        // overrides a valid "0.5" with 0.
        Assert.Equal(expectedFill, s.FillRate);
        Assert.DoesNotContain(s.AppKey, s.ToString(), StringComparison.OrdinalIgnoreCase);
    }

    [Fact]
    public void The_built_in_key_is_a_valid_key()
    {
        Assert.True(AdsSettings.IsValidAppKey(AdsSettings.DefaultAppKey));
    }
}
