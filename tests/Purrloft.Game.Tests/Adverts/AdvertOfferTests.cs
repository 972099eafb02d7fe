/*
 * Plays the advert offers from the player's side: the visitor who brings money, the advert bank,
 * the experience offer and the night visitor. A test starts a TestGame from a saved state, brings
 * an offer about, taps through its pop-up, then watches an advert or closes it early and compares
 * money, experience and state with what was read before. Rent keeps coming in meanwhile, so most
 * money checks are ranges that leave room for it. After a restart the tests fetch systems,
 * companies and cameras again from the game, because the new run must be read and not the old one.
 */
using Purrloft.Adverts;
using Purrloft.Adverts.Screens;
using Purrloft.Companies;
using Purrloft.Companies.Screens;
using Purrloft.Services;
using Purrloft.Tests.Services;
using static Purrloft.Adverts.AdSupplySystem;

namespace Purrloft.Tests.Adverts;

public sealed class AdvertOfferTests
{
    /// <summary>
    /// The wait between two money offers, counted as RemainTimeProperty counts it. It is written
    /// out here rather than read from the game's tables, so a change of the wait there has to be
    /// made here too.
    /// </summary>
    private const int Cooldown = 240;

    /// <summary>
    /// Two offers are played in one game: the first is opened by tapping the visitor and paid, the
    /// second is opened from the button on the main screen, closed early and then rejected.
    /// </summary>
    [Fact]
    public void The_visitor_pays_for_a_watched_advert_and_an_early_close_pays_nothing()
    {
        using var game = TestGame.Start(Saves.FirstTenant);
        game.BringMoneyOffer();
        Assert.True(game.Hud.AdsupplyRoot.Interactable);

        game.TapInWorld(game.Visitor.CharacterObj);
        var popup = game.WaitForScreen<PopupAdsSupply>();
        var reward = game.Root.AdSupplySystem.AdSupplyReward!.rewardValue;
        var money = game.Money;
        game.Tap(popup.RewardBtn);
        game.WatchAdvert();
        game.Wait(3);

        // One rent payment may arrive between the two readings. The gain is therefore the reward,
        // or the reward plus at most one rent.
        Assert.InRange(game.Money - money, reward, reward + Rent(game));
        Assert.False(popup.IsShown);
        Assert.False(game.Root.AdSupplySystem.IsMoneyOffered);
        Assert.Equal(Cooldown, game.Root.AdSupplySystem.RemainTimeProperty.Value, tolerance: 4);
        Assert.Equal(["stage:1 main_stage:1 lv:0 receive_all:1"], game.Events("m_adsupply_reward"));

        // The car of the first visit has to be back at rest before another offer is brought.
        game.WaitUntil(() => game.VipCar.CurStatus == InGameVipCar.Status.Idle);
        game.BringMoneyOffer();
        game.Tap(game.Hud.AdsupplyBtn);
        popup = game.WaitForScreen<PopupAdsSupply>();
        money = game.Money;
        game.Tap(popup.RewardBtn);
        game.CloseAdvertEarly();

        // Money was read again when the second pop-up opened, so the first reward does not count
        // here. At most a rent may have come in.
        Assert.InRange(game.Money - money, 0, Rent(game));
        Assert.True(popup.IsShown && popup.RewardBtn.Interactable);
        Assert.True(game.Root.AdSupplySystem.IsMoneyOffered);

        game.Tap(popup.RejectBtn);
        game.Wait(1);
        Assert.False(game.Root.AdSupplySystem.IsMoneyOffered);
        Assert.InRange(game.Money - money, 0, Rent(game));
        // The events cover the whole game, so a single entry shows that neither the early close
        // nor the rejection was reported as a reward.
        Assert.Single(game.Events("m_adsupply_reward"));
    }

