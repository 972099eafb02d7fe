namespace Purrloft.Seasons.Screens;

/// <summary>
/// The season's milestones from inside the town: the current step, and every step in boxes of four, one box under the
/// other on a phone and side by side across a wide window.
/// </summary>
[UIPath("UI/Seasonal/PopupMilestoneReward")]
public sealed class PopupMilestoneRewardClaim : UIBase
{
    /// <summary>The current step told in full, since the display's strip of bare figures stays in sight above.</summary>
    public ItemMilestoneProgress MilestoneProgress { get; } = new(inFull: true);

    public GridBox RewardClaimBoxListObj { get; } = Theme.Flow();

    public List<ItemMilestoneRewardClaimBox> RewardClaimBoxList { get; } = [];

    /// <summary>How the steps are reached, in the cell that a wide window's last row of boxes leaves over.</summary>
    private readonly Card HowItWorks = Theme.GuideStep("Seasonal_Guide_Step_Ladder", "str_seasonal_milestone_desc");

    public GameButton InfoBtn { get; } = Theme.InfoButton();

    protected override Widget Layout()
    {
        InfoBtn.OnClick(OnClickInfo);
        // Across a wide window the current step keeps its own width, centred over the boxes, rather than a bare band.
        var progress = PageFrame.IsWideWindow
            ? Row(Spacer().Grow(), MilestoneProgress, InfoBtn, Spacer().Grow())
            : Row(MilestoneProgress.Grow(), InfoBtn);
        RewardClaimBoxListObj.With(HowItWorks.WideOnly(this));
        var sheet = Theme.Sheet(
            "str_seasonal_milestone_title",
            progress.Gap(Space.Small),
            Theme.Scroll(RewardClaimBoxListObj).Grow()
        );
        // A wide window holds every box at once, so the sheet is only as tall as they are.
        return PageFrame.IsWideWindow ? sheet.Spread() : sheet.Tall();
    }

    public void Init()
    {
        MilestoneProgress.Init();
        SetRewardSlots();
    }

    public void SetRewardSlots()
    {
        if (SeasonalHelper.SeasonalStageData is not { } stage)
            return;
        var rows = Tables
            .Get<SeasonalReward>()
            .DataList.Where(row => row.theme == stage.SeasonThemeIdx)
            .OrderBy(row => row.goal)
            .ToList();
        if (rows.Count == 0)
            return;
        var needed =
            (rows.Count + ItemMilestoneRewardClaimBox.REWARD_SLOT_COUNT - 1)
            / ItemMilestoneRewardClaimBox.REWARD_SLOT_COUNT;
        while (RewardClaimBoxList.Count < needed)
        {
            var box = new ItemMilestoneRewardClaimBox();
            RewardClaimBoxListObj.With(box);
            RewardClaimBoxList.Add(box);
        }
        HowItWorks.MoveToLast();
        for (var i = 0; i < RewardClaimBoxList.Count; i++)
        {
            var first = ItemMilestoneRewardClaimBox.REWARD_SLOT_COUNT * i;
            RewardClaimBoxList[i].Active = first < rows.Count;
            if (!RewardClaimBoxList[i].Active)
                continue;
            RewardClaimBoxList[i]
                .SetRewardClaimSlots([
                    .. Enumerable
                        .Range(first, ItemMilestoneRewardClaimBox.REWARD_SLOT_COUNT)
                        .Select(k => k < rows.Count ? rows[k] : null),
                ]);
        }
    }

    public void OnClickInfo()
    {
        var theme = SeasonalHelper.SeasonalStageData?.SeasonThemeIdx ?? 0;
        Game.UISystem.OpenUI<PageMilestoneInfo>(page => page.Init(theme));
    }
}
