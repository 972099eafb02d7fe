/*
 * Builds the slot machine page and keeps its labels in step with the season's data. Layout binds
 * the buttons and puts the widgets together; Init then fills them on each opening, copying the
 * reward and bet lists from the season's table row, writing the prices and subscribing to currency
 * changes. Between openings, OnChangeHasCurrencyValue rewrites the held coins and OnSlotCoinBuff
 * switches the discounted price on or off. Both rest on MultipleBettingValue, so the bet has to be
 * set before any price is written. LateUpdate moves the shortcut row when the window turns wide or
 * narrow.
 */
using Purrloft.Shop.Screens;
using static Purrloft.Seasons.SeasonalDef;

namespace Purrloft.Seasons.Screens;

/// <summary>
/// The arcade machine's slot page: the reels, the tokens held against a spin's price, the bet, the machine's level
/// and its spin counter, the coin bank that each spin fills, the coin offer and the player's place in the coin
/// ranking. The player opens and closes it, so it is a pop-up; while the reels turn it cannot be closed.
/// </summary>
[UIPath("UI/Seasonal/PageSeasonalSlotMachine")]
public sealed partial class PageArcadeSlotMachine : UIBase
{
    /// <summary>
    /// These five repeat the constants of SlotMachineReels under the page's own names, so a change
    /// there reaches both and the values must not be typed in again here.
    /// </summary>
    public const int MATCH_SLOT_INDEX = SlotMachineReels.MatchImage;
    public const string SHOW = SlotMachineReels.Show;
    public const string NO_MATCH = SlotMachineReels.NoMatch;
    public const string TWO_MATCH = SlotMachineReels.TwoMatch;
    public const string THREE_MATCH = SlotMachineReels.ThreeMatch;
    public const string ROULETTE_PLAY_KEY = "str_seasonal_roulette_btn";
    public const string ROULETTE_STOP_KEY = "str_seasonal_roulette_btn_stop_spin";

    /// <summary>
    /// Has to equal the number of entries that InitTopInfoCurrency passes to TopInfo, which is
    /// built with this count.
    /// </summary>
    private const int TopCurrencies = 3;
    private const float ToastSeconds = 1;
    private const string BettingToastId = "BettingToast";
    private const float LevelStar = IconSize.Small;

    /// <summary>How faint the undiscounted price shows while the discount runs.</summary>
    private const float StruckAlpha = 0.45f;
    /// <summary>
    /// The fade-in takes this long and the pulse twice as long, so a win is fully opaque after 0.2
    /// seconds and still pulsing until 0.4.
    /// </summary>
    private const float RewardPopSeconds = 0.2f;
    private const float ToastLift = 40;

    /// <summary>
    /// Holds the currency subscriptions of the current opening. SubscribeEvents clears it each
    /// time, so anything that must outlive a reopening belongs in LifetimeDisposables instead.
    /// </summary>
    private readonly CompositeDisposable Disposables = [];
    /// <summary>
    /// Holds subscriptions made once in BindButtons, which Init does not renew. They last until
    /// OnDestroy.
    /// </summary>
    private readonly CompositeDisposable LifetimeDisposables = [];
    private readonly SlotMachineReels Machine = new();
    private readonly LineBox LevelStars = Row().Gap(Space.Tiny);

    public HUDTopInfo TopInfo { get; } = new(TopCurrencies);

    public Label MainNameText { get; } = Theme.Title();
    public Label DescriptionText { get; } = Theme.Note().Wrapping();

    public Picture CurrencyIconImage { get; } = Theme.Icon(null, IconSize.Small);
    public Label HasCurrencyText { get; } = Theme.Value();
    public Label NeedCurrencyText { get; } = Theme.Value();
    public Label DiscountNeedCurrencyText { get; } = Theme.Value().Colored(Theme.Good);

    /// <summary>Shown while the slot-coin discount runs: the price struck through and what is charged.</summary>
    public Widget DiscountObj { get; } = Row().Gap(Space.Tiny);

    public LipButton BettingMultiplyBtn { get; } = Theme.Button(null, Tone.Gold);
    public Label BettingMultiplyText => BettingMultiplyBtn.Caption;
    public Chip BettingToast { get; } = Theme.Chip(tone: Tone.Plum);
    public Label BettingToastText => BettingToast.Label;

