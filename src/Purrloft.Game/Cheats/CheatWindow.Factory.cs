namespace Purrloft.Cheats;

// The factory's handler.
public sealed partial class CheatWindow
{
    private const int CheatProductCount = 1000;

    /// <summary>Adds a thousand units of the product whose number is typed in, over the storage's room if need be.</summary>
    public void GetFactoryProduct()
    {
        if (!ReadInt(inputField, out var product))
            return;
        if (
            Tables.Get<FactoryProductInfo>().GetData(product) is null
            || !Player.FactoryData.FactoryItems.TryGetValue(product, out var stock)
        )
            return;
        stock.CountProperty.Value += CheatProductCount;
        Game.FactorySystem.UpdateStorageFull(false);
        Game.FactorySystem.UpdateStorage();
        Game.FactorySystem.RestartFactoryMake();
        Game.GameNotification.UpdateNotification(NotificationCategory.FactoryStorageFull);
        Player.Save(false);
    }
}
