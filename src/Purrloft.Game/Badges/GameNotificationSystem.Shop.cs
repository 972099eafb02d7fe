using Purrloft.Shop;

namespace Purrloft.Badges;

// The dots of the shop: gem-pass rewards, the free gems and the two pages of the calendar sale.
public sealed partial class GameNotificationSystem
{
    private const int FreeGemsGoods = 7001;
    private const int SalePage2 = 2;

    /// <summary>Lit while a reached step of the passes so far holds gems to take; it follows the player's level.</summary>
    private void UpdatePlayerLvPassReward(NotificationData badge)
    {
        void Check()
        {
            var group = ProjectUtility.GetCurGemPassGroup();
            var level = Game.UserData.Level.Value;
            var taken = Game.UserData.GemPassData;
            var owned = Game.ShopSystem.InGemPass;
            badge.on.Value = Tables
                .Get<PlayerLvPass>()
                .DataList.Where(step => step.player_lv <= level && step.group <= group)
                .Any(step =>
                    (!taken.NormalReward.Contains(step.idx) && step.basic_gem_value > 0)
                    || (
                        !taken.PremiumReward.Contains(step.idx)
                        && step.premium_gem_value >= 1
                        && owned.Contains(step.group)
                    )
                );
        }

        Keep(badge, Game.UserData.Level.Subscribe(_ => Check()));
    }

    private static void UpdateFreeGemItem(NotificationData badge) =>
        badge.on.Value = Game.ShopSystem.FreeItemTimes.TryGetValue(FreeGemsGoods, out var wait) && wait.Value < 1;

    private static void UpdateShopSalePage1View(NotificationData badge) =>
        badge.on.Value = Game.ShopSystem.ShopSalePage1Noti;

    /// <summary>
    /// Lit once a day while an item of the running sale's second page can be bought. The running sale's own items are
    /// walked: a calendar of many sales cannot keep them all in its first.
    /// </summary>
    private static void UpdateShopSalePage2View(NotificationData badge)
    {
        var shop = Game.ShopSystem;
        if (shop.RemainShopSaleTime.Value < 1)
        {
            badge.on.Value = false;
            return;
        }
        var buyable = Tables
            .Get<ShopSaleItem>()
            .DataList.Where(item => item.sale_group == shop.CurShopSaleIdx && item.page == SalePage2)
            .OrderBy(item => item.idx)
            .Any(item => !shop.RemainShopSaleTimePackages.TryGetValue(item.idx, out var wait) || wait.Value <= 0);
        var seen = Game.UserData.GetRecordValue(Config.RecordKeys.ShopSalePage2View);
        badge.on.Value =
            buyable && (seen < 1 || TimeSystem.GetCurTime() >= ProjectUtility.GetNextResetTime(new DateTime(seen)));
    }
}
