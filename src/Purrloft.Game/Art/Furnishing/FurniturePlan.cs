namespace Purrloft.Art;

/// <summary>
/// One kind of furniture: the cells it takes, where cats use it, and its painters. It is planned with its front
/// towards +y (south-west); <see cref="Mirrored"/> is the same piece facing south-east.
/// </summary>
/// <param name="Map">
/// Rows of cells along x, parted by <c>|</c>: <c>#</c> is solid, <c>.</c> is free floor, and <c>v &gt; ^ &lt;</c> are
/// places whose user looks towards +y, +x, -y and -x. Empty for an item that only has an icon.
/// </param>
/// <param name="Back">Paints what lies behind the users, or the whole piece.</param>
public sealed record FurniturePlan(int Item, string Map, Action<Workshop>? Back = null)
{
    private const string PlaceMarks = "v>^<";
    private const float Clearance = 0.2f;

    /// <summary>Paints what stands in front of the users who face the viewer.</summary>
    public Action<Workshop>? Front { get; init; }

    /// <summary>Paints what a user picks up, such as the guitar on its stand; it lies on the back layer.</summary>
    public Action<Workshop>? Loose { get; init; }

    /// <summary>A rug covers the footprint; icons leave it out.</summary>
    public bool OnRug { get; init; }

    public ItemUse? Use { get; init; }

    public int Levels { get; init; } = 6;

    public bool IsMirrored { get; private init; }

    public FurniturePlan Mirrored => this with { IsMirrored = !IsMirrored };

    /// <summary>The footprint in cells along x and y, places and free floor included.</summary>
    public Cell Size => Map == "" ? default : Marks.Last().Cell + new Cell(1, 1);

    /// <summary>The cells that nobody can walk through, counted from the footprint's top corner.</summary>
    public IEnumerable<Cell> Solid => Marks.Where(mark => mark.Sign == '#').Select(mark => mark.Cell);

    public IEnumerable<Place> Places =>
        from mark in Marks
        where PlaceMarks.Contains(mark.Sign)
        let facing = (Facing)PlaceMarks.IndexOf(mark.Sign)
        select new Place(mark.Cell, IsMirrored ? facing.Mirrored() : facing);

    /// <summary>How much nearer than the top corner the back layer counts: less than any of its users.</summary>
    public float BackDepth =>
        Places.Select(place => DepthOf(place.Cell) - Clearance).Concat(SolidDepth).DefaultIfEmpty().Min();

    /// <summary>Likewise for the front layer: more than the users who face the viewer.</summary>
    public float FrontDepth =>
        Places
            .Where(place => !place.Facing.ShowsBack())
            .Select(place => DepthOf(place.Cell) + Clearance)
            .Concat(SolidDepth)
            .DefaultIfEmpty()
            .Max();

    private IEnumerable<float> SolidDepth => Solid.Any() ? [Solid.Average(DepthOf)] : [];

    private IEnumerable<(Cell Cell, char Sign)> Marks =>
        from row in Map.Split('|').Index()
        from sign in row.Item.Index()
        select (IsMirrored ? new Cell(row.Index, sign.Index) : new Cell(sign.Index, row.Index), sign.Item);

    internal Action<Workshop>? PainterOf(FurnitureLayer layer) =>
        layer switch
        {
            FurnitureLayer.Rug => OnRug ? w => w.Rug(Map.Split('|')[0].Length, Map.Split('|').Length) : null,
            FurnitureLayer.Back => Back,
            FurnitureLayer.Loose => Loose,
            FurnitureLayer.Front => Front,
            _ => Back + Loose + Front,
        };

    private static float DepthOf(Cell cell) => -IsoGrid.CentreOf(cell).Y;

    /// <summary>A cat walks to the middle of this cell and turns this way; its animator state seats it.</summary>
    public readonly record struct Place(Cell Cell, Facing Facing);
}
