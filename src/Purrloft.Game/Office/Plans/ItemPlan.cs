namespace Purrloft.Office;

/// <summary>Where one piece of furniture stands in its room.</summary>
/// <param name="Slot">Which copy of its type it is, from 1.</param>
/// <param name="Furniture">Already mirrored, where the piece faces south-east.</param>
/// <param name="Cell">The top corner of its footprint.</param>
public sealed record ItemPlan(int Slot, FurniturePlan Furniture, Cell Cell, int Floor)
{
    public int Type => Furniture.Item;

    /// <summary>Where its <see cref="FurnitureVisual"/> goes, in the world.</summary>
    public Vector2 Position => Storeys.ToWorld(Floor, Cell.X, Cell.Y);

    /// <summary>Where its users sit or stand.</summary>
    public IEnumerable<Spot> Places =>
        Furniture.Places.Select(place => new Spot(Storeys.CentreOf(Floor, Cell + place.Cell), place.Facing));

    /// <summary>The cells that nobody walks through on the way to somewhere else.</summary>
    public IEnumerable<Cell> Taken =>
        Furniture.Solid.Concat(Furniture.Places.Select(place => place.Cell)).Select(offset => Cell + offset);
}
