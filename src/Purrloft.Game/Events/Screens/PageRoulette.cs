/*
 * Runs the daily wheel: each button's handler checks that a spin is allowed, settles its cost or
 * its daily count, and calls SpinRoulette. That method draws the result from RouletteSystem before
 * the wheel moves, so the turning is only display, and OnSpinEnd then opens the matching reward
 * page and gives the buttons back. isSpinRoulette is raised between those two and keeps the page
 * open and the buttons shut. The Update methods redraw one area each from the game's state, and
 * OnShowBefore calls them before each show.
 */
using Purrloft.Companies;
using Purrloft.Missions;
using Purrloft.Rewards.Screens;
using Purrloft.Services;
using static Purrloft.Core.Config;

namespace Purrloft.Events.Screens;

/// <summary>The daily roulette: a free spin, one for an advert on a cooldown, gem spins, and the gauge to a lucky draw.</summary>
[UIPath("UI/Page/PageRoulette")]
public sealed class PageRoulette : UIBase, ILocalizeRefresh
{
    /// <summary>
    /// Holds the cash and cooldown subscriptions while the page is shown.
    /// </summary>
    private readonly CompositeDisposable disposables = [];
    private readonly RouletteWheel wheel;

    public PageRoulette()
    {
        // The wheel gets one slot for each row of the reward table, so a row added there needs no
        // change here.
        wheel = new RouletteWheel(Tables.Get<RouletteReward>().DataList.Length);
        RatioInfoBtn.OnClick(OnClickRatioInfo);
        // The lucky draw shares the free spin's handler, as neither costs gems or an advert;
        // whether the draw is lucky is decided by the gauge, not by the button.
        LuckyDrawBtn.OnClick(OnClickFreeSpin);
        FreeSpinBtn.OnClick(OnClickFreeSpin);
        AdSpinBtn.OnClick(OnClickAdSpin);
        GemSpinBtn.OnClick(OnClickGemSpin);
        GemSpinBtn.Currency = CurrencyID.Cash;
        // The lock, the gem price and the gauge's goal are read from abilities and bonuses, so all
        // three are read again once the staff's popup closes.
        superStaffBtn.OnClosePopup = () =>
        {
            UpdateSuperStaff();
            UpdateGemValue();
            UpdateLuckyDraw(objActive: true);
        };
        superStaffBtn.OnClickBtn = OnClickSuperStaffSpin;
    }

    public GameButton RatioInfoBtn { get; } = Theme.InfoButton();

    public RouletteWheel RouletteWheel => wheel;

    public ImmutableArray<ItemRoulette> RouletteItems => wheel.RouletteItems;

    /// <summary>The lucky draw on offer, while the gauge is full.</summary>
    public Widget LuckyDrawObj { get; } = Column();

    public ProgressBar LuckyDrawProgress { get; } = Theme.Bar(Tone.Plum);

    public Label LuckyDrawDesc { get; } = Theme.Note().Wrapping();

    /// <summary>
    /// This is the bar's own caption, so writing to it changes the text on the bar.
    /// </summary>
    public Label LuckyDrawCount => LuckyDrawProgress.Caption;

    public IconText RemainCooltime { get; } = Theme.Timer();

    public IconText CashCount { get; } = Theme.Amount(GetCurrencyImg(CurrencyID.Cash));

    public LipButton LuckyDrawBtn { get; } = Theme.Button("str_roulette_lucky_btn", Tone.Plum, "Icon_Sparkle");

    public LipButton FreeSpinBtn { get; } = Theme.Button("str_free", Tone.Green);

    public LipButton AdSpinBtn { get; } = Theme.AdButton();

    public PriceButton GemSpinBtn { get; } = Theme.PriceButton();

    public Label NeedGemCount => GemSpinBtn.Caption;

    public OnetimeCurrencyComponent oneTimeComponent { get; } =
        new(OnetimeCurrencyComponent.OneTimeEventCurrencyType.ad, withTime: false);

