/*
 * Lays out one package of tarot tickets as a picture, the tickets, the other rewards and a
 * countdown, with the buy-all cell as its way to purchase. Set does all the filling without the
 * base version: IsTicket parts the rewards into two fixed sets of cells, Fill writes each one, and
 * a subscription drives the time left. OnDisable drops the subscription, so the countdown runs
 * again only after another Set.
 */
using Purrloft.Shop.Screens.Cells;
using static Purrloft.Core.Config;

namespace Purrloft.Shop.Screens.Views;

/// <summary>A package of tarot tickets: the tickets on the table, its other rewards beside, and its countdown.</summary>
public sealed class PackageComponentNewRegionTarot : PackageComponent
{
    private const int TicketCells = 2;
    private const int RewardCells = 3;

    private readonly CompositeDisposable disposables = [];

    public PackageComponentNewRegionTarot()
        : base(() => new ItemPackageGroup(), new itemPackageGroupAllPurchase())
    {
        TarotTicketArticle = [.. Enumerable.Range(0, TicketCells).Select(_ => new ItemArticle(showName: true))];
        RewardCurrencyArticle = [.. Enumerable.Range(0, RewardCells).Select(_ => new ItemArticle())];
        var remain = Theme.Chip(null, Tone.Cream, "Common_Icon_Time");
        RemainTimeText = remain.Label;
        TimeRoot = remain.Hug();
        // The base needs a template cell, but this view draws the package with its own cards, so
        // the template stays hidden.
        PackageItem.Active = false;
        this.With(
            TimeRoot,
            // In a wide window the cards' picture stands beside what the box holds.
            Sections(
                Theme.Card(Tone.Plum, Theme.Rays(Theme.Icon(Picture, IconSize.Hero)).Hug()),
                Theme.Card(
                    Tone.Plum,
                    Theme.Section("str_package_tarot_tickets"),
                    Row(TarotTicketArticle).Gap(Space.Large)
                ),
                Theme.Card(Theme.Section("str_package_tarot_reward"), Row(RewardCurrencyArticle).Gap(Space.Small))
            )
        );
        PurchaseAllPackage?.MoveToLast();
    }

    /// <summary>The cards and the tickets that deal them.</summary>
    private const string Picture = "Package_Tarot";

    public List<ItemArticle> TarotTicketArticle { get; }
    public List<ItemArticle> RewardCurrencyArticle { get; }
    public Widget TimeRoot { get; }
    public Label RemainTimeText { get; }

    /// <summary>
    /// Clears HideCb, so SetHideCbs has to follow; with ItemPackageGroups left empty, the callbacks
    /// go to the view and its buy-all cell.
    /// </summary>
    public override void Set(int packageIdx)
    {
        (HideCb, PackageIdx) = (null, packageIdx);
        ItemPackageGroups.Clear();
        PackageItem.Active = false;
        FirstView(PackageIdx);
        TarotTicketArticle.ForEach(cell => cell.Active = false);
        RewardCurrencyArticle.ForEach(cell => cell.Active = false);

        var row = Tables.Get<ShopPackage>().Require(packageIdx);
        // Positions with a negative type are empty. For types 5, -1, 7 the list is 0 and 2, which
        // still index the other reward arrays correctly.
        var rewards = Enumerable.Range(0, row.reward_type.Length).Where(i => row.reward_type[i] >= 0).ToList();
        // Zip pairs cells and tickets in order and stops at the shorter side: one ticket leaves
        // the second cell hidden, a third would not be shown.
        foreach (var (cell, i) in TarotTicketArticle.Zip(rewards.Where(i => IsTicket(row, i))))
            Fill(cell, row, i);
        foreach (var (cell, i) in RewardCurrencyArticle.Zip(rewards.Where(i => !IsTicket(row, i))))
            Fill(cell, row, i);

        if (PurchaseAllPackage is { } buy)
        {
            buy.Set(PackageIdx);
            buy.Active = true;
        }

        disposables.Clear();
        // The countdown chip stands only for a package with a time limit and a held record, since
        // the record supplies the time.
        TimeRoot.Active = row.limit_time >= 1 && ShopSystem.GetHeld(packageIdx) is not null;
        if (TimeRoot.Active && ShopSystem.GetHeld(packageIdx) is { } held)
            disposables.Add(
                held.RemainTimeProperty.Subscribe(left =>
                {
                    RemainTimeText.Text = ProjectUtility.GetTimeStringFormattingTwoDigit(Math.Max(0, left));
                    // The text is held at 0 while the offer closes at 0 or below, through
                    // whichever HideCb is set at that moment.
                    if (left <= 0)
                        HideCb?.Invoke();
                })
            );
    }

    protected override void OnDisable()
    {
        disposables.Clear();
        base.OnDisable();
    }

    /// <summary>
    /// The type is checked first because reward_idx is a currency id only for a currency reward;
    /// the same number under another type means something else.
    /// </summary>
    private static bool IsTicket(ShopPackageData row, int i) =>
        row.reward_type[i] == (int)RewardType.Currency
        && (CurrencyID)row.reward_idx[i] is CurrencyID.BasicTarotTicket or CurrencyID.SpecialTarotTicket;

    private static void Fill(ItemArticle cell, ShopPackageData row, int i) =>
        cell.Set(row.reward_type[i], row.reward_idx[i], row.reward_region[i], row.reward_value[i], isTimeRevenue: true);
}
