/*
 * Computes the plant dots, mostly in two steps: each plant's own entry is set first, then the
 * general entry is lit if one of them is. The rules read the state at the time of the call, and
 * only the phone rule arranges its own recount.
 */
using Purrloft.Plants;
using static Purrloft.Badges.GameNotificationSystem.NotificationCategory;

namespace Purrloft.Badges;

public sealed partial class GameNotificationSystem
{
    private const int FreeTonicGoods = 6001;

    /// <summary>Lit for a hungry plant, whose key the plant code stores, unless it has stopped growing.</summary>
    private void UpdatePlantFullZero(NotificationData badge)
    {
        // A plant that GetPlant does not find passes the first test, so its saved key alone
        // decides.
        foreach (var entry in TargetsOf(PlantFullZero))
            entry.on.Value =
                PlantSystem.GetPlant(entry.targetIdx) is not { isMax: true } && IsSaved(PlantFullZero, entry.targetIdx);
        badge.on.Value = TargetsOf(PlantFullZero).Any(entry => entry.on.Value);
    }

    private void UpdatePlantEnableLevelup(NotificationData badge)
    {
        // Here a missing plant fails the pattern and its dot stays dark.
        foreach (var entry in TargetsOf(PlantEnableLevelup))
            entry.on.Value = PlantSystem.GetPlant(entry.targetIdx) is { CanLevelUp: true };
        badge.on.Value = TargetsOf(PlantEnableLevelup).Any(entry => entry.on.Value);
    }

    /// <summary>
    /// Needs a known wait that has run out and a plant that grows by tonic; goods without an entry
    /// in FreeItemTimes leave it dark.
    /// </summary>
    private static void UpdateFreeTonicItem(NotificationData badge) =>
        badge.on.Value =
            Game.ShopSystem.FreeItemTimes.TryGetValue(FreeTonicGoods, out var wait)
            && wait.Value <= 0
            && Game.UserData.PlantData.Any(plant => plant.Info?.grow_type == (int)PlantSystem.GrowType.TonicUse);

    /// <summary>Lit until the phone's plant app is first opened, from the moment plants open.</summary>
    private void UpdateFirstPlantPhone(NotificationData badge)
    {
        var open = Game.ContentsOpenSystem.isContentsOpen(Config.ContentsOpenType.plant);
        badge.on.Value = open && Game.UserData.GetRecordValue(Config.RecordKeys.FirstPlantInPhone) < 1;
        if (open)
            return;
        // This rule can run several times while plants are closed, so the one stored delegate is
        // taken off before it is added again.
        recountPlantPhone ??= () => UpdateNotification(FirstPlantPhone);
        Game.ContentsOpenSystem.UnScribe(Config.ContentsOpenType.plant, recountPlantPhone);
        Game.ContentsOpenSystem.Subscribe(Config.ContentsOpenType.plant, recountPlantPhone);
    }

    private Action? recountPlantPhone;

    private void UpdatePlantEnableGetReward(NotificationData badge)
    {
        // A remaining time of 0 lights the dot, 1 does not.
        foreach (var entry in TargetsOf(PlantEnableGetReward))
            entry.on.Value = PlantSystem.GetPlant(entry.targetIdx) is { RemainNextAbilityUseTime.Value: < 1 };
        badge.on.Value = TargetsOf(PlantEnableGetReward).Any(entry => entry.on.Value);
    }
}
