/*
 * Lets the player move between investment slots, start an offer and collect its return. Opening
 * selects slot 0, and the arrows and slot buttons go through Set, which stores the index in
 * InvestSystem, updates the count of open slots and calls Redraw. Redraw reads the slot and its
 * company afresh, passes them to ShowOffer or ShowInvestment, then updates the slot buttons and
 * arrows. While the pop-up is enabled, changes in the remaining time, the rent and the player's
 * money lead to Redraw as well.
 */
using Purrloft.Events;

namespace Purrloft.Companies.Screens;

/// <summary>One investment slot at a time: its offer, or the money growing in it.</summary>
[UIPath("UI/Popup/PopupInvest")]
public sealed class PopupInvest : UIBase
{
    private const int Percent = 100;

    private readonly CompanyLogo CompanyIcon = new();
    private readonly Label CompnayName = Theme.Heading();
    private readonly Chip MultipleValueText = Theme.Chip(icon: "Icon_Chart");
    private readonly IconText RemainTimeRoot = Theme.Timer();
    private readonly InvestGraph Graph = new();
    private readonly IconText MoneyText = Theme.Amount(CompanyLooks.Coin);
    private readonly IconText InvestMoney2Text = Theme.Amount(CompanyLooks.Coin);
    private readonly IconText InvestRewardMoneyText = new(Theme.Icon(CompanyLooks.Coin, IconSize.Small), Theme.Gain());
    public Label RewardTimeRoot { get; } = Theme.Note("str_invest_payout_time");
    private readonly Box EnableInvestReddot = Theme.Badge();
    private readonly Box EnableRewardReddot = Theme.Badge();
    /// <summary>
    /// One icon for each possible slot, open or not. The constructor wraps them in GotoBtns in the
    /// same order, and ShowSlots relies on the shared index.
    /// </summary>
    private readonly Picture[] listInvestIcos =
    [
        .. Enumerable.Range(0, InvestSystem.MaxSlots).Select(_ => Theme.Icon()),
    ];
    private readonly LineBox Slots = Row();
    /// <summary>
    /// How many slots are open, as UpdateSuperStaff last found it; the arrows, the slot buttons and
    /// the click handlers take their upper bound from it.
    /// </summary>
    private int investMaxCnt = 1;

    public PopupInvest()
    {
        GotoBtns = [.. listInvestIcos.Select((logo, idx) => Theme.CardButton(logo).OnClick(() => OnClickGoto(idx)))];
        // The staff's levels can add slots, so the count is renewed first and the row of slots
        // drawn from it afterwards.
        superStaffBtn.OnClosePopup = () =>
        {
            UpdateSuperStaff();
            Redraw();
        };
    }

    public LipButton InvestBtn { get; } = Theme.AdButton(null).Hinted("str_invest_start");
    public LipButton InvestRewardBtn { get; } = Theme.Button("str_get", Tone.Green, "Icon_MoneyBag");

    /// <summary>The offer: what investing costs, and the button that invests it.</summary>
    public Widget BeforeInvestRoot { get; } = Column();

    /// <summary>The money at work: the button that collects it once its time is up.</summary>
    public Widget AfterInvestRoot { get; } = Column();

    /// <summary>The time left in full, beside the multiple.</summary>
    public Label RemainTimeText => RemainTimeRoot.Label;

    /// <summary>The same time in its two largest units, at the graph's end where the money is paid.</summary>
    public Chip RemainTimeText2 => Graph.PayoutText;

    /// <summary>
    /// The cost is written on the invest button itself, which is created without a caption.
    /// </summary>
    private Label InvestMoneyText => InvestBtn.Caption;
    public LipButton btnLeft { get; } = Theme.SignButton("Icon_Chevron_Left");
    public LipButton btnRight { get; } = Theme.SignButton("Icon_Chevron_Right");
    public Box leftReddot { get; } = Theme.Badge();
    public Box rightReddot { get; } = Theme.Badge();
    public ImmutableArray<CardButton> GotoBtns { get; }

