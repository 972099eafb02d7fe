using Purrloft.Shop.Screens.Cells;

namespace Purrloft.Shop.Screens.Views;

/// <summary>The view of the manager packs: each pack with its manager's cards and what the manager then does.</summary>
public sealed class PackageComponentManager : PackageComponent
{
    public PackageComponentManager()
        : base(() => new ItemPackageGroupManager()) { }
}
