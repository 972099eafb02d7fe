using Purrloft.Companies.Screens;
using Purrloft.Events;
using static Purrloft.Core.Config;

namespace Purrloft.Rewards.Screens;

/// <summary>Greets a returning player with the rent that gathered meanwhile.</summary>
[UIPath("UI/Popup/PopupOfflineReward")]
public sealed class PopupOfflineReward : UIBase
{
    private const char TimeSeparator = ':';

    private readonly CatWidget Ceo = new(CeoLook.Current, CatMove.Wave, Facing.SouthEast);
    private readonly Picture Coin = Theme.Icon();
    private readonly Picture Bag = Theme.Icon("Icon_MoneyBag", IconSize.Feature);
    private readonly ParticleWidget Spill = new(Sparks.Coins, Sparks.Shimmer);
    private readonly Chip benefitObj = Theme.Chip(tone: Tone.Plum, icon: "Icon_Sparkle");
    public Label MaxOfflineTime { get; } = Theme.Small().Colored(Theme.Muted);
    private readonly Label MaxWarningText = Theme.Note().Colored(Theme.Bad);
    private readonly Label NextBonusPerText = Theme.Caption();
    private readonly IconText NextRewardCount = Theme.Amount();
    private readonly IconText PlainRewardCount = Theme.Amount();
    private OfflinePayout payout;

    public ProgressBar TimeProgress { get; } = Theme.Bar(Tone.Plum);
    public Label RewardCount { get; } = Theme.Display();
    public LipButton GetBtn { get; } = Theme.Button("str_get", Tone.Green);
    public LipButton Get3XBtn { get; } = Theme.AdButton(null);
    public Button LaterBtn { get; } = Theme.Tappable(Theme.Small("str_offline_reward_later").Colored(Theme.Muted));

    /// <summary>Reads the waiting earnings anew.</summary>
    public void Refresh()
    {
        payout = OfflinePayout.Current();
        Ceo.Actor.Look = CeoLook.Current;
        ShowTime();
        ShowAmounts();
        benefitObj.Active = payout.Bonus > 0;
        benefitObj.Label.Format("str_offline_reward_bonus_desc", payout.TotalPercent);
        MaxWarningText.Active = payout.IsCapped;
        MaxWarningText.Key = OfflinePayout.CanRaiseCap
            ? "str_offline_reward_profit_cap"
            : "str_offline_reward_profit_cap_2";
        ShowExtension();
    }

    /// <summary>The offer of a longer absence, or what the one owned gives.</summary>
    public Shop.Screens.Cells.ItemOfflineTimeBanner Banner { get; } = new();

    public Label InfinityApplyText { get; } = Theme.Note().Colored(Theme.Good);

    /// <summary>The banner's tap: the extension's own page, after which the pop-up shows what it bought.</summary>
    public void OnClickMaxOfflineAdd(int idx)
    {
        if (Tables.Get<ShopSpecial>().GetData(idx) is not { } row)
            return;
        Game.UISystem.OpenUI<Shop.Screens.PagePackage>(
            page => page.ShowSpecial(Shop.ShopSystem.InAppPurchaseLocation.banner, idx),
            () =>
            {
                if (!Game.UserData.BuyInappIds.Contains(row.product_id))
                    return;
                Banner.Active = false;
                Refresh();
            }
        );
    }

    private void ShowExtension()
    {
        var shop = Game.ShopSystem;
        var extended = shop.InMaxOfflineAdd || shop.InMaxOfflineAddNew;
        InfinityApplyText.Active = extended;
        if (shop.InMaxOfflineAdd)
            InfinityApplyText.Key = "str_offline_reward_infinite_desc";
        else if (shop.InMaxOfflineAddNew)
            InfinityApplyText.Key =
                Game.UserData.CurMode.OfflineData.TotalOfflineTime < OfflineEarnings.MaxSeconds
                    ? "str_offline_reward_extend_desc"
                    : "str_offline_reward_extend_limit_desc";
        Banner.Active = Game.ContentsOpenSystem.isContentsOpen(ContentsOpenType.shop) && !extended;
        if (!Banner.Active)
            return;
        Banner.Init(Shop.ShopSystem.OfflineTimeAdd_PackageIdx);
        Banner.ClickCb = OnClickMaxOfflineAdd;
    }

    /// <summary>The event's badge, and the currency that the advert here pays.</summary>
    public OnetimeCurrencyComponent OneTimeComponent { get; } =
        new(OnetimeCurrencyComponent.OneTimeEventCurrencyType.ad);

