namespace Purrloft.Player;

/// <summary>The world missions and achievements claimed so far.</summary>
public sealed class RichAchieveData
{
    public OrderedDictionary<int, RichAchieveCount> dic_achieveCountDatas { get; } = [];
    public List<int> missionReceivedIdxs { get; } = [];
    public List<int> achieveReceivedIdxs { get; } = [];
    public bool isGuideShow { get; set; }
    public bool isPageInfoShow { get; set; }

    public void SetRichAchieveData(int[] missions, int[] achievements, bool guideShown, bool pageInfoShown)
    {
        missionReceivedIdxs.Clear();
        missionReceivedIdxs.AddRange(missions);
        achieveReceivedIdxs.Clear();
        achieveReceivedIdxs.AddRange(achievements);
        isGuideShow = guideShown;
        isPageInfoShow = pageInfoShown;
    }

    /// <summary>Starts a region's count; a region that has one keeps it.</summary>
    public void SetAchieveCountData(int regionIdx, int count) =>
        dic_achieveCountDatas.TryAdd(regionIdx, new RichAchieveCount(regionIdx, count));
}
