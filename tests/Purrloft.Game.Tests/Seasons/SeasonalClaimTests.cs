/*
 * Claims single steps of the milestone track and compares what is paid with what the reward page
 * shows. Each test runs a season, enters the town, reaches the step it needs and reads its table
 * row, sometimes replacing it with another kind of reward. Balances and expected yields are taken
 * before the claim, because the claim changes them. Values in the seasonal rows are per mile, so a
 * step that pays time is divided by MILE_FACTOR to get seconds.
 */
using Purrloft.Rewards.Screens;
using Purrloft.Seasons;
using Purrloft.Seasons.Screens;
using static Purrloft.Seasons.SeasonalDef;

namespace Purrloft.Tests.Seasons;

public class SeasonalClaimTests
{
    /// <summary>The first theme's second step pays a random skill book, a currency of the town.</summary>
    private const int BookStep = 2;

    /// <summary>The first theme's fourth step pays seconds of the town's selling.</summary>
    private const int MoneyStep = 4;

    [Fact]
    public void A_step_that_pays_company_experience_is_in_the_save_though_the_window_closes_before_its_page()
    {
        using var game = TestGame.Start(Saves.FirstTenant, arrange: game => game.RunSeasonNow());
        game.SawStatueOffer();
        game.EnterTown();
        game.ReachMilestones(MoneyStep);
        var step = game.Town.MilestoneData.RewardTableIdxList[MoneyStep - 1];
        var money = SeasonalTableHelper.GetSeasonalRewardTable(step)!;
        // The replacement keeps the row's key, so the step that was reached now pays an hour's
        // worth of company experience.
        game.Tables.ReplaceRows(
            money with
            {
                reward_type = [(int)Config.RewardType.CompanyExp],
                reward_idx = [-1],
                reward_region = [(int)Config.RegionType.Max],
                reward_value = [3600],
            }
        );
        var exp = ProjectUtility.GetOfflineExpValue((int)Config.RegionType.Max, 3600);
        // The check further down forgives one point, which would mean little if the reward itself
        // were tiny.
        Assert.True(exp > 100);
        var before = TenantsExp(game);

        game.Season.ReqMilestoneRewardClaim(step);
        // The window closes without waiting for the reward page, so experience found after the
        // restart can have come just from the save.
        game.CloseWindowAndStartAgain();

        // A shortfall of one point passes, while a reward missing from the save fails by more than
        // a hundred.
        Assert.True(TenantsExp(game) - before >= exp - 1, $"{TenantsExp(game) - before} of {exp} is in the save");
        Assert.Contains(step, game.Town.MilestoneData.ReceivedRewardIdxList);
    }

    /// <summary>
    /// Experience is summed over the tenants of region 1, so the test need not know which of them
    /// receives it.
    /// </summary>
    private static BigInteger TenantsExp(TestGame game) =>
        game
            .Player.mainData.RegionDatas[1]
            .StageData.Tenants()
            .Aggregate(BigInteger.Zero, (sum, tenant) => sum + tenant.Company.Exp);

    [Fact]
    public void A_step_that_pays_a_random_skill_book_shows_the_book_that_was_drawn_on_the_reward_page()
    {
        using var game = TestGame.Start(arrange: game => game.RunSeasonNow());
        game.SawStatueOffer();
        game.EnterTown();
        game.ReachMilestones(BookStep);
        var step = game.Town.MilestoneData.RewardTableIdxList[BookStep - 1];
        var row = SeasonalTableHelper.GetSeasonalRewardTable(step)!;
        Assert.Equal((int)E_CurrencyType.SkillBook_Random, row.reward_type[0]);
        // The random entry is left out, which leaves the kinds of book that a draw can give.
        var kinds = SeasonalHelper.GetSkillBookTypes(includeRandom: false);
        // The drawn kind is unknown beforehand, so each balance is noted and the one that rises
        // tells which book it was.
        var before = kinds.ToDictionary(kind => kind, kind => SeasonalHelper.GetHasCurrencyValue_PerMile(kind));

        game.Season.ReqMilestoneRewardClaim(step);
        var page = game.WaitForScreen<PageReward>();
        // The name, picture and count are read once the stand has revealed the reward.
        game.WaitUntil(() => page.Stand.IsRevealed);

        var drawn = Assert.Single(kinds, kind => SeasonalHelper.GetHasCurrencyValue_PerMile(kind) > before[kind]);
        // Row value and balance are both per mile, so they add up without a conversion.
        Assert.Equal(before[drawn] + row.reward_value[0], SeasonalHelper.GetHasCurrencyValue_PerMile(drawn));
        var book = SeasonalTableHelper.GetSeasonalCurrencyData(SeasonalHelper.GetSeasonCurrencyIdx(drawn))!;
        Assert.Equal(book.icon, page.Stand.RewardImg.Sprite);
        Assert.Equal(Localize.Text(book.name), page.Stand.RewardName.Text);
        Assert.Equal(QvUtility.CalculateMoneyToString_PerMile(row.reward_value[0]), page.Stand.Count.Text);
    }

