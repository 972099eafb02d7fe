/*
 * Checks the rules behind tenants and offices: rent, experience, time away, moods, company draws,
 * purchases, building, maintenance and buffs. The tests call the systems and request classes
 * directly, without screens, and set table rows or defines to round numbers so that the results
 * can be worked out by hand. Time is driven by the test game, either by fast-forwarding, by
 * leaving and returning, or by calling a one-second update. Table changes come before the action
 * whose result depends on them.
 */
using Purrloft.Companies;
using static Purrloft.Companies.AbilitySystem;
using static Purrloft.Companies.EmployeeMoodSystem;

namespace Purrloft.Tests.Companies;

public sealed class TenantRuleTests
{
    /// <summary>
    /// The item type that the first company misses at the start; placing it in office 1 ends the
    /// rent cut.
    /// </summary>
    private const int RequiredItem = 102;

    [Fact]
    public void Rent_is_cut_for_missing_items_raised_by_abilities_and_paid_each_period()
    {
        using var game = TestGame.Start(Saves.FirstTenant, game => game.Tables.SetDefine("require_item_decrement", 15));
        var office = game.Stage.Offices[1];
        game.Tables.SetRows(Tables.Get<CompanyLevel>().Require(1, 1) with { value = 999 });
        game.Tenant().LevelProperty.Value = 1;
        // The cut is truncated, not the rent that is left: 999 * 15 / 100 is 149, and 999 - 149 =
        // 850.
        Assert.Equal(850 + ProjectUtility.GetOfficeDeskRendFee(1, 1), office.RentalFee);

        game.Furnish(1, RequiredItem, slot: 1, level: 1);
        Assert.Equal(999 + ProjectUtility.GetOfficeDeskRendFee(1, 1), office.RentalFee);

        var plain = game.Rent;
        game.Grant(AbilityType.AddReward, BasisPoints);
        game.Grant(AbilityType.AddRewardPer10sec, 7);
        var money = game.Money;
        // Waiting for a payout puts the test at the start of a period. One more period and half a
        // second then hold exactly one further payout, so two are expected in all.
        game.WaitUntil(() => game.Money != money);
        game.FastForward(game.Root.RentalFeeSystem.get_money_time + 0.5);
        // The first ability doubles the rent and the flat 7 comes on top undoubled: a plain rent
        // of 100 pays 207 each time, 414 for both.
        Assert.Equal(money + 2 * (2 * plain + 7), game.Money);
    }

    /// <summary>
    /// A level's rent times the company's multiple in percent, from 100 up, truncated; then, while an item is
    /// missing, less the decrement's share of that, truncated too. The office adds its furniture's rent.
    /// </summary>
    [Theory]
    [InlineData(1000, 100, 20, false, 1000)]
    [InlineData(1000, 50, 20, false, 1000)]
    [InlineData(1000, 150, 20, false, 1500)]
    [InlineData(1000, 150, 20, true, 1200)]
    [InlineData(999, 100, 15, true, 850)]
    [InlineData(7, 133, 15, false, 9)]
    [InlineData(7, 133, 15, true, 8)]
    public void A_tenant_pays_its_levels_rent_times_its_multiple_less_a_share_while_items_are_missing(
        int value,
        int multiple,
        int decrement,
        bool missing,
        int paid
    )
    {
        using var game = TestGame.Start(
            Saves.FirstTenant,
            game =>
            {
                game.Tables.SetDefine("require_item_decrement", decrement);
                game.Tables.SetRows(
                    game.Tables.GetTable<CompanyInfo>().Require(1) with
                    {
                        multiple_rentalfee = multiple,
                    }
                );
            }
        );
        // The save starts without the item, so the missing case needs no step of its own.
        if (!missing)
            game.Furnish(1, RequiredItem, slot: 1, level: 1);
        game.Tables.SetRows(Tables.Get<CompanyLevel>().Require(1, 1) with { value = value });
        game.Tenant().LevelProperty.Value = 1;

        // For 7 at 133 percent, 931 / 100 gives 9; a cut of 15 percent takes 135 / 100 = 1 and
        // leaves 8. A multiple of 50 counts as 100, so 1000 stays 1000.
        Assert.Equal(paid + ProjectUtility.GetOfficeDeskRendFee(1, 1), game.Stage.Offices[1].RentalFee);
    }

