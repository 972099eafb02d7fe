using Purrloft.Shop.Screens;

namespace Purrloft.Seasons.Screens;

// The strip of the season's package offers, beside the left column.
public sealed partial class HUDSeasonal
{
    public HudPackageComponent PackageComp { get; } = new();

    /// <summary>Brings the strip up to date after the season's offers have changed.</summary>
    public void UpdatePackage() => PackageComp.RefreshSeasonal();
}
