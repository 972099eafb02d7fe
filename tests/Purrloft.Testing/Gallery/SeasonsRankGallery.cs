/*
 * Registers pictures of the slot ranking's pages and of the town display during a ranking.
 * RankingUnderWay needs the town from InTown: it starts a fresh ranking, then moves its times back
 * and refreshes it.
 */
using Purrloft.Seasons;
using Purrloft.Seasons.Screens;

namespace Purrloft.Testing.Gallery;

/// <summary>The coin ranking: its start, its standings, its end, and its corner of the town's display.</summary>
public sealed class SeasonsRankGallery : GallerySet
{
    /// <summary>Far enough into the ranking that the rivals have scores to show.</summary>
    private const double HoursIn = 14;

    private const int MySpins = 9;
    private const int FinishingPlace = 2;

    public SeasonsRankGallery()
    {
        Screen<PopupSeasonalSlotRankStart>().Do(InTown).Open();
        Screen<PageSeasonalSlotRank>().Do(InTown).Do(RankingUnderWay).Open().After(2);
        Screen<PageSeasonalSlotRankDone>().Do(InTown).Do(RankingUnderWay).Open(page => page.Set(FinishingPlace));
        Screen<HUDSeasonal>("Ranking").Do(InTown).Do(RankingUnderWay).Do(game => game.Wait(2)).Open();
    }

    private static void InTown(TestGame game)
    {
        game.RunSeasonNow();
        game.SawStatueOffer();
        game.EnterTown();
        game.LetNoticesPass();
    }

    private static void RankingUnderWay(TestGame game)
    {
        game.Season.ResetCoinRankData(false, null);
        // The reset brings up the start pop-up, which would otherwise cover the picture.
        game.WaitForScreen<PopupSeasonalSlotRankStart>().Hide();
        var data = game.Town.CoinRankData;
        // The end is counted from the moved start, so the ranking still runs only if its period is
        // longer than 14 hours, or 50,400 seconds.
        data.StartRankTime = game.Now.AddHours(-HoursIn);
        data.EndRankTime = data.StartRankTime.AddSeconds(game.Season.seasonal_rank_period);
        // Single throws unless exactly one entry is the player's.
        data.UserList.Single(user => user.Me).CurScore = MySpins;
        game.Season.RefreshRankData();
        game.Season.UpdateCoinRank(game.Now, null);
        game.Wait(1.5);
    }
}
