using Engine.Platform;

namespace Game.Services.Purchases;

/// <summary>A product of an initialised store, with whether a receipt of it is held.</summary>
public sealed class PurchaseProduct(ProductDefinition definition)
{
    public ProductDefinition Definition { get; } = definition;

    public string Id => Definition.Id;

    /// <summary>True once a completed purchase of the product is on record (restored at start-up, or bought since).</summary>
    public bool HasReceipt { get; internal set; }

    public string Title(SystemLanguage language) => language == SystemLanguage.Russian ? Definition.TitleRu : Definition.TitleEn;

    public string Price(SystemLanguage language) => language == SystemLanguage.Russian ? Definition.PriceRu : Definition.PriceEn;
}
