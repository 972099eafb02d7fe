/*
 * Checks the static helpers of ProjectUtility for rewards, prices, rent, power, parking, discounts
 * and offers against numbers worked out by hand. The helpers take no game as an argument, so each
 * test starts one first and then arranges the player, stage or tables that they read. Some tests
 * put in their own table rows to isolate a rule, while others use the real tables and so depend on
 * their values.
 */
using Purrloft.Companies;
using static Purrloft.Hud.ProjectUtility;

namespace Purrloft.Tests.Hud;

public sealed class EconomyHelperTests
{
    [Fact]
    public void Rewards_and_prices_follow_their_region()
    {
        using var game = TestGame.Start();
        game.Stage.Money.Value = 100;
        // Region 2 gets 7 while the active region has 100, so a helper that reads the wrong
        // region's money gives a different answer below.
        game.Player.mainData.RegionDatas[2] = new RegionData { StageData = { Money = { Value = 7 } } };

        // Region 0 stands for the active region, 1 here; -1 and the unknown 77 end there too,
        // while 999 comes out as 2.
        Assert.Equal([1, 1, 2, 3, 1], new[] { -1, 0, 999, 3, 77 }.Select(GetInGameRegionByRewardRegion));
        // With region 2, currencies 1, 3 and 4 turn into 7, 8 and 9, while 2 keeps its number in
        // any region.
        Assert.Equal([7, 2, 8, 9], Enumerable.Range(1, 4).Select(idx => GetRewardIdxByRewardRegion(1, idx, 2)));
        // The two-digit region is added only to a name that ends in an underscore, as the next
        // line shows with a plain name.
        Assert.Equal("Box_03", GetRewardIconByRewardRegion(3, "Box_"));
        Assert.Equal("Box", GetRewardIconByRewardRegion(3, "Box"));
        // A balance equal to the price is enough: 7 pays 7 but not 8. The active region's 100
        // would have paid both.
        Assert.True(CheckCost(1, 1, 2, 7));
        Assert.False(CheckCost(1, 1, 2, 8));
        Assert.False(CheckCost(1, 1, 3, 1));
        Assert.False(CheckCost(1, (int)Config.CurrencyID.Zone2Money, 2, 1));
    }

    [Fact]
    public void Every_currency_is_named_by_its_region_or_its_own_text()
    {
        using var game = TestGame.Start(Saves.SecondRegion);
        // Each pair below is a currency and a region. Region 0 takes the active one, which is 2 in
        // this save, hence the second region's money for (1, 0).
        var currency = (int)Config.RewardType.Currency;

        // Money by the region of the reward, gems in any region, the event's tokens, and a currency of no name.
        Assert.Equal(
            new[] { "str_currency_money_2", "str_currency_money_1", "str_currency_gem", "str_specialday1_currency" }
                .Select(Localize.Text)
                .Append(""),
            new[] { (1, 0), (1, 1), (2, 3), (6, 0), (7, 0) }.Select(reward =>
                GetRewardString(currency, reward.Item1, reward.Item2)
            )
        );
        Assert.Equal("", GetRewardString((int)Config.RewardType.Package, 1, 0));
    }

    [Fact]
    public void Rent_and_power_count_bought_items_only()
    {
        using var game = TestGame.Start();
        game.Tables.ReplaceRows(
            Room(1, Config.OfficeType.Office),
            Room(500, Config.OfficeType.CeoRoom),
            Room(600, Config.OfficeType.EletricPowerRoom)
        );
        game.Tables.ReplaceRows(
            new OfficeItemInfoData
            {
                idx = 101,
                level = 1,
                ability_type = 1,
                value = 5,
            },
            new OfficeItemInfoData
            {
                idx = 102,
                level = 1,
                ability_type = 2,
                value = 50,
            },
            new OfficeItemInfoData
            {
                idx = 501,
                level = 1,
                value = 9,
            },
            new OfficeItemInfoData
            {
                idx = 502,
                level = 1,
                value = -1,
            },
            new OfficeItemInfoData
            {
                idx = 601,
                level = 2,
                get_power = 30,
            }
        );
        // The stage starts with offices of its own, whose items would otherwise add to the sums.
        game.Stage.Offices.Clear();
        // The last number of an item is its level, and 0 means not bought. Two desks at 5 each
        // make 10; the third is not bought, and item 102 has another ability type, so its 50 stays
        // out.
        game.Stage.Offices[1] = new() { Items = { new(101, 1, 1), new(101, 2, 1), new(101, 3, 0), new(102, 1, 1) } };
        // Item 502 carries -1, which is left out of the sum: the rent is 9, not 8.
        game.Stage.Offices[500] = new() { Items = { new(501, 1, 1), new(502, 1, 1) } };
        game.Stage.Offices[600] = new() { Items = { new(601, 1, 2), new(601, 2, 0) } };

        Assert.Equal(10, GetOfficeDeskRendFee(1, 1));
        Assert.Equal(9, GetCeoRoomRentalFee(1));
        Assert.Equal(30, GetTotalPower());
        // 150 % of 7 is 10.5, and the fraction is dropped.
        Assert.Equal(10, CalcCompanyRentalFee(new() { multiple_rentalfee = 150 }, new() { value = 7 }));
        // The product before the division by 100 is 150,000,000,000, far beyond an int, so the
        // calculation has to be done in a wider type although the result would fit.
        Assert.Equal(
            1_500_000_000,
            CalcCompanyRentalFee(new() { multiple_rentalfee = 150 }, new() { value = 1_000_000_000 })
        );

        static StageOfficeData Room(int office, Config.OfficeType type) =>
            new()
            {
                stage = 1,
                office = office,
                type = (int)type,
            };
    }

