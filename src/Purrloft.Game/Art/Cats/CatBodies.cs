/*
 * Draws the parts of a cat's body, each around its own origin, in colours taken from the cat's fur
 * and clothes; no state is kept between calls. Torso does the most: it fills a silhouette and has
 * Cut paint the outfit clipped to it, and Cut ends in FrontDetail or BackDetail for the side in
 * view. The limbs and the tail are small pieces drawn from their pivot, while Curled is a whole
 * sleeping body. Since y runs downwards, what stands above the origin has negative y. An outfit
 * without a case in one of the switches adds nothing at that step.
 */
using static Purrloft.Art.Palette;

namespace Purrloft.Art;

/// <summary>Paints the parts below the head. The torso stands on the origin; the others pivot where they move.</summary>
internal static class CatBodies
{
    private const string Trunk = "M-13-38Q-19-20-16-9Q0-3 16-9Q19-20 13-38Z";
    /// <summary>
    /// The hem is the widest place, 20 to each side at y -9. The bands in Cut run out to 22, so
    /// they still reach it after Torso shifts them by 2.
    /// </summary>
    private const string Skirted = "M-12-38Q-14-24-20-9Q0-1 20-9Q14-24 12-38Z";
    /// <summary>
    /// Ends at (18, -21). The rings and the tip in Tail are fixed points along this curve, so a new
    /// shape needs new marks too.
    /// </summary>
    private const string TailCurve = "M0 0Q20 1 18-21";

    public static void Torso(Pen pen, CatLook look, bool fromBehind)
    {
        var shape = look.Outfit is Outfit.Gown or Outfit.Blouse ? Skirted : Trunk;
        // Fill, clipped details and outline are three steps in this order: an outline drawn with
        // the fill would lose its inner half under the details.
        pen.Path(shape, look.Cloth);
        pen.Inside(
            shape,
            p =>
            {
                // Moves the clothes 2 pixels sideways, left from the front and right from behind,
                // while the silhouette stays where it is.
                p.At(fromBehind ? 2 : -2, 0, shifted => Cut(shifted, look, fromBehind));
                // Comes after the clothes and outside their shift, so it darkens the neck of any
                // outfit alike.
                p.Oval(0, -35, 22, 6.5f, Shade.Faded(0.14f));
            }
        );
        pen.Line(shape, Ink, Pen.Outline);
    }

    /// <summary>A paw on the origin, its sleeve reaching straight up.</summary>
    public static void Arm(Pen pen, CatLook look)
    {
        // The sleeve has to agree with what Cut and FrontDetail paint: white like the waistcoat's
        // shirt front, trim like the shirt under the overalls, and bare fur for the gown and the
        // aloha shirt.
        var sleeve = look.Outfit switch
        {
            Outfit.Waistcoat => White,
            Outfit.Overalls => look.Trim,
            Outfit.Gown or Outfit.Aloha => look.Fur.Coat,
            _ => look.Cloth,
        };
        pen.Path("M-4.5 0V-8Q0-14 4.5-8V0Z", sleeve, 2.6f);
        // Painted after the sleeve, to cover its flat lower end.
        pen.Dot(0, 0, 5.4f, look.Fur.Paws, 2.6f);
    }

    public static void Foot(Pen pen, CatLook look) => pen.Oval(0, 0, 7, 5, look.Fur.Paws, 2.8f);

    /// <summary>The sole that a sitting cat shows.</summary>
    public static void Sole(Pen pen, CatLook look)
    {
        pen.Oval(0, 0, 6.2f, 6.6f, look.Fur.Paws, 2.6f);
        pen.Paw(0, -0.2f, 3.7f, Pink);
    }

    public static void Tail(Pen pen, CatLook look)
    {
        var fur = look.Fur;
        var width = fur.Fluffy ? 9 : 5.5f;
        // With Points the whole tail takes the colour of the marks, so the tip painted below does
        // not stand out on it.
        pen.Line(TailCurve, fur.Pattern == FurPattern.Points ? fur.Marks : fur.Coat, width, 2.8f);
        // Tabby and Spots get three short strokes across the tail; a pattern other than these and
        // Plain gets a coloured tip, as wide as the tail itself so that it covers it fully.
        if (fur.Pattern is FurPattern.Tabby or FurPattern.Spots)
            pen.Line("M16.8-14.5h2.8M14-7.5l2.4 1.6M8.6-2.8l1 2.6", fur.Marks, 2.6f);
        else if (fur.Pattern != FurPattern.Plain)
            pen.Line("M18-21Q18.3-18 18-15", fur.Marks, width);
    }

