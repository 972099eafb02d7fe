namespace Purrloft.Art;

public partial class Iso
{
    // A level circle of radius r shows as an ellipse this many times r wide on each side, and half that high.
    private const float Spread = 1.414f;

    /// <summary>A level circle in exactly this colour.</summary>
    public void Disc(float x, float y, float z, float radius, SKColor colour)
    {
        var centre = Point(x, y, z);
        pen.Oval(centre.X, centre.Y, radius * Spread, radius * Spread / 2, colour);
    }

    /// <summary>An upright cylinder on the centre of its base.</summary>
    public void Cylinder(float x, float y, float z, float radius, float h, SKColor colour) =>
        Taper(x, y, z, radius, radius, h, colour);

    public void Cone(float x, float y, float z, float radius, float h, SKColor colour) =>
        Taper(x, y, z, radius, 0, h, colour);

    /// <summary>A cylinder that widens or narrows towards its top: a pot, a lampshade.</summary>
    public void Taper(float x, float y, float z, float bottomRadius, float topRadius, float h, SKColor colour)
    {
        const float ShadeFrom = 0.3f;
        const float ShadeDepth = 0.477f;
        var (foot, a, b) = (Point(x, y, z), bottomRadius * Spread, topRadius * Spread);
        pen.At(
            foot.X,
            foot.Y,
            p =>
            {
                p.Oval(0, 0, a, a / 2, Left(colour));
                p.Path($"M{-a} 0H{a}L{b} {-h}H{-b}Z", Left(colour));
                p.Path(
                    $"M{a * ShadeFrom} {a * ShadeDepth}A{a} {a / 2} 0 0 0 {a} 0L{b} {-h}H{b * ShadeFrom}Z",
                    Right(colour)
                );
                p.Oval(0, -h, b, b / 2, Top(colour));
            }
        );
    }

    /// <summary>A ball around its centre, with <paramref name="radius"/> as it shows on screen.</summary>
    public void Sphere(float x, float y, float z, float radius, SKColor colour)
    {
        var centre = Point(x, y, z);
        pen.Dot(centre.X, centre.Y, radius, colour.Darker(0.16f));
        pen.Dot(centre.X - radius * 0.08f, centre.Y - radius * 0.11f, radius * 0.86f, colour);
        pen.Oval(
            centre.X - radius * 0.3f,
            centre.Y - radius * 0.44f,
            radius * 0.36f,
            radius * 0.25f,
            colour.Lighter(0.26f)
        );
    }

    /// <summary>A box with rounded upright edges: a cushion, a tub, a table top.</summary>
    public Block Soft(float x, float y, float z, float w, float d, float h, SKColor colour, float radius = 5)
    {
        const float Diagonal = 0.293f;
        var inset = radius * Diagonal;
        var (x2, y2, z2) = (x + w, y + d, z + h);
        var (left, near, right) = ((x + inset, y2 - inset), (x2 - inset, y2 - inset), (x2 - inset, y + inset));
        var frontRim =
            $"M{left.Item1} {left.Item2}A{radius} {radius} 0 0 0 {x + radius} {y2}H{x2 - radius}A{radius} {radius} 0 0 0 {near.Item1} {near.Item2}Z";
        var sideRim =
            $"M{near.Item1} {near.Item2}A{radius} {radius} 0 0 0 {x2} {y2 - radius}V{y + radius}A{radius} {radius} 0 0 0 {right.Item1} {right.Item2}Z";
        Wall(left, near, frontRim, FrontOf(colour));
        Wall(near, right, sideRim, SideOf(colour));
        OnTop(x, y, z2, p => p.Rect(0, 0, w, d, Top(colour), radius));
        return new Block(this, x, y, z, w, d, h);

        void Wall((float X, float Y) from, (float X, float Y) to, string rim, SKColor shade)
        {
            OnTop(0, 0, z, p => p.Path(rim, shade));
            Face(shade, (from.X, from.Y, z), (to.X, to.Y, z), (to.X, to.Y, z2), (from.X, from.Y, z2));
        }
    }

    /// <summary>
    /// A shape drawn as on <see cref="OnFront"/> and given a thickness from y to y + <paramref name="d"/>:
    /// a wheel, an arched headboard, a car's body.
    /// </summary>
    public void Slab(float x, float y, float z, float d, string path, SKColor colour) =>
        Sweep(d, step => OnFront(x, y + step, z, p => p.Path(path, step < d ? SideOf(colour) : colour.Darker(0.04f))));

    /// <summary>A shape drawn as on <see cref="OnSide"/> and given a thickness from x to x + <paramref name="w"/>.</summary>
    public void SideSlab(float x, float y, float z, float w, string path, SKColor colour) =>
        Sweep(w, step => OnSide(x + step, y, z, p => p.Path(path, step < w ? Top(colour) : SideOf(colour))));

    private static void Sweep(float length, Action<float> slice)
    {
        const float Pitch = 0.4f;
        for (var step = 0f; step < length; step += Pitch)
            slice(step);
        slice(length);
    }
}
