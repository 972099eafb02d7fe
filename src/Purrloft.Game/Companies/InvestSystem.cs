using Purrloft.Services;
using static Purrloft.Core.Config;

namespace Purrloft.Companies;

/// <summary>The daily investment offers: money put into one comes back multiplied at the next daily reset.</summary>
public sealed class InvestSystem
{
    public const int MaxSlots = 3;

    /// <summary>Seconds until the viewed slot's offer ends or its reward is ready; 0 or less from then on.</summary>
    public ReactiveProperty<int> RemainResetTime { get; } = new(-1);
    public ReactiveProperty<int> CurSelectViewIdx { get; } = new();

    public int invest_recovery_money_multiple => Define.Value(nameof(invest_recovery_money_multiple));

    private static StageData Stage => Game.UserData.CurMode.StageData;

    /// <summary>
    /// Draws the offers that are missing or have run out. An offer that was not taken by its reset gives way to a new
    /// one, a slot's very first included, so that no slot is left showing an offer whose time has passed.
    /// </summary>
    public void Init()
    {
        var now = TimeSystem.GetCurTime();
        foreach (var region in Game.UserData.CurMode.RegionDatas.Values)
        foreach (var slot in region.StageData.AbilityInvestData.Prepend(region.StageData.InvestData))
            if (!slot.HasCompany || (!slot.IsInvested && slot.NextResetTime <= now))
                SelectCompany(slot);

        if (!Game.ContentsOpenSystem.isContentsOpen(ContentsOpenType.invest))
            Game.ContentsOpenSystem.Subscribe(ContentsOpenType.invest, OpenFirstPopup);
        ChangeCurViewInvestIdx(0);
        Game.GameNotification.UpdateNotification(NotificationCategory.Invest);
    }

    /// <summary>Slots 1 and 2 are the extra ones and may be absent; every other index is the base slot.</summary>
    public InvestData? GetSelectInvestData(int idx) =>
        idx is > 0 and < MaxSlots ? Stage.AbilityInvestData.ElementAtOrDefault(idx - 1) : Stage.InvestData;

    /// <summary>Creates the extra slots that the player has earned, and answers how many slots are on offer.</summary>
    public int OpenEarnedSlots()
    {
        var earned = (int)Game.AbilitySystem.GetAbilityBuffValue(AbilitySystem.AbilityType.InvestRewardAddCnt);
        var extra = Math.Clamp(earned, 0, MaxSlots - 1);
        while (Stage.AbilityInvestData.Count < extra)
        {
            var slot = new InvestData();
            SelectCompany(slot);
            Stage.AbilityInvestData.Add(slot);
        }
        return extra + 1;
    }

    public void ChangeCurViewInvestIdx(int idx)
    {
        if (GetSelectInvestData(idx) is not { } slot)
            return;

        CurSelectViewIdx.Value = idx;
        RemainResetTime.Value = SecondsLeft(slot);
    }

    /// <summary>What it costs to take an offer now.</summary>
    public BigInteger PriceOf(InvestData slot) => Game.RentalFeeSystem.RentalFeeValue.Value * slot.MultipleValue;

    /// <summary>What an invested amount brings back, with the player's bonus.</summary>
    public BigInteger ReturnOn(BigInteger amount) => InvestData.WithBonus(amount * invest_recovery_money_multiple);

    public bool IsReady(InvestData slot) => slot.IsInvested && IsTimeUp(slot);

    /// <summary>
    /// Whether a slot is worth a look: one whose reward was paid asks for the money of its next offer, one never
    /// invested in asks at once, and one running asks once its time is up.
    /// </summary>
    public bool NeedsAttention(InvestData slot) =>
        slot.HasCompany
        && (
            slot.originRewradMoney < 0
                ? Payment.Check(CurrencyID.Money, PriceOf(slot)) == Refusal.None
                : slot.InvestStartTime == default || IsTimeUp(slot)
        );

    /// <summary>Less than a second to the slot's next reset.</summary>
    public bool IsTimeUp(InvestData slot) => SecondsLeft(slot) < 1;