    /// <summary>The first stage's rooms and items as the tables have them, summed by hand.</summary>
    [Fact]
    public void The_first_stage_sums_as_its_table_rows_do_by_hand()
    {
        using var game = TestGame.Start();
        Assert.Equal(1, game.Stage.StageIdx);
        game.Stage.Offices[1] = new() { Items = { new(101, 1, 3), new(101, 2, 2), new(101, 3, 0) } };
        game.Stage.Offices[500] = new() { Items = { new(501, 1, 2), new(502, 1, 1) } };
        game.Stage.Offices[600] = new() { Items = { new(601, 1, 3) } };
        // Buildings and plants also give power, so they are emptied to leave the generator's 90
        // alone in the total.
        game.Player.WorldmapData.BuildingData.Clear();
        game.Player.PlantData.Clear();

        // Three, four and four desks in the offices, one engineer's seat, the CEO and the secretary.
        Assert.Equal(3 + 4 + 4 + 1 + 2, GetAllCatCount());
        // Desks at levels 3 and 2 rent 40 and 20; a desk not yet bought, nothing.
        Assert.Equal(40 + 20, GetOfficeDeskRendFee(1, 1));
        Assert.Equal(40 + 15, GetCeoRoomRentalFee(1));
        Assert.Equal(90, GetTotalPower());
        // Company 6 pays 130 % of grade 1's 58 at level 1, company 14 110 % of grade 3's 620 at level 3.
        Assert.Equal(75, CalcCompanyRentalFee(Company(6), Tables.Get<CompanyLevel>().GetData(1, 1)));
        // 58 times 1.3 is 75.4 and comes down to 75 above, while 620 times 1.1 is 682 exactly.
        Assert.Equal(682, CalcCompanyRentalFee(Company(14), Tables.Get<CompanyLevel>().GetData(3, 3)));
        Assert.Equal(1, GetOfficeFloor(1));
        // An office that no row knows answers -1 instead of throwing.
        Assert.Equal(-1, GetOfficeFloor(9999));

        static CompanyInfoData? Company(int idx) => Tables.Get<CompanyInfo>().GetData(idx);
    }

    [Fact]
    public void Numbers_are_written_in_their_own_units()
    {
        using var game = TestGame.Start();

        // Ability values are hundredths of a percent: 250 is 2.5 %, written on top of the full 100
        // for a reward, and 1550 is 15.5 % taken off a price. Offline time is in seconds, so 3600
        // reads as one hour.
        Assert.Equal("x102.5%", GetAbilityValueString(AbilitySystem.AbilityType.AddReward, 250));
        Assert.Equal("-15.5%", GetAbilityValueString(AbilitySystem.AbilityType.DecreaseUpgradePrice, 1550));
        Assert.Equal("+1hr", GetAbilityValueString(AbilitySystem.AbilityType.OfflineTime, 3600));
        Assert.Equal(["0", "999", "-1,234,567"], new BigInteger[] { 0, 999, -1234567 }.Select(GetThousandCommaText));
    }

    /// <summary>
    /// Power stations, houses and cars of the first two regions, as their rows place them: a station or a house of
    /// another region counts for nothing here, a special car parks in the active region.
    /// </summary>
    [Fact]
    public void Power_houses_and_garages_count_what_stands_in_the_active_region()
    {
        using var game = TestGame.Start();
        var world = game.Player.WorldmapData;
        game.Stage.Offices[600] = new() { Items = { new(601, 1, 4), new(602, 1, 2) } };
        world.BuildingData.Clear();
        world.BuildingData.AddRange([new(10005, 2, 0, 0), new(10105, 3, 0, 0)]);
        game.Player.PlantData.Clear();
        game.Player.PlantData.AddRange([new(2, 3), new(1, 2)]);
        // Generators at levels 4 and 2, the first region's station at level 2 and the power plant at level 3.
        Assert.Equal(132 + 18 + 45 + 45, GetTotalPower());

        world.BuildingList.Clear();
        world.BuildingList.AddRange([20002, 20101, 20001]);
        world.CarData.Clear();
        world.CarData.AddRange([
            new() { Idx = 1, ParkingIdx = 1 },
            new() { Idx = 2, ParkingIdx = 2 },
            new() { Idx = 101, ParkingIdx = 3 },
        ]);
        // The answer is neither the last house in the list, 20001, nor the highest number, 20101,
        // which belongs to another region.
        Assert.Equal(20002, GetLastHouse());
        var slots = new List<int>();
        // Each car is parked before the next place is asked for, since a place counts as taken
        // only through the car data. Places 1 and 2 are taken at the start, so the answers are 3,
        // then 4, then none with the slot at -1.
        foreach (var car in new[] { 1901, 3 })
        {
            slots.Add(GetEnableParking(out var slot) ? slot : 0);
            world.CarData.Add(new() { Idx = car, ParkingIdx = slot });
        }
        Assert.False(GetEnableParking(out var none));
        // The house has four places; the second region's car leaves the third free.
        Assert.Equal([3, 4, -1], slots.Append(none));

        // With only the other region's house left, there is no last house and no parking here, yet
        // HasAnyHouse still says yes because it looks beyond the region.
        world.BuildingList.RemoveAll(house => house != 20101);
        Assert.Equal((-1, true, false), (GetLastHouse(), HasAnyHouse(), GetEnableParking(out _)));
    }

