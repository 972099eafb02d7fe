/*
 * Builds a fixed pop-up of three cards, each an icon beside a text, for batteries, stopwatches and
 * advert items; it keeps no state and reads no item table, so what it tells changes only with
 * Layout or with the texts behind its keys.
 */
namespace Purrloft.Factory.Screens;

/// <summary>Tells what batteries and stopwatches do.</summary>
[UIPath("UI/Popup/PageFactoryItemUseInfo")]
public sealed class PageFactoryItemUseInfo : UIBase
{
    protected override Widget Layout() =>
        Theme.Popup(
            "str_factory_item_info_title",
            Theme.Card(
                Row(
                        Theme.Icon("Factory_Item_1", IconSize.Large),
                        Theme.Body("str_factory_item_info_battery").Left().Grow()
                    )
                    .Gap(Space.Large)
            ),
            Theme.Card(
                Row(
                        Theme.Icon("Factory_Item_3", IconSize.Large),
                        Theme.Body("str_factory_item_info_stopwatch").Left().Grow()
                    )
                    .Gap(Space.Large)
            ),
            Theme.Card(
                Row(Theme.Icon("Factory_Item_5", IconSize.Large), Theme.Body("str_factory_item_info_ads").Left().Grow())
                    .Gap(Space.Large)
            )
        );
}
