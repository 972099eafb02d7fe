namespace Purrloft.Badges;

/// <summary>Puts a red dot on a widget for good. A cell that is reused holds a register as a field instead.</summary>
public static class BadgeExtensions
{
    /// <summary>Adds a dot that is lit while any of the categories is.</summary>
    public static T Badged<T>(this T widget, params ReadOnlySpan<NotificationCategory> categories)
        where T : Widget
    {
        var dot = new GameNotificationMultiRegister();
        foreach (var category in categories)
            dot.Add(category);
        return widget.With(dot);
    }

    /// <summary>Adds a dot that shows the category's count.</summary>
    public static T BadgedWithCount<T>(this T widget, NotificationCategory category)
        where T : Widget
    {
        var dot = new GameNotificationRegister(showsCount: true);
        dot.Init(category);
        return widget.With(dot);
    }
}
