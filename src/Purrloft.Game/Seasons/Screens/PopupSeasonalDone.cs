namespace Purrloft.Seasons.Screens;

/// <summary>Says that a season has ended.</summary>
[UIPath("UI/Seasonal/PopupSeasonalDone")]
public sealed class PopupSeasonalDone : UIBase
{
    public Label SeasonDoneDescText { get; } = Theme.Body().Wrapping();

    public Picture ThemeImage { get; } = Theme.Icon(side: IconSize.Feature);

    public LipButton ConfirmBtn { get; } = Theme.Button("str_yes", Tone.Teal);

    public int SeasonInfoIdx { get; private set; }

    protected override Widget Layout() =>
        Theme.Popup(
            "str_seasonal_done_popup_title",
            Theme.Remark(SeasonDoneDescText, CatMove.Wave),
            ThemeImage,
            ConfirmBtn.OnClick(Hide)
        );

    /// <summary>The shortcut to the ended season's unclaimed rewards waits for their claim pop-up.</summary>
    public void Init(int seasonInfoIdx, bool showShortcutBtn)
    {
        // TODO(seasons): RewardPopupShortCutBtn, shown as showShortcutBtn asks, leading to PopupSeasonEndReward
        SeasonInfoIdx = seasonInfoIdx;
        if (Tables.Get<SeasonalInfo>().GetData(seasonInfoIdx) is not { } info)
            return;
        ThemeImage.Sprite = info.statue_img;
        if (Tables.Get<SeasonalThemeData>().GetData(info.resources_idx) is { } theme)
            SeasonDoneDescText.Text = Localize.Format("str_seasonal_termination_notice", Localize.Text(theme.name));
    }

    public override void Hide()
    {
        Game.SeasonalSystem.ReqSetSeasonEndNoticeShown(SeasonInfoIdx);
        base.Hide();
    }
}
