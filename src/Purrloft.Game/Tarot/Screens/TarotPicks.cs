using static Purrloft.Core.Config;

namespace Purrloft.Tarot.Screens;

/// <summary>
/// The three picks of a game: what each pick found, and what the picks still to come cost in the currency chosen to
/// pay them. A game that ended early leaves its unused picks face down.
/// </summary>
public sealed class TarotPicks : Widget
{
    /// <summary>Small enough that the picks and the further pick's button fit a phone's window beside the table.</summary>
    private const float CardWidth = 88;
    private const float CardHeight = CardWidth * 124 / 84;
    private const float IconSide = 64;
    private const float BadgeSide = 38;

    private readonly List<Slot> slots;

    public TarotPicks(int picks)
    {
        slots = [.. Enumerable.Range(0, picks).Select(_ => new Slot())];
        this.With(
            Column(Theme.Section("str_tarot_picks"), Row(slots.Select(slot => (Widget)slot.Root)).Gap(Space.Huge))
                .Gap(Space.Tiny)
        );
    }

    /// <param name="picked">The cards picked so far, in order.</param>
    /// <param name="over">Whether the game has ended, so that no pick is left to pay for.</param>
    /// <param name="paid">Whether the next pick is already paid for, by a shuffle or a further pick, and so costs
    /// nothing more.</param>
    /// <param name="price">The currency and the price of the pick after so many picks.</param>
    public void Show(IReadOnlyList<int> picked, bool over, bool paid, Func<int, (CurrencyID Currency, int Count)> price)
    {
        for (var i = 0; i < slots.Count; i++)
        {
            var row = i < picked.Count ? Tables.Get<TarotRewardInfo>().GetData(picked[i]) : null;
            if (row is not null)
                slots[i].ShowFound(row, Game.TarotSystem.SpecialRewardList.Contains(row.idx));
            else if (paid && !over && i == picked.Count)
                slots[i].ShowPaid();
            else
                slots[i].ShowToCome(over ? null : price(i));
        }
    }

    /// <summary>The price each slot shows, none where a pick is found, paid for or out of reach.</summary>
    public IEnumerable<string?> Prices => slots.Select(slot => slot.Price);

    private sealed class Slot
    {
        private readonly Picture card = new Picture("Tarot_Card_Back").Sized(CardWidth, CardHeight);
        private readonly Picture emblem = Theme.Icon(side: IconSide);
        private readonly Picture reward = Theme.Icon(side: BadgeSide);
        private readonly Label name = Theme.Small().Wrapping().Centered();
        private readonly IconText price = Theme.Amount(GetCurrencyImg(CurrencyID.Cash));

        public Slot() =>
            Root = Column(
                    Stack(
                        card,
                        Stack(emblem, reward.Pin(Anchor.BottomRight, new Vector2(BadgeSide / 3, -BadgeSide / 3)))
                            .Sized(IconSide)
                            .Pin(Anchor.Center, new Vector2(0, CardHeight * 0.08f))
                    ),
                    // Hung from the card, so that a name of one line stands level with a name of two beside it.
                    Stack(name.AlongTop(), price.AlongTop()).Height(64)
                )
                .Gap(Space.Tiny)
                .Width(CardWidth + 2 * Space.Large);

        public LineBox Root { get; }

        public void ShowFound(TarotRewardInfoData row, bool special)
        {
            card.Sprite = special ? "Tarot_Card_Special" : "Tarot_Card_Front";
            card.Alpha = 1;
            emblem.Active = reward.Active = name.Active = true;
            emblem.Sprite = Art.TarotEmblemArt.Name(row.idx);
            reward.Sprite = ProjectUtility.GetRewardIconImg(row.reward_type, row.reward_idx, (int)RegionType.Active);
            name.Key = row.info_reward_name;
            price.Active = false;
        }

        public string? Price => price.Active ? price.Label.Text : null;

        /// <summary>The pick that the cards lie face down for: paid, waiting for its card.</summary>
        public void ShowPaid() => ShowToCome(null, waiting: true);

        /// <param name="cost">What this pick costs; none once the game is over.</param>
        public void ShowToCome((CurrencyID Currency, int Count)? cost, bool waiting = false)
        {
            card.Sprite = "Tarot_Card_Back";
            card.Alpha = cost is null && !waiting ? 0.45f : 1;
            emblem.Active = reward.Active = name.Active = false;
            price.Active = cost is not null;
            if (cost is var (currency, count))
            {
                price.Sprite = GetCurrencyImg(currency);
                price.Label.Text = ProjectUtility.GetThousandCommaText(count);
            }
        }
    }
}
