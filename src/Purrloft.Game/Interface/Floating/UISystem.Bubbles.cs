namespace Purrloft.Interface;

/// <summary>One bubble at a time on a spot: of the world's bubbles that would meet, only the foremost shows.</summary>
public sealed partial class UISystem
{
    /// <summary>Canvas units that two bubbles keep apart: bubbles whose rims touched read as one.</summary>
    private const float BubbleClearance = Space.Tiny;

    /// <summary>A bubble that asks for a tap, over a room or a desk: it stays where chatter would cover it.</summary>
    public const int CallingBubble = 3;

    /// <summary>What a cat says: read once, and gone in a few seconds.</summary>
    public const int RemarkBubble = 2;

    /// <summary>A cat's icon of what it is doing or has earned, which may stay for long.</summary>
    public const int MarkBubble = 1;

    private readonly List<InGameFloatingUI> bubbles = [];
    private long bubblesShown;

    /// <summary>Notes a bubble coming into sight, and tells its place in the order of them all.</summary>
    internal long NoteBubbleShown(InGameFloatingUI bubble)
    {
        if (bubble.BubbleRank > 0 && !bubbles.Contains(bubble))
            bubbles.Add(bubble);
        return ++bubblesShown;
    }

    /// <summary>
    /// Whether a bubble at this screen area, in pixels, would touch none of the bubbles in sight that go before it.
    /// One that has stepped aside itself, for the HUD or for another, hides nothing.
    /// </summary>
    public bool IsClearOfBubbles(Area area, InGameFloatingUI asking)
    {
        var room = area.Inset(-BubbleClearance * Canvas.PixelsPerUnit);
        for (var i = bubbles.Count - 1; i >= 0; i--)
        {
            var other = bubbles[i];
            if (other.IsDestroyed)
            {
                bubbles.RemoveAt(i);
                continue;
            }
            if (
                other != asking
                && other is { IsLive: true, IsHide: false, GivesWay: false }
                && other.Outranks(asking)
                && other.ShownArea is { Width: > 0 } shown
                && shown.Overlaps(room)
            )
                return false;
        }
        return true;
    }
}
