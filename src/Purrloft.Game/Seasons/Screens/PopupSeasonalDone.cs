namespace Purrloft.Seasons.Screens;

/// <summary>Says that a season has ended.</summary>
[UIPath("UI/Seasonal/PopupSeasonalDone")]
public sealed class PopupSeasonalDone : UIBase
{
    public Label SeasonDoneDescText { get; } = Theme.Body().Wrapping();

    /// <summary>The town's statue, in a wide window as tall as the farewell, the banner and the buttons beside it.</summary>
    public Picture ThemeImage { get; } =
        Theme.Icon(side: PageFrame.IsWideWindow ? IconSize.Hero * WideStatue : IconSize.Feature);

    private const float WideStatue = 1.3f;

    /// <summary>
    /// The ended town's painted scene, under the farewell in a wide window: tall enough for a column's width to show
    /// its houses and toys whole, where a strip cut them across the middle.
    /// </summary>
    public Picture ThemeBanner { get; } = Theme.Banner(height: BannerHeight);

    /// <summary>Canvas units of the banner, a little under half a column's width as its picture is half as tall as wide.</summary>
    private const float BannerHeight = Theme.FlowColumn * 0.42f;

    public LipButton ConfirmBtn { get; } = Theme.Button("str_yes", Tone.Teal);

    /// <summary>Leads to the ended season's unclaimed rewards, for a player who was not in its town.</summary>
    public LipButton RewardPopupShortCutBtn { get; } =
        Theme.Button("str_seasonal_done_reward_btn", Tone.Green, "Icon_Gift");

    /// <summary>
    /// Shown when the season ends in its town with rewards unclaimed: only the office offers them, from a small gift
    /// under the season button, and nothing there would say so to a player who played on to the very end.
    /// </summary>
    public Label RewardsWaitText { get; } = Theme.Note("str_seasonal_done_reward_waits").Wrapping().Hidden();

    public int SeasonInfoIdx { get; private set; }

    /// <summary>In a wide window the town's statue stands large beside the farewell and its buttons.</summary>
    protected override Widget Layout() =>
        PageFrame.IsWideWindow
            ? Theme
                .Popup(
                    "str_seasonal_done_popup_title",
                    Theme.FrameColumns(
                        Theme.Rays(ThemeImage),
                        Theme
                            .Part(
                                Theme.Remark(SeasonDoneDescText, CatMove.Wave),
                                RewardsWaitText,
                                ThemeBanner,
                                Spacer().Grow(),
                                Buttons()
                            )
                            .Grow()
                    )
                )
                .Spread()
            : Theme.Popup(
                "str_seasonal_done_popup_title",
                Theme.Remark(SeasonDoneDescText, CatMove.Wave),
                ThemeImage,
                RewardsWaitText,
                Buttons()
            );

    private LineBox Buttons() =>
        Column(ConfirmBtn.OnClick(Hide), RewardPopupShortCutBtn.OnClick(Hide)).Gap(Theme.FrameGap);

    public void Init(int seasonInfoIdx, bool showShortcutBtn)
    {
        RewardPopupShortCutBtn.Active = showShortcutBtn;
        ConfirmBtn.Active = !showShortcutBtn;
        SeasonInfoIdx = seasonInfoIdx;
        if (Tables.Get<SeasonalInfo>().GetData(seasonInfoIdx) is not { } info)
            return;
        ThemeImage.Sprite = info.statue_img;
        if (Tables.Get<SeasonalThemeData>().GetData(info.resources_idx) is { } theme)
        {
            SeasonDoneDescText.Format("str_seasonal_termination_notice", new TextKey(theme.name));
            ThemeBanner.Sprite = theme.bg_img;
        }
    }

    public void ShowRewardsWaitInOffice(bool waiting) => RewardsWaitText.Active = waiting;

    /// <summary>
    /// In the office, while the ended season's rewards wait, closing leads on to their pop-up; this one leaves the
    /// stack, and its opener goes on, only when that pop-up closes.
    /// </summary>
    public override void Hide()
    {
        var seasons = Game.SeasonalSystem;
        seasons.ReqSetSeasonEndNoticeShown(SeasonInfoIdx);
        if (Game.CurGameType == GameType.Seasonal || !seasons.CheckPrevSeasonReward())
        {
            base.Hide();
            return;
        }
        Active = false;
        var season = SeasonInfoIdx;
        Game.UISystem.OpenUI<PopupSeasonEndReward>(
            popup =>
            {
                Active = false;
                popup.Init(season);
            },
            onClose: () =>
            {
                // Never shown again, it has no hide to play: what waits for its end runs now.
                RunOnUIHide();
                OnHideAfter();
            }
        );
    }
}
