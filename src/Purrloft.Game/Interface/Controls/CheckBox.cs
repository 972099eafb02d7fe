/*
 * Shows the inherited IsOn as a tick in a white box: the tick starts hidden, and OnSwitched alone
 * sets its visibility afterwards.
 */
namespace Purrloft.Interface;

/// <summary>A box that is ticked or not, with a text beside it.</summary>
public sealed class CheckBox : Toggle
{
    private readonly Picture tick = Theme.Icon("Icon_Check", IconSize.Small).Hidden();

    public CheckBox(string? key)
    {
        var box = new Box(Palette.White)
        {
            BorderColor = Palette.Ink,
            BorderWidth = Theme.ThinOutline,
            CornerRadius = Space.Medium,
        };
        (Hugs, PressedScale) = (true, 0.96f);
        AddChild(Row(box.Sized(66).With(tick), Theme.Small(key)).Gap(Space.Small));
    }

    public override void Click()
    {
        // Played ahead of the base click, so the sound precedes whatever that click sets off.
        SoundPlayer.Instance.PlaySound("btn");
        base.Click();
    }

    protected override void OnSwitched() => tick.Active = IsOn;
}
