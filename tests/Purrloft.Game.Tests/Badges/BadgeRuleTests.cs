/*
 * Checks the rules that light and put out badges by setting a game up just at, or just short of,
 * the point where a rule turns. Each test starts from the same save, changes the player, stage or
 * tables directly, runs the rule through UpdateNotification or Create, and reads the result with
 * Dot. Where a test looks at a dot again without such a call, the game must have updated it on its
 * own.
 */
using Purrloft.Badges;
using Purrloft.Companies;
using Purrloft.Missions;
using Purrloft.WorldMap;
using static Purrloft.Badges.GameNotificationSystem.NotificationCategory;

namespace Purrloft.Tests.Badges;

/// <summary>Each dot says what waits behind its button, and goes out once that is done.</summary>
public sealed class BadgeRuleTests
{
    private const int Bank = 10001;

    [Fact]
    public void A_top_level_tenant_is_dotted_while_its_reward_waits_and_no_longer()
    {
        using var game = TestGame.Start(Saves.FirstTenant);
        var company = game.Tenant();
        company.LevelProperty.Value = company.MaxLevel;
        Registry(game).UpdateNotification(CompanyMaxReward);
        // The company has its own entry, while the one without a target stands for the whole
        // category and counts what waits in it.
        Assert.Equal(
            (true, 1),
            (Dot(game, CompanyMaxReward, company.Idx), Registry(game).Entry(CompanyMaxReward).onCount.Value)
        );

        TenantRequests.CollectMaxReward(company.Idx);

        Assert.False(Dot(game, CompanyMaxReward, company.Idx));
        Assert.False(Dot(game, CompanyMaxReward));
    }

    [Fact]
    public void An_investment_within_means_is_dotted_whatever_the_other_slots_cost()
    {
        using var game = TestGame.Start(Saves.FirstTenant);
        var invest = game.Root.InvestSystem;
        var cheap = invest.GetSelectInvestData(0)!;
        // The dear slot must not hide the cheap one. RewardMoney is set on both, because a slot
        // never invested in is lit even without money and would mask the price check.
        game.Stage.AbilityInvestData.Add(
            new InvestData
            {
                CompanyIdx = cheap.CompanyIdx,
                MultipleValue = 1_000_000,
                RewardMoney = -1,
            }
        );
        (cheap.MultipleValue, cheap.RewardMoney) = (1, -1);
        // Money equal to the price is enough; one less, set below, puts the dot out without
        // another update.
        game.Stage.Money.Value = invest.PriceOf(cheap);

        Registry(game).UpdateNotification(Invest);
        Assert.True(Dot(game, Invest));

        game.Stage.Money.Value = invest.PriceOf(cheap) - 1;
        Assert.False(Dot(game, Invest));
    }

    [Fact]
    public void A_slot_never_invested_in_is_dotted_before_there_is_money_for_it()
    {
        using var game = TestGame.Start(Saves.FirstTenant);
        var slot = game.Root.InvestSystem.GetSelectInvestData(0)!;
        game.Stage.Money.Value = 0;

        Registry(game).UpdateNotification(Invest);

        Assert.Equal((0, default(DateTime)), ((int)slot.originRewradMoney, slot.InvestStartTime));
        Assert.True(Dot(game, Invest));
    }

    [Fact]
    public void A_finished_mission_is_dotted_only_while_no_slot_before_it_is_empty()
    {
        using var game = TestGame.Start(Saves.FirstTenant);
        var second = new MissionSlot(2);
        // Progress equal to the requirement finishes the mission. Its slot is the second, so
        // emptying index 0 below leaves it finished and removes only the one before it.
        second.Data!.Value.Value = second.Mission!.require_value;
        Registry(game).UpdateNotification(MissionReward);
        Assert.True(Dot(game, MissionReward));

        game.Stage.Missions[0] = null;
        Registry(game).UpdateNotification(MissionReward);

        Assert.False(Dot(game, MissionReward));
    }

    [Fact]
    public void The_next_stage_is_dotted_as_soon_as_it_is_looked_at_and_follows_the_money()
    {
        using var game = TestGame.Start(Saves.FirstTenant);
        var next = Tables.Get<BuildingInfo>().Require(2);
        game.Player.Level.Value = next.need_lv;
        game.Stage.Money.Value = next.cost_value;

        // Level and money stand exactly at the row's limits. Create alone must light the dot, with
        // no update asked for and no change of money afterwards.
        Registry(game).Create();
        Assert.True(Dot(game, EnableNextStage));
        Assert.True(game.Hud.WorldmapBtn.FindAll<GameNotificationMultiRegister>().Single().IsLit);

        game.Player.SetReward(Config.CurrencyID.Money, -1);
        Assert.False(Dot(game, EnableNextStage));
    }

