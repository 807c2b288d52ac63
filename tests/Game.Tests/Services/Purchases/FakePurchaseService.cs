using Game.Services.Purchases;

namespace Game.Tests.Services.Purchases;

/// <summary>
/// A purchase service that is ready when the test says so, holds the receipts the test gives it, and completes or
/// fails each purchase as the test decides, on the next call to <see cref="Settle"/> or at once.
/// </summary>
internal sealed class FakePurchaseService : IPurchaseService
{
    private readonly List<PurchaseProduct> _products = new();

    public FakePurchaseService(bool initialized = true, params string[] receipts)
    {
        IsInitialized = initialized;
        foreach (var d in StoreProducts.All) _products.Add(new PurchaseProduct(d) { HasReceipt = receipts.Contains(d.Id) });
    }

    public bool IsInitialized { get; set; }

    public IReadOnlyList<PurchaseProduct> Products => IsInitialized ? _products : [];

    /// <summary>What the next purchases end with: null completes them, a reason fails them.</summary>
    public PurchaseFailureReason? FailWith { get; set; }

    public List<string> Purchased { get; } = new();

    public void Initialize(IReadOnlyList<ProductDefinition> catalogue)
    {
    }

    public PurchaseProduct? GetProduct(string productId) => IsInitialized ? _products.Find(p => p.Id == productId) : null;

    public void Purchase(string productId, Action<PurchaseProduct> onSuccess, Action<string, PurchaseFailureReason> onFailure)
    {
        Purchased.Add(productId);
        if (FailWith is { } reason || GetProduct(productId) is not { } product)
        {
            onFailure(productId, FailWith ?? PurchaseFailureReason.ProductUnavailable);
            return;
        }

        product.HasReceipt = true;
        onSuccess(product);
    }
}
