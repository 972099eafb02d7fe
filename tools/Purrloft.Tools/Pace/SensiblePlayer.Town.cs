using System.Text.Json.Serialization;
using Purrloft.Seasons;
using Purrloft.Seasons.Screens;
using static Purrloft.Seasons.SeasonalDef;
using SeasonalBuildingData = Purrloft.Seasons.SeasonalBuildingData;

namespace Purrloft.Tools.Pace;

// The season's town, as its screens are played: the player walks in through the milestone page, claims what is
// ready, builds the next workshop, hires, raises managers and skills, spins the slot machine with every token, and
// otherwise buys the cheapest upgrade, saving once the next building is near. Back in the office it takes the ended
// season's rewards.
internal sealed partial class SensiblePlayer
{
    /// <summary>The player saves for the next building once it costs less than this many minutes of the town's income.</summary>
    private const int TownSavingMinutes = 30;

    /// <summary>The slot machine spins at a multiple of one: its bet is the player's own to raise, and it does not.</summary>
    private const int SpinMultiple = 1;

    private static SeasonalSystem Season => Game.SeasonalSystem;

    private static SeasonalStageData? Town => SeasonalHelper.SeasonalStageData;

    /// <summary>Set by the calendar of sittings: the part of a sitting that the player spends in the town.</summary>
    public bool WantsTown { get; set; }

    /// <summary>Each season met, by its row: how far the player got.</summary>
    public SortedDictionary<int, SeasonReach> SeasonsMet { get; } = [];

    private readonly Dictionary<int, (BigInteger Earned, double Minutes)> townIncomeMark = [];
    private double townMinutes;
    private double lastTownTurn;

    /// <summary>The longest gap between two turns that is still play.</summary>
    private const double TurnGapSeconds = 20;
    private readonly HashSet<(int Season, long Start)> rankingsNoted = [];

    /// <summary>A season is on, and open to the player.</summary>
    public static bool IsSeasonOn =>
        Season.SeasonalContentsOpenState.Value == E_SeasonalContentsOpenState.Open
        && Season.NowSeasonInfoIdx.Value > 0
        && Season.NowSeasonScheduleInfo is { } running
        && running.Endtime > TimeSystem.GetCurTime();

    public static bool IsInTown => Season.bPlaySeasonalGame.Value && Game.CurGameType == GameType.Seasonal;

    /// <summary>The season points of the season that runs, or 0 between seasons.</summary>
    public static int SeasonPoints => IsSeasonOn ? Town?.SeasonPoint.Value ?? 0 : 0;

    /// <summary>The screens of the town that a player uses rather than closes; null when none is up.</summary>
    private bool? AnswerTownScreens()
    {
        if (Screens.GetUI<PopupSeasonEndReward>() is { Active: true, IsShown: true } end)
            return TapIfReady(end.RewardClaimBtn);
        if (Screens.GetUI<PageMilestone>() is { Active: true, IsShown: true } milestones)
        {
            if (WantsTown && IsSeasonOn && !IsInTown && !Game.IsLoadingShown)
            {
                Seconds = PersonPace.ForPopup;
                return TapIfReady(milestones.EnterButton);
            }
            return null;
        }
        if (Screens.GetUI<PageArcadeSlotMachine>() is { Active: true, IsShown: true } machine)
            return Spin(machine);
        if (Screens.GetOpenPopupLastUI() is PopupSeasonalOffline { IsShown: true } away)
            return AnswerTownOffline(away);
        return null;
    }

    /// <summary>The town's return: its takings, multiplied by the advert's for the profile that watches them.</summary>
    private bool AnswerTownOffline(PopupSeasonalOffline away)
    {
        if (Pays && away.MultipleRewardReceiveBtn.Active && game.CanTap(away.MultipleRewardReceiveBtn))
        {
            AdvertsWatched++;
            return TapIfReady(away.MultipleRewardReceiveBtn);
        }
        return TapIfReady(away.RewardReceiveBtn);
    }

