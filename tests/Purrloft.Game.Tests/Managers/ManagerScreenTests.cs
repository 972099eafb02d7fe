/*
 * Drives the manager screens of a running game and checks what they show, where they lay it out
 * and what a tap changes. Each test holds its own game in a using, mostly started from a named
 * save with the manager content unlocked. It then puts cards, desks or gems in place, opens a
 * screen through UISystem.OpenUI and fetches it with WaitForScreen before touching it. Waits stand
 * between an action and its check wherever a screen has to load, move or close first. OpenInfo and
 * RentedOffices serve the tests that hire into particular offices, which rely on the save having
 * at least two tenants.
 */
using Purrloft.Companies.Screens;
using Purrloft.Managers;
using Purrloft.Managers.Screens;
using Purrloft.Testing.Gallery;

namespace Purrloft.Tests.Managers;

public sealed class ManagerScreenTests
{
    /// <summary>The small card's room number of an office beyond the first region is the one its room is named by:
    /// the third region's office 20101 read "10101" beside the heading "Office 101".</summary>
    [Theory]
    [InlineData(5, 1, 105)]
    [InlineData(10101, 2, 101)]
    [InlineData(10112, 2, 112)]
    [InlineData(20101, 3, 101)]
    [InlineData(20112, 3, 112)]
    public void A_manager_s_small_card_names_the_room_that_the_office_is_named_by(int office, int region, int room)
    {
        using var game = TestGame.Start(Saves.FirstTenant);
        // The cases fix two rules: a first-region office adds 100 to its index, so 5 gives 105,
        // while later regions keep what is left after the ten thousands, so 20101 gives 101.
        Assert.Equal(room, ItemManagerCardMin.RoomNumber(office, region));
        // Past region 1 the number must also match the name key in the office table, so 20101
        // needs a row named str_office_name_101. The first-region case is checked by number alone.
        if (region > 1)
            Assert.Contains(
                Tables.Get<StageOffice>().DataList,
                row => row.office == office && row.office_name == $"str_office_name_{room}"
            );
    }

    [Fact]
    public void A_tap_on_a_manager_not_won_yet_says_where_managers_come_from()
    {
        using var game = TestGame.Start(Saves.FirstTenant, game => game.Unlock(Config.ContentsOpenType.manager));
        game.Root.UISystem.OpenUI<PageManager>();
        var page = game.WaitForScreen<PageManager>();
        // A cell whose manager has no card is a locked one. First throws if the save already owns
        // every manager on show, so this test needs a save with few cards.
        var locked = page.ShownCells.First(cell => ManagerCardSystem.CardOf(cell.CurManagerIdx) is null);

        game.Tap(locked.ManagerBtn);
        game.WaitFrames(2);

        // The tap must end in a toast alone. Checking that the info pop-up is shut catches a tap
        // that does both.
        Assert.False(game.Root.UISystem.IsOpenUI<PopupManagerInfo>());
        Assert.Equal(Localize.Text("str_manager_locked_toast"), game.Root.UISystem.GetUI<PopupToastmessage>()?.Notice);
    }

    [Theory]
    [InlineData(1600, 900)]
    [InlineData(540, 960)]
    public void The_filter_cycles_under_the_pointer_without_the_page_shrinking_away_from_it(int width, int height)
    {
        using var game = TestGame.Start(Saves.FullStage(4), game => game.Unlock(Config.ContentsOpenType.manager));
        game.Host.ScreenSize = new Vector2(width, height);
        game.Root.UISystem.OpenUI<PageManager>();
        var page = game.WaitForScreen<PageManager>();
        game.Wait(1);
        // The rectangle is taken once the page has had a second to settle. Read earlier, it could
        // differ from the later one through the opening movement alone.
        var button = page.SortingBtn.ScreenRect;

        game.Tap(page.SortingBtn);
        game.Wait(1);

        Assert.Equal(Config.ManagerCategory.Reward, page.CurCategory);
        // A second tap where the first one was cycles on, rather than landing outside a sheet that shrank.
        Assert.Equal(button, page.SortingBtn.ScreenRect);
        game.Tap(page.SortingBtn);
        // No wait comes between the tap and this check, so the category has to change within the
        // tap itself.
        Assert.Equal(Config.ManagerCategory.Exp, page.CurCategory);
        Assert.True(game.Root.UISystem.IsOpenUI<PageManager>());
    }

