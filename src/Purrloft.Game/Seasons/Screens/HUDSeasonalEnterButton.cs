using Purrloft.Factory.Screens;
using static Purrloft.Seasons.SeasonalDef;

namespace Purrloft.Seasons.Screens;

/// <summary>
/// The season on the office's display: locked and why, running with its milestones and time left, or the wait for
/// the next one; and, while the last season's rewards can still be collected, a small notice with their time.
/// </summary>
public sealed class HUDSeasonalEnterButton : Widget
{
    private const float TileSide = 132;

    /// <summary>The theme's picture lies faint behind its icon.</summary>
    private const float BannerAlpha = 0.55f;

    /// <summary>
    /// The tile's face, inside its outline and above its lip, as <see cref="Theme.DrawSlab"/> draws them. The faint
    /// picture keeps to it: laid over the outline and the lip it would fade them with the face, and the tile would look
    /// see-through beside the display's other buttons.
    /// </summary>
    private static readonly Insets Face = new(
        Theme.Outline / 2,
        Theme.Outline / 2,
        Theme.Outline / 2,
        Theme.Outline + Theme.LipHeight
    );

    private readonly CompositeDisposable Disposables = [];
    private (int Seconds, Config.Language Language) shownSeasonRemain = (-1, default);
    private (int Seconds, Config.Language Language) shownPrevRewardRemain = (-1, default);

    public HUDSeasonalEnterButton()
    {
        MilestoneProgressSlider.Caption.Active = false;
        // The season's slot coin beside its milestones, whose steps pay it.
        MilestoneProgressObj = Column(
                Row(RouletteCoinImage, MilestoneProgressText).Gap(Space.Tiny),
                MilestoneProgressSlider
            )
            .Gap(0);
        // On the tile's corner, as the new season's badge is, so that the countdown under the tile stays one line and
        // a wide window's column of buttons keeps its spacing.
        NextSeasonStartNotiText = Theme.Chip("str_seasonal_next_start", Tone.Teal).Hidden();
        // A tile the size of the display's other buttons, so that it hides no more of the world than they do.
        EnterButton = new Tile().With(
            SeasonMainImage.Cover().Margin(Face),
            SeasonMainIcon,
            SeasonLockObj.Pin(Anchor.TopLeft),
            // The badges keep to the tile's corner, clear of the caption of the button above and of the next column.
            NewSeasonNoticeObj.OnCorner(Anchor.TopRight, -Space.Tiny, TileSide),
            NextSeasonStartNotiText.OnCorner(Anchor.TopRight, -Space.Tiny, TileSide),
            SeasonEndRemainTimeText.Pin(Anchor.Bottom)
        );
        EnterButton.Sized(TileSide).Margin(new Insets(0, 0, 0, Space.Small));
        // The countdown keeps within the tile, as the other buttons' countdowns do.
        SeasonEndRemainTimeText.SnugWidth = TileSide;
        // Wide enough for a building's name of two words on one line, with what opens it on the next.
        LockConditionText.MaxWidth = TileSide + 2 * Space.Huge;
        PrevSeasonRewardNoticeBtn = Theme.Tappable(
            Theme.Tag(Row(Theme.Icon("Icon_Gift", IconSize.Tiny), PrevSeasonRewardLimitTimeText).Gap(Space.Tiny))
        );
        PrevSeasonRewardNoticeObj = PrevSeasonRewardNoticeBtn.Hidden();
        content = Column(
                EnterButton.OnClick(OnClickedEnterButton),
                MilestoneProgressObj.Width(TileSide),
                LockConditionText,
                PrevSeasonRewardNoticeBtn.OnClick(OnClickedPrevSeasonRewardNoticeBtn)
            )
            .Gap(Space.Tiny)
            .Hidden();
        this.With(content).Hug();
    }

    /// <summary>Everything the widget shows; hidden while the seasons are closed to the player.</summary>
    private readonly LineBox content;

    /// <summary>A button drawn as the display's other buttons are, on a cream tile with a lip.</summary>
    [DrawnFromItsValues]
    private sealed class Tile : GameButton
    {
        public Tile() => CornerRadius = Theme.CardRadius;

        protected override void Draw(Painter painter)
        {
            painter.DrawShadow(Rect, CornerRadius);
            painter.DrawSlab(Rect, CornerRadius, Tone.Cream, Theme.LipHeight, Light);
        }
    }

    public Picture RouletteCoinImage { get; } = Theme.Icon(side: IconSize.Tiny);

    /// <summary>Cut to the rounded corners of the tile's face, so that no square of it shows past them.</summary>
    public Picture SeasonMainImage { get; } =
        new()
        {
            Mode = PictureMode.Cover,
            Alpha = BannerAlpha,
            CornerRadius = Theme.CardRadius - Theme.Outline / 2,
        };

    public Picture SeasonMainIcon { get; } = Theme.Icon(side: IconSize.Medium);

    public Widget NewSeasonNoticeObj { get; } = Theme.Chip("str_seasonal_new", Tone.Coral).Hidden();

    public Widget MilestoneProgressObj { get; }

    public Label MilestoneProgressText { get; } = Theme.Caption();