    [Fact]
    public void The_bank_limit_the_seed_pool_and_the_double_gem_offer_count_as_they_should()
    {
        using var game = TestGame.Start();
        // Five short of the limit, a gain of 5 reaches it and counts as at the limit, while 4 does
        // not. Region 2 is judged by its own money and limit.
        game.Stage.Money.Value = game.Player.PhoneData.LimitMoneys[1] - 5;
        Assert.Equal((true, false, false), (CheckMoneyLimit(0, 5), CheckMoneyLimit(0, 4), CheckMoneyLimit(2, 5)));

        game.Player.RandomSeeds.Clear();
        var pool = Enumerable.Range(0, 50).Select(_ => GetRandomSeed()).ToList();
        Assert.Equal(50, pool.Distinct().Count(seed => seed is >= 1 and <= 1000));
        // Fifty draws without a repeat have used up the pool. The next one fills it again with 50
        // and takes one, which leaves 49.
        GetRandomSeed();
        Assert.Equal(49, game.Player.RandomSeeds.Count);

        // Never bought; bought before purchases were counted, which counts as one; bought five times.
        game.Player.BuyInappIds.Add("early");
        var counts = game.Player.RecordCount;
        counts[$"{Config.RecordCountKeys.BuyInAppCash}_often"] = 5;
        // The result is the given 3 less the purchases counted: 3 - 0, 3 - 1 and 3 - 5. It may
        // fall below zero. Asking for "early" twice shows that the first call's record does not
        // add up.
        Assert.Equal(
            [3, 2, 2, -2],
            new[] { "never", "early", "early", "often" }.Select(id => GetShopCashPromotionCount(id, 3))
        );
        Assert.Equal(1, counts[$"{Config.RecordCountKeys.BuyInAppCash}_early"]);
    }

    /// <summary>Income while away is a whole amount a second: the rent is divided by its period first.</summary>
    [Fact]
    public void Income_while_away_is_paid_in_whole_amounts_a_second()
    {
        using var game = TestGame.Start(arrange: g => g.Tables.SetDefine("get_money_time", 30));
        var rent = game.Root.RentalFeeSystem.RentalFeeValue;

        rent.Value = 100;
        // 100 over a period of 30 is 3 a second once rounded down, so 45 seconds pay 135 and not
        // 150.
        Assert.Equal([0, 3, 135], new[] { 0, 1, 45 }.Select(seconds => (int)GetOfflineValue(0, seconds)));
        rent.Value = 29;
        // 29 over 30 rounds down to 0 a second, so even a whole hour pays nothing.
        Assert.Equal(0, GetOfflineValue(0, 3600));
    }

    [Fact]
    public void Cars_and_houses_are_discounted_by_whole_percent_and_shares_round_down()
    {
        using var game = TestGame.Start();
        game.Grant(AbilitySystem.AbilityType.WorldMapCarHouseExpenseDec, 15);

        // 15 % of 999 is 149.85, of which 149 comes off.
        Assert.Equal([850, 850, 0], new BigInteger[] { 1000, 999, 0 }.Select(GetWorldMapCarHouseSaleValue));
        // One of three is 33.3 %, cut to 33; a share of zero gives 0.
        Assert.Equal(
            [33, 100, 0],
            new[] { (1, 3f), (2, 2f), (0, 5f) }.Select(c => PercentCalculation(c.Item1, c.Item2))
        );
    }

    /// <summary>The starter package offered first, and those offered at all, with and without no-ads.</summary>
    [Fact]
    public void The_starter_packages_follow_no_ads()
    {
        using var game = TestGame.Start();
        var starters = Enumerable.Range(Purrloft.Shop.ShopSystem.StartPackageIdx, 3).ToArray();
        bool[] Offers(Func<int, bool> rule) => [.. starters.Select(rule)];

        Assert.Equal([false, true, false], Offers(IsStarterPackageFirst));
        Assert.Equal([true, true, false], Offers(IsStarterPackageContains));

        // The flag changes the answers of both rules, so the offers without it have to be checked
        // before this call.
        SetNoAds();
        Assert.Equal([false, false, true], Offers(IsStarterPackageFirst));
        Assert.Equal([false, true, true], Offers(IsStarterPackageContains));
    }
}
