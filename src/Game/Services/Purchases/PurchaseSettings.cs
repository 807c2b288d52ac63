using System.Globalization;

namespace Game.Services.Purchases;

/// <summary>
/// How the local store is set up: the key that signs its receipts (a build setting, never logged or shown),
/// whether every purchase fails (to try the error path), and how long it takes to start. Defaults, then the
/// environment, then the command line.
/// </summary>
public sealed class PurchaseSettings
{
    public const string KeyVariable = "QUILLORBIT_PURCHASES_KEY";
    public const string FailVariable = "QUILLORBIT_PURCHASES_FAIL";
    public const string FailArgument = "--purchases-fail";
    public const int KeyBytes = 32;

    private const string DefaultKeyHex = "6b1e94d2a03c57f8e2c94b0d71a6358fc4e7092b3d5a18e6f0c3b7492de81a5c";

    private readonly byte[] _key;

    private PurchaseSettings(byte[] key, bool failAll, float initDelaySeconds)
    {
        _key = key;
        FailAll = failAll;
        InitDelaySeconds = initDelaySeconds;
    }

    public static PurchaseSettings Default { get; } = new(Convert.FromHexString(DefaultKeyHex), false, 0.5f);

    /// <summary>The receipt signing key.</summary>
    public ReadOnlySpan<byte> Key => _key;

    /// <summary>Every purchase the player confirms is declined.</summary>
    public bool FailAll { get; }

    /// <summary>Unscaled seconds between the start of the store and its products being available.</summary>
    public float InitDelaySeconds { get; }

    /// <summary>The same settings signing with <paramref name="key"/> (32 bytes).</summary>
    public PurchaseSettings WithKey(ReadOnlySpan<byte> key)
    {
        if (key.Length != KeyBytes) throw new PurchaseSettingsException($"The receipt key must be exactly {KeyBytes} bytes.");
        return new PurchaseSettings(key.ToArray(), FailAll, InitDelaySeconds);
    }

    public PurchaseSettings WithFailAll(bool failAll) => new(_key, failAll, InitDelaySeconds);

    public PurchaseSettings WithInitDelay(float seconds) => new(_key, FailAll, MathF.Max(0f, seconds));

    /// <summary>
    /// The defaults with the overrides of <paramref name="env"/> and <paramref name="args"/>. A key variable that
    /// is set but malformed (empty included) throws <see cref="PurchaseSettingsException"/> naming the variable,
    /// never its value; an unreadable failure switch is reported and left off.
    /// </summary>
    public static PurchaseSettings FromEnvironment(IReadOnlyList<string> args, Func<string, string?>? env = null)
    {
        env ??= Environment.GetEnvironmentVariable;
        var s = Default;
        if (env(KeyVariable) is { } key)
        {
            if (key.Length != KeyBytes * 2 || !key.All(char.IsAsciiHexDigit))
            {
                throw new PurchaseSettingsException(
                    $"{KeyVariable} is set but malformed: it must be exactly {KeyBytes * 2} hexadecimal digits ({KeyBytes} bytes), without spaces or a 0x prefix.");
            }

            s = s.WithKey(Convert.FromHexString(key));
        }

        string? fail = env(FailVariable);
        if (fail is "1" or "true" || args.Contains(FailArgument)) s = s.WithFailAll(true);
        else if (!string.IsNullOrEmpty(fail) && fail is not ("0" or "false")) Log.Warning($"{FailVariable} must be 1 or 0; purchases work normally.");
        return s;
    }

    public override string ToString() =>
        string.Create(CultureInfo.InvariantCulture, $"PurchaseSettings {{ Key = (hidden), FailAll = {FailAll}, InitDelay = {InitDelaySeconds} s }}");
}
