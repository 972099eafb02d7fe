using Purrloft.Hud.Screens;

namespace Purrloft.Events.Screens;

/// <summary>Announces an event. As it goes, the event's button arrives on the office HUD with a flying icon.</summary>
[UIPath("UI/Popup/PopupOneTimeEventOpen")]
public sealed class PopupOneTimeEventOpen : UIBase
{
    private readonly CompositeDisposable disposables = [];

    public Picture titleImage { get; } = Theme.Banner(height: IconSize.Feature * 1.6f);

    public Picture specialRewardImage { get; } = Theme.Icon(side: IconSize.Huge);

    public Label titleText { get; } = Theme.Title();

    public Label subTitleText { get; } = Theme.Subheading();

    public Label descText { get; } = Theme.Body().Wrapping();

    public IconText remainTimeText { get; } = Theme.Timer();

    public LipButton moveBtn { get; } = Theme.Button("str_onetime_start_popup_btn", Tone.Green);

    /// <summary>The patterned ground behind the banner.</summary>
    public Backdrop TileBgImg { get; } = Theme.Backdrop(Tone.Gold).Drifting();

    /// <summary>The HUD's introduction of the event, while it runs.</summary>
    public Routine? CurProcess { get; private set; }

    protected override Widget Layout() =>
        Theme.Popup(
            titleText,
            Stack(TileBgImg.Cover(), Column(titleImage, specialRewardImage, subTitleText).Padded(Space.Medium)),
            descText,
            remainTimeText,
            moveBtn.OnClick(Hide)
        );

    /// <summary>Whether the pictures it may wear are ready: always, while no special day runs.</summary>
    public static bool IsAtlasReady =>
        Game.SpecialDaySystem.CurIdx < 1 || Game.SpecialDaySystem.CurAtlasIdx == Game.SpecialDaySystem.CurIdx;

    protected override void OnShowBefore()
    {
        // An ended day leaves its pictures' index behind; waiting for it then would hold the screen for ever.
        if (!IsAtlasReady)
        {
            Game.WaitCustomYieldInstruction(Wait.Until(() => IsAtlasReady), OnShowBefore);
            return;
        }
        base.OnShowBefore();
        UpdateSpecialTheme();
        SoundPlayer.Instance.PlaySound("effect_onetime_start");
        Game.OneTimeEventSystem.IsEnqueueOpenPopup = false;
    }

    protected override void OnDisable()
    {
        disposables.Clear();
        base.OnDisable();
    }

    /// <summary>A special event met on a special day wears the day's pattern; any other, the pop-up's own.</summary>
    public void UpdateSpecialTheme()
    {
        var days = Game.SpecialDaySystem;
        var special = Game.OneTimeEventSystem.CurRow is { theme_index: > OneTimeEventSystem.LastNormalTheme };
        TileBgImg.Dress(days.CurIdx >= 1 && special ? days.BgTile : null, days.BgColor);
    }

    public void SetOneTimeEvent()
    {
        disposables.Clear();
        if (Game.OneTimeEventSystem.CurRow is not { } row)
            return;
        var special = row.theme_index > OneTimeEventSystem.LastNormalTheme;
        titleImage.Sprite = row.theme_img;
        specialRewardImage.Active = subTitleText.Active = special;
        if (special)
        {
            specialRewardImage.Sprite = row.main_reward_icon;
            titleText.Key = row.main_title;
            subTitleText.Key = row.sub_title;
        }
        else
            titleText.Format("str_onetime_start_popup_title", new TextKey(row.main_title));
        descText.Key = "str_onetime_start_popup_desc";
        disposables.Add(
            Game.OneTimeEventSystem.RemainEndTime.Subscribe(seconds =>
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

    /// <summary>Only the highest region shows the event.</summary>
    public void RunHUDEffect()
    {
        var mode = Game.UserData.CurMode;
        if (mode.ActiveRegion >= mode.MaxRegion)
            CurProcess = Game.StartRoutine(ShowOneTimeHUDEffect());
    }

    private IEnumerator<Wait> ShowOneTimeHUDEffect()
    {
        if (Game.UISystem.GetUI<HUDTotal>() is not { } hud)
        {
            CurProcess = null;
            yield break;
        }
        Game.OneTimeEventSystem.ShowOneTimeUI.Value = true;
        yield return Wait.For(OneTimePages.FlyToHud(hud, hud.OneTimeHUDHideContent, hud.OneTimeHUDStartEffect));
        CurProcess = null;
    }

    public void KillProcess()
    {
        CurProcess?.Stop();
        CurProcess = null;
    }
}
