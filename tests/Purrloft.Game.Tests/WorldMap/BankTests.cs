/*
 * Buys buildings on the world map and checks what they earn while the game runs, is minimised,
 * closed or killed. A bank adds its yield to its stored Value once per whole period and moves its
 * Time on by the same periods; collecting empties Value. Tests start from WithBank, let time pass,
 * then read the record through Owned.
 */
using Purrloft.Companies;
using Purrloft.WorldMap;

namespace Purrloft.Tests.WorldMap;

public class BankTests
{
    private const int Bank = InfraSystem.first_infra_building;
    private const int Period = 60;

    /// <summary>
    /// The purchase is checked during setup, so a refusal fails here and not later as a missing
    /// building.
    /// </summary>
    private static StartingState WithBank =>
        Saves.BareStage(3).Then(_ => Assert.Equal(Refusal.None, WorldRequests.BuyBuilding(Bank)));

    private static int Yield => Tables.Get<InfraInfo>().Require(Bank).value[0];

    [Theory]
    [InlineData(30, 0)]
    [InlineData(200, 3)]
    [InlineData(1_000_000, 60)]
    [InlineData(-5_000, 0)]
    public void An_absence_pays_its_whole_periods_up_to_the_cap(int away, int periods)
    {
        using var game = TestGame.Start(WithBank);
        // Empties the bank first, so that only the absence is counted. 200 seconds hold three
        // whole periods, a million stop at the cap of 60, and a clock set back pays nothing.
        game.Root.InfraSystem.GetBuildingRevenue(Bank);

        game.CloseWindowAndStartAgain(TimeSpan.FromSeconds(away));

        var bank = Owned(game);
        Assert.Equal(periods * Yield, bank.Value.Value);
        // A full bank has no next reward planned. Collecting must start it again, which the last
        // check shows with exactly one yield after one more period.
        Assert.Equal(bank.IsFull, bank.NextRewardTime == default);
        game.Root.InfraSystem.GetBuildingRevenue(Bank);
        game.FastForward(Period + 2);
        Assert.Equal(Yield, bank.Value.Value);
    }

    [Fact]
    public void No_span_is_paid_twice_after_a_pause_or_a_kill()
    {
        using var game = TestGame.Start(WithBank);
        game.CloseWindowAndStartAgain();
        var start = (Clock: game.Now, Owned(game).Time);

        game.LeaveMinimised(TimeSpan.FromSeconds(Period + 5));
        game.Wait(3);
        // Of some 68 seconds only one whole period is booked; the rest stays open for the next.
        Assert.Equal(start.Time + Period, Owned(game).Time);

        game.FastForward(3 * Period);
        game.Kill();
        game.StartAgain();
        // Time may not run ahead of the clock, as it would if a span were paid twice.
        Assert.InRange(Owned(game).Time - start.Time, 3 * Period, (game.Now - start.Clock).TotalSeconds);
    }

    [Fact]
    public void The_bonus_on_a_rich_bank_does_not_overflow()
    {
        using var game = TestGame.Start(WithBank);
        game.Tables.SetRows(Tables.Get<InfraInfo>().Require(Bank) with { value = [2_000_000_000] });
        game.Grant(AbilitySystem.AbilityType.AddInfraRevenue, 5000);

        game.LeaveMinimised(TimeSpan.FromSeconds(2 * Period));

        // Two periods of 2,000,000,000 make 4,000,000,000, and the bonus adds half again. Both
        // sums are beyond the range of an int.
        Assert.Equal(6_000_000_000, Owned(game).Value.Value);
    }

    [Fact]
    public void Collecting_all_at_the_limit_asks_first_and_survives_a_no()
    {
        using var game = TestGame.Start(WithBank);
        var banks = game.Root.InfraSystem;
        Assert.Equal(Refusal.None, WorldRequests.BuyBuilding(Bank + 1));
        game.FastForward(Period + 2);
        // One below the limit, so any revenue would pass it and the question must come up.
        game.Stage.Money.Value = game.Player.PhoneData.LimitMoney - 1;

        Assert.True(banks.GetBuildingRevenueAll());
        game.TapWhenReady(game.WaitForScreen<PopupMessageTwoButton>().NoBtn);
        game.Wait(1);
        Assert.True(banks.IsCollectPossible.Value);

        banks.GetBuildingRevenueAll();
        game.TapWhenReady(game.WaitForScreen<PopupMessageTwoButton>().YesBtn);
        Assert.All(game.Player.WorldmapData.BuildingData, bank => Assert.Equal(0, bank.Value.Value));
        Assert.False(banks.IsCollectPossible.Value);
    }

    [Fact]
    public void A_power_building_adds_each_levels_difference_until_its_last()
    {
        const int Windmill = 10005;
        using var game = TestGame.Start(Saves.BareStage(6));
        var (row, power, money) = (new BuildingOffer(Windmill), game.Stage.Power.Value, game.Money);
        var levels = Tables.Get<InfraInfo>().Require(Windmill);

        foreach (var total in levels.value)
        {
            Assert.Equal(Refusal.None, WorldRequests.BuyBuilding(Windmill));
            // The table holds running totals, so each purchase may add only the step from the
            // level before.
            Assert.Equal(power + total, game.Stage.Power.Value);
        }

        Assert.Equal(Refusal.AtTopLevel, WorldRequests.BuyBuilding(Windmill));
        // The first price comes from the offer and the others from the level table; the refused
        // purchase costs nothing.
        Assert.Equal(money - levels.cost.Aggregate(row.Row.cost_value, BigInteger.Add), game.Money);
    }

    /// <summary>
    /// Looked up anew at each call, so that a check after a restart reads the running game's
    /// record.
    /// </summary>
    private static BuildingData Owned(TestGame game) => game.Player.WorldmapData.BuildingData[0];
}
