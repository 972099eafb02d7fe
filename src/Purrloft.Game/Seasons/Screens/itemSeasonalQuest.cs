/*
 * Draws one step of the season's point ladder and lets the player collect it. Set reads the step's
 * row, the season's points and the received state, and derives from them which controls show. A
 * click goes through SeasonalStepRewardClaim, then calls Set again so that the widget follows the
 * state after the claim. The step's index is kept between the two, so Set has to run before a
 * click can mean anything.
 */
using Purrloft.Rewards;
using Purrloft.Rewards.Screens;
using static Purrloft.Seasons.SeasonalDef;

namespace Purrloft.Seasons.Screens;

/// <summary>
/// One step of the season's ladder: the points it needs, what it pays, and its receive button once the points are
/// there. A received step shows its check only.
/// </summary>
public sealed class itemSeasonalQuest : Widget
{
    private const float CellSide = 130;

    public itemSeasonalQuest()
    {
        btnReceive.OnClick(OnClickReceive);
        var step = Column(Theme.Icon("Seasonal_Icon_Step", IconSize.Small), textRewardPoint).Gap(Space.Tiny).Hug();
        // The button, the lock with its bar and the check share one stack, so they overlap unless
        // Set leaves just one of them showing.
        Body = Theme.Card(
            Row(
                    step.Width(CellSide),
                    Rewards.Grow(),
                    Stack(
                            btnReceive,
                            Column(lockObj, progressBar.Width(ButtonWidth)).Gap(Space.Tiny).Centered(),
                            clearObj.Centered()
                        )
                        .Width(ButtonWidth)
                )
                .Gap(Space.Medium)
        );
        this.With(Body, reddot);
    }

    private const float ButtonWidth = 220;

    public Card Body { get; }
    public Label textRewardPoint { get; } = Theme.Value();
    public LineBox Rewards { get; } = Row().Gap(Space.Small).Left();
    public List<ItemArticle> listItemArticle { get; } = [];
    public LipButton btnReceive { get; } = Theme.Button("str_seasonal_step_receive", Tone.Green).Compact();
    public Picture lockObj { get; } = Theme.Icon("Icon_Lock", IconSize.Medium);
    public Picture clearObj { get; } = Theme.Icon("Icon_Check", IconSize.Medium);

    /// <summary>Under the lock, the season's points against those that the step needs.</summary>
    public ProgressBar progressBar { get; } = Theme.ThinBar(Tone.Teal);
    public Widget reddot { get; } = Theme.Badge().Hidden();

    /// <summary>The level shown; -1 until set.</summary>
    public int tableIdx { get; private set; } = -1;

    public void Set(int tableIdx)
    {
        this.tableIdx = tableIdx;
        foreach (var cell in listItemArticle)
            cell.Active = false;
        var received = SeasonalStepRewardClaim.IsReceived(tableIdx);
        clearObj.Active = received;
        progressBar.Active = false;
        btnReceive.Interactable = false;
        // Without a row or stage data the method ends here, with the prize cells and the bar
        // hidden and the button disabled.
        if (SeasonalStepRewardClaim.Row(tableIdx) is not { } row || SeasonalHelper.SeasonalStageData is not { } stage)
            return;
        textRewardPoint.Text = ProjectUtility.GetThousandCommaText(row.misson_count);
        var reached = stage.SeasonPoint.Value >= row.misson_count;
        // With 500 points needed, 320 shows the lock and a bar at 320 of 500, while exactly 500
        // counts as reached and shows the button with its red dot. Once received, both give way to
        // the check, whatever the points are.
        lockObj.Active = progressBar.Active = !reached && !received;
        progressBar.Set(stage.SeasonPoint.Value, row.misson_count);
        reddot.Active = btnReceive.Interactable = reached && !received;
        btnReceive.Active = reached && !received;
        Body.Border = reddot.Active ? Tone.Green.Face() : Tone.Cream.Lip();
        // Cells are reused between calls and the list never shrinks: a step with two prizes after
        // one with three creates nothing new.
        while (listItemArticle.Count < row.reward_type.Length)
        {
            var cell = new ItemArticle(side: CellSide);
            listItemArticle.Add(cell);
            Rewards.With(cell);
        }
        for (var i = 0; i < row.reward_type.Length; i++)
            SetCell(listItemArticle[i], row, i);
    }

    // A seasonal amount reads from its currency's row: a bonus as its time, the rest in thousandths.
    private static void SetCell(ItemArticle cell, SeasonalStepRewardData row, int i)
    {
        // The length of reward_type sets the number of prizes; where another array is shorter, its
        // missing entry reads as the default value instead of throwing.
        var (type, idx, value, region) = (
            row.reward_type[i],
            row.reward_idx.ElementAtOrDefault(i),
            row.reward_value.ElementAtOrDefault(i),
            row.reward_region.ElementAtOrDefault(i)
        );
        var timeRevenue = ProjectUtility.IsSeasonalRegion(region) && SeasonalHelper.IsTimeValue(type);
        if (ProjectUtility.IsSeasonalRegion(region))
            cell.SetSeasonalItem(new RewardItemData_Seasonal(idx, value, timeRevenue));
        else
            cell.Set(type, idx, region, value);
    }

    public void OnClickReceive()
    {
        // Disabled before the claim, so the button stays off unless the Set below finds the step
        // still reached and not received.
        btnReceive.Interactable = false;
        if (SeasonalStepRewardClaim.IsReceived(tableIdx))
            return;
        var result = SeasonalStepRewardClaim.Receive(tableIdx);
        // Runs even when the claim returned null, since the button was disabled above and its
        // state has to be worked out afresh.
        Set(tableIdx);
        this.TweenScale(1, 0.3f).From(new Vector2(1.1f)).Ease(Ease.OutBack);
        if (result is null)
            return;
        // The coin pop-up waits for the reward page to close, and opens only if the claim's result
        // carries SlotCoinBuff.
        Game.UISystem.OpenUI<PageReward>(
            page => page.ShowList(result.Rewards),
            onClose: result.SlotCoinBuff ? () => Game.UISystem.OpenUI<PopupCoinDCSlot>() : null
        );
    }
}
