/*
 * Answers whether an unlock condition holds right now, reading the player state afresh on each
 * call. isContentsOpen passes a table row's type and value to IsMet, which picks the test.
 * HasStartedOpening and EveryRoomOwns also serve the watchers, so a change to either moves both
 * the answer and the callback.
 */
using static Purrloft.Player.ContentsOpenSystem.OpenConditionType;

namespace Purrloft.Player;

public sealed partial class ContentsOpenSystem
{
    private const int AnyPlant = 0;
    private const int ItemTypesPerRoomType = 100;

    /// <summary>
    /// A type without an arm, such as AllGradeManagerLevel, is never met here, though its callbacks
    /// can still fire. OfficeOpen looks only at the first region that has the office number, while
    /// OfficeOpenStart accepts any region.
    /// </summary>
    private static bool IsMet(OpenConditionType type, int value)
    {
        var player = Game.UserData;
        return type switch
        {
            Level => player.Level.Value >= value,
            StageMove => player.CurMode.StageData.StageIdx >= value,
            OfficeOpen => OfficesNumbered(value).FirstOrDefault() is { IsOpen.Value: true },
            OfficeOpenStart => OfficesNumbered(value).Any(HasStartedOpening),
            OfficeContract => player.GetRecordValue(Config.RecordKeys.FirstContractCompany, value) > 0,
            OfficeItemPurchase => AnyRoomOwns(value),
            AllFloorOfficeItemPurchase => EveryRoomOwns(value),
            Plant => OwnsPlant(value),
            Building => player.WorldmapData.BuildingList.Contains(value),
            ManagerLevel => HasManagerOfLevel(value),
            SeasonalBuildingLvUp or SeasonalBuildingOpen => IsSeasonalMet(type, value),
            _ => false,
        };
    }

    private static bool HasUsedGemPass() =>
        Game.UserData.GemPassData is { NormalReward.Count: > 0 } or { PremiumReward.Count: > 0 }
        || Game.ShopSystem.InGemPass.Count > 0;

    private static bool HasStartedOpening(OfficeData office) =>
        office.IsOpen.Value || office.OpenCompleteTime != default;

    private static IEnumerable<OfficeData> OfficesNumbered(int number)
    {
        foreach (var region in Game.UserData.CurMode.RegionDatas.Values)
            if (region.StageData.Offices.TryGetValue(number, out var office))
                yield return office;
    }

    private static bool AnyRoomOwns(int itemType) =>
        Game.UserData.CurMode.RegionDatas.Values.Any(region =>
            region.StageData.Offices.Values.Any(office => office.OwnsItem(itemType))
        );

    /// <summary>Whether each room of the current stage that can hold the item has it, built or not.</summary>
    private static bool EveryRoomOwns(int itemType)
    {
        var stage = Game.UserData.CurMode.StageData;
        // The hundreds of an item type give its room type: 305 / 100 is 3, so with two rows of
        // type 3 in this stage, two offices must own item 305. With no matching row the count is 0
        // and the answer is true.
        var roomType = itemType / ItemTypesPerRoomType;
        var rooms = Tables
            .Get<StageOffice>()
            .DataList.Count(row => row.stage == stage.StageIdx && row.type == roomType);
        return stage.Offices.Values.Count(office => office.OwnsItem(itemType)) >= rooms;
    }

    private static bool OwnsPlant(int idx) =>
        Game.UserData.PlantData.Exists(plant => idx == AnyPlant || plant.Idx == idx);

    private static bool HasManagerOfLevel(int level) =>
        Game.UserData.ManagerData.Exists(card => card.ManagerLevel.Value >= level);
}
