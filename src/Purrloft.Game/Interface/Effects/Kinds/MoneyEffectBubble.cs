/*
 * Sets the row of icon and text that AmountEffect builds in a bubble.
 */
namespace Purrloft.Interface;

/// <summary>The small income of an ornament, in a bubble.</summary>
[EffectPath("Effect/MoneyEffectBubble", worldUI: true)]
public sealed class MoneyEffectBubble : AmountEffect
{
    private const float IconSize = 48;
    private const float TextSize = 38;

    public MoneyEffectBubble()
        : base(IconSize, new Label(new TextStyle(TextSize, Palette.Ink)))
    {
        Line.Padding = new Insets(18, 10);
        // The base constructor has already added the row, so the bubble moves first to lie behind
        // it.
        Caption.AddChild(EffectText.Bubble()).MoveToFirst();
    }
}
