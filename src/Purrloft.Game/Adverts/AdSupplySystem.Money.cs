using Purrloft.Companies;
using Purrloft.Companies.Screens;
using Purrloft.Missions;
using Purrloft.Services;
using Purrloft.Tutorial;
using static Purrloft.Core.Config;

namespace Purrloft.Adverts;

// The money offer, and the bank that counts its adverts.
public sealed partial class AdSupplySystem
{
    private const int AlreadyDue = -1;

    private bool bPossible;

    public ReactiveProperty<Status> AdSupplyProperty { get; } = new();

    /// <summary>Seconds until the money offer shows.</summary>
    public ReactiveProperty<int> RemainTimeProperty { get; } = new();

    /// <summary>What the showing offer pays.</summary>
    public RewardItemData? AdSupplyReward { get; private set; }

    /// <summary>The offer's pop-up is open, which holds the countdown.</summary>
    public bool AdsupplyShowPopup { get; set; }

    public bool IsMoneyOffered => AdSupplyProperty.Value == Status.Show;

    /// <summary>The lesson on the offer is running, in which it pays without an advert.</summary>
    public bool IsBeingTaught => Game.TutorialSystem.IsActive(TutorialSystem.Tutorial_Adsupply);

    public int supply_safe_max_default_count => Define.Value(nameof(supply_safe_max_default_count));

    public int AdSupplyBankSaveMaxCnt =>
        supply_safe_max_default_count
        + (int)Game.AbilitySystem.GetAbilityBuffValue(AbilitySystem.AbilityType.VipBankSaveMaxCnt);

    private static int supply_ad_appear_cooltime => Define.Value(nameof(supply_ad_appear_cooltime));

    private static BigInteger RoomUnderLimit =>
        BigInteger.Max(0, Game.UserData.PhoneData.LimitMoney - Mode.StageData.Money.Value);

    /// <summary>Whether the offer would fill the player's bank, so that part of it may be lost.</summary>
    public bool ReachesMoneyLimit => AdSupplyReward is { } reward && reward.rewardValue >= RoomUnderLimit;

    public void UpdateAdsMoneyOneSeconds()
    {
        if (!bPossible || AdsupplyShowPopup || Game.CurGameType is not (GameType.Main or GameType.Seasonal))
            return;
        if (!Game.TutorialSystem.IsClearTuto(TutorialSystem.Tutorial_Adsupply) || IsBeingTaught)
            return;
        if (InSeason)
        {
            UpdateSeasonalMoneyOneSeconds();
            return;
        }
        if (IsMoneyOffered)
            return;

        if (--RemainTimeProperty.Value < 1)
            OfferMoney();
    }

    /// <summary>Plays the advert and ends the offer. The caller grants what <paramref name="onReward"/> is given.</summary>
    public void ShowAd(Action<RewardItemData> onReward, Action onFailure)
    {
        if (!IsMoneyOffered)
            return;
        if (IsBeingTaught)
        {
            PayOut(onReward);
            return;
        }

        Game.PluginSystem.ADProp.ShowRewardAD(
            InSeason ? AdRewardType.AdSupply_Seasonal : AdRewardType.AdSupply,
            watched =>
            {
                if (watched)
                    PayOut(onReward);
                else
                    onFailure();
            }
        );
    }

    /// <summary>Ends the offer and starts the wait for the next.</summary>
    public void CancelSupply()
    {
        Mode.NextAdsupplyTime = Now.AddSeconds(supply_ad_appear_cooltime);
        RemainTimeProperty.Value = supply_ad_appear_cooltime;
        AdSupplyProperty.Value = Status.Hide;
        AdSupplyReward = null;
        Game.UserData.Save(false);
    }

    /// <summary>Brings the reward up to date with the rent.</summary>
    public RewardItemData RefreshReward()
    {
        var value =
            Game.RentalFeeSystem.RentalFeeValue.Value * Define.Value("supply_ad_money_increment")
            + Define.Value("supply_ad_add_money");
        return AdSupplyReward = new((int)RewardType.Currency, (int)CurrencyID.Money, value, region: -1);
    }

    public void SetDirectMoneySupply()
    {
        Mode.NextAdsupplyTime = Now;
        OfferMoney();
    }

    public void StartTutorial()
    {
        if (!Game.TutorialSystem.IsClearTuto(TutorialSystem.Tutorial_Adsupply))
            Game.TutorialSystem.StartTutorial(TutorialSystem.Tutorial_Adsupply, true);
    }

    /// <summary>Banks one watched advert, if there is a bank and it has room.</summary>
    public bool AddPiggySaveCnt()
    {
        var bank = InSeason && Season is { } season ? season.AdsSupplyBankData : Game.UserData.AdsSupplyBankData;
        if (!Game.ContentsOpenSystem.isContentsOpen(ContentsOpenType.seasonal_open))
            return false;
        if (bank.SaveCnt >= AdSupplyBankSaveMaxCnt)
            return false;
        bank.SaveCnt++;
        return true;
    }

    private void CheckMoneyAdsOpen() => bPossible = IsOpenElseAwait(ContentsOpenType.supply_ad, OnMoneyAdsUnlocked);

    private void OnMoneyAdsUnlocked()
    {
        // The lesson points at the visitor in the office: it waits for the screen that raised the level to close.
        if (!Game.InGameSystem.inInitPopups)
            Game.WaitCustomYieldInstruction(Wait.Until(() => IsOfficeInSight), StartTutorial);
        bPossible = true;
    }

    /// <summary>Nothing covers the office: no pop-up, no level-up page, no other lesson, no other view.</summary>
    private static bool IsOfficeInSight =>
        Game.UISystem.GetOpenPopupCount() == 0
        && Game.UISystem.GetUI<PageCompanyLevelUp>() is not { Active: true }
        && !Game.TutorialSystem.IsWaitTutorial()
        && Game.InGameSystem.CurOutGame is null;

    /// <summary>The saved time is what counts, so the wait goes on while the game is closed.</summary>
    private void RestoreCountdown()
    {
        if (!bPossible)
            AdSupplyProperty.Value = Status.Hide;
        else if (Mode.NextAdsupplyTime == default)
            CancelSupply();
        else if (Mode.NextAdsupplyTime > Now)
        {
            RemainTimeProperty.Value = (int)(Mode.NextAdsupplyTime - Now).TotalSeconds;
            AdSupplyProperty.Value = Status.Hide;
        }
        else
        {
            RemainTimeProperty.Value = AlreadyDue;
            OfferMoney();
        }
    }

    private void OfferMoney()
    {
        RefreshReward();
        AdSupplyProperty.Value = Status.Show;
    }

    private void PayOut(Action<RewardItemData> onReward)
    {
        if (AdSupplyReward is not { } offer)
            return;

        AddPiggySaveCnt();
        if (InSeason)
        {
            onReward(new(offer.rewardType, offer.rewardIdx, offer.rewardValue, region: 0));
            EndSeasonalOffer();
        }
        else
        {
            onReward(
                new(offer.rewardType, offer.rewardIdx, BigInteger.Min(offer.rewardValue, RoomUnderLimit), region: 0)
            );
            CancelSupply();
        }
        Game.UserData.AddRecordCount(RecordCountKeys.AdsupplyAdWatch, 1);
        Game.MissionSystem.UpdateMission(MissionSystem.MissionType.AdsupplyView);
        Game.DailyQuestSystem.AddQuest(DailyQuestSystem.QuestType.AdsupplyView);
    }
}
