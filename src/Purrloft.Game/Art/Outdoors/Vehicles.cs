/*
 * Paints buses and cars from isometric solids and registers each colour in all facings. The
 * painters always draw the flank at positive x and the end at positive y, and ask iso.ShowsBack
 * whether that end is the rear. It then gets red lamps and a plate in place of headlamps and a
 * face, and the parts that belong to the front move to the far end. Wheels and window panes come
 * from shared helpers, and BusLights repeats the bus's measures so that it can lie over one.
 */
namespace Purrloft.Art;

/// <summary>
/// The bus of each region and everyday cars, in four facings (<c>Bus_1_SE</c>, <c>Car_Sky_NW</c>).
/// A vehicle is centred on its pivot and drives along y.
/// </summary>
public sealed class Vehicles : SpriteFamily
{
    private static readonly SKColor Lamp = Palette.Glow;

    public Vehicles()
    {
        // The lights exist in this one facing, so they line up only with a bus that is painted in
        // the same facing.
        Solid("Bus_Lights", BusLights, Facing.SouthEast);
        foreach (var facing in Enum.GetValues<Facing>())
        {
            Solid($"Bus_1_{facing.Suffix()}", iso => Bus(iso, Palette.Gold, Palette.Coral), facing);
            Solid($"Bus_2_{facing.Suffix()}", iso => Bus(iso, Palette.Teal.Lighter(0.15f), Palette.White), facing);
            Solid($"Bus_3_{facing.Suffix()}", iso => Bus(iso, Palette.Plum, Palette.Gold), facing);
            Solid($"Car_Coral_{facing.Suffix()}", iso => Car(iso, Palette.Coral), facing);
            Solid($"Car_Sky_{facing.Suffix()}", iso => Car(iso, Palette.Sky), facing);
            Solid($"Car_Mint_{facing.Suffix()}", iso => Car(iso, Palette.Mint), facing);
            Solid($"Car_Gold_{facing.Suffix()}", iso => Car(iso, Palette.Gold), facing);
            Solid($"Car_Plum_{facing.Suffix()}", iso => Car(iso, Palette.Plum), facing);
        }
    }

    /// <summary>
    /// The body fills heights 9 to 72 and the roof 72 to 77, and everything on the roof starts at
    /// 77. BusLights and the wheels rely on the flank at x = 31, the near end at y = 90 and the
    /// body's top at 72, so change these together.
    /// </summary>
    public static void Bus(Iso iso, SKColor paint, SKColor stripe)
    {
        var roof = paint.Lighter(0.68f);
        iso.Shadow(-31, -90, 62, 180);
        iso.Soft(-31, -90, 9, 62, 180, 63, paint, 6)
            .Side(p => BusFlank(p, stripe))
            .Front(p => BusEnd(p, iso.ShowsBack, stripe));
        iso.Soft(-31, -90, 72, 62, 180, 5, roof, 6).Top(p => p.Paw(31, 96, 17, paint.Lighter(0.2f)));
        iso.Soft(-16, -66, 77, 32, 40, 5, Palette.Pavement, 4);
        // The ears stay at the front of the bus: near the viewer at y 76 to 82, or at the far end
        // at y -84 to -78 when the rear shows. The pink insides are painted only when the front is
        // in view.
        var ears = iso.ShowsBack ? -84 : 76;
        iso.Slab(-26, ears, 77, 6, "M0 0L7-17L20 0ZM32 0L45-17L52 0Z", paint);
        if (!iso.ShowsBack)
            iso.OnFront(-26, ears + 6, 77, p => p.Path("M5-1L8-10L15-1ZM37-1L44-10L47-1Z", Palette.Pink));
        Wheel(iso, 31, -54, 13);
        Wheel(iso, 31, 54, 13);
    }

