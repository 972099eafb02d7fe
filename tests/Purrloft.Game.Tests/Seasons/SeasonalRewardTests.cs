/*
 * Hands rewards to the player through SetReward and checks where they land in the running season:
 * its inventory, its skill books, its shop data or its buff end times. Both tests enter the season
 * first and inspect the stage that Enter returns.
 */
using Purrloft.Seasons;
using static Purrloft.Seasons.SeasonalDef;

namespace Purrloft.Tests.Seasons;

public sealed class SeasonalRewardTests
{
    private const int Region = 10003;

    [Fact]
    public void A_seasonal_line_goes_to_the_running_season_in_thousandths()
    {
        using var game = SeasonGames.Open();
        var stage = game.Enter();
        var coin = stage.SeasonUseCurrencyMap[E_CurrencyType.ArcadeRouletteCoin];
        var held = stage.CurrencyInventoryMap_PerMile[coin];

        game.Player.SetReward((int)E_CurrencyType.ArcadeRouletteCoin, coin, Region, 5000);
        game.Player.SetReward((int)E_CurrencyType.SkillBook_Random, -1, Region, 2500);
        game.Player.SetReward(12000, -1, Region, 1);

        Assert.Equal(held + 5000, stage.CurrencyInventoryMap_PerMile[coin]);
        // 2500 thousandths are two and a half random books. Two whole books of drawn types arrive,
        // the half is dropped, and the random currency itself is never held.
        var books = SeasonalHelper
            .GetSkillBookTypes(false)
            .Sum(type => (int)SeasonalHelper.GetHasCurrencyValue_PerMile(type));
        Assert.Equal(2000, books);
        Assert.Equal(0, SeasonalHelper.GetHasCurrencyValue_PerMile(E_CurrencyType.SkillBook_Random));
        Assert.True(game.Seasons().SeasonalShopData!.IsStatueActive.Value);
    }

    [Fact]
    public void A_buff_runs_from_now_for_the_seconds_it_gives()
    {
        using var game = SeasonGames.Open();
        var stage = game.Enter();
        var now = game.Now;

        // The two buffs count differently: 60,000 is read in thousandths and 60 in plain seconds,
        // so both last one minute.
        game.Player.SetReward((int)E_CurrencyType.SlotCoinBuff, -1, Region, 60_000);
        game.Player.SetReward((int)E_CurrencyType.MissionCoinBuff, -1, Region, 60);

        Assert.Equal(now.AddSeconds(60), stage.SlotCoinBuffEndTime, TimeSpan.FromSeconds(1));
        Assert.Equal(now.AddSeconds(60), stage.MissionBuffEndTime, TimeSpan.FromSeconds(1));
    }
}
