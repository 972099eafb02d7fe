using Purrloft.Missions.Screens;
using Purrloft.Shop;
using Purrloft.Shop.Screens;
using Purrloft.WorldMap.Screens;

namespace Purrloft.Testing.Gallery;

/// <summary>What the store sells instead of money on the map: a later zone's building, and a house with more points.</summary>
public sealed class OpenNowGallery : GallerySet
{
    /// <summary>The stage building of zone 4, which stage 3 is still saving for.</summary>
    private const int ZoneFourBuilding = 4;

    public OpenNowGallery()
    {
        Screen<PopupMission>("OpenNow").From(Saves.FullStage(3)).Do(ReadyForZoneFour).Open();
        Scene("WorldmapOpenNow")
            .From(Saves.FullStage(3))
            .Do(ReadyForZoneFour)
            .Do(game => game.Player.WorldmapData.ZoneList.Add(4))
            .Do(game => game.OpenWorldMap())
            .Do(game => game.TapBuilding(ZoneFourBuilding));
        Screen<PopupHouseSale>("Package").From(Saves.FullStage(4)).Open(popup => popup.Set(20003));
        Screen<PopupPackageConfirm>()
            .From(Saves.FirstTenant)
            .Do(game =>
                game.Tables.ReplaceRows(
                    new ShopEtcData
                    {
                        idx = OfflineProduct,
                        product_id = ShopSystem.OfflineTimeAdd_productID,
                        icon = "Shop_Banner_OfflineTime",
                    }
                )
            )
            .Open(popup => popup.Show(ShopSystem.InAppPurchaseLocation.shop, OfflineProduct));
        Screen<Banners>("TicketBanner")
            .From(Saves.FullStage(1))
            .Do(game => game.Root.UISystem.ClosePopupAll())
            .Do(game =>
                game.Runtime.Scenes.Persistent.AddChild(
                    new Banners().With(Column(new TicketBanner()).Width(BannerWidth).Hug().Centered())
                )
            );
    }

    private const float BannerWidth = 900;

    /// <summary>A product confirmed like a package without being one.</summary>
    private const int OfflineProduct = 3001;

    /// <summary>Holds a banner over the office, as a screen would.</summary>
    private sealed class Banners : Canvas;

    private static void ReadyForZoneFour(TestGame game) =>
        game.Player.Level.Value = Math.Max(game.Player.Level.Value, Tables.Get<ZoneInfo>().Require(4).need_lv);
}
