using Purrloft.Shop.Screens.Cells;

namespace Purrloft.Shop.Screens.Views;

/// <summary>The offline-time product: the longest paid absence now, and after the purchase.</summary>
public sealed class PackageComponentOfflineTime() : PackageComponent(() => new ItemOfflineTimeBanner());
