using Purrloft.WorldMap.Art;

namespace Purrloft.WorldMap.World;

/// <summary>One region's map: its scenery, its zones and the panel that describes a building.</summary>
public sealed class InGameWorldmapRegion : SceneObject
{
    private const float CameraSize = 18.5f;

    /// <summary>The camera looks a little above a zone's middle, where its signs are.</summary>
    private static readonly Vector2 CameraLift = new(0, 2);

    private readonly InGameWorldmap mode;
    private readonly RegionMap map;
    private readonly SceneObject effectFocusZone;

    /// <summary>The region's everyday scenery, which a special day's takes the place of.</summary>
    private readonly MapScenery OriginBG;

    private MapScenery? specialBG;

    public InGameWorldmapRegion(InGameWorldmap mode, int region)
    {
        (this.mode, map) = (mode, RegionMaps.Of(region));
        OriginBG = AddChild(new MapScenery(map));
        var zones = Tables.Get<RegionInfo>().Require(region).Zones;
        Zones = [.. zones.Select((zone, place) => AddChild(new WorldmapZone(zone, map, place)))];
        effectFocusZone = Zones[1].AddChild(new ParticleVisual(Sparks.Shimmer) { Scale = new(3), Active = false });
    }

    public ImmutableArray<WorldmapZone> Zones { get; }

    /// <summary>Null until it has loaded, a frame after the region.</summary>
    public InGameWorldBuildingInfo? InfoPopup { get; private set; }

    private PanAndZoom Camera => mode.IngameCamera;

    public void Init(int notOpenZone)
    {
        foreach (var zone in Zones)
            zone.Init(notopen: zone.Idx == notOpenZone);
        LoadBuildingInfoUI();

        mode.MainCamera.Background = map.Ground.Fill;
        mode.SetCameraBound(map.Bounds.Left, map.Bounds.Top, map.Bounds.Right, map.Bounds.Bottom);
        mode.SetCameraZoom(CameraSize);
        FocusCamera(Game.UserData.CurMode.StageData.StageIdx);
        UpdateSpecialTheme();

        Game.InfraSystem.Collected += FlyRevenue;
        Own(Disposable.Create(Game.InfraSystem, banks => banks.Collected -= FlyRevenue));
    }

    public int Region => map.Region;

    /// <summary>The entered special day's scenery, or the everyday one; it comes a frame later.</summary>
    public void UpdateSpecialTheme()
    {
        var day = Game.UserData.SpecialDayData.SpecialDayIdx;
        if (day < 1)
        {
            mode.MainCamera.Background = map.Ground.Fill;
            OriginBG.Active = true;
            specialBG?.Destroy();
            specialBG = null;
            return;
        }
        var dressed = Events.Art.SpecialDayMaps.Dress(map, day);
        var address = $"BG_WorldMap_SpecialDay_{Region:D2}_{day}";
        Loader.Load(
            address,
            () => new MapScenery(dressed) { Name = address },
            scenery =>
            {
                if (IsDestroyed)
                    return;
                specialBG?.Destroy();
                specialBG = AddChild(scenery);
                OriginBG.Active = false;
                mode.MainCamera.Background = dressed.Ground.Fill;
            }
        );
    }

    public WorldmapZone? GetZone(int zoneIdx) => Zones.FirstOrDefault(zone => zone.Idx == zoneIdx);

    public WorldmapBuilding? GetBuilding(int buildingIdx) =>
        GetZone(Tables.Get<BuildingInfo>().GetData(buildingIdx)?.zone ?? 0)?.GetBuilding(buildingIdx);

    public SceneObject? GetUITrans(int buildingIdx) => GetBuilding(buildingIdx)?.Trans;

    public void FocusCamera(int zone)
    {
        if (GetZone(zone) is { } target)
            Camera.FocusPositionImmediately(target.WorldPosition + CameraLift, Camera.zoomOutSize);
    }

    /// <summary>Glides to a building's anchor at the zoom the player left.</summary>
    public void FocusBuilding(int buildingIdx)
    {
        if (GetUITrans(buildingIdx) is { } anchor)
            Camera.FocusPosition(anchor.WorldPosition, Camera.ZoomSize);
    }

    public void ShowGuide(int guide)
    {
        FocusCamera(guide);
        if (GetZone(guide) is { Row.IsOpen: true } zone)
            zone.GuideStage();
    }

    /// <summary>The tutorial's shimmer over the second zone.</summary>
    public void SetActiveEffectZone(bool value) => effectFocusZone.Active = value;

    public void WaitInfoUI(Action Cb) =>
        After(Wait.Until(() => InfoPopup is not null), () => After(Wait.EndOfFrame, Cb));

    public void ShowBuildingInfo(int buildingIdx, SceneObject trans)
    {
        if (InfoPopup is not { } panel)
            return;
        panel.Init(trans, GameType.WorldMap);
        panel.Set(buildingIdx);
        // A panel in sight moves to the new building without popping up again; one on its way out comes back.
        if (!panel.Active || panel.IsHide)
            panel.Show();
    }

    public void ShowBuildingUI(int buildingIdx) => GetBuilding(buildingIdx)?.ShowBuildingUI(true);

    public void PlayZoneOpenEffect(int idx) => GetZone(idx)?.PlayZoneOpenEffect();

    /// <summary>Points at a building's sign or, while it has none, at its zone.</summary>
    public void PointAt(int buildingIdx)
    {
        if (GetBuilding(buildingIdx) is not { } building)
            return;

        InfoPopup?.Hide();
        if (building.Sign is { } sign)
            sign.SetArrowNoti();
        else
            GetZone(building.Row.zone)?.ZoneUI?.SetArrowNoti();
        var target = building.Sign is null ? GetZone(building.Row.zone) : building.Trans;
        Camera.FocusPosition((target ?? building).WorldPosition, Camera.ZoomSize);
    }

    private void LoadBuildingInfoUI() =>
        Game.UISystem.LoadFloatingUI<InGameWorldBuildingInfo>(panel =>
        {
            panel.Init(this, GameType.WorldMap);
            panel.Hide();
            panel.Active = false;
            InfoPopup = panel;
        });

    private void FlyRevenue(int bank, BigInteger amount)
    {
        if (GetUITrans(bank) is { } sign)
            ProjectUtility.PlayGoodsEffect(
                mode.MainCamera.WorldToScreen(sign.WorldPosition),
                (int)Config.RewardType.Currency,
                (int)Config.CurrencyID.Money,
                (int)Config.RegionType.Active,
                amount
            );
    }
}
