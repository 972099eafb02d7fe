namespace Purrloft.Interface;

/// <summary>
/// A card whose content changes from step to step, as a game's rounds do, and that keeps the tallest height it has
/// had since it was last released, its content centred in it: the screen around it stays where the player's eye
/// left it, rather than jumping at every step.
/// </summary>
public sealed class SteadyCard() : Card(Palette.White, Palette.Sand)
{
    // Layout asks for heights at trial widths too; each width keeps its own tallest.
    private const int MaxWidths = 32;

    private readonly Dictionary<int, Extent> tallest = [];

    private Widget[] roomFor = [];

    /// <summary>
    /// Makes room from the start for the parts of the card's tallest step, shown together, whether they show yet or
    /// not: the card then keeps one height from its first step, where it would grow once, the first time that step
    /// came in a game. A part that is hidden is measured with the text it holds.
    /// </summary>
    public SteadyCard HoldRoomFor(params Widget[] parts)
    {
        roomFor = parts;
        InvalidateLayout();
        return this;
    }

    /// <summary>Forgets the heights held, for a new game; the card takes the height of what it now shows.</summary>
    public void Release()
    {
        tallest.Clear();
        InvalidateLayout();
    }

    protected override Extent MeasureContentHeight(float width)
    {
        var wanted = Extent.Max(base.MeasureContentHeight(width), Reserved(width));
        var key = (int)MathF.Round(width);
        if (tallest.TryGetValue(key, out var held))
            wanted = Extent.Max(wanted, held);
        else if (tallest.Count >= MaxWidths)
            tallest.Clear();
        tallest[key] = wanted;
        return wanted;
    }

    private Extent Reserved(float width)
    {
        if (roomFor.Length == 0)
            return default;
        var sum = new Extent(Gap * (roomFor.Length - 1));
        foreach (var part in roomFor)
            sum += part.MeasureHeight(width);
        return sum;
    }
}
