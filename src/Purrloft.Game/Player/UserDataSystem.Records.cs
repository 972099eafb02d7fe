/*
 * Stores named values and counters in two dictionaries, under text keys that ProjectUtility builds
 * from an enum key and its arguments. A read must pass the same arguments as the write to meet the
 * same entry.
 */
namespace Purrloft.Player;

public sealed partial class UserDataSystem
{
    /// <summary>The named record, or -1 when it has never been set.</summary>
    public long GetRecordValue(Config.RecordKeys key, params ReadOnlySpan<long> args) =>
        RecordValue.TryGetValue(ProjectUtility.GetRecordValueText(key, args), out var value) ? value : -1;

    public void SetRecordValue(Config.RecordKeys key, long value, params ReadOnlySpan<long> args)
    {
        RecordValue[ProjectUtility.GetRecordValueText(key, args)] = value;
        Save(false);
    }

    /// <summary>The named counter, which starts at 0.</summary>
    public int GetRecordCount(Config.RecordCountKeys key, params ReadOnlySpan<long> args) =>
        RecordCount.TryGetValue(ProjectUtility.GetRecordCountText(key, args), out var count) ? count : 0;

    /// <summary>
    /// Adding 3 to a counter that was never set stores 0 + 3. Unlike SetRecordValue, this requests
    /// no save of its own.
    /// </summary>
    public void AddRecordCount(Config.RecordCountKeys key, int count, params ReadOnlySpan<long> args) =>
        RecordCount[ProjectUtility.GetRecordCountText(key, args)] = GetRecordCount(key, args) + count;

    /// <summary>The store's share of the daily reset.</summary>
    public void ResetDaily()
    {
        SetRecordValue(Config.RecordKeys.RouletteGetAddChance, 0);
        SetRecordValue(Config.RecordKeys.VipGetAddChance, 0);
        SetRecordValue(Config.RecordKeys.VipSeasonalAddChance, 0);
        SetRecordValue(Config.RecordKeys.InvestGetAddChance, 0);
        // These counts are set directly; the save requested by the calls above is still pending
        // and covers them too.
        AdsSupplyBankData.SaveCnt = 0;
        if (Seasons.SeasonalHelper.SeasonalStageData is { } season)
            season.AdsSupplyBankData.SaveCnt = 0;
    }
}
