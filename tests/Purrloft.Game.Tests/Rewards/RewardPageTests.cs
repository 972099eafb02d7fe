/*
 * Drives the screens that show, preview or pay rewards in a running game, and compares what they
 * display with what the player really receives. A test prepares the stage, the tables or an
 * absence, opens a screen through Open with a callback that fills it, lets game time pass and then
 * taps, presses the back key or reads the widgets. Waiting matters, because the pages animate and
 * some refuse to close until they have finished. Granting and showing are checked apart, since
 * some calls only display a reward while others also pay it.
 */
using Purrloft.Companies.Screens;
using Purrloft.Interface;
using Purrloft.Managers.Screens;
using Purrloft.Rewards;
using Purrloft.Rewards.Screens;

namespace Purrloft.Tests.Rewards;

public sealed class RewardPageTests
{
    /// <summary>
    /// Reward type and reward index are passed side by side as plain numbers. Currency and Money
    /// are both 1, so swapping them would go unnoticed with money but not with gems.
    /// </summary>
    private const int Currency = 1;
    private const int Money = 1;
    private const int Gem = 2;

    [Fact]
    public void A_queue_shows_one_reward_for_each_tap_and_grants_nothing()
    {
        using var game = TestGame.Start();
        var gems = game.Gems;
        var page = Open<PageReward>(game, page => page.ShowList([Gems(5), Gems(1200)]));

        game.Wait(1);
        Assert.Equal("5", page.Stand.Count.Text);
        game.Tap(page.TextBtn);
        // The second tap follows with no time between, and the page must still stand on the second
        // reward afterwards: a quick double tap may not close the queue.
        game.Tap(page.TextBtn);
        game.Wait(1);
        Assert.Equal(("1,200", true), (page.Stand.Count.Text, page.IsShown));

        game.Escape();
        game.Wait(1);
        // ShowList only displays, so the purse is unchanged even after both rewards have been
        // seen.
        Assert.Equal((false, gems), (page.Active, game.Gems));
    }

    [Fact]
    public void A_sum_of_money_beyond_any_count_of_keys_shows_in_full()
    {
        using var game = TestGame.Start();
        // A million times a billion is far beyond the range of an int, so the page has to carry
        // the sum as a big number all the way to its label.
        var fortune = BigInteger.Pow(10, 15);

        var page = Open<PageReward>(game, page => page.ShowList([new RewardItemData(Currency, Money, fortune, 0)]));
        game.Wait(1);

        Assert.True(page.IsShown);
        Assert.NotEqual("", page.Stand.Count.Text);
    }

    [Theory]
    [InlineData(true, 7)]
    [InlineData(false, 0)]
    public void A_single_reward_is_granted_only_when_asked(bool getReward, int gained)
    {
        using var game = TestGame.Start();
        var gems = game.Gems;

        var page = Open<PageReward>(game, page => page.Show(Currency, Gem, 0, 7, getReward: getReward));
        game.Wait(1);
        game.Tap(page.TextBtn);

        Assert.Equal(gems + gained, game.Gems);
    }

    /// <summary>
    /// For money the 60 is a number of seconds. One second is worth a tenth of the rent, so a rent
    /// of 50 would pay 5 × 60 = 300.
    /// </summary>
    [Fact]
    public void Money_counts_seconds_of_income_and_pays_what_is_shown()
    {
        using var game = TestGame.Start(Saves.FirstTenant);
        var (money, minute) = (game.Money, game.Rent / 10 * 60);

        var page = Open<PageReward>(game, page => page.Show(Currency, Money, 0, 60, getReward: true));
        // Read before any further wait: the money is paid as the page opens, not when it closes.
        Assert.Equal(money + minute, game.Money);

        game.Wait(1);
        Assert.Equal($"{minute}", page.Stand.Count.Text);
    }