    [Fact]
    public void Once_unlocked_the_offer_comes_after_its_cooldown_and_a_restart_keeps_the_wait()
    {
        using var game = TestGame.Start(Saves.FirstTenant);
        // The level that unlocks the offer comes from the game's own table, so the test holds when
        // that level is changed.
        game.Player.Level.Value = Tables.Get<ContentsOpen>().Require((int)Config.ContentsOpenType.supply_ad).type_value;
        game.CloseWindowAndStartAgain();
        var offer = game.Root.AdSupplySystem;
        // Newly unlocked, the offer starts with a full wait: 235 to 240 are left right after the
        // restart.
        Assert.InRange(offer.RemainTimeProperty.Value, Cooldown - 5, Cooldown);

        game.FastForward(Cooldown / 2);
        game.CloseWindowAndStartAgain();
        offer = game.Root.AdSupplySystem;
        // Half of 240 has been played, so 115 to 121 may be left. Had the restart begun the wait
        // anew, it would be near 240.
        Assert.InRange(offer.RemainTimeProperty.Value, Cooldown / 2 - 5, Cooldown / 2 + 1);
        Assert.False(offer.IsMoneyOffered);

        // At most 121 were left, so going 122 forward is sure to pass the end of the wait.
        game.FastForward(Cooldown / 2 + 2);
        Assert.True(offer.IsMoneyOffered);
        game.WaitUntil(() => game.Hud.AdsupplyRoot.Interactable);
    }

    [Fact]
    public void Near_the_bank_limit_the_player_is_warned_and_paid_only_up_to_it()
    {
        using var game = TestGame.Start(Saves.FirstTenant);
        var limit = game.Player.PhoneData.LimitMoney;
        game.BringMoneyOffer();
        game.Tap(game.Hud.AdsupplyBtn);
        var popup = game.WaitForScreen<PopupAdsSupply>();
        // Only 10 fit below the limit now. The money is set once the pop-up is open, so the
        // warning has to come from the tap on the reward button.
        game.Stage.Money.Value = limit - 10;

        game.Tap(popup.RewardBtn);
        game.Tap(game.WaitForScreen<PopupMessageTwoButton>().NoBtn);
        game.Wait(1);
        Assert.True(popup.IsShown && game.Root.AdSupplySystem.IsMoneyOffered);

        // A warning put away with the back key leaves the offer to be taken as well.
        game.Tap(popup.RewardBtn);
        game.WaitForScreen<PopupMessageTwoButton>();
        game.Escape();
        game.Wait(1);
        Assert.True(popup.IsShown && game.Root.AdSupplySystem.IsMoneyOffered);

        game.Tap(popup.RewardBtn);
        game.Tap(game.WaitForScreen<PopupMessageTwoButton>().YesBtn);
        game.WatchAdvert();
        game.Wait(3);

        // The sum is exact, with no room for rent, because nothing may lift the money above the
        // limit. The event reports receive_all:0 here, where a reward paid in full reports 1.
        Assert.Equal(limit, game.Money);
        Assert.Equal(["stage:1 main_stage:1 lv:0 receive_all:0"], game.Events("m_adsupply_reward"));
    }

    [Fact]
    public void With_the_advert_bank_open_a_watched_offer_is_banked_and_still_paid()
    {
        // The bank belongs to the seasonal content, which is unlocked while the game is being
        // arranged. The notice it brings has to be passed before the offer's button is tapped.
        using var game = TestGame.Start(Saves.FirstTenant, g => g.Unlock(Config.ContentsOpenType.seasonal_open));
        game.PassSeasonNotice();
        game.BringMoneyOffer();
        game.Tap(game.Hud.AdsupplyBtn);
        var popup = game.WaitForScreen<PopupAdsSupply>();
        var (money, reward) = (game.Money, game.Root.AdSupplySystem.AdSupplyReward!.rewardValue);

        game.Tap(popup.RewardBtn);
        game.WatchAdvert();
        game.Wait(4);

        Assert.Equal(1, game.Player.AdsSupplyBankData.SaveCnt);
        // The advert counts once in the bank and the reward is also paid once. The longer wait may
        // let in two rents instead of one.
        Assert.InRange(game.Money - money, reward, reward + 2 * Rent(game));
        Assert.False(popup.IsShown);
        Assert.False(game.Root.UISystem.LockScreen.Active);
    }

    /// <summary>How a game can end while the coins are on their way to the bank.</summary>
    public enum Ending
    {
        /// <summary>
        /// The game is closed in the regular way and started again.
        /// </summary>
        ClosingTheWindow,
        /// <summary>
        /// The game is only paused and then started again with no closing step, so whatever
        /// survives must have been saved by the time of the pause.
        /// </summary>
        PowerCutAfterMinimising,
    }

