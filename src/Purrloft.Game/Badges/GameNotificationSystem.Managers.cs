/*
 * Lights the manager dots from the cards, keys, advert counts and staff levels the player has. The
 * level-up, new-card and box rules work out their answer once per call and subscribe to nothing,
 * so they show a change only when they are run again. The super staff rule instead keeps
 * subscriptions on its badge and recounts by itself. The box rule also writes one entry per shop
 * row besides the general one, and leaves the general icon on a box that is ready.
 */
using Purrloft.Managers;
using static Purrloft.Badges.GameNotificationSystem.NotificationCategory;
using static Purrloft.Core.Config;

namespace Purrloft.Badges;

// The dots of managers: a card ready to level up, a card never seen, a box ready to open, super staff to raise.
public sealed partial class GameNotificationSystem
{
    /// <summary>
    /// These three are values of a shop row's cost_type, not row indices; a row of another
    /// cost_type is never ready.
    /// </summary>
    private const int AdvertBox = 4;
    private const int NormalKeyBox = 5;
    private const int PremiumKeyBox = 6;
    private const int FirstSeasonalGoods = 20001;
    /// <summary>
    /// Both ends belong to the range, so 9000 and 10000 are left out during the season like those
    /// between them.
    /// </summary>
    private const int FirstOfficeBox = 9000;
    private const int LastOfficeBox = 10000;
    private const int SuperStaffCoin = 301;

    private static void UpdateManagerLevelUp(NotificationData badge) =>
        badge.on.Value = Player.ManagerData.Any(card =>
            Game.ManagerCardSystem.CheckManagerEnableLevelUp(card.ManagerIdx, card.ManagerLevel.Value)
        );

    private static void UpdateNewManager(NotificationData badge)
    {
        // While managers are closed the dot is left as it stood, not put out.
        if (!Game.ContentsOpenSystem.isContentsOpen(ContentsOpenType.manager))
            return;
        badge.on.Value = Game.ManagerCardSystem.NewManagers.Any(idx => ManagerCardSystem.CardOf(idx) is not null);
    }

    private void UpdateManagerBox(NotificationData badge)
    {
        (badge.on.Value, badge.iconIdx) = (false, -1);
        if (!Game.ContentsOpenSystem.isContentsOpen(ContentsOpenType.manager))
            return;
        var seasonal = Game.CurGameType == GameType.Seasonal;
        var marked = false;
        foreach (var row in Tables.Get<ShopGoods>().DataList)
        {
            var i = row.idx;
            // The season's boxes count in the season alone, also on the map or in the factory, where the office's count.
            if ((i >= FirstSeasonalGoods && !seasonal) || (i is >= FirstOfficeBox and <= LastOfficeBox && seasonal))
                continue;
            // A box may have no entry of its own; it still counts for the general dot and its
            // icon.
            var target = GetData(EnableManagerBox, i);
            if (target is not null)
                target.on.Value = false;
            if (!IsBoxReady(row))
                continue;
            target?.on.Value = true;
            // The highest ready index wins: with 9001 and 9003 ready the icon is 9003, and with
            // none it stays -1.
            badge.iconIdx = Math.Max(badge.iconIdx, i);
            marked = true;
        }
        // Set after the loop, so whoever hears the flag change already finds the final icon.
        badge.on.Value = marked;
    }

    /// <summary>
    /// For key boxes cost_value is a price, for advert boxes a limit of views: at 3, three keys are
    /// enough, while two views leave the box ready and three do not. The guarded advert arm has to
    /// come first, since the plain one would take its rows too.
    /// </summary>
    private static bool IsBoxReady(ShopGoodsData row) =>
        row.cost_type switch
        {
            PremiumKeyBox => CardBoxPurchase.KeysHeld((int)ItemIdx.Manager_Key2) >= row.cost_value,
            NormalKeyBox => CardBoxPurchase.KeysHeld((int)ItemIdx.Manager_Key1) >= row.cost_value,
            AdvertBox when row.idx < FirstSeasonalGoods => Player.GetRecordValue(RecordKeys.ADManagerBoxCount)
                < row.cost_value
                && Game.ShopSystem.RemainADManagerBoxCoolTime.Value <= 0,
            AdvertBox => Player.GetRecordValue(RecordKeys.SeasonalFreeCoinViewCount) < row.cost_value
                && Game.ShopSystem.RemainSeasonalCoinTime.Value <= 0,
            _ => false,
        };

    private void UpdateSuperStaffUpgrade(NotificationData badge)
    {
        badge.on.Value = false;
        // Shared by the closures below: a count change stores the new number before checking, and
        // a staff level change checks against the last number stored.
        var coins = 0;
        void Check() => badge.on.Value = SuperStaffRules.AnyAffordable(coins);

        if (Player.ItemData.FirstOrDefault(item => item.ItemIdx == SuperStaffCoin) is { } held)
            Keep(
                badge,
                held.CountProperty.Subscribe(count =>
                {
                    coins = count;
                    Check();
                })
            );
        else
            Keep(
                badge,
                Player
                    .ItemData.ObserveAdd()
                    .Where(added => added.ItemIdx == SuperStaffCoin)
                    .Subscribe(added =>
                        Keep(
                            badge,
                            added.CountProperty.Subscribe(count =>
                            {
                                coins = count;
                                Check();
                            })
                        )
                    )
            );
        // Staff without a card are awaited in the collection, and their level is followed from the
        // moment they are added.
        foreach (var staff in Tables.Get<SuperStaffInfo>().DataList)
        {
            if (SuperStaffRules.CardOf(staff.idx) is { } card)
                Keep(badge, card.StaffLevel.Subscribe(_ => Check()));
            else
                Keep(
                    badge,
                    Player
                        .SuperStaffData.ObserveAdd()
                        .Where(added => added.StaffIdx == staff.idx)
                        .Subscribe(added => Keep(badge, added.StaffLevel.Subscribe(_ => Check())))
                );
        }
        Check();
    }
}
