/*
 * Turns moments of play on the world map into analytics events. Each method gathers its values at
 * the time of the call, mostly through Region and Stage, which follow the player's current mode.
 * Callers must therefore report a stage or region before that mode moves on, or the event
 * describes the next one. NextStageContext supplies the parameters that several events share.
 */
using Purrloft.Services;

namespace Purrloft.WorldMap;

/// <summary>The analytics events of the world map.</summary>
internal static class WorldEvents
{
    private const int CompanyGrades = 7;
    private const int LastRegionWithStageEvents = 3;
    private const double ShareSteps = 10000;

    private static int Region => Game.UserData.CurMode.ActiveRegion;

    private static StageData Stage => Game.UserData.CurMode.StageData;

    /// <summary>
    /// Counts the stage being worked towards: at StageIdx 4 the event says 5.
    /// </summary>
    private static QvParameter[] NextStageContext =>
        [new("stage", Stage.StageIdx + 1), Analytics.MainStage, Analytics.Level];

    public static void FactoryBought(BuildingInfoData building) =>
        Analytics.Send("m_infra_buy", [.. NextStageContext, new("idx", building.idx)]);

    public static void RevenueRaised(BuildingData building)
    {
        // A level above 1 is an upgrade. Otherwise the building counts as just bought and sends
        // the same event name as FactoryBought.
        if (building.Level > 1)
        {
            Analytics.Send(
                "m_infra_lv",
                [.. NextStageContext, new("idx", building.Idx), new("infra_lv", building.Level)]
            );
            return;
        }

        Analytics.Send("m_infra_buy", [.. NextStageContext, new("idx", building.Idx)]);
        // Reached only on purchase, so upgrades of a money building do not send this again.
        if (building.Infra.Effect == InfraSystem.BuildingInfraType.Money && Region == 1)
            Analytics.Send("m_bank", []);
    }

    /// <param name="rich">The stage whose rich points are reported.</param>
    public static void StageCleared(StageData rich)
    {
        // Cuts the share to four decimals without rounding up: 37 of 300 is 0.12333, which becomes
        // 1233 steps and is sent as 0.1233. The floor of 1 avoids division by zero when there is
        // no power yet.
        var spare = Math.Truncate(ShareSteps * Stage.Power.Value / Math.Max(1, ProjectUtility.GetTotalPower()));
        Analytics.Send(
            "m_stage_clear",
            [.. Analytics.Context, new("electric", spare / ShareSteps), new("rich", rich.Point.Value)]
        );
    }

    /// <inheritdoc cref="StageCleared"/>
    public static void StageStarted(StageData rich) =>
        Analytics.Send(
            "m_stage_start",
            [
                .. NextStageContext,
                new("time2", Stage.StagePlayTime),
                new("time3", Stage.MainStagePlayTime),
                new("rich", rich.Point.Value),
                new("gem", Game.UserData.Cash.Value),
                new(
                    "manager_nor",
                    Managers.ManagerCardSystem.AverageText(Game.ManagerCardSystem.GetManagerAverage().Normal)
                ),
                new(
                    "manager_pre",
                    Managers.ManagerCardSystem.AverageText(Game.ManagerCardSystem.GetManagerAverage().Premium)
                ),
            ]
        );

    public static void StageLeft()
    {
        // Region and stage are part of the event's name, so each pair is a separate event. The
        // limit keeps later regions from adding names.
        if (Region <= LastRegionWithStageEvents)
            Analytics.Send($"m_stage_clear_{Region}_{Stage.StageIdx}", []);
    }

    /// <summary>
    /// Sends one count for each company grade from 1 to 7. With two companies of a grade never
    /// taken in and one tenant below its top level, the count is 3. Tenants and money come from the
    /// current Stage, not from the argument, so the call must come while that stage still belongs
    /// to the region.
    /// </summary>
    public static void RegionCleared(int region) =>
        Analytics.Send(
            "m_region_clear",
            [
                new("region", region),
                Analytics.Level,
                .. Enumerable
                    .Range(1, CompanyGrades)
                    .Select(grade => new QvParameter($"company{grade}", Unfinished(region, grade))),
                new("money", $"{Stage.Money.Value}"),
            ]
        );

    /// <summary>The companies of a grade that were never tenants, or have levels left.</summary>
    private static int Unfinished(int region, int grade) =>
        Tables
            .Get<CompanyInfo>()
            .DataList.Count(info => info.region == region && info.grade == grade && Stage.FindCompany(info.idx) is null)
        + Stage.Companies.Count(company => company.Grade == grade && !company.IsMaxLevel());
}
