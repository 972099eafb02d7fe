using Purrloft.Missions;
using Purrloft.Rewards.Screens;
using Purrloft.Services;
using static Purrloft.Core.Config;

namespace Purrloft.Shop.Screens.Cells;

/// <summary>The shop's catalogue cell: one goods row, its reward, and the one button that its price asks for.</summary>
public class ItemShopProduct : Widget
{
    public const float ArrowSeconds = 5;
    private const int SeasonalRegions = 10000;
    private const float Percent = 100;

    protected readonly CompositeDisposable disposables = [];
    private readonly Widget waitRoot;
    private Routine? arrowTimer;

    /// <param name="tableIdx">The goods row that this cell shows after each refresh.</param>
    public ItemShopProduct(int tableIdx)
    {
        TableIdx = tableIdx;
        freeRemineText = remainTextObj.Label;
        moreEventText = moreEventRoot.Label;
        gemBtnText = gemBtn.Caption;
        cashBtnText = cashBtn.Caption;
        adsBtnText = adsBtn.Caption;
        adsBtnIcon = adsBtn.Icon;
        promotionObjs = [promotionBadge];
        promotionBadge.Text = "x2";
        // While a free row waits, its countdown and the bonus of the offer of more hang over the picture's foot and
        // corner, and the offer of more takes the free button's place: the cell keeps one height, and its line of
        // cells stays where it stood, whichever the row shows.
        remainTextObj.Pivot = Anchor.Bottom;
        waitRoot = Stack(
                remainTextObj.Hug().Pin(Anchor.Bottom, Vector2.Zero),
                moreEventRoot.Hug().Pin(Anchor.TopRight, new Vector2(-Space.Small, -Space.Small)).Hidden()
            )
            .Cover()
            .Hidden();
        var picture = Stack(
                Theme.Glow(iconImage, cardBox.Hidden()),
                promotionBadge.Pin(Anchor.TopLeft, new Vector2(Space.Huge, -Space.Small)).Hidden(),
                waitRoot,
                Arrow.Pin(Anchor.Bottom, Vector2.Zero).Hidden(),
                infoBtn.Pin(Anchor.TopRight, new Vector2(-Space.Large, -Space.Large)).Hidden()
            )
            .Sized(IconSize.Feature);
        var buttons = Stack(
            gemBtn.OnClick(OnClickCash).Hidden(),
            cashBtn.OnClick(OnClickPurchase).Hidden(),
            keyBtn.Hidden(),
            adsBtnRoot.With(adsBtn.OnClick(OnClickAds)).Hidden(),
            freeBtnRoot.With(freeBtn.OnClick(OnClickFree)).Hidden(),
            moreBtn.OnClick(OnClickMoreGem).Hidden()
        );
        this.With(
            Theme
                .Card(
                    // The title takes what room a taller neighbour in its line leaves, so that one of one line
                    // keeps its picture and its button level with theirs.
                    titleText.Grow(),
                    picture,
                    Row(Theme.Icon(null, IconSize.Tiny).Named("rewardIcon"), rewardCnt).Gap(Space.Tiny).Hug(),
                    buttons
                )
                .Named("Frame")
        );
        rewardIcon = this.FindAll<Picture>(includeInactive: true).First(p => p.Name == "rewardIcon");
        infoBtn.OnClick(OnClickInfo);
    }

