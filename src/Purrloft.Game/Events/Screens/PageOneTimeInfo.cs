/*
 * Explains the running one-time event in three steps, each a card with a picture beside wrapped
 * text. Layout places the title and pictures once, and OnShowBefore fills in the title and the
 * first two pictures from the current event's row before each show.
 */
using Purrloft.Events.Art;

namespace Purrloft.Events.Screens;

/// <summary>How an event works: earn its currency, build the tower, take each floor's rewards.</summary>
[UIPath("UI/Page/PageOneTimeInfo")]
public sealed class PageOneTimeInfo : UIBase
{
    private readonly Picture Goods = Theme.Icon(side: IconSize.Large);
    private readonly Picture Tower = Theme.Icon(side: IconSize.Large);

    public Label titleText { get; } = Theme.Title();

    protected override Widget Layout() =>
        Theme.Popup(
            titleText,
            Step(Goods, "str_onetime_info_desc_1"),
            Step(Tower, "str_onetime_info_desc_2"),
            Step(Theme.Icon("Icon_Gift", IconSize.Large), "str_onetime_info_desc_3")
        );

    private static Card Step(Picture picture, string key) =>
        Theme.Card(Row(picture, Theme.Body(key).Wrapping().Left().Grow()).Gap(Space.Medium));

    protected override void OnShowBefore()
    {
        base.OnShowBefore();
        // With no current event the title and both pictures keep what they had.
        if (Game.OneTimeEventSystem.CurRow is not { } row)
            return;
        titleText.Format("str_onetime_info_title", new TextKey(row.main_title));
        Goods.Sprite = Game.OneTimeEventSystem.GetOnetimeCurrencyIcon();
        // Looks count from 1, so a theme_index of 0 takes look 1.
        Tower.Sprite = OneTimeArt.HudIcon(Math.Clamp(row.theme_index, 1, OneTimeArt.Looks.Length));
    }
}
