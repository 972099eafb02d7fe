using static Purrloft.Seasons.SeasonalDef;

namespace Purrloft.Seasons;

// The town's mission board and the claim of a finished mission's coins.
public sealed partial class SeasonalSystem
{
    public SeasonalMissionSystem MissionSystem { get; } = new();

    /// <summary>
    /// Claims the slot's finished mission: its coins, raised while the mission bonus runs, and the season points of
    /// a mission. Answers what was added, by currency, in thousandths; none when nothing was claimed.
    /// </summary>
    public Dictionary<int, BigInteger>? ReqMissionClaimReward(int slotIndex)
    {
        if (
            MissionSystem.GetSlotMission(slotIndex) is not { } mission
            || SeasonalHelper.SeasonalStageData is not { } stage
        )
            return null;
        if (!MissionSystem.ReqCompleteMission(slotIndex))
            return null;
        var value = mission.RewardValue + (MissionCoinBuff.Value ? Define.Value("seasonal_mission_buff_value") : 0);
        var amount = (BigInteger)value * SeasonalHelper.MILE_FACTOR;
        SeasonalHelper.IncreaseHasCurrency_PerMile(mission.RewardCurrencyType, amount);
        stage.SeasonPoint.Value += seasonal_step_mission_point;
        Game.UserData.Save(false);
        SeasonalLogHelper.SendAnalytics_SeasonalMissionRewardClaim(slotIndex);
        return new() { [SeasonalHelper.GetSeasonCurrencyIdx(mission.RewardCurrencyType)] = amount };
    }
}
