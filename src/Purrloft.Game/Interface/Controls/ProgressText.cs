namespace Purrloft.Interface;

/// <summary>A two-part value such as 3/10, each part in its own colour. An unset colour is the style's.</summary>
public sealed class ProgressText(TextStyle style) : Label(style)
{
    public SKColor? FrontColor { get; set; }
    public SKColor? BackColor { get; set; }

    /// <summary>When set, both parts take it once the value is full.</summary>
    public SKColor? FullColor { get; set; }

    public void SetValue(string front, string back, bool full = false, string separator = "/")
    {
        var both = full ? FullColor : null;
        Text =
            Theme.Colored(front, both ?? FrontColor ?? Color)
            + Theme.Colored(separator + back, both ?? BackColor ?? Color);
    }

    public void SetSimpleText(string text, SKColor color) => Text = Theme.Colored(text, color);
}
