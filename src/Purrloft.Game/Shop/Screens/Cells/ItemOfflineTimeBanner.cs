/*
 * Fills a shop banner with two time limits, before and after the purchase. Init recomputes both
 * from the defined maximum and the player's ability bonus, then picks the region's picture and
 * decides whether the banner shows.
 */
namespace Purrloft.Shop.Screens.Cells;

/// <summary>Longer offline earnings: the longest absence that pays now, and after the purchase.</summary>
public sealed class ItemOfflineTimeBanner : ItemShopSpecialBanner
{
    private const char Separator = ':';
    private const string Picture = "Shop_Banner_OfflineTime";

    public ItemOfflineTimeBanner()
        : this(Theme.Amount("Common_Icon_Time"), Theme.BrightAmount("Common_Icon_Time")) { }

    /// <summary>
    /// Takes the two amounts as parameters so that the labels kept here are the same ones laid out
    /// in the base banner.
    /// </summary>
    private ItemOfflineTimeBanner(IconText before, IconText after)
        : base(Picture, Tone.Plum, ItemMultiRevenueBanner.BeforeAfter(before, after)) =>
        (BeforeMaxOffline, AfterMaxOffline) = (before.Label, after.Label);

    public Label BeforeMaxOffline { get; }
    public Label AfterMaxOffline { get; }

    public override void Init(int idx)
    {
        base.Init(idx);
        var plain = Define.Value("offline_reward_max_time");
        var bonus = (int)Game.AbilitySystem.GetAbilityBuffValue(Companies.AbilitySystem.AbilityType.OfflineTime);
        BeforeMaxOffline.Text = ProjectUtility.GetTimeStringFormattingLong(plain + bonus, Separator);
        // Only the defined time doubles; the bonus is added once. With 7200 and a bonus of 600,
        // 7800 becomes 15000.
        AfterMaxOffline.Text = ProjectUtility.GetTimeStringFormattingLong(2 * plain + bonus, Separator);
        Art.Sprite = Shop.Art.ShopArt.OfRegion(Picture, Game.UserData.CurMode.ActiveRegion);
        var shop = Game.ShopSystem;
        Active = !shop.InMaxOfflineAddNew && !shop.InMaxOfflineAdd;
    }
}
