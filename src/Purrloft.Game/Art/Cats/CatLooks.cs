/*
 * Maps the names of looks to the CatLook that says how a cat is dressed. Named strings together
 * cats dressed by hand and cats that a Wardrobe dresses from a number, and Cast freezes that list
 * for lookup when the class is first used. Find answers from Cast, except for rivals, whose number
 * it reads back out of the name and dresses on demand. A name therefore stands for a look only as
 * long as the lists and seed formulas stay the same.
 */
using System.Collections.Frozen;
using static Purrloft.Art.Palette;

namespace Purrloft.Art;

/// <summary>The cast, by name.</summary>
public static class CatLooks
{
    /// <summary>
    /// These five are keys in Characters, and Find matches them exactly, case included.
    /// </summary>
    public const string Secretary = "Char_Secretary";
    public const string Engineer = "Char_Engineer";
    public const string Realtor = "Char_Realtor";
    public const string Dealer = "Char_Dealer";
    public const string Fortuneteller = "Char_Fortuneteller";
    /// <summary>
    /// Also the distance between the regions' seeds in Employees: region 2 starts at seed 24 and
    /// region 3 at 48. Another value would dress the staff of both differently.
    /// </summary>
    public const int StaffPerRegion = 24;

    /// <summary>The town of a season has this many looks of workers for each theme.</summary>
    public const int SeasonalWorkers = 18;

    /// <summary>
    /// Written by Rival and cut off again by Find. A name with this start and a plain number after
    /// it is never looked up in Cast.
    /// </summary>
    private const string RivalPrefix = "Char_Rival_";
    /// <summary>
    /// Limits only what Names lists, rivals 1 to 12; Find dresses any other number too.
    /// </summary>
    private const int RivalsOnSheet = 12;

    /// <summary>
    /// Dress picks from each list by remainder, so a repeated entry acts as a weight: four of these
    /// eight hats are None, which leaves half of the seeds bareheaded. With lists of 5, 7 and 8,
    /// the same three places meet again only after 280 seeds.
    /// </summary>
    private static readonly Wardrobe Town = new(
        [Outfit.Suit, Outfit.Waistcoat, Outfit.Hoodie, Outfit.Blouse, Outfit.Jumper],
        [(Sky, Coral), (Plum, Gold), (Coral, Gold), (Teal, Coral), (Gold, Teal), (Green, Panel), (Pink, Plum)],
        [Hat.None, Hat.None, Hat.Bow, Hat.None, Hat.Cap, Hat.None, Hat.Headphones, Hat.Beanie],
        Fur.All
    );

    /// <summary>
    /// Dresses region 2, from seeds 24 to 47. Aloha stands at places 0 and 3, so two seeds in five
    /// wear it.
    /// </summary>
    private static readonly Wardrobe Seaside = new(
        [Outfit.Aloha, Outfit.Sailor, Outfit.Jumper, Outfit.Aloha, Outfit.Blouse],
        [(Teal, Gold), (Panel, Sky), (Orange, Panel), (Sky, Panel), (Coral, Gold), (Mint, Coral), (Navy, Coral)],
        [Hat.Flower, Hat.None, Hat.Straw, Hat.None, Hat.Cap, Hat.None, Hat.Flower, Hat.Headset],
        Fur.Seaside
    );

    /// <summary>
    /// Dresses region 3, from seeds 48 to 71. Parka and Scarf stand twice each, so four seeds in
    /// five are wrapped up for the cold.
    /// </summary>
    private static readonly Wardrobe Mountains = new(
        [Outfit.Parka, Outfit.Scarf, Outfit.Jumper, Outfit.Parka, Outfit.Scarf],
        [(Red, Panel), (Navy, Red), (Plum, Gold), (Sky, Coral), (Teal, Panel), (Gold, Navy), (Green, Red)],
        [Hat.Beanie, Hat.None, Hat.Earmuffs, Hat.None, Hat.Beanie, Hat.Headset, Hat.Earmuffs, Hat.None],
        Fur.Mountains
    );