    [Fact]
    public void Experience_needs_a_running_contract_and_a_working_office()
    {
        using var game = TestGame.Start(Saves.FirstTenant);
        var office = game.Stage.Offices[1];
        Assert.Equal(game.Tenant().IncreaseExp.Value, GainOfOneTick());

        office.inRepair.Value = true;
        Assert.Equal(0, GainOfOneTick());

        office.inRepair.Value = false;
        game.EndContract();
        Assert.Equal(0, GainOfOneTick());

        // Runs one update by hand, so no time passes in the game and the difference is the gain of
        // a single second.
        BigInteger GainOfOneTick()
        {
            var before = game.Tenant().Exp;
            game.Root.CompanySystem.UpdateOneSecond();
            return game.Tenant().Exp - before;
        }
    }

    /// <summary>
    /// Less than a minute away counts nothing, and the contract sets a further limit: 2160 seconds
    /// count as 1800, but as 500 if it ran out 500 seconds after the player left, and as 0 if it
    /// had ended 5 seconds before.
    /// </summary>
    [Theory]
    [InlineData(59, 9000, 0)]
    [InlineData(1079, 9000, 1079)]
    [InlineData(2160, 9000, 1800)]
    [InlineData(2160, 500, 500)]
    [InlineData(2160, -5, 0)]
    [InlineData(100_000, 9000, 6120)]
    public void Time_away_counts_without_nights_and_beyond_32_bits(int away, int contractLeft, long counted)
    {
        // Large enough that 1800 seconds give 1,800,000,000,000, far beyond an int; the long in
        // counted keeps the expected product from overflowing as well.
        const int rate = 1_000_000_000;
        using var game = TestGame.Start(Saves.FirstTenant);
        var lastSeen = game.Player.CurMode.OfflineData.LastLoginTime = game.Now.AddSeconds(-away);
        // The end is measured from the moment the player was last seen, not from now, so
        // contractLeft can be compared directly with the time away.
        game.Stage.Offices[1].CompanyEndTime = lastSeen.AddSeconds(contractLeft);
        (game.Tenant().IncreaseExp.Value, game.Tenant().ExpProperty.Value) = (rate, 0);

        game.Root.CompanySystem.CalcOfflineExp();

        Assert.Equal(counted * rate, game.Tenant().Exp);
    }

    /// <summary>
    /// Two cats at level-1 desks beside the tenant's required chair are in a good mood: 1 + 3 + 3 experience a
    /// second. Thirty-six minutes away count 1800 seconds, whether the game was closed or only put aside.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Time_away_is_paid_at_the_rate_of_the_cats_moods_after_a_restart_too(bool restart)
    {
        const int away = 2160;
        const int counted = 1800;
        using var game = TestGame.Start(Saves.FirstTenant);
        game.Furnish(1, RequiredItem, slot: 1, level: 1);
        // Read after the chair is placed, because the moods that it lifts are part of the rate.
        var rate = game.Tenant().IncreaseExp.Value;
        Assert.Equal(7, rate);

        var before = game.Tenant().Exp;
        // Both ways back must pay the same: 1800 * 7 = 12600, and up to 70 more for seconds played
        // after the return.
        if (restart)
        {
            game.CloseWindow();
            game.StartAgain(TimeSpan.FromSeconds(away));
        }
        else
            game.LeaveMinimised(TimeSpan.FromSeconds(away));

        // A few seconds of work may follow the return before the check.
        Assert.InRange(game.Tenant().Exp - before, counted * rate, counted * rate + 10 * rate);
    }

