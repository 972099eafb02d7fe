namespace Purrloft.Shop.Screens.Sections;

/// <summary>Manager card boxes, shown once managers are open.</summary>
// TODO(managers): the box goods 9001 to 9003 as cells, and infoBtn opens PageManagerInfo
public sealed class ShopContentsManager() : IShopContents("str_shop_section_manager", Tone.Plum)
{
    public override void Init(int region)
    {
        base.Init(region);
        Active = Game.ContentsOpenSystem.isContentsOpen(Config.ContentsOpenType.manager) && items.Count > 0;
    }
}
