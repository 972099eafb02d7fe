namespace Purrloft.Art;

/// <summary>
/// Paints isometric solids, far ones first. Lengths are fiftieths of a cell: x runs down to the right on screen,
/// y down to the left, z up, so a cell is 50 x 50 and a cat about 90 tall. A thing is modelled with its front
/// towards +y, which is south-west; other facings mirror it as needed, and the light stays on the left.
/// </summary>
public partial class Iso(Pen pen, Facing facing = Facing.SouthWest)
{
    /// <summary>The side of one cell.</summary>
    public const float Cell = 50;

    private const float TopLight = 0.16f;
    private const float LeftShade = 0.10f;
    private const float RightShade = 0.27f;
    private const float ShadowOpacity = 0.13f;

    private readonly float mirror = facing is Facing.SouthEast or Facing.NorthWest ? -1 : 1;
    private Vector3 origin;

    public Pen Pen => pen;

    /// <summary>Seen from behind: the painter should put the thing's rear towards +y.</summary>
    public bool ShowsBack => facing.ShowsBack();

    public static SpriteArt Record(Action<Iso> painter, Facing facing = Facing.SouthWest) =>
        Pen.Record(pen => painter(new Iso(pen, facing)));

    public static SKColor Top(SKColor colour) => colour.Lighter(TopLight);

    public static SKColor Left(SKColor colour) => colour.Darker(LeftShade);

    public static SKColor Right(SKColor colour) => colour.Darker(RightShade);

    /// <summary>Where a model point lies in the picture.</summary>
    public SKPoint Point(float x, float y, float z = 0)
    {
        var p = origin + new Vector3(x, y, z);
        return new SKPoint((p.X - p.Y) * mirror, (p.X + p.Y) / 2 - p.Z);
    }

    /// <summary>Paints a part with its own origin moved to the given point.</summary>
    public void At(float x, float y, float z, Action<Iso> paint)
    {
        var before = origin;
        origin += new Vector3(x, y, z);
        paint(this);
        origin = before;
    }

    /// <summary>A box from its far bottom corner: <paramref name="w"/> along x, <paramref name="d"/> along y.</summary>
    public Block Box(float x, float y, float z, float w, float d, float h, SKColor colour)
    {
        var (x2, y2, z2) = (x + w, y + d, z + h);
        pen.Polygon(FrontOf(colour), Point(x, y2, z), Point(x2, y2, z), Point(x2, y2, z2), Point(x, y2, z2));
        pen.Polygon(SideOf(colour), Point(x2, y, z), Point(x2, y2, z), Point(x2, y2, z2), Point(x2, y, z2));
        Quad(x, y, z2, w, d, Top(colour));
        return new Block(this, x, y, z, w, d, h);
    }

    /// <summary>A level rectangle in exactly this colour: a rug, a tile, a sheet of paper.</summary>
    public void Quad(float x, float y, float z, float w, float d, SKColor colour) =>
        pen.Polygon(colour, Point(x, y, z), Point(x + w, y, z), Point(x + w, y + d, z), Point(x, y + d, z));

    /// <summary>Any flat face, in exactly this colour.</summary>
    public void Face(SKColor colour, params ReadOnlySpan<(float X, float Y, float Z)> corners)
    {
        Span<SKPoint> points = stackalloc SKPoint[corners.Length];
        for (var i = 0; i < corners.Length; i++)
            points[i] = Point(corners[i].X, corners[i].Y, corners[i].Z);
        pen.Polygon(colour, points);
    }

    public void Rod((float X, float Y, float Z) from, (float X, float Y, float Z) to, SKColor colour, float width = 2)
    {
        var (a, b) = (Point(from.X, from.Y, from.Z), Point(to.X, to.Y, to.Z));
        pen.Line(a.X, a.Y, b.X, b.Y, colour, width);
    }

