namespace Purrloft.WorldMap.Screens;

public sealed partial class HUDWorldmap
{
    private const float GuideDelaySeconds = 2;
    private const float GuideIconHoldSeconds = 0.95f;

    private static int ActiveRegion => Game.UserData.CurMode.ActiveRegion;

    /// <summary>Introduces the world missions once the map is in plain sight; their button arrives afterwards.</summary>
    // Beyond the wait, it holds back while a loading screen, a lesson or a pop-up is up, so as not to open over them.
    public void ShowRichAchieveGuide(float waitTime) =>
        After(waitTime, () => After(Wait.Until(IsMapQuiet), OpenRichAchieveGuide));

    private static bool IsMapQuiet() =>
        !Game.IsLoadingShown && !Game.TutorialSystem.IsActive() && Game.UISystem.GetOpenPopupCount() == 0;

    private static void UpdateRichAchieveDot() =>
        Game.GameNotification.UpdateNotification(NotificationCategory.WorldMapMissionRichAchieve);

    private void SetRichAchieve()
    {
        var missions = Game.RichAchieveSystem;
        WorldMissionBtn.Active = missions.IsRichAchieveBtnActive(ActiveRegion);
        if (!missions.IsRegionCheck(ActiveRegion))
            return;

        if (missions.CheckRichAchieveGuideInit())
            ShowRichAchieveGuide(GuideDelaySeconds);
        OwnWhileEnabled(Game.UserData.CurMode.StageData.Point.Subscribe(_ => UpdateRichAchieveDot()));
        OwnWhileEnabled(Game.UserData.WorldmapData.BuildingList.ObserveAdd().Subscribe(_ => UpdateRichAchieveDot()));
    }

    private void OpenRichAchieveGuide()
    {
        Game.UISystem.OpenUI<Missions.Screens.PopupWorldMissionOpen>(onClose: RichAchieveHUDStartEffect);
    }

    private void RichAchieveHUDStartEffect()
    {
        Game.UserData.RichAchieveData.isGuideShow = true;

        // Unseen, the button takes its place in the bar, so that the icon knows where to land.
        (WorldMissionBtn.Active, WorldMissionBtn.Alpha) = (true, 0);
        After(
            Wait.EndOfFrame,
            () =>
                ProjectUtility.IconGetEffect(
                    ProjectUtility.GetScreenCenterPos(),
                    WorldMissionBtn.WorldPosition,
                    WorldMissionIcon,
                    countText: "",
                    () => WorldMissionBtn.Alpha = 1,
                    isCenter: true,
                    GoodEffect.ShowBonus,
                    GuideIconHoldSeconds
                )
        );
    }
}
