/*
 * Draws the parts that buildings are put together from, in the three-dimensional space of Iso,
 * where y grows towards the front and z upwards. Walls and Curtain raise a body and return its
 * Block; Flat, Gable, Hip, Door and Ears read position and size from that Block, so a body has to
 * exist before it is roofed or given a door. Flat details are painted by callbacks on a face, or
 * upright at a point. The region number decides snow, lit panes and which plants appear, and
 * nothing here changes after construction.
 */
namespace Purrloft.WorldMap.Art;

/// <summary>
/// Builds the map's buildings in the manner of one region. A building stands centred on its pivot, on a lot that
/// reaches <see cref="Lot"/> each way.
/// </summary>
public sealed class Mason(Pen pen, int region) : Iso(pen)
{
    public const float Lot = 78;
    public const float Storey = 30;

    public static readonly SKColor Snow = Palette.Rgb(0xf7fbff);
    public static readonly SKColor Brick = Palette.Rgb(0xd9735b);
    public static readonly SKColor Cream = Palette.Rgb(0xffefd2);

    public int Region => region;

    /// <summary>
    /// True for region 3 alone, whereas Pick gives its third choice for every number other than 1
    /// and 2.
    /// </summary>
    public bool IsSnowy => region == 3;

    /// <summary>In the north the lamps are always lit.</summary>
    public SKColor Pane => IsSnowy ? Palette.Rgb(0xffdf7e) : Palette.Glass;

    public SKColor Lawn => Pick(Palette.Grass.Darker(0.05f), Palette.Rgb(0xb5de8a), Snow);

    /// <summary>One of three, by region.</summary>
    public T Pick<T>(T town, T coast, T peaks) =>
        region switch
        {
            1 => town,
            2 => coast,
            _ => peaks,
        };

    public void Yard(SKColor colour) =>
        OnTop(
            -Lot,
            -Lot,
            0,
            p =>
            {
                // The darker copy goes first and 2 units off, so it shows only as a rim along two
                // edges of the yard.
                p.Rect(2, 2, 2 * Lot, 2 * Lot, colour.Darker(0.14f), 16);
                p.Rect(0, 0, 2 * Lot, 2 * Lot, colour, 16);
            }
        );

    /// <summary>Storeys with rows of framed windows.</summary>
    public Block Walls(float x, float y, float z, float w, float d, int storeys, SKColor colour)
    {
        // Only a body that stands on the ground casts a shadow; an upper tier, or a house on a
        // deck at z 7, passes its own z and gets none.
        if (z == 0)
            Shadow(x, y, w, d);
        return Box(x, y, z, w, d, storeys * Storey, colour)
            .Front(p => Windows(p, w, storeys, 0))
            .Side(p => Windows(p, d, storeys, 0.18f));
    }

    /// <summary>Storeys of glass between thin floors.</summary>
    public Block Curtain(float x, float y, float z, float w, float d, int storeys, SKColor frame, SKColor glass)
    {
        if (z == 0)
            Shadow(x, y, w, d);
        return Box(x, y, z, w, d, storeys * Storey, frame)
            .Front(p => Bands(p, w, storeys, glass))
            .Side(p => Bands(p, d, storeys, glass.Darker(0.2f)));
    }

    /// <summary>
    /// Lays a slab 6 high that juts out 3 on each side. The inset starts 6 in from the slab's
    /// corner: over a body 100 wide the slab is 106 and the inset 94. Whatever stands on this roof
    /// must start at Z + H + 6, so two storeys from the ground give 66.
    /// </summary>
    public void Flat(Block under, SKColor trim)
    {
        var (_, x, y, z, w, d, h) = under;
        Box(x - 3, y - 3, z + h, w + 6, d + 6, 6, trim)
            .Top(p => p.Rect(6, 6, w - 6, d - 6, IsSnowy ? Snow : trim.Mix(Palette.Steel, 0.6f).Lighter(0.2f), 3));
    }