    public int TableIdx { get; }
    public Label titleText { get; } = new Label(TextStyles.Subheading with { Wraps = true }).Centered();
    public Picture iconImage { get; } = Theme.Icon(null, IconSize.Huge);
    public Picture rewardIcon { get; }
    public Label rewardCnt { get; } = Theme.Value();
    public Label promotionCount { get; } = Theme.Bright();
    public List<Widget> promotionObjs { get; }
    public LipButton cashBtn { get; } = Theme.Button(null, Tone.Green).Compact();
    public Label cashBtnText { get; }
    public PriceButton gemBtn { get; } = Theme.PriceButton(null, CurrencyID.Cash).Compact();
    public Label gemBtnText { get; }
    public LipButton freeBtn { get; } = Theme.Button("str_free", Tone.Gold, "Icon_Gift").Compact();
    public Widget freeBtnRoot { get; } = Stack();
    public Label freeRemineText { get; }
    public Chip remainTextObj { get; } = Theme.Chip(null, Tone.Cream, "Common_Icon_Time");
    public LipButton moreBtn { get; } = Theme.Button("str_shop_more_gem", Tone.Sky, "Icon_Plus").Compact();
    public Chip moreEventRoot { get; } = Theme.Chip(null, Tone.Coral, "Icon_Fire");
    public Label moreEventText { get; }
    public Picture Arrow { get; } = Theme.Icon("Icon_Arrow_Up", IconSize.Small);

    /// <summary>The advert that brings the town's free coin; its count of the day, or the wait.</summary>
    public LipButton adsBtn { get; } = Theme.Button(null, Tone.Gold, "HUD_Icon_Ads").Compact();

    public Widget adsBtnRoot { get; } = Stack();
    public Label adsBtnText { get; }
    public Picture adsBtnIcon { get; }
    public GameButton infoBtn { get; } = Theme.InfoButton();

    /// <summary>Opens a card box of a box row; the box's own picture stands in for the icon.</summary>
    public Managers.Screens.CardBoxKeyButton keyBtn { get; } = new();

    public Managers.Screens.CardBoxComponent cardBox { get; } = new(IconSize.Huge);

    public ItemShopProduct.PriceType myPriceType { get; private set; }

    /// <summary>Runs after a completed gem or real-money purchase; a section refresh empties it.</summary>
    public Action? purchaseAction { get; set; }

    public ShopGoodsData? shopTd { get; private set; }
    public int shopRewardType { get; private set; } = -1;
    public int shopRewardIdx { get; private set; } = -1;
    public int shopRewardValue { get; private set; } = -1;
    public int shopRewardRegion { get; private set; } = -1;

    /// <summary>Every fill shows the arrow for a while, once a screen has pointed at this cell.</summary>
    public bool isShowArrow { get; private set; }

    private Chip promotionBadge { get; } = Theme.Chip(null, Tone.Coral, "Icon_Sparkle");

    private bool IsSeasonal => shopRewardRegion > SeasonalRegions;

    /// <summary>How a goods row is paid for.</summary>
    public enum PriceType
    {
        Purchase = 1,
        Cash = 2,
        Free = 3,
        Ad = 4,
        NormalKey = 5,
        PremiumKey = 6,
    }

    public void Set(int region) => SetIdx(TableIdx, region);

    /// <summary>Shows another row until the next refresh brings back the layout's own.</summary>
    public void ForceSet(int idx) => SetIdx(idx, 0);

    public void ShowArrow() => isShowArrow = true;

