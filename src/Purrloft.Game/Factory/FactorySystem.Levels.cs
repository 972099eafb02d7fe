namespace Purrloft.Factory;

// The curves of a building's level: its speed, the storage's room and the price of the next level.
public sealed partial class FactorySystem
{
    private const int FirstBattery = (int)Config.ItemIdx.Factory_Battery;
    private const int PriceRounding = 10000;

    /// <summary>The extra speed of a workplace at a level, in thousandths: 1000 doubles it.</summary>
    public float GetProductionValue(int factory, int level)
    {
        var row = Tables.Get<FactoryBuildingInfo>().Require(factory);
        if (level < 2)
            return 0;
        if (level < row.change_lv)
            return row.value + (level - 2) * row.value_increase;
        return row.value + row.value_increase * (row.change_lv - 3) + row.value_change * (level - row.change_lv + 1);
    }

    /// <summary>Seconds that one unit of a product takes at a level, with the building's running battery.</summary>
    public float GetProductionTime(int factory, int level, int product)
    {
        var bonus = GetProductionValue(factory, level);
        if (
            Game.UserData.FactoryData.Factoris.Find(building => building.Idx == factory) is { } record
            && record.EndBatteryTime != default
        )
        {
            // A battery that the save could not name is counted as the first one.
            if (record.UseBatteryIdx < 0 || Tables.Get<FactoryItemInfo>().GetData(record.UseBatteryIdx) is null)
                record.UseBatteryIdx = FirstBattery;
            bonus += Tables.Get<FactoryItemInfo>().Require(record.UseBatteryIdx).value;
        }
        return 1f / (bonus * 0.001f + 1) * Tables.Get<FactoryProductInfo>().Require(product).need_time;
    }

    /// <summary>The storage's capacity at a level; a negative level means the storage's own.</summary>
    public int GetStorageFull(int level)
    {
        var row = StorageRow;
        if (level < 0)
            level = Building(row.idx).Level;
        if (level < 2)
            return row.value;
        if (level < row.change_lv)
            return (int)(row.value_increase * (level - 1) * 0.01f * row.value);
        return (int)(
            row.value_increase
            * (row.change_lv - 2)
            * 0.01f
            * row.value
            * (row.value_change * (level - row.change_lv + 1) * 0.01f)
        );
    }

    /// <summary>The money that takes a building from a level to the next; above 10,000 in whole ten-thousands.</summary>
    public BigInteger GetLevelUpNeedCost(int factory, int level)
    {
        var row = Tables.Get<FactoryBuildingInfo>().Require(factory);
        BigInteger cost = row.upgrade_cost;
        for (var i = 2; i <= level; i++)
            cost = cost * (i < row.change_lv ? row.cost_increase : row.change_cost) / 100;
        return cost > PriceRounding ? cost / PriceRounding * PriceRounding : cost;
    }
}