    public GameButton RewardInfoButton { get; } = Theme.InfoButton();
    public Picture RewardIconImage { get; } = Theme.Icon(null, IconSize.Medium);
    public Label RewardValueText { get; } = Theme.Display();

    /// <summary>The last win, which pops up when the reels stop.</summary>
    public Widget RewardDisplay { get; } = Row().Gap(Space.Small);

    public LipButton MachineLevelUpBtn { get; } = Theme.Button("str_seasonal_slot_level_up", Tone.Green);
    public List<Picture> MachineLevelImages { get; } = [];
    public ProgressBar slider_rouletteCount { get; } = Theme.Bar(Tone.Plum);
    public Label text_rouletteCount => slider_rouletteCount.Caption;
    public Widget area_levelStartIcon => MachineLevelUpBtn;
    public Box obj_reddot { get; } = Theme.Badge();

    public IconButton PopupMissionButton { get; } =
        Theme.IconButton("Seasonal_Icon_Icon_Quest", "str_seasonal_hud_mission");

    public Animator SlotMachineAnimator => Machine.Animator;
    public ButtonLongPress PlaySlotMachineLongPressBtn { get; } = Theme.LongPressButton(ROULETTE_PLAY_KEY, Tone.Coral);
    public Label PlaySlotMachineText => PlaySlotMachineLongPressBtn.Caption;
    public Widget PlaySlotMachineTextTr => PlaySlotMachineLongPressBtn;

    /// <summary>One a reel, holding that reel's symbol images.</summary>
    public List<Widget> SlotParentsObjects => [.. Machine.Reels];

    public Widget RewardEffectStartTr => RewardDisplay;

    /// <summary>Books fly to the display's skills button, where they are spent, or to the machine's level while it is away.</summary>
    public Widget SkillBookEffectEndTr =>
        Game.UISystem.GetUI<HUDSeasonal>()?.PopupSkillsBtn is { Active: true } skills ? skills : MachineLevelUpBtn;

    public IconButton CoinBankBtn { get; } = Theme.IconButton(null, null);
    public Picture CoinBankIcon => CoinBankBtn.Icon;
    public Label CoinBankValueText => CoinBankBtn.Caption;
    public Box CoinBankReddot { get; } = Theme.Badge();
    /// <summary>
    /// Attached to the icon on the first read and kept in coinBankTween, so later reads return the
    /// same component rather than attaching another.
    /// </summary>
    public TweenScriptComponent CoinBankTween => coinBankTween ??= CoinBankIcon.Attach(TweenScriptComponent.Rattle());
    private TweenScriptComponent? coinBankTween;

    public Widget rankRoot { get; } = Row().Gap(Space.Small);
    public GameButton btnRank { get; } = Theme.Tappable();
    public Label textRankEndTime { get; } = Theme.Small();
    public Label textRankEndTimeInHudTop { get; } = Theme.Small();
    public Label textMyRank { get; } = Theme.Bright();
    public Picture imgRank { get; } = Theme.Icon(null, IconSize.Small);

    public HudPackageItem hudPackageItem { get; } = new(isHUD: false);

    public Vector3 OriginToastTrans { get; private set; }
    /// <summary>
    /// The factor on the price of a spin. Init reads it from the season's machine data, and the
    /// price, the discounted price and the colour of the held coins are all worked out from it.
    /// </summary>
    public int MultipleBettingValue { get; private set; }
    public List<int> MultipleValueList { get; private set; } = [];
    public List<int> RouletteRewardItemList { get; private set; } = [];
    public List<int> SlotRewardList { get; private set; } = [];
    /// <summary>
    /// While this is true, Init leaves the reels and the win display alone, so reopening the page
    /// does not wipe a spin that is under way.
    /// </summary>
    public bool bPlayingSlotMachine { get; private set; }
    public bool bOnAutoPlay { get; private set; }
    public bool isClickHide { get; private set; }
    public int RouletteResultRewardIdx { get; private set; }
    public Dictionary<int, BigInteger> RouletteResultRewards { get; private set; } = [];
    public int DelayedRewardMapIndex { get; private set; } = -1;
    /// <summary>
    /// One inner list for each reel, in the order of Machine.Reels. The lists are copies but the
    /// pictures in them are the reels' own, so setting a sprite here changes what the reel shows.
    /// </summary>
    public List<List<Picture>> SlotImageObjects { get; } = [];