    [Fact]
    public void A_step_that_pays_seconds_of_selling_shows_that_time_on_the_track_and_pays_what_it_yields()
    {
        using var game = TestGame.Start(arrange: game => game.RunSeasonNow());
        game.SawStatueOffer();
        game.EnterTown();
        var product = game.Town.DistributorData.SaleProductsMap.Values.First(product => product.isSelling.Value);
        // The workshop of a product on sale is opened so that the town has an income. Without one
        // the selling time could be worth nothing, which the check on worth guards against.
        SeasonalHelper.FindProductionWorkshop(product.productIdx)!.SetOpen();
        game.ReachMilestones(MoneyStep);
        var step = game.Town.MilestoneData.RewardTableIdxList[MoneyStep - 1];
        var row = SeasonalTableHelper.GetSeasonalRewardTable(step)!;
        Assert.Equal((int)E_CurrencyType.Money, row.reward_type[0]);
        var seconds = row.reward_value[0] / SeasonalHelper.MILE_FACTOR;
        // The yield is worked out before the claim, from the same state of the town that the claim
        // will find.
        var worth = SeasonalFormulaHelper.CalcBonusRewardMoneyRevenue_PerMile(seconds);
        Assert.True(worth > 0);

        game.Root.UISystem.OpenUI<PageMilestone>(page => page.Init());
        var track = game.WaitForScreen<PageMilestone>().MilestoneProgressList;
        // 540 under the coin read as 540 coins, where the step pays nine minutes of selling.
        Assert.Equal(
            ProjectUtility.GetTimeStringFormattingShort(seconds),
            track.MilestoneRewardSlotList[MoneyStep - 1].Reward.Article.Count.Text
        );
        // The first step's slot coins are counted in coins, as before.
        var coins = SeasonalTableHelper.GetSeasonalRewardTable(game.Town.MilestoneData.RewardTableIdxList[0])!;
        Assert.Equal(
            QvUtility.CalculateMoneyToString_PerMile(coins.reward_value[0]),
            track.MilestoneRewardSlotList[0].Reward.Article.Count.Text
        );

        var money = SeasonalHelper.GetHasCurrencyValue_PerMile(E_CurrencyType.Money);
        game.Season.ReqMilestoneRewardClaim(step);
        var page = game.WaitForScreen<PageReward>();
        game.WaitUntil(() => page.Stand.IsRevealed);
        // The track shows the time, but the page shows the money it came to, which must equal what
        // is added to the balance.
        Assert.Equal(QvUtility.CalculateMoneyToString_PerMile(worth), page.Stand.Count.Text);
        Assert.Equal(money + worth, SeasonalHelper.GetHasCurrencyValue_PerMile(E_CurrencyType.Money));
    }

    [Fact]
    public void A_step_that_pays_the_towns_manager_experience_is_claimed_without_an_office_contract()
    {
        using var game = TestGame.Start(arrange: game => game.RunSeasonNow());
        game.SawStatueOffer();
        game.EnterTown();
        var product = game.Town.DistributorData.SaleProductsMap.Values.First(product => product.isSelling.Value);
        SeasonalHelper.FindProductionWorkshop(product.productIdx)!.SetOpen();
        game.ReachMilestones(MoneyStep);
        var step = game.Town.MilestoneData.RewardTableIdxList[MoneyStep - 1];
        var money = SeasonalTableHelper.GetSeasonalRewardTable(step)!;
        // The same seconds of the town's income, paid as its manager experience.
        var managerExp = SeasonalHelper.GetSeasonCurrencyIdx(E_CurrencyType.ManagerExp);
        // The value is left alone, so the seconds are the same and only the currency they are
        // turned into differs.
        game.Tables.ReplaceRows(
            money with
            {
                reward_type = [(int)E_CurrencyType.ManagerExp],
                reward_idx = [managerExp],
            }
        );
        // This is the precondition of the test: the office cannot take company experience now, and
        // that must not hold back the town's own manager experience.
        Assert.False(game.Root.CompanySystem.CheckCompanyExpRewardEnable((int)Config.RegionType.Max));
        var seconds = money.reward_value[0] / SeasonalHelper.MILE_FACTOR;
        var worth = SeasonalFormulaHelper.CalcBonusRewardManagerExpRevenue_PerMile(seconds);
        var before = SeasonalHelper.GetHasCurrencyValue_PerMile(E_CurrencyType.ManagerExp);

        // The claim goes through MilestoneClaim, not straight to the season system as in the other
        // tests, so its own checks are covered too.
        MilestoneClaim.Claim(step);

        Assert.Contains(step, game.Town.MilestoneData.ReceivedRewardIdxList);
        var page = game.WaitForScreen<PageReward>();
        // Manager experience belongs on the ordinary reward page, so the page for experience must
        // not have opened.
        Assert.Null(game.Root.UISystem.GetUI<PageRewardExp>());
        game.WaitUntil(() => page.Stand.IsRevealed);
        Assert.Equal(before + worth, SeasonalHelper.GetHasCurrencyValue_PerMile(E_CurrencyType.ManagerExp));
    }
}
