namespace Purrloft.Player;

/// <summary>The regions of the office game.</summary>
public class UserDataMain : IUserDataMode
{
    public OrderedDictionary<int, RegionData> RegionDatas { get; } = [];
    public int ActiveRegion { get; set; } = 1;
    public ObservableList<BuffObjectData> BuffObjects { get; } = [];
    public ExpAdsData ExpAdsData { get; } = new();
    public DateTime NextAdsupplyTime { get; set; }
    public DateTime CompanyRefreshTime { get; set; }
    public Seasons.InGameSeasonalData? SeasonalData { get; set; }

    public RegionData RegionData => RegionDatas[ActiveRegion];
    public StageData StageData => RegionData.StageData;
    public OfflineData OfflineData => RegionData.OfflineData;
    public int MaxRegion => RegionDatas.Count;
    public RegionData MaxRegionData => RegionDatas[MaxRegion];

    public StageData StageOf(int region) => RegionDatas.TryGetValue(region, out var data) ? data.StageData : StageData;
}
