/*
 * Drives the plant screens of a started game as a player would: a test grants plants and tonics as
 * rewards, opens a page, taps its buttons, then compares what the page shows with the player's
 * data and the tables. The static lookups PlantSystem.GetPlant and InGameOffice.Current answer for
 * the running game, so a game must be started before they are used. Screens and shows take game
 * time, so a WaitForScreen, Wait or WaitUntil stands between a tap and what it brings about later.
 * Assertions placed before such a wait pin down what must change at once, and those after it what
 * may come late.
 */
using Purrloft.Hud.Screens;
using Purrloft.Office;
using Purrloft.Plants;
using Purrloft.Plants.Screens;
using Purrloft.Plants.World;
using Purrloft.Rewards.Screens;
using Purrloft.Tutorial;

namespace Purrloft.Tests.Plants;

public sealed class PlantScreenTests
{
    /// <summary>
    /// Plant numbers count from 1 while the stage's Plants list counts from 0, which is why slots
    /// are read as Plants[Fern - 1].
    /// </summary>
    private const int Fern = 1;
    private const int Cactus = 2;
    private const int GemTree = 6;
    private const int Sprout = 101;
    private const int Bloom = 103;

    /// <summary>
    /// Unlocking the plant content and clearing its tutorial come in the setup callback, so the
    /// tests can open the plant pages directly and tap them without being led through the tutorial.
    /// </summary>
    private static TestGame Start() =>
        TestGame.Start(
            Saves.FirstTenant,
            game =>
            {
                game.Unlock(Config.ContentsOpenType.plant);
                game.Root.TutorialSystem.TutoClear(TutorialSystem.Tutorial_Plant);
            }
        );

    /// <summary>
    /// Goes through the player's reward path instead of writing to the plant data, so whatever a
    /// won plant sets off, such as an office focus mark or added power, happens here too.
    /// </summary>
    private static void Give(TestGame game, int plant, int value = 1) =>
        game.Player.SetReward((int)Config.RewardType.Plant, plant, Config.RegionType.Active, value);

    private static void GiveTonics(TestGame game, int tonic, int count) =>
        game.Player.SetReward((int)Config.RewardType.Item, tonic, Config.RegionType.Active, count);

    /// <summary>
    /// Set receives the plant while the page is being opened; the wait then hands back the page
    /// once it is on screen, ready for taps.
    /// </summary>
    private static PagePlantManage OpenPage(TestGame game, int plant)
    {
        game.Root.UISystem.OpenUI<PagePlantManage>(page => page.Set(plant));
        return game.WaitForScreen<PagePlantManage>();
    }

    /// <summary>A plant's bubbles are the texts its row numbers, not the first so many.</summary>
    [Fact]
    public void A_plant_says_one_of_the_texts_its_row_numbers()
    {
        using var game = Start();
        Give(game, Fern);
        var fern = game.Tables.GetTable<PlantInfo>().Require(Fern);
        // With one number in the row the pick has a single outcome. Choosing by the length of the
        // list would give text 1 here, so text 2 shows that the number itself is used.
        game.Tables.SetRows(fern with { speech_bubble = [2] });

        var page = OpenPage(game, Fern);

        Assert.Equal("str_plant_text_2", page.MsgText.Key);
    }

