/*
 * Holds the mission goals as two parallel lists, Furnishing for items and Tenants for companies,
 * each with twelve rows in the order of Campaign's stages. Short helpers make the entries
 * readable, and all of them build their row through Goal. The helpers take their numbers in
 * different orders: All(Desk, 4, 6) means six desks at level 4, while Grown(4, 5) means four
 * companies at level 5. Check the signature before changing a figure, since swapped numbers still
 * compile.
 */
using static Purrloft.Core.Config.CompanyGrade;
using Kind = Purrloft.Missions.MissionSystem.MissionType;

namespace Purrloft.Tools.Pace;

/// <summary>
/// What the missions of each stage ask, a line a stage. Item levels trail those that the stage's rent implies. A save
/// holds its place in a region's list: change goals freely, but add them only at a region's end.
/// </summary>
internal static class Goals
{
    private const int Desk = Config.DESK_IDX;
    /// <summary>
    /// A room number, passed as the office of In, unlike the item ids around it.
    /// </summary>
    private const int Workshop = 400;
    private const int Engineer = Config.ENGINEER_ITEM_IDX;
    /// <summary>
    /// This and the item ids below must match entries in Catalogue.Items.
    /// </summary>
    private const int Shelf = 102;
    private const int Plant = 103;
    private const int Printer = 104;
    private const int Whiteboard = 105;
    private const int Cooler = 106;
    private const int MeetingTable = 301;
    private const int CeoDesk = 501;
    private const int Globe = 505;
    private const int Statue = 506;
    private const int BigGenerator = 601;
    private const int SmallGenerator = 602;
    private const int Sofa = 701;

    // csharpier-ignore
    public static readonly ImmutableArray<ImmutableArray<MissionInfoData>> Furnishing =
    [
        [In(1, Shelf, 1), In(Workshop, Engineer, 1), In(600, SmallGenerator, 2), All(Desk, 4, 6), All(Printer, 4, 3)],
        [All(Plant, 5, 3), In(700, Sofa, 3), All(Desk, 5, 19), All(Cooler, 5, 4)],
        [In(600, BigGenerator, 6), All(Whiteboard, 6, 4), All(MeetingTable, 4, 1), All(Desk, 7, 26)],
        [All(Cooler, 5, 4), In(500, Globe, 5), All(Shelf, 6, 4), All(Desk, 6, 20)],
        [All(Sofa, 4, 2), All(Printer, 6, 6), In(500, CeoDesk, 7), All(Desk, 7, 24)],
        // The advert comes last in the region, so that whoever declines it misses nothing else.
        [In(500, Statue, 7), All(Whiteboard, 7, 7), All(Desk, 8, 16), Goal(Kind.AdsupplyView, 3)],

        [In(10101, Desk, 2, 3), All(Shelf, 3, 3), In(10500, CeoDesk, 5), All(Desk, 6, 12)],
        [All(Printer, 6, 6), All(MeetingTable, 4, 2), All(Cooler, 6, 8), All(Desk, 7, 36)],
        [In(10500, Statue, 7), All(Whiteboard, 6, 8), All(Plant, 7, 8), All(Desk, 8, 48)],

        [In(20101, Desk, 2, 3), All(Plant, 4, 3), In(20500, Globe, 5), All(Desk, 6, 24)],
        [All(Shelf, 7, 6), All(Sofa, 4, 4), All(Whiteboard, 7, 6), All(Desk, 8, 30)],
        [All(Printer, 8, 9), In(20500, Statue, 8), All(Cooler, 8, 11), All(Desk, 9, 40)],
    ];

    // csharpier-ignore
    public static readonly ImmutableArray<ImmutableArray<MissionInfoData>> Tenants =
    [
        [Contracts(2), Grown(1, 1), Level(15), Grown(3, 3), Graded(C, 3)],
        [Contracts(6), Graded(C, 4), Graded(B, 3), Grown(10, 3)],
        [Grown(8, 3), Graded(B, 5, 2), Level(115), Graded(A, 2)],
        [Grown(4, 4), Graded(A, 3, 2), Level(170), Graded(S, 1)],
        [Grown(4, 5), Graded(S, 3, 2), Level(225), Graded(SS, 1)],
        [Grown(3, 6), Graded(SS, 4), Level(285), Graded(SSS, 2)],

        [Grown(2, 2), Graded(C, 3, 2), Level(400), Graded(B, 4)],
        [Grown(5, 5), Graded(S, 4, 2), Level(520), Graded(SS, 2)],
        [Grown(5, 6), Graded(SS, 5), Level(600), Graded(SSS, 4)],

        [Grown(3, 2), Graded(B, 3, 2), Level(740), Graded(B, 5)],
        [Grown(6, 5), Graded(S, 4), Level(840), Graded(A, 4, 2)],
        [Grown(4, 7), Graded(SS, 7), Level(990), Graded(SSS, 4)],
    ];

    /// <summary>
    /// The count always lands in require_value. What target_idx means depends on the kind: an item
    /// for the upgrade goals, a grade for Graded, and 0 where there is nothing to name.
    /// </summary>
    public static MissionInfoData Goal(Kind kind, int count, int target = 0, int level = 0) =>
        new()
        {
            type = (int)kind,
            require_value = count,
            target_idx = target,
            target_value = level,
        };

    /// <summary>
    /// Only these goals set target_office. Its numbers stay below 1,000 in region 1, start at
    /// 10,000 in region 2 and at 20,000 in region 3.
    /// </summary>
    private static MissionInfoData In(int office, int item, int level, int count = 1) =>
        Goal(Kind.UpgradeOfficeItem, count, item, level) with
        {
            target_office = office,
        };

    private static MissionInfoData All(int item, int level, int count) => Goal(Kind.UpgradeItem, count, item, level);

    private static MissionInfoData Contracts(int count) => Goal(Kind.ContractCompany, count);

    /// <summary>
    /// The level to reach goes in as the count, so target_value stays 0.
    /// </summary>
    private static MissionInfoData Level(int level) => Goal(Kind.UserLevelUp, level);

    private static MissionInfoData Grown(int count, int level) => Goal(Kind.CompanyLevelUp, count, level: level);

    /// <summary>
    /// The level should not pass the grade's max_level in GradeTables. Grade C ends at 4, so
    /// Graded(C, 4) already asks for its top.
    /// </summary>
    private static MissionInfoData Graded(Config.CompanyGrade grade, int level, int count = 1) =>
        Goal(Kind.GradeCompanyLevelUp, count, (int)grade, level);
}
