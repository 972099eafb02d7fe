/*
 * Gathers the rows that the other table classes compute and turns each set into a table name with
 * its CSV text. Tables pairs each row source with its table type and passes both to Csv, which
 * does the formatting by reflection over the row type's properties. SeasonGoals goes the same way
 * for one table, but builds its rows from a list of earnings that the caller supplies. Nothing is
 * written to disk here and no state is kept.
 */
namespace Purrloft.Tools.Pace;

/// <summary>Turns the model into the table files that follow its curves.</summary>
internal static class BalanceModel
{
    /// <summary>
    /// The list is built anew on each call. Rows reach Csv as objects through the covariance of
    /// IEnumerable, which works only for reference types, so a row type must stay a class.
    /// </summary>
    public static IEnumerable<(string Table, string Csv)> Tables() =>
        [
            Csv<OfficeItemInfo>(ItemTables.Items()),
            Csv<ActivityBuffInfo>(ItemTables.ActivityBuffs()),
            Csv<MoodBuffInfo>(ItemTables.MoodBuffs()),
            Csv<StageOffice>(RoomTables.Rooms()),
            Csv<CompanyGrade>(GradeTables.CompanyGrades()),
            Csv<CompanyLevel>(GradeTables.CompanyLevels()),
            Csv<RequireItem>(GradeTables.Requirements()),
            Csv<RegionInfo>(StageTables.Regions()),
            Csv<ZoneInfo>(StageTables.Zones()),
            Csv<StageSet>(StageTables.Stages()),
            Csv<MoneyLimitInfo>(StageTables.Banks()),
            Csv<BuildingInfo>(BuildingTables.Buildings()),
            Csv<InfraInfo>(BuildingTables.Revenues()),
            Csv<MissionInfo>(MissionTables.Missions()),
            Csv<ShopSaleList>(SaleTables.Sales()),
            Csv<ShopSaleItem>(SaleTables.Items()),
            Csv<SeasonalInfo>(SeasonCalendar.Seasons()),
            Csv<SeasonalThemeData>(SeasonEconomy.Themes()),
            Csv<SeasonalCurrency>(SeasonEconomy.Currencies()),
            Csv<SeasonalBuilding>(SeasonEconomy.Buildings()),
            Csv<SeasonalBuildingItem>(SeasonEconomy.Facilities()),
            Csv<SeasonalBuildingItemLevel>(SeasonEconomy.FacilityLevels()),
            Csv<SeasonalManagerLevel>(SeasonEconomy.ManagerLevels()),
            Csv<SeasonalBuildingSelling>(SeasonEconomy.Selling()),
            Csv<SeasonalBuildingSellingUpgrade>(SeasonEconomy.SellingUpgrades()),
            Csv<SeasonalReward>(SeasonEconomy.Rewards()),
            Csv<SeasonalSkillInfo>(SeasonEconomy.Skills()),
            Csv<SeasonalRouletteInfo>(SeasonEconomy.Machines()),
            Csv<SeasonalRouletteReward>(SeasonEconomy.MachinePrizes()),
            Csv<SeasonalMood>(SeasonEconomy.Moods()),
            Csv<SeasonalRankInfo>(SeasonEconomy.RankCurves()),
            Csv<SeasonalRankChar>(SeasonEconomy.RankCharacters()),
            Csv<SeasonalRankReward>(SeasonEconomy.RankRewards()),
            Csv<SeasonalCoinBankInfo>(SeasonEconomy.CoinBankLevels()),
            Csv<SeasonalMissionInfo>(SeasonEconomy.Missions()),
            Csv<SeasonalStepReward>(SeasonEconomy.StepRewards()),
            Csv<MissionType>(SeasonEconomy.MissionTypes()),
        ];

    /// <summary>The seasons' milestones, whose goals follow the money that the town's model earns.</summary>
    public static (string Table, string Csv) SeasonGoals(IReadOnlyList<BigInteger> earnedByMinute) =>
        Csv<SeasonalReward>(SeasonEconomy.Rewards(earnedByMinute));

    /// <summary>A column that holds its default in every row is left out. No generated cell needs quoting.</summary>
    private static (string, string) Csv<T>(IEnumerable<object> rows)
        where T : Table, new()
    {
        // The table type supplies both the file's name and the type of its rows.
        var table = new T().WithRows(rows);
        // A fresh row shows each property's default, whether set by the type or by an initializer.
        var blank = Activator.CreateInstance(table.RowType);
        // One row that differs is enough to keep a column for all of them. ToList fixes the choice
        // once, so the header and each line use the same columns in the same order.
        var columns = table
            .RowType.GetProperties()
            .Where(column => table.Rows.Any(row => !Equals(column.GetValue(row), column.GetValue(blank))))
            .ToList();
        // Prepend puts the header before the rows. Without any rows no column survives, and the
        // text is a single line break.
        var lines = table
            .Rows.Select(row => columns.Select(column => CsvCell.Format(column.GetValue(row))))
            .Prepend(columns.Select(column => column.Name));
        return (table.Name, string.Concat(lines.Select(cells => string.Join(',', cells) + '\n')));
    }
}
