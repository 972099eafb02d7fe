using Purrloft.Companies;
using static Purrloft.Core.Config;

namespace Purrloft.Office;

/// <summary>One room of the building, bound to its office record. Its origin is the middle of its floor.</summary>
public abstract partial class Room : SceneObject
{
    private const float OpenEffectSeconds = 3;

    /// <summary>The camera looks below the room, which then shows above the office sheet.</summary>
    private static readonly Vector2 FocusOffset = new(0, -3);
    private const float FocusZoom = 5;

    private readonly RoomSite site;

    protected Room(RoomPlan plan)
        : base($"Room_{plan.Office}")
    {
        (Plan, Position) = (plan, plan.Centre);
        Row = Stage.Room(plan.Office);
        Record = Stage.Offices[plan.Office];

        UnLockObj = AddChild(new SceneObject(nameof(UnLockObj)) { Active = false });
        LockObj = AddChild(new SceneObject(nameof(LockObj)));
        site = LockObj.AddChild(new RoomSite(plan));
        OpenEffect = AddChild(new ParticleVisual(RoomSparks.Polish(plan.Area)) { Active = false });
        LockUITrans = Mark(nameof(LockUITrans), new Spot(plan.Bubble));
        RepairTrans = Mark(nameof(RepairTrans), plan.Repair);

        Attach(new Collider(plan.Outline));
        Attach(new ClickCallback()).AddCallback(OnClickOffice);
    }

    public RoomPlan Plan { get; }

    public int OfficeIdx => Plan.Office;

    public int OfficeFloor => Plan.Floor;

    public StageOfficeData Row { get; }

    public OfficeData Record { get; }

    public bool IsOpened { get; private set; }

    /// <summary>The closed look: the bare site before the room is built, and the gloom while it is out of order.</summary>
    public SceneObject LockObj { get; }

    /// <summary>The parent of all that stands in the open room.</summary>
    public SceneObject UnLockObj { get; }

    public SceneObject OpenEffect { get; }

    /// <summary>What the room's floating widgets stand on.</summary>
    public SceneObject LockUITrans { get; }

    /// <summary>Where a cat stands to mend the room.</summary>
    public SceneObject RepairTrans { get; }

    public bool IsInView => OfficeFloor == Game.UISystem.ShownFloor;

    private protected static StageData Stage => Game.UserData.CurMode.StageData;

    /// <summary>The room of the class that serves the plan's type. It shows nothing until <see cref="Init"/>.</summary>
    public static Room Create(RoomPlan plan) =>
        plan.Type switch
        {
            OfficeType.Office => new OfficeRoom(plan),
            OfficeType.CeoRoom => new CeoRoom(plan),
            OfficeType.EletricPowerRoom => new PowerRoom(plan),
            OfficeType.TechnicalRoom => new TechnicalRoom(plan),
            OfficeType.MeetingRoom => new MeetingRoom(plan),
            OfficeType.RestRoom => new RestRoom(plan),
            OfficeType.RecreationRoom or OfficeType.RestaurantRoom => new RecreationRoom(plan),
            OfficeType.GymRoom or OfficeType.PhoneBooth => new GymRoom(plan),
            OfficeType.SleepingRoom => new SleepingRoom(plan),
            _ => new LoungeRoom(plan),
        };

    /// <summary>Furnishes the room and starts to follow its record.</summary>
    public virtual void Init()
    {
        Furnish();
        SetOpend(Record.IsOpen.Value);
        if (!IsOpened)
        {
            LoadOpenRoomUI();
            Own(Record.OpenRemainTime.Subscribe(_ => ShowClosedLook()));
            Own(Record.IsOpen.Where(open => open).Take(1).Subscribe(_ => OpenInPlay()));
        }
        if (Plan.Type is not (OfficeType.TechnicalRoom or OfficeType.CeoRoom))
            LoadRoomUI();
        SubscribeRoomStatus();
    }

    public void OnClickOffice()
    {
        if (!IsOpened)
            return;

        var camera = InGameOffice.Current?.IngameCamera;
        camera?.FocusPosition(WorldPosition + FocusOffset, camera.zoomOutSize - FocusZoom, isbackup: true);
        OpenOfficePopup();
        SoundPlayer.Instance.SpacePlaySound("effect_office_enter", this);
        if (Tables.Get<OfficeTypeInfo>().GetData(Row.type) is { effect_room: not "" and var sound })
            SoundPlayer.Instance.PlaySound(sound);
    }

    protected virtual void SetOpend(bool value)
    {
        if (value && !IsOpened)
        {
            OpenEffect.Active = true;
            this.Sequence().Wait(OpenEffectSeconds).Call(() => OpenEffect.Active = false);
        }
        UnLockObj.Active = IsOpened = value;
        ShowClosedLook();
        UpdateStatus();
    }

    /// <summary>An anchor in this room for a spot of the world.</summary>
    protected internal SceneObject Mark(string name, Spot spot) =>
        AddChild((spot with { Position = spot.Position - Plan.Centre }).ToAnchor(name));

    /// <summary>The anchors of the seats at every copy of an item, by slot.</summary>
    protected ImmutableArray<SceneObject> SeatsAt(int itemType) =>
        [.. Plan.PlacesAt(itemType).Select(spot => Mark("Seat", spot))];

    private void OpenInPlay()
    {
        SetOpend(true);
        if (!IsInView)
            return;
        Game.EffectSystem.MultiPlay<FacilityOpenEffect>(WorldPosition);
        SoundPlayer.Instance.SpacePlaySound("effect_stage_open", this);
    }

    private void ShowClosedLook()
    {
        var look =
            !IsOpened ? (Record.OpenCompleteTime == default ? RoomSite.Look.Bare : RoomSite.Look.Building)
            : IsOutOfOrder ? RoomSite.Look.OutOfOrder
            : RoomSite.Look.None;
        LockObj.Active = look != RoomSite.Look.None;
        site.Show(look);
    }
}
