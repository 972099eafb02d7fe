using Purrloft.Tutorial;

namespace Purrloft.Interface;

/// <summary>A screen that changes the heads-up displays for as long as it is shown.</summary>
public abstract class HUDAniBase : UIBase
{
    private bool originAniEnabled = true;
    private bool originTopEnabled;

    /// <summary>The part whose movable pieces this screen sets to <see cref="ShowUIAni"/>.</summary>
    protected virtual HUDType AniType => HUDType.All;

    /// <summary>The part that this screen lifts above the pop-ups.</summary>
    protected virtual HUDType TopType => HUDType.None;

    protected virtual bool ShowUIAni => true;

    public override void Show()
    {
        base.Show();
        if (Active || Game.TutorialSystem.IsActive(TutorialSystem.Tutorial_Start1))
            return;

        var ui = Game.UISystem;
        if (ui.GetOpenPopupCount() == 0)
        {
            ui.ScreenAction(ShowUIAni, AniType);
            ui.ScreenTopOn(true, TopType);
            return;
        }

        originAniEnabled = ui.IsScreenAction(AniType);
        originTopEnabled = ui.IsScreenTopOn(AniType);
        ChangeDisplays(ShowUIAni, lifted: true);
    }

    public override void Hide()
    {
        base.Hide();
        if (!Game.TutorialSystem.IsActive(TutorialSystem.Tutorial_Start1) && Game.UISystem.GetOpenPopupCount() > 0)
            ChangeDisplays(originAniEnabled, lifted: false);
    }

    private void ChangeDisplays(bool movablesShown, bool lifted)
    {
        if (originAniEnabled != ShowUIAni)
            Game.UISystem.ScreenAction(movablesShown, AniType);
        if (!originTopEnabled)
            Game.UISystem.ScreenTopOn(lifted, TopType);
    }
}
