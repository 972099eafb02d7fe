/*
 * Registers each landmark under its sprite name with the method that paints it: Solid ones build
 * on an Iso, from the ground up, and Flat ones draw with a Pen, y down, from the sprite's own
 * origin. Later shapes cover earlier ones, so the order of calls within a painter matters. A name
 * ending in StreetSprites.Lit is the light that belongs to the sprite of the same name, drawn to
 * the same measures.
 */
using static Purrloft.Art.Palette;

namespace Purrloft.Office;

/// <summary>The one-of-a-kind sights by which a stage is remembered.</summary>
public sealed class Landmarks : SpriteFamily
{
    /// <summary>Where the sails turn, in art pixels from the mill's foot with y up.</summary>
    public static readonly Vector2 WindmillHub = new(-14, 158);

    public Landmarks()
    {
        Solid("Street_Fountain", Fountain);
        Solid("Street_Stall_Coral", iso => Stall(iso, Coral, Sky));
        Solid("Street_Stall_Teal", iso => Stall(iso, Teal, Orange));
        Solid("Street_Windmill", Windmill);
        // The sails are a sprite apart from the mill, drawn round their own origin, which belongs
        // at WindmillHub.
        Flat("Street_Sails", Sails);
        Solid("Street_Lighthouse", Lighthouse);
        Flat("Street_Lighthouse" + StreetSprites.Lit, Beacon);
        Solid("Street_Observatory", Observatory);
        Flat("Street_Peak", Peak);
        Flat("Street_Peak" + StreetSprites.Lit, Aurora);
    }

    private static void Fountain(Iso iso)
    {
        iso.Shadow(0, 0, 54);
        iso.Cylinder(0, 0, 0, 52, 16, Pavement);
        iso.Disc(0, 0, 16, 44, Water);
        iso.Disc(0, 0, 16, 26, Water.Lighter());
        iso.Cylinder(0, 0, 16, 7, 26, Pavement);
        // The bowl starts at 40, two below the top of the column (16 + 26), so no gap shows; it
        // ends at 50, where its water lies.
        iso.Taper(0, 0, 40, 8, 22, 10, Pavement);
        iso.Disc(0, 0, 50, 18, Water);
        iso.Pen.Twice(side => side.Line("M0-92Q30-122 44-24M0-92Q14-112 20-54", White.Faded(0.75f), 3.5f));
        iso.Pen.At(0, -74, statue => statue.Fish(0, 0, 23, Gold), turn: 90);
    }

    private static void Stall(Iso iso, SKColor cloth, SKColor wares)
    {
        iso.Shadow(-45, -28, 90, 58);
        iso.Legs(-45, -28, 90, 56, 84, Walnut);
        iso.Box(-43, -8, 0, 86, 36, 30, Oak).Front(face => face.Paw(43, 15, 8, Panel));
        iso.OnTop(-43, -8, 30, top => top.Rect(4, 4, 78, 28, White, 3));
        for (var fish = 0; fish < 3; fish++)
            iso.Upright(-27 + fish * 27, 10, 33, pen => pen.Fish(0, 0, 11, wares));
        for (var stripe = 0; stripe < 6; stripe++)
        {
            // Six stripes of 17 span -51 to 51, six beyond the legs on each side. The cloth falls
            // from 98 at the back to 84 at the front, where the hem hangs.
            var (x, colour) = (-51 + stripe * 17, stripe % 2 == 0 ? cloth : White);
            iso.Face(colour, (x, -32, 98), (x + 17, -32, 98), (x + 17, 32, 84), (x, 32, 84));
            iso.OnFront(x, 32, 84, hem => hem.Path("M0 0H17Q8.5 15 0 0Z", colour.Darker(0.1f)));
        }
    }

    private static void Windmill(Iso iso)
    {
        iso.Shadow(0, 0, 48);
        iso.Taper(0, 0, 0, 44, 28, 150, Panel);
        // The roof starts where the tower ends, at 150, and its radius of 35 against 28 makes the
        // eaves.
        iso.Cone(0, 0, 150, 35, 58, Coral);
        iso.Pen.Path("M-30 27V-14Q-16-32-2-10V31Z", Walnut);
        iso.Pen.Rect(10, -70, 16, 22, Glass.Darker(0.1f), 7);
    }