    [Fact]
    public void The_filter_holds_after_the_list_is_filled_again()
    {
        using var game = TestGame.Start(Saves.FullStage(4), game => game.Unlock(Config.ContentsOpenType.manager));
        game.Root.UISystem.OpenUI<PageManager>();
        var page = game.WaitForScreen<PageManager>();
        game.Tap(page.SortingBtn);
        Assert.Equal(Config.ManagerCategory.Reward, page.CurCategory);

        // These gifts arrive while the page is open and filtered to Reward, so the list is
        // refilled under an active filter. The Exp card must stay out of sight although it is now
        // owned.
        game.GiveCards(TestGame.ExpManager, 1);
        game.GiveCards(TestGame.RentManager, 1);
        // A premium card jumps to the front, into the cell that showed a rent manager.
        const int premiumExpManager = 18;
        game.GiveCards(premiumExpManager, 1);

        var rent = game.Managers.ManagerByCategory[Config.ManagerCategory.Reward];
        // Guards the test's own premise: if card 18 were a Reward manager, its appearance in the
        // list would prove nothing.
        Assert.DoesNotContain(premiumExpManager, rent);
        Assert.All(page.ShownCells, cell => Assert.Contains(cell.CurManagerIdx, rent));
        // The check above shows that no foreign cell is visible, and the equal count shows that no
        // Reward manager went missing.
        Assert.Equal(rent.Count, page.ShownCells.Count());
        Assert.Equal(TestGame.RentManager, page.ShownCells.First().CurManagerIdx);
    }

    [Fact]
    public void Owned_cards_come_first_premium_before_normal_then_the_locked_by_stage()
    {
        using var game = TestGame.Start(Saves.FirstTenant);
        game.GiveCardAt(TestGame.RentManager, 1);
        game.GiveCardAt(TestGame.ExpManager, 5);
        game.GiveCardAt(17, 1);

        // A target of -1 asks for the plain order, with no manager pulled to the front.
        var order = PageManager.ListOrder(targetManagerIdx: -1);

        // Card 17 leads at level 1 although the Exp manager is level 5, so premium outranks level.
        // Between the two normal cards, level 5 comes before level 1.
        Assert.Equal([17, TestGame.ExpManager, TestGame.RentManager], order.Take(3));
        var rows = game.Tables.GetTable<ManagerInfo>();
        var locked = order.Skip(3).Select(idx => rows.Require(idx).unlock_stage).ToList();
        // Comparing the list with its own sorted copy demands stages that never fall from one
        // entry to the next, while equal stages may follow each other.
        Assert.Equal(locked.Order(), locked);
        // With duplicates removed the order still has as many entries as the table has rows, so no
        // manager is dropped when the groups are joined.
        Assert.Equal(rows.DataList.Count(), order.Distinct().Count());
        // A named target goes ahead of everything else, here a normal level 1 card ahead of the
        // premium one.
        Assert.Equal(TestGame.RentManager, PageManager.ListOrder(TestGame.RentManager)[0]);
    }

    [Fact]
    public void A_row_shown_for_an_office_without_a_tenant_forgets_the_one_before()
    {
        using var game = TestGame.Start(Saves.FullStage(4), game => game.Unlock(Config.ContentsOpenType.manager));
        var offices = game.Player.CurMode.StageData.Offices;
        var rented = offices.First(pair => pair.Value.HasTenant && pair.Value.IsOpen.Value).Key;
        // The second office is picked while it still has a tenant and is emptied by hand on the
        // next line, so the two offices are sure to differ.
        var empty = offices.First(pair => pair.Key != rented && pair.Value.HasTenant).Key;
        offices[empty].CompanyIdx.Value = -1;
        var row = new ItemManagerHireList();

        // The same row object is filled twice on purpose. The first fill must leave a reward above
        // zero, or the zeros expected after the second would pass even if nothing were reset.
        row.UpdateAll(rented, -1);
        Assert.True(row.curCompanyReward > 0);
        row.UpdateAll(empty, -1);

        Assert.Equal((0, 0, 0), ((int)row.curCompanyReward, (int)row.beforeCompanyReward, row.curCompanyIncreaseExp));
        Assert.True(row.CompanyNullObj.Active);
    }

