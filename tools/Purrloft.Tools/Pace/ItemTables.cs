/*
 * Turns the catalogue's item plans into table rows. Items crosses each plan with its levels, and
 * Row fills one row per pair, taking its numbers from EffectOf, Price and Exp. Tier puts short and
 * long ladders on the same scale of prices, so those helpers agree on how far up an item is.
 * ActivityBuffs and MoodBuffs form a pair: the first points at buff ids that the second defines,
 * and both count them from the same base. Nothing here changes state, so the tables can be built
 * in any order.
 */
using Effect = Purrloft.Core.Config.AbilityType;

namespace Purrloft.Tools.Pace;

/// <summary>The rows of the office items and of the mood buffs they give.</summary>
internal static class ItemTables
{
    /// <summary>
    /// Levels start at 1, so a six-level seat uses ids 1001 to 1006, clear of the waiting debuff's
    /// 2001.
    /// </summary>
    private const int FirstActivityBuff = 1000;
    private const int ActivityBuffSeconds = 240;

    /// <summary>The mood of a cat that waits for a room it badly needs sinks until it has had its turn.</summary>
    private static readonly MoodBuffInfoData WaitingDebuff = new()
    {
        idx = 2001,
        duration = 15,
        value = -2,
    };

    /// <summary>
    /// Indexed by level - 1. The roles that cost gems have six levels each, one for each price, so
    /// a longer ladder for them needs more entries here or Row runs past the end.
    /// </summary>
    private static readonly ImmutableArray<int> GemPrices = [30, 60, 100, 160, 240, 350];

    public static IEnumerable<OfficeItemInfoData> Items() =>
        Catalogue.Items.SelectMany(item => LevelsOf(item).Select(level => Row(item, level)));

    /// <summary>
    /// The buff id depends on the level alone, so different seats at the same level give the same
    /// mood buff.
    /// </summary>
    public static IEnumerable<ActivityBuffInfoData> ActivityBuffs() =>
        from item in Catalogue.Items
        where item.Role == ItemRole.Seat
        from level in LevelsOf(item)
        select new ActivityBuffInfoData
        {
            office_item_idx = item.Idx,
            office_item_level = level,
            buff_idx = FirstActivityBuff + level,
            add_buff_office_item_idx = Economy.None,
        };

    /// <summary>
    /// The role alone decides the number of levels, so the first seat can stand for all of them.
    /// The catalogue must hold at least one, or First throws. Values run from 15 at level 1 to 40
    /// at level 6.
    /// </summary>
    public static IEnumerable<MoodBuffInfoData> MoodBuffs() =>
        LevelsOf(Catalogue.Items.First(item => item.Role == ItemRole.Seat))
            .Select(level => new MoodBuffInfoData
            {
                idx = FirstActivityBuff + level,
                time = ActivityBuffSeconds,
                value = 10 + 5 * level,
            })
            .Append(WaitingDebuff);

    /// <summary>The room experience that one copy gives over all the levels that money buys.</summary>
    public static int TotalExp(ItemPlan item) =>
        CostsGems(item) ? 0 : LevelsOf(item).Sum(level => Math.Max(0, Exp(item, level)));

    private static IEnumerable<int> LevelsOf(ItemPlan item) => Enumerable.Range(1, item.Levels);

    private static bool CostsGems(ItemPlan item) => item.Role is ItemRole.GemRent or ItemRole.ManagerDesk;

