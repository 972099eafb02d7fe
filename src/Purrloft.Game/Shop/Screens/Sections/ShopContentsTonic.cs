using Purrloft.Shop.Screens.Cells;

namespace Purrloft.Shop.Screens.Sections;

/// <summary>Tonics for the plants, shown once plants are open: one free now and then, the others for gems.</summary>
public sealed class ShopContentsTonic()
    : IShopContents(
        "str_shop_section_tonic",
        Tone.Green,
        idx => new ItemShopLimitProduct(idx),
        [FreeTonic, 6002, 6003, 6004]
    )
{
    public const int FreeTonic = 6001;

    public override void Init(int region)
    {
        base.Init(region);
        Active = Game.ContentsOpenSystem.isContentsOpen(Config.ContentsOpenType.plant) && items.Count > 0;
    }
}
