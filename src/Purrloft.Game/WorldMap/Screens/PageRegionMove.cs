using Purrloft.Hud.Screens;

namespace Purrloft.WorldMap.Screens;

/// <summary>Lists the regions, and takes the player to one that is unlocked.</summary>
[UIPath("UI/Page/PageRegionMove")]
public sealed class PageRegionMove : UIBase, ILocalizeRefresh
{
    private readonly HudTopComponent hud = new();

    /// <summary>One card a region, in table order, and last the card of the lands still to come.</summary>
    public ImmutableArray<ItemRegionMove> itemLists { get; } =
    [.. Tables.Get<RegionInfo>().DataList.Select(region => new ItemRegionMove(region)), ItemRegionMove.Coming()];

    public void RefreshText()
    {
        foreach (var item in itemLists)
            item.Refresh();
    }

    protected override Widget Layout() =>
        Theme.Page(
            "str_world_regions",
            hud,
            Theme.Scroll(Theme.Flow(itemLists)),
            Spacer().Grow(),
            Theme.Remark(Theme.Body("str_world_regions_hint"), CatMove.Wave)
        );

    protected override void OnShowBefore()
    {
        base.OnShowBefore();
        RefreshText();
    }
}
