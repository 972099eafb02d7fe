/*
 * Runs ContentCheck over the mission, quest and car tables, first as shipped and then with broken
 * rows. The first test looks for words in the problems, the second for whole sentences, so a
 * reworded message can slip past the first unnoticed.
 */
namespace Purrloft.Tests.Missions;

public sealed class ContentRuleTests
{
    private readonly Tables tables = new();

    [Fact]
    public void The_shipped_rows_keep_the_promises_of_missions_quests_and_cars()
    {
        var problems = new ContentCheck(tables, _ => true, _ => true).Run();

        Assert.DoesNotContain(problems, problem => problem.Contains("quest", StringComparison.OrdinalIgnoreCase));
        Assert.DoesNotContain(problems, problem => problem.Contains("Car", StringComparison.Ordinal));
        Assert.DoesNotContain(problems, problem => problem.Contains("world mission", StringComparison.Ordinal));
    }

    [Fact]
    public void Broken_rows_are_named()
    {
        var purchase = tables.GetTable<DailyQuestList>().Require(8);
        // Each change breaks one rule: a quest is shown in region 1, 250 is not a whole hundred,
        // and market 30001 gets a single car instead of 4.
        tables.SetRows(purchase with { show_region = [1, -1, -1] });
        tables.SetRows(new DefineData { index = "offline_reward_multiple", value = 250 });
        tables.SetRows(
            new CarInfoData
            {
                idx = 9,
                building_idx = 30001,
                cost_region = 1,
            }
        );
        // Copying mission 2 to index 14 leaves numbers unused before it, which is the gap reported
        // below.
        tables.SetRows(tables.GetTable<WorldMissionList>().Require(2) with { idx = 14 });

        var problems = new ContentCheck(tables, _ => true, _ => true).Run();

        Assert.Contains("Quest 8 must stay hidden until its feature exists.", problems);
        Assert.Contains(
            "The offline multiple must be whole hundreds, or the button and the payout disagree.",
            problems
        );
        Assert.Contains("Car market 30001 must sell 4 cars.", problems);
        Assert.Contains("The world missions of region 1 have gaps.", problems);
    }
}
