using Purrloft.Office;
using Purrloft.Seasons.Art;
using static Purrloft.Seasons.SeasonalDef;

namespace Purrloft.Seasons.World;

/// <summary>
/// A building that the player builds: a workshop, a dormitory or the restaurant. It shows its lot while locked, the
/// build sign while buildable, the site while building and the room once open, blocks its door in the walk grid
/// while closed, and opens its screens when selected. Its room holds its furniture and the points where its workers
/// stand, one for each slot.
/// </summary>
public abstract partial class ConstructableBuildingBase : BuildingBase
{
    private const float PreviewAlpha = 0.5f;
    private const float EffectScale = 0.08f;
    private const float OpenFxSeconds = 2.5f;

    /// <summary>How high over the lot's middle the construction widget and the worker bubble stand, in world units.</summary>
    private const float WidgetLift = 4.2f;

    protected ConstructableBuildingBase(TownLot lot, TownTheme theme)
        : base(lot.Kind.ToString())
    {
        (Lot, Theme) = (lot, theme);
        Position = TownPlan.At(lot.Corner.X, lot.Corner.Y);
        var middle = TownPlan.At(lot.Width / 2f, lot.Depth / 2f);
        // The building stands on its lot's top corner; the camera looks at the lot's middle.
        (xOffset, yOffset) = (middle.X, middle.Y);

        UnConstructObj = Look(
            nameof(UnConstructObj),
            new SpriteVisual(TownSprites.Plot(theme.Idx, lot.Width, lot.Depth)) { SortingOrder = RoomOrder }
        );
        ConstructObj = Look(nameof(ConstructObj), new SpriteVisual("Town_Build_Sign") { Position = middle });
        LockedLotObj = Look(nameof(LockedLotObj), new SpriteVisual(TownSprites.LotLocked) { Position = middle });
        ConstructFxObj = AddChild(new SceneObject(nameof(ConstructFxObj)) { Position = middle + new Vector2(0, 1.2f) });
        ConstructFxObj.AddChild(new ParticleVisual(Sparks.Shimmer) { Scale = new(EffectScale * 12) });
        BuildingPreviewObj = Look(
            nameof(BuildingPreviewObj),
            new SpriteVisual(TownSprites.Room(theme.Idx, lot.Kind)) { Alpha = PreviewAlpha, SortingOrder = RoomOrder }
        );
        InConstructionObj = Look(nameof(InConstructionObj), new SpriteVisual(TownSprites.Site(lot.Width, lot.Depth)));
        BuildingObj = Look(
            nameof(BuildingObj),
            new SpriteVisual(TownSprites.Room(theme.Idx, lot.Kind)) { SortingOrder = RoomOrder }
        );
        LightUp(lot);
        BuildingOpenFx = AddChild(new SceneObject(nameof(BuildingOpenFx)) { Position = middle + new Vector2(0, 1) });
        BuildingOpenFx.AddChild(new ParticleVisual(Sparks.Sunburst, Sparks.Stars) { Scale = new(EffectScale) });
        ConstructionUITransform = AddChild(
            new SceneObject(nameof(ConstructionUITransform)) { Position = middle + new Vector2(0, WidgetLift) }
        );
        BuildingDoorObjs = [AddChild(new SceneObject("Door") { Position = TownPlan.At(lot.Door) })];
        CharTransParentsObj = BuildingObj.AddChild(new SceneObject(nameof(CharTransParentsObj)));
        foreach (var (index, place) in lot.Places.Index())
            CharTransParentsObj.AddChild(
                new SceneObject($"Point_{index}") { Position = TownPlan.At(place.Spot), Scale = FacingOf(place) }
            );
        Furnish(BuildingObj);
        TapArea(lot);
        CollectParts();
    }

