using Purrloft.Services.Local.Screens;

namespace Purrloft.Services.Local;

/// <summary>A store that charges nothing: it prices products from the catalogue and says so before each purchase.</summary>
public sealed class LocalStore : IStore
{
    public StoreProduct? GetProduct(string productId) =>
        Tables.Get<StoreCatalog>().GetData(productId) is { } row
            ? new StoreProduct(row.product_id, row.price_text, row.price, row.currency)
            : null;

    public void Purchase(string productId, Func<bool> isSold, Action completed, Action refused) =>
        Runtime.Current.Post(() =>
        {
            // Outside the screen manager, so that nothing the game closes or unloads takes the sheet with it.
            var sheet = Game.UISystem.UIRootT.AddChild(UIBase.Create<PageStoreSheet>());
            sheet.Open(productId, GetProduct(productId)?.PriceText ?? "", isSold, completed, refused);
        });
}