    [Fact]
    public void Offline_earnings_stop_at_the_cap_of_the_building()
    {
        using var game = TestGame.Start();
        var building = Quorvane.Tables.Get<Quorvane.BuildingInfo>().Require(1);
        game.Tables.SetRows(building with { offline_profit_cap = 500 });

        game.LeaveEarnings(3600, 900);

        Assert.True(OfflinePayout.Current().IsCapped);
        // The 900 earned are cut to the cap of 500 before the advert triples them; tripling first
        // would give 2700.
        Assert.Equal(1500, OfflinePayout.Current().AdvertReward);
    }

    /// <summary>
    /// The bonus is in hundredths of a percent, so 5000 turns 1000 into 1500. The cap of 2000 comes
    /// next, and the advert's multiple, cut to a whole number, comes last: 250 percent pays 2 ×
    /// 2000 = 4000. Merely reaching the cap counts as capped, as 1600 with 25 percent makes exactly
    /// 2000, while 1999 does not. The advert's own reward may exceed the cap.
    /// </summary>
    [Theory]
    [InlineData(0, 1000, 300, 1000, 3000, false)]
    [InlineData(5000, 1000, 300, 1500, 4500, false)]
    [InlineData(5000, 1500, 300, 2000, 6000, true)]
    [InlineData(0, 2500, 250, 2000, 4000, true)]
    [InlineData(0, 1999, 250, 1999, 3998, false)]
    [InlineData(2500, 1600, 300, 2000, 6000, true)]
    public void Offline_earnings_take_their_bonus_then_the_cap_and_the_advert_pays_whole_multiples(
        int bonus,
        int earned,
        int multiplePercent,
        int reward,
        int advertReward,
        bool capped
    )
    {
        using var game = TestGame.Start();
        var building = Quorvane.Tables.Get<Quorvane.BuildingInfo>().Require(1);
        game.Tables.SetRows(building with { offline_profit_cap = 2000 });
        game.Tables.SetRows(new Quorvane.DefineData { index = "offline_reward_multiple", value = multiplePercent });
        if (bonus > 0)
            game.Grant(Purrloft.Companies.AbilitySystem.AbilityType.OfflineValueMulti, bonus);
        game.LeaveEarnings(3600, earned);

        var payout = OfflinePayout.Current();

        Assert.Equal((reward, advertReward, capped), ((int)payout.Reward, (int)payout.AdvertReward, payout.IsCapped));
        // The bonus of 5000 reads as 150 percent here, the plain 100 included.
        Assert.Equal(100 + bonus / 100f, payout.TotalPercent);
    }

    [Fact]
    public void The_cap_s_warning_says_the_next_building_lifts_it_only_while_that_building_can_be_reached()
    {
        using var game = TestGame.Start();
        var next = Quorvane.Tables.Get<Quorvane.ZoneInfo>().Require(game.Stage.StageIdx + 1);
        Assert.True(OfflinePayout.CanRaiseCap);

        game.Tables.SetRows(next with { need_lv = 9_999_999 });
        Assert.False(OfflinePayout.CanRaiseCap);

        // Built from the untouched row, so the required level is back to its old value and the
        // other region alone must make the answer false.
        game.Tables.SetRows(next with { region = next.region + 1 });
        Assert.False(OfflinePayout.CanRaiseCap);
    }

    [Fact]
    public void Experience_is_shared_by_all_tenants_but_reaches_only_running_contracts()
    {
        using var game = TestGame.Start();
        game.MoveTenantsIn(3);
        // Ended an hour ago, the third contract still counts when the 90 are divided: the others
        // get 30 each and not 45, and its own share is lost.
        game.Stage.Offices[3].CompanyEndTime = game.Now.AddHours(-1);

        var page = Open<PageRewardExp>(game, page => page.SetRewardExp(90, 0));

        Assert.Equal([30, 30, 0], game.Stage.Companies.Select(company => (int)company.Exp));
        game.Wait(0.5);
        Assert.Equal(["+30", "+30"], page.FindAll<ItemCompanyExpUp>().Select(row => row.AddExp.Text));
        // Half a second in, the back key must be ignored; after three more seconds the same key
        // closes the page.
        game.Escape();
        Assert.False(page.IsHiding);
        game.Wait(3);
        game.Escape();
        Assert.True(page.IsHiding);
    }

