namespace Purrloft.Player;

/// <summary>The player state that each data mode keeps for itself.</summary>
public interface IUserDataMode
{
    /// <summary>The regions reached, keyed from 1 without gaps.</summary>
    OrderedDictionary<int, RegionData> RegionDatas { get; }
    int ActiveRegion { get; set; }
    ObservableList<BuffObjectData> BuffObjects { get; }
    ExpAdsData ExpAdsData { get; }
    DateTime NextAdsupplyTime { get; set; }
    DateTime CompanyRefreshTime { get; set; }

    /// <summary>Every season held; null until the schedule first meets one or a save holds some.</summary>
    Seasons.InGameSeasonalData? SeasonalData { get; set; }

    /// <summary>The active region.</summary>
    RegionData RegionData { get; }
    StageData StageData { get; }
    OfflineData OfflineData { get; }

    /// <summary>The highest region reached.</summary>
    int MaxRegion { get; }
    RegionData MaxRegionData { get; }

    /// <summary>A region's stage; the active one's for a region that has not been reached.</summary>
    StageData StageOf(int region);
}
