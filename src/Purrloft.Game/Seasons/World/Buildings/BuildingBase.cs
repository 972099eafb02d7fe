using Purrloft.Core;
using static Purrloft.Seasons.SeasonalDef;

namespace Purrloft.Seasons.World;

/// <summary>
/// Any building of the town that the player can tap: it knows its season's index and type, asks the season to select
/// it, and points the camera at itself while it is selected.
/// </summary>
public abstract class BuildingBase : SceneObject
{
    protected BuildingBase(string name)
        : base(name) => Attach(new ClickCallback()).AddCallback(OnClickedBuilding);

    public int BuildingIdx { get; protected set; }

    public E_BuildingType BuildingType { get; protected set; }

    public bool bFocusable { get; set; } = true;

    /// <summary>What lights up in the building after dark; shown only while it stands.</summary>
    public List<Visual> NightLights { get; } = [];

    public virtual bool IsConstructableBuilding => false;

    // The building's own camera focus.
    public float xOffset { get; init; }
    public float yOffset { get; init; }
    public float zoomSize { get; init; }

    public abstract void Init(int buildingIdx);

    /// <summary>
    /// The season theme whose effects the building plays. A tap in the moment after the season has ended, while its
    /// town is still in sight but its stage is gone, still finds the theme in the building's own row.
    /// </summary>
    protected int? SoundTheme =>
        SeasonalHelper.SeasonalStageData?.SeasonThemeIdx ?? SeasonalTableHelper.GetBuildingTable(BuildingIdx)?.theme;

    public void OnClickedBuilding() => Game.SeasonalSystem.ReqSelectBuilding(BuildingType, BuildingIdx);

    public abstract void OnSelectedBuilding();

    public virtual void UnselectBuilding(bool bHideUI) => OnReleaseBuilding();

    public virtual void OnReleaseBuilding()
    {
        Game.SeasonalSystem.ResetBuildingSelectInfo();
        FocusOut();
    }

    public void FocusToBuilding() =>
        InGameSeasonal.Current?.FocusToBuilding(this, new CamOffset(xOffset, yOffset, zoomSize));

    public void FocusOut() => InGameSeasonal.Current?.FocusOut();

    /// <summary>Makes the lot tappable over its diamond of cells.</summary>
    protected void TapArea(TownLot lot) =>
        Attach(
            new Collider(
                TownPlan.At(0, 0),
                TownPlan.At(lot.Width, 0),
                TownPlan.At(lot.Width, lot.Depth),
                TownPlan.At(0, lot.Depth)
            )
        );
}
