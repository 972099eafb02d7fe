/*
 * Checks that the seasonal block of the save carries a season through a restart, and which seasons
 * loading keeps. The tests change live data or the save record, restart or convert the block, and
 * compare the result with what was there before. SavedSeasons turns the block into text lines, so
 * one comparison covers every line written. The active season's line is treated apart, since a
 * restart sets it to zero.
 */
using System.Collections;
using Purrloft.Player.Saving;
using Purrloft.Seasons;
using Purrloft.Tests.Player.Saving;
using static Purrloft.Seasons.SeasonalDef;
using Data = Quorvane.Data;

namespace Purrloft.Tests.Seasons;

public sealed class SeasonalSaveTests
{
    /// <summary>
    /// Writes a new save from the live player at each call, so a snapshot taken before a restart
    /// has to be kept in a variable.
    /// </summary>
    private static List<string> SavedSeasons(TestGame game) =>
        [.. Records.Lines(SaveWriter.Write(game.Player).Seasonaldata)];

    [Fact]
    public void A_played_season_comes_back_after_a_restart_as_it_was_left()
    {
        using var game = SeasonGames.Open();
        var stage = game.Enter();
        var money = stage.SeasonUseCurrencyMap[E_CurrencyType.Money];
        var workshop = (SeasonalWorkshopData)
            stage.BuildingDataMap[stage.GetBuildingOpenOrder(E_BuildingType.Workshop)![0]];
        // The state is set on the data objects directly, without requests or waiting. The workshop
        // is opened and fitted out before Hire moves a worker into it.
        workshop.SetOpen();
        var bench = workshop.BuildingMainFacilityData!;
        workshop.SetProductionFacilityLevelData(12, bench);
        workshop.OnUpdateFacilityLevel();
        Hire(stage, workshop);
        workshop.setManagerLevelData(3);
        stage.IncreaseHasCurrency(money, 125_500);
        stage.LevelUpSkill(2);
        stage.CompleteLvList.Add(1);
        stage.SeasonPoint.Value = 42;
        stage.CoinRankData.UserList.Add(
            new()
            {
                Name = "Mochi",
                FinalScore = 300,
                Me = true,
            }
        );
        game.Seasons().SeasonalShopData!.ExpirePackage.Add(7);
        // The snapshot must be taken before the restart, once all the changes above are made.
        var before = SavedSeasons(game);

        game.CloseWindowAndStartAgain();

        var after = SavedSeasons(game);
        // Before the restart the running season is active; afterwards none is until the player
        // enters again, though LastActiveSeasonIdx still names it.
        Assert.Contains($"Activeseasonidx = {SeasonGames.RunningSeason}", before);
        Assert.Contains("Activeseasonidx = 0", after);
        // Skip(1) drops the active season's line and so relies on that line coming first in the
        // block. The remaining lines must match in order as well as in content.
        Assert.Equal(before.Where(line => !line.StartsWith("Activeseasonidx")), after.Skip(1));
        // The stage is fetched again because the earlier variables still point at the session
        // before the restart; only the workshop's index is reused.
        var loaded = game.Seasons().SeasonalStageDataMap[SeasonGames.RunningSeason];
        Assert.Equal(
            12,
            ((SeasonalWorkshopData)loaded.BuildingDataMap[workshop.BuildingIdx]).BuildingMainFacilityData!.Level.Value
        );
        Assert.Equal(SeasonGames.RunningSeason, game.Seasons().LastActiveSeasonIdx);
    }

    /// <summary>What names a season's building, place, product, skill or currency, or ties a cat to its place.</summary>
    private static readonly HashSet<string> Keys =
    [
        nameof(Data.SeasonalStageDataT.Seasoninfoidx),
        nameof(Data.SeasonalBuildingDataT.Buildingidx),
        nameof(Data.SeasonalBuildingFacilityDataT.Facilityidx),
        nameof(Data.SeasonalWorkshopManagerDataT.Manageridx),
        nameof(Data.SeasonalWorkerDataT.Workeridx),
        nameof(Data.SeasonalWorkerDataT.Assignedbuildingidx),
        nameof(Data.SeasonalWorkerDataT.Assignedbuildingtransformidx),
        nameof(Data.SeasonalBuildingWorkerDataT.Hiredcount),
        nameof(Data.SeasonalBuildingDataT.Isopen),
        nameof(Data.SeasonalDistributorProductsDataT.Productidx),
        nameof(Data.SeasonalSkillDataT.Abilitytype),
        nameof(Data.SeasonalCurrencyDataT.Currencyidx),
        nameof(Data.SeasonalMissionDataT.Missionidx),
        nameof(Data.SeasonalDataT.Activeseasonidx),
    ];

