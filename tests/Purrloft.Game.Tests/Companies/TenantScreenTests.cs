/*
 * Drives the tenant screens by tapping their buttons and compares what they show with the state of
 * the game. The tests open a screen, directly or through the list of companies, wait until it is
 * there, act on it and then check texts, money, gems and tenants. OpenList empties office 1 and
 * fixes the candidates, so that no random draw decides what the list holds. Waits between a tap
 * and a check give animations, counters and pop-ups that close by themselves the time they need.
 */
using Purrloft.Companies;
using Purrloft.Companies.Screens;
using Purrloft.Tutorial;
using static Purrloft.Office.Room;

namespace Purrloft.Tests.Companies;

public sealed class TenantScreenTests
{
    [Fact]
    public void A_tenant_is_signed_from_the_list_and_both_screens_close_after_the_stamp()
    {
        using var game = TestGame.Start(Saves.FirstTenant);
        var list = OpenList(game, 2, 7);
        // Company 2 can be signed, while company 7 is listed without an active contract button.
        Assert.Equal([true, false], list.Cells.Select(cell => cell.ContractsBtn.Active));
        game.Tap(list.Cells.First().ContractsBtn);
        var contract = game.WaitForScreen<PopupCompanyInfo>();
        // Worked out before the tap and compared right after it, so no rent can come in between.
        var expected = game.Money - Tables.Get<CompanyInfo>().Require(2).ContractPrice;

        game.Tap(contract.ContractBtn);
        Assert.Equal((2, expected, 2), (game.Tenant().Idx, game.Money, game.Stage.Offices[1].Employees.Count));
        // Escape during the stamp must not close anything: 0.7 seconds later both screens are
        // still open and the button can't be tapped a second time.
        game.Escape();
        game.Wait(0.7);
        Assert.True(contract.ContractCompleteObj.IsStamped);
        Assert.False(game.CanTap(contract.ContractBtn));
        Assert.Equal(2, game.Root.UISystem.GetOpenPopupCount());

        // 2.2 seconds after the signing both screens have closed without a further tap.
        game.Wait(1.5);
        Assert.Equal(0, game.Root.UISystem.GetOpenPopupCount());
    }

    [Fact]
    public void Without_money_only_an_advert_watched_to_its_end_signs()
    {
        // Rent is held off, since a payout during the adverts would give the player money.
        using var game = TestGame.Start(Saves.FirstTenant, arrange: NoRent);
        game.Stage.Money.Value = 0;
        game.Tap(OpenList(game, 2).Cells.First().ContractsBtn);
        var contract = game.WaitForScreen<PopupCompanyInfo>();

        game.Tap(contract.ContractAdsBtn);
        // An advert that is closed early gives no right to sign, and the tap on the paid button
        // that follows must fail for lack of money.
        game.CloseAdvertEarly();
        game.TapWhenReady(contract.ContractBtn);
        Assert.False(game.Stage.Offices[1].HasTenant);

        game.TapWhenReady(contract.ContractAdsBtn);
        game.WatchAdvert();
        Assert.Equal((2, 0), (game.Tenant().Idx, (int)game.Money));
    }

