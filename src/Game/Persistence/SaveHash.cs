using System.Buffers;
using System.Globalization;
using System.Security.Cryptography;
using System.Text;

namespace Game.Persistence;

/// <summary>The integrity hash stored beside each encrypted document, so a hand-edited save is noticed.</summary>
public static class SaveHash
{
    private const int DrawCount = 4;

    /// <summary>64 lowercase hex characters; depends only on the exclusive-or of the text's UTF-8 bytes.</summary>
    public static string ComputeHash(string text) => ComputeHash(text, StorageSettings.Active.HashStart);

    /// <summary>False when either is null or empty; otherwise whether <paramref name="hash"/> is the hash of <paramref name="text"/>.</summary>
    public static bool Verify(string? hash, string? text)
    {
        if (string.IsNullOrEmpty(hash) || string.IsNullOrEmpty(text)) return false;
        return string.Equals(hash, ComputeHash(text), StringComparison.Ordinal);
    }

    internal static string ComputeHash(string text, byte start)
    {
        ArgumentNullException.ThrowIfNull(text);
        var generator = new SubtractiveGenerator(FoldBytes(text, start));

        // Four numbers below 2^31 take at most 40 decimal digits.
        Span<char> digits = stackalloc char[DrawCount * 10];
        int length = 0;
        for (int i = 0; i < DrawCount; i++)
        {
            generator.Next().TryFormat(digits[length..], out int written, provider: CultureInfo.InvariantCulture);
            length += written;
        }

        Span<byte> ascii = stackalloc byte[length];
        for (int i = 0; i < length; i++) ascii[i] = (byte)digits[i];
        Span<byte> digest = stackalloc byte[SHA256.HashSizeInBytes];
        SHA256.HashData(ascii, digest);
        return Convert.ToHexStringLower(digest);
    }

    internal static byte FoldBytes(string text, byte start)
    {
        int byteCount = Encoding.UTF8.GetByteCount(text);
        byte[]? rented = byteCount > 1024 ? ArrayPool<byte>.Shared.Rent(byteCount) : null;
        Span<byte> bytes = rented is null ? stackalloc byte[byteCount] : rented.AsSpan(0, byteCount);
        Encoding.UTF8.GetBytes(text, bytes);
        byte x = start;
        foreach (byte b in bytes) x ^= b;
        if (rented is not null) ArrayPool<byte>.Shared.Return(rented);
        return x;
    }
}
