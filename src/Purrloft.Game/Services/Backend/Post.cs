using static Purrloft.Core.Config;

namespace Purrloft.Services;

/// <summary>A post from the game's operators.</summary>
public sealed class Post
{
    /// <summary>The backend's name for the chart of gifts. Items of other charts cannot be received.</summary>
    internal const string GiftChart = "선물함";

    internal Post(PostJson json)
    {
        (title, content, postKey) = (json.title, json.content, json.postKey);
        (sentDate, expirationDate) = (json.sentDate, json.expirationDate);
        isCanReceive = json.items is [.., { tableName: GiftChart }];
        foreach (var gift in json.items.Where(item => item.tableName == GiftChart))
            postRewardDic[gift.item] = postRewardDic.GetValueOrDefault(gift.item) + gift.itemCount;
    }

    public bool isCanReceive { get; }
    public string title { get; }
    public string content { get; }
    public string postKey { get; }
    public string sentDate { get; }
    public string expirationDate { get; }
    public OrderedDictionary<PostReward, long> postRewardDic { get; } = [];

    /// <summary>The rows of the custom reward table that have been read for this post.</summary>
    internal Dictionary<int, List<RewardItemData>> CustomRows { get; } = [];

    /// <summary>What the post holds, with packages and the custom rows read so far unpacked.</summary>
    public IEnumerable<RewardItemData> Rewards => postRewardDic.SelectMany(pair => Unpack(pair.Key, pair.Value));

    public override string ToString() =>
        $"title : {title}\ncontent : {content}\npostKey : {postKey}\n"
        + (
            isCanReceive
                ? "우편 아이템\n" + string.Concat(postRewardDic.Select(pair => $"| {pair.Key.name} : {pair.Value}개\n"))
                : "지원하지 않는 우편 아이템입니다."
        );

    /// <summary>Reads the custom rows that this post names, and answers whether they are all there.</summary>
    public void ReadCustomRows(Action<bool> then)
    {
        var missing = postRewardDic.Keys.FirstOrDefault(key =>
            key.reward_type == (int)RewardType.CustomReward && !CustomRows.ContainsKey(key.reward_idx)
        );
        if (missing is null)
        {
            then(true);
            return;
        }

        Game.PluginSystem.DataProp.GetCustomTableData(
            missing.reward_idx,
            row =>
            {
                if (row is null)
                {
                    then(false);
                    return;
                }
                CustomRows[missing.reward_idx] = row;
                ReadCustomRows(then);
            }
        );
    }

    internal IEnumerable<RewardItemData> Unpack(PostReward reward, BigInteger count) =>
        (RewardType)reward.reward_type switch
        {
            RewardType.Package => Tables.Get<ShopPackage>().GetData(reward.reward_idx) is { } row ? Slots(row) : [],
            RewardType.CustomReward => CustomRows.GetValueOrDefault(reward.reward_idx) ?? [],
            _ => [new RewardItemData(reward.reward_type, reward.reward_idx, count, reward.reward_region)],
        };

    private static IEnumerable<RewardItemData> Slots(ShopPackageData row) =>
        row
            .reward_type.Select(
                (type, i) => new RewardItemData(type, row.reward_idx[i], row.reward_value[i], row.reward_region[i])
            )
            .Where(slot => slot.rewardType >= 0);

    /// <summary>One kind of reward in a post.</summary>
    public sealed record PostReward(
        int idx = 0,
        string name = "",
        int reward_type = 0,
        int reward_idx = 0,
        int reward_region = -1
    );
}
