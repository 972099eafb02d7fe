/*
 * Checks what the world map's building panel shows and does for the first infra building. Each
 * test starts a game from a save, edits table rows where it needs a special case, opens the map,
 * taps the building and reads the live buttons and labels of the panel that comes back. The edits
 * stand before the map opens, so that the panel is built from the changed rows.
 */
using Purrloft.Companies;
using Purrloft.WorldMap;
using Purrloft.WorldMap.World;

namespace Purrloft.Tests.WorldMap;

public class BuildingPanelTests
{
    private const int Bank = InfraSystem.first_infra_building;

    /// <summary>
    /// The first request buys the bank and the second raises it to level two. Both are asserted, so
    /// a refused purchase fails here and not later as a puzzling panel.
    /// </summary>
    private static StartingState BankAtLevelTwo =>
        Saves
            .BareStage(3)
            .Then(_ =>
            {
                Assert.Equal(Refusal.None, WorldRequests.BuyBuilding(Bank));
                Assert.Equal(Refusal.None, WorldRequests.BuyBuilding(Bank));
            });

    private static bool Shows(InGameWorldBuildingInfo panel, string text) =>
        panel.FindAll<Label>().Any(label => label.IsLive && label.Text == text);

    [Fact]
    public void An_upgrade_offers_its_keys_and_the_hud_spells_out_the_money_until_the_panel_closes()
    {
        using var game = TestGame.Start(BankAtLevelTwo);
        game.Unlock(Config.ContentsOpenType.manager);
        var infra = Tables.Get<InfraInfo>().Require(Bank);
        game.OpenWorldMap();
        var readOut = game.MapHud.CurrencyHud.MoneyRoot.ReadOut;
        Assert.False(readOut.IsLive);

        var panel = game.TapBuilding(Bank);

        // The bank stands at level two, and the price of its next step is the second entry of
        // cost, at index 1.
        Assert.Equal(ProjectUtility.GetThousandCommaText(infra.cost[1]), panel.BuyBtn.Caption.Text);
        Assert.True(Shows(panel, $"+{infra.reward_normal_key}"));
        Assert.True(readOut.IsLive);
        Assert.Equal(ProjectUtility.GetThousandCommaText(game.Money), readOut.Label.Text);

        panel.Hide();
        // The read-out stays for a time set in the tables, so the wait follows that value and adds
        // half a second of slack.
        game.Wait(Define.Value("worldmap_hud_money_change_time") + 0.5);
        Assert.False(readOut.IsLive);
    }

    [Fact]
    public void A_bank_at_its_top_level_offers_neither_a_price_nor_keys()
    {
        using var game = TestGame.Start(BankAtLevelTwo);
        game.Unlock(Config.ContentsOpenType.manager);
        var infra = Tables.Get<InfraInfo>().Require(Bank);
        // Two values left in the row make level two the top one, which the saved bank has already
        // reached.
        game.Tables.SetRows(infra with { value = infra.value[..2] });
        game.OpenWorldMap();

        var panel = game.TapBuilding(Bank);

        Assert.False(panel.BuyBtn.IsLive);
        Assert.False(Shows(panel, $"+{infra.reward_normal_key}"));
    }

    [Fact]
    public void A_building_that_asks_for_the_first_level_names_it()
    {
        using var game = TestGame.Start(Saves.BareStage(3));
        var bank = Tables.Get<BuildingInfo>().Require(Bank);
        game.Tables.SetRows(bank with { need_lv = 1 });
        game.OpenWorldMap();

        var panel = game.TapBuilding(Bank);

        Assert.True(Shows(panel, Localize.Format("str_world_need_level", 1)));
    }

    [Fact]
    public void A_building_given_away_is_raised_for_nothing_too()
    {
        using var game = TestGame.Start(Saves.BareStage(3));
        game.Tables.SetRows(Tables.Get<BuildingInfo>().Require(Bank) with { cost_value = 0 });
        // Taken before both taps: the first buys the building and the second raises it to level
        // two, and neither may change this sum.
        var money = game.Money;
        game.OpenWorldMap();
        var panel = game.TapBuilding(Bank);

        game.Tap(panel.BuyBtn);
        game.Wait(0.5);
        game.TapWhenReady(panel.BuyBtn);
        game.Wait(0.5);

        Assert.Equal((2, money), (game.Player.WorldmapData.RevenueOf(Bank)!.Level, game.Money));
    }
}
