using Purrloft.Managers.Screens;
using Purrloft.Services;
using Purrloft.Tutorial;
using static Purrloft.Core.Config;

namespace Purrloft.Managers;

/// <summary>
/// Opening a card box of the shop: with keys, one or many at once, or by watching an advert a few times a day.
/// The page that opens grants what the boxes hold.
/// </summary>
public static class CardBoxPurchase
{
    public const int AdBox = 4;
    public const int NormalKeyBox = 5;
    public const int PremiumKeyBox = 6;
    public const int NormalKeyPack = 10001;
    public const int PremiumKeyPack = 10002;

    private static UserDataSystem Player => Game.UserData;

    public static bool IsBox(ShopGoodsData goods) =>
        goods.cost_type is NormalKeyBox or PremiumKeyBox
        || (goods.cost_type == AdBox && goods.reward_type is [(int)RewardType.Manager, ..]);

    public static int KeyOf(ShopGoodsData goods) =>
        (int)(goods.cost_type == PremiumKeyBox ? ItemIdx.Manager_Key2 : ItemIdx.Manager_Key1);

    public static int KeysHeld(int key) => Player.ItemData.FirstOrDefault(item => item.ItemIdx == key)?.ItemCount ?? 0;

    /// <summary>Adverts watched for boxes since the last daily reset; the shop's tick sets it back.</summary>
    public static int AdvertsUsed => Math.Max(0, (int)Player.GetRecordValue(RecordKeys.ADManagerBoxCount));

    /// <summary>Whole seconds until the next advert box may be watched; 0 when it may now.</summary>
    public static int AdCoolTimeLeft => Math.Max(0, Game.ShopSystem.RemainADManagerBoxCoolTime.Value);

    /// <summary>What a tap on a box does: one box, the choice of many, or the key shop.</summary>
    /// <param name="opened">Runs once the opening page has closed, or at once when no box opened.</param>
    public static void OnClickKey(int goodsIdx, Action opened)
    {
        var goods = Tables.Get<ShopGoods>().Require(goodsIdx);
        if (goods.cost_type == AdBox)
        {
            WatchAdvert(goods, opened);
            return;
        }
        var key = KeyOf(goods);
        var (owned, cost) = (KeysHeld(key), goods.cost_value);
        if (!Game.TutorialSystem.IsActive(TutorialSystem.Tutorial_Manager) && owned >= 2 * cost)
        {
            Game.UISystem.OpenUI<PopupManagerBoxOpen>(popup =>
                popup.Set(goodsIdx, key, count => OpenMany(goods, count, opened))
            );
            opened();
        }
        else if (owned < cost)
        {
            Game.UISystem.OpenUI<PopupPurchaseKeys>(popup =>
                popup.Set(goods.cost_type == PremiumKeyBox ? PremiumKeyPack : NormalKeyPack)
            );
            opened();
        }
        else
            OpenOne(goods, opened);
    }

    /// <summary>The first normal-key box of all holds the lesson's card, and fewer others beside it.</summary>
    public static List<RewardItemData> ContentsOfOne(ShopGoodsData goods, bool firstBox)
    {
        var contents = new List<RewardItemData>();
        foreach (var (type, idx, value) in Entries(goods))
        {
            if (type != (int)RewardType.Manager)
                contents.Add(new(type, idx, value, (int)RegionType.None));
            else if (firstBox && goods.cost_type == NormalKeyBox)
            {
                var tutorial = Define.Value("manager_tuto_get_card_idx");
                var count = Define.Value("manager_tuto_get_card_count");
                contents.Add(new(type, tutorial, count, (int)RegionType.None));
                var draws = goods.manager_variety_max - count;
                if (draws >= 1)
                    contents.AddRange(
                        Game.ManagerCardSystem.GetRandomManagers(type, idx, draws, goods.manager_variety_max, tutorial)
                    );
            }
            else
                contents.AddRange(
                    Game.ManagerCardSystem.GetRandomManagers(type, idx, value, goods.manager_variety_max, -1)
                );
        }
        return contents;
    }

    /// <summary>
    /// Many boxes at once: each of the row's entries as many times as there are boxes, a card entry drawn anew each
    /// time, so that the cards of all the boxes come out before what else they hold. No box holds the lesson's card.
    /// </summary>
    public static List<RewardItemData> ContentsOfMany(ShopGoodsData goods, int count)
    {
        var contents = new List<RewardItemData>();
        foreach (var (type, idx, value) in Entries(goods))
            for (var i = 0; i < count; i++)
                if (type == (int)RewardType.Manager)
                    contents.AddRange(
                        Game.ManagerCardSystem.GetRandomManagers(type, idx, value, goods.manager_variety_max, -1)
                    );
                else
                    contents.Add(new(type, idx, value, (int)RegionType.None));
        return contents;
    }