    /// <summary>Spins while the tokens last, raises the machine when its spins are in, and closes it once out of tokens.</summary>
    private bool? Spin(PageArcadeSlotMachine machine)
    {
        if (machine.bPlayingSlotMachine || Town is not { } town)
            return false;
        if (machine.MachineLevelUpBtn.Interactable && game.CanTap(machine.MachineLevelUpBtn))
        {
            Seconds = PersonPace.TapSeconds;
            game.Tap(machine.MachineLevelUpBtn);
            return true;
        }
        if (WantsTown && HasTokensForSpin && game.CanTap(machine.PlaySlotMachineLongPressBtn))
        {
            Seconds = PersonPace.TapSeconds;
            var before = Tokens;
            game.Tap(machine.PlaySlotMachineLongPressBtn);
            if (Tokens < before)
                Reach(town).TokensSpent += (int)((before - Tokens) / SeasonalHelper.MILE_FACTOR);
            return true;
        }
        return null;
    }

    private static BigInteger Tokens => SeasonalHelper.GetHasCurrencyValue_PerMile(E_CurrencyType.ArcadeRouletteCoin);

    private static bool HasTokensForSpin =>
        Tokens
        >= (BigInteger)SeasonalTableHelper.FINAL_ARCADE_ROULETTE_NEED_COIN * SpinMultiple * SeasonalHelper.MILE_FACTOR;

    /// <summary>The office's way into the town, and the ended season's rewards; false when neither is due.</summary>
    private bool GoToTown()
    {
        if (Season.CheckPrevSeasonReward() && Season.PrevPlayedSeasonScheduleInfo is { } prev)
        {
            Screens.OpenUI<PopupSeasonEndReward>(popup => popup.Init(prev.SeasonIdx));
            return true;
        }
        if (!WantsTown || !IsSeasonOn || IsInTown || Game.IsLoadingShown)
            return false;
        Screens.OpenUI<PageMilestone>(page => page.Init());
        return true;
    }

    private (string, Func<bool>)[] TownSteps =>
        [
            ("leave", LeaveTown),
            ("town mission", ClaimTownMission),
            ("ladder", ClaimLadderStep),
            ("milestone", ClaimMilestone),
            ("skill", RaiseSkill),
            ("slot", OpenSlotMachine),
            ("build", BuildNext),
            ("hire", HireWorker),
            ("town manager", RaiseTownManager),
            ("product", UnlockProduct),
            ("upgrade", BuyTownUpgrade),
        ];

    private bool LeaveTown()
    {
        if (WantsTown && IsSeasonOn)
            return false;
        NoteTown();
        Season.ReqExitSeasonalStage();
        return true;
    }

    private bool ClaimTownMission()
    {
        var (slot, mission) = Season.MissionSystem.GetReadyToCompleteMission();
        return slot > 0 && mission is not null && Season.ReqMissionClaimReward(slot) is not null;
    }

    private static bool ClaimLadderStep()
    {
        if (
            SeasonalStepRewardClaim.Rows().FirstOrDefault(row => SeasonalStepRewardClaim.CanReceive(row.level))
            is not { } step
        )
            return false;
        return SeasonalStepRewardClaim.Receive(step.level) is not null;
    }

    private static bool ClaimMilestone()
    {
        if (Town?.MilestoneData.GetReceivableRewardList() is not [var first, ..])
            return false;
        Season.ReqMilestoneRewardClaim(first);
        return true;
    }

    private static bool RaiseSkill()
    {
        if (Town is not { } town)
            return false;
        foreach (var row in Tables.Get<SeasonalSkillInfo>().DataList.Where(row => row.theme == town.SeasonThemeIdx))
        {
            if (town.SeasonalSkillDataMap.GetValueOrDefault((E_SkillBookAbilityType)row.ability_idx) is not { } skill)
                continue;
            if (skill.CurLevel >= skill.MaxLevel)
                continue;
            if (Season.ReqSkillLevelUp(row.order))
                return true;
        }
        return false;
    }

    private static bool OpenSlotMachine()
    {
        if (!HasTokensForSpin || Town is not { } town)
            return false;
        if (town.ArcadeMachineData.BettingMultipleValue != SpinMultiple)
            Season.ReqArcadeMachineMultipleValueChange(SpinMultiple);
        Screens.OpenUI<PageArcadeSlotMachine>(page => page.Init());
        return true;
    }

    private static IEnumerable<SeasonalWorkshopData> Workshops(SeasonalStageData town) =>
        (town.GetBuildingOpenOrder(E_BuildingType.Workshop) ?? []).Select(idx =>
            (SeasonalWorkshopData)town.BuildingDataMap[idx]
        );

    private static BigInteger TownMoney => SeasonalHelper.GetHasCurrencyValue_PerMile(E_CurrencyType.Money);

