/*
 * Drives the loading screen through a running test game: when it shows, how it fades and calls
 * back, when it carries an advert, and how the back key behaves around it. Time passes only as a
 * test steps or waits, so the alphas and percentages are read at chosen moments. The advert tests
 * first unlock its content, and reach the next day's showing by leaving the game minimised for a
 * day.
 */
using System.Globalization;

namespace Purrloft.Tests.Core;

public sealed class LoadingTests
{
    [Fact]
    public void The_first_frame_already_shows_the_loading_screen()
    {
        using var game = TestGame.Launch();

        game.Step();

        Assert.True(game.Root.IsLoadingShown);
    }

    /// <summary>
    /// The last case hides a screen that was not shown, and its callback must still run. The second
    /// Hide, which passes no callback, must not run the first one again.
    /// </summary>
    [Theory]
    [InlineData(true, true)]
    [InlineData(true, false)]
    [InlineData(false, false)]
    public void Hiding_calls_back_exactly_once(bool shown, bool immediately)
    {
        using var game = TestGame.Start();
        var calls = 0;
        if (shown)
            game.Root.Loading.Show();

        game.Root.Loading.Hide(immediately, () => calls++);
        game.Wait(1);
        game.Root.Loading.Hide();

        Assert.Equal((1, false), (calls, game.Root.IsLoadingShown));
    }

    [Fact]
    public void A_fade_holds_half_a_second_then_follows_the_clock_and_ends_at_one()
    {
        using var game = TestGame.Start();
        var loading = game.Root.Loading;
        loading.Show();
        loading.Hide(Immediately: false);

        // The waits add up from Hide: at 0.45 s the screen is still opaque, at 0.75 s the alpha is
        // about 0.25, what is left of one second, and by 1.05 s the screen is gone.
        game.Wait(0.45);
        Assert.Equal((true, 1f), (loading.Active, loading.Alpha));
        game.Wait(0.3);
        Assert.Equal(0.25f, loading.Alpha, 0.05f);
        game.Wait(0.3);
        Assert.False(game.Root.IsLoadingShown);
    }

    [Fact]
    public void Showing_again_during_a_fade_keeps_the_screen_up()
    {
        using var game = TestGame.Start();
        game.Root.Loading.Show();
        game.Root.Loading.Hide(Immediately: false);
        game.Wait(0.1);

        // This comes 0.1 s into the hide; the 1 s wait after it would outlast the fade if Show had
        // not cancelled it.
        game.Root.Loading.Show();
        game.Wait(1);

        Assert.Equal((true, 1f), (game.Root.IsLoadingShown, game.Root.Loading.Alpha));
    }

    [Fact]
    public void The_days_first_showing_carries_the_advert_and_waits_for_a_tap()
    {
        using var game = TestGame.Start();
        game.Unlock(Config.ContentsOpenType.immersiveAD);
        var loading = game.Root.Loading;

        loading.Show();
        // Even a second past the loading time the button takes no tap: it becomes ready only once
        // Hide has been called, and the tap, not Hide, closes the screen.
        game.Wait(Define.Value("gamestart_loading_time") + 1);
        Assert.False(game.CanTap(loading.TapBtn));
        loading.Hide();
        game.TapWhenReady(loading.TapBtn);
        Assert.False(loading.Active);

        Assert.False(CarriesAdvert(game));
        game.LeaveMinimised(TimeSpan.FromDays(1));
        Assert.True(CarriesAdvert(game));
    }

    [Fact]
    public void The_adverts_bar_counts_up_in_whole_percents_from_zero_at_every_showing()
    {
        using var game = TestGame.Start();
        game.Unlock(Config.ContentsOpenType.immersiveAD);
        var loading = game.Root.Loading;
        var seconds = Define.Value("gamestart_loading_time");

        loading.Show();
        Assert.Equal("0%", BarText());
        // 0.6 of the loading time gives 60%, with a point either way for the frames. The next wait
        // brings the total to 1.6 times, where the bar must stay at 100%.
        game.Wait(0.6 * seconds);
        Assert.InRange(int.Parse(BarText().TrimEnd('%'), CultureInfo.InvariantCulture), 59, 61);
        game.Wait(seconds);
        Assert.Equal("100%", BarText());
        loading.Hide();
        game.TapWhenReady(loading.TapBtn);

        game.LeaveMinimised(TimeSpan.FromDays(1));
        loading.Show();
        Assert.True(loading.ADState);
        Assert.Equal("0%", BarText());

        // Fails unless exactly one live label ends in a percent sign, so it can be read only while
        // the bar is up.
        string BarText() =>
            Assert.Single(loading.FindAll<Label>(), label => label.IsLive && label.Text.EndsWith('%')).Text;
    }

    [Fact]
    public void No_ads_means_none_on_the_loading_screen()
    {
        using var game = TestGame.Start();
        game.Unlock(Config.ContentsOpenType.immersiveAD);
        // With the advert unlocked first, only the purchase can account for its absence.
        game.Player.BuyInappIds.Add(Purrloft.Shop.ShopSystem.NoadsSale_productID);

        Assert.False(CarriesAdvert(game));
    }

    [Fact]
    public void The_back_key_closes_a_popup_then_asks_to_quit_but_not_while_loading()
    {
        using var game = TestGame.Start();
        var screens = game.Root.UISystem;
        game.Root.Loading.Show();
        game.Escape();
        game.Root.Loading.Hide();
        game.Wait(1);
        Assert.Equal(0, screens.GetOpenPopupCount());

        // One press opens the quit question and the next closes it. A count of 0 would also hold
        // if the key did nothing; the single press below, which must leave a PopupMessage, rules
        // that out.
        game.Escape();
        game.Wait(1);
        game.Escape();
        game.Wait(1);
        Assert.Equal(0, screens.GetOpenPopupCount());

        game.Player.Cash.Value = 9;
        game.Escape();
        game.Wait(1);
        game.Tap(Assert.IsType<PopupMessage>(screens.GetOpenPopupLastUI()).YesBtn);
        game.WaitUntil(() => game.Host.QuitRequested, timeout: 1.1);
        // The 9 set just before quitting must come back from the save.
        game.StartAgain();
        Assert.Equal(9, game.Gems);
    }

    /// <summary>
    /// Asking is a real showing: it can use up the day's advert, and one that appears stays up
    /// after Hide until it is tapped.
    /// </summary>
    private static bool CarriesAdvert(TestGame game)
    {
        game.Root.Loading.Show();
        var carries = game.Root.Loading.ADState;
        game.Root.Loading.Hide();
        return carries;
    }
}
