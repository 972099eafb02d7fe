using Purrloft.Shop.Screens;

namespace Purrloft.Hud.Screens;

// The strip of package offers.
public sealed partial class HUDTotal
{
    public HudPackageComponent PackageComp { get; } = new();

    /// <summary>Brings the strip up to date after the offers have changed.</summary>
    public void UpdatePackage() => PackageComp.Refresh();
}