    protected override Widget Layout()
    {
        // Comes before the tree is put together; the controls already exist as property values, so
        // handlers can be attached to them at this point.
        BindButtons();
        // Kept in a field and not only in the tree, because PlaceShortcuts later hands this same
        // row from one home to the other.
        shortcuts = Row(
                RankBlock(),
                Spacer().Grow(),
                hudPackageItem,
                PopupMissionButton,
                CoinBankBtn.With(CoinBankReddot)
            )
            .Gap(Space.Medium);
        // The win and discount rows get their children here because a property initialiser cannot
        // refer to other instance members such as RewardIconImage.
        RewardDisplay.With(RewardIconImage, RewardValueText).Hug();
        DiscountObj.With(Theme.Icon("Seasonal_Icon_SlotCoinBuff", IconSize.Tiny), DiscountNeedCurrencyText).Hug();
        // Over the bet button, taking no room, so that the row stays put while it shows.
        BettingToast.Pin(Anchor.Top, new Vector2(0, ToastLift)).Hidden();
        // The win row has a fixed height, so a win with longer text or another icon does not push
        // the cards below it. Both shortcut homes are placed in the tree, and PlaceShortcuts
        // decides which of them is active.
        return Theme
            .Popup(
                MainNameText,
                // In a wide window the machine stands beside what a spin costs and the button that spins it.
                Theme.FrameColumns(
                    Theme.Part(
                        TopInfo,
                        phoneShortcutsHome.With(shortcuts),
                        Theme.Card(
                            Row(LevelStars, Spacer().Grow(), MachineLevelUpBtn.With(obj_reddot)).Gap(Space.Small),
                            slider_rouletteCount
                        ),
                        Column(Machine.Hug().Centered(), RewardDisplay.Centered().Height(IconSize.Medium))
                            .Gap(Space.Small)
                    ),
                    Theme.Part(wideShortcutsHome, DescriptionText, SpinCard(), PrizeList).Grow().AlongTop()
                )
            )
            .Spread();
    }

    /// <summary>The rank, the package, the missions and the coin bank, in one row.</summary>
    private LineBox shortcuts = null!;

    /// <summary>
    /// Two empty holders for the one shortcut row. They start out in the phone arrangement, the
    /// wide one hidden, which matches Layout putting the row into the phone one.
    /// </summary>
    private readonly Widget phoneShortcutsHome = Stack();
    private readonly Widget wideShortcutsHome = Stack().Hidden();

    /// <summary>What each result pays, in the room that a wide window leaves below the spin card.</summary>
    private readonly SlotPrizeList PrizeList = new SlotPrizeList().Hidden();
    /// <summary>
    /// The arrangement last applied. It starts as null, which equals neither true nor false, so the
    /// first PlaceShortcuts call goes through whatever the window's width.
    /// </summary>
    private bool? laidWide;

    /// <summary>
    /// On a phone the row of shortcuts stands over the machine; in a wide window it heads the column beside it, so
    /// that that column starts at the top as the machine's does.
    /// </summary>
    private void PlaceShortcuts()
    {
        var wide = PageFrame.IsWideWindow;
        // LateUpdate comes here again and again, so an unchanged width has to end the call before
        // the tree is touched.
        if (laidWide == wide)
            return;
        // When a narrow window turns wide, laidWide goes from false to true, the row goes to
        // wideShortcutsHome, that home and the prize list become active and the phone home is
        // switched off. Since the row is moved and not rebuilt, its buttons keep their handlers.
        // Layout must have built the row before this runs.
        laidWide = wide;
        (wide ? wideShortcutsHome : phoneShortcutsHome).AddChild(shortcuts);
        PrizeList.Active = wideShortcutsHome.Active = wide;
        phoneShortcutsHome.Active = !wide;
    }

