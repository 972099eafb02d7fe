using Purrloft.Shop.Art;

namespace Purrloft.Shop.Screens;

/// <summary>The boosts: where the shop's hours of rent and experience are to be found.</summary>
[UIPath("UI/Popup/PopupBoost")]
public sealed class PopupBoost : UIBase
{
    private const string Hours = "DynamicShop_Money_2";

    /// <summary>Hours of rent, in the coins of the region that the player stands in.</summary>
    private readonly Picture picture = Theme.Icon(Hours, IconSize.Feature);

    protected override Widget Layout() =>
        Theme.Popup(
            "str_boost_title",
            Row(Theme.Glow(picture), Theme.Body("str_boost_desc").Left().Grow()).Gap(Space.Medium)
        );

    protected override void OnShowBefore()
    {
        base.OnShowBefore();
        picture.Sprite = ShopArt.OfRegion(Hours, Game.UserData.CurMode.ActiveRegion);
    }
}