    /// <summary>The super staff whose bonuses make the roulette cheaper, shorter and freer.</summary>
    private const int RouletteStaff = 1;

    /// <summary>The super staff's extra free spins of the day; it shows once seasons are open.</summary>
    public Managers.Screens.SuperStaffStatBtn superStaffBtn { get; } = new(RouletteStaff);

    /// <summary>Seasons are open, which brings the super staff.</summary>
    public bool OpenSeasonal { get; private set; }

    /// <summary>A spin is turning.</summary>
    public bool isSpinRoulette { get; private set; }

    protected override Widget Layout()
    {
        // The column is created empty and gets its button here; UpdateLuckyDraw then shows or
        // hides the column as a whole.
        LuckyDrawObj.With(LuckyDrawBtn);
        return Theme
            .Popup(
                "str_roulette_title",
                // In a wide window the wheel stands beside the lucky draw and the buttons that spin it.
                Theme.FrameColumns(
                    Theme.Part(Row(oneTimeComponent, Spacer().Grow(), CashCount, RatioInfoBtn).Gap(Space.Small), wheel),
                    Theme
                        .Part(
                            Theme.Card(LuckyDrawDesc, LuckyDrawProgress, LuckyDrawObj),
                            superStaffBtn,
                            // The gem price takes the free spin's place once it is used, and the advert's spin
                            // keeps its own, so that a second tap where the advert was never spends gems.
                            Row(
                                    FreeSpinBtn.Grow(),
                                    GemSpinBtn.Grow(),
                                    Column(AdSpinBtn, RemainCooltime).Gap(Space.Tiny).Grow()
                                )
                                .Gap(Space.Medium),
                            Odds.WideOnly(this)
                        )
                        .Grow()
                )
            )
            .Spread();
    }

    /// <summary>What the next spin may bring, beside the wheel in a wide window.</summary>
    private readonly WheelOdds Odds = new();

    /// <summary>
    /// Has to run again after each spin, because a spin can fill or empty the gauge and so change
    /// which table the next one draws from.
    /// </summary>
    private void ShowOdds() => Odds.Show(RouletteOdds.Of(IsLuckyDrawNext));

    /// <summary>Whether the gauge is full, so that the next spin is the lucky draw's.</summary>
    private static bool IsLuckyDrawNext =>
        Game.UserData.RouletteData.LuckydrawCount >= Game.RouletteSystem.FinalLuckyDrawCnt();

    protected override void OnShowBefore()
    {
        base.OnShowBefore();
        ShowOdds();
        // Lowered before the steps below, since UpdateSuperStaff and ShowCooldown both read it
        // when they enable their buttons.
        isSpinRoulette = false;
        wheel.Angle = 0;
        RefreshText();
        UpdateBtn();
        UpdateLuckyDraw(objActive: true);
        UpdateSuperStaff();
        UpdateGemValue();
        // Clear drops the old subscriptions and leaves the container usable, so showing the page
        // twice does not subscribe twice. Dispose would end each subscription added later at once.
        disposables.Clear();
        disposables.Add(
            Game.UserData.Cash.Subscribe(cash => CashCount.Text = ProjectUtility.GetThousandCommaText(cash))
        );
        disposables.Add(Game.RouletteSystem.RemainNextSpin.Subscribe(ShowCooldown));
    }

    protected override void OnDisable()
    {
        disposables.Clear();
        base.OnDisable();
    }

    protected override void OnClickClose()
    {
        // The page must outlive the turn, because OnSpinEnd still has to open the reward and
        // release the buttons.
        if (!isSpinRoulette)
            base.OnClickClose();
    }

    public void RefreshText()
    {
        // Slots are indexed from 0 and items numbered from 1, so the first slot shows item 1.
        foreach (var (i, slot) in RouletteItems.Index())
            slot.SetRouletteItem(i + 1);
        LuckyDrawDesc.Format("str_roulette_lucky_draw_desc", Game.RouletteSystem.FinalLuckyDrawCnt());
    }

