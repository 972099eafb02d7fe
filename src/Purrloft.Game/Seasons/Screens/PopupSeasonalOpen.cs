using System.Globalization;
using Purrloft.Hud.Screens;

namespace Purrloft.Seasons.Screens;

/// <summary>
/// Announces that a season has begun: its theme, its statue and the time it has left. A player who first meets a
/// season in its last hour is told that it is nearly over, and that the next one brings a new town.
/// </summary>
[UIPath("UI/Seasonal/PopupSeasonalOpen")]
public sealed class PopupSeasonalOpen : UIBase
{
    /// <summary>Seconds of the season left below which the notice says that it is nearly over.</summary>
    public const int EndingSoonSeconds = 3600;

    /// <summary>Shown in a season's last hour.</summary>
    public Label EndingText { get; } = Theme.Note("str_seasonal_start_popup_ending").Colored(Theme.Bad).Hidden();

    public Label TitleText { get; } = Theme.Title();

    public Label DescText { get; } = Theme.Body().Wrapping();

    public IconText RemainTimeText { get; } = Theme.Timer();

    public Picture ThemeImage { get; } = Theme.Icon(side: IconSize.Feature * 1.5f);

    public Backdrop BgColorImage { get; } = Theme.Backdrop(Tone.Gold).Drifting();

    public LipButton ConfirmBtn { get; } = Theme.Button("str_yes", Tone.Green);

    public int SeasonInfoIdx { get; private set; }

    public int SeasonResourceIdx { get; private set; }

    public DateTime SeasonEndDateTime { get; private set; }

    protected override Widget Layout() =>
        Theme.Popup(
            TitleText,
            Stack(BgColorImage.Cover(), ThemeImage.Padded(Space.Medium)),
            DescText,
            RemainTimeText,
            EndingText,
            ConfirmBtn.OnClick(Hide)
        );

    public void Init(int seasonInfoIdx)
    {
        // A second season that takes over this notice plays its entrance again.
        if (Active && !IsAppearing)
            ShowImediately();
        SoundPlayer.Instance.PlaySound("effect_onetime_start");
        var seasons = Game.SeasonalSystem;
        seasons.bNeedEnqueueSeasonStartPopup = false;
        Game.UISystem.GetUI<HUDTotal>()?.SetVisibleSeasonalEnterButton(false);
        SeasonInfoIdx = seasonInfoIdx;
        if (SeasonalHelper.SeasonalData?.SeasonalStageDataMap.GetValueOrDefault(seasonInfoIdx) is not { } stage)
            return;
        SeasonEndDateTime = stage.SeasonEndDateTime;
        if (Tables.Get<SeasonalInfo>().GetData(seasonInfoIdx) is not { } info)
            return;
        SeasonResourceIdx = info.resources_idx;
        if (Tables.Get<SeasonalThemeData>().GetData(SeasonResourceIdx) is not { } theme)
            return;
        TitleText.Format("str_seasonal_start_popup_title", new TextKey(theme.name));
        DescText.Key = "str_seasonal_start_popup_desc";
        SetThemeImage(info.statue_img);
        SetBgColor(SeasonResourceIdx);
        UpdateRemainTime();
    }

    public void SetThemeImage(string imageKey) => ThemeImage.Sprite = imageKey;

    /// <summary>The theme's own colour behind its statue; a theme without one keeps the plain ground.</summary>
    public void SetBgColor(int seasonThemeIdx)
    {
        var colour = Config.GetImageColor(string.Format(CultureInfo.InvariantCulture, "Seasonal_{0}", seasonThemeIdx));
        BgColorImage.Tint = colour == Palette.White ? Palette.White : colour;
    }

    public void SetRemainTimeText(int remainTimeSec) =>
        RemainTimeText.Text = ProjectUtility.GetTimeStringFormattingLong(remainTimeSec);

    protected override void Update()
    {
        base.Update();
        UpdateRemainTime();
    }

    private void UpdateRemainTime()
    {
        if (SeasonEndDateTime.Ticks == 0)
            return;
        var remaining = Math.Max(0, (int)(SeasonEndDateTime - TimeSystem.GetCurTime()).TotalSeconds);
        SetRemainTimeText(remaining);
        EndingText.Active = remaining < EndingSoonSeconds;
        if (remaining > 0 || Game.SeasonalSystem.NowSeasonScheduleInfo is not null)
            return;
        SeasonEndDateTime = default;
        Hide();
    }

    protected override void OnHideAfter()
    {
        base.OnHideAfter();
        Game.SeasonalSystem.ReqSetSeasonStartNoticeShown(SeasonInfoIdx);
        if (Game.UISystem.GetUI<HUDTotal>() is not null)
            Game.StartRoutine(PlaySeasonalStartHUDEffect());
    }

    /// <summary>
    /// The theme's picture flies, under confetti, to the office HUD's season button, which shows again as it lands.
    /// A HUD gone before the flight starts takes no flight.
    /// </summary>
    public IEnumerator<Wait> PlaySeasonalStartHUDEffect()
    {
        const float flyDelay = 0.2f;
        const float firstMoveSeconds = 0.95f;
        yield return Wait.While(() => Game.InGameSystem.inInitPopups);
        if (Game.UISystem.GetUI<HUDTotal>() is not { } waiting)
            yield break;
        yield return waiting.WaitHUDAppear;
        yield return Wait.Seconds(flyDelay);
        if (
            Game.UISystem.GetUI<HUDTotal>() is not { } hud
            || Tables.Get<SeasonalThemeData>().GetData(SeasonResourceIdx) is not { } theme
        )
            yield break;
        ProjectUtility.IconGetEffect(
            ProjectUtility.GetScreenCenterPos(),
            hud.GetSeasonalEnterButtonPos(),
            theme.hud_bg_img,
            "",
            () => hud.SetVisibleSeasonalEnterButton(true),
            ani: GoodEffect.ShowBonus,
            firstMoveTime: firstMoveSeconds
        );
    }
}
