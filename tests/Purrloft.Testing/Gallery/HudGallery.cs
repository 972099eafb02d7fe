using Purrloft.Companies;
using Purrloft.Hud.Screens;

namespace Purrloft.Testing.Gallery;

/// <summary>The heads-up displays and the level page.</summary>
public sealed class HudGallery : GallerySet
{
    private const int VeteranLevel = 128;

    /// <summary>Basis points of rent that an ability adds: five percent.</summary>
    private const int RentBonus = 500;

    public HudGallery()
    {
        Screen<HUDTotal>().From(Saves.FirstTenant);
        Screen<HUDTotal>("LowPower")
            .From(Saves.FirstTenant)
            .Do(game => game.Player.SetReward(Config.CurrencyID.Power, -game.Stage.Power.Value))
            .Do(game => game.WaitFrames(2));
        Screen<HUDTotal>("FullBank")
            .From(Saves.FirstTenant)
            .Do(game => game.Stage.Money.Value = game.Player.PhoneData.LimitMoney)
            .Do(game => game.Player.SyncHUDCurrency())
            .Do(game => game.WaitFrames(2));
        Screen<HUDTotal>("Everything").Do(MakeVeteran).Open().Then(ShowEverything);
        Screen<HUDTotal>("EverySideButton").From(Saves.BareStage(5)).Then(ShowEverySideButton);
        Screen<HUDTotal>("Folded")
            .From(Saves.BareStage(5))
            .Then((game, hud) => game.TapWhenReady(hud.ButtonTray.FoldBtn));
        Screen<HUDTotal>("OneTimeEvent").From(Saves.Kept("event")).Do(game => game.CloseOffers());
        // A week's event and two more sales fill the second column down to the managers, whose suitcases go along.
        Screen<HUDTotal>("OneTimeEventFull")
            .From(Saves.Kept("late"))
            .Do(game => game.CloseOffers())
            .Do(game => game.SkipTutorial())
            .Do(game => game.Offer(1402))
            .Do(game => game.Offer(600))
            .Do(game => game.CloseOffers())
            // The week's icon shows itself in the middle of the screen before it flies to its button.
            .After(8);
        Screen<HUDOutGame>().Do(MakeVeteran).Open();
        Screen<HUD>().Do(ClearScreen).Open();
        Screen<HUDLeft>().Do(ClearScreen).Open(page => page.GetCachedObject());
        Screen<HudRight>().Do(ClearScreen).Open(page => page.Buttons.With(Theme.IconButton("Icon_Gift")));
        Screen<PagePlayerLvInfo>().Do(game => game.Player.Level.Value = 17).Open();
    }

    private static void ClearScreen(TestGame game) => game.Root.UISystem.UnLoadUIAll(keepWorld: true);

    /// <summary>Without the unlocks' own pop-ups and tutorials, which would cover the picture.</summary>
    private static void MakeVeteran(TestGame game)
    {
        ClearScreen(game);
        game.Root.ContentsOpenSystem.ClearEventAndSubscribe();
        game.HaveSeenSaleOffers();
        game.Player.Level.Value = VeteranLevel;
        game.Stage.Money.Value = 48_270_315;
        game.Stage.Power.Value = 135;
        game.Player.Cash.Value = 1_120;
        game.Player.SyncHUDCurrency();
    }

    /// <summary>
    /// Every button of the office's side columns at once, more than any player meets together: the columns must
    /// still leave the top and bottom bars whole.
    /// </summary>
    public static void ShowEverySideButton(TestGame game, HUDTotal hud)
    {
        game.Wait(1);
        game.Offer(501);
        game.Offer(1101);
        game.Offer(1201);
        game.Offer(600);
        game.Offer(1402);
        game.Root.OneTimeEventSystem.ShowOneTimeUI.Value = true;
        game.Wait(0.5);
        foreach (var offer in hud.FindAll<SlidingButton>(includeInactive: true))
            offer.Set(show: offer != hud.FactoryStorageRoot && offer != hud.FactoryBuyRoot, direct: true);
        Widget[] buttons =
        [
            hud.OptionBtn,
            hud.RecommendBtn,
            hud.OfferwallBtn,
            hud.NoAdsBtn,
            hud.GemPassBtn,
            hud.MultiRevenueBtn,
            hud.oneTimeBtn,
            hud.ManagerBtn,
            hud.CardBoxBtn,
            hud.PiggyBtn,
            hud.ShopSaleBtn,
            hud.RouletteBtn,
            hud.InvestBtn,
        ];
        foreach (var button in buttons)
        {
            for (var shown = button; shown != hud && shown is not null; shown = shown.Parent as Widget)
                shown.Active = true;
        }
        hud.FloorRoot.Active = true;
        hud.FloorRoot.Show(floor: 1, topFloor: 2);
        game.Wait(1);
    }

    /// <summary>Every button of a display shown at once, however seldom they meet.</summary>
    public static void ShowEveryButton(TestGame game, Widget hud)
    {
        ShowEveryButton(hud);
        game.Wait(1);
    }

    /// <summary>Shows every button of a display at once, within the frame.</summary>
    public static void ShowEveryButton(Widget hud)
    {
        foreach (var button in hud.FindAll<IconButton>(includeInactive: true))
        {
            for (var shown = (Widget?)button; shown != hud && shown is not null; shown = shown.Parent as Widget)
                shown.Active = true;
        }
        // An offer that slid away waits beside the edge: it comes back to its place, as an offer made does.
        foreach (var offer in hud.FindAll<SlidingButton>(includeInactive: true))
            offer.Set(show: true, direct: true);
    }

    private static void ShowEverything(TestGame game, HUDTotal hud)
    {
        game.Wait(0.5);
        // The factory's shortcuts share one place, and only one of them is ever offered.
        foreach (var offer in hud.FindAll<SlidingButton>(includeInactive: true))
            offer.Set(show: offer != hud.FactoryStorageRoot && offer != hud.FactoryBuyRoot, direct: false);
        hud.FloorRoot.Active = true;
        hud.FloorRoot.Show(floor: 1, topFloor: 2);
        // A rent ability's bonus on its tag beside the rent, and the payout of that rent below it.
        game.Grant(AbilitySystem.AbilityType.AddReward, RentBonus);
        hud.UpdateAddRewawrdBuff();
        hud.ShowEarnToast();
        game.Root.GameNotification.Entry(NotificationCategory.NewChat).SetCount(1);
        game.Root.GameNotification.Entry(NotificationCategory.Invest).SetCount(1);
    }
}