    [Fact]
    public void The_grounds_open_on_the_managers_at_work_and_list_every_plant_with_those_not_won_in_grey()
    {
        using var game = Start();
        Give(game, Fern);
        game.GiveCards(TestGame.RentManager, 1);
        // Hiring needs an office that is open, so the first open one is looked up instead of
        // assuming a number.
        var office = game.Player.CurMode.StageData.Offices.First(pair => pair.Value.IsOpen.Value).Key;
        game.Root.ManagerCardSystem.HireManager(TestGame.RentManager, office, -1);
        game.Root.UISystem.ClosePopupAll();

        game.Root.UISystem.OpenUI<PageManageForest>();
        var page = game.WaitForScreen<PageManageForest>();
        game.Wait(0.5);
        Assert.Equal(PageManageForest.ToggleTab.Woker, page.CurrentTab);
        // The list can hold inactive cells, so active ones are counted: one hired manager, one
        // cell.
        Assert.Single(page.WorkerRoot.Children, cell => cell.Active);
        Assert.False(page.NoWorkerText.Active);

        game.Tap(page.Tab(PageManageForest.ToggleTab.Forest));
        Assert.Equal(PageManageForest.ToggleTab.Forest, page.CurrentTab);
        Assert.Single(page.ForestRoot.Children, cell => cell.Active);

        game.Tap(page.Tab(PageManageForest.ToggleTab.Tree));
        var every = page.TreeRoot.Children.OfType<PageManageForest.PlantTile>().Where(cell => cell.Active).ToList();
        Assert.Equal(game.Tables.GetTable<PlantInfo>().DataList.Count(), every.Count);
        // Fern is the one plant given, so a single tile has an owned count above zero although the
        // tab has a tile for each row of the plant table.
        Assert.Single(every, cell => cell.Owned > 0);
    }

    [Fact]
    public void The_grounds_count_the_offices_with_a_manager_and_lead_from_one_without_to_hiring_for_it()
    {
        using var game = TestGame.Start(Saves.FullStage(2), g => g.Unlock(Config.ContentsOpenType.manager));
        game.GiveCards(TestGame.RentManager, 1);
        // An office counts here when it is open and has a company. The list is fixed before the
        // hiring, and its first office gets the manager.
        var rented = game
            .Player.CurMode.StageData.Offices.Where(pair => pair.Value.IsOpen.Value && pair.Value.CompanyIdx.Value > 0)
            .Select(pair => pair.Key)
            .ToList();
        game.Root.ManagerCardSystem.HireManager(TestGame.RentManager, rented[0], -1);
        game.Root.UISystem.ClosePopupAll();

        game.Root.UISystem.OpenUI<PageManageForest>();
        var page = game.WaitForScreen<PageManageForest>();
        game.Wait(0.5);
        // This query is lazy: each use below reads the rows as they are at that moment.
        var waiting = page.UnmanagedRoot.Children.OfType<PageManageForest.UnmanagedOffice>().Where(row => row.Active);

        // Both sides are sorted, so the test fixes which offices wait for a manager but not the
        // order of their rows.
        Assert.Equal(rented.Skip(1).Order(), waiting.Select(row => row.OfficeIdx).Order());
        // One managed office out of those rented: with four rented offices the bar would stand at
        // 0.25.
        Assert.Equal(1f / rented.Count, page.ManagedBar.Value, 0.001f);

        // Read before the tap, because the rows may differ once the hiring page is open.
        var office = waiting.First().OfficeIdx;
        game.Tap(waiting.First().HireBtn);
        var hiring = game.WaitForScreen<Purrloft.Managers.Screens.PageManagerHireList>();
        Assert.Equal(office, hiring.TargetOfficeIdx);
    }

    [Fact]
    public void Tapping_a_plant_in_the_garden_opens_the_list_with_the_guide_once_and_five_plants_take_two_pages()
    {
        using var game = Start();
        for (var plant = 1; plant <= 5; plant++)
            Give(game, plant);
        var stage = InGameOffice.Current!.Stage!;

        // The camera has to be brought over the plant first, since the tap goes to the plant's
        // place in the world.
        game.LookAt(stage.Plants[Fern - 1].WorldPosition, 6);
        game.TapInWorld(stage.Plants[Fern - 1]);
        // On the first visit the guide page comes up, and closing it leaves the list to be
        // checked.
        game.TapWhenReady(game.WaitForScreen<PagePlantInfo>().CloseBtn!);
        var list = game.WaitForScreen<PagePlantList>();

        Assert.Equal(4, list.Plants.Count(cell => cell.Active));
        Assert.False(list.BeforeBtn.Active);
        game.Tap(list.AfterBtn);
        // Five plants at four to a page leave plant 5 alone on the second page.
        Assert.Equal([5], list.Plants.Where(cell => cell.Active).Select(cell => cell.Idx));
        // The record is what remembers that the guide was shown. Other tests set it to 1
        // beforehand to reach the list without the guide.
        Assert.Equal(1, game.Player.GetRecordValue(Config.RecordKeys.FirstPlantList));
    }

