using Purrloft.Companies;
using static Purrloft.Core.Config;

namespace Purrloft.Hud.Screens;

/// <summary>The bar with the player's level, money, gems and power. It follows them for as long as it is shown.</summary>
public sealed class HudTopComponent : Widget
{
    private const float WidestBar = 1500;
    private const float PlusSide = 58;
    private const float NudgeSeconds = 0.6f;

    /// <summary>Canvas units of the widest swing of a nudged counter.</summary>
    private const float NudgeUnits = 14;

    /// <summary>
    /// Between the level badge and the read-outs: at the widest of its breath the badge keeps clear of them, so that
    /// the interface is drawn again round the badge alone rather than across the whole bar.
    /// </summary>
    private const float BadgeRoom = 2 * Space.Small;

    private readonly CompositeDisposable disposables = [];
    private readonly SerialDisposable moneyReadOut = new();
    private readonly LineBox strips = Row().Gap(Space.Medium).Left();

    public HudTopComponent()
    {
        CashRoot.Counter.With(CashBtn.OnClick(OnClickCashShop));
        PowerRoot.Counter.With(lowPowerMark);
        fullBankMark.MinWidth = 0;
        MoneyRoot.Counter.With(fullBankMark);
        CashRoot.Counter.Sprite = IconOf(CurrencyID.Cash, region: 0);
        (CashRoot.Sound, CashRoot.HoverScale, CashRoot.PressedScale) = (null, 1, 1);
        var counters = Row(
                MoneyRoot.OnClick(OnClickMoney).Grow(34),
                CashRoot.Grow(26),
                PowerRoot.OnClick(OnClickGotoPower).Grow(22)
            )
            .Gap(Space.Small);
        var bar = Row(LevelBtn.OnClick(OnClickLevelInfo), Column(counters, strips).Gap(Space.Small).Grow());
        bar.MaxWidth = WidestBar;
        this.With(bar.Gap(BadgeRoom).Top()).Left();
    }

    /// <summary>The region whose money is shown; below 1, the active one.</summary>
    public int fixedRegion { get; init; } = -1;

    // A page that has no use for a slot or for the level switches it off.
    public CurrencySlot MoneyRoot { get; } = new(ProjectUtility.GetThousandCommaText);
    public CurrencySlot CashRoot { get; } = new(ProjectUtility.GetThousandCommaText);
    public CurrencySlot PowerRoot { get; } = new(power => power.ToString());
    public LevelBadge LevelBtn { get; } = new();
    public LipButton CashBtn { get; } = PlusButton();

    // On the read-out's top right corner rather than beyond it: the read-out ends near the screen's own corner.
    private readonly Picture lowPowerMark = Theme
        .Icon("Icon_Exclamation", IconSize.Tiny)
        .Pin(Anchor.TopRight, new Vector2(-IconSize.Tiny / 2, -Space.Small))
        .Hidden();

    // At the read-out's right end, where the number makes room for it: snug, so that the number keeps its size.
    private readonly Chip fullBankMark = Theme
        .Chip("str_hud_money_max", Tone.Gold)
        .Padded(new Insets(Space.Small, 0))
        .Hidden();

    public Label LevelText => LevelBtn.LevelText;

    private static bool IsSeasonal => Game.CurGameType == GameType.Seasonal;

    /// <summary>Shakes the counter of a currency that a price asked more of than the player has; others stay still.</summary>
    public void Nudge(CurrencyID currency)
    {
        CurrencySlot? slot = currency switch
        {
            CurrencyID.Money => MoneyRoot,
            CurrencyID.Cash => CashRoot,
            CurrencyID.Power => PowerRoot,
            _ => null,
        };
        if (slot is not { IsLive: true })
            return;
        var pill = slot.Counter;
        pill.KillTweens();
        pill.TweenValue(0, 1, NudgeSeconds, time => pill.Position = new Vector2(NudgeUnits * Easing.Wobble(time), 0));
        pill.Pulse();
    }

    /// <summary>Adds a page's own read-outs in a second row, under the counters.</summary>
    public HudTopComponent WithStrips(params IEnumerable<Widget> readOuts)
    {
        strips.With(readOuts);
        return this;
    }

    public void Binding()
    {
        Unbinding();
        var player = Game.UserData;
        var isActiveRegion = fixedRegion < 1 || fixedRegion == player.CurMode.ActiveRegion;
        MoneyRoot.Counter.Sprite = IconOf(CurrencyID.Money, fixedRegion);
        PowerRoot.Counter.Sprite = IconOf(CurrencyID.Power, region: 0);
        PowerRoot.Active &= !IsSeasonal;
        var money = isActiveRegion ? player.HUDMoney : StageOf(fixedRegion).Money;
        disposables.Add(MoneyRoot.Follow(money));
        disposables.Add(money.Subscribe(MarkFullBank));
        disposables.Add(player.PhoneData.LimitsChanged.Subscribe(_ => MarkFullBank(money.CurrentValue)));
        disposables.Add(CashRoot.Follow(player.HUDCash));
        disposables.Add(PowerRoot.Follow(player.HUDPower));
        disposables.Add(player.HUDPower.Subscribe(WarnOfLowPower));
        disposables.Add(player.Level.Subscribe(SetTempLevelText));
        disposables.Add(
            Game.ContentsOpenSystem.Observe(ContentsOpenType.shop).Subscribe(open => CashBtn.Active = open)
        );
    }

    public void Unbinding() => disposables.Clear();

    public bool WarnsOfLowPower => lowPowerMark.Active;

    public bool ShowsFullBank => fullBankMark.Active;

