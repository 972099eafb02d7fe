using static Purrloft.Art.Palette;

namespace Purrloft.Art;

/// <summary>The materials of one level of furniture in one region. Every level has another accent colour.</summary>
/// <param name="Step">Levels since this tier began, from 0.</param>
/// <param name="Wood">Table tops and shelves: cardboard, timber or lacquer.</param>
/// <param name="Frame">Legs and carcasses.</param>
/// <param name="Shell">The casing of machines.</param>
/// <param name="Metal">Handles and trims.</param>
/// <param name="Accent">Upholstery and paint.</param>
/// <param name="Second">Goes with the accent.</param>
public sealed record Finish(
    int Region,
    Tier Tier,
    int Step,
    SKColor Wood,
    SKColor Frame,
    SKColor Shell,
    SKColor Metal,
    SKColor Accent,
    SKColor Second
)
{
    public const int Regions = 3;

    // The town, the seaside and the snowy peaks.
    private static readonly Scheme[] Schemes =
    [
        new(Cardboard, Oak, Rgb(0xf0e6dc), Rgb(0xf7f5fc), Slate, [Teal, Sky, Coral, Green, Plum]),
        new(
            Rgb(0xdab97f),
            Rgb(0xf0c56f),
            Rgb(0x7ccbe6),
            Rgb(0xfffaf0),
            Rgb(0x1f93a8),
            [Orange, Coral, Sky, Navy.Lighter(0.2f), Pink]
        ),
        new(Rgb(0xc9a07c), Rgb(0xb4744c), Rgb(0xd9d0ec), Rgb(0x625a8c), Rgb(0x3f3a5e), [Plum, Pink, Teal, Red, Sky]),
    ];

    /// <summary>The middle tier takes the levels that do not divide by three.</summary>
    public static (Tier Tier, int Step) Grade(int level, int levels)
    {
        var outer = levels / 3;
        return level <= outer ? (Tier.Humble, level - 1)
            : level <= levels - outer ? (Tier.Decent, level - outer - 1)
            : (Tier.Luxurious, level - (levels - outer) - 1);
    }

    public static Finish Of(int region, FurniturePlan plan, int level)
    {
        var (tier, step) = Grade(level, plan.Levels);
        var s = Schemes[region - 1];

        // Neighbours in the catalogue start on different colours, so that a room is never all of one.
        var first = plan.Item + plan.Item / 100 + level - 1;
        var (accent, second) = (s.Accents[first % s.Accents.Length], s.Accents[(first + 3) % s.Accents.Length]);
        return tier switch
        {
            Tier.Humble => new(
                region,
                tier,
                step,
                s.Card,
                s.Card.Darker(0.12f),
                Rgb(0xddd3c0),
                Rgb(0xaaa39e),
                accent.Mix(s.Card, 0.35f),
                second.Mix(s.Card, 0.3f)
            ),
            Tier.Decent => new(region, tier, step, s.Timber, s.Paint, Rgb(0xeef1f8), Rgb(0xaab6c9), accent, second),
            _ => new(region, tier, step, s.Lacquer, s.Deep, s.Deep.Lighter(0.12f), Gold, accent, second),
        };
    }

    private sealed record Scheme(
        SKColor Card,
        SKColor Timber,
        SKColor Paint,
        SKColor Lacquer,
        SKColor Deep,
        SKColor[] Accents
    );
}

/// <summary>The three looks that every piece of furniture goes through.</summary>
public enum Tier
{
    Humble,
    Decent,
    Luxurious,
}
