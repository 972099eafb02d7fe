/*
 * Drives the seasonal town from its own panel, reading inputField_Seasonal and the currency
 * dropdown rather than the main field. SelectedCurrency, Building and PrintForSeconds turn those
 * inputs into something usable, and the handlers stop quietly when they yield nothing. The
 * dropdown depends on FillSeasonalCurrencies, which ChangeSeasonalCheat runs when it opens this
 * panel. Amounts in members ending in _PerMile are scaled by MILE_FACTOR, so typed units and table
 * prices are multiplied before they meet them. The print handlers only log, while those that edit
 * stage, shop or facility data directly save through Game.UserData.
 */
using System.Globalization;
using Purrloft.Seasons;
using static Purrloft.Seasons.SeasonalDef;

namespace Purrloft.Cheats;

// The seasonal panel: the town's currencies, its formulas, the arcade machine, the coin bank and the facilities.
public sealed partial class CheatWindow
{
    private const int RouletteCountStep = 100;

    /// <summary>Into the current season's town, or back to the office from it.</summary>
    public void ToggleSeasonalMode()
    {
        var season = Game.SeasonalSystem;
        if (Game.CurGameType == GameType.Seasonal)
            season.ReqExitSeasonalStage();
        else
        {
            // With no season in play, the schedule is set first, because the next line enters
            // whichever season NowSeasonInfoIdx then holds.
            if (!season.bPlaySeasonalGame.Value)
                season.SetSeasonalScheduleInfo();
            season.ReqEnterSeasonalStage(season.NowSeasonInfoIdx.Value);
        }
        // Pressed from the seasonal panel, this brings the main panel back, and the next call
        // closes the window if the event panel is not open.
        ChangeSeasonalCheat();
        OnClick_Hide();
    }

    /// <summary>Forgets every season.</summary>
    public void ResetCurSeasonalData()
    {
        Game.SeasonalSystem.ResetAllSeasonalInfo();
        ChangeSeasonalCheat();
        OnClick_Hide();
    }

    /// <summary>
    /// Adds whole units to the chosen currency: 5 is passed on as 5 times MILE_FACTOR. ReadBig
    /// allows amounts beyond the range of int.
    /// </summary>
    public void OnClickedGetSeasonalCurrency()
    {
        if (SelectedCurrency() is not { } currency || !ReadBig(inputField_Seasonal, out var amount))
            return;
        SeasonalHelper.IncreaseHasCurrency_PerMile(currency, amount * SeasonalHelper.MILE_FACTOR);
    }

    public void OnClickedResetSeasonalCurrency()
    {
        if (SelectedCurrency() is not { } currency)
            return;
        // Takes away exactly what is held, which empties the currency without a separate reset
        // operation.
        SeasonalHelper.DecreaseHasCurrency_PerMile(currency, SeasonalHelper.GetHasCurrencyValue_PerMile(currency));
    }

    /// <summary>A workshop's manager experience a cycle, for the workers producing there now.</summary>
    public void OnClickedPrintManagerExpProductionFormula()
    {
        // An unreadable number, an unknown building and a building that is not a workshop all end
        // here.
        if (Building() is not SeasonalWorkshopData workshop)
            return;
        var value = SeasonalFormulaHelper.CalcWorkshopManagerExpProductionValue_PerMile(
            workshop,
            workshop.ProductionWorkerCount.Value
        );
        Log.Info($"Manager experience of building {workshop.BuildingIdx}: {value} thousandths.");
    }

    /// <summary>A building's next price, the season's discounts applied.</summary>
    public void OnClickedPrintBuildingUpgradeCostFormula()
    {
        if (Building() is not { } building || SeasonalTableHelper.GetBuildingTable(building.BuildingIdx) is not { } row)
            return;
        var level = building.Level.Value;
        // An open building at level 1 reads entry 0, the price of its next level; past the last
        // entry the result is 0. A building not yet open uses its construction price instead.
        var cost = building.IsOpen.Value ? row.upgrade_need_cost.ElementAtOrDefault(level - 1) : row.building_need_cost;
        // Widened to BigInteger before the multiplication, so a large table price cannot overflow
        // when scaled.
        var value = SeasonalFormulaHelper.CalcBuildingCost_PerMile((BigInteger)cost * SeasonalHelper.MILE_FACTOR);
        Log.Info($"Next cost of building {building.BuildingIdx}: {value} thousandths.");
    }

    public void OnClickedPrintBonusRevenueMoney() =>
        PrintForSeconds("Bonus money", SeasonalFormulaHelper.CalcBonusRewardMoneyRevenue_PerMile);

    public void OnClickedPrintBonusRevenueManagerExp() =>
        PrintForSeconds("Bonus manager experience", SeasonalFormulaHelper.CalcBonusRewardManagerExpRevenue_PerMile);

