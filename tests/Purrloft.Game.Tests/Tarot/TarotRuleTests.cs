/*
 * Checks the rules of TarotSystem by calling it directly, without opening its page: what a pick
 * costs, which rewards count as owned, which cards make up the normal deck, and what a card pays.
 * Each test starts a game from the first tenant's save. Changed defines and rows go in through the
 * arrange callback, while plants, packages and tickets are read or changed in the player's data
 * once the game runs.
 */
using Purrloft.Tarot;

namespace Purrloft.Tests.Tarot;

/// <summary>The tarot's prices, deck and ownership, worked out by hand for small cases.</summary>
public sealed class TarotRuleTests
{
    /// <summary>A card of the special deck whose plant grows to a top level: plant 7, whose last level is 10.</summary>
    private const int TopGrowingPlantCard = 1008;
    private const int TopGrowingPlant = 7;
    private const int PlantCard = 1007;
    /// <summary>
    /// The plant that card 1007 gives. A single one in the garden makes the card owned, whatever
    /// its level.
    /// </summary>
    private const int Plant = 4;

    private const int TicketPackage = 1951;

    private static TarotSystem Tarot(TestGame game) => game.Root.TarotSystem;

    [Fact]
    public void A_pick_costs_the_first_price_before_any_pick_then_the_second_and_the_third_from_the_second_pick_on()
    {
        using var game = TestGame.Start(
            Saves.FirstTenant,
            arrange: game =>
            {
                // Three different prices, so that reading the wrong define gives a wrong result.
                game.Tables.SetDefine("tarot_gamestart_need_gem_count", 7);
                game.Tables.SetDefine("tarot_second_gameplay_need_gem_count", 13);
                game.Tables.SetDefine("tarot_third_gameplay_need_gem_count", 29);
            }
        );
        (int Picks, int Price)[] cases = [(-1, 7), (0, 7), (1, 13), (2, 29), (5, 29)];

        // The argument counts the picks already made: -1 and 0 give 7, 1 gives 13, and 2 and 5
        // both give 29.
        foreach (var (picks, price) in cases)
            Assert.Equal(price, Tarot(game).GetGemCount(picks));
    }

    /// <summary>
    /// Level and copies together must reach the last level, 10: 3 + 6 falls one short, while 3 + 7,
    /// 9 + 1 and 10 + 0 suffice.
    /// </summary>
    [Theory]
    [InlineData(0, 0, false)]
    [InlineData(3, 0, false)]
    [InlineData(3, 6, false)]
    [InlineData(3, 7, true)]
    [InlineData(9, 1, true)]
    [InlineData(10, 0, true)]
    public void A_plant_that_grows_to_the_top_is_owned_once_its_level_and_copies_reach_the_top(
        int level,
        int copies,
        bool owned
    )
    {
        using var game = TestGame.Start(Saves.FirstTenant);
        // Level 0 stands for a plant that is not in the garden, so no entry is added.
        if (level > 0)
            game.Player.PlantData.Add(new PlantData(TopGrowingPlant, level) { Count = copies });

        Assert.Equal(owned, Tarot(game).CheckOwnReward(TopGrowingPlantCard));
    }

    [Fact]
    public void Any_other_plant_is_owned_as_soon_as_it_stands_in_the_garden()
    {
        using var game = TestGame.Start(Saves.FirstTenant);
        Assert.False(Tarot(game).CheckOwnReward(PlantCard));

        game.Player.PlantData.Add(new PlantData(Plant));

        Assert.True(Tarot(game).CheckOwnReward(PlantCard));
        // An index like -5 is answered with false and not with an exception.
        Assert.False(Tarot(game).CheckOwnReward(-5));
    }

    [Fact]
    public void A_card_tied_to_a_package_joins_the_deck_while_the_package_is_bought_or_over_and_leaves_it_otherwise()
    {
        using var game = TestGame.Start(
            Saves.FirstTenant,
            arrange: game =>
                game.Tables.SetRows(
                    game.Tables.GetTable<TarotRewardInfo>().Require(1) with
                    {
                        idx = 15,
                        shop_package_idx = TicketPackage,
                    }
                )
        );
        var tarot = Tarot(game);
        var shop = game.Player.ShopData;
        // Clears both traces of the package, so that the first check starts with it neither bought
        // nor over.
        shop.Packages.RemoveAll(package => package.PackageIdx == TicketPackage);
        shop.ExpirePackage.Remove(TicketPackage);

        // SetRewardList rebuilds the deck from the shop data, so it is called again after each
        // change below.
        tarot.SetRewardList();
        Assert.DoesNotContain(15, tarot.NormalRewardList);

        var bought = new PackageData(TicketPackage, 0, buyCount: 1);
        shop.Packages.Add(bought);
        tarot.SetRewardList();
        Assert.Contains(15, tarot.NormalRewardList);

        // The entry stays in Packages, but with a count of 0 it no longer counts as bought.
        bought.BuyCount = 0;
        tarot.SetRewardList();
        Assert.DoesNotContain(15, tarot.NormalRewardList);

        shop.ExpirePackage.Add(TicketPackage);
        tarot.SetRewardList();
        // Single also shows that rebuilding the deck does not pile up copies of the card.
        Assert.Single(tarot.NormalRewardList, card => card == 15);
    }

    [Fact]
    public void Only_special_cards_above_one_thousand_are_kept_as_won()
    {
        // Card 8 is copied to index 1000, right on the limit, to show that 1000 itself is not
        // recorded while 1003 is, and once even when won twice.
        using var game = TestGame.Start(
            Saves.FirstTenant,
            arrange: game => game.Tables.SetRows(game.Tables.GetTable<TarotRewardInfo>().Require(8) with { idx = 1000 })
        );
        var won = game.Player.TarotData.TarotRewardList;

        Tarot(game).SetCardReward(1000);
        Tarot(game).SetCardReward(1003);
        Tarot(game).SetCardReward(1003);

        Assert.Equal([1003], won);
    }

    [Fact]
    public void A_picked_card_pays_seconds_of_rent_in_money_and_its_count_in_gems_and_tickets()
    {
        using var game = TestGame.Start(Saves.FirstTenant);
        var tarot = Tarot(game);
        // Card 1 pays 300 seconds of the rent paid every period; card 8 ten gems; card 11 a basic ticket.
        var rent = game.Root.RentalFeeSystem.GetRegionRentalFee(game.Player.CurMode.ActiveRegion);
        // Without rent the money check below would compare a balance with itself.
        Assert.True(rent > 0);
        var money = game.Money;
        tarot.SetCardReward(1);
        // The rent of a period is first divided down to one second and then multiplied by 300;
        // with whole numbers this order decides what is rounded away.
        Assert.Equal(money + rent / Define.Value("get_money_time") * 300, game.Money);

        var gems = game.Gems;
        tarot.SetCardReward(8);
        Assert.Equal(gems + 10, game.Gems);

        var tickets = game.Player.TarotData.TarotBasicTicket.Value;
        tarot.SetCardReward(11);
        Assert.Equal(tickets + 1, game.Player.TarotData.TarotBasicTicket.Value);
        Assert.Empty(game.Player.TarotData.TarotRewardList);
    }
}
