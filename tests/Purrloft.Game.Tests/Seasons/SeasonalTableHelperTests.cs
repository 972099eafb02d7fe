/*
 * Checks the season's table arithmetic: facility values, upgrade costs, level bands, display names
 * and the shares of the prize draw. With starts a game holding one growth curve and one facility
 * row, and sets the theme that SeasonalTableHelper keeps in a static field. Tests then call the
 * helper with a building, a facility and a level, sometimes after changing a few fields of Curve.
 * Values and costs are in thousandths, and so are multipliers, so 1100 means times 1.1.
 */
using Purrloft.Seasons;
using static Purrloft.Seasons.SeasonalDef;

namespace Purrloft.Tests.Seasons;

public sealed class SeasonalTableHelperTests
{
    private const int Theme = 10001;
    private const int Building = 1101;
    private const int Facility = 11011;

    /// <summary>
    /// Built anew on each read, so a test can vary it without touching another. The step starts at
    /// 10 and grows by 5 past levels 3 and 5, and the cost grows by 1.1 a level.
    /// </summary>
    private static SeasonalBuildingItemLevelData Curve =>
        new()
        {
            building_idx = Building,
            building_item_idx = Facility,
            max_level = 100,
            need_building_level = [10, 20, 30],
            ability_default_value = 1000,
            ability_upgrade_value = 10,
            ability_inc_value = 5,
            ability_inc_level = [3, 5],
            upgrade_default_cost = 7,
            upgrade_inc_cost = 1100,
            upgrade_double_inc_level = [4],
            specific_mass_inc_value = 1100,
            specific_mass_inc_value_sign = (int)E_ValueSignType.Multiply,
            add_worker_level = [-1],
        };

    private static TestGame With(SeasonalBuildingItemLevelData curve)
    {
        var game = TestGame.Start(arrange: game =>
        {
            game.Tables.SetRows(curve);
            game.Tables.SetRows(
                new SeasonalBuildingItemData
                {
                    theme = Theme,
                    idx = Facility,
                    ability_type = (int)E_BuildingFacilityAbilityType.IncProductionValue,
                    level = [1, 30, 60],
                    name = ["a", "b", "c"],
                    icon = "Bench",
                }
            );
        });
        // The helper takes the theme from this static field, so it must match the theme of the
        // facility row above.
        SeasonalTableHelper.SeasonThemeIdx = Theme;
        return game;
    }

    /// <summary>
    /// A gain grows only on the level after a threshold: level 3 is 1000 + 10 + 10 = 1020, and
    /// level 4 adds 15 for 1035. Level 500 is held to max_level 100, giving 95 steps of 20 after
    /// level 5 and a total of 2950.
    /// </summary>
    [Theory]
    [InlineData(1, 1000)]
    [InlineData(2, 1010)]
    [InlineData(3, 1020)]
    [InlineData(4, 1035)]
    [InlineData(5, 1050)]
    [InlineData(6, 1070)]
    [InlineData(500, 1000 + 10 + 10 + 15 + 15 + 20 * 95)]
    public void A_facility_adds_its_step_each_level_and_more_past_each_threshold(int level, int value)
    {
        using var game = With(Curve);

        Assert.Equal(value, SeasonalTableHelper.CalcFacilityTotalUpgradeValue_PerMile(Building, Facility, level));
    }

    [Theory]
    [InlineData(1, 10)]
    [InlineData(2, 10)]
    [InlineData(3, 15)]
    [InlineData(4, 15)]
    [InlineData(5, 20)]
    [InlineData(40, 20)]
    public void The_next_level_preview_is_the_step_that_level_really_adds(int level, long added)
    {
        using var game = With(Curve);

        var shown = SeasonalTableHelper.CalcFacilityNextLevelUpgradeAddedValue_PerMile(Building, Facility, level);
        // The difference between two totals is checked beside the fixed number, so the preview and
        // the real sum cannot drift apart. From level 3 to 4 both give 1035 - 1020 = 15.
        var applied =
            SeasonalTableHelper.CalcFacilityTotalUpgradeValue_PerMile(Building, Facility, level + 1)
            - SeasonalTableHelper.CalcFacilityTotalUpgradeValue_PerMile(Building, Facility, level);

        Assert.Equal(added, shown);
        Assert.Equal(applied, shown);
    }