    [Fact]
    public void A_card_drawn_since_shows_its_new_mark_on_the_page_opened_from_an_offices_hire_button()
    {
        using var game = TestGame.Start(Saves.FullStage(4), game => game.Unlock(Config.ContentsOpenType.manager));
        game.GiveCards(TestGame.RentManager, 2);
        var office = game.Player.CurMode.StageData.Offices.First(pair => pair.Value.HasTenant).Key;
        game.Root.UISystem.OpenUI<PopupManagerOfficeHire>(popup => popup.Set(office, -1));

        game.Tap(game.WaitForScreen<PopupManagerOfficeHire>().Item.ManagerHireBtn);
        var page = game.WaitForScreen<PageManager>();
        game.Step();

        // The mark has to stay on the cell although the list of new managers is already empty by
        // now. A cell that looked the list up again after the page had cleared it would lose its
        // mark.
        Assert.True(page.Cells.Single(cell => cell.CurManagerIdx == TestGame.RentManager).NewNoti.Active);
        Assert.Empty(game.Managers.NewManagers);
    }

    [Fact]
    public void A_small_manager_card_writes_the_level_in_the_players_language()
    {
        using var game = TestGame.Start(Saves.FullStage(4), game => game.Unlock(Config.ContentsOpenType.manager));
        game.GiveCardAt(TestGame.RentManager, 7);
        game.Root.SetLanguage(Config.Language.es);
        // The card is created after the language change and is never put on a screen. The tiny
        // step that follows Set gives its label the chance to take up the text.
        var card = new ItemManagerCardMin();

        card.Set(TestGame.RentManager, 7, null);
        game.Step(0.001);

        Assert.Equal("Nv.7", card.ManagerLevel.Label.Text);
    }

    [Fact]
    public void A_row_tells_its_tenants_grade_once()
    {
        using var game = TestGame.Start(Saves.FullStage(4), game => game.Unlock(Config.ContentsOpenType.manager));
        var rented = game.Player.CurMode.StageData.Offices.First(pair => pair.Value.HasTenant).Key;
        var row = new ItemManagerHireList();

        row.UpdateAll(rented, -1);

        // Single with a condition fails on two active chips as well as on none. Hidden chips
        // elsewhere in the row do not count.
        var chip = Assert.Single(row.FindAll<GradeChip>(), chip => chip.Active);
        Assert.Same(row.CompanyGradeFrame, chip);
    }

    [Fact]
    public void An_office_without_a_manager_desk_says_so_rather_than_name_a_level_of_full_strength()
    {
        using var game = TestGame.Start(Saves.FullStage(4), game => game.Unlock(Config.ContentsOpenType.manager));
        var office = game
            .Player.CurMode.StageData.Offices.First(pair => pair.Value.IsOpen.Value && pair.Value.HasTenant)
            .Key;
        var row = new ItemManagerHireList();

        row.UpdateAll(office, -1);
        Assert.True(row.ManagerDeskNullObj.Active);
        Assert.False(row.DeskLimit().Active);

        // Buying changes the office and not the row, which is why UpdateAll runs again before the
        // second pair of checks. The notice of a missing desk and the level limit must swap
        // places, never show together.
        ManagerDeskRequests.BuyDesk(office, free: true);
        row.UpdateAll(office, -1);
        Assert.False(row.ManagerDeskNullObj.Active);
        Assert.True(row.DeskLimit().Active);
    }

