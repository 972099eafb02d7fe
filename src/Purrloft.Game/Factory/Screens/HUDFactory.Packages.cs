using Purrloft.Shop.Screens;

namespace Purrloft.Factory.Screens;

// The strip of package offers, as on the office's display.
public sealed partial class HUDFactory
{
    public HudPackageComponent PackageComp { get; } = new();

    /// <summary>Brings the strip up to date after the offers have changed.</summary>
    public void UpdatePackage() => PackageComp.Refresh();
}
