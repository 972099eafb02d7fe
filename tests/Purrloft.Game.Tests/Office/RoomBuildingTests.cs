/*
 * Follows an unbuilt room from its locked sign to its opening: what the sign shows, how the price
 * is paid in money and power, and how the build ends by time or by gems. Most tests start from
 * ReadyToBuild, reach the popup through TapPrice and read the sign through SignOf. Prices, times
 * and power needs come from RoomOffer, so the checks hold no figures of their own.
 */
using Purrloft.Companies;
using Purrloft.Office;
using Purrloft.Office.Screens;

namespace Purrloft.Tests.Office;

public sealed class RoomBuildingTests
{
    private const int MeetingRoom = 301;

    [Fact]
    public void The_sign_over_an_unbuilt_room_follows_what_it_still_needs()
    {
        using var game = TestGame.Start();
        var room = game.Room(3);
        var sign = SignOf(room);
        Assert.True(sign.LockObj.Active);

        // Two needs are met in turn: opening the company swaps the lock for the level gauge, and
        // reaching the build level swaps the gauge for the price.
        game.Root.CompanySystem.OpenCompany(room.Row.need_office);
        Assert.Equal((false, true), (sign.LockObj.Active, sign.NeedLevelObj.Active));

        game.Player.Level.Value = room.Row.buildlevel;
        Assert.Equal((false, true), (sign.NeedLevelObj.Active, sign.OpenObj.Active));
    }

    [Fact]
    public void A_lock_that_waits_on_another_room_stops_naming_a_level_once_it_is_reached()
    {
        using var game = TestGame.Start();
        var room = game.Room(3);
        var sign = SignOf(room);
        var level = sign.LockObj.FindAll<Label>().Single();
        Assert.True(level.IsLive);

        game.Player.Level.Value = room.Row.buildlevel;
        game.Step();

        // The room it waits on is still missing, so the lock stays; only the label naming the
        // level goes.
        Assert.True(sign.LockObj.IsLive);
        Assert.False(level.IsLive);
    }

    [Fact]
    public void A_room_is_paid_for_once_and_opens_when_its_time_is_up_across_a_restart()
    {
        using var game = ReadyToBuild();
        // Money and power are noted before anything is changed; money is put back to this amount
        // before the real purchase.
        var (money, power, offer) = (game.Money, game.Stage.Power.Value, new RoomOffer(MeetingRoom));
        // One coin short is the nearest case that must be refused.
        game.Stage.Money.Value = offer.Price - 1;
        var popup = TapPrice(game);
        // Short of money, the price reads red over a button that stays bright, as the shop it leads to is a way on.
        Assert.Equal((Theme.Bad, false), (popup.NeedPriceText.Label.Color, popup.OpenBtn.LooksDisabled));
        game.Stage.Money.Value = offer.Price;
        Assert.Equal(Theme.Good, popup.NeedPriceText.Label.Color);
        game.Stage.Money.Value = offer.Price - 1;
        game.TapWhenReady(popup.OpenBtn);
        Assert.False(offer.IsBuilding);
        game.WaitForScreen<Purrloft.Shop.Screens.PopupShopInsufficient>();

        game.Root.UISystem.ClosePopupAll();
        game.Stage.Money.Value = money;
        // Closing all popups took the first one away, so the price is tapped again for a new one.
        popup = TapPrice(game);
        game.WaitUntil(() => game.CanTap(popup.OpenBtn));
        // Read again just before the tap, so that income earned during the waits does not blur the
        // amount paid.
        money = game.Money;
        game.Tap(popup.OpenBtn);
        Assert.Equal((money - offer.Price, power - offer.PowerNeeded), (game.Money, game.Stage.Power.Value));
        Assert.True(SignOf(game.Room(MeetingRoom)).TimeObj.Active);

        game.CloseWindowAndStartAgain();
        // The restart makes a new game state, so the room is looked up afresh; its sign must still
        // show the running time.
        var room = game.Room(MeetingRoom);
        Assert.Equal((true, false), (SignOf(room).TimeObj.Active, room.UnLockObj.Active));
        // One second beyond the build time puts the clock clearly past the end.
        game.FastForward(offer.Seconds + 1);
        Assert.Equal((true, false, false), (room.UnLockObj.Active, room.LockObj.Active, SignOf(room).Active));
    }