    [Theory]
    [InlineData(Ending.ClosingTheWindow)]
    [InlineData(Ending.PowerCutAfterMinimising)]
    public void A_banked_offer_ended_mid_flight_is_paid_in_the_save_once(Ending ending)
    {
        using var game = TestGame.Start(Saves.FirstTenant, g => g.Unlock(Config.ContentsOpenType.seasonal_open));
        game.PassSeasonNotice();
        game.BringMoneyOffer();
        game.Tap(game.Hud.AdsupplyBtn);
        var popup = game.WaitForScreen<PopupAdsSupply>();
        var (money, reward) = (game.Money, game.Root.AdSupplySystem.AdSupplyReward!.rewardValue);

        game.Tap(popup.RewardBtn);
        game.WatchAdvert();
        // Half a second is meant to fall within the coins' flight; the two checks that follow fail
        // if the flight is already over. A change to the animation's length may call for another
        // value here.
        game.Wait(0.5);
        // The coins are still in the air, and the counter still shows what it showed before them.
        Assert.True(popup.IsShown);
        Assert.True(game.Player.HUDMoney.Value < money + reward);
        if (ending == Ending.ClosingTheWindow)
            game.CloseWindow();
        else
            game.Pause();
        game.StartAgain();
        game.Wait(4);

        // Paid twice, the gain would be at least two rewards, which this range excludes as long as
        // two rents are less than one reward. The bank's count of 1 shows in the same way that the
        // advert was not banked again by the restart.
        Assert.InRange(game.Money - money, reward, reward + 2 * Rent(game));
        Assert.Equal(1, game.Player.AdsSupplyBankData.SaveCnt);
    }

    [Fact]
    public void A_full_advert_bank_is_emptied_once_a_day_for_each_banked_advert()
    {
        using var game = TestGame.Start(Saves.FirstTenant, g => g.Unlock(Config.ContentsOpenType.seasonal_open));
        game.PassSeasonNotice();
        game.Grant(Purrloft.Companies.AbilitySystem.AbilityType.VipBankReceiveCnt, 1);
        var offer = game.Root.AdSupplySystem;
        // The bank is filled by writing its count directly, which spares the test watching that
        // many adverts.
        game.Player.AdsSupplyBankData.SaveCnt = offer.AdSupplyBankSaveMaxCnt;
        game.BringMoneyOffer();
        game.Tap(game.Hud.AdsupplyBtn);
        var popup = game.WaitForScreen<PopupAdsSupply>();
        var reward = offer.AdSupplyReward!.rewardValue;
        var money = game.Money;

        game.Tap(popup.btnGetBank);
        game.Wait(3);

        var banked = offer.AdSupplyBankSaveMaxCnt;
        // Emptying pays the current reward once for each banked advert: with 10 banked and a
        // reward of 100, the gain is 1000 plus at most two rents.
        Assert.InRange(game.Money - money, reward * banked, reward * banked + 2 * Rent(game));
        Assert.Equal(0, game.Player.AdsSupplyBankData.SaveCnt);
        Assert.Equal(1, game.Player.GetRecordValue(Config.RecordKeys.VipGetAddChance));
        Assert.False(popup.btnGetBank.Interactable);

        // Full again the same day, the bank waits for tomorrow's claim.
        game.Player.AdsSupplyBankData.SaveCnt = banked;
        // The count was written behind the pop-up's back, so the pop-up has to be brought up to
        // date before its button is read.
        popup.UpdateSuperStaff();
        Assert.False(popup.btnGetBank.Interactable);
        // The caption shows a full bank, so the button is off because of the day's claim and not
        // for want of adverts.
        Assert.Equal($"{banked}/{banked}", popup.btnGetBank.Caption.Text);
    }

    [Fact]
    public void The_lesson_brings_the_visitor_and_points_at_his_button_once_it_is_there()
    {
        using var game = StartAtTheVisitorsLesson();

        // PlayTutorial stops as soon as the condition holds. Here that is the step which waits for
        // a click, and by then the button must work and the car must have arrived.
        Assert.True(
            game.PlayTutorial(
                Purrloft.Tutorial.TutorialSystem.Tutorial_Adsupply,
                until: () => game.Tutorial?.curEntity is Purrloft.Tutorial.Steps.TutorialEntityClickWait
            )
        );
        Assert.True(game.Hud.AdsupplyRoot.Interactable);
        Assert.Equal(InGameVipCar.Status.Wait, game.VipCar.CurStatus);

        // The lesson's offer is free; the next one is paid for with an advert.
        Assert.True(game.PlayTutorial(Purrloft.Tutorial.TutorialSystem.Tutorial_Adsupply));
        game.Root.AdSupplySystem.SetDirectMoneySupply();
        game.WaitUntil(() => game.Hud.AdsupplyRoot.Interactable, timeout: 90);
        // Read after the lesson has ended, so that the lesson's own free reward is not taken for
        // the advert's.
        var money = game.Money;
        game.TapWhenReady(game.Hud.AdsupplyBtn);
        game.Tap(game.WaitForScreen<PopupAdsSupply>().RewardBtn);
        game.WatchAdvert();
        game.Wait(3);
        // A gain of more than one rent cannot come from rent alone within this short wait, so the
        // advert must have paid.
        Assert.True(game.Money > money + Rent(game));
    }

