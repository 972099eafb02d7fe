/*
 * Furnishes the restaurant and shows its food widget. Furnish puts the cooks' facilities and the
 * mirrored seats into the room, and the constructor then collects the seats into
 * InteractiveItemList. Opening the building requests the floating widget, which attaches to
 * FoodUIAttachTransform once it arrives.
 */
using Purrloft.Seasons.Art;
using static Purrloft.Seasons.World.BuildingFacility;

namespace Purrloft.Seasons.World;

/// <summary>The restaurant: cooks at the stoves along the back wall, and a seat at the tables for every worker.</summary>
public sealed class Restaurant : ConstructableBuildingBase
{
    private const int TableRange = 1;
    /// <summary>
    /// Kept above Workshop.FrontDepth, the table top's bias of 0.05, so that a plate draws over the
    /// table.
    /// </summary>
    private const float PlateDepth = 0.06f;

    public Restaurant(TownLot lot, TownTheme theme)
        : base(lot, theme)
    {
        FoodUIAttachTransform = AddChild(
            new SceneObject(nameof(FoodUIAttachTransform))
            {
                Position = TownPlan.At(lot.Width, lot.Depth / 2f) + new Vector2(0, 2),
            }
        );
        // Relies on the base constructor having called Furnish, which sets TableTransParentsObj;
        // seats added later would not be in the list.
        InteractiveItemList.AddRange(TableTransParentsObj!.FindAll<BuildingFacilityInteractiveItem>());
    }

    public SceneObject? TableTransParentsObj { get; private set; }

    public SceneObject FoodUIAttachTransform { get; }

    /// <summary>One seat for each entry, in seat order.</summary>
    public List<BuildingFacilityInteractiveItem> InteractiveItemList { get; } = [];

    public InGameSeasonalRestaurantFoodUI? RestaurantFoodUI { get; private set; }

    public override void OnOpenedBuilding()
    {
        base.OnOpenedBuilding();
        LoadRestaurantUI();
    }

    public void LoadRestaurantUI()
    {
        if (RestaurantFoodUI is not null)
            return;
        Game.UISystem.LoadFloatingUI<InGameSeasonalRestaurantFoodUI>(widget =>
        {
            // The check before the request cannot see one still under way, so two calls may both
            // load a widget. The first to arrive is kept and a later one destroyed, as is one that
            // outlives the building.
            if (IsDestroyed || RestaurantFoodUI is not null)
            {
                widget.Destroy();
                return;
            }
            RestaurantFoodUI = widget;
            widget.Init(FoodUIAttachTransform, GameType.Seasonal);
            widget.Init(BuildingIdx);
        });
    }

    protected override void Furnish(SceneObject room)
    {
        // The facility stands at the item's cell, not at the worker's spot as in a dormitory.
        foreach (var (spot, item) in Lot.Places)
            room.AddChild(
                new BuildingFacility(E_WorkshopFacilityType.WorkerFacility, (Vector2.Zero, 0, false))
                {
                    Position = TownPlan.At(item.X, item.Y),
                }
            );
        TableTransParentsObj = room.AddChild(new SceneObject(nameof(TableTransParentsObj)));
        // A seat's scale says that its user faces the viewer, so its pictures undo the mirror.
        var unmirror = new Vector2(-1, 1);
        // The seat's scale flips x for its children, so their offsets are flipped beforehand: a
        // point meant for (0.5, 1) is stored as (-0.5, 1) and comes out right.
        var (corner, table) = (TownPlan.At(-0.5f, -0.5f) * unmirror, TownPlan.At(-0.5f, 0.5f) * unmirror);
        foreach (var (spot, _) in Lot.Seats)
        {
            // Builds a new object on each call, because the full and the empty plate of each seat
            // need their own. Both lie at the table's position.
            SceneObject Plate(string sprite)
            {
                var plate = new SceneObject(sprite) { Position = table };
                plate.AddChild(new SpriteVisual(sprite) { DepthBias = PlateDepth, Scale = unmirror });
                return plate;
            }
            var seat = TableTransParentsObj.AddChild(
                new BuildingFacilityInteractiveItem(
                    [Plate(TownFacilitySprites.PlateFull)],
                    [Plate(TownFacilitySprites.PlateEmpty)]
                )
                {
                    Position = TownPlan.At(spot),
                    Scale = unmirror,
                }
            );
            seat.AddChild(
                new SpriteVisual(TownFacilitySprites.Name(Theme.Idx, "TableSeat", TableRange, false))
                {
                    Position = corner,
                    Scale = unmirror,
                }
            );
            // The table stands one cell further along y than the seat, and its bias draws it in
            // front of the guest.
            seat.AddChild(
                new SpriteVisual(TownFacilitySprites.Name(Theme.Idx, "TableTop", TableRange, false))
                {
                    Position = table,
                    Scale = unmirror,
                    DepthBias = Workshop.FrontDepth,
                }
            );
        }
    }
}