    /// <summary>A window that turns wide or narrow while the page is open moves the shortcuts and the prizes along.</summary>
    protected override void LateUpdate() => PlaceShortcuts();

    private Card SpinCard() =>
        Theme.Card(
            Row(
                    Theme.Small("str_seasonal_slot_price").Colored(Theme.Muted),
                    CurrencyIconImage,
                    HasCurrencyText,
                    Theme.Value().Showing("/"),
                    NeedCurrencyText,
                    DiscountObj,
                    Spacer().Grow(),
                    RewardInfoButton
                )
                .Gap(Space.Small),
            Row(Column(BettingToast.Centered(), BettingMultiplyBtn).Gap(Space.Tiny), PlaySlotMachineLongPressBtn.Grow())
                .Gap(Space.Medium),
            Theme.Small("str_seasonal_slot_hold").Colored(Theme.Muted)
        );

    private Widget RankBlock()
    {
        // The whole tag goes inside btnRank, so a tap on the medal, the rank or the time reaches
        // the same handler.
        btnRank.With(
            Theme.Tag(
                Palette.White,
                Row(imgRank, Theme.Tag(Palette.Coral, textMyRank).Hug(), textRankEndTimeInHudTop).Gap(Space.Small)
            )
        );
        return rankRoot.With(btnRank);
    }

    /// <summary>
    /// Attaches the handlers, collects the reel images and makes the subscriptions that last as
    /// long as the page. It is meant to run once: a second run would add every reel to
    /// SlotImageObjects again and subscribe to the discount twice.
    /// </summary>
    private void BindButtons()
    {
        PlaySlotMachineLongPressBtn.OnClick(OnClickedPlaySlotMachineButton);
        PlaySlotMachineLongPressBtn.OnLongPressed = OnLongPressedPlaySlotMachineButton;
        PlaySlotMachineLongPressBtn.ToggleLongPressType = true;
        BettingMultiplyBtn.OnClick(OnClickedChangeMultiply);
        RewardInfoButton.OnClick(OnClickedRewardInfoBtn);
        MachineLevelUpBtn.OnClick(OnClickedLevelUpBtn);
        PopupMissionButton.OnClick(OnClickedPopupMissionBtn);
        CoinBankBtn.OnClick(OnClickedCoinBankBtn);
        btnRank.OnClick(OnClickCoinRank);
        OriginToastTrans = new Vector3(BettingToast.Position, 0);
        foreach (var reel in Machine.Reels)
            SlotImageObjects.Add([.. reel.Images]);
        Machine.Rest();
        // Goes into LifetimeDisposables because SubscribeEvents empties the other collection on
        // each opening and nothing there would subscribe to the discount again.
        Game.SeasonalSystem.SlotCoinBuff.Subscribe(OnSlotCoinBuff).AddTo(LifetimeDisposables);
        SubscribeRank();
    }

    private void OnSlotCoinBuff(bool discounted)
    {
        DiscountObj.Active = discounted;
        NeedCurrencyText.Alpha = discounted ? StruckAlpha : 1;
        // The held coins are written again although their number has not changed, because the
        // price they are measured against has. With 250 coins, a full price of 300 and a
        // discounted price of 240, the start of the discount turns the text from short to
        // sufficient.
        OnChangeHasCurrencyValue(
            SeasonalHelper.GetSeasonCurrencyIdx(E_CurrencyType.ArcadeRouletteCoin),
            SeasonalHelper.GetHasCurrencyValue_PerMile(E_CurrencyType.ArcadeRouletteCoin)
        );
        SetDiscountNeedCurrency();
    }

