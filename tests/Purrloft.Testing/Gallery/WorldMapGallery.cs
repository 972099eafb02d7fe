/*
 * Builds the pictures of the world map, its buildings, houses and cars, and the screens for moving
 * stage or region. The scenes pick a save by how far the company must have come, then small
 * helpers add what is missing, such as a running bank, a house with cars or a dealer's discount.
 * These helpers change the player's data and must come before the step that opens the screen,
 * which shows the state it finds. The helpers that need the map open it themselves, except for
 * those that a scene chains after one that already has.
 */
using Purrloft.WorldMap;
using Purrloft.WorldMap.Screens;
using Purrloft.WorldMap.World;

namespace Purrloft.Testing.Gallery;

public sealed class WorldMapGallery : GallerySet
{
    private const int Bank = InfraSystem.first_infra_building;

    public WorldMapGallery()
    {
        Screen<HUDWorldmap>().From(Saves.FullStage(1)).Do(RunBank);
        Scene("WorldmapBankLevelUp").From(Saves.FullStage(1)).Do(RunBank).Do(RaisableBank);
        Scene("WorldmapBank").From(Saves.FullStage(1)).Do(RunBank).Do(game => game.TapBuilding(Bank));
        Scene("WorldmapHouse")
            .From(Saves.FullStage(4))
            .Do(game => game.OpenWorldMap())
            .Do(game => game.TapBuilding(20002));
        Scene("WorldmapFactory")
            .From(Saves.FullStage(6))
            .Do(game => game.OpenWorldMap())
            .Do(game => game.TapBuilding(40001));
        // The first number is the stage of the save, the second the zone to look at: (9, 7) shows
        // zone 7 as a company at stage 9 sees it. Only the zone is in the name, so it must not
        // repeat.
        foreach (
            var (stage, zone) in ((int, int)[])
                [(6, 3), (6, 4), (6, 6), (9, 7), (9, 8), (9, 9), (11, 10), (12, 11), (12, 12)]
        )
            Scene($"WorldmapZone{zone}").From(Saves.FullStage(stage)).Do(game => LookAt(game, zone));
        Scene("WorldmapMoveRefused").From(Saves.BareStage(2)).Do(game => game.OpenWorldMap()).Do(TapMoveBehind);
        Scene("WorldmapNextZone")
            .From(Saves.FullStage(1))
            .Do(game => game.Player.Level.Value = 40)
            .Do(game => LookAt(game, 2));
        Scene("HouseForSale").From(Saves.FullStage(4)).Do(game => game.VisitHouse(20002)).Do(game => game.Wait(3));
        // Integer division turns the stage into the region's number for the name: 7 / 3 is 2 and
        // 10 / 3 is 3.
        foreach (var (stage, house) in ((int, int)[])[(7, 20101), (10, 20201)])
            Scene($"HouseForSale-Region{stage / 3}").From(Saves.FullStage(stage)).Do(game => game.VisitHouse(house));
        Scene("HouseWithCars").From(Saves.FullStage(4)).Do(MoveIn).Do(game => game.VisitHouse(20001)).Do(TapCar);
        Screen<PopupHouseSale>().From(Saves.FullStage(4)).Open(popup => popup.Set(20002));
        Screen<PageCarMarket>().From(Saves.FullStage(4)).Do(MoveIn).Open(page => page.SetBuilding(30001, false));
        // The dealer is hired before the popup is set, so that the price it shows already has the
        // discount.
        Screen<PopupHouseSale>("Discount").From(Saves.FullStage(4)).Do(HireDealer).Open(popup => popup.Set(20002));
        Screen<PageCarMarket>("Discount")
            .From(Saves.FullStage(4))
            .Do(MoveIn)
            .Do(HireDealer)
            .Open(page => page.SetBuilding(30001, false));
        Screen<PageRewardCar>().From(Saves.FullStage(4)).Do(MoveIn).Open(page => page.ShowCarPurchase(2));
        Screen<PopupSaleCar>().From(Saves.FullStage(4)).Do(MoveIn).Open(popup => popup.SetCar(2));
        Screen<PageConversation>()
            .From(Saves.FullStage(4))
            .Open(page => page.SetBuildingConversation((int)Situation.DealerGreeting, 30001));
        // The popup takes its cars from this preference, not from a save, so it is written before
        // the popup opens.
        Screen<PopupParkingCompensation>().Do(_ => Prefs.SetString(Config.CarRemoveKeys, "3;7")).Open();
        Screen<PageStageMap>().From(Saves.BareStage(8)).Open().Allow("BackGroundBtn is covered by");
        Screen<PageStageWorldMap>().From(Saves.BareStage(2)).Open();
        // The clearing plays out after the page opens, and the wait of 2.4 catches it partway or
        // finished rather than at its first frame.
        Screen<PageStageWorldMap>("Clearing")
            .From(Saves.BareStage(2))
            .Open(page => page.SetClearMode(true))
            .Then((game, _) => game.Wait(2.4))
            .Allow("is off screen");
        Screen<PopupStageOpen>().From(Saves.BareStage(4)).Open();
        Screen<PageRegionMove>().From(Saves.FullStage(6)).Do(game => game.Player.Level.Value = 400).Open();
        // The second argument of Range is a count, so this gives regions 1, 2 and 3.
        foreach (var region in Enumerable.Range(1, 3))
            Screen<PopupRegionInfo>($"{region}").Open(popup => popup.SetRegion(region));
    }