    public void OnClickedPrintOfflineRevenueTotal()
    {
        // The field holds seconds away. Without stage data there is no town to calculate for, so
        // the formula is not run.
        if (!ReadInt(inputField_Seasonal, out var seconds) || SeasonalHelper.SeasonalStageData is null)
            return;
        var result = SeasonalFormulaHelper.CalcOfflineRevenue_PerMile(seconds);
        // Lists each currency index with its gain, still in the scaled unit and not converted to
        // whole ones.
        var gains = string.Join(", ", result.OfflineRevenue_PerMile.Select(pair => $"{pair.Key}: {pair.Value}"));
        Log.Info($"Offline gains over {seconds} s: {gains}.");
    }

    public void OnClick_Seasonal_RouletteCount()
    {
        if (SeasonalHelper.SeasonalStageData is not { } stage)
            return;
        stage.ArcadeMachineData.RouletteCount += RouletteCountStep;
        Game.UserData.Save(false);
    }

    public void OnClick_Seasonal_CoinBank()
    {
        if (!ReadInt(inputField_Seasonal, out var coins) || SeasonalHelper.SeasonalShopData is not { } shop)
            return;
        // As with the slot machine's share, the bank holds no more than its level's cap.
        var cap = Tables.Get<SeasonalCoinBankInfo>().GetData(shop.CoinBankLevel)?.max_coin_count ?? int.MaxValue;
        // Added as long, so the sum cannot wrap round before it is clamped. With a cap of 500 and
        // 450 held, typing 100 gives 500, and typing -600 gives 0.
        shop.CoinBankValue = (int)Math.Clamp((long)shop.CoinBankValue + coins, 0, cap);
        Game.UserData.Save(false);
        // The HUD may be missing, in which case the saved value stands and nothing is redrawn.
        Game.UISystem.GetUI<Seasons.Screens.HUDSeasonal>()?.UpdateCoinBankValue();
    }

    /// <summary>"building,level": every facility of the building at that level.</summary>
    public void OnClickSeasonalFacilityLevel()
    {
        // Blanks around the comma are trimmed, so "3, 5" works; parts after the second are
        // ignored.
        var parts = inputField_Seasonal.Text.Split(',', StringSplitOptions.TrimEntries);
        if (
            parts.Length < 2
            || !int.TryParse(parts[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out var buildingIdx)
            || !int.TryParse(parts[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var level)
            || SeasonalHelper.SeasonalBuildingData.GetValueOrDefault(buildingIdx) is not { } building
        )
            return;
        foreach (var facility in building.FacilityDataMap.Values)
        {
            // The production data is set and the building told before Level changes, so whatever
            // reacts to Level finds the building already updated.
            building.SetProductionFacilityLevelData(level, facility);
            building.OnUpdateFacilityLevel();
            facility.Level.Value = level;
        }
        Game.UserData.Save(false);
    }

    /// <summary>The seasonal panel's currencies: those the current season's town holds, by name and index.</summary>
    private void FillSeasonalCurrencies()
    {
        // An index below 1 means no season, and the dropdown keeps its earlier contents.
        if (Game.SeasonalSystem.NowSeasonInfoIdx.Value < 1)
            return;
        seasonalCurrencies.Clear();
        var names = new List<string>();
        foreach (var idx in SeasonalHelper.SeasonalStageData?.CurrencyInventoryMap_PerMile.Keys ?? [])
        {
            if (SeasonalTableHelper.GetSeasonalCurrencyData(idx) is not { } row)
                break;
            // The index and its name are added together, so a position in the dropdown is also a
            // position in seasonalCurrencies.
            seasonalCurrencies.Add(idx);
            names.Add($"{Localize.Text(row.name)} ({idx})");
        }
        SeasonalCurrencyDropDown.Options = names;
    }

    /// <summary>
    /// Currency indices in dropdown order; SelectedCurrency relies on the two lists matching.
    /// </summary>
    private readonly List<int> seasonalCurrencies = [];

    /// <summary>
    /// Null when the list is empty or the dropdown's position lies outside it, which the callers
    /// treat as nothing to do.
    /// </summary>
    private int? SelectedCurrency() =>
        SeasonalCurrencyDropDown.Value is var at && at >= 0 && at < seasonalCurrencies.Count
            ? seasonalCurrencies[at]
            : null;

    /// <summary>
    /// Null both for text that is not a number and for a number no building has.
    /// </summary>
    private Seasons.SeasonalBuildingData? Building() =>
        ReadInt(inputField_Seasonal, out var idx) ? SeasonalHelper.SeasonalBuildingData.GetValueOrDefault(idx) : null;

    /// <summary>
    /// Shared by the two bonus printers: the formula is called only after the seconds parse and
    /// stage data is known to exist.
    /// </summary>
    private void PrintForSeconds(string what, Func<int, BigInteger> formula)
    {
        if (!ReadInt(inputField_Seasonal, out var seconds) || SeasonalHelper.SeasonalStageData is null)
            return;
        Log.Info($"{what} for {seconds} s: {formula(seconds)} thousandths.");
    }
}