    [Fact]
    public void A_draw_holds_a_company_that_can_grow_as_long_as_there_is_one()
    {
        using var game = TestGame.Start(arrange: game => game.Tables.SetDefine("company_list_show_count", 2));
        var topLevel = Tables.Get<CompanyGrade>().Require(1).max_level;
        // Four companies stand at their top level, which leaves company 5 as the one that can
        // still grow.
        game.Stage.Companies.AddRange(Enumerable.Range(1, 4).Select(idx => new CompanyData(idx, topLevel, 0, false)));
        // The draw is random, so it is repeated; a single draw could hold company 5 by luck.
        for (var draw = 0; draw < 20; draw++)
            Assert.Contains(5, Draw());

        // With company 5 at its top level too, the promise can't be kept, and the draw must still
        // fill both places with different companies.
        game.Stage.Companies.Add(new CompanyData(5, topLevel, 0, false));
        Assert.Equal(2, Draw().Distinct().Count());

        List<int> Draw()
        {
            game.Root.CompanySystem.RefreshCompanyList(deskcount: 1, isGradeFix: false, isOrder: false);
            return game.Stage.CompanyList;
        }
    }

    [Fact]
    public void Each_cat_is_scored_with_its_own_desk_whatever_the_order_of_purchase()
    {
        using var game = TestGame.Start();
        game.Tables.SetRows(
            Tables.Get<RequireItem>().Require(1, Config.DESK_IDX) with
            {
                require_lv = 2,
                mood_score = 70,
            }
        );
        // Seat 3 is furnished first and with the better desk, so a mix-up between purchase order
        // and seat number would swap the two moods.
        game.Furnish(1, Config.DESK_IDX, slot: 3, level: 2);
        game.Root.CompanySystem.ContractCompany(1, 1);
        game.Furnish(1, Config.DESK_IDX, slot: 1, level: 1);

        Assert.Equal(
            [(3, Mood.Good), (1, Mood.Bad)],
            game.Stage.Offices[1].Employees.Select(cat => (cat.Seat, cat.MoodStatus.Value))
        );
        // For seat 3 the desk passes at level 2, so the blame falls on the other required item,
        // which the office still lacks.
        game.Root.RentalFeeSystem.isEnoughRequireItem(1, seat: 3, out var blamed, out var deskIsFine);
        Assert.Equal((RequiredItem, true), (blamed, deskIsFine));
    }

    [Fact]
    public void A_periodic_mood_buff_grows_until_it_ends()
    {
        using var game = TestGame.Start(Saves.FirstTenant);
        game.Tables.SetRows(
            new MoodBuffInfoData
            {
                idx = 9,
                time = 12,
                duration = 5,
                value = 40,
            }
        );
        var cat = game.Stage.Offices[1].Employees[0];
        game.Root.MoodSystem.AddMoodBuff(1, cat.Seat, 9);

        var moods = new List<Mood>();
        // The subscription reports the mood of the moment first, which is the leading Soso. Two
        // whole periods of 5 seconds fit into the 12, matching the two rises, and 14 seconds reach
        // past the end.
        using (cat.MoodStatus.Subscribe(moods.Add))
            game.FastForward(14);

        Assert.Equal([Mood.Soso, Mood.Good, Mood.VeryGood, Mood.Soso], moods);
    }

    [Fact]
    public void A_purchase_is_refused_for_its_first_obstacle_and_then_changes_nothing()
    {
        using var game = TestGame.Start(Saves.FirstTenant);
        game.Root.CompanySystem.OpenCompany(400);
        game.Tables.SetRows(Tables.Get<OfficeItemInfo>().Require(404, 1) with { need_lv = 2 });
        Refused(Refusal.Unavailable, 2, Config.DESK_IDX, 1);
        Refused(Refusal.Unavailable, 1, Config.DESK_IDX, 4);
        Refused(Refusal.PlayerLevelTooLow, 1, Config.DESK_IDX, 1);
        Refused(Refusal.NeedsOtherItem, 400, Config.ENGINEER_ITEM_IDX, 1);
        Refused(Refusal.NotEnoughGems, 500, 503, 1);
        // One coin short of the price, the closest case that must still be refused.
        game.Stage.Money.Value = new ItemOffer(1, Config.DESK_IDX, 3).Price - 1;
        Refused(Refusal.NotEnoughMoney, 1, Config.DESK_IDX, 3);
        // The money is still one short here, yet the missing power is what gets reported, so power
        // comes before money among the obstacles.
        game.Stage.Power.Value = 0;
        Refused(Refusal.NotEnoughPower, 1, Config.DESK_IDX, 3);

        void Refused(Refusal reason, int office, int type, int slot)
        {
            var before = State();
            Assert.Equal(reason, OfficeRequests.BuyItem(office, type, slot));
            Assert.Equal(before, State());

            // A tuple compares by value even when boxed as an object, so the two snapshots are
            // equal when all four parts are.
            object State() => (game.Money, game.Gems, game.Stage.Power.Value, new ItemOffer(office, type, slot).Level);
        }
    }

