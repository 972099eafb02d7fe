using Purrloft.Seasons;
using Purrloft.Seasons.Screens;
using static Purrloft.Seasons.SeasonalDef;

namespace Purrloft.Tutorial.Screens;

/// <summary>
/// A paw that leads a player on the first visit to a season's town, without holding up the game, to the first
/// workshop: to build it, and then to raise its first machine once. It steps aside while a lesson runs or another
/// pop-up is in front.
/// </summary>
[UIPath("UI/Guide/GuideSeasonal10001")]
public sealed class GuideSeasonal10001 : UIBase
{
    private const int FinishedLevel = 1;

    public TutorialHand clickObj { get; } = new();

    public override UIBaseType UIType => UIBaseType.Top;

    /// <summary>What the paw is on; none while it has nothing to show.</summary>
    public SceneObject? followTrans => clickObj.Target;

    /// <summary>The action in force: 0 on the town, 1 inside the workshop's menu.</summary>
    public int curActionIdx { get; private set; }

    /// <summary>The first workshop of the town's order, and its first machine, whose first raise ends the guide.</summary>
    public int TargetBuildingIdx { get; private set; }

    private SeasonalBuildingFacilityData? watched;

    protected override Widget Layout() => Stack(clickObj).Cover();

    protected override void OnShowBefore()
    {
        base.OnShowBefore();
        curActionIdx = 0;
        (TargetBuildingIdx, watched) = (0, null);
        if (
            SeasonalHelper.SeasonalStageData is not { } stage
            || stage.GetBuildingOpenOrder(E_BuildingType.Workshop) is not [var first, ..]
            || stage.BuildingDataMap.GetValueOrDefault(first) is not { } building
            || building.FacilityDataMap.Values.FirstOrDefault() is not { } facility
        )
            return;
        (TargetBuildingIdx, watched) = (first, facility);
    }

    protected override void LateUpdate()
    {
        if (IsHiding || !Active)
            return;
        if (watched is null || watched.Level.Value > FinishedLevel)
        {
            Hide();
            return;
        }
        var menu = Game.UISystem.GetUI<PopupWorkshopMenu>();
        curActionIdx = menu is { Active: true } && Game.UISystem.IsOpenUI<PopupWorkshopMenu>() ? 1 : 0;
        clickObj.Target = Game.TutorialSystem.IsActive() || IsCovered ? null : NextTouch(menu);
    }

    /// <summary>A pop-up other than the workshop's menu or its construction is in front, or the town is gone.</summary>
    private static bool IsCovered =>
        Game.UISystem.GetOpenPopupLastUI() is not (null or PopupWorkshopMenu or PopupBuildingConstruct)
        || Seasons.World.InGameSeasonal.Current is null;

    private SceneObject? NextTouch(PopupWorkshopMenu? menu)
    {
        if (curActionIdx == 1)
            return menu!.GetBuildingIdx() == TargetBuildingIdx ? menu.GetFirstFacilityUpgradeBtn() : null;
        if (Game.UISystem.GetUI<PopupBuildingConstruct>() is { Active: true } construct)
            return construct.BuildingIdx == TargetBuildingIdx ? construct.ConstructBtn : null;
        return Game.TutorialSystem.GetRegister(TutorialIdent.TutoSeasonal_FirstWorkShop)?.Target;
    }
}