    [Fact]
    public void A_level_up_page_opened_as_the_lesson_begins_is_closed_before_the_lesson_points_at_the_visitor()
    {
        using var game = StartAtTheVisitorsLesson();
        // The lesson has to be active before the level-up page opens; the case to be tested is a
        // page that arrives under a lesson already begun.
        game.WaitUntil(() => game.Root.TutorialSystem.IsActive(Purrloft.Tutorial.TutorialSystem.Tutorial_Adsupply));

        // The player has tapped a tenant's star just before the lesson took the screen.
        game.ReadyForLevelUp();
        TenantRequests.LevelUp(1);
        var page = game.WaitForScreen<PageCompanyLevelUp>();
        game.PlayTutorial(
            Purrloft.Tutorial.TutorialSystem.Tutorial_Adsupply,
            until: () => game.Tutorial?.curEntity is Purrloft.Tutorial.Steps.TutorialEntityWaitUIBase
        );
        // Time alone must not move the lesson on or close the page. Without this wait, a lesson
        // that moved on a moment later would go unnoticed.
        game.Wait(3);
        Assert.True(page.IsShown);
        Assert.IsType<Purrloft.Tutorial.Steps.TutorialEntityWaitUIBase>(game.Tutorial?.curEntity);

        // The lesson lies over the page; "Tap to continue" still closes it, and then the lesson points at the visitor.
        game.TapAt(page.CloseBtn!.ScreenRect.Center);
        game.WaitUntil(() => game.Tutorial?.curEntity is Purrloft.Tutorial.Steps.TutorialEntityClickWait);
        Assert.False(page.Active);
        Assert.True(game.PlayTutorial(Purrloft.Tutorial.TutorialSystem.Tutorial_Adsupply));
    }

    [Fact]
    public void A_tenants_top_level_offer_that_follows_its_level_up_page_is_closed_too_before_the_lesson_points_at_the_visitor()
    {
        using var game = StartAtTheVisitorsLesson();
        game.WaitUntil(() => game.Root.TutorialSystem.IsActive(Purrloft.Tutorial.TutorialSystem.Tutorial_Adsupply));

        // The tenant's last level: its page closes on the offer of a new tenant.
        var tenant = game.Tenant(1);
        // One level below the top, so the single level-up that follows reaches it: with a top
        // level of 10 the tenant goes from 9 to 10.
        tenant.LevelProperty.Value = tenant.MaxLevel - 1;
        game.ReadyForLevelUp();
        TenantRequests.LevelUp(1);
        var page = game.WaitForScreen<PageCompanyLevelUp>();
        game.PlayTutorial(
            Purrloft.Tutorial.TutorialSystem.Tutorial_Adsupply,
            until: () => game.Tutorial?.curEntity is Purrloft.Tutorial.Steps.TutorialEntityWaitUIBase
        );
        game.Wait(3);
        game.TapAt(page.CloseBtn!.ScreenRect.Center);
        var offer = game.WaitForScreen<Purrloft.Companies.Screens.PopupCompanyNewFind>();
        // Closing the page must not be enough while the offer that follows it is open, so the
        // lesson is given a second in which it could wrongly move on.
        game.Wait(1);
        Assert.IsType<Purrloft.Tutorial.Steps.TutorialEntityWaitUIBase>(game.Tutorial?.curEntity);

        game.TapAt(offer.CloseBtn!.ScreenRect.Center);
        game.WaitUntil(() => game.Tutorial?.curEntity is Purrloft.Tutorial.Steps.TutorialEntityClickWait);
        Assert.False(offer.Active);
    }

