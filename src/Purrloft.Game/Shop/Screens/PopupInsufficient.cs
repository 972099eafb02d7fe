using Purrloft.Shop.Screens.Sections;

namespace Purrloft.Shop.Screens;

/// <summary>Short of gems: how many the price asks, two packs to buy on the spot, and the way to the shop's gems.</summary>
[UIPath("UI/Popup/PopupInsufficient")]
public sealed class PopupInsufficient : UIBase
{
    private const string GemIcon = "Dynamic_Icon_Goods_Gem";

    /// <summary>The purchase location of what is bought here.</summary>
    public ShopSystem.InAppPurchaseLocation location { get; private set; } = ShopSystem.InAppPurchaseLocation.popup;

    public Label NeedText { get; } = Theme.Heading();

    /// <summary>The packs offered on the spot: the gem rows the shop sells for real money.</summary>
    public ShopContentsGem Recommend { get; } = new(7002, 7003);

    public LipButton ShopBtn { get; } = Theme.Button("str_insufficient_gem_shop", Tone.Sky, "Icon_Shop");

    public void Init(int need, ShopSystem.InAppPurchaseLocation location)
    {
        this.location = location;
        NeedText.Format("str_insufficient_gem_need", ProjectUtility.GetThousandCommaText(need));
        Recommend.Init(0);
        Recommend.SetPurchaseCb(OnRecommendBought);
    }

    /// <summary>Into the shop's gems: the page opened there, or turned there when it is already up.</summary>
    public void OnClickShop()
    {
        if (Game.UISystem.GetUI<PageShop>() is { Active: true } shop)
            shop.OnClickCash();
        else
            ShopPages.OpenShop(null, PageShop.ShopContentsType.Gem);
        Hide();
    }

    protected override Widget Layout() =>
        Theme.Popup(
            "str_insufficient_gem_title",
            Theme.Card(Row(Theme.Icon(GemIcon, IconSize.Large), NeedText.Left().Grow()).Gap(Space.Medium)),
            Recommend,
            ShopBtn.OnClick(OnClickShop)
        );

    protected override void OnShowBefore()
    {
        base.OnShowBefore();
        Game.ShopSystem.curLocation = location;
    }

    private void OnRecommendBought()
    {
        Game.UISystem.GetUI<PageShop>()?.UpdateGem();
        Hide();
    }
}
