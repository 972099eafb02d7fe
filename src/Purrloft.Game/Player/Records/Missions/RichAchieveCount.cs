namespace Purrloft.Player;

/// <summary>How many world missions of one region have been claimed.</summary>
public sealed class RichAchieveCount(int regionIdx, int count)
{
    public int regionIdx { get; } = regionIdx;
    public int count { get; set; } = count;
}