    /// <summary>Fills the page from the season; on every opening.</summary>
    public void Init()
    {
        PlaceShortcuts();
        // Without season data, or without a table row for the season's theme in the next check,
        // the page keeps what it showed before and makes no new subscriptions.
        if (SeasonalHelper.SeasonalStageData is not { } stage)
            return;
        if (Tables.Get<SeasonalRouletteInfo>().GetData(stage.SeasonThemeIdx) is not { } row)
            return;
        InitTopInfoCurrency();
        SetPlaySlotMachineText(ROULETTE_PLAY_KEY);
        isClickHide = false;
        BettingMultiplyBtn.Interactable = true;
        // The spread copies the table's list, so changes to the page's lists do not reach the
        // shared table row. SlotRewardList below is a second, separate copy of the same column.
        RouletteRewardItemList = [.. row.currency_idx_list];
        MultipleValueList = [.. row.multiple];
        SlotRewardList = [.. row.currency_idx_list];
        // Must come before the price texts further down, which multiply by it.
        MultipleBettingValue = stage.ArcadeMachineData.BettingMultipleValue;
        if (!bPlayingSlotMachine)
        {
            ShowStandingReels();
            HideRewardTween();
        }
        SetNameText(row.name);
        SetDescriptionText(row.desc);
        SetMultipleBettingText(MultipleBettingValue);
        SetNeedCurrencyIcon(SeasonalTableHelper.GetCurrencyResourceInfo(E_CurrencyType.ArcadeRouletteCoin).icon ?? "");
        // Affordability is judged by the final price, while the next line shows the price before
        // discount. If the base price were 100, the final price 80 and the bet 3, the labels would
        // read 300 and 240, and 250 held coins would count as enough.
        SetHasCurrencyValue(HeldCoins(), SeasonalTableHelper.FINAL_ARCADE_ROULETTE_NEED_COIN * MultipleBettingValue);
        SetNeedCurrencyValue(MultipleBettingValue * SeasonalTableHelper.ARCADE_ROULETTE_NEED_COIN);
        SetDiscountNeedCurrency();
        BettingToast.Active = false;
        UpdateLevelInfo(stage.ArcadeMachineData, row);
        SubscribeEvents();
        UpdateCoinBankValue();
        UpdatePackage();
    }

    /// <summary>A machine at rest shows its symbols, three different ones on the line, and no win.</summary>
    private void ShowStandingReels()
    {
        // The next line reads the first entry, which would throw on an empty list.
        if (SlotRewardList.Count == 0)
            return;
        SetSlotImages(SlotRewardList[0]);
        Machine.Rest();
    }

    /// <summary>
    /// Amounts are stored multiplied by MILE_FACTOR. The integer division gives whole coins and
    /// drops any fraction.
    /// </summary>
    private static BigInteger HeldCoins() =>
        SeasonalHelper.GetHasCurrencyValue_PerMile(E_CurrencyType.ArcadeRouletteCoin) / SeasonalHelper.MILE_FACTOR;

    /// <summary>
    /// Lists money, manager experience and slot coins in display order. Each index is looked up
    /// from its currency type, so the page carries no season's indices of its own.
    /// </summary>
    public void InitTopInfoCurrency() =>
        TopInfo.SetCurrencyInfo([
            (Config.CurrencyGameType.Seasonal, SeasonalHelper.GetSeasonCurrencyIdx(E_CurrencyType.Money)),
            (Config.CurrencyGameType.Seasonal, SeasonalHelper.GetSeasonCurrencyIdx(E_CurrencyType.ManagerExp)),
            (Config.CurrencyGameType.Seasonal, SeasonalHelper.GetSeasonCurrencyIdx(E_CurrencyType.ArcadeRouletteCoin)),
        ]);

    /// <summary>
    /// Takes a text key, not finished text, as do the name and description setters below.
    /// SetMultipleBettingText differs: it writes its text directly, so a bet of 5 reads x5.
    /// </summary>
    public void SetPlaySlotMachineText(string strKey) => PlaySlotMachineText.Key = strKey;

    public void SetNameText(string nameKey) => MainNameText.Key = nameKey;

    public void SetDescriptionText(string descKey) => DescriptionText.Key = descKey;

    public void SetMultipleBettingText(int bettingMultiple) => BettingMultiplyText.Text = $"x{bettingMultiple}";

    public void SetNeedCurrencyIcon(string iconKey) => CurrencyIconImage.Sprite = SeasonalSprites.Named(iconKey);