    public ProgressBar MilestoneProgressSlider { get; } = Theme.ThinBar(Tone.Gold);

    public Label SeasonEndRemainTimeText { get; } = Theme.Caption();

    /// <summary>What opens the seasons, under the tile while the player is short of it.</summary>
    public Label LockConditionText { get; } = Theme.Caption().Wrapping().Hidden();

    public GameButton EnterButton { get; }

    public Widget PrevSeasonRewardNoticeObj { get; }

    public GameButton PrevSeasonRewardNoticeBtn { get; }

    public Label PrevSeasonRewardLimitTimeText { get; } = Theme.Small();

    /// <summary>Marks a countdown to a start, rather than to an end.</summary>
    public Widget NextSeasonStartNotiText { get; }

    public Widget SeasonLockObj { get; } = Theme.Icon("Icon_Lock", IconSize.Small).Hidden();

    public DateTime SeasonEndDateTime { get; private set; }

    public int PrevSeasonInfoIdx { get; private set; }

    public DateTime PrevSeasonRewardLimitTime { get; private set; }

    private static SeasonalSystem Season => Game.SeasonalSystem;

    protected override void OnEnable()
    {
        base.OnEnable();
        Disposables.Add(Season.SeasonalContentsOpenState.Subscribe(_ => UpdateSeasonInfo()));
        Disposables.Add(Season.IsExistNextSeasonInfo.Subscribe(_ => UpdateSeasonInfo()));
        Disposables.Add(Season.NowSeasonInfoIdx.Subscribe(_ => UpdateSeasonInfo()));
        Disposables.Add(Season.IsExistPrevSeasonReward.Subscribe(SetPrevSeasonRewardInfo));
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Disposables.Clear();
    }

    public void UpdateSeasonInfo()
    {
        switch (Season.SeasonalContentsOpenState.Value)
        {
            case E_SeasonalContentsOpenState.PreOpen when Season.NowSeasonScheduleInfo is { } now:
                SetPreOpenState(now, isActiveSchedule: true);
                break;
            case E_SeasonalContentsOpenState.PreOpen when Season.NextSeasonScheduleInfo is { } next:
                SetPreOpenState(next, isActiveSchedule: false);
                break;
            case E_SeasonalContentsOpenState.PreOpen:
                break;
            case E_SeasonalContentsOpenState.Open when Season.NowSeasonInfoIdx.Value > 0:
                SetNowSeasonInfo(Season.NowSeasonInfoIdx.Value);
                break;
            case E_SeasonalContentsOpenState.Open when Season.NextSeasonScheduleInfo is { } next:
                SetNextSeasonSchedule(next);
                break;
            default:
                content.Active = false;
                break;
        }
    }

    /// <summary>Announced but not open to this player: the lock, and what opens it or when the season runs.</summary>
    public void SetPreOpenState(SeasonScheduleInfo? seasonScheduleInfo, bool isActiveSchedule)
    {
        if (seasonScheduleInfo is null)
            return;
        content.Active = SeasonEndRemainTimeText.Active = true;
        LockConditionText.Active = false;
        (MilestoneProgressObj.Active, NewSeasonNoticeObj.Active, SeasonLockObj.Active) = (false, false, true);
        SetThemeLook(seasonScheduleInfo.ResourceIdx, grey: true);
        if (SeasonalOpenCondition.Row is null)
            return;
        var required = SeasonalOpenCondition.RequiredStage;
        if (Game.UserData.CurMode.StageData.StageIdx < required)
        {
            if (SeasonalOpenCondition.StageBuilding(required) is not { } building)
                return;
            NextSeasonStartNotiText.Active = SeasonEndRemainTimeText.Active = false;
            LockConditionText.Active = true;
            LockConditionText.Format("str_seasonal_open_condition", new TextKey(building.name));
        }
        else if (isActiveSchedule)
        {
            NextSeasonStartNotiText.Active = false;
            SeasonEndDateTime = seasonScheduleInfo.Endtime;
        }
        else
        {
            NextSeasonStartNotiText.Active = true;
            SeasonEndDateTime = seasonScheduleInfo.StartTime;
        }
    }

    /// <summary>A season runs: its milestones, its time left, and a badge until the player first plays it.</summary>
    public void SetNowSeasonInfo(int seasonInfoIdx)
    {
        if (SeasonalHelper.SeasonalData?.SeasonalStageDataMap.GetValueOrDefault(seasonInfoIdx) is not { } stage)
            return;
        content.Active = SeasonEndRemainTimeText.Active = true;
        LockConditionText.Active = false;
        (MilestoneProgressObj.Active, SeasonLockObj.Active, NextSeasonStartNotiText.Active) = (true, false, false);
        SetThemeLook(stage.SeasonResourceIdx, grey: false);
        SeasonEndDateTime = stage.SeasonEndDateTime;
        if (
            stage.SeasonUseCurrencyMap.GetValueOrDefault(E_CurrencyType.ArcadeRouletteCoin) is var coin
            && SeasonalTableHelper.GetSeasonalCurrencyData(coin) is { } row
        )
            SetRouletteCoinImage(row.icon);
        var (reached, total) = stage.MilestoneData.GetMilestoneProgressInfo();
        SetProgressInfo(reached, total);
        NewSeasonNoticeObj.Active = stage.GameStartDateTime == default;
    }

