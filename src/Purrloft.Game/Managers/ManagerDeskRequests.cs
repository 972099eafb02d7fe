using Purrloft.Companies;
using Purrloft.Missions;
using Purrloft.Services;
using static Purrloft.Core.Config;

namespace Purrloft.Managers;

/// <summary>The next level of an office's manager desk: its price, and buying it.</summary>
public readonly record struct DeskOffer(int Office, bool Free)
{
    public OfficeData Room => Game.UserData.CurMode.StageData.Offices[Office];

    /// <summary>0 while the office has no desk.</summary>
    public int Level => ManagerCardSystem.DeskLevelOf(Room);

    public OfficeItemInfoData? Current => Tables.Get<OfficeItemInfo>().GetData(MANAGERDESK_IDX, Level);

    /// <summary>Absent at the top level.</summary>
    public OfficeItemInfoData? Next => Tables.Get<OfficeItemInfo>().GetData(MANAGERDESK_IDX, Level + 1);

    /// <summary>The row whose price is shown: the next level's, or at the top the current one's.</summary>
    public OfficeItemInfoData? Priced => Next ?? Current;

    public CurrencyID Currency => Priced is { } row ? (CurrencyID)row.cost_idx[Column] : CurrencyID.Money;

    public int CostRegion => Priced?.cost_region[Column] ?? 0;

    /// <summary>0 while free; money prices get the player's discount, gem prices never do.</summary>
    public BigInteger Price
    {
        get
        {
            if (Free || Priced is not { } row)
                return 0;
            var price = row.cost_value[Column];
            if (Currency != CurrencyID.Money || row.cost_type != (int)RewardType.Currency)
                return price;
            var discount = Game.AbilitySystem.GetAbilityBuffValue(AbilitySystem.AbilityType.DecreaseUpgradePrice);
            return discount <= 0 ? price : BigInteger.Max(0, price - price * discount / AbilitySystem.BasisPoints);
        }
    }

    /// <summary>The item that the next level waits for, if it is missing.</summary>
    public OfficeItemInfoData? MissingItem =>
        Next is { need_item: > 0 } next && !Room.OwnsItem(next.need_item, next.need_lv)
            ? Tables.Get<OfficeItemInfo>().GetData(next.need_item, next.need_lv)
            : null;

    public Refusal Refusal =>
        Next is null ? Refusal.AtTopLevel
        : MissingItem is not null ? Refusal.NeedsOtherItem
        : Payment.Check(Currency, Price, CostRegion);

    private static int Column => Game.UserData.CurMode.ActiveRegion - 1;
}

/// <summary>What the player can ask of a manager desk.</summary>
public static class ManagerDeskRequests
{
    private const int LastStageWithSupplyReports = 2;

    /// <summary>Buys the desk's next level: for nothing when <paramref name="free"/>.</summary>
    public static Refusal BuyDesk(int office, bool free)
    {
        var offer = new DeskOffer(office, free);
        if (offer.Refusal is not Refusal.None and var refusal)
            return refusal;

        var next = offer.Next!;
        // The offer reads the office as it stands: once the desk is raised it would name the level after this one.
        var bought = offer.Level + 1;
        var column = Game.UserData.CurMode.ActiveRegion - 1;
        var (price, currency) = (offer.Price, offer.Currency);
        var powerBefore = offer.Current?.need_power[column] ?? 0;
        var player = Game.UserData;
        player.SetReward(next.cost_type, (int)currency, RegionType.Active, -price);
        player.SetReward(CurrencyID.Power, powerBefore - next.need_power[column]);
        var gem = next.cost_type == (int)RewardType.Currency && currency == CurrencyID.Cash;
        // The log tells what was spent: a free desk costs nothing, whatever its table price.
        if (gem)
            ProjectUtility.ConsumeCashLog(price, QvAnalyticsProp.LogCostCashType.BuyManagerDesk);

        Game.CompanySystem.LevelUpItem(office, MANAGERDESK_IDX, 1);
        if (gem)
            OfficeRequests.LevelUpByCashItem();
        Game.DailyQuestSystem.AddQuest(DailyQuestSystem.QuestType.OfficeItemUpgrade);
        player.Save(false);
        if (player.CurMode.StageData.StageIdx <= LastStageWithSupplyReports)
            Analytics.Send(
                "m_supply_buy",
                [
                    Analytics.Stage,
                    Analytics.MainStage,
                    new("idx", office),
                    Analytics.Level,
                    new("prod_id", MANAGERDESK_IDX),
                    new("prod_lv", bought),
                    new("order", 1),
                ]
            );
        return Refusal.None;
    }
}