    /// <summary>
    /// Both arguments are in whole coins, so callers divide stored amounts by MILE_FACTOR first.
    /// Holding exactly the needed amount counts as enough.
    /// </summary>
    public void SetHasCurrencyValue(BigInteger hasValue, int needValue)
    {
        HasCurrencyText.Text = ProjectUtility.GetThousandCommaText(hasValue);
        HasCurrencyText.Colored(Config.GetTextColor(SeasonalHelper.GetHasCurrencyTextColorKey(hasValue >= needValue)));
    }

    /// <summary>The price before any discount.</summary>
    public void SetNeedCurrencyValue(int originValue) =>
        NeedCurrencyText.Text = ProjectUtility.GetThousandCommaText(originValue);

    /// <summary>What a spin really charges while the discount runs, rounded as the charge is.</summary>
    public void SetDiscountNeedCurrency() =>
        DiscountNeedCurrencyText.Text = ProjectUtility.GetThousandCommaText(
            SeasonalTableHelper.FINAL_ARCADE_ROULETTE_NEED_COIN * MultipleBettingValue
        );

    /// <summary>
    /// Takes the stored, undivided amount. SubscribeEvents also sends money changes here, and
    /// without this check a change in money would be written over the held coins.
    /// </summary>
    public void OnChangeHasCurrencyValue(int currencyIdx, BigInteger currencyValue)
    {
        if (SeasonalHelper.GetSeasonCurrencyType(currencyIdx) != E_CurrencyType.ArcadeRouletteCoin)
            return;
        SetHasCurrencyValue(
            currencyValue / SeasonalHelper.MILE_FACTOR,
            SeasonalTableHelper.FINAL_ARCADE_ROULETTE_NEED_COIN * MultipleBettingValue
        );
    }

    /// <summary>Follows the money and the tokens; a second opening replaces the first one's subscriptions.</summary>
    public void SubscribeEvents()
    {
        // Cleared before the season check, so a call without season data still drops the previous
        // opening's subscriptions.
        Disposables.Clear();
        if (SeasonalHelper.SeasonalStageData is not { } stage)
            return;
        foreach (var type in new[] { E_CurrencyType.Money, E_CurrencyType.ArcadeRouletteCoin })
        {
            var idx = SeasonalHelper.GetSeasonCurrencyIdx(type);
            // A currency with no entry in the event map is skipped; the other is still followed.
            if (stage.CurrencyUpdateEventMap.GetValueOrDefault(idx) is { } changes)
                changes.Subscribe(change => OnChangeHasCurrencyValue(change.Item1, change.Item2)).AddTo(Disposables);
        }
    }

    /// <summary>
    /// Unlike SetHasCurrencyValue, this expects the undivided per-mile amount, which the formatting
    /// helper takes as it is.
    /// </summary>
    public void SetRewardInfo(string iconKey, BigInteger rewardValue_PerMile)
    {
        RewardIconImage.Sprite = SeasonalSprites.Named(iconKey);
        RewardValueText.Text = $"+{QvUtility.CalculateMoneyToString_PerMile(rewardValue_PerMile)}";
    }

    /// <summary>
    /// Starts from zero alpha each time, so a second win in a row fades in again and does not
    /// simply change its text.
    /// </summary>
    public void ShowRewardTween()
    {
        RewardDisplay.Active = true;
        RewardDisplay.Alpha = 0;
        RewardDisplay.TweenAlpha(1, RewardPopSeconds);
        RewardDisplay.Pulse(1.25f, RewardPopSeconds * 2);
    }

    public void HideRewardTween()
    {
        // The tweens go first, or a running one would write over the values set below. The scale
        // is reset because a pulse cut short can leave the row enlarged. Alpha hides the row and
        // Active stays as it was, so ShowRewardTween can bring it back.
        RewardDisplay.KillTweens();
        RewardDisplay.Scale = Vector2.One;
        RewardDisplay.Alpha = 0;
    }

    protected override void OnDestroy()
    {
        // A plain event handler is not covered by the two disposable collections, so it is taken
        // off by hand. Left in place, it would keep the destroyed page reachable and still called.
        Game.SeasonalSystem.OnUpdateMyRank -= UpdateMyRank;
        StopSpin();
        Disposables.Dispose();
        LifetimeDisposables.Dispose();
        base.OnDestroy();
    }
}
