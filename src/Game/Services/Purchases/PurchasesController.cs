using Game.Core;

namespace Game.Services.Purchases;

/// <summary>
/// The in-app purchase service of the process: started once at start-up with the products the game sells, asked
/// by the menu whether it is ready, which products hold receipts, and to buy. Without a configured service the
/// local store is used.
/// </summary>
public sealed class PurchasesController : Singleton<PurchasesController>
{
    private static PurchaseSettings _settings = PurchaseSettings.Default;
    private static IPurchaseService? _configuredService;

    private IPurchaseService? _service;

    static PurchasesController() => StaticState.RegisterReset(() =>
    {
        _settings = PurchaseSettings.Default;
        _configuredService = null;
    });

    /// <summary>The service in use; null until <see cref="Initialize"/>.</summary>
    public IPurchaseService? Service => _service;

    public bool IsInitialized => _service?.IsInitialized == true;

    /// <summary>
    /// Chooses the settings and, optionally, the service before start-up. Call after the host is created (a new
    /// host resets this) and before <see cref="Initialize"/>.
    /// </summary>
    public static void Configure(PurchaseSettings settings, IPurchaseService? service = null)
    {
        _settings = settings ?? throw new ArgumentNullException(nameof(settings));
        _configuredService = service;
    }

    public void Initialize()
    {
        if (_service is not null) return;
        _service = _configuredService ?? new LocalStore(_settings, Host.Current);
        _service.Initialize(StoreProducts.All);
    }

    public PurchaseProduct? GetProduct(string productId) => _service?.GetProduct(productId);

    public bool HasReceipt(string productId) => GetProduct(productId) is { HasReceipt: true };

    /// <summary>Buys a product; exactly one of the two callbacks runs, on a later frame.</summary>
    public void Purchase(string productId, Action<PurchaseProduct> onSuccess, Action<string, PurchaseFailureReason> onFailure)
    {
        if (_service is null)
        {
            StartRoutine(FailNextFrame(productId, onFailure));
            return;
        }

        _service.Purchase(productId, onSuccess, onFailure);
    }

    private static IEnumerator<object?> FailNextFrame(string productId, Action<string, PurchaseFailureReason> onFailure)
    {
        yield return null;
        onFailure(productId, PurchaseFailureReason.PurchasingUnavailable);
    }
}
