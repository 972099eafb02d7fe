namespace Quorvane;

/// <summary>What a real-money product costs in the store, as the store states it.</summary>
public sealed record StoreCatalogData
{
    public string product_id { get; init; } = "";

    /// <summary>The price as a number, in the currency's own unit.</summary>
    public float price { get; init; }

    /// <summary>ISO 4217.</summary>
    public string currency { get; init; } = "";

    /// <summary>The price as the store writes it, sign and all.</summary>
    public string price_text { get; init; } = "";
}

public sealed class StoreCatalog() : Table<StoreCatalogData, string>(row => row.product_id);
