using Purrloft.Services.Local.Screens;

namespace Purrloft.Services.Local;

/// <summary>A task of the local offerwall: catch a thing so many times.</summary>
public sealed record Offer(string Id, string Quarry, int Catches, int Pay)
{
    public static ImmutableArray<Offer> All { get; } =
    [new("fish", "Icon_Fish", 4, 2), new("yarn", SpotArt.Yarn, 6, 3), new("mouse", SpotArt.Mouse, 8, 5)];
}

/// <summary>A few small tasks, each of which pays once a day, and the balance that they have earned.</summary>
public sealed class LocalOfferwall : IOfferwall
{
    private static readonly LocalFile File = new("offerwall");

    public event Action? Dismissed;

    private static Ledger Today
    {
        get
        {
            var (ledger, now) = (File.Read<Ledger>() ?? new Ledger(0, [], default), TimeSystem.GetCurTime());
            return now < ledger.Until ? ledger : new Ledger(ledger.Balance, [], ProjectUtility.GetNextResetTime(now));
        }
    }

    public static bool IsDone(Offer offer) => Today.Done.Contains(offer.Id);

    public static void Complete(Offer offer)
    {
        var ledger = Today;
        if (!ledger.Done.Contains(offer.Id))
            File.Save(ledger with { Balance = ledger.Balance + offer.Pay, Done = [.. ledger.Done, offer.Id] });
    }

    public void RequestContent(string placement, Action<bool> answer) => Later.Answer(answer, true);

    public void ShowContent() => Game.UISystem.OpenUI<PopupOfferwall>(onClose: () => Dismissed?.Invoke());

    public void GetBalance(Action<int> answer) => Later.Answer(answer, Today.Balance);

    // Spent and confirmed in one frame, so that closing the game cannot fall between the two.
    public void Spend(int amount, Action<bool> answer) =>
        Runtime.Current.Post(() =>
        {
            var ledger = Today;
            answer(amount <= ledger.Balance && File.Save(ledger with { Balance = ledger.Balance - amount }));
        });

    private sealed record Ledger(int Balance, string[] Done, DateTime Until);
}
