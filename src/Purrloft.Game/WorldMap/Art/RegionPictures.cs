/*
 * Registers two pictures for each region, a round emblem and a wide postcard, and one more emblem
 * for lands to come. Region combines a landscape painter with sprites of buildings and trees, and
 * Framed clips the result to an outline and strokes it. Each landscape fills the whole card of 900
 * by 560, and the emblem shows the same painter scaled down. The buildings are fetched by name, so
 * they depend on how the stages are numbered.
 */
using static Purrloft.Art.Palette;

namespace Purrloft.WorldMap.Art;

/// <summary>Each region's emblem and picture postcard.</summary>
public sealed class RegionPictures : SpriteFamily
{
    private const string Card =
        "M-420-280H420Q450-280 450-250V250Q450 280 420 280H-420Q-450 280-450 250V-250Q-450-280-420-280Z";
    /// <summary>
    /// Two half circles, because an SVG arc that ends where it starts draws nothing.
    /// </summary>
    private const string Disc = "M-150 0A150 150 0 1 1 150 0A150 150 0 1 1-150 0Z";
    private const string Hills = "M-450-20Q-260-130-40-50T450-70V280H-450Z";

    public RegionPictures()
    {
        Region(1, Valley, "Building_2", "Tree_Blossom");
        Region(2, Coast, "Building_7", "Tree_Palm");
        Region(3, Peaks, "Building_10", "Map_SnowPine");
        // At 0.65 the landscape's top edge lies at -182, and the shift of 30 brings it to -152,
        // just past the disc's -150. A larger shift or a smaller scale would bare the top.
        Framed(ComingIcon, Disc, new(150), p => p.At(0, 30, Horizon, scale: 0.65f));
    }

    /// <summary>The emblem of the lands still to come: a balloon setting off over the mist.</summary>
    public const string ComingIcon = "Region_Icon_Soon";

    private static void Horizon(Pen p)
    {
        p.Rect(-450, -280, 900, 560, Sky.Lighter(0.35f));
        p.Path("M-450-10Q-220-90 0-30T450-40V280H-450Z", Plum.Lighter(0.55f));
        p.Path("M-450 80Q-200 20 40 90T450 70V280H-450Z", Plum.Lighter(0.75f));
        p.Sprite("Map_Cloud", -70, -200, 0.8f);
        p.Sprite("Map_Cloud", 110, 130, 0.8f);
        p.Sprite("Map_Balloon", 135, -95, 1.1f);
        p.Sprite("Map_Balloon", -150, -40, 0.7f);
    }

    private static void Valley(Pen p)
    {
        p.Rect(-450, -280, 900, 560, Sky.Lighter(0.55f));
        p.Path("M-450-90Q-300-190-120-100T450-130V280H-450Z", Leaf.Lighter(0.35f));
        p.Path(Hills, Grass);
        // The river runs 10 past both sides of the card, so the ends of the stroke are clipped
        // away.
        p.Line("M-460 230Q-200 170 0 250T460 230", Water, 56);
        p.Sprite("Map_Cloud", -290, -190, 0.8f);
        p.Sprite("Map_Balloon", 330, -130, 0.9f);
    }

    private static void Coast(Pen p)
    {
        p.Rect(-450, -280, 900, 560, Rgb(0xffe6bd));
        p.Dot(-90, -110, 60, Gold);
        // Painted after the sun, whose disc spans -170 to -50, so the sea hides all of it below
        // -100 and it seems to set.
        p.Rect(-450, -100, 900, 380, Rgb(0x55c3e8));
        p.Oval(0, 120, 470, 170, White.Faded(0.6f));
        p.Oval(0, 116, 450, 154, Rgb(0xfbe6b4));
        p.Sprite("Map_Sailboat", -330, -50, 0.9f);
        p.Sprite("Map_Lighthouse", 360, -50, 0.7f);
        p.Sprite("Map_Gull", 170, -200);
    }

    private static void Peaks(Pen p)
    {
        p.Rect(-450, -280, 900, 560, Rgb(0x45468f));
        p.Sprite("Map_Aurora", 40, -130, 0.75f);
        p.Sprite("Map_Mountain", -270, -20, 0.6f);
        p.Sprite("Map_Mountain", 250, -30, 0.55f);
        // The hills come last, to cover the feet of the mountains.
        p.Path(Hills, Rgb(0xe6eefb));
    }

    /// <summary>The bounds are given, since what is clipped away would count in measured ones.</summary>
    private void Framed(string name, string frame, Vector2 reach, Action<Pen> draw)
    {
        const float Outline = 8;
        // The stroke is 8 wide and centred on the outline, so 4 of it falls outside; growing the
        // bounds by 8 leaves room. The disc gets 158 each way.
        var bounds = SKRect.Inflate(new(-reach.X, -reach.Y, reach.X, reach.Y), Outline, Outline);
        Add(name, () => Pen.Record(Paint) with { Bounds = bounds });

        void Paint(Pen pen)
        {
            // Clip first, stroke after: the outline then lies over the picture's edge at its full
            // width.
            pen.Inside(frame, draw);
            pen.Line(frame, Ink, Outline);
        }
    }

    private void Region(int region, Action<Pen> landscape, string emblem, string tree)
    {
        // Shifts the longer building numbers by 100 a region: region 2 shows 10104, 10105, 20102
        // and 10102.
        var step = (region - 1) * 100;
        Framed(
            $"Region_Icon_{region}",
            Disc,
            new(150),
            p =>
            {
                p.At(0, 30, landscape, scale: 0.65f);
                p.Sprite(emblem, 0, 56, 0.85f);
            }
        );
        Framed(
            $"Region_Picture_{region}",
            Card,
            new(450, 280),
            p =>
            {
                landscape(p);
                // Gives 6, 9 and 12, the last stage of each region, which holds while the regions
                // have six, three and three stages. The sprites are drawn from the smallest y to
                // the largest, so nearer ones overlap those behind.
                p.Sprite($"Building_{3 + 3 * region}", 0, 50, 0.8f);
                p.Sprite($"Building_{10004 + step}", -250, 70, 0.8f);
                p.Sprite($"Building_{10005 + step}", 250, 70, 0.8f);
                p.Sprite($"Building_{20002 + step}", -125, 160, 0.8f);
                p.Sprite($"Building_{10002 + step}", 135, 165, 0.8f);
                p.Sprite(tree, -380, 190, 0.9f);
                p.Sprite(tree, 370, 200, 0.8f);
            }
        );
    }
}
