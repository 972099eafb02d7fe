namespace Purrloft.Rewards.Screens;

/// <summary>A short "well done", whose close handler waits until it has gone.</summary>
[UIPath("UI/Popup/PopupClearToast")]
public sealed class PopupClearToast : UIBase
{
    public override void Hide() => PlayHide();

    protected override Widget Layout() =>
        Stack(
            CloseBtn = Theme.TapArea(),
            Theme.Overlay(Theme.Rays(Theme.Icon("Icon_Trophy", IconSize.Feature)), Theme.Ribbon("str_reward_clear"))
        );

    protected override void OnHideAfter()
    {
        base.OnHideAfter();
        RunOnUIHide();
    }
}
