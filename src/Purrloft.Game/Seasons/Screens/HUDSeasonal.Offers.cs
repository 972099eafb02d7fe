/*
 * Runs the two visitors' offers and the buttons that lead to other screens. An offer's button is
 * in view while its status in AdSupplySystem is Show. A click goes through Visit, which sends the
 * camera to the visitor and opens the pop-up on arrival, and closing the pop-up calls ZoomOut. The
 * other buttons open a page or pop-up directly, or send a request to SeasonalSystem.
 */
using Purrloft.Adverts;
using Purrloft.Adverts.Screens;
using Purrloft.Hud.Screens;
using Purrloft.Options.Screens;
using Purrloft.Seasons.World;
using Purrloft.Shop;
using static Purrloft.Seasons.SeasonalDef;

namespace Purrloft.Seasons.Screens;

// The visitors' offers, which slide in by the right edge, and the buttons that lead off the display.
public sealed partial class HUDSeasonal
{
    /// <summary>How far in the camera goes on a visitor, below its zoomed-out size.</summary>
    private const float VisitorZoom = 5;

    public SlidingButton AdsupplyRoot { get; } = Offer("Icon_MoneyBag", "str_hud_adsupply");

    public SlidingButton NightSkipRoot { get; } = Offer("HUD_Icon_Moon", "str_hud_nightskip");

    public IconButton AdsupplyBtn => AdsupplyRoot.Button;

    public IconButton NightSkipBtn => NightSkipRoot.Button;

    /// <summary>The visitor's car calls it on arrival, and the offer's pop-ups when they close.</summary>
    public void SetAdSupplyTween(bool show, bool direct) => AdsupplyRoot.Set(show, direct);

    public void SetNightSkipTween(bool show, bool direct) => NightSkipRoot.Set(show, direct);

    /// <summary>
    /// Reads the status once and does not follow it; later changes have to come through
    /// SetAdSupplyTween, unlike the night skip, which subscribes.
    /// </summary>
    private void SetAdSupply() =>
        SetAdSupplyTween(Game.AdSupplySystem.AdSupplyProperty.Value == AdSupplySystem.Status.Show, direct: true);

    private void SetNightSkip()
    {
        var offer = Game.AdSupplySystem.NightSkipProperty;
        // The subscription delivers the present value first; Skip(1) drops it, so that only later
        // changes go out with direct false. The present state is set below with direct true.
        OwnWhileEnabled(
            offer.Skip(1).Subscribe(status => SetNightSkipTween(status == AdSupplySystem.Status.Show, direct: false))
        );
        SetNightSkipTween(offer.Value == AdSupplySystem.Status.Show, direct: true);
    }

    private void SetPiggyBank() => PiggyBankComponent.SetPiggyBank();

    private static SlidingButton Offer(string icon, string key)
    {
        var slot = new SlidingButton(
            Theme
                .IconButton(icon, key)
                .With(Theme.Icon("HUD_Icon_Ads", IconSize.Small).Pin(Anchor.TopLeft, new(Space.Small, -Space.Small)))
        );
        slot.Button.Icon.Attach(TweenScriptComponent.Breathe(autoPlay: true));
        return slot;
    }

    /// <summary>The camera goes to the visitor first; the offer opens when it arrives and zooms out when it closes.</summary>
    private void OnClickAdSupply() =>
        Visit(
            InGameSeasonal.Current?.AdsupplyMoneyVip,
            () =>
                Game.UISystem.OpenUI<PopupSeasonalAdsSupply>(
                    popup => popup.Init(AdSupplySystem.ShowType.HUD),
                    onClose: ZoomOut
                )
        );

    private void OnClickNightSkip() =>
        Visit(InGameSeasonal.Current?.NightSkipVip, () => Game.UISystem.OpenUI<PopupAdsNightSkip>(onClose: ZoomOut));

    private static void Visit(SceneObject? visitor, Action open)
    {
        // Without a camera or a visitor there is no arrival to wait for, so the offer opens at
        // once and the click is not lost.
        if (InGameSeasonal.Current?.IngameCamera is not { } camera || visitor is null)
        {
            open();
            return;
        }
        // Set before the move starts, so the callback is in place however soon the focus ends.
        // Assigning replaces an earlier callback, so a second click during the move leaves only
        // its own pop-up to open.
        camera.OnFoucusEnd = open;
        // With a zoomed-out size of 12, the camera would close in to 7.
        camera.FocusPosition(visitor.WorldPosition, camera.zoomOutSize - VisitorZoom, isbackup: true);
    }

    private static void ZoomOut() => InGameSeasonal.Current?.IngameCamera.FocusOut();

    /// <summary>Asks first; the back key comes here too while no pop-up is open.</summary>
    public void OnClickedBackToOfficeBtn()
    {
        var region = Game.UserData.CurMode.ActiveRegion;
        // A region without a row leaves the name empty, and the question still opens.
        object name = Tables.Get<RegionInfo>().GetData(region) is { } row ? new TextKey(row.name) : "";
        Game.UISystem.OpenUI<PopupSeasonalMessageTwoButton>(popup =>
            popup.ShowFormat(
                "str_notification_popup_title",
                "str_seasonal_exit_desc",
                [name],
                onYes: Game.SeasonalSystem.ReqExitSeasonalStage,
                yesKey: "str_yes",
                noKey: "str_no"
            )
        );
    }

    private static void OnClickedOptionBtn() => Game.UISystem.OpenUI<PopupOption>();

    private static void OnClickShop() =>
        Game.UISystem.OpenUI<PageSeasonalShop>(page =>
        {
            // The entry is recorded twice, as the shop system's purchase location and as the
            // page's own entry place. A new way into this page should set both, or the location
            // left by the previous one stays.
            Game.ShopSystem.curLocation = ShopSystem.InAppPurchaseLocation.hud;
            page.SetEnterPlace(PageSeasonalShop.ShopEnterPlace.hud);
        });

    private static void OnClickedOvertimeWorkButton() => Game.UISystem.OpenUI<PopupOvertime>();

    private static void OnClickWorkerManager() => Game.UISystem.OpenUI<PopupSeasonalWorker>(popup => popup.SetInfo());

    /// <summary>
    /// Asks the system to select the building instead of opening a page here, so what follows is
    /// decided there.
    /// </summary>
    private static void OnClickDistributorShortcut() =>
        Game.SeasonalSystem.ReqSelectBuilding(E_BuildingType.Distributor, 0);

    private static void OnClickRestaurantShortcut() =>
        Game.SeasonalSystem.ReqSelectBuilding(E_BuildingType.Restaurant, 0);
}
