/*
 * Paints the one-time event towers and registers the sprites by name; the names of a theme's
 * sprites carry its number. The constructor goes through the special looks and then the normal
 * ones, handing each painter the Look whose colours and motif it uses. One set of painters thus
 * serves all the themes, and only the roof, the sky and the title also go by the theme number.
 * Tower parts share one frame, with x 0 on the centre line and y growing downward from the joint
 * with the part above, which lets PaintTitle stack them.
 */
using static Purrloft.Art.Palette;

namespace Purrloft.Events.Art;

/// <summary>
/// The towers that the cats climb in the one-time events, one look for each theme: their storeys lit and unlit,
/// roofs, doors and skies, and the theme's currency and HUD icons.
/// </summary>
public sealed class OneTimeArt : SpriteFamily
{
    /// <summary>Width and height of a storey's front, in art pixels.</summary>
    public const float StoreyWidth = 300;

    /// <summary>
    /// The door's path in PaintDoor spells out 108, which is this height plus 12, so a change here
    /// needs a new path there.
    /// </summary>
    public const float StoreyHeight = 96;

    /// <summary>
    /// Parts are drawn about x 0, so a storey runs from -150 to 150.
    /// </summary>
    private const float Half = StoreyWidth / 2;
    private const float WindowWidth = 52;
    /// <summary>
    /// Windows start at 18 and so end at 68, clear of the trim that begins at 96 - 12 = 84.
    /// </summary>
    private const float WindowHeight = 50;
    private const int WindowsPerStorey = 4;

    /// <summary>The normal themes, in order from 1.</summary>
    public static readonly ImmutableArray<Look> Looks =
    [
        new("Cardboard", Cardboard, Tape, Coral, DrawTape),
        new("Fish", Rgb(0xbfe3f7), Navy.Lighter(0.15f), Coral, (p, x, y, r) => p.Fish(x, y, r, Coral, Pen.Outline)),
        new("Yarn", Rgb(0xffd9e6), Plum, Gold, DrawYarn),
        new("Catnip", Mint.Lighter(0.2f), Leaf.Darker(0.1f), Pink, DrawLeaf),
        new("Moon", Rgb(0xd9d2f5), Navy, Gold, (p, x, y, r) => p.Star(x, y, r, Gold, Pen.Outline)),
    ];

    /// <summary>The special themes, 101 onwards: a blossom tower and a lighthouse.</summary>
    public static readonly ImmutableArray<Look> SpecialLooks =
    [
        new("Blossom", Rgb(0xffe4ec), Rgb(0xee7f9d), Gold, (p, x, y, r) => p.Heart(x, y, r, Pink, Pen.Outline)),
        new("Lighthouse", White, Coral, Palette.Sky, (p, x, y, r) => p.Fish(x, y, r, Palette.Sky, Pen.Outline)),
    ];

    public const string LevelOn = "Onetime_Level_On";
    public const string LevelOff = "Onetime_Level_Off";
    public const string Done = "Onetime_Done";