    /// <summary>
    /// Dresses the rivals, with the number in the name as seed. Char_Rival_12 gets outfit 12 % 5 =
    /// 2, Waistcoat; colours 12 % 7 = 5, Gold and Plum; hat 12 % 8 = 4, None; and no eyewear, since
    /// 12 % 11 = 1.
    /// </summary>
    private static readonly Wardrobe Tycoons = new(
        [Outfit.Suit, Outfit.Gown, Outfit.Waistcoat, Outfit.Aloha, Outfit.Blouse],
        [(Red, Gold), (Navy, Coral), (Plum, Gold), (Teal, Pink), (Charcoal, Red), (Gold, Plum), (Panel, Sky)],
        [Hat.TopHat, Hat.None, Hat.Fedora, Hat.Bow, Hat.None, Hat.Beret, Hat.Crown, Hat.Flower],
        Fur.All
    );

    // The season's towns: a bakery among blossoms, a cove of ice-cream stalls, and a toy village in the snow.
    private static readonly Wardrobe Bakers = new(
        [Outfit.Apron, Outfit.Overalls, Outfit.Apron, Outfit.Jumper, Outfit.Blouse],
        [(Pink, Panel), (Coral, Gold), (Mint, Coral), (Gold, Plum), (Sky, Panel), (Plum, Pink), (Panel, Coral)],
        [Hat.Chef, Hat.None, Hat.Bow, Hat.Chef, Hat.Flower, Hat.None, Hat.Beret, Hat.Cap],
        Fur.All
    );

    /// <summary>
    /// Theme 2. Its worker 1 has seed 31 + 5 = 36, which gives outfit 1, Aloha; colours 1, Coral
    /// and Gold; hat 4, Straw; and round eyewear, since 36 % 11 = 3.
    /// </summary>
    private static readonly Wardrobe Cove = new(
        [Outfit.Sailor, Outfit.Aloha, Outfit.Apron, Outfit.Aloha, Outfit.Overalls],
        [(Sky, Panel), (Coral, Gold), (Mint, Navy), (Gold, Teal), (Teal, Panel), (Pink, Sky), (Navy, Gold)],
        [Hat.Straw, Hat.None, Hat.Cap, Hat.Flower, Hat.Straw, Hat.Headset, Hat.None, Hat.Bow],
        Fur.Seaside
    );

    /// <summary>
    /// Theme 3, with seeds from 67 to 152 in steps of 5.
    /// </summary>
    private static readonly Wardrobe Toymakers = new(
        [Outfit.Parka, Outfit.Scarf, Outfit.Overalls, Outfit.Jumper, Outfit.Apron],
        [(Red, Panel), (Green, Gold), (Navy, Red), (Plum, Sky), (Gold, Red), (Teal, Panel), (Coral, Green)],
        [Hat.Beanie, Hat.Earmuffs, Hat.None, Hat.Beanie, Hat.HardHat, Hat.Earmuffs, Hat.None, Hat.Crown],
        Fur.Mountains
    );

    /// <summary>
    /// Has to stay below the wardrobes. Static fields are set in the order they are written, and
    /// this one dresses cats at once, so a wardrobe further down would still be null. Names must
    /// also be unique: a repeated key makes ToFrozenDictionary throw, and the class can then not be
    /// used at all.
    /// </summary>
    private static readonly FrozenDictionary<string, CatLook> Cast = Named()
        .ToFrozenDictionary(n => n.Name, n => n.Look);

    /// <summary>
    /// Runs Named again on each enumeration and so dresses the whole cast anew; keep the result if
    /// it is needed often. The rivals come last.
    /// </summary>
    public static IEnumerable<string> Names =>
        Named().Select(named => named.Name).Concat(Enumerable.Range(1, RivalsOnSheet).Select(Rival));

    /// <summary>
    /// Padded to two digits, so 1 gives Char_Ceo_01. Characters dresses numbers 1 to 3.
    /// </summary>
    public static string Ceo(int index) => $"Char_Ceo_{index:D2}";

