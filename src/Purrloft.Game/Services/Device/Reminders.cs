/*
 * Plans the reminders that fire while the player is away. Schedule clears the pending ones, walks
 * the rows of LocalPush and lets Due pick the method for each row's kind, which answers any number
 * of delays with amounts. The row's texts are then filled in and handed to LocalNotification. The
 * methods work from the current save and only compute, except FirstBank, which also marks a record
 * and saves.
 */
using Purrloft.WorldMap;
using static Purrloft.Core.Config;

namespace Purrloft.Services;

/// <summary>The notifications about what will be ready while the player is away.</summary>
internal static class Reminders
{
    /// <summary>Contracts that end within this many seconds of one another share a reminder.</summary>
    private const int ContractSpacing = 7200;

    /// <summary>The rows of <see cref="LocalPush"/>.</summary>
    private enum Kind
    {
        /// <summary>
        /// Each number must equal the idx of its row in the table. The others count up from here,
        /// so a member put in between would shift those after it onto the wrong rows.
        /// </summary>
        OfflineFull = 1,
        ContractEnds,
        Roulette,
        BuildingFull,
        FirstBank,
        FactoryBuilt,
        InvestmentResets,
        ExtendedOfflineFull,
    }

    private static UserDataSystem Player => Game.UserData;

    /// <summary>Replaces whatever was scheduled before.</summary>
    public static void Schedule()
    {
        // Without this, reminders from an earlier call would stay beside the new ones.
        LocalNotification.AllClearNotification();
        // A negative delay, such as a roulette spin that is already due, is dropped here; zero
        // still passes.
        foreach (var row in Tables.Get<LocalPush>().DataList)
        foreach (var (seconds, amount) in Due((Kind)row.idx).Where(reminder => reminder.Seconds >= 0))
            LocalNotification.CallNotification(
                seconds,
                Localize.Text(row.title),
                Localize.Format(row.desc, ProjectUtility.GetThousandCommaText(amount))
            );
    }

    /// <summary>
    /// The two offline kinds exclude each other through InMaxOfflineAdd, so one full store never
    /// brings two reminders. A row whose idx has no kind yields nothing.
    /// </summary>
    private static IEnumerable<Reminder> Due(Kind kind) =>
        kind switch
        {
            Kind.OfflineFull => Game.ShopSystem.InMaxOfflineAdd ? [] : OfflineFull(),
            Kind.ExtendedOfflineFull => Game.ShopSystem.InMaxOfflineAdd ? OfflineFull() : [],
            Kind.ContractEnds => ContractEnds(),
            Kind.Roulette => [new((Player.RouletteData.NextSpinTime - TimeSystem.GetCurTime()).TotalSeconds)],
            Kind.BuildingFull => BuildingsFull(),
            Kind.FirstBank => FirstBank(),
            Kind.FactoryBuilt => FactoryBuilt(),
            Kind.InvestmentResets => InvestmentResets(),
            _ => [],
        };

    /// <summary>The unlimited offline time is still called back after a day.</summary>
    private const int ExtendedReminderSeconds = 79200;

    /// <summary>
    /// Seconds of offline time after which the store counts as full. With a base of 7200 and no
    /// ability, this is 7200, or 86400 under InMaxOfflineAdd, or 14400 under InMaxOfflineAddNew
    /// alone; the first wins when both hold.
    /// </summary>
    private static int ReminderCap
    {
        get
        {
            var plain = Define.Value("offline_reward_max_time");
            var extra = (int)Game.AbilitySystem.GetAbilityBuffValue(Companies.AbilitySystem.AbilityType.OfflineTime);
            if (Game.ShopSystem.InMaxOfflineAdd)
                extra += ExtendedReminderSeconds;
            else if (Game.ShopSystem.InMaxOfflineAddNew)
                extra += plain;
            return plain + extra;
        }
    }

