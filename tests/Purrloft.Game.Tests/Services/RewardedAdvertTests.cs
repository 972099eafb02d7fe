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
        Assert.Equal(1, game.Player.GetRecordCount(Config.RecordCountKeys.AdWatchCount));
        Assert.Equal(["idx:offline_3xreward stage:1 main_stage:1 lv:0"], game.Events("m_ads_reward"));
    }

    private static List<bool> Ask(TestGame game)
    {
        List<bool> answers = [];
        game.Root.PluginSystem.ADProp.ShowRewardAD(AdRewardType.Offline_3XReward, answers.Add);
        return answers;
    }
}
