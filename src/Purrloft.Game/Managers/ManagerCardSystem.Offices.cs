/*
 * Records which manager works in which office and brings the scene and the open screens into line
 * with it. The assignment sits on the office, in OfficeData.Manager, so GetOffice answers by
 * searching the current stage of each region. HireManager empties the office through FireManager,
 * writes and saves the new manager, and then refreshes markers and pop-ups. A negative region
 * stands for the active one in both.
 */
using Purrloft.Managers.Screens;
using Purrloft.Office;

namespace Purrloft.Managers;

// Where managers work. A manager works in one office at most, and an office has one manager at most.
public sealed partial class ManagerCardSystem
{
    public static int GetOffice(int managerIdx) => GetOffice(managerIdx, out _, out _);

    public static int GetOffice(int managerIdx, out int regionIdx) => GetOffice(managerIdx, out regionIdx, out _);

    /// <summary>The office the manager works in, with its region and stage; -1 in all three when none.</summary>
    public static int GetOffice(int managerIdx, out int regionIdx, out int stageIdx)
    {
        (regionIdx, stageIdx) = (-1, -1);
        // An empty office stores -1, so a search for -1 would otherwise report a vacant office as
        // the manager's own.
        if (managerIdx < 0)
            return -1;
        foreach (var (region, data) in Player.CurMode.RegionDatas)
        foreach (var (number, office) in data.StageData.Offices)
        {
            if (office.Manager.Value != managerIdx)
                continue;
            (regionIdx, stageIdx) = (region, data.StageData.StageIdx);
            return number;
        }
        return -1;
    }

    private static int RegionOrActive(int regionIdx) => regionIdx < 0 ? Player.CurMode.ActiveRegion : regionIdx;

    /// <summary>
    /// Null for a region or an office number that the player's data lacks; hiring and firing then
    /// change nothing.
    /// </summary>
    private static OfficeData? OfficeIn(int region, int officeIdx) =>
        Player.CurMode.RegionDatas.TryGetValue(region, out var data)
            ? data.StageData.Offices.GetValueOrDefault(officeIdx)
            : null;

    /// <summary>
    /// Vacates the target office but not an earlier office of the same manager, which the caller
    /// has to release.
    /// </summary>
    public void HireManager(int managerIdx, int officeIdx, int regionIdx)
    {
        var region = RegionOrActive(regionIdx);
        if (OfficeIn(region, officeIdx) is not { } office)
            return;
        // Both refresh flags are off because the screens are refreshed below, once the new manager
        // is in place.
        if (office.Manager.Value > 0)
            FireManager(officeIdx, region, false, false);

        office.Manager.Value = managerIdx;
        Player.Save(false);

        // The player sees either the desk warning, which this check shows when it fails, or the
        // hire page. The hire stands in both cases.
        var deskOk = CheckManagerDeskLevel(managerIdx, officeIdx, true);
        if (deskOk)
            Game.UISystem.OpenUI<PageManagerHire>(page => page.Set(managerIdx));
        UpdateAllFindManagerUI();
        UpdateManagerPopups(officeIdx, region, !deskOk);
        Stage?.CallManagerToWorkOn(managerIdx, officeIdx, Worker.E_AppearType.Seat, null);
    }

    public void FireManager(int officeIdx, int regionIdx, bool updatePages, bool updateFindUI)
    {
        var region = RegionOrActive(regionIdx);
        if (OfficeIn(region, officeIdx) is not { } office)
            return;

        // Read before the office is set to -1, since the scene needs to know who is leaving.
        var manager = office.Manager.Value;
        if (manager > 0)
        {
            office.Manager.Value = -1;
            Player.Save(false);
            Game.InGameSystem.GetInGame<InGameOffice>()?.WorkOffManager(manager);
            if (updateFindUI)
            {
                // GetOfficeRoom takes no region, so the region is compared before the number is
                // used to find a room.
                if (region == Player.CurMode.ActiveRegion && Stage?.GetOfficeRoom(officeIdx) is OfficeRoom room)
                    room.UseFindManagerUI();
                UpdateAllFindManagerUI();
            }
        }
        // Runs even when the office had no manager, unlike the marker refresh above.
        if (updatePages)
            UpdateManagerPopups(officeIdx, region, false);
    }

    /// <summary>
    /// Null when no office scene or stage is there; the data still changes and the scene calls are
    /// skipped.
    /// </summary>
    private static InGameOfficeStage? Stage => Game.InGameSystem.GetInGame<InGameOffice>()?.Stage;

    public static void UpdateAllFindManagerUI()
    {
        foreach (var marker in Game.UISystem.GetAllActiveFloatingUIs<InGameFindManagerUI>())
            marker.UpdatePlusObj();
    }

    /// <summary>Refreshes whichever manager screens are open.</summary>
    public static void UpdateManagerPopups(int officeIdx, int regionIdx, bool showUpgradeArrow)
    {
        var ui = Game.UISystem;
        // The pattern passes over a screen that is null as well as one that is not active.
        if (ui.GetUI<PageManagerHireList>() is { Active: true } hireList)
        {
            hireList.UpdateList();
            if (showUpgradeArrow)
                hireList.ShowUpgradeArrow(officeIdx);
        }
        if (ui.GetUI<PageManager>() is { Active: true } page)
            page.UpdateList();
        if (ui.GetUI<PopupManagerInfo>() is { Active: true } info)
            info.UpdateValue();
        if (ui.GetUI<Events.Screens.PopupAuctionManagerInfo>() is { Active: true } auction)
            auction.UpdateLevel();
        if (ui.GetUI<PopupManagerOfficeHire>() is { Active: true } hire)
        {
            hire.Set(officeIdx, regionIdx);
            if (showUpgradeArrow)
                hire.ShowUpgradeArrow();
        }
    }
}
