namespace Purrloft.Interface;

/// <summary>A text field in a white box, which is framed in teal while it is being edited.</summary>
[DrawnFromItsValues]
public sealed class InputField : TextField
{
    public InputField(Label placeholder)
        : base(TextStyles.Heading with { MinScale = 0.4f }, placeholder)
    {
        (Height, MinWidth, Padding) = (112, 300, new Insets(Space.Large, 0));
        SelectionColor = Palette.Sky.Faded(0.35f);
    }

    protected override void Draw(Painter painter) =>
        painter.DrawBox(
            Rect,
            Theme.ButtonRadius,
            Palette.White,
            HasFocus ? Palette.Teal : Palette.Ink,
            HasFocus ? Theme.Outline : Theme.ThinOutline
        );
}
