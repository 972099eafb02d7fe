/*
 * Builds a pop-up of three picture cards that explain how season points are earned. Layout fills
 * the two labels that carry an amount with the point values held by Game.SeasonalSystem, and Step
 * sets each label beside its picture. The third card shows a plain text key, so its label needs no
 * property here.
 */
namespace Purrloft.Seasons.Screens;

/// <summary>How season points are earned: gems spent in town and missions claimed, each in a picture and a sentence.</summary>
[UIPath("UI/Page/PageSeasonalQuestGuide")]
public sealed class PageSeasonalQuestGuide : UIBase
{
    public Label textStep1 { get; } = Theme.Body().Wrapping();
    public Label textStep2 { get; } = Theme.Body().Wrapping();

    protected override Widget Layout()
    {
        // Both point values are read while the layout is built and passed in as text arguments;
        // nothing else in this class reads them.
        var season = Game.SeasonalSystem;
        textStep1.Format("str_seasonal_step_10001_guide_desc1", season.seasonal_step_gem_point);
        textStep2.Format("str_seasonal_step_10001_guide_desc2", season.seasonal_step_mission_point);
        return Theme.Popup(
            "str_seasonal_step_guide_title",
            Theme.Note("str_seasonal_step_guide_intro").Wrapping(),
            Step("Seasonal_Guide_Step_Gems", textStep1),
            Step("Seasonal_Guide_Step_Missions", textStep2),
            Step("Seasonal_Guide_Step_Ladder", Theme.Body("str_seasonal_step_guide_desc3").Wrapping())
        );
    }

    private static Card Step(string picture, Label text) =>
        Theme.Card(Row(Theme.Icon(picture, IconSize.Huge), text.Left().Grow()).Gap(Space.Medium));
}
