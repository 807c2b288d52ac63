using Engine.Input;

namespace Game.Services.Purchases;

/// <summary>
/// The desktop build's purchase service: a store on this computer. It starts after a short delay, asks the player
/// to confirm every purchase in a window of its own (Buy or Cancel; cancelling fails the purchase) and keeps
/// completed purchases as signed receipts in the data folder. While the window is up the game stands still, as it
/// does behind a phone's payment sheet. It runs on unscaled time from a frame system.
/// </summary>
public sealed class LocalStore : IPurchaseService, IFrameSystem
{
    /// <summary>The reason under which the confirmation pauses the host.</summary>
    public const string PauseReason = "purchase";

    private readonly PurchaseSettings _settings;
    private readonly Host _host;
    private readonly ReceiptBook _receipts;
    private readonly LocalStoreDialog _dialog;
    private readonly List<PurchaseProduct> _products = new();
    private readonly Queue<Action> _results = new();
    private float _startLeft = -1f;
    private Action<PurchaseProduct>? _onSuccess;
    private Action<string, PurchaseFailureReason>? _onFailure;
    private bool _resumeNextFrame;

    public LocalStore(PurchaseSettings settings, Host host)
    {
        _settings = settings;
        _host = host;
        _receipts = new ReceiptBook(host.Options.DataDir, settings.Key);
        _dialog = new LocalStoreDialog(this);
        host.AddFrameSystem(this);
        host.AddOverlay(_dialog);
    }

    public bool IsInitialized { get; private set; }

    public IReadOnlyList<PurchaseProduct> Products => IsInitialized ? _products : [];

    /// <summary>The product waiting for the player's answer in the confirmation window, if any.</summary>
    public PurchaseProduct? Pending { get; private set; }

    public void Initialize(IReadOnlyList<ProductDefinition> catalogue)
    {
        if (_startLeft >= 0f || IsInitialized) return;
        _products.Clear();
        foreach (var d in catalogue) _products.Add(new PurchaseProduct(d));
        _startLeft = _settings.InitDelaySeconds;
    }

    public PurchaseProduct? GetProduct(string productId) => IsInitialized ? _products.Find(p => p.Id == productId) : null;

    public void Purchase(string productId, Action<PurchaseProduct> onSuccess, Action<string, PurchaseFailureReason> onFailure)
    {
        ArgumentNullException.ThrowIfNull(onSuccess);
        ArgumentNullException.ThrowIfNull(onFailure);
        if (!IsInitialized)
        {
            _results.Enqueue(() => onFailure(productId, PurchaseFailureReason.PurchasingUnavailable));
            return;
        }

        if (Pending is not null)
        {
            _results.Enqueue(() => onFailure(productId, PurchaseFailureReason.ExistingPurchasePending));
            return;
        }

        if (GetProduct(productId) is not { } product)
        {
            _results.Enqueue(() => onFailure(productId, PurchaseFailureReason.ProductUnavailable));
            return;
        }

        // Something owned for good is handed back without a second payment, as stores restore it.
        if (product.Definition.Type == ProductType.NonConsumable && product.HasReceipt)
        {
            _results.Enqueue(() => onSuccess(product));
            return;
        }

        Pending = product;
        _onSuccess = onSuccess;
        _onFailure = onFailure;
        _host.SetPaused(PauseReason, true);
    }

    /// <summary>The player's answer, as the window's buttons give it.</summary>
    public void Answer(bool buy)
    {
        if (Pending is not { } product) return;
        var success = _onSuccess!;
        var failure = _onFailure!;
        Pending = null;
        _onSuccess = null;
        _onFailure = null;
        if (!buy) _results.Enqueue(() => failure(product.Id, PurchaseFailureReason.UserCancelled));
        else if (_settings.FailAll) _results.Enqueue(() => failure(product.Id, PurchaseFailureReason.PaymentDeclined));
        else
        {
            _receipts.Add(product.Id, DateTime.UtcNow);
            product.HasReceipt = true;
            _results.Enqueue(() => success(product));
        }

        // The game goes on from the next frame, so the press that answered cannot also land on the screen below.
        _resumeNextFrame = true;
    }

    public void EarlyUpdate()
    {
        if (_resumeNextFrame)
        {
            _resumeNextFrame = false;
            _host.SetPaused(PauseReason, false);
        }

        if (!IsInitialized && _startLeft >= 0f)
        {
            _startLeft -= _host.Time.UnscaledDeltaTime;
            if (_startLeft <= 0f) Start();
        }

        _receipts.RetryUnwritten();

        if (Pending is not null)
        {
            HandleInput();
            return;
        }

        while (_results.Count > 0) _results.Dequeue()();
    }

    private void Start()
    {
        _receipts.Load();
        foreach (var p in _products) p.HasReceipt = _receipts.Has(p.Id);
        IsInitialized = true;
    }

    private void HandleInput()
    {
        var input = _host.Input;
        input.PointerOverUi = true;
        if (input.GetKeyDown(Key.Escape))
        {
            Answer(false);
            return;
        }

        if (input.GetKeyDown(Key.Enter))
        {
            Answer(true);
            return;
        }

        if (!input.GetMouseButtonDown(MouseButton.Left)) return;
        input.PointerConsumedByUi = true;
        int w = input.ScreenWidth, h = input.ScreenHeight;
        if (LocalStoreLayout.InRect(input.MousePosition, LocalStoreLayout.BuyButton(w, h))) Answer(true);
        else if (LocalStoreLayout.InRect(input.MousePosition, LocalStoreLayout.CancelButton(w, h))) Answer(false);
    }
}
