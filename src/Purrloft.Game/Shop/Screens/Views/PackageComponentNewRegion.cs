/*
 * Lays out one package as a region's picture, its tenants, its other rewards and a countdown, with
 * the buy-all cell as its way to purchase. Set replaces the base version: it hides the template,
 * sorts the rewards into two fixed sets of cells, and subscribes to the time left. OnDisable ends
 * that subscription and only Set starts it, so the view needs a new Set to count again.
 */
using Purrloft.Shop.Screens.Cells;

namespace Purrloft.Shop.Screens.Views;

/// <summary>The package of a new region: the tenants it brings, its other rewards and its countdown.</summary>
public sealed class PackageComponentNewRegion : PackageComponent
{
    private const int CompanyCells = 3;
    private const int RewardCells = 4;
    private const int CompanyReward = (int)Config.RewardType.Company;

    private readonly CompositeDisposable disposables = [];

    public PackageComponentNewRegion()
        : base(() => new ItemPackageGroup(), new itemPackageGroupAllPurchase())
    {
        CompanyArticle = [.. Enumerable.Range(0, CompanyCells).Select(_ => new ItemArticle(showName: true))];
        RewardCurrencyArticle = [.. Enumerable.Range(0, RewardCells).Select(_ => new ItemArticle())];
        var remain = Theme.Chip(null, Tone.Cream, "Common_Icon_Time");
        RemainTimeText = remain.Label;
        PackageItem.Active = false;
        this.With(
            remain.Hug(),
            // In a wide window the region's picture stands beside what the box holds.
            Sections(
                Theme.Card(RegionImg),
                Theme.Card(Theme.Section("str_package_newregion_company"), Row(CompanyArticle).Gap(Space.Medium)),
                Theme.Card(Theme.Section("str_package_newregion_reward"), Row(RewardCurrencyArticle).Gap(Space.Small))
            )
        );
        // The base added the buy-all cell before the chip and the cards, so it is moved below
        // them.
        PurchaseAllPackage?.MoveToLast();
    }

    public List<ItemArticle> CompanyArticle { get; }
    public List<ItemArticle> RewardCurrencyArticle { get; }
    public Label RemainTimeText { get; }

    /// <summary>The region that the package welcomes the player to, as the world map pictures it.</summary>
    public Picture RegionImg { get; } = Theme.Banner(height: IconSize.Hero);

    /// <summary>
    /// No cell enters ItemPackageGroups, so SetClickCbs reaches just the buy-all cell. HideCb is
    /// cleared here, so SetHideCbs has to follow Set.
    /// </summary>
    public override void Set(int packageIdx)
    {
        (HideCb, PackageIdx) = (null, packageIdx);
        ItemPackageGroups.Clear();
        PackageItem.Active = false;
        FirstView(PackageIdx);
        CompanyArticle.ForEach(cell => cell.Active = false);
        RewardCurrencyArticle.ForEach(cell => cell.Active = false);

        var row = Tables.Get<ShopPackage>().Require(packageIdx);
        // A row with Region 0 or less shows the player's active region; if the table has no such
        // region, the picture is set to null.
        var region = Tables
            .Get<RegionInfo>()
            .GetData(row.Region >= 1 ? row.Region : Game.UserData.CurMode.ActiveRegion);
        RegionImg.Sprite = region?.stage_img;
        // Keeps positions, not values, because the reward arrays are read in parallel; a negative
        // type marks an empty place.
        var rewards = Enumerable.Range(0, row.reward_type.Length).Where(i => row.reward_type[i] >= 0).ToList();
        // Zip stops at the shorter side: two tenants fill two of the three cells and leave the
        // third hidden, while a fourth tenant would not be shown.
        foreach (var (cell, i) in CompanyArticle.Zip(rewards.Where(i => row.reward_type[i] == CompanyReward)))
            cell.Set(CompanyReward, row.reward_idx[i], 0, 1);
        foreach (var (cell, i) in RewardCurrencyArticle.Zip(rewards.Where(i => row.reward_type[i] != CompanyReward)))
            cell.Set(row.reward_type[i], row.reward_idx[i], row.reward_region[i], row.reward_value[i]);

        if (PurchaseAllPackage is { } buy)
        {
            buy.Set(PackageIdx);
            buy.Active = true;
        }

        disposables.Clear();
        if (row.limit_time >= 1 && ShopSystem.GetHeld(packageIdx) is { } held)
            disposables.Add(
                held.RemainTimeProperty.Subscribe(left =>
                {
                    // HideCb is read on each tick, so a callback given after Set is the one
                    // invoked once the time reaches 0.
                    RemainTimeText.Text = ProjectUtility.GetTimeStringFormattingTwoDigit(Math.Max(0, left));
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
}
