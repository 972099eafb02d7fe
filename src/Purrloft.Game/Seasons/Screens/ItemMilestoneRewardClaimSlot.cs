/*
 * Shows one milestone step and lets the player claim it. SetRewardClaimSlot fills the slot and
 * listens to the season's list of received rewards. A tap only asks MilestoneClaim for the reward;
 * the slot turns to claimed when that list reports its index. State decides which marks and button
 * show, and also guards the tap.
 */
namespace Purrloft.Seasons.Screens;

/// <summary>One step in the claim pop-up: its reward and number, and a claim button while it can be claimed.</summary>
public sealed class ItemMilestoneRewardClaimSlot : Widget
{
    /// <summary>
    /// The numbers differ from those of the enum of the same name in ItemMilestoneReward, where 1
    /// is UnAchieve, so values must not be cast from one to the other.
    /// </summary>
    public enum E_MilestoneRewardSlotState
    {
        None = 0,
        CanClaim = 1,
        Claimed = 2,
        UnAchieve = 3,
    }

    private readonly CompositeDisposable Disposables = [];

    public ItemMilestoneRewardClaimSlot()
    {
        RewardClaimBtn.OnClick(OnClickedRewardClaimBtn);
        RewardCanClaimObj = Theme.Badge().Hidden();
        RewardClaimedObj = Theme.Mark("Icon_Check").Hidden();
        Reward.Article.Cell.With(RewardClaimedObj, RewardCanClaimObj);
        this.With(Column(MilestoneStepText, Reward, RewardClaimBtn).Gap(Space.Tiny)).Hug();
    }

    public ItemArticleSeasonal Reward { get; } = new();

    public Label MilestoneStepText { get; } = Theme.Small();

    public Label RewardCountText => Reward.Article.Count;

    public LipButton RewardClaimBtn { get; } = Theme.Button("str_seasonal_milestone_claim", Tone.Green).Compact();

    public Widget RewardCanClaimObj { get; }

    public Widget RewardClaimedObj { get; }

    public int RewardIdx { get; private set; }

    public E_MilestoneRewardSlotState State { get; private set; }

    public void SetRewardClaimSlot(int rewardIdx, E_MilestoneRewardSlotState state)
    {
        RewardIdx = rewardIdx;
        if (SeasonalTableHelper.GetSeasonalRewardTable(rewardIdx) is not { } row)
            return;
        Reward.SetRewardItem(row);
        if (SeasonalHelper.SeasonalStageData?.MilestoneData is not { } milestone)
            return;
        // Steps are shown from 1 while the list counts from 0: position 2 reads "3".
        SetMilestoneStepText(milestone.RewardTableIdxList.IndexOf(rewardIdx) + 1);
        SetRewardSlotState(state);
        // Clear ends the earlier subscription but leaves the container usable, which Dispose would
        // not. Without it a refilled slot would listen twice.
        Disposables.Clear();
        Disposables.Add(
            milestone
                .ReceivedRewardIdxList.ObserveAdd()
                .Subscribe(added =>
                {
                    // The list reports claims of other steps too, so the index is compared.
                    if (added == RewardIdx)
                        SetRewardSlotState(E_MilestoneRewardSlotState.Claimed);
                })
        );
    }

    public void SetMilestoneStepText(int stepCount) => MilestoneStepText.Text = $"{stepCount}";

    public void SetRewardSlotState(E_MilestoneRewardSlotState state)
    {
        // None changes nothing: the slot keeps its last state and marks.
        if (state == E_MilestoneRewardSlotState.None)
            return;
        State = state;
        // An unreached step shows neither badge nor button.
        RewardCanClaimObj.Active = RewardClaimBtn.Active = state == E_MilestoneRewardSlotState.CanClaim;
        RewardClaimedObj.Active = state == E_MilestoneRewardSlotState.Claimed;
    }

    /// <summary>The slot turns to claimed when the season records the claim.</summary>
    public void OnClickedRewardClaimBtn()
    {
        if (State == E_MilestoneRewardSlotState.CanClaim)
            MilestoneClaim.Claim(RewardIdx);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        Disposables.Dispose();
    }
}
