/*
 * Sets up gallery pictures of the pop-ups that announce a season's start and end. SeasonsOpen runs
 * first in each entry, because the season's number and schedule are read from the system that it
 * starts.
 */
using Purrloft.Seasons.Screens;

namespace Purrloft.Testing.Gallery;

/// <summary>The notices of a season's start and end, in the office.</summary>
public sealed class SeasonNoticesGallery : GallerySet
{
    public SeasonNoticesGallery()
    {
        Screen<PopupSeasonalOpen>().From(Saves.FirstTenant).Do(SeasonsOpen).Open(popup => popup.Init(Season)).After(1);
        Screen<PopupSeasonalOpen>("Ending")
            .From(Saves.FirstTenant)
            .Do(SeasonsOpen)
            .Do(EndInMinutes)
            .Open(popup => popup.Init(Season))
            .After(1);
        Screen<PopupSeasonalDone>().From(Saves.FirstTenant).Do(SeasonsOpen).Open(popup => popup.Init(Season, false));
    }

    /// <summary>
    /// Read anew at each use, and only inside steps, so it gives the number current after
    /// SeasonsOpen.
    /// </summary>
    private static int Season => Runtime.Current.Get<GameRoot>().SeasonalSystem.NowSeasonInfoIdx.Value;

    /// <summary>A player who first meets the season in its last minutes.</summary>
    private static void EndInMinutes(TestGame game)
    {
        // One end time goes into both the schedule and the player's season data, so the two agree.
        var end = game.Now.AddMinutes(2);
        game.Root.SeasonalSystem.NowSeasonScheduleInfo!.Endtime = end;
        game.Player.CurMode.SeasonalData!.SeasonalStageDataMap[Season].SeasonEndDateTime = end;
    }

    private static void SeasonsOpen(TestGame game)
    {
        game.Unlock(Config.ContentsOpenType.seasonal_pre_open);
        game.Unlock(Config.ContentsOpenType.seasonal_open);
        game.Root.SeasonalSystem.Init();
    }
}