    /// <summary>
    /// The free and the gem button exclude each other by the Freespin flag, so it must be set
    /// before this is called.
    /// </summary>
    public void UpdateBtn()
    {
        AdSpinBtn.Active = true;
        FreeSpinBtn.Active = Game.UserData.RouletteData.Freespin;
        GemSpinBtn.Active = !FreeSpinBtn.Active;
    }

    /// <summary>
    /// With objActive false only the bar and its caption move. SpinRoulette uses that so the lucky
    /// button and the staff's button do not swap places while the wheel turns; OnSpinEnd passes
    /// true to catch up.
    /// </summary>
    public void UpdateLuckyDraw(bool objActive)
    {
        var (count, need) = (Game.UserData.RouletteData.LuckydrawCount, Game.RouletteSystem.FinalLuckyDrawCnt());
        var shortened = Game.AbilitySystem.GetAbilityBuffValue(AbilitySystem.AbilityType.RouletteLuckyDrawDec) > 0;
        // The bar is capped while the caption is not: 12 spins towards a goal of 10 fill the bar
        // and read 12/10.
        LuckyDrawProgress.Set(Math.Min(count, need), need);
        var goal = shortened ? Theme.Colored($"{need}", GetTextColor("Default_Red")) : $"{need}";
        // The spins counted, also past a goal that the super staff has since lowered: the next spin is lucky anyway.
        LuckyDrawCount.Text = $"{count}/{goal}";
        if (!objActive)
            return;
        // The lucky draw and the staff's button never show together: at 10 of 10 the draw appears,
        // at 9 of 10 the staff does, if seasons are open.
        LuckyDrawObj.Active = count >= need;
        OpenSeasonal = Game.ContentsOpenSystem.isContentsOpen(ContentsOpenType.seasonal_open);
        superStaffBtn.Active = count < need && OpenSeasonal;
    }

    public void UpdateGemValue()
    {
        // This only picks the caption's colour; the price comes ready from FinalRouletteNeedGem.
        var cheaper = Game.AbilitySystem.GetAbilityBuffValue(AbilitySystem.AbilityType.RouletteExpenseDec) >= 1;
        GemSpinBtn.Price = Game.RouletteSystem.FinalRouletteNeedGem();
        GemSpinBtn.Caption.Colored(cheaper ? Theme.Outlined(GetTextColor("Default_Red")) : Palette.White);
    }

    /// <summary>The super staff's extra free spins: so many a day, counted again after the daily reset.</summary>
    public void UpdateSuperStaff()
    {
        var (bonus, used) = SuperStaffSpins();
        ProjectUtility.SetSuperStaffLock(superStaffBtn, (int)AbilitySystem.AbilityType.RouletteAddFreeCnt, 0);
        superStaffBtn.SetGetBtnVisible(true);
        superStaffBtn.SetContextRootVisible(true);
        // With no bonus neither the button nor the waiting time is offered. With a bonus of 1 the
        // button is live while 0 are used, and after one use the time to the next takes over.
        superStaffBtn.SetGetBtnInteractable(bonus > 0 && used < bonus && !isSpinRoulette);
        superStaffBtn.SetNextTimeTextVisible(bonus > 0 && used >= bonus);
        superStaffBtn.SetGetBtnText($"{Localize.Text("str_daily_free")} {bonus - used}/1");
    }

    /// <summary>
    /// A record below zero counts as no spins used, so it cannot raise the number left above the
    /// bonus.
    /// </summary>
    private static (BigInteger Bonus, long Used) SuperStaffSpins() =>
        (
            Game.RouletteSystem.ExtraFreeSpins(),
            Math.Max(0, Game.UserData.GetRecordValue(RecordKeys.RouletteGetAddChance))
        );

