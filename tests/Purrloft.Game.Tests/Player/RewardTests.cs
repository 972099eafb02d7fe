/*
 * Grants rewards of many types through the player's SetReward and checks what reaches the
 * balances, stacks, cars, companies and records. The test runner builds a new instance for each
 * case, so each has a game of its own, started by the field and ended by Dispose. Tests put their
 * own rows into the tables before granting, so the expected numbers follow from values set beside
 * them. Most grants go through the Grant helper, and those that need the cap or HUD options call
 * SetReward directly.
 */
using static Purrloft.Core.Config;

namespace Purrloft.Tests.Player;

public sealed class RewardTests : IDisposable
{
    private readonly TestGame game = TestGame.Start();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// With a cap of 1000, 900 + 300 stops at 1000, but a balance already at 1200 is left there
    /// rather than cut down. Ignoring the limit lets 1000 grow to 1050. Charges pass the cap and
    /// may go below zero: 900 - 1200 is -300.
    /// </summary>
    [Theory]
    [InlineData(900, 300, false, 1000, true)]
    [InlineData(1200, 50, false, 1200, false)]
    [InlineData(1000, 50, true, 1050, true)]
    [InlineData(1200, -100, false, 1100, true)]
    [InlineData(900, -1200, false, -300, true)]
    [InlineData(900, 0, false, 900, false)]
    public void The_bank_caps_grants_but_never_charges(int before, int value, bool ignoreLimit, int after, bool told)
    {
        game.Tables.ReplaceRows(
            new MoneyLimitInfoData
            {
                region_idx = 1,
                bank_lv = 1,
                limit_money = 1000,
            }
        );
        game.Player.PhoneData.LimitMoneys.Clear();
        game.Stage.Money.Value = before;
        var heard = new List<(BigInteger, BigInteger)>();
        game.Player.AddUpdateRewardNotify(1, (_, _, asked, result) => heard.Add((asked, result)));

        game.Player.SetReward(CurrencyID.Money, value, limitignore: ignoreLimit);

        Assert.Equal(after, game.Money);
        Assert.Equal(after, game.Player.HUDMoney.Value);
        // Listeners hear the amount asked for, not the amount that fitted: (300, 1000) in the
        // first case. A grant that changes nothing is not announced.
        Assert.Equal(told ? [(value, after)] : [], heard);
    }

    [Fact]
    public void Money_reaches_a_region_without_a_bank_but_not_one_that_is_unvisited()
    {
        // Region 2 exists without bank data and region 3 does not exist at all. A grant to the
        // latter must neither throw nor land in the current region.
        var second = game.Player.mainData.RegionDatas[2] = new RegionData();
        var money = game.Money;

        Grant(RewardType.Currency, (int)CurrencyID.Money, 5, region: 2);
        Grant(RewardType.Currency, (int)CurrencyID.Money, 7, region: 3);

        Assert.Equal(5, second.StageData.Money.Value);
        Assert.Equal(money, game.Money);
    }

    [Fact]
    public void The_hud_waits_for_a_flying_reward_but_the_save_does_not()
    {
        var gems = game.Gems;
        game.Player.SetReward(CurrencyID.Cash, 40, hudRefresh: false);
        Assert.Equal(gems, game.Player.HUDCash.Value);

        // Time has to pass before the restart for the grant to be saved. The HUD then starts from
        // the saved balance, with the 40 included.
        game.FastForward(32);
        game.StartAgain();

        Assert.Equal(gems + 40, game.Player.HUDCash.Value);
    }

    [Fact]
    public void An_ended_contract_forfeits_its_share_of_experience()
    {
        game.Tables.SetRows(new CompanyGradeData { grade = 99, max_level = 5 });
        // Two contracts end in an hour and the third ended an hour ago. The 100 points are still
        // split three ways, 33 each, so the ended share is lost instead of raising the others to
        // 50.
        foreach (var (idx, hours) in new[] { (901, 1), (902, 1), (903, -1) })
        {
            game.Tables.SetRows(new CompanyInfoData { idx = idx, grade = 99 });
            game.Stage.Companies.Add(new CompanyData(idx, 0, 0, false));
            game.Stage.Offices[idx] = new() { CompanyIdx = { Value = idx }, CompanyEndTime = game.Now.AddHours(hours) };
        }

        Grant(RewardType.CompanyExp, 0, 100);

        Assert.Equal([33, 33, 0], game.Stage.Companies.Select(company => (int)company.Exp));
    }

