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

    /// <param name="inFull">
    /// Told in full, as the claims sheet shows it under the display's strip: the step in words, what is left to the
    /// next one and which reward waits there, where the strip has room only for the bare figures.
    /// </param>
    public ItemMilestoneProgress(bool inFull = false)
    {
        this.inFull = inFull;
        MilestoneStepProgressSlider.Caption.Active = false;
        this.With(inFull ? InFull() : InBrief());
    }

    private readonly bool inFull;

    private Card InBrief() =>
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
                // Stretched across a wide window's top bar, the strip's bar and figures spread with it rather than
                // huddling in its middle.
                .Grow()
        );

    private Card InFull()
    {
        SeasonMainIconImage.Sized(IconSize.Large);
        return Theme.Card(
            Row(
                    SeasonMainIconImage,
                    Column(
                            Row(MilestoneProgressText, Spacer(), Theme.Timer().With(SeasonRemainTimeText))
                                .Gap(Space.Small),
                            Row(
                                    MilestoneCurrencyIconImage,
                                    MilestoneStepProgressSlider.Grow(),
                                    MilestoneCurrencyIncomeText
                                )
                                .Gap(Space.Tiny),
                            MilestoneRemainText
                        )
                        .Left()
                        .Gap(Space.Tiny)
                        .Grow(),
                    Column(NextRewardCaption, MilestoneStepRewardItem).Gap(Space.Tiny)
                )
                .Gap(Space.Small)
        );
    }

    public Label SeasonRemainTimeText { get; } = Theme.Small();

    public Picture SeasonMainIconImage { get; } = Theme.Icon(side: IconSize.Medium);

    public Label MilestoneProgressText { get; } = Theme.Subheading();

    public ProgressBar MilestoneStepProgressSlider { get; } = Theme.ThinBar(Tone.Gold);

    public Picture MilestoneCurrencyIconImage { get; } = Theme.Icon(side: IconSize.Tiny);

    public Label MilestoneCurrencyIncomeText { get; } = Theme.Small();

    public ItemArticle MilestoneStepRewardItem { get; } = new(side: IconSize.Large);

    /// <summary>Told in full only: how much more the next step needs, or that every step is reached.</summary>
    public Label MilestoneRemainText { get; } = Theme.Small().Colored(Theme.Muted).Wrapping();

    /// <summary>Told in full only: names the reward beside it as the next step's.</summary>
    public Label NextRewardCaption { get; } = Theme.Small("str_seasonal_milestone_next_reward").Colored(Theme.Muted);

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
        if (inFull)
            TellWhatIsLeft(milestone);
        UpdateMilestoneStepProgressSlider();
    }

    private void TellWhatIsLeft(SeasonalMilestoneData milestone)
    {
        var allReached = milestone.bSatisfyAllSteps.Value;
        NextRewardCaption.Active = !allReached;
        if (allReached)
        {
            MilestoneRemainText.Key = "str_seasonal_milestone_all_reached";
            return;
        }
        var left = BigInteger.Max(
            BigInteger.Zero,
            milestone.GoalAccumulationValue_PerMile - milestone.CurrencyAccumulationValue_PerMile
        );
        MilestoneRemainText.Format(
            "str_seasonal_milestone_to_next",
            QvUtility.CalculateMoneyToString_PerMile(left),
            milestone.GetMilestoneProgressInfo().reached + 1
        );
    }

    /// <summary>After the last step the reward keeps its last content.</summary>
    public void UpdateMilestoneStepInfo()
    {
        if (SeasonalHelper.SeasonalStageData?.MilestoneData is not { } milestone)
            return;
        var (reached, total) = milestone.GetMilestoneProgressInfo();
        if (inFull)
            MilestoneProgressText.Format("str_seasonal_milestone_reached", reached, total);
        else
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
