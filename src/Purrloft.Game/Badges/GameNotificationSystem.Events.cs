using static Purrloft.Badges.GameNotificationSystem.NotificationCategory;

namespace Purrloft.Badges;

// The dots of the roulettes and the one-time event.
public sealed partial class GameNotificationSystem
{
    private static RouletteData SpecialRoulette => Game.UserData.SpecialDayRouletteData;

    /// <summary>Lit while a day runs and its set is full; with no day running, its empty set would light it.</summary>
    private static void UpdateSpecialDayDecoReward(NotificationData badge) =>
        badge.on.Value = Game.SpecialDaySystem.CurIdx >= 1 && Game.SpecialDaySystem.CheckSpecialDayDecoReward();

    /// <summary>Lit while a step of the day's auction pass that the points reach has a reward left to take.</summary>
    private static void UpdateAuctionPassReward(NotificationData badge)
    {
        var day = Game.SpecialDaySystem.CurIdx;
        var auction = Game.UserData.AuctionData;
        badge.on.Value =
            day >= 1
            && Tables
                .Get<AuctionPassInfo>()
                .DataList.Any(row =>
                    row.special_day_idx == day
                    && row.win_point <= auction.AuctionScore
                    && (
                        !auction.ReceivePassReward.Contains(row.idx)
                        || auction.AuctionPassActive && !auction.ReceivePremiumPassReward.Contains(row.idx)
                    )
                );
    }

    private static void UpdateRouletteCooltime(NotificationData badge) =>
        badge.on.Value = Game.RouletteSystem.RemainNextSpin.Value < 1;

    /// <summary>Lit by the free spin, and by a full gauge whose lucky draw waits.</summary>
    private static void UpdateFreeRoulette(NotificationData badge) =>
        badge.on.Value =
            Game.UserData.RouletteData.Freespin
            || Game.UserData.RouletteData.LuckydrawCount >= Game.RouletteSystem.roulette_lucky_draw_count;

    private static void UpdateFreeSpecialDayRoulette(NotificationData badge)
    {
        badge.on.Value = SpecialRoulette.Freespin;
        Game.OneTimeEventSystem.UpdateOneTimeHUDReddot();
    }

    private static void UpdateSpecialDayRouletteCooltime(NotificationData badge)
    {
        badge.on.Value = Game.RouletteSystem.SpecialDayRemainNextSpin.Value < 1;
        Game.OneTimeEventSystem.UpdateOneTimeHUDReddot();
    }

    private static void UpdateSpecialDayLuckyDrawReward(NotificationData badge)
    {
        badge.on.Value =
            SpecialRoulette.LuckydrawCount >= Game.RouletteSystem.specialday_roulette_reward_count
            && Game.UserData.GetRecordValue(Config.RecordKeys.SpecialDayRouletteLuckyDrawReward) < 1;
        Game.OneTimeEventSystem.UpdateOneTimeHUDReddot();
    }
}
