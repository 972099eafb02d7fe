/*
 * Ties a toggle's look to its state: OnSwitched restyles and pads the caption, while Draw paints
 * the slab when on, or a faint fill when off and hovered.
 */
namespace Purrloft.Interface;

/// <summary>One tab of a <see cref="TabBar"/>: a slab while selected, soft text otherwise.</summary>
[DrawnFromItsValues]
public sealed class Tab : Toggle
{
    private static readonly TextStyle Resting = TextStyles.Subheading with { Color = Palette.SoftInk };

    public Tab(string key)
    {
        (Grow, PressedScale) = (1, 0.96f);
        Caption = AddChild(new Label(Resting) { Key = key });
        // Gives the caption its resting padding before any switch has happened; the caption must
        // already exist here.
        OnSwitched();
    }

    public Label Caption { get; }

    public override void Click()
    {
        SoundPlayer.Instance.PlaySound("btn");
        base.Click();
    }

    protected override void OnSwitched()
    {
        Caption.Style = IsOn ? TextStyles.Bright : Resting;
        // The bottom room matches the slab's lip, so the caption sits higher while selected.
        Padding = new Insets(Space.Medium, 0, Space.Medium, IsOn ? Theme.LipHeight : 0);
    }

    protected override void Draw(Painter painter)
    {
        if (IsOn)
            painter.DrawSlab(Rect, Theme.ButtonRadius, Tone.Teal, Theme.LipHeight);
        else if (IsHovered)
            painter.FillRound(Rect.Inset(new Insets(0, Theme.Outline)), Theme.ButtonRadius, Palette.White.Faded(0.4f));
    }
}
