/*
 * Adds reusable shapes to Pen as extension methods. The paths are written at a radius of 10 around
 * (0, 0), and At moves and scales them to the place and size asked for. Most motifs go through
 * Emblem, which also keeps the outline's width steady; Paw calls At itself because it is made of
 * several shapes. The radius must be above zero, since Emblem divides by it.
 */
namespace Purrloft.Art;

/// <summary>Small emblems that decorate many things. Each is centred on its point and about twice its radius wide.</summary>
public static class Motifs
{
    /// <summary>
    /// This is the size the path strings were written at, so changing it without redrawing them
    /// would resize every motif.
    /// </summary>
    private const float DrawnRadius = 10;

    public static void Paw(this Pen pen, float x, float y, float radius, SKColor colour) =>
        pen.At(
            x,
            y,
            p =>
            {
                p.Path("M-6 6Q-6 0 0-1Q6 0 6 6Q4 9 0 7Q-4 9-6 6Z", colour);
                // The outer toe reaches x 7.6 + 2.3 = 9.9, which nearly fills the radius of 10.
                p.Twice(side => side.Oval(7.6f, -2, 2.3f, 3, colour));
                p.Twice(side => side.Oval(3, -6, 2.3f, 3, colour));
            },
            radius / DrawnRadius
        );

    public static void Fish(this Pen pen, float x, float y, float radius, SKColor colour, float outline = 0)
    {
        Emblem(pen, "M-10 0Q-3-9 5-1.5L10-5V5L5 1.5Q-3 9-10 0Z", x, y, radius, colour, outline);
        // The eye is painted outside At, so its place and size are worked out from the radius
        // here. For a radius of 29 at (0, 1) it lands at about (-16, -1.3) with a radius of 2.9.
        pen.Dot(x - radius * 0.55f, y - radius * 0.08f, radius * 0.1f, Palette.Ink);
    }

    public static void Heart(this Pen pen, float x, float y, float radius, SKColor colour, float outline = 0) =>
        Emblem(pen, "M0 9C-15-1-8-13 0-5C8-13 15-1 0 9Z", x, y, radius, colour, outline);

    public static void Star(this Pen pen, float x, float y, float radius, SKColor colour, float outline = 0) =>
        Emblem(
            pen,
            "M0-10L3-3.6L10-2.4L5 2.8L6.2 10L0 6.4L-6.2 10L-5 2.8L-10-2.4L-3-3.6Z",
            x,
            y,
            radius,
            colour,
            outline
        );

    public static void Sparkle(this Pen pen, float x, float y, float radius, SKColor colour) =>
        Emblem(pen, "M0-10Q1-1 10 0Q1 1 0 10Q-1 1-10 0Q-1-1 0-10Z", x, y, radius, colour, 0);

    public static void Bolt(this Pen pen, float x, float y, float radius, SKColor colour, float outline = 0) =>
        Emblem(pen, "M2.6-10L-6.6 2H-1L-3 10L6.6-2.6H1Z", x, y, radius, colour, outline);

    public static void CatHead(this Pen pen, float x, float y, float radius, SKColor colour, float outline = 0) =>
        Emblem(pen, "M-9-1L-9-9L-3-5.5H3L9-9L9-1Q12 8 0 8Q-12 8-9-1Z", x, y, radius, colour, outline);

    /// <summary>
    /// Scaling would also thicken the outline, so its width is divided by the scale first. With
    /// radius 15 and outline 2.5, the path gets 2.5 * 10 / 15, or about 1.67, and the scale of 1.5
    /// brings it back to 2.5.
    /// </summary>
    private static void Emblem(Pen pen, string path, float x, float y, float radius, SKColor colour, float outline) =>
        pen.At(x, y, p => p.Path(path, colour, outline * DrawnRadius / radius), radius / DrawnRadius);
}
