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
    private bool _idUnwritten;
    private bool _receiptsUnwritten;
    private bool _failing;
    private int _sinceRetry;

    public ReceiptBook(string? folder, ReadOnlySpan<byte> key)
    {
        _folder = folder;
        _key = key.ToArray();
    }

    public IReadOnlyList<Receipt> Receipts => _valid;

    /// <summary>Frames between tries to write what a refusing disk did not take.</summary>
    public const int RetryEveryFrames = 60;

    /// <summary>True while a receipt or the installation id lives in memory only, waiting for the disk to take it.</summary>
    public bool HasUnwritten => _idUnwritten || _receiptsUnwritten;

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
            MoveAside(path, ErrorText.Of(e));
            return;
        }

        if (Rejected > 0) Log.Warning($"{Rejected} of the receipts in '{FileName}' were altered or made for another installation; they are ignored.");
    }

    /// <summary>
    /// Called once a frame: while the disk refuses, tries again every <see cref="RetryEveryFrames"/> frames, the
    /// installation id before the receipts signed with it.
    /// </summary>
    public void RetryUnwritten()
    {
        if (!HasUnwritten || ++_sinceRetry < RetryEveryFrames) return;
        _sinceRetry = 0;
        if (_idUnwritten) WriteInstallationId();
        if (!_idUnwritten && _receiptsUnwritten) Write();
    }

    /// <summary>Records a purchase of <paramref name="productId"/> and writes the file; a failed write is reported once and tried again until the disk takes it.</summary>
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
        _installationId = Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(16));
        WriteInstallationId();
        return _installationId;
    }

    private void WriteInstallationId()
    {
        if (InstallationPath is not { } path || _installationId is null) return;
        _idUnwritten = !WriteAtomically(path, Encoding.ASCII.GetBytes(_installationId + "\n"), "the installation id");
    }

    private void Write()
    {
        if (FilePath is not { } path) return;

        // Receipts signed with an id the disk does not hold yet would not verify next time: the id goes first.
        _receiptsUnwritten = true;
        if (_idUnwritten) return;
        var doc = new Dictionary<string, List<JsonElement>> { ["receipts"] = _entries };
        _receiptsUnwritten = !WriteAtomically(path, JsonSerializer.SerializeToUtf8Bytes(doc, _json), "the receipts file");
    }

    /// <summary>True once the file is on the disk; the first failure of a stretch is logged, the rest are tried quietly.</summary>
    private bool WriteAtomically(string path, byte[] bytes, string what)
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
            if (_failing) Log.Info("The purchases kept in memory are on the disk again.");
            _failing = false;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (!_failing) Log.Warning($"Writing {what} failed ({e.Message}); the purchase holds in memory and is written once the disk takes it.");
            _failing = true;
            try
            {
                File.Delete(tmp);
            }
            catch (Exception again) when (again is IOException or UnauthorizedAccessException)
            {
                // The next successful write replaces it.
            }

            return false;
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
