/*
 * Checks how time away turns into waiting offline time and reward. A test goes through Start,
 * which fixes the minimum at 60 seconds and the cap at 7200, then leaves by minimising, closing or
 * killing the game, and reads the result through Offline. The first tests cover the arithmetic of
 * one absence. The later ones restart the game, with kills and shifted clocks, to show that the
 * same stretch of time is not paid twice or lost.
 */
using Purrloft.Companies;

namespace Purrloft.Tests.Core;

public sealed class OfflineEarningsTests
{
    /// <summary>
    /// With nothing waiting, 59 seconds fall short of the minimum and add nothing. With 6000
    /// waiting, 3600 more would make 9600, so the cap cuts it to 7200, while a 30-second pause
    /// leaves the 6000 as it was.
    /// </summary>
    [Theory]
    [InlineData(0, 59, 0)]
    [InlineData(0, 1800, 1800)]
    [InlineData(6000, 3600, 7200)]
    [InlineData(6000, 30, 6000)]
    [InlineData(7200, 100_000, 7200)]
    public void A_pause_counts_from_the_minimum_and_up_to_the_cap(int waiting, int away, int expected)
    {
        using var game = Start();
        Offline(game).TotalOfflineTime = waiting;

        game.LeaveMinimised(TimeSpan.FromSeconds(away));

        Assert.Equal(expected, Offline(game).TotalOfflineTime);
    }

    /// <summary>
    /// The ability adds its seconds to the 7200 cap, giving 7800, and the doubled product adds
    /// another 7200, giving 14400 or, with the ability, 15000. The unlimited product lifts the cap:
    /// 6000 + 100,000 = 106,000.
    /// </summary>
    [Theory]
    [InlineData(600, false, false, 7800)]
    [InlineData(0, false, true, 14400)]
    [InlineData(600, false, true, 15000)]
    [InlineData(600, true, false, 106000)]
    public void The_offline_ability_and_the_longer_absence_products_raise_the_cap(
        int ability,
        bool unlimited,
        bool doubled,
        int expected
    )
    {
        using var game = Start();
        game.Grant(AbilitySystem.AbilityType.OfflineTime, ability);
        (game.Root.ShopSystem.InMaxOfflineAdd, game.Root.ShopSystem.InMaxOfflineAddNew) = (unlimited, doubled);
        Offline(game).TotalOfflineTime = 6000;

        game.LeaveMinimised(TimeSpan.FromSeconds(100_000));

        Assert.Equal(expected, Offline(game).TotalOfflineTime);
    }

    [Fact]
    public void An_hour_away_at_twenty_a_ten_seconds_waits_as_half_of_what_it_earned()
    {
        using var game = Start();
        Assert.Equal(20, game.Root.RentalFeeSystem.GetRegionRentalFee(1));

        game.LeaveMinimised(TimeSpan.FromHours(1));

        // 2 a second for 3600 seconds, halved by the correction.
        Assert.Equal(3600, Offline(game).TotalOfflineReward);
    }

    [Fact]
    public void Time_played_is_never_paid_as_absence_after_a_kill()
    {
        using var game = Start();
        game.FastForward(600);
        game.Player.Save(true);

        game.Kill();
        game.StartAgain();

        Assert.Equal(0, Offline(game).TotalOfflineTime);
    }

    [Fact]
    public void An_absence_is_paid_once_however_the_next_run_ends()
    {
        using var game = Start();
        game.CloseWindowAndStartAgain(away: TimeSpan.FromSeconds(1000));
        game.Kill();
        game.StartAgain();
        game.CloseWindowAndStartAgain();

        // Paying the absence again on a later start would give about 2000. The 15 seconds of slack
        // leave room for the restarts themselves.
        Assert.InRange(Offline(game).TotalOfflineTime, 1000, 1015);
    }

    [Fact]
    public void Closing_a_minimised_window_keeps_the_time_since_it_was_minimised()
    {
        using var game = Start();
        game.Pause();
        game.Host.Advance(500);

        game.CloseWindowAndStartAgain(away: TimeSpan.FromSeconds(500));

        Assert.InRange(Offline(game).TotalOfflineTime, 1000, 1005);
    }

    [Fact]
    public void A_clock_set_back_takes_nothing_away()
    {
        using var game = Start();
        Offline(game).TotalOfflineTime = 5000;
        game.ShiftDeviceClock(TimeSpan.FromHours(-1));

        game.CloseWindowAndStartAgain();

        Assert.Equal(5000, Offline(game).TotalOfflineTime);
    }

    [Fact]
    public void Days_that_a_clock_skipped_ahead_are_paid_once_however_it_moves_back_and_forth()
    {
        using var game = Start();
        var jump = TimeSpan.FromDays(3);
        game.ShiftDeviceClock(jump);
        game.CloseWindowAndStartAgain();
        // Three days are far over the cap, so 7200 is paid. Clearing it lets the last check tell
        // the ten real minutes, about 600 seconds, from a second payment for the jump.
        Assert.Equal(7200, Offline(game).TotalOfflineTime);
        Offline(game).TotalOfflineTime = 0;

        game.ShiftDeviceClock(-jump);
        game.CloseWindowAndStartAgain();
        game.ShiftDeviceClock(jump);
        game.CloseWindowAndStartAgain(away: TimeSpan.FromMinutes(10));

        Assert.InRange(Offline(game).TotalOfflineTime, 595, 615);
    }

    /// <summary>
    /// Looked up on each call, so that a test which restarts the game reads the data now in use and
    /// not an object from the run before.
    /// </summary>
    private static OfflineData Offline(TestGame game) => game.Player.CurMode.OfflineData;

    private static TestGame Start() =>
        TestGame.Start(arrange: game =>
        {
            game.Tables.SetDefine("offline_reward_min_time", 60);
            game.Tables.SetDefine("offline_reward_max_time", 7200);
        });
}
