/*
 * Turns a furniture name into a recorded drawing. Names lists whole pieces only, while Holds and
 * Find also accept a single layer in one facing. Both lookups go through Resolve, which checks the
 * name against the plans and hands back a painter that has not run yet, so Holds draws nothing.
 */
using System.Text.RegularExpressions;

namespace Purrloft.Art;

/// <summary>Paints furniture by name: <c>Item_{region}_{item}_{level}</c>, or one layer of it in one facing.</summary>
public sealed partial class FurnitureSprites : ISpriteSource
{
    /// <summary>
    /// A plan with 10 levels is listed at levels 1, 6 and 10.
    /// </summary>
    public IEnumerable<string> Names =>
        from region in Enumerable.Range(1, Finish.Regions)
        from plan in Furniture.All
        from level in (int[])[1, plan.Levels / 2 + 1, plan.Levels]
        select Furniture.Sprite(region, plan.Item, level);

    public bool Holds(string name) => Resolve(name) is not null;

    public SpriteArt? Find(string name) => Resolve(name)?.Invoke();

    [GeneratedRegex(@"^Item_(\d)_(\d{3,4})_(\d{1,2})(?:_(Whole|Rug|Back|Loose|Front)_(SW|SE))?$")]
    private static partial Regex NamePattern();

    private static Func<SpriteArt>? Resolve(string name)
    {
        if (NamePattern().Match(name) is not { Success: true, Groups: var parts })
            return null;
        var (region, level) = (int.Parse(parts[1].Value), int.Parse(parts[3].Value));
        if (Furniture.Find(int.Parse(parts[2].Value)) is not { } plan)
            return null;
        if (region is < 1 or > Finish.Regions || level < 1 || level > plan.Levels)
            return null;

        // The layer words in the pattern must match the members of FurnitureLayer, since
        // Enum.Parse throws on an unknown one.
        var layer = parts[4].Success ? Enum.Parse<FurnitureLayer>(parts[4].Value) : FurnitureLayer.Whole;
        var paint = plan.PainterOf(layer);
        var facing = Facings.FromSuffix(parts[5].Value) ?? Facing.SouthWest;
        return paint is null
            ? null
            : () => Pen.Record(pen => paint(new Workshop(pen, facing, Finish.Of(region, plan, level))));
    }
}
