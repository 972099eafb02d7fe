/*
 * Tests houses, their garages and the cars in them, partly by tapping through the screens and
 * partly by sending HouseRequests directly. Money, points, gems and the equipped car are compared
 * before and after each deal. Cars depend on a house for their parking, so a house is bought or
 * put into the save before any car is. The later tests restart or kill the game to see what the
 * save keeps, and visit the house again to see its spots rebuilt.
 */
using Purrloft.Companies;
using Purrloft.Interface;
using Purrloft.Rewards.Screens;
using Purrloft.WorldMap;
using Purrloft.WorldMap.Screens;
using Purrloft.WorldMap.World;

namespace Purrloft.Tests.WorldMap;

public sealed class HouseTests
{
    private const int Cottage = 20001;
    private const int Villa = 20002;
    private const int CarLot = 30001;

    [Fact]
    public void The_player_buys_a_house_and_two_cars_drives_the_second_and_sells_it()
    {
        using var game = TestGame.Start(Saves.FullStage(4));
        game.Stage.Money.Value = 3_000_000;
        game.OpenWorldMap();
        game.Tap(game.TapBuilding(Cottage).StageMoveBtn);
        game.WaitUntil(() => InGameHouse.Current?.House is not null && !game.Root.IsLoadingShown);
        game.ListenToTheEnd();

        var sale = game.WaitForScreen<PopupHouseSale>();
        // Read after the conversation and just before the tap, so that the difference is the price
        // alone.
        var money = game.Money;
        game.Tap(sale.PurchaseBtn);
        Assert.Equal(money - 560_000, game.Money);
        Assert.Equal(100, game.Stage.Point.Value);
        game.TapThroughRewards<PageReward>();
        game.ListenToTheEnd();
        Assert.False(game.House.RealtorRoot.Active);

        game.Tap(game.Root.UISystem.GetUI<Purrloft.Hud.Screens.HUDOutGame>()!.OfficeBtn);
        game.WaitUntil(() => InGameWorldmap.Current?.Region is not null && !game.Root.IsLoadingShown);
        game.Tap(game.TapBuilding(CarLot).StageMoveBtn);
        game.ListenToTheEnd();
        var market = game.WaitForScreen<PageCarMarket>();
        foreach (var car in market.CarItems.Take(2))
        {
            game.Tap(car.BuyBtn);
            game.TapThroughRewards<PageRewardCar>();
            game.ListenToTheEnd();
        }
        // The house gives 100 points and the two cars 20 and 30, which makes 150.
        Assert.Equal(100 + 20 + 30, game.Stage.Point.Value);
        // The first car bought becomes the one driven without being chosen, and buying the second
        // does not change that.
        Assert.Equal(1, game.Player.CurMode.RegionData.EquipCar);

        game.Tap(market.CarItems[1].OwnBtn);
        game.WaitUntil(() => InGameHouse.Current?.House?.Cars.Count > 0 && !game.Root.IsLoadingShown);
        Assert.All(game.House.Cars.Values.Take(2), Assert.NotNull);
        game.TapInWorld(game.House.ParkingTrans[1]);
        var card = game.House.CarInfoUI!;
        game.WaitUntil(() => card.Active);
        game.Wait(0.5);
        game.Tap(card.EquipBtn);
        Assert.Equal(2, game.Player.CurMode.RegionData.EquipCar);

        // Read anew, since the two cars have been paid for since the last reading.
        money = game.Money;
        game.Tap(card.SaleBtn);
        game.Tap(game.WaitForScreen<PopupSaleCar>().SaleBtn);
        game.Wait(0.5);
        // The effect is looked for half a second after the sale, while it still plays. The sums
        // are checked after another half second.
        Assert.Contains(game.Runtime.Scenes.All.SelectMany(scene => scene.FindAll<CarSaleEffect>()), e => e.Active);
        game.Wait(0.5);
        // The second car takes its 30 points with it, so 150 falls to 120. It was the car being
        // driven, and -1 shows that none is now, though the first car is still owned.
        Assert.Equal(
            (money + 130_000, 120, -1),
            (game.Money, game.Stage.Point.Value, game.Player.CurMode.RegionData.EquipCar)
        );
        Assert.Null(game.House.Cars[2]);
    }

