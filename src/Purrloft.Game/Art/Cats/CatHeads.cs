/*
 * Paints a cat's head in layers on a Pen, seen from the front or from behind. Both views paint the
 * ears, then the skull over their bases, and the hat last, with shape and colours taken from the
 * look's Fur. Skull runs a callback inside the outline, so each view hands in its own markings and
 * none of them spill past the cheeks. Y grows downwards here, so the ears lie at negative y.
 */
using static Purrloft.Art.Palette;

namespace Purrloft.Art;

/// <summary>Paints a head around its centre: 64 wide, the ears reaching 38 up, the chin 23 down.</summary>
internal static class CatHeads
{
    private const string Smooth = "M-32 2Q-32-27 0-27Q32-27 32 2Q32 23 0 23Q-32 23-32 2Z";

    /// <summary>
    /// The tufts reach 37 to each side, five more than Smooth, but both outlines run from -27 to
    /// 23, so crown and chin stay put whichever is chosen.
    /// </summary>
    private const string Fluffy =
        "M-32-2Q-30-27 0-27Q30-27 32-2L37 4L32 7L35 13L28 14Q21 23 0 23Q-21 23-28 14L-35 13L-32 7L-37 4Z";

    private static readonly SKColor InnerEar = Rgb(0xffb3ad);
    private static readonly SKColor CalicoDark = Rgb(0x75605c);

    /// <param name="turn">How far the features slide sideways, to look that way.</param>
    public static void Front(Pen pen, CatLook look, Expression expression, float turn)
    {
        Ears(pen, look.Fur, showInside: true);
        // The marks slide by the same turn as the face painted next, while the skull that bounds
        // them stays where it is.
        Skull(pen, look.Fur, p => p.At(turn, 0, shifted => FaceMarks(shifted, look.Fur)));
        pen.At(turn, 0, p => CatFaces.Paint(p, look, expression));
        CatHats.Paint(pen, look, turn, fromBehind: false);
    }

    public static void Back(Pen pen, CatLook look)
    {
        // Whiskers go first because they start at x -30, just within the outline, and the skull
        // then hides their roots.
        pen.Line("M-30 6l-8-1M-30 11l-7 2", Ink, 1.4f);
        Ears(pen, look.Fur, showInside: false);
        Skull(pen, look.Fur, p => p.At(3, 0, shifted => NapeMarks(shifted, look.Fur)));
        CatHats.Paint(pen, look, 0, fromBehind: true);
    }

    private static void Skull(Pen pen, Fur fur, Action<Pen> marks)
    {
        var shape = fur.Fluffy ? Fluffy : Smooth;
        pen.Path(shape, fur.Coat);
        pen.Inside(
            shape,
            p =>
            {
                marks(p);
                // Painted after the marks so that the shading tints them too. It runs out to 38
                // and down to 26, past either outline, and relies on Inside to trim it.
                p.Path("M-38 6Q-28 20 0 19Q28 19 38 0V26H-38Z", Shade.Faded(0.07f));
            }
        );
        // Last, so that the line covers the edge where coat and marks were cut off.
        pen.Line(shape, Ink, Pen.Outline);
    }

    private static void Ears(Pen pen, Fur fur, bool showInside)
    {
        // Sides are those of the picture. The calico and patch ears take the side of their blotch
        // in Blotches: dark left and marked right for Calico, marked left for Patch.
        var (left, right) = fur.Pattern switch
        {
            FurPattern.Points => (fur.Marks, fur.Marks),
            FurPattern.Calico => (CalicoDark, fur.Marks),
            FurPattern.Patch => (fur.Marks, fur.Coat),
            _ => (fur.Coat, fur.Coat),
        };
        Ear(pen, right);
        pen.Transformed(SKMatrix.CreateScale(-1, 1), p => Ear(p, left));

        void Ear(Pen p, SKColor colour)
        {
            // Drawn for the right side only and mirrored for the left. The corners at (27, -8) and
            // (8, -25) lie within the skull, which later hides the closing line between them.
            p.Path(
                fur.FoldedEars ? "M27-8Q31-20 38-26Q26-37 9-25Z" : "M27-8Q33-30 26-38Q14-34 8-25Z",
                colour,
                Pen.Outline
            );
            if (fur.FoldedEars)
                p.Line("M23-30Q26-23 33-21", Ink, 2);
            else if (showInside)
                p.Path("M25-17Q27-28 24-32Q18-29 14-24Z", InnerEar);
        }
    }

    private static void FaceMarks(Pen pen, Fur fur)
    {
        switch (fur.Pattern)
        {
            case FurPattern.Bib:
                pen.Path("M0-14Q4 2 16 7Q26 12 24 26H-24Q-26 12-16 7Q-4 2 0-14Z", fur.Marks);
                break;
            case FurPattern.Points:
                pen.Oval(0, 6, 21, 16, fur.Coat.Mix(fur.Marks, 0.35f));
                pen.Oval(0, 7, 13, 11, fur.Coat.Mix(fur.Marks, 0.75f));
                break;
            case FurPattern.Plain:
                pen.Oval(0, 11, 12, 8, fur.Marks);
                break;
            case FurPattern.Tabby:
                pen.Oval(0, 11, 12, 8, fur.Coat.Lighter(0.45f));
                // The side stripes start at -36 and 38, beyond the smooth edge at 32, so a small
                // turn opens no gap beside the cheek.
                pen.Line("M-8-25v9M0-26v11M8-25v9M-36-3h11M-36 4h9M38-3h-13M38 4h-11", fur.Marks, 3);
                break;
            default:
                Blotches(pen, fur);
                break;
        }
    }

    private static void NapeMarks(Pen pen, Fur fur)
    {
        if (fur.Pattern == FurPattern.Tabby)
            pen.Line("M-9-25v16M0-26v22M9-25v16M-38-3h15M-38 5h13M36-3h-13M36 5h-11", fur.Marks, 3);
        else
            Blotches(pen, fur);
    }

    /// <summary>
    /// Serves the face and the nape alike. A pattern without a case here adds nothing, so a Bib or
    /// Points cat has a bare nape.
    /// </summary>
    private static void Blotches(Pen pen, Fur fur)
    {
        switch (fur.Pattern)
        {
            case FurPattern.Calico:
                pen.Oval(22, -17, 20, 17, fur.Marks);
                pen.Oval(-25, -22, 15, 12, CalicoDark);
                break;
            case FurPattern.Patch:
                pen.Oval(-19, -11, 18, 20, fur.Marks.Lighter(0.2f));
                break;
            case FurPattern.Spots:
                foreach (
                    var (x, y) in ((float, float)[])
                        [(0, -20), (-10, -17), (10, -17), (-23, -11), (23, -11), (0, -12), (29, -2), (-28, -2)]
                )
                    pen.Oval(x, y, 2.8f, 2.2f, fur.Marks);
                break;
        }
    }
}