    [Fact]
    public void The_free_desk_of_the_lesson_reports_no_gems_spent()
    {
        using var game = TestGame.Start(Saves.FullStage(4));
        var gems = game.Player.Cash.Value;
        var office = game
            .Player.CurMode.StageData.Offices.First(pair => pair.Value.IsOpen.Value && pair.Value.HasTenant)
            .Key;

        // The free purchase has to leave both the balance and the event log untouched. A logged
        // spend of zero gems would fail here too.
        Assert.Equal(Purrloft.Companies.Refusal.None, ManagerDeskRequests.BuyDesk(office, free: true));
        Assert.Equal(gems, game.Player.Cash.Value);
        Assert.Empty(game.Events("m_use_gem"));

        // The same call on an office that already has a desk raises it to level 2. The price is
        // therefore read from the table row of level 2, and the balance may fall by that amount
        // alone.
        Assert.Equal(Purrloft.Companies.Refusal.None, ManagerDeskRequests.BuyDesk(office, free: false));
        var price = game.Tables.GetTable<OfficeItemInfo>().Require(Config.MANAGERDESK_IDX, 2).cost_value[0];
        Assert.Equal(gems - (int)price, game.Player.Cash.Value);
        Assert.Contains(game.Events("m_use_gem"), line => line.Contains($"usegem:{price}"));
        Assert.Equal(2, ManagerCardSystem.DeskLevelOf(game.Player.CurMode.StageData.Offices[office]));
    }

    [Fact]
    public void The_super_staff_dot_outlasts_two_stage_moves()
    {
        using var game = TestGame.Start(Saves.FirstTenant);
        var badges = game.Root.GameNotification;
        // The dot is switched on once, before both calls of Create. Each call stands for one stage
        // move, and the second shows that the first did not use the dot up.
        badges.ChangeOnceNotification(NotificationCategory.OpenSuperStaff, true);

        badges.Create();
        badges.Create();

        Assert.True(badges.Entry(NotificationCategory.OpenSuperStaff).on.Value);
    }

    [Fact]
    public void Gems_spent_fill_toward_premium_keys_and_keep_the_rest()
    {
        using var game = TestGame.Start(Saves.FirstTenant, game => game.Unlock(Config.ContentsOpenType.manager));
        game.Tables.SetDefine("premium_key_need_gem_count", 100);
        game.Tables.SetDefine("premium_key_count", 2);
        game.Player.ManagerKeyAddData.UseGemCount = 90;
        // Receiving gems must not move the count toward keys. If these 500 were counted, the 20
        // expected below would not come with just 4 keys.
        game.Player.SetReward(Config.CurrencyID.Cash, 500);

        game.Player.SetReward(Config.CurrencyID.Cash, -130);
        game.WaitUntil(() => game.Root.UISystem.RewardProgress is RewardProgress);

        // The count goes 90 + 130 = 220. That holds the needed 100 twice, so two fills of 2 keys
        // give 4 keys, and 220 - 200 = 20 is carried over.
        Assert.Equal(20, game.Player.ManagerKeyAddData.UseGemCount);
        Assert.Equal(4, game.Keys(Config.ItemIdx.Manager_Key2));
        var bar = (RewardProgress)game.Root.UISystem.RewardProgress!;
        // The caption shows the full 220 against the goal of 100, not the 20 that is already
        // stored as the rest.
        Assert.Equal("220/100", bar.Caption);
        game.Wait(1);
        Assert.Equal(RewardProgress.ProgressType.PremiumKey, bar.curType);
    }

    [Fact]
    public void Keys_earned_by_a_spend_are_kept_when_the_window_closes_before_the_bar_is_up()
    {
        using var game = TestGame.Start(Saves.FirstTenant, game => game.Unlock(Config.ContentsOpenType.manager));
        game.Tables.SetDefine("premium_key_need_gem_count", 100);
        game.Tables.SetDefine("premium_key_count", 2);
        game.Player.ManagerKeyAddData.UseGemCount = 90;
        game.Player.SetReward(Config.CurrencyID.Cash, 500);
        // The balance is read after the gift of 500, so that the check after the restart measures
        // the spend alone.
        var gems = game.Player.Cash.Value;

        // The first spend of a run: the bar that shows it is still to load when the window closes.
        game.Player.SetReward(Config.CurrencyID.Cash, -130);
        game.CloseWindowAndStartAgain();

        // After the restart the balance, the carried count and the keys must all agree. The
        // numbers are the same as for a spend with the bar in sight: 220 becomes 4 keys and a rest
        // of 20. Keys granted only once the bar had loaded would be missing here.
        Assert.Equal(gems - 130, game.Player.Cash.Value);
        Assert.Equal(20, game.Player.ManagerKeyAddData.UseGemCount);
        Assert.Equal(4, game.Keys(Config.ItemIdx.Manager_Key2));
    }

