/*
 * Shows the company name from the player's data on a teal tag. The name is copied, not watched, so
 * after a rename UpdateName or RefreshText has to be called.
 */
namespace Purrloft.Office;

/// <summary>The sign with the name of the player's company.</summary>
[FloatUIPath("UI/InGame/CompanyNameUI")]
[FloatingDepth(0)]
public sealed class InGameCompanyNameUI : InGameFloatingUI, ILocalizeRefresh
{
    public Label CompanyName { get; } = Theme.Bright();

    public void UpdateName() => CompanyName.Text = Game.UserData.CeoData.CompanyName;

    public void RefreshText() => UpdateName();

    protected override Widget Layout()
    {
        IgnoresInput = true;
        return Theme.Tag(Tone.Teal.Face(), Theme.Icon("Icon_Paw", IconSize.Small), CompanyName);
    }
}
