namespace Purrloft.Interface;

/// <summary>A picture and a line of text beside it.</summary>
public class IconText : LineBox
{
    public IconText(Picture icon, Label label)
        : base(vertical: false)
    {
        (Icon, Label, Gap) = (icon, label, 8);
        this.With(icon, label);
        Sprite = icon.Sprite;
    }

    public Picture Icon { get; }
    public Label Label { get; }

    /// <summary>None leaves only the text.</summary>
    public string? Sprite
    {
        get => Icon.Sprite;
        set => (Icon.Sprite, Icon.Active) = (value, value is not null);
    }

    public string Text
    {
        get => Label.Text;
        set => Label.Text = value;
    }
}
