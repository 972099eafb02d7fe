namespace Purrloft.WorldMap.Screens;

/// <summary>The stages as the chapter pages see them: a chapter is a region.</summary>
internal static class Chapters
{
    public static int CurrentStage => Game.UserData.CurMode.StageData.StageIdx;

    public static int Current => Tables.Get<StageSet>().Require(CurrentStage).region;

    public static bool Exists(int chapter) => Tables.Get<RegionInfo>().GetData(chapter) is not null;

    public static IEnumerable<StageSetData> StagesOf(int chapter) =>
        Tables.Get<StageSet>().DataList.Where(stage => stage.region == chapter);

    public static string PictureOf(int stage) => Tables.Get<ZoneInfo>().Require(stage).StageBuilding.icon;
}
