/*
 * Paints one hat per call, chosen by the cat's look, around the centre of the head with y running
 * downwards. Paint holds the simple hats itself and hands the others to helpers, often inside a
 * moved or tilted frame, so their coordinates are relative to that. Layers go from back to front,
 * a later shape hiding the ends of an earlier one. A hat that has no case leaves the head bare.
 */
using static Purrloft.Art.Palette;

namespace Purrloft.Art;

/// <summary>Paints what a cat wears on its head, around the head's centre. The ears always show.</summary>
internal static class CatHats
{
    private const float Edge = 2.6f;

    /// <summary>
    /// The parameter turn is a sideways shift for marks in the middle of a hat, halved before use;
    /// the argument of the same name to pen.At tilts the drawing instead. From behind, peaks,
    /// badges and microphones change or are left out.
    /// </summary>
    public static void Paint(Pen pen, CatLook look, float turn, bool fromBehind)
    {
        var colour = look.Trim;
        switch (look.Hat)
        {
            case Hat.Bow:
                // Bow and Flower are drawn around their own middle and placed by the frame,
                // because mirroring and turning work about the origin.
                pen.At(17, -24, p => Bow(p, colour), turn: 22);
                break;
            case Hat.Flower:
                pen.At(21, -20, p => Flower(p, colour));
                break;
            case Hat.Cap:
                pen.Path("M-20-17Q-20-37 0-37Q20-37 20-17Q0-22-20-17Z", colour, Edge);
                // From the front the peak reaches left to -28 but right only to 16, as the head
                // looks that way; from behind a small half circle at the back edge takes its
                // place.
                pen.Path(
                    fromBehind ? "M-5-20a5 5 0 0 1 10 0Z" : "M-28-13Q-22-23 0-22Q13-22 16-17Q-6-11-28-13Z",
                    colour.Darker(),
                    Edge
                );
                if (!fromBehind)
                    pen.Paw(turn / 2, -29.5f, 4.5f, look.Cloth);
                break;
            case Hat.Beret:
                pen.Line("M-3-38l-1-5", Ink, 3.5f);
                pen.Path("M-25-22Q-27-38-2-38Q21-38 19-25Q0-27-16-18Q-22-17-25-22Z", colour, Edge);
                pen.Line("M-18-28Q-14-33-6-33", colour.Lighter(0.45f), 2);
                break;
            case Hat.Beanie:
                // The bobble comes first and the rim last, so the crown covers the foot of the one
                // and the rim covers the crown's lower edge.
                pen.Dot(0, -41, 5, Panel, Edge);
                pen.Path("M-18-22Q-17-39 0-39Q17-39 18-22Z", colour, Edge);
                pen.Path("M-20-25Q0-30 20-25V-17Q0-22-20-17Z", colour.Lighter(0.35f), Edge);
                break;
            case Hat.Headphones:
                // The band ends at 31 to each side, beneath the cups that are painted next from 27
                // to 37.
                pen.Line("M-31-4Q-30-28 0-28Q30-28 31-4", Slate, 2.5f, 2);
                pen.Twice(p => p.Rect(27, -10, 10, 20, colour, 5, Edge));
                break;
            case Hat.Earmuffs:
                pen.Line("M-30-6Q-29-34 0-34Q29-34 30-6", colour, 3, 2);
                pen.Twice(p =>
                {
                    p.Dot(30, -4, 8.5f, colour.Lighter(0.55f), Edge);
                    p.Dot(28, -7, 3.2f, White);
                });
                break;
            case Hat.Headset:
                // The microphone's arm starts at (31, 5), inside the earpiece, which is painted
                // after it and hides the joint; the tip comes last.
                if (!fromBehind)
                    pen.Line("M31 5Q27 17 14 17", Ink, 2);
                pen.Rect(28, -7, 8, 14, colour, 4, Edge);
                if (!fromBehind)
                    pen.Oval(13, 17, 3, 2.2f, Ink);
                break;
            case Hat.Straw:
                Brimmed(pen, Rgb(0xf7d987), colour, 27, "M-14-24Q-14-40 0-40Q14-40 14-24Q0-20-14-24Z");
                break;
            case Hat.Fedora:
                Brimmed(pen, Walnut, colour, 23, "M-14-24L-12-40Q-6-43 0-39Q6-43 12-40L14-24Q0-20-14-24Z");
                break;
            case Hat.TopHat:
                // The tilt wraps the whole hat, so brim, crown and band lean together.
                pen.At(
                    0,
                    -1,
                    p => Brimmed(p, Charcoal, colour, 20, "M-13-24L-14-47Q0-51 14-47L13-24Q0-20-13-24Z"),
                    turn: -6
                );
                break;
            case Hat.Crown:
                pen.Path("M-12-24L-15-41L-6-34L0-44L6-34L15-41L12-24Q0-22-12-24Z", Gold, Edge);
                pen.Dot(0, -29, 2.6f, Coral);
                break;
            case Hat.HardHat:
                pen.Path("M-25-15Q-25-39 0-39Q25-39 25-15Z", Gold, Edge);
                // A ridge 9 wide, centred on turn / 2, so it moves over the dome as the head
                // turns.
                pen.Rect(turn / 2 - 4.5f, -41, 9, 20, Gold.Lighter(0.35f), 3.5f, 2.2f);
                // The brim is 58 wide and 2 off the middle: from -31 to 27 in front, and from -27
                // to 31 behind, always longer towards the side the cat faces.
                pen.Rect(fromBehind ? -27 : -31, -18, 58, 7, Gold, 3.5f, Edge);
                break;
            case Hat.Bobble:
                pen.At(4, 0, p => Bobble(p, colour), turn: 14);
                break;
            case Hat.Antlers:
                pen.Twice(p => p.Line("M12-28Q16-42 24-48M17-39Q24-40 28-36M20-44Q18-50 16-53", Oak, 4.5f, Edge));
                pen.Dot(fromBehind ? 0 : 0, -33, 4, Red, Edge);
                break;
            case Hat.PartyHat:
                pen.At(6, 0, p => PartyHat(p, colour), turn: 12);
                break;
            case Hat.Chef:
                pen.Path("M-13-28Q-25-34-19-43Q-15-48-9-46Q0-56 9-46Q15-48 19-43Q25-34 13-28Z", White, Edge);
                pen.Rect(-14, -30, 28, 9, White, 2, Edge);
                break;
        }
    }

