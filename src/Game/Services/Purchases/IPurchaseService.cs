namespace Game.Services.Purchases;

/// <summary>
/// What the game asks of an in-app purchase service: start with a product list, tell when it is ready, look a
/// product (and its receipt) up, and buy one. Results come back on the main thread, on a later frame.
/// </summary>
public interface IPurchaseService
{
    bool IsInitialized { get; }

    /// <summary>The products of the initialised store; empty before.</summary>
    IReadOnlyList<PurchaseProduct> Products { get; }

    /// <summary>Starts the store with the products the game sells; it reports itself initialised later.</summary>
    void Initialize(IReadOnlyList<ProductDefinition> catalogue);

    PurchaseProduct? GetProduct(string productId);

    void Purchase(string productId, Action<PurchaseProduct> onSuccess, Action<string, PurchaseFailureReason> onFailure);
}
