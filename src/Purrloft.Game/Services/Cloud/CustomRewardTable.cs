using System.Globalization;

namespace Purrloft.Services;

/// <summary>The operators' table of rewards: lines of tab-separated cells under a header, values joined by ";".</summary>
public static class CustomRewardTable
{
    /// <summary>The rewards of a row; null when the table does not parse.</summary>
    public static List<Config.RewardItemData>? Row(string table, int idx)
    {
        var lines = table.Replace("\\n", "\n").Split(['\r', '\n'], StringSplitOptions.RemoveEmptyEntries);
        var header = lines.FirstOrDefault()?.Split('\t') ?? [];
        List<Config.RewardItemData> rewards = [];
        try
        {
            foreach (var cells in lines.Skip(1).Select(line => line.Split('\t')).Where(cells => Whole(cells[0]) == idx))
            foreach (var (column, cell) in header.Zip(cells))
                Fill(rewards, column, cell.Split(';'));
            return rewards;
        }
        catch (Exception failure) when (failure is FormatException or OverflowException)
        {
            Log.Warning($"The custom reward table is malformed: {failure.Message}");
            return null;
        }
    }

    // Only the region column makes rewards, so it has to come before the others.
    private static void Fill(List<Config.RewardItemData> rewards, string column, string[] values)
    {
        if (column == "reward_region")
            rewards.AddRange(values.Select(value => new Config.RewardItemData { rewardRegion = Whole(value) }));

        foreach (var (reward, value) in rewards.Zip(values))
        {
            if (column == "reward_type")
                reward.rewardType = Whole(value);
            else if (column == "reward_idx")
                reward.rewardIdx = Whole(value);
            else if (column == "reward_value")
                reward.rewardValue = BigInteger.Parse(value, CultureInfo.InvariantCulture);
        }
    }

    private static int Whole(string text) => int.Parse(text, CultureInfo.InvariantCulture);
}
