/*
 * Stacks an up button, a floor label and a down button in one panel; the constructor fixes the
 * layout, and each call to Show refreshes the label and both buttons together.
 */
namespace Purrloft.Hud.Screens;

/// <summary>The lift buttons, with the number of the floor in view between them.</summary>
public sealed class FloorSelector : Box
{
    private const float ButtonSide = 84;

    public FloorSelector()
        : base(Palette.Panel)
    {
        (BorderColor, BorderWidth, CornerRadius, BlocksInput) = (Palette.Ink, Theme.Outline, Theme.Pill, true);
        (ShadowColor, ShadowDrop) = (Theme.Shadow, Space.Tiny);
        this.With(Column(FloorUpBtn, FloorText, FloorDownBtn).Gap(Space.Small).Centered()).Padded(Space.Small);
    }

    public LipButton FloorUpBtn { get; } = Arrow("Icon_Arrow_Up");

    public LipButton FloorDownBtn { get; } = Arrow("Icon_Arrow_Down");

    public Label FloorText { get; } = Theme.Subheading();

    public void Show(int floor, int topFloor)
    {
        FloorText.Format("str_hud_floor", floor);
        // Floors count from 1, so with a topFloor of 5, floor 1 leaves only up usable and floor 5
        // only down; a topFloor of 1 disables both.
        FloorDownBtn.Interactable = floor > 1;
        FloorUpBtn.Interactable = floor < topFloor;
    }

    private static LipButton Arrow(string icon)
    {
        var button = Theme.SignButton(icon, Tone.Teal, ButtonSide);
        // Half the side, 42 of 84, rounds the square into a circle.
        button.CornerRadius = ButtonSide / 2;
        return button;
    }
}