    /// <summary>Draws a new offer into a slot. Where no other company qualifies, the last one stays.</summary>
    public void SelectCompany(InvestData investData)
    {
        var plain = Tables.Get<CompanyInfo>().DataList.Where(info => info.IsWithinReach && !info.NeedsMoreThanTarot);
        investData.CompanyIdx = Stage
            .UnLockCompanyList.Union(plain.Select(info => info.idx))
            .Except(Stage.AbilityInvestData.Append(investData).Select(slot => slot.CompanyIdx))
            .DefaultIfEmpty(investData.CompanyIdx)
            .PickRandom();
        investData.MultipleValue = Rng.Range(
            Define.Value("invest_amount_multiple_min"),
            Define.Value("invest_amount_multiple_max") + 1
        );
        RunUntilNextReset(investData);
    }

    public Refusal CanInvest(int idx) =>
        GetSelectInvestData(idx) is { HasCompany: true, IsInvested: false } slot && PriceOf(slot) > 0
            ? Payment.Check(CurrencyID.Money, PriceOf(slot))
            : Refusal.Unavailable;

    /// <summary>Shows an advert and then invests. The callback runs once the money is in.</summary>
    public void StartInvest(int idx, Action callback)
    {
        if (CanInvest(idx).Explain())
            return;

        Game.PluginSystem.ADProp.ShowRewardAD(
            AdRewardType.Invest,
            watched =>
            {
                if (watched && !Invest(idx).Explain())
                    callback();
            }
        );
    }

    /// <summary>Takes an offer whose advert has been watched. Rent and money may have changed meanwhile.</summary>
    public Refusal Invest(int idx)
    {
        var refusal = CanInvest(idx);
        if (refusal != Refusal.None || GetSelectInvestData(idx) is not { } slot)
            return refusal;

        slot.InvestMoney = PriceOf(slot);
        slot.RewardMoney = slot.InvestMoney * invest_recovery_money_multiple;
        slot.InvestStartTime = TimeSystem.GetCurTime();
        Game.UserData.SetReward(CurrencyID.Money, -slot.InvestMoney);
        RunUntilNextReset(slot);
        OfficeEvents.Invested(idx);
        return Refusal.None;
    }

    /// <summary>Pays a slot whose time is up and draws its next offer. The callback gets the amount.</summary>
    public Refusal GetReward(int idx, Action<BigInteger>? callback = null)
    {
        if (GetSelectInvestData(idx) is not { } slot || !IsReady(slot))
            return Refusal.Unavailable;

        var reward = slot.RewardMoney;
        Game.UserData.SetReward(CurrencyID.Money, reward);
        OfficeEvents.InvestmentCollected(idx);
        Game.UserData.AddRecordCount(RecordCountKeys.Invest, 1);
        slot.RewardMoney = -1;
        SelectCompany(slot);
        callback?.Invoke(reward);
        return Refusal.None;
    }

    public void UpdateOneSeconds()
    {
        for (var idx = 0; idx < MaxSlots; idx++)
        {
            if (GetSelectInvestData(idx) is not { HasCompany: true } slot || slot.NextResetTime == default)
                continue;

            if (IsReady(slot))
                Game.GameNotification.UpdateNotification(NotificationCategory.Invest);
            else if (slot.NextResetTime <= TimeSystem.GetCurTime())
                SelectCompany(slot);
        }
        ChangeCurViewInvestIdx(CurSelectViewIdx.Value);
    }

    private static int SecondsLeft(InvestData slot) => TimeSystem.GetCurTime().SecondsUntil(slot.NextResetTime);

    private void RunUntilNextReset(InvestData slot)
    {
        slot.NextResetTime = ProjectUtility.GetNextResetTime(TimeSystem.GetCurTime());
        ChangeCurViewInvestIdx(CurSelectViewIdx.Value);
        Game.GameNotification.UpdateNotification(NotificationCategory.Invest);
        Game.UserData.Save(false);
    }

    private void OpenFirstPopup()
    {
        Game.ContentsOpenSystem.UnScribe(ContentsOpenType.invest, OpenFirstPopup);
        Game.UISystem.OpenUI<Screens.PopupInvest>();
    }
}
