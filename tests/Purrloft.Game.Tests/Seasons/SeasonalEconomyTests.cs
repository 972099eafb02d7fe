/*
 * Checks how a season town earns: workshops make goods, the distributor sells them, and time away
 * is paid through a pop-up. InTown supplies money and gems, Build constructs and staffs a
 * workshop, and Stock and MoneyHeld are read before and after a step to measure its effect.
 * Because sales run by themselves, tests that compare exact amounts stop the sale or reset its
 * last time first.
 */
using Purrloft.Seasons;
using Purrloft.Seasons.Screens;
using static Purrloft.Seasons.SeasonalDef;

namespace Purrloft.Tests.Seasons;

public class SeasonalEconomyTests
{
    private const int FirstWorkshop = 1101;
    private const int SecondWorkshop = 1102;
    private const int FirstProduct = 111;
    private const int Plenty = 1_000_000_000;
    private const int Gems = 1000;

    private static TestGame InTown()
    {
        var game = TestGame.StartInTown(Plenty);
        game.Player.SetReward(Config.CurrencyID.Cash, Gems);
        return game;
    }

    /// <summary>
    /// Hires one worker per request, after Construct has waited for the building to open. Zero
    /// workers gives an open but idle workshop.
    /// </summary>
    private static SeasonalWorkshopData Build(TestGame game, int workshop, int workers = 1)
    {
        Construct(game, workshop);
        for (var i = 0; i < workers; i++)
            game.Season.ReqBuildingHiredWorker(workshop);
        return (SeasonalWorkshopData)game.Town.BuildingDataMap[workshop];
    }

    private static void Construct(TestGame game, int building)
    {
        game.Season.ReqConstructBuilding(building);
        game.Season.ReqBuildingUpgradeImmediatelyComplete(building);
        game.WaitUntil(() => game.Town.BuildingDataMap[building].IsOpen.Value);
    }

    /// <summary>
    /// Reads the current holding on each call, so two calls around a wait give the change.
    /// </summary>
    private static BigInteger Stock(int idx) => SeasonalHelper.GetHasCurrencyValue_PerMile(idx);

    private static BigInteger MoneyHeld => SeasonalHelper.GetHasCurrencyValue_PerMile(E_CurrencyType.Money);

    [Fact]
    public void A_staffed_workshop_makes_one_batch_a_cycle_and_a_long_frame_makes_only_one()
    {
        using var game = InTown();
        // With the sale off, production alone moves this stock.
        game.Season.ReqSetProductSelling(FirstProduct, false);
        var workshop = Build(game, FirstWorkshop);
        Assert.Equal(1, workshop.WorkerData.HiredWorkerCount.Value);

        var cycle = workshop.ProductionCoolTimeMs / 1000.0;
        var before = Stock(FirstProduct);
        game.Wait(cycle + 0.1);
        var batch = Stock(FirstProduct) - before;
        Assert.True(batch > 0);

        before = Stock(FirstProduct);
        // One frame lasting three cycles still yields a single batch; the missed cycles are not
        // made up.
        game.Step(3 * cycle);
        Assert.Equal(before + batch, Stock(FirstProduct));
    }

    [Fact]
    public void Goods_on_sale_turn_into_money_and_an_empty_stock_pauses_the_sale()
    {
        using var game = InTown();
        var product = game.Town.DistributorData.SaleProductsMap[FirstProduct];
        Assert.True(product.isSelling.Value);
        var interval = game.Town.DistributorData.ProductSellingCoolTimeSec.Value;

        // Nothing is in stock yet, so the first sale that comes due finds no goods and pauses.
        game.Wait(interval + 1);
        Assert.True(product.isPauseSelling.Value);

        SeasonalHelper.IncreaseHasCurrency_PerMile(FirstProduct, 50_000);
        var money = MoneyHeld;
        // New stock does not sell at once: half an interval later the money is unchanged, and the
        // sale comes once a full one has passed.
        game.Wait(interval / 2.0);
        Assert.Equal(money, MoneyHeld);
        game.Wait(interval / 2.0 + 1);
        Assert.True(MoneyHeld > money);
        Assert.True(Stock(FirstProduct) < 50_000);
    }

