namespace Purrloft.Shop.Screens;

/// <summary>The boosts: where the shop's hours of rent and experience are to be found.</summary>
[UIPath("UI/Popup/PopupBoost")]
public sealed class PopupBoost : UIBase
{
    protected override Widget Layout() =>
        Theme.Popup(
            "str_boost_title",
            Row(
                    Theme.Glow(Theme.Icon("DynamicShop_Money_2", IconSize.Feature)),
                    Theme.Body("str_boost_desc").Left().Grow()
                )
                .Gap(Space.Medium)
        );
}