    /// <summary>
    /// Lit windows just over the room, and the lamplight added over all that stands in it, cats included, up to its
    /// front rail.
    /// </summary>
    private void LightUp(TownLot lot)
    {
        var front = -TownPlan.At(lot.Width, lot.Depth).Y;
        NightLights.Add(
            BuildingObj.AddChild(
                new NightSprite(TownNightSprites.Windows(Theme.Idx, lot.Kind)) { SortingOrder = RoomOrder }
            )
        );
        NightLights.Add(
            BuildingObj.AddChild(
                new NightSprite(TownNightSprites.Light(lot.Width, lot.Depth)) { Additive = true, DepthBias = front }
            )
        );
    }

    /// <summary>Rooms lie under everything that stands in them.</summary>
    public const int RoomOrder = -10;

    public TownLot Lot { get; }

    public TownTheme Theme { get; }

    public override bool IsConstructableBuilding => true;

    public SceneObject UnConstructObj { get; }

    public SceneObject ConstructObj { get; }

    public SceneObject ConstructFxObj { get; }

    /// <summary>
    /// The padlocked sign on a lot that may not be built yet: the lot shows none of its looks, and a bare lawn read as
    /// a space left empty rather than one still to come.
    /// </summary>
    public SceneObject LockedLotObj { get; }

    public SceneObject BuildingPreviewObj { get; }

    public SceneObject InConstructionObj { get; }

    public SceneObject BuildingObj { get; }

    public SceneObject BuildingOpenFx { get; }

    public SceneObject ConstructionUITransform { get; }

    public List<SceneObject> BuildingDoorObjs { get; }

    public SceneObject CharTransParentsObj { get; }

    public E_BuildingState BuildingState { get; private set; }

    public bool IsOpenable { get; private set; }

    public bool IsOpen { get; private set; }

    public List<SceneObject> BuildingViewObjects { get; } = [];

    public List<SceneObject> CharTransObjList { get; } = [];

    public List<BuildingFacility> WorkerFacilities { get; } = [];

    public List<BuildingFacility> SubFacilities { get; } = [];

    public Dictionary<E_BuildingFacilityAbilityType, int> FacilityLevelIndex { get; } = [];

    public InGameBuildingInConstructionUI? BuildingInConstructionUI { get; private set; }

    public InGameSeasonalWorkerBubbleUI? WorkerBubbleUI { get; private set; }

    public CompositeDisposable OpenableEventDisposables { get; } = new();

    public CompositeDisposable Disposables { get; } = new();

    public bool isResourceInit { get; private set; }

    /// <summary>Puts the room's furniture under its built look.</summary>
    protected abstract void Furnish(SceneObject room);

    /// <summary>The creation step: every look hidden, the points and the furniture listed.</summary>
    private void CollectParts()
    {
        BuildingViewObjects.AddRange([
            UnConstructObj,
            ConstructObj,
            BuildingPreviewObj,
            InConstructionObj,
            BuildingObj,
        ]);
        foreach (var look in BuildingViewObjects)
            look.Active = false;
        ConstructFxObj.Active = BuildingOpenFx.Active = LockedLotObj.Active = false;
        CharTransObjList.AddRange(CharTransParentsObj.Children.OfType<SceneObject>().Where(point => point.Active));
        foreach (var facility in BuildingObj.FindAll<BuildingFacility>(includeInactive: true))
            (
                facility.FacilityType == BuildingFacility.E_WorkshopFacilityType.SubFacility
                    ? SubFacilities
                    : WorkerFacilities
            ).Add(facility);
    }

    protected override void OnDestroy()
    {
        OpenableEventDisposables.Dispose();
        Disposables.Dispose();
        base.OnDestroy();
    }

    /// <summary>A point's facing is in the signs of its scale: see <see cref="WorkshopEmployee.GetFocusDir"/>.</summary>
    private static Vector2 FacingOf((Cell Spot, Cell Item) place)
    {
        var toItem = place.Item - place.Spot;
        return toItem.Y < 0 ? new Vector2(1, -1) : new Vector2(-1, 1);
    }

    private SceneObject Look(string name, Visual visual)
    {
        var look = AddChild(new SceneObject(name));
        look.AddChild(visual);
        return look;
    }

    private void PlayOpenFx()
    {
        BuildingOpenFx.Active = true;
        After(OpenFxSeconds, () => BuildingOpenFx.Active = false);
    }
}
