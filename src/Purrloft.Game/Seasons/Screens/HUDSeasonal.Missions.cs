namespace Purrloft.Seasons.Screens;

// The way to the town's missions.
public sealed partial class HUDSeasonal
{
    public IconButton MissionBtn { get; } = Theme.IconButton("Seasonal_Icon_Icon_Quest", "str_seasonal_hud_mission");

    private static void OnClickedMissionBtn() => Game.UISystem.OpenUI<PopupSeasonalMission>(popup => popup.Init());
}
