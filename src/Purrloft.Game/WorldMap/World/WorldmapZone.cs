/*
 * Holds both looks of a zone, fallow and built up, and switches between them by the player's data.
 * The constructor builds both at once, Init then loads the floating widgets, and SetOpened shows
 * the side that Row.IsOpen calls for and tells the buildings. OpenZone is the callback behind the
 * widget's button: it sends the request, brings the view up to date and, on success, plays the
 * effect. The lots list, filled by BuildUp, supplies both the Buildings array and the order in
 * which lots rise.
 */
using Purrloft.Companies;
using Purrloft.Tutorial;
using Purrloft.WorldMap.Art;

namespace Purrloft.WorldMap.World;

/// <summary>One block of the map, which stands for one stage: fallow while it is shut, built up once it is open.</summary>
public sealed class WorldmapZone : SceneObject
{
    private const string BuildingLot = "*";
    private const int TutorialZone = 2;
    private const float RiseSeconds = 0.5f;
    private const float RiseStagger = 0.07f;

    private static readonly Vector2 NameOffset = new(4.6f, -5.2f);
    private static readonly Vector2 WidgetOffset = new(0, -2.4f);

    private readonly SceneObject LockObj = new(nameof(LockObj));
    private readonly SceneObject UnLockObj = new(nameof(UnLockObj));
    private readonly SceneObject UITrans = new(nameof(UITrans)) { Position = WidgetOffset };
    private readonly SceneObject NameTrans = new(nameof(NameTrans));
    private readonly List<SceneObject> lots = [];
    private readonly bool isFirst;

    /// <param name="place">Its place among the region's zones, from 0.</param>
    public WorldmapZone(ZoneInfoData row, RegionMap map, int place)
        : base($"Zone_{row.idx}")
    {
        (Row, Position, isFirst) = (row, RegionMap.CentreOf(place), place == 0);

        // The name hangs on the side that faces away from the other zones.
        NameTrans.Position = NameOffset with
        {
            X = place % 2 == 0 ? -NameOffset.X : NameOffset.X,
        };
        foreach (var part in (SceneObject[])[LockObj, UnLockObj, UITrans, NameTrans])
            AddChild(part);
        LayFallow(map, place);
        BuildUp(map, place);
        // Has to follow BuildUp, which fills the list.
        Buildings = [.. lots.OfType<WorldmapBuilding>()];
    }

    public ZoneInfoData Row { get; }

    public int Idx => Row.idx;

    public ImmutableArray<WorldmapBuilding> Buildings { get; }

    /// <summary>Null until it has loaded, and for a zone in preparation.</summary>
    public InGameZoneUI? ZoneUI { get; private set; }

    public void Init(bool notopen)
    {
        // The first zone of a region needs no purchase. The grant comes before SetOpened, which
        // reads Row.IsOpen, so that it can show at once.
        if (isFirst && !Row.IsOpen)
            WorldRequests.GrantZone(Idx);
        SetOpened();

        // A zone in preparation gets only a marker, so ZoneUI stays null and OpenZone has to allow
        // for that.
        if (notopen)
            Game.UISystem.LoadFloatingUI<InGameZoneNotOpen>(marker => marker.Init(UITrans, GameType.WorldMap));
        else
            Game.UISystem.LoadFloatingUI<InGameZoneUI>(widget =>
            {
                (ZoneUI = widget).Init(UITrans, GameType.WorldMap);
                widget.Set(Idx, OpenZone);
                if (Idx == TutorialZone)
                    widget.OpenBtn.Anchored(TutorialIdent.TutoWorldmap_SecondZone);
            });
        Game.UISystem.LoadFloatingUI<InGameZoneName>(label =>
        {
            label.Init(NameTrans, GameType.WorldMap);
            label.Set(Idx);
        });
    }

    public void SetOpened()
    {
        (LockObj.Active, UnLockObj.Active) = (!Row.IsOpen, Row.IsOpen);
        foreach (var building in Buildings)
            building.SetOpened(Row.IsOpen);
    }

