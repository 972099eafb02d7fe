using Purrloft.Companies;
using Kind = Purrloft.Missions.MissionSystem.MissionType;

namespace Purrloft.Missions.Screens;

/// <summary>How a main mission is put into words and a picture.</summary>
public static class MissionLooks
{
    /// <summary>The button column of a mission or quest, wide enough for every language.</summary>
    public const float ButtonWidth = 240;

    private static StageData Stage => Game.UserData.CurMode.StageData;

    private static int RegionPlace => Game.UserData.CurMode.ActiveRegion - 1;

    public static string GetMissionDesc(MissionInfoData mission)
    {
        var (count, level) = (mission.require_value, mission.target_value);
        object[] arguments = mission.Kind switch
        {
            Kind.BuildOffice => [RoomName(mission.target_idx)],
            Kind.UpgradeOfficeItem => [RoomName(mission.target_office), ItemName(mission), count, level],
            Kind.UpgradeItem => [ItemName(mission), count, level],
            Kind.MoveStage => [],
            Kind.CompanyLevelUp => [count, level],
            Kind.GradeCompanyLevelUp => [ProjectUtility.GetCompanyGradeText(mission.target_idx), level, count],
            _ => [count],
        };
        return Localize.Format(mission.TypeRow.desc, arguments);
    }

    /// <summary>
    /// For a mission about a grade, what that grade asks of an office, which the tenants' list alone does not say;
    /// null for any other mission.
    /// </summary>
    public static string? DesksNeeded(MissionInfoData mission)
    {
        if (mission.Kind != Kind.GradeCompanyLevelUp)
            return null;
        var grade = Tables.Get<CompanyGrade>().Require(mission.target_idx);
        return Localize.Format(
            "str_mission_grade_desks",
            ProjectUtility.GetCompanyGradeText(grade.grade),
            grade.need_desk
        );
    }

    public static string PictureOf(MissionInfoData mission) =>
        mission.Kind switch
        {
            Kind.BuildOffice => Stage.Room(mission.target_idx).newroom_img,
            Kind.UpgradeOfficeItem or Kind.UpgradeItem => Item(mission).icon[RegionPlace],
            _ => mission.TypeRow.symbol_icon,
        };

    private static OfficeItemInfoData Item(MissionInfoData mission) =>
        Tables.Get<OfficeItemInfo>().Require(mission.target_idx, mission.target_value);

    private static string ItemName(MissionInfoData mission) => Stressed(Item(mission).name[RegionPlace]);

    private static string RoomName(int office) => Stressed(Stage.Room(office).office_name);

    private static string Stressed(string key) => Theme.Colored(Localize.Text(key), Theme.Accent);
}
