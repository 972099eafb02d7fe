/*
 * Checks the rules of plants without opening their pages: rewards create them, tonics fill their
 * pools, ticks turn those pools into experience, and level ups spend experience or copies. Tests
 * act through PlantSystem and PlantData, then compare the outcome with the tables, the logged
 * events and the notifications. UpdateOneSeconds stands for one second of growth, so a test can
 * step time by calling it. Expected amounts are mostly derived from table rows, so a change of
 * balance need not break them.
 */
using System.Numerics;
using Purrloft.Plants;

namespace Purrloft.Tests.Plants;

public sealed class PlantSystemTests
{
    private const int Fern = 1;
    private const int Cactus = 2;
    private const int GemTree = 6;
    private const int Bamboo = 7;
    private const int Sprout = 101;
    private const int Bloom = 103;

    private static TestGame Start() => TestGame.Start(Saves.FirstTenant);

    /// <summary>
    /// Looks the plant up anew on each call. After a restart it must be called again, since an
    /// object kept from before belongs to the closed game.
    /// </summary>
    private static PlantData Plant(TestGame game, int idx) => PlantSystem.GetPlant(idx)!;

    private static void Give(TestGame game, int plant, int value = 1) =>
        game.Player.SetReward((int)Config.RewardType.Plant, plant, Config.RegionType.Active, value);

    private static void GiveTonics(TestGame game, int tonic, int count) =>
        game.Player.SetReward((int)Config.RewardType.Item, tonic, Config.RegionType.Active, count);

    [Fact]
    public void A_plant_reward_makes_a_hungry_level_one_plant_and_a_second_tonic_plant_changes_nothing()
    {
        using var game = Start();

        Give(game, Fern);
        Give(game, Fern);
        // Number 99 must leave no trace: the check below still finds a single plant.
        Give(game, 99);

        var fern = Assert.Single(game.Player.PlantData);
        // Count holds spare copies, not the plant itself, and a second Fern does not raise it
        // because Fern grows by tonic.
        Assert.Equal((Fern, 1, 0f, 0), (fern.Idx, fern.Level, fern.Exp, fern.Count));
        Assert.Single(game.Events("m_plant_get"));
        Assert.True(game.Root.GameNotification.Entry(NotificationCategory.PlantFullZero, Fern).on.Value);
    }

    [Fact]
    public void Copies_of_a_copy_grown_plant_are_kept_and_spent_on_its_level_up()
    {
        using var game = Start();
        Give(game, Bamboo, 3);
        // Three Bamboos make one plant and two copies; the next two are both kept as copies,
        // giving four.
        Assert.Equal(2, Plant(game, Bamboo).Count);
        Give(game, Bamboo, 2);

        var bamboo = Plant(game, Bamboo);
        Assert.Equal(4, bamboo.Count);
        // No experience is set first: for this plant the copies pay for the level.
        bamboo.LevelUp();

        var need = game.Tables.GetTable<PlantInfo>().Require(Bamboo).need_plant_count;
        Assert.Equal((2, 4 - need), (bamboo.Level, bamboo.Count));
    }

    [Fact]
    public void A_tonic_fills_up_to_the_plants_limit_and_is_eaten_even_when_nothing_fits()
    {
        using var game = Start();
        // The limit is lowered to 100 so that five tonics overrun it: at 30 points each the total
        // goes 30, 60, 90, 100, and the fifth adds nothing but is still used up.
        game.Tables.SetRows(game.Tables.GetTable<PlantInfo>().Require(Fern) with { max_satiation = 100 });
        Give(game, Fern);
        GiveTonics(game, Sprout, 5);
        var fern = Plant(game, Fern);

        for (var i = 0; i < 5; i++)
            game.Root.PlantSystem.AddFull(Fern, Sprout);

        Assert.Equal(100, fern.TotalFull);
        // An item at zero may have no entry left, so a missing one counts as zero.
        Assert.Equal(0, game.Player.ItemData.FirstOrDefault(item => item.ItemIdx == Sprout)?.ItemCount ?? 0);
        // A sixth feeding with no tonic held is refused, which shows in the event count staying at
        // five.
        game.Root.PlantSystem.AddFull(Fern, Sprout);
        Assert.Equal(5, game.Events("m_nutrient").Count);
    }

