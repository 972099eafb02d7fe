/*
 * Paints the sprites that particle styles refer to by name. The constructor pairs each name with a
 * painter through Flat; simple shapes are drawn inline, while the puff, the rays and the dice have
 * methods of their own. Styles in Sparks use the same constants, so a new shape needs both a
 * constant and a Flat call. Coordinates are centred on zero with y growing downwards.
 */
namespace Purrloft.Interface;

/// <summary>The little shapes that effects are made of. The white ones take their colour from a tint.</summary>
public sealed class SparkArt : SpriteFamily
{
    public const string Twinkle = "Fx_Twinkle";
    public const string Star = "Fx_Star";
    public const string Heart = "Fx_Heart";
    public const string Paw = "Fx_Paw";
    public const string Fish = "Fx_Fish";
    public const string Dot = "Fx_Dot";
    public const string Paper = "Fx_Paper";
    public const string Ribbon = "Fx_Ribbon";
    public const string Dash = "Fx_Dash";
    public const string Arrow = "Fx_Arrow";
    public const string Puff = "Fx_Puff";
    public const string Ring = "Fx_Ring";
    public const string FloorRing = "Fx_FloorRing";
    public const string Glow = "Fx_Glow";
    public const string Rays = "Fx_Rays";
    /// <summary>
    /// Sets how many dice the constructor adds. PaintDie knows three mirrored pairs and a centre,
    /// so beyond seven it would run out of pips.
    /// </summary>
    public const int DieFaces = 6;

    private static readonly SKColor White = Palette.White;

    public SparkArt()
    {
        // Four points 20 from the centre, joined by curves that are pulled in to 3, which gives
        // the thin, hollow-sided sparkle.
        Flat(Twinkle, pen => pen.Path("M0-20Q3-3 20 0Q3 3 0 20Q-3 3-20 0Q-3-3 0-20Z", White));
        Flat(Star, pen => pen.Star(0, 0, 16, White, outline: 2.5f));
        Flat(Heart, pen => pen.Heart(0, 0, 16, White, outline: 2.5f));
        Flat(Paw, pen => pen.Paw(0, 0, 20, White));
        Flat(Fish, pen => pen.Fish(0, 0, 16, White));
        Flat(Dot, pen => pen.Dot(0, 0, 6, White));
        Flat(Paper, pen => pen.Rect(-9, -6, 18, 12, White, radius: 2));
        Flat(Ribbon, pen => pen.Line("M-16 0Q-10-10-5 0T5 0T16 0", White, 5));
        Flat(Dash, pen => pen.Line(-12, 0, 12, 0, White, 7));
        // The tip is at y -17, so the arrow points up before any turn.
        Flat(Arrow, pen => pen.Path("M0-17L15 0H7V15H-7V0H-15Z", White, outline: 2.5f));
        Flat(Puff, PaintPuff);
        Flat(Ring, pen => pen.Ring(0, 0, 50, White, 6));
        // Halving the height of the whole drawing flattens the stroke too, so the ring looks as if
        // it lies on the floor: 50 wide and 25 high from its centre.
        Flat(FloorRing, pen => pen.Transformed(SKMatrix.CreateScale(1, 0.5f), flat => flat.Ring(0, 0, 50, White, 6)));
        Flat(Glow, pen => Radiate(50, paint => pen.Canvas.DrawCircle(0, 0, 50, paint)));
        Flat(Rays, PaintRays);
        foreach (var pips in Enumerable.Range(1, DieFaces))
            Flat(Die(pips), pen => PaintDie(pen, pips));
    }

    /// <summary>
    /// Used for adding the sprites as well as for looking them up, so both sides agree on the name.
    /// Only 1 to DieFaces have a sprite.
    /// </summary>
    public static string Die(int pips) => $"Fx_Die_{pips}";

    private static void PaintPuff(Pen pen)
    {
        // The order matters: the sand cloud lies 3 lower and is painted first, so the white one
        // covers all but a shaded rim along the bottom.
        Cloud(3, Palette.Sand);
        Cloud(0, White);

        void Cloud(float y, SKColor colour)
        {
            pen.Dot(-13, y + 4, 12, colour);
            pen.Dot(0, y - 5, 15, colour);
            pen.Dot(14, y + 4, 11, colour);
            pen.Dot(1, y + 7, 12, colour);
        }
    }

    private static void PaintRays(Pen pen)
    {
        const int Count = 12;
        const float Radius = 100;
        var circle = new SKRect(-Radius, -Radius, Radius, Radius);
        Radiate(
            Radius,
            paint =>
            {
                // Rays start every 30 degrees and are 15 wide, half the step, so gaps and rays are
                // equally broad. useCenter turns each arc into a wedge.
                for (var ray = 0; ray < Count; ray++)
                    pen.Canvas.DrawArc(circle, ray * 360f / Count, 180f / Count, useCenter: true, paint);
            }
        );
    }

    private static void Radiate(float radius, Action<SKPaint> draw)
    {
        // Without explicit positions the three colours spread evenly: full white in the centre,
        // 0.6 at half the radius, nothing at the edge.
        SKColor[] fade = [White, White.Faded(0.6f), White.Faded(0)];
        using var shader = SKShader.CreateRadialGradient(default, radius, fade, SKShaderTileMode.Clamp);
        using var paint = new SKPaint { Shader = shader, IsAntialias = true };
        // The paint and its shader are disposed on return, so the callback must draw at once and
        // not keep the paint.
        draw(paint);
    }

    private static void PaintDie(Pen pen, int pips)
    {
        const float Gap = 11;
        pen.Rect(-22, -22, 44, 44, Palette.Panel, radius: 10, outline: Pen.Outline);
        // An odd number has a paw in the middle, large when it stands alone.
        if (pips % 2 == 1)
            pen.Paw(0, 0, pips == 1 ? 13 : 6, Palette.Coral);
        // Each point is drawn with its mirror image, so half the pips are enough. For 5, 5 / 2 = 2
        // pairs fill the corners around the paw; for 6, the third pair adds the middle row.
        foreach (var pip in new Vector2[] { new(Gap, -Gap), new(Gap, Gap), new(Gap, 0) }.Take(pips / 2))
        {
            pen.Dot(pip.X, pip.Y, 4, Palette.Ink);
            pen.Dot(-pip.X, -pip.Y, 4, Palette.Ink);
        }
    }
}
