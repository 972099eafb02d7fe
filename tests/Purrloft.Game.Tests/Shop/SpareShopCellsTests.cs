/*
 * Places single shop cells straight on the UI root of a started game, fills them from rows the
 * tests write themselves, and reads their labels back. WithRows supplies the currency, boost and
 * helper rows before play begins, and Place attaches a cell so that it can be initialised by row
 * index and tapped. The purchase, the advert gem pop-up and the special ability lines are checked
 * in the same way, against what the game's own tables and text helpers give.
 */
using Purrloft.Rewards.Screens;
using Purrloft.Shop.Screens;
using Purrloft.Shop.Screens.Cells;

namespace Purrloft.Tests.Shop;

/// <summary>The cells of the currency, boost and helper tables, which a screen may hold beside the catalogue's.</summary>
public sealed class SpareShopCellsTests
{
    private const string GemProduct = "purrloft_7002_gem_01";
    private const int Plant = 1;

    /// <summary>
    /// Rows go in through the arrange callback, and the indexes used there are the ones the tests
    /// pass to Init and Set: currency 1, boosts 1 and 2, helper 1. Changing a count, time or price
    /// here changes the texts expected below.
    /// </summary>
    private static TestGame WithRows(StartingState save) =>
        TestGame.Start(
            save,
            game =>
            {
                game.Tables.SetRows(
                    new ShopCurrencyData
                    {
                        idx = 1,
                        name = "str_shop_goods_name_7002",
                        type = (int)Config.RewardType.Currency,
                        type_idx = (int)Config.CurrencyID.Cash,
                        count = 120,
                        product_id = GemProduct,
                        icon = "DynamicShop_Gem_2",
                        double_chance_count = 2,
                    }
                );
                // The two boosts differ in type on purpose of the test that reads them: row 1 is
                // the money boost and is told as rent, row 2 is another type and is told in
                // minutes.
                game.Tables.SetRows(
                    new ShopBoostData
                    {
                        idx = 1,
                        name = "str_boost_title",
                        type = BoostOfferCell.MoneyBoost,
                        active_time = 3600,
                        price = 30,
                        icon = "DynamicShop_Money_2",
                    },
                    new ShopBoostData
                    {
                        idx = 2,
                        name = "str_boost_title",
                        type = 2,
                        active_time = 1800,
                        price = 20,
                        icon = "DynamicShop_Money_2",
                    }
                );
                game.Tables.SetRows(
                    new ShopHelperData
                    {
                        idx = 1,
                        reward_type = (int)Config.RewardType.Plant,
                        reward_idx = Plant,
                        img = "DynamicShop_Gem_2",
                        product_id = GemProduct,
                    }
                );
            }
        );

    /// <summary>
    /// A cell is not a screen, so it is added to the root by hand and given a moment there before
    /// use. It is returned so that a test can build, place and keep it in one statement.
    /// </summary>
    private static T Place<T>(TestGame game, T cell)
        where T : Widget
    {
        game.Root.UISystem.UIRootT.AddChild(cell);
        game.Wait(0.2);
        return cell;
    }

    [Fact]
    public void A_gem_product_shows_its_doubled_count_while_doubled_purchases_remain_and_passes_its_row_on()
    {
        using var game = WithRows(Saves.FirstTenant);
        var tapped = new List<int>();
        var cell = Place(game, new ItemShopCash { ClickAction = tapped.Add });

        cell.Init(1);
        // The row's count is 120, and its doubled form is 120 × 2 = 240.
        Assert.Equal(("120", "240"), (cell.CountText.Text, cell.PromotionCount.Text));
        Assert.Equal(Localize.Format("str_shop_gem_limit", 2), cell.LimitText.Text);
        Assert.All(cell.promotionObjs, shown => Assert.True(shown.Active));
        Assert.StartsWith("$", cell.BuyBtn.Caption.Text);

        // Two recorded purchases use up the row's double_chance_count of 2. The cell reads the
        // record when initialised, so Init runs again before the promotion is expected to be gone.
        game.Player.RecordCount[$"{Config.RecordCountKeys.BuyInAppCash}_{GemProduct}"] = 2;
        cell.Init(1);
        Assert.All(cell.promotionObjs, shown => Assert.False(shown.Active));

        game.Tap(cell.BuyBtn);
        Assert.Equal([1], tapped);
    }