    [Fact]
    public void The_richest_pool_is_eaten_first_and_a_plant_turns_hungry_when_the_last_runs_out()
    {
        using var game = Start();
        var plants = game.Root.PlantSystem;
        Give(game, Fern);
        GiveTonics(game, Sprout, 1);
        GiveTonics(game, Bloom, 1);
        plants.AddFull(Fern, Sprout);
        plants.AddFull(Fern, Bloom);
        var fern = Plant(game, Fern);
        // The level's need is raised far above what the tonics can yield, so the level's end does
        // not get in the way. The plant already exists, so UpdateLevel follows the changed row.
        game.Tables.SetRows(game.Tables.GetTable<PlantLevel>().Require((Fern, 1)) with { need_level_exp = 100_000 });
        fern.UpdateLevel();
        // Cleared here so that finding it on at the end proves it was raised again when the food
        // ran out.
        game.Root.GameNotification.DelNotifiaction(NotificationCategory.PlantFullZero, Fern);
        // Key 0 is the pool the Sprout fills and key 50 the Bloom's. The amounts are noted before
        // the first tick because the ticks drain them.
        var (sprout, bloom) = (fern.Fulls[0], fern.Fulls[50]);
        var seconds = game.Tables.GetTable<PlantLevel>().Require((Fern, 1)).reduces_satiation_sec;

        plants.UpdateOneSeconds();
        // The Bloom's pool is eaten first and grows the plant at 1.5 times the plain rate, while
        // the Sprout's pool stays untouched.
        Assert.Equal(1.5f * plants.plant_exp_per_s, fern.Exp, 3);
        Assert.Equal(sprout, fern.Fulls[0]);
        Assert.Equal(bloom - 1f / seconds, fern.Fulls[50], 3);

        // Starts at 1 because one tick has already run. A point lasts `seconds` ticks, so this
        // covers both pools and a little more, to show that growth ends with the food.
        for (var tick = 1; tick < (bloom + sprout) * seconds + 2; tick++)
            plants.UpdateOneSeconds();

        Assert.Empty(fern.Fulls);
        Assert.Equal((1.5f * bloom + sprout) * seconds * plants.plant_exp_per_s, fern.Exp, 0);
        Assert.True(game.Root.GameNotification.Entry(NotificationCategory.PlantFullZero, Fern).on.Value);
    }

    [Fact]
    public void While_away_a_plant_grows_only_as_long_as_its_tonic_lasts()
    {
        using var game = Start();
        Give(game, Fern);
        GiveTonics(game, Sprout, 1);
        game.Root.PlantSystem.AddFull(Fern, Sprout);
        // Noted before the game closes, as the pools are empty afterwards.
        var satiation = Plant(game, Fern).TotalFull;
        var seconds = game.Tables.GetTable<PlantLevel>().Require((Fern, 1)).reduces_satiation_sec;
        var exp = Plant(game, Fern).Exp;

        game.Pause();
        game.Host.Advance(100_000);
        game.CloseWindowAndStartAgain(away: TimeSpan.FromSeconds(100_000));

        var fern = Plant(game, Fern);
        Assert.Empty(fern.Fulls);
        // Growth is bounded by the tonic and not by the time away: points times seconds per point
        // times the plain rate.
        Assert.Equal(exp + satiation * seconds * game.Root.PlantSystem.plant_exp_per_s, fern.Exp, 0);
    }

    [Fact]
    public void A_level_up_needs_full_experience_resets_it_keeps_the_tonic_and_stops_at_the_top()
    {
        using var game = Start();
        Give(game, Fern);
        GiveTonics(game, Sprout, 1);
        game.Root.PlantSystem.AddFull(Fern, Sprout);
        var fern = Plant(game, Fern);
        var ran = 0;

        // Without enough experience the call does nothing, and its callback is not run either.
        fern.LevelUp(() => ran++);
        Assert.Equal((1, 0), (fern.Level, ran));

        // Five points too many: the level up leaves experience at 0, so the surplus is dropped and
        // not carried over.
        fern.ExpProperty.Value = fern.NeedLvUpExp + 5;
        var pools = fern.TotalFull;
        fern.LevelUp(() => ran++);
        // The level changes at once, but the callback has not run yet; it waits for the show in
        // the office.
        Assert.Equal((2, 0f, 0, pools), (fern.Level, fern.Exp, ran, fern.TotalFull));
        // The office shows the plant's new picture first.
        game.Wait(3);
        Assert.Equal(1, ran);
        Assert.Single(game.Events("m_plant_lv_up"));

        // Levels rise within the call, so the climb to the top needs no waiting between steps.
        while (!fern.isMax)
        {
            fern.ExpProperty.Value = fern.NeedLvUpExp;
            fern.LevelUp();
        }
        Assert.Equal(PlantSystem.MaxLevel(Fern), fern.Level);
        Assert.Single(game.Events("m_plant_max"));
        // At the top even ample experience changes nothing, and the callback count stays at 1.
        fern.ExpProperty.Value = 1_000_000;
        fern.LevelUp(() => ran++);
        Assert.Equal((PlantSystem.MaxLevel(Fern), 1), (fern.Level, ran));
    }

