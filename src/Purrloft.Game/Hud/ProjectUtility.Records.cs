using static Purrloft.Core.Config;

namespace Purrloft.Hud;

public static partial class ProjectUtility
{
    private const int HighestSeed = 1000;
    private const int SeedPoolSize = 50;

    /// <summary>The text that a counter is saved under. These texts are part of the save format.</summary>
    public static string GetRecordCountText(RecordCountKeys key, params ReadOnlySpan<long> args) =>
        key is RecordCountKeys.OpenSuitCase or RecordCountKeys.SuitCaseLevelExp or RecordCountKeys.BuyInAppCash
            ? $"{key}_{args[0]}"
            : NameOf(key);

    /// <summary>The text that a record is saved under. These texts are part of the save format.</summary>
    public static string GetRecordValueText(RecordKeys key, params ReadOnlySpan<long> args) =>
        key switch
        {
            RecordKeys.MaxCompanyView
            or RecordKeys.NewRoom
            or RecordKeys.BuildingUIOpen
            or RecordKeys.FirstContractCompany
            or RecordKeys.NoAdsSaleEndTime2
            or RecordKeys.MissionStartTime
            or RecordKeys.ABTest
            or RecordKeys.PlankfernLinkCount
            or RecordKeys.PlankfernShareCount
            or RecordKeys.PackagePopupFirstView
            or RecordKeys.KeyBuyCount
            or RecordKeys.SeasonalPackageResetTime => $"{key}_{args[0]}",
            RecordKeys.RankingReward when args[0] != 1 => $"{key}_{args[0]}",
            RecordKeys.LimitPurchaseCount => $"{key}_{args[0]}_{args[1]}",
            _ => NameOf(key),
        };

    // Unlike ToString, this does not box the key.
    private static string NameOf<T>(T key)
        where T : struct, Enum => Enum.GetName(key) ?? throw new ArgumentOutOfRangeException(nameof(key));

    /// <summary>The next of the player's seeds; none repeats until the pool has been used up.</summary>
    public static int GetRandomSeed()
    {
        var seeds = Game.UserData.RandomSeeds;
        if (seeds.Count == 0)
            foreach (var seed in QvUtility.GetRandListExceptDuplication(1, HighestSeed, SeedPoolSize))
                seeds.Enqueue(seed);

        Game.UserData.Save(false);
        return seeds.Dequeue();
    }
}