    [Theory]
    [InlineData(150, 1500)]
    [InlineData(100, 1000)]
    [InlineData(80, 1000)]
    public void The_contract_shows_the_rent_with_the_companys_multiple_and_the_term_in_whole_hours(
        int multiple,
        int companyRent
    )
    {
        using var game = TestGame.Start(Saves.FirstTenant);
        var info = Tables.Get<CompanyInfo>().Require(2);
        game.Tables.SetRows(info with { multiple_rentalfee = multiple });
        // A newly signed company starts at level 0, so that row decides the rent on the contract.
        // The tables are changed before the list opens.
        game.Tables.SetRows(Tables.Get<CompanyLevel>().Require(info.grade, 0) with { value = 1000 });
        // 5399 seconds are one second short of an hour and a half, so the term is cut down to 1
        // whole hour.
        game.Tables.SetRows(Tables.Get<CompanyGrade>().Require(info.grade) with { contract_time = 5399 });
        game.Tap(OpenList(game, 2).Cells.First().ContractsBtn);

        var contract = game.WaitForScreen<PopupCompanyInfo>();

        var desks = ProjectUtility.GetOfficeDeskRendFee(game.Player.CurMode.ActiveRegion, 1);
        // At 150 the company's 1000 becomes 1500, while 80 leaves it at 1000, as a multiple does
        // not lower the rent. The rent of the desks is added afterwards.
        Assert.Equal(ProjectUtility.GetThousandCommaText(companyRent + desks), contract.RentalFeeText.Text);
        Assert.Equal(Localize.Format("str_popup_companycontract_desc_4", 1), contract.RentalTime.Text);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_contract_says_what_the_office_pays_while_it_lacks_furniture_that_the_company_needs(bool shelf)
    {
        using var game = TestGame.Start(Saves.FirstTenant);
        if (shelf)
            game.Furnish(1, RequiredShelf, slot: 1, level: 1);
        game.Tap(OpenList(game, 2).Cells.First().ContractsBtn);
        var contract = game.WaitForScreen<PopupCompanyInfo>();
        // Kept before the signing, so that the promise on the contract can be held against what
        // the office pays once the tenant is in.
        var note = contract.RentCut.Active ? contract.RentCut.Text : null;

        game.Tap(contract.ContractBtn);

        var rent = game.Root.RentalFeeSystem;
        // Confirms the setup: with the shelf nothing is missing, without it the cut applies.
        Assert.Equal(shelf, rent.isEnoughRequireItem(1, 1));
        var paid = rent.GetOfficeRentalFee(1, 1, game.Stage.Offices[1]);
        var expected = Localize.Format(
            "str_popup_profit_cut_total",
            rent.require_item_decrement,
            CompanyLooks.InFull(paid)
        );
        Assert.Equal(shelf ? null : expected, note);
    }

    /// <summary>The shelf that a company of the lowest grade asks for, which the first office lacks at first.</summary>
    private const int RequiredShelf = 102;

    [Fact]
    public void The_list_refreshes_free_then_by_advert_and_hides_surplus_cells()
    {
        using var game = TestGame.Start(Saves.FirstTenant);
        // Seven candidates make more cells than a draw fills, so two of them must disappear after
        // the refresh to 5.
        var list = OpenList(game, 1, 2, 3, 4, 5, 7, 8);

        game.Tap(list.RefreshBtn);
        // Copied, because later draws change the list of the stage.
        var drawn = game.Stage.CompanyList.ToList();
        Assert.Equal(drawn, list.Cells.Select(cell => cell.CompanyIdx));
        Assert.Equal(5, drawn.Count);

        game.Tap(list.RefreshAdBtn);
        game.CloseAdvertEarly();
        // An advert closed early must leave the list as it was; the one watched to its end brings
        // a new draw.
        Assert.Equal(drawn, game.Stage.CompanyList);

        game.TapWhenReady(list.RefreshAdBtn);
        game.WatchAdvert();
        Assert.NotEqual(drawn, game.Stage.CompanyList);

        // Once the remaining time has run out, with 2 seconds to spare, the free refresh is on
        // offer again.
        game.FastForward(game.Root.CompanySystem.RemainRefreshTime.Value + 2);
        Assert.True(game.CanTap(list.RefreshBtn));
    }

    [Fact]
    public void The_last_level_up_unlocks_a_company_and_leads_to_a_new_tenant()
    {
        using var game = TestGame.Start(Saves.FirstTenant);
        game.Tenant().LevelProperty.Value = game.Tenant().MaxLevel - 1;
        // The experience is still missing here, so the request is refused until ReadyForLevelUp
        // has supplied it.
        Assert.Equal(Refusal.Unavailable, TenantRequests.LevelUp(1));
        game.ReadyForLevelUp();
        // Taken before the level-up, to compare with the counter on the page and with the rent
        // after the tenant has left.
        var (level, rent) = (game.Player.Level.Value, game.Rent);

        TenantRequests.LevelUp(1);
        var page = game.WaitForScreen<PageCompanyLevelUp>();
        // Escape must not skip this page, as the way to the new company leads through its close
        // button.
        game.Escape();
        Assert.True(page.IsShown);
        game.WaitUntil(() => page.HudLevelText.Text == $"{level + 1}");
        game.Tap(page.CloseBtn!);
        // Letting the tenant go from here leads to the list for the same office, and with the
        // office empty the rent falls.
        game.Tap(game.WaitForScreen<PopupCompanyNewFind>().OutBtn);

        Assert.Equal(1, game.WaitForScreen<PopupCompanyList>().OfficeIdx);
        Assert.Contains(6, game.Stage.UnLockCompanyList);
        Assert.True(game.Stage.FindCompany(1)!.IsMaxLevel());
        Assert.True(game.Rent < rent);
    }

    [Fact]
    public void The_level_up_page_names_the_levels_it_gives_and_counts_up_from_the_level_before()
    {
        using var game = TestGame.Start(Saves.FirstTenant);
        game.ReadyForLevelUp();

        TenantRequests.LevelUp(1);
        var page = game.WaitForScreen<PageCompanyLevelUp>();

        var reward = game.Root.CompanySystem.company_levelup_reward;
        // The player already has the new level, while the page still shows the one before. It is
        // read without a wait, since the number soon counts up.
        Assert.Equal(($"{reward}", $"{game.Player.Level.Value - 1}"), (page.RewardLevel.Text, page.HudLevelText.Text));
    }

    [Fact]
    public void The_level_up_page_says_what_an_office_that_misses_an_item_really_pays()
    {
        using var game = TestGame.Start(Saves.FirstTenant);
        var office = game.Stage.Offices[1];
        game.ReadyForLevelUp();

        TenantRequests.LevelUp(1);
        var page = game.WaitForScreen<PageCompanyLevelUp>();

        // The office's rent includes the furniture, which is taken off to leave the company's part
        // after the cut.
        var paid = office.RentalFee - ProjectUtility.GetOfficeDeskRendFee(1, 1);
        var full = Tables.Get<CompanyInfo>().Require(1).RentAt(game.Tenant().Level);
        // Makes sure that there is a cut; if both figures were equal, the text checks below could
        // not tell them apart.
        Assert.True(paid < full);
        Assert.True(page.RentCut.Active);
        Assert.Contains($"+{CompanyLooks.InFull(paid)}", page.RentCut.Text);
        // The cut is set against the new level's rent shown above it, so that the two figures read as one rent.
        Assert.Contains($"+{CompanyLooks.InFull(full)}", page.RentCut.Text);
        Assert.Contains($"{game.Root.RentalFeeSystem.require_item_decrement}%", page.RentCut.Text);

        game.TapWhenReady(page.CloseBtn!);
        // The missing item is placed before the next level-up, so the same page must open again
        // without the note from the first time.
        game.Furnish(1, 102, slot: 1, level: 1);
        game.ReadyForLevelUp();
        TenantRequests.LevelUp(1);
        game.WaitUntil(() => page.IsShown);

        Assert.False(page.RentCut.Active);
    }

    [Fact]
    public void Leaving_costs_gems_only_while_the_contract_runs_and_renewing_restarts_it()
    {
        using var game = TestGame.Start(Saves.FullStage(1));
        var gems = game.Gems;
        game.Root.UISystem.OpenUI<PopupCompanyOut>(popup => popup.Set(1));
        game.Tap(game.WaitForScreen<PopupCompanyOut>().DirectOutBtn);
        Assert.Equal(gems - game.Root.CompanySystem.company_cancel_cost_cash_value, game.Gems);
        Assert.False(game.Stage.Offices[1].HasTenant);

        game.Root.UISystem.OpenUI<PopupCompanyOut>(popup => popup.Set(2));
        var leave = game.WaitForScreen<PopupCompanyOut>();
        // The contract ends while the pop-up is open, so the button that costs gems must give way
        // to the other without reopening.
        game.EndContract(2);
        Assert.Equal((false, true), (leave.DirectOutBtn.Active, leave.MaxOutBtn.Active));

        game.Root.UISystem.OpenUI<PopupCompanyRecontract>(popup => popup.Set(2));
        game.Tap(game.WaitForScreen<PopupCompanyRecontract>().RecontractBtn);
        // The contract had just ended, so more than an hour left shows that the term started anew.
        Assert.True(game.Stage.Offices[2].CompanyRemainTime.Value > 3600);
    }

    [Fact]
    public void The_renewal_is_weighed_against_the_grade_mission_only_once_the_top_level_lesson_is_over()
    {
        using var game = TestGame.Start(Saves.FirstTenant);
        // The first tenant is below the grade that the mission asks for: the advice is to look for another.
        var mission = game.Tables.GetTable<MissionInfo>().DataList.First(row => row is { slot: 3, type: 9 });
        // The mission of slot 3 belongs at index 2, as the list counts from 0.
        game.Stage.Missions[2]!.Idx = mission.order;

        // Opens the renewal for office 1 and lets one frame pass, so that the advice is settled
        // before it is read.
        PopupCompanyRecontract Advice()
        {
            game.Root.UISystem.OpenUI<PopupCompanyRecontract>(popup => popup.Set(1));
            var popup = game.WaitForScreen<PopupCompanyRecontract>();
            game.WaitFrames(1);
            return popup;
        }

        // False means advice against renewing, null means no advice at all.
        var renewal = Advice();
        Assert.False(renewal.AdvisesRenewal);
        renewal.Hide();
        // The pop-up must be gone before it is opened again, or the next wait could find the old
        // one still showing.
        game.WaitUntil(() => !renewal.Active);

        // Without its record the lesson counts as not yet done, and the pop-up must then hold back
        // its advice.
        game.Player.Tutorial.Remove($"{TutorialSystem.Tutorial_RefreshCompanyList}");
        renewal = Advice();
        Assert.Null(renewal.AdvisesRenewal);
    }

    [Fact]
    public void A_contract_that_runs_out_earns_nothing_until_it_is_renewed_from_the_bubble()
    {
        using var game = TestGame.Start(Saves.FirstTenant);
        var (room, office) = (game.Room(1), game.Stage.Offices[1]);
        // The contract ends in 5 seconds and the wait lasts 6, so the experience is read after the
        // end. Three more seconds must then add nothing.
        office.CompanyEndTime = game.Now.AddSeconds(5);
        game.Wait(6);
        var exp = game.Tenant().Exp;
        game.Wait(3);
        Assert.Equal((RoomStatus.EndCompany, exp), (room.CurRoomStatus, game.Tenant().Exp));

        game.TapWhenReady(room.roomUI!.Btn);
        var renewal = game.WaitForScreen<PopupCompanyRecontract>();
        var price = Tables.Get<CompanyInfo>().Require(game.Tenant().Idx).ContractPrice;
        // The staff is copied into a list of its own, so a change made by the renewal would show
        // in the comparison.
        var (money, staff) = (game.Money, office.Employees.ToList());
        game.Tap(renewal.RecontractBtn);

        Assert.Equal(money - price, game.Money);
        Assert.Equal(staff, office.Employees);
        Assert.Equal(RoomStatus.None, room.CurRoomStatus);
        game.Wait(3);
        Assert.True(game.Tenant().Exp > exp);
    }

    [Fact]
    public void The_book_pays_gems_once_without_asking_about_a_full_bank()
    {
        using var game = TestGame.Start(Saves.FirstTenant);
        game.Tenant().LevelProperty.Value = game.Tenant().MaxLevel;
        // The bank is filled to its limit, where a payment in money could bring up a question; the
        // gems must arrive without one.
        game.Stage.Money.Value = game.Player.PhoneData.LimitMoney;

        var file = game.ShowCompanyFile(1);
        game.Wait(0.5);
        game.Tap(file.MaxRewardBtn);
        // The reward must be known as collected after a restart too, so the second request is
        // refused and the button is gone.
        game.CloseWindowAndStartAgain();

        // The gems equal the reward alone, so it was paid once to a player who had none.
        Assert.Equal(Tables.Get<CompanyGrade>().Require(1).reward_value, game.Gems);
        Assert.Equal(Refusal.Unavailable, TenantRequests.CollectMaxReward(1));
        Assert.False(game.ShowCompanyFile(1).MaxRewardBtn.Active);
    }

    [Fact]
    public void A_company_from_the_tarot_stays_locked_until_it_is_won()
    {
        using var game = TestGame.Start();
        var info = Tables.Get<CompanyInfo>().Require(2) with { need_tarot_reward = 5 };
        game.Tables.SetRows(info);
        Assert.True(game.ShowCompanyFile(2).UnlockRoot.Active);
        // The first condition is already met and the second, the tarot reward, is not; the company
        // needs both.
        Assert.Equal([true, false], CompanyBook.Conditions(info).Select(condition => condition.IsMet));

        game.Player.TarotData.TarotRewardList.Add(5);
        // Winning the reward does not open the company by itself in this test; this call checks
        // the list of rewards and unlocks it.
        game.Root.CompanySystem.UnLockSpecialCompany();
        Assert.True(CompanyBook.IsUnlocked(info));
    }

    [Fact]
    public void The_experience_pop_up_fills_its_gauge_and_closes_by_itself()
    {
        using var game = TestGame.Start(Saves.FirstTenant);
        game.ReadyForLevelUp();
        game.Root.UISystem.OpenUI<PopupCompanyExpUp>(popup => popup.Set(1, before: 0, gain: game.Tenant().Exp));
        var popup = game.WaitForScreen<PopupCompanyExpUp>();
        // Read as soon as the pop-up shows, when the gauge is still on its way; 3.2 seconds later
        // it is full and the pop-up has closed.
        Assert.InRange(popup.ExpProgress.Value, 0.1f, 0.6f);

        game.Wait(3.2);
        Assert.Equal((1f, false), (popup.ExpProgress.Value, popup.Active));
    }

    [Fact]
    public void The_experience_pop_up_measures_a_top_level_company_against_its_own_level()
    {
        using var game = TestGame.Start(Saves.FirstTenant);
        var tenant = game.Tenant();
        tenant.LevelProperty.Value = tenant.MaxLevel;
        // There is no next level to measure against, so the row of the top level gives the amount
        // needed. Half of it must read 0.5 and 50%.
        var need = Tables.Get<CompanyLevel>().GetData(tenant.Grade, tenant.MaxLevel)!.need_exp;
        tenant.ExpProperty.Value = need / 2;

        game.Root.UISystem.OpenUI<PopupCompanyExpUp>(popup => popup.Set(tenant.Idx, before: 0, gain: need / 2));
        var popup = game.WaitForScreen<PopupCompanyExpUp>();
        // Long enough for the gauge to come to rest and short enough to read the pop-up before it
        // closes by itself.
        game.Wait(1.5);

        Assert.Equal((0.5f, "50%"), (popup.ExpProgress.Value, popup.ExpProgress.Caption.Text));
        Assert.Equal(
            ($"+{ProjectUtility.GetThousandCommaText(need / 2)}", false),
            (popup.AddExp.Text, popup.LvUpObj.Active)
        );
    }

    [Fact]
    public void A_payout_floats_over_the_rented_office_and_the_ceo_room()
    {
        using var game = TestGame.Start(Saves.FirstTenant);
        var money = game.Money;
        game.WaitUntil(() => game.Money > money);
        // The texts float for a short while, so they are read soon after the payout.
        game.Wait(0.3);

        var texts = game.Runtime.Scenes.All.SelectMany(scene => scene.FindAll<IconTextEffect>());
        // Both sides rely on sorting as text in falling order, which puts the sum of office 1
        // first; exactly two texts may float.
        Assert.Equal(
            [$"+{game.Stage.Offices[1].RentalFee}", $"+{game.Stage.Offices[500].RentalFee}"],
            texts.Select(effect => effect.Text.Text).OrderDescending()
        );
    }

    [Fact]
    public void The_list_names_the_highest_grade_that_the_offices_desks_can_hold()
    {
        using var game = TestGame.Start(Saves.FirstTenant);
        var room = game.Stage.Room(1);
        var fourDesks = CompanySystem.MaxGradeFor(4);
        // Guards the setup: if one desk allowed the same grade as four, the test could not tell
        // which number was used.
        Assert.True(fourDesks > CompanySystem.MaxGradeFor(1));
        // The room has places for 4 desks but a need_desk of 1, so the line in the list must
        // follow the places.
        game.Tables.SetRows(room with { items = [4, .. room.items[1..]], need_desk = 1 });

        var list = OpenList(game, 2);

        Assert.Equal(
            Localize.Format("str_popup_companylist_desc_2", ProjectUtility.GetCompanyGradeText(fourDesks)),
            list.MaxGradeLine
        );
    }

    [Fact]
    public void A_list_drawn_before_the_office_grew_says_that_a_new_one_can_bring_its_top_grade()
    {
        using var game = TestGame.Start(Saves.FirstTenant);
        var room = game.Stage.Room(1);
        game.Tables.SetRows(room with { items = [4, .. room.items[1..]], need_desk = 1 });
        var top = ProjectUtility.GetCompanyGradeText(CompanySystem.MaxGradeFor(4));

        // The candidates stand for a draw made while the office was smaller, with none of the top
        // grade among them.
        var list = OpenList(game, 1, 2, 3);

        Assert.True(list.NewGradeHint.IsLive);
        Assert.Contains(top, list.NewGradeHint.Text);
        // A new draw uses the larger office, so the hint has done its work and must go.
        game.Tap(list.RefreshBtn);
        Assert.False(list.NewGradeHint.IsLive);
    }

    [Fact]
    public void The_grade_view_fades_the_grades_that_need_more_desks_than_the_office_has()
    {
        using var game = TestGame.Start(Saves.FirstTenant);
        var list = OpenList(game, 2);
        var desks = game.Stage.Room(1).need_desk;
        var grades = Tables.Get<CompanyGrade>().DataList;

        game.Tap(list.InfoBtn);

        Assert.Equal(
            grades.Where(grade => grade.need_desk > desks).Select(grade => grade.grade),
            list.Grades.FadedGrades
        );
        // Without this, two empty lists would be equal and the check above would prove nothing.
        Assert.NotEmpty(list.Grades.FadedGrades);
    }

    /// <summary>
    /// Stretches the payout period to 100,000 seconds, longer than a test that uses it runs, so the
    /// money changes by the player's actions alone.
    /// </summary>
    private static void NoRent(TestGame game) => game.Tables.SetDefine("get_money_time", 100_000);

    [Fact]
    public void A_company_grown_as_far_as_its_grade_lets_it_says_so_in_the_list()
    {
        using var game = TestGame.Start(Saves.FirstTenant);
        // Set while the company is still the tenant, because OpenList sends it away; the list must
        // remember the level it reached.
        game.Tenant().LevelProperty.Value = game.Tenant().MaxLevel;

        var list = OpenList(game, 1, 6);

        Assert.Equal(
            [(1, true), (6, false)],
            list.Cells.Select(cell => (cell.CompanyIdx, cell.MaxLevelObj.Active)).OrderBy(cell => cell.CompanyIdx)
        );
    }

    /// <summary>
    /// Opens the list for office 1 with the given candidates in the given order. The office is
    /// emptied first, and the candidates go in before the screen opens, as its cells are built from
    /// them.
    /// </summary>
    private static PopupCompanyList OpenList(TestGame game, params int[] candidates)
    {
        game.Root.CompanySystem.OutCompany(1);
        game.Stage.CompanyList.Clear();
        game.Stage.CompanyList.AddRange(candidates);
        PopupCompanyList.Open(1);
        return game.WaitForScreen<PopupCompanyList>();
    }
}
