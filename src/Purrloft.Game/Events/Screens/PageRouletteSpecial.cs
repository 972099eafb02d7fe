/*
 * Runs the wheel of a one-time event, where free, advert and gem spins all pass through
 * SpinRoulette. RouletteSystem draws the result first, the wheel then turns to it, and OnSpinEnd
 * opens the reward page and unlocks the buttons. Unlike on the daily wheel, a full gauge does not
 * change the next spin: it lets the player take a plant by tapping it, once. The gauge's state is
 * kept in isLuckyDrawReward and doneLuckDrawReward, which UpdateLuckyDraw refreshes and the tap
 * handler relies on.
 */
using Purrloft.Rewards.Screens;
using Purrloft.Services;
using static Purrloft.Core.Config;

namespace Purrloft.Events.Screens;

/// <summary>The wheel of a special one-time event: a free spin, adverts on a cooldown, gem spins that get dearer, and its gauge.</summary>
[UIPath("UI/Page/PageRouletteSpecial")]
public sealed class PageRouletteSpecial : UIBase, ILocalizeRefresh
{
    /// <summary>
    /// Holds the cash, cooldown and event time subscriptions while the page is shown.
    /// </summary>
    private readonly CompositeDisposable disposables = [];
    private readonly RouletteWheel wheel;
    /// <summary>
    /// Kept as a field so that UpdateBtn can hide the advert button and its timer together, leaving
    /// no empty space in the row.
    /// </summary>
    private readonly LineBox adColumn = Column().Gap(Space.Tiny);

    public PageRouletteSpecial()
    {
        // One slot for each row of the event's own table, which is separate from the daily
        // wheel's.
        wheel = new RouletteWheel(Tables.Get<OneTimeSpecialRoulette>().DataList.Length);
        RatioInfoBtn.OnClick(() => Game.UISystem.OpenUI<PopupRatioInfo>(popup => popup.SetRouletSpecialRatio()));
        FreeSpinBtn.OnClick(OnClickFreeSpin);
        AdSpinBtn.OnClick(OnClickAdSpin);
        GemSpinBtn.OnClick(OnClickGemSpin);
        GemSpinBtn.Currency = CurrencyID.Cash;
        LuckyDrawRewardBtn.OnClick(OnClickLuckyDrawReward);
        LuckDrawInfoBtn.OnClick(OnClickLuckyDrawInfo);
    }

    /// <summary>The gauge's plant: a tap takes it once the gauge is full, and shows what it is before.</summary>
    public GameButton LuckyDrawRewardBtn { get; } = Theme.Tappable();

    public GameButton LuckDrawInfoBtn { get; } = Theme.InfoButton();

    public Picture LuckyDrawRewardIcon { get; } = Theme.Icon(null, IconSize.Large);

    public Box LuckyDrawEnableObj { get; } = Theme.Badge();

    public Picture LuckyDrawDoneObj { get; } = Theme.Mark("Icon_Check");

    /// <summary>The gauge's plant was taken.</summary>
    public bool doneLuckDrawReward { get; private set; }

    public GameButton RatioInfoBtn { get; } = Theme.InfoButton();

    public RouletteWheel RouletteWheel => wheel;

    public ImmutableArray<ItemRoulette> RouletteItems => wheel.RouletteItems;

    public ProgressBar LuckyDrawProgress { get; } = Theme.Bar(Tone.Coral);

    public Label LuckyDrawCount => LuckyDrawProgress.Caption;

    public Label LuckyDrawDesc { get; } = Theme.Note().Wrapping();

    public IconText RemainEventTime { get; } = Theme.Timer();

    public IconText RemainCooltime { get; } = Theme.Timer();

    public IconText CashCount { get; } = Theme.Amount(GetCurrencyImg(CurrencyID.Cash));

    public LipButton FreeSpinBtn { get; } = Theme.Button("str_free", Tone.Green);

    public LipButton AdSpinBtn { get; } = Theme.AdButton();

    public PriceButton GemSpinBtn { get; } = Theme.PriceButton();

    public Label NeedGemCount => GemSpinBtn.Caption;

    public OnetimeCurrencyComponent oneTimeComponent { get; } =
        new(OnetimeCurrencyComponent.OneTimeEventCurrencyType.ad, withTime: false);

