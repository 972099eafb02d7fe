using Purrloft.Seasons;

namespace Purrloft.Tests.Seasons;

/// <summary>Games whose seasons are open, on the calendar's season that runs when the test clock starts.</summary>
internal static class SeasonGames
{
    /// <summary>The test clock starts on 2026-03-04 at noon, inside this season, which ends at midnight.</summary>
    public const int RunningSeason = 20057;

    public static TestGame Open(Action<TestGame>? arrange = null) =>
        TestGame.Start(arrange: game =>
        {
            game.Unlock(Config.ContentsOpenType.seasonal_pre_open);
            game.Unlock(Config.ContentsOpenType.seasonal_open);
            arrange?.Invoke(game);
        });

    public static InGameSeasonalData Seasons(this TestGame game) => game.Player.CurMode.SeasonalData!;

    /// <summary>Enters the running season as the stage does, and returns its state.</summary>
    public static SeasonalStageData Enter(this TestGame game)
    {
        var seasons = game.Seasons();
        Assert.True(seasons.ChangeActiveSeason(game.Root.SeasonalSystem.NowSeasonInfoIdx.Value));
        seasons.SeasonalStageData!.OnFirstEnterStage();
        return seasons.SeasonalStageData;
    }
}
