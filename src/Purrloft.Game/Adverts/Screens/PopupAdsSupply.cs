/*
 * Offers money for an advert, beside a bank of saved adverts that is claimed separately. Init sets
 * up an offer; OnClickReward leads, through a warning if the money limit is reached, to Watch and
 * then to Receive. Receive either leaves the payment to Collect, or pays first and calls Collect
 * once the coins have flown. The flag isShowAds joins these steps: it stops a second click and
 * tells Hide whether to cancel the offer. The bank's count and claim record are picked by game
 * type, so the seasonal town has its own.
 */
using Purrloft.Companies;
using Purrloft.Events;
using Purrloft.Hud.Screens;
using Purrloft.Services;
using Purrloft.Tutorial;
using static Purrloft.Adverts.AdSupplySystem;
using static Purrloft.Core.Config;

namespace Purrloft.Adverts.Screens;

/// <summary>The visitor's offer: money worth a few rents for one advert.</summary>
[UIPath("UI/Popup/PopupAdsSupply")]
public sealed class PopupAdsSupply : UIBase
{
    private const int Percent = 100;
    /// <summary>
    /// Real seconds between the coins landing on the bank and the window closing.
    /// </summary>
    private const float BankedPause = 0.5f;

    private readonly Picture CurrencyImg = Theme.Icon(GetCurrencyImg(CurrencyID.Money), IconSize.Large);
    private readonly Label RewardText = Theme.Display();
    private readonly Label RentalFee = Theme.Note();
    private readonly IconText textPiggyBankCollect = Theme.Amount(GetCurrencyImg(CurrencyID.Money));
    private readonly Label textDailyCnt = Theme.Small();
    private readonly Picture trTargetAdsBank = Theme.Icon("Icon_Piggy", IconSize.Medium);
    private readonly Widget superStaffRoot;
    /// <summary>
    /// True from the click on watch until the advert fails or the warning is turned down. It stays
    /// true after a success, so the Hide in Collect does not cancel an offer that was taken.
    /// </summary>
    private bool isShowAds;
    /// <summary>
    /// Read once when the window is enabled. It decides both whether the bank's card is shown and
    /// whether the reward flies to it, so the coins are not sent towards a hidden card.
    /// </summary>
    private bool OpenSeasonal;

    /// <summary>
    /// Built in the constructor because a field initializer cannot refer to the other instance
    /// members used here. The card starts hidden, and OnEnable decides whether it shows.
    /// </summary>
    public PopupAdsSupply() =>
        superStaffRoot = Theme
            .Card(
                Tone.Plum,
                Row(
                    trTargetAdsBank,
                    Column(Theme.Subheading("str_popup_adsupply_bank"), textPiggyBankCollect.Hug(), textDailyCnt)
                        .Left()
                        .Grow(),
                    btnGetBank.Compact().OnClick(OnClickGetBank)
                ),
                superStaffBtn
            )
            .Hidden();

    public LipButton RewardBtn { get; } = Theme.AdButton("str_popup_adsupply_watch");

    public LipButton RejectBtn { get; } = Theme.Button("str_popup_adsupply_reject", Tone.Coral);

    public LipButton btnGetBank { get; } = Theme.Button(null, Tone.Green);

    /// <summary>The advert bank's super staff, which allows its daily claims.</summary>
    public Managers.Screens.SuperStaffStatBtn superStaffBtn { get; } = new(AdBankStaff);

    public ShowType PopupShowType { get; private set; }

    public AdsupplyType AdsupplyType { get; private set; }

    /// <summary>Money one banked advert is worth.</summary>
    private const int AdBankStaff = 2;

    /// <summary>
    /// What one saved advert pays: the current reward plus the ability's percentage. A reward of
    /// 1000 with a buff of 25 gives 1000 + 1000 * 25 / 100 = 1250. The product is taken before the
    /// division, which drops any fraction. With no reward, or one of zero or less, it is 0.
    /// </summary>
    public static BigInteger CurAdsupplyCollectMoney =>
        Game.AdSupplySystem.AdSupplyReward?.rewardValue is { } value && value > 0
            ? value
                + value
                    * (int)Game.AbilitySystem.GetAbilityBuffValue(AbilitySystem.AbilityType.VipBankRewardInc)
                    / Percent
            : 0;

