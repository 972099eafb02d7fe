namespace Purrloft.Office.Screens;

/// <summary>One figure of an item, and how its next level changes it.</summary>
public sealed class ItemStat : LineBox
{
    private readonly Picture icon = Theme.Icon(side: IconSize.Tiny);

    public ItemStat()
        : base(vertical: false) => this.With(icon, Current, Change).Gap(Space.Tiny);

    /// <summary>The figure now; hidden while there is none.</summary>
    public Label Current { get; } = Theme.Value();

    /// <summary>What the next level adds to it; hidden while it adds nothing.</summary>
    public Label Change { get; } = Theme.Value();

    /// <summary>An empty text is left out.</summary>
    public void Show(string? sprite, string now, string next, bool isCost = false)
    {
        (Active, icon.Sprite) = (true, sprite);
        (Current.Text, Current.Active) = (now, now.Length > 0);
        (Change.Text, Change.Active) = (next, next.Length > 0);
        Change.Color = Config.GetTextColor(isCost ? "Default_Red" : "Default_Green");
    }
}
