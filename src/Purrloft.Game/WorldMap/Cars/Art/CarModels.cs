/*
 * Gives the proportions, colours and parts of the cars, keyed by the id that their sprites are
 * named after. CarSprites joins the four tables and hands each model to a Coachwork, which runs
 * the Parts delegates against itself, so building a table paints nothing. Distances along a car
 * count from its middle, negative towards the tail and positive towards the nose, whatever the
 * facing. Parts stand in order from tail to nose, because Coachwork paints them so when the front
 * shows and in reverse when the back shows. An id may occur in one table only, as a sprite's name
 * holds nothing else to tell two cars apart.
 */
using static Purrloft.Art.Palette;
using static Purrloft.WorldMap.Art.CarLoads;

namespace Purrloft.WorldMap.Art;

/// <summary>The shape of every car that is sold, by its row.</summary>
internal static class CarModels
{
    /// <summary>
    /// A repeated id in a table would silently replace the earlier car, since the initialiser
    /// assigns through the indexer. Cabin takes its two ends at deck level, its height and its
    /// rake: car 1 stands on the deck from -28 to 18 and rises 22, and a rake of 9 leaves a roof
    /// from -28 + 6.3 = -21.7 to 18 - 9 = 9. Car 2's bed ends at -6 and its cabin starts at -4, so
    /// the two do not overlap.
    /// </summary>
    public static Dictionary<int, CarModel> Valley() =>
        new()
        {
            [1] = new(Gold, 66, 19, 9, 4) { Parts = [c => c.Cabin(-28, 18, 22, 9, Ears(Gold), Panel)] },
            [2] = new(Green, 100, 19, 11, 2) { Parts = [c => c.Bed(-48, -6, Catnip), c => c.Cabin(-4, 27, 23, 6)] },
            [3] = new(Sky, 98, 19, 10, 4)
            {
                Parts = [c => c.Hold(-48, 8, 34, White, p => p.Paw(0, 0, 11, Sky), Bottle), c => c.Cabin(8, 32, 22, 7)],
            },
            [4] = new(Teal, 106, 18, 10, 3) { Trim = Oak, Parts = [c => c.Cabin(-50, 26, 20, 9, Luggage, Panel)] },
            [5] = new(Red.Darker(), 104, 18, 13, 0)
            {
                Trim = Gold,
                Parts =
                [
                    c => c.Mount(-40, Tyre),
                    c => c.Cabin(-26, 12, 30, 1, roof: Charcoal),
                    c => c.Mount(44, Mascot),
                ],
            },
            [6] = new(Coral, 94, 17, 10, 4) { Parts = [c => c.Seat(-14, Sand), c => c.Windscreen(16)] },
            [7] = new(Orange, 108, 16, 10, 5)
            {
                Trim = Charcoal,
                Parts = [c => c.Spoiler(), c => c.Cabin(-36, 26, 16, 19)],
            },
            [8] = new(Slate, 138, 18, 10, 2)
            {
                Trim = Gold,
                Parts = [c => c.Cabin(-54, 38, 18, 10, Ears(Slate), Panel), c => c.Mount(60, Mascot)],
            },
        };

