namespace Purrloft.Events.Screens;

/// <summary>One line of an odds list: a prize and its chance.</summary>
public sealed class ItemRatioInfo : Widget
{
    public ItemRatioInfo() =>
        this.With(
            Theme.Card(Row(Icon, NameText.Left().Grow(), Ratio, Ratio2.Hidden(), Ratio3.Hidden()).Gap(Space.Medium))
        );

    public Picture Icon { get; } = Theme.Icon(side: IconSize.Medium);

    public Label NameText { get; } = Theme.Body();

    public Label Ratio { get; } = Theme.Value();

    public Label Ratio2 { get; } = Theme.Value();

    public Label Ratio3 { get; } = Theme.Value();

    /// <summary>At most four decimals, none trailing, and a percent sign.</summary>
    public static string Percent(float ratio) => string.Format(NumberForms.Current, "{0:0.####}%", ratio);

    /// <param name="nameKey">The text key of the prize's name, which follows the language.</param>
    public void Set(string? img, string nameKey, float ratio)
    {
        Icon.Sprite = img;
        (NameText.Key, Ratio.Text) = (nameKey, Percent(ratio));
    }

    public void SetTarotRatio(float ratio1, float ratio2, float ratio3)
    {
        Ratio.Text = Percent(ratio1);
        (Ratio2.Active, Ratio3.Active) = (true, true);
        (Ratio2.Text, Ratio3.Text) = (Percent(ratio2), Percent(ratio3));
    }
}
