namespace Purrloft.Interface;

/// <summary>A toggle with one face for on and one for off. Its listener hears only of the player switching it on.</summary>
public sealed class SwitchController : Toggle
{
    private readonly Widget onIcon;
    private readonly Widget offIcon;

    public SwitchController(Widget onIcon, Widget offIcon, Action onClick)
    {
        (this.onIcon, this.offIcon) = (onIcon, offIcon);
        this.With(offIcon, onIcon.Hidden());
        Changed = on =>
        {
            if (on)
                onClick();
        };
    }

    public void SetToggle(bool on) => SetQuietly(on);

    /// <summary>Changes the face without the state.</summary>
    public void SetObject(bool on) => (onIcon.Active, offIcon.Active) = (on, !on);

    protected override void OnSwitched() => SetObject(IsOn);
}