    [Fact]
    public void A_power_plant_adds_its_power_to_every_region_and_its_level_ups_add_the_difference()
    {
        using var game = Start();
        var levels = game.Tables.GetTable<PlantLevel>();
        // The stages of all regions are gathered, because a power plant pays into each of them and
        // not just the current one.
        var stage = game.Player.mainData.RegionDatas.Values.Select(region => region.StageData).ToList();
        // Power may be spent below zero; the plant's power pays some of that off, no more.
        stage[0].Power.Value = -50;
        var before = stage.Select(region => region.Power.Value).ToList();

        Give(game, Cactus);
        var cactus = Plant(game, Cactus);
        cactus.ExpProperty.Value = cactus.NeedLvUpExp;
        cactus.LevelUp();

        // Level 1 gives its own value and the level up the difference, which together make the
        // level 2 value: with 10 and 25 it would be 10 + 15 = 25.
        var gained = levels.Require((Cactus, 2)).ability_value;
        Assert.Equal(before.Select(power => power + gained), stage.Select(region => region.Power.Value));
        Assert.Equal(gained, ProjectUtility.GetPlantPower());
    }

    [Fact]
    public void A_new_gem_plant_pays_at_once_then_waits_out_its_cooldown()
    {
        using var game = Start();
        var plants = game.Root.PlantSystem;
        Give(game, GemTree);
        var tree = Plant(game, GemTree);
        // A tick brings the remaining time up to date; for a new plant it is practically zero.
        plants.UpdateOneSeconds();
        Assert.True(tree.RemainNextAbilityUseTime.Value < 1);
        var gems = game.Player.Cash.Value;

        plants.GetGemReward(GemTree, Vector2.Zero);
        // Claimed twice in the same moment, but the gems rise by one payment, since the first
        // claim starts the cooldown.
        plants.GetGemReward(GemTree, Vector2.Zero);

        var paid = game.Tables.GetTable<PlantLevel>().Require((GemTree, 1)).ability_value;
        Assert.Equal(gems + paid, game.Player.Cash.Value);
        Assert.Equal(plants.plant_reward_gem_cooltime, tree.RemainNextAbilityUseTime.Value);

        // A claim stamped a moment ahead of the clock, as after the clock was set back, waits the whole cooldown.
        tree.AbilityUseTime = game.Now.AddSeconds(0.5);
        plants.UpdateOneSeconds();
        Assert.Equal(plants.plant_reward_gem_cooltime, tree.RemainNextAbilityUseTime.Value);
    }

    [Fact]
    public void A_plant_won_in_the_season_s_town_reports_the_office_s_stage()
    {
        using var game = Tests.Seasons.SeasonGames.Open();
        game.PassSeasonNotice();
        game.EnterTown();
        var office = game.Player.mainData.StageData.StageIdx;
        // Makes sure the two stages differ; if they were equal, the checks below could not tell
        // which one was logged.
        Assert.NotEqual(office, Purrloft.Seasons.SeasonalLogHelper.GetParameter_Stage());

        Give(game, Bamboo, 3);
        Plant(game, Bamboo).LevelUp();

        // The space after the number keeps stage 1 from matching stage 12.
        Assert.StartsWith($"stage:{office} ", game.Events("m_plant_get").Single());
        Assert.StartsWith($"stage:{office} ", game.Events("m_plant_lv_up").Single());
    }

    [Fact]
    public void Plants_and_their_tonic_survive_a_restart()
    {
        using var game = Start();
        Give(game, Fern);
        Give(game, Bamboo, 4);
        GiveTonics(game, Bloom, 1);
        game.Root.PlantSystem.AddFull(Fern, Bloom);
        Plant(game, Fern).ExpProperty.Value = 12.5f;
        var pool = Plant(game, Fern).Fulls[50];

        game.CloseWindowAndStartAgain();

        Assert.Equal([Fern, Bamboo], game.Player.PlantData.Select(plant => plant.Idx));
        Assert.Equal(3, Plant(game, Bamboo).Count);
        // The game may run a little around the restart, so the pool may have drained slightly and
        // the experience grown, but neither may move the other way.
        Assert.InRange(Plant(game, Fern).Fulls[50], pool - 0.5f, pool);
        Assert.InRange(Plant(game, Fern).Exp, 12.5f, 40f);
    }
}