    private static bool BuildNext()
    {
        if (
            Town is not { } town
            || TownChoices.NextBuilding(town) is not { IsOpen.Value: false } next
            || TownChoices.BuildingPrice(next) > TownMoney
        )
            return false;
        Season.ReqConstructBuilding(next.BuildingIdx);
        return next.IsConstruction.Value;
    }

    private static bool HireWorker()
    {
        if (Town is not { } town || town.FreeWorkerCount.Value <= 0)
            return false;
        foreach (var workshop in Workshops(town).Where(w => w.IsOpen.Value).Reverse())
        {
            var before = town.FreeWorkerCount.Value;
            Season.ReqBuildingHiredWorker(workshop.BuildingIdx);
            if (town.FreeWorkerCount.Value < before)
                return true;
        }
        return false;
    }

    private static bool RaiseTownManager()
    {
        if (Town is not { } town)
            return false;
        return Workshops(town)
            .Where(w => w.IsOpen.Value && !w.ManagerData.IsMaxLevel)
            .OrderBy(w => w.ManagerData.LevelUpNeedCost)
            .Any(w => Season.ReqWorkshopManagerLevelUp(w.BuildingIdx));
    }

    /// <summary>A workshop's goods are worth nothing until the market sells them: the player unlocks each at once.</summary>
    private static bool UnlockProduct()
    {
        if (Town is not { } town)
            return false;
        foreach (var workshop in Workshops(town).Where(w => w.IsOpen.Value))
        {
            var product = town.DistributorData.SaleProductsMap[workshop.ProductionOutputIdxList[0]];
            if (product.isUpgradeOpen.Value)
            {
                if (!product.isSelling.Value)
                {
                    Season.ReqSetProductSelling(product.productIdx, true);
                    return true;
                }
                continue;
            }
            if (Season.ReqUpgradeProduct(product.productIdx))
                return true;
        }
        return false;
    }

    /// <summary>Thousandths of the town's money a minute in it has lately earned, time away included.</summary>
    private BigInteger TownIncomePerMinute(SeasonalStageData town) =>
        townIncomeMark.TryGetValue(town.SeasonInfoIdx, out var mark) && townMinutes > mark.Minutes
            ? BigInteger.Max(0, town.MilestoneData.CurrencyAccumulationValue_PerMile - mark.Earned)
                / (int)Math.Ceiling(townMinutes - mark.Minutes)
            : BigInteger.Zero;

    private bool BuyTownUpgrade()
    {
        if (Town is not { } town)
            return false;
        if (
            TownChoices.NextBuilding(town) is { } next
            && TownChoices.BuildingPrice(next) is var price
            && (price <= TownMoney * 3 || price <= TownIncomePerMinute(town) * TownSavingMinutes)
        )
            return false;
        return TownChoices.Upgrades(town).MinBy(upgrade => upgrade.Cost) is { } cheapest
            && cheapest.Cost <= TownMoney
            && Buy(cheapest);
    }

    /// <summary>Buys an upgrade through the request that its menu's button makes.</summary>
    private static bool Buy(TownChoices.Upgrade upgrade)
    {
        switch (upgrade)
        {
            case TownChoices.FacilityLevel(_, var building, var facility):
                return Season.ReqBuildingFacilityLevelUp(building.BuildingIdx, facility.FacilityIdx);
            case TownChoices.BuildingLevel(_, var building, _):
                Season.ReqBuildingUpgradeConstruct(building.BuildingIdx);
                return building.IsConstruction.Value;
            case TownChoices.ProductLevel(_, var product):
                return Season.ReqUpgradeProduct(product.productIdx);
            default:
                return false;
        }
    }

    private SeasonReach Reach(SeasonalStageData town)
    {
        if (!SeasonsMet.TryGetValue(town.SeasonInfoIdx, out var reach))
            SeasonsMet[town.SeasonInfoIdx] = reach = new SeasonReach(town.SeasonThemeIdx);
        return reach;
    }

