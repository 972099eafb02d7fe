/*
 * Shows one shop package as an icon that keeps itself in step with the offers the player holds.
 * Set picks the package, turns the icon off if it is not offered, then shows either a fixed
 * caption or the countdown of its group, and last the sale chip. The countdown is a subscription
 * kept in disposables; when it passes below zero it decides whether the icon stays and draws the
 * sale again. The seasonal mode and the main game keep separate package lists, so the lookups
 * choose their list by the current mode at each call.
 */
namespace Purrloft.Shop.Screens;

/// <summary>One offer on a HUD: its picture with a countdown or a caption, which opens its package page.</summary>
public sealed class HudPackageItem : IconButton
{
    private readonly CompositeDisposable disposables = [];

    public HudPackageItem(bool isHUD = true)
        : base(null, null)
    {
        this.isHUD = isHUD;
        Countdown();
        // TimeRoot and TimeText are the same label, so turning TimeRoot off hides the caption and
        // the countdown alike.
        TimeRoot = Caption;
        SaleRoot = Theme.Chip(null, Tone.Coral);
        SaleText = SaleRoot.Label;
        this.With(SaleRoot.OnCorner(Anchor.TopRight, -Space.Small).Hidden());
        this.OnClick(OnClickBtn);
    }

    public Widget Btn => this;
    public Label TimeRoot { get; }
    public Label TimeText => Caption;
    public Chip SaleRoot { get; }
    public Label SaleText { get; }

    /// <summary>Off for an icon outside a HUD, which opens its package alone from the pop-up place.</summary>
    public bool isHUD { get; }

    public int PackageIdx { get; private set; }

    private static bool IsSeasonal => Game.CurGameType == GameType.Seasonal;

    public void Set(int idx)
    {
        PackageIdx = idx;
        if (!IsOfferedHere(idx))
        {
            Active = false;
            return;
        }
        var row = Tables.Get<ShopPackage>().Require(idx);
        Icon.Sprite = row.hud_icon;
        Active = true;
        // Starts hidden, so a package with neither a caption nor a running countdown shows no time
        // at all.
        TimeRoot.Active = false;
        if (row.hud_display_name.Length > 0)
        {
            TimeRoot.Active = true;
            TimeText.Key = row.hud_display_name;
        }
        else
            FollowCountdown(row);
        UpdateSaleText();
    }

    /// <summary>The highest sale of the group, shown only in the seasonal mode.</summary>
    public void UpdateSaleText()
    {
        SaleRoot.Active = false;
        if (!IsSeasonal || Tables.Get<ShopPackage>().GetData(PackageIdx) is not { } own)
            return;
        var group = own.package_group;
        // Group -1 means the package stands alone and counts only its own sale. With offered sales
        // of 20 and 50 and an expired one of 80, the chip reads 50%. DefaultIfEmpty keeps Max from
        // throwing when nothing is offered, and the 0 then leaves the chip hidden.
        var sale = Tables
            .Get<ShopPackage>()
            .DataList.Where(row => group == -1 ? row.idx == own.idx : row.package_group == group)
            .Where(row => IsOfferedHere(row.idx))
            .Select(row => row.sale)
            .DefaultIfEmpty(0)
            .Max();
        if (sale <= 0)
            return;
        SaleRoot.Active = true;
        SaleText.Text = $"{sale}%";
    }

    /// <summary>Another package of the group is still offered; only the seasonal strip asks.</summary>
    public bool CheckRemainSameGroupPackage(int group)
    {
        if (!IsSeasonal || ShopSystem.SeasonalShop is not { } season || group == -1)
            return false;
        var others = Tables
            .Get<ShopPackage>()
            .DataList.Where(row => row.package_group == group && row.idx != PackageIdx)
            .Select(row => season.Packages.Find(held => held.PackageIdx == row.idx))
            .OfType<PackageData>()
            .Where(held => !season.ExpirePackage.Contains(held.PackageIdx))
            .ToList();
        if (others.Count == 0)
            return false;
        TimeRoot.Active = others.Exists(ShopSystem.CountsDown);
        return true;
    }

    public void OnClickBtn() =>
        ProjectUtility.ShowPagePackage(
            isHUD ? ShopSystem.InAppPurchaseLocation.hud : ShopSystem.InAppPurchaseLocation.popup,
            PackageIdx,
            () =>
            {
                // Runs as the page's callback: the icon goes for good only if its package has
                // expired by then.
                if (ExpiredHere(PackageIdx))
                    Destroy();
            },
            ignoreGroup: !isHUD
        );

    /// <summary>
    /// Clear drops the subscription but leaves the collection usable, whereas Dispose in OnDestroy
    /// ends it. Turning the icon on again does not restart the countdown; Set has to be called.
    /// </summary>
    protected override void OnDisable()
    {
        base.OnDisable();
        disposables.Clear();
    }

    protected override void OnDestroy()
    {
        disposables.Dispose();
        base.OnDestroy();
    }

    /// <summary>An icon reads the season's lists in the seasonal mode and the main ones elsewhere.</summary>
    private static bool IsOfferedHere(int idx) =>
        IsSeasonal
            ? ShopSystem.SeasonalShop is { } season
                && !season.ExpirePackage.Contains(idx)
                && season.Packages.Exists(held => held.PackageIdx == idx)
            : !Game.UserData.ShopData.ExpirePackage.Contains(idx)
                && Game.UserData.ShopData.Packages.Exists(held => held.PackageIdx == idx);

    /// <summary>
    /// With no season loaded in the seasonal mode this answers false, so the icon is not destroyed.
    /// </summary>
    private static bool ExpiredHere(int idx) =>
        IsSeasonal
            ? ShopSystem.SeasonalShop?.ExpirePackage.Contains(idx) ?? false
            : Game.UserData.ShopData.ExpirePackage.Contains(idx);

    /// <summary>
    /// Null when the package is not held or there is no season. It ignores expiry, so callers
    /// filter with IsOfferedHere first.
    /// </summary>
    private static PackageData? HeldHere(int idx) =>
        (IsSeasonal ? ShopSystem.SeasonalShop?.Packages : Game.UserData.ShopData.Packages)?.Find(held =>
            held.PackageIdx == idx
        );

    /// <summary>The countdown of whichever offer of the group runs out first.</summary>
    private void FollowCountdown(ShopPackageData row)
    {
        var group = row.package_group;
        var candidates =
            group == -1 ? [row] : Tables.Get<ShopPackage>().DataList.Where(other => other.package_group == group);
        // The IsOfferedHere filter has already found the package in the same list, which is what
        // allows the null-forgiving mark. MinBy gives null when no offer counts down.
        var first = candidates
            .Where(other => IsOfferedHere(other.idx))
            .Select(other => HeldHere(other.idx)!)
            .Where(ShopSystem.CountsDown)
            .MinBy(held => held.EndTime);
        // Drops the earlier subscription, or two countdowns would write to one label after a
        // second Set.
        disposables.Clear();
        if (first is null)
            return;
        TimeRoot.Active = true;
        disposables.Add(
            first.RemainTimeProperty.Subscribe(left =>
            {
                // Zero is still shown as time left; the offer ends at the first value below it.
                // Outside the seasonal mode the check below is false, so the icon turns off.
                TimeText.Text = ProjectUtility.GetTimeStringFormattingTwoDigit(Math.Max(0, left));
                if (left >= 0)
                    return;
                Active = CheckRemainSameGroupPackage(group);
                UpdateSaleText();
            })
        );
    }
}