    /// <summary>
    /// Raised by SpinRoulette and lowered by OnSpinEnd; in between the page refuses to close and
    /// the cooldown cannot enable the advert button.
    /// </summary>
    public bool isSpinRoulette { get; private set; }

    /// <summary>The gauge is full.</summary>
    public bool isLuckyDrawReward { get; private set; }

    protected override Widget Layout() =>
        Theme
            .Popup(
                "str_roulette_special_title",
                // In a wide window the wheel stands beside the lucky draw and the buttons that spin it.
                Theme.FrameColumns(
                    Theme.Part(
                        Row(oneTimeComponent, Spacer().Grow(), RemainEventTime, CashCount, RatioInfoBtn)
                            .Gap(Space.Small),
                        wheel
                    ),
                    Theme
                        .Part(
                            Theme.Card(
                                Row(
                                        Column(LuckyDrawDesc.Left(), LuckyDrawProgress).Gap(Space.Small).Grow(),
                                        LuckyDrawRewardBtn.With(
                                            Stack(LuckyDrawRewardIcon, LuckyDrawDoneObj, LuckyDrawEnableObj)
                                        ),
                                        LuckDrawInfoBtn
                                    )
                                    .Gap(Space.Medium)
                            ),
                            // The advert's wait stands under the advert's button, as on the daily wheel.
                            Row(FreeSpinBtn.Grow(), adColumn.With(AdSpinBtn, RemainCooltime).Grow(), GemSpinBtn.Grow())
                                .Gap(Space.Medium),
                            Odds.WideOnly(this)
                        )
                        .Grow()
                )
            )
            .Spread();

    /// <summary>What the next spin may bring, beside the wheel in a wide window.</summary>
    private readonly WheelOdds Odds = new();

    protected override void OnShowBefore()
    {
        base.OnShowBefore();
        Odds.Show(RouletteOdds.Special());
        // Must be lowered before the cooldown subscription below, whose handler reads it.
        isSpinRoulette = false;
        wheel.Angle = 0;
        RefreshText();
        UpdateBtn();
        // Goes before UpdateLuckyDraw, which reads the plant button's Active to decide whether the
        // info button shows.
        UpdateLuckyDrawReward();
        UpdateLuckyDraw();
        UpdateGemBtn();
        // Drops the subscriptions of an earlier show but keeps the container usable for the new
        // ones.
        disposables.Clear();
        disposables.Add(
            Game.UserData.Cash.Subscribe(cash => CashCount.Text = ProjectUtility.GetThousandCommaText(cash))
        );
        disposables.Add(Game.RouletteSystem.SpecialDayRemainNextSpin.Subscribe(ShowCooldown));
        // The time left may fall below zero once the event is over, and is then shown as 0
        // seconds.
        disposables.Add(
            Game.OneTimeEventSystem.RemainEndTime.Subscribe(seconds =>
                RemainEventTime.Text = ProjectUtility.GetTimeStringFormattingLong(Math.Max(0, seconds))
            )
        );
    }

    protected override void OnDisable()
    {
        // A hidden page stops listening; OnShowBefore subscribes anew.
        disposables.Clear();
        base.OnDisable();
    }

    protected override void OnClickClose()
    {
        // Closing waits for the wheel, since OnSpinEnd still has to open the reward.
        if (!isSpinRoulette)
            base.OnClickClose();
    }

    public void RefreshText()
    {
        // Items are numbered from 1 while slots are indexed from 0, so slot 0 shows item 1.
        foreach (var (i, slot) in RouletteItems.Index())
            slot.SetRouletteSpecialDayItem(i + 1);
        LuckyDrawDesc.Format(
            "str_popup_specialday_roulette_ratio_desc",
            Game.RouletteSystem.specialday_roulette_reward_count
        );
    }

    public void UpdateBtn()
    {
        // Here the free spin shares its place with the advert, and the gem button stays in view
        // throughout, unlike on the daily wheel.
        FreeSpinBtn.Active = Game.UserData.SpecialDayRouletteData.Freespin;
        // The advert takes the free spin's place, its wait with it, rather than leaving a gap beside it.
        AdSpinBtn.Active = adColumn.Active = !FreeSpinBtn.Active;
    }

