namespace Purrloft.Seasons.Screens;

/// <summary>The time left of a season, as the milestone screens count it: it stops at zero and stays there.</summary>
public sealed class MilestoneCountdown
{
    public DateTime SeasonEndDateTime { get; private set; }

    /// <summary>The end has been reached; the text no longer changes.</summary>
    public bool bEndSeasonTime { get; private set; }

    /// <summary>A new season, or the same one again: a finished count from an earlier showing starts over.</summary>
    public void Init(DateTime end) => (SeasonEndDateTime, bEndSeasonTime) = (end, false);

    /// <summary>The whole seconds left, or nothing when there is nothing new to show.</summary>
    public int? Tick()
    {
        if (SeasonEndDateTime == default || bEndSeasonTime)
            return null;
        var remain = (int)(SeasonEndDateTime - TimeSystem.GetCurTime()).TotalSeconds;
        if (remain > 0)
            return remain;
        bEndSeasonTime = true;
        return 0;
    }
}
