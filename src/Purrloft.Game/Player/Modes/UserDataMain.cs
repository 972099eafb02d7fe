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

    /// <summary>
    /// Set by a load that opened the newest region, rather than the one the player left, for the special event that
    /// stands there; it lasts until the office has told the player so. Not saved.
    /// </summary>
    public bool OpenedInEventRegion { get; set; }

    public RegionData RegionData => RegionDatas[ActiveRegion];
    public StageData StageData => RegionData.StageData;
    public OfflineData OfflineData => RegionData.OfflineData;
    public int MaxRegion => RegionDatas.Count;
    public RegionData MaxRegionData => RegionDatas[MaxRegion];

    public StageData StageOf(int region) => RegionDatas.TryGetValue(region, out var data) ? data.StageData : StageData;
}
