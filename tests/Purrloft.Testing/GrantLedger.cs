namespace Purrloft.Testing;

/// <summary>
/// A ledger of payments keyed by what they pay for: an absence's pot, an advert watched, a post, a purchase. Each is
/// paid in one go, by one call of its payer, however many rewards that call grants; a second call that pays the same
/// thing, or a payment beyond what the thing is worth, is a reward paid twice. Payments count once they reach the disk:
/// a power cut takes back what it loses, and what it loses may be paid again. What one call owes, such as the week's
/// event's share of an advert's multiple, it pays within itself, or it is lost.
/// </summary>
public sealed class GrantLedger
{
    private readonly Dictionary<string, Payment> kept = [];
    private readonly Dictionary<string, Payment> unsaved = [];
    private readonly List<Span> keptSpans = [];
    private readonly List<Span> unsavedSpans = [];
    private readonly Dictionary<string, Payment> owed = [];

    /// <summary>The calls whose payment a limit cut, and what it kept: what they owe besides is owed all the same.</summary>
    private readonly Dictionary<long, string> cuts = [];

    /// <summary>The first reward paid twice, beyond its worth or lost, or null.</summary>
    public string? Fault { get; private set; }

    /// <summary>How many payments of each payer were checked.</summary>
    public IReadOnlyDictionary<string, int> Paid => paid;

    private readonly Dictionary<string, int> paid = [];

    /// <summary>How many payments of each payer a limit cut, in part or whole: paid all the same, and paid once.</summary>
    public IReadOnlyDictionary<string, int> Cut => cut;

    private readonly Dictionary<string, int> cut = [];

    /// <summary>Notes a payment of <paramref name="spell"/> by the call <paramref name="episode"/> of its payer.</summary>
    /// <param name="payer">What paid, as a player would name it.</param>
    /// <param name="beyond">Why the payment exceeds what the spell is worth, or null when it does not.</param>
    /// <param name="cutBy">
    /// What limit kept some or all of the payment from the balance, or null: the spell counts as paid either way, so
    /// that a pot collected at the limit, which pays nothing, is not collected again.
    /// </param>
    public void Pay(string payer, string spell, long episode, string? beyond = null, string? cutBy = null)
    {
        if (Fault is not null)
            return;
        paid[payer] = paid.GetValueOrDefault(payer) + 1;
        if (cutBy is not null)
        {
            cut[payer] = cut.GetValueOrDefault(payer) + 1;
            cuts[episode] = cutBy;
        }
        if (beyond is not null)
        {
            Fault = $"{payer} paid {spell} beyond its worth: {beyond}";
            return;
        }
        owed.Remove(spell);
        var first = unsaved.GetValueOrDefault(spell) ?? kept.GetValueOrDefault(spell);
        if (first is null)
            unsaved[spell] = new Payment(payer, episode);
        else if (first.Episode != episode)
            Fault = $"{spell} was paid twice, by {first.Payer} and again by {payer}";
    }

    /// <summary>
    /// Notes a payment for the span of time from <paramref name="from"/> to <paramref name="to"/>: any part of it paid
    /// before, by another call, is paid twice.
    /// </summary>
    public void PaySpan(string payer, string spell, DateTime from, DateTime to, long episode, string? beyond = null)
    {
        if (Fault is not null)
            return;
        paid[payer] = paid.GetValueOrDefault(payer) + 1;
        if (beyond is not null)
        {
            Fault = $"{payer} paid {spell} beyond its worth: {beyond}";
            return;
        }
        var span = new Span(payer, from, to, episode);
        if (
            keptSpans.Concat(unsavedSpans).FirstOrDefault(paid => paid.Overlaps(span) && paid.Episode != episode) is
            { } before
        )
            Fault =
                $"{spell} from {from:O} to {to:O} was paid twice: {before.From:O} to {before.To:O} by {before.Payer}, again by {payer}";
        else
            unsavedSpans.Add(span);
    }

    /// <summary>
    /// Notes that the call <paramref name="episode"/> owes <paramref name="spell"/>: unless a payment of it follows in
    /// the same call, it is lost, as <see cref="Close"/> finds.
    /// </summary>
    public void Owe(string payer, string spell, long episode) => owed[spell] = new Payment(payer, episode);

    /// <summary>The calls before <paramref name="episode"/> have ended: a spell that one of them owed and did not pay is lost.</summary>
    public void Close(long episode)
    {
        foreach (var (spell, debt) in owed.Where(debt => debt.Value.Episode < episode).ToList())
        {
            Fault ??=
                $"{spell} was owed by {debt.Payer} and never paid"
                + (cuts.GetValueOrDefault(debt.Episode) is { } kept ? $"; the limit kept {kept}, not the share" : "");
            owed.Remove(spell);
        }
        foreach (var ended in cuts.Keys.Where(call => call < episode).ToList())
            cuts.Remove(ended);
    }

    /// <summary>Drops what <paramref name="payer"/> owes: the call that was to pay it will never come.</summary>
    public void Forgive(string payer)
    {
        foreach (var (spell, _) in owed.Where(debt => debt.Value.Payer == payer).ToList())
            owed.Remove(spell);
    }

    /// <summary>Notes a fault that a payer found on its own, such as a purchase completed twice.</summary>
    public void Fail(string fault) => Fault ??= fault;

    /// <summary>The save has reached the disk: what it paid stays paid.</summary>
    public void Keep()
    {
        foreach (var (spell, payment) in unsaved)
            kept.TryAdd(spell, payment);
        unsaved.Clear();
        keptSpans.AddRange(unsavedSpans);
        unsavedSpans.Clear();
    }

    /// <summary>The game ends without a save: what it paid since the last one is lost with it.</summary>
    public void Forget()
    {
        unsaved.Clear();
        unsavedSpans.Clear();
    }

    private sealed record Payment(string Payer, long Episode);

    private sealed record Span(string Payer, DateTime From, DateTime To, long Episode)
    {
        public bool Overlaps(Span other) => From < other.To && other.From < To;
    }
}
