/*
 * Registers gallery entries that show the manager screens and scenes in chosen states. The
 * constructor runs four groups, for cards, boxes, hiring and super staff, then adds two scenes of
 * the office itself. Each entry chains a starting save, setup steps and a way to reach its screen,
 * which is either a direct opening or the game call that brings it up. The static helpers build on
 * one another: Open unlocks managers, Collection adds cards, and Staffed adds desks and hires.
 * They work by changing the TestGame they are handed, so the order of the chained steps matters.
 */
using Purrloft.Managers;
using Purrloft.Managers.Screens;

namespace Purrloft.Testing.Gallery;

/// <summary>Manager cards, their suitcases, hiring and the managers at work.</summary>
public sealed class ManagersGallery : GallerySet
{
    private const int Stage = 4;
    private const int NormalBox = 9002;
    private const int PremiumBox = 9003;
    private const int DeluxeManager = 17;
    /// <summary>
    /// WithDesk buys this many times for each office, so two offices take six purchases.
    /// </summary>
    private const int DeskLevel = 3;

    public ManagersGallery()
    {
        Cards();
        Boxes();
        Hiring();
        SuperStaff();
        Scene("Managers-AtWork").From(Saves.FullStage(Stage)).Do(Staffed).Do(LookAtManager);
        Scene("Managers-FindManager").From(Saves.FullStage(Stage)).Do(Open).Do(WithDesk).Do(LookAtDesk);
    }

    /// <summary>
    /// Blocks until the page reaches WaitOpen, then hands the same page back so that a tap can be
    /// chained onto it. Without the wait, the tap could arrive while the page is still in an
    /// earlier state.
    /// </summary>
    private static PageGacha WhenWaiting(TestGame game, PageGacha page)
    {
        game.WaitUntil(() => page.state == PageGacha.GachaState.WaitOpen);
        return page;
    }

    private static void Open(TestGame game) => game.Unlock(Config.ContentsOpenType.manager);

    /// <summary>
    /// Gives the cards that later steps rely on: Staffed hires the rent and deluxe managers, and
    /// WithoutDesk the experience manager. Dropping one of these three leaves a later hire without
    /// its card. Managers 5 and 18 are hired nowhere in this gallery.
    /// </summary>
    private static void Collection(TestGame game)
    {
        Open(game);
        game.GiveCardAt(TestGame.RentManager, 7);
        game.GiveCards(TestGame.RentManager, 3);
        game.GiveCardAt(TestGame.ExpManager, 3);
        game.GiveCards(TestGame.ExpManager, 6);
        game.GiveCardAt(DeluxeManager, 12);
        game.GiveCards(5, 2);
        game.GiveCards(18, 1);
    }

    /// <summary>
    /// Takes the first two office keys without asking whether they have a tenant, while Staffed
    /// hires into the first two rented offices. The desks and the managers meet only where those
    /// are the same offices, so check this before pairing the helpers with another save.
    /// </summary>
    private static void WithDesk(TestGame game)
    {
        foreach (var office in game.Player.CurMode.StageData.Offices.Keys.Take(2))
            for (var level = 0; level < DeskLevel; level++)
                ManagerDeskRequests.BuyDesk(office, free: true);
    }

    /// <summary>
    /// Needs a save with at least two rented offices, since it reads offices[0] and offices[1] and
    /// the second index throws otherwise. The rent manager goes to the first and the deluxe manager
    /// to the second.
    /// </summary>
    private static void Staffed(TestGame game)
    {
        Collection(game);
        WithDesk(game);
        var offices = game
            .Player.CurMode.StageData.Offices.Where(pair => pair.Value.HasTenant)
            .Select(pair => pair.Key)
            .ToList();
        game.Managers.HireManager(TestGame.RentManager, offices[0], -1);
        game.Managers.HireManager(DeluxeManager, offices[1], -1);
        // The pattern holds both when the hire page was never created (null) and when it exists
        // but is inactive. Waiting for that keeps the page from covering whatever the entry shows
        // next.
        game.WaitUntil(() => game.Root.UISystem.GetUI<PageManagerHire>() is not { Active: true }, timeout: 10);
    }