    private static InvestSystem Investments => Game.InvestSystem;
    /// <summary>
    /// The selected slot lives in InvestSystem rather than here, so it is read anew at each use and
    /// changed only through Set.
    /// </summary>
    private static int investIdx => Investments.CurSelectViewIdx.Value;

    private static bool HasBonus =>
        Game.AbilitySystem.GetAbilityBuffValue(AbilitySystem.AbilityType.InvestRewardAdd) > 0;

    /// <summary>The investment super staff, whose levels add slots; shown once the seasons have opened.</summary>
    public Managers.Screens.SuperStaffStatBtn superStaffBtn { get; } = new(InvestStaff);

    private const int InvestStaff = 4;

    /// <summary>The event's badge, and the currency that an investment pays.</summary>
    public OnetimeCurrencyComponent OneTimeComponent { get; } =
        new(OnetimeCurrencyComponent.OneTimeEventCurrencyType.ad, withTime: false);

    /// <summary>In a wide window the company and its graph stand beside the sums and the buttons.</summary>
    protected override Widget Layout() =>
        Theme
            .Popup(
                "str_invest_title",
                Theme.FramePair(
                    Theme.Card(
                        Row(
                                CompanyIcon,
                                Column(CompnayName, Row(MultipleValueText, RemainTimeRoot).Left()).Left().Grow()
                            )
                            .Gap(Space.Large),
                        Graph
                    ),
                    Theme.Part(
                        Theme.Card(
                            Theme.Stat("str_invest_amount", InvestMoney2Text),
                            Theme.Stat("str_invest_return", InvestRewardMoneyText),
                            Theme.Divider(),
                            Theme.Stat("str_invest_balance", MoneyText)
                        ),
                        RewardTimeRoot,
                        superStaffBtn,
                        OneTimeComponent,
                        BeforeInvestRoot.With(InvestBtn.With(EnableInvestReddot).OnClick(OnClickInvest)),
                        AfterInvestRoot.With(InvestRewardBtn.With(EnableRewardReddot).OnClick(OnClickInvestReward)),
                        Slots.With([
                            btnLeft.With(leftReddot).OnClick(OnClickLeft),
                            .. GotoBtns,
                            btnRight.With(rightReddot).OnClick(OnClickRight),
                        ])
                    )
                )
            )
            .Spread();

    protected override void OnEnable()
    {
        base.OnEnable();
        // Each subscription is handed to OwnWhileEnabled, since OnEnable makes new ones every time
        // it runs.
        OwnWhileEnabled(Investments.RemainResetTime.Subscribe(_ => Redraw()));
        OwnWhileEnabled(Game.RentalFeeSystem.RentalFeeValue.Subscribe(_ => Redraw()));
        OwnWhileEnabled(Game.UserData.HUDMoney.Subscribe(_ => Redraw()));
    }

    protected override void OnShowBefore()
    {
        base.OnShowBefore();
        // Each opening starts at the first slot, whichever was viewed last.
        Set(0);
    }

    /// <summary>The super staff's lock lines and the slots its levels have earned; its pop-up closing runs this again.</summary>
    public void UpdateSuperStaff()
    {
        superStaffBtn.Active = Game.ContentsOpenSystem.isContentsOpen(Config.ContentsOpenType.seasonal_open);
        superStaffBtn.SetGetBtnVisible(false);
        superStaffBtn.SetNextTimeTextVisible(false);
        ProjectUtility.SetSuperStaffLock(superStaffBtn, (int)AbilitySystem.AbilityType.InvestRewardAddCnt, 0);
        ProjectUtility.SetSuperStaffLock(superStaffBtn, (int)AbilitySystem.AbilityType.InvestRewardAddCnt, 1);
        // Has to come before a redraw: ShowSlots and UpdateLRBtn read this count but do not renew
        // it.
        investMaxCnt = Investments.OpenEarnedSlots();
    }

    public void Set(int InvestIdx)
    {
        // The index is changed first because Redraw looks the slot up through it; with the old
        // index the previous slot would be drawn again.
        Investments.ChangeCurViewInvestIdx(InvestIdx);
        UpdateSuperStaff();
        Redraw();
    }

