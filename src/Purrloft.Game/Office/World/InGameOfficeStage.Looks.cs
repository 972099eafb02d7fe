/*
 * Dresses the building and keeps its light in step with the day. Dress builds the surroundings,
 * floors, ornaments, plants and facades, and fills the two lists that RefreshPlant and
 * ShowStoreysBelow rely on. FollowDaylight sets the hour's light at once, then starts a fade at
 * each change of the time status. Both ways take their colours from CurrentLight and switch the
 * lamps through UpdateFarsightedObjs, and they share lightTween, so that one light cancels the
 * other's unfinished fade.
 */
using static Purrloft.Core.DaySystem;

namespace Purrloft.Office;

public sealed partial class InGameOfficeStage
{
    private const float DuskSeconds = 2;

    /// <summary>By the hour at which each begins.</summary>
    private static readonly ImmutableArray<DayFilterInfo> DayFilterInfos =
    [
        new(DayStatus.Midnight, Palette.Rgb(0x6c74c0), Palette.Rgb(0xe2ccc8), LampsLit: true),
        new(DayStatus.GotoWork, Palette.White, Palette.White, LampsLit: false),
        new(DayStatus.InWorkSunset, Palette.Rgb(0xffdfd0), Palette.Rgb(0xfff2e4), LampsLit: false),
        new(DayStatus.InWorkNight, Palette.Rgb(0x848cd2), Palette.Rgb(0xfff0da), LampsLit: true),
        new(DayStatus.GetOffWorkTime, Palette.Rgb(0x747cc6), Palette.Rgb(0xf6e0d0), LampsLit: true),
    ];

    private readonly List<Facade> facades = [];
    private readonly object lightTween = new();

    /// <summary>
    /// The last row whose status is not beyond the current one, so the table must stay in ascending
    /// order of status. A status between two rows keeps the earlier row's light, and one before
    /// them all gets the first row.
    /// </summary>
    private static DayFilterInfo CurrentLight =>
        DayFilterInfos.LastOrDefault(info => info.Status <= Game.DaySystem.CurTimeStatus.Value, DayFilterInfos[0]);

    /// <summary>Sets the light of the hour at once, as after a pause.</summary>
    public void UpdateFarsightView()
    {
        // A fade still running would go on writing its own colours over the ones set here.
        Tweens.Kill(lightTween);
        var light = CurrentLight;
        (Office.MainCamera.Ambient, Office.MainCamera.IndoorAmbient) = (light.Outdoors, light.Indoors);
        UpdateFarsightedObjs(light.LampsLit);
    }

    /// <summary>One place for each plant, plant n at n - 1, in the front garden either side of the footpath.</summary>
    public List<Plants.World.OfficePlant> Plants { get; } = [];

    /// <summary>Brings the garden's picture of a plant up to date, as after it was won or grew.</summary>
    public void RefreshPlant(int idx)
    {
        // Plant numbers start at 1, so 0 and numbers beyond the garden's places are ignored.
        if (idx >= 1 && idx <= Plants.Count)
            Plants[idx - 1].Init(idx);
    }

    /// <summary>The wheel of fortune by the gate.</summary>
    public Events.World.Roulette? Roulette { get; private set; }

    private void Dress()
    {
        Office.MainCamera.Background = Plan.Scenery.Land;
        bgRoot = AddChild(new Surroundings(Plan));
        var street = Plan.Street;
        Roulette = AddChild(
            new Events.World.Roulette { Position = IsoGrid.ToWorld(street.GateX + 10.8f, street.PavementY - 0.5f) }
        );
        foreach (var floor in Floors)
        {
            // Adds the floor's bit to those already in the mask: layer 10, for instance, sets bit
            // 10.
            Office.MainCamera.IndoorLayers |= 1u << floor.Layer;
            floor.AddChild(new FloorView(Plan, floor.Plan));
        }
        PlaceOrnaments();
        PlacePlants();
        // The first floor gets no facade.
        facades.AddRange(Floors.Skip(1).Select(floor => AddChild(new Facade(Plan, floor.Plan.Number))));
    }

    /// <summary>The first stands in the CEO's room, the others in the front garden.</summary>
    private void PlaceOrnaments()
    {
        var ceoRoom = Plan.Rooms.First(room => room.Type == Config.OfficeType.CeoRoom);
        var spots = Plan
            .Street.OrnamentCells.Select(cell => (Floor: 1, Cell: cell))
            .Prepend((ceoRoom.Floor, ceoRoom.Ornament ?? ceoRoom.Door));
        // Zip pairs rows with spots in order and stops at the shorter list: with five rows and
        // four spots, the fifth row gets no ornament.
        foreach (var (row, (floor, cell)) in Tables.Get<OfficeAbilityItemInfo>().DataList.Zip(spots))
        {
            // Ornaments inside the building hang on their floor, those outside on the street.
            var parent = Plan.Area.Contains(cell) ? GetFloor(floor) : (SceneObject)Street;
            parent.AddChild(new BuffObjectComponent(Office, row, floor) { Position = Storeys.CentreOf(floor, cell) });
        }
    }

    private void PlacePlants()
    {
        foreach (var cell in Plan.Street.PlantCells)
            Plants.Add(
                Street.AddChild(
                    new Plants.World.OfficePlant { Position = Storeys.CentreOf(1, cell), Clicked = OnClickPlantArea }
                )
            );
    }

    private void ShowStoreysBelow()
    {
        foreach (var facade in facades)
            facade.Active = facade.Carries == CurFloor;
    }

    private void FollowDaylight()
    {
        UpdateFarsightView();
        // Skip(1) drops the status handed over on subscribing, whose light has just been set
        // without a fade.
        Own(Game.DaySystem.CurTimeStatus.Skip(1).Subscribe(_ => FadeTo(CurrentLight)));
    }

    private void FadeTo(DayFilterInfo light)
    {
        var camera = Office.MainCamera;
        // The fade starts from the colours the camera has now, so one that interrupts another goes
        // on from there without a jump.
        var (outdoors, indoors) = (camera.Ambient, camera.IndoorAmbient);
        Tweens.Kill(lightTween);
        this.TweenValue(0, 1, DuskSeconds, Blend).WithId(lightTween);
        // Lamps switch at the start of the fade, not gradually with the colours.
        UpdateFarsightedObjs(light.LampsLit);

        void Blend(float share) =>
            (camera.Ambient, camera.IndoorAmbient) = (
                outdoors.Mix(light.Outdoors, share),
                indoors.Mix(light.Indoors, share)
            );
    }

    private void UpdateFarsightedObjs(bool lampsLit)
    {
        // Lamps that are out are inactive, and a search without them could never light them again.
        foreach (var light in FindAll<NightSprite>(includeInactive: true))
            light.Active = lampsLit;
        SpecialDayFarsightedObjs?.Update(CurrentLight.Status);
    }

    private readonly record struct DayFilterInfo(DayStatus Status, SKColor Outdoors, SKColor Indoors, bool LampsLit);
}
