/*
 * Tests the purchases that go through the store and not the stage's money. One path starts at a
 * building's panel, another at the mission banner, which takes the player to the map, and the last
 * at the house sale. ConfirmPurchase completes the store's sheet, after which ownership, points
 * and an unchanged balance are checked. Zone four needs a player level, so ReadyForZoneFour runs
 * first wherever it is used.
 */
using Purrloft.Missions.Screens;
using Purrloft.WorldMap;
using Purrloft.WorldMap.Screens;
using Purrloft.WorldMap.World;

namespace Purrloft.Tests.WorldMap;

/// <summary>The store's way past saving: a later zone's building opened at once, and a house bought with more points.</summary>
public sealed class OpenNowTests
{
    private const int ZoneFourBuilding = 4;

    /// <summary>
    /// Raises the level to the zone's gate but never lowers it: a save already past the gate keeps
    /// its own level.
    /// </summary>
    private static void ReadyForZoneFour(TestGame game) =>
        game.Player.Level.Value = Math.Max(game.Player.Level.Value, Tables.Get<ZoneInfo>().Require(4).need_lv);

    /// <summary>
    /// Waits a second and closes open pop-ups first, so that nothing from the start of the game
    /// lies over the screen asked for.
    /// </summary>
    private static T Open<T>(TestGame game, Action<T>? fill = null)
        where T : UIBase, new()
    {
        game.Wait(1);
        game.Root.UISystem.ClosePopupAll();
        game.Root.UISystem.OpenUI<T>(fill);
        return game.WaitForScreen<T>();
    }

    [Fact]
    public void A_later_zone_s_building_is_bought_through_the_store_without_money_and_never_twice()
    {
        using var game = TestGame.Start(Saves.FullStage(3));
        ReadyForZoneFour(game);
        game.Player.WorldmapData.ZoneList.Add(4);
        game.OpenWorldMap();
        var panel = game.TapBuilding(ZoneFourBuilding);
        Assert.True(panel.IAPBtn.Active);
        Assert.Equal("$4.99", panel.IAPBtn.Caption.Text);
        var money = game.Money;

        game.Tap(panel.IAPBtn);
        game.ConfirmPurchase();
        game.Wait(2);

        Assert.Contains(ZoneFourBuilding, game.Player.WorldmapData.BuildingList);
        Assert.Equal(money, game.Money);
        Assert.Contains("purrloft_open_now_zone_4", game.Player.BuyInappIds);
        Assert.False(panel.IAPBtn.Active);
        Assert.True(panel.StageMoveBtn.Active);

        // The callback throws, so a second sale fails the test by itself. The missing sheet shows
        // that the store was not even asked.
        WorldRequests.BuyOpenNow(ZoneFourBuilding, () => throw new TestFailure("An owned building was sold again."));
        Assert.Null(game.StoreSheet);
    }

    /// <summary>
    /// Stage 2 stands for the range that has an offer, 1 and 6 for the stages on either side of it.
    /// A level of 500 is set for all three, so that the stage decides.
    /// </summary>
    [Theory]
    [InlineData(2, true)]
    [InlineData(1, false)]
    [InlineData(6, false)]
    public void The_missions_offer_the_next_stage_s_building_on_stages_two_to_five(int stage, bool offered)
    {
        using var game = TestGame.Start(Saves.FullStage(stage));
        game.Player.Level.Value = 500;

        var popup = Open<PopupMission>(game);

        Assert.Equal(offered, popup.OpenNowBanner.Active);
    }

    [Fact]
    public void The_mission_banner_leads_to_the_zone_where_its_building_is_sold()
    {
        using var game = TestGame.Start(Saves.FullStage(3));
        ReadyForZoneFour(game);
        var popup = Open<PopupMission>(game);

        game.Tap(popup.OpenNowBanner.BuyBtn);
        game.WaitUntil(() => InGameWorldmap.Current?.Region?.InfoPopup is { Active: true, IsHide: false });

        // The zone was not in the save's list here, so the banner's tap has opened it on the way
        // to the panel.
        Assert.Contains(4, game.Player.WorldmapData.ZoneList);
        Assert.Equal(ZoneFourBuilding, game.Map.InfoPopup!.BuildingIdx);
        Assert.True(game.Map.InfoPopup.IAPBtn.Active);
    }

    [Fact]
    public void The_mission_banner_calls_out_the_building_of_an_open_zone_before_its_panel_opens()
    {
        using var game = TestGame.Start(Saves.FullStage(3));
        ReadyForZoneFour(game);
        game.Player.WorldmapData.ZoneList.Add(4);
        var popup = Open<PopupMission>(game);

        game.Tap(popup.OpenNowBanner.BuyBtn);
        // The order matters: the sign has to exist and reach its open state within a second, and
        // only then is the panel waited for.
        game.WaitUntil(() => InGameWorldmap.Current?.Region?.GetBuilding(ZoneFourBuilding)?.Sign is not null);
        game.WaitUntil(() => game.SignOf(ZoneFourBuilding).InOpenState, timeout: 1);

        game.WaitUntil(() => game.Map.InfoPopup is { Active: true, IsHide: false });
        Assert.Equal(ZoneFourBuilding, game.Map.InfoPopup!.BuildingIdx);
    }

    [Fact]
    public void A_house_bought_through_its_package_gives_its_extra_points_and_costs_no_money()
    {
        using var game = TestGame.Start(Saves.FullStage(4));
        var points = game.Stage.Point.Value;
        var money = game.Money;
        var popup = Open<PopupHouseSale>(game, sale => sale.Set(20002));
        Assert.True(popup.IAPBuyBtn.Active);

        game.Tap(popup.IAPBuyBtn);
        game.ConfirmPurchase();

        Assert.Contains(20002, game.Player.WorldmapData.BuildingList);
        // The villa's own 300 points and 100 more for buying it through the package.
        Assert.Equal(points + 300 + 100, game.Stage.Point.Value);
        Assert.Equal(money, game.Money);
        Assert.True(popup.PurchaseCompleteObj.Active);
    }
}
