using Purrloft.Hud.Screens;

namespace Purrloft.Events.Screens;

/// <summary>
/// Announces a special day; as it goes, the day's button arrives on the HUD with a flying icon. It says that it comes
/// back at each start until the player has opened the day from that button.
/// </summary>
[UIPath("UI/Popup/PopupSpecialDayOpen")]
public sealed class PopupSpecialDayOpen : UIBase
{
    private readonly CompositeDisposable disposables = [];

    /// <summary>The day's picture whole, on its tile.</summary>
    public Picture titleImage { get; } = WholeBanner();

    public Label titleText { get; } = Theme.Title();

    public Label descText { get; } = Theme.Body().Wrapping();

    public IconText remainTimeText { get; } = Theme.Timer();

    public LipButton moveBtn { get; } = Theme.Button("str_specialday_start_popup_btn", Tone.Green);

    public Backdrop TileBgImg { get; } = Theme.Backdrop(Tone.Coral).Drifting();

    public Routine? CurProcess { get; private set; }

    private static Picture WholeBanner()
    {
        var banner = Theme.Banner(height: IconSize.Feature * 1.6f);
        banner.Mode = PictureMode.Fit;
        return banner;
    }

    protected override Widget Layout() =>
        Theme.Popup(
            titleText,
            Stack(TileBgImg.Cover(), titleImage.Padded(Space.Medium)),
            descText,
            // The day greets at every start until its page has been opened once.
            Theme.Note("str_special_day_popup_again").Wrapping(),
            remainTimeText,
            // Only a start: the day's icon flies to its button once the start-up screens and lessons are over.
            moveBtn.OnClick(Hide)
        );

    protected override void OnShowBefore()
    {
        base.OnShowBefore();
        if (Game.SpecialDaySystem.CurIdx < 1)
        {
            Hide();
            return;
        }
        UpdateSpecialTheme();
        SoundPlayer.Instance.PlaySound("effect_onetime_start");
        Game.SpecialDaySystem.IsEnqueueOpenPopup = false;
    }

    /// <summary>The running day's tile and colour behind its picture.</summary>
    public void UpdateSpecialTheme() => TileBgImg.Dress(Game.SpecialDaySystem.BgTile, Game.SpecialDaySystem.BgColor);

    protected override void OnDisable()
    {
        disposables.Clear();
        base.OnDisable();
    }

    public void SetSpecialDay()
    {
        disposables.Clear();
        if (Game.SpecialDaySystem.CurRow is not { } row)
            return;
        titleImage.Sprite = row.title_img;
        titleText.Key = "str_special_day_popup_title";
        descText.Format("str_special_day_popup_desc", new TextKey(row.title_name));
        disposables.Add(
            Game.SpecialDaySystem.RemainEndTime.Subscribe(seconds =>
            {
                if (seconds > 0)
                {
                    remainTimeText.Text = ProjectUtility.GetTimeStringFormattingLong(seconds);
                    return;
                }
                OnUIHideAfter -= RunHUDEffect;
                Hide();
            })
        );
        OnUIHideAfter -= RunHUDEffect;
        OnUIHideAfter += RunHUDEffect;
    }

    public void RunHUDEffect() => CurProcess = Game.StartRoutine(ShowSpecialDayHUDEffect());

    private IEnumerator<Wait> ShowSpecialDayHUDEffect()
    {
        if (Game.UISystem.GetUI<HUDTotal>() is not { } hud)
        {
            CurProcess = null;
            yield break;
        }
        yield return Wait.For(OneTimePages.FlyToHud(hud, hud.SpecialDayHUDHideContent, hud.SpecialDayHUDStartEffect));
        CurProcess = null;
    }

    public void KillProcess()
    {
        CurProcess?.Stop();
        CurProcess = null;
    }
}