    [Fact]
    public void Moving_house_replaces_the_old_house_points_and_a_full_garage_refuses_a_car()
    {
        using var game = TestGame.Start(Saves.FullStage(4));
        game.Stage.Money.Value = 40_000_000;
        // Without a house there is no parking at all, so even the first car is refused with money
        // to spare.
        Assert.Equal(Refusal.NoParking, HouseRequests.BuyCar(1));
        HouseRequests.BuyHouse(Cottage);
        HouseRequests.BuyCar(1);
        HouseRequests.BuyCar(2);
        // The cottage holds two cars, and both places are taken.
        Assert.Equal(Refusal.NoParking, HouseRequests.BuyCar(3));

        HouseRequests.BuyHouse(Villa);
        // The villa's 300 points take the place of the cottage's 100, while the cars keep their 20
        // and 30: 350 in all. Adding the houses up would give 450.
        Assert.Equal(300 + 20 + 30, game.Stage.Point.Value);
        Assert.Equal(Refusal.None, HouseRequests.BuyCar(3));
    }

    /// <summary>
    /// The package counts as bought in both cases and a shop row exists for either index. Only the
    /// index differs: 0 means that the house names no package and leaves 100 points, while 5 adds 7
    /// to them.
    /// </summary>
    [Theory]
    [InlineData(0, 100)]
    [InlineData(5, 107)]
    public void A_houses_package_adds_its_points_only_when_the_house_names_one(int package, int points)
    {
        using var game = TestGame.Start(Saves.FullStage(4));
        game.Tables.SetRows(new ShopSpecialData { idx = package, product_id = "house_pack" });
        game.Tables.SetRows(Tables.Get<HouseInfo>().Require(Cottage) with { product_idx = package, add_point = 7 });
        game.Player.BuyInappIds.Add("house_pack");
        game.Player.WorldmapData.BuildingList.Add(Cottage);

        Assert.Equal(points, game.Root.InGameSystem.CalculatePoint(game.Stage.StageIdx));
        // The phone works out a house's points by its own path, which has to agree with the
        // stage's total.
        Assert.Equal(points, Purrloft.Phone.RichPoints.OfHouse(Cottage));
    }

    [Fact]
    public void A_dealer_takes_a_share_off_houses_and_cars_and_their_prices_show_it_in_red_and_in_every_digit()
    {
        using var game = TestGame.Start(Saves.FullStage(4));
        // Prices with digits down to the tens show whether a caption is shortened. A share of 20
        // percent leaves 10,000,000 of 12,500,000 and 2,000,040 of 2,500,050.
        game.Tables.SetRows(Tables.Get<BuildingInfo>().Require(Villa) with { cost_value = 12_500_000 });
        game.Tables.SetRows(Tables.Get<CarInfo>().Require(3) with { cost_value = 2_500_050 });
        game.Player.WorldmapData.BuildingList.Add(Cottage);
        var red = Theme.Outlined(Config.GetTextColor("Default_Red"));

        (BigInteger, string, SKColor) HousePrice()
        {
            game.Root.UISystem.OpenUI<PopupHouseSale>(popup => popup.Set(Villa));
            var sale = game.WaitForScreen<PopupHouseSale>();
            // The list price stands beside the price asked, whether or not the dealer takes his share.
            Assert.Contains(sale.FindAll<Label>(), label => label.IsLive && label.Text == "List price 12,500,000");
            return (sale.PurchaseBtn.Price, sale.PurchaseBtn.Caption.Text, sale.PurchaseBtn.Caption.Color);
        }
        (BigInteger, string, SKColor) CarPrice()
        {
            game.Root.UISystem.OpenUI<PageCarMarket>(page => page.SetBuilding(CarLot, false));
            var button = game.WaitForScreen<PageCarMarket>().CarItems.Single(car => car.CarIdx == 3).BuyBtn;
            return (button.Price, button.Caption.Text, button.Caption.Color);
        }

        Assert.Equal((12_500_000, "12,500,000", Palette.White), HousePrice());
        Assert.Equal((2_500_050, "2,500,050", Palette.White), CarPrice());

        // The ability's row is set for level two, the level the dealer's card is given below, so
        // the 20 applies to him.
        game.Tables.SetRows(
            new SuperStaffLevelData
            {
                ability_idx = (int)AbilitySystem.AbilityType.WorldMapCarHouseExpenseDec,
                level = 2,
                ability_value = 20,
            }
        );
        var dealer = new SuperStaffCardData { StaffIdx = 3 };
        game.Player.SuperStaffData.Add(dealer);
        dealer.StaffLevel.Value = 2;

        Assert.Equal((10_000_000, "10,000,000", red), HousePrice());
        Assert.Equal((2_000_040, "2,000,040", red), CarPrice());
    }

    [Fact]
    public void A_first_car_pays_its_bonus_with_the_purchase_and_never_again()
    {
        using var game = TestGame.Start(Saves.FullStage(4));
        game.Stage.Money.Value = 3_000_000;
        HouseRequests.BuyHouse(Cottage);
        // Counted after the house is bought, so that only the cars can change the number.
        var gems = game.Gems;

        HouseRequests.BuyCar(1);
        Assert.Equal(gems + 5, game.Gems);
        // Selling the car and buying it again must not make it a first car once more.
        HouseRequests.SellCar(1);
        HouseRequests.BuyCar(1);
        Assert.Equal(gems + 5, game.Gems);
    }

