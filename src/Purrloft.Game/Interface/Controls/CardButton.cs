namespace Purrloft.Interface;

/// <summary>A card that can be clicked, and that is framed in gold while it is the selected one.</summary>
[DrawnFromItsValues]
public class CardButton : GameButton
{
    public CardButton(IEnumerable<Widget> content)
    {
        (PressedScale, HoverScale) = (0.97f, 1);
        Card = AddChild(Theme.Card(content).Padded(Space.Medium));
    }

    public Card Card { get; }

    public bool Selected
    {
        get;
        set
        {
            field = value;
            Card.Tone = value ? Tone.Gold : Tone.Cream;
            Card.BorderWidth = value ? 7.5f : Theme.ThinOutline;
        }
    }

    /// <summary>
    /// The pointer's light rings the card in the interface's own colour, never in the gold of the selected card, so
    /// that a card left under a resting pointer does not pass for the chosen one. It rings the card itself, also
    /// where a grid's cell stretches the button wider than its card.
    /// </summary>
    protected override void Draw(Painter painter) =>
        painter.FillRound(
            Card.Rect.Transformed(Card.LocalMatrix).Inset(-Theme.ThinOutline),
            Card.CornerRadius + Theme.ThinOutline,
            Palette.Teal.Faded(0.45f * Light)
        );
}
