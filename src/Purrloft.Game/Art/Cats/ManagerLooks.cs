/*
 * Pairs each manager's and super staff cat's sprite name with its look, built from a shared Fur,
 * an outfit, Palette colours and optional accessories. All walks two private tables and makes each
 * name from the entry's place, so the order of the tables decides who looks like what. Managers
 * come first, then super staff.
 */
using static Purrloft.Art.Palette;

namespace Purrloft.Art;

/// <summary>The looks of the managers, by manager index: office cats first, then the grand ones.</summary>
public static class ManagerLooks
{
    /// <summary>
    /// The index of the first entry in Looks; its 24 entries therefore cover managers 3 to 26.
    /// </summary>
    public const int First = 3;

    /// <summary>
    /// Pads to two digits, so index 3 gives Char_Manager_03, while super staff numbers stay
    /// unpadded. CatSprites rejects any name that lacks the Char_ start.
    /// </summary>
    public static string Name(int idx) => $"Char_Manager_{idx:D2}";

    public static string SuperStaff(int idx) => $"Char_SuperStaff_{idx}";

    /// <summary>
    /// Super staff count from 1 rather than First, so the calico in the top hat is
    /// Char_SuperStaff_1.
    /// </summary>
    public static IEnumerable<(string, CatLook)> All() =>
        Looks
            .Select((look, place) => (Name(First + place), look))
            .Concat(SuperStaffLooks.Select((look, place) => (SuperStaff(place + 1), look)));

    /// <summary>The roulette's, the advert bank's, the world map's and the investments' super staff.</summary>
    private static readonly CatLook[] SuperStaffLooks =
    [
        new(Fur.Calico, Outfit.Waistcoat, Red, Gold, Hat.TopHat, Eyewear.Shades),
        new(Fur.Tuxedo, Outfit.Suit, Green, Gold, Hat.Fedora, Eyewear.Monocle),
        new(Fur.Bengal, Outfit.Parka, Orange, Teal, Hat.Cap, Eyewear.Round),
        new(Fur.Persian, Outfit.Gown, Gold, Plum, Hat.Crown, Eyewear.Square),
    ];

    /// <summary>
    /// Add new looks at the end: inserting one shifts every later cat to another manager. The
    /// Patched cat, at place 7, is Char_Manager_10; it names no hat or eyewear and so takes
    /// CatLook's defaults.
    /// </summary>
    private static readonly CatLook[] Looks =
    [
        new(Fur.Cream, Outfit.Jumper, Sky, Gold, Hat.None, Eyewear.Round),
        new(Fur.Ginger, Outfit.Blouse, Orange, Panel, Hat.Flower),
        new(Fur.Black, Outfit.Suit, Red, Panel, Hat.None, Eyewear.Square),
        new(Fur.Brown, Outfit.Waistcoat, Gold, Coral, Hat.Cap),
        new(Fur.Silver, Outfit.Hoodie, Green, Panel, Hat.Headphones),
        new(Fur.Calico, Outfit.Apron, Pink, Plum, Hat.Bow),
        new(Fur.Siamese, Outfit.Suit, Plum, Gold, Hat.Beret),
        new(Fur.Patched, Outfit.Overalls, Teal, Gold),
        new(Fur.Bengal, Outfit.Jumper, Mint, Coral, Hat.Beanie),
        new(Fur.Blue, Outfit.Blouse, Coral, Navy, Hat.None, Eyewear.Round),
        new(Fur.Persian, Outfit.Scarf, Sky, Pink, Hat.Earmuffs),
        new(Fur.Marmalade, Outfit.Sailor, Panel, Red, Hat.Straw),
        new(Fur.Forest, Outfit.Parka, Orange, Navy, Hat.Headset),
        new(Fur.Lynx, Outfit.Waistcoat, Green, Gold, Hat.Fedora, Eyewear.Square),
        new(Fur.Persian, Outfit.Gown, Plum, Gold, Hat.Crown),
        new(Fur.Tuxedo, Outfit.Suit, Charcoal, Red, Hat.TopHat, Eyewear.Monocle),
        new(Fur.Siamese, Outfit.Gown, Red, Gold, Hat.Flower, Eyewear.Shades),
        new(Fur.Marmalade, Outfit.Sailor, Navy, Gold, Hat.Cap),
        new(Fur.Smoke, Outfit.Waistcoat, Teal, Gold, Hat.None, Eyewear.Round),
        new(Fur.Silver, Outfit.Gown, Navy, Sky, Hat.Crown, Eyewear.Square),
        new(Fur.Ginger, Outfit.Suit, Gold, Red, Hat.TopHat),
        new(Fur.Calico, Outfit.Blouse, Gold, Plum, Hat.Beret, Eyewear.Shades),
        new(Fur.Black, Outfit.Waistcoat, Plum, Gold, Hat.Fedora, Eyewear.Monocle),
        new(Fur.Bengal, Outfit.Sailor, Panel, Navy, Hat.Bow, Eyewear.Shades),
    ];
}
