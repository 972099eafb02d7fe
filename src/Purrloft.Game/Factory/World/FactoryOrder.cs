/*
 * Keeps each truck at the dock in step with its order slot. The constructor parks the trucks in
 * their bays; Init then loads the badge, records the bay positions and subscribes to every slot's
 * remaining time. The subscription compares each new time with the last one in the watched list
 * and calls SetTruck only when the slot's state changes, and SetTruck shows, parks or sends off
 * the truck from the slot's current data. A tap on the dock focuses the camera and opens the order
 * pop-up.
 */
using Purrloft.Factory.Art;
using Purrloft.Factory.Screens;
using Purrloft.Tutorial;

namespace Purrloft.Factory.World;

/// <summary>
/// The loading dock, with one truck for each order slot: hidden while its slot is closed, parked while an order waits,
/// and driving off down the road while the slot rests after a completed order.
/// </summary>
public sealed class FactoryOrder : SceneObject
{
    private const float TruckScale = 1.3f;
    private const float DriveSeconds = 2.4f;

    private static readonly Vector2 TapSize = new(8, 6);
    private static readonly Vector2 BadgeLift = new(0, 6);

    /// <summary>Where the trucks wait beside the platform, one cell apart, and how far they drive away.</summary>
    private static readonly Vector2 FirstBay = new(3.2f, -4.6f);

    private static readonly Vector2 BayStep = new(0, 1.9f);

    /// <summary>Down the road and out of sight, in cells.</summary>
    private static readonly Vector2 DriveCells = new(0, 60);

    /// <summary>
    /// The last seen state of each slot, in the order of subscription; the callbacks find their
    /// entry by list position, not by slot number.
    /// </summary>
    private readonly List<(int Slot, int Remain, bool IsOpen)> watched = [];

    public FactoryOrder()
        : base(nameof(FactoryOrder))
    {
        AddChild(new SpriteVisual(FactorySprites.Dock) { Scale = new(FactoryBuilding.SpriteScale) });
        BadgeTrans = AddChild(new SceneObject(nameof(BadgeTrans)) { Position = BadgeLift });
        Trucks =
        [
            .. Enumerable
                .Range(1, FactorySprites.Trucks)
                .Select(slot =>
                {
                    var truck = AddChild(new SceneObject($"Truck_{slot}") { Position = BayPosition(slot) });
                    truck.AddChild(new SpriteVisual($"Factory_Truck_{slot}") { Scale = new(TruckScale) });
                    return truck;
                }),
        ];
        Attach(Collider.Box(new(0, TapSize.Y / 2), TapSize));
        Attach(new ClickCallback()).AddCallback(OnClick);
    }

    /// <summary>The truck of slot n at position n − 1.</summary>
    public ImmutableArray<SceneObject> Trucks { get; }

    public List<Vector2> TruckOriginPos { get; } = [];

    public SceneObject BadgeTrans { get; }

    public InGameOrderUI? OrderUI { get; private set; }

    public void Init()
    {
        LoadUI();
        // The bays are recorded before SubscribeOrders, whose first SetTruck calls may already
        // send trucks away from them.
        TruckOriginPos.Clear();
        TruckOriginPos.AddRange(Trucks.Select(truck => truck.Position));
        this.Anchored(TutorialIdent.TutoFactory_OrderBuilding);
        SubscribeOrders();
    }

    public void LoadUI()
    {
        if (OrderUI is not null)
            return;
        Game.UISystem.LoadFloatingUI<InGameOrderUI>(badge =>
        {
            if (IsDestroyed)
            {
                badge.Destroy();
                return;
            }
            OrderUI = badge;
            badge.clickAction = OnClick;
            badge.Init(BadgeTrans, GameType.Factory);
            // Must follow the assignment of OrderUI, since without a badge the method returns and
            // subscribes to nothing.
            SubscribeEnableOrder();
        });
    }

    public void SubscribeEnableOrder()
    {
        if (OrderUI is not { } badge)
            return;
        var entry = Game.GameNotification.Entry(NotificationCategory.EnableFactoryOrder);
        Own(entry.on.Subscribe(on => badge.Active = on));
    }

    public void SubscribeOrders()
    {
        watched.Clear();
        foreach (var slot in Game.UserData.FactoryData.OrderSlots)
        {
            var index = watched.Count;
            // The entry has to exist before the subscription below, whose callback reads and
            // writes it by index.
            watched.Add((slot.Idx, slot.RemainRefreshTime.Value, slot.IsOpen));
            SetTruck(slot.Idx);
            Own(
                slot.RemainRefreshTime.Subscribe(remain =>
                {
                    // A rest runs through the conditions below as -1 to 30 (drive off), 1 to 0
                    // (still away) and 0 to -1 (park). A plain tick such as 30 to 29 matches none
                    // of them and, for a slot seen open, leaves the truck alone; SetTruck would
                    // find it off its bay in mid-drive and put it at the end of the road.
                    var (idx, before, isOpen) = watched[index];
                    // The tick ends a rest on 0 while its end is still set, and the new order follows with -1: the
                    // truck drives back on that second step.
                    if ((remain < 1 && before > 0) || (remain > 0 && before < 1) || (remain < 0 && before == 0))
                        SetTruck(idx);
                    else if (!isOpen)
                    {
                        SetTruck(idx);
                        // Read again after the update, so that once the slot is open, plain ticks
                        // no longer reach SetTruck.
                        isOpen = FactorySystem.Slot(idx).IsOpen;
                    }
                    watched[index] = (idx, remain, isOpen);
                })
            );
        }
    }

    public void SetTruck(int order)
    {
        // Slots count from 1; a number without a truck is ignored.
        if (order < 1 || order > Trucks.Length)
            return;
        var truck = Trucks[order - 1];
        var slot = FactorySystem.Slot(order);
        truck.Active = slot.IsOpen;
        if (!slot.IsOpen)
            return;
        var origin = TruckOriginPos.Count >= order ? TruckOriginPos[order - 1] : BayPosition(order);
        // Both must hold for the truck to park: at 0 with RefreshTime still set the slot is
        // resting. A resting truck drives off if it stands exactly in its bay, and otherwise is
        // placed at the end of its drive.
        if (slot.RemainRefreshTime.Value < 1 && slot.RefreshTime == default)
        {
            // A drive still running would go on moving the truck out of its bay.
            truck.KillTweens();
            truck.Position = origin;
        }
        else if (truck.Position == origin)
            truck.TweenPosition(origin + Drive, DriveSeconds).Ease(Ease.InQuad);
        else
            truck.Position = origin + Drive;
    }

    private static Vector2 Drive => IsoGrid.ToWorld(DriveCells.X, DriveCells.Y);

    public void OnClick() =>
        InGameFactory.Current?.Focus(
            this,
            () =>
            {
                SoundPlayer.Instance.PlaySound("effect_factory_order");
                Game.UISystem.OpenUI<PopupFactoryOrder>();
            }
        );

    private static Vector2 BayPosition(int slot)
    {
        // Slot 1 stands at the first bay and each further one 1.9 cells along: slot 3 has y = -4.6
        // + 1.9 * 2 = -0.8.
        var cell = FirstBay + BayStep * (slot - 1);
        return IsoGrid.ToWorld(cell.X, cell.Y);
    }
}
