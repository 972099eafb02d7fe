using Purrloft.Companies;
using static Purrloft.Core.Config;

namespace Purrloft.Hud;

public static partial class ProjectUtility
{
    private const int CeoAndSecretary = 2;

    /// <summary>The kind of a room on a region's current stage.</summary>
    public static OfficeType GetRoomType(int region, int roomIdx) =>
        (OfficeType)Tables.Get<StageOffice>().Require(StageIn(region).StageIdx, roomIdx).type;

    /// <summary>The floor of a room of the current stage; -1 when the stage has no such room.</summary>
    public static int GetOfficeFloor(int office) =>
        Tables.Get<StageOffice>().GetData(Game.UserData.CurMode.StageData.StageIdx, office)?.floor ?? -1;

    /// <summary>How many cats the current stage holds when it is fully staffed.</summary>
    public static int GetAllCatCount() =>
        CeoAndSecretary
        + Game.UserData.CurMode.StageData.Rooms()
            .Where(room => (OfficeType)room.type is OfficeType.Office or OfficeType.TechnicalRoom)
            .Sum(room => room.items[0]);

    private static StageData StageIn(int region) => Game.UserData.CurMode.RegionDatas[region].StageData;

    /// <summary>The table rows of the bought items in a region's first room of a kind.</summary>
    private static IEnumerable<OfficeItemInfoData> ItemsInFirstRoom(int region, OfficeType type) =>
        StageIn(region)
            .Offices.Where(room => GetRoomType(region, room.Key) == type)
            .Take(1)
            .SelectMany(room => room.Value.BoughtItemRows());
}
