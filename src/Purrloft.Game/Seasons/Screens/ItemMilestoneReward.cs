namespace Purrloft.Seasons.Screens;

/// <summary>
/// One step of the milestone track: its reward, its number, whether it is reached or claimed, and the way to the
/// next step. Its claim button works only while the step is reached and unclaimed.
/// </summary>
public sealed class ItemMilestoneReward : Widget
{
    public enum E_MilestoneRewardSlotState
    {
        None = 0,
        UnAchieve = 1,
        Achieved = 2,
        Received = 3,
    }

    public ItemMilestoneReward()
    {
        MilestoneProgressSlider.Caption.Active = false;
        AchievedMilestoneObj = Theme.Chip("str_seasonal_milestone_claim", Tone.Green).Hidden();
        ReceivedMilestoneObj = Theme.Mark("Icon_Check").Hidden();
        GetButton = Theme.TapArea();
        GetButton.OnClick(OnClickedRewardClaimBtn);
        Reward.Article.Cell.With(ReceivedMilestoneObj);
        this.With(
            Column(
                    Row(
                            Column(Reward, MilestoneProgressStepText).Gap(Space.Tiny).Hug(),
                            MilestoneProgressSlider.Width(90)
                        )
                        .Gap(Space.Tiny),
                    Stack(AchievedMilestoneObj, GetButton).Left()
                )
                .Gap(Space.Tiny)
                .Top()
        );
        // A reached step's claim chip hangs under it; the steps stand level along the top all the same.
        this.Top();
    }

    public ItemArticleSeasonal Reward { get; } = new();

    public Button GetButton { get; }

    public Label RewardCountText => Reward.Article.Count;

    public Label MilestoneProgressStepText { get; } = Theme.Subheading();

    public ProgressBar MilestoneProgressSlider { get; } = Theme.ThinBar(Tone.Gold);

    public Widget AchievedMilestoneObj { get; }

    public Widget ReceivedMilestoneObj { get; }

    public int RewardIdx { get; private set; }

    public E_MilestoneRewardSlotState State { get; private set; }

    public void SetData(SeasonalRewardData? rewardTable)
    {
        if (rewardTable is null)
            return;
        Reward.SetRewardItem(rewardTable);
        RewardIdx = rewardTable.idx;
        MilestoneProgressStepText.Text = $"{rewardTable.idx}";
        UpdateSlotState();
    }

    public void UpdateSlotState()
    {
        var milestone = SeasonalHelper.SeasonalStageData?.MilestoneData;
        var position = milestone?.RewardTableIdxList.IndexOf(RewardIdx) ?? -1;
        SetRewardSlotState(
            getSlotState(
                RewardIdx,
                position,
                milestone?.CurRewardListIndex.Value ?? 0,
                milestone?.bSatisfyAllSteps.Value ?? false
            )
        );
        Reward.ShowInfoBtn(!AchievedMilestoneObj.Active);
        if (milestone is not null)
            UpdateMilestoneProgress(position, milestone.CurRewardListIndex.Value, milestone.RewardTableIdxList.Count);
    }

    public E_MilestoneRewardSlotState getSlotState(
        int rewardIdx,
        int curSlotIndex,
        int milestoneStepIndex,
        bool bSatisfyAllSteps
    )
    {
        if (SeasonalHelper.SeasonalStageData is not { } stage)
            return E_MilestoneRewardSlotState.Received;
        if (stage.MilestoneData.ReceivedRewardIdxList.Contains(rewardIdx))
            return E_MilestoneRewardSlotState.Received;
        return bSatisfyAllSteps || curSlotIndex < milestoneStepIndex
            ? E_MilestoneRewardSlotState.Achieved
            : E_MilestoneRewardSlotState.UnAchieve;
    }

    /// <summary>The claim button takes taps only while the step waits to be claimed.</summary>
    public void SetRewardSlotState(E_MilestoneRewardSlotState state)
    {
        if (
            state
            is not (
                E_MilestoneRewardSlotState.UnAchieve
                or E_MilestoneRewardSlotState.Achieved
                or E_MilestoneRewardSlotState.Received
            )
        )
            return;
        State = state;
        AchievedMilestoneObj.Active = state == E_MilestoneRewardSlotState.Achieved;
        ReceivedMilestoneObj.Active = state == E_MilestoneRewardSlotState.Received;
        GetButton.Active = GetButton.Interactable = state == E_MilestoneRewardSlotState.Achieved;
        // The count is outlined on the cell's tile: an unreached step keeps the tile's light colour, which reads there.
        RewardCountText.Color =
            state == E_MilestoneRewardSlotState.UnAchieve ? Palette.White : Config.GetTextColor("Default_Orange");
    }

    /// <summary>The bar from this step to the next: full once passed, partly on the current step, empty beyond.</summary>
    public void UpdateMilestoneProgress(int curSlotIndex, int milestoneStepIndex, int maxStepCount)
    {
        var next = curSlotIndex + 1;
        MilestoneProgressSlider.Active = next < maxStepCount;
        if (!MilestoneProgressSlider.Active)
            return;
        MilestoneProgressSlider.Value =
            next < milestoneStepIndex ? 1
            : next == milestoneStepIndex ? SeasonalHelper.CalcMilestoneCurStepProgressRatio()
            : 0;
    }

    /// <summary>A step can be claimed only while it is reached and not yet claimed.</summary>
    public void OnClickedRewardClaimBtn()
    {
        if (State != E_MilestoneRewardSlotState.Achieved)
            return;
        MilestoneClaim.Claim(RewardIdx, UpdateSlotState);
        UpdateSlotState();
    }
}