    [Fact]
    public void Keys_fly_to_the_key_icon_of_the_bar_while_it_grows_into_sight()
    {
        using var game = TestGame.Start(Saves.FullStage(4), game => game.Unlock(Config.ContentsOpenType.manager));
        game.Wait(1);
        void Buy() =>
            ProjectUtility.ShowKeyProgressByGoodsEffect(
                new Vector2(100, 100),
                (int)Config.RewardType.Item,
                (int)Config.ItemIdx.Manager_Key1,
                3,
                true
            );
        // The first purchase is there to get the bar loaded, and the test then waits until it has
        // gone again. The second one can so be measured on a bar that exists but is hidden.
        Buy();
        game.WaitUntil(() => game.Root.UISystem.RewardProgress is RewardProgress { Active: true });
        var bar = (RewardProgress)game.Root.UISystem.RewardProgress!;
        game.WaitUntil(() => !bar.Active, timeout: 10);

        // The bar comes back into sight from nothing, and the keys are sent off at that moment.
        Buy();
        // The target is read straight after the call, with no frame in between, while the bar is
        // still growing. It is then compared with where the icon stands half a second later, so
        // the keys must be aimed at the final place and not at the passing one.
        var aimedAt = game.Root.GetRewardEndPos((int)Config.RewardType.Item, (int)Config.ItemIdx.Manager_Key1);
        game.Wait(0.5);

        Assert.Equal(bar.ProgressIcon.WorldPosition, aimedAt);
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1600, 900)]
    public void The_bar_of_gems_spent_toward_keys_keeps_clear_of_the_hud(int width, int height)
    {
        using var game = TestGame.Start(
            Saves.FullStage(4),
            game =>
            {
                game.Host.ScreenSize = new(width, height);
                game.Unlock(Config.ContentsOpenType.manager);
            }
        );
        game.Wait(1);

        game.Player.SetReward(Config.CurrencyID.Cash, -60);
        game.WaitUntil(() => game.Root.UISystem.RewardProgress is RewardProgress { Active: true });
        game.Wait(0.6);

        // The measured area is the card around the bar, not just the bar's own strip, because the
        // card's edges can cover the HUD as well.
        var bar = ((RewardProgress)game.Root.UISystem.RewardProgress!).Bar.FindAbove<Card>()!.ScreenRect;
        // The overlapping pieces are collected rather than merely counted, so that a failure can
        // tell which areas were covered.
        var covered = game.Root.UISystem.HudAreas.Where(piece => piece.Overlaps(bar)).ToList();
        Assert.True(covered.Count == 0, $"The bar at {bar} covers {string.Join(", ", covered)}");
    }

    [Theory]
    [InlineData(540, 960, false)]
    [InlineData(540, 960, true)]
    [InlineData(1600, 900, false)]
    public void The_warning_of_a_hire_above_the_desk_leaves_that_office_row_in_sight(
        int width,
        int height,
        bool warnedBefore
    )
    {
        using var game = TestGame.Start(
            Saves.FullStage(4),
            game =>
            {
                game.Host.ScreenSize = new(width, height);
                game.Unlock(Config.ContentsOpenType.manager);
            }
        );
        game.GiveCardAt(TestGame.RentManager, 7);
        // The warned case shows the toast once and waits until it is hidden. The pattern needs an
        // existing pop-up, since null does not match it, so the later warning meets a toast that
        // has been shown before. Its place must be right then too, not just on first use.
        if (warnedBefore)
        {
            ManagerCardSystem.ShowDeskWarning();
            game.WaitUntil(() => game.Root.UISystem.GetUI<PopupToastmessage>() is { Active: false });
        }
        game.Root.UISystem.OpenUI<PageManagerHireList>(page => page.TargetManagerIdx = TestGame.RentManager);
        var page = game.WaitForScreen<PageManagerHireList>();
        var row = page.ShownRows.First();

        game.TapWhenReady(row.ManagerHireBtn);
        game.Wait(0.6);

        var toast = game.WaitForScreen<PopupToastmessage>();
        Assert.Equal(Localize.Text("str_manager_desk_warning_desc_1"), toast.Heading);
        Assert.True(row.ArrowUpgrade.Active);
        // The first card inside the toast is taken as the visible notice. The overlap is measured
        // on that panel instead of on the whole pop-up.
        var notice = toast.FindAll<Card>().First().ScreenRect;
        Assert.False(
            notice.Overlaps(row.ScreenRect),
            $"The warning at {notice} covers the office's row at {row.ScreenRect}"
        );
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1600, 900)]
    public void The_warning_over_an_office_s_pop_up_leaves_its_row_header_and_close_button_in_sight(
        int width,
        int height
    )
    {
        using var game = TestGame.Start(
            Saves.FullStage(4),
            game =>
            {
                game.Host.ScreenSize = new(width, height);
                game.Unlock(Config.ContentsOpenType.manager);
            }
        );
        game.GiveCardAt(TestGame.RentManager, 7);
        var office = RentedOffices(game)[0];
        game.Root.UISystem.OpenUI<PopupManagerOfficeHire>(popup => popup.Set(office, -1));
        var popup = game.WaitForScreen<PopupManagerOfficeHire>();

        // The hire is called directly, without a tap on the pop-up, and the level 7 card still
        // brings the warning. HireManager thus raises it whichever screen is open.
        game.Managers.HireManager(TestGame.RentManager, office, -1);
        game.Wait(0.6);

        var notice = game.WaitForScreen<PopupToastmessage>().FindAll<Card>().First().ScreenRect;
        var frame = popup.FindAll<PopupFrame>().First();
        foreach (
            var (what, area) in new[]
            {
                ("row", popup.Item.ScreenRect),
                ("title", frame.Title.ScreenRect),
                ("close button", frame.Close.ScreenRect),
            }
        )
            Assert.False(notice.Overlaps(area), $"The warning at {notice} covers the pop-up's {what} at {area}");
        // A notice pushed off the screen would overlap nothing and pass the checks above, so both
        // of its edges must lie within the screen's height.
        Assert.InRange(notice.Bottom, 0, height);
        Assert.InRange(notice.Top, 0, height);
    }

    [Theory]
    // Opened from the manager page: hire the unhired, fire the hired.
    [InlineData(Hired.Nowhere, false, true)]
    [InlineData(Hired.Elsewhere, false, false)]
    // Opened for an office: fire its own manager, hire any other, hired elsewhere or not.
    [InlineData(Hired.Here, true, false)]
    [InlineData(Hired.Nowhere, true, true)]
    [InlineData(Hired.Elsewhere, true, true)]
    public void The_info_pop_up_offers_hire_or_fire_by_where_it_was_opened_from(
        Hired hired,
        bool forAnOffice,
        bool offersHire
    )
    {
        using var game = TestGame.Start(Saves.FullStage(4), game => game.Unlock(Config.ContentsOpenType.manager));
        var offices = RentedOffices(game);
        game.GiveCardAt(TestGame.RentManager, 1);
        // Office 0 of the list is the one the pop-up may be opened for, and office 1 plays the
        // other. With Elsewhere and forAnOffice, the manager sits in office 1 while the pop-up
        // asks about office 0, so it must offer to hire.
        if (hired != Hired.Nowhere)
            game.Managers.HireManager(TestGame.RentManager, offices[hired == Hired.Here ? 0 : 1], -1);

        var info = OpenInfo(game, TestGame.RentManager, forAnOffice ? offices[0] : -1);

        // Comparing both buttons as a pair demands that exactly one of them is on show.
        Assert.Equal((offersHire, !offersHire), (info.HireBtn.Active, info.FireBtn.Active));
        // The part that tells of a present post depends on the manager being hired at all, not on
        // which office the pop-up was opened for.
        Assert.Equal(hired != Hired.Nowhere, info.hireRoot.Parent!.Active);
    }

    /// <summary>
    /// Where the manager works before the pop-up opens, seen from the first rented office. Public
    /// because a public test method takes it as a parameter.
    /// </summary>
    public enum Hired
    {
        Nowhere,
        Elsewhere,
        Here,
    }

    [Fact]
    public void A_manager_moved_from_another_office_asks_first_and_leaves_the_old_office_empty()
    {
        using var game = TestGame.Start(Saves.FullStage(4), game => game.Unlock(Config.ContentsOpenType.manager));
        var (target, old) = (RentedOffices(game)[0], RentedOffices(game)[1]);
        game.GiveCardAt(TestGame.RentManager, 1);
        game.Managers.HireManager(TestGame.RentManager, old, -1);
        // Waits out the hire page, so that it cannot lie over the buttons tapped next. A page that
        // was never opened counts as gone, because null also satisfies the condition.
        game.WaitUntil(() => game.Root.UISystem.GetUI<PageManagerHire>() is not { Active: true }, timeout: 10);

        game.TapWhenReady(OpenInfo(game, TestGame.RentManager, target).HireBtn);
        var alert = game.WaitForScreen<PopupManagerAlert>();
        // The first tap may only bring up the question: until the alert is confirmed, the manager
        // must still be in the old office.
        Assert.Equal(TestGame.RentManager, game.Player.CurMode.StageData.Offices[old].Manager.Value);
        game.TapWhenReady(alert.HireBtn);

        var offices = game.Player.CurMode.StageData.Offices;
        // An empty post is written as -1. Checking both offices together rules out a manager who
        // ends up in two places or in none.
        Assert.Equal((-1, TestGame.RentManager), (offices[old].Manager.Value, offices[target].Manager.Value));
        Assert.False(game.Root.UISystem.GetUI<PopupManagerInfo>()!.Active);
    }

    /// <summary>
    /// Opens the info pop-up as either caller would. An office below 1 means the manager page,
    /// which has no office and so no present manager; otherwise the office's own manager is looked
    /// up first. The targets are assigned before Set runs, so that Set can already find them.
    /// </summary>
    private static PopupManagerInfo OpenInfo(TestGame game, int manager, int office)
    {
        var current = office < 1 ? -1 : game.Player.CurMode.StageData.Offices[office].Manager.Value;
        game.Root.UISystem.OpenUI<PopupManagerInfo>(popup =>
        {
            (popup.TargetOfficeIdx, popup.TargetManagerIdx) = (office, current);
            popup.Set(manager);
        });
        return game.WaitForScreen<PopupManagerInfo>();
    }

    /// <summary>
    /// The keys are copied into a new list in the order the offices are enumerated, so later hires
    /// do not change it. A tenant is the sole condition; whether the office is open is not looked
    /// at.
    /// </summary>
    private static List<int> RentedOffices(TestGame game) =>
        [.. game.Player.CurMode.StageData.Offices.Where(pair => pair.Value.HasTenant).Select(pair => pair.Key)];

    [Fact]
    public void A_super_staff_lock_asks_the_card_that_holds_the_ability_and_stays_shut_past_its_rows()
    {
        using var game = TestGame.Start(Saves.FirstTenant);
        var ability = (int)Purrloft.Companies.AbilitySystem.AbilityType.InvestRewardAddCnt;
        var rows = Tables.Get<SuperStaffLevel>().DataList.Where(row => row.ability_idx == ability).ToList();
        var holder = Tables.Get<SuperStaffInfo>().DataList.First(info => info.ability_idx.Contains(ability));
        var card = new SuperStaffCardData { StaffIdx = holder.idx };
        game.Player.SuperStaffData.Add(card);
        // The card is raised to the level of the ability's first row, the lowest that opens row 0.
        // The lock checked below must therefore be off for row 0.
        card.StaffLevel.Value = rows[0].level;

        // A button made for another card still reads the lock from the card that holds the ability.
        var btn = new SuperStaffStatBtn(holder.idx + 1000);
        ProjectUtility.SetSuperStaffLock(btn, ability, 0);
        Assert.False(btn.LockObj.Active);

        // The rows are counted from 0, so rows.Count is one past the last and has no level to
        // compare with. The lock must then stay shut, with the text filled in with 1, instead of
        // failing on the missing row.
        ProjectUtility.SetSuperStaffLock(btn, ability, rows.Count);
        Assert.True(btn.LockObj2.Active);
        Assert.Equal(Localize.Format("str_super_staff_popup_lock", 1), btn.textUnlockLv2.Text);
    }

    [Fact]
    public void The_manager_list_sorts_by_bonus_or_grade_and_refuses_a_manager_above_the_desk()
    {
        using var game = TestGame.Start(Saves.FirstTenant);
        // Rent managers: two plain ones and a premium one whose first level pays what the plain ones pay at six.
        const int plain = 5;
        const int premium = 17;
        game.GiveCardAt(plain, 6);
        game.GiveCardAt(premium, 1);
        game.GiveCardAt(TestGame.RentManager, 7);
        // Narrows the candidates to the three cards given here, so that other cards in the save
        // cannot disturb the comparison. Their relative order is kept.
        int[] Order(PopupManagerList.managerSortingType sort) =>
            [
                .. PopupManagerList
                    .Candidates(Config.ManagerCategory.Reward, sort)
                    .Select(card => card.ManagerIdx)
                    .Where(idx => idx is plain or premium or TestGame.RentManager),
            ];
        // By bonus, the level 7 card leads and the other two are tied, as level 1 premium pays the
        // same as level 6 plain; the tie goes to the premium card. By grade, premium comes first
        // and the rest follow by bonus. Without sorting, they stand in the order they were given.
        Assert.Equal([TestGame.RentManager, premium, plain], Order(PopupManagerList.managerSortingType.ability));
        Assert.Equal([premium, TestGame.RentManager, plain], Order(PopupManagerList.managerSortingType.grade));
        Assert.Equal([plain, premium, TestGame.RentManager], Order(PopupManagerList.managerSortingType.none));

        // The first desk takes managers up to level 5.
        game.Furnish(office: 1, Config.MANAGERDESK_IDX, slot: 1, level: 1);
        game.Root.UISystem.OpenUI<PopupManagerList>(popup => popup.CurOfficeIdx = 1);
        var popup = game.WaitForScreen<PopupManagerList>();
        // The pop-up opens with the strongest candidate already chosen. That one is level 7 and
        // the desk stops at 5, so a plain tap on hire must run into the refusal.
        Assert.Equal(TestGame.RentManager, popup.SelectedManagerIdx);
        game.Tap(popup.ManagerHireBtn);
        game.WaitUntil(() => game.Root.UISystem.GetUI<PopupToastmessage>() is { Active: true });
        Assert.NotEqual(TestGame.RentManager, game.Stage.Offices[1].Manager.Value);

        popup.SelectManager(premium);
        game.Tap(popup.ManagerHireBtn);
        // A level 1 card fits the desk, so the hire is done within the tap. The pop-up takes
        // longer to leave, hence the wait before its own check.
        Assert.Equal(premium, game.Stage.Offices[1].Manager.Value);
        game.Wait(1);
        Assert.False(popup.Active);
    }

    [Theory]
    [InlineData(Config.Language.es, 540, 960)]
    [InlineData(Config.Language.en, 1600, 900)]
    public void The_arrow_at_a_missing_desks_purchase_keeps_off_the_desks_name(
        Config.Language language,
        int width,
        int height
    )
    {
        // Single fails if the gallery entry is missing or listed twice. Reach then brings a game
        // to that screen in the wanted language and size, because the length of the desk's name
        // depends on both the words and the room.
        var entry = GallerySet.AllEntries().Single(entry => entry.Name == "PopupManagerOfficeHire");
        using var game = entry.Reach(language, new(width, height));
        var row = game.WaitForScreen<PopupManagerOfficeHire>().Item;
        // The arrow must really be on show first, or its rectangle would say nothing about an
        // overlap.
        Assert.True(row.ArrowUpgrade.IsLive);

        var arrow = row.ArrowUpgrade.ScreenRect;
        var name = row.ManagerDeskNameText.ScreenRect;
        Assert.False(arrow.Overlaps(name), $"The arrow at {arrow} lies over the desk's name at {name}");
    }
}
