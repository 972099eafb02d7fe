/*
 * Shows a four-step picture guide beside the milestone track and a countdown to the season's end.
 * Init fills the guide, the track and the countdown for a given theme; from then on Update asks
 * the countdown for a new value and rewrites the time label when there is one.
 */
namespace Purrloft.Seasons.Screens;

/// <summary>How the season's milestones work, in pictures and words, beside the track itself.</summary>
[UIPath("UI/Seasonal/PageMilestoneInfo")]
public sealed class PageMilestoneInfo : UIBase
{
    /// <summary>
    /// Must not exceed the number of pictures that Init lists, since its loop runs over
    /// GuideImageList and indexes that array.
    /// </summary>
    private const int GuidePictures = 4;

    private readonly MilestoneCountdown countdown = new();

    public List<Picture> GuideImageList { get; } =
    [.. Enumerable.Range(0, GuidePictures).Select(_ => Theme.Icon(side: IconSize.Huge))];

    public Label GuideText { get; } = Theme.Body();

    public ItemMilestoneProgressList MilestoneProgressList { get; } = new();

    public Label SeasonEndRemainTimeText { get; } = Theme.Value();

    public bool bEndSeasonTime => countdown.bEndSeasonTime;

    protected override Widget Layout() =>
        Theme
            .Popup(
                "str_seasonal_milestone_guide_title",
                Theme.FrameColumns(
                    Theme.Card(Grid(2, GuideImageList.Select(Step)).Gap(Space.Small)),
                    Theme.Part(
                        GuideText,
                        Theme.Well(MilestoneProgressList),
                        Theme.Timer().With(SeasonEndRemainTimeText).Hug()
                    )
                )
            )
            .Spread();

    /// <summary>A picture of the guide with its place in the order, so that the four read as steps.</summary>
    private Widget Step(Picture image, int index)
    {
        var number = Theme.Chip(tone: Tone.Gold);
        // The index from Select starts at 0, so the first picture is numbered 1 and the last 4.
        number.Text = $"{index + 1}";
        return Stack(Theme.Well(image), number.Hug().Pin(Anchor.TopLeft, new Vector2(Space.Huge, -Space.Large)));
    }

    public void Init(int seasonalThemeIdx)
    {
        // A theme without a guide row ends the call here, before the track and the countdown are
        // set up.
        if (Tables.Get<SeasonalMilestoneGuide>().GetData(seasonalThemeIdx) is not { } guide)
            return;
        string[] pictures = [guide.img_1, guide.img_2, guide.img_3, guide.img_4];
        for (var k = 0; k < GuideImageList.Count; k++)
            GuideImageList[k].Sprite = pictures[k];
        GuideText.Key = guide.guide_text;
        MilestoneProgressList.Init();
        countdown.Init(SeasonalHelper.SeasonalStageData?.SeasonEndDateTime ?? default);
    }

    public void SetSeasonRemainTimeText(int remainSec) =>
        SeasonEndRemainTimeText.Text = ProjectUtility.GetTimeStringFormattingTwoDigit(remainSec);

    protected override void Update()
    {
        // Tick gives null when there is nothing new to show, and the label then keeps its last
        // text.
        if (countdown.Tick() is { } remain)
            SetSeasonRemainTimeText(remain);
    }
}
