/*
 * Checks the heart_beat event that a pause sends after enough play: the seconds it reports, and a
 * count that goes on from the player's record.
 */
namespace Purrloft.Tests.Core;

public sealed class HeartBeatTests
{
    /// <summary>
    /// Seconds are cut, not rounded: 25.5 is sent as 25. In the last case 6 s and a single 4 s
    /// frame make 10, so a long frame counts in full.
    /// </summary>
    [Theory]
    [InlineData(9.9, 0, null)]
    [InlineData(10, 0, "10")]
    [InlineData(25.5, 0, "25")]
    [InlineData(6, 4, "10")]
    public void Minimising_after_ten_seconds_of_play_reports_them(double played, double longFrame, string? seconds)
    {
        using var game = TestGame.Start();
        game.LeaveMinimised(TimeSpan.FromSeconds(1));

        game.Wait(played);
        if (longFrame > 0)
            game.Step(longFrame);
        game.Pause();

        var sent = game.Events("heart_beat");
        if (seconds is null)
            Assert.Empty(sent);
        else
            Assert.Contains($"time:{seconds} ", Assert.Single(sent));
    }

    [Fact]
    public void A_count_kept_in_a_record_by_an_older_game_goes_on()
    {
        using var game = TestGame.Start();
        game.Player.HeartBeatCount = 0;
        game.Player.AddRecordCount(Config.RecordCountKeys.HeartBeartCount, 7);
        game.LeaveMinimised(TimeSpan.FromSeconds(1));
        game.Wait(11);

        game.Pause();

        // The count is sent before it is raised: 7 goes out and 8 is kept.
        Assert.Contains("count:7 ", Assert.Single(game.Events("heart_beat")));
        Assert.Equal(8, game.Player.HeartBeatCount);
    }
}