    [Fact]
    public void A_top_level_offer_open_as_the_lesson_begins_stays_until_the_player_answers_it_and_its_button_still_works()
    {
        using var game = StartAtTheVisitorsLesson();
        var tenant = game.Tenant(1);
        tenant.LevelProperty.Value = tenant.MaxLevel;
        // Unlike in the tests with a level-up page, this pop-up is opened before the lesson
        // becomes active. The lesson then has to leave it open rather than clear the screen.
        game.Root.UISystem.OpenUI<PopupCompanyNewFind>(popup => popup.Set(1));
        var offer = game.WaitForScreen<PopupCompanyNewFind>();
        game.WaitUntil(() => game.Root.TutorialSystem.IsActive(Purrloft.Tutorial.TutorialSystem.Tutorial_Adsupply));

        // The secretary's line is read and tapped away; the offer stays where it was.
        game.PlayTutorial(
            Purrloft.Tutorial.TutorialSystem.Tutorial_Adsupply,
            until: () => game.Tutorial?.curEntity is Purrloft.Tutorial.Steps.TutorialEntityWaitUIBase
        );
        game.Wait(5);
        Assert.True(offer.IsShown);
        Assert.True(game.Stage.Offices[1].HasTenant);

        // Its own button ends the lease and opens the list of companies, as it does outside the lesson.
        game.TapAt(offer.OutBtn.ScreenRect.Center);
        game.Wait(1);
        Assert.False(game.Stage.Offices[1].HasTenant);
        var list = game.WaitForScreen<PopupCompanyList>();
        Assert.Equal(1, list.OfficeIdx);
        // Enough money is given that the price of a contract does not decide which company can
        // move in.
        game.Stage.Money.Value = 1_000_000;

        // The lesson waits while the office is let again, and the list's and the contract's buttons answer too.
        game.TapAt(
            list.Cells.First(cell =>
                TenantRequests.CanMoveIn(1, cell.CompanyIdx) == Refusal.None
            ).ContractsBtn.ScreenRect.Center
        );
        var contract = game.WaitForScreen<PopupCompanyInfo>();
        game.Wait(1);
        Assert.IsType<Purrloft.Tutorial.Steps.TutorialEntityWaitUIBase>(game.Tutorial?.curEntity);
        game.TapAt(contract.ContractBtn.ScreenRect.Center);
        // The lesson may go on only after the contract has closed both pop-ups and the office is
        // let again, which the last two checks confirm.
        game.WaitUntil(() => game.Tutorial?.curEntity is Purrloft.Tutorial.Steps.TutorialEntityClickWait, timeout: 30);
        Assert.True(game.Stage.Offices[1].HasTenant);
        Assert.False(list.Active || contract.Active);
    }

    [Fact]
    public void An_offer_that_ends_while_the_visitor_walks_in_sends_him_away_with_no_button()
    {
        using var game = TestGame.Start(Saves.FirstTenant);
        var offer = game.Root.AdSupplySystem;
        offer.SetDirectMoneySupply();
        // The offer is withdrawn in the middle of the visitor's walk, before his button has become
        // usable.
        game.WaitUntil(() => game.Visitor.state == AdSupplyVIP.State.Move);
        offer.CancelSupply();

        game.WaitUntil(() => game.VipCar.CurStatus == InGameVipCar.Status.Idle);
        Assert.False(game.Hud.AdsupplyRoot.Interactable);
        Assert.False(game.Visitor.Active);
        // The hidden visitor cannot be tapped, so his handler is called directly. Even then no
        // pop-up may open for an offer that has ended.
        game.Visitor.OnClickVIP();
        game.WaitFrames(2);
        Assert.False(game.Root.UISystem.IsOpenUI<PopupAdsSupply>());

        // And one that comes while the car drives off brings it back once it has gone.
        game.BringMoneyOffer();
        offer.CancelSupply();
        game.WaitUntil(() => game.VipCar.CurStatus == InGameVipCar.Status.Exit);
        offer.SetDirectMoneySupply();
        // The new offer does not turn the car round at once: it is still leaving, and only later
        // comes back to wait with a usable button.
        Assert.Equal(InGameVipCar.Status.Exit, game.VipCar.CurStatus);
        game.WaitUntil(() => game.Hud.AdsupplyRoot.Interactable, timeout: 90);
        Assert.Equal(InGameVipCar.Status.Wait, game.VipCar.CurStatus);
    }

    [Fact]
    public void A_silent_advert_service_gives_the_offer_back_without_paying()
    {
        // This advert service reports only what the test makes it say, so the silence after the
        // tap can be made as long as needed.
        var service = new PuppetMediation();
        using var game = TestGame.Start(Saves.FirstTenant, g => g.Root.Outside.Mediation = service);
        service.Say(AdEvent.Loaded);
        game.BringMoneyOffer();
        game.Tap(game.Hud.AdsupplyBtn);
        var popup = game.WaitForScreen<PopupAdsSupply>();
        var money = game.Money;

        game.Tap(popup.RewardBtn);
        game.Wait(15);
        // The reward is reported only after 15 seconds of silence. By then the offer has been
        // given back, so the late report must not pay, and at most two rents may have come in.
        service.Say(AdEvent.Rewarded, AdEvent.Closed);
        game.Wait(1);

        Assert.InRange(game.Money - money, 0, 2 * Rent(game));
        Assert.True(popup.IsShown && popup.RewardBtn.Interactable);
        Assert.True(game.Root.AdSupplySystem.IsMoneyOffered);
        Assert.False(game.Root.IsLoadingShown);
    }

