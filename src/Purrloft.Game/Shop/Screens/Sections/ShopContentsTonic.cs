namespace Purrloft.Shop.Screens.Sections;

/// <summary>Tonics for the plants, shown once plants are open.</summary>
// TODO(plants): the tonic goods 6001 (free) and 6002 to 6004, each a cell of this section
public sealed class ShopContentsTonic() : IShopContents("str_shop_section_tonic", Tone.Green)
{
    public override void Init(int region)
    {
        base.Init(region);
        Active = Game.ContentsOpenSystem.isContentsOpen(Config.ContentsOpenType.plant) && items.Count > 0;
    }
}