    [Fact]
    public void At_lunch_the_workshops_rest_and_make_nothing_until_work_resumes()
    {
        using var game = InTown();
        var workshop = Build(game, FirstWorkshop);
        // Sets the clock one second before lunch. The anchor stands for second 160 of the day,
        // hence the subtraction: for a lunch at 400 it lies 239 seconds back.
        game.Town.DayStartDateTime = game.Now.AddSeconds(-(SeasonalDaySystem.LAUNCH_START_TIME_SEC - 160 - 1));
        game.Season.DaySystem.SetTodayTimeInfo();
        game.Wait(2);
        Assert.Equal(E_WorkshopState.BreakTime, workshop.WorkshopState.Value);

        // Read once the break has begun, so a batch finished just before it is not counted.
        var stock = Stock(FirstProduct);
        game.Wait(workshop.ProductionCoolTimeMs / 1000.0 * 2);
        Assert.Equal(stock, Stock(FirstProduct));
    }

    [Fact]
    public void The_time_away_is_paid_once_by_the_pop_up_not_also_by_the_write_back()
    {
        using var game = InTown();
        Build(game, FirstWorkshop);
        SeasonalHelper.IncreaseHasCurrency_PerMile(FirstProduct, 30_000);
        game.LeaveTown();
        // Taken after leaving and before the return, so the difference is what the time away paid.
        var money = MoneyHeld;
        game.Town.LastLoginDateTime = game.Now.AddHours(-1);
        // The distributor is just back from a sale, so that none falls between the entry and the pop-up.
        foreach (var product in game.Town.DistributorData.SaleProductsMap.Values)
            product.lastSellingDataTime = game.Now;

        game.EnterTown();
        var popup = game.WaitForScreen<PopupSeasonalOffline>();
        var moneyIdx = SeasonalHelper.GetSeasonCurrencyIdx(E_CurrencyType.Money);
        var gain = popup.OfflineRewardMap_PerMile[moneyIdx];
        Assert.True(gain > 0);
        // The gain is already in the balance when the pop-up opens; the tap further down closes it
        // and must add nothing.
        Assert.Equal(money + gain, MoneyHeld);

        game.Wait(0.5);
        game.Tap(popup.RewardReceiveBtn);
        game.WaitUntil(() => !popup.Active);
        Assert.Equal(money + gain, MoneyHeld);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_time_away_is_kept_when_the_game_ends_before_its_pop_up_is_answered(bool closed)
    {
        using var game = InTown();
        Build(game, FirstWorkshop);
        SeasonalHelper.IncreaseHasCurrency_PerMile(FirstProduct, 30_000);
        game.LeaveTown();
        game.Town.LastLoginDateTime = game.Now.AddHours(-1);
        foreach (var product in game.Town.DistributorData.SaleProductsMap.Values)
            product.lastSellingDataTime = game.Now;
        var money = MoneyHeld;
        game.EnterTown();
        var gain = game.WaitForScreen<PopupSeasonalOffline>().OfflineRewardMap_PerMile[
            SeasonalHelper.GetSeasonCurrencyIdx(E_CurrencyType.Money)
        ];

        // Covers both a restart after closing the window and one without closing it. Neither
        // answers the pop-up, yet the gain must be in the balance afterwards.
        if (closed)
            game.CloseWindowAndStartAgain();
        else
            game.StartAgain();

        Assert.True(gain > 0);
        Assert.Equal(money + gain, MoneyHeld);
    }

    [Fact]
    public void Goods_used_up_as_inputs_while_away_are_not_sold_as_well()
    {
        using var game = InTown();
        // This workshop takes the first product as input, so the stock added next is wanted by
        // both production and the sale.
        Build(game, SecondWorkshop, workers: 2);
        SeasonalHelper.IncreaseHasCurrency_PerMile(FirstProduct, 60_000);

        var result = SeasonalFormulaHelper.CalcOfflineRevenue_PerMile(3600);

        var moneyIdx = SeasonalHelper.GetSeasonCurrencyIdx(E_CurrencyType.Money);
        // Some of the stock must be used and none of it overdrawn. The missing money entry below
        // shows that the same goods were not sold too.
        Assert.InRange(result.GetHasCurrencyValue_PerMile(FirstProduct), 0, 59_999);
        Assert.False(result.OfflineRevenue_PerMile.ContainsKey(moneyIdx));
    }

    [Fact]
    public void A_hired_worker_takes_the_free_place_no_more_than_the_workshop_holds_and_goes_home_when_fired()
    {
        using var game = InTown();
        var free = game.Town.FreeWorkerCount.Value;
        var workshop = Build(game, FirstWorkshop, workers: 0);
        var places = workshop.WorkerData.MaxWorkerCount.Value;

        // Runs once more than there are places, so the last request has to be refused.
        for (var i = 0; i <= places; i++)
            game.Season.ReqBuildingHiredWorker(FirstWorkshop);

        Assert.Equal(places, workshop.WorkerData.HiredWorkerCount.Value);
        Assert.Equal(free - places, game.Town.FreeWorkerCount.Value);
        // A lazy query, run again at each use, so the check after the firing sees the workers as
        // they are then.
        var hired = game.Town.WorkerDataMap.Values.Where(worker => worker.AssignedBuildingIdx == FirstWorkshop);
        Assert.Equal(Enumerable.Range(0, places), hired.Select(worker => worker.AssignedBuildingTransformIdx).Order());

        game.Season.ReqBuildingFiredWorker(FirstWorkshop);
        Assert.Equal(places - 1, workshop.WorkerData.HiredWorkerCount.Value);
        Assert.Equal(free - places + 1, game.Town.FreeWorkerCount.Value);
        // Firing frees the highest place, which keeps the remaining ones numbered from 0 without a
        // gap.
        Assert.DoesNotContain(hired, worker => worker.AssignedBuildingTransformIdx == places - 1);
    }

    [Fact]
    public void An_absence_while_the_pop_up_still_waits_is_added_to_it_not_lost()
    {
        using var game = InTown();
        Build(game, FirstWorkshop);
        SeasonalHelper.IncreaseHasCurrency_PerMile(FirstProduct, 300_000);
        game.LeaveTown();
        game.Town.LastLoginDateTime = game.Now.AddHours(-1);
        game.EnterTown();
        var popup = game.WaitForScreen<PopupSeasonalOffline>();
        var moneyIdx = SeasonalHelper.GetSeasonCurrencyIdx(E_CurrencyType.Money);
        var first = popup.OfflineRewardMap_PerMile[moneyIdx];

        // The same pop-up stays open through the second absence, and its total must grow instead
        // of starting over.
        game.LeaveMinimised(TimeSpan.FromMinutes(30));
        game.Wait(0.5);
        var both = popup.OfflineRewardMap_PerMile[moneyIdx];
        Assert.True(both > first);

        Assert.Equal(both, popup.PaidMap_PerMile[moneyIdx]);
        foreach (var product in game.Town.DistributorData.SaleProductsMap.Values)
            product.lastSellingDataTime = game.Now;
        var money = MoneyHeld;
        game.Tap(popup.MultipleRewardReceiveBtn);
        game.WaitUntil(() => popup.isRewarded);
        // One share is already paid, so the button adds the multiple less one: a multiple of 2
        // would add the total once more.
        Assert.Equal(money + both * (SeasonalTableHelper.OFFLINE_REWARD_AD_MULTIPLE - 1), MoneyHeld);
    }

    /// <summary>
    /// The price is (remaining / skipTime + 1) × skipCash in whole periods. 1,199 / 600 gives 1, so
    /// two steps cost 10; an exact 600 also counts as two, while 599 is one. A skipTime of 0 costs
    /// a single step instead of dividing by zero.
    /// </summary>
    [Theory]
    [InlineData(1199, 600, 5, 10)]
    [InlineData(600, 600, 5, 10)]
    [InlineData(599, 600, 5, 5)]
    [InlineData(1, 600, 5, 5)]
    [InlineData(3600, 0, 5, 5)]
    public void Finishing_now_costs_a_step_per_period_begun(int remaining, int skipTime, int skipCash, int price) =>
        Assert.Equal(price, SeasonalSystem.SkipPrice(remaining, skipTime, skipCash));
}
