namespace Game.Services.Purchases;

/// <summary>A product as the store lists it: its id, kind, and the title and price shown in each language.</summary>
public sealed record ProductDefinition(string Id, ProductType Type, string TitleRu, string TitleEn, string PriceRu, string PriceEn);