    /// <summary>
    /// Both numbers count from 1, so Staff(2, 7) is Char_Staff_2_07. Employees fills regions 1 to
    /// 3, each up to StaffPerRegion.
    /// </summary>
    public static string Staff(int region, int number) => $"Char_Staff_{region}_{number:D2}";

    /// <summary>The stem of a theme's workers; a look is the stem and its number, <c>Char_Season_2_007</c>.</summary>
    public static string SeasonalStem(int theme) => $"Char_Season_{theme}";

    /// <summary>
    /// Padded to three digits where the staff have two. Themes run from 1 to 3 and numbers from 1
    /// to SeasonalWorkers.
    /// </summary>
    public static string SeasonalWorker(int theme, int number) => $"{SeasonalStem(theme)}_{number:D3}";

    /// <summary>Any seed gives a look, and always the same one.</summary>
    public static string Rival(int seed) => $"{RivalPrefix}{seed & int.MaxValue}";

    /// <summary>The name of a look's portrait sprite.</summary>
    public static string Face(string look) => $"{look}_Face";

    /// <summary>
    /// A rival needs no entry, as the digits after the prefix are the seed. Rival clears the sign
    /// bit first, so -1 becomes 2147483647 and no minus sign gets in the way of uint. If the rest
    /// is not a number that fits, the name goes to Cast like any other, and an unknown name gives
    /// null instead of an exception.
    /// </summary>
    public static CatLook? Find(string name) =>
        name.StartsWith(RivalPrefix, StringComparison.Ordinal)
        && uint.TryParse(name.AsSpan(RivalPrefix.Length), out var seed)
            ? Tycoons.Dress(seed)
            : Cast.GetValueOrDefault(name);

    /// <summary>The costume of a special day, by its row in the costume table.</summary>
    public static string SpecialDay(int idx) => $"Char_SpecialDay_{idx:D2}";

    /// <summary>The players a season's coin ranking pits the player against.</summary>
    public const int SeasonalRivals = 20;

    /// <summary>
    /// Numbers run from 1 to SeasonalRivals. That constant is not computed from the list in
    /// SeasonalRivalLooks, which has 20 entries, so the two have to be changed together.
    /// </summary>
    public static string SeasonalRival(int number) => $"Char_SeasonRival_{number:D2}";

    /// <summary>
    /// The order here is the order of Names. Seasonal rivals and special days take their number
    /// from their place in the list, so a look put in the middle renames all that follow it; add
    /// new ones at the end.
    /// </summary>
    private static IEnumerable<(string Name, CatLook Look)> Named() =>
        Characters()
            .Concat(Employees())
            .Concat(SeasonalEmployees())
            .Concat(SeasonalRivalLooks())
            .Concat(SpecialDays())
            .Concat(ManagerLooks.All());

