using Purrloft.Companies;

namespace Purrloft.Office;

/// <summary>An office for a tenant company.</summary>
public sealed class OfficeRoom : Room
{
    /// <summary>In cells.</summary>
    private const float SignClearance = 0.1f;

    public OfficeRoom(RoomPlan plan)
        : base(plan) => CharTrans = SeatsAt(Config.DESK_IDX);

    public ImmutableArray<SceneObject> CharTrans { get; }

    /// <summary>Null until it has loaded.</summary>
    public InGameTenantSign? TenantSign { get; private set; }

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

        // TODO(managers): InitFindManagerUI over the seat of MANAGERDESK_IDX, and a tap on that desk opens PopupManagerOfficeHire
    }

    protected override void RefreshWidgets()
    {
        base.RefreshWidgets();
        TenantSign?.Set(IsState(RoomStatus.None) ? Stage.TenantOf(Record) : null);
    }
}