    /// <summary>
    /// In a wide window its sections run down two columns, so that the greeting stands beside the claims, with the
    /// time away and any offer wherever the two columns come out evener.
    /// </summary>
    protected override Widget Layout() =>
        Theme
            .Popup(
                "str_offline_reward_title",
                Theme.FramePair(
                    Greeting(),
                    TimeAway(),
                    Banner,
                    Theme.Part(
                        Theme.Buttons(
                            Column(PlainRewardCount, GetBtn.OnClick(() => GetReward(payout.Reward, multi: false)))
                                .Gap(Space.Small),
                            Column(Row(NextRewardCount, NextBonusPerText), Get3XBtn.OnClick(OnClickGet3XReward))
                                .Gap(Space.Small)
                        ),
                        OneTimeComponent,
                        LaterBtn.Padded(Space.Small).Hug().OnClick(Hide)
                    )
                )
            )
            .Spread();

    private Widget Greeting() =>
        Theme.Card(
            Tone.Gold,
            Row(
                    Ceo.Height(IconSize.Feature),
                    Theme.Glow(Bag, Spill),
                    new CatWidget("Char_Secretary", CatMove.Cheer).Height(IconSize.Feature)
                )
                .Gap(Space.None),
            Theme.Body("str_offline_reward_desc"),
            Row(Coin, RewardCount).Gap(Space.Small),
            benefitObj.Hug(),
            MaxWarningText
        );

    private Widget TimeAway() =>
        Theme.Card(
            Row(
                Theme.Icon("HUD_Icon_Moon", IconSize.Small),
                Theme.Small("str_offline_reward_time").Left().Grow(),
                MaxOfflineTime
            ),
            TimeProgress,
            InfinityApplyText
        );

    protected override void OnShowBefore()
    {
        base.OnShowBefore();
        Refresh();
    }

    private void ShowTime()
    {
        var seconds = Game.UserData.CurMode.OfflineData.TotalOfflineTime;
        TimeProgress.Value = (float)seconds / OfflineEarnings.MaxSeconds;
        TimeProgress.Caption.Text = ProjectUtility.GetTimeStringFormattingLong(seconds, TimeSeparator);
        // An owned extension says what it gives in place of the cap. The cap shown is the one that the time away
        // stops at, the abilities' extra seconds included, where the bar measures against it too.
        MaxOfflineTime.Active = !(Game.ShopSystem.InMaxOfflineAdd || Game.ShopSystem.InMaxOfflineAddNew);
        MaxOfflineTime.Format(
            "str_offline_reward_max_time",
            ProjectUtility.GetTimeStringFormattingLong(OfflineEarnings.MaxSeconds, TimeSeparator)
        );
    }

    private void ShowAmounts()
    {
        Coin.Sprite = PlainRewardCount.Sprite = NextRewardCount.Sprite = CompanyLooks.Coin;
        var region = Game.UserData.CurMode.ActiveRegion;
        Bag.Sprite = region is 2 or 3 ? $"Icon_MoneyBag_{region}" : "Icon_MoneyBag";
        Spill.Particles.Sprite = CompanyLooks.Coin;
        RewardCount.Text = PlainRewardCount.Text = ProjectUtility.GetThousandCommaText(payout.Reward);
        NextRewardCount.Text = ProjectUtility.GetThousandCommaText(payout.AdvertReward);
        PlainRewardCount.Label.Color = GetTextColor(payout.Bonus > 0 ? "Default_Red" : "Default_Desc");
        NextRewardCount.Label.Color = GetTextColor(payout.Bonus > 0 ? "Default_Red" : "Default_Green");
        Get3XBtn.Caption.Format("str_offline_reward_btn_2", OfflinePayout.AdvertMultiple);
        NextBonusPerText.Format("str_offline_popup_tag", OfflinePayout.AdvertPercent);
    }

    private void OnClickGet3XReward() =>
        Game.PluginSystem.ADProp.ShowRewardAD(
            Services.AdRewardType.Offline_3XReward,
            watched =>
            {
                if (watched)
                    GetReward(payout.AdvertReward, multi: true);
            }
        );

    /// <summary>Pays out, once the player agrees to lose what runs over the money limit.</summary>
    /// <param name="multi">
    /// The advert's multiple is paid, and with it the event's share. Carried through the limit's question, so that
    /// cancelling it leaves nothing behind for a later collect without an advert.
    /// </param>
    private void GetReward(BigInteger value, bool multi) =>
        CompanyLooks.ConfirmOverLimit(value, () => Collect(value, multi));

    /// <summary>While a collect pays the advert's multiple: the event's share follows the money within it.</summary>
    public bool IsPayingTheMultiple { get; private set; }

    // Never inlined: what paid a grant is told by this frame in its stack, as the grant watch reads it.
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    private void Collect(BigInteger value, bool multi)
    {
        IsPayingTheMultiple = multi;
        try
        {
            OfflinePayout.Collect(value);
            payout = default;
            Hide();
            if (multi && OneTimeComponent.IsActive)
                OneTimeComponent.ShowOneTimeGetEffectHUD(Get3XBtn.WorldPosition);
        }
        finally
        {
            IsPayingTheMultiple = false;
        }
    }
}