    /// <summary>
    /// Each row gives the plants owned, the pages expected and the cells on each page. Five plants
    /// need a second page for one cell, while eight fill two pages exactly and must not bring an
    /// empty third.
    /// </summary>
    [Theory]
    [InlineData(0, 0, new int[0])]
    [InlineData(4, 1, new[] { 4 })]
    [InlineData(5, 2, new[] { 4, 1 })]
    [InlineData(8, 2, new[] { 4, 4 })]
    public void The_list_shows_four_plants_a_page_and_an_arrow_only_where_a_page_lies(
        int owned,
        int pages,
        int[] cellsByPage
    )
    {
        using var game = Start();
        for (var plant = 1; plant <= owned; plant++)
            Give(game, plant);
        game.Player.SetRecordValue(Config.RecordKeys.FirstPlantList, 1);
        game.Root.UISystem.OpenUI<PagePlantList>();
        var list = game.WaitForScreen<PagePlantList>();

        var seen = new List<int>();
        // Runs at least once, so the empty list is checked as well: it stands on page 1 of 0 with
        // neither arrow showing.
        for (var page = 1; page <= Math.Max(1, pages); page++)
        {
            Assert.Equal((page, page > 1, page < pages), (list.CurPage, list.BeforeBtn.Active, list.AfterBtn.Active));
            seen.Add(list.Plants.Count(cell => cell.Active));
            if (list.AfterBtn.Active)
                game.Tap(list.AfterBtn);
        }

        Assert.Equal((pages, owned == 0), (list.MaxPage, list.NothingObj.Active));
        // With nothing owned the single pass still counts its cells, so the expected result is one
        // zero and not the empty array from the data row.
        Assert.Equal(owned == 0 ? [0] : cellsByPage, seen);
    }

    [Theory]
    [InlineData(1600, 900)]
    [InlineData(540, 960)]
    public void A_wide_window_shows_every_plant_beside_the_list_those_found_in_colour(int width, int height)
    {
        using var game = Start();
        // The window takes its size before the list is opened, so the page is laid out for that
        // shape from the start.
        game.Host.ScreenSize = new Vector2(width, height);
        Give(game, Fern);
        Give(game, GemTree);
        game.Player.SetRecordValue(Config.RecordKeys.FirstPlantList, 1);

        game.Root.UISystem.OpenUI<PagePlantList>(page => page.ShowStep());
        var list = game.WaitForScreen<PagePlantList>();
        game.Wait(0.5);

        Assert.Equal(width > height, list.CollectionObj.IsLive);
        var pictures = list.CollectionObj.Tree().OfType<Picture>().ToList();
        // Checked in both shapes: in the tall window the collection is not live, yet its pictures
        // are there and coloured in the same way.
        Assert.Equal(game.Tables.GetTable<PlantInfo>().DataList.Count(), pictures.Count);
        // Two plants were given, so all pictures but two are grey.
        Assert.Equal(pictures.Count - 2, pictures.Count(picture => picture.Grey));
    }

    [Fact]
    public void A_tonic_first_held_while_the_list_is_open_is_counted_from_its_arrival()
    {
        using var game = Start();
        Give(game, Fern);
        game.Player.SetRecordValue(Config.RecordKeys.FirstPlantList, 1);
        game.Root.UISystem.OpenUI<PagePlantList>();
        var list = game.WaitForScreen<PagePlantList>();
        Assert.Equal("0", list.Tonic3Count.Text);

        // The first grant brings a tonic the player did not hold when the list opened, and the
        // second adds to it. The count must follow both: 0, then 2, then 3.
        GiveTonics(game, Bloom, 2);
        GiveTonics(game, Bloom, 1);

        Assert.Equal("3", list.Tonic3Count.Text);
    }

