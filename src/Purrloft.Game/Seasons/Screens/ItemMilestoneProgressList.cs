/*
 * Shows the season's milestones as an icon, a count with a bar, and a sideways row of cells. Init
 * fills it from the current stage: it stores the theme index, then sets the icon, the count and
 * the cells. The cells are chosen by the stored theme index, so that must be set before
 * SetMilestoneRewardList runs. Cells are kept in MilestoneRewardSlotList and reused by later
 * calls.
 */
namespace Purrloft.Seasons.Screens;

/// <summary>The whole milestone track of the season: its theme, how many steps are reached, and a cell per step.</summary>
public sealed class ItemMilestoneProgressList : Widget
{
    public ItemMilestoneProgressList()
    {
        // MilestoneProgressText already gives the count above the bar.
        MilestoneProgressSlider.Caption.Active = false;
        this.With(
            Column(
                    Row(
                            SeasonMainIconImage,
                            Column(MilestoneProgressText, MilestoneProgressSlider).Gap(Space.Tiny).Grow()
                        )
                        .Gap(Space.Medium),
                    MilestoneRewardScroll
                )
                .Gap(Space.Medium)
        );
    }

    public Picture SeasonMainIconImage { get; } = Theme.Icon(side: IconSize.Medium);

    public Label MilestoneProgressText { get; } = Theme.Heading();

    public ProgressBar MilestoneProgressSlider { get; } = Theme.Bar(Tone.Gold);

    /// <summary>The cells stand in a row that scrolls sideways.</summary>
    public ScrollView MilestoneRewardScroll { get; } = Theme.ScrollRow();

    /// <summary>
    /// The cast holds only while the scroll row's content is a LineBox; another type would throw
    /// here.
    /// </summary>
    public LineBox MilestoneRewardListObj => (LineBox)MilestoneRewardScroll.Content;

    public List<ItemMilestoneReward> MilestoneRewardSlotList { get; } = [];

    public int SeasonalThemeIdx { get; private set; }

    public void Init()
    {
        if (SeasonalHelper.SeasonalStageData is not { } stage)
            return;
        SeasonalThemeIdx = stage.SeasonThemeIdx;
        if (Tables.Get<SeasonalThemeData>().GetData(stage.SeasonResourceIdx) is { } theme)
            SetSeasonMainIcon(theme.icon);
        var (reached, total) = stage.MilestoneData.GetMilestoneProgressInfo();
        SetMilestoneProgressInfo(reached, total);
        SetMilestoneRewardList();
    }

    public void SetSeasonMainIcon(string iconKey) => SeasonMainIconImage.Sprite = iconKey;

    public void SetMilestoneProgressInfo(int curStep, int maxStep)
    {
        MilestoneProgressText.Text = $"{curStep}/{maxStep}";
        // The cast to float comes before the division, so 3 of 8 gives 0.375 and not 0. A maximum
        // of 0 gives an empty bar, and a step past the maximum stays at 1.
        MilestoneProgressSlider.Value = maxStep > 0 ? Math.Min(1, (float)curStep / maxStep) : 0;
    }

    /// <summary>The theme's steps in the order of their goals, whatever their order in the table.</summary>
    public void SetMilestoneRewardList()
    {
        var rows = Tables
            .Get<SeasonalReward>()
            .DataList.Where(row => row.theme == SeasonalThemeIdx)
            .OrderBy(row => row.goal)
            .ToList();
        if (rows.Count == 0)
            return;
        // The row only grows: with 5 cells and 8 rows, 3 are added.
        while (MilestoneRewardSlotList.Count < rows.Count)
        {
            var cell = new ItemMilestoneReward();
            MilestoneRewardListObj.With(cell);
            MilestoneRewardSlotList.Add(cell);
        }
        for (var k = 0; k < MilestoneRewardSlotList.Count; k++)
        {
            // Cells left over from a longer track are hidden, not removed: with 8 cells and 6
            // rows, cells 6 and 7 go dark.
            MilestoneRewardSlotList[k].Active = k < rows.Count;
            if (k < rows.Count)
                MilestoneRewardSlotList[k].SetData(rows[k]);
        }
    }
}
