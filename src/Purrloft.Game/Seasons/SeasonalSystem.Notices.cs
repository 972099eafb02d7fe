namespace Purrloft.Seasons;

// The season's start and end notices, each shown once a season.
public sealed partial class SeasonalSystem
{
    public void ReqSetSeasonStartNoticeShown(int seasonInfoIdx)
    {
        if (SeasonalHelper.SeasonalData?.SeasonalStageDataMap.GetValueOrDefault(seasonInfoIdx) is not { } stage)
            return;
        stage.IsShownSeasonStartNotice = true;
        Game.UserData.Save(false);
    }

    /// <summary>Only once the season has ended: a notice closed before then is not the end's.</summary>
    public void ReqSetSeasonEndNoticeShown(int seasonInfoIdx)
    {
        if (SeasonalHelper.SeasonalData?.SeasonalStageDataMap.GetValueOrDefault(seasonInfoIdx) is not { } stage)
            return;
        if (Now < stage.SeasonEndDateTime)
            return;
        stage.IsShownSeasonEndNotice = true;
        Game.UserData.Save(false);
    }
}
