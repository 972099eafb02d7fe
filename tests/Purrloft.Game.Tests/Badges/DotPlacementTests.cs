/*
 * Follows badges from the registry to the widgets: each test makes something wait, then looks for
 * a lit dot on the button that leads there, on the game's HUD or on a page opened during the test.
 * The content behind a button is unlocked in the start callback where a test needs it. Some tests
 * run the rule themselves with UpdateNotification, others rely on SetReward to have it run.
 */
using Purrloft.Badges;
using Purrloft.Events.Screens;
using Purrloft.Managers;
using Purrloft.Managers.Screens;

namespace Purrloft.Tests.Badges;

/// <summary>A dot that a rule lights is seen on the button that leads to what waits, and goes out with it.</summary>
public sealed class DotPlacementTests
{
    private const int FreeGems = 7001;

    [Fact]
    public void Free_gems_in_the_shop_light_the_shop_button()
    {
        using var game = TestGame.Start(Saves.FirstTenant, game => game.Unlock(Config.ContentsOpenType.shop));
        var wait = game.Root.ShopSystem.FreeItemTimes[FreeGems];

        wait.Value = 0;
        game.Root.GameNotification.UpdateNotification(NotificationCategory.FreeGemItem);
        Assert.True(Lit(game.Hud.ShopBtn));

        wait.Value = 600;
        game.Root.GameNotification.UpdateNotification(NotificationCategory.FreeGemItem);
        Assert.False(Lit(game.Hud.ShopBtn));
    }

    [Fact]
    public void A_building_of_the_region_that_can_be_bought_lights_the_world_button()
    {
        const int FirstBank = 10001;
        using var game = TestGame.Start(Saves.FirstTenant);
        var price = Tables.Get<BuildingInfo>().Require(FirstBank).cost_value;
        // One short of the price, so the single coin granted below reaches it exactly, and the dot
        // must light without another update.
        game.Stage.Money.Value = price - 1;
        game.Root.GameNotification.UpdateNotification(NotificationCategory.EnableBuildingOpen);
        Assert.False(Lit(game.Hud.WorldmapBtn));

        game.Player.SetReward(Config.CurrencyID.Money, 1);

        Assert.True(Lit(game.Hud.WorldmapBtn));
    }

    [Fact]
    public void A_hungry_plant_lights_the_phone_button_that_leads_to_the_plants()
    {
        const int Fern = 1;
        using var game = TestGame.Start(Saves.FirstTenant, game => game.Unlock(Config.ContentsOpenType.plant));
        // Nothing else waits in the phone.
        foreach (var app in Purrloft.Phone.Screens.PopupPhone.AppDots)
            game.Root.GameNotification.ChangeOnceNotification(app, false);
        // Shows that the button starts dark, so its light below comes from the plant.
        Assert.False(Lit(game.Hud.PhoneBtn));

        game.Player.SetReward((int)Config.RewardType.Plant, Fern, Config.RegionType.Active, 1);
        Assert.True(Lit(game.Hud.PhoneBtn));

        game.Root.GameNotification.DelNotifiaction(NotificationCategory.PlantFullZero, Fern);
        Assert.False(Lit(game.Hud.PhoneBtn));
    }

    [Fact]
    public void Coins_enough_for_a_super_staff_light_the_managers_button_and_the_super_staff_tab()
    {
        using var game = TestGame.Start(
            Saves.FirstTenant,
            game =>
            {
                game.Unlock(Config.ContentsOpenType.manager);
                game.Unlock(Config.ContentsOpenType.seasonal_open);
            }
        );
        // The category is put out first, so that the coins alone light it.
        game.Root.GameNotification.ChangeOnceNotification(NotificationCategory.OpenSuperStaff, false);
        Assert.False(Lit(game.Hud.ManagerBtn));
        // Staff with no next row count as int.MaxValue, so they cannot pass for the cheapest and
        // Min still has a value for each.
        var cheapest = Tables
            .Get<SuperStaffInfo>()
            .DataList.Min(staff => SuperStaffRules.NextRow(staff.idx)?.upgrade_cost ?? int.MaxValue);

        game.Player.SetReward((int)Config.RewardType.Item, SuperStaffRules.CoinIdx, Config.RegionType.Active, cheapest);

        Assert.True(Lit(game.Hud.ManagerBtn));
        game.Root.UISystem.OpenUI<PageManager>();
        var page = game.WaitForScreen<PageManager>();
        Assert.True(Lit(page.TapBar[(int)PageManager.E_MANAGER_TAP.super_staff]));

        // One coin fewer is enough to put the tab's dot out.
        game.Player.SetReward((int)Config.RewardType.Item, SuperStaffRules.CoinIdx, Config.RegionType.Active, -1);
        Assert.False(Lit(page.TapBar[(int)PageManager.E_MANAGER_TAP.super_staff]));
    }

    [Fact]
    public void The_special_event_s_free_spin_lights_its_wheel_button_until_it_is_spun()
    {
        using var game = TestGame.Start(
            Saves.FirstTenant,
            game =>
            {
                game.Unlock(Config.ContentsOpenType.onetimeevent);
                var now = game.Host.DeviceTime.DateTime;
                // The event began a day ago and runs six more days by the device's clock, so it is
                // open during the test.
                game.SetCalendar(TestGame.EventRow(7, now.AddDays(-1), now.AddDays(6), theme: 101));
            }
        );
        game.GreetOneTimeEvent();
        game.Tap(game.Hud.oneTimeBtn);
        var page = game.WaitForScreen<PageSpecialEvent>();
        Assert.True(Lit(page.RouletteBtn));

        // Spends the free spin by hand: the flag goes, the next spin time is set, and only then is
        // the rule run.
        game.Player.SpecialDayRouletteData.Freespin = false;
        game.Root.RouletteSystem.SetSpecialDayNextSpinTime();
        game.Root.GameNotification.UpdateNotification(NotificationCategory.FreeSpecialDayRoulette);

        Assert.False(Lit(page.RouletteBtn));
    }

    /// <summary>
    /// Single fails the test unless the button holds just one dot. Inactive ones are searched too,
    /// so a hidden dot is still found.
    /// </summary>
    private static bool Lit(Widget button) => button.FindAll<RedDot>(includeInactive: true).Single().IsLit;
}
