/*
 * Checks what survives and what starts afresh when the player changes stage, region or scene. The
 * tests set recognisable clock, money or point values, start a move through InGameSystem or the
 * town, wait until the target is active and loaded, and then compare. Waiting for both matters,
 * since the checks read the state after the move. Time ranges leave a few seconds of slack for the
 * frames that loading takes.
 */
using Purrloft.Companies;
using Purrloft.Office;
using Purrloft.Seasons.World;
using Purrloft.Tests.Seasons;

namespace Purrloft.Tests.Companies;

public sealed class StageMoveTests
{
    [Theory]
    [InlineData(1, 1)]
    [InlineData(6, 1)]
    [InlineData(7, 2)]
    [InlineData(12, 3)]
    public void A_full_stage_loads_with_all_its_offices_paying(int stage, int region)
    {
        using var game = TestGame.Start(Saves.FullStage(stage));

        Assert.Equal((stage, region), (game.Stage.StageIdx, game.Player.CurMode.ActiveRegion));
        Assert.All(
            game.Stage.Rooms(Config.OfficeType.Office),
            room => Assert.True(game.Stage.Offices[room.office].RentalFee > 0)
        );
        // Region 1 must still yield rent when the loaded stage lies in region 2 or 3.
        Assert.True(game.Root.RentalFeeSystem.GetRegionRentalFee(1) > 0);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_new_region_opens_with_its_starting_money_and_power_and_the_rooms_its_first_stage_lists(
        bool firstItemFillsItsRoom
    )
    {
        const int Stage = 7;
        const int PowerPlant = 2;
        using var game = TestGame.Start(Saves.FullStage(6));
        // Two plants are owned, but the power expected below counts the ability of plant 2 alone,
        // so the plant of region 1 must not leak into the new region.
        game.Player.PlantData.Add(new PlantData(PowerPlant, level: 3));
        game.Player.PlantData.Add(new PlantData(1, level: 2));
        var rows = game.Tables.GetTable<StageOffice>().DataList.Where(row => row.stage == Stage).ToList();
        var restRoom = rows.First(row => row.Kind == Config.OfficeType.RestRoom);
        // Index 1 is the entry for the second region, to which stage 7 belongs.
        var gain = game.Tables.GetTable<OfficeItemInfo>().Require(restRoom.ItemTypeAt(0), 1).playerlv_exp[1];
        // With the room's first limit equal to the gain, the first item fills it exactly: the room
        // reaches level 1 with 0 experience left, and the player gains a level. The second limit
        // of twice the gain keeps a further level out of reach.
        if (firstItemFillsItsRoom)
            game.Tables.SetRows(restRoom with { playerlv_value_max = [gain, 2 * gain] });
        // Read before the region is made, because making it can already raise the player's level.
        var level = game.Player.Level.Value;

        var region = game.Root.InGameSystem.InitNewRegionData(Stage);

        var building = region.StageData;
        Assert.Equal(Define.Value("beginning_money_value"), building.Money.Value);
        var plant = game.Tables.GetTable<PlantLevel>().Require(PowerPlant, 3).ability_value;
        Assert.Equal(Define.Value("beginning_power_value") + plant, building.Power.Value);
        Assert.Equal(rows.Select(row => row.office), building.Offices.Keys);
        Assert.All(
            rows,
            row =>
            {
                var room = building.Offices[row.office];
                // A new room has no tenant, which is stored as -1, and stands open from the start
                // if its build time is below 1.
                Assert.Equal((-1, row.buildtime < 1), (room.CompanyIdx.Value, room.IsOpen.Value));
                // Negative entries count as no item: open_items of 2, -1 and 1 would give three
                // items at level 1.
                Assert.Equal(
                    row.open_items.Sum(count => Math.Max(count, 0)),
                    room.Items.Count(item => item.Level == 1)
                );
            }
        );
        var filled = building.Offices[restRoom.office];
        Assert.Equal(firstItemFillsItsRoom ? (1, 0) : (0, gain), (filled.Level.Value, filled.Exp.Value));
        Assert.Equal(level + (firstItemFillsItsRoom ? 1 : 0), game.Player.Level.Value);
        Assert.Equal(1, game.Player.PhoneData.MoneyBankLevel[2]);
    }

    [Fact]
    public void Rooms_and_tenants_carry_over_to_the_next_stage()
    {
        using var game = TestGame.Start(Saves.FirstTenant);
        var (rent, level) = (game.Rent, game.Player.Level.Value);

        game.Root.InGameSystem.NextGameStage();
        game.WaitUntil(() => game.Stage.StageIdx == 2);
        game.WaitUntilLoaded();
        // The restart makes the checks below read the saved state and not what the move left in
        // memory.
        game.CloseWindowAndStartAgain();

        // Both sides are sorted, so the rooms must match but their order may differ.
        Assert.Equal(game.Stage.Rooms().Select(room => room.office).Order(), game.Stage.Offices.Keys.Order());
        Assert.Equal((1, rent, level), (game.Tenant().Idx, game.Rent, game.Player.Level.Value));
        // Room 201 has its first item although it is still closed.
        Assert.False(game.Stage.Offices[201].IsOpen.Value);
        Assert.Equal(1, game.Stage.Offices[201].LevelOf(201, slot: 1));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_region_move_greets_as_an_arrival_and_restarts_the_stage_clock_behind_the_renovation_only_when_new(
        bool isNew
    )
    {
        using var game = TestGame.Start(Saves.SecondRegion);
        var region = isNew ? 3 : 1;
        if (isNew)
        {
            var first = game.Tables.GetTable<ZoneInfo>().DataList.First(zone => zone.region == region).idx;
            // The data of a new region must be in place before the move, which is told of the
            // newness by a flag and is not handed the data.
            game.Player.mainData.RegionDatas[region] = game.Root.InGameSystem.InitNewRegionData(first);
        }
        game.FastForward(60);
        var stage = game.Stage;
        var started = game.Now.AddDays(-3);
        (stage.StageStartTime, stage.StagePlayTime, stage.MainStagePlayTime) = (started, 5000, 4000);
        // A set keeps one entry per kind of cover however many frames it shows, and the later
        // comparison then also proves that the other kind did not appear.
        var covers = new HashSet<string>();
        // Hooked in before the move starts, so that a cover shown for a few frames is still seen.
        // The spinning form of the loading screen is left out.
        game.AfterEachFrame = _ =>
        {
            if (game.Root.RenovateLoading.Active)
                covers.Add("renovation");
            if (game.Root.Loading.Active && !game.Root.Loading.IsSpinning)
                covers.Add("basic");
        };

        var moved = game.Now;
        var fanfares = Mixer.Current.TimesPlayed("effect_building_move");
        game.Root.InGameSystem.ChangeRegionStage(region, isNew);
        game.WaitUntil(() => game.Player.CurMode.ActiveRegion == region);
        game.WaitUntilLoaded();
        game.Wait(3);

        stage = game.Stage;
        if (isNew)
        {
            Assert.InRange(stage.StageStartTime, moved, moved.AddSeconds(5));
            Assert.InRange(stage.StagePlayTime, 0, 10);
            Assert.InRange(stage.MainStagePlayTime, 0, 10);
        }
        else
        {
            // The clock was set through the stage that was left and is read here through the stage
            // arrived at, so a move to a known region must carry the values along.
            Assert.Equal(started, stage.StageStartTime);
            Assert.InRange(stage.StagePlayTime, 5000, 5010);
            Assert.InRange(stage.MainStagePlayTime, 4000, 4010);
        }
        // This stays near 0 even when StageStartTime lies three days back, so it counts from the
        // latest move and not from that start.
        Assert.InRange(ProjectUtility.GetDiffTimeByStageStartTime(), 0, 5);
        Assert.Equal(isNew ? ["renovation"] : ["basic"], covers);
        // A new region opens with the fanfare; the greetings are those of an arrival, not of a stage move, which has its own.
        Assert.Equal(isNew ? 1 : 0, Mixer.Current.TimesPlayed("effect_building_move") - fanfares);
    }

    [Fact]
    public void A_stage_move_restarts_the_stage_clock_and_the_time_since_the_last_move()
    {
        using var game = TestGame.Start(Saves.FirstTenant);
        (game.Stage.StageStartTime, game.Stage.StagePlayTime, game.Stage.MainStagePlayTime) = (
            game.Now.AddDays(-3),
            5000,
            4000
        );
        // The minute before the move lifts the time since the last move well above the 5 seconds
        // allowed at the end, so a missing restart would show.
        game.FastForward(60);
        var moved = game.Now;

        game.Root.InGameSystem.NextGameStage();
        game.WaitUntil(() => game.Stage.StageIdx == 2);
        game.WaitUntilLoaded();

        Assert.InRange(game.Stage.StageStartTime, moved, moved.AddSeconds(5));
        Assert.InRange(game.Stage.StagePlayTime, 0, 10);
        Assert.InRange(game.Stage.MainStagePlayTime, 0, 10);
        Assert.InRange(ProjectUtility.GetDiffTimeByStageStartTime(), 0, 5);
    }

    [Fact]
    public void Leaving_the_town_comes_back_under_the_plain_cover_to_the_stage_tune_and_pays_the_office_for_the_time_away()
    {
        using var game = SeasonGames.Open();
        game.PassSeasonNotice();
        game.SawStatueOffer();
        var (offline, officeTune) = (game.Player.CurMode.OfflineData, SoundPlayer.Instance.CurBGMKey);
        // Set to zero so that the final range measures this trip alone; the same object is read
        // again after the return.
        offline.TotalOfflineTime = 0;
        game.EnterTown();
        Assert.NotEqual(officeTune, SoundPlayer.Instance.CurBGMKey);
        // The office scene is gone while the town is open, so the rent for these 100 seconds has
        // to come from the offline time.
        Assert.Null(game.Root.InGameSystem.GetInGame<InGameOffice>());
        Assert.NotNull(game.Root.InGameSystem.GetInGame<InGameSeasonal>());
        game.FastForward(100);

        var covers = new HashSet<string>();
        game.AfterEachFrame = _ =>
        {
            if (game.Root.RenovateLoading.Active)
                covers.Add("renovation");
            if (game.Root.Loading.Active && !game.Root.Loading.IsSpinning)
                covers.Add("basic");
        };
        game.LeaveTown();

        Assert.Equal(["basic"], covers);
        Assert.Equal(officeTune, SoundPlayer.Instance.CurBGMKey);
        Assert.InRange(offline.TotalOfflineTime, 100, 110);
    }

    [Fact]
    public void A_level_gained_back_in_the_first_region_reports_the_rich_points_of_the_furthest()
    {
        using var game = TestGame.Start(Saves.SecondRegion);
        game.Root.InGameSystem.ChangeRegionStage(1, isNewRegion: false);
        game.WaitUntil(() => game.Player.CurMode.ActiveRegion == 1);
        game.WaitUntilLoaded();
        game.Stage.Point.Value = 123;
        // The furthest region gets a different number from the active one, so the event shows
        // which of the two was reported.
        game.Player.CurMode.MaxRegionData.StageData.Point.Value = 777;

        OfficeRequests.LevelUpByCashItem();

        Assert.Contains("rich:777", game.Events("m_lv")[^1]);
    }

    [Fact]
    public void A_region_is_paid_once_for_the_time_spent_in_another()
    {
        using var game = TestGame.Start(Saves.SecondRegion);
        Assert.Equal(Define.Value("beginning_money_value"), game.Money);
        MoveTo(1);
        var offline = game.Player.CurMode.OfflineData;
        // Cleared after the first arrival, so that the stay in region 2 below is what adds up.
        offline.TotalOfflineTime = 0;

        MoveTo(2);
        game.FastForward(100);
        MoveTo(1);
        var waiting = offline.TotalOfflineTime;
        // A restart must not add the 100 seconds again: the total may grow by 5 at most, where a
        // second count would bring it to about 200.
        game.CloseWindowAndStartAgain();

        Assert.InRange(waiting, 100, 110);
        Assert.InRange(game.Player.CurMode.OfflineData.TotalOfflineTime, waiting, waiting + 5);

        void MoveTo(int region)
        {
            game.Root.InGameSystem.ChangeRegionStage(region, isNewRegion: false);
            game.WaitUntil(() => game.Player.CurMode.ActiveRegion == region);
            game.WaitUntilLoaded();
        }
    }
}
