using Purrloft.Companies;
using Purrloft.Services;
using static Purrloft.Core.Config;

namespace Purrloft.Missions;

/// <summary>What the player can claim from the main missions. A screen that flies the reward holds the HUD back.</summary>
public static class MissionRequests
{
    public static Refusal Claim(int slot, bool advertWatched = false, bool hudRefresh = true)
    {
        var chain = new MissionSlot(slot);
        if (chain is not { IsFinished: true, Mission: { } mission })
            return Refusal.Unavailable;

        var (reward, isDoubled) = (chain.Reward(advertWatched), advertWatched && chain.CanDouble);
        Grant(mission.reward_idx, reward, hudRefresh);
        if (chain.FillsSafe)
            MoneySafe.Deposit(reward);
        Game.MissionSystem.ClearMission(slot, isDoubled);
        Game.GameNotification.UpdateNotification(NotificationCategory.EnableMoneySafeOpen);
        return Refusal.None;
    }

    /// <summary>Pays the safe out. The caller has shown the advert that this costs.</summary>
    public static Refusal OpenSafe(bool hudRefresh = true)
    {
        if (!MoneySafe.CanOpen)
            return Refusal.Unavailable;

        Analytics.Send("m_safe_reward", [.. Analytics.Context, new("cnt", MoneySafe.Data.Count)]);
        Grant((int)CurrencyID.Money, MoneySafe.Payout, hudRefresh);
        (MoneySafe.Data.Count, MoneySafe.Data.Money) = (0, 0);
        Game.GameNotification.UpdateNotification(NotificationCategory.EnableMoneySafeOpen);
        Game.UserData.Save(false);
        return Refusal.None;
    }

    private static void Grant(int currency, BigInteger amount, bool hudRefresh) =>
        Game.UserData.SetReward((int)RewardType.Currency, currency, (int)RegionType.Active, amount, hudRefresh);
}
