using System.Security.Cryptography;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Game.Services.Purchases;

/// <summary>
/// The local store's record of completed purchases: "receipts.json" in the data folder, each receipt signed with
/// the build's key over its own fields and the data folder's installation id ("installation-id", made with the
/// first receipt). So an edited receipt, or a receipts file copied into another data folder, proves nothing.
/// A file that cannot be read as receipts is moved aside and the book starts empty; receipts that fail their
/// signature are ignored but kept in the file as they were. Without a folder the book lives in memory.
/// </summary>
internal sealed class ReceiptBook
{
    public const string FileName = "receipts.json";
    public const string InstallationFileName = "installation-id";

    private static readonly JsonSerializerOptions _json = new() { WriteIndented = true, Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    private readonly string? _folder;
    private readonly byte[] _key;
    private readonly List<Receipt> _valid = new();

    // Everything the file held, verified or not, written back as it was whenever a receipt is added.
    private readonly List<JsonElement> _entries = new();
    private string? _installationId;

    public ReceiptBook(string? folder, ReadOnlySpan<byte> key)
    {
        _folder = folder;
        _key = key.ToArray();
    }

    public IReadOnlyList<Receipt> Receipts => _valid;

    /// <summary>Receipts in the file that failed their signature at the last <see cref="Load"/>.</summary>
    public int Rejected { get; private set; }

    private string? FilePath => _folder is null ? null : Path.Combine(_folder, FileName);

    private string? InstallationPath => _folder is null ? null : Path.Combine(_folder, InstallationFileName);

    public bool Has(string productId) => _valid.Exists(r => r.ProductId == productId);

    /// <summary>Reads the file; never throws.</summary>
    public void Load()
    {
        _valid.Clear();
        _entries.Clear();
        Rejected = 0;
        _installationId = ReadInstallationId();
        if (FilePath is not { } path || !File.Exists(path)) return;

        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The receipts file could not be read ({e.Message}); purchases made earlier are not restored in this run.");
            return;
        }

        try
        {
            using var doc = JsonDocument.Parse(bytes);
            if (doc.RootElement.ValueKind != JsonValueKind.Object || !doc.RootElement.TryGetProperty("receipts", out var list) || list.ValueKind != JsonValueKind.Array)
                throw new JsonException("it is not an object with a \"receipts\" list");
            foreach (var entry in list.EnumerateArray())
            {
                _entries.Add(entry.Clone());
                if (Read(entry) is { } receipt && IsGenuine(receipt)) _valid.Add(receipt);
                else Rejected++;
            }
        }
        catch (JsonException e)
        {
            _entries.Clear();
            _valid.Clear();
            Rejected = 0;
            MoveAside(path, e.Message);
            return;
        }

        if (Rejected > 0) Log.Warning($"{Rejected} of the receipts in '{FileName}' were altered or made for another installation; they are ignored.");
    }

    /// <summary>Records a purchase of <paramref name="productId"/> and writes the file; a failed write is reported and the receipt kept for this run.</summary>
    public Receipt Add(string productId, DateTime utcNow)
    {
        string id = _installationId ??= CreateInstallationId();
        string transaction = Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(16));
        string at = utcNow.ToUniversalTime().ToString("yyyy-MM-ddTHH:mm:ssZ", System.Globalization.CultureInfo.InvariantCulture);
        var receipt = new Receipt(productId, transaction, at, Sign(id, productId, transaction, at));
        _valid.Add(receipt);
        _entries.Add(JsonSerializer.SerializeToElement(new Dictionary<string, string>
        {
            ["productId"] = receipt.ProductId,
            ["transactionId"] = receipt.TransactionId,
            ["purchasedAt"] = receipt.PurchasedAt,
            ["signature"] = receipt.Signature,
        }));
        Write();
        return receipt;
    }

    private static Receipt? Read(JsonElement e)
    {
        if (e.ValueKind != JsonValueKind.Object) return null;
        string? Text(string name) => e.TryGetProperty(name, out var v) && v.ValueKind == JsonValueKind.String ? v.GetString() : null;
        if (Text("productId") is not { } product || Text("transactionId") is not { } transaction || Text("purchasedAt") is not { } at || Text("signature") is not { } sig) return null;
        return new Receipt(product, transaction, at, sig);
    }

    private bool IsGenuine(Receipt r)
    {
        if (_installationId is null) return false;
        Span<byte> given = stackalloc byte[HMACSHA256.HashSizeInBytes];
        if (!Convert.TryFromBase64String(r.Signature, given, out int n) || n != given.Length) return false;
        byte[] expected = Mac(_installationId, r.ProductId, r.TransactionId, r.PurchasedAt);
        return CryptographicOperations.FixedTimeEquals(given, expected);
    }

    private string Sign(string installation, string product, string transaction, string at) => Convert.ToBase64String(Mac(installation, product, transaction, at));

    private byte[] Mac(string installation, string product, string transaction, string at) =>
        HMACSHA256.HashData(_key, Encoding.UTF8.GetBytes(string.Join('\n', installation, product, transaction, at)));

    private string? ReadInstallationId()
    {
        if (InstallationPath is not { } path || !File.Exists(path)) return null;
        try
        {
            string id = File.ReadAllText(path).Trim();
            return id.Length == 32 && id.All(char.IsAsciiHexDigit) ? id : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The installation id could not be read ({e.Message}).");
            return null;
        }
    }

    private string CreateInstallationId()
    {
        string id = Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(16));
        if (InstallationPath is { } path) WriteAtomically(path, Encoding.ASCII.GetBytes(id + "\n"), "the installation id");
        return id;
    }

    private void Write()
    {
        if (FilePath is not { } path) return;
        var doc = new Dictionary<string, List<JsonElement>> { ["receipts"] = _entries };
        WriteAtomically(path, JsonSerializer.SerializeToUtf8Bytes(doc, _json), "the receipts file");
    }

    private static void WriteAtomically(string path, byte[] bytes, string what)
    {
        string tmp = path + ".tmp";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            using (var fs = new FileStream(tmp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                fs.Write(bytes);
                fs.Flush(flushToDisk: true);
            }

            File.Move(tmp, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Writing {what} failed ({e.Message}); the purchase counts for this run only.");
        }
    }

    private static void MoveAside(string path, string why)
    {
        string aside = $"{path}.damaged-{DateTime.UtcNow:yyyyMMddTHHmmssfff}";
        try
        {
            File.Move(path, aside);
            Log.Warning($"The receipts file was unreadable ({why}); kept it as '{Path.GetFileName(aside)}' and started with no receipts.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The receipts file was unreadable ({why}) and could not be moved aside ({e.Message}); starting with no receipts.");
        }
    }
}