    private static IEnumerable<Reminder> OfflineFull()
    {
        var offline = Player.CurMode.OfflineData;
        var left = ReminderCap - offline.TotalOfflineTime;
        if (left < 1)
            return [];

        // The amount foretells the full store: what has been collected so far plus the income of
        // the seconds still left.
        var toCome =
            ProjectUtility.GetOfflineValue(RegionType.Active, left) / Define.Value("offline_reward_correction_value");
        return [new(left, (offline.TotalOfflineReward + toCome) * (Define.Value("offline_reward_multiple") / 100))];
    }

    /// <summary>The first factory building whose build ends while the player is away.</summary>
    private static IEnumerable<Reminder> FactoryBuilt()
    {
        var now = TimeSystem.GetCurTime();
        // A default end time means that no build is running. Ends at -30, 400 and 900 seconds
        // leave only 400.
        var ends = Player
            .FactoryData.Factoris.Where(building => building.OpenEndTime != default)
            .Select(building => (long)(building.OpenEndTime - now).TotalSeconds)
            .Where(seconds => seconds >= 1)
            .Order()
            .Take(1)
            .ToList();
        return ends.Select(seconds => new Reminder(seconds));
    }

    private static IEnumerable<Reminder> ContractEnds()
    {
        var now = TimeSystem.GetCurTime();
        // Starting at 1 drops the contracts that have already ended.
        var earliest = 1L;
        foreach (
            var seconds in Player
                .CurMode.StageData.Offices.Values.Select(office => (long)(office.CompanyEndTime - now).TotalSeconds)
                .Order()
        )
        {
            if (seconds < earliest)
                continue;
            // The gap counts from the last reminder, not from the last contract, and relies on the
            // ascending order. Ends at 100, 5000, 7301 and 9000 give reminders at 100 and 7301:
            // the first moves the bound to 7301, the second to 14502.
            earliest = seconds + ContractSpacing + 1;
            yield return new(seconds);
        }
    }

    private static IEnumerable<Reminder> BuildingsFull()
    {
        // The first zone of the region whose number equals the count of the player's regions.
        // Buildings in zones with a lower idx get no reminder.
        var firstZone = Tables
            .Get<ZoneInfo>()
            .DataList.First(zone => zone.region == Player.mainData.RegionDatas.Count)
            .idx;
        foreach (var building in Player.WorldmapData.BuildingData)
        {
            // A building without a row in either table fails the test quietly, as does one that is
            // full already or pays something other than currency.
            if (
                Tables.Get<BuildingInfo>().GetData(building.Idx)?.zone >= firstZone
                && Tables.Get<InfraInfo>().GetData(building.Idx) is { reward_type: (int)RewardType.Currency } row
                && row.max_reward_time - building.Time is > 0 and var left
            )
            {
                // Only whole periods pay. With 100 seconds left, a period of 30 and a value of 50
                // for the level, 3 periods add 150 to what the building holds. Level 1 reads the
                // first value.
                var periods = left / Game.InfraSystem.InfraRewardTime;
                yield return new(left, (BigInteger)periods * row.value[building.Level - 1] + building.Value.Value);
            }
        }
    }

    /// <summary>Offered once in the life of a save.</summary>
    private static IEnumerable<Reminder> FirstBank()
    {
        var bank = Player.WorldmapData.RevenueOf(InfraSystem.first_infra_building);
        // A record below zero means that the reminder has not been offered yet.
        if (bank is null || Player.GetRecordValue(RecordKeys.FirstBankPush) >= 0)
            return [];

        // The pause has saved already, and the game may never wake from it.
        Player.SetRecordValue(RecordKeys.FirstBankPush, 1);
        Player.Save(true);
        return [new(bank.RemainNextRewardTime.Value)];
    }

    private static IEnumerable<Reminder> InvestmentResets()
    {
        // Nothing is due unless there is reward money to lose and at least a second left.
        var invest = Player.CurMode.MaxRegionData.StageData.InvestData;
        var left = Game.InvestSystem.RemainResetTime.Value;
        return invest.RewardMoney > 0 && left >= 1 ? [new(left, invest.RewardMoney)] : [];
    }

    /// <summary>
    /// Kinds that have no sum to name leave Amount at zero.
    /// </summary>
    private readonly record struct Reminder(double Seconds, BigInteger Amount = default);
}