    /// <summary>
    /// Must follow Staffed, which hires the rent manager; the lookup's null result is only
    /// silenced, so without a hire the next use fails. The manager is looked up after the restart,
    /// so the reference comes from the office as it then stands.
    /// </summary>
    private static void LookAtManager(TestGame game)
    {
        game.StartAgainAtHour(11);
        var manager = game.Cats.GetManager(TestGame.RentManager)!;
        game.WaitUntil(() => manager.IsState(Purrloft.Office.Worker.E_State.Work), timeout: 60);
        manager.ShowMessage();
        game.Wait(0.5);
        // The position is read only now, after the manager has reached Work and the message has
        // had half a second, so the camera goes to where the manager is at this moment.
        game.LookAt(manager.WorldPosition, 10);
    }

    /// <summary>
    /// Aims at the first floating find-manager sign. First throws if none is up, so the scene buys
    /// desks beforehand and hires nobody, and the one-second wait gives the signs time to appear.
    /// </summary>
    private static void LookAtDesk(TestGame game)
    {
        game.Wait(1);
        var sign = game.Root.UISystem.GetAllActiveFloatingUIs<InGameFindManagerUI>().First();
        game.LookAt(sign.FollowTrans!.WorldPosition, 10);
    }

    private void Cards()
    {
        Screen<PageManager>().From(Saves.FullStage(Stage)).Do(Collection).Open();
        Screen<PageManager>("Rent")
            .From(Saves.FullStage(Stage))
            .Do(Collection)
            .Open()
            .Do(game => game.TapWhenReady(game.WaitForScreen<PageManager>().SortingBtn));
        // Runs Open alone, without Collection, so the page is unlocked but this setup has given it
        // no cards.
        Screen<PageManager>("Locked").From(Saves.FullStage(Stage)).Do(Open).Open();
        Screen<PopupManagerInfo>()
            .From(Saves.FullStage(Stage))
            .Do(Collection)
            .Open(popup => popup.Set(TestGame.RentManager));
        // Uses Staffed because the pop-up is set to the deluxe manager, who must already hold an
        // office for the hired state to show.
        Screen<PopupManagerInfo>("Hired")
            .From(Saves.FullStage(Stage))
            .Do(Staffed)
            .Open(popup => popup.Set(DeluxeManager));
        Screen<PageManagerInfo>().From(Saves.FullStage(Stage)).Open();
        Screen<PopupGemChange>().From(Saves.FullStage(Stage)).Open(popup => popup.Set(40));
        Screen<PopupRatioInfoManager>().From(Saves.FullStage(Stage)).Open(popup => popup.SetManager(2));
    }

