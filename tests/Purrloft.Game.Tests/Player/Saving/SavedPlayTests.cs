namespace Purrloft.Tests.Player.Saving;

public sealed class SavedPlayTests
{
    private static readonly TimeSpan Away = TimeSpan.FromMinutes(20);

    [Fact]
    public void A_kill_loses_at_most_half_a_minute_and_only_that_counts_as_time_away()
    {
        using var game = TestGame.Start();
        const int Played = 200;
        game.Player.Cash.Value = 0;
        for (var second = 0; second < Played; second++)
        {
            game.FastForward(1);
            game.Player.Cash.Value++;
        }

        game.Kill();
        game.StartAgain(Away);

        var lost = Played - game.Gems;
        Assert.InRange(lost, 0, 31);
        Assert.InRange(SecondsCredited(game) - Away.TotalSeconds, lost - 1, lost + 1);
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(false, 40)]
    [InlineData(true, 0)]
    public void An_absence_is_credited_once_however_the_next_session_ends(bool closed, int played)
    {
        using var game = TestGame.Start();
        game.CloseWindowAndStartAgain(Away);

        game.FastForward(played);
        if (closed)
            game.CloseWindow();
        game.StartAgain();

        Assert.InRange(SecondsCredited(game) - Away.TotalSeconds, 0, 15);
    }

    [Fact]
    public void Closing_a_minimised_window_keeps_the_time_away_and_retries_a_failed_save()
    {
        var disk = new MemoryDisk();
        using var game = TestGame.Start(Saves.NewGame, game => game.Root.Outside.SaveDisk = disk);
        (game.Player.CeoData.CeoIdx, game.Player.Cash.Value) = (1, 77);
        disk.IsFull = true;
        game.Pause();
        game.Host.Advance(Away.TotalSeconds);
        disk.IsFull = false;

        game.CloseWindowAndStartAgain();

        Assert.Equal(77, game.Gems);
        Assert.InRange(SecondsCredited(game) - Away.TotalSeconds, 0, 2);
    }

    private static int SecondsCredited(TestGame game) => game.Player.CurMode.OfflineData.TotalOfflineTime;
}
