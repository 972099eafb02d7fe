namespace Purrloft.Managers;

/// <summary>
/// A manager's card reads every level up to its highest: a value, the coins it may bid and, below the top, the spare
/// cards that leave the level, at least one, so that no level is free. A super-staff card has the price of its first
/// ability's first level, which unlocks it, and each of its abilities has levels within the highest.
/// </summary>
public sealed class ManagerTablesRule : IContentRule
{
    public void Check(ContentCheck check)
    {
        foreach (var stat in check.Table<ManagerCardStat>().DataList)
        {
            var place = $"ManagerCardStat {stat.idx}";
            var top = stat.ability_value.Length;
            check.That(top >= 1, $"{place}: no levels.");
            check.That(stat.auctionhouse_max_coin.Length == top, $"{place}: not one auction cap a level.");
            check.That(
                stat.need_card.Length >= top && stat.need_card.Skip(1).Take(top - 1).All(cards => cards >= 1),
                $"{place}: a level below the top that no spare card leaves."
            );
        }
        var levels = check.Table<SuperStaffLevel>().DataList;
        foreach (var staff in check.Table<SuperStaffInfo>().DataList)
        {
            var place = $"SuperStaffInfo {staff.idx}";
            check.That(
                staff.ability_idx is [var first, ..] && levels.Any(row => row.ability_idx == first && row.level == 1),
                $"{place}: no price for its first level."
            );
            foreach (var ability in staff.ability_idx)
                check.That(levels.Any(row => row.ability_idx == ability), $"{place}: ability {ability} has no levels.");
        }
        foreach (var row in levels)
            check.That(
                row.level is >= 1 and <= Config.MaxLvSuperStaff,
                $"SuperStaffLevel {row.ability_idx}, {row.level}: a level beyond 1 to {Config.MaxLvSuperStaff}."
            );
    }
}