    [Fact]
    public void Every_value_of_a_season_survives_a_restart()
    {
        using var game = SeasonGames.Open();
        game.Enter();
        var record = SaveWriter.Write(game.Player);
        // The block belongs to the record, so changes made to it below are part of what is encoded
        // for the import.
        var block = record.Seasonaldata!;
        // Starts at 100 and rises before each use, so generated values begin at 101 and no two
        // fields share one. Two fields swapped in loading would then show up as a difference.
        var counter = 100;
        var later = new DateTime(2026, 3, 7).Ticks;
        // Runs before the lists below are filled, or it would overwrite their handwritten entries.
        // It only walks elements that already exist and cannot fill an empty list itself.
        Change(block);
        // Single also asserts that a newly opened game holds exactly one stage and one shop.
        var (stage, shop) = (block.Seasonalstagedata.Single(), block.Seasonalshopdata.Single());
        stage.Coinrankdata.Userdata =
        [
            new()
            {
                Graphtype = 2,
                Graphpower = 3,
                Finalscore = 500,
                Currentscore = 30,
                Name = "#JP_ab12c",
                Profile = "rival",
            },
            new()
            {
                Currentscore = 12,
                Name = "Mochi",
                Profile = "ceo",
                Me = true,
            },
        ];
        stage.Completerewardlist = [1, 2];
        stage.Milestonedata.Receivedrewardidxlist = [1];
        shop.Packages =
        [
            new()
            {
                Idx = 5,
                Endtime = later,
                Buycount = 2,
            },
        ];
        shop.Expirepackage = [7, 8];
        // The active season is left out on both sides, since a restart resets it.
        var saved = Records.Lines(block).Where(line => !line.StartsWith("Activeseasonidx")).ToList();

        // The changed record has to be in place before the start that is to load it.
        game.Player.WriteImport(Data.SaveRecord.Encode(record));
        game.StartAgain();

        Assert.Equal(saved, SavedSeasons(game).Where(line => !line.StartsWith("Activeseasonidx")));

        // Every other number, flag, time and text takes a value of its own; levels one that the tables have.
        void Change(object table)
        {
            // Keys are matched by property name alone, so a name listed there is left untouched in
            // every table where it occurs.
            foreach (var field in table.GetType().GetProperties().Where(field => !Keys.Contains(field.Name)))
            {
                var value = field.GetValue(table);
                // Lists and nested tables have the type code Object and give null here, which
                // sends them to the walk below. The first plain number becomes 101; a 64-bit field
                // coming next would get the base time plus 102 seconds. The ending "evel" catches
                // Level as well as compound names ending in level.
                object? changed = Type.GetTypeCode(field.PropertyType) switch
                {
                    TypeCode.Boolean => value is not true,
                    TypeCode.Int32 when field.Name.EndsWith("evel") || field.Name == "Mood" => 2,
                    TypeCode.Int32 => ++counter,
                    TypeCode.Int64 => later + ++counter * TimeSpan.TicksPerSecond,
                    TypeCode.String => $"{++counter}",
                    _ => null,
                };
                // Tables and lists are changed in place. Elements that are plain numbers or texts
                // are passed over, as they have no properties to set, and a null table stays null.
                if (changed is not null)
                    field.SetValue(table, changed);
                else if (value is IList list)
                    foreach (var element in list.Cast<object>().Where(element => element is not IConvertible))
                        Change(element);
                else if (value is not null)
                    Change(value);
            }
        }
    }

    // As the hiring request does: a resident of the first dormitory leaves its idle count for the workshop.
    private static void Hire(SeasonalStageData stage, SeasonalWorkshopData workshop)
    {
        var worker = stage.WorkerDataMap.Values.First(worker => worker.bActiveWorker);
        (worker.AssignedBuildingIdx, worker.AssignedBuildingTransformIdx) = (workshop.BuildingIdx, 0);
        // The worker moves rather than being added: the dormitory's count drops by one as the
        // workshop's worker level becomes 1. UpdateWorkerCount comes last so that it sees the
        // finished assignment.
        stage.BuildingDataMap[worker.AssignedDormitoryIdx].WorkerData.HiredWorkerCount.Value--;
        workshop.setWorkerFacilityLevelData(1);
        stage.UpdateWorkerCount();
    }

    [Fact]
    public void Rewards_still_on_show_are_saved_in_the_stock()
    {
        using var game = SeasonGames.Open();
        var stage = game.Enter();
        var money = stage.SeasonUseCurrencyMap[E_CurrencyType.Money];
        stage.PutNewProductToInventory(money, 2500, true);
        // The dictionary mixes a currency the stage uses with an index that has no other balance,
        // to show that both reach the save.
        stage.DelayedRewardInventory.Add(new() { [money] = 1500, [999_999] = 700 });

        var saved = SaveWriter.Write(game.Player).Seasonaldata!.Seasonalstagedata.Single().Currencydata;

        // 2500 and 1500 are added into one entry. Single fails if the delayed reward were written
        // as a second line for the same currency.
        Assert.Equal("4000", saved.Single(currency => currency.Currencyidx == money).Currencyvalue);
        Assert.Equal("700", saved.Single(currency => currency.Currencyidx == 999_999).Currencyvalue);
    }

    [Fact]
    public void Loading_keeps_the_five_seasons_that_end_last()
    {
        using var game = SeasonGames.Open();
        var seasons = game.Seasons();
        // Adds the six seasons just before the running one, which makes seven with it. Loading
        // drops the two oldest, so the running season and the four before it remain.
        foreach (var season in Enumerable.Range(SeasonGames.RunningSeason - 6, 6))
            seasons.AddNewSeason(season, false, false);
        Assert.Equal(7, seasons.SeasonalStageDataMap.Count);

        game.CloseWindowAndStartAgain();

        var kept = game.Seasons().SeasonalStageDataMap.Keys.Order();
        Assert.Equal(Enumerable.Range(SeasonGames.RunningSeason - 4, 5), kept);
        // Shops are cut down together with their stages, so the two maps keep the same keys.
        Assert.Equal(kept, game.Seasons().SeasonalShopDataMap.Keys.Order());
        Assert.Equal(5, SaveWriter.Write(game.Player).Seasonaldata!.Seasonalstagedata.Count);
    }

    [Fact]
    public void A_saved_stage_without_its_shop_is_dropped()
    {
        using var game = SeasonGames.Open();
        var block = SaveWriter.Write(game.Player).Seasonaldata!;
        block.Seasonalshopdata.Clear();

        // The block is converted directly, without a restart: a stage is kept only if the block
        // also holds its shop.
        var seasons = SeasonalUserDataConvertFactory.CreateSeasonalGameData(block);

        Assert.Empty(seasons.SeasonalStageDataMap);
    }
}
