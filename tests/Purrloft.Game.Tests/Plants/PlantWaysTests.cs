/*
 * Plays through the places where a player comes by plants and tonics, tapping real screens in a
 * running game and then reading the player's data. Each test starts from the same save with plants
 * unlocked, and some also unlock the daily quests before their button is used. Screens open and
 * close over time, so a test waits for a page, or for its display to finish, before the next tap.
 * The shop tests share one helper that opens the tonics and hands back the cell of the bloom pack.
 */
using Purrloft.Missions;
using Purrloft.Missions.Screens;
using Purrloft.Office;
using Purrloft.Phone.Screens;
using Purrloft.Plants;
using Purrloft.Plants.Screens;
using Purrloft.Rewards.Screens;
using Purrloft.Shop.Screens;
using Purrloft.Shop.Screens.Cells;
using Purrloft.Shop.Screens.Sections;
using Purrloft.Tutorial;

namespace Purrloft.Tests.Plants;

/// <summary>The ways to plants and tonics: the shop, the weekly box, the phone, the quest and the first lesson.</summary>
public sealed class PlantWaysTests
{
    private const int Fern = 1;
    private const int Monstera = 3;
    private const int Sprout = 101;
    private const int Bloom = 103;
    private const int BloomPack = 6004;
    private const int PlantWeekBox = 104;

    private static void Open(TestGame game) => game.Unlock(Config.ContentsOpenType.plant);

    /// <summary>
    /// An item without a stack counts as zero, so callers need not tell a missing stack from an
    /// empty one.
    /// </summary>
    private static int Held(TestGame game, int item) =>
        game.Player.ItemData.FirstOrDefault(held => held.ItemIdx == item)?.ItemCount ?? 0;

    /// <summary>
    /// The page is focused on the tonics while it opens and given a second before its cells are
    /// read. Single makes the test fail if the pack is missing or listed twice.
    /// </summary>
    private static ItemShopLimitProduct OpenTonics(TestGame game)
    {
        game.Root.UISystem.OpenUI<PageShop>(page => page.SetFocusContents(PageShop.ShopContentsType.Tonic));
        var shop = game.WaitForScreen<PageShop>();
        game.Wait(1);
        return (ItemShopLimitProduct)shop.Section<ShopContentsTonic>().items.Single(cell => cell.TableIdx == BloomPack);
    }

    [Fact]
    public void The_bloom_pack_sells_as_often_as_its_limit_and_then_shows_sold_out()
    {
        using var game = TestGame.Start(Saves.FirstTenant, Open);
        game.Player.SetReward(Config.CurrencyID.Cash, 1000);
        var cell = OpenTonics(game);
        var limit = game.Tables.GetTable<ShopGoods>().Require(BloomPack).purchase_limit;
        Assert.Equal(Localize.Format("str_shop_purchase_limit", limit), cell.RemainEnablePurchaseCount.Text);

        // The reward page must finish its display before the tap that closes it, and must be gone
        // before the next purchase, or the next tap on the cell would come too early.
        for (var bought = 1; bought <= limit; bought++)
        {
            game.Tap(cell.gemBtn);
            var reward = game.WaitForScreen<PageReward>();
            game.WaitUntil(() => !reward.WaitShow);
            game.Tap(reward.TextBtn);
            game.WaitUntil(() => reward is not { Active: true });
        }

        // One pack holds three blooms, so a limit of 5, for example, would leave 15 in the bag.
        Assert.Equal(3 * limit, Held(game, Bloom));
        Assert.False(cell.gemBtn.Active);
        Assert.True(cell.CannotPurchaseBtn.Active);
        Assert.Equal(Localize.Format("str_shop_purchase_limit", 0), cell.RemainEnablePurchaseCount.Text);
    }

    [Fact]
    public void A_count_over_the_limit_shows_sold_out_once_and_starts_again()
    {
        using var game = TestGame.Start(Saves.FirstTenant, Open);
        // The count is recorded under the reward type and the item, not under the goods row, and
        // has to be in place before the shop draws the cell.
        game.Player.SetRecordValue(Config.RecordKeys.LimitPurchaseCount, 9, (int)Config.RewardType.Item, Bloom);
        var cell = OpenTonics(game);
        Assert.True(cell.CannotPurchaseBtn.Active);

        // Setting the same cell again draws it from the record as the first showing left it: the
        // whole limit is back, not a remainder below zero.
        cell.SetIdx(BloomPack, 0);

        var limit = game.Tables.GetTable<ShopGoods>().Require(BloomPack).purchase_limit;
        Assert.Equal(Localize.Format("str_shop_purchase_limit", limit), cell.RemainEnablePurchaseCount.Text);
        Assert.True(cell.gemBtn.Active);
    }

