namespace Purrloft.Seasons.Screens;

/// <summary>The shared look of the two bonus pop-ups: a picture, what the bonus does, its time left and a way on.</summary>
internal static class CoinDiscount
{
    public static PopupFrame Layout(string title, string picture, string desc, Chip remain, Widget shortcut) =>
        Theme.Popup(
            title,
            Theme.Rays(Theme.Icon(picture, IconSize.Huge)),
            Theme.Body(desc).Wrapping(),
            remain.Hug(),
            shortcut
        );
}
