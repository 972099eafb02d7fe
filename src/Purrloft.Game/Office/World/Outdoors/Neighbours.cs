/*
 * Builds the sprites of the neighbouring buildings from a small table of designs, registering two
 * for each: the building itself and an overlay of glowing panes. Paint draws a whole building from
 * the walls outwards, while the overlay calls only Windows, with another action for what goes in
 * each opening. Because both go through Windows with the same design, the glow lands exactly on
 * the panes of the daytime sprite.
 */
using static Purrloft.Art.Palette;

namespace Purrloft.Office;

/// <summary>The houses, shops and blocks next door, each around its pivot and with its windows lit for the night.</summary>
public sealed class Neighbours : SpriteFamily
{
    private const float Storey = 78;

    public Neighbours()
    {
        Add("House_Coral", new(Panel, Coral, 1));
        Add("House_Sky", new(Sand, Sky.Darker(0.1f), 1));
        Add("House_Mint", new(Mint.Lighter(), Plum, 2));
        Add("Hut_Teal", new(Teal.Lighter(0.45f), Cardboard, 1) { Boarded = true });
        Add("Hut_Pink", new(Pink.Lighter(0.3f), White, 1) { Boarded = true });
        Add("Cabin_Oak", new(Oak.Darker(0.1f), White, 1) { Boarded = true });
        Add("Cabin_Red", new(Red.Lighter(0.1f), White, 2) { Boarded = true });
        Add("Shop_Fish", new(Glass.Lighter(), Navy.Lighter(0.2f), 2) { Awning = Sky });
        Add("Shop_Bakery", new(Glow, Clay, 2) { Awning = Coral });
        Add("Block_Brick", new(Clay.Lighter(0.15f), null, 3) { Awning = Teal });
        Add("Block_Glass", new(Steel.Lighter(), null, 4));
    }

    private static void Paint(Iso iso, Design design)
    {
        // The 10 extra units leave a strip of wall above the top storey: one storey gives 88,
        // three give 244.
        var height = design.Storeys * Storey + 10;
        iso.Shadow(-85, -65, 176, 134);
        // The walls run from -85 to 85 and from -65 to 65, so whatever is placed on the front at
        // 65 or on the side at 85 lies on their faces.
        var walls = iso.Box(-85, -65, 0, 170, 130, height, design.Walls);
        if (design.Boarded)
            walls.Front(wall => Boards(wall, 170, height)).Side(wall => Boards(wall, 130, height));
        Windows(iso, design, Window);
        iso.OnFront(0, 65, 0, wall => Door(wall, design.Awning ?? Walnut));

        if (design.Roof is { } roof)
            PitchedRoof(iso, height, roof, design.Walls);
        else
            FlatRoof(iso, height);
        if (design.Awning is { } awning)
            Awning(iso, awning);
    }

    private static void Boards(Pen wall, float width, float height)
    {
        // The top edge is left out: at a height of 88 the lines run from 11 to 77.
        for (var y = 11f; y < height; y += 11)
            wall.Line(1, y, width - 1, y, Shade.Faded(0.1f), 1.4f);
    }

    private static void Windows(Iso iso, Design design, Action<Pen> draw)
    {
        for (var storey = 0; storey < design.Storeys; storey++)
        {
            // An awning juts out over the ground floor, so the windows there sit 12 lower. The
            // next storey's are at 120 and reach down to 102, clear of the awning's top edge at
            // 90.
            var z = storey * Storey + (storey == 0 && design.Awning is not null ? 30 : 42);
            // The ground floor has no middle window, because the door stands there.
            foreach (var x in storey == 0 ? (float[])[-54, 54] : [-54, 0, 54])
                iso.OnFront(x, 65, z, draw);
            iso.OnSide(85, 30, z, draw);
            iso.OnSide(85, -30, z, draw);
        }
    }

    private static void Window(Pen wall)
    {
        wall.Rect(-17, -18, 34, 36, White, 3);
        Panes(wall, Glass.Darker(0.08f));
        wall.Rect(-19, 16, 38, 4, Panel.Darker(0.1f), 2);
    }