    private void Redraw()
    {
        // Without a slot or a company row there is nothing to draw, so the pop-up closes before
        // any widget is touched.
        if (
            Investments.GetSelectInvestData(investIdx) is not { } slot
            || Tables.Get<CompanyInfo>().GetData(slot.CompanyIdx) is not { } info
        )
        {
            Hide();
            return;
        }

        CompanyIcon.Set(info);
        CompnayName.Key = info.name;
        // A sample of 100 goes through ReturnOn to learn the multiple: a return of 300 reads "x3".
        // The division is in whole numbers.
        MultipleValueText.Text = $"x{Investments.ReturnOn(Percent) / Percent}";
        MultipleValueText.Label.Color = Config.GetTextColor(HasBonus ? "Default_Green" : "Default_Black");
        MoneyText.Text = CompanyLooks.InFull(Game.UserData.HUDMoney.Value);
        (BeforeInvestRoot.Active, AfterInvestRoot.Active) = (!slot.IsInvested, slot.IsInvested);

        // A countdown below zero is shown as zero, and ShowInvestment takes that zero as ready to
        // collect.
        var secondsLeft = Math.Max(0, Investments.RemainResetTime.Value);
        if (slot.IsInvested)
            ShowInvestment(slot, secondsLeft);
        else
            ShowOffer(slot, secondsLeft);
        ShowSlots();
        UpdateLRBtn();
    }

    private void ShowOffer(InvestData slot, int secondsLeft)
    {
        var price = Investments.PriceOf(slot);
        ShowTerms(price, Investments.ReturnOn(price), secondsLeft);
        Graph.Set(0, price, isRising: false);
        // ShowInvestment may have hidden these for the slot viewed before, so an offer switches
        // all three on again.
        RemainTimeRoot.Active = RemainTimeText2.Active = RewardTimeRoot.Active = true;
        InvestMoneyText.Text = CompanyLooks.InFull(price);
        // One check drives both the button and its dot, so the dot appears just when a click could
        // invest.
        InvestBtn.Interactable = EnableInvestReddot.Active = Investments.CanInvest(investIdx) == Refusal.None;
    }

    /// <summary>
    /// Draws the money as growing in a straight line from the sum invested to the reward. With 1000
    /// invested, 3000 due, 3600 seconds in total and 900 left, 2700 have elapsed: the graph stands
    /// at 0.75 and the worth is 1000 + 2000 * 2700 / 3600 = 2500.
    /// </summary>
    private void ShowInvestment(InvestData slot, int secondsLeft)
    {
        var isReady = secondsLeft < 1;
        // At least 1, because both the worth and the graph's progress divide by it, even if start
        // and end fall in the same second.
        var total = Math.Max(1, slot.InvestStartTime.SecondsUntil(slot.NextResetTime));
        // Not below zero, so that a countdown longer than the total does not show a worth under
        // the sum invested.
        var elapsed = Math.Max(0, total - secondsLeft);
        // Multiplies before dividing: in whole numbers 2700 / 3600 would be 0, and the worth would
        // stay at the sum invested until the end.
        var worth = slot.InvestMoney + (slot.RewardMoney - slot.InvestMoney) * elapsed / total;
        ShowTerms(slot.InvestMoney, slot.RewardMoney, secondsLeft);
        Graph.Set((float)elapsed / total, worth, isRising: !isReady);
        RemainTimeRoot.Active = RemainTimeText2.Active = !isReady;
        // The payout note matters only when the money comes on a later day than today.
        RewardTimeRoot.Active = !isReady && TimeSystem.GetCurTime().Date != slot.NextResetTime.Date;
        InvestRewardBtn.Interactable = EnableRewardReddot.Active = isReady;
    }