    /// <summary>In the seasonal town the bank is the season's own.</summary>
    private static AdsSupplyBankData Bank =>
        Game.CurGameType == GameType.Seasonal && Seasons.SeasonalHelper.SeasonalStageData is { } season
            ? season.AdsSupplyBankData
            : Game.UserData.AdsSupplyBankData;

    /// <summary>
    /// Looks the bank up at each read and write, so it follows the game type of the moment.
    /// </summary>
    private static int CurAdsupplySaveCnt
    {
        get => Bank.SaveCnt;
        set => Bank.SaveCnt = value;
    }

    // Each bank counts its claims under its own record; the daily reset clears both and nothing else reads them.
    private static RecordKeys BankClaimRecord =>
        Game.CurGameType == GameType.Seasonal ? RecordKeys.VipSeasonalAddChance : RecordKeys.VipGetAddChance;

    private static AdSupplySystem Offer => Game.AdSupplySystem;

    /// <summary>The event's badge, and the currency that an advert here pays.</summary>
    public OnetimeCurrencyComponent OneTimeComponent { get; } =
        new(OnetimeCurrencyComponent.OneTimeEventCurrencyType.ad);

    protected override Widget Layout() =>
        Theme.Popup(
            "str_popup_adsupply_title",
            Theme.Remark(Theme.Body("str_supply_ad_desc_1"), CatMove.Wave, AdSupplyVIP.Look),
            Theme.Card(Tone.Gold, Row(CurrencyImg, RewardText).Gap(Space.Small), RentalFee),
            superStaffRoot,
            OneTimeComponent,
            Theme.Buttons(
                RejectBtn.OnClick(Hide),
                RewardBtn
                    .With(new ButtonAdsDim(() => Offer.IsBeingTaught))
                    .OnClick(OnClickReward)
                    .Anchored(TutorialIdent.TutoAdsupply_AdsBtn)
            )
        );

    public void Init(ShowType type, AdsupplyType rewardType)
    {
        (PopupShowType, AdsupplyType, isShowAds) = (type, rewardType, false);
        CurrencyImg.Sprite = textPiggyBankCollect.Sprite = ProjectUtility.RegionalIcon(CurrencyID.Money);
        RentalFee.Format(
            "str_supply_ad_desc_2",
            ProjectUtility.GetThousandCommaText(Game.RentalFeeSystem.RentalFeeValue.Value),
            ProjectUtility.GetThousandCommaText(Game.RentalFeeSystem.get_money_time)
        );
        // While the offer is being taught the button carries no advert icon.
        RewardBtn.IconSprite = Offer.IsBeingTaught ? null : "HUD_Icon_Ads";
        RewardBtn.Interactable = true;
        if (rewardType != AdsupplyType.Money)
            return;

        // Comes before UpdateSuperStaff, which prices the saved adverts by the offer's current
        // reward.
        var reward = Offer.RefreshReward();
        UpdateSuperStaff();
        RewardText.Text = "+" + ProjectUtility.GetThousandCommaText(reward.rewardValue);
    }