    public void OpenZone()
    {
        // The view and the widget are refreshed even after a refusal, so they follow the stored
        // state. Only the effects below depend on success.
        var opened = WorldRequests.OpenZone(Idx) == Refusal.None;
        SetOpened();
        ZoneUI?.Refresh();
        if (!opened)
            return;

        PlayZoneOpenEffect();
        foreach (var (order, lot) in lots.Index())
        {
            // Lots start at nothing and grow one after another. The lot with order 3 waits 0.21
            // seconds and is full size after 0.71.
            lot.Scale = Vector2.Zero;
            lot.TweenScale(1, RiseSeconds).Ease(Ease.OutBack).Delay(order * RiseStagger);
        }
    }

    public void PlayZoneOpenEffect()
    {
        Game.EffectSystem.MultiPlay<WorldStageopenEffect>(WorldPosition);
        SoundPlayer.Instance.PlaySound("effect_stage_open");
    }

    /// <summary>
    /// Throws if the zone has no stage building in the table, but does nothing if that building has
    /// no lot on the map.
    /// </summary>
    public void GuideStage() => GetBuilding(Row.StageBuilding.idx)?.ShowGuide();

    public WorldmapBuilding? GetBuilding(int idx) => Buildings.FirstOrDefault(building => building.BuildingIdx == idx);

    private void LayFallow(RegionMap map, int place)
    {
        LockObj.AddChild(MapGround.Block(map.Fallow));
        LockObj.AddChild(new SpriteVisual($"Lot_{map.Region}_Site") { Position = RegionMap.Lots[0] * 0.6f });
        // Seeded with the zone's index, so the same plants return on each visit as long as the
        // order of draws is kept.
        var dice = new Random(Idx);
        // Lots on the middle line with Y of 0 or more get no plants. Each other lot gets one at
        // every corner of a small ring, slightly displaced.
        foreach (var lot in RegionMap.Lots.Where(lot => lot.X != 0 || lot.Y < 0))
        foreach (var corner in RegionMap.Ring(0.8f))
        {
            var kinds = dice.Next(2) == 0 ? map.Woods : map.Undergrowth;
            var point = lot + corner + new Vector2(dice.NextSingle() - 0.5f, dice.NextSingle() - 0.5f);
            LockObj.AddChild(new SpriteVisual(kinds[dice.Next(kinds.Length)]) { Position = point, Scale = new(0.65f) });
        }
        // The remainder keeps the phase below 1, as Traveller requires. Place 3 gives 0.9 and 0.4.
        foreach (var (index, home) in ((Vector2[])[new(-6, 1.5f), new(6, 0.5f)]).Index())
            LockObj.AddChild(MapLife.Cloud(home, scale: 1.1f, roaming: 1.2f, (place * 0.3f + index * 0.5f) % 1));
    }

    private void BuildUp(RegionMap map, int place)
    {
        UnLockObj.AddChild(MapGround.Block(Palette.Pavement.Darker(0.04f)));
        // Each building mark in the layout takes the next row in table order. More marks than rows
        // would make Dequeue throw, while surplus rows get no lot and are missing from Buildings.
        var buildings = new Queue<BuildingInfoData>(Row.Buildings);
        // Zip stops at the shorter side, so marks beyond the number of lots are ignored.
        foreach (var (kind, position) in map.Zones[place].Split(' ').Zip(RegionMap.Lots))
        {
            SceneObject lot =
                kind == BuildingLot
                    ? new WorldmapBuilding(buildings.Dequeue())
                    : new SpriteVisual($"Lot_{map.Region}_{kind}");
            lot.Position = position;
            lots.Add(UnLockObj.AddChild(lot));
        }
        // Lamps and townsfolk are not added to lots, so they stand at full size while the lots
        // rise.
        foreach (var corner in RegionMap.Ring(RegionMap.BlockReach))
            UnLockObj.AddChild(new SpriteVisual("Map_Lamp") { Position = corner });
        foreach (var mover in MapLife.Townsfolk(map.Region, place))
            UnLockObj.AddChild(mover);
    }
}
