/*
 * Holds a season's shop state and fills it from the saved data in UpdateData, which replaces what
 * was there. The coin bank's level is the exception: it comes from the player's records, so
 * UpdateData and the constructor that takes a season reread it, and SetPiggyBankLevel writes field
 * and record together.
 */
using Quorvane.Data;
using PackageData = Purrloft.Player.PackageData;

namespace Purrloft.Seasons;

/// <summary>A season's shop: its statue, its coin bank and the packages held.</summary>
public sealed class SeasonalShopData
{
    private const int LowestCoinBankLevel = 1;

    public int SeasonInfoIdx;
    public ReactiveProperty<bool> IsStatueActive = new();
    public DateTime StatueBuyTime;

    /// <summary>Bet multiples spun while the statue stands, toward its next skill-book reward.</summary>
    public int StatueSlotCount;

    /// <summary>Shared by all seasons: it mirrors the player's record.</summary>
    public int CoinBankLevel = LowestCoinBankLevel;
    public int CoinBankValue;
    public List<PackageData> Packages = [];
    public List<int> ExpirePackage = [];

    public SeasonalShopData() { }

    public SeasonalShopData(int seasonInfoIdx)
    {
        SeasonInfoIdx = seasonInfoIdx;
        GetPiggyBankLevel();
    }

    public void UpdateData(SeasonalShopDataT saved)
    {
        IsStatueActive.Value = saved.Statueactive;
        // The saved number is a count of ticks; one outside DateTime's range throws.
        StatueBuyTime = new DateTime(saved.Statuebuytime);
        StatueSlotCount = saved.Statueslotcount;
        GetPiggyBankLevel();
        CoinBankValue = saved.Piggyvalue;
        Packages =
        [
            .. (saved.Packages ?? []).Select(package => new PackageData(
                package.Idx,
                package.Endtime,
                package.Buycount
            )),
        ];
        ExpirePackage = [];
        foreach (var idx in saved.Expirepackage ?? [])
            ExpirePackage.AddUnique(idx);
    }

    /// <summary>
    /// Returns nothing and only refreshes the field: a record of 0 gives level 1, a record of 3
    /// gives 3. The record itself is left unchanged.
    /// </summary>
    public void GetPiggyBankLevel()
    {
        var level = (int)Game.UserData.GetRecordValue(Config.RecordKeys.SeasonalPiggyBankLevel);
        CoinBankLevel = level > LowestCoinBankLevel ? level : LowestCoinBankLevel;
    }

    public void SetPiggyBankLevel(int value)
    {
        CoinBankLevel = value;
        Game.UserData.SetRecordValue(Config.RecordKeys.SeasonalPiggyBankLevel, value);
    }
}
