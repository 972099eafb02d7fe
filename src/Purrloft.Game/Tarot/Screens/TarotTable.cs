namespace Purrloft.Tarot.Screens;

/// <summary>
/// The velvet table with its slots of cards, which the shuffle gathers, swirls and lays out again. It paints itself to
/// the room that the page gives it, with rims, dots and stars of one size at any, where art stretched to fit drew a
/// wide window's table as an oval squeezed thin.
/// </summary>
[DrawnFromItsValues]
public sealed partial class TarotTable : Widget
{
    public const float ShuffleSeconds = 2.2f;

    private const float Gap = 34;
    private const float SwirlRadius = 70;

    private readonly ImmutableArray<ItemTarotCard> cards;
    private readonly int perRow;

    public TarotTable(ImmutableArray<ItemTarotCard> cards, int perRow)
    {
        (this.cards, this.perRow) = (cards, perRow);
        var rows = (cards.Length + perRow - 1) / perRow;
        this.Sized(
            perRow * ItemTarotCard.CardWidth + (perRow - 1) * Gap + 2 * Space.Huge,
            rows * ItemTarotCard.CardHeight + (rows - 1) * Gap + 2 * Space.Large
        );
        // The cards keep off the velvet's edge, where its rim and round corners run.
        Padding = new Insets(Space.Large);
        this.With(Grid(perRow, cards).Gap(Gap));
        Animator = Attach(new Animator { DefaultState = nameof(PageMagicalTarot.AniClip.Idle) });
    }

    public Animator Animator { get; }

    /// <summary>Raised when the shuffle's last frame has been shown.</summary>
    public Action? ShuffleDone { get; init; }

    /// <summary>The cards turn over, meet in the middle, circle twice and go back to their slots.</summary>
    public void PoseShuffle(float t)
    {
        var gather = Ease.InOutCubic.At(Math.Clamp((t - 0.2f) / 0.2f, 0, 1));
        var spread = Ease.InOutCubic.At(Math.Clamp((t - 0.8f) / 0.2f, 0, 1));
        var together = gather * (1 - spread);
        var turn = Math.Clamp((t - 0.4f) / 0.4f, 0, 1) * 2 * MathF.Tau;
        for (var i = 0; i < cards.Length; i++)
        {
            var angle = turn + i * MathF.Tau / cards.Length;
            var swirl = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * SwirlRadius;
            cards[i].Position = (ToCentre(i) + swirl) * together;
            cards[i].Rotation = MathF.Sin(angle) * 12 * together;
        }
    }

    /// <summary>From a slot to the middle of the table; y is up, and the first row is the top one.</summary>
    private Vector2 ToCentre(int slot)
    {
        var rows = (cards.Length + perRow - 1) / perRow;
        var column = slot % perRow - (perRow - 1) / 2f;
        var row = slot / perRow - (rows - 1) / 2f;
        return new Vector2(-column * (ItemTarotCard.CardWidth + Gap), row * (ItemTarotCard.CardHeight + Gap));
    }
}
