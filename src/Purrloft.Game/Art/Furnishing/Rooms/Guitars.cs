/*
 * Draws the guitar and the bass and registers both as flat sprites for levels 1 to 6. The
 * constructor turns the level into a tier, so levels of one tier share a picture. Guitar and Bass
 * choose just an outline, a colour and a neck length, and Paint does the drawing. The music room
 * passes the same two methods to its instrument stands, so a change here shows there too.
 */
using static Purrloft.Art.Palette;

namespace Purrloft.Art;

/// <summary>The guitar and the bass that a cat holds, upright around the middle of the body, by item level.</summary>
public sealed class Guitars : SpriteFamily
{
    private const int Levels = 6;
    private const float Edge = 1.8f;
    private const string Waisted = "M0-12Q10-12 8-3Q14 2 11 10Q8 15 0 15Q-8 15-11 10Q-14 2-8-3Q-10-12 0-12Z";
    private const string Horned = "M-2-7Q-7-6-8-15Q-13-8-8-1Q-14 6-10 12Q0 18 10 12Q14 6 8-1Q12-6 8-11Q6-6 2-7Z";

    public Guitars()
    {
        foreach (var level in Enumerable.Range(1, Levels))
        {
            var tier = Finish.Grade(level, Levels).Tier;
            Flat($"BG_Office_Guitar{level}", pen => Guitar(pen, tier));
            Flat($"BG_Office_Bass{level}", pen => Bass(pen, tier));
        }
    }

    internal static void Guitar(Pen pen, Tier tier) =>
        Paint(
            pen,
            32,
            tier switch
            {
                Tier.Humble => ("M-9-10H9V14H-9Z", Cardboard),
                Tier.Decent => (Waisted, Orange),
                _ => ("M0-13L14 16L0 9L-14 16Z", Red),
            }
        );

    internal static void Bass(Pen pen, Tier tier) =>
        Paint(
            pen,
            39,
            tier switch
            {
                Tier.Humble => ("M-11-8H11L8 14H-8Z", Steel),
                Tier.Decent => (Horned, Sky),
                _ => ("M0-14Q18 0 4 11L10 18H-10L-4 11Q-18 0 0-14Z", Gold),
            }
        );

    private static void Paint(Pen pen, float neck, (string Shape, SKColor Colour) body)
    {
        pen.Path(body.Shape, body.Colour, Edge);
        // The neck runs from -neck down to -3, inside the body, and the head overlaps its top by
        // 2: with neck 32 the head spans -39 to -30.
        pen.Rect(-2, -neck, 4, neck - 3, Walnut, 1, Edge);
        pen.Rect(-3.5f, -neck - 7, 7, 9, body.Colour, 2, Edge);
        pen.Dot(0, 0, 3.4f, Ink);
        pen.Line(-3.5f, 7, 3.5f, 7, Ink, 2);
        pen.Line(0, 7, 0, -neck, Panel, 0.8f);
    }
}
