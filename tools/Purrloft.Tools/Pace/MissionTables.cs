/*
 * Builds the rows of three mission chains from the campaign's stages. Chains walks the stages of
 * each region, asks a goal builder (Growth, Furnishing or Tenants) for each stage's missions, then
 * stamps the slot and a running order on them. The builders set only goal and reward, through
 * ForMoney or ForGems, which both end in Paying. Chains has the last word on whether a reward can
 * be doubled.
 */
using Purrloft.Missions;
using Currency = Purrloft.Core.Config.CurrencyID;
using Kind = Purrloft.Missions.MissionSystem.MissionType;

namespace Purrloft.Tools.Pace;

/// <summary>The main missions: slot 1 builds and moves on, slot 2 furnishes, slot 3 looks after tenants.</summary>
internal static class MissionTables
{
    private const int RoomsAskedFor = 4;
    private const int MoveGems = 20;
    private const int FurnishingGems = 10;

    /// <summary>The seconds of income that a mission pays, by its stage's place in the region.</summary>
    private static readonly ImmutableArray<int> RewardSeconds = [30, 60, 150, 300];

    /// <summary>The later regions have fewer and longer stages, so they start this far up that ladder.</summary>
    private const int LaterRegionHeadStart = 2;

    public static IEnumerable<MissionInfoData> Missions() =>
        Chains(1, Growth).Concat(Chains(2, Furnishing)).Concat(Chains(MoneySafe.Slot, Tenants));

    /// <summary>
    /// Index runs after the stages are flattened, so the order counts on through a whole region and
    /// starts again from FirstOrder at the next. Adding a mission to one stage therefore shifts the
    /// order of those after it in that slot and region.
    /// </summary>
    private static IEnumerable<MissionInfoData> Chains(int slot, Func<StagePlan, IEnumerable<MissionInfoData>> goals) =>
        from region in Enumerable.Range(1, Economy.Regions)
        from link in Campaign.Of(region).SelectMany(goals).Index()
        let order = MissionSystem.FirstOrder(region) + link.Index
        select link.Item with
        {
            slot = slot,
            order = order,

            // The very first claim is made in the lesson, with no advert in the way.
            reward_double = slot == MoneySafe.Slot || order == 1 ? 0 : link.Item.reward_double,
        };

    private static IEnumerable<MissionInfoData> Growth(StagePlan stage)
    {
        // Rooms already listed for the stage before are not asked for again.
        var known = RoomsOf(stage.Stage - 1).Select(room => room.office).ToHashSet();
        var rooms = RoomsOf(stage.Stage)
            .Where(room => room.buildtime > 0 && !known.Contains(room.office))
            .OrderBy(room => room.buildlevel)
            .ToList();
        var count = Math.Min(RoomsAskedFor, rooms.Count);
        for (var step = 0; step < count; step++)
        {
            // Picks evenly spaced rooms by build level, always with the first and the last: ten
            // rooms and four steps give indices 0, 3, 6 and 9.
            var room = rooms[step * (rooms.Count - 1) / (count - 1)];
            // How far through the stage's levels the room unlocks: level 15 in a stage from 10 to
            // 20 gives 0.5. The cast keeps the fraction.
            var share = (room.buildlevel - stage.Levels.First) / (double)(stage.Levels.Next - stage.Levels.First);
            yield return ForMoney(Goals.Goal(Kind.BuildOffice, 1, room.office), stage, share);
        }
        if (Campaign.Progress(stage) < 1)
            yield return ForGems(Goals.Goal(Kind.MoveStage, stage.Stage + 1), stage, MoveGems);
    }

    private static IEnumerable<MissionInfoData> Furnishing(StagePlan stage)
    {
        var goals = Goals.Furnishing[stage.Stage - 1];
        // Shares are worked out over all goals before the last is dropped, so four goals pay money
        // at 0.125, 0.375 and 0.625, and the fourth pays gems instead.
        return Spread(goals, stage).SkipLast(1).Append(ForGems(goals[^1], stage, FurnishingGems));
    }

    private static IEnumerable<MissionInfoData> Tenants(StagePlan stage) =>
        Spread(Goals.Tenants[stage.Stage - 1], stage);

    private static IEnumerable<StageOfficeData> RoomsOf(int stage) =>
        RoomTables.Rooms().Where(room => room.stage == stage);

    /// <summary>Pays goals that are met at even steps through the stage.</summary>
    private static IEnumerable<MissionInfoData> Spread(ImmutableArray<MissionInfoData> goals, StagePlan stage) =>
        goals.Select((goal, step) => ForMoney(goal, stage, (step + 0.5) / goals.Length));

    private static MissionInfoData ForMoney(MissionInfoData goal, StagePlan stage, double share)
    {
        // The stage must come from its own region's campaign, or IndexOf finds nothing. In region
        // 1 the rungs pay 30, 60, 150 and 300 seconds of income; later regions start at 150 and
        // stay at 300 once past the end.
        var rung = Campaign.Of(stage.Region).IndexOf(stage) + (stage.Region > 1 ? LaterRegionHeadStart : 0);
        var money = Economy.TidyInt(RewardSeconds[Math.Min(rung, RewardSeconds.Length - 1)] * stage.IncomeAt(share));
        return Paying(goal, stage, Currency.Money, money) with { reward_region = stage.Region, reward_double = 1 };
    }

    private static MissionInfoData ForGems(MissionInfoData goal, StagePlan stage, int gems) =>
        Paying(goal, stage, Currency.Cash, gems);

    /// <summary>
    /// The copy leaves the shared goal row untouched, along with fields not named here, so a gem
    /// reward keeps the goal's own region and doubling.
    /// </summary>
    private static MissionInfoData Paying(MissionInfoData goal, StagePlan stage, Currency currency, int amount) =>
        goal with
        {
            open_stage = stage.Stage,
            reward_type = (int)Config.RewardType.Currency,
            reward_idx = (int)currency,
            reward_value = amount,
        };
}