    public virtual void SetIdx(int idx, int region)
    {
        disposables.Clear();
        ShowArrowForAWhile();
        if (Tables.Get<ShopGoods>().GetData(idx) is not { } row)
            return;
        shopTd = row;
        (shopRewardType, shopRewardIdx, shopRewardRegion, shopRewardValue) = (
            row.reward_type[0],
            row.reward_idx[0],
            row.reward_region[0],
            row.reward_value[0]
        );
        var seasonal = ProjectUtility.IsSeasonalRegion(shopRewardRegion);
        // A seasonal row names its currency by type, so that one row serves every theme.
        if (seasonal)
            shopRewardIdx = Seasons.SeasonalHelper.GetSeasonCurrencyIdx(
                (Seasons.SeasonalDef.E_CurrencyType)shopRewardType
            );
        var amount = ShownAmount();
        var amountText = seasonal
            ? QvUtility.CalculateMoneyToString_PerMile(amount)
            : ProjectUtility.GetThousandCommaText(amount);
        infoBtn.Active = seasonal
            ? shopRewardType == (int)Seasons.SeasonalDef.E_CurrencyType.SkillBook_Random
            : shopRewardType is (int)RewardType.CompanyExp or (int)RewardType.Manager;
        rewardCnt.Text = amountText;
        var (nameType, nameIdx, nameRegion) = (shopRewardType, shopRewardIdx, shopRewardRegion);
        titleText.Compose(() =>
            row.name.Length == 0
                ? amountText
                : Localize.Format(row.name, ProjectUtility.GetRewardString(nameType, nameIdx, nameRegion))
        );

        myPriceType = (PriceType)row.cost_type;
        ShowButtonOf(myPriceType);
        var remaining = ProjectUtility.GetShopCashPromotionCount(row.product_id, row.double_chance_count);
        promotionCount.Text = ProjectUtility.GetThousandCommaText(2 * amount);
        promotionObjs.ForEach(badge => badge.Active = remaining > 0);

        rewardIcon.Sprite = ProjectUtility.GetRewardIconImg(shopRewardType, shopRewardIdx, shopRewardRegion);
        var paidIn = ProjectUtility.GetInGameRegionByRewardRegion(shopRewardRegion);
        iconImage.Sprite = Sprites.Has(row.img) ? Art.ShopArt.OfRegion(row.img, paidIn) : $"{row.img}{paidIn:D2}";
        ShowPrice(row);
    }

    /// <summary>Buys the goods for gems, and grants them at once.</summary>
    public virtual void OnClickCash()
    {
        if (shopTd is not { } row)
            return;
        if (Game.UserData.Cash.Value < row.cost_value)
        {
            ProjectUtility.InsufficientGem(this);
            return;
        }
        var use = row.idx switch
        {
            >= 4000 and < 5000 => QvAnalyticsProp.LogCostCashType.ShopMoney,
            >= 5000 and < 6000 => QvAnalyticsProp.LogCostCashType.ShopExp,
            >= 6000 and < 7000 => QvAnalyticsProp.LogCostCashType.ShopTonic,
            _ when IsSeasonal => (Seasons.SeasonalDef.E_CurrencyType)shopRewardType switch
            {
                Seasons.SeasonalDef.E_CurrencyType.ArcadeRouletteCoin => QvAnalyticsProp
                    .LogCostCashType
                    .SeasonalShopCoin,
                Seasons.SeasonalDef.E_CurrencyType.SkillBook_Random => QvAnalyticsProp
                    .LogCostCashType
                    .SeasonalShopSkillbook,
                _ => QvAnalyticsProp.LogCostCashType.SeasonalShopHeart,
            },
            _ => QvAnalyticsProp.LogCostCashType.ShopMoney,
        };
        if (use == QvAnalyticsProp.LogCostCashType.ShopExp && !Game.CompanySystem.CheckCompanyExpRewardEnable(0))
        {
            Toast("str_roulette_alarm");
            return;
        }
        ProjectUtility.ConsumeCashLog(row.cost_value, use);
        Game.DailyQuestSystem.AddQuest(DailyQuestSystem.QuestType.AnyProductPurchase);
        Game.UserData.SetReward((int)RewardType.Currency, (int)CurrencyID.Cash, 0, -row.cost_value);
        if (IsSeasonal)
            GrantEveryEntry(row);
        else
            GrantFirst(row, GrantedAmount());
        purchaseAction?.Invoke();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        disposables.Clear();
    }

    private void ShowArrowForAWhile()
    {
        arrowTimer?.Stop();
        Arrow.Active = isShowArrow;
        if (isShowArrow)
            arrowTimer = After(ArrowSeconds, () => Arrow.Active = false);
    }

    private void ShowButtonOf(PriceType price)
    {
        freeBtnRoot.Active = freeBtn.Active = price == PriceType.Free;
        adsBtnRoot.Active = price == PriceType.Ad && shopRewardType != (int)RewardType.Manager;
        waitRoot.Active = moreBtn.Active = false;
        gemBtn.Active = price == PriceType.Cash;
        cashBtn.Active = price == PriceType.Purchase;
        var isKey =
            price is PriceType.NormalKey or PriceType.PremiumKey
            || (price == PriceType.Ad && shopRewardType == (int)RewardType.Manager);
        iconImage.Active = !isKey;
        keyBtn.Active = cardBox.Active = isKey;
        if (!isKey || shopTd is not { } row)
            return;
        cardBox.Set(row.cost_type);
        keyBtn.Set(row);
        keyBtn.Opened = () => SetIdx(TableIdx, 0);
    }

