/*
 * Fills the notice with a season's banner and the condition that opens it. SeasonalPreOpenNotice
 * finds the schedule and its theme, then passes the theme's name to SetSeasonalCondition, which
 * words the text by the kind of condition. The confirm button then only closes, because
 * OnClickConfirmBtn leads to the factory for the shortcut type alone.
 */
using Purrloft.Player;
using Purrloft.Seasons;

namespace Purrloft.Factory.Screens;

// The same notice, telling what opens the coming season.
public sealed partial class PopupFactoryShortcut
{
    /// <summary>Without a season on the calendar or its theme, the notice keeps what it showed.</summary>
    public void SeasonalPreOpenNotice()
    {
        // Set before the lookups, so that even on the early return the confirm button closes the
        // notice instead of entering the factory.
        PopupContentsType = E_PopupContentsType.SeasonalPreOpen;
        place = "";
        var season = Game.SeasonalSystem;
        if (
            (season.NowSeasonScheduleInfo ?? season.NextSeasonScheduleInfo) is not { } schedule
            || Tables.Get<SeasonalThemeData>().GetData(schedule.ResourceIdx) is not { } theme
        )
            return;
        title.Key = "str_seasonal_open_title";
        SetSeasonalCondition(new TextKey(theme.name));
        CancelBtn.Active = false;
        mainRoot.Active = false;
        bannerRoot.Active = true;
        BannerImage.Sprite = theme.bg_img;
        ConfirmBtnText.Key = "str_yes";
        SetChar_Secretary();
    }

    private void SetSeasonalCondition(TextKey themeName)
    {
        // A kind without a case, or a stage or office that leads to no building, leaves Desc as it
        // was.
        switch (SeasonalOpenCondition.Kind)
        {
            case ContentsOpenSystem.OpenConditionType.StageMove
                when SeasonalOpenCondition.StageBuilding(SeasonalOpenCondition.RequiredStage) is { } building:
                Desc.Format("str_seasonal_open_condition_desc_2", new TextKey(building.name), themeName);
                break;
            case ContentsOpenSystem.OpenConditionType.OfficeOpen
                when SeasonalOpenCondition.Office is { } office
                    && SeasonalOpenCondition.StageBuilding(office.stage) is { } building:
                Desc.Format(
                    "str_seasonal_open_condition_desc",
                    new TextKey(building.name),
                    new TextKey(office.name),
                    themeName
                );
                break;
        }
    }
}
