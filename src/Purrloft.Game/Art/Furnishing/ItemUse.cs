namespace Purrloft.Art;

/// <summary>How a cat uses a piece of furniture from one of its places.</summary>
/// <param name="Lift">The height of the seat.</param>
/// <param name="Forward">How far the cat moves up from the middle of its cell.</param>
public sealed record ItemUse(CatMove Move, float Lift = 0, float Forward = 0)
{
    /// <summary>The height of every chair and stool.</summary>
    public const float SeatHeight = 17;

    public static readonly ItemUse AtDesk = Seated(CatMove.Type);

    public static ItemUse Seated(CatMove move) => new(move, SeatHeight, 5);

    /// <summary>From the place on the floor to where the cat is drawn, in art pixels with y up.</summary>
    public Vector2 Offset(Facing facing) =>
        new(facing.IsEast() ? Forward : -Forward, Lift + (facing.ShowsBack() ? Forward : -Forward) / 2);
}
