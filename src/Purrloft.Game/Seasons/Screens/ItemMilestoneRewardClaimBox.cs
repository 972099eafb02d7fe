/*
 * Shows up to four milestone steps in fixed slots under a bar of those reached.
 * SetRewardClaimSlots takes the rows, gets each step's state from GetMilestoneRewardType, passes
 * it to the slot and then sets the bar. The states are worked out anew from the season's milestone
 * data at each call, and nothing is stored here but the slots.
 */
namespace Purrloft.Seasons.Screens;

/// <summary>Four steps of the season's milestones side by side, with a bar of how many of them are reached.</summary>
public sealed class ItemMilestoneRewardClaimBox : Widget
{
    public const int REWARD_SLOT_COUNT = 4;

    public ItemMilestoneRewardClaimBox()
    {
        RewardProgressSlider.Caption.Active = false;
        RewardSlotList = [.. Enumerable.Range(0, REWARD_SLOT_COUNT).Select(_ => new ItemMilestoneRewardClaimSlot())];
        this.With(
            Theme
                .Card(
                    Column(RewardProgressSlider, Row(RewardSlotList.Select(slot => slot.Grow())).Gap(Space.Small).Top())
                        .Gap(Space.Small)
                        .Top()
                )
                .Top()
        );
    }

    public ProgressBar RewardProgressSlider { get; } = Theme.ThinBar(Tone.Gold);

    public List<ItemMilestoneRewardClaimSlot> RewardSlotList { get; }

    /// <summary>A list of four; an entry past the season's last step is none and leaves its slot as it is.</summary>
    public void SetRewardClaimSlots(IReadOnlyList<SeasonalRewardData?> rewardData)
    {
        var reached = 0;
        for (var k = 0; k < rewardData.Count; k++)
        {
            if (k >= RewardSlotList.Count)
                return;
            if (rewardData[k] is not { } row)
                continue;
            var state = GetMilestoneRewardType(row.idx);
            RewardSlotList[k].SetRewardClaimSlot(row.idx, state);
            // A claimed step still counts as reached, so claiming a reward does not lower the bar.
            if (
                state
                is ItemMilestoneRewardClaimSlot.E_MilestoneRewardSlotState.CanClaim
                    or ItemMilestoneRewardClaimSlot.E_MilestoneRewardSlotState.Claimed
            )
                reached++;
        }
        // The divisor stays at four even if some entries are null, so two reached steps give 0.5
        // whether three or four slots are filled.
        SetRewardProgressSliderValue((float)reached / REWARD_SLOT_COUNT);
    }

    public ItemMilestoneRewardClaimSlot.E_MilestoneRewardSlotState GetMilestoneRewardType(int rewardIdx)
    {
        if (SeasonalHelper.SeasonalStageData?.MilestoneData is not { } milestone)
            return ItemMilestoneRewardClaimSlot.E_MilestoneRewardSlotState.None;
        var position = milestone.RewardTableIdxList.IndexOf(rewardIdx);
        // This must come before the comparison below: a position of -1 would be less than a
        // current index of 0 and pass as reached.
        if (position < 0)
            return ItemMilestoneRewardClaimSlot.E_MilestoneRewardSlotState.None;
        // With a current index of 3, positions 0 to 2 are reached and position 3 is not. The flag
        // for all steps overrides the index and makes each listed step count as reached.
        if (milestone.bSatisfyAllSteps.Value || position < milestone.CurRewardListIndex.Value)
            return milestone.ReceivedRewardIdxList.Contains(rewardIdx)
                ? ItemMilestoneRewardClaimSlot.E_MilestoneRewardSlotState.Claimed
                : ItemMilestoneRewardClaimSlot.E_MilestoneRewardSlotState.CanClaim;
        return ItemMilestoneRewardClaimSlot.E_MilestoneRewardSlotState.UnAchieve;
    }

    public void SetRewardProgressSliderValue(float ratio) => RewardProgressSlider.Value = ratio;
}