    [Fact]
    public void Retired_cars_are_paid_back_once_and_their_points_are_not_taken_twice()
    {
        using var game = TestGame.Start(
            Saves
                .FullStage(4)
                .Then(g =>
                {
                    // Car 1 has an ordinary place, while car 3 stands at 150, a place that is paid
                    // back when the save is next loaded.
                    g.Player.WorldmapData.BuildingList.Add(Cottage);
                    g.Player.WorldmapData.CarData.Add(new() { Idx = 1, ParkingIdx = 1 });
                    g.Player.WorldmapData.CarData.Add(new() { Idx = 3, ParkingIdx = 150 });
                })
        );
        game.CloseWindowAndStartAgain();
        var popup = game.WaitForScreen<PopupParkingCompensation>();
        var (money, points) = (game.Money, game.Stage.Point.Value);
        // The house's 100 and the first car's 20. The retired car's points are already gone while
        // the pop-up waits, so taking the payment must leave this total as it is.
        Assert.Equal(100 + 20, points);

        game.Tap(popup.GetBtn);
        game.Wait(1);
        Assert.Equal((money + 600_000, points), (game.Money, game.Stage.Point.Value));

        game.CloseWindowAndStartAgain();
        game.Wait(3);
        // A pop-up that was never created counts as not shown.
        Assert.False(game.Root.UISystem.GetUI<PopupParkingCompensation>()?.IsShown ?? false);
        Assert.Equal(money + 600_000, game.Money);
    }

    [Fact]
    public void A_kill_right_after_the_retired_cars_are_paid_back_keeps_the_payment()
    {
        using var game = TestGame.Start(
            Saves
                .FullStage(4)
                .Then(g =>
                {
                    g.Player.WorldmapData.BuildingList.Add(Cottage);
                    g.Player.WorldmapData.CarData.Add(new() { Idx = 3, ParkingIdx = 150 });
                })
        );
        game.CloseWindowAndStartAgain();
        var popup = game.WaitForScreen<PopupParkingCompensation>();
        // The save without the retired car reaches the disk while the pop-up waits for the player.
        game.Player.Save(false);
        // Lets the save finish before the payment. The money is read only after the wait, so that
        // what came in meanwhile is not mistaken for the payment.
        game.Wait(31);
        var money = game.Money;

        game.Tap(popup.GetBtn);
        // Leaves a tenth of a second between the tap and the kill, so the payment has to be
        // written at once and not with some later save.
        game.Wait(0.1f);
        game.Kill();
        game.StartAgain();
        game.Wait(3);

        Assert.Equal(money + 600_000, game.Money);
    }

    [Fact]
    public void An_event_car_s_spot_beckons_until_looked_at_and_holds_the_car_once_won()
    {
        using var game = TestGame.Start(Saves.FullStage(4).Then(g => g.Player.WorldmapData.BuildingList.Add(Cottage)));
        game.VisitHouse(Cottage);
        var spot = game.House.SpecialParkingTrans.First();
        game.WaitUntil(() => spot.TouchInfoUI is { Active: true });
        Assert.True(spot.lockObj.Active);

        game.TapInWorld(spot.transform);
        game.WaitForScreen<PopupRewardInfo>();
        game.Root.UISystem.ClosePopupAll();

        Assert.False(spot.TouchInfoUI!.Active);
        // The look is recorded under the spot's own index, which is what keeps the sign from
        // beckoning again.
        Assert.Equal(1, game.Player.GetRecordValue(Config.RecordKeys.FirstSpecialDayCarInfo, spot.idx));

        game.Player.SetReward((int)Config.RewardType.Car, spot.idx, (int)Config.RegionType.Active, 1);
        game.VisitHouse(Cottage);
        // The visit builds the house again, so the spot has to be fetched anew; the old one would
        // still show the state before the win.
        spot = game.House.SpecialParkingTrans.First();
        Assert.False(spot.lockObj.Active);
        Assert.NotNull(game.House.Cars[spot.idx]);
        Assert.False(spot.TouchInfoUI?.Active ?? false);

        // Its card offers no sale, and closing it leaves the car where it stands.
        game.Wait(1);
        game.TapInWorld(spot.transform);
        var card = game.House.CarInfoUI!;
        game.WaitUntil(() => card.Active);
        Assert.Equal((spot.idx, false), (card.CarIdx, card.SaleBtn.Active));
        card.Hide();
        game.Wait(1);
        Assert.NotNull(game.House.Cars[spot.idx]);
    }
}