    public OneTimeArt()
    {
        // Both states share one shape and differ only in fill, so swapping one for the other moves
        // nothing on the page.
        Flat(LevelOn, pen => PaintLevel(pen, Gold));
        Flat(LevelOff, pen => PaintLevel(pen, Sand));
        Flat(Done, PaintDone);
        foreach (var (index, look) in SpecialLooks.Index())
        {
            // These sprites count the special looks from 01, while the tower parts of the same
            // looks, registered in the next loop, go by the full theme number. The title painter
            // still needs the full number, as its roof and sky depend on it.
            var k = index + 1;
            Flat($"Dynamic_Icon_Event01_{k:D2}", pen => PaintGoods(pen, look));
            Flat($"HUD_Icon_OnetimeSpecial_{k:D2}", pen => PaintHudIcon(pen, look));
            Flat(
                $"SpecialDayOneTime_Title_{k:D2}",
                pen => PaintTitle(pen, look, OneTimeEventSystem.LastNormalTheme + k)
            );
            Flat($"SpecialDayOneTime_Reward_{k:D2}", pen => PaintPrize(pen, look));
        }
        foreach (var (index, look) in SpecialLooks.Index())
        {
            // The same sum that Of undoes when it looks up a special theme. The roof cases 101 and
            // 102 count on it giving exactly these numbers for the first two special looks.
            var theme = OneTimeEventSystem.LastNormalTheme + index + 1;
            Flat(Storey(theme, lit: true), pen => PaintStorey(pen, look, lit: true));
            Flat(Storey(theme, lit: false), pen => PaintStorey(pen, look, lit: false));
            Flat(Roof(theme), pen => PaintRoof(pen, look, theme));
            Flat(Door(theme), pen => PaintDoor(pen, look));
            Flat(Sky(theme), pen => PaintSky(pen, look, theme));
        }
        foreach (var (index, look) in Looks.Index())
        {
            // Themes count from 1 and the array from 0. The variable is declared inside the loop,
            // so each callback keeps the number of its own round.
            var theme = index + 1;
            Flat(Storey(theme, lit: true), pen => PaintStorey(pen, look, lit: true));
            Flat(Storey(theme, lit: false), pen => PaintStorey(pen, look, lit: false));
            Flat(Roof(theme), pen => PaintRoof(pen, look, theme));
            Flat(Door(theme), pen => PaintDoor(pen, look));
            Flat(Sky(theme), pen => PaintSky(pen, look, theme));
            Flat(Goods(theme), pen => PaintGoods(pen, look));
            Flat(HudIcon(theme), pen => PaintHudIcon(pen, look));
            Flat(Title(theme), pen => PaintTitle(pen, look, theme));
        }
    }

    /// <summary>How a theme's tower looks: its walls, trim, accent and the motif that marks it.</summary>
    public sealed record Look(
        string Name,
        SKColor Wall,
        SKColor Trim,
        SKColor Accent,
        Action<Pen, float, float, float> Motif
    );

    /// <summary>
    /// D2 pads to at least two digits and cuts nothing: theme 3 unlit gives Onetime_Storey_03_Dark,
    /// and theme 101 lit gives Onetime_Storey_101.
    /// </summary>
    public static string Storey(int theme, bool lit) => $"Onetime_Storey_{theme:D2}{(lit ? "" : "_Dark")}";

    public static string Roof(int theme) => $"Onetime_Roof_{theme:D2}";

    public static string Door(int theme) => $"Onetime_Door_{theme:D2}";

    public static string Sky(int theme) => $"Onetime_Sky_{theme:D2}";

    /// <summary>The theme's currency, as the pages show it.</summary>
    public static string Goods(int theme) => $"Onetime_Icon_Goods_{theme:D2}";

    /// <summary>
    /// Like Goods and Title, this matches sprites that the constructor registers for the normal
    /// themes; the special ones have theirs under the names that end in 01 and 02.
    /// </summary>
    public static string HudIcon(int theme) => $"HUD_Icon_Onetime_{theme:D2}";

    /// <summary>The banner of the start pop-up.</summary>
    public static string Title(int theme) => $"Onetime_Title_{theme:D2}";

    /// <summary>The look of a theme, the first one for a theme out of range.</summary>
    public static Look Of(int theme) =>
        theme > OneTimeEventSystem.LastNormalTheme
            ? SpecialLooks[Math.Clamp(theme - OneTimeEventSystem.LastNormalTheme - 1, 0, SpecialLooks.Length - 1)]
            : Looks[Math.Clamp(theme - 1, 0, Looks.Length - 1)];

