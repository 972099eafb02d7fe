namespace Purrloft.Seasons.Screens;

/// <summary>The two-button question in the town's colours, such as whether to go back to the office.</summary>
[UIPath("UI/Seasonal/PopupMessageTwoButton")]
public sealed class PopupSeasonalMessageTwoButton : PopupMessageTwoButton
{
    protected override Widget Layout() => ((PopupFrame)base.Layout()).Toned(Tone.Plum);
}
