using Purrloft.Missions;

namespace Purrloft.Companies;

/// <summary>In the first stages, points a new player to the tenants that a running mission asks for.</summary>
public static class TenantAdvice
{
    private const int LastAdvisedStage = 3;

    private static StageData Stage => Game.UserData.CurMode.StageData;

    public static bool ShouldSign(int company) => Goals().FirstOrDefault() is { } goal && Serves(goal, company);

    /// <summary>
    /// Null where there is no advice either way, and until the lesson on a tenant at its top level is over: before
    /// it, a renewal is not yet weighed against a new tenant.
    /// </summary>
    public static bool? ShouldKeep(int company) =>
        Game.TutorialSystem.IsClearTuto(Tutorial.TutorialSystem.Tutorial_RefreshCompanyList)
        && Goals().LastOrDefault() is { } goal
            ? Serves(goal, company)
            : null;

    private static bool Serves(MissionInfoData goal, int company) =>
        Tables.Get<CompanyInfo>().Require(company).grade >= goal.target_idx
        && Stage.LevelOf(company) < goal.target_value;

    private static IEnumerable<MissionInfoData> Goals() =>
        Stage
            .Missions.OfType<MissionData>()
            .Select(mission => Tables.Get<MissionInfo>().GetData(mission.Slot, mission.Idx))
            .OfType<MissionInfoData>()
            .Where(goal =>
                goal.Kind == MissionSystem.MissionType.GradeCompanyLevelUp && Stage.StageIdx <= LastAdvisedStage
            );
}