    [Fact]
    public void Gems_finish_a_build_at_once()
    {
        using var game = ReadyToBuild();
        // Starts the build by request, without the popup, as only the finish matters here.
        OfficeRequests.BuildRoom(MeetingRoom);
        var room = game.LookAtRoom(MeetingRoom);
        game.TapWhenReady(SignOf(room).SkipTimeBtn);
        var popup = WaitFor<PopupBuildFast>(game);
        // The gems are set to exactly the price, so the zero left at the end shows that the full
        // price was taken and no more.
        game.Player.Cash.Value = (int)popup.Btn.Price;

        game.TapWhenReady(popup.Btn);
        game.Wait(1);

        Assert.Equal((0, true, false), (game.Gems, room.IsOpened, popup.Active));
    }

    [Fact]
    public void Without_the_power_for_it_the_way_leads_to_the_power_room()
    {
        using var game = ReadyToBuild();
        var popup = TapPrice(game);
        // Power is emptied after the popup has opened, so the shortage has to be noticed at the
        // tap.
        game.Stage.Power.Value = 0;

        game.TapWhenReady(popup.OpenBtn);
        game.TapWhenReady(popup.GotoPowerRoomBtn);
        game.Wait(3);

        Assert.False(new RoomOffer(MeetingRoom).IsBuilding);
        // The camera must have come to rest within one unit of room 600, measured along X only.
        Assert.Equal(game.Room(600).WorldPosition.X, InGameOffice.Current?.MainCamera.Position.X ?? 0, tolerance: 1);
    }

    /// <summary>
    /// Opens the company that the meeting room waits on, so its sign can offer the price. The
    /// caller owns the game and disposes of it.
    /// </summary>
    private static TestGame ReadyToBuild()
    {
        var game = TestGame.Start(Saves.BareStage(1));
        game.Root.CompanySystem.OpenCompany(game.Room(MeetingRoom).Row.need_office);
        return game;
    }

    [Theory]
    [InlineData(1, 301, "Dynamic_Icon_Goods_GameMoney")]
    [InlineData(8, 10301, "Dynamic_Icon_Goods_GameMoney2")]
    [InlineData(11, 20301, "Dynamic_Icon_Goods_GameMoney3")]
    public void A_room_is_priced_in_the_coin_of_its_region(int stage, int office, string coin)
    {
        using var game = TestGame.Start(Saves.BareStage(stage));
        game.Root.CompanySystem.OpenCompany(game.Room(office).Row.need_office);

        var popup = TapPrice(game, office);

        // The sign and the popup each show the coin, and the two must agree.
        Assert.Equal((coin, coin), (SignOf(game.Room(office)).OpenBtn.IconSprite, popup.OpenBtn.IconSprite));
    }

    private static InGameOpenRoom SignOf(Room room) => Assert.IsType<InGameOpenRoom>(room.openRoomUI);

    /// <summary>
    /// Brings the room into view first, as the tap is made on its sign on the screen.
    /// </summary>
    private static PopupOfficeOpen TapPrice(TestGame game, int office = MeetingRoom)
    {
        game.TapWhenReady(SignOf(game.LookAtRoom(office)).OpenBtn);
        return WaitFor<PopupOfficeOpen>(game);
    }

    /// <summary>
    /// Gives the screen one second and then insists on it, so a popup that is slower or never opens
    /// fails here rather than at a later tap.
    /// </summary>
    private static T WaitFor<T>(TestGame game)
        where T : Purrloft.Interface.UIBase
    {
        game.Wait(1);
        return Assert.IsType<T>(game.Root.UISystem.GetUI<T>());
    }
}
