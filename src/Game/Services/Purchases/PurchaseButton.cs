using Engine.UI;
using Game.Core;

namespace Game.Services.Purchases;

/// <summary>
/// A button that buys one store product: its click asks the purchase service, and the outcome calls the game's
/// success or failure handlers bound to it. Optional labels show the product's title and price once the store
/// is ready. The button does nothing while a purchase it started is still open.
/// </summary>
public sealed class PurchaseButton : MyBehaviour
{
    private readonly List<Action> _onPurchaseComplete = new();
    private readonly List<Action> _onPurchaseFailed = new();

    public string productId = string.Empty;
    public Label? titleLabel;
    public Label? priceLabel;

    /// <summary>How the price is written on <see cref="priceLabel"/> in each language; "{0}" is the price.</summary>
    public string priceFormatRu = "{0}";
    public string priceFormatEn = "{0}";

    private bool _waiting;
    private bool _labelsFilled;

    /// <summary>The handlers a completed purchase calls, in the order added.</summary>
    public HandlerList OnPurchaseComplete => new(_onPurchaseComplete);

    public HandlerList OnPurchaseFailed => new(_onPurchaseFailed);

    public bool IsWaiting => _waiting;

    /// <summary>The click: buys the product.</summary>
    public void Buy()
    {
        if (_waiting) return;
        _waiting = true;
        PurchasesController.Instance().Purchase(productId, OnSuccess, OnFailure);
    }

    protected override void Awake() => SceneObject.GetComponent<Button>()?.OnClick.AddListener(Buy);

    protected override void OnEnable() => FillLabels();

    protected override void Update()
    {
        if (!_labelsFilled) FillLabels();
    }

    private void FillLabels()
    {
        if (PurchasesController.Instance().GetProduct(productId) is not { } product) return;
        var lang = Host.Current.App.Language;
        if (titleLabel is not null) titleLabel.Text = product.Title(lang);
        if (priceLabel is not null)
        {
            string format = lang == Engine.Platform.SystemLanguage.Russian ? priceFormatRu : priceFormatEn;
            priceLabel.Text = string.Format(System.Globalization.CultureInfo.InvariantCulture, format, product.Price(lang));
        }

        _labelsFilled = true;
    }

    private void OnSuccess(PurchaseProduct product)
    {
        _waiting = false;
        GameContext.DebugLog($"Purchase completed: {product.Id}");
        foreach (var a in _onPurchaseComplete.ToArray()) a();
    }

    private void OnFailure(string id, PurchaseFailureReason reason)
    {
        _waiting = false;
        GameContext.DebugLog($"Purchase failed: {id} ({reason})");
        foreach (var a in _onPurchaseFailed.ToArray()) a();
    }
}