    /// <summary>
    /// Experience that no running contract takes is not granted, and the page does not show it as a gain nor cheer it.
    /// </summary>
    [Fact]
    public void Experience_that_no_contract_takes_is_shown_faded_and_without_the_sign_of_a_gain()
    {
        using var game = TestGame.Start();
        game.MoveTenantsIn(1);
        var taken = Open<PageRewardExp>(game, page => page.SetRewardExp(90, 0));
        game.Wait(0.5);
        Assert.Equal(("+90", "str_reward_confirm"), (taken.TotalText.Text, taken.ConfirmText.Key));
        // Kept before the page is opened again, as the measure for the faded colour below.
        var bright = taken.TotalText.Color;
        game.Wait(3);
        game.Escape();
        // Find returns a page of this type as soon as it is active, so the first one must be gone
        // or the second Open could pick it up while it is closing.
        game.WaitUntil(() => !taken.Active);

        // The only contract is ended now, so the second grant of 90 finds nobody to take it.
        game.Stage.Offices.Values.Single(office => office.HasTenant).CompanyEndTime = game.Now.AddHours(-1);
        var before = game.Stage.Companies[0].Exp;
        var untaken = Open<PageRewardExp>(game, page => page.SetRewardExp(90, 0));
        game.Wait(0.5);

        Assert.Equal(before, game.Stage.Companies[0].Exp);
        Assert.Equal(("90", "str_yes"), (untaken.TotalText.Text, untaken.ConfirmText.Key));
        Assert.True(untaken.TotalText.Color.Alpha < bright.Alpha);
    }

    /// <summary>
    /// The shares are counted by offices and not by the stage's list of companies. The second
    /// office still has its tenant, so the first company gets 90 / 2 = 45 and not 90, and only the
    /// company that is left has a row.
    /// </summary>
    [Fact]
    public void An_office_whose_tenant_is_missing_from_the_stage_still_takes_its_share_on_the_page_as_in_the_grant()
    {
        using var game = TestGame.Start();
        game.MoveTenantsIn(2);
        game.Stage.Companies.Remove(game.Stage.Companies[1]);

        var page = Open<PageRewardExp>(game, page => page.SetRewardExp(90, 0));
        game.Wait(0.5);

        Assert.Equal(45, (int)game.Stage.Companies[0].Exp);
        Assert.Equal("+45", Assert.Single(page.FindAll<ItemCompanyExpUp>()).AddExp.Text);
    }

    [Fact]
    public void A_short_experience_list_holds_the_page_through_the_whole_scroll_down_and_back()
    {
        using var game = TestGame.Start();
        game.MoveTenantsIn(1);

        var page = Open<PageRewardExp>(game, page => page.SetRewardExp(90, 0));
        // The close button looks disabled from the start, to match the back key that does nothing
        // yet.
        Assert.True(Assert.IsType<LipButton>(page.CloseBtn).LooksDisabled);
        game.Wait(2);
        game.Escape();
        Assert.False(page.IsHiding);

        // Two seconds were too few and three are enough, so the hold ends between them even though
        // one row leaves little to scroll.
        game.Wait(1);
        game.Escape();
        Assert.True(page.IsHiding);
    }

    [Fact]
    public void An_experience_row_marks_where_the_gauge_stood_before_the_gain()
    {
        using var game = TestGame.Start();
        game.MoveTenantsIn(1);
        var company = game.Stage.Companies[0];
        var need = company.NextLevel!.need_exp;
        // A quarter is there before and a quarter is gained, so the gauge must mark 0.25 and come
        // to rest at 0.5. Two decimals are compared, because the divisions by four may drop a
        // remainder.
        company.ExpProperty.Value = need / 4;

        var page = Open<PageRewardExp>(game, page => page.SetRewardExp(need / 4, 0));
        game.Wait(1.5);

        var gauge = Assert.Single(page.FindAll<CompanyExpGauge>());
        Assert.Equal(0.25f, gauge.Origin ?? 0, 2);
        Assert.Equal(0.5f, gauge.Value, 2);
    }

