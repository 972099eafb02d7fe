/*
 * Asks for a rewarded advert and checks that each request gets one answer: true once the reward
 * comes, false when the advert is cut short, fails or stays silent. Ask returns the list that the
 * callback fills, so a test reads it only after moving the game or the advert on. Two tests put a
 * PuppetMediation in place while the game is being arranged, and script the service's events
 * through it.
 */
using Purrloft.Services;

namespace Purrloft.Tests.Services;

public sealed class RewardedAdvertTests
{
    [Fact]
    public void Only_an_advert_watched_to_its_end_pays()
    {
        using var game = TestGame.Start();

        var answers = Ask(game);
        game.WatchAdvert();
        Assert.Equal([true], answers);

        answers = Ask(game);
        game.CloseAdvertEarly();
        Assert.Equal([false], answers);

        Assert.False(game.Root.IsLoadingShown);
        // Two requests were made but one paid, so both the record and the event log must stand at
        // one.
        Assert.Equal(1, game.Player.GetRecordCount(Config.RecordCountKeys.AdWatchCount));
        Assert.Equal(["idx:offline_3xreward stage:1 main_stage:1 lv:0"], game.Events("m_ads_reward"));
    }

    [Theory]
    [InlineData]
    [InlineData(AdEvent.LoadFailed)]
    [InlineData(AdEvent.Loaded)]
    [InlineData(AdEvent.Loaded, AdEvent.DisplayFailed)]
    public void A_service_that_fails_or_falls_silent_ends_the_request_and_shows_nothing_later(params AdEvent[] said)
    {
        var service = new PuppetMediation();
        using var game = TestGame.Start(arrange: g => g.Root.Outside.Mediation = service);

        var answers = Ask(game);
        service.Say(said);
        // In the row with no events, only the passing of this time can end the request.
        game.FastForward(70);
        // The Loaded, DisplayFailed row may already have tried a show, so the count is taken here
        // and compared after the late events instead of with zero.
        var shows = service.Shows;
        service.Say(AdEvent.Loaded, AdEvent.Rewarded);
        game.WaitFrames(2);

        Assert.Equal([false], answers);
        Assert.Equal(shows, service.Shows);
        Assert.False(game.Root.IsLoadingShown);
    }

    [Fact]
    public void A_stale_advert_is_reloaded_and_a_long_one_pays_once_despite_a_failed_reload()
    {
        var service = new PuppetMediation();
        using var game = TestGame.Start(arrange: g => g.Root.Outside.Mediation = service);
        service.Say(AdEvent.Loaded);
        // Ages the loaded advert, so the request below must wait for a new Loaded before it shows
        // anything.
        game.Step(3300);

        var answers = Ask(game);
        Assert.Equal(0, service.Shows);
        service.Say(AdEvent.Loaded, AdEvent.Displayed, AdEvent.LoadFailed);
        service.Pay(0.01239);
        game.FastForward(30);
        // The reward comes after the close and comes twice, yet the list must hold a single true.
        service.Say(AdEvent.Closed, AdEvent.Rewarded, AdEvent.Rewarded);
        game.WaitFrames(2);

        Assert.Equal([true], answers);
        // 0.01239 is cut to four decimals, not rounded to 0.0124; the space after it rules out
        // further digits.
        Assert.Contains(game.Events("ad_impression"), sent => sent.Contains("value:0.0123 "));
    }

    [Fact]
    public void An_owner_of_no_ads_is_paid_without_an_advert()
    {
        using var game = TestGame.Start();
        game.Player.BuyInappIds.Add(Purrloft.Shop.ShopSystem.NoAds_productID);

        var answers = Ask(game);
        game.WaitFrames(1);

        Assert.Equal([true], answers);
        Assert.Empty(game.Events("m_ads_reward"));
    }

    private static List<bool> Ask(TestGame game)
    {
        List<bool> answers = [];
        game.Root.PluginSystem.ADProp.ShowRewardAD(AdRewardType.Offline_3XReward, answers.Add);
        return answers;
    }
}