    /// <summary>Each dressed by hand, so that no two in a ranking can be mistaken for each other.</summary>
    private static IEnumerable<(string, CatLook)> SeasonalRivalLooks() =>
        (
            (CatLook[])
                [
                    new(Fur.Cream, Outfit.Hoodie, Pink, Panel, Hat.Bow),
                    new(Fur.Brown, Outfit.Apron, Gold, Coral, Hat.Chef),
                    new(Fur.Ginger, Outfit.Overalls, Sky, Gold, Hat.Cap),
                    new(Fur.Silver, Outfit.Jumper, Coral, Panel, Hat.Headphones),
                    new(Fur.Tuxedo, Outfit.Sailor, Navy, Panel, Hat.Straw, Eyewear.Shades),
                    new(Fur.Black, Outfit.Gown, Plum, Gold, Hat.Flower),
                    new(Fur.Persian, Outfit.Blouse, Mint, Teal),
                    new(Fur.Marmalade, Outfit.Scarf, Red, Gold, Hat.Beanie),
                    new(Fur.Bengal, Outfit.Aloha, Teal, Gold, Hat.None, Eyewear.Round),
                    new(Fur.Patched, Outfit.Suit, Charcoal, Red, Hat.Fedora),
                    new(Fur.Smoke, Outfit.Gown, Pink, Plum, Hat.Crown),
                    new(Fur.Blue, Outfit.Sailor, Sky, Coral, Hat.Cap),
                    new(Fur.Calico, Outfit.Overalls, Green, Panel, Hat.Flower),
                    new(Fur.Cream, Outfit.Waistcoat, Gold, Navy, Hat.PartyHat),
                    new(Fur.Lynx, Outfit.Waistcoat, Oak, Gold, Hat.TopHat, Eyewear.Monocle),
                    new(Fur.Black, Outfit.Jumper, Green, Gold, Hat.None, Eyewear.Square),
                    new(Fur.Ginger, Outfit.Aloha, Orange, Sky, Hat.Straw),
                    new(Fur.Siamese, Outfit.Blouse, Navy, Coral, Hat.Beret),
                    new(Fur.Forest, Outfit.Parka, Teal, Coral, Hat.Earmuffs),
                    new(Fur.Tuxedo, Outfit.Hoodie, Red, Panel, Hat.Bobble, Eyewear.Round),
                ]
        ).Select((look, i) => (SeasonalRival(i + 1), look));

    /// <summary>Four costumes for the winter's tree, then four for the summer's cake.</summary>
    private static IEnumerable<(string, CatLook)> SpecialDays() =>
        (
            (CatLook[])
                [
                    new(Fur.Ginger, Outfit.Parka, Green, Red, Hat.Bobble),
                    new(Fur.Brown, Outfit.Jumper, Red, Green, Hat.Antlers),
                    new(Fur.Calico, Outfit.Scarf, Panel, Red, Hat.Earmuffs),
                    new(Fur.Tuxedo, Outfit.Waistcoat, Red, Green, Hat.Bobble, Eyewear.Round),
                    new(Fur.Cream, Outfit.Blouse, Sky, Coral, Hat.PartyHat),
                    new(Fur.Silver, Outfit.Apron, Mint, Plum, Hat.PartyHat),
                    new(Fur.Marmalade, Outfit.Apron, Pink, Panel, Hat.Chef),
                    new(Fur.Black, Outfit.Gown, Plum, Gold, Hat.Crown),
                ]
        ).Select((look, i) => (SpecialDay(i + 1), look));

    /// <summary>
    /// Cats with eyewear but no hat pass Eyewear by name, which leaves Hat at its default of None.
    /// </summary>
    private static (string, CatLook)[] Characters() =>
        [
            (Ceo(1), new(Fur.Ginger, Outfit.Suit, Navy, Coral)),
            (Ceo(2), new(Fur.Persian, Outfit.Gown, Coral, Plum, Hat.Bow)),
            (Ceo(3), new(Fur.Tuxedo, Outfit.Waistcoat, Teal, Gold, Hat.TopHat)),
            (Secretary, new(Fur.Calico, Outfit.Blouse, Plum, Gold, Hat.Headset, Eyewear.Round)),
            (Engineer, new(Fur.Brown, Outfit.Overalls, Orange, Panel, Hat.HardHat)),
            (Realtor, new(Fur.Blue, Outfit.Suit, Coral, Gold, Eyewear: Eyewear.Square)),
            (Dealer, new(Fur.Bengal, Outfit.Aloha, Sky, Gold, Eyewear: Eyewear.Shades)),
            (Fortuneteller, new(Fur.Black, Outfit.Gown, Plum, Gold, Hat.Flower, Eyewear.Round)),
            ("Char_Visitor_01", new(Fur.Marmalade, Outfit.Waistcoat, Plum, Gold, Hat.TopHat, Eyewear.Monocle)),
            ("Char_Visitor_02", new(Fur.Silver, Outfit.Suit, Green, Coral, Hat.Beret, Eyewear.Round)),
            ("Char_Visitor_03", new(Fur.Black, Outfit.Gown, Navy, Gold, Hat.Crown)),
            ("Char_Visitor_04", new(Fur.Patched, Outfit.Overalls, Sky, Coral, Hat.Cap)),
            ("Char_Contact_01", new(Fur.Marmalade, Outfit.Apron, Pink, Panel, Hat.Flower)),
            ("Char_Contact_02", new(Fur.Ginger, Outfit.Jumper, Green, Gold, Hat.Fedora, Eyewear.Square)),
            ("Char_Contact_03", new(Fur.Siamese, Outfit.Hoodie, Coral, Teal, Hat.Headphones)),
            ("Char_Contact_04", new(Fur.Silver, Outfit.Waistcoat, Charcoal, Red, Hat.TopHat, Eyewear.Monocle)),
            ("Char_Contact_05", new(Fur.Cream, Outfit.Apron, Teal, Panel, Hat.Chef)),
            ("Char_Contact_06", new(Fur.Black, Outfit.Suit, Red, Gold, Eyewear: Eyewear.Shades)),
            ("Char_Contact_07", new(Fur.Persian, Outfit.Blouse, Sky, Coral, Hat.Beret, Eyewear.Round)),
            ("Char_Contact_08", new(Fur.Bengal, Outfit.Sailor, Panel, Navy, Hat.Straw)),
        ];