    [Fact]
    public void Purchases_take_the_discounted_price_move_power_and_raise_room_and_player()
    {
        using var game = TestGame.Start(Saves.FirstTenant);
        game.Grant(AbilityType.DecreaseUpgradePrice, 2500);
        var office = game.Stage.Offices[1];
        // Next is the row that the coming purchase would buy, so it has to be read before buying
        // moves the offer on.
        var (desk, generator) = (
            new ItemOffer(1, Config.DESK_IDX, 3).Next!,
            new ItemOffer(600, Config.BIG_POWER_IDX, 1).Next!
        );
        var (money, power, level) = (game.Money, game.Stage.Power.Value, game.Player.Level.Value);
        // One point short of the first limit, so the desk's gain g lifts the room to level 1 and g
        // - 1 points carry over.
        office.Exp.Value = game.Stage.Room(1).playerlv_value_max[0] - 1;

        OfficeRequests.BuyItem(1, Config.DESK_IDX, 3);
        OfficeRequests.BuyItem(600, Config.BIG_POWER_IDX, 1);

        // A discount of 2500 basis points leaves three quarters of the price: costs of 100 and 300
        // would take 300 in all.
        Assert.Equal(money - (desk.cost_value[0] + generator.cost_value[0]) * 3 / 4, game.Money);
        // The desk draws power while the generator supplies it, so both changes go into one
        // balance.
        Assert.Equal(power - desk.need_power[0] + generator.get_power, game.Stage.Power.Value);
        Assert.Equal(
            (level + 1, 1, desk.playerlv_exp[0] - 1),
            (game.Player.Level.Value, office.Level.Value, office.Exp.Value)
        );
        // The third desk brings a third cat to the rented office at once.
        Assert.Equal([1, 2, 3], office.Employees.Select(cat => cat.Seat));
    }

    [Fact]
    public void In_the_second_region_an_item_is_priced_from_its_second_entries_and_a_negative_gain_adds_nothing()
    {
        using var game = TestGame.Start(Saves.SecondRegion);
        var office = game.Stage.Rooms(Config.OfficeType.Office).First().office;
        // Looks for a desk place that is still empty, since the test needs a purchase at level 0.
        var slot = Enumerable.Range(1, 3).First(desk => game.Stage.Offices[office].LevelOf(Config.DESK_IDX, desk) == 0);
        var row = new ItemOffer(office, Config.DESK_IDX, slot).Next!;
        // The entries differ per region, so paying 23 proves that the second was used. Its gain of
        // -5 must leave the experience as it was.
        game.Tables.SetRows(row with { cost_value = [1, 23, 456], playerlv_exp = [10, -5, 10] });
        var (money, exp) = (game.Money, game.Stage.Offices[office].Exp.Value);

        Assert.Equal(Refusal.None, OfficeRequests.BuyItem(office, Config.DESK_IDX, slot));

        Assert.Equal((money - 23, exp), (game.Money, game.Stage.Offices[office].Exp.Value));
    }

