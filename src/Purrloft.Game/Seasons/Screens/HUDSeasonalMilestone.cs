/*
 * Wraps the season's progress strip in a tappable button that opens the reward claim pop-up; Init
 * only passes on to the strip, which reads the season's data and renews its subscriptions on each
 * call.
 */
namespace Purrloft.Seasons.Screens;

/// <summary>The display's strip of the season's milestone progress; a tap opens the claims.</summary>
public sealed class HUDSeasonalMilestone : Widget
{
    public HUDSeasonalMilestone()
    {
        MilestoneDetailPopupBtn = Theme.Tappable(MilestoneProgress);
        MilestoneDetailPopupBtn.OnClick(OnClickedMilestoneDetailPopupBtn);
        this.With(MilestoneDetailPopupBtn);
    }

    public ItemMilestoneProgress MilestoneProgress { get; } = new();

    public GameButton MilestoneDetailPopupBtn { get; }

    public void Init() => MilestoneProgress.Init();

    public void OnClickedMilestoneDetailPopupBtn() =>
        Game.UISystem.OpenUI<PopupMilestoneRewardClaim>(popup => popup.Init());
}
