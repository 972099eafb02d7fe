/*
 * Shows one text, set by its key, in a hugging panel; ToastBase times its stay and places it.
 */
namespace Purrloft.Interface;

/// <summary>A short notice of text alone.</summary>
[UIPath("UI/Popup/PopupToastSmall")]
public sealed class PopupToastSmall : ToastBase
{
    private readonly Label desc = Theme.Body();

    protected override Widget Layout() => Theme.Overlay(Theme.Panel(desc).Hug());

    public void SetText(string descKey) => desc.Key = descKey;
}