    public void UpdateLuckyDraw()
    {
        var (count, need) = (
            Game.UserData.SpecialDayRouletteData.LuckydrawCount,
            Game.RouletteSystem.specialday_roulette_reward_count
        );
        // Bar and caption are both capped, so 12 spins towards 10 read 10/10.
        var shown = Math.Min(count, need);
        LuckyDrawProgress.Set(shown, need);
        LuckyDrawCount.Text = $"{shown}/{need}";
        // Full is judged on the real count, and spins beyond the goal keep it full. At 4 of 10 the
        // info button shows; at 10 of 10 it gives way to the badge; once the plant is taken the
        // check mark replaces the badge and the button goes dead.
        isLuckyDrawReward = count >= need;
        // The record is the lasting proof that the plant was taken, so the flag is read from it
        // each time and not set by the tap.
        doneLuckDrawReward = Game.UserData.GetRecordValue(RecordKeys.SpecialDayRouletteLuckyDrawReward) > 0;
        LuckDrawInfoBtn.Active = !isLuckyDrawReward && LuckyDrawRewardBtn.Active;
        LuckyDrawDoneObj.Active = doneLuckDrawReward;
        LuckyDrawRewardBtn.Interactable = !doneLuckDrawReward;
        LuckyDrawEnableObj.Active = isLuckyDrawReward && !doneLuckDrawReward;
    }

    /// <summary>A theme without a plant at the end of its gauge shows none.</summary>
    public void UpdateLuckyDrawReward()
    {
        var plant = Game.RouletteSystem.GetSpecialDayLuckyDrawReward();
        // The plant table decides: a key without a row there hides the button, and the icon is
        // then cleared too. The sprite's name is built from the key, so plant 7 needs a sprite
        // ending in _7.
        LuckyDrawRewardBtn.Active = Tables.Get<PlantInfo>().GetData(plant) is not null;
        LuckyDrawRewardIcon.Sprite = LuckyDrawRewardBtn.Active ? $"Roulette_Icon_Plant_Reward_{plant}" : null;
    }

    /// <summary>
    /// Goes by the two flags that UpdateLuckyDraw last set. Before the gauge is full a tap only
    /// describes the plant, and once it is taken a tap does nothing.
    /// </summary>
    public void OnClickLuckyDrawReward()
    {
        if (!isLuckyDrawReward)
            OnClickLuckyDrawInfo();
        else if (!doneLuckDrawReward)
            Game.RouletteSystem.AddSpecialDayLuckyDrawReward();
    }

    public void OnClickLuckyDrawInfo() =>
        Game.UISystem.OpenUI<PopupRewardDetail>(popup =>
            popup.SetPlant(Game.RouletteSystem.GetSpecialDayLuckyDrawReward())
        );

    /// <summary>
    /// The price depends on the gem spins already made, so it is read on each show and again after
    /// each gem spin.
    /// </summary>
    public void UpdateGemBtn() => GemSpinBtn.Price = Game.RouletteSystem.GetSpecialDayNeedGem();

    private void ShowCooldown(int seconds)
    {
        RemainCooltime.Text = ProjectUtility.GetTimeStringFormattingLong(seconds);
        RemainCooltime.Active = seconds >= 1;
        // The flag keeps a cooldown that runs out in mid-spin from enabling the button early;
        // OnSpinEnd checks the time again afterwards.
        AdSpinBtn.Interactable = seconds < 1 && !isSpinRoulette;
    }

    /// <summary>
    /// Asked before a cost is taken or an advert shown, so a refused spin leaves everything as it
    /// was.
    /// </summary>
    private static bool CanSpin()
    {
        if (Game.CompanySystem.CheckCompanyExpRewardEnable((int)RegionType.Active))
            return true;
        PopupToastmessage.Open("str_roulette_alarm");
        return false;
    }

    /// <summary>
    /// Type 0 stands for an advert spin, 1 for gems and 2 for the free one.
    /// </summary>
    private static void Report(int type) =>
        Analytics.Send("m_special_roulette", [.. Analytics.Context, new QvParameter("type", type)]);

