namespace Purrloft.Player;

public sealed partial class UserDataSystem
{
    /// <summary>Told of a grant: what was asked for, and the balance after it.</summary>
    public delegate void RewardSetDelegate(int rewardType, int rewardIdx, BigInteger rewardCnt, BigInteger resultCnt);

    private readonly Dictionary<int, RewardSetDelegate?> RewardSetDelegateMap = [];

    /// <summary>Drops every reward observer; their owners register again after a load.</summary>
    public void InitClientData() => RewardSetDelegateMap.Clear();

    public void AddUpdateRewardNotify(int rewardType, RewardSetDelegate callBack) =>
        RewardSetDelegateMap[rewardType] = RewardSetDelegateMap.GetValueOrDefault(rewardType) + callBack;

    public void RemoveUpdateRewardNotify(int rewardType, RewardSetDelegate callBack) =>
        RewardSetDelegateMap[rewardType] = RewardSetDelegateMap.GetValueOrDefault(rewardType) - callBack;

    private void NotifySetReward(int rewardType, int rewardIdx, BigInteger rewardCnt, BigInteger resultCnt)
    {
        if (!rewardCnt.IsZero)
            RewardSetDelegateMap.GetValueOrDefault(rewardType)?.Invoke(rewardType, rewardIdx, rewardCnt, resultCnt);
    }
}