    [Fact]
    public void A_bank_that_can_be_raised_is_dotted_without_waiting_for_money_to_move()
    {
        using var game = TestGame.Start(Saves.FirstTenant);
        var infra = Tables.Get<InfraInfo>().Require(Bank);
        game.Player.WorldmapData.ZoneList.AddUnique(1);
        game.Player.WorldmapData.BuildingList.Add(Bank);
        game.Player.WorldmapData.BuildingData.Add(new BuildingData(Bank, 1, 0, 0));
        // The money is set before Create and not moved again until the purchase, so the dot cannot
        // owe its light to a change of money.
        game.Stage.Money.Value = infra.cost[0];

        Registry(game).Create();
        Assert.True(Dot(game, EnableBuildingLevelUp, Bank));

        Assert.Equal(Refusal.None, WorldRequests.BuyBuilding(Bank));
        Assert.False(Dot(game, EnableBuildingLevelUp, Bank));
    }

    [Fact]
    public void A_full_bank_is_dotted_until_it_is_emptied()
    {
        using var game = TestGame.Start(Saves.FirstTenant);
        // The third argument is the bank's full reward time, which makes it count as full; the
        // bank in the test above has 0 there.
        var bank = new BuildingData(Bank, 1, Tables.Get<InfraInfo>().Require(Bank).max_reward_time, 100);
        game.Player.WorldmapData.BuildingList.Add(Bank);
        game.Player.WorldmapData.BuildingData.Add(bank);
        Registry(game).UpdateNotification(RevenueMax);
        Assert.True(Dot(game, RevenueMax, Bank));

        game.Root.InfraSystem.GetBuildingRevenue(Bank);

        Assert.False(Dot(game, RevenueMax, Bank));
        Assert.False(Dot(game, RevenueMax));
    }

    [Fact]
    public void The_next_zone_is_dotted_from_its_level_until_it_is_opened()
    {
        using var game = TestGame.Start(Saves.FirstTenant);
        var zone = Tables.Get<ZoneInfo>().Require(game.Stage.StageIdx + 1);
        // One level short keeps the dot dark. The level that fits lights it, and the grant puts it
        // out, both without another update.
        game.Player.Level.Value = zone.need_lv - 1;
        Registry(game).UpdateNotification(EnableZoneOpen);
        Assert.False(Dot(game, EnableZoneOpen));

        game.Player.Level.Value = zone.need_lv;
        Assert.True(Dot(game, EnableZoneOpen));

        WorldRequests.GrantZone(zone.idx);
        Assert.False(Dot(game, EnableZoneOpen));
    }

    [Fact]
    public void Sign_in_is_asked_for_only_past_the_seventh_stage()
    {
        using var game = TestGame.Start(Saves.FirstTenant);
        game.Stage.StageIdx = 7;
        Registry(game).UpdateNotification(CheckLogin);
        Assert.False(Dot(game, CheckLogin));

        // The limit lies between 7 and 8; the rule is run again after the change of stage.
        game.Stage.StageIdx = 8;
        Registry(game).UpdateNotification(CheckLogin);
        Assert.True(Dot(game, CheckLogin));
    }

    [Fact]
    public void The_world_goals_dot_follows_a_met_goal_and_stands_where_the_region_has_no_goals()
    {
        using var game = TestGame.Start(Saves.FirstTenant);
        Registry(game).UpdateNotification(WorldMapMissionRichAchieve);
        Assert.False(Dot(game, WorldMapMissionRichAchieve));

        game.Player.WorldmapData.BuildingList.Add(Bank);
        Registry(game).UpdateNotification(WorldMapMissionRichAchieve);
        Assert.True(Dot(game, WorldMapMissionRichAchieve));

        // Only goals of other regions are left, so nothing can be met. The dot must keep the light
        // it had from the check before, not go dark.
        game.Tables.ReplaceRows(
            Tables
                .Get<WorldMissionList>()
                .DataList.Where(mission => mission.region_type != game.Player.CurMode.ActiveRegion)
        );
        Registry(game).UpdateNotification(WorldMapMissionRichAchieve);
        Assert.True(Dot(game, WorldMapMissionRichAchieve));
    }

