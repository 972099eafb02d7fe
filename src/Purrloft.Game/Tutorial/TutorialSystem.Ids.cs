/*
 * Gives the tutorials their numbers and ties each number to the name of its template file. A
 * number is the key of the tutorial's table row and, written as text, the mark a save keeps once
 * the tutorial has started, so renumbering one cuts it off from both. The names in LoadMapData
 * come from nameof, so renaming a constant also changes the file that is read: 1 leads to
 * Tutorial_Start1.txt. A number missing from that map ends as soon as it begins.
 */
namespace Purrloft.Tutorial;

public sealed partial class TutorialSystem
{
    /// <summary>
    /// Numbers must not be negative: -1 stands for no tutorial, and IsActive takes a negative key
    /// to mean any.
    /// </summary>
    public const int Tutorial_Start1 = 1;
    public const int Tutorial_Start2 = 2;
    public const int Tutorial_Office2Contact = 3;
    public const int Tutorial_Mission = 4;
    public const int Tutorial_Maintenance = 5;
    public const int Tutorial_LeakPower = 6;
    public const int Tutorial_Adsupply = 7;
    public const int Tutorial_Levelup = 8;
    public const int Tutorial_C_GradeCompany = 9;
    public const int Tutorial_Worldmap = 10;
    public const int Tutorial_Plant = 11;
    public const int Tutorial_NextStage2 = 12;
    public const int Tutorial_RefreshCompanyList = 13;
    public const int Tutorial_NextStage3 = 14;
    public const int Tutorial_Factory = 15;
    public const int Tutorial_WorldmapBank = 16;
    public const int Tutorial_Manager = 17;
    public const int Tutorial_Seasonal_Open = 1001;
    /// <summary>
    /// The 10001 belongs to the name only; the key that is saved and looked up is 1002.
    /// </summary>
    public const int Tutorial_Seasonal_Enter10001 = 1002;
    public const int Tutorial_Seasonal_SkillBook = 1003;

    /// <summary>The name of each tutorial's template.</summary>
    public static readonly ImmutableDictionary<int, string> LoadMapData = new Dictionary<int, string>
    {
        [Tutorial_Start1] = nameof(Tutorial_Start1),
        [Tutorial_Start2] = nameof(Tutorial_Start2),
        [Tutorial_Office2Contact] = nameof(Tutorial_Office2Contact),
        [Tutorial_Mission] = nameof(Tutorial_Mission),
        [Tutorial_Maintenance] = nameof(Tutorial_Maintenance),
        [Tutorial_LeakPower] = nameof(Tutorial_LeakPower),
        [Tutorial_Adsupply] = nameof(Tutorial_Adsupply),
        [Tutorial_Levelup] = nameof(Tutorial_Levelup),
        [Tutorial_C_GradeCompany] = nameof(Tutorial_C_GradeCompany),
        [Tutorial_Worldmap] = nameof(Tutorial_Worldmap),
        [Tutorial_Plant] = nameof(Tutorial_Plant),
        [Tutorial_NextStage2] = nameof(Tutorial_NextStage2),
        [Tutorial_RefreshCompanyList] = nameof(Tutorial_RefreshCompanyList),
        [Tutorial_NextStage3] = nameof(Tutorial_NextStage3),
        [Tutorial_Factory] = nameof(Tutorial_Factory),
        [Tutorial_WorldmapBank] = nameof(Tutorial_WorldmapBank),
        [Tutorial_Manager] = nameof(Tutorial_Manager),
        [Tutorial_Seasonal_Open] = nameof(Tutorial_Seasonal_Open),
        [Tutorial_Seasonal_Enter10001] = nameof(Tutorial_Seasonal_Enter10001),
        [Tutorial_Seasonal_SkillBook] = nameof(Tutorial_Seasonal_SkillBook),
    }.ToImmutableDictionary();
}