    private static OfficeItemInfoData Row(ItemPlan item, int level)
    {
        // What the value means depends on the role. A seat's use time falls from 1000 at level 1
        // to 750 at level 6, which is 10 down to 7.5 seconds; an engineer's repair time falls from
        // 1800 to 1050.
        var (effect, value) = EffectOf(item, level);
        var gems = CostsGems(item);
        var isEngineer = item.Role == ItemRole.Engineer;
        // Items bought with gems carry region 0 and one price everywhere, while money prices are
        // worked out per region. A generator of weight 1 gives 1 * (7 + 1) = 8 power at level 1
        // and 3 * (7 + 3) = 30 at level 3.
        return new()
        {
            idx = item.Idx,
            level = level,
            name = Economy.PerRegion(_ => NameKey(item, level)),
            desc = Economy.PerRegion(_ => $"str_item_desc_{item.Idx}"),
            icon = Economy.PerRegion(region => $"Item_{region}_{item.Idx}_{level}"),
            need_item = isEngineer ? Config.ENGINEER_SEAT_IDX : Economy.None,
            need_lv = isEngineer ? level : Economy.None,
            cost_type = (int)Config.RewardType.Currency,
            cost_idx = Economy.PerRegion(_ => (int)(gems ? Config.CurrencyID.Cash : Config.CurrencyID.Money)),
            cost_region = Economy.PerRegion(region => gems ? 0 : region),
            cost_value = Economy.PerRegion(region => gems ? GemPrices[level - 1] : Price(item, level, region)),
            playerlv_exp = Economy.PerRegion(_ => Exp(item, level)),
            ability_type = (int)effect,
            value = value,
            need_power = Economy.PerRegion(_ => gems || isEngineer || item.Role == ItemRole.Generator ? 0 : level),
            get_power = item.Role == ItemRole.Generator ? (int)(item.Weight * level * (7 + level)) : 0,
            get_seat = item.Role is ItemRole.Seat or ItemRole.MeetingSeat ? 1 : 0,
            replaceani_item_idx = Economy.None,
        };
    }

    /// <summary>An item changes its name with its look: cardboard, then timber, then lacquer and gold.</summary>
    private static string NameKey(ItemPlan item, int level) =>
        Finish.Grade(level, item.Levels).Tier switch
        {
            Art.Tier.Humble => $"str_item_name_{item.Idx}",
            Art.Tier.Decent => $"str_item_name_{item.Idx}_2",
            _ => $"str_item_name_{item.Idx}_3",
        };

    /// <summary>A short ladder climbs to the top tier in longer steps.</summary>
    private static double Tier(ItemPlan item, int level) =>
        double.Lerp(Catalogue.FirstTier(item.Room), Economy.TopTier, (level - 1.0) / (item.Levels - 1));

    /// <summary>
    /// Priced by tier and not by level, so the sixth level of a short ladder costs as much, before
    /// weight, as the last level of a long one.
    /// </summary>
    private static BigInteger Price(ItemPlan item, int level, int region) =>
        Economy.Tidy(item.Weight * Economy.Price(region, Tier(item, level)));

    /// <summary>
    /// The cast drops the fraction of the tier before multiplying, so tier 3.8 gives 5 + 5 * 3 =
    /// 20. Roles without experience return Economy.None, which TotalExp keeps from lowering its
    /// sum.
    /// </summary>
    private static int Exp(ItemPlan item, int level) =>
        item.Role is ItemRole.Generator or ItemRole.ManagerDesk ? Economy.None : 5 + 5 * (int)Tier(item, level);

    /// <summary>Times are in hundredths of a second; no mix of levels brings one below two seconds.</summary>
    private static (Effect Effect, int Value) EffectOf(ItemPlan item, int level) =>
        item.Role switch
        {
            ItemRole.Rent => (Effect.Revenue, Economy.TidyInt(item.Weight * Economy.Rent(level))),
            ItemRole.GemRent => (Effect.Revenue, Economy.TidyInt(item.Weight * Economy.Rent(Tier(item, level) + 1))),
            ItemRole.ManagerDesk => (Effect.ManagerLevelLimit, 5 * level),
            ItemRole.MeetingSeat or ItemRole.MeetingAid => (Effect.Exp, (int)(item.Weight * level * (3 + level))),
            ItemRole.Seat => (Effect.UseTime, 1050 - 50 * level),
            ItemRole.Convenience => (Effect.UseTimeDecrease, 30 * level),
            ItemRole.Workbench => (Effect.RepaireDecreaseTime, 50 * level),
            ItemRole.Engineer => (Effect.RepairTime, 1950 - 150 * level),
            _ => (Effect.Etc, 0),
        };
}
