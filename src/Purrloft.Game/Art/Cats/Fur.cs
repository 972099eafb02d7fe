/*
 * Defines the cats' coats as shared, immutable records and groups them into lists by setting. Each
 * coat is built by Of from two colours and a pattern, and long fur or folded ears are added with a
 * copy. Paw colour and darkness are worked out from those values on each read, so a changed copy
 * stays consistent.
 */
namespace Purrloft.Art;

/// <summary>A cat's coat: its ground colour, and a pattern in a second one.</summary>
public sealed record Fur(SKColor Coat, FurPattern Pattern, SKColor Marks, bool Fluffy = false, bool FoldedEars = false)
{
    private static readonly SKColor Snow = Palette.Rgb(0xfffaf2);

    public static readonly Fur Ginger = Of(0xf7b267, FurPattern.Tabby, 0xd98a45);
    public static readonly Fur Calico = Of(0xfffaf2, FurPattern.Calico, 0xf5a04c);
    /// <summary>
    /// Its channels add up to 102 + 96 + 115 = 313, below the 360 of IsDark. Black (257) and Smoke
    /// (313) are dark too, while Forest, the next darkest, has 409.
    /// </summary>
    public static readonly Fur Tuxedo = Of(0x666073, FurPattern.Bib, 0xfffaf2);
    public static readonly Fur Silver = Of(0xc3c9d6, FurPattern.Tabby, 0x969cb0);
    public static readonly Fur Cream = Of(0xf8e0bd, FurPattern.Plain, 0xfff3e0);
    public static readonly Fur Brown = Of(0xbd8a5e, FurPattern.Tabby, 0x8f6142);
    public static readonly Fur Siamese = Of(0xf9ead3, FurPattern.Points, 0xa98068);
    public static readonly Fur Black = Of(0x544d60, FurPattern.Plain, 0x6b6478);
    public static readonly Fur Persian = Of(0xfffaf2, FurPattern.Plain, 0xffffff) with { Fluffy = true };
    public static readonly Fur Bengal = Of(0xf2c479, FurPattern.Spots, 0xb57c45);
    public static readonly Fur Blue = Of(0x9eabc6, FurPattern.Plain, 0xbcc6db) with { FoldedEars = true };
    public static readonly Fur Marmalade = Of(0xf79c52, FurPattern.Bib, 0xfffaf2) with { Fluffy = true };
    public static readonly Fur Patched = Of(0xfffaf2, FurPattern.Patch, 0x9c96a8);

    // Long winter coats, worn in the mountains.
    public static readonly Fur Lynx = Of(0xd9d4cc, FurPattern.Tabby, 0x9c9086) with { Fluffy = true };
    public static readonly Fur Forest = Of(0xb08861, FurPattern.Tabby, 0x735539) with { Fluffy = true };
    /// <summary>
    /// Tuxedo's colours and pattern with long fur; as records compare by value, Fluffy alone keeps
    /// the two unequal.
    /// </summary>
    public static readonly Fur Smoke = Of(0x666073, FurPattern.Bib, 0xfffaf2) with { Fluffy = true };

    /// <summary>
    /// Leaves out Lynx, Forest and Smoke, which only Mountains holds. Static fields are set in
    /// textual order, so the lists must stay below the coats or they would be filled with nulls.
    /// </summary>
    public static readonly IReadOnlyList<Fur> All =
    [
        Ginger,
        Calico,
        Tuxedo,
        Silver,
        Cream,
        Brown,
        Siamese,
        Black,
        Persian,
        Bengal,
        Blue,
        Marmalade,
        Patched,
    ];

    /// <summary>Short, sun-loving coats.</summary>
    public static readonly IReadOnlyList<Fur> Seaside =
    [
        Ginger,
        Bengal,
        Calico,
        Cream,
        Siamese,
        Tuxedo,
        Black,
        Brown,
        Patched,
    ];

    /// <summary>Mostly long coats, for the snow.</summary>
    public static readonly IReadOnlyList<Fur> Mountains =
    [
        Lynx,
        Persian,
        Smoke,
        Blue,
        Forest,
        Marmalade,
        Siamese,
        Cream,
        Black,
    ];

    /// <summary>Ink would be lost on this coat, so the eyes need a bright iris.</summary>
    public bool IsDark => Coat.Red + Coat.Green + Coat.Blue < 360;

    /// <summary>
    /// A bib coat gets Snow paws whatever its Marks are, whereas a pointed one takes Marks, so
    /// Siamese has 0xa98068 paws on a 0xf9ead3 coat.
    /// </summary>
    public SKColor Paws =>
        Pattern switch
        {
            FurPattern.Bib => Snow,
            FurPattern.Points => Marks,
            _ => Coat,
        };

    private static Fur Of(uint coat, FurPattern pattern, uint marks) =>
        new(Palette.Rgb(coat), pattern, Palette.Rgb(marks));
}

/// <summary>
/// Paws singles out Bib and Points; a new pattern gets paws in the coat colour unless it is added
/// there.
/// </summary>
public enum FurPattern
{
    Plain,
    Tabby,
    Calico,
    Bib,
    Points,
    Spots,
    Patch,
}
