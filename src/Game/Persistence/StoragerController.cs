using Engine.Storage;
using Game.Core;

namespace Game.Persistence;

/// <summary>
/// Keeps each document encrypted in the engine's store, with an encrypted integrity hash beside it. A document
/// that does not verify or decrypt loads as empty; since the game's next save replaces it for good, the whole
/// store is first copied aside as it was and a warning says where.
/// </summary>
public sealed class StoragerController : Singleton<StoragerController>
{
    private readonly HashSet<StorageSlot> _refused = new();
    private bool _copyKept;

    /// <summary>
    /// True when this launch refused the slot's document and the saves as they were are kept aside: writing the
    /// fresh document then loses nothing and stops the next launch from refusing (and copying) it again.
    /// </summary>
    public bool RefusedWithCopyKept(StorageSlot slot) => _copyKept && _refused.Contains(slot);

    /// <summary>The store key of a slot's document.</summary>
    public static string DataKey(StorageSlot slot) => slot switch
    {
        StorageSlot.GlobalSettings => "globalSettings",
        StorageSlot.Progress => "progressPlayer",
        _ => throw new ArgumentOutOfRangeException(nameof(slot), slot, "Unknown storage slot."),
    };

    /// <summary>The store key of a slot's integrity hash.</summary>
    public static string HashKey(StorageSlot slot) => slot switch
    {
        StorageSlot.GlobalSettings => "gs",
        StorageSlot.Progress => "pg",
        _ => throw new ArgumentOutOfRangeException(nameof(slot), slot, "Unknown storage slot."),
    };

    /// <summary>
    /// Encrypts, hashes and stores one document, then writes the store to disk before returning, so a save
    /// the game has acted on survives the process being killed later in the same frame.
    /// </summary>
    public void Save(StorageSlot slot, string json)
    {
        ArgumentNullException.ThrowIfNull(json);
        var crypto = CryptoController.Instance();
        string data = crypto.Encrypt(json);
        string hash = SaveHash.ComputeHash(data);
        var store = Store;
        store.SetString(HashKey(slot), crypto.Encrypt(hash));
        store.SetString(DataKey(slot), data);

        // A failed write is logged once and tried again by the store until the disk takes it; the game carries on.
        store.Flush();
    }

    /// <summary>The verified, decrypted document of a slot, or "" when it is missing, damaged or altered.</summary>
    public string Load(StorageSlot slot)
    {
        var store = Store;
        string dataKey = DataKey(slot), hashKey = HashKey(slot);
        if (!store.HasKey(dataKey) || !store.HasKey(hashKey)) return string.Empty;
        string hashValue = store.GetString(hashKey);
        if (hashValue.Length == 0) return string.Empty;

        var crypto = CryptoController.Instance();
        string data = store.GetString(dataKey);
        if (!crypto.TryDecrypt(hashValue, out string storedHash))
        {
            ReportUnreadable(slot);
            return string.Empty;
        }

        if (storedHash.Length == 0 || data.Length == 0) return string.Empty;
        if (!string.Equals(SaveHash.ComputeHash(data), storedHash, StringComparison.Ordinal))
        {
            ReportUnreadable(slot);
            return string.Empty;
        }

        if (crypto.TryDecrypt(data, out string json)) return json;
        ReportUnreadable(slot);
        return string.Empty;
    }

    private static KeyValueStore Store => Host.Current.Store;

    private void ReportUnreadable(StorageSlot slot)
    {
        if (GameContext.IsDebugBuild()) Log.Error(string.Format(System.Globalization.CultureInfo.InvariantCulture, "Is Hack {0}, return string emprt.", slot));

        _refused.Add(slot);

        // One copy holds every document as it was: it is taken before the first of them is saved again.
        string? copy = null;
        if (!_copyKept)
        {
            copy = Store.KeepCopy("unreadable");
            _copyKept = copy is not null;
        }

        string what = slot == StorageSlot.Progress ? "progress" : "settings";
        string kept = copy is not null ? $" The saves as they were are kept in '{Path.GetFileName(copy)}'." : _copyKept ? " The saves as they were are kept beside them." : "";
        Log.Warning($"The saved {what} could not be read (damaged, or written with other storage settings); the game starts with fresh {what}.{kept}");
    }
}