    /// <summary>The bank of watched adverts, which a super staff lets the player empty once a day.</summary>
    public void UpdateSuperStaff()
    {
        // In order: claims allowed, claims used, adverts saved and the bank's room. The button
        // needs a claim left and a full bank: 1, 0, 5, 5 enables it, while 1, 0, 3, 5 leaves it
        // off with the caption "3/5".
        var (n, u, s, m) = BankState();
        btnGetBank.Interactable = n > 0 && u < n && s >= m;
        textPiggyBankCollect.Text = ProjectUtility.GetThousandCommaText(CurAdsupplyCollectMoney * s);
        var left = n - u;
        textDailyCnt.Compose(() => $"{Localize.Text("str_popup_expad_day_count")} {left}/1");
        if (btnGetBank.Interactable)
            btnGetBank.Caption.Key = "str_offline_reward_btn_1";
        else
            btnGetBank.Caption.Text = $"{s}/{m}";

        // Closing the staff's own pop-up runs this method again, since the number of allowed
        // claims may have changed there.
        superStaffBtn.OnClosePopup = UpdateSuperStaff;
        superStaffBtn.SetGetBtnVisible(false);
        ProjectUtility.SetSuperStaffLock(superStaffBtn, (int)AbilitySystem.AbilityType.VipBankReceiveCnt, 0);
        // The time of the next claim matters when claims are allowed but used up; with none
        // allowed there is nothing to wait for.
        superStaffBtn.SetNextTimeTextVisible(n > 0 && u >= n);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        // Tells the advert system that this window is up; OnDisable takes it back.
        Offer.AdsupplyShowPopup = true;
        OpenSeasonal = Game.ContentsOpenSystem.isContentsOpen(ContentsOpenType.seasonal_open);
        superStaffRoot.Active = OpenSeasonal;
    }

    protected override void OnDisable()
    {
        Offer.AdsupplyShowPopup = false;
        base.OnDisable();
    }

    /// <summary>
    /// The way out for a refusal and for a finished advert alike. After a failed advert isShowAds
    /// is false again, so closing the window then cancels the offer.
    /// </summary>
    public override void Hide()
    {
        base.Hide();
        Game.UISystem.GetUI<HUDTotal>()?.SetAdSupplyTween(false, false);
        if (!isShowAds)
            Offer.CancelSupply();
    }

    private static (int Allowed, int Used, int Saved, int Room) BankState()
    {
        var allowed = (int)Game.AbilitySystem.GetAbilityBuffValue(AbilitySystem.AbilityType.VipBankReceiveCnt);

        // A record below zero counts as no claims used.
        var used = (int)Math.Max(0, Game.UserData.GetRecordValue(BankClaimRecord));
        return (allowed, used, CurAdsupplySaveCnt, Offer.AdSupplyBankSaveMaxCnt);
    }

    private void OnClickGetBank()
    {
        // Read afresh instead of relying on the button's last state; a click without a claim left
        // ends in a toast and changes nothing.
        var (n, u, s, _) = BankState();
        if (n < 1)
            PopupToastmessage.Open("str_super_staff_ad_supply_toast");
        else if (u >= n)
            PopupToastmessage.Open("str_onetime_levelmax_desc");
        else
        {
            btnGetBank.Interactable = false;
            ProjectUtility.PlayGoodsEffect(
                default,
                (int)RewardType.Currency,
                (int)CurrencyID.Money,
                0,
                CurAdsupplyCollectMoney * s,
                isCenterStart: true,
                reward: true
            );
            // Emptied and recorded before UpdateSuperStaff, so the refresh shows the claim as
            // spent. With one claim allowed, used goes from 0 to 1 and the button stays off.
            CurAdsupplySaveCnt = 0;
            Game.UserData.SetRecordValue(BankClaimRecord, u + 1);
            UpdateSuperStaff();
        }
    }

    private void OnClickReward()
    {
        if (AdsupplyType != AdsupplyType.Money || isShowAds)
            return;
        // Set before the warning opens, so another click cannot open a second warning or start a
        // second advert.
        isShowAds = true;

        if (Offer.ReachesMoneyLimit && !Offer.IsBeingTaught)
        {
            // However the warning goes away, the offer stays to be taken unless the player chose to watch.
            var watching = false;
            // Closing without a yes makes watching false and so clears isShowAds. After a yes, the
            // &= keeps the flag as it is: if the advert has already failed and cleared it, a plain
            // assignment of watching would wrongly raise it again.
            Game.UISystem.OpenUI<PopupMessageTwoButton>(
                ask =>
                    ask.Show(
                        "str_warning_popup_name",
                        "str_warning_popup_desc",
                        onYes: () =>
                        {
                            watching = true;
                            Watch(receiveAll: 0);
                        }
                    ),
                onClose: () => isShowAds &= watching
            );
        }
        else
            Watch(receiveAll: 1);
    }

