/*
 * Stores a post as plain values; Type starts at 0, which is neither HouseType nor CarType, until
 * assigned.
 */
namespace Purrloft.Player;

/// <summary>One post of the photo feed.</summary>
public sealed class FeedPostData
{
    public const int HouseType = 1;
    public const int CarType = 2;

    public int Order { get; set; }
    public int Type { get; set; }
    public int Idx { get; set; }
    public bool Like { get; set; }
    public bool GetReward { get; set; }
}
