/*
 * Answers the seasonal conditions from the running season's town, and calls back when they come
 * true. IsSeasonalMet reads the state on demand, while InitSeasonalContents subscribes to levels
 * and openings and passes them to the groups that Init creates. The watches have disposables of
 * their own, so ReleaseSeasonalContents ends them without touching those of the other conditions.
 */
using Purrloft.Seasons;
using static Purrloft.Player.ContentsOpenSystem.OpenConditionType;

namespace Purrloft.Player;

// The two conditions of the seasonal town: its first building's level, and which of its buildings stand.
public sealed partial class ContentsOpenSystem
{
    private const int BuildingNumberLimit = 100;
    private const int FirstBuildingNumber = 1;

    private readonly CompositeDisposable SeasonalDisposables = [];

    private static Seasons.SeasonalBuildingData? FirstSeasonalBuilding(SeasonalStageData stage) =>
        stage.BuildingDataMap.Values.FirstOrDefault(building =>
            building.BuildingNumber == FirstBuildingNumber && building.SeasonThemeIdx == stage.SeasonThemeIdx
        );

    private static bool IsSeasonalMet(OpenConditionType type, int value)
    {
        if (SeasonalHelper.SeasonalData?.SeasonalStageData is not { } stage)
            return false;
        if (type == SeasonalBuildingLvUp)
            return FirstSeasonalBuilding(stage) is { } first && first.Level.Value >= value;
        // Values up to 100 are building numbers, higher ones name moments: 7 asks whether building
        // 7 is open, 101 whether the coin buff record is above 0, and 102 is false here.
        if (value <= BuildingNumberLimit)
            return stage.BuildingDataMap.Values.Any(b => b.BuildingNumber == value && b.IsOpen.Value);
        return value == (int)OpenConditionSeasonalExceptionType.FirstSlotCoinBuff
            && Game.UserData.GetRecordValue(Config.RecordKeys.SeasonalFirstSlotCoinBuff) > 0;
    }

    /// <summary>Watches the running season's town, for the groups registered by now.</summary>
    public void InitSeasonalContents()
    {
        if (SeasonalHelper.SeasonalData?.SeasonalStageData is not { } stage)
            return;
        // Old watches go first, so that a repeated call does not stack a second set. The new ones
        // hold the group objects of this moment: call this after Init, and again after a later
        // Init, which replaces the groups.
        SeasonalDisposables.Clear();
        if (
            SubscribeGroups.GetValueOrDefault(SeasonalBuildingLvUp) is { } levels
            && FirstSeasonalBuilding(stage) is { } first
        )
            SeasonalDisposables.Add(first.Level.Subscribe(levels.FireOnce));
        if (SubscribeGroups.GetValueOrDefault(SeasonalBuildingOpen) is not { } opens)
            return;
        // A building that closes is no unlock: only its opening calls the group.
        foreach (var building in stage.BuildingDataMap.Values)
        {
            var number = building.BuildingNumber;
            SeasonalDisposables.Add(building.IsOpen.Where(open => open).Subscribe(_ => opens.FireOnce(number)));
        }
    }

    public void ReleaseSeasonalContents() => SeasonalDisposables.Clear();
}