    private void ShowPrice(ShopGoodsData row)
    {
        switch (myPriceType)
        {
            case PriceType.Purchase:
                if (ShopSystem.GetPriceText(row.product_id) is { Length: > 0 } price)
                    cashBtnText.Text = price;
                break;
            case PriceType.Cash:
                gemBtn.Price = row.cost_value;
                break;
            case PriceType.Free when Game.ShopSystem.FreeItemTimes.TryGetValue(row.idx, out var timer):
                disposables.Add(timer.Subscribe(ShowFreeState));
                break;
            case PriceType.Free:
                ShowFreeState(-1);
                break;
            case PriceType.Ad when IsSeasonal:
                disposables.Add(
                    Game.ShopSystem.RemainSeasonalCoinTime.Subscribe(left => ShowSeasonalCoinState(left, row))
                );
                break;
        }
    }

    /// <summary>The free coin waits out its pause, or the day's last one is gone; else it shows what is left today.</summary>
    /// <remarks>
    /// The day's count is read at each tick rather than once at the fill: a shop left open across the daily reset
    /// would otherwise keep the day's last coin's count, and a spent button reading a wait of nothing.
    /// </remarks>
    private void ShowSeasonalCoinState(int left, ShopGoodsData row)
    {
        var views = Math.Max(0, Game.UserData.GetRecordValue(RecordKeys.SeasonalFreeCoinViewCount));
        var remaining = row.cost_value - views;
        var waiting = left >= 0 || remaining < 1;
        adsBtn.Interactable = !waiting;
        adsBtn.LooksDisabled = waiting;
        adsBtnIcon.Active = !waiting;
        adsBtnText.Text = waiting
            ? ProjectUtility.GetTimeStringFormattingShort(Math.Max(0, left))
            : string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0}/{1}", remaining, row.cost_value);
    }

    /// <summary>Watches the advert for the town's free coin; a skipped advert gives nothing.</summary>
    private void OnClickAds()
    {
        if (shopTd is not { } row || !IsSeasonal)
            return;
        if (shopRewardType != (int)Seasons.SeasonalDef.E_CurrencyType.ArcadeRouletteCoin)
            return;
        Game.PluginSystem.ADProp.ShowRewardAD(
            AdRewardType.Free_Coin_Seasonal,
            success =>
            {
                if (!success)
                    return;
                Game.ShopSystem.ConsumeSeasonalFreeCoin();
                Game.UserData.SetReward(
                    shopRewardType,
                    shopRewardIdx,
                    shopRewardRegion,
                    shopRewardValue,
                    hudRefresh: true,
                    limitignore: true
                );
                var coin = new Rewards.RewardItemData_Seasonal(
                    shopRewardIdx,
                    shopRewardValue,
                    Seasons.SeasonalHelper.IsTimeValue(shopRewardType),
                    row.img
                );
                Game.UISystem.OpenUI<PageReward>(page => page.ShowList([coin]));
                SetIdx(TableIdx, 0);
            }
        );
    }

    /// <summary>A seasonal row grants every entry, books drawn as they come, and lists them all on the reward page.</summary>
    private static void GrantEveryEntry(ShopGoodsData row)
    {
        var listed = new List<Rewards.IRewardItemData>();
        for (var i = 0; i < row.reward_type.Length; i++)
        {
            var (type, idx, region, value) = (
                row.reward_type[i],
                row.reward_idx[i],
                row.reward_region[i],
                row.reward_value[i]
            );
            if (type < 0)
                continue;
            if (ProjectUtility.IsSeasonalRegion(region))
            {
                var granted = ShopSystem.GrantSeasonalEntry(type, region, value);
                // A time-valued entry keeps its picture; drawn books show their own.
                listed.AddRange(
                    type == (int)Seasons.SeasonalDef.E_CurrencyType.SkillBook_Random
                        ? granted
                        : granted.Select(reward => reward with { res = row.img })
                );
                continue;
            }
            Game.UserData.SetReward(type, idx, region, value, hudRefresh: true, limitignore: true);
            listed.Add(new Rewards.RewardItemData(type, idx, value, region, isOfflineReward: true));
        }
        Game.UISystem.OpenUI<PageReward>(page => page.ShowList(listed));
    }

    private void ShowFreeState(int left)
    {
        var ready = left < 1;
        freeBtnRoot.Active = freeBtn.Active = ready;
        waitRoot.Active = moreBtn.Active = !ready;
        freeBtn.Interactable = ready;
        if (ready)
            return;
        freeRemineText.Text = ProjectUtility.GetTimeStringFormattingShort(left);
        var bonus = Define.Value("offerwall_event_add_bonus");
        moreEventRoot.Active = Define.Value("offerwall_event_onoff") > 0 && bonus > Percent;
        moreEventText.Text = string.Format(NumberForms.Current, "x{0}", bonus / Percent);
    }

    private void OnClickFree()
    {
        if (shopTd is not { } row || !Game.ShopSystem.IsFreeItemReady(row.idx))
            return;
        var amount = GrantedAmount();
        Game.ShopSystem.GetFreeItem(
            row.idx,
            () =>
                ProjectUtility.PlayGoodsEffect(
                    Vector2.Zero,
                    shopRewardType,
                    shopRewardIdx,
                    shopRewardRegion,
                    amount,
                    isCenterStart: true,
                    reward: true
                )
        );
    }

    private void OnClickPurchase()
    {
        if (shopTd is not { } row)
            return;
        var doubled = ProjectUtility.GetShopCashPromotionCount(row.product_id, row.double_chance_count) > 0;
        // The town's coins go to the season that sells them: once it has ended, they would be paid for nothing.
        if (IsSeasonal)
            Game.ShopSystem.InappPurchase(
                row.product_id,
                row.idx,
                () => OnPurchased(row, doubled),
                ShopSystem.SayTheSeasonIsOver,
                ShopSystem.WhileTheSeasonRuns()
            );
        else
            Game.ShopSystem.InappPurchase(row.product_id, row.idx, () => OnPurchased(row, doubled), null);
    }

    private void OnPurchased(ShopGoodsData row, bool doubled)
    {
        // Real-money goods grant their table value as it stands.
        ProjectUtility.PlayGoodsEffect(
            Vector2.Zero,
            shopRewardType,
            shopRewardIdx,
            shopRewardRegion,
            doubled ? 2 * (BigInteger)shopRewardValue : shopRewardValue,
            isCenterStart: true,
            reward: true,
            endPos: SeasonalLanding
        );
        Game.DailyQuestSystem.AddQuest(DailyQuestSystem.QuestType.AnyProductPurchase);
        var counts = Game.UserData.RecordCount;
        var record = $"{RecordCountKeys.BuyInAppCash}_{row.product_id}";
        counts[record] = counts.GetValueOrDefault(record) + 1;
        purchaseAction?.Invoke();
        if (!doubled)
            return;
        Analytics.Send(
            "m_purchase_gembonus",
            [.. Analytics.Context, new("idx", row.idx), new("count", counts[record])]
        );
        SetIdx(TableIdx, 0);
    }

    private void OnClickMoreGem() =>
        Game.PluginSystem.OfferwallProp.ShowOfferwall(QvOfferwallProp.OfferwallPlaceType.shop);

    private void OnClickInfo()
    {
        if (IsSeasonal && shopRewardType == (int)Seasons.SeasonalDef.E_CurrencyType.SkillBook_Random)
        {
            Game.UISystem.OpenUI<PopupMessage>(box =>
                box.Say("str_notification_popup_title", "str_seasonal_roulette_info_desc")
            );
            return;
        }
        switch ((RewardType)shopRewardType)
        {
            case RewardType.CompanyExp:
                Game.UISystem.OpenUI<PopupRewardExpInfo>(popup => popup.SetRewardExp(ShownAmount()));
                break;
            case RewardType.Manager when shopTd is { } row:
                Game.UISystem.OpenUI<PopupRewardDetail>(popup => popup.SetManagerBox(row.idx));
                break;
        }
    }

    private void GrantFirst(ShopGoodsData row, BigInteger amount)
    {
        if (shopRewardType == (int)RewardType.CompanyExp && !ProjectUtility.IsSeasonalRegion(shopRewardRegion))
        {
            // Granted now, with what paid for it, rather than as the page loads on a later frame.
            var granted = Rewards.CompanyExpGrant.Grant(amount, 0);
            Game.UISystem.OpenUI<PageRewardExp>(page => page.ShowGranted(granted));
            return;
        }
        Game.UserData.SetReward(
            shopRewardType,
            shopRewardIdx,
            shopRewardRegion,
            amount,
            hudRefresh: true,
            limitignore: true
        );
        // A seasonal row's type is a season currency, which shares its numbers with the office's reward kinds.
        if (shopRewardType == (int)RewardType.Item && !ProjectUtility.IsSeasonalRegion(shopRewardRegion))
            Game.UISystem.OpenUI<PageReward>(page => page.ShowShopReward(row.idx));
        else
            ProjectUtility.PlayGoodsEffect(
                Vector2.Zero,
                shopRewardType,
                shopRewardIdx,
                shopRewardRegion,
                amount,
                isCenterStart: true,
                endPos: SeasonalLanding
            );
    }

    /// <summary>Where a seasonal reward lands: on the town shop's counter of it; elsewhere the usual place.</summary>
    private Vector2 SeasonalLanding =>
        ProjectUtility.IsSeasonalRegion(shopRewardRegion)
        && Game.UISystem.GetUI<Seasons.Screens.PageSeasonalShop>() is { Active: true } page
            ? page.GetHUDWorldPos(shopRewardType)
            : default;

    /// <summary>
    /// Money and experience rows hold seconds of the region's income, worth what they are worth now; a town's
    /// money and manager experience, thousandths of seconds of what it and its workshops make.
    /// </summary>
    private BigInteger ShownAmount() =>
        ((RewardType)shopRewardType, (CurrencyID)shopRewardIdx) switch
        {
            _ when ProjectUtility.IsSeasonalRegion(shopRewardRegion) =>
                (Seasons.SeasonalDef.E_CurrencyType)shopRewardType switch
                {
                    Seasons.SeasonalDef.E_CurrencyType.Money =>
                        Seasons.SeasonalFormulaHelper.CalcBonusRewardMoneyRevenue_PerMile(
                            shopRewardValue / Seasons.SeasonalHelper.MILE_FACTOR
                        ),
                    Seasons.SeasonalDef.E_CurrencyType.ManagerExp =>
                        Seasons.SeasonalFormulaHelper.CalcBonusRewardManagerExpRevenue_PerMile(
                            shopRewardValue / Seasons.SeasonalHelper.MILE_FACTOR
                        ),
                    _ => shopRewardValue,
                },
            (RewardType.CompanyExp, _) => ProjectUtility.GetOfflineExpValue(shopRewardRegion, shopRewardValue),
            (RewardType.Currency, CurrencyID.Money) => ProjectUtility.GetOfflineValue(
                shopRewardRegion,
                shopRewardValue
            ),
            _ => shopRewardValue,
        };

    /// <summary>
    /// What a grant is given: a town's amount as the table holds it, which the grant itself turns into its worth.
    /// </summary>
    private BigInteger GrantedAmount() => IsSeasonal ? shopRewardValue : ShownAmount();

    private static void Toast(string key) => Game.UISystem.OpenUI<PopupToastmessage>(toast => toast.SetText(key));
}