    private void ShowTerms(BigInteger amount, BigInteger reward, int secondsLeft)
    {
        InvestMoney2Text.Text = CompanyLooks.InFull(amount);
        InvestRewardMoneyText.Text = CompanyLooks.InFull(reward);
        InvestRewardMoneyText.Label.Color = Config.GetTextColor(HasBonus ? "Default_Red" : "Default_Green");
        // The same seconds are written twice, long beside the multiple and short at the graph's
        // end, so the two labels cannot disagree.
        RemainTimeText.Format("str_invest_company_time", ProjectUtility.GetTimeStringFormattingLong(secondsLeft, ':'));
        RemainTimeText2.Label.Format(
            "str_invest_company_time",
            ProjectUtility.GetTimeStringFormattingShort(secondsLeft)
        );
    }

    /// <summary>The arrows to the slots on either side, each with a dot while that slot asks for a look.</summary>
    public void UpdateLRBtn()
    {
        ShowArrow(btnLeft, leftReddot, investIdx > 0, investIdx - 1);
        ShowArrow(btnRight, rightReddot, investIdx < investMaxCnt - 1, investIdx + 1);
    }

    public void OnClickLeft()
    {
        // The bound is checked here as well as in the arrow's state, since the method is public.
        // Set already updates the arrows through Redraw; the call below also covers a click that
        // moves nowhere.
        if (investIdx > 0)
            Set(investIdx - 1);
        UpdateLRBtn();
    }

    public void OnClickRight()
    {
        if (investIdx < investMaxCnt - 1)
            Set(investIdx + 1);
        UpdateLRBtn();
    }

    private void OnClickGoto(int idx)
    {
        // A click on the slot already shown, or on one not yet open, changes nothing.
        if (idx < investMaxCnt && idx != investIdx)
            Set(idx);
    }

    private void ShowSlots()
    {
        // With a single open slot there is nowhere to go, so the whole row is hidden, arrows
        // included.
        Slots.Active = investMaxCnt > 1;
        foreach (var (idx, button) in GotoBtns.Index())
        {
            (button.Active, button.Selected) = (idx < investMaxCnt, idx == investIdx);
            // A slot without data keeps the icon it had, while a slot whose company has no row
            // gets none.
            if (Investments.GetSelectInvestData(idx) is { } slot)
                listInvestIcos[idx].Sprite = Tables.Get<CompanyInfo>().GetData(slot.CompanyIdx)?.icon;
        }
    }

    // An arrow at the end of the row is hidden but keeps its place, so the slot buttons stay where they are.
    private static void ShowArrow(LipButton arrow, Widget dot, bool shown, int towards)
    {
        (arrow.Alpha, arrow.Interactable) = (shown ? 1 : 0, shown);
        // The test of shown comes first and stops the lookup at either end of the row, where
        // towards would be -1 or the count of open slots.
        dot.Active = shown && Investments.GetSelectInvestData(towards) is { } slot && Investments.NeedsAttention(slot);
    }

    private void OnClickInvest() =>
        Investments.StartInvest(
            investIdx,
            () =>
            {
                // Runs when StartInvest calls back, not on the click itself; until then the offer
                // stays on screen.
                Redraw();
                if (OneTimeComponent.IsActive)
                    OneTimeComponent.ShowOneTimeGetEffectTarget(
                        InvestBtn.WorldPosition,
                        OneTimeComponent.OneTimeCurrencyIcon.WorldPosition
                    );
            }
        );

    /// <summary>
    /// ConfirmOverLimit receives the sum about to be paid, or 0 without a slot, and the collecting
    /// itself as a callback, so GetReward is not called directly by the click.
    /// </summary>
    private void OnClickInvestReward() =>
        CompanyLooks.ConfirmOverLimit(
            Investments.GetSelectInvestData(investIdx)?.RewardMoney ?? 0,
            () => Investments.GetReward(investIdx, OnCollected)
        );

    private void OnCollected(BigInteger reward)
    {
        // The effect starts before the redraw because it flies from the collect button, which
        // Redraw hides along with AfterInvestRoot once the slot is no longer invested.
        ProjectUtility.PlayGoodsEffect(
            InvestRewardBtn.WorldPosition,
            (int)Config.RewardType.Currency,
            (int)Config.CurrencyID.Money,
            (int)Config.RegionType.Active,
            reward,
            endPos: MoneyText.Icon.WorldPosition
        );
        Redraw();
    }
}