    private void OnClickFreeSpin()
    {
        if (!CanSpin())
            return;
        Report(type: 2);
        SpinRoulette();
        // Cleared before UpdateBtn, which reads it to put the advert in the free spin's place. The
        // advert button stays disabled until the wheel stops.
        Game.UserData.SpecialDayRouletteData.Freespin = false;
        Game.GameNotification.UpdateNotification(NotificationCategory.FreeSpecialDayRoulette);
        UpdateBtn();
    }

    private void OnClickAdSpin()
    {
        if (!CanSpin())
            return;
        Game.PluginSystem.ADProp.ShowRewardAD(
            AdRewardType.SpecialDayRoulette,
            watched =>
            {
                // Without a watched advert there is neither a cooldown nor a spin.
                if (!watched)
                    return;
                Report(type: 0);
                // Set before the spin, so the wait is already running when OnSpinEnd looks at it.
                Game.RouletteSystem.SetSpecialDayNextSpinTime();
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
        // Read before the use is counted, so the player pays the price that applied at the tap and
        // not the next, higher one.
        var price = Game.RouletteSystem.GetSpecialDayNeedGem();
        if (!ProjectUtility.CheckCost((int)RewardType.Currency, (int)CurrencyID.Cash, (int)RegionType.Active, price))
        {
            ProjectUtility.GotoInsufficientShop(CurrencyID.Cash);
            return;
        }
        Report(type: 1);
        ProjectUtility.ConsumeCashLog(price, QvAnalyticsProp.LogCostCashType.SpecialDayRoulette);
        Game.UserData.SetReward((int)RewardType.Currency, (int)CurrencyID.Cash, (int)RegionType.Active, -price);
        // Counts this gem spin towards the price. UpdateGemBtn has to follow it, or the button
        // would still show the old price.
        Game.RouletteSystem.AddSpecialDayUseGem();
        UpdateGemBtn();
        SpinRoulette();
    }

    /// <summary>
    /// Shared by the three kinds of spin, whose handlers have settled the cost before calling it.
    /// </summary>
    private void SpinRoulette()
    {
        isSpinRoulette = true;
        SetButtons(false);
        DontCloseInteraction = true;
        Game.DailyQuestSystem.AddQuest(Missions.DailyQuestSystem.QuestType.RunRoulette);
        // Draws the result before the wheel moves; the key is both the table row and the stop that
        // the wheel turns to. The gauge is redrawn next because the spin changes its count.
        var (key, replaced, exp) = Game.RouletteSystem.SpinSpecial();
        UpdateLuckyDraw();
        SoundPlayer.Instance.PlaySound("effect_roulette_spinning");
        wheel.SpinTo(key, () => OnSpinEnd(key, replaced, exp));
    }

    private void OnSpinEnd(int key, bool replaced, Rewards.CompanyExpGrant? exp)
    {
        Odds.Show(RouletteOdds.Special());
        isSpinRoulette = false;
        DontCloseInteraction = false;
        var row = Tables.Get<OneTimeSpecialRoulette>().Require(key);
        // An experience grant has its own page, which is told to use the event's theme; other
        // results open the special reward page, which also needs to know whether the reward was
        // replaced.
        if (exp is not null)
            Game.UISystem.OpenUI<PageRewardExp>(page => page.ShowGranted(exp, setSpecialTheme: true));
        else
            Game.UISystem.OpenUI<PageRewardSpecial>(page => page.ShowSpecialDayRouletteReward(key, replaced));
        UpdateLuckyDraw();
        // Only event currency changes the counter at the top of the page, so other rewards leave
        // it alone.
        if (row is { reward_type: (int)RewardType.Currency, reward_idx: (int)CurrencyID.OneTime })
            oneTimeComponent.UpdateCurrencyCount();
        SetButtons(true);
        // Corrects SetButtons, which enables the advert button regardless of its cooldown: with 30
        // seconds left it goes off again.
        AdSpinBtn.Interactable = Game.RouletteSystem.SpecialDayRemainNextSpin.Value < 1;
    }

    /// <summary>
    /// The plant's button is left out, because UpdateLuckyDraw governs it by whether the plant was
    /// taken.
    /// </summary>
    private void SetButtons(bool on) =>
        GemSpinBtn.Interactable = FreeSpinBtn.Interactable = AdSpinBtn.Interactable = on;
}