    [Fact]
    public void A_money_boost_tells_the_rent_it_brings_and_another_its_minutes()
    {
        using var game = WithRows(Saves.FirstTenant);
        var money = Place(game, new ItemShopUpgrade());
        var minutes = Place(game, new ItemShopAdsTicket());

        money.Init(1);
        minutes.Init(2);

        // The expected rent depends on the save, so it is worked out here for the same 3600
        // seconds as row 1. The check that it is above zero keeps the comparison from passing on
        // an empty income.
        var hour = ProjectUtility.GetOfflineValue(Config.RegionType.Active, 3600);
        Assert.True(hour > 0);
        Assert.Equal(QvUtility.CalculateMoneyToString(hour), money.TimeText.Text);
        Assert.True(money.Active);
        // The 30 is 1800 s / 60, not a price; this row's own price is 20, checked next.
        Assert.Equal("30" + Localize.Text("str_time_minute"), minutes.TimeText.Text);
        Assert.Equal(20, (int)minutes.BuyBtn.Price);
    }

    [Fact]
    public void A_plant_helper_tells_its_plant_and_once_bought_hands_it_over_and_steps_aside()
    {
        using var game = WithRows(Saves.FirstTenant);
        var hidden = 0;
        var cell = Place(game, new ItemHelperGroup { HideCallback = () => hidden++ });

        cell.Set(1);
        var plant = game.Tables.GetTable<PlantInfo>().Require(Plant);
        Assert.Equal(Localize.Text(plant.name), cell.NameText.Text);
        // The ability is read at plant level 1, the level the cell advertises.
        Assert.Equal(
            ProjectUtility.GetAbilityValueString(
                plant.ability_idx,
                game.Tables.GetTable<PlantLevel>().Require(Plant, 1).ability_value
            ),
            cell.AbilityValue.Text
        );

        // The order matters: the tap starts the purchase, the confirmation completes it, and the
        // reward page marks the point after which the plant is looked for. The counter then shows
        // that the cell called back exactly once as it hid.
        game.Tap(cell.BuyBtn);
        game.ConfirmPurchase();
        game.WaitForScreen<PageReward>();

        Assert.NotNull(Purrloft.Plants.PlantSystem.GetPlant(Plant));
        Assert.False(cell.Active);
        Assert.Equal(1, hidden);
    }

    [Fact]
    public void The_advert_gem_pop_up_shows_what_its_row_gives()
    {
        using var game = WithRows(Saves.FirstTenant);
        game.Root.UISystem.OpenUI<PopupShopAdsGem>(popup => popup.Init(1));
        var popup = game.WaitForScreen<PopupShopAdsGem>();

        Assert.Equal(1, popup.ShopIdx);
        Assert.True(popup.Article.Active);
        Assert.Contains("120", popup.Article.FindAll<Label>().Select(label => label.Text));
    }

    [Fact]
    public void Every_special_ability_has_a_line_of_its_own()
    {
        using var game = TestGame.Start(Saves.FirstTenant);
        var line = Place(game, new ItemRapidAbility());
        // Special abilities are the enum values above 10000; Max is left out because it is not
        // given a line.
        var special = Enum.GetValues<Purrloft.Companies.AbilitySystem.AbilityType>()
            .Where(type => (int)type > 10000 && type != Purrloft.Companies.AbilitySystem.AbilityType.Max);

        foreach (var type in special)
        {
            line.SetAbility(3, (int)type, 1);
            // A text equal to its own key would mean the ability has no line written for it, so a
            // new enum value without one fails here.
            Assert.NotEqual($"str_name_special_ability{(int)type}", line.DescText.Text);
        }
        Assert.Equal(Localize.Format("str_lv", 3), line.LevelText.Text);

        line.SetNewAbility(true);
        Assert.Equal(Config.GetTextColor("Default_Green"), line.DescText.Color);
    }
}
