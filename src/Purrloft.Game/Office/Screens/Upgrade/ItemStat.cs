namespace Purrloft.Office.Screens;

/// <summary>One figure of an item, and how its next level changes it.</summary>
internal sealed class ItemStat : LineBox
{
    private readonly Picture icon = Theme.Icon(side: IconSize.Tiny);
    private readonly Label current = Theme.Value();
    private readonly Label change = Theme.Value();

    public ItemStat()
        : base(vertical: false) => this.With(icon, current, change).Gap(Space.Tiny);

    /// <summary>An empty text is left out.</summary>
    public void Show(string? sprite, string now, string next, bool isCost = false)
    {
        (Active, icon.Sprite) = (true, sprite);
        (current.Text, current.Active) = (now, now.Length > 0);
        (change.Text, change.Active) = (next, next.Length > 0);
        change.Color = Config.GetTextColor(isCost ? "Default_Red" : "Default_Green");
    }
}
