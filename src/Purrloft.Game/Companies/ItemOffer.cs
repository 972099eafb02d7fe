using static Purrloft.Core.Config;

namespace Purrloft.Companies;

/// <summary>What the next level of one item of the current stage costs, and whether it can be bought.</summary>
public readonly record struct ItemOffer(int Office, int Type, int Slot)
{
    public int Level => Room.LevelOf(Type, Slot);

    /// <summary>Absent while the item has not been bought.</summary>
    public OfficeItemInfoData? Current => Tables.Get<OfficeItemInfo>().GetData(Type, Level);

    /// <summary>Absent at the top level.</summary>
    public OfficeItemInfoData? Next => Tables.Get<OfficeItemInfo>().GetData(Type, Level + 1);

    public CurrencyID Currency => (CurrencyID)Shown.cost_idx[Column];

    public int CostRegion => Shown.cost_region[Column];

    /// <summary>After the player's discount, which only money prices get.</summary>
    public BigInteger Price
    {
        get
        {
            var price = Shown.cost_value[Column];
            if (Currency != CurrencyID.Money)
                return price;
            var discount = Game.AbilitySystem.GetAbilityBuffValue(AbilitySystem.AbilityType.DecreaseUpgradePrice);
            return BigInteger.Max(0, price - price * discount / AbilitySystem.BasisPoints);
        }
    }

    /// <summary>The power that the next level uses beyond the current one.</summary>
    public int PowerNeeded => Shown.need_power[Column] - (Current?.need_power[Column] ?? 0);

    /// <summary>The power that a generator's next level makes beyond the current one.</summary>
    public int PowerGained =>
        Type is BIG_POWER_IDX or SMALL_POWER_IDX ? Shown.get_power - (Current?.get_power ?? 0) : 0;

    /// <summary>The level of another item in the same slot that must be bought first, if any.</summary>
    public OfficeItemInfoData? MissingItem =>
        Next is { need_item: > 0 } next && Room.LevelOf(next.need_item, Slot) < next.need_lv
            ? Tables.Get<OfficeItemInfo>().Require(next.need_item, next.need_lv)
            : null;

    public Refusal Refusal =>
        !Room.IsOpen.Value || Slot < 1 || Slot > Stage.Room(Office).SlotsFor(Type) ? Refusal.Unavailable
        : Next == null ? Refusal.AtTopLevel
        : Level == 1 && Game.UserData.Level.Value < Game.CompanySystem.officeitem_lv2_require_player_lv
            ? Refusal.PlayerLevelTooLow
        : Stage.Power.Value < PowerNeeded ? Refusal.NotEnoughPower
        : MissingItem != null ? Refusal.NeedsOtherItem
        : Payment.Check(Currency, Price, CostRegion);

    private static StageData Stage => Game.UserData.CurMode.StageData;
    private static int Column => Game.UserData.CurMode.ActiveRegion - 1;
    private OfficeData Room => Stage.Offices[Office];
    private OfficeItemInfoData Shown => Next ?? Tables.Get<OfficeItemInfo>().Require(Type, Level);
}