    [Fact]
    public void The_experience_offer_waits_out_its_cooldown_while_no_tenant_can_grow()
    {
        using var game = TestGame.Start(Saves.FirstTenant, g => g.Unlock(Config.ContentsOpenType.exp_ad));
        var company = game.Stage.Tenants().First().Company;
        var exp = company.Exp;
        // With experience this high no tenant can take more, so the restarted game finds nobody to
        // make the offer for.
        company.ExpProperty.Value = BigInteger.Pow(10, 30);
        game.StartAgainAtHour(12);
        // The restart loads the companies anew, so the company is looked up by its index before
        // its experience is put back.
        company = game.Stage.FindCompany(company.Idx)!;
        game.Wait(3);
        company.ExpProperty.Value = exp;
        game.Wait(3);

        // A tenant can grow again by now, yet the offer stays away: having found nobody, it waits
        // out a whole cooldown. It is still hidden after another 280 and then appears within 40
        // more, for this same company.
        Assert.Equal(Status.Hide, game.Root.AdSupplySystem.ExpSupplyProperty.Value);
        Assert.Equal(-1, game.Root.AdSupplySystem.ExpUpCompany);
        game.FastForward(280);
        Assert.Equal(Status.Hide, game.Root.AdSupplySystem.ExpSupplyProperty.Value);
        game.WaitUntil(() => game.Root.AdSupplySystem.ExpSupplyProperty.Value == Status.Show, timeout: 40);
        Assert.Equal(company.Idx, game.Root.AdSupplySystem.ExpUpCompany);
    }

    /// <summary>
    /// From 22 to 4 the hours run across midnight, so 23.5 lies inside them, and so does 27, which
    /// is 3 o'clock on the next day; 12 lies outside. Where start and end are both 12 the span is
    /// empty, and nothing is offered even at 12.2.
    /// </summary>
    [Theory]
    [InlineData(22, 4, 23.5, true)]
    [InlineData(22, 4, 27, true)]
    [InlineData(22, 4, 12, false)]
    [InlineData(9, 21, 12, true)]
    [InlineData(9, 21, 22, false)]
    [InlineData(12, 12, 12.2, false)]
    public void The_experience_offer_keeps_to_its_hours_even_across_midnight(
        int start,
        int end,
        double hour,
        bool offered
    )
    {
        using var game = TestGame.Start(
            Saves.FirstTenant,
            g =>
            {
                g.Unlock(Config.ContentsOpenType.exp_ad);
                g.Tables.SetDefine("exp_ad_start_time", start);
                g.Tables.SetDefine("exp_ad_end_time", end);
            }
        );
        game.StartAgainAtHour(hour);
        game.Wait(3);

        Assert.Equal(offered ? Status.Show : Status.Hide, game.Root.AdSupplySystem.ExpSupplyProperty.Value);
    }