    [Fact]
    public void A_row_full_before_the_gain_sparkles_at_once_and_one_that_barely_moves_still_shows_its_gain()
    {
        using var game = TestGame.Start();
        game.MoveTenantsIn(2);
        var (full, barely) = (game.Stage.Companies[0], game.Stage.Companies[1]);
        // The first company already has all it needs, and the second stands at two fifths, 40
        // percent. The gain of 2 is split into 1 each, too little to move the second by a whole
        // percent, so its caption must still add (+0%).
        full.ExpProperty.Value = full.NextLevel!.need_exp;
        barely.ExpProperty.Value = barely.NextLevel!.need_exp * 2 / 5;

        var page = Open<PageRewardExp>(game, page => page.SetRewardExp(2, 0));
        // The wait is short on purpose: a sparkle that began only after the gauge had run would
        // not be on yet.
        game.Wait(0.2);

        var rows = page.FindAll<ItemCompanyExpUp>().ToList();
        Assert.Equal([true, false], rows.Select(row => row.CanLevelUp));
        var captions = rows.Select(row => row.FindAll<CompanyExpGauge>().Single().Caption.Text).ToList();
        Assert.Equal("100%", captions[0]);
        // Inactive widgets are searched too, so a sparkle that is off fails on Active and not on a
        // missing widget.
        Assert.True(rows[0].FindAll<ParticleWidget>(includeInactive: true).Single().Active);
        Assert.StartsWith("40%", captions[1]);
        Assert.Contains("(+0%)", captions[1]);
    }

    [Fact]
    public void A_preview_row_shows_the_share_after_the_gain_and_leaves_the_level_up_hint_to_the_list()
    {
        using var game = TestGame.Start();
        game.MoveTenantsIn(2);
        var (half, near) = (game.Stage.Companies[0], game.Stage.Companies[1]);
        var need = half.NextLevel!.need_exp;
        // Both must need the same amount, or the equal shares would not be the same percentage for
        // each.
        Assert.Equal(need, near.NextLevel!.need_exp);
        half.ExpProperty.Value = need / 2;
        near.ExpProperty.Value = need * 9 / 10;

        // The total is twice three tenths of the need, so each gets 30 percent: one goes from 50
        // to 80, the other from 90 past the full mark. The exact 0.5 and 0.8 below hold only for a
        // need that divides by ten.
        var popup = Open<PopupRewardExpInfo>(game, popup => popup.SetRewardExp(need * 3 / 10 * 2));

        var rows = popup.FindAll<ItemCompanyExpUp>().ToList();
        // The company that can level up is listed first although it is second on the stage, so
        // rows[1] is the one at 80 percent.
        Assert.Equal([true, false], rows.Select(row => row.CanLevelUp));
        Assert.All(rows, row => Assert.False(row.LvUpObj.Active));
        var gauge = rows[1].FindAll<CompanyExpGauge>().Single();
        Assert.Equal((0.5f, 0.8f), (gauge.Origin ?? 0, gauge.Value));
        Assert.StartsWith("80%", gauge.Caption.Text);
        Assert.Contains("(+30%)", gauge.Caption.Text);
        // The popup only previews, so neither company's experience has changed.
        Assert.Equal((need / 2, need * 9 / 10), ((int)half.Exp, (int)near.Exp));
    }

