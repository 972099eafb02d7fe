using Quorvane.Data;

namespace Purrloft.Seasons;

/// <summary>Every season a player holds: a stage and a shop each, the seasons played, and the one entered.</summary>
public sealed class InGameSeasonalData
{
    /// <summary>Seasons beyond this many, the earliest ending first, are dropped on loading.</summary>
    public const int MaxHeldSeasons = 5;

    private readonly Dictionary<int, SeasonalStageData> seasonalStageDataMap = [];
    private readonly Dictionary<int, SeasonalShopData> seasonalShopDataMap = [];

    /// <summary>The season the save named as active; nothing else reads it.</summary>
    public int LastActiveSeasonIdx { get; set; }

    /// <summary>The season entered in this run; 0 for none, also once it has ended.</summary>
    public int ActiveSeasonIdx { get; set; }
    public int ActiveSeasonThemeIdx { get; set; }
    public IReadOnlyDictionary<int, SeasonalStageData> SeasonalStageDataMap => seasonalStageDataMap;
    public IReadOnlyDictionary<int, SeasonalShopData> SeasonalShopDataMap => seasonalShopDataMap;

    /// <summary>Seasons whose stage has been entered, in the order of first entry.</summary>
    public List<int> PlayedSeasonInfoIdxList { get; set; } = [];

    public SeasonalStageData? SeasonalStageData => seasonalStageDataMap.GetValueOrDefault(ActiveSeasonIdx);
    public SeasonalShopData? SeasonalShopData => seasonalShopDataMap.GetValueOrDefault(ActiveSeasonIdx);

    /// <summary>Fills this from the save's block: each season rebuilt from its tables, then overlaid.</summary>
    public void Init(SeasonalDataT? seasonalData)
    {
        if (seasonalData is null)
            return;
        foreach (var idx in seasonalData.Playedseasoninfoidxlist ?? [])
            PlayedSeasonInfoIdxList.AddUnique(idx);
        if (seasonalData.Activeseasonidx >= 1)
            LastActiveSeasonIdx = seasonalData.Activeseasonidx;
        var stages = new OrderedDictionary<int, SeasonalStageData>();
        foreach (var saved in seasonalData.Seasonalstagedata ?? [])
        {
            var key = saved.Seasoninfoidx;
            if (Tables.Get<SeasonalInfo>().GetData(key) is null)
                continue;
            SeasonalTableHelper.InitSeasonData(key);
            if (!stages.TryGetValue(key, out var stage))
                stages.Add(key, stage = new SeasonalStageData(key));
            stage.UpdateData(saved);
        }
        var shops = new Dictionary<int, SeasonalShopData>();
        foreach (var saved in seasonalData.Seasonalshopdata ?? [])
        {
            var key = saved.Seasoninfoidx;
            if (Tables.Get<SeasonalInfo>().GetData(key) is null)
                continue;
            if (!shops.TryGetValue(key, out var shop))
                shops.Add(key, shop = new SeasonalShopData(key));
            shop.UpdateData(saved);
        }
        foreach (var (key, stage) in stages)
            if (shops.TryGetValue(key, out var shop))
            {
                seasonalStageDataMap.Add(key, stage);
                seasonalShopDataMap.Add(key, shop);
            }
        CheckAndRemoveOlderSeasonInfo();
    }

    /// <summary>Registers a season met on the schedule; false when it is held already.</summary>
    public bool AddNewSeason(int seasonInfoIdx, bool bUseAbTest, bool abTestType)
    {
        if (seasonalStageDataMap.ContainsKey(seasonInfoIdx))
            return false;
        var stage = new SeasonalStageData(seasonInfoIdx);
        seasonalStageDataMap.Add(seasonInfoIdx, stage);
        seasonalShopDataMap.TryAdd(seasonInfoIdx, new SeasonalShopData(seasonInfoIdx));
        stage.SetABTestInfo(bUseAbTest, abTestType);
        return true;
    }

    /// <summary>Makes a held season the active one as the player enters it.</summary>
    public bool ChangeActiveSeason(int seasonIdx)
    {
        if (!seasonalStageDataMap.TryGetValue(seasonIdx, out var stage))
            return false;
        if (Tables.Get<SeasonalInfo>().GetData(seasonIdx) is not { } info)
            return false;
        ActiveSeasonIdx = seasonIdx;
        ActiveSeasonThemeIdx = info.theme;
        if (!stage.IsFirstEnter)
            return true;
        ResetSeasonLimitInfos();
        PlayedSeasonInfoIdxList.Add(ActiveSeasonIdx);
        return true;
    }

    /// <summary>Keeps the five seasons that end last.</summary>
    public void CheckAndRemoveOlderSeasonInfo()
    {
        if (seasonalStageDataMap.Count <= MaxHeldSeasons)
            return;
        var dropped = seasonalStageDataMap
            .Values.OrderBy(stage => stage.SeasonEndDateTime.Ticks)
            .Take(seasonalStageDataMap.Count - MaxHeldSeasons)
            .Select(stage => stage.SeasonInfoIdx)
            .ToList();
        foreach (var idx in dropped)
        {
            seasonalStageDataMap.Remove(idx);
            seasonalShopDataMap.Remove(idx);
        }
    }

    /// <summary>Opens the season's own goods to buying again, on its first entry.</summary>
    public void ResetSeasonLimitInfos()
    {
        // Only the season's goods, by their exact keys: the player's other purchase limits stay as they are.
        var user = Game.UserData;
        user.SetRecordValue(Config.RecordKeys.SeasonalFirstSlotCoinBuff, 0);
        foreach (var package in Tables.Get<ShopPackage>().DataList)
            if (package.package_group == (int)Shop.ShopSystem.PackageGroup.SeasonalSpecial)
                user.SetRecordValue(Config.RecordKeys.SeasonalPackageResetTime, 0, package.idx);
        foreach (var goods in Tables.Get<ShopGoods>().DataList)
            if (
                goods.reward_region.FirstOrDefault() == ActiveSeasonThemeIdx
                && goods.purchase_limit >= 0
                && goods.reward_type.Length > 0
                && goods.reward_idx.Length > 0
            )
                user.SetRecordValue(Config.RecordKeys.LimitPurchaseCount, 0, goods.reward_type[0], goods.reward_idx[0]);
    }

    /// <summary>Forgets every season; the played list stays.</summary>
    public void ResetAllSeasonalInfo()
    {
        seasonalStageDataMap.Clear();
        seasonalShopDataMap.Clear();
        ActiveSeasonIdx = 0;
        ActiveSeasonThemeIdx = 0;
    }
}
