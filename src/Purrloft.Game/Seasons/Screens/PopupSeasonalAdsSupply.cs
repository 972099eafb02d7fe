/*
 * Presents the visitor's current offer and pays it after an advert. Init takes the reward from the
 * shared supply system, and OnClickReward asks that system for the advert and handles its success
 * or failure. isShowAds ties the steps together: it blocks a second request, and in Hide it tells
 * a leave without an advert, which cancels the offer, from one that follows a watched advert.
 */
using Purrloft.Adverts;
using Purrloft.Services;
using static Purrloft.Adverts.AdSupplySystem;

namespace Purrloft.Seasons.Screens;

/// <summary>The town's visitor offers seasonal money or manager experience for one advert.</summary>
[UIPath("UI/Seasonal/PopupSeasonalAdsSupply")]
public sealed class PopupSeasonalAdsSupply : UIBase
{
    private static AdSupplySystem Offer => Game.AdSupplySystem;

    public Picture CurrencyImg { get; } = Theme.Icon(side: IconSize.Large);

    public Label RewardText { get; } = Theme.Display();

    public LipButton RewardBtn { get; } = Theme.AdButton("str_popup_adsupply_watch");

    public LipButton RejectBtn { get; } = Theme.Button("str_popup_adsupply_reject", Tone.Coral);

    /// <summary>Where the reward flies: onto its own picture.</summary>
    public Picture RewardGoodsEffectEndTr => CurrencyImg;

    public ShowType PopupShowType { get; private set; }

    /// <summary>An advert was asked for and has not failed.</summary>
    public bool isShowAds { get; private set; }

    protected override Widget Layout() =>
        Theme
            .Popup(
                "str_popup_adsupply_title",
                Theme.Remark(Theme.Body("str_seasonal_adsupply_desc"), CatMove.Wave, AdSupplyVIP.Look),
                Theme.Card(Tone.Gold, Row(CurrencyImg, RewardText).Gap(Space.Small)),
                Theme.Buttons(RejectBtn.OnClick(OnClickReject), RewardBtn.OnClick(OnClickReward))
            )
            .WithoutClose();

    protected override void OnEnable()
    {
        // The supply system is told for as long as the pop-up is enabled; OnDisable takes the mark
        // back.
        base.OnEnable();
        Offer.AdsupplyShowPopup = true;
    }

    protected override void OnDisable()
    {
        Offer.AdsupplyShowPopup = false;
        base.OnDisable();
    }

    /// <summary>Every opening starts unasked: a cached pop-up must not keep the last offer's advert.</summary>
    public void Init(ShowType type)
    {
        (PopupShowType, isShowAds) = (type, false);
        if (Offer.AdSupplyReward is not { } reward)
            return;
        CurrencyImg.Sprite = SeasonalSprites.Named(SeasonalTableHelper.GetSeasonalCurrencyData(reward.rewardIdx)?.icon);
        RewardText.Text = "+" + QvUtility.CalculateMoneyToString_PerMile(reward.rewardValue);
    }

    public void OnClickReward()
    {
        if (isShowAds)
            return;
        isShowAds = true;
        Offer.ShowAd(
            reward =>
            {
                // Hides while isShowAds is still true, so that Hide does not cancel the offer
                // being paid.
                Hide();
                // The balance is raised by the reward's type, while the picture and the flying
                // effect use its index.
                SeasonalHelper.IncreaseHasCurrency_PerMile(
                    (SeasonalDef.E_CurrencyType)reward.rewardType,
                    reward.rewardValue
                );
                ShowRewardGoodsEffect(reward.rewardIdx, reward.rewardValue);
                // The event is sent only for players without the no-adverts purchase.
                if (!Game.ShopSystem.NoAds)
                    Analytics.Send("m_adsupply_reward", [.. Analytics.Context, new("receive_all", 1)]);
            },
            () => isShowAds = false
        );
    }

    public void OnClickReject() => Hide();

    public void ShowRewardGoodsEffect(int currency_idx, BigInteger value) =>
        ProjectUtility.SeasonalGetEffect(
            new Dictionary<int, BigInteger> { [currency_idx] = value },
            RewardBtn.WorldPosition,
            RewardGoodsEffectEndTr.WorldPosition
        );

    public override void Hide()
    {
        base.Hide();
        // The visitor's tween and leaving sound need the town's display, so both are left out when
        // it is not there.
        if (Game.UISystem.GetUI<HUDSeasonal>() is { } hud)
        {
            hud.SetAdSupplyTween(false, false);
            SoundPlayer.Instance.PlaySound("effect_seasonal_adsupply_leave");
        }
        // True after a rejection or a failed advert: no advert is under way, so the offer is
        // withdrawn.
        if (!isShowAds)
            Offer.CancelSeasonalSupply();
    }
}