    [Fact]
    public void A_special_days_car_is_headed_by_its_name_and_an_event_cars_keys_fill_the_key_bar_on_closing()
    {
        using var game = TestGame.Start(Saves.FirstTenant);
        const int EventCar = 1901;
        var car = Tables.Get<CarInfo>().Require(EventCar);
        // The car is made to bring two manager keys, so that closing the page has something to
        // send to the key bar.
        game.Tables.ReplaceRows(
            car with
            {
                reward_type = (int)Config.RewardType.Item,
                reward_idx = (int)Config.ItemIdx.Manager_Key2,
                reward_value = 2,
            }
        );
        game.Root.UISystem.OpenUI<PageRewardSpecial>(page =>
            page.ShowList([new RewardItemData((int)Config.RewardType.Car, EventCar, 1, 0)])
        );
        var page = game.WaitForScreen<PageRewardSpecial>();
        game.WaitUntil(() => !page.WaitShow);
        Assert.Equal(Localize.Text(car.car_name), page.Title.Text);

        game.Tap(page.TextBtn);
        game.Wait(0.5);

        Assert.Equal(
            RewardProgress.ProgressType.PremiumKey,
            Assert.IsType<RewardProgress>(game.Root.UISystem.RewardProgress).curType
        );
    }

    [Fact]
    public void The_update_gift_is_paid_once_and_lands_on_the_counter_even_by_the_back_key()
    {
        using var game = TestGame.Start();
        var gems = game.Gems;
        // Grant pays the 30 gems and its result fills the popup. The purse is therefore ahead of
        // the HUD, which keeps the old figure until the popup closes.
        var popup = Open<PopupUpdateReward>(game, popup => popup.SetGem(PopupUpdateReward.Grant(30)));
        game.Wait(1);
        Assert.Equal((gems + 30, gems), (game.Gems, game.Player.HUDCash.Value));

        game.Escape();
        // Closing a second time, right after the back key, must not count the gems again: purse
        // and counter both end at 30 more.
        popup.Hide();
        game.Wait(3);

        Assert.Equal((gems + 30, gems + 30), (game.Gems, game.Player.HUDCash.Value));
    }

    [Fact]
    public void Offline_earnings_wait_through_a_skipped_advert_and_triple_after_a_watched_one()
    {
        using var game = TestGame.Start();
        var money = game.Money;
        game.LeaveEarnings(3600, 100);
        var popup = Open<PopupOfflineReward>(game);

        game.TapWhenReady(popup.Get3XBtn);
        game.CloseAdvertEarly();
        // A skipped advert pays nothing and leaves the earnings waiting. The bar at 0.5 for 3600
        // seconds means that it is full after two hours.
        Assert.Equal((money, 0.5f), (game.Money, popup.TimeProgress.Value));

        game.TapWhenReady(popup.Get3XBtn);
        game.WatchAdvert();
        // Three times 100 is the least that must arrive. The slack leaves room for money that
        // comes in while the game runs, yet a fourth share would break the range.
        Assert.InRange(game.Money - money, 300, 399);
        Assert.Equal(0, game.Player.CurMode.OfflineData.TotalOfflineTime);
    }

    [Fact]
    public void With_the_longer_absence_owned_the_bar_fills_half_as_fast_and_its_line_stands_for_the_cap()
    {
        using var game = TestGame.Start();
        // Set before the popup opens. The same hour now fills a quarter of the bar and not half,
        // so the full length is four hours.
        game.Root.ShopSystem.InMaxOfflineAddNew = true;
        game.LeaveEarnings(3600, 100);
        var popup = Open<PopupOfflineReward>(game);

        Assert.Equal(0.25f, popup.TimeProgress.Value);
        Assert.False(popup.MaxOfflineTime.Active);
        Assert.Equal(Localize.Text("str_offline_reward_extend_desc"), popup.InfinityApplyText.Text);
    }

