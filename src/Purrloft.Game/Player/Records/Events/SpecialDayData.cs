namespace Purrloft.Player;

/// <summary>The running special day and its decorations.</summary>
public sealed class SpecialDayData
{
    public List<ItemData> SpecialDayDeco { get; } = [];
    public bool FirstGuideView { get; set; }
    public int SpecialDayYear { get; set; }

    /// <summary>Below 1 while none runs.</summary>
    public int SpecialDayIdx { get; set; }
}
