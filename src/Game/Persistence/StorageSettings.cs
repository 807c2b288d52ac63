using System.Globalization;

namespace Game.Persistence;

/// <summary>
/// The build's storage secrets: the pass phrase and salt of the save encryption and the start value of the
/// integrity hash. Saves written with other values cannot be read back, so a build or a test changes them only
/// on purpose, through the environment. Never print these values.
/// </summary>
public sealed class StorageSettings
{
    public const string PassphraseVariable = "QUILLORBIT_STORAGE_PASSPHRASE";
    public const string SaltVariable = "QUILLORBIT_STORAGE_SALT";
    public const string HashStartVariable = "QUILLORBIT_STORAGE_HASH_START";
    public const int PassphraseLength = 30;
    public const int SaltLength = 13;

    private const string DefaultPassphrase = "jdG^So5hEXl8yUxb4.6jjG@F^z%s+o";
    private const string DefaultSaltHex = "21ace0ea05ef6bda4ff1120305";
    private const byte DefaultHashStart = 244;

    private static StorageSettings? _active;
    private readonly byte[] _salt;

    private StorageSettings(string passphrase, byte[] salt, byte hashStart)
    {
        Passphrase = passphrase;
        _salt = salt;
        HashStart = hashStart;
    }

    /// <summary>The values compiled into the build.</summary>
    public static StorageSettings Default { get; } = new(DefaultPassphrase, Convert.FromHexString(DefaultSaltHex), DefaultHashStart);

    /// <summary>
    /// The settings in use. The executable sets it at start from <see cref="FromEnvironment()"/>; when nobody
    /// has, the first use reads the environment itself (and throws there on a malformed override).
    /// </summary>
    public static StorageSettings Active
    {
        get => _active ??= FromEnvironment();
        set => _active = value ?? throw new ArgumentNullException(nameof(value));
    }

    public string Passphrase { get; }

    public ReadOnlySpan<byte> Salt => _salt;

    public byte HashStart { get; }

    /// <summary>The build's values with the process environment's overrides applied.</summary>
    public static StorageSettings FromEnvironment() => FromEnvironment(Environment.GetEnvironmentVariable);

    /// <summary>
    /// The build's values with overrides from <paramref name="env"/>. A variable that is set but malformed
    /// (an empty value included: a missing secret in a build script must not fall back to the default silently)
    /// throws <see cref="StorageSettingsException"/>; the message names the variable, never its value.
    /// </summary>
    public static StorageSettings FromEnvironment(Func<string, string?> env)
    {
        ArgumentNullException.ThrowIfNull(env);
        var d = Default;
        string passphrase = env(PassphraseVariable) is { } p ? ParsePassphrase(p) : d.Passphrase;
        byte[] salt = env(SaltVariable) is { } s ? ParseSalt(s) : d._salt;
        byte start = env(HashStartVariable) is { } h ? ParseHashStart(h) : d.HashStart;
        return new StorageSettings(passphrase, salt, start);
    }

    /// <summary>Settings given directly (tests that need other secrets than the build's).</summary>
    public static StorageSettings Create(string passphrase, ReadOnlySpan<byte> salt, byte hashStart)
    {
        if (!IsValidPassphrase(passphrase)) throw new StorageSettingsException($"The pass phrase must be exactly {PassphraseLength} printable ASCII characters.");
        if (salt.Length != SaltLength) throw new StorageSettingsException($"The salt must be exactly {SaltLength} bytes.");
        return new StorageSettings(passphrase, salt.ToArray(), hashStart);
    }

    /// <summary>Names what is set, never the values.</summary>
    public override string ToString() => ReferenceEquals(this, Default) ? "StorageSettings(build defaults)" : "StorageSettings(overridden)";

    private static string ParsePassphrase(string value)
    {
        if (IsValidPassphrase(value)) return value;
        throw new StorageSettingsException(
            $"{PassphraseVariable} is set but malformed: it must be exactly {PassphraseLength} printable ASCII characters (space to '~'), and the given value has {value.Length} characters{(value.All(IsPrintableAscii) ? "" : ", some of them not printable ASCII")}.");
    }

    private static byte[] ParseSalt(string value)
    {
        if (value.Length == SaltLength * 2 && value.All(char.IsAsciiHexDigit)) return Convert.FromHexString(value);
        throw new StorageSettingsException(
            $"{SaltVariable} is set but malformed: it must be exactly {SaltLength * 2} hexadecimal digits ({SaltLength} bytes), without spaces or a 0x prefix.");
    }

    private static byte ParseHashStart(string value)
    {
        if (value.Length > 0 && value.All(char.IsAsciiDigit) && int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out int n) && n <= 255) return (byte)n;
        throw new StorageSettingsException($"{HashStartVariable} is set but malformed: it must be a whole number from 0 to 255, written in decimal digits only.");
    }

    private static bool IsValidPassphrase(string? value) => value is { Length: PassphraseLength } && value.All(IsPrintableAscii);

    private static bool IsPrintableAscii(char c) => c is >= ' ' and <= '~';
}
