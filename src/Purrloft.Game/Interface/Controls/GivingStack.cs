namespace Purrloft.Interface;

/// <summary>
/// A stack that asks for a set height and gives way, down to what its content needs, where the screen has less
/// room: a scene's backdrop that a note shown below it must not push off the screen.
/// </summary>
public sealed class GivingStack : Widget
{
    public GivingStack(float height, IEnumerable<Widget> children)
    {
        (Name, Wanted) = (nameof(GivingStack), height);
        this.With(children);
    }

    /// <summary>Canvas units that it asks for where there is room.</summary>
    public float Wanted { get; }

    protected override Extent MeasureContentHeight(float width)
    {
        var least = Math.Min(base.MeasureContentHeight(width).Natural, Wanted);
        return new Extent(least, Wanted);
    }
}