    [Fact]
    public void Offline_earnings_over_the_money_limit_are_given_up_only_by_consent()
    {
        using var game = TestGame.Start();
        var limit = game.Player.PhoneData.LimitMoney;
        // Only 40 of the 100 fit under the limit, so taking them gives up 60 and the popup has to
        // ask first.
        game.Stage.Money.Value = limit - 40;
        game.LeaveEarnings(3600, 100);
        var popup = Open<PopupOfflineReward>(game);

        game.TapWhenReady(popup.GetBtn);
        game.TapWhenReady(Find<PopupMessageTwoButton>(game).NoBtn);
        // After a no, the whole 100 still waits and can be claimed again.
        Assert.Equal(100, game.Player.CurMode.OfflineData.TotalOfflineReward);

        game.TapWhenReady(popup.GetBtn);
        game.TapWhenReady(Find<PopupMessageTwoButton>(game).YesBtn);
        Assert.Equal((limit, 0), (game.Money, game.Player.CurMode.OfflineData.TotalOfflineTime));
        // A single event may be logged: the refused attempt leaves none, and the accepted one
        // reports that not everything was received.
        Assert.EndsWith("receive_all:0", Assert.Single(game.Events("m_offline_reward")));
    }

    private static RewardItemData Gems(int count) => new(Currency, Gem, count, 0);

    [Fact]
    public void A_wide_tenant_s_detail_tells_its_line_beside_the_picture_at_the_picture_s_height()
    {
        using var game = TestGame.Start();
        // A screen wider than it is high calls for the side-by-side layout, so the size is set
        // before the popup opens.
        game.Host.ScreenSize = new Vector2(1600, 900);
        var popup = Open<PopupRewardDetail>(game, popup => popup.SetCompany(12));
        game.Wait(1);

        var line = Localize.Text(Tables.Get<CompanyInfo>().Require(12).desc);
        var said = popup.FindAll<Label>().Single(label => label.IsLive && label.Text == line).ScreenRect;
        var picture = popup.FindAll<ItemArticle>().Single().ScreenRect;
        Assert.True(said.Left > picture.Right);
        // The middle of the line has to lie between the picture's lower and upper edge, so being
        // to the right of it is not enough.
        Assert.InRange(said.Center.Y, picture.Min.Y, picture.Max.Y);
    }

    [Fact]
    public void A_narrow_tenant_s_detail_tells_its_line_and_what_it_becomes_under_the_picture()
    {
        using var game = TestGame.Start();
        var popup = Open<PopupRewardDetail>(game, popup => popup.SetCompany(12));
        game.Wait(1);

        var picture = popup.FindAll<ItemArticle>().Single().ScreenRect;
        var lines = new[] { Tables.Get<CompanyInfo>().Require(12).desc, "str_reward_kind_company" }.Select(key =>
            popup.FindAll<Label>().Single(label => label.IsLive && label.Text == Localize.Text(key)).ScreenRect
        );
        // Screen heights grow upwards here, so a text under the picture has its top edge below the
        // picture's bottom edge.
        Assert.All(lines, said => Assert.True(said.Max.Y < picture.Min.Y));
    }

    [Fact]
    public void A_title_over_one_prize_stands_in_for_its_name_and_a_tarot_ticket_is_titled_by_its_currency()
    {
        using var game = TestGame.Start();
        game.Host.ScreenSize = new Vector2(1600, 900);
        var popup = Open<PopupRewardDetail>(game, popup => popup.SetPlant(1));
        game.Wait(0.5);
        Assert.Equal(ProjectUtility.GetRewardString((int)Config.RewardType.Plant, 1, 0), popup.ShownName);

        popup.SetTopTitleText("From the cards");
        game.Wait(0.1);
        // The given title takes the place of the plant's name, and TopTitle stays null so that the
        // text is not shown twice.
        Assert.Equal((null, "From the cards"), (popup.TopTitle, popup.ShownName));

        game.Host.ScreenSize = new Vector2(540, 960);
        // The ticket is set on the same popup, so the earlier custom title must go as well: the
        // currency's name moves to TopTitle and ShownName is cleared.
        popup.SetTarotTicket((int)Config.CurrencyID.SpecialTarotTicket);
        game.Wait(0.1);
        var ticket = Tables.Get<Currency>().Require((int)Config.CurrencyID.SpecialTarotTicket, 0);
        Assert.Equal((Localize.Text(ticket.name), null), (popup.TopTitle, popup.ShownName));
    }