    /// <summary>Money enough to raise the bank, so that its sign calls for it.</summary>
    private static void RaisableBank(TestGame game)
    {
        // Twice the dearest single level, so the money suffices whatever level the bank is at:
        // costs of 100 and 300 would give 600.
        game.Stage.Money.Value = Tables.Get<InfraInfo>().Require(Bank).cost.Max() * 2;
        // Asks for the badge to be worked out again now that the money is there; the wait after it
        // lets the sign change.
        game.Root.GameNotification.UpdateNotification(
            Purrloft.Badges.GameNotificationSystem.NotificationCategory.EnableBuildingLevelUp
        );
        game.Wait(1);
    }

    /// <summary>
    /// The level and the unlock come before the purchase, which depends on them, and the map is
    /// open before the bank's sign is fetched from it. The time skipped at the end lets the bank
    /// run for a while.
    /// </summary>
    private static void RunBank(TestGame game)
    {
        game.Player.Level.Value = 30;
        game.Unlock(Config.ContentsOpenType.worldmap_bank_open);
        game.OpenWorldMap();
        WorldRequests.BuyBuilding(Bank);
        game.SignOf(Bank).Show();
        game.FastForward(80);
    }

    /// <summary>The first house of the region, with two of its market's cars parked and the second driven.</summary>
    /// <summary>A super staff whose talent takes a fifth off houses and cars.</summary>
    private static void HireDealer(TestGame game)
    {
        var dealer = new SuperStaffCardData { StaffIdx = 3 };
        game.Player.SuperStaffData.Add(dealer);
        // The level is raised after the card has joined the player's collection, so the change
        // happens to a card the player already holds.
        dealer.StaffLevel.Value = 2;
    }

    /// <summary>
    /// Puts house 20001 straight into the building list, without a purchase, then sets the money
    /// that the two cars cost. Car 2 must be bought before it can be equipped.
    /// </summary>
    private static void MoveIn(TestGame game)
    {
        game.Player.WorldmapData.BuildingList.Add(20001);
        game.Stage.Money.Value = 2_000_000;
        HouseRequests.BuyCar(1);
        HouseRequests.BuyCar(2);
        HouseRequests.Equip(2);
    }

    private static void TapCar(TestGame game)
    {
        game.Wait(1);
        // The index counts from zero, so this is the second parking place. The waits on either
        // side let the house settle and the tap take effect.
        game.TapInWorld(game.House.ParkingTrans[1]);
        game.Wait(1);
    }

    private static void LookAt(TestGame game, int zone)
    {
        game.OpenWorldMap();
        game.Map.FocusCamera(zone);
    }

    /// <summary>Taps the move button of the building that the office left behind, which cannot take it further.</summary>
    private static void TapMoveBehind(TestGame game)
    {
        // The save stands at stage 2, so building 1 is the one already left. Its info must be
        // shown before the tap, because InfoPopup is read as present from then on.
        const int Behind = 1;
        game.Map.FocusCamera(Behind);
        game.Map.ShowBuildingInfo(Behind, game.Map.GetUITrans(Behind)!);
        game.Wait(0.5);
        game.Tap(game.Map.InfoPopup!.StageMoveBtn);
        game.Wait(0.5);
    }
}
