/*
 * Pins the save hash to fixed outputs, so that a change which would make existing saves fail their
 * check shows up here. SubtractiveGenerator is tested by itself first, against listed draws and
 * against the seeded Random of .NET; ComputeHash, Verify and FoldBytes follow. The start value is
 * passed in directly, except where a SettingsScope installs one for the calls that read the active
 * settings.
 */
using Game.Persistence;

namespace Game.Tests.Persistence;

public class SaveHashTests
{
    // Worked out by hand-running the generator's steps in a separate script, not by this code.
    [Theory]
    [InlineData(0, new[] { 1559595546, 1755192844, 1649316166, 1198642031, 442452829 })]
    [InlineData(1, new[] { 534011718, 237820880, 1002897798, 1657007234, 1412011072 })]
    [InlineData(97, new[] { 862211992, 599000332, 1223760233, 562910135, 321932 })]
    [InlineData(255, new[] { 2028724340, 1372398484, 21389498, 2117651858, 719185389 })]
    public void Generator_gives_the_known_sequence(int seed, int[] expected)
    {
        var generator = new SubtractiveGenerator(seed);
        // One draw is made per expected number, in order; the number itself is ignored, and
        // ToArray runs the draws before the comparison.
        var drawn = expected.Select(_ => generator.Next()).ToArray();
        Assert.Equal(expected, drawn);
    }

    /// <summary>
    /// Seeds 0 to 255 are the range of one byte, and 60 draws from each give 15,360 comparisons.
    /// Random repeats its sequence only when it is given a seed, so the oracle needs that
    /// constructor.
    /// </summary>
    [Fact]
    public void Generator_matches_the_seeded_base_library_generator_for_every_seed_the_hash_uses()
    {
        for (int seed = 0; seed <= 255; seed++)
        {
            var generator = new SubtractiveGenerator(seed);
#pragma warning disable CA5394 // The seeded generator is the oracle here, not a source of secrets.
            var oracle = new Random(seed);
            for (int i = 0; i < 60; i++) Assert.Equal(oracle.Next(), generator.Next());
#pragma warning restore CA5394
        }
    }

    [Theory]
    [InlineData("", 0, "e0630e011aed8240e07d18feea37a5ea48ea8d12f0251aa081670a69af98e98a")]
    [InlineData("a", 0, "3269dc5521b9362e51292ed36af2f57a427930880d98aa0423491702101c71dd")]
    [InlineData("hello", 244, "fd9eee00022b01378dbb3cf4cfaf48d9127a22fcb665f079207d30ea2da51efd")]
    [InlineData("Выполнено!", 17, "ecc2ab7d19bfd1f405c609d3e770db7b1ca1aece7d3e2d9460b09da2178fc370")]
    [InlineData("{\"coins\":5}", 200, "d060ef58b8d4256beffb049840151e6a0e482f5e8a7ed4ecca118b3586914ff0")]
    public void ComputeHash_gives_the_known_hash(string text, int start, string expected)
    {
        Assert.Equal(expected, SaveHash.ComputeHash(text, (byte)start));
    }

    [Fact]
    public void ComputeHash_uses_the_active_start_value()
    {
        // The start value 244 arrives through the active settings, so the one-argument call must
        // give the hash listed above for "hello" with 244.
        using var scope = new SettingsScope(StorageSettings.Create("Test-Passphrase-0123456789abcd", new byte[13], 244));
        Assert.Equal("fd9eee00022b01378dbb3cf4cfaf48d9127a22fcb665f079207d30ea2da51efd", SaveHash.ComputeHash("hello"));
        Assert.True(SaveHash.Verify("fd9eee00022b01378dbb3cf4cfaf48d9127a22fcb665f079207d30ea2da51efd", "hello"));
    }

    /// <summary>
    /// The fold ignores the order of the bytes: "abc" and "cab" both come to 0x60, while "abd"
    /// comes to 0x67.
    /// </summary>
    [Fact]
    public void Texts_with_the_same_exclusive_or_share_a_hash_and_others_do_not()
    {
        Assert.Equal(SaveHash.ComputeHash("abc"), SaveHash.ComputeHash("cab"));
        Assert.NotEqual(SaveHash.ComputeHash("abc"), SaveHash.ComputeHash("abd"));
    }

    [Fact]
    public void A_long_text_folds_like_a_short_one()
    {
        // Long texts take the pooled-buffer path; the fold must not change with it.
        string text = new string('x', 5001);
        // 5001 is odd, so the x bytes cancel in pairs and one is left, as in the short text. An
        // even length would cancel them all.
        Assert.Equal(SaveHash.FoldBytes("x", 3), SaveHash.FoldBytes(text, 3));
    }

    [Theory]
    [InlineData("", "text")]
    [InlineData(null, "text")]
    [InlineData("hash", "")]
    [InlineData("hash", null)]
    [InlineData("", "")]
    public void Verify_refuses_empty_inputs(string? hash, string? text)
    {
        Assert.False(SaveHash.Verify(hash, text));
    }

    [Fact]
    public void Verify_refuses_a_hash_in_other_letter_case()
    {
        string hash = SaveHash.ComputeHash("progress");
        // Shows that the hash is right, so that the refusal below can only be due to letter case.
        Assert.True(SaveHash.Verify(hash, "progress"));
        Assert.False(SaveHash.Verify(hash.ToUpperInvariant(), "progress"));
    }
}
