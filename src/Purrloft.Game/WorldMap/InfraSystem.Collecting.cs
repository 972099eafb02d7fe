using static Purrloft.Core.Config;

namespace Purrloft.WorldMap;

public sealed partial class InfraSystem
{
    /// <summary>A bank has paid out this amount; the map flies the coins.</summary>
    public event Action<int, BigInteger>? Collected;

    private static IEnumerable<BuildingData> BanksWithRevenue =>
        Owned.Where(bank =>
            bank.Value.Value > 0 && ProjectUtility.GetBuildingRegion(bank.Idx) == Game.UserData.CurMode.ActiveRegion
        );

    public void RefreshCollectBtn()
    {
        if (BanksWithRevenue.Any())
            IsCollectPossible.Value = true;
    }

    /// <summary>Empties a bank into the active region's money, up to its limit.</summary>
    public void GetBuildingRevenue(int idx)
    {
        if (Game.UserData.WorldmapData.RevenueOf(idx) is not { Infra.Effect: BuildingInfraType.Money } bank)
            return;

        var revenue = bank.Value.Value;
        Game.UserData.SetReward(CurrencyID.Money, revenue);
        (bank.Time, bank.Value.Value) = (0, 0);
        if (bank.NextRewardTime == default)
            StartPeriod(bank, TimeSystem.GetCurTime());

        if (idx == first_infra_building)
            Game.GameNotification.DelNotifiaction(NotificationCategory.FirstBankReward);
        Game.GameNotification.UpdateNotification(NotificationCategory.RevenueMax);
        Game.UserData.Save(false);
        Collected?.Invoke(idx, revenue);
    }

    /// <summary>Collects a bank, asking first when some of its money would be lost to the limit.</summary>
    public void AskBuildingRevenue(int idx)
    {
        if (Game.UserData.WorldmapData.RevenueOf(idx) is { } bank)
            ConfirmLimit(bank.Value.Value, () => GetBuildingRevenue(idx));
    }

    /// <summary>
    /// The same for every bank of the active region. Answers whether any holds money. A "no" to the limit's question
    /// keeps the button lit: a full bank gathers nothing more, so nothing else would light it again in this region.
    /// </summary>
    public bool GetBuildingRevenueAll()
    {
        var sum = BanksWithRevenue.Aggregate(BigInteger.Zero, (total, bank) => total + bank.Value.Value);
        if (sum > 0)
            ConfirmLimit(sum, CollectAll);
        else
            IsCollectPossible.Value = false;
        return sum > 0;
    }

    private static void ConfirmLimit(BigInteger revenue, Action collect)
    {
        if (ProjectUtility.CheckMoneyLimit(RegionType.Active, revenue))
            Game.UISystem.OpenUI<PopupMessageTwoButton>(popup =>
                popup.Show("str_warning_popup_name", "str_warning_popup_desc", collect)
            );
        else
            collect();
    }

    private void CollectAll()
    {
        foreach (var bank in BanksWithRevenue)
            GetBuildingRevenue(bank.Idx);
        IsCollectPossible.Value = false;
    }
}