    [Fact]
    public void An_item_stack_never_goes_below_nothing()
    {
        // Taking from an item never held creates no stack, while 3 - 5 stops at zero and keeps the
        // stack's entry.
        Grant(RewardType.Item, 101, -3);
        Assert.Empty(game.Player.ItemData);

        Grant(RewardType.Item, 101, 3);
        Grant(RewardType.Item, 101, -5);
        Assert.Equal(0, Assert.Single(game.Player.ItemData).ItemCount);
    }

    [Fact]
    public void A_package_grants_its_lines_and_counts_as_one_purchase()
    {
        var gems = game.Gems;
        // The reward columns are read together by place. The middle line, of type -1, is skipped,
        // so its 9 goes nowhere.
        game.Tables.SetRows(
            new ShopPackageData
            {
                idx = 9,
                reward_type = [1, -1, 3],
                reward_idx = [2, 2, 201],
                reward_region = [0, 0, 0],
                reward_value = [500, 9, 2],
            }
        );

        Grant(RewardType.Package, 9, 1);

        Assert.Equal(gems + 500, game.Gems);
        Assert.Equal(2, Assert.Single(game.Player.ItemData).ItemCount);
        Assert.Equal(1, Assert.Single(game.Player.ShopData.Packages).BuyCount);
    }

    [Fact]
    public void Cars_fill_the_garage_and_are_posted_once()
    {
        game.Tables.SetRows(new BuildingInfoData { idx = 900, zone = 1 });
        game.Tables.SetRows(new HouseInfoData { building_idx = 900, reward_garage = 2 });
        game.Tables.SetRows(
            new CarInfoData
            {
                idx = 90,
                building_idx = 900,
                car_point = 10,
            }
        );
        game.Tables.SetRows(new CompanyInfoData { idx = 901, need_car_idx = 90 });
        game.Player.WorldmapData.BuildingList.Add(900);
        var points = game.Stage.Point.Value;

        // The garage has two places, so the third car is kept with place -1. Each car brings its
        // 10 points, but the feed post and the unlocking of company 901 happen once.
        for (var i = 0; i < 3; i++)
            Grant(RewardType.Car, 90, 1);

        Assert.Equal([1, 2, -1], game.Player.WorldmapData.CarData.Select(car => car.ParkingIdx));
        Assert.Equal(points + 30, game.Stage.Point.Value);
        Assert.Single(game.Player.FeedPostData);
        Assert.Single(game.Stage.UnLockCompanyList, 901);
    }

    [Fact]
    public void A_special_car_granted_again_keeps_its_one_record_and_its_points()
    {
        game.Tables.SetRows(
            new CarInfoData
            {
                idx = 1950,
                building_idx = -1,
                car_point = 10,
            }
        );
        var points = game.Stage.Point.Value;

        Grant(RewardType.Car, 1950, 1);
        Grant(RewardType.Car, 1950, 1);

        // A car with building -1 takes its own index as its parking place. The second grant adds
        // neither a record nor points.
        Assert.Equal(
            [1950],
            game.Player.WorldmapData.CarData.Where(car => car.Idx == 1950).Select(car => car.ParkingIdx)
        );
        Assert.Equal(points + 10, game.Stage.Point.Value);
    }

    [Fact]
    public void Records_are_saved_under_fixed_texts()
    {
        var player = game.Player;
        player.RecordValue.Clear();

        player.SetRecordValue(RecordKeys.NewRoom, 1, 101);
        player.SetRecordValue(RecordKeys.HasLogined, 1, 5);
        player.SetRecordValue(RecordKeys.RankingReward, 1, 1);
        player.SetRecordValue(RecordKeys.RankingReward, 1, 2);
        player.SetRecordValue(RecordKeys.LimitPurchaseCount, 1, 3, 4);

        // The texts are keys in the save, so a changed form would lose existing records.
        // HasLogined drops its index, and RankingReward adds one for 2 but not for 1. A missing
        // record reads as -1.
        Assert.Equal(
            ["NewRoom_101", "HasLogined", "RankingReward", "RankingReward_2", "LimitPurchaseCount_3_4"],
            player.RecordValue.Keys
        );
        Assert.Equal(-1, player.GetRecordValue(RecordKeys.NewRoom, 102));
    }

    private void Grant(RewardType type, int idx, int value, int region = 0) =>
        game.Player.SetReward((int)type, idx, region, value);
}
