namespace Purrloft.Seasons.Screens;

/// <summary>The display's strip of the season's milestone progress.</summary>
public sealed class HUDSeasonalMilestone : Widget
{
    public HUDSeasonalMilestone() =>
        // TODO(seasons): MilestoneDetailPopupBtn over the strip, opening PopupMilestoneRewardClaim and calling its Init
        this.With(MilestoneProgress);

    public ItemMilestoneProgress MilestoneProgress { get; } = new();

    public void Init() => MilestoneProgress.Init();
}