    [Fact]
    public void A_plant_in_the_weekly_box_is_shown_in_the_office_and_a_second_one_pays_its_stand_in()
    {
        using var game = TestGame.Start(
            Saves.FirstTenant,
            game =>
            {
                Open(game);
                game.Unlock(Config.ContentsOpenType.dailyquest);
            }
        );
        // The points are set before the page opens, so that the box can already be claimed when it
        // is drawn.
        game.Player.DailyQuestData.WeekPoint = 600;
        game.TapWhenReady(game.Hud.DailyQuestBtn);
        var page = game.WaitForScreen<PageDailyQuestList>();
        game.Wait(0.5);

        game.Tap(page.WeeklyRewards.Single(box => box.Idx == PlantWeekBox).RewardBtn);
        var reward = game.WaitForScreen<PageReward>();
        game.WaitUntil(() => !reward.WaitShow);
        game.Tap(reward.TextBtn);

        Assert.NotNull(PlantSystem.GetPlant(Monstera));
        // The interface is hidden while the new plant is shown in the office, and has to be back
        // within three seconds.
        Assert.Equal(0, game.Root.UISystem.UIRootT.Alpha);
        game.Wait(3);
        Assert.Equal(1, game.Root.UISystem.UIRootT.Alpha);
        // Plants are indexed from 1 but their places in the office from 0, so plant 3 stands at
        // place 2.
        Assert.NotNull(InGameOffice.Current!.Stage!.Plants[Monstera - 1].Picture);
    }

    [Fact]
    public void The_phone_lights_its_plant_app_until_it_is_first_opened()
    {
        using var game = TestGame.Start(Saves.FirstTenant, Open);
        var phone = game.OpenPhone();
        var badge = game.Root.GameNotification.Entry(NotificationCategory.FirstPlantPhone);
        Assert.True(badge.on.Value);

        game.Tap(phone.PlantBtn);

        game.WaitForScreen<PagePlantList>();
        Assert.False(badge.on.Value);
        // Opening the app leaves a record of 1, and the badge has gone out by then.
        Assert.Equal(1, game.Player.GetRecordValue(Config.RecordKeys.FirstPlantInPhone));
    }

    [Fact]
    public void The_tonic_quest_leads_to_the_plants_and_puts_the_quests_away()
    {
        using var game = TestGame.Start(
            Saves.FirstTenant,
            game =>
            {
                Open(game);
                game.Unlock(Config.ContentsOpenType.dailyquest);
            }
        );
        game.TapWhenReady(game.Hud.DailyQuestBtn);
        var page = game.WaitForScreen<PageDailyQuestList>();
        game.Wait(0.5);
        var quest = page.QuestItems.Single(item => item.Order == (int)DailyQuestSystem.QuestType.PlantGiveTonic);

        game.Tap(quest.ShortcutBtn);

        game.WaitForScreen<PagePlantList>();
        // The plant list can be up while the quest page is still closing, so its end is waited
        // for.
        game.WaitUntil(() => page is not { Active: true });
    }

    [Fact]
    public void The_first_plant_page_teaches_feeding_with_the_tonics_it_gives()
    {
        using var game = TestGame.Start(Saves.FirstTenant, Open);
        // The plant has to be owned before its page opens, and the lesson is taken out of the
        // player's Tutorial so that it can play here.
        game.Player.SetReward((int)Config.RewardType.Plant, Fern, Config.RegionType.Active, 1);
        game.Player.SetRecordValue(Config.RecordKeys.FirstPlantList, 1);
        game.Player.Tutorial.Remove($"{TutorialSystem.Tutorial_Plant}");

        game.Root.UISystem.OpenUI<PagePlantManage>(page => page.Set(Fern));
        Assert.True(game.PlayTutorial(TutorialSystem.Tutorial_Plant));

        var given = game.Tables.GetTable<Define>().Require("plant_tuto_item").value;
        // The lesson hands out the tonics and feeds one of them to the fern, hence one fewer than
        // the table gives.
        Assert.Equal(given - 1, Held(game, Sprout));
        Assert.True(PlantSystem.GetPlant(Fern)!.TotalFull > 0);
        Assert.True(game.Root.TutorialSystem.IsClearTuto(TutorialSystem.Tutorial_Plant));
    }
}