    [Fact]
    public void Feeding_on_the_page_fills_the_bars_and_the_level_up_shows_the_new_picture_in_the_office()
    {
        using var game = Start();
        Give(game, Fern);
        GiveTonics(game, Sprout, 1);
        var page = OpenPage(game, Fern);
        Assert.True(page.ItemGiveBtn.Active);

        // No tonic is picked beforehand, so the page's own starting choice is fed. One Sprout adds
        // 30 of the 300 points, and with none left the buy button takes the place of the give
        // button.
        game.Tap(page.ItemGiveBtn);

        var fern = PlantSystem.GetPlant(Fern)!;
        Assert.Equal(30, fern.TotalFull);
        Assert.True(page.ItemBuyBtn.Active);
        Assert.Equal("30/300", page.FullValue.Text);
        game.Wait(5);
        Assert.True(page.ExpProgress.Value > 0);

        // Full experience is set directly instead of being waited for. No wait follows, so the
        // page has to react to the property's change itself.
        fern.ExpProperty.Value = fern.NeedLvUpExp;
        Assert.True(page.UpgradeRoot.Active);
        game.Tap(page.UpgradeBtn);

        // The level rises within the tap, before the show in the office begins to play; the
        // interface is already hidden and returns within three seconds.
        Assert.Equal(2, fern.Level);
        Assert.Equal(0, game.Root.UISystem.UIRootT.Alpha);
        game.Wait(3);
        Assert.Equal(1, game.Root.UISystem.UIRootT.Alpha);
        Assert.Equal("BG_Office_Pet_1_2", InGameOffice.Current!.Stage!.Plants[Fern - 1].Picture);
        Assert.False(page.UpgradeRoot.Active);
    }

    [Fact]
    public void While_the_office_shows_a_plant_off_the_back_key_and_the_world_take_nothing_and_both_act_again_after()
    {
        using var game = Start();
        Give(game, Fern);
        var page = OpenPage(game, Fern);
        var fern = PlantSystem.GetPlant(Fern)!;
        fern.ExpProperty.Value = fern.NeedLvUpExp;
        game.Tap(page.UpgradeBtn);
        // Half a second lands inside the show, while the interface is still faded out.
        game.Wait(0.5);

        var ui = game.Root.UISystem;
        var camera = InGameOffice.Current!.IngameCamera;
        var plant = InGameOffice.Current.Stage!.Plants[Fern - 1];
        Assert.True(ui.InterfaceFaded);
        // Back key, world tap, drag and wheel are tried in turn, because each could disturb the
        // show by its own route.
        game.Escape();
        game.Escape();
        game.TapInWorld(plant);
        var middle = game.Host.ScreenSize / 2;
        game.Drag(middle, middle + new Vector2(300, -200));
        game.TurnWheel(middle, 3);

        // The page stays open behind the show, nothing else opens, and the camera stays on the plant.
        Assert.Equal([page], ui.OpenPopups);
        // A tap on a plant in the garden normally leads to this list, so null shows that the tap
        // was dropped.
        Assert.Null(ui.GetUI<PagePlantList>());
        Assert.Equal(plant.WorldPosition, camera.cam.WorldPosition);
        game.WaitUntil(() => !ui.InterfaceFaded);
        Assert.Equal((1f, true), (ui.UIRootT.Alpha, page.IsLive));

        // The same key and the same tap as during the show now work: the page closes and the list
        // opens.
        game.Escape();
        game.WaitUntil(() => ui.GetOpenPopupCount() == 0);
        game.Wait(2);
        game.TapInWorld(plant);
        game.WaitForScreen<PagePlantList>();
    }

