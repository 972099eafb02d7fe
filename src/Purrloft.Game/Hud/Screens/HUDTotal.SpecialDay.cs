using Purrloft.Badges;
using static Purrloft.Core.Config;

namespace Purrloft.Hud.Screens;

// The special day's button and its countdown.
public sealed partial class HUDTotal
{
    private readonly CompositeDisposable specialday_disposables = [];

    public IconButton SpecialDayBtn { get; } = Theme.IconButton(null).Countdown();

    /// <summary>The special day's present that drifts across the office; nothing sends it yet.</summary>
    public Events.Screens.HUDSpecialDaySurprise specialDaySurprise { get; } = new();

    public Picture SpecialDayIcon => SpecialDayBtn.Icon;

    public Label SpecialDayRemainTimeText => SpecialDayBtn.Caption;

    /// <summary>What the button shows besides its icon.</summary>
    public Widget SpecialDayBtnContent => SpecialDayBtn.Caption;

    private Widget SpecialDayButton()
    {
        SpecialDayBtn
            .OnClick(OnClickSpecialDay)
            .Badged(NotificationCategory.SpecaiDayDecoReward, NotificationCategory.AuctionPassReward);
        SpecialDayBtn.Active = false;
        return SpecialDayBtn;
    }

    public void SetSpecialDay()
    {
        OwnWhileEnabled(Disposable.Create(specialday_disposables.Clear));
        if (Game.ContentsOpenSystem.isContentsOpen(ContentsOpenType.specialday_open))
            UpdateSpecialDay();
        else
            SpecialDayBtn.Active = false;
    }

    public void UpdateSpecialDay()
    {
        var day = Game.SpecialDaySystem.CurIdx;
        SpecialDayBtn.Active = day > 0;
        specialday_disposables.Clear();
        if (day < 1)
            return;
        SpecialDayIcon.Sprite = Game.SpecialDaySystem.GetSpecialDayHUDIcon();
        specialday_disposables.Add(
            Game.SpecialDaySystem.RemainEndTime.Subscribe(seconds =>
            {
                SpecialDayRemainTimeText.Text = ProjectUtility.GetTimeStringFormattingTwoDigit(Math.Max(0, seconds));
                if (seconds >= 1)
                    return;
                SpecialDayBtn.Active = false;
                specialday_disposables.Clear();
            })
        );
    }

    public void SpecialDayHUDHideContent()
    {
        // Out of sight but in its place, so that the icon has somewhere to fly to and no empty frame waits for it.
        SpecialDayBtn.Alpha = 0;
        SpecialDayBtn.Interactable = false;
        SpecialDayIcon.Active = false;
        SpecialDayBtnContent.Active = false;
    }

    /// <summary>Flies the day's icon onto its button; a day that ended while the icon waited to fly has none.</summary>
    public void SpecialDayHUDStartEffect()
    {
        if (Game.SpecialDaySystem.GetSpecialDayHUDIconString() is not { Length: > 0 } icon)
        {
            ShowSpecialDayContent();
            return;
        }
        ProjectUtility.IconGetEffect(
            ProjectUtility.GetScreenCenterPos(),
            ButtonTray.Aim(SpecialDayBtn),
            icon,
            "",
            ShowSpecialDayContent,
            isCenter: true,
            ani: GoodEffect.ShowBonus,
            firstMoveTime: OneTimeIconFlight
        );
    }

    private void ShowSpecialDayContent()
    {
        SpecialDayBtn.Alpha = 1;
        SpecialDayBtn.Interactable = true;
        SpecialDayIcon.Active = true;
        SpecialDayBtnContent.Active = true;
    }

    private static void OnClickSpecialDay() => Game.SpecialDaySystem.ShowEventPage();
}
