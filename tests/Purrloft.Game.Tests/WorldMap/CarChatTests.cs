/*
 * Follows a car from the market to the player's garage. Two cars are bought on the map, the second
 * one's chat is looked up in the phone, and its card is then opened at the house. A house comes
 * first, because a car needs a parking place.
 */
using Purrloft.Rewards.Screens;
using Purrloft.WorldMap;
using Purrloft.WorldMap.Screens;
using Purrloft.WorldMap.World;

namespace Purrloft.Tests.WorldMap;

public sealed class CarChatTests
{
    private const int Cottage = 20001;
    private const int CarLot = 30001;
    private const int SecondCar = 2;
    private const int SecondCarChatGroup = 8000;
    private const int SecondCarChat = 8002;

    [Fact]
    public void A_car_bought_in_the_market_opens_its_chat_and_its_card_closes_on_a_tap_beside_it()
    {
        using var game = TestGame.Start(Saves.FullStage(4));
        game.Stage.Money.Value = 3_000_000;
        HouseRequests.BuyHouse(Cottage);
        game.OpenWorldMap();
        game.Tap(game.TapBuilding(CarLot).StageMoveBtn);
        game.ListenToTheEnd();
        var market = game.WaitForScreen<PageCarMarket>();
        foreach (var car in market.CarItems.Take(SecondCar))
        {
            game.Tap(car.BuyBtn);
            game.TapThroughRewards<PageRewardCar>();
            game.ListenToTheEnd();
        }

        var chat = game.Player.PhoneData.ChatDatas[SecondCarChatGroup];
        // The chat may be running already or still wait behind another. The queue holds the number
        // within the group, so 8002 is looked for as 8002 % 1000 = 2.
        Assert.True(chat.CurChat == SecondCarChat || chat.WaitChatOrder.Contains(SecondCarChat % 1000));

        game.Tap(market.CarItems[1].OwnBtn);
        game.WaitUntil(() => InGameHouse.Current?.House?.Cars.Count > 0 && !game.Root.IsLoadingShown);
        game.TapInWorld(game.House.ParkingTrans[1]);
        var card = game.House.CarInfoUI!;
        game.WaitUntil(() => card.Active);
        game.Wait(1);
        Assert.True(game.CanTap(card.SaleBtn));

        game.TapOpenGround();
        game.WaitUntil(() => !card.Active);
    }
}