    [Fact]
    public void A_sponsored_training_day_adds_experience_once_and_a_refusal_withdraws_it()
    {
        // The watch is attached while the game is being arranged, so it sees the grants from the
        // start and can tell how often the advert's reward was paid.
        var watch = new GrantWatch();
        using var game = TestGame.Start(
            Saves.FirstTenant,
            g =>
            {
                g.Unlock(Config.ContentsOpenType.exp_ad);
                watch.Attach(g);
            }
        );
        game.StartAgainAtHour(12);
        var offer = game.Root.AdSupplySystem;
        game.WaitUntil(() => offer.ExpSupplyProperty.Value == Status.Show);
        var company = game.Stage.FindCompany(offer.ExpUpCompany)!;
        var exp = company.Exp;

        game.Tap(game.Hud.ExpAdsupplyBtn);
        var popup = game.WaitForScreen<PopupAdsExp>();
        Assert.True(popup.GetExp > 0);
        game.Tap(popup.AdsBtn);
        game.WatchAdvert();
        game.WaitForScreen<PopupCompanyExpUp>();

        // The tenant works on meanwhile, and earns a little more by itself.
        Assert.InRange(company.Exp - exp, popup.GetExp, popup.GetExp + 30);
        Assert.Equal(1, game.Player.CurMode.ExpAdsData.Count);
        // No fault was recorded and the advert's reward was booked exactly once. The range above
        // could not show that alone, since the tenant earns experience by itself too.
        Assert.Equal((null, 1), (watch.Ledger.Fault, watch.Ledger.Paid["an advert's reward"]));
        Assert.Equal(Status.Hide, offer.ExpSupplyProperty.Value);

        // The next offer comes only after its cooldown, which is why the timeout is this long.
        game.WaitUntil(() => offer.ExpSupplyProperty.Value == Status.Show, timeout: 320);
        game.TapWhenReady(game.Hud.ExpAdsupplyBtn);
        game.Tap(game.WaitForScreen<PopupAdsExp>().RefuseBtn);
        game.Wait(1);
        Assert.Equal(Status.Hide, offer.ExpSupplyProperty.Value);
        // The count is still 1, so the refusal was not booked as a second training day.
        Assert.Equal(1, game.Player.CurMode.ExpAdsData.Count);
    }

    [Fact]
    public void The_experience_offer_pays_for_the_desks_bought_not_for_the_empty_places()
    {
        using var game = TestGame.Start(Saves.FirstTenant, g => g.Unlock(Config.ContentsOpenType.exp_ad));
        var (office, company) = game.Stage.Tenants().First();
        // The pop-up is set by the office's key, which the office itself was not returned with, so
        // the key is found by looking for the same office.
        var officeIdx = game.Stage.Offices.Single(pair => pair.Value == office).Key;

        // Looking at the office's upgrades lists the places where a desk could still go.
        game.Root.UISystem.OpenUI<Purrloft.Office.Screens.PopupOfficeUpgrade>(popup => popup.Set(officeIdx));
        game.WaitForScreen<Purrloft.Office.Screens.PopupOfficeUpgrade>();
        Assert.Contains(office.Items, item => item is { Type: Config.DESK_IDX, Level: 0 });
        // The amount is taken while the empty places are listed and again after they are removed.
        // Equal amounts show that places at level 0 add nothing.
        var amount = AdSupplySystem.ExpOfferAmount(company.Idx);

        // The places are copied to a list first, because the collection must not be changed while
        // it is being enumerated.
        foreach (var place in office.Items.Where(item => item.Level == 0).ToList())
            office.Items.Remove(place);
        Assert.True(amount > 0);
        Assert.Equal(AdSupplySystem.ExpOfferAmount(company.Idx), amount);
    }

    [Fact]
    public void The_offer_buttons_take_the_camera_to_the_visitor_first_and_zoom_out_on_closing()
    {
        using var game = TestGame.Start(Saves.FirstTenant);
        var camera = game.Cats.IngameCamera;
        game.BringMoneyOffer();

        game.Tap(game.Hud.AdsupplyBtn);
        // A moment after the tap the camera must still be on its way and the pop-up not yet open.
        // The wait has to stay shorter than the camera's move.
        game.Wait(0.2);
        Assert.True(camera.focusing);
        Assert.False(game.Root.UISystem.IsOpenUI<PopupAdsSupply>());
        game.WaitForScreen<PopupAdsSupply>();
        Assert.False(camera.focusing);
        // The pop-up comes only when the camera has arrived, zoomed in by 5 from its widest view.
        // The last argument is the number of decimal places compared.
        Assert.Equal(camera.zoomOutSize - 5, camera.ZoomSize, 3);
        Assert.Equal(game.Visitor.WorldPosition.X, camera.cam.WorldPosition.X, 2);
        Assert.True(camera.cam.WorldPosition.Y < game.Visitor.WorldPosition.Y, "the visitor stands above his pop-up");

        game.Escape();
        game.WaitUntil(() => !camera.focusing);
        Assert.Equal(camera.zoomOutSize, camera.ZoomSize, 3);

        // By night the night visitor's button does the same, at any hour he is offered.
        game.StartAgainAtHour(23.5);
        game.Wait(1);
        // The restart has built the scene anew, so the camera is fetched again before it is
        // compared.
        camera = game.Cats.IngameCamera;
        game.Tap(game.Hud.NightSkipBtn);
        game.Wait(0.2);
        Assert.False(game.Root.UISystem.IsOpenUI<PopupAdsNightSkip>());
        game.WaitForScreen<PopupAdsNightSkip>();
        Assert.Equal(game.NightVisitor.WorldPosition.X, camera.cam.WorldPosition.X, 2);
        game.Escape();
        game.WaitUntil(() => !camera.focusing);
        Assert.Equal(camera.zoomOutSize, camera.ZoomSize, 3);
    }

