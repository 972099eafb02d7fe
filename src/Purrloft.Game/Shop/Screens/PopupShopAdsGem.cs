namespace Purrloft.Shop.Screens;

/// <summary>What a gem product of the currency table gives, shown in one reward article.</summary>
[UIPath("UI/Popup/PopupShopAdsGem")]
public sealed class PopupShopAdsGem : UIBase
{
    public ItemArticle Article { get; } = new(showName: true);

    public int ShopIdx { get; private set; } = -1;

    protected override Widget Layout() =>
        Theme.Popup("str_shop_ads_gem_title", Theme.Card(Article).Centered(), Theme.Note("str_shop_ads_gem_desc"));

    public void Init(int shopIdx)
    {
        if (Tables.Get<ShopCurrency>().GetData(shopIdx) is not { } row)
            return;
        ShopIdx = shopIdx;
        Article.Set(row.type, row.type_idx, 0, row.count, row.icon);
    }
}
