/*
 * Runs four sliding offer buttons: money, experience, night skip and offline earnings. SetOffers
 * puts them in their starting state; after that the experience and night-skip buttons follow their
 * status properties, while the money and offline buttons change when their public methods are
 * called. A tap tests the money, experience and offline offers again before opening anything. The
 * money and night-skip taps go through Visit, which moves the camera to the visitor before the
 * pop-up opens.
 */
using Purrloft.Adverts;
using Purrloft.Adverts.Screens;
using Purrloft.Office;
using Purrloft.Rewards.Screens;

namespace Purrloft.Hud.Screens;

// The buttons that slide in while there is something to take.
public sealed partial class HUDTotal
{
    private const float VisitorZoom = 5;

    // The camera aims this share of the view's half height below a visitor, so that he stands above his pop-up.
    private const float MoneyVisitorLift = 0.72f;
    private const float NightVisitorLift = 0.5f;

    public SlidingButton AdsupplyRoot { get; } = AdvertOffer("Icon_MoneyBag", "str_hud_adsupply");

    public SlidingButton ExpsupplyRoot { get; } = AdvertOffer("Common_Icon_EXP", "str_hud_expsupply");

    public SlidingButton NightskipRoot { get; } = AdvertOffer("HUD_Icon_Moon", "str_hud_nightskip");

    public SlidingButton OfflineRoot { get; } = new(Theme.IconButton("Icon_Coins", "str_hud_offline"));

    public IconButton AdsupplyBtn => AdsupplyRoot.Button;

    public IconButton ExpAdsupplyBtn => ExpsupplyRoot.Button;

    public IconButton NightSkipBtn => NightskipRoot.Button;

    public IconButton OfflineBtn => OfflineRoot.Button;

    private static bool HasOfflineEarnings => Game.UserData.CurMode.OfflineData.TotalOfflineTime > 0;

    /// <summary>The money offer shows when its car has arrived, which only the car knows.</summary>
    public void SetAdSupplyTween(bool show, bool direct) => AdsupplyRoot.Set(show, direct);

    public void SetExpAdSupplyTween(bool show, bool direct) => ExpsupplyRoot.Set(show, direct);

    /// <summary>
    /// The visitor in the office comes and goes with the button. With no office or no visitor only
    /// the button moves.
    /// </summary>
    public void SetNightSkipTween(bool show, bool direct)
    {
        NightskipRoot.Set(show, direct);
        if (show)
            InGameOffice.Current?.NightSkipVip?.Show();
        else
            InGameOffice.Current?.NightSkipVip?.Hide();
    }

    /// <summary>
    /// Slides rather than jumps, since it runs while the HUD is in view, for one when the reward
    /// pop-up closes and the stored offline time may have changed.
    /// </summary>
    public void UpdateOffline() => OfflineRoot.Set(HasOfflineEarnings, direct: false);

    private static SlidingButton AdvertOffer(string icon, string key) =>
        new(
            Theme
                .IconButton(icon, key)
                .With(Theme.Icon("HUD_Icon_Ads", IconSize.Small).Pin(Anchor.TopLeft, new(Space.Small, -Space.Small)))
        );

    /// <summary>
    /// Hands the same slot back, so that the call can stand where the button is placed.
    /// </summary>
    private static SlidingButton Offer(SlidingButton slot, Action onClick)
    {
        slot.Button.OnClick(onClick).Icon.Attach(TweenScriptComponent.Breathe(autoPlay: true));
        return slot;
    }

    private void SetOffers()
    {
        // Only a car that exists and has not arrived holds the money offer back; with no office,
        // stage or car the visitor counts as in.
        var visitorIsIn = InGameOffice.Current?.Stage?.VipCar is not { HasArrived: false };
        SetAdSupplyTween(Game.AdSupplySystem.IsMoneyOffered && visitorIsIn, direct: true);
        Follow(
            Game.AdSupplySystem.ExpSupplyProperty.Select(status => status == AdSupplySystem.Status.Show),
            SetExpAdSupplyTween
        );
        Follow(
            Game.AdSupplySystem.NightSkipProperty.Select(status => status == AdSupplySystem.Status.Show),
            SetNightSkipTween
        );
        OfflineRoot.Set(HasOfflineEarnings, direct: true);
    }

    /// <summary>The camera goes to the visitor first; the offer opens when it arrives and zooms out when it closes.</summary>
    private static void OnClickAdSupply()
    {
        if (!Game.AdSupplySystem.IsMoneyOffered)
            return;
        Visit(
            InGameOffice.Current?.AdsupplyMoneyVip,
            MoneyVisitorLift,
            onClose =>
                Game.UISystem.OpenUI<PopupAdsSupply>(
                    popup => popup.Init(AdSupplySystem.ShowType.HUD, AdSupplySystem.AdsupplyType.Money),
                    onClose: onClose
                )
        );
    }

    private static void OnClickExpAdsupply()
    {
        if (Game.AdSupplySystem.ExpSupplyProperty.Value == AdSupplySystem.Status.Show)
            Game.UISystem.OpenUI<PopupAdsExp>(popup => popup.Set(Game.AdSupplySystem.ExpUpCompany));
    }

    private static void OnClickNightSkip() =>
        Visit(
            InGameOffice.Current?.NightSkipVip,
            NightVisitorLift,
            onClose => Game.UISystem.OpenUI<PopupAdsNightSkip>(onClose: onClose)
        );

    /// <summary>
    /// The caller's open receives what the pop-up must do on closing: zoom the camera out, or
    /// nothing when the camera never moved.
    /// </summary>
    private static void Visit(SceneObject? visitor, float lift, Action<Action?> open)
    {
        // Without a camera or a visitor there is nothing to travel to, so the offer opens at once
        // instead of being lost.
        if (InGameOffice.Current?.IngameCamera is not { } camera || visitor is null)
        {
            open(null);
            return;
        }
        // Set before the camera is sent off, so that the handler is in place however soon the
        // focus ends.
        camera.OnFoucusEnd = () => open(camera.FocusOut);
        // A smaller size is a closer view, and the lift scales with it. With a zoomOutSize of 15
        // the size is 10, and a lift of 0.72 aims the camera 7.2 units below the visitor.
        var size = camera.zoomOutSize - VisitorZoom;
        camera.FocusPosition(visitor.WorldPosition - new Vector2(0, lift * size), size, isbackup: true);
    }

    private void OnClickOffline()
    {
        if (HasOfflineEarnings)
            Game.UISystem.OpenUI<PopupOfflineReward>(onClose: UpdateOffline);
    }
}
