/*
 * Checks the season tables, first as they stand and then with rows broken on purpose. The calendar
 * test reads the seasons directly; the others write faulty copies of rows with SetRows, run
 * ContentCheck and look for its exact messages. xUnit builds a new instance of the class for each
 * test, so each starts from its own Tables. Several faults are planted before one run, which also
 * shows that the check goes on after its first finding.
 */
using static Purrloft.Seasons.SeasonalDef;

namespace Purrloft.Tests.Seasons;

public sealed class SeasonRuleTests
{
    private readonly Tables tables = new();

    /// <summary>
    /// Both lookups passed to the check answer yes to everything, so what they are asked about adds
    /// no problem to the list.
    /// </summary>
    private List<string> Problems() => [.. new ContentCheck(tables, _ => true, _ => true).Run()];

    [Fact]
    public void The_calendar_runs_ten_days_of_season_and_four_of_rest_in_turn_to_the_end_of_2036()
    {
        var seasons = tables.GetTable<SeasonalInfo>().DataList;
        var starts = seasons.Select(row => TimeSystem.GetConvertInvariantTimeFromString(row.start_date)).ToList();

        Assert.Equal(new DateTime(2024, 1, 1), starts[0]);
        // No further season of ten days fits before 2037.
        Assert.True(starts[^1].AddDays(14 + 10) > new DateTime(2037, 1, 1) && starts[^1].Year == 2036);
        // Each start is paired with the next one, and 14 days is ten of season plus four of rest.
        Assert.All(starts.Zip(starts.Skip(1)), pair => Assert.Equal(14, (pair.Second - pair.First).TotalDays));
        Assert.Equal([10001, 10002, 10003, 10001], seasons.Take(4).Select(row => row.theme));
        Assert.DoesNotContain(Problems(), problem => problem.StartsWith("Seasonal") || problem.StartsWith("Theme"));
    }

    [Fact]
    public void Broken_seasons_are_named()
    {
        var first = tables.GetTable<SeasonalInfo>().Require(20001);
        var second = tables.GetTable<SeasonalInfo>().Require(20002);
        // The second season now starts at the very moment the first one's variant a ends, and its
        // variant b ends before its own variant a.
        tables.SetRows(second with { start_date = first.end_date_a, end_date_b = "2024-01-20 00:00:00" });
        tables.SetRows(first with { idx = 12 });
        var goal = tables.GetTable<SeasonalReward>().Require((10003, 2));
        // A goal of 1 at the second step no longer rises above the goal of the first.
        tables.SetRows(goal with { goal = 1 });
        var prize = tables.GetTable<SeasonalRouletteReward>().Require((10002, 8));
        // Taking one from a single prize leaves the theme's chances one short of the 1000 draws.
        tables.SetRows(prize with { ratio = prize.ratio - 1 });

        var problems = Problems();

        Assert.Contains("SeasonalInfo 20002: starts before the season before it has ended.", problems);
        Assert.Contains("SeasonalInfo 20002: its longer variant ends first.", problems);
        Assert.Contains("SeasonalInfo 12: an index below 20001.", problems);
        Assert.Contains("Theme 10003: milestone goals that do not rise.", problems);
        Assert.Contains("SeasonalRouletteReward 10002: chances that do not share the 1000 draws.", problems);
    }

    [Fact]
    public void Mission_groups_that_make_no_steps_or_name_what_the_town_lacks_are_named()
    {
        var first = tables.GetTable<SeasonalMissionInfo>().Require((10001, 101));
        // The first row has three required values for two types, so its lists cannot be paired
        // into steps. The others get new indexes, and each breaks one rule: an unknown building, a
        // value too large, and an opening building the theme lacks. The value 2147484 is one over
        // the limit, as 2147483 is the largest whole number that still fits an int when multiplied
        // by 1000.
        tables.SetRows(
            first with
            {
                require_value = [1, 2, 3],
                type = [1003, 1003],
            },
            first with
            {
                idx = 9001,
                target_idx = [1199],
            },
            first with
            {
                idx = 9002,
                type = [1002],
                target_idx = [111],
                require_value = [2_147_484],
            },
            first with
            {
                idx = 9003,
                open_condition = (int)E_MissionOpenCondition.BuildingOpen,
                open_condition_value = 1,
            }
        );

        var problems = Problems();

        Assert.Contains("SeasonalMissionInfo 10001, 101: its lists do not make steps.", problems);
        Assert.Contains("SeasonalMissionInfo 10001, 9001, step 1: no building 1199.", problems);
        Assert.Contains("SeasonalMissionInfo 10001, 9002, step 1: 2147484 is more than 2147483.", problems);
        Assert.Contains("SeasonalMissionInfo 10001, 9003: opens with building 1, which the theme lacks.", problems);
        // Theme 10002 was not touched, so a message about its missions would be a false alarm.
        Assert.DoesNotContain(problems, problem => problem.StartsWith("SeasonalMissionInfo 10002"));
    }

    [Fact]
    public void A_theme_beyond_the_towns_looks_or_without_its_workers_or_sounds_is_named()
    {
        var theme = tables.GetTable<SeasonalThemeData>().Require(10003);
        tables.SetRows(theme with { resources_idx = 10009 });

        // The second lookup denies a single sound key, so just the theme that needs it is
        // reported.
        var problems = new ContentCheck(tables, _ => true, key => key != "effect_seasonal_10002_selling").Run();

        Assert.Contains("SeasonalThemeData: 4 themes, and TownTheme paints 3 towns.", problems);
        Assert.Contains("SeasonalThemeData 10009: no EmployeeInfo row dresses its workers.", problems);
        Assert.Contains("SeasonalThemeData 10002: no sound 'effect_seasonal_10002_selling'.", problems);
        Assert.DoesNotContain(problems, problem => problem.StartsWith("SeasonalThemeData 10001"));
    }
}
