namespace Game.Services.Purchases;

/// <summary>Why a purchase did not complete.</summary>
public enum PurchaseFailureReason
{
    /// <summary>The store has not finished starting.</summary>
    PurchasingUnavailable = 0,

    /// <summary>Another purchase is waiting for the player's answer.</summary>
    ExistingPurchasePending = 1,

    /// <summary>The store does not sell this product.</summary>
    ProductUnavailable = 2,

    /// <summary>The player cancelled the confirmation.</summary>
    UserCancelled = 3,

    /// <summary>The payment was declined.</summary>
    PaymentDeclined = 4,
}
