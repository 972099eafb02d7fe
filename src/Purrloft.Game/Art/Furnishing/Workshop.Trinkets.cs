/*
 * Adds the small things that stand on or beside furniture, such as crockery, papers, plants, a
 * laptop, books and charts. Those that take x, y and z are built in model space from the solids
 * and planes of Iso, with z as the height of the surface below them. Those that take a Pen draw on
 * a plane the caller has already chosen, upwards from their base line.
 */
using static Purrloft.Art.Palette;

namespace Purrloft.Art;

public sealed partial class Workshop
{
    /// <summary>One of a run of cheerful colours, for books, tins and bottles.</summary>
    public SKColor Assorted(int index) => ((SKColor[])[Accent, Gold, Second, Panel, Sky, Coral, Green])[index % 7];

    public void Mug(float x, float y, float z, SKColor china, SKColor? drink = null)
    {
        // The handle is painted first so that the mug covers its inner half.
        Upright(x, y, z, p => p.Ring(5.5f, -4, 2.4f, Right(china), 1.5f));
        Cylinder(x, y, z, 3.4f, 7, china);
        // The drink is narrower than the mug, 2.5 against 3.4, which leaves a rim of china.
        Disc(x, y, z + 7, 2.5f, drink ?? Walnut.Darker());
    }

    public void Papers(float x, float y, float z, float h = 2) =>
        Box(x, y, z, 13, 16, h, White).Top(p => p.Line("M3 4h7M3 8h7M3 12h4", Steel, 1.2f));

    /// <summary>A plate with a fish on it.</summary>
    public void Dish(float x, float y, float z, SKColor fish)
    {
        Cylinder(x, y, z, 10, 1.5f, White);
        OnTop(x, y, z + 2.5f, p => p.Fish(0, 0, 9, fish));
    }

    public void Bottle(float x, float y, float z, SKColor colour, SKColor cap)
    {
        // Each part starts where the last one ends, at 10 and 14, for a bottle 16 tall.
        Cylinder(x, y, z, 3.4f, 10, colour);
        Taper(x, y, z + 10, 3.4f, 1.8f, 4, colour);
        Cylinder(x, y, z + 14, 2, 2, cap);
    }

    public void Cake(float x, float y, float z, float radius, SKColor icing)
    {
        Cylinder(x, y, z, radius, 5, Tape);
        Cylinder(x, y, z + 5, radius, 3, icing);
        // The cherry's centre is 2 above the icing and its radius 2.5, so it looks slightly sunk
        // in.
        Sphere(x, y, z + 10, 2.5f, Red);
    }

    /// <summary>A fan of leaves that grows from the point; 1 is about 40 tall.</summary>
    public void Leaves(float x, float y, float z, float size, int count = 5) =>
        Upright(
            x,
            y,
            z,
            p =>
            {
                // Outer leaves come first and the middle one last, on top. For five the keys are
                // 4, 2, 0, 2, 4, so the order is 0, 4, 1, 3, 2.
                foreach (var leaf in Enumerable.Range(0, count).OrderByDescending(i => Math.Abs(2 * i - count + 1)))
                {
                    // Centres the fan on upright: five leaves turn by -44, -22, 0, 22 and 44
                    // degrees. The outer ones are also darker by 0.2 and about a sixth smaller.
                    var turn = (leaf - (count - 1) / 2f) * 110 / count;
                    var green = Leaf.Lighter(0.16f).Darker(Math.Abs(turn) / 220);
                    p.At(0, 0, on => PaintLeaf(on, green), size * (1 - Math.Abs(turn) / 260), turn);
                }
            }
        );

    public void Sprout(float x, float y, float z)
    {
        Taper(x, y, z, 3.2f, 4.5f, 7, Luxurious ? Metal : Clay);
        // The leaves start 1 below the pot's rim, so that they seem to grow out of it.
        Leaves(x, y, z + 6, 0.4f, 3);
    }

    /// <summary>A lamp's warm halo.</summary>
    public void Halo(float x, float y, float z, float radius) =>
        Upright(
            x,
            y,
            z,
            p =>
            {
                p.Dot(0, 0, radius, Glow.Faded(0.25f));
                // Both discs are translucent, so the glow is strongest where they overlap.
                p.Dot(0, 0, radius * 0.72f, Glow.Faded(0.35f));
            }
        );

    /// <summary>An open laptop whose user sits towards -y, so that the viewer sees its lid.</summary>
    public void Laptop(float x, float y, float z, SKColor shell)
    {
        Box(x, y, z, 28, 16, 1.5f, shell).Top(p => p.Rect(2, 3, 24, 9, shell.Darker(0.3f), 1));
        // The lid stands at the near edge of the base and must follow it, since it hides part of
        // the keys.
        Box(x, y + 16, z, 28, 1.5f, 18, shell).Front(p => Emblem(p, 14, 9, 5, White));
    }

    /// <summary>A row of books standing up from the pen's origin.</summary>
    public void Books(Pen on, float width, float height, int seed)
    {
        // The seed only picks where the run of books starts, so one seed gives the same row each
        // time. It must not be negative, as Assorted would index below zero. The last book may
        // pass width by less than 1.
        for (var (x, book) = (0f, seed * 3); x < width - 4; book++)
        {
            // The remainder is taken before the subtraction, so books are 0 to 3 shorter than
            // height: book 3 loses 15 % 4 = 3.
            var (thick, tall) = (4 + book % 2 * 1.5f, height - book * 5 % 4);
            on.Rect(x, -tall, thick - 0.7f, tall, Assorted(book), 0.8f);
            on.Rect(x, -tall + 2.5f, thick - 0.7f, 1, White.Faded(0.6f));
            x += thick;
        }
    }

    /// <summary>Two streaks of light on glass.</summary>
    public static void Gleam(Pen on, float x, float y) =>
        on.Line($"M{x} {y + 8}l7-8M{x + 1} {y + 14}l11-13", White.Faded(0.55f), 1.8f);

    /// <summary>A bar chart that rises, standing up from the given point.</summary>
    public void Bars(Pen on, float x, float y, float width, float height)
    {
        const int Count = 4;
        for (var bar = 0; bar < Count; bar++)
        {
            // The last bar is exactly height tall, as 4.4 / 4.4, and the first about a third of
            // it.
            var tall = height * (bar + 1.4f) / (Count + 0.4f);
            on.Rect(
                x + bar * width / Count,
                y - tall,
                width / Count - 2,
                tall,
                ((SKColor[])[Coral, Gold, Sky, Green])[(bar + Step) % Count],
                1
            );
        }
    }

    private static void PaintLeaf(Pen on, SKColor green)
    {
        // The stalk is at the origin and the tip 44 above, so that Leaves can turn and scale a
        // leaf about its foot.
        on.Path("M0 0Q-15-24 0-44Q15-24 0 0Z", green);
        on.Line("M0-4V-32", green.Lighter(0.25f), 1.2f);
    }
}
