using Purrloft.Shop.Screens.Cells;

namespace Purrloft.Shop.Screens.Views;

/// <summary>A special product on a plain banner.</summary>
public sealed class PackageComponentSpecial()
    : PackageComponent(() => new ItemShopSpecialBanner("Shop_Banner_Special", Tone.Gold));
