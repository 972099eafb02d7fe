/*
 * Keeps a strip of offer icons in step with the packages a shop holds. Refresh and RefreshSeasonal
 * each list the icons already in PackageRoot, walk the sorted offers once, and reuse, drop, hide
 * or create icons, so icons live on between passes. Sort order matters, because for most groups
 * the first offer past the filters decides what the group shows. Later offers search the local
 * icon list, so it has to follow PackageRoot during a pass.
 */
using Purrloft.Hud.Screens;

namespace Purrloft.Shop.Screens;

/// <summary>A HUD's strip of offers: one icon for each group on offer, and one for each ungrouped offer.</summary>
public sealed class HudPackageComponent : LineBox
{
    /// <summary>
    /// Both passes seed their set of shown groups with this value, so an ungrouped offer never
    /// claims a group and is handled by its own index.
    /// </summary>
    private const int NoGroup = -1;

    public HudPackageComponent()
        : base(vertical: true) => this.With(PackageRoot).Padded(new Insets(0, Space.Medium, 0, 0)).Hug();

    /// <summary>The icons, one below the other, each one's sale tag clear of the countdown of the one above.</summary>
    public ButtonColumns PackageRoot { get; } = new() { Gap = Space.Large };

    /// <summary>Grouped by group, then the first to run out first; offers without an end lead their group.</summary>
    public static List<PackageData> SortPackageList(List<PackageData> packages)
    {
        // A package without a row sorts first, as int.MinValue, and both passes then skip it.
        var rows = Tables.Get<ShopPackage>();
        return
        [
            .. packages
                .OrderBy(held => rows.GetData(held.PackageIdx)?.package_group ?? int.MinValue)
                .ThenBy(held => held.RemainTimeProperty.Value),
        ];
    }

    /// <summary>Whether a row of this kind may show in the mode now running.</summary>
    public static bool CheckGameShowType(int type) =>
        (ShopSystem.PackageShowGameType)type switch
        {
            ShopSystem.PackageShowGameType.Main => Game.CurGameType != GameType.Seasonal,
            ShopSystem.PackageShowGameType.Seasonal => Game.CurGameType != GameType.Main,
            ShopSystem.PackageShowGameType.Factory => Game.InGameSystem.CurOutGame?.Type == GameType.Factory,
            _ => true,
        };

    /// <summary>Rebuilds the strip from the main shop's offers.</summary>
    public void Refresh()
    {
        var icons = Items().ToList();
        HashSet<int> shown = [NoGroup];
        var shop = Game.UserData.ShopData;
        var region = Game.UserData.CurMode.ActiveRegion;
        var now = TimeSystem.GetCurTime();
        foreach (var held in SortPackageList([.. shop.Packages]))
        {
            if (Tables.Get<ShopPackage>().GetData(held.PackageIdx) is not { } row)
                continue;
            // Region -1 fits every region, but && binds before ||, so such a row must still pass
            // the mode check.
            if (row.Region != -1 && row.Region != region || !CheckGameShowType(row.show_game_type))
                continue;
            if (shop.ExpirePackage.Contains(row.idx))
            {
                // Destroyed while the list still leads to it, then dropped from the list;
                // otherwise a later offer of the same group could find the destroyed icon and set
                // it.
                icons.Find(icon => icon.PackageIdx == row.idx)?.Destroy();
                icons.RemoveAll(icon => icon.PackageIdx == row.idx);
                continue;
            }
            if (held.EndTime <= now)
                continue;
            // Add succeeds only for a group's first offer to get this far, so the filters must
            // come first, or a skipped offer would use up its group's turn. Two live offers of a
            // group 5 give true, then false, and the second changes nothing.
            if (shown.Add(row.package_group))
                ShowGroup(icons, row, held, region);
            else if (row.package_group == NoGroup && IsForHud(row))
                ShowAlone(icons, row);
        }
    }

