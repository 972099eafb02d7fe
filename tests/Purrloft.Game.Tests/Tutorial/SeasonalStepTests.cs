/*
 * Runs single steps of the season's lessons in a live town and checks what they leave behind. Each
 * test starts from InTown, which returns a game already in the town with money to spend, and then
 * hands RunSteps a short script as text. The script ends in ClickAny, which waits for a tap, so
 * finding it as the current step shows that the step before it has ended.
 */
using Purrloft.Seasons;
using Purrloft.Seasons.Screens;
using Purrloft.Tutorial.Steps;

namespace Purrloft.Tests.Tutorial;

/// <summary>The steps of the season's lessons, in a town that runs.</summary>
public sealed class SeasonalStepTests
{
    private const int FirstWorkshop = 1101;
    private const int FirstProduct = 111;

    /// <summary>
    /// The caller owns the returned game and disposes it.
    /// </summary>
    private static TestGame InTown()
    {
        var game = TestGame.Start(arrange: game => game.RunSeasonNow());
        game.EnterTown();
        game.Hold(SeasonalDef.E_CurrencyType.Money, 1_000_000_000);
        return game;
    }

    [Fact]
    public void The_depot_closes_its_menu_sells_its_first_goods_sooner_and_keeps_its_own_pause_after_that_sale()
    {
        using var game = InTown();
        var depot = game.Town.DistributorData;
        // Read before the script runs, because the step writes 3 over this same value.
        var usual = depot.ProductSellingCoolTimeSec.Value;
        SeasonalHelper.IncreaseHasCurrency_PerMile(FirstProduct, 50_000);
        // Taken after the goods are added, so that a later count below it can come only from a
        // sale.
        var stock = SeasonalHelper.GetHasCurrencyValue_PerMile(FirstProduct);
        game.Root.UISystem.OpenUI<PopupDistributorMenu>(popup => popup.Init());
        var menu = game.WaitForScreen<PopupDistributorMenu>();

        var map = game.RunSteps("WaitDistributor TutorialDistributeTimeSec=3 WaitTimeSec=1", "ClickAny");
        Assert.Equal(3, depot.ProductSellingCoolTimeSec.Value);
        game.WaitUntil(() => !menu.Active, timeout: 1);
        // The two waits close in on the step's end: it still runs 2.8 seconds after the menu has
        // gone and is over by 3.1.
        game.Wait(2.8);
        Assert.IsType<TutorialEntityWaitDistributor>(map.curEntity);
        game.Wait(0.3);
        Assert.IsType<TutorialEntityClickAny>(map.curEntity);

        // The sale has to come within one usual pause, and by then the pause must be back at its
        // usual length.
        game.WaitUntil(() => SeasonalHelper.GetHasCurrencyValue_PerMile(FirstProduct) < stock, timeout: usual);
        Assert.Equal(usual, depot.ProductSellingCoolTimeSec.Value);
    }

    [Fact]
    public void The_town_s_workers_hide_for_a_lesson_and_come_back_each_in_a_puff()
    {
        using var game = InTown();
        // The order matters: the workshop is built, finished at once and seen to be open before a
        // worker is hired for it.
        game.Season.ReqConstructBuilding(FirstWorkshop);
        game.Season.ReqBuildingUpgradeImmediatelyComplete(FirstWorkshop);
        game.WaitUntil(() => game.Town.BuildingDataMap[FirstWorkshop].IsOpen.Value);
        game.Season.ReqBuildingHiredWorker(FirstWorkshop);
        // A function rather than a list, so that each check reads the employees of that moment.
        var workers = () =>
            game
                .Season.EmployeeSystem.EmployeeMap.Values.SelectMany(slots => slots)
                .OfType<Purrloft.Seasons.World.WorkshopEmployee>();
        // Assert.All passes on an empty sequence, so at least one worker must exist, and none may
        // still be loading, before the checks mean anything.
        game.WaitUntil(() => workers().Any() && game.Season.EmployeeSystem.AsyncLoadEmployeeCnt == 0);

        var map = game.RunSteps("SeasonalShowWorker", "ClickAny");
        Assert.IsType<TutorialEntityClickAny>(map.curEntity);
        Assert.All(workers(), worker => Assert.False(worker.CharRoot.Active));

        game.RunSteps("SeasonalShowWorker IsShow", "ClickAny");
        // Showing them may take a moment, unlike hiding, which is checked as soon as the steps
        // have run.
        game.Wait(0.2);
        Assert.All(workers(), worker => Assert.True(worker.CharRoot.Active));
    }
}
