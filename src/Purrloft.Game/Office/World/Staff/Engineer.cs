using static Purrloft.Core.Config;

namespace Purrloft.Office;

/// <summary>Sits in the technical room until a room needs mending.</summary>
public sealed class Engineer : Worker
{
    private readonly OfficeData workshop;
    private bool hasClockedIn;

    public Engineer(InGameOfficeStage stage, int seat)
        : base(stage, E_WorkerType.Engineer, CatLooks.Engineer)
    {
        SeatIdx = seat;
        workshop = StageData.Offices[Stage.TechnicalRoom.OfficeIdx];
        Own(workshop.Items.ObserveEach().SelectMany(item => item.LevelProperty).Subscribe(_ => UpdateRepairTime()));
        LoadRepairProgress();
    }

    /// <summary>Counted from 1; the index of this engineer's own item and of its desk.</summary>
    public int SeatIdx { get; }

    /// <summary>From first reaching its desk until it is sent home.</summary>
    public bool EnableWork => hasClockedIn && IsOnDuty;

    public void Init(E_AppearType appearType, int order)
    {
        hasClockedIn = false;
        WorkerInit(Stage.TechnicalRoom.CharTrans[SeatIdx - 1], Stage.TechnicalRoom.OfficeIdx);
        Arrive(appearType, order, ClockIn);
    }

    /// <summary>Whether it is free to take a job.</summary>
    public bool IsNotWork() => EnableWork && TargetRepairRoom is null;

    private void ClockIn()
    {
        SitDown();
        hasClockedIn = true;
        Game.ElectricWorkSystem.CallEngineer();
    }

    /// <summary>The engineer's own level sets the time; its desk and all the shared equipment shorten it.</summary>
    private void UpdateRepairTime()
    {
        var hundredths = 0;
        foreach (var item in workshop.Items)
        {
            var belongsToAnother = item.Type is ENGINEER_ITEM_IDX or ENGINEER_SEAT_IDX && item.Idx != SeatIdx;
            if (item.Level < 1 || belongsToAnother)
                continue;
            var value = Tables.Get<OfficeItemInfo>().Require(item.Type, item.Level).value;
            hundredths += item.Type == ENGINEER_ITEM_IDX ? value : -value;
        }
        RepairTime = hundredths / 100f;
    }
}