    /// <summary>
    /// Keys are handed out before a box is clicked, because OnClickKey spends what the player
    /// holds. Entries without an Open step depend on that click, or on a tap after it, to bring up
    /// their screen.
    /// </summary>
    private void Boxes()
    {
        Screen<PageGacha>()
            .From(Saves.FullStage(Stage))
            .Do(Open)
            .Do(game => game.GiveKeys(Config.ItemIdx.Manager_Key2, 3))
            .Do(game => CardBoxPurchase.OnClickKey(PremiumBox, () => { }))
            .Then((game, page) => game.Tap(WhenWaiting(game, page).OpenBtn))
            .After(0.8);
        // Reaches the page by a longer path than the entry above: the click with nine normal keys
        // brings up PopupManagerBoxOpen, and its ManyOpenBtn leads on to the gacha page. SkipBtn
        // is tapped once the page is waiting.
        Screen<PageGacha>("Result")
            .From(Saves.FullStage(Stage))
            .Do(Open)
            .Do(game => game.Player.AddRecordCount(Config.RecordCountKeys.GachaCount, 1))
            .Do(game => game.GiveKeys(Config.ItemIdx.Manager_Key1, 9))
            .Do(game => CardBoxPurchase.OnClickKey(NormalBox, () => { }))
            .Do(game => game.Tap(game.WaitForScreen<PopupManagerBoxOpen>().ManyOpenBtn))
            .Then((game, page) => game.Tap(WhenWaiting(game, page).SkipBtn))
            .After(0.5);
        // The same click on the normal box as in the result entry, stopped one step earlier, with
        // the pop-up left on screen.
        Screen<PopupManagerBoxOpen>()
            .From(Saves.FullStage(Stage))
            .Do(Open)
            .Do(game => game.GiveKeys(Config.ItemIdx.Manager_Key1, 12))
            .Do(game => CardBoxPurchase.OnClickKey(NormalBox, () => { }));
        Screen<Purrloft.Shop.Screens.PageShop>("Managers")
            .From(Saves.FullStage(Stage))
            .Do(Open)
            .Do(game => game.GiveKeys(Config.ItemIdx.Manager_Key1, 4))
            .Open(page => page.SetFocusContents(Purrloft.Shop.Screens.PageShop.ShopContentsType.Manager))
            .After(1.5);
        Screen<PopupBoxOpen>()
            .From(Saves.FullStage(Stage))
            .Do(Open)
            .Do(game => game.GiveKeys(Config.ItemIdx.Manager_Key1, 4))
            .Open(popup => popup.Show(HudCardBoxComponent.ShopBoxIdx));
        Screen<PopupPurchaseKeys>()
            .From(Saves.FullStage(Stage))
            .Do(Open)
            .Open(popup => popup.Set(CardBoxPurchase.NormalKeyPack));
        Screen<PopupPurchaseKeys>("Premium")
            .From(Saves.FullStage(Stage))
            .Do(Open)
            .Open(popup => popup.Set(CardBoxPurchase.PremiumKeyPack));
        // No Open step: changing the cash by a negative amount is what brings up the progress
        // display, here for 60 taken away.
        Screen<RewardProgress>()
            .From(Saves.FullStage(Stage))
            .Do(Open)
            .Do(game => game.Player.SetReward(Config.CurrencyID.Cash, -60))
            .After(0.6);
    }

    private void Hiring()
    {
        Screen<PageManagerHireList>().From(Saves.FullStage(Stage)).Do(Staffed).Open();
        Screen<PageManagerHireList>("AboveDesk")
            .From(Saves.FullStage(Stage))
            .Do(Collection)
            .Open(page => page.TargetManagerIdx = TestGame.RentManager)
            .Then((game, page) => game.TapWhenReady(page.ShownRows.First().ManagerHireBtn))
            .After(0.6);
        Screen<PopupManagerOfficeHire>().From(Saves.FullStage(Stage)).Do(Collection).Open(popup => popup.Set(1, -1));
        // The pop-up opens on the first rented office, then the hire is made straight through the
        // manager system while it is still showing. Both lambdas ask RentedOffices for index 0, so
        // they must keep naming the same office for the pop-up to reflect the hire.
        Screen<PopupManagerOfficeHire>("AboveDesk")
            .From(Saves.FullStage(Stage))
            .Do(Collection)
            .Open(popup => popup.Set(RentedOffices()[0], -1))
            .Then((game, _) => game.Managers.HireManager(TestGame.RentManager, RentedOffices()[0], -1))
            .After(0.6);
        // Starts from the first-tenant save and skips Open, so nothing here unlocks the managers.
        Screen<PopupManagerOfficeHire>("Locked").From(Saves.FirstTenant).Open(popup => popup.Set(1, -1));
        Screen<PopupManagerOfficeHire>("Staffed")
            .From(Saves.FullStage(Stage))
            .Do(Staffed)
            .Open(popup => popup.Set(1, -1));
        Screen<PageManagerHire>()
            .From(Saves.FullStage(Stage))
            .Do(Collection)
            .Open(page => page.Set(DeluxeManager))
            .After(0.6);
        Screen<PopupManagerAlert>()
            .From(Saves.FullStage(Stage))
            .Do(Staffed)
            .Open(popup => popup.Set(1, Stage, 1, () => { }));
        Screen<PopupManagerList>().From(Saves.FullStage(Stage)).Do(Collection).Open(popup => popup.CurOfficeIdx = 1);
        // The number of keys is read from the normal box's own row in ShopGoods, so the player can
        // afford exactly one box even if its price changes in the table.
        Scene("OfficeSuitcaseReady")
            .From(Saves.FullStage(Stage))
            .Do(game =>
            {
                Open(game);
                game.Player.SetReward(
                    (int)Config.RewardType.Item,
                    (int)Config.ItemIdx.Manager_Key1,
                    Config.RegionType.Active,
                    Tables.Get<ShopGoods>().Require(NormalBox).cost_value
                );
            });
        // These four entries all show the first rented office and differ in setup: a hired manager
        // with a desk, a hired manager without one, cards but no hire, and managers still locked.
        OfficeOf("Manager", Saves.FullStage(Stage), Staffed, manager: 0);
        OfficeOf("ManagerDesk", Saves.FullStage(Stage), WithoutDesk, manager: 0);
        OfficeOf("ManagerFree", Saves.FullStage(Stage), Collection, manager: 0);
        OfficeOf("ManagerLocked", Saves.FirstTenant, _ => { }, manager: 0);
    }

