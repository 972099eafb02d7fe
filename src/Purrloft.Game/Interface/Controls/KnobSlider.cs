/*
 * Draws the inherited Share as a knob on a thinner track, with the gauge filled up to the knob's
 * centre.
 */
namespace Purrloft.Interface;

/// <summary>A bar with a knob that the player drags.</summary>
[DrawnFromItsValues]
public sealed class KnobSlider : Slider
{
    private const float Knob = 78;
    private const float TrackHeight = 38;

    private readonly Tone tone;

    public KnobSlider(Tone tone) => (this.tone, Height, MinWidth, Padding) = (tone, Knob, 300, new Insets(Knob / 2, 0));

    protected override void Draw(Painter painter)
    {
        var knob = Rect.Place(new Vector2(Knob), new Vector2(Share, 0.5f));
        var track = Rect.Place(Size with { Y = TrackHeight }, Anchor.Center);
        // The knob stays inside the ends, so the fill differs from Share: 300 wide, it runs from
        // 39/300 = 0.13 to 0.87.
        painter.DrawGauge(track, (knob.Center.X - track.Left) / track.Width, tone);
        painter.DrawSlab(knob, Knob / 2, Tone.Cream, 8);
    }
}