    private static void Sails(Pen pen)
    {
        // Four arms a quarter turn apart; the hub's dot comes last to cover where they meet. An
        // arm of 106 on a hub 158 high passes 52 above the mill's foot.
        for (var turn = 0; turn < 360; turn += 90)
            pen.At(0, 0, Sail, turn: turn);
        pen.Dot(0, 0, 9, Walnut.Darker());

        static void Sail(Pen arm)
        {
            arm.Rect(0, -104, 28, 80, White, 3);
            arm.Line("M0-84H27M0-64H27M0-44H27M14-103V-25", Sand.Darker(0.1f), 1.6f);
            arm.Line(0, 0, 0, -106, Walnut, 5);
        }
    }

    private static void Lighthouse(Iso iso)
    {
        iso.Shadow(0, 0, 50);
        iso.Cylinder(0, 0, 0, 48, 12, Grey);
        // Each band's top radius is the next one's bottom radius (34 to 31, 31 to 28), so the
        // tower tapers without steps. Five bands of 42 on a base of 12 end at 222, where the
        // gallery starts.
        for (var band = 0; band < 5; band++)
            iso.Taper(0, 0, 12 + band * 42, 34 - band * 3, 31 - band * 3, 42, band % 2 == 0 ? White : Coral);
        iso.Cylinder(0, 0, 222, 28, 7, Slate);
        iso.Cylinder(0, 0, 229, 15, 30, Glow);
        iso.Cone(0, 0, 259, 22, 36, Coral);
        iso.Pen.Path("M-20 9V-18Q-9-32 2-15V12Z", Navy);
    }

    /// <summary>
    /// The light is centred near 238, inside the glowing room that Lighthouse builds from 229 to
    /// 259; a change to the tower's height must be made here too.
    /// </summary>
    private static void Beacon(Pen pen)
    {
        pen.Twice(side => side.Path("M14-244L230-280V-196L14-232Z", Glow.Faded(0.22f)));
        StreetSprites.Halo(pen, 0, -238, 70, Glow);
        pen.Oval(0, -234, 19, 11, Glow.Lighter());
    }

    private static void Observatory(Iso iso)
    {
        iso.Shadow(0, 0, 66);
        iso.Cylinder(0, 0, 0, 62, 70, Plum.Lighter(0.45f));
        // The dome rests on the drum's height of 70. The whole dome is filled in the darker shade
        // first, and the lighter path then leaves a strip of it showing on the right.
        iso.Pen.Path("M-84-70A84 88 0 0 1 84-70A84 41 0 0 1-84-70Z", Steel.Darker(0.08f));
        iso.Pen.Path("M-84-70A84 88 0 0 1 30-152Q62-100 34-33Q-70-22-84-70Z", Steel.Lighter(0.45f));
        iso.Pen.Line("M-8-146Q-34-110-34-50", Navy, 22);
        iso.Pen.Line(-26, -104, -78, -158, Gold, 17);
        iso.Pen.Dot(-79, -159, 10, Glass);
        iso.Pen.Path("M-16 43V2Q0-16 16 2V43Z", Navy);
        iso.Pen.Star(0, 12, 7, Gold);
    }

    private static void Peak(Pen pen)
    {
        var stone = Rgb(0xa9b3d6);
        pen.Path("M-230 10L-112-170L-70-128L10-270L120-120L150-146L240 10Q0 90-230 10Z", stone);
        pen.Path("M10-270L120-120L150-146L240 10Q140 44 40 49L62-60L20-130Z", stone.Darker(0.17f));
        // The snow caps start from the same summits as the outline, (10, -270) and (-112, -170),
        // so these points must move together.
        pen.Path("M10-270L-48-168L-18-182L4-150L34-180L78-177ZM-112-170L-146-118L-116-130L-96-112L-84-142Z", White);
    }

    private static void Aurora(Pen pen)
    {
        // Six faint veils, each 7 higher and 17 wider than the last, from 17 to 102. They overlap,
        // so the light is densest low in the band and thins into plum above.
        for (var veil = 1; veil <= 6; veil++)
        {
            var colour = Rgb(0x6dffc4).Mix(Plum, veil / 9f).Faded(0.11f);
            pen.At(0, veil * -7, sky => sky.Line("M-250-230Q-150-340-20-300T250-350", colour, veil * 17));
        }
    }
}