    [Fact]
    public void A_room_is_built_over_time_or_at_once_for_gems()
    {
        using var game = TestGame.Start(Saves.BareStage(1));
        // Room 3 is refused until room 2 stands; a second order for room 2 is refused while the
        // first is under way.
        Assert.Equal(Refusal.NeedsOtherRoom, OfficeRequests.BuildRoom(3));
        Assert.Equal(Refusal.None, OfficeRequests.BuildRoom(2));
        Assert.Equal(Refusal.Unavailable, OfficeRequests.BuildRoom(2));
        // The game is closed for exactly the build time, so the room must finish while the player
        // is away.
        game.CloseWindowAndStartAgain(TimeSpan.FromSeconds(new RoomOffer(2).Seconds));

        Assert.Equal(Refusal.None, OfficeRequests.BuildRoom(3));
        var gems = game.Gems - new RoomOffer(3).SkipPrice;
        // The second skip must be refused and cost nothing, which is why the gems are compared
        // after both calls.
        Assert.Equal([Refusal.None, Refusal.Unavailable], [OfficeRequests.SkipBuild(3), OfficeRequests.SkipBuild(3)]);
        Assert.Equal((gems, true), (game.Gems, game.Stage.Offices[3].IsOpen.Value));
    }

    [Fact]
    public void A_clock_set_back_brings_no_maintenance_nearer_however_often_the_game_starts()
    {
        using var game = TestGame.Start(Saves.FirstTenant);
        // The time left is kept, not the due moment, so that it can be compared after the device
        // clock has moved.
        var due = game.Stage.Offices[1].MaintenanceTime - game.Now;
        game.ShiftDeviceClock(TimeSpan.FromHours(-6));
        game.CloseWindowAndStartAgain();
        // A second start follows, because a correction that went wrong could add up from one start
        // to the next.
        game.CloseWindowAndStartAgain();

        Assert.True(game.Stage.Offices[1].MaintenanceTime - game.Now >= due - TimeSpan.FromSeconds(10));
    }

    [Fact]
    public void Maintenance_waits_for_the_player_and_a_fresh_repair_outlasts_a_power_cut()
    {
        using var game = TestGame.Start(Saves.FirstTenant);
        var due = game.Stage.Offices[1].MaintenanceTime - game.Now;
        game.LeaveMinimised(TimeSpan.FromMinutes(18));
        var office = game.Stage.Offices[1];
        // The 18 minutes away must not count: the time left may shrink by 10 seconds at most.
        Assert.InRange((due - (office.MaintenanceTime - game.Now)).TotalSeconds, 0, 10);

        CutPower();
        Assert.True(office.inRepair.Value);
        // The repair is finished right before the second cut, which must then leave the office
        // working.
        game.Root.ElectricWorkSystem.RepairComplete(1);
        CutPower();
        Assert.False(office.inRepair.Value);

        office.MaintenanceTime = game.Now;
        game.WaitUntil(() => office.inMaintenance.Value);

        // Takes all the power and one more, so the balance ends at -1: with 30 in stock it adds
        // -31.
        void CutPower() => game.Player.SetReward(Config.CurrencyID.Power, -game.Stage.Power.Value - 1);
    }

    [Fact]
    public void Global_buffs_multiply_and_run_out()
    {
        using var game = TestGame.Start();
        var buffs = game.Root.BuffSystem;
        buffs.AddBuff(BuffSystem.BuffType.Boost, 1, 2, BuffSystem.BuffTarget.SlotGroupAll, 0, endtime: 0);
        buffs.AddBuff(BuffSystem.BuffType.Boost, 2, 1.5f, BuffSystem.BuffTarget.SlotGroupAll, 0, endtime: 5);
        // The factors multiply, 2 * 1.5 = 3, and do not add up to 3.5.
        Assert.Equal(3, buffs.GetValueForTip());

        // Eight seconds outlast the buff with an end time of 5; the one with 0 has no end and
        // stays.
        game.FastForward(8);
        Assert.Equal(2, buffs.GetValueForTip());
    }

    [Fact]
    public void A_quiet_second_of_the_largest_stage_allocates_nothing()
    {
        using var game = TestGame.Start(Saves.FullStage(12));
        var root = game.Root;
        // One pass before the measurement lets work that is done once, such as filling caches,
        // happen outside it.
        Tick();
        Assert.Equal(0, Garbage.LeastOf(Tick));

        void Tick()
        {
            root.BuffSystem.UpdateOneSeconds();
            root.CompanySystem.UpdateOneSecond();
            root.ElectricWorkSystem.UpdateOneSeconds();
            root.MoodSystem.UpdateOneSeconds();
            root.InvestSystem.UpdateOneSeconds();
        }
    }
}
