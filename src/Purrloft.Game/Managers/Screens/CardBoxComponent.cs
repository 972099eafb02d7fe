/*
 * Draws a suitcase from three stacked pictures, with the shut lid and the open lid never visible
 * together. Set picks the sprites for a kind of box and SetOpen swaps the lids; neither changes
 * what the other sets, so they can be called in either order.
 */
namespace Purrloft.Managers.Screens;

/// <summary>A suitcase of one kind of box, whose lid can shut or fly open.</summary>
public sealed class CardBoxComponent : Widget
{
    public CardBoxComponent(float side = IconSize.Huge)
    {
        foreach (var piece in (Picture[])[Bottom, Top, OpenTop])
            piece.Sized(side);
        this.With(Stack(Bottom, Top, OpenTop));
        SetOpen(false);
    }

    public Picture Bottom { get; } = new();
    public Picture Top { get; } = new();
    public Picture OpenTop { get; } = new();
    public string Prefix { get; private set; } = "";

    /// <summary>
    /// Kind 5 gives "Box_Nor", from which Set builds "Box_Nor_Top_1"; kinds outside 4 to 6 give an
    /// empty prefix.
    /// </summary>
    public static string PrefixOf(int kind) =>
        kind switch
        {
            4 => "Box_AD",
            5 => "Box_Nor",
            6 => "Box_Pre",
            _ => "",
        };

    public void Set(int kind)
    {
        Prefix = PrefixOf(kind);
        (Top.Sprite, OpenTop.Sprite, Bottom.Sprite) = (Prefix + "_Top_1", Prefix + "_Top_2", Prefix + "_Bottom");
    }

    public void SetOpen(bool open) => (Top.Active, OpenTop.Active) = (!open, open);
}
