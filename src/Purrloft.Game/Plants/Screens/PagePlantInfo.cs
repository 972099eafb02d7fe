namespace Purrloft.Plants.Screens;

/// <summary>The guide to plants: how they are won, fed and grown, and what they give.</summary>
[UIPath("UI/Popup/PagePlantInfo")]
public sealed class PagePlantInfo : UIBase
{
    protected override Widget Layout() =>
        Theme.Popup(
            "str_plant_info_title",
            Step("Icon_Gift", "str_plant_info_get"),
            Step("Icon_Tonic_2", "str_plant_info_feed"),
            Step("Icon_Plant_5", "str_plant_info_grow"),
            Step("Icon_Plant_6", "str_plant_info_self"),
            Step("Dynamic_Icon_Goods_Gem", "str_plant_info_reward")
        );

    private static Card Step(string icon, string key) =>
        Theme.Card(Row(Theme.Icon(icon, IconSize.Medium), Theme.Body(key).Left().Grow()).Gap(Space.Medium));
}