    private static IEnumerable<(int Type, int Idx, int Value)> Entries(ShopGoodsData goods) =>
        goods.reward_type.Select((type, i) => (type, goods.reward_idx[i], goods.reward_value[i]));

    private static void OpenOne(ShopGoodsData goods, Action opened)
    {
        var first = Player.GetRecordCount(RecordCountKeys.GachaCount) <= 0;
        ShowGacha(() => SpendKeys(goods, 1), goods.cost_type, ContentsOfOne(goods, first), 1, opened);
    }

    private static void OpenMany(ShopGoodsData goods, int count, Action opened) =>
        ShowGacha(() => SpendKeys(goods, count), goods.cost_type, ContentsOfMany(goods, count), count, opened);

    /// <summary>
    /// The boxes are counted with the keys that pay for them, in the step that grants what they hold: a window closed
    /// while their page is up leaves them opened, rather than a first box to open again with the lesson's card.
    /// </summary>
    private static void SpendKeys(ShopGoodsData goods, int count)
    {
        Player.SetReward((int)RewardType.Item, KeyOf(goods), RegionType.Active, -goods.cost_value * count);
        Player.AddRecordCount(RecordCountKeys.GachaCount, count);
    }

    private static void WatchAdvert(ShopGoodsData goods, Action opened)
    {
        if (AdvertsUsed >= goods.cost_value || AdCoolTimeLeft > 0)
        {
            opened();
            return;
        }
        Game.PluginSystem.ADProp.ShowRewardAD(
            AdRewardType.ManagerBox,
            watched =>
            {
                if (!watched)
                {
                    opened();
                    return;
                }
                ShowGacha(
                    SpendAdvert,
                    goods.cost_type,
                    ContentsOfOne(goods, firstBox: false),
                    1,
                    () =>
                    {
                        Game.GameNotification.UpdateNotification(NotificationCategory.EnableManagerBox);
                        opened();
                    }
                );
                SaveOneTimeCurrency();
            }
        );
    }

    /// <summary>
    /// A box opened in the shop earns the one-time event's currency. It is paid with the advert, as the office pop-up
    /// pays its share, so that a window closed over the shop keeps it; its flight waits for the shop to close.
    /// </summary>
    private static void SaveOneTimeCurrency()
    {
        var events = Game.OneTimeEventSystem;
        if (
            !Game.ContentsOpenSystem.isContentsOpen(ContentsOpenType.onetimeevent)
            || !events.ShowOneTimeUI.Value
            || events.CheckMaxLevel()
            || !Game.UISystem.IsOpenUI<Shop.Screens.PageShop>()
            || Game.UISystem.GetUI<Shop.Screens.PageShop>() is not { } shop
        )
            return;
        var amount = Define.Value("onetime_event_currency_ad");
        Player.SetReward(CurrencyID.OneTime, amount, hudRefresh: false);
        shop.SavedOneTimeCount += amount;
    }

    /// <summary>The watched advert's box is counted, and its cooldown starts.</summary>
    private static void SpendAdvert()
    {
        var now = TimeSystem.GetCurTime();
        Player.SetRecordValue(RecordKeys.ADManagerBoxCount, AdvertsUsed + 1);
        Player.SetRecordValue(
            RecordKeys.ADManagerBoxCoolTime,
            now.AddSeconds(Define.Value("manager_briefcase_ad_cooltime")).Ticks
        );
        Player.SetRecordValue(RecordKeys.ADManagerBoxResetTime, ProjectUtility.GetNextResetTime(now).Ticks);
        Game.ShopSystem.SetADManagerBox();
    }

    /// <summary>
    /// The box is paid for in the step that opens it, once its page is there and grants its contents: a window closed
    /// while the page loads keeps the keys, rather than losing them and the box.
    /// </summary>
    private static void ShowGacha(
        Action spend,
        int costType,
        List<RewardItemData> contents,
        int count,
        Action closed
    ) =>
        Game.UISystem.OpenUI<PageGacha>(
            page =>
            {
                spend();
                page.Show(costType, contents, count);
            },
            closed
        );
}