    /// <summary>Four legs under the corners of a rectangle.</summary>
    public void Legs(float x, float y, float w, float d, float h, SKColor colour, float thickness = 3)
    {
        foreach (var legY in (float[])[y, y + d - thickness])
        foreach (var legX in (float[])[x, x + w - thickness])
            Box(legX, legY, 0, thickness, thickness, h, colour);
    }

    /// <summary>A pitched roof whose ridge runs along x; the gable shows on the +x side.</summary>
    public void Roof(float x, float y, float z, float w, float d, float h, SKColor colour, SKColor gable)
    {
        var (x2, y2, ridge) = (x + w, y + d, y + d / 2);
        Face(SideOf(colour), (x, y, z), (x2, y, z), (x2, ridge, z + h), (x, ridge, z + h));
        Face(SideOf(gable), (x2, y, z), (x2, y2, z), (x2, ridge, z + h));
        Face(colour, (x, y2, z), (x2, y2, z), (x2, ridge, z + h), (x, ridge, z + h));
    }

    public void Pyramid(float x, float y, float z, float w, float d, float h, SKColor colour)
    {
        var (x2, y2, tip) = (x + w, y + d, (x + w / 2, y + d / 2, z + h));
        Face(Top(colour), (x, y, z), (x2, y, z), tip);
        Face(Top(colour), (x, y, z), (x, y2, z), tip);
        Face(FrontOf(colour), (x, y2, z), (x2, y2, z), tip);
        Face(SideOf(colour), (x2, y, z), (x2, y2, z), tip);
    }

    /// <summary>The soft shadow of something that stands on this rectangle.</summary>
    public void Shadow(float x, float y, float w, float d) =>
        OnTop(
            x,
            y,
            0,
            p =>
            {
                p.Rect(-3, -3, w + 10, d + 9, Palette.Shade.Faded(ShadowOpacity / 2), 7);
                p.Rect(-1, -1, w + 5.5f, d + 4.5f, Palette.Shade.Faded(ShadowOpacity * 0.7f), 4);
            }
        );

    /// <summary>The soft shadow of something round.</summary>
    public void Shadow(float x, float y, float radius)
    {
        Disc(x + 1, y + 1, 0, radius + 3, Palette.Shade.Faded(ShadowOpacity / 2));
        Disc(x + 1, y + 1, 0, radius, Palette.Shade.Faded(ShadowOpacity * 0.7f));
    }

    /// <summary>Draws on the upright plane that faces +y: the pen's x is the model's x, its y runs down.</summary>
    public void OnFront(float x, float y, float z, Action<Pen> draw) => OnPlane(Point(x, y, z), 1, 0.5f, 0, 1, draw);

    /// <summary>Draws on the upright plane that faces +x: the pen's x runs towards -y, its y down.</summary>
    public void OnSide(float x, float y, float z, Action<Pen> draw) => OnPlane(Point(x, y, z), 1, -0.5f, 0, 1, draw);

    /// <summary>Draws on a level plane: the pen's x and y are the model's.</summary>
    public void OnTop(float x, float y, float z, Action<Pen> draw) => OnPlane(Point(x, y, z), 1, 0.5f, -1, 0.5f, draw);

    /// <summary>Draws a flat picture that stands at the point and faces the viewer: leaves, steam, a trinket.</summary>
    public void Upright(float x, float y, float z, Action<Pen> draw) => OnPlane(Point(x, y, z), 1, 0, 0, 1, draw);

    /// <summary>A colour as it is lit on a face towards +y.</summary>
    public SKColor FrontOf(SKColor colour) => mirror > 0 ? Left(colour) : Right(colour);

    /// <summary>A colour as it is lit on a face towards +x.</summary>
    public SKColor SideOf(SKColor colour) => mirror > 0 ? Right(colour) : Left(colour);

    private void OnPlane(SKPoint at, float acrossX, float acrossY, float downX, float downY, Action<Pen> draw) =>
        pen.Transformed(new SKMatrix(acrossX * mirror, downX * mirror, at.X, acrossY, downY, at.Y, 0, 0, 1), draw);
}
