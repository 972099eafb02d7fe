namespace Purrloft.Interface;

/// <summary>
/// Holds what only a wide window has room for, such as a picture beside a page's controls: it shows while the window
/// is wide, follows the window as it turns, and takes no room on a phone.
/// </summary>
public sealed class WideOnly : Widget
{
    private readonly Widget content;

    public WideOnly(Widget content)
    {
        this.content = content;
        this.With(content);
        Fit();
    }

    protected override void LateUpdate() => Fit();

    private void Fit() => content.Active = PageFrame.IsWideWindow;
}
