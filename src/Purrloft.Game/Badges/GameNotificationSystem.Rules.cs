/*
 * Ties each badge category to the method that computes it, and lists the categories to compute at
 * creation. RuleOf only hands back a delegate; nothing is computed until that is called with the
 * general entry. Rules that look up target entries or keep subscriptions are instance methods,
 * which is why RuleOf is one too. The list and the switch are separate: HUDOfferwall and
 * WorldMapMissionRichAchieve have a rule but are not in the list, so they wait for a request. A
 * new computed category therefore needs an arm in the switch, and a place in the list only if it
 * must be right from the start.
 */
using static Purrloft.Badges.GameNotificationSystem.NotificationCategory;

namespace Purrloft.Badges;

public sealed partial class GameNotificationSystem
{
    /// <summary>The other categories stay dark until their feature asks for them.</summary>
    private static readonly ImmutableArray<NotificationCategory> ComputedOnCreate =
    [
        CheckLogin,
        MissionReward,
        EnableNextStage,
        FreeRoulette,
        RouletteCooltime,
        NewChat,
        EnableBankLevelup,
        EnableZoneOpen,
        PlantFullZero,
        PlantEnableLevelup,
        PlayerLvPassReward,
        FreeTonicItem,
        FreeGemItem,
        CompanyMaxReward,
        NotificationCategory.DailyQuestReward,
        EnableBuildingLevelUp,
        EnableBuildingOpen,
        RichRankReward,
        PhotoFeedReward,
        EnableBuildingNeedLevel,
        RevenueMax,
        EnableFactoryOrder,
        FactoryStorageFull,
        EnableMoneySafeOpen,
        PlantEnableGetReward,
        Invest,
        Invite,
        EnableFactoryOpen,
        OfferWall,
        EnableNextRegion,
        EnableManagerLevelUp,
        NewManager,
        FactoryRewardKey,
        EnableManagerBox,
        ReservationReward,
        ShopSalePage1View,
        ShopSalePage2View,
        AuctionPassReward,
        SpecaiDayDecoReward,
        SeasonalArcadeMachineFreeCoin,
        SuperStaffUpgrade,
        FirstBankReward,
        FirstPlantPhone,
    ];

    /// <summary>
    /// The rule of a category; none for those that are lit from outside. A rule is handed the category's general entry,
    /// and adds what it subscribes to with <see cref="Keep"/>.
    /// </summary>
    private Action<NotificationData>? RuleOf(NotificationCategory category) =>
        category switch
        {
            CheckLogin => UpdateCheckLogin,
            MissionReward => UpdateMissionReward,
            EnableNextStage => UpdateNextStage,
            EnableZoneOpen => UpdateZoneOpen,
            CompanyMaxReward => UpdateCompanyMaxReward,
            EnableBuildingOpen => UpdateBuildingOpen,
            EnableBuildingLevelUp => UpdateBuildingLevelUp,
            EnableBuildingNeedLevel => UpdateBuildingNeedLevel,
            RevenueMax => UpdateRevenueMax,
            Invest => UpdateInvest,
            Invite => UpdateInvite,
            OfferWall => UpdateOfferWall,
            HUDOfferwall => UpdateHudOfferwall,
            EnableMoneySafeOpen => UpdateMoneySafeOpen,
            NotificationCategory.DailyQuestReward => UpdateDailyQuestReward,
            RichRankReward => UpdateRichRankReward,
            WorldMapMissionRichAchieve => UpdateRichAchieve,
            FirstBankReward => UpdateFirstBankReward,
            NewChat => UpdateNewChat,
            EnableBankLevelup => UpdateBankLevelup,
            PhotoFeedReward => UpdatePhotoFeedReward,
            ReservationReward => UpdateReservationReward,
            RouletteCooltime => UpdateRouletteCooltime,
            FreeRoulette => UpdateFreeRoulette,
            FreeSpecialDayRoulette => UpdateFreeSpecialDayRoulette,
            SpecialDayRouletteCooltime => UpdateSpecialDayRouletteCooltime,
            EnableSpecialDayLuckyDrawReward => UpdateSpecialDayLuckyDrawReward,
            SpecaiDayDecoReward => UpdateSpecialDayDecoReward,
            AuctionPassReward => UpdateAuctionPassReward,
            PlantFullZero => UpdatePlantFullZero,
            PlantEnableLevelup => UpdatePlantEnableLevelup,
            FreeTonicItem => UpdateFreeTonicItem,
            PlantEnableGetReward => UpdatePlantEnableGetReward,
            FirstPlantPhone => UpdateFirstPlantPhone,
            PlayerLvPassReward => UpdatePlayerLvPassReward,
            FreeGemItem => UpdateFreeGemItem,
            ShopSalePage1View => UpdateShopSalePage1View,
            ShopSalePage2View => UpdateShopSalePage2View,
            EnableFactoryOrder => UpdateFactoryOrder,
            FactoryStorageFull => UpdateFactoryStorageFull,
            EnableFactoryOpen => UpdateFactoryOpen,
            FactoryRewardKey => UpdateFactoryRewardKey,
            EnableManagerLevelUp => UpdateManagerLevelUp,
            NewManager => UpdateNewManager,
            EnableManagerBox => UpdateManagerBox,
            SuperStaffUpgrade => UpdateSuperStaffUpgrade,
            // TODO(seasons): the seasonal categories 44, 45 and 48 to 54
            _ => null,
        };

    /// <summary>
    /// Needs both region 1 and the category's saved key, looked up without a target.
    /// AddNotification stores that key before it asks for a recount and DelNotifiaction removes it
    /// before doing so, so this rule sees the new state in both cases. In region 2 the dot is dark
    /// though the key remains, and a recount back in region 1 lights it again. Nothing is
    /// subscribed to here, so a change of region shows only when the rule next runs. Since the key
    /// is kept in the user data, the dot outlives a restart until the key is deleted.
    /// </summary>
    private static void UpdateFirstBankReward(NotificationData badge) =>
        badge.on.Value = Game.UserData.CurMode.ActiveRegion == 1 && IsSaved(FirstBankReward);
}