    [Fact]
    public void The_night_visitor_brings_the_morning_for_a_watched_advert()
    {
        using var game = TestGame.Start(Saves.FirstTenant);
        game.StartAgainAtHour(23.5);
        game.Wait(1);
        Assert.True(game.NightVisitor.IsShown);

        game.Tap(game.Hud.NightSkipBtn);
        var popup = game.WaitForScreen<PopupAdsNightSkip>();
        game.Tap(popup.AdsSkipBtn);
        // An advert closed early leaves both the pop-up and the night as they were, so the same
        // button can be tried again.
        game.CloseAdvertEarly();
        Assert.True(popup.IsShown);
        Assert.False(game.Root.DaySystem.isWorkTime());

        game.Tap(popup.AdsSkipBtn);
        game.WatchAdvert();
        game.Wait(2);

        Assert.True(game.Root.DaySystem.isWorkTime());
        Assert.False(popup.IsShown);
        Assert.False(game.NightVisitor.IsShown);
        Assert.False(game.Root.AdSupplySystem.OnSkipNight);

        // By day the visitor only takes his leave.
        game.NightVisitor.Show();
        // The visitor is shown by hand, since it is day by now. A tap then has to send him away
        // without opening the pop-up.
        game.Wait(2);
        game.TapInWorld(game.NightVisitor.CharAni);
        game.Wait(2);
        Assert.False(game.NightVisitor.Active);
        Assert.False(game.Root.UISystem.IsOpenUI<PopupAdsNightSkip>());
    }

    [Fact]
    public void Advert_buttons_are_covered_until_an_advert_is_ready_unless_none_is_needed()
    {
        var service = new PuppetMediation();
        using var game = TestGame.Start(Saves.FirstTenant, g => g.Root.Outside.Mediation = service);
        game.Root.UISystem.OpenUI<PopupAttDoubleReward>(popup => popup.Show(3, _ => { }));
        var popup = game.WaitForScreen<PopupAttDoubleReward>();
        // No advert has been reported as loaded yet, so the button must not be reachable by a tap.
        Assert.False(game.CanTap(popup.DoubleRewardBtn));

        service.Say(AdEvent.Loaded);
        game.WaitFrames(1);
        Assert.True(game.CanTap(popup.DoubleRewardBtn));

        // The loaded advert is shown and closed and no other is loaded, so the button can work
        // next only because the purchase makes adverts needless.
        service.Say(AdEvent.Displayed, AdEvent.Closed);
        game.Player.BuyInappIds.Add(Purrloft.Shop.ShopSystem.NoAds_productID);
        popup.Hide();
        game.Wait(1);
        List<int> answers = [];
        game.Root.UISystem.OpenUI<PopupAttDoubleReward>(again => again.Show(3, answers.Add));
        game.Tap(game.WaitForScreen<PopupAttDoubleReward>().DoubleRewardBtn);
        game.WaitFrames(2);
        // The callback has run exactly once, with 2, although no advert was watched.
        Assert.Equal([2], answers);
    }

    /// <summary>What the offices pay once a period, which comes in while the player watches.</summary>
    private static BigInteger Rent(TestGame game) => game.Root.RentalFeeSystem.RentalFeeValue.Value;

    /// <summary>A game at the level where the visitor's lesson begins, which it has not yet seen.</summary>
    private static TestGame StartAtTheVisitorsLesson()
    {
        // The same number goes into the table's row and the player's level, so the lesson begins
        // whatever level the game's own table asks for.
        const int level = 30;
        var game = TestGame.Start(
            Saves.FirstTenant,
            g =>
                g.Tables.SetRows(
                    new ContentsOpenData
                    {
                        idx = (int)Config.ContentsOpenType.supply_ad,
                        type = (int)ContentsOpenSystem.OpenConditionType.Level,
                        type_value = level,
                    }
                )
        );
        // The record of the lesson is removed before the level is raised, so the game does not
        // reach the level with the lesson still marked as seen. The caller owns the returned game
        // and disposes it.
        game.Player.Tutorial.Remove($"{Purrloft.Tutorial.TutorialSystem.Tutorial_Adsupply}");
        game.Player.Level.Value = level;
        return game;
    }
}