    [Fact]
    public void A_building_is_news_to_look_at_once_the_stage_of_its_zone_is_bought_and_never_at_home()
    {
        const int House = 20001;
        using var game = TestGame.Start(Saves.FirstTenant);
        // The level that the house needs is not enough by itself: its dot lights only once
        // building 2, added below, is owned. The bank stays dark both times.
        game.Player.Level.Value = Tables.Get<BuildingInfo>().Require(House).need_lv;
        Registry(game).UpdateNotification(EnableBuildingNeedLevel);
        Assert.Equal(
            (false, false),
            (Dot(game, EnableBuildingNeedLevel, Bank), Dot(game, EnableBuildingNeedLevel, House))
        );

        game.Player.WorldmapData.BuildingList.Add(2);
        Registry(game).UpdateNotification(EnableBuildingNeedLevel);

        Assert.Equal(
            (false, true),
            (Dot(game, EnableBuildingNeedLevel, Bank), Dot(game, EnableBuildingNeedLevel, House))
        );
        Assert.True(Dot(game, EnableBuildingNeedLevel));
    }

    [Fact]
    public void An_advert_box_whose_wait_has_passed_is_dotted_at_the_next_grant()
    {
        const int AdvertBox = 9001;
        using var game = TestGame.Start(Saves.FirstTenant);
        game.Unlock(Config.ContentsOpenType.manager);
        game.Player.SetRecordValue(Config.RecordKeys.ADManagerBoxCount, 1);
        var wait = game.Root.ShopSystem.RemainADManagerBoxCoolTime;
        wait.Value = 60;
        Registry(game).UpdateNotification(EnableManagerBox);
        Assert.False(Dot(game, EnableManagerBox, AdvertBox));

        wait.Value = 0;
        // The grant of one coin is what makes the rule run again; the test asks for no update
        // after the wait ends.
        game.Player.SetReward(Config.CurrencyID.Money, 1);

        Assert.Equal((true, true), (Dot(game, EnableManagerBox, AdvertBox), Dot(game, EnableManagerBox)));
    }

    [Fact]
    public void The_suitcase_dot_pictures_the_best_box_that_can_be_opened_now()
    {
        const int NormalBox = 9002;
        using var game = TestGame.Start(Saves.FirstTenant);
        game.Unlock(Config.ContentsOpenType.manager);
        var dot = game.Hud.CardBoxReddot;
        Registry(game).UpdateNotification(EnableManagerBox);
        // With no keys granted yet the advert box is pictured; the grant of exactly the keys that
        // the normal box costs then changes the picture.
        Assert.Equal((true, "Box_AD"), (dot.IsLit, dot.Icon));

        game.Player.SetReward(
            (int)Config.RewardType.Item,
            (int)Config.ItemIdx.Manager_Key1,
            Config.RegionType.Active,
            Tables.Get<ShopGoods>().Require(NormalBox).cost_value
        );

        Assert.Equal((true, "Box_Nor"), (dot.IsLit, dot.Icon));
    }

    /// <summary>Minutes of the last opening of the offerwall before the latest 09:00 reset; null for never.</summary>
    [Theory]
    [InlineData(null, true)]
    [InlineData(1, true)]
    [InlineData(0, false)]
    [InlineData(-1, false)]
    public void The_offerwall_is_dotted_until_it_is_opened_and_again_from_the_next_nine_o_clock(
        int? minutesBeforeReset,
        bool lit
    )
    {
        using var game = TestGame.Start(Saves.FirstTenant);
        var now = TimeSystem.GetCurTime();
        // From 09:00 on the reset is today's; before it, midnight less 15 hours gives 09:00 of the
        // day before. At 08:30, say, the latest reset is yesterday's.
        var reset = now.Date.AddHours(now.Hour >= 9 ? 9 : -15);
        // Null leaves the record as the save has it. 1 gives 08:59, before the reset, so the dot
        // is lit; 0 gives 09:00 itself, which already counts as opened; -1 gives 09:01, held back
        // to now if the test runs within that minute, so that the record does not lie in the
        // future.
        if (minutesBeforeReset is { } minutes)
        {
            var opened = reset.AddMinutes(-minutes);
            game.Player.SetRecordValue(Config.RecordKeys.OfferwallReddotTime, (opened > now ? now : opened).Ticks);
        }

        Registry(game).UpdateNotification(OfferWall);

        Assert.Equal(lit, Dot(game, OfferWall));
    }

    private static GameNotificationSystem Registry(TestGame game) => game.Root.GameNotification;

    /// <summary>
    /// Without a target, -1 asks for the entry of the whole category.
    /// </summary>
    private static bool Dot(TestGame game, GameNotificationSystem.NotificationCategory category, int target = -1) =>
        Registry(game).Entry(category, target).on.Value;
}