    /// <summary>
    /// The ridge runs along x, halfway through the depth, and the roof starts 2 below the wall's
    /// top so that no gap shows. A body at y -52, 92 deep and 90 high, with a rise of 42, gets its
    /// eaves at z 88 and its ridge at y -6, z 130.
    /// </summary>
    public void Gable(Block under, float rise, SKColor tiles, SKColor wall)
    {
        var (x, y, z, w, d) = (under.X - 5, under.Y - 6, under.Z + under.H - 2, under.W + 9, under.D + 12);
        Roof(x, y, z, w, d, rise, tiles, wall);
        // Three lines of tiles climb the front slope at a quarter, half and three quarters of the
        // rise; y and z must move by the same share to stay on the slope.
        for (var row = 0.25f; row < 1; row += 0.25f)
            Rod(
                (x, y + d - row * d / 2, z + row * rise),
                (x + w, y + d - row * d / 2, z + row * rise),
                tiles.Darker(0.12f),
                1.3f
            );
        var (ridge, top) = (y + d / 2, z + rise);
        // Snow covers the front slope from the ridge down. At 0.36 of the depth from the ridge the
        // slope itself is at 0.28 of the rise, so ending at 0.3 keeps the sheet just above the
        // tiles.
        if (IsSnowy)
            Face(
                Snow,
                (x, ridge, top + 2),
                (x + w, ridge, top + 2),
                (x + w, ridge + d * 0.36f, z + rise * 0.3f),
                (x, ridge + d * 0.36f, z + rise * 0.3f)
            );
        Rod((x + w, y + d, z), (x + w, ridge, top), tiles.Darker(0.2f), 4);
        Rod((x + w, y, z), (x + w, ridge, top), tiles.Darker(0.2f), 4);
        OnSide(x + w, ridge, z + rise * 0.38f, p => p.Dot(0, 0, rise * 0.16f, Pane));
    }

    public void Hip(Block under, float rise, SKColor tiles)
    {
        var (x, y, z, w, d) = (under.X - 6, under.Y - 6, under.Z + under.H, under.W + 12, under.D + 12);
        Pyramid(x, y, z, w, d, rise, tiles);
        // At 0.3 of its rise a pyramid has narrowed to 0.7 of its base, which is the size of the
        // cap here. Its tip reaches 0.3 + 0.72 = 1.02 of the rise, a little over the roof's own,
        // so change these factors together.
        if (IsSnowy)
            Pyramid(x + w * 0.15f, y + d * 0.15f, z + rise * 0.3f, w * 0.7f, d * 0.7f, rise * 0.72f, Snow);
    }

    public void Door(Block wall, SKColor colour, float along = 0.5f) =>
        OnFront(
            wall.X + wall.W * along,
            wall.Y + wall.D,
            wall.Z,
            p =>
            {
                p.Path("M-12 0V-16A12 11 0 0 1 12-16V0Z", Palette.White);
                p.Path("M-9 0V-16A9 8.5 0 0 1 9-16V0Z", colour);
                p.Paw(0, -13, 4.5f, colour.Lighter(0.6f));
            }
        );

    /// <summary>
    /// Takes the back edge of the cloth: y is that of the wall's front and z its height there. The
    /// cloth comes 14 forward and drops 7, then ends in a scalloped hem. Even stripes are coloured
    /// and odd ones white, so an odd count has colour at both ends.
    /// </summary>
    public void Awning(float x, float y, float z, float w, SKColor colour, int stripes = 7)
    {
        var stripe = w / stripes;
        for (var i = 0; i < stripes; i++)
        {
            var (left, shade) = (x + i * stripe, i % 2 == 0 ? colour : Palette.White);
            Face(shade, (left, y, z), (left + stripe, y, z), (left + stripe, y + 14, z - 7), (left, y + 14, z - 7));
            OnFront(left, y + 14, z - 7, p => p.Path($"M0 0H{stripe}V2Q{stripe / 2} 8 0 2Z", shade.Darker(0.1f)));
        }
    }