    /// <summary>The body of a cat rolled up to sleep, its tail wrapped round it.</summary>
    public static void Curled(Pen pen, CatLook look)
    {
        // One closed shape stands for the torso in its cloth. The outfit is not looked at here, so
        // a sleeping cat shows the colour of its clothes but not their cut.
        pen.Path("M-20-3Q-22-33 8-34Q36-33 35-9Q33 3 6 3Q-14 3-20-3Z", look.Cloth, Pen.Outline);
        pen.Line("M14-28Q25-26 28-18", look.Cloth.Lighter(0.4f), 2.5f);
        pen.Line("M33-8Q31 4 6 3", look.Fur.Coat, 6, 2.8f);
    }

    /// <summary>
    /// Paints what an outfit shows from both sides, then adds the detail of the side in view on
    /// top. Strokes may run past the body, because Torso clips them.
    /// </summary>
    private static void Cut(Pen pen, CatLook look, bool fromBehind)
    {
        switch (look.Outfit)
        {
            case Outfit.Jumper:
                pen.Line("M-22-25Q0-20 22-25M-22-16Q0-11 22-16", look.Trim, 4);
                break;
            case Outfit.Aloha:
                foreach (var (x, y) in ((float, float)[])[(-9, -24), (10, -26), (2, -15), (-11, -12), (14, -14)])
                    pen.Star(x, y, 4, look.Trim);
                break;
            case Outfit.Overalls:
                // Paints the shirt and leaves the overalls as the cloth between: straps at x from
                // -8 to -4 and from 4 to 8, the bib below y -27 in the middle, and everything
                // below y -21.
                pen.Path("M-22-40H-8V-21H-22ZM22-40H8V-21H22ZM-4-40H4V-27H-4Z", look.Trim);
                pen.Rect(-4.5f, -21, 9, 7, look.Cloth.Darker(), 2);
                break;
            case Outfit.Gown or Outfit.Blouse:
                pen.Line("M-22-11Q0-3 22-11", look.Outfit == Outfit.Gown ? look.Trim : look.Cloth.Darker(), 6);
                break;
            case Outfit.Parka:
                // Quilted down, a ribbed hem and a ruff of fur round the neck.
                pen.Line("M-22-27Q0-23 22-27M-22-19Q0-15 22-19", look.Cloth.Darker(0.18f), 2.2f);
                pen.Line("M-22-10Q0-3 22-10", look.Cloth.Darker(0.22f), 5);
                // Six tufts, at x -15, -9, -3, 3, 9 and 15. The small slope lowers the outer ones,
                // from y -34.2 at 3 to -33 at 15, so that the ruff bends round the neck.
                for (var x = -15; x <= 15; x += 6)
                    pen.Dot(x, -34.5f + Math.Abs(x) * 0.1f, 4.2f, Panel);
                break;
            case Outfit.Scarf:
                // A knitted jumper with a zigzag band, and a scarf wound round the neck.
                pen.Line("M-22-21l5.5-4l5.5 4l5.5-4l5.5 4l5.5-4l5.5 4l5.5-4l5.5 4", look.Cloth.Lighter(0.45f), 2.6f);
                pen.Line("M-22-10Q0-4 22-10", look.Cloth.Darker(0.2f), 4);
                pen.Path("M-20-39H20V-28Q0-23-20-28Z", look.Trim);
                pen.Line("M-20-32Q0-28 20-32", look.Trim.Lighter(0.35f), 1.6f);
                break;
        }
        if (fromBehind)
            BackDetail(pen, look);
        else
            FrontDetail(pen, look);
    }