    [Fact]
    public void A_milestone_multiplies_the_value_and_truncates()
    {
        // With no step per level only the milestone at level 2 acts: 1999 * 1100 / 1000 is 2198.9,
        // cut to 2198.
        using var game = With(
            Curve with
            {
                ability_default_value = 1999,
                ability_upgrade_value = 0,
                ability_inc_level = [-1],
                specific_mass_inc_level = 2,
            }
        );

        Assert.Equal(2198, SeasonalTableHelper.CalcFacilityTotalUpgradeValue_PerMile(Building, Facility, 2));
    }

    /// <summary>
    /// Level 1 costs 7 * 1000, and three growths give 7000 * 1.1^3 = 9317 at level 4. Level 5 lies
    /// past the double level, so it grows twice; the exact product is 11273.57 and the expected
    /// cost is the lower 11270.
    /// </summary>
    [Theory]
    [InlineData(1, 7000)]
    [InlineData(2, 7700)]
    [InlineData(4, 9317)]
    [InlineData(5, 11270)]
    public void An_upgrade_costs_its_growth_a_level_and_once_more_past_each_double_level(int level, int cost)
    {
        using var game = With(Curve);

        Assert.Equal(cost, SeasonalTableHelper.CalcFacilityTotalUpgradeCost_PerMile(Building, Facility, level));
    }

    /// <summary>
    /// The limits 10, 20 and 30 belong to building levels 1, 2 and 3. A facility still at 5 stays
    /// in the band 1 to 10 even in a level 2 building, and one at 25 is held to 10 to 20 until the
    /// building reaches level 3.
    /// </summary>
    [Theory]
    [InlineData(1, 5, 1, 10)]
    [InlineData(2, 5, 1, 10)]
    [InlineData(2, 15, 10, 20)]
    [InlineData(2, 25, 10, 20)]
    [InlineData(3, 25, 20, 30)]
    public void A_building_level_allows_a_band_of_facility_levels(int buildingLv, int level, int from, int to)
    {
        using var game = With(Curve with { max_level = 30 });

        var band = SeasonalTableHelper.CalcBuildingFacilityUpgradeLevelRange(Building, buildingLv, Facility, level);

        Assert.Equal((from, to), (band.Key, band.Value));
    }

    /// <summary>
    /// The ranges start at 1, 30 and 60, so 45 takes the second name and icon suffix _01, while 60
    /// already takes the third. Level 0 lies below the first start and gets the last entry.
    /// </summary>
    [Theory]
    [InlineData(1, "a", "Bench_00")]
    [InlineData(45, "b", "Bench_01")]
    [InlineData(60, "c", "Bench_02")]
    [InlineData(0, "c", "Bench_02")]
    public void A_facility_is_named_by_its_display_range(int level, string name, string icon)
    {
        using var game = With(Curve);

        Assert.Equal((name, icon), SeasonalTableHelper.GetWorkshopFacilityNameAndIcon(Facility, level));
    }

    [Fact]
    public void Prizes_share_the_draw_in_table_order()
    {
        using var game = TestGame.Start(arrange: game =>
            game.Tables.ReplaceRows(
                new SeasonalRouletteRewardData
                {
                    theme = Theme,
                    order = 1,
                    ratio = 300,
                },
                new SeasonalRouletteRewardData
                {
                    theme = Theme,
                    order = 2,
                    ratio = 0,
                },
                new SeasonalRouletteRewardData
                {
                    theme = Theme,
                    order = 3,
                    ratio = 700,
                }
            )
        );

        SeasonalTableHelper.InitArcadeRouletteProbabilityMap(Theme);

        // Each prize maps to the running total before and after its ratio. A ratio of 0 gives 300
        // to 300, an empty share, and the next prize starts at that same 300.
        Assert.Equal(
            [new(1, new(0, 300)), new(2, new(300, 300)), new(3, new(300, 1000))],
            SeasonalTableHelper.ArcadeRouletteProbabilityMap.ToList()
        );
    }
}
