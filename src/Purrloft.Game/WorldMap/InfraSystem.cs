using Purrloft.Companies;
using static Purrloft.Core.Config;

namespace Purrloft.WorldMap;

/// <summary>The revenue buildings of the world map: banks that fill with money, and those that give mood or power.</summary>
public sealed partial class InfraSystem
{
    public const int first_infra_building = 10001;

    private const int BasisPoints = 10000;

    private int infra_reward_time;

    public enum BuildingInfraType
    {
        Money = 1,
        Mood = 2,
        Power = 3,
    }

    /// <summary>Raised when revenue gathers, and lowered by collecting all of it.</summary>
    public ReactiveProperty<bool> IsCollectPossible { get; } = new();

    /// <summary>Seconds between two payments of a bank.</summary>
    public int InfraRewardTime =>
        Math.Max(1, infra_reward_time - (int)Ability(AbilitySystem.AbilityType.WorldMapBankCoolTimeDec));

    private static List<BuildingData> Owned => Game.UserData.WorldmapData.BuildingData;

    /// <summary>What a level gives: money each period, with the player's bonus, or mood or power.</summary>
    public static BigInteger YieldAt(InfraInfoData infra, int level)
    {
        BigInteger amount = infra.value[level - 1];
        return infra.Effect == BuildingInfraType.Money
            ? amount + amount * Ability(AbilitySystem.AbilityType.AddInfraRevenue) / BasisPoints
            : amount;
    }

    /// <summary>
    /// Credits the whole periods of an absence. Call it before the last-seen stamps move. A clock set back counts as
    /// no absence, so a bank whose timer was not running starts one rather than standing idle until it is emptied.
    /// </summary>
    public void Init()
    {
        infra_reward_time = Define.Value("infra_reward_time");
        var now = TimeSystem.GetCurTime();
        var lastSeen = Game.UserData.CommonLastLoginTime;
        var away = lastSeen == default ? 0 : Math.Max(0, (long)(now - lastSeen).TotalSeconds);
        foreach (var bank in Owned.Where(building => building.Infra.Effect == BuildingInfraType.Money))
            CatchUp(bank, away / InfraRewardTime * InfraRewardTime, now);
        Game.UserData.Save(false);
    }

    public void UpdateOneSeconds()
    {
        var now = TimeSystem.GetCurTime();
        foreach (var bank in Owned)
        {
            if (bank.NextRewardTime == default)
                continue;
            if (bank.NextRewardTime <= now)
                EndPeriod(bank, now);
            else
                bank.RemainNextRewardTime.Value = (int)(bank.NextRewardTime - now).TotalSeconds;
        }
    }

    /// <summary>Records a purchase or the next level, and applies it. The caller charges and saves.</summary>
    public void BuildingLevelUp(int BuildingIdx)
    {
        if (Game.UserData.WorldmapData.RevenueOf(BuildingIdx) is { } building)
            building.LevelUp();
        else
            Owned.Add(building = new BuildingData(BuildingIdx, lv: 1, time: 0, value: 0));
        WorldEvents.RevenueRaised(building);

        switch (building.Infra.Effect)
        {
            case BuildingInfraType.Power:
                AddPower(building);
                break;
            case BuildingInfraType.Mood:
                Game.AbilitySystem.UpdateAbility(AbilitySystem.AbilityType.EmployeeMoodUp);
                break;
            case BuildingInfraType.Money when building.NextRewardTime == default && !building.IsFull:
                StartPeriod(building, TimeSystem.GetCurTime());
                break;
        }
    }

    private static BigInteger Ability(AbilitySystem.AbilityType type) => Game.AbilitySystem.GetAbilityBuffValue(type);

    private static void AddPower(BuildingData station)
    {
        var values = station.Infra.value;
        var gain = values[station.Level - 1] - values.ElementAtOrDefault(station.Level - 2);
        Game.UserData.mainData.RegionDatas[ProjectUtility.GetBuildingRegion(station.Idx)].StageData.Power.Value += gain;
        Game.UserData.SyncHUDCurrency((int)CurrencyID.Power);
    }

    private static void StopFull(BuildingData bank)
    {
        bank.NextRewardTime = default;
        bank.RemainNextRewardTime.Value = 0;
        Game.GameNotification.UpdateNotification(NotificationCategory.RevenueMax);
    }

    private static void AnnounceFirstRevenue()
    {
        if (Game.UserData.GetRecordValue(RecordKeys.FirstBankPush) >= 0)
            return;
        Game.UserData.SetRecordValue(RecordKeys.FirstBankPush, 1);
        Game.GameNotification.AddNotification(NotificationCategory.FirstBankReward);
    }

    private void CatchUp(BuildingData bank, long away, DateTime now)
    {
        if (bank.Value.Value < 0)
            (bank.Time, bank.Value.Value) = (0, 0);

        var credited = (int)Math.Min(away, bank.Infra.max_reward_time - bank.Time);
        if (credited > 0)
        {
            bank.Time += credited;
            bank.Value.Value += credited / InfraRewardTime * YieldAt(bank.Infra, bank.Level);
        }

        // A timer that ran into the span just credited would pay it a second time.
        if (bank.IsFull)
        {
            IsCollectPossible.Value = true;
            StopFull(bank);
        }
        else if (credited > 0 || bank.NextRewardTime == default)
            StartPeriod(bank, now);
    }

    private void StartPeriod(BuildingData bank, DateTime now)
    {
        bank.NextRewardTime = now.AddSeconds(InfraRewardTime);
        bank.RemainNextRewardTime.Value = InfraRewardTime;
    }

    private void EndPeriod(BuildingData bank, DateTime now)
    {
        if (bank.Idx == first_infra_building)
            AnnounceFirstRevenue();

        bank.Value.Value += YieldAt(bank.Infra, bank.Level);
        bank.Time += InfraRewardTime;
        IsCollectPossible.Value = true;
        if (bank.IsFull)
            StopFull(bank);
        else
            StartPeriod(bank, now);
        Game.UserData.Save(false);
    }
}