    [Fact]
    public void A_power_plant_s_level_up_flies_its_power_to_the_counter_which_takes_it_as_it_lands()
    {
        using var game = Start();
        Give(game, Cactus);
        var cactus = PlantSystem.GetPlant(Cactus)!;
        var page = OpenPage(game, Cactus);
        var levels = game.Tables.GetTable<PlantLevel>();
        // The level 1 power was already added when the plant was given, so the level up adds just
        // the difference between the two rows.
        var gain = levels.Require(Cactus, 2).ability_value - levels.Require(Cactus, 1).ability_value;
        // HUDPower is the number on the counter and StageData.Power the real amount. Both are read
        // after the plant is given and before the level up, so the gain is measured alone.
        var shown = game.Player.HUDPower.Value;
        var power = game.Player.mainData.StageData.Power.Value;

        cactus.ExpProperty.Value = cactus.NeedLvUpExp;
        game.Tap(page.UpgradeBtn);

        Assert.Equal(power + gain, game.Player.mainData.StageData.Power.Value);
        // The real power has risen by now, but the counter waits for the flying icons; after six
        // seconds it has caught up by the same gain.
        Assert.Equal(shown, game.Player.HUDPower.Value);
        game.Wait(6);
        Assert.Equal(shown + gain, game.Player.HUDPower.Value);
    }

    [Theory]
    // Tonics bought leave the list where it was; the shop itself may bring plants, and the list starts again.
    [InlineData(false, 2)]
    [InlineData(true, 1)]
    public void The_list_starts_again_from_its_first_page_only_after_the_shop_button(bool shopButton, int page)
    {
        using var game = Start();
        for (var plant = 1; plant <= 5; plant++)
            Give(game, plant);
        game.Player.SetRecordValue(Config.RecordKeys.FirstPlantList, 1);
        game.Root.UISystem.OpenUI<PagePlantList>();
        var list = game.WaitForScreen<PagePlantList>();
        // Leaves the first page, so that a restart of the list (page 1) can be told from no change
        // (page 2).
        game.Tap(list.AfterBtn);

        // Both buttons open the same shop page, so the button tapped is the one thing that differs
        // between the two cases.
        game.Tap(shopButton ? list.ShopBtn : list.BuyTonicBtn);
        game.TapWhenReady(game.WaitForScreen<Purrloft.Shop.Screens.PageShop>().CloseBtn!);
        game.Wait(1);

        Assert.Equal(page, list.CurPage);
    }

    [Fact]
    public void The_feed_reads_the_same_whole_points_as_a_count_and_as_a_share()
    {
        using var game = Start();
        Give(game, Fern);
        // The share is worked out from the whole points: 59 of 300 is 19.67, shown as 19.7%. Taken
        // from 59.9 it would read 20.0% and disagree with the count beside it.
        PlantSystem.GetPlant(Fern)!.Fulls[0] = 59.9f;

        var page = OpenPage(game, Fern);

        Assert.Equal("59/300", page.FullValue.Text);
        Assert.Equal("19.7%", page.FullPerValue.Text);
    }

    [Fact]
    public void A_tonic_that_would_overfill_asks_first_and_is_eaten_whole_when_the_player_agrees()
    {
        using var game = Start();
        Give(game, Fern);
        GiveTonics(game, Bloom, 4);
        var fern = PlantSystem.GetPlant(Fern)!;
        // Leaves room for 50 of the 300 points, less than a Bloom gives, so feeding one has to ask
        // first.
        fern.Fulls[50] = 250;
        var page = OpenPage(game, Fern);
        game.Tap(page.Items[2].Btn);

        game.Tap(page.ItemGiveBtn);
        var ask = game.WaitForScreen<PopupMessageTwoButton>();
        // All four Blooms are still held while the question is open; nothing is eaten before the
        // answer.
        Assert.Equal(3 + 1, game.Player.ItemData.First(item => item.ItemIdx == Bloom).ItemCount);
        game.Tap(ask.YesBtn);

        // The plant stops at its limit of 300, and one whole Bloom is gone although just 50 points
        // of it fitted.
        Assert.Equal(300, fern.TotalFull);
        Assert.Equal(3, game.Player.ItemData.First(item => item.ItemIdx == Bloom).ItemCount);
    }

    [Fact]
    public void A_plant_s_page_tells_how_that_plant_grows()
    {
        using var game = Start();
        Give(game, Fern);
        Give(game, GemTree);

        var page = OpenPage(game, GemTree);
        Assert.True(page.SelfGuide.Active);
        Assert.False(page.GrowGuide.Active);

        // Steps to the previous plant owned on the same page object, so the guide must be switched
        // over and not merely set at opening.
        game.Tap(page.BeforeBtn);
        Assert.Equal(Fern, page.Idx);
        Assert.True(page.GrowGuide.Active);
        Assert.False(page.SelfGuide.Active);
    }