    /// <summary>
    /// The value of receiveAll does not change the payment; it is carried through to the analytics
    /// event in Collect, as 0 after the limit warning and 1 otherwise.
    /// </summary>
    private void Watch(int receiveAll)
    {
        RewardBtn.Interactable = false;
        Offer.ShowAd(
            reward => Receive(reward, receiveAll),
            () =>
            {
                isShowAds = false;
                RewardBtn.Interactable = true;
            }
        );
    }

    // Never inlined: what paid a grant is told by this frame in its stack, as the grant watch reads it.
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    private void Receive(RewardItemData reward, int receiveAll)
    {
        // Nothing flies without a mode, and then the flight's end would never come.
        if (!OpenSeasonal || Game.InGameSystem is { CurInGame: null, CurOutGame: null })
        {
            // Nothing has been paid on this path, and the null tells Collect to do it.
            Collect(reward, receiveAll, paidShare: null);
            return;
        }

        // The watched advert is paid now, with the event's share: a window closed while the coins are on their way
        // to the bank would otherwise lose them. The counters stay as they are until the coins land on them.
        Game.UserData.SetReward(
            reward.rewardType,
            reward.rewardIdx,
            reward.rewardRegion,
            reward.rewardValue,
            hudRefresh: false
        );
        // With no event running the share is 0 and not null, so Collect still takes the branch for
        // a reward already paid.
        var share = OneTimeComponent.IsActive ? OneTimeComponent.PayAhead() : 0;
        // Collect lifts the lock, so the flight's onEnd has to run for the player to get the
        // screen back.
        Game.UISystem.LockScreen.Active = true;
        // The pause runs on the root's runner, so Collect is still reached if this window closes
        // during the flight.
        ProjectUtility.PlayGoodsEffect(
            RewardText.WorldPosition,
            reward.rewardType,
            reward.rewardIdx,
            reward.rewardRegion,
            reward.rewardValue,
            onEnd: () =>
                Runtime.Current.Scenes.Persistent.After(
                    Wait.RealSeconds(BankedPause),
                    () => Collect(reward, receiveAll, share)
                ),
            endPos: trTargetAdsBank.WorldPosition,
            leavesCounters: true
        );
    }

    /// <param name="paidShare">The event's share already paid with the reward, which only flies; null when nothing is paid yet.</param>
    private void Collect(RewardItemData reward, int receiveAll, int? paidShare)
    {
        Hide();
        Game.UISystem.LockScreen.Active = false;

        if (paidShare is { } share)
        {
            OneTimeComponent.ShowPaidGetEffectHUD(RewardBtn.WorldPosition, share);
            // The money is already in the balance and the counters were left behind. If no second
            // flight starts to bring them up to date, they are synchronised directly.
            if (
                !ProjectUtility.PlayGoodsEffect(
                    default,
                    reward.rewardType,
                    reward.rewardIdx,
                    reward.rewardRegion,
                    reward.rewardValue,
                    isCenterStart: true
                )
            )
                Game.UserData.SyncHUDCurrency();
        }
        else
        {
            if (OneTimeComponent.IsActive)
                OneTimeComponent.ShowOneTimeGetEffectHUD(RewardBtn.WorldPosition);
            // Passes reward: true, unlike the flight in the branch above, because here the payment
            // goes with the effect.
            ProjectUtility.PlayGoodsEffect(
                default,
                reward.rewardType,
                reward.rewardIdx,
                reward.rewardRegion,
                reward.rewardValue,
                isCenterStart: true,
                reward: true
            );
        }
        // Players who own the no-adverts purchase are left out of this event.
        if (!Game.OwnsNoAds)
            Analytics.Send("m_adsupply_reward", [.. Analytics.Context, new("receive_all", receiveAll)]);
    }
}