    public static void Car(Iso iso, SKColor paint)
    {
        // The cabin sits behind the bonnet, whichever end is nearer.
        var shift = iso.ShowsBack ? 6 : -6;
        // The cabin is 54 long at its foot. With the front in view it runs from y = -33 to 21,
        // leaving 46 - 21 = 25 for the bonnet and 13 behind; with the rear in view it runs from
        // -21 to 33, which puts the same 25 at the far end.
        var (near, far) = (shift + 27, shift - 27);
        iso.Shadow(-23, -46, 46, 92);
        iso.Soft(-23, -46, 7, 46, 92, 19, paint, 8).Front(p => CarEnd(p, iso.ShowsBack));
        // The cabin walls start at 26, the top of the body (7 + 19), and lean inwards up to 46.
        // The panes that follow are set just inside these corners on the same slope, so a change
        // to a wall needs the same change to its pane.
        iso.Face(iso.SideOf(paint), (21, far, 26), (21, near, 26), (18, near - 11, 46), (18, far + 8, 46));
        iso.Face(iso.FrontOf(paint), (-21, near, 26), (21, near, 26), (18, near - 11, 46), (-18, near - 11, 46));
        iso.Face(
            Palette.Glass,
            (-18, near - 1, 28),
            (18, near - 1, 28),
            (15.5f, near - 10, 44),
            (-15.5f, near - 10, 44)
        );
        iso.Face(
            Palette.Glass.Darker(0.12f),
            (21, far + 4, 28),
            (21, near - 5, 28),
            (18.5f, near - 13, 43),
            (18.5f, far + 10, 43)
        );
        // Painted after the side pane, this pillar splits it into two windows.
        iso.Rod((21, shift - 2, 27), (18.5f, shift - 2, 44), iso.SideOf(paint), 2.5f);
        iso.Soft(-18.5f, far + 7, 45, 37, 37, 2, paint.Lighter(0.15f), 4);
        Wheel(iso, 23, -27, 10);
        Wheel(iso, 23, 27, 10);
    }

    /// <summary>A wheel that stands on the ground against the flank at <paramref name="x"/>.</summary>
    public static void Wheel(Iso iso, float x, float y, float radius)
    {
        // The centre is one radius above the ground, so the tyre touches it at height 0. The
        // darker disc lies 2.5 further in than the tyre's face and gives the wheel its thickness.
        iso.OnSide(x - 1, y, radius, p => p.Dot(0, 0, radius + 0.5f, Palette.Charcoal.Darker(0.4f)));
        iso.OnSide(
            x + 1.5f,
            y,
            radius,
            p =>
            {
                p.Dot(0, 0, radius, Palette.Charcoal);
                p.Dot(0, 0, radius * 0.5f, Palette.Pavement);
                p.Dot(0, 0, radius * 0.2f, Palette.Grey);
            }
        );
    }

    /// <summary>The windows and lamps of a bus after dark, to lay over it.</summary>
    private static void BusLights(Iso iso)
    {
        iso.OnSide(31, 90, 72, pen => BusWindows(pen, Lamp));
        iso.OnFront(
            -31,
            90,
            72,
            pen =>
            {
                // The same rectangle as the windscreen in BusEnd, and lamps at the same points but
                // of radius 6 rather than 5, so that the glow covers them.
                pen.Rect(6, 7, 50, 29, Lamp, 5);
                pen.Dot(12, 47, 6, Palette.White);
                pen.Dot(50, 47, 6, Palette.White);
            }
        );
    }

    private static void BusFlank(Pen pen, SKColor stripe)
    {
        pen.Rect(4, 38, 172, 6, stripe);
        BusWindows(pen, Palette.Glass);
    }

    private static void BusWindows(Pen pen, SKColor glass)
    {
        // Gives five panes, at x = 9, 42, 75, 108 and 141. Each is 28 wide with a gap of 5, and
        // the last ends at 169 on a flank of 180. Both the day picture and the lights use this
        // loop, which keeps their panes aligned.
        for (var x = 9; x < 170; x += 33)
        {
            pen.Rect(x, 7, 28, 25, glass, 4);
            pen.Line(x + 7, 22, x + 15, 12, Palette.White.Faded(0.6f), 2.5f);
        }
    }

    private static void BusEnd(Pen pen, bool isRear, SKColor stripe)
    {
        pen.Rect(6, 7, 50, isRear ? 22 : 29, Palette.Glass, 5);
        pen.Line(14, 24, 24, 12, Palette.White.Faded(0.6f), 3);
        pen.Rect(3, 57, 56, 6, Palette.Steel, 3);
        pen.Dot(12, 47, 5, isRear ? Palette.Red : Lamp);
        pen.Dot(50, 47, 5, isRear ? Palette.Red : Lamp);
        if (isRear)
            pen.Rect(23, 43, 16, 8, Palette.White, 2);
        else
            pen.Line("M23 47q4 6 8 0q4 6 8 0", stripe.Darker(0.3f), 2);
    }

    private static void CarEnd(Pen pen, bool isRear)
    {
        pen.Rect(4, 15, 38, 4, Palette.Steel, 2);
        pen.Oval(10, 7, 4.5f, 3.5f, isRear ? Palette.Red : Lamp);
        pen.Oval(36, 7, 4.5f, 3.5f, isRear ? Palette.Red : Lamp);
        pen.Rect(17, 6, 12, 5, isRear ? Palette.White : Palette.Charcoal, 2);
    }
}