    /// <summary>
    /// Leaves gaps of 2 between the four panes, so that at night the white bars of the sprite below
    /// still show.
    /// </summary>
    private static void Panes(Pen wall, SKColor colour) =>
        wall.Path("M-14-15H-1V-1H-14ZM1-15H14V-1H1ZM-14 1H-1V15H-14ZM1 1H14V15H1Z", colour);

    private static void Door(Pen wall, SKColor colour)
    {
        wall.Path("M-19 0V-44Q0-68 19-44V0Z", White);
        wall.Path("M-15 0V-43Q0-62 15-43V0Z", colour);
        wall.Paw(0, -36, 6, Panel);
        wall.Dot(9, -22, 2, Gold);
    }

    private static void PitchedRoof(Iso iso, float eaves, SKColor roof, SKColor gable)
    {
        iso.Roof(-92, -74, eaves, 180, 148, 62, roof, gable);
        // The ridge is at 0 and the eaves are 74 out and 62 down, so quarter steps of 18.5 and
        // 15.5 keep the rods on the front slope: row 2 lies at 37, 31 above the eaves.
        for (var row = 1; row < 4; row++)
            iso.Rod(
                (-91, row * 18.5f, eaves + 62 - row * 15.5f),
                (87, row * 18.5f, eaves + 62 - row * 15.5f),
                roof.Darker(0.1f)
            );
        iso.Rod((88, 74, eaves), (88, 0, eaves + 62), roof.Darker(0.14f), 6);
        iso.Rod((88, -74, eaves), (88, 0, eaves + 62), roof.Darker(0.2f), 6);
        // The ears start 3 below the ridge, where the slope has dropped to by their front face at
        // 4, so that they grow out of the roof.
        iso.Slab(-80, -4, eaves + 59, 8, "M0 0L12-32L42 0ZM114 0L144-32L156 0Z", roof);
        iso.OnFront(-80, 4, eaves + 59, ears => ears.Path("M8-3L15-21L31-3ZM125-3L141-21L148-3Z", Pink.Lighter()));
        iso.OnSide(88, 0, eaves + 22, loft => loft.Dot(0, 0, 10, Panel));
    }

    private static void FlatRoof(Iso iso, float height)
    {
        // The slab overhangs the walls by 4 all round, and its inset top leaves a rim of 9.
        iso.Box(-89, -69, height, 178, 138, 10, Panel).Top(top => top.Rect(9, 9, 160, 120, Grey.Lighter(0.25f)));
        iso.Box(-60, -45, height + 10, 44, 36, 24, Steel);
        iso.At(35, 15, height + 10, roof => Trees.Bush(roof, Pink));
    }

    private static void Awning(Iso iso, SKColor colour)
    {
        const float Stripe = 17;
        // Ten stripes of 17 span the 170 of the wall, and the hem's path has the same width
        // written into it. The top edge is at 90, above a one-storey wall of 88, so an awning
        // needs two storeys or more.
        for (var stripe = 0; stripe < 10; stripe++)
        {
            var (x, cloth) = (-85 + stripe * Stripe, stripe % 2 == 0 ? colour : White);
            iso.Face(cloth, (x, 65, 90), (x + Stripe, 65, 90), (x + Stripe, 85, 78), (x, 85, 78));
            iso.OnFront(x, 85, 78, hem => hem.Path("M0 0H17Q8.5 13 0 0Z", cloth.Darker(0.08f)));
        }
    }

    private void Add(string name, Design design)
    {
        Solid($"Street_{name}", iso => Paint(iso, design));
        Solid(
            $"Street_{name}{StreetSprites.Lit}",
            iso => Windows(iso, design, wall => Panes(wall, Glow.Mix(Gold, 0.3f)))
        );
    }

    /// <param name="Roof">None for a flat one.</param>
    private sealed record Design(SKColor Walls, SKColor? Roof, int Storeys)
    {
        public bool Boarded { get; init; }

        /// <summary>
        /// Also colours the door and lowers the ground floor's windows.
        /// </summary>
        public SKColor? Awning { get; init; }
    }
}