    /// <summary>
    /// Runs after Cut's shared pattern, so a collar or shirt front covers the bands and stars
    /// beneath it.
    /// </summary>
    private static void FrontDetail(Pen pen, CatLook look)
    {
        switch (look.Outfit)
        {
            case Outfit.Suit:
                // The shirt goes first and the tie over it; the jacket is simply the cloth left
                // around them.
                pen.Path("M-9-36L0-15L9-36Z", White);
                pen.Path("M0-33l3.4 5l-3.4 14l-3.4-14z", look.Trim);
                pen.Line("M0-14v8", look.Cloth.Darker(0.35f), 1.4f);
                break;
            case Outfit.Waistcoat:
                pen.Path("M-10-36L0-19L10-36Z", White);
                // The outline crosses itself at (0, -27), which turns one path into the two wings
                // of a bow tie.
                pen.Path("M-7-31L7-23V-31L-7-23Z", look.Trim);
                // Strokes only 0.1 long show as little more than their line caps, so each makes a
                // button as wide as the line. The gown's dots are made the same way.
                pen.Line("M0-15v.1M0-10.5v.1", Gold, 2.8f);
                break;
            case Outfit.Hoodie:
                pen.Line("M-4-32v9M4-32v9", Panel, 1.8f);
                pen.Path("M-7-18H7L10-10H-10Z", look.Cloth.Darker(0.18f));
                break;
            case Outfit.Blouse:
                pen.Twice(p => p.Oval(5.5f, -30, 6, 5.5f, White));
                pen.Dot(0, -25, 3, look.Trim);
                break;
            case Outfit.Sailor:
                pen.Path("M-18-34L0-20L18-34Z", look.Trim);
                pen.Path("M0-23l6 9h-12z", Coral);
                break;
            case Outfit.Apron:
                pen.Path("M-7-34H7V-24L12-22V-4H-12V-22L-7-24Z", look.Trim);
                pen.Fish(0, -16, 6, look.Cloth);
                break;
            case Outfit.Gown:
                pen.Line("M-9-29v.1M-5-26v.1M0-25v.1M5-26v.1M9-29v.1", White, 4);
                break;
            case Outfit.Aloha:
                // A wedge in the colour of the coat reads as an open collar with fur showing, and
                // hides the stars there.
                pen.Path("M-7-36L0-23L7-36Z", look.Fur.Coat);
                break;
            case Outfit.Parka:
                pen.Line("M0-32V-8", look.Trim, 1.8f);
                pen.Rect(-1.8f, -29, 3.6f, 5, look.Trim.Darker(0.2f), 1);
                break;
            case Outfit.Scarf:
                pen.Path("M3-29H12L13-13H4Z", look.Trim.Darker(0.08f));
                pen.Line("M3.5-22H12.5M4-17H13", look.Trim.Lighter(0.35f), 1.6f);
                // The fringe starts at y -13, where the hanging end stops, and must move with it.
                pen.Line("M5.5-13v3M8.5-13v3M11.5-13v3", look.Trim.Darker(0.08f), 1.4f);
                break;
        }
    }

    /// <summary>
    /// Outfits that have no case here, such as the jumper or the gown, show only Cut's pattern from
    /// behind.
    /// </summary>
    private static void BackDetail(Pen pen, CatLook look)
    {
        switch (look.Outfit)
        {
            case Outfit.Hoodie:
                pen.Oval(0, -31, 12, 10, look.Cloth.Darker(0.18f));
                break;
            case Outfit.Sailor:
                pen.Rect(-11, -36, 22, 14, look.Trim, 2);
                break;
            case Outfit.Apron or Outfit.Waistcoat:
                pen.Line("M-20-20Q0-17 20-20", look.Trim, 2.5f);
                break;
            case Outfit.Suit:
                pen.Line("M0-30V-6", look.Cloth.Darker(0.25f), 1.4f);
                break;
            case Outfit.Parka:
                // The hood lies over the middle of the ruff that Cut has painted, and the pale arc
                // then gives it a fur rim.
                pen.Oval(0, -31, 13, 9, look.Cloth.Darker(0.14f));
                pen.Line("M-13-31Q0-43 13-31", Panel, 3.5f);
                break;
            case Outfit.Scarf:
                pen.Path("M-9-33H-2L-3-19H-10Z", look.Trim);
                pen.Line("M-9.5-26H-2.5", look.Trim.Lighter(0.35f), 1.6f);
                break;
        }
    }
}