    [Fact]
    public void The_gem_tree_floats_its_reward_over_the_garden_and_a_tap_pays_its_gems_and_starts_the_wait()
    {
        using var game = Start();
        Give(game, GemTree);
        game.Wait(1);
        // The reward widget belongs to the plant's slot in the office. Progress 1 means the reward
        // is ready, and 0 that the wait has just begun.
        var slot = InGameOffice.Current!.Stage!.Plants[GemTree - 1];
        var widget = Assert.IsType<InGamePlantRewardUI>(slot.RewardUI);
        Assert.True(widget.Btn.Interactable);
        Assert.Equal(1, widget.RewardTimeProgress.Value);
        var gems = game.Player.Cash.Value;

        // The tree stands out of the first view: its widget comes into sight once the camera has moved to it.
        game.LookAt(slot.WorldPosition, 6);
        game.Wait(0.2);
        game.Tap(widget.Btn);
        game.Wait(2);

        var paid = game.Tables.GetTable<PlantLevel>().Require(GemTree, 1).ability_value;
        Assert.Equal(gems + paid, game.Player.Cash.Value);
        Assert.False(widget.Btn.Interactable);
        // Compared to two decimals, since a little of the cooldown has already passed during the
        // two seconds of waiting.
        Assert.Equal(0, widget.RewardTimeProgress.Value, 2);
        // The button is disabled by now, so the system is called directly to show that it refuses
        // a second claim by itself.
        game.Root.PlantSystem.GetGemReward(GemTree, Vector2.Zero);
        Assert.Equal(gems + paid, game.Player.Cash.Value);
    }

    [Fact]
    public void A_plant_won_on_a_reward_page_is_shown_in_the_office_when_the_page_closes()
    {
        using var game = Start();
        game.Root.UISystem.OpenUI<PageRewardSpecial>(page => page.ShowSpecialDayLuckyDraw(Cactus));
        var page = game.WaitForScreen<PageRewardSpecial>();
        game.WaitUntil(() => !page.WaitShow);
        // Winning the plant while the reward page is open just marks it for the office; the show
        // starts when the page is closed.
        game.Player.SetReward((int)Config.RewardType.Plant, Cactus, Config.RegionType.Active, 1);
        Assert.Equal(Cactus, InGameOffice.Current!.Stage!.CurFocusPlantIdx);

        game.Tap(page.TextBtn);

        // The HUD goes out of sight with the screens, takes no tap while it is, and comes back with them.
        var ui = game.Root.UISystem;
        var missions = ui.GetUI<HUDTotal>()!.MissionBtn;
        Assert.Equal((0f, 0f, false), (ui.UIRootT.Alpha, ui.HUDUIRootT.Alpha, missions.TakesInput));
        // Three seconds cover the whole show, after which the mark is back at -1, meaning no plant
        // is waiting to be shown.
        game.Wait(3);
        Assert.Equal(
            (1f, 1f, true, -1),
            (ui.UIRootT.Alpha, ui.HUDUIRootT.Alpha, missions.TakesInput, InGameOffice.Current!.Stage!.CurFocusPlantIdx)
        );
    }

    [Fact]
    public void The_lowest_plant_marked_is_shown_and_nothing_is_shown_without_a_mark()
    {
        using var game = Start();
        var stage = InGameOffice.Current!.Stage!;
        // The marks come as 3, 2, 5: the lower 2 replaces 3, and the higher 5 does not replace 2.
        stage.SetFocusPlant(3);
        stage.SetFocusPlant(2);
        stage.SetFocusPlant(5);
        Assert.Equal(2, stage.CurFocusPlantIdx);
        stage.SetFocusPlant(-1);

        var ran = false;
        // Without a plant to show there is no show to return, and the callback is not run, so a
        // caller cannot count on it for its next step.
        Assert.Null(stage.PlayFocusPlant(-1, () => ran = true));
        Assert.False(ran);
    }
}
