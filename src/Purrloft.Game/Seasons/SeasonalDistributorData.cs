namespace Purrloft.Seasons;

/// <summary>The season's distributor, which sells the workshops' products.</summary>
public sealed class SeasonalDistributorData
{
    public int SeasonInfoIdx;
    public int SeasonThemeIdx;
    public int BuildingIdx;

    /// <summary>Product currency → its selling state, in the order of the workshops that make them.</summary>
    public Dictionary<int, SeasonalDistributorProductData> SaleProductsMap = [];

    /// <summary>Seconds a selling batch takes.</summary>
    public ReactiveProperty<int> ProductSellingCoolTimeSec = new();

    public void Init(int seasonInfoIdx, Quorvane.SeasonalBuildingData? buildingTable)
    {
        if (buildingTable is null)
            return;
        SeasonInfoIdx = seasonInfoIdx;
        SeasonThemeIdx = buildingTable.theme;
        BuildingIdx = buildingTable.idx;
        SetProductSellingCoolTimeSec(seasonInfoIdx);
    }

    public void SetProductSellingCoolTimeSec(int seasonInfoIdx)
    {
        if (Tables.Get<SeasonalInfo>().GetData(seasonInfoIdx) is { } info)
            ProductSellingCoolTimeSec.Value = info.selling_time;
    }

    /// <summary>A shorter batch for a lesson; a negative time restores the season's own.</summary>
    public void SetTempProductSellingCoolTimeSec(int timeSec)
    {
        if (timeSec < 0)
            SetProductSellingCoolTimeSec(SeasonInfoIdx);
        else
            ProductSellingCoolTimeSec.Value = timeSec;
    }

    public List<int> GetSellingIdxList() =>
        [.. SaleProductsMap.Values.Where(product => product.isSelling.Value).Select(product => product.productIdx)];
}

/// <summary>A product at the distributor.</summary>
public sealed class SeasonalDistributorProductData
{
    public int productIdx;

    /// <summary>The selling level; the unlock level while locked.</summary>
    public int productLevel;

    /// <summary>The place of its workshop in the workshop open order, from 1.</summary>
    public int productSortOrder;
    public ReactiveProperty<bool> isSelling = new();
    public ReactiveProperty<bool> isPauseSelling = new();
    public DateTime lastSellingDataTime;
    public BigInteger unlockCost;

    /// <summary>Below 0 when sold from the start.</summary>
    public int unlock_level;
    public int maxLevel;
    public ReactiveProperty<bool> isUpgradeOpen = new();

    public SeasonalDistributorProductData(int themeIdx, int idx, int sortOrder, DateTime lastSellingTime)
    {
        productIdx = idx;
        productSortOrder = sortOrder;
        lastSellingDataTime = lastSellingTime;
        if (Tables.Get<SeasonalBuildingSelling>().GetData((themeIdx, idx)) is { } row)
        {
            unlockCost = row.unlock_cost;
            unlock_level = row.unlock_level;
        }
        maxLevel = Tables.Get<SeasonalBuildingSellingUpgrade>().DataList.Length;
        isUpgradeOpen.Value = isSelling.Value = unlock_level < 0;
        productLevel = isUpgradeOpen.Value ? 1 : unlock_level;
    }

    public bool IsMaxLevel => productLevel >= maxLevel;
}
