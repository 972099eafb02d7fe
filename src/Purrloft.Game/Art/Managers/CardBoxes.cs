/*
 * Makes four sprites for each entry in Kinds: three separate pieces and a flat picture of the shut
 * suitcase. The constructor walks Kinds and passes the painting methods Case, ShutLid and OpenLid
 * to Piece or Flat. Piece gives the case and both lids the same bounds, so they line up when laid
 * over each other without any offset. The case has to be painted before a lid, because the lid
 * overlaps its upper edge.
 */
using static Purrloft.Art.Palette;

namespace Purrloft.Art;

/// <summary>
/// The manager suitcases, each in three pieces that share one frame so that they stack: the case, its shut lid and
/// its lid thrown open. The advert case is gold with a play mark, the normal one teal with a paw, the premium one plum
/// with a star and gold corners.
/// </summary>
public sealed class CardBoxes : SpriteFamily
{
    /// <summary>
    /// The frame must hold the tallest and the lowest part of the set: the open lid's handle starts
    /// at y -84, and the shadow ends at 52 + 8 = 60.
    /// </summary>
    private static readonly SKRect Frame = new(-64, -84, 64, 60);

    public CardBoxes()
    {
        foreach (var kind in Kinds)
        {
            Piece($"{kind.Prefix}_Bottom", pen => Case(pen, kind));
            Piece($"{kind.Prefix}_Top_1", pen => ShutLid(pen, kind));
            Piece($"{kind.Prefix}_Top_2", pen => OpenLid(pen, kind));
            // This one is painted in a single go, case first, and does not take the shared frame.
            Flat(
                kind.Prefix,
                pen =>
                {
                    Case(pen, kind);
                    ShutLid(pen, kind);
                }
            );
        }
    }

    /// <summary>
    /// Prefix is both the start of the sprite names and the value Case tests to add corners.
    /// </summary>
    private sealed record Kind(string Prefix, SKColor Shell, SKColor Trim, Action<Pen> Emblem);

    private static readonly Kind[] Kinds =
    [
        new("Box_AD", Gold, Coral, pen => pen.Polygon(Panel, new(-6, -34), new(-6, -18), new(8, -26))),
        new("Box_Nor", Teal, Gold, pen => pen.Paw(0, -26, 11, Panel)),
        new("Box_Pre", Plum, Gold, pen => pen.Star(0, -26, 12, Gold, Pen.Outline)),
    ];

    /// <summary>
    /// Replaces the recorded bounds with Frame; with bounds of their own, the pieces would no
    /// longer share an origin.
    /// </summary>
    private void Piece(string name, Action<Pen> paint) => Add(name, () => Pen.Record(paint) with { Bounds = Frame });

    private static void Case(Pen pen, Kind kind)
    {
        pen.Oval(0, 52, 56, 8, Shade.Faded(0.25f));
        pen.Rect(-54, -12, 108, 62, kind.Shell.Darker(0.12f), radius: 12, outline: Pen.Outline);
        pen.Rect(-54, 14, 108, 10, kind.Trim, outline: Pen.Outline);
        foreach (var x in (float[])[-30, 30])
        {
            pen.Rect(x - 7, -14, 14, 18, Steel, radius: 4, outline: Pen.Outline);
            pen.Dot(x, -6, 2.5f, Ink);
        }
        // The corners hang on this exact prefix, so renaming the kind in Kinds alone would drop
        // them. They span x -50 to -38 and 38 to 50, the same on both sides.
        if (kind.Prefix == "Box_Pre")
            foreach (var x in (float[])[-50, 38])
                pen.Rect(x, 36, 12, 12, Gold, radius: 3, outline: Pen.Outline);
    }

    private static void ShutLid(Pen pen, Kind kind)
    {
        // The empty colour leaves the handle unfilled. Its lower edge, at y -42, is covered by the
        // lid, which starts at -46.
        pen.Rect(-16, -62, 32, 20, SKColors.Empty, radius: 7, outline: Pen.Outline * 2);
        pen.Line(-12, -58, 12, -58, Ink, Pen.Outline * 2);
        pen.Rect(-56, -46, 112, 38, kind.Shell, radius: 12, outline: Pen.Outline);
        pen.Line(-44, -40, -20, -40, White.Faded(0.55f), 4);
        kind.Emblem(pen);
    }

    private static void OpenLid(Pen pen, Kind kind)
    {
        pen.Oval(0, -22, 48, 22, Gold.Faded(0.35f));
        pen.Polygon(kind.Shell, new(-56, -10), new(-50, -72), new(50, -72), new(56, -10));
        // The shell was filled without an outline, so this path traces the same four corners to
        // add one; keep both sets of points equal.
        pen.Path("M-56 -10 L-50 -72 L50 -72 L56 -10 Z", SKColors.Empty, Pen.Outline);
        pen.Polygon(Sand, new(-46, -14), new(-42, -64), new(42, -64), new(46, -14));
        pen.Line(-36, -56, 36, -56, kind.Trim, 5);
        pen.Sparkle(-20, -36, 8, White);
        pen.Sparkle(24, -44, 6, White);
        pen.Rect(-16, -84, 32, 14, SKColors.Empty, radius: 6, outline: Pen.Outline * 2);
        pen.Line(-12, -80, 12, -80, Ink, Pen.Outline * 2);
    }
}