    /// <summary>A pair of cat's ears on the front edge of a roof.</summary>
    public void Ears(Block under, SKColor colour)
    {
        // Each ear is 0.34 of the body's width, and as high as it is wide. The extra 6 in z is the
        // thickness of the slab from Flat, so the ears stand on that roof. A body 100 wide at x
        // -52 gets ears of 34 at -52 and 14.
        var (w, ear, y, z) = (under.W, under.W * 0.34f, under.Y + under.D - 6, under.Z + under.H + 6);
        foreach (var left in (float[])[under.X, under.X + w - ear])
        {
            Slab(left, y, z, 6, $"M0 0L{ear / 2} {-ear}L{ear} 0Z", colour);
            OnFront(
                left,
                y + 6,
                z,
                p => p.Path($"M{ear * 0.27f}-2L{ear / 2} {-ear * 0.6f}L{ear * 0.73f}-2Z", Palette.Pink)
            );
        }
    }

    /// <summary>A round sign that faces the viewer.</summary>
    public void Roundel(float x, float y, float z, float radius, SKColor colour, Action<Pen> emblem) =>
        Upright(
            x,
            y,
            z,
            p =>
            {
                p.Dot(1.5f, 1.5f, radius, colour.Darker(0.3f));
                p.Dot(0, 0, radius, colour);
                p.Ring(0, 0, radius * 0.82f, colour.Lighter(0.5f), 1.5f);
                emblem(p);
            }
        );

    public void Chimney(float x, float y, float z, float h = 24)
    {
        Box(x, y, z, 11, 11, h, Brick);
        // The cap is 14 wide over a shaft of 11, hence the shift of 1.5 to centre it.
        Box(x - 1.5f, y - 1.5f, z + h, 14, 14, 3, Palette.Pavement);
        Steam(x + 5, y + 5, z + h + 12);
    }

    public void Steam(float x, float y, float z) =>
        Upright(
            x,
            y,
            z,
            p =>
            {
                // The drift grows with the square of the index, so the plume bends: puffs sit 0,
                // 2.5 and 10 aside while rising 0, 10 and 20, growing larger and fainter.
                for (var puff = 0; puff < 3; puff++)
                    p.Dot(puff * puff * 2.5f, -puff * 10, 5 + puff * 1.8f, Palette.White.Faded(0.85f - puff * 0.2f));
            }
        );

    public void Flag(float x, float y, float z, SKColor colour)
    {
        Rod((x, y, z), (x, y, z + 28), Palette.Slate);
        Upright(x, y, z + 28, p => p.Path("M1 0Q10-3 22 5Q10 8 1 12Z", colour));
    }

    public void Turret(float x, float y, float radius, float h, SKColor wall, SKColor tiles)
    {
        Cylinder(x, y, 0, radius, h, wall);
        // Windows go down from the top a storey at a time and stop above 14: a height of 100 gives
        // 76, 46 and 16. The offsets 0.6 and 0.8 of the radius form a point exactly on the wall's
        // circle.
        for (var z = h - 24; z > 14; z -= Storey)
            Upright(x + radius * 0.6f, y + radius * 0.8f, z, p => p.Rect(-4, -7, 8, 14, Pane, 4));
        Cone(x, y, h, radius + 4, radius * 2.8f, tiles);
        // The cone's tip is at 2.8 radii, so the pole starts a little inside it and leaves no gap.
        Flag(x, y, h + radius * 2.7f, Palette.Gold);
    }