    /// <summary>
    /// Car 105 hands its seat to Canopy instead of listing it beside it, so the seat is painted
    /// before the awning in both facings, even when the list is reversed. Car 108's fin stands on
    /// the roof: its lift of 16 is the cabin's height of 14 plus the roof slab's 2, and must change
    /// with that height.
    /// </summary>
    public static Dictionary<int, CarModel> Coast() =>
        new()
        {
            [101] = new(Orange, 76, 15, 14, 3)
            {
                Trim = Teal,
                Parts =
                [
                    c => c.Mount(-30, Pennant),
                    c => c.RollBar(-18),
                    c => c.Seat(-10, Teal),
                    c => c.Windscreen(18),
                ],
            },
            [102] = new(Teal, 98, 24, 10, 0) { Parts = [c => c.Cabin(-46, 45, 24, 5, Surfboard, White)] },
            [103] = new(Pink, 96, 20, 9, 4)
            {
                Parts =
                [
                    c => c.Hold(-46, 10, 30, Panel, p => p.Heart(0, 0, 11, Coral), IceCream),
                    c => c.Cabin(10, 32, 21, 6),
                ],
            },
            [104] = new(Navy, 114, 18, 11, 0)
            {
                Parts = [c => c.Bed(-55, 16, Sardine), c => c.Cabin(19, 53, 27, 4, roof: White)],
            },
            [105] = new(Mint, 88, 16, 9, 3) { Trim = Coral, Parts = [c => c.Canopy(-34, 20, () => c.Seat(-16, Oak))] },
            [106] = new(Pink.Darker(0.06f), 126, 17, 10, 2)
            {
                Trim = White,
                Parts = [c => c.TailFins(20), c => c.Seat(-28, White), c => c.Seat(0, White), c => c.Windscreen(29)],
            },
            [107] = new(White, 96, 22, 9, 0)
            {
                Trim = Sky,
                Parts =
                [
                    c => c.Mount(-42, Pennant),
                    c => c.Seat(-30, Oak),
                    c => c.Cabin(-6, 30, 19, 9, roof: Navy),
                    c => c.Prow(26),
                ],
            },
            [108] = new(Sky.Darker(), 118, 16, 10, 6)
            {
                Trim = Steel,
                Parts = [c => c.TailFins(10), c => c.Cabin(-34, 30, 14, 20), c => c.Fin(0, -16, 10, 24, lift: 16)],
            },
        };

    /// <summary>
    /// A cabin loses 1.7 times its rake between deck and roof, so that product must stay below its
    /// length. Car 205 comes nearest: 36 takes 61.2 of its 84 and leaves a roof from -28.8 to -6.
    /// The plough of car 203 and the prow of car 208 are placed from the end of the body and reach
    /// beyond it, so the model's length is not that of the whole picture.
    /// </summary>
    public static Dictionary<int, CarModel> Peaks() =>
        new()
        {
            [201] = new(Red, 78, 19, 10, 4) { Parts = [c => c.Cabin(-36, 20, 21, 11, Skis, White)] },
            [202] = new(Leaf.Darker(), 92, 22, 15, 0)
            {
                Trim = Sand,
                Parts = [c => c.Cabin(-43, 18, 23, 3, Tyre, Sand)],
            },
            [203] = new(Orange, 96, 21, 12, 2)
            {
                Trim = Gold,
                Parts = [c => c.Bed(-46, -4, Grit), c => c.Cabin(-2, 28, 26, 4, Beacon), c => c.Plough()],
            },
            [204] = new(Sky, 96, 22, 11, 3)
            {
                HasTracks = true,
                Parts = [c => c.Mount(-36, Pennant), c => c.Cabin(-24, 30, 28, 8, Ears(White), White)],
            },
            [205] = new(Steel, 114, 18, 11, 7) { Trim = Teal, Parts = [c => c.Cabin(-54, 30, 17, 36)] },
            [206] = new(Mint, 84, 18, 8, 5)
            {
                Trim = Plum,
                Parts = [c => c.TailFins(14), c => c.Seat(-6, Plum), c => c.Dome(0)],
            },
            [207] = new(Plum, 122, 20, 13, 0)
            {
                Trim = Gold,
                Parts = [c => c.Mount(-48, Tyre), c => c.Cabin(-34, 22, 32, 3, Crown, Panel), c => c.Mount(52, Mascot)],
            },
            [208] = new(White, 100, 17, 9, 0)
            {
                Trim = Coral,
                Parts =
                [
                    c => c.TailFins(28),
                    c => c.Mount(-36, Boosters),
                    c => c.Seat(4, Coral),
                    c => c.Dome(10),
                    c => c.Prow(30),
                ],
            },
        };

    /// <summary>The cars that only the tarot's special cards give.</summary>
    public static Dictionary<int, CarModel> Tarot() =>
        new()
        {
            [1901] = new(Plum, 112, 22, 10, 3)
            {
                Trim = Gold,
                Parts = [c => c.Cabin(-46, 52, 24, 6, Ears(Plum), Panel), c => c.Mount(50, Mascot)],
            },
            [1902] = new(Gold, 104, 17, 11, 4)
            {
                Trim = Plum,
                Parts =
                [
                    c => c.Mount(-40, Pennant),
                    c => c.Canopy(-30, 24, () => c.Seat(-14, Plum)),
                    c => c.Windscreen(22),
                ],
            },
        };
}
