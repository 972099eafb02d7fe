/*
 * Shows one offerwall task as a row of patches with a single button that moves between them. Each
 * tap on the button runs Catch, which counts it, completes the offer at the last one, and calls
 * Hop to redraw everything from the count. Reset has to run when the task is shown, since it reads
 * from LocalOfferwall whether today's task is already done.
 */
namespace Purrloft.Services.Local.Screens;

/// <summary>One task of the offerwall: a thing that hops to another patch each time it is caught.</summary>
public sealed class ItemOddJob : Widget
{
    private const int PatchCount = 5;
    private const float HopSeconds = 0.25f;

    private readonly Offer offer;
    private readonly ProgressBar progress = Theme.Bar(Tone.Plum);
    private const float PrintAlpha = 0.3f;

    // A faint paw print marks each hiding place that stands empty.
    private readonly Picture[] prints =
    [
        .. Enumerable
            .Range(0, PatchCount)
            .Select(_ => new Picture("Icon_Paw") { Alpha = PrintAlpha }.Sized(IconSize.Small)),
    ];
    private readonly Widget[] patches;
    private readonly Widget field;
    private readonly Widget done = Theme.Well(
        Row(Theme.Icon("Icon_Check"), Theme.Body("str_offerwall_done").Left().Grow())
    );
    /// <summary>
    /// Held only in memory: Reset returns an unfinished count to zero, while a finished task comes
    /// back full.
    /// </summary>
    private int caught;
    private int patch;

    public ItemOddJob(Offer offer)
    {
        this.offer = offer;
        patches = [.. prints.Select(print => Theme.Well(print).Height(IconSize.Large))];
        QuarryBtn = Theme.Tappable(Theme.Icon(offer.Quarry, IconSize.Medium + Space.Medium)).OnClick(Catch);
        field = Grid(PatchCount, patches);
        var pay = Theme.Amount(Config.GetCurrencyImg(Config.CurrencyID.Cash));
        pay.Text = ProjectUtility.GetThousandCommaText(offer.Pay);
        this.With(
            Theme.Card(Row(Theme.Subheading($"str_offerwall_{offer.Id}").Left().Grow(), pay), field, done, progress)
        );
    }

    public GameButton QuarryBtn { get; }

    public void Reset()
    {
        caught = LocalOfferwall.IsDone(offer) ? offer.Catches : 0;
        Hop();
    }

    private void Catch()
    {
        // Equality makes the payment fall on one tap only, the fourth for an offer of 4 catches.
        // Hop then hides the field that holds the button.
        if (++caught == offer.Catches)
        {
            LocalOfferwall.Complete(offer);
            SoundPlayer.Instance.PlaySound("effect_get_reward");
        }
        Hop();
    }

    private void Hop()
    {
        progress.Set(caught, offer.Catches);
        field.Active = caught < offer.Catches;
        done.Active = !field.Active;
        // The step starts at 1, so the button does not stay where it is, and the remainder wraps
        // it round: from patch 3, a step of 4 gives 7 % 5 = 2.
        patch = (patch + Rng.Range(1, PatchCount)) % PatchCount;
        QuarryBtn.SetParent(patches[patch]);
        // Depends on the new patch: its own print is hidden under the button and the other prints
        // return.
        foreach (var (place, print) in prints.Index())
            print.Active = place != patch;
        patches[patch].TweenScale(1, HopSeconds).From(new Vector2(0.7f)).Ease(Ease.OutBack);
    }
}