    public void Dome(float x, float y, float z, float radius, SKColor colour) =>
        Upright(
            x,
            y,
            z,
            p =>
            {
                var (r, half) = (radius, radius / 2);
                // A half circle closed below by a flatter half ellipse, which gives the rim its
                // roundness. The shaded part reuses both arcs, so its outer edge follows the
                // outline.
                p.Path($"M{-r} 0A{r} {r} 0 0 1 {r} 0A{r} {half} 0 0 1 {-r} 0Z", colour);
                p.Path(
                    $"M0 {-r}A{r} {r} 0 0 1 {r} 0A{r} {half} 0 0 1 {r * 0.3f} {half * 0.95f}Q{r * 0.6f} {-half} 0 {-r}Z",
                    colour.Darker(0.18f)
                );
                p.Oval(-r * 0.4f, -r * 0.45f, r * 0.2f, r * 0.14f, colour.Lighter(0.5f));
            }
        );

    public void Pool(float x, float y, float w, float d) =>
        OnTop(
            x,
            y,
            0,
            p =>
            {
                p.Rect(-4, -4, w + 8, d + 8, Palette.White, 9);
                p.Rect(0, 0, w, d, IsSnowy ? Palette.Glass : Palette.Water, 6);
                p.Line(
                    $"M{w * 0.2f} {d * 0.35f}h{w * 0.25f}M{w * 0.55f} {d * 0.65f}h{w * 0.25f}",
                    Palette.White.Faded(0.7f),
                    2
                );
            }
        );

    /// <summary>Stands another sprite here, small.</summary>
    public void Put(string sprite, float x, float y, float scale, float z = 0) =>
        Upright(x, y, z, p => p.Sprite(sprite, 0, 0, scale));

    public void Tree(float x, float y, float scale = 0.5f) =>
        Put(Pick("Tree_Green", "Tree_Palm", "Map_SnowPine"), x, y, scale);

    public void Bush(float x, float y) => Put(IsSnowy ? "Map_Drift" : "Bush_Flowers", x, y, 0.5f);

    /// <summary>
    /// Paints one strip of glass per storey, 5 below the storey's top. The width must be over 34,
    /// since it is the divisor for the gleam below.
    /// </summary>
    private static void Bands(Pen pen, float width, int storeys, SKColor glass)
    {
        for (var storey = 0; storey < storeys; storey++)
        {
            var top = storey * Storey + 5;
            pen.Rect(4, top, width - 8, 21, glass, 2);
            // The remainder is taken before 10 is added, so the slanted gleam stays on the glass.
            // For a width of 96 the first four storeys start at 10, 33, 56 and, as 69 wraps at 62,
            // 17.
            var gleam = 10 + storey * 23 % (width - 34);
            pen.Path($"M{gleam + 8} {top}h9l-8 21h-9Z", Palette.White.Faded(0.4f));
        }
        // Draws the bars at one, two and three quarters; the margin of 1 keeps rounding from
        // adding a fourth at the edge.
        for (var bar = width / 4; bar < width - 1; bar += width / 4)
            pen.Line(bar, 3, bar, storeys * Storey - 3, Palette.White.Faded(0.5f), 1.2f);
    }

    /// <summary>
    /// Gives each window at least 24 of width, and a narrower wall a single one. A wall of 100 has
    /// four, centred at 12.5, 37.5, 62.5 and 87.5. The cats follow from storey, index and width
    /// without chance, so a wall looks the same each time: with 100, row 1 and window 1 give 3 + 2
    /// + 100 = 105, a multiple of 7.
    /// </summary>
    private void Windows(Pen pen, float width, int storeys, float shade)
    {
        var count = Math.Max(1, (int)(width / 24));
        for (var storey = 0; storey < storeys; storey++)
        for (var i = 0; i < count; i++)
        {
            var (x, y) = (width * (i + 0.5f) / count, storey * Storey + 7);
            pen.Rect(x - 7.5f, y - 1.5f, 15, 18, Palette.White.Darker(shade), 3);
            pen.Rect(x - 5.5f, y + 0.5f, 11, 13.5f, Pane.Darker(shade), 2);
            // Here and there somebody looks out.
            if ((storey * 3 + i * 2 + (int)width) % 7 == 0)
                pen.CatHead(x, y + 10, 4, Palette.Ink.Faded(0.6f));
        }
    }
}