    /// <summary>Rebuilds the seasonal HUD's strip from the season's offers; an offer without an end shows too.</summary>
    public void RefreshSeasonal()
    {
        if (ShopSystem.SeasonalShop is not { } season)
            return;
        var icons = Items().ToList();
        HashSet<int> shown = [NoGroup];
        var rows = Tables.Get<ShopPackage>();
        var now = TimeSystem.GetCurTime();
        foreach (var held in SortPackageList([.. season.Packages]))
        {
            if (rows.GetData(held.PackageIdx) is not { } row || !CheckGameShowType(row.show_game_type))
                continue;
            if (season.ExpirePackage.Contains(row.idx))
            {
                // Hidden but kept in the list, so a later offer of its group can still find it.
                icons.Find(icon => icon.PackageIdx == row.idx)?.Active = false;
                continue;
            }
            // The default end time is earlier than now, so without the first test an endless offer
            // would count as over, as it does in Refresh.
            if (held.EndTime != default && held.EndTime <= now)
                continue;
            var group = row.package_group;
            // Each further offer of these groups finds the group's icon again and points it at itself.
            var repeats =
                group is (int)ShopSystem.PackageGroup.SeasonalAllinOne or (int)ShopSystem.PackageGroup.SeasonalSpecial;
            if (!shown.Contains(group))
            {
                // A repeating group stays out of the set, so its icon ends on the last live offer
                // in sort order; other groups stay with their first.
                if (!repeats)
                    shown.Add(group);
                if (
                    icons.Find(icon =>
                        rows.GetData(icon.PackageIdx) is { package_group: var other } && other == group
                    ) is
                    { } icon
                )
                {
                    if (group != (int)ShopSystem.PackageGroup.Starter)
                        icon.Set(held.PackageIdx);
                }
                else if (IsForHud(row))
                    Create(icons, held.PackageIdx);
            }
            else if (group == NoGroup && IsForHud(row))
                ShowAlone(icons, row);
        }
    }

    /// <summary>
    /// The Starter, Move, DevPack and SeasonalAllinOne cases of ShowGroup create icons without
    /// asking this.
    /// </summary>
    private static bool IsForHud(ShopPackageData row) =>
        row.show_type is (int)ShopSystem.PackageShowType.ShopAndHud or (int)ShopSystem.PackageShowType.Hud;

    private IEnumerable<HudPackageItem> Items() => PackageRoot.Children.OfType<HudPackageItem>();

    private void ShowGroup(List<HudPackageItem> icons, ShopPackageData row, PackageData held, int region)
    {
        var rows = Tables.Get<ShopPackage>();
        var group = row.package_group;
        if (
            icons.Find(icon => rows.GetData(icon.PackageIdx) is { package_group: var other } && other == group) is
            { } icon
        )
        {
            // The Starter icon's index is computed below from NoAds, so pointing it at the held
            // package would undo that choice.
            if (group != (int)ShopSystem.PackageGroup.Starter)
                icon.Set(held.PackageIdx);
            return;
        }
        switch ((ShopSystem.PackageGroup)group)
        {
            case ShopSystem.PackageGroup.Starter when region == 1:
                Create(icons, ShopSystem.StartPackageIdx + (Game.ShopSystem.NoAds ? 2 : 1));
                break;
            case ShopSystem.PackageGroup.Move or ShopSystem.PackageGroup.Move2 or ShopSystem.PackageGroup.Move3:
                // The distance from Move picks the region: Move itself gives 0 + 1 = 1. This
                // relies on Move2 and Move3 following it in value without a gap.
                if (group - (int)ShopSystem.PackageGroup.Move + 1 == region)
                    Create(icons, held.PackageIdx);
                break;
            case ShopSystem.PackageGroup.DevPack1
            or ShopSystem.PackageGroup.DevPack2
            or ShopSystem.PackageGroup.DevPack3:
                if (group - (int)ShopSystem.PackageGroup.DevPack1 + 1 == region)
                    CreateAndPresent(icons, held.PackageIdx);
                break;
            case ShopSystem.PackageGroup.SeasonalAllinOne:
                CreateAndPresent(icons, held.PackageIdx);
                break;
            default:
                if (IsForHud(row))
                    Create(icons, held.PackageIdx);
                break;
        }
    }

    private void ShowAlone(List<HudPackageItem> icons, ShopPackageData row)
    {
        // Matched by index, since ungrouped offers share one group value and would otherwise
        // compete for a single icon.
        if (icons.Find(icon => icon.PackageIdx == row.idx) is { } icon)
            icon.Set(row.idx);
        else
            Create(icons, row.idx);
    }

    private void Create(List<HudPackageItem> icons, int idx)
    {
        var icon = PackageRoot.AddChild(new HudPackageItem());
        icon.Set(idx);
        // The list was taken before this icon existed; without this, a later offer in the same
        // pass could not find it and might create a second.
        icons.Add(icon);
    }

    /// <summary>A development package presents itself once, as soon as nothing else is on screen.</summary>
    private void CreateAndPresent(List<HudPackageItem> icons, int idx)
    {
        Create(icons, idx);
        // The record is only read here; a value above zero for this index leaves the icon without
        // a popup.
        if (Game.UserData.GetRecordValue(Config.RecordKeys.PackagePopupFirstView, idx) > 0)
            return;
        void Present() =>
            ProjectUtility.ShowPagePackage(ShopSystem.InAppPurchaseLocation.popup, idx, null, ignoreGroup: false);
        if (Game.UISystem.GetOpenPopupFirstUI() is { } open)
            open.OnUIHideAfter += Present;
        else
            Present();
    }
}