    /// <summary>A long knitted hat that flops to one side, with a white rim and bobble.</summary>
    private static void Bobble(Pen pen, SKColor colour)
    {
        pen.Path("M-19-21Q-17-40 2-44Q20-47 30-34Q24-36 16-34Q19-28 19-21Z", colour, Edge);
        pen.Dot(31, -33, 6, Panel, Edge);
        pen.Rect(-21, -25, 42, 9, Panel, 4.5f, Edge);
    }

    /// <summary>A striped paper cone on an elastic.</summary>
    private static void PartyHat(Pen pen, SKColor colour)
    {
        const string Cone = "M-13-26L1-56L14-26Q0-22-13-26Z";
        pen.Path(Cone, colour);
        // The stripes overshoot the cone and are clipped to it; the outline follows so that they
        // do not eat into its edge.
        pen.Inside(Cone, p => p.Line("M-16-34L12-43M-10-45L10-51M-20-25L16-34", colour.Lighter(0.55f), 4.5f));
        pen.Line(Cone, Ink, Edge);
        pen.Dot(1, -57, 4.5f, Gold, Edge);
    }

    private static void Bow(Pen pen, SKColor colour)
    {
        pen.Twice(p => p.Path("M0 0Q7-10 12-7Q15 0 12 7Q7 10 0 0Z", colour, 2.2f));
        pen.Dot(0, 0, 3.6f, colour.Lighter(), 2.2f);
    }

    private static void Flower(Pen pen, SKColor colour)
    {
        // Five petals, at 0, 72, 144, 216 and 288 degrees. Each reaches in to 1.5 from the middle,
        // where the heart of radius 3.6, painted last, covers their ends.
        for (var turn = 0; turn < 360; turn += 72)
            pen.At(0, 0, p => p.Dot(0, -6, 4.5f, colour.Mix(Pink, 0.6f), 1.8f), turn: turn);
        pen.Dot(0, 0, 3.6f, Gold, 1.8f);
    }

    /// <summary>
    /// Builds a hat from a flat brim, whose half width is given, and a crown outline. The crown
    /// must be closed, stand on y -24 and be no wider than 16 to each side near y -28, or the band
    /// will not span it. It is painted over the brim, hiding the far edge and leaving the near one
    /// in view.
    /// </summary>
    private static void Brimmed(Pen pen, SKColor felt, SKColor band, float brim, string crown)
    {
        pen.Oval(0, -24, brim, 6, felt, Edge);
        pen.Path(crown, felt.Lighter(0.1f));
        pen.Inside(crown, p => p.Line("M-16-28Q0-23 16-28", band, 5));
        pen.Line(crown, Ink, Edge);
    }
}
