/*
 * Puts a building on the map and manages the sign through which the player reaches its panel.
 * WorldmapZone calls SetOpened, which loads the sign at once, waits for a stage purchase, or does
 * neither. The sign arrives in a callback, so Sign may be null for a while, and requests made
 * before then are kept in isInGuide or wait for it. A click on the body is passed to the sign's
 * button, and OnClickBuilding then swaps the sign for the panel.
 */
using Purrloft.Tutorial;
using Purrloft.WorldMap.Art;
using static Purrloft.Core.Config;

namespace Purrloft.WorldMap.World;

/// <summary>A building that the player can deal with. It decides when its sign is shown.</summary>
public sealed class WorldmapBuilding : SceneObject
{
    private const float WheelTurnSeconds = 14;
    private const float SignHeightShare = 0.92f;

    /// <summary>
    /// Assigning a new subscription, or null, disposes the one before, so at most one wait is
    /// alive.
    /// </summary>
    private readonly SerialDisposable stagePurchase = new();
    private bool signRequested;
    private bool isInGuide;

    public WorldmapBuilding(BuildingInfoData row)
        : base($"Building_{row.idx}")
    {
        Row = row;
        // Art with a wheel comes as two sprites, a still base and the part that turns. Otherwise
        // the icon itself is the whole body.
        var hasWheel = Sprites.Has(row.icon + Attractions.WheelSuffix);
        var body = AddChild(new SpriteVisual(hasWheel ? row.icon + Attractions.BaseSuffix : row.icon));
        if (hasWheel)
            AddWheel(body);

        // Art above the origin has a negative top, hence the minus sign. With a height of 6 the
        // sign stands at 5.52 and the click box spans from -1 to 6. Without art the height is 0,
        // which still leaves a box one unit high.
        var height = -(ArtLibrary.Shared.Find(row.icon)?.Bounds.Top ?? 0) / SpriteArt.PixelsPerUnit;
        Trans = AddChild(new SceneObject(nameof(Trans)) { Position = new(0, height * SignHeightShare) });
        Attach(Collider.Box(new(0, height / 2 - 0.5f), new(4, height + 1)));
        Attach(new ClickCallback()).AddCallback(OnClickBody);
        Own(stagePurchase);
    }

    public BuildingInfoData Row { get; }

    public int BuildingIdx => Row.idx;

    /// <summary>Where the sign and the panel stand.</summary>
    public SceneObject Trans { get; }

    /// <summary>Null while the building is out of the player's reach.</summary>
    public InGameWorldBuildingUI? Sign { get; private set; }

    /// <summary>
    /// At stage 4 the stage buildings of zones 4 and 5 qualify, besides those that end an earlier
    /// region. A house qualifies only if the last house does not come after it.
    /// </summary>
    private bool DeservesSign =>
        Row.Kind switch
        {
            BuildingType.Stage => Row.zone - Game.UserData.CurMode.StageData.StageIdx is 0 or 1 || EndsEarlierRegion,
            BuildingType.House => Row.IsReached && ProjectUtility.GetLastHouse() <= BuildingIdx,
            _ => Row.IsReached,
        };

    /// <summary>The stage building of the last zone of a region that the player has gone beyond.</summary>
    private bool EndsEarlierRegion =>
        Tables.Get<ZoneInfo>().GetData(Row.zone) is { } zone
        && zone.region < Game.UserData.CurMode.MaxRegion
        && Tables.Get<ZoneInfo>().DataList.Last(other => other.region == zone.region).idx == zone.idx;

    public void SetOpened(bool isOpen)
    {
        // Drops an earlier wait first, so the method can be called again whenever the zone's state
        // may have changed. A sign that has already loaded is left as it is.
        stagePurchase.Disposable = null;
        if (!isOpen)
            return;

        if (DeservesSign)
            LoadSignUI();
        else if (Row.Kind != BuildingType.Stage)
            WaitForStagePurchase();
    }

    /// <summary>The sign comes once the player buys the stage building of this zone or a later one of the region.</summary>
    private void WaitForStagePurchase()
    {
        // Both values are fixed now, so the filter keeps testing against the region that was
        // active when the wait began.
        var (zone, region) = (Row.zone, Game.UserData.CurMode.ActiveRegion);
        stagePurchase.Disposable = Game
            .UserData.WorldmapData.BuildingList.ObserveAdd()
            .Where(added =>
                Tables.Get<BuildingInfo>().GetData(added) is { Kind: BuildingType.Stage } stage
                && stage.zone >= zone
                && Tables.Get<ZoneInfo>().GetData(stage.zone)?.region == region
            )
            .Subscribe(_ => LoadSignUI());
    }

    public void ShowGuide()
    {
        // Before the sign exists the wish is only noted. LoadSignUI calls this again once Sign is
        // set, which clears the flag and shows the state.
        isInGuide = Sign is null;
        Sign?.ShowOpenState();
    }

    public void ShowBuildingUI(bool value)
    {
        if (value)
            Sign?.Show();
        else
            Sign?.Hide();
    }

    /// <summary>Opens the panel, as soon as the building has its sign.</summary>
    public void ShowBuildingInfo() => After(Wait.Until(() => Sign is not null), OnClickBuilding);

    private void AddWheel(SpriteVisual body)
    {
        var wheel = new SpriteVisual(Row.icon + Attractions.WheelSuffix)
        {
            Position = new(0, Attractions.Hub / SpriteArt.PixelsPerUnit),
            SortsWith = body,
            DepthBias = 0.01f,
        };
        AddChild(wheel).TweenRotation(-360, WheelTurnSeconds).Ease(Ease.Linear).Loop(LoopMode.Restart);
    }

    private void LoadSignUI()
    {
        // The flag is set before loading starts and is never reset. Further purchases or calls to
        // SetOpened therefore cannot load a second sign.
        if (signRequested)
            return;

        signRequested = true;
        Game.UISystem.LoadFloatingUI<InGameWorldBuildingUI>(sign =>
        {
            (Sign = sign).Init(Trans, GameType.WorldMap);
            sign.Set(BuildingIdx, OnClickBuilding);
            if (BuildingIdx == InfraSystem.first_infra_building)
                sign.Btn.Anchored(TutorialIdent.TutoWorldmap_FirstZoneBank);
            if (isInGuide)
                ShowGuide();
            if (!Game.TutorialSystem.IsActive(TutorialSystem.Tutorial_Worldmap))
                return;

            // During the world map tutorial the sign is loaded and anchored but hidden, and it
            // appears when the tutorial ends.
            sign.Hide();
            After(Wait.While(() => Game.TutorialSystem.IsActive(TutorialSystem.Tutorial_Worldmap)), sign.Show);
        });
    }

    private void OnClickBody()
    {
        // A hidden sign blocks the click, so the body does nothing while the panel has taken the
        // sign's place.
        if (Sign is { IsHide: false })
            Sign.Btn.Click();
    }

    private void OnClickBuilding()
    {
        Sign?.Hide();
        InGameWorldmap.Current?.Region?.ShowBuildingInfo(BuildingIdx, Trans);
    }
}
