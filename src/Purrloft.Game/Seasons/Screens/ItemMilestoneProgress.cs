using Purrloft.Interface;

namespace Purrloft.Seasons.Screens;

/// <summary>
/// The season's current milestone step in brief: its time left, how much of the milestone currency has gathered
/// towards the step's goal, and the step's reward. It follows the season live.
/// </summary>
public sealed class ItemMilestoneProgress : Widget
{
    private readonly CompositeDisposable Disposables = [];
    private readonly MilestoneCountdown countdown = new();

    public ItemMilestoneProgress()
    {
        MilestoneStepProgressSlider.Caption.Active = false;
        this.With(
            Theme.Tag(
                Row(
                        SeasonMainIconImage,
                        Column(
                                Row(MilestoneProgressText, Spacer(), Theme.Timer().With(SeasonRemainTimeText))
                                    .Gap(Space.Small),
                                MilestoneStepProgressSlider,
                                Row(MilestoneCurrencyIconImage, MilestoneCurrencyIncomeText).Gap(Space.Tiny)
                            )
                            .Gap(Space.Tiny)
                            .Grow(),
                        MilestoneStepRewardItem
                    )
                    .Gap(Space.Small)
            )
        );
    }

    public Label SeasonRemainTimeText { get; } = Theme.Small();

    public Picture SeasonMainIconImage { get; } = Theme.Icon(side: IconSize.Medium);

    public Label MilestoneProgressText { get; } = Theme.Subheading();

    public ProgressBar MilestoneStepProgressSlider { get; } = Theme.ThinBar(Tone.Gold);

    public Picture MilestoneCurrencyIconImage { get; } = Theme.Icon(side: IconSize.Tiny);

    public Label MilestoneCurrencyIncomeText { get; } = Theme.Small();

    public ItemArticle MilestoneStepRewardItem { get; } = new(side: IconSize.Large);

    public int MilestoneCurrencyIdx { get; private set; }

    public bool bEndSeasonTime => countdown.bEndSeasonTime;

    public void Init()
    {
        Disposables.Clear();
        if (SeasonalHelper.SeasonalStageData is not { } stage)
            return;
        countdown.Init(stage.SeasonEndDateTime);
        if (Tables.Get<SeasonalThemeData>().GetData(stage.SeasonResourceIdx) is { } theme)
            SeasonMainIconImage.Sprite = theme.icon;
        var milestone = stage.MilestoneData;
        MilestoneCurrencyIdx = milestone.MilestoneCurrencyIdx;
        MilestoneCurrencyIconImage.Sprite = SeasonalTableHelper.GetSeasonalCurrencyData(MilestoneCurrencyIdx)?.icon;
        UpdateMilestoneCurrencyInfo();
        UpdateMilestoneStepInfo();
        UpdateMilestoneStepProgressSlider();
        if (stage.CurrencyUpdateEventMap.GetValueOrDefault(MilestoneCurrencyIdx) is { } changes)
            Disposables.Add(changes.Subscribe(_ => UpdateMilestoneCurrencyInfo()));
        Disposables.Add(milestone.CurRewardListIndex.Skip(1).Subscribe(_ => Refresh()));
        Disposables.Add(milestone.bSatisfyAllSteps.Skip(1).Subscribe(_ => Refresh()));
    }

    public void UpdateMilestoneCurrencyInfo()
    {
        if (SeasonalHelper.SeasonalStageData?.MilestoneData is not { } milestone)
            return;
        var (income, goal) = (milestone.CurrencyAccumulationValue_PerMile, milestone.GoalAccumulationValue_PerMile);
        MilestoneCurrencyIncomeText.Compose(() =>
            $"{QvUtility.CalculateMoneyToString_PerMile(income)}/{QvUtility.CalculateMoneyToString_PerMile(goal)}"
        );
        UpdateMilestoneStepProgressSlider();
    }

    /// <summary>After the last step the reward keeps its last content.</summary>
    public void UpdateMilestoneStepInfo()
    {
        if (SeasonalHelper.SeasonalStageData?.MilestoneData is not { } milestone)
            return;
        var (reached, total) = milestone.GetMilestoneProgressInfo();
        MilestoneProgressText.Text = $"{reached}/{total}";
        if (SeasonalTableHelper.GetSeasonalRewardTable(milestone.GetCurRewardTableIndex()) is { } row)
            MilestoneStepRewardItem.Set(row);
    }

    public void UpdateMilestoneStepProgressSlider() =>
        MilestoneStepProgressSlider.Value = SeasonalHelper.CalcMilestoneCurStepProgressRatio();

    protected override void Update()
    {
        if (countdown.Tick() is { } remain)
            SeasonRemainTimeText.Text = ProjectUtility.GetTimeStringFormattingTwoDigit(remain);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        Disposables.Dispose();
    }

    private void Refresh()
    {
        UpdateMilestoneStepInfo();
        UpdateMilestoneCurrencyInfo();
    }
}