    private static void PaintStorey(Pen pen, Look look, bool lit)
    {
        pen.Rect(-Half, 0, StoreyWidth, StoreyHeight, look.Wall, radius: 6, outline: Pen.Outline);
        // The ledge overhangs the wall by 8 on both sides and ends flush with the storey's foot,
        // so it divides one storey from the next.
        pen.Rect(-Half - 8, StoreyHeight - 12, StoreyWidth + 16, 12, look.Trim, radius: 6, outline: Pen.Outline);
        // Four windows leave 300 - 208 = 92, shared by five gaps of 18.4. The first window starts
        // at -131.6 and the last ends at 131.6, so the row is centred.
        var gap = (StoreyWidth - WindowsPerStorey * WindowWidth) / (WindowsPerStorey + 1);
        for (var i = 0; i < WindowsPerStorey; i++)
        {
            var x = -Half + gap + i * (WindowWidth + gap);
            var glass = lit ? Glow : Slate.Lighter(0.25f);
            pen.Rect(x, 18, WindowWidth, WindowHeight, glass, radius: 10, outline: Pen.Outline);
            // The bar goes on before the figures, which therefore stand in front of it.
            pen.Line(x + WindowWidth / 2, 18, x + WindowWidth / 2, 18 + WindowHeight, look.Trim.Faded(0.6f), 3);
            // When lit, windows 0 and 2 show a cat and windows 1 and 3 the theme's motif. Unlit
            // windows keep just the glass and the bar.
            if (lit && i % 2 == 0)
                pen.CatHead(x + WindowWidth / 2, 18 + WindowHeight - 14, 12, look.Trim.Faded(0.75f));
            else if (lit)
                look.Motif(pen, x + WindowWidth / 2, 18 + WindowHeight / 2, 11);
        }
    }

    private static void PaintRoof(Pen pen, Look look, int theme)
    {
        // A roof stands on y 0 and rises into negative y. The case numbers follow the order of
        // Looks and SpecialLooks, so moving a look within its array gives it another theme's roof.
        switch (theme)
        {
            case 1:
                // Flaps of a box left open.
                pen.Polygon(look.Wall.Darker(0.1f), new(-Half, 0), new(-Half - 40, -60), new(-20, -60), new(0, 0));
                pen.Polygon(look.Wall.Lighter(0.1f), new(Half, 0), new(Half + 40, -60), new(20, -60), new(0, 0));
                // The strip covers the middle, where the two flaps meet at the foot and stand 40
                // apart at the top.
                pen.Rect(-12, -58, 24, 58, look.Trim, outline: Pen.Outline);
                break;
            case 2:
                pen.Path($"M{-Half} 0L0 -90L{Half} 0Z", look.Trim, Pen.Outline);
                pen.Fish(0, -104, 26, look.Accent, Pen.Outline);
                break;
            case 3:
                pen.Path($"M{-Half} 0Q0 -130 {Half} 0Z", look.Trim, Pen.Outline);
                // A quadratic curve rises only half as far as its control point, so the dome peaks
                // at -65. The ball reaches down to -78 + 24 = -54 and so sits into it.
                pen.Dot(0, -78, 24, look.Accent, Pen.Outline);
                pen.Line("M-18 -86Q0 -60 18 -84M-22 -72Q0 -96 20 -66", look.Accent.Darker(0.3f), 3);
                break;
            case 4:
                pen.Path(
                    $"M{-Half + 10} 0Q{-Half + 10} -110 0 -110Q{Half - 10} -110 {Half - 10} 0Z",
                    Glass.Faded(0.85f),
                    Pen.Outline
                );
                pen.Line("M0 0V-110M-90 0Q-80 -80 0 -110M90 0Q80 -80 0 -110", White.Faded(0.8f), 4);
                DrawLeaf(pen, -40, -40, 22);
                DrawLeaf(pen, 46, -34, 18);
                break;
            case 101:
                // Two tiers of eaves, petals falling from them.
                pen.Path($"M{-Half - 30} 0Q0 -40 {Half + 30} 0L{Half - 30} -40H{-Half + 30}Z", look.Trim, Pen.Outline);
                // The upper tier starts at -40, where the lower one ends, and tops out at -90. The
                // ball on it reaches down to -84, which leaves no gap.
                pen.Path("M-110 -40Q0 -80 110 -40L70 -90H-70Z", look.Trim.Lighter(0.2f), Pen.Outline);
                pen.Dot(0, -100, 16, look.Accent, Pen.Outline);
                pen.Heart(-130, -30, 10, Pink, 2);
                pen.Heart(140, -50, 8, Pink, 2);
                break;
            case 102:
                // The lamp room of a lighthouse, its beams out to sea.
                pen.Rect(-70, -90, 140, 90, Glow, radius: 10, outline: Pen.Outline);
                pen.Path("M-90 -90L0 -150L90 -90Z", look.Trim, Pen.Outline);
                pen.Path("M-70 -60L-200 -90V-30Z", Glow.Faded(0.5f));
                pen.Path("M70 -60L200 -90V-30Z", Glow.Faded(0.5f));
                // The gallery reaches from -8 to 4, so it laps over the top of the storey below
                // and hides the joint.
                pen.Rect(-100, -8, 200, 12, look.Trim, radius: 6, outline: Pen.Outline);
                break;
            default:
                // This case serves theme 5 and any number without a case of its own. The radius of
                // 120 is half of the 240 between the ends, which makes the arc an exact half
                // circle.
                pen.Path($"M{-Half + 30} 0A{Half - 30} {Half - 30} 0 0 1 {Half - 30} 0Z", look.Wall, Pen.Outline);
                pen.Rect(-12, -140, 90, 28, Slate, radius: 8, outline: Pen.Outline);
                pen.Star(-40, -80, 14, look.Accent, Pen.Outline);
                break;
        }
    }

