using Purrloft.Tutorial;

namespace Purrloft.Seasons.Screens;

/// <summary>The season seen from the office: its theme, its time left, its milestone track, and the way in.</summary>
[UIPath("UI/Seasonal/Page/PageMilestone")]
public sealed class PageMilestone : UIBase
{
    private readonly MilestoneCountdown countdown = new();

    public Label SeasonThemeNameText { get; } = Theme.Display();

    public Label SeasonEndRemainTimeText { get; } = Theme.Value();

    public LipButton EnterButton { get; } = Theme.Button("str_seasonal_enter", Tone.Green, "Icon_Play");

    public ItemMilestoneProgressList MilestoneProgressList { get; } = new();

    public bool bEndSeasonTime => countdown.bEndSeasonTime;

    protected override Widget Layout()
    {
        // As wide as a phone's column at most, so that a wide window does not stretch it across the track.
        EnterButton.MaxWidth = Theme.FlowColumn;
        return Theme
            .Popup(
                "str_seasonal_milestone_title",
                Theme.Card(
                    Tone.Gold,
                    Column(SeasonThemeNameText, Theme.Timer().With(SeasonEndRemainTimeText).Hug()).Gap(Space.Tiny)
                ),
                Theme.Well(MilestoneProgressList),
                Theme.Note("str_seasonal_milestone_desc"),
                EnterButton
                    .OnClick(OnClickedEnterButton)
                    .Anchored(TutorialIdent.TutoSeasonal_SeasonalEnterBtn)
                    .Centered()
            )
            // A wide window shows as many of the season's steps as it has room for, not a phone's three.
            .Spread();
    }

    /// <summary>Each opening reads the current season afresh, so a countdown that ended before starts again.</summary>
    public void Init()
    {
        if (
            SeasonalHelper.SeasonalData?.SeasonalStageDataMap.GetValueOrDefault(
                Game.SeasonalSystem.NowSeasonInfoIdx.Value
            )
            is not { } stage
        )
            return;
        countdown.Init(stage.SeasonEndDateTime);
        if (Tables.Get<SeasonalThemeData>().GetData(stage.SeasonResourceIdx) is { } theme)
            SetSeasonThemeName(theme.name);
        MilestoneProgressList.Init();
    }

    public void SetSeasonThemeName(string nameKey) => SeasonThemeNameText.Key = nameKey;

    public void SetSeasonRemainTimeText(int remainSec) =>
        SeasonEndRemainTimeText.Text = ProjectUtility.GetTimeStringFormattingTwoDigit(remainSec);

    protected override void OnShowBefore()
    {
        base.OnShowBefore();
        if (!Game.TutorialSystem.IsClearTuto(TutorialSystem.Tutorial_Seasonal_Open))
            Game.TutorialSystem.StartTutorial(TutorialSystem.Tutorial_Seasonal_Open, initCallback: false);
    }

    protected override void Update()
    {
        if (countdown.Tick() is { } remain)
            SetSeasonRemainTimeText(remain);
    }

    public void OnClickedEnterButton() =>
        Game.SeasonalSystem.ReqEnterSeasonalStage(Game.SeasonalSystem.NowSeasonInfoIdx.Value);
}
