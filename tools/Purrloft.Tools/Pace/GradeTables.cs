using Grade = Purrloft.Core.Config.CompanyGrade;

namespace Purrloft.Tools.Pace;

/// <summary>The seven grades of tenant: what they pay, what they expect and how long they take to grow.</summary>
internal static class GradeTables
{
    private const int DeskMood = 30;

    /// <summary>The mood score of all the other required items together. With the desk's it makes a good mood.</summary>
    private const int FurnitureMood = 40;

    /// <summary>A new tenant pays as much as this many desks of the level it expects.</summary>
    private const double RentInDesks = 4;

    private const double RentGrowthToTop = 3;
    private const double ContractInDesks = 0.5;

    /// <summary>A cat in a good mood adds this much experience a second. The mood table must agree.</summary>
    private const int GoodMoodExp = 3;

    /// <summary>Levels come this many times slower at a company's top than at its start.</summary>
    private const double SlowingToTop = 8;

    // csharpier-ignore
    private static readonly ImmutableArray<GradePlan> Grades =
    [
        //            levels desks kinds item level, hours, seconds to the top, gems
        new(Grade.D,   3,    1,    2,    1,          2,     420,                5),
        new(Grade.C,   4,    4,    3,    2,          4,     2_000,              10),
        new(Grade.B,   5,    5,    4,    4,          8,     9_000,              15),
        new(Grade.A,   6,    6,    5,    5,          12,    30_000,             25),
        new(Grade.S,   7,    7,    6,    6,          24,    70_000,             40),
        new(Grade.SS,  8,    8,    6,    7,          36,    140_000,            60),
        new(Grade.SSS, 10,   8,    6,    8,          48,    280_000,            100),
    ];

    public static IEnumerable<CompanyGradeData> CompanyGrades() =>
        Grades.Select(plan => new CompanyGradeData
        {
            grade = (int)plan.Grade,
            max_level = plan.Levels,
            contract_time = plan.ContractHours * (int)TimeSpan.SecondsPerHour,
            contract_cost_value = Economy.PerRegion(region =>
                Economy.TidyInt(ContractInDesks * Economy.Price(region, plan.ItemLevel))
            ),
            need_desk = plan.Desks,
            exp_per_s = plan.OwnExp,
            reward_type = (int)Config.RewardType.Currency,
            reward_idx = (int)Config.CurrencyID.Cash,
            reward_value = plan.Gems,
        });

    public static IEnumerable<CompanyLevelData> CompanyLevels() =>
        from plan in Grades
        from level in Enumerable.Range(0, plan.Levels + 1)
        let growth = Economy.Grown(1, RentGrowthToTop, (double)level / plan.Levels)
        select new CompanyLevelData
        {
            grade = (int)plan.Grade,
            level = level,
            need_exp = level == 0 ? 0 : ExpToReach(plan, level),
            value = Economy.TidyInt(RentInDesks * Economy.Rent(plan.ItemLevel) * growth),
        };

    public static IEnumerable<RequireItemData> Requirements() =>
        Grades.SelectMany(plan => OfficeNeeds(plan).Concat(ActivityNeeds(plan)));

    private static int ExpToReach(GradePlan plan, int level)
    {
        double Effort(int of) => Economy.Grown(1, SlowingToTop, (of - 1.0) / (plan.Levels - 1));
        var rate = plan.OwnExp + Math.Max(plan.Desks, 3) * GoodMoodExp;
        return Economy.TidyInt(rate * plan.SecondsToTop * Effort(level) / Enumerable.Range(1, plan.Levels).Sum(Effort));
    }

    private static IEnumerable<RequireItemData> OfficeNeeds(GradePlan plan) =>
        Enumerable
            .Range(Config.DESK_IDX, plan.ItemKinds)
            .Select(item => new RequireItemData
            {
                grade = (int)plan.Grade,
                item_idx = item,
                require_lv = plan.ItemLevel,
                mood_score = item == Config.DESK_IDX ? DeskMood : FurnitureMood / (plan.ItemKinds - 1),
            });

    /// <summary>These only decide whether a cat praises the thing it uses or grumbles about it.</summary>
    private static IEnumerable<RequireItemData> ActivityNeeds(GradePlan plan) =>
        Catalogue
            .Items.Where(item => item.Role is ItemRole.Seat or ItemRole.MeetingSeat)
            .Select(item => new RequireItemData
            {
                grade = (int)plan.Grade,
                item_idx = item.Idx,
                require_lv = (plan.ItemLevel + 1) / 2,
            });

    private sealed record GradePlan(
        Grade Grade,
        int Levels,
        int Desks,
        int ItemKinds,
        int ItemLevel,
        int ContractHours,
        int SecondsToTop,
        int Gems
    )
    {
        public int OwnExp => (int)Grade;
    }
}