    /// <summary>
    /// Names count from 1 but seeds from 0, and the seeds run on from one region to the next.
    /// Char_Staff_2_01 gets 1 * 24 + 0 = 24: a Blouse (24 % 5 = 4) in Sky and Panel (24 % 7 = 3)
    /// with a Flower (24 % 8 = 0).
    /// </summary>
    private static IEnumerable<(string, CatLook)> Employees() =>
        from region in ((Wardrobe[])[Town, Seaside, Mountains]).Index()
        from number in Enumerable.Range(0, StaffPerRegion)
        select (Staff(region.Index + 1, number + 1), region.Item.Dress((uint)(region.Index * StaffPerRegion + number)));

    /// <summary>
    /// The order of the array sets the theme number in the name. A step of 5 shares no factor with
    /// the 7 colours or the 8 hats, so 18 workers still pass through both lists in full, and the 31
    /// makes each theme start elsewhere.
    /// </summary>
    private static IEnumerable<(string, CatLook)> SeasonalEmployees() =>
        from theme in ((Wardrobe[])[Bakers, Cove, Toymakers]).Index()
        from number in Enumerable.Range(1, SeasonalWorkers)
        select (SeasonalWorker(theme.Index + 1, number), theme.Item.Dress((uint)(theme.Index * 31 + number * 5)));

    /// <summary>Its lists have lengths without a common factor, so counting through them hardly repeats a look.</summary>
    private sealed record Wardrobe(
        Outfit[] Outfits,
        (SKColor Cloth, SKColor Trim)[] Colours,
        Hat[] Hats,
        IReadOnlyList<Fur> Furs
    )
    {
        /// <summary>
        /// Depends on nothing but n and the lists, which is why a name can stand for a look. Being
        /// unsigned, n never gives a negative index. No list may be empty, as the remainder by zero
        /// would throw.
        /// </summary>
        public CatLook Dress(uint n)
        {
            var (cloth, trim) = Colours[n % Colours.Length];
            // A cycle of 11 shares no factor with 5, 7 or 8, so eyewear does not stick to certain
            // outfits or hats. Three seeds in eleven get some: seed 14 leaves 3 and wears Round.
            var eyewear = (n % 11) switch
            {
                3 => Eyewear.Round,
                7 => Eyewear.Square,
                10 => Eyewear.Shades,
                _ => Eyewear.None,
            };
            // The remainder of a uint by an int is a long. Arrays take that as an index but
            // IReadOnlyList does not, hence the cast, which cannot overflow because the value is
            // below Count.
            var fur = Furs[(int)(n % Furs.Count)];
            return new CatLook(fur, Outfits[n % Outfits.Length], cloth, trim, Hats[n % Hats.Length], eyewear);
        }
    }
}
