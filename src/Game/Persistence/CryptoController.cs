using System.Security.Cryptography;
using System.Text;
using Game.Core;

namespace Game.Persistence;

/// <summary>Encrypts the stored documents: UTF-16LE text, AES-256-CBC with PKCS#7, key and IV from PBKDF2, Base64 out.</summary>
public sealed class CryptoController : Singleton<CryptoController>
{
    private const int Iterations = 1000;
    private const int KeySize = 32;
    private const int IvSize = 16;

    private StorageSettings? _derivedFor;
    private byte[] _iv = [];
    private Aes? _aes;

    /// <summary>The Base64 ciphertext of <paramref name="text"/>.</summary>
    public string Encrypt(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        byte[] plain = Encoding.Unicode.GetBytes(text);
        byte[] cipher = Cipher().EncryptCbc(plain, _iv, PaddingMode.PKCS7);
        return Convert.ToBase64String(cipher);
    }

    /// <summary>The plain text of <paramref name="base64"/>, or "" when it is not Base64 or does not decrypt.</summary>
    public string Decrypt(string base64) => TryDecrypt(base64, out string text) ? text : string.Empty;

    /// <summary>
    /// Decrypts, telling a value that does not decode or decrypt (damaged, or written with other secrets)
    /// apart from one that decrypts to "".
    /// </summary>
    public bool TryDecrypt(string? base64, out string text)
    {
        text = string.Empty;
        if (base64 is null) return false;

        // A "+" that travelled through a form or URL may come back as a space.
        string restored = base64.Replace(' ', '+');
        byte[] cipher;
        try
        {
            cipher = Convert.FromBase64String(restored);
        }
        catch (FormatException)
        {
            return false;
        }

        // Every real ciphertext holds at least one block of padding.
        if (cipher.Length == 0) return false;
        try
        {
            byte[] plain = Cipher().DecryptCbc(cipher, _iv, PaddingMode.PKCS7);
            text = Encoding.Unicode.GetString(plain);
            return true;
        }
        catch (CryptographicException)
        {
            return false;
        }
    }

    // Key and IV depend only on the build's secrets, so they are derived once rather than on every save.
    private Aes Cipher()
    {
        var settings = StorageSettings.Active;
        if (_aes is not null && ReferenceEquals(settings, _derivedFor)) return _aes;
        Span<byte> stream = stackalloc byte[KeySize + IvSize];
        Rfc2898DeriveBytes.Pbkdf2(Encoding.UTF8.GetBytes(settings.Passphrase), settings.Salt, stream, Iterations, HashAlgorithmName.SHA1);
        _aes?.Dispose();
        _aes = Aes.Create();
        _aes.Key = stream[..KeySize].ToArray();
        _iv = stream[KeySize..].ToArray();
        CryptographicOperations.ZeroMemory(stream);
        _derivedFor = settings;
        return _aes;
    }
}