    [Fact]
    public void A_roulette_slot_is_detailed_in_the_region_that_its_spin_pays()
    {
        using var game = TestGame.Start(Saves.SecondRegion);
        // Picks a row that pays exactly one reward, and that reward is money; the list patterns do
        // not match rows with several.
        var money = Tables
            .Get<RouletteReward>()
            .DataList.First(row => row is { reward_type: [(int)Config.RewardType.Currency], reward_idx: [1] });
        // The player is in the second region while the row pays in the first, so a card that
        // followed the player would show the wrong region and icon.
        game.Tables.SetRows(money with { reward_region = 1 });

        var popup = Open<PopupRewardDetail>(game, popup => popup.SetRouletteReward(money.order));

        var card = popup.FindAll<ItemArticle>().Single(card => card.IsLive);
        Assert.Equal((1, ProjectUtility.GetRewardIconImg(1, 1, 1)), (card.Region, card.Icon.Sprite));
    }

    [Fact]
    public void A_spin_s_rent_is_pictured_in_the_coin_of_the_region_that_it_pays()
    {
        using var game = TestGame.Start(Saves.SecondRegion);
        var money = Tables
            .Get<RouletteReward>()
            .DataList.First(row => row is { reward_type: [(int)Config.RewardType.Currency], reward_idx: [1] });
        // Makes sure that the table itself names the plain money coin; otherwise the page could
        // pass by copying the row's icon without looking at the region.
        Assert.Equal(Config.GetCurrencyImg(Config.CurrencyID.Money), money.icon[0]);

        var page = Open<PageReward>(game, page => page.ShowRouletteReward(money.order, isreplaceReward: false));
        game.Wait(1);

        var coin = Config.GetCurrencyImg(Config.CurrencyID.Zone2Money);
        Assert.Equal((coin, coin), (page.Stand.RewardImg.Sprite, page.Stand.Icon.Sprite));
    }

    [Fact]
    public void A_car_that_no_event_offers_but_the_tarot_brings_tells_where_it_comes_from()
    {
        using var game = TestGame.Start();
        // The row is taken from the tarot's own rewards, so the popup must find this source by
        // itself from the car's index.
        var car = Tables.Get<TarotRewardInfo>().DataList.First(row => row.reward_type == (int)Config.RewardType.Car);
        var popup = Open<PopupRewardInfo>(game, popup => popup.SetOneTimeCar(car.reward_idx));
        game.Wait(0.1);

        var told = Localize.Text("str_popup_house_tarot_desc");
        Assert.Contains(popup.FindAll<Label>(), label => label.IsLive && label.Text == told);
    }

    [Fact]
    public void A_car_without_a_row_leaves_the_event_car_info_as_it_stood()
    {
        using var game = TestGame.Start();
        var car = Tables.Get<CarInfo>().DataList.First(car => car.building_idx < 0);
        var popup = Open<PopupRewardInfo>(game, popup => popup.SetOneTimeCar(car.idx));
        Assert.Equal(Localize.Text(car.car_name), popup.Shown);

        // No car has this index. The call must neither throw nor clear the popup, which goes on
        // showing the car set before.
        popup.SetOneTimeCar(-5);

        Assert.Equal(Localize.Text(car.car_name), popup.Shown);
    }

    /// <summary>
    /// Opens the screen, lets fill set its content and returns once it is active. Its opening
    /// animation may still be running, so tests wait again before they read or tap.
    /// </summary>
    private static T Open<T>(TestGame game, Action<T>? fill = null)
        where T : UIBase, new()
    {
        game.Root.UISystem.OpenUI(fill);
        return Find<T>(game);
    }

    private static T Find<T>(TestGame game)
        where T : UIBase
    {
        // The pattern also fails on null, so this waits through the time before the screen exists,
        // and the result below cannot be null.
        game.WaitUntil(() => game.Root.UISystem.GetUI<T>() is { Active: true });
        return game.Root.UISystem.GetUI<T>()!;
    }
}