    /// <summary>An extra free spin; refused while the wheel still turns, so that one spin never pays twice.</summary>
    private void OnClickSuperStaffSpin()
    {
        if (isSpinRoulette)
            return;
        if (!Game.CompanySystem.CheckCompanyExpRewardEnable((int)RegionType.Active))
        {
            PopupToastmessage.Open("str_roulette_alarm");
            return;
        }
        // The use is recorded before the wheel starts, so the UpdateSuperStaff at the end of the
        // turn already counts it.
        var (_, used) = SuperStaffSpins();
        superStaffBtn.SetContextRootVisible(false);
        Game.UserData.SetRecordValue(RecordKeys.RouletteGetAddChance, used + 1);
        SpinRoulette();
    }

    /// <summary>Lights the slots of plants the player lacks.</summary>
    public void ShowPlantFocusing()
    {
        // A row's order counts from 1 and the slots from 0, so order 3 lights slot 2.
        foreach (var row in Tables.Get<RouletteReward>().DataList)
            if (row.reward_type.Contains((int)RewardType.Plant) && !RouletteSystem.OwnsPlantOf(row))
                RouletteItems[row.order - 1].ShowParticle();
    }

    /// <summary>
    /// The cooldown can tick while the wheel turns, so the flag is checked as well; without it a
    /// tick to 0 would enable the advert button in mid-spin. At 1 second the timer still shows and
    /// the button is off, at 0 they trade.
    /// </summary>
    private void ShowCooldown(int seconds)
    {
        RemainCooltime.Text = ProjectUtility.GetTimeStringFormattingLong(seconds);
        RemainCooltime.Active = seconds >= 1;
        AdSpinBtn.Interactable = seconds < 1 && !isSpinRoulette;
    }

    /// <summary>
    /// Asked first by the free, advert and gem handlers, so a refusal costs the player nothing and
    /// shows only a toast.
    /// </summary>
    private static bool CanSpin()
    {
        if (Game.CompanySystem.CheckCompanyExpRewardEnable((int)RegionType.Active))
            return true;
        PopupToastmessage.Open("str_roulette_alarm");
        return false;
    }

    private void OnClickFreeSpin()
    {
        if (!CanSpin())
            return;
        // Sent before the spin, while LuckyDrawObj still tells whether the draw was on offer at
        // the tap.
        Report(type: 2, new QvParameter("lucky", LuckyDrawObj.Active ? 1 : 0));
        SpinRoulette();
        Game.UserData.RouletteData.Freespin = false;
        Game.GameNotification.UpdateNotification(NotificationCategory.FreeRoulette);
        // Needs the flag cleared just above. The gem button appears at once but stays disabled, as
        // SpinRoulette has switched it off until the wheel stops.
        UpdateBtn();
    }

    private void OnClickAdSpin()
    {
        if (!CanSpin())
            return;
        Game.PluginSystem.ADProp.ShowRewardAD(
            AdRewardType.Roulette,
            watched =>
            {
                // An advert that was not watched to its reward starts no cooldown and no spin.
                if (!watched)
                    return;
                Report(type: 0);
                // The cooldown is set before the spin, so that OnSpinEnd finds it when it decides
                // on the advert button.
                Game.RouletteSystem.SetNextSpinTime();
                SpinRoulette();
                if (oneTimeComponent.IsActive)
                    oneTimeComponent.ShowOneTimeGetEffectTarget(
                        AdSpinBtn.WorldPosition,
                        oneTimeComponent.OneTimeCurrencyIcon.WorldPosition
                    );
            }
        );
    }

    private void OnClickGemSpin()
    {
        if (!CanSpin())
            return;
        // Read once, so that the amount checked, logged and taken is the same.
        var price = Game.RouletteSystem.FinalRouletteNeedGem();
        if (!ProjectUtility.CheckCost((int)RewardType.Currency, (int)CurrencyID.Cash, (int)RegionType.Active, price))
        {
            ProjectUtility.GotoInsufficientShop(CurrencyID.Cash);
            return;
        }
        Report(type: 1);
        ProjectUtility.ConsumeCashLog(price, QvAnalyticsProp.LogCostCashType.Roulette);
        // Cost is taken as a negative reward: a price of 50 adds -50 to the cash. It happens
        // before the spin is drawn.
        Game.UserData.SetReward((int)RewardType.Currency, (int)CurrencyID.Cash, (int)RegionType.Active, -price);
        SpinRoulette();
    }

