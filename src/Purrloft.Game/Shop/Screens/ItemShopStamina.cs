using Purrloft.Services;
using static Purrloft.Core.Config;

namespace Purrloft.Shop.Screens;

/// <summary>One offer of auction stamina: free on a cooldown, for adverts up to a count a day, or for gems.</summary>
public sealed class ItemShopStamina : Widget
{
    /// <summary>The ways an offer is paid for; the stamina offers use gems, nothing and adverts.</summary>
    public enum PriceType
    {
        Purchase = 1,
        Cash = 2,
        Free = 3,
        Ad = 4,
        NormalKey = 5,
        PremiumKey = 6,
    }

    private readonly CompositeDisposable disposables = [];

    public ItemShopStamina()
    {
        FreeBtn.OnClick(OnClickFree);
        AdsBtn.OnClick(OnClickAds);
        GemBtn.OnClick(OnClickCash);
        GemBtn.Currency = CurrencyID.Cash;
        AdsRoot = Column(AdsBtn, AdsCountText).Gap(Space.Tiny);
        this.With(
            Theme
                .Card(
                    Stack(ShopImg, Row(Icon, RewardCnt).Gap(Space.Tiny).AlongBottom()),
                    NameText,
                    Stack(
                        Column(FreeBtn, FreeCoolTimeObj).Gap(Space.Tiny),
                        AdsRoot,
                        AdsCooltimeObj.At(Anchor.Bottom),
                        GemBtn
                    )
                )
                .Gap(Space.Small)
        );
        FieldNames.Apply(this);
    }

    public Picture Icon { get; } = Theme.Icon(null, IconSize.Small);

    public Picture ShopImg { get; } = Theme.Icon(null, IconSize.Huge);

    public Label NameText { get; } = Theme.Subheading();

    public Label RewardCnt { get; } = Theme.Bright();

    public LipButton FreeBtn { get; } = Theme.Button("str_free", Tone.Green).Compact();

    public IconText FreeCoolTimeObj { get; } = Theme.Timer();

    public Label FreeCooltimeText => FreeCoolTimeObj.Label;

    public LipButton AdsBtn { get; } = Theme.AdButton().Compact();

    /// <summary>The advert button with its count: what is shown or hidden for an advert offer.</summary>
    public Widget AdsRoot { get; }

    public Label AdsCountText { get; } = Theme.Small();

    public IconText AdsCooltimeObj { get; } = Theme.Timer();

    public Label AdsCooltimeText => AdsCooltimeObj.Label;

    public PriceButton GemBtn { get; } = Theme.PriceButton().Compact();

    public Label GemPrice => GemBtn.Caption;

    public ShopAuctionStaminaData? shopTd { get; private set; }

    /// <summary>Where bought stamina flies to.</summary>
    public Widget? hudTrans { get; private set; }

    private static AuctionData Data => Game.UserData.AuctionData;

    private PriceType Kind => (PriceType)(shopTd?.cost_type ?? 0);

    public void Set(int idx, Widget target)
    {
        disposables.Clear();
        shopTd = Tables.Get<ShopAuctionStamina>().GetData(idx);
        if (shopTd is not { } row)
            return;
        Icon.Sprite = ProjectUtility.GetRewardIconImg((int)RewardType.Currency, (int)CurrencyID.AuctionStamina, 0);
        ShopImg.Sprite = row.icon;
        NameText.Key = row.name;
        RewardCnt.Text = ProjectUtility.GetThousandCommaText(row.reward_value);
        FreeBtn.Active = Kind == PriceType.Free;
        FreeCoolTimeObj.Active = false;
        AdsRoot.Active = Kind == PriceType.Ad;
        AdsCooltimeObj.Active = false;
        GemBtn.Active = Kind == PriceType.Cash;
        if (Kind == PriceType.Cash)
            GemBtn.Price = row.cost_value;
        if (Kind == PriceType.Ad)
        {
            // The count is drawn again with each tick of the reset's countdown: a shop left open across the reset
            // would otherwise keep the day's spent adverts, and a button off with a wait of nothing.
            disposables.Add(
                Game.AuctionSystem.AdStaminaRemainTime.Subscribe(x =>
                {
                    UpdateAds();
                    AdsCooltimeText.Text = ProjectUtility.GetTimeStringFormattingShort(Math.Max(0, x));
                })
            );
        }
        if (Kind == PriceType.Free)
            disposables.Add(
                Game.AuctionSystem.FreeStaminaRemainTime.Subscribe(x =>
                {
                    FreeBtn.Interactable = x < 1;
                    FreeCoolTimeObj.Active = x > 0;
                    FreeCooltimeText.Text = ProjectUtility.GetTimeStringFormattingShort(Math.Max(0, x));
                })
            );
        if (hudTrans is not { } kept || kept.WorldPosition == Vector2.Zero)
            hudTrans = target;
    }