    /// <summary>
    /// Money stops growing at the bank's limit, which only the phone's bank tells; the read-out, which opens it, says
    /// so where the player watches the money: gold, with a mark.
    /// </summary>
    private void MarkFullBank(BigInteger shown)
    {
        var region = fixedRegion < 1 ? Game.UserData.CurMode.ActiveRegion : fixedRegion;
        var full =
            !IsSeasonal && Game.UserData.PhoneData.LimitMoneys.TryGetValue(region, out var limit) && shown >= limit;
        // Money changes every payout; the read-out is touched only when the bank fills or empties.
        if (full == fullBankMark.Active)
            return;
        MoneyRoot.Counter.Label.Color = full ? Palette.Gold : Palette.White;
        fullBankMark.Active = full;
    }

    /// <summary>While little power is left, the read-out says so outside the power room too: red, with a mark.</summary>
    private void WarnOfLowPower(int left)
    {
        var low = Office.Screens.PowerGauge.IsLow(left, PowerGaugeTotal());
        PowerRoot.Counter.Label.Color = low ? LowPowerInk : Palette.White;
        lowPowerMark.Active = low;
    }

    /// <summary>Red that still reads on the dark pill.</summary>
    private static readonly SKColor LowPowerInk = Palette.Coral.Lighter(0.25f);

    private static int PowerGaugeTotal() => ProjectUtility.GetTotalPower() + Define.Value("beginning_power_value");

    /// <summary>The icon that stands for a currency, if the bar shows it.</summary>
    public Widget? GetTrans(CurrencyID currency) =>
        currency switch
        {
            CurrencyID.Money or CurrencyID.Zone2Money or CurrencyID.Zone3Money => MoneyRoot.Counter.Icon,
            CurrencyID.Cash => CashRoot.Counter.Icon,
            CurrencyID.Power or CurrencyID.Zone2Power or CurrencyID.Zone3Power or CurrencyID.AuctionStamina => PowerRoot
                .Counter
                .Icon,
            _ => null,
        };

    public void SetTempLevelText(int value) => LevelText.Text = $"{value}";

    /// <summary>Shows a reward region's exact money in place of the counter, while something is bought with it.</summary>
    public void ShowMoneyEffect(int region)
    {
        if (IsSeasonal)
            return;
        MoneyRoot.ShowReadOut(IconOf(CurrencyID.Money, region));
        // Followed rather than read once, so that a purchase made while it shows is seen there at once.
        moneyReadOut.Disposable = StageOf(region).Money.Subscribe(_ => SetMoneyEffectText(region));
    }

    public void SetMoneyEffectText(int region)
    {
        if (!IsSeasonal)
            MoneyRoot.ReadOut.Label.Compose(() => ProjectUtility.GetThousandCommaText(StageOf(region).Money.Value));
    }

    public void HideMoneyEffect(int region)
    {
        if (IsSeasonal)
            return;
        SetMoneyEffectText(region);
        MoneyRoot.HideReadOutLater();
    }

    public void ShowPowerEffect(int region)
    {
        PowerRoot.ShowReadOut(IconOf(CurrencyID.Power, region));
        SetPowerEffectText(region);
    }

    public void SetPowerEffectText(int region) =>
        PowerRoot.ReadOut.Label.Compose(() => ProjectUtility.GetThousandCommaText(StageOf(region).Power.Value));

    public void HidePowerEffect(int region, bool direct)
    {
        SetPowerEffectText(region);
        if (direct)
            PowerRoot.HideReadOut();
        else
            PowerRoot.HideReadOutLater();
    }

    /// <summary>Shows the season's money beside the office's and follows it, in thousandths.</summary>
    public void SetSeasonal()
    {
        var money = Seasons.SeasonalHelper.GetSeasonCurrencyIdx(Seasons.SeasonalDef.E_CurrencyType.Money);
        MoneyRoot.ShowReadOut(Seasons.SeasonalTableHelper.GetSeasonalCurrencyData(money)?.icon);
        if (
            Seasons.SeasonalHelper.SeasonalStageData?.CurrencyUpdateEventMap.GetValueOrDefault(money) is not { } changes
        )
            return;
        void Show() =>
            MoneyRoot.ReadOut.Label.Compose(() =>
                QvUtility.CalculateMoneyToString_PerMile(Seasons.SeasonalHelper.GetHasCurrencyValue_PerMile(money))
            );
        disposables.Add(changes.Subscribe(_ => Show()));
        Show();
    }

    internal static LipButton PlusButton() => Theme.SignButton("Icon_Plus", Tone.Green, PlusSide);

    protected override void OnCreate() => Own(moneyReadOut);

    protected override void OnEnable() => Binding();

    protected override void OnDisable() => Unbinding();

    private static string? IconOf(CurrencyID currency, int region) =>
        ProjectUtility.GetRewardIconImg((int)RewardType.Currency, (int)currency, region);

    private static StageData StageOf(int region) =>
        Game.UserData.mainData.RegionDatas[ProjectUtility.GetInGameRegionByRewardRegion(region)].StageData;

    private static void OnClickCashShop() =>
        Shop.ShopPages.OpenShop(Shop.Screens.PageShop.ShopEnterPlace.gem, Shop.Screens.PageShop.ShopContentsType.Gem);

    private static void OnClickLevelInfo() => Game.UISystem.OpenUI<PagePlayerLvInfo>();

    private static void OnClickMoney()
    {
        Game.UISystem.OpenUI<Phone.Screens.PopupPhone>();
    }

    private static void OnClickGotoPower()
    {
        // The power room is out of sight behind the world map and the other views.
        if (Game.InGameSystem.CurOutGame is not null)
            return;

        Game.UISystem.ClosePopupAll();
        if (Game.UserData.CurMode.StageData.Rooms(OfficeType.EletricPowerRoom).FirstOrDefault() is { } room)
            ProjectUtility.GotoRoom(room.office);
    }
}