    /// <summary>
    /// Type 0 is an advert spin, 1 a gem spin and 2 a free or lucky one; the super staff's spin
    /// sends no report.
    /// </summary>
    private static void Report(int type, params QvParameter[] more) =>
        Analytics.Send("m_roulette", [.. Analytics.Context, new QvParameter("type", type), .. more]);

    /// <summary>
    /// The common path of all spins. Callers must have settled the cost first, as nothing here
    /// checks or charges it.
    /// </summary>
    private void SpinRoulette()
    {
        isSpinRoulette = true;
        SetButtons(false);
        foreach (var slot in RouletteItems)
            slot.HideInfoBtn();
        DontCloseInteraction = true;
        Game.DailyQuestSystem.AddQuest(DailyQuestSystem.QuestType.RunRoulette);

        // The result is final from here on. The gauge is redrawn after this call, because the spin
        // is what changes its count.
        var spin = Game.RouletteSystem.SpinDaily();
        UpdateLuckyDraw(objActive: false);
        SoundPlayer.Instance.PlaySound("effect_roulette_spinning");
        wheel.SpinTo(spin.Key, () => OnSpinEnd(spin));
    }

    /// <summary>
    /// Undoes what SpinRoulette locked, once the wheel rests on the slot.
    /// </summary>
    private void OnSpinEnd(RouletteSystem.Spin spin)
    {
        ShowOdds();
        isSpinRoulette = false;
        DontCloseInteraction = false;
        var row = Tables.Get<RouletteReward>().Require(spin.Key);
        // Lucky is tested first, so a lucky spin opens its own page even if it also carries
        // experience.
        if (spin.IsLucky)
            Game.UISystem.OpenUI<PageRewardLuckyDraw>(page =>
                page.ShowRouletteReward(spin.Key, spin.Replaced, spin.Money)
            );
        else if (spin.Exp is { } exp)
            Game.UISystem.OpenUI<PageRewardExp>(page => page.ShowGranted(exp));
        else
            Game.UISystem.OpenUI<PageReward>(page => page.ShowRouletteReward(spin.Key, spin.Replaced, spin.Money));

        UpdateLuckyDraw(objActive: true);
        SetButtons(true);
        // SetButtons has just enabled the advert button with the others, so the cooldown must be
        // applied again after it: with 30 seconds left it goes back off.
        AdSpinBtn.Interactable = Game.RouletteSystem.RemainNextSpin.Value < 1;
        foreach (var slot in RouletteItems)
            slot.ShowInfoBtn();
        // A plant now owned can change how the slots look, so they are set again. Only the row's
        // first reward is examined.
        if (!spin.Replaced && row.reward_type.FirstOrDefault() == (int)RewardType.Plant)
            RefreshText();
        // Comes last, since SetButtons does not re-enable the staff's button and this reads the
        // lowered flag.
        UpdateSuperStaff();
    }

    private void SetButtons(bool on)
    {
        GemSpinBtn.Interactable = FreeSpinBtn.Interactable = AdSpinBtn.Interactable = LuckyDrawBtn.Interactable = on;
        // Switched off here but never on, because whether it may be used again depends on the
        // spins left, which UpdateSuperStaff works out.
        if (!on)
            superStaffBtn.SetGetBtnInteractable(false);
    }

    private void OnClickRatioInfo()
    {
        // Read at the tap, so the popup lists the odds of the spin that comes next.
        var lucky = IsLuckyDrawNext;
        Game.UISystem.OpenUI<PopupRatioInfo>(popup => popup.SetRouletRatio(lucky));
    }
}
