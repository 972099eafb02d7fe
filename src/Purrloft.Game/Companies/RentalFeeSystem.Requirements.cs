namespace Purrloft.Companies;

public sealed partial class RentalFeeSystem
{
    /// <summary>Whether an office has a tenant, and everything that the tenant's grade requires.</summary>
    public bool isEnoughRequireItem(int region, int office) =>
        Mode.StageOf(region) is var stage && stage.Offices[office].HasTenant && !MissingItems(stage, office).Any();

    /// <summary>The same test as one employee sees it, with one missing item to complain about (-1 for none).</summary>
    public bool isEnoughRequireItem(int office, int seat, out int randdissatisfyItem, out bool isdeskenough)
    {
        var room = Mode.StageData.Offices[office];
        (randdissatisfyItem, isdeskenough) = (-1, false);
        if (!room.HasTenant)
            return false;

        var missing = MissingItems(Mode.StageData, office).ToList();
        isdeskenough =
            Requirement(GradeOf(room), Config.DESK_IDX) is { } desk
            && (!missing.Contains(Config.DESK_IDX) || room.LevelOf(Config.DESK_IDX, seat) >= desk.require_lv);
        if (missing.Count == 0)
            return true;

        // A cat with a good desk of its own blames the others' desks only when nothing else is amiss.
        if (isdeskenough && missing.Count > 1)
            missing.Remove(Config.DESK_IDX);
        randdissatisfyItem = missing.PickRandom();
        return false;
    }

    /// <summary>Whether a company of a grade, moving into an office, would find an item that its grade requires missing.</summary>
    public bool LacksRequiredItems(int region, int office, int grade) =>
        MissingItems(Mode.StageOf(region), office, grade).Any();

    private static RequireItemData? Requirement(int grade, int itemType) =>
        Tables.Get<RequireItem>().GetData(grade, itemType);

    private static int GradeOf(OfficeData room) => Tables.Get<CompanyInfo>().Require(room.CompanyIdx.Value).grade;

    private static IEnumerable<int> MissingItems(StageData stage, int office) =>
        MissingItems(stage, office, GradeOf(stage.Offices[office]));

    private static IEnumerable<int> MissingItems(StageData stage, int office, int grade)
    {
        var (room, row) = (stage.Offices[office], stage.Room(office));
        for (var position = 0; position < row.items.Length; position++)
        {
            var type = row.ItemTypeAt(position);
            if (row.items[position] >= 0 && Requirement(grade, type) is { } need && !Meets(room, need))
                yield return type;
        }
    }

    /// <summary>Every bought desk must reach the level; of any other item, one copy is enough.</summary>
    private static bool Meets(OfficeData room, RequireItemData need) =>
        need.item_idx == Config.DESK_IDX
            ? !room.Items.Exists(item => item is { Type: Config.DESK_IDX, Level: > 0 } && item.Level < need.require_lv)
            : room.OwnsItem(need.item_idx, need.require_lv);
}
