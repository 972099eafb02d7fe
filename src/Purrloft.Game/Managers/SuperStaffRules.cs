namespace Purrloft.Managers;

/// <summary>
/// Super staff: cards that are never hired but raise abilities of side features. A card is unlocked at level 1 and
/// raised to level 10 with super staff coins; the cost of a level is the upgrade cost of that level's row.
/// </summary>
public static class SuperStaffRules
{
    public const int CoinIdx = 301;

    private static UserDataSystem Player => Game.UserData;

    public static SuperStaffCardData? CardOf(int staffIdx) =>
        Player.SuperStaffData.FirstOrDefault(card => card.StaffIdx == staffIdx);

    /// <summary>0 for a card not owned.</summary>
    public static int LevelOf(int staffIdx) => CardOf(staffIdx)?.StaffLevel.Value ?? 0;

    public static int Coins => Player.ItemData.FirstOrDefault(item => item.ItemIdx == CoinIdx)?.ItemCount ?? 0;

    /// <summary>The row that prices the next level, as the stat buttons and cells read it: the first ability's that has one.</summary>
    public static SuperStaffLevelData? NextRow(int staffIdx)
    {
        if (Tables.Get<SuperStaffInfo>().GetData(staffIdx) is not { } info)
            return null;
        var level = LevelOf(staffIdx);
        if (level >= Config.MaxLvSuperStaff)
            return null;
        if (CardOf(staffIdx) is null)
            return info.ability_idx is [var first, ..] ? Tables.Get<SuperStaffLevel>().GetData(first, 1) : null;
        return Tables
            .Get<SuperStaffLevel>()
            .DataList.FirstOrDefault(row => info.ability_idx.Contains(row.ability_idx) && row.level == level + 1);
    }

    /// <summary>Whether some card could be unlocked or raised with these coins.</summary>
    public static bool AnyAffordable(int coins) =>
        Tables.Get<SuperStaffInfo>().DataList.Any(staff => NextRow(staff.idx) is { } row && row.upgrade_cost <= coins);

    /// <summary>The value of one ability at a level: that of its row of the highest level not above it.</summary>
    public static int ValueAt(int abilityIdx, int level) =>
        Tables
            .Get<SuperStaffLevel>()
            .DataList.Where(row => row.ability_idx == abilityIdx && row.level <= level)
            .Select(row => row.ability_value)
            .LastOrDefault();

    /// <summary>The lowest level at which an ability has a value, or none when it has no rows.</summary>
    public static int? FirstLevelOf(int abilityIdx) =>
        Tables
            .Get<SuperStaffLevel>()
            .DataList.Where(row => row.ability_idx == abilityIdx && row.ability_value != 0)
            .Select(row => (int?)row.level)
            .Min();

    /// <summary>Takes the coins and unlocks or raises the card; false when the coins do not reach.</summary>
    public static bool Upgrade(int staffIdx, int cost)
    {
        if (Coins < cost || LevelOf(staffIdx) >= Config.MaxLvSuperStaff)
            return false;
        if (CardOf(staffIdx) is { } card)
            card.StaffLevel.Value += 1;
        else
        {
            var added = new SuperStaffCardData { StaffIdx = staffIdx };
            added.StaffLevel.Value = 1;
            Player.SuperStaffData.Add(added);
        }
        Seasons.SeasonalLogHelper.SendAnalytics_SeasonalSuperStaffLv(staffIdx, CardOf(staffIdx)!.StaffLevel.Value);
        Player.ItemData.FirstOrDefault(item => item.ItemIdx == CoinIdx)?.AddCount(-cost);
        Player.Save(false);
        return true;
    }
}