    private void UpdateAds()
    {
        if (shopTd is not { } row)
            return;
        var watched = Data.StaminaAdViewCount;
        AdsCountText.Format("str_shop_stamina_ads_count", Math.Max(0, row.cost_value - watched), row.cost_value);
        AdsCooltimeObj.Active = watched >= row.cost_value;
        AdsBtn.Interactable = watched < row.cost_value;
    }

    /// <summary>
    /// Stamina is the auction's, and its day's: once that day is over nothing takes it, so the shop, which may stay open
    /// over a game that outlives its day, sells none.
    /// </summary>
    private static bool IsSold(int day) =>
        day >= 1
        && Game.SpecialDaySystem.CurIdx == day
        && Game.AuctionSystem.TargetSeasonEvent == day
        && Game.UserData.SpecialDayData.SpecialDayIdx >= 1;

    /// <summary>Whether the day still sells stamina; says so when it does not.</summary>
    private static bool IsOnSale()
    {
        if (IsSold(Game.SpecialDaySystem.CurIdx))
            return true;
        PopupToastmessage.Open("str_onetime_purchase_over");
        return false;
    }

    public void OnClickFree()
    {
        if (shopTd is not { } row || !IsOnSale())
            return;
        Data.FreeStaminaTime = TimeSystem.GetCurTime().AddSeconds(row.cost_value);
        Game.AuctionSystem.FreeStaminaRemainTime.Value = row.cost_value;
        Grant(row);
        Game.UserData.Save(false);
    }

    public void OnClickAds()
    {
        if (shopTd is not { } row || !IsOnSale())
            return;
        var day = Game.SpecialDaySystem.CurIdx;
        Game.PluginSystem.ADProp.ShowRewardAD(
            AdRewardType.ShopAuction_Stamina,
            watched =>
            {
                if (!watched)
                    return;
                // The day ended while the advert ran: its count went with the day, and the stamina would go nowhere.
                if (!IsSold(day))
                {
                    PopupToastmessage.Open("str_onetime_done_popup_title");
                    return;
                }
                Data.StaminaAdViewCount++;
                UpdateAds();
                Grant(row);
                if (Data.AdStaminaTime == default)
                    Data.AdStaminaTime = ProjectUtility.GetNextResetTime(TimeSystem.GetCurTime());
                Game.UserData.Save(false);
            }
        );
    }

    public void OnClickCash()
    {
        if (shopTd is not { } row || !IsOnSale())
            return;
        if (!ProjectUtility.CheckCost(CurrencyID.Cash, row.cost_value))
        {
            ProjectUtility.GotoInsufficientShop(CurrencyID.Cash);
            return;
        }
        ProjectUtility.ConsumeCashLog(row.cost_value, QvAnalyticsProp.LogCostCashType.ShopAuctionStamina);
        Game.UserData.SetReward((int)RewardType.Currency, (int)CurrencyID.Cash, 0, -row.cost_value);
        Grant(row);
    }

    private void Grant(ShopAuctionStaminaData row) =>
        ProjectUtility.PlayGoodsEffect(
            FreeBtn.WorldPosition,
            (int)RewardType.Currency,
            (int)CurrencyID.AuctionStamina,
            0,
            row.reward_value,
            reward: true,
            endPos: hudTrans?.WorldPosition ?? Vector2.Zero
        );

    protected override void OnDisable()
    {
        disposables.Clear();
        base.OnDisable();
    }
}
