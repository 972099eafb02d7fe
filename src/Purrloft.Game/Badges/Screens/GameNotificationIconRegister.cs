namespace Purrloft.Badges;

/// <summary>A dot that also shows the item or shop goods that its entry's rule has picked.</summary>
public sealed class GameNotificationIconRegister : GameNotificationRegister
{
    private readonly Picture reddotIcon = Theme.Icon(side: IconSize.Tiny);

    /// <param name="icon">What the dot pictures until its entry names something else.</param>
    public GameNotificationIconRegister(string? icon = null)
    {
        reddotIcon.Sprite = icon;
        redDot.Sized(IconSize.Tiny + Space.Large).With(reddotIcon.At(Anchor.Center));
    }

    /// <summary>The sprite that the dot pictures; it stays as it was while the entry names none.</summary>
    public string? Icon => reddotIcon.Sprite;

    protected override void Show(NotificationData entry, bool lit)
    {
        base.Show(entry, lit);
        if (IconOf(entry.iconIdx) is { } icon)
            reddotIcon.Sprite = icon;
    }

    private static string? IconOf(int idx) =>
        ProjectUtility.GetItemImg(idx) ?? Tables.Get<ShopGoods>().GetData(idx)?.img;
}
