using System.Collections.Concurrent;

namespace Purrloft.Art;

/// <summary>
/// What an animator state's name means. A name is a stem and an optional direction (<c>Move_Back_Left</c>). The stem
/// is a <see cref="CatMove"/>, a worker's state, a pause from work (<c>Work_02</c> to <c>Work_05</c>), or a word and
/// the item that is used (<c>Lounge_701</c>).
/// </summary>
/// <param name="Offset">From the cat's spot on the floor to where it is drawn, in art pixels with y up.</param>
/// <param name="Next">The state that follows one pass; none for a loop.</param>
internal readonly record struct CatState(CatMove Move, Facing Facing, Vector2 Offset = default, string? Next = null)
{
    /// <summary>Each stem's name for each facing, put together once: cats turn all day.</summary>
    private static readonly ConcurrentDictionary<(string Stem, Facing Facing), string> Names = new();

    private static readonly (string Ending, Facing Facing)[] Directions =
    [
        ("_Front_Left", Facing.SouthWest),
        ("_Front_Right", Facing.SouthEast),
        ("_Back_Left", Facing.NorthWest),
        ("_Back_Right", Facing.NorthEast),
        ("_Front", Facing.SouthWest),
        ("_Back", Facing.NorthWest),
        ("", Facing.SouthWest),
    ];

    public static string NameOf(string stem, Facing facing) =>
        Names.TryGetValue((stem, facing), out var name)
            ? name
            : Names.GetOrAdd(
                (stem, facing),
                static key => key.Stem + Directions.First(d => d.Facing == key.Facing).Ending
            );

    /// <param name="job">What this cat does at its own desk.</param>
    public static CatState? Parse(string name, CatMove job)
    {
        var (ending, facing) = Directions.First(d => name.EndsWith(d.Ending, StringComparison.Ordinal));
        var stem = name[..^ending.Length];
        return stem switch
        {
            "Move" => new CatState(CatMove.Walk, facing),
            "Repairing" => new CatState(CatMove.Repair, facing),
            "Init" => new CatState(CatMove.Cheer, facing, Next: "Idle" + ending),
            "Work" => AtDesk(job) with { Next = null },
            "Seated" => AtDesk(CatMove.Sit) with { Next = null },
            "Work_02" => AtDesk(CatMove.Stretch),
            "Work_03" => AtDesk(CatMove.Sip),
            "Work_04" => AtDesk(CatMove.Think),
            "Work_05" => AtDesk(CatMove.Groom),
            _ when Enum.IsDefined(typeof(CatMove), stem) => new CatState(Enum.Parse<CatMove>(stem), facing),
            _ when SeasonalWork(stem) is { } move => move == CatMove.Reach
                ? new CatState(move, facing)
                : AtDesk(move) with
                {
                    Next = null,
                },
            _ => AtItem(stem, facing),
        };

        CatState AtDesk(CatMove move) => new(move, facing, ItemUse.AtDesk.Offset(facing), "Work" + ending);
    }

    /// <summary>
    /// The town's work, <c>Work_{theme}_{kind}</c>: seated at a bench, each theme in its own way, in the afternoon,
    /// the morning and the last-opened workshop; standing at the stove in the kitchen.
    /// </summary>
    private static CatMove? SeasonalWork(string stem)
    {
        var parts = stem.Split('_');
        if (
            parts is not ["Work", var theme, var kind]
            || !int.TryParse(theme, out var t)
            || !int.TryParse(kind, out var k)
        )
            return null;
        CatMove[] moves = (t % 3) switch
        {
            1 => [CatMove.Tinker, CatMove.Type, CatMove.Tinker, CatMove.Type, CatMove.Reach],
            2 => [CatMove.Type, CatMove.Tinker, CatMove.Type, CatMove.Tinker, CatMove.Reach],
            _ => [CatMove.Tinker, CatMove.Tinker, CatMove.Type, CatMove.Type, CatMove.Reach],
        };
        return k is >= 0 and < 5 ? moves[k] : null;
    }

    private static CatState? AtItem(string stem, Facing facing) =>
        int.TryParse(stem.AsSpan(stem.LastIndexOf('_') + 1), out var item) && Furniture.Find(item)?.Use is { } use
            ? new CatState(use.Move, facing, use.Offset(facing))
            : null;
}
