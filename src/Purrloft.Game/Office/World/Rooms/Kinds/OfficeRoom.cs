using Purrloft.Companies;

namespace Purrloft.Office;

/// <summary>An office for a tenant company.</summary>
public sealed class OfficeRoom : Room
{
    /// <summary>In cells.</summary>
    private const float SignClearance = 0.1f;

    public OfficeRoom(RoomPlan plan)
        : base(plan)
    {
        CharTrans = SeatsAt(Config.DESK_IDX);
        ManagerDeskTrans = SeatsAt(Config.MANAGERDESK_IDX).FirstOrDefault();
    }

    public ImmutableArray<SceneObject> CharTrans { get; }

    /// <summary>Null until it has loaded.</summary>
    public InGameTenantSign? TenantSign { get; private set; }

    /// <summary>The manager's seat; null in a room planned without a manager desk.</summary>
    public SceneObject? ManagerDeskTrans { get; }

    /// <summary>Null while none is shown.</summary>
    public Managers.InGameFindManagerUI? FindManagerUI { get; private set; }

    /// <summary>Seats count from 1.</summary>
    public SceneObject GetSeat(int seat) => CharTrans[seat - 1];

    public override void Init()
    {
        base.Init();
        LoadWidget<InGameTenantSign>(sign =>
        {
            // On the front edge of the floor it hides nobody's face.
            sign.TrackingOffset = IsoGrid.ToWorld(0, Plan.Area.Depth / 2f + SignClearance) - LockUITrans.Position;
            sign.UpdatePos();
            TenantSign = sign;
            RefreshWidgets();
        });

        UseFindManagerUI();
    }

    /// <summary>Puts up the find-manager sign over the manager desk; it shows itself only while it is wanted.</summary>
    public void UseFindManagerUI()
    {
        if (ManagerDeskTrans is not { } desk)
            return;
        if (FindManagerUI is { IsDestroyed: false } shown)
        {
            shown.Set(OfficeIdx, 1);
            return;
        }
        Game.UISystem.LoadFloatingUI<Managers.InGameFindManagerUI>(sign =>
        {
            FindManagerUI = sign;
            sign.Init(desk);
            sign.SetFloor(OfficeFloor);
            sign.Set(OfficeIdx, 1);
        });
    }

    protected override void RefreshWidgets()
    {
        base.RefreshWidgets();
        TenantSign?.Set(IsState(RoomStatus.None) ? Stage.TenantOf(Record) : null);
    }
}