    private static void PaintDoor(Pen pen, Look look)
    {
        pen.Rect(
            -Half - 8,
            0,
            StoreyWidth + 16,
            StoreyHeight + 12,
            look.Wall.Darker(0.08f),
            radius: 6,
            outline: Pen.Outline
        );
        // The door ends at 108, the foot of the wall, which is StoreyHeight + 12.
        pen.Path("M-34 108V44Q-34 16 0 16Q34 16 34 44V108Z", look.Accent, Pen.Outline);
        pen.Dot(20, 66, 5, look.Trim);
        look.Motif(pen, -96, 56, 20);
        look.Motif(pen, 96, 56, 20);
        // The pavement starts at 104, so it covers the lowest 4 of the wall and the door, and it
        // is drawn last for that reason.
        pen.Rect(-Half - 30, StoreyHeight + 8, StoreyWidth + 60, 14, Pavement, radius: 7, outline: Pen.Outline);
    }

    /// <summary>
    /// The sky behind a tower: the sun, or the moon over the night's theme, puffs of cloud or stars, birds, and two
    /// rows of hills with trees and bushes, the nearer in the theme's own green.
    /// </summary>
    private static void PaintSky(Pen pen, Look look, int theme)
    {
        // Theme 5 is the Moon look. PaintSkyBand makes the same test with the same colours, and
        // the two must agree for the title to match the tower's sky.
        var night = theme == 5;
        var (top, bottom) = night ? (Navy, Plum.Lighter(0.2f)) : (Palette.Sky.Lighter(0.35f), Panel);
        using var shader = SKShader.CreateLinearGradient(new(0, 0), new(0, 600), [top, bottom], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { Shader = shader, IsAntialias = true };
        pen.Canvas.DrawRoundRect(SKRect.Create(-320, 0, 640, 600), 40, 40, paint);
        if (night)
        {
            pen.Dot(190, 96, 62, Glow.Faded(0.18f));
            pen.Dot(190, 96, 40, Glow);
            // A smaller disc, shifted right and up and mixed from the two sky colours, cuts the
            // full moon down to a crescent.
            pen.Dot(206, 84, 34, top.Mix(bottom, 0.25f));
        }
        else
        {
            pen.Dot(200, 96, 70, Glow.Faded(0.35f));
            pen.Dot(200, 96, 44, Gold.Lighter(0.35f));
            pen.Dot(188, 84, 14, White.Faded(0.5f));
        }
        for (var i = 0; i < 6; i++)
        {
            // The remainder scatters the heights without chance, so each painting comes out alike:
            // y is 60, 133, 206, 99, 172 and 65 from left to right.
            var (x, y) = (-260 + i * 104, 60 + (i * 73 % 180));
            if (night)
                pen.Sparkle(x, y, 8, White.Faded(0.8f));
            else
            {
                pen.Oval(x, y, 46, 18, White.Faded(0.75f));
                pen.Oval(x - 16, y - 10, 22, 16, White.Faded(0.75f));
                pen.Oval(x + 14, y - 12, 26, 18, White.Faded(0.75f));
            }
        }
        if (!night)
            foreach (var (x, y) in (ReadOnlySpan<(float, float)>)[(-190, 170), (-160, 190), (90, 230)])
                pen.Line($"M{x} {y}q7-7 14 0q7-7 14 0", Ink.Faded(0.45f), 3);

        // The hills take a fifth of their colour from the wall, which sets each theme's green. The
        // far hill is mixed further with the upper sky, so it looks hazier, and the layers are
        // then painted from far to near.
        var field = Grass.Mix(look.Wall, 0.2f);
        var far = field.Mix(top, 0.35f);
        pen.Path("M-320 600V420Q-230 380 -130 418T70 404T320 396V600Z", far);
        foreach (
            var (x, y, r) in (ReadOnlySpan<(float, float, float)>)
                [(-250, 402, 22), (-214, 396, 16), (150, 398, 20), (250, 388, 24)]
        )
            Tree(pen, x, y, r, far.Darker(0.08f));
        pen.Path("M-320 600V470Q-200 420 -80 470T160 460T320 450V600Z", field);
        // The same hill again, about 20 lower and lighter, which leaves a darker band of the first
        // along its crest.
        pen.Path("M-320 600V490Q-200 450 -80 490T160 480T320 472V600Z", field.Lighter(0.08f));
        foreach (
            var (x, y, r) in (ReadOnlySpan<(float, float, float)>)[(-270, 470, 30), (-205, 458, 24), (230, 452, 28)]
        )
            Tree(pen, x, y, r, Leaf.Mix(look.Wall, 0.15f));
        foreach (var (x, y) in (ReadOnlySpan<(float, float)>)[(-150, 500), (-120, 506), (170, 494), (260, 500)])
        {
            pen.Oval(x, y, 22, 14, Leaf.Mix(look.Wall, 0.1f).Lighter(0.1f));
            pen.Dot(x - 6, y - 4, 3, look.Accent);
        }
    }

    /// <summary>A round tree on a hill, its crown lit from the left.</summary>
    private static void Tree(Pen pen, float x, float y, float r, SKColor leaves)
    {
        // The point given is on the ground. For r 20 the trunk runs from 8 above it to 10 below,
        // so it is rooted in a sloping hill, and the crown's lowest edge just touches the point,
        // covering the trunk's top.
        pen.Rect(x - r * 0.14f, y - r * 0.4f, r * 0.28f, r * 0.9f, Walnut.Mix(leaves, 0.3f), radius: 2);
        pen.Dot(x, y - r, r, leaves);
        pen.Dot(x - r * 0.3f, y - r * 1.25f, r * 0.5f, leaves.Lighter(0.15f));
    }

    private static void PaintGoods(Pen pen, Look look)
    {
        // The disc of 26 leaves a rim of 9 around a motif of 17, and the sparkle's centre falls
        // just inside the edge.
        pen.Dot(0, 0, 26, look.Wall, Pen.Outline + 0.5f);
        look.Motif(pen, 0, 0, 17);
        pen.Sparkle(17, -18, 6, White);
    }

    private static void PaintHudIcon(Pen pen, Look look)
    {
        pen.Rect(-22, -14, 44, 42, look.Wall, radius: 5, outline: Pen.Outline + 0.5f);
        pen.Path("M-26 -12L0 -30L26 -12Z", look.Trim, Pen.Outline);
        pen.Rect(-14, -4, 11, 11, Glow, radius: 3, outline: 2);
        pen.Rect(3, -4, 11, 11, Glow, radius: 3, outline: 2);
        // The door runs from 12 to 28, and 28 is also the foot of the wall, -14 + 42.
        pen.Rect(-7, 12, 14, 16, look.Accent, radius: 3, outline: 2);
        pen.Star(24, -26, 8, Gold, 2);
    }

    /// <summary>The start pop-up's banner: the theme's tower under its sky, with two cats cheering it on.</summary>
    private static void PaintTitle(Pen pen, Look look, int theme)
    {
        const float Scale = 0.5f;
        // One storey at half size, 48. The storeys stand at -60, -12 and 36 and the door at 84,
        // whose pavement ends at 84 + 59 = 143, inside the banner's lower edge at 150.
        const float Storey = StoreyHeight * Scale;
        pen.Inside(
            "M-226 -150H226A34 34 0 0 1 260 -116V116A34 34 0 0 1 226 150H-226A34 34 0 0 1 -260 116V-116A34 34 0 0 1 -226 -150Z",
            p =>
            {
                PaintSkyBand(p, look, theme);
                for (var i = 0; i < 3; i++)
                    p.At(0, -60 + i * Storey, q => PaintStorey(q, look, lit: true), Scale);
                // The roof comes after the storeys so that a part reaching below its foot, such as
                // the lighthouse gallery, lies over the top one.
                p.At(0, -60, q => PaintRoof(q, look, theme), Scale);
                p.At(0, -60 + 3 * Storey, q => PaintDoor(q, look), Scale);
                p.Sprite("Char_Ceo_01_Cheer", -170, 40, 1.1f);
                p.Sprite("Char_Staff_1_03_Cheer", 170, 40, 1.1f);
                look.Motif(p, -200, -100, 22);
                look.Motif(p, 205, -96, 18);
                p.Sparkle(-110, -120, 10, White);
                p.Sparkle(120, -130, 8, White);
            }
        );
        // The frame is drawn outside the clip, which would cut away the outer half of the line.
        // Its size and radius repeat those of the clip path, so the two have to change together.
        pen.Rect(-260, -150, 520, 300, SKColors.Transparent, radius: 34, outline: Pen.Outline);
    }

    private static void PaintSkyBand(Pen pen, Look look, int theme)
    {
        // The gradient runs from -150 to 150 because the banner is centred on 0, unlike the
        // tower's sky, which starts at 0. The corners can stay square, as PaintTitle clips them.
        var (top, bottom) = theme == 5 ? (Navy, Plum.Lighter(0.2f)) : (Palette.Sky.Lighter(0.35f), Panel);
        using var shader = SKShader.CreateLinearGradient(
            new(0, -150),
            new(0, 150),
            [top, bottom],
            SKShaderTileMode.Clamp
        );
        using var paint = new SKPaint { Shader = shader, IsAntialias = true };
        pen.Canvas.DrawRect(SKRect.Create(-260, -150, 520, 300), paint);
        pen.Oval(-150, -60, 50, 18, White.Faded(0.7f));
        pen.Oval(140, -20, 40, 14, White.Faded(0.7f));
        pen.Path("M-260 150V96Q-130 70 0 96T260 90V150Z", Grass.Mix(look.Wall, 0.2f));
    }

    private static void PaintLevel(Pen pen, SKColor fill)
    {
        pen.Path("M-26 -30H26V18L0 32L-26 18Z", fill, Pen.Outline + 0.5f);
        pen.Path("M-18 -22H18V-14H-18Z", White.Faded(0.5f));
    }

    /// <summary>A finished event: a packed box, its flaps open, with a cat inside looking out, and confetti over it.</summary>
    private static void PaintDone(Pen pen)
    {
        pen.Oval(0, 74, 78, 12, Shade.Faded(0.12f));
        pen.Path("M-60 -40L-86 -58L-70 -74L-44 -52Z", Cardboard.Lighter(0.1f), Pen.Outline);
        pen.Path("M60 -40L86 -58L70 -74L44 -52Z", Cardboard.Darker(0.08f), Pen.Outline);
        // The dark inside is painted first, then the cat, then the front of the box, which hides
        // the cat below the rim. The paws come after the front, so they hang over its edge at -40.
        pen.Path("M-60 -40L-40 -62H40L60 -40Z", Cardboard.Darker(0.4f), Pen.Outline);
        pen.Sprite($"{CatLooks.Staff(1, 3)}_Face_Joy", 0, -60, 0.9f);
        pen.Rect(-60, -40, 120, 110, Cardboard, radius: 8, outline: Pen.Outline);
        pen.Rect(34, -36, 22, 102, Cardboard.Darker(0.1f), radius: 5);
        pen.Rect(-10, -40, 20, 110, Tape.Darker(0.1f));
        pen.Dot(-24, -40, 9, White, Pen.Outline);
        pen.Dot(24, -40, 9, White, Pen.Outline);
        pen.Heart(-30, 22, 14, Coral, Pen.Outline);
        pen.Paw(30, 36, 10, Cardboard.Darker(0.35f));
        foreach (
            var (x, y, colour, turn) in (ReadOnlySpan<(float, float, SKColor, float)>)
                [
                    (-96, -96, Coral, 20),
                    (-64, -118, Gold, -30),
                    (70, -112, Palette.Sky, 40),
                    (100, -84, Mint, -15),
                    (-104, -30, Pink, 60),
                    (104, -20, Gold, 10),
                ]
        )
            pen.At(x, y, p => p.Rect(-7, -3, 14, 6, colour, radius: 2), turn: turn);
        // Each scrap of confetti above is a rectangle centred on 0, so its turn spins it in place
        // at its own spot.
        pen.Sparkle(-36, -104, 8, White);
        pen.Sparkle(40, -110, 7, White);
    }

    private static void PaintPrize(Pen pen, Look look)
    {
        pen.Rect(-40, -14, 80, 56, look.Wall, radius: 8, outline: Pen.Outline);
        // The lid ends at -10, over the top 4 of the box that starts at -14, so no gap shows
        // between them.
        pen.Rect(-46, -30, 92, 20, look.Trim, radius: 6, outline: Pen.Outline);
        // The ribbon's 72 spans lid and box together, from -30 to 42. Both loops of the bow start
        // and end at its upper edge.
        pen.Rect(-8, -30, 16, 72, look.Accent, outline: 2);
        pen.Path("M0 -30Q-30 -60 -22 -36Q-14 -26 0 -30Q14 -26 22 -36Q30 -60 0 -30Z", look.Accent, Pen.Outline);
        look.Motif(pen, 0, 14, 12);
    }

    private static void DrawTape(Pen pen, float x, float y, float r)
    {
        // As in the other motifs, x and y are the centre and r the reach. Only the shapes scale
        // with r; the outlines keep their width, so they weigh more in a small window than on the
        // door.
        pen.Dot(x, y, r, Tape.Darker(0.1f), Pen.Outline);
        pen.Dot(x, y, r * 0.45f, White, 2);
    }

    private static void DrawYarn(Pen pen, float x, float y, float r)
    {
        pen.Dot(x, y, r, Pink, Pen.Outline);
        // The ends of both strands are shares of r that stay within the ball at any size; the
        // farthest, at 0.7 and 0.5, lies about 0.86 r from the centre.
        pen.Line($"M{x - r * 0.7f} {y - r * 0.3f}Q{x} {y + r * 0.4f} {x + r * 0.7f} {y - r * 0.5f}", Plum, 2);
        pen.Line($"M{x - r * 0.5f} {y + r * 0.5f}Q{x} {y - r * 0.2f} {x + r * 0.6f} {y + r * 0.4f}", Plum, 2);
    }

    /// <summary>
    /// The curves bulge half as far as their control points, so a leaf is 2r tall but only r wide:
    /// an r of 22 gives 44 by 22.
    /// </summary>
    private static void DrawLeaf(Pen pen, float x, float y, float r) =>
        pen.Path($"M{x} {y + r}Q{x - r} {y} {x} {y - r}Q{x + r} {y} {x} {y + r}Z", Leaf, Pen.Outline);
}
