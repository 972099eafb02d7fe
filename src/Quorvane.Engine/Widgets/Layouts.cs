namespace Quorvane.Engine.Widgets;

/// <summary>The containers that screens are composed of; meant to be imported statically.</summary>
public static class Layouts
{
    public const float DefaultGap = 18;

    /// <summary>Side by side, centred as a group unless a child grows.</summary>
    public static LineBox Row(params IEnumerable<Widget> children) =>
        new LineBox(vertical: false) { Name = nameof(Row), Gap = DefaultGap }.With(children);

    /// <summary>Top to bottom, each child as wide as the column.</summary>
    public static LineBox Column(params IEnumerable<Widget> children) =>
        new LineBox(vertical: true) { Name = nameof(Column), Gap = DefaultGap }.With(children);

    public static GridBox Grid(int columns, params IEnumerable<Widget> children) =>
        new GridBox(columns) { Name = nameof(Grid), Gap = DefaultGap }.With(children);

    /// <summary>On top of each other, the last in front.</summary>
    public static Widget Stack(params IEnumerable<Widget> children) =>
        new Widget { Name = nameof(Stack) }.With(children);

    /// <summary>Empty room that pushes its neighbours apart.</summary>
    public static Widget Spacer(float grow = 1) => new() { Name = nameof(Spacer), Grow = grow };
}
