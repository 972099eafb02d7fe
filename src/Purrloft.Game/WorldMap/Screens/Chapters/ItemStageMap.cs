namespace Purrloft.WorldMap.Screens;

/// <summary>One chapter in the list, with its stages.</summary>
public sealed class ItemStageMap : Widget
{
    private const int SpotsInRow = 3;

    public ItemStageMap(int region, Action<int, Widget> onClickStage)
    {
        Spots = [.. Chapters.StagesOf(region).Select(stage => new ItemStageSpot(stage, onClickStage))];
        var lastRegion = Theme.Subheading("str_chapter_last");
        lastRegion.Active = !Chapters.Exists(region + 1);
        var name = Theme.Heading(Tables.Get<RegionInfo>().Require(region).name);
        // A chapter beside a longer one keeps its name at the top of its well, over its stages.
        this.With(Theme.Well(name, Grid(SpotsInRow, Spots), lastRegion).Top());
    }

    public ImmutableArray<ItemStageSpot> Spots { get; }
}