    /// <summary>The experience manager in the first rented office, whose desk was never bought.</summary>
    private static void WithoutDesk(TestGame game)
    {
        // Collection has to come first, since it unlocks managers and gives the experience
        // manager's card. Leaving WithDesk out is what keeps the office without a desk.
        Collection(game);
        game.Managers.HireManager(TestGame.ExpManager, RentedOffices()[0], -1);
        game.WaitUntil(() => game.Root.UISystem.GetUI<PageManagerHire>() is not { Active: true }, timeout: 10);
    }

    /// <summary>The office pop-up of the office that holds the given one of the managers hired, or the first rented.</summary>
    private void OfficeOf(string name, StartingState save, Action<TestGame> setUp, int manager) =>
        Screen<Purrloft.Office.Screens.PopupOfficeUpgrade>(name)
            .From(save)
            .Do(setUp)
            .Open(popup => popup.Set(RentedOffices()[manager]))
            .After(2.5);

    /// <summary>
    /// Reads the running game's static data, so pop-up callbacks that receive no TestGame can use
    /// it. Call it inside a lambda, once the save is loaded, not while entries are being
    /// registered. With offices 1 and 3 rented and 2 empty it gives [1, 3], so index 1 means office
    /// 3. Indexing throws if too few are rented.
    /// </summary>
    private static List<int> RentedOffices() =>
        [.. Game.UserData.CurMode.StageData.Offices.Where(pair => pair.Value.HasTenant).Select(pair => pair.Key)];

    /// <summary>
    /// In the last entry the coins come from the upgrade cost of the next row, and fall back to 1
    /// when there is no such row.
    /// </summary>
    private void SuperStaff()
    {
        Screen<PopupSpecialManagerInfo>().From(Saves.FullStage(Stage)).Open(popup => popup.SetSuper(1));
        Screen<PageSpecialManagerInfo>().From(Saves.FullStage(Stage)).Open();
        // Coins enough to take on a super staff: the tab that leads to them wears a dot.
        Screen<PageManager>("SuperStaff")
            .From(Saves.FullStage(Stage))
            .Do(Open)
            .Do(game => game.Unlock(Config.ContentsOpenType.seasonal_open))
            .Do(game =>
                game.Player.SetReward(
                    (int)Config.RewardType.Item,
                    SuperStaffRules.CoinIdx,
                    Config.RegionType.Active,
                    SuperStaffRules.NextRow(1)?.upgrade_cost ?? 1
                )
            )
            .Open();
    }
}
