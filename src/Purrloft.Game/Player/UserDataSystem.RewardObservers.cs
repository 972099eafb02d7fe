namespace Purrloft.Player;

public sealed partial class UserDataSystem
{
    /// <summary>Told of a grant: what was asked for, and the balance after it.</summary>
    public delegate void RewardSetDelegate(int rewardType, int rewardIdx, BigInteger rewardCnt, BigInteger resultCnt);

    private readonly Dictionary<int, RewardSetDelegate?> RewardSetDelegateMap = [];

    /// <summary>Told of every grant once it is made, whatever made it: for a watch over what the game pays out.</summary>
    public event Action<RewardGrant>? Granted;

    /// <summary>Drops every reward observer; their owners register again after a load.</summary>
    public void InitClientData() => RewardSetDelegateMap.Clear();

    public void AddUpdateRewardNotify(int rewardType, RewardSetDelegate callBack) =>
        RewardSetDelegateMap[rewardType] = RewardSetDelegateMap.GetValueOrDefault(rewardType) + callBack;

    public void RemoveUpdateRewardNotify(int rewardType, RewardSetDelegate callBack) =>
        RewardSetDelegateMap[rewardType] = RewardSetDelegateMap.GetValueOrDefault(rewardType) - callBack;

    /// <summary>Tells the watchers of a grant; a charge is no grant.</summary>
    internal void NoteGrant(RewardGrant grant)
    {
        if (grant.Value > 0)
            Granted?.Invoke(grant);
    }

    /// <summary>
    /// Tells the watchers of a grant that a payer paid no money because the money limit left no room for it: a grant
    /// that the limit cut whole, so that a collect that paid nothing is seen all the same.
    /// </summary>
    internal void NoteLimitCut(int rewardRegion, BigInteger held) =>
        NoteGrant(
            new RewardGrant(
                (int)Config.RewardType.Currency,
                (int)Config.CurrencyID.Money,
                rewardRegion,
                held,
                Seasonal: false,
                Cut: held
            )
        );

    private void NotifySetReward(int rewardType, int rewardIdx, BigInteger rewardCnt, BigInteger resultCnt)
    {
        if (!rewardCnt.IsZero)
            RewardSetDelegateMap.GetValueOrDefault(rewardType)?.Invoke(rewardType, rewardIdx, rewardCnt, resultCnt);
    }
}

/// <summary>One grant: a reward of a kind, index and amount, of the office's regions or of the running season.</summary>
/// <param name="Value">What the grant was asked to pay.</param>
/// <param name="Seasonal">A season's currency, in thousandths, where <paramref name="RewardIdx"/> is its index.</param>
/// <param name="Cut">What of <paramref name="Value"/> the money limit kept from the balance: all of it where the money stood at its limit already.</param>
public readonly record struct RewardGrant(
    int RewardType,
    int RewardIdx,
    int RewardRegion,
    BigInteger Value,
    bool Seasonal,
    BigInteger Cut = default
);