    /// <summary>Brings the season's figures up to date: its milestones, points, tokens and the ranking's places.</summary>
    private void NoteTown()
    {
        if (Town is not { } town)
            return;
        var reach = Reach(town);
        var (reached, steps) = town.MilestoneData.GetMilestoneProgressInfo();
        reach.Milestones = reached;
        reach.Steps = steps;
        reach.SeasonPoints = town.SeasonPoint.Value;
        reach.TokensHeld = (int)(Tokens / SeasonalHelper.MILE_FACTOR);
        reach.Earned = (double)(town.MilestoneData.CurrencyAccumulationValue_PerMile / SeasonalHelper.MILE_FACTOR);
        reach.Workshops = Workshops(town).Count(w => w.IsOpen.Value);
        reach.MoneyHeld = (double)(TownMoney / SeasonalHelper.MILE_FACTOR);
        reach.MostMoneyHeld = Math.Max(reach.MostMoneyHeld, reach.MoneyHeld);
        var day = (int)(TimeSystem.GetCurTime() - town.GameStartDateTime).TotalDays;
        while (reach.TokensByDay.Count <= day)
            reach.TokensByDay.Add(reach.TokensEarned);
        reach.TokensByDay[day] = reach.TokensEarned;
        var rank = town.CoinRankData;
        if (
            rank.End
            && rank.UserList.FirstOrDefault(user => user.Me) is { } me
            && rankingsNoted.Add((town.SeasonInfoIdx, rank.StartRankTime.Ticks))
        )
        {
            reach.Places.Add(me.Rank);
            reach.Scores.Add(me.CurScore);
            reach.RankingDays.Add(Math.Round((rank.StartRankTime - town.GameStartDateTime).TotalDays, 2));
        }
    }

    /// <summary>The mark from which the town's income is measured moves on every half hour spent in it.</summary>
    private void MarkTownIncome(double minutes)
    {
        if (Town is not { } town)
            return;
        if (
            !townIncomeMark.TryGetValue(town.SeasonInfoIdx, out var mark)
            || minutes - mark.Minutes >= TownSavingMinutes
        )
            townIncomeMark[town.SeasonInfoIdx] = (town.MilestoneData.CurrencyAccumulationValue_PerMile, minutes);
    }

    /// <summary>Does one useful thing in the town, and says whether there was one.</summary>
    private bool ActInTown()
    {
        // Minutes of play in the town: a gap longer than a turn's is time away.
        townMinutes += Math.Min(game.Host.Seconds - lastTownTurn, TurnGapSeconds) / 60;
        lastTownTurn = game.Host.Seconds;
        MarkTownIncome(townMinutes);
        NoteTown();
        foreach (var (name, step) in TownSteps)
        {
            if (!step())
                continue;
            LastAction = name;
            Seconds = PersonPace.SecondsFor(LastAction);
            return true;
        }
        return false;
    }
}

/// <summary>How far the player got in a season it met.</summary>
internal sealed class SeasonReach(int theme)
{
    [JsonPropertyName("theme")]
    public int Theme => theme;

    [JsonPropertyName("milestones")]
    public int Milestones { get; set; }

    [JsonPropertyName("steps")]
    public int Steps { get; set; }

    [JsonPropertyName("season_points")]
    public int SeasonPoints { get; set; }

    [JsonPropertyName("tokens_spent")]
    public int TokensSpent { get; set; }

    /// <summary>Tokens held when last seen; earned are those spent and those held.</summary>
    [JsonPropertyName("tokens_held")]
    public int TokensHeld { get; set; }

    [JsonPropertyName("tokens_earned")]
    public int TokensEarned => TokensSpent + TokensHeld;

    [JsonPropertyName("earned")]
    public double Earned { get; set; }

    /// <summary>The town's money when last seen, and the most it held: what its upgrades left unspent.</summary>
    [JsonPropertyName("money_held")]
    public double MoneyHeld { get; set; }

    [JsonPropertyName("most_money_held")]
    public double MostMoneyHeld { get; set; }

    [JsonPropertyName("workshops")]
    public int Workshops { get; set; }

    /// <summary>The places in which each of its rankings finished, of six.</summary>
    [JsonPropertyName("places")]
    public List<int> Places { get; } = [];

    /// <summary>The day of the season's play on which each ranking started.</summary>
    [JsonPropertyName("ranking_days")]
    public List<double> RankingDays { get; } = [];

    /// <summary>Tokens earned by the end of each day since the player first came to the town.</summary>
    [JsonPropertyName("tokens_by_day")]
    public List<int> TokensByDay { get; } = [];

    /// <summary>The player's score in each of its rankings: the multiples it spun while the ranking ran.</summary>
    [JsonPropertyName("scores")]
    public List<long> Scores { get; } = [];
}
