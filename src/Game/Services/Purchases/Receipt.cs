namespace Game.Services.Purchases;

/// <summary>One completed purchase as the local store records it.</summary>
public sealed record Receipt(string ProductId, string TransactionId, string PurchasedAt, string Signature);
