namespace Purrloft.Tools.Pace;

/// <summary>The rows that gate the campaign by player level: regions, zones and bank levels.</summary>
internal static class StageTables
{
    /// <summary>The bank holds this many seconds of the income expected when its next level is due.</summary>
    private const int BankSeconds = 8 * 3600;

    private const int BankLevelsPerRegion = 12;

    /// <summary>The last bank level leaves room for the dearest things a region sells.</summary>
    private const int LastBankFactor = 20;

    public static IEnumerable<RegionInfoData> Regions() =>
        Economy.PerRegion(region => new RegionInfoData
        {
            idx = region,
            name = $"str_region_name_{region}",
            need_lv = Campaign.Of(region)[0].Levels.First,
            description = $"str_region_desc_{region}",
            icon = $"Region_Icon_{region}",
            stage_img = $"Region_Picture_{region}",
        });

    public static IEnumerable<ZoneInfoData> Zones() =>
        Campaign.Stages.Select(stage => new ZoneInfoData
        {
            idx = stage.Stage,
            region = stage.Region,
            name = $"str_zone_name_{stage.Stage}",
            need_lv = stage.Levels.First,
        });

    public static IEnumerable<StageSetData> Stages() =>
        Campaign.Stages.Select(stage => new StageSetData
        {
            stage = stage.Stage,
            region = stage.Region,
            stage_name = $"str_stage_name_{stage.Stage}",
        });

    public static IEnumerable<MoneyLimitInfoData> Banks() => Economy.PerRegion(Campaign.Of).SelectMany(BanksOf);

    private static IEnumerable<MoneyLimitInfoData> BanksOf(ImmutableArray<StagePlan> stages)
    {
        var steps = BankLevelsPerRegion / stages.Length;
        var level = 0;
        foreach (var stage in stages)
        {
            for (var step = 0; step < steps; step++)
            {
                var factor = ++level == BankLevelsPerRegion ? LastBankFactor : 1;
                yield return new()
                {
                    region_idx = stage.Region,
                    bank_lv = level,
                    limit_money = Economy.Tidy(factor * BankSeconds * stage.IncomeAt((step + 1.0) / steps)),
                    need_playerlv = stage.LevelAt((double)step / steps),
                };
            }
        }
    }
}
