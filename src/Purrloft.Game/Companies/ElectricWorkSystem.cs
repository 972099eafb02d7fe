using Purrloft.Office;
using Purrloft.Tutorial;
using static Purrloft.Core.Config;

namespace Purrloft.Companies;

/// <summary>Puts rooms out of order, by wear or by a power cut, and sends the engineers who mend them.</summary>
public sealed class ElectricWorkSystem
{
    private const int Percent = 100;

    // Seconds from a contract to its first maintenance, and from one maintenance to the next.
    public int office_maintenance_starttime => Define.Value(nameof(office_maintenance_starttime));
    public int office_maintenance_cooltime => Define.Value(nameof(office_maintenance_cooltime));

    /// <summary>Percent of item uses after which a shared room needs maintenance.</summary>
    public int office_maintenance_probability => Define.Value(nameof(office_maintenance_probability));

    /// <summary>Seconds after a repair in which a power cut spares the office.</summary>
    public int office_repair_cooltime => Define.Value(nameof(office_repair_cooltime));
    public int ceo_repair_runtime => Define.Value(nameof(ceo_repair_runtime));

    private static StageData Stage => Game.UserData.CurMode.StageData;

    /// <summary>Pushes each maintenance back by the time away: an empty office does not wear.</summary>
    public void Init()
    {
        var lastSeen = Game.UserData.CurMode.OfflineData.LastLoginTime;
        // A clock behind the stamp is no time away: the stamp stays put, and each start would wear the offices again.
        var away = lastSeen == default ? 0 : Math.Max(0, lastSeen.SecondsUntil(TimeSystem.GetCurTime()));
        foreach (var (number, office) in Stage.Offices)
        {
            if (!office.IsOpen.Value || !office.HasTenant || office.inMaintenance.Value)
                continue;
            if (office.MaintenanceTime == default)
                SetNextMaintenanceTime(number, isFirst: true);
            else
                office.MaintenanceTime = office.MaintenanceTime.AddSeconds(away);
        }
        UpdateOneSeconds();
    }

    public void SetNextMaintenanceTime(int office, bool isFirst)
    {
        var room = Stage.Offices[office];
        var delay = isFirst ? office_maintenance_starttime : office_maintenance_cooltime;
        room.MaintenanceTime = TimeSystem.GetCurTime().AddSeconds(delay);
        room.MaintenanceRemainTime.Value = delay;
        Game.UserData.Save(false);
    }

    public void UpdateOneSeconds()
    {
        if (Game.InGameSystem.inInitPopups || !Game.DaySystem.isWorkTime())
            return;

        var now = TimeSystem.GetCurTime();
        foreach (var (_, office) in Stage.Offices)
        {
            CountDownMaintenance(office, now);
            CountDownGuard(office, now);
        }
    }

    /// <summary>Asked after each use of an item in a shared room, which may wear the room out.</summary>
    public bool IsNeedMaintenance(int office)
    {
        var room = Stage.Offices[office];
        if (!room.inMaintenance.Value && Rng.Range(0, Percent) < office_maintenance_probability)
            StartMaintenance(room);
        return room.inMaintenance.Value;
    }

    /// <summary>Sends the free engineers to the rooms that nobody is mending yet.</summary>
    public void CallEngineer()
    {
        if (!Game.DaySystem.isWorkTime() || InGameOffice.Current is not { Stage: { } building } scene)
            return;

        foreach (var (number, office) in Stage.Offices)
            if (
                office.IsOutOfOrder
                && building.GetOfficeRoom(number) is { isLevelUpTutorialTarget: false, IsBooked: false }
            )
                scene.GetEngineers().FirstOrDefault(engineer => engineer.IsNotWork())?.GotoRepairOffice(number);
    }

    public void MaintenanceComplete(int office)
    {
        Stage.Offices[office].inMaintenance.Value = false;
        SetNextMaintenanceTime(office, isFirst: false);
    }

    public void RepairComplete(int office)
    {
        var room = Stage.Offices[office];
        room.inRepair.Value = false;
        room.LastRepairTime = TimeSystem.GetCurTime();
        room.RepaireGuardRemainTime.Value = office_repair_cooltime;
        Game.UserData.Save(false);
    }

    /// <summary>The power has run out: every rented office breaks down, unless it has just been repaired.</summary>
    public void SetRoomsRepairState()
    {
        foreach (var (number, office) in Stage.Offices)
        {
            var isSpared =
                office.RepaireGuardRemainTime.Value > 0
                || Stage.Room(number).Kind
                    is OfficeType.TechnicalRoom
                        or OfficeType.CeoRoom
                        or OfficeType.EletricPowerRoom;
            if (isSpared || !office.HasTenant || office.inRepair.Value)
                continue;

            office.inRepair.Value = true;
            Game.TutorialSystem.StartTutorial(TutorialSystem.Tutorial_LeakPower, initCallback: true);
        }
        CallEngineer();
    }

    private void CountDownMaintenance(OfficeData office, DateTime now)
    {
        if (office.inMaintenance.Value || !office.HasTenant || office.MaintenanceTime == default)
            return;

        office.MaintenanceRemainTime.Value = now.SecondsUntil(office.MaintenanceTime);
        if (office.MaintenanceRemainTime.Value < 1)
            StartMaintenance(office);
    }

    private void CountDownGuard(OfficeData office, DateTime now)
    {
        if (office.LastRepairTime == default)
            return;

        office.RepaireGuardRemainTime.Value = now.SecondsUntil(
            office.LastRepairTime.AddSeconds(office_repair_cooltime)
        );
        if (office.RepaireGuardRemainTime.Value < 0)
            office.LastRepairTime = default;
    }

    // Saved after a worn-out item use too: a room put out of order stays so across a restart.
    private void StartMaintenance(OfficeData office)
    {
        office.inMaintenance.Value = true;
        CallEngineer();
        Game.UserData.Save(false);
    }
}