    /// <summary>Between seasons: the next one's picture in grey and the time until it starts.</summary>
    public void SetNextSeasonSchedule(SeasonScheduleInfo? seasonScheduleInfo)
    {
        if (seasonScheduleInfo is null)
            return;
        content.Active = SeasonEndRemainTimeText.Active = true;
        LockConditionText.Active = false;
        (MilestoneProgressObj.Active, SeasonLockObj.Active, NewSeasonNoticeObj.Active) = (false, false, false);
        NextSeasonStartNotiText.Active = true;
        SetThemeLook(seasonScheduleInfo.ResourceIdx, grey: true);
        SeasonEndDateTime = seasonScheduleInfo.StartTime;
    }

    public void SetPrevSeasonRewardInfo(bool bExist)
    {
        if (bExist && Season.PrevPlayedSeasonScheduleInfo is { } prev)
        {
            PrevSeasonInfoIdx = prev.SeasonIdx;
            PrevSeasonRewardLimitTime = prev.Endtime.AddSeconds(
                SeasonalTableHelper.PREV_SEASON_REWARDS_GET_LIMIT_TIME_SEC
            );
            PrevSeasonRewardNoticeObj.Active = true;
            return;
        }
        (PrevSeasonInfoIdx, PrevSeasonRewardLimitTime) = (0, default);
        PrevSeasonRewardNoticeObj.Active = false;
    }

    public void SetSeasonRemainTime(int remainSec) =>
        SetCountdown(SeasonEndRemainTimeText, ref shownSeasonRemain, remainSec);

    public void SetPrevSeasonRewardLimitTime(int remainSec) =>
        SetCountdown(PrevSeasonRewardLimitTimeText, ref shownPrevRewardRemain, remainSec);

    /// <summary>The text is made anew only when the second or the language changes, not every frame.</summary>
    private static void SetCountdown(Label label, ref (int Seconds, Config.Language Language) shown, int remainSec)
    {
        var now = (remainSec, Tables.Instance.Language());
        if (shown == now)
            return;
        shown = now;
        label.Text = ProjectUtility.GetTimeStringFormattingTwoDigit(remainSec);
    }

    public void SetSeasonMainImage(string imageKey) => SeasonMainImage.Sprite = imageKey;

    public void SetSeasonMainIcon(string iconKey) => SeasonMainIcon.Sprite = iconKey;

    public void SetRouletteCoinImage(string iconKey) => RouletteCoinImage.Sprite = iconKey;

    public void SetProgressInfo(int curStep, int maxStep)
    {
        SetProgressStepText(curStep, maxStep);
        SetProgressSliderRatio(curStep, maxStep);
    }

    public void SetProgressStepText(int curStep, int maxStep) => MilestoneProgressText.Text = $"{curStep}/{maxStep}";

    public void SetProgressSliderRatio(int curStep, int maxStep) =>
        MilestoneProgressSlider.Value = maxStep > 0 ? Math.Min(1, (float)curStep / maxStep) : 0;

    protected override void Update()
    {
        var now = TimeSystem.GetCurTime();
        if (SeasonEndDateTime != default && !SeasonLockedByCondition)
            SetSeasonRemainTime(RemainSeconds(SeasonEndDateTime, now));
        if (PrevSeasonRewardLimitTime == default)
            return;
        var left = RemainSeconds(PrevSeasonRewardLimitTime, now);
        SetPrevSeasonRewardLimitTime(left);
        if (left < 1)
            SetPrevSeasonRewardInfo(false);
    }

    /// <summary>While the lock names what is missing, that text stays in place of a countdown.</summary>
    private bool SeasonLockedByCondition =>
        SeasonLockObj.Active && Game.UserData.CurMode.StageData.StageIdx < SeasonalOpenCondition.RequiredStage;

    private static int RemainSeconds(DateTime end, DateTime now) => Math.Max(0, (int)(end - now).TotalSeconds);

    private void SetThemeLook(int resourceIdx, bool grey)
    {
        if (Tables.Get<SeasonalThemeData>().GetData(resourceIdx) is { } theme)
        {
            SetSeasonMainImage(theme.hud_bg_img);
            SetSeasonMainIcon(theme.icon);
        }
        SeasonMainImage.Grey = grey;
    }

    public void OnClickedEnterButton()
    {
        if (Season.SeasonalContentsOpenState.Value == E_SeasonalContentsOpenState.PreOpen)
            Game.UISystem.OpenUI<PopupFactoryShortcut>(popup => popup.SeasonalPreOpenNotice());
        else if (Season.NowSeasonInfoIdx.Value > 0)
            Game.UISystem.OpenUI<PageMilestone>(page => page.Init());
    }

    public void OnClickedPrevSeasonRewardNoticeBtn()
    {
        if (PrevSeasonRewardLimitTime == default)
            return;
        var season = PrevSeasonInfoIdx;
        Game.UISystem.OpenUI<PopupSeasonEndReward>(popup => popup.Init(season));
    }
}
