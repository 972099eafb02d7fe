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

    /// <summary>Forgets the heights held, for a new game; the card takes the height of what it now shows.</summary>
    public void Release()
    {
        tallest.Clear();
        InvalidateLayout();
    }

    protected override Extent MeasureContentHeight(float width)
    {
        var wanted = base.MeasureContentHeight(width);
        var key = (int)MathF.Round(width);
        if (tallest.TryGetValue(key, out var held))
            wanted = Extent.Max(wanted, held);
        else if (tallest.Count >= MaxWidths)
            tallest.Clear();
        tallest[key] = wanted;
        return wanted;
    }
}
