namespace Purrloft.Services.World;

/// <summary>The street's hoarding, and the picture that it shows without an advert.</summary>
public sealed class HoardingArt : SpriteFamily
{
    public const string Frame = "Hoarding";
    public const string OrdinaryPicture = "Hoarding_Picture";

    /// <summary>The side of every poster, in art pixels around its pivot.</summary>
    private const float PosterSide = 200;

    private const float Width = 88;
    private const float Border = 4;
    private const float Depth = 6;
    private const float LegHeight = 38;
    private const float Height = 98;

    public HoardingArt()
    {
        Solid(Frame, PaintFrame);
        Flat(OrdinaryPicture, PaintPicture);
    }

    /// <summary>Lays a poster on the board's front, which slopes down to the right.</summary>
    public static Matrix3x2 PosterPlacement { get; } = PlacePoster();

    private static Matrix3x2 PlacePoster()
    {
        // The front's plane has x across and z up; an art pixel along x goes one to the right and half a one down.
        const float across = (Width - 2 * Border) / PosterSide;
        const float up = (Height - 2 * Border) / PosterSide;
        var onFront = new Matrix3x2(across, -across / 2, 0, up, -Depth / 2, LegHeight + Height / 2 - Depth / 4);
        return onFront * Matrix3x2.CreateScale(1 / SpriteArt.PixelsPerUnit);
    }

    private static void PaintFrame(Iso iso)
    {
        const float top = LegHeight + Height;
        iso.Shadow(-Width / 2, -8, Width, 16);
        foreach (var x in (float[])[-30, 24])
        {
            iso.Box(x - 3, -6, 0, 12, 12, 5, Palette.Pavement);
            iso.Box(x, -3, 5, 6, 6, LegHeight, Palette.Slate);
        }
        iso.Slab(-Width / 2, -Depth / 2, top, Depth, "M2 0L10 -20L30 0ZM58 0L78 -20L86 0Z", Palette.Teal);
        iso.Box(-Width / 2, -Depth / 2, LegHeight, Width, Depth, Height, Palette.Teal);
    }

    private static void PaintPicture(Pen pen)
    {
        pen.Rect(-100, -100, 200, 200, Palette.Glass);
        pen.Dot(48, -50, 26, Palette.Gold);
        pen.Path("M-100 45Q-40 5 20 40T100 30V100H-100Z", Palette.Grass);
        pen.Path("M-100 75Q0 45 100 78V100H-100Z", Palette.Leaf);
        pen.CatHead(-22, 0, 46, Palette.White);
        pen.Heart(-22, 6, 18, Palette.Coral);
    }
}
