/*
 * Keeps its star pictures as a growing pool: setting either number runs Refresh, which adds
 * missing stars, hides surplus ones and picks each sprite. The indexer casts, so the children must
 * all be pictures.
 */
namespace Purrloft.Interface;

/// <summary>A rating: <see cref="Count"/> bright stars, then dull ones up to <see cref="Total"/>.</summary>
public sealed class StarRow : LineBox
{
    private readonly float side;

    public StarRow(float side)
        : base(vertical: false) => (this.side, Gap) = (side, 3);

    public int Count
    {
        get;
        set
        {
            field = value;
            Refresh();
        }
    }

    public int Total
    {
        get;
        set
        {
            field = value;
            Refresh();
        }
    }

    public Picture this[int index] => (Picture)Children[index];

    private void Refresh()
    {
        // The larger number wins: Count 4 with Total 3 shows four bright stars and no dull one.
        var shown = Math.Max(Count, Total);
        while (Children.Count < shown)
            AddChild(Theme.Icon(side: side));
        for (var i = 0; i < Children.Count; i++)
            (this[i].Active, this[i].Sprite) = (
                i < shown,
                i < Count ? "Common_Icon_Star_Enable" : "Common_Icon_Star_Disable"
            );
    }
}
