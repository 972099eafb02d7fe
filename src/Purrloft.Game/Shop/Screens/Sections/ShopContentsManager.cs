namespace Purrloft.Shop.Screens.Sections;

/// <summary>Manager card boxes, shown once managers are open: one for adverts and two for keys.</summary>
public sealed class ShopContentsManager : IShopContents
{
    public ShopContentsManager()
        : base("str_shop_section_manager", Tone.Plum, 9001, 9002, 9003) =>
        Heading.AddChild(infoBtn.OnClick(() => Game.UISystem.OpenUI<Managers.Screens.PageManagerInfo>()));

    public GameButton infoBtn { get; } = Theme.InfoButton();

    public override void Init(int region)
    {
        base.Init(region);
        Active = Game.ContentsOpenSystem.isContentsOpen(Config.ContentsOpenType.manager) && items.Count > 0;
    }
}
