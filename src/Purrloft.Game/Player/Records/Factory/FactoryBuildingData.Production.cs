namespace Purrloft.Player;

// The steps of a production cycle: inputs are taken at its start, one unit is made at its end.
public sealed partial class FactoryBuildingData
{
    private static FactoryData Factory => Game.UserData.FactoryData;

    /// <summary>Whether an input of the selected product is short in storage just now.</summary>
    public bool Lacks()
    {
        for (var i = 0; i < MaxInputs; i++)
            if (need_product[i] >= 1 && Factory.FactoryItems[need_product[i]].Count < need_product_count[i])
                return true;
        return false;
    }

    public void UpdateIsLack() => IsLack.Value = Lacks();

    /// <summary>Starts a cycle by taking its inputs, once. It leaves the storage's fill to its callers.</summary>
    public void UseMix()
    {
        if (MakeProduct.Value < 1 || d_time != 0)
            return;
        if (InputsTaken)
        {
            IsLack.Value = false;
            return;
        }
        UpdateIsLack();
        if (IsLack.Value)
            return;
        for (var i = 0; i < MaxInputs; i++)
            if (need_product[i] > 0)
                Factory.FactoryItems[need_product[i]].CountProperty.Value -= need_product_count[i];
        InputsTaken = true;
    }

    /// <summary>Ends a cycle with one unit of the product in storage.</summary>
    public void CreateProduct()
    {
        var concernsOrder = need_product.Any(input => input > 0 && IsOrdered(input)) || IsOrdered(MakeProduct.Value);
        Factory.FactoryItems[MakeProduct.Value].CountProperty.Value += 1;
        d_time = 0;
        InputsTaken = false;
        if (concernsOrder)
            Game.GameNotification.UpdateNotification(NotificationCategory.EnableFactoryOrder);
        Game.UserData.Save(false);
    }

    /// <summary>Lets the buildings that wait for a product start, now that a unit of it has been made.</summary>
    public void FindTargetNeedProduct()
    {
        var product = MakeProduct.Value;
        foreach (var row in Tables.Get<FactoryProductInfo>().DataList.Where(row => row.mix_product.Contains(product)))
        foreach (var building in Factory.Factoris.Where(building => building.MakeProduct.Value == row.idx))
            building.UseMix();
    }

    private static bool IsOrdered(int product) => Factory.OrderSlots.Any(slot => slot.OrderProduct == product);
}
