/*
 * Drives the town's two advert offers, the timed supply offer and the night skip, through a
 * running game's screens, world and clock. Each test calls SawStatueOffer before EnterTown, then
 * brings an offer about by moving a stored time instead of waiting for it. For the supply offer,
 * NextAdsupplyTime is set before Create is called; the visitor's car and the display then follow
 * over the next frames, and a tap on either opens the popup where the offer is declined or
 * watched. ToDawn is the shared shortcut to the hour of the night skip.
 */
using Purrloft.Adverts;
using Purrloft.Adverts.Screens;
using Purrloft.Seasons;
using Purrloft.Seasons.Screens;
using Purrloft.Seasons.World;

namespace Purrloft.Tests.Seasons;

public sealed class TownVisitorTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_offer_that_comes_in_the_town_drives_its_visitor_up_and_slides_in_once_he_stands_at_his_spot(
        bool fromDisplay
    )
    {
        using var game = TestGame.Start(arrange: game =>
        {
            game.RunSeasonNow();
            game.Unlock(Config.ContentsOpenType.seasonal_adsupply);
        });
        game.SawStatueOffer();
        game.EnterTown();
        var (offer, car) = (game.Root.AdSupplySystem, game.TownStage.VipCar!);
        var visitor = car.AdSupplyVIP;
        var hud = game.Root.UISystem.GetUI<HUDSeasonal>()!;
        Assert.Equal(InGameVipCar.Status.Idle, car.CurStatus);

        // The due time lies two seconds ahead, so the offer is not yet due when Create is called,
        // and the wait below covers the rest until the car sets off.
        game.Town.NextAdsupplyTime = game.Now.AddSeconds(2);
        offer.Create();
        game.WaitUntil(() => car.CurStatus == InGameVipCar.Status.Enter);
        // While the car is still driving in, the display must stay hidden; it may show only after
        // HasArrived.
        Assert.False(hud.AdsupplyRoot.Active);
        game.WaitUntil(() => car.HasArrived);
        // The extra second lets the visitor reach his spot and the display appear before both are
        // checked.
        game.Wait(1);
        Assert.True(hud.AdsupplyRoot.Active);
        Assert.Equal(game.TownStage.EndVipPos(), visitor.WorldPosition);
        var camera = InGameSeasonal.Current!.MainCamera;
        Assert.True(camera.Sees(visitor.CharacterObj) && camera.Sees(car.VipCar));

        // With a ranking running and the night skip on offer as well, the display still fits the phone's screen,
        // from its top bar to its steps.
        game.Town.CoinRankData.RemainTime.Value = 3000;
        ToDawn(game);
        game.Wait(1);
        // The negative inset widens the screen by one unit on each side, so a part lying right on
        // the edge does not fail through rounding. Checking both corners of a part keeps its whole
        // rectangle inside.
        var screen = new Area(Vector2.Zero, game.Host.ScreenSize).Inset(-1);
        Assert.All(
            new Widget[]
            {
                hud.CurrencyHud,
                hud.ShopBtn,
                hud.AdsupplyBtn,
                hud.NightSkipBtn,
                hud.btnRank,
                hud.StepRewardBtn,
            },
            part => Assert.True(screen.Contains(part.ScreenRect.Min) && screen.Contains(part.ScreenRect.Max))
        );

        // Declined, the offer goes: he walks back to his car, which drives off with him.
        if (fromDisplay)
            game.Tap(hud.AdsupplyBtn);
        else
            game.TapInWorld(visitor.CharacterObj);
        var popup = game.WaitForScreen<PopupSeasonalAdsSupply>();
        game.Wait(0.5);
        game.Tap(popup.RejectBtn);
        // Idle is also the status from before the offer, so coming back to it marks the end of the
        // drive off; the visitor and the display are checked only then.
        game.WaitUntil(() => car.CurStatus == InGameVipCar.Status.Idle);
        Assert.False(visitor.Active);
        Assert.False(hud.AdsupplyRoot.Active);
    }

    /// <summary>
    /// The display's button and the visitor himself are two ways to the same popup, so everything
    /// after the tap is shared by both cases.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_towns_night_skip_opens_its_offer_from_the_display_and_from_its_visitor(bool fromDisplay)
    {
        using var game = TestGame.Start(arrange: game => game.RunSeasonNow());
        game.SawStatueOffer();
        game.EnterTown();
        ToDawn(game);
        game.Wait(1);
        var visitor = InGameSeasonal.Current!.NightSkipVip!;
        Assert.True(InGameSeasonal.Current.MainCamera.Sees(visitor));

        if (fromDisplay)
            game.Tap(game.Root.UISystem.GetUI<HUDSeasonal>()!.NightSkipBtn);
        else
        {
            // The button has a fixed place on the screen, but the visitor is tapped in the world,
            // so the camera is put on him first and gets 0.2 seconds to take up its new view.
            InGameSeasonal.Current.IngameCamera.FocusPositionImmediately(visitor.WorldPosition, 10);
            game.Wait(0.2);
            game.TapInWorld(visitor);
        }

        var popup = game.WaitForScreen<PopupAdsNightSkip>();
        game.Tap(popup.AdsSkipBtn);
        game.WatchAdvert();
        game.Wait(2);

        // The advert is told apart from the office's night skip.
        Assert.False(popup.IsShown);
        // The space after the name makes the prefix match the whole index, not a longer one that
        // merely starts alike. Assert.Single also fails if the reward is logged twice.
        Assert.Single(game.Events("m_ads_reward"), line => line.StartsWith("idx:skipnight_seasonal "));
    }

    [Fact]
    public void A_declined_offer_uses_up_one_of_the_days_and_the_last_one_holds_the_wait_until_the_reset()
    {
        using var game = TestGame.Start(arrange: game =>
        {
            game.RunSeasonNow();
            game.Unlock(Config.ContentsOpenType.seasonal_adsupply);
        });
        game.SawStatueOffer();
        game.EnterTown();
        var offer = game.Root.AdSupplySystem;
        var perDay = Define.Value("seasonal_supply_day_count");
        var cooldown = Define.Value("seasonal_supply_ad_appear_cooltime");
        // Starting one below the limit makes the offer raised here the last of the day: declining
        // it takes the count from perDay - 1 to perDay.
        game.Town.AdsupplyShowCount = perDay - 1;
        // A due time in the past lets Create make the offer at once, with no frames in between.
        game.Town.NextAdsupplyTime = game.Now.AddSeconds(-1);
        offer.Create();
        Assert.True(offer.IsMoneyOffered);

        offer.CancelSeasonalSupply();
        Assert.Equal(perDay, game.Town.AdsupplyShowCount);
        // This is longer than a full cooldown, so a new offer would be due if the day had one
        // left. Instead the remaining time still reads the whole cooldown: it is held, not counted
        // down.
        game.FastForward(cooldown + 5);
        Assert.False(offer.IsMoneyOffered);
        Assert.Equal(cooldown, offer.RemainTimeProperty.Value);

        // The next morning's reset gives the day's offers back, and the wait goes on from where it stood.
        game.Town.AdsupplyCountResetTime = game.Now.AddSeconds(-1);
        // Two seconds are enough for the running game to notice the reset time that has passed,
        // clear the count and set the next reset in the future.
        game.Wait(2);
        Assert.Equal(0, game.Town.AdsupplyShowCount);
        Assert.True(game.Town.AdsupplyCountResetTime > game.Now);
        // The wait was held at its full length, so a whole cooldown has to pass from here; two
        // seconds are slack.
        game.FastForward(cooldown + 2);
        Assert.True(offer.IsMoneyOffered);
    }

    /// <summary>
    /// The seed settles the random draws, so each case repeats exactly, and the checks below accept
    /// either currency and any span within its limits.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void A_watched_offer_pays_a_random_span_of_the_towns_output_banks_the_advert_and_uses_up_one_of_the_days(
        int seed
    )
    {
        const int mill = 1101;
        const int kneader = 1102;
        using var game = TestGame.Start(arrange: game => game.RunSeasonNow(), seed: seed);
        game.SawStatueOffer();
        game.EnterTown();
        game.Unlock(Config.ContentsOpenType.seasonal_adsupply);
        game.Hold(SeasonalDef.E_CurrencyType.Money, 1_000_000_000);
        // Flour sells six at a coin every ten seconds; one kneader makes a manager's experience every six seconds.
        foreach (var (building, workers) in new[] { (mill, 0), (kneader, 1) })
        {
            game.Season.ReqConstructBuilding(building);
            game.Season.ReqBuildingUpgradeImmediatelyComplete(building);
            // Completing the building does not open it within the same call, so workers are hired
            // only after IsOpen turns true.
            game.WaitUntil(() => game.Town.BuildingDataMap[building].IsOpen.Value);
            for (var i = 0; i < workers; i++)
                game.Season.ReqBuildingHiredWorker(building);
        }
        var offer = game.Root.AdSupplySystem;
        var cooldown = Define.Value("seasonal_supply_ad_appear_cooltime");
        game.Town.NextAdsupplyTime = game.Now.AddSeconds(-1);
        offer.Create();

        // Between 300 and 900 seconds: 30 to 90 sales of 6 flour, or 50 to 150 cycles of one experience.
        var reward = offer.AdSupplyReward!;
        // Amounts are in thousandths. A sale of 6 coins is 6000, so 30 to 90 sales give 180,000 to
        // 540,000; one experience is 1000, so 50 to 150 cycles give 50,000 to 150,000.
        var kind = (SeasonalDef.E_CurrencyType)reward.rewardType;
        var (least, most, step) =
            kind == SeasonalDef.E_CurrencyType.Money ? (180_000, 540_000, 6000)
            : kind == SeasonalDef.E_CurrencyType.ManagerExp ? (50_000, 150_000, 1000)
            : throw new TestFailure($"The offer pays {kind}.");
        Assert.Equal(SeasonalHelper.GetSeasonCurrencyIdx(kind), reward.rewardIdx);
        Assert.InRange((int)reward.rewardValue, least, most);
        // No remainder means that whole sales or cycles are paid, not a fraction of one.
        Assert.Equal(0, (int)reward.rewardValue % step);
        var held = SeasonalHelper.GetHasCurrencyValue_PerMile(reward.rewardIdx);

        game.WaitUntil(() => game.TownStage.VipCar!.HasArrived);
        game.Wait(1);
        game.Tap(game.Root.UISystem.GetUI<HUDSeasonal>()!.AdsupplyBtn);
        var popup = game.WaitForScreen<PopupSeasonalAdsSupply>();
        game.Wait(0.5);
        game.Tap(popup.RewardBtn);
        game.WatchAdvert();
        game.Wait(2);

        Assert.Equal(held + reward.rewardValue, SeasonalHelper.GetHasCurrencyValue_PerMile(reward.rewardIdx));
        Assert.Equal(1, game.Town.AdsupplyShowCount);
        Assert.Equal(1, game.Town.AdsSupplyBankData.SaveCnt);
        // The new wait starts when the advert is paid, and the two seconds waited above have
        // already run off it, hence the three seconds of tolerance.
        Assert.InRange((game.Town.NextAdsupplyTime - game.Now).TotalSeconds, cooldown - 3, cooldown);
        Assert.False(offer.IsMoneyOffered);
        Assert.Null(offer.AdSupplyReward);
    }

    /// <summary>On to the town's next dawn, 03:00, when the night skip is offered.</summary>
    private static void ToDawn(TestGame game)
    {
        var day = game.Root.SeasonalSystem.DaySystem;
        // Moving the start of the day sets the time elapsed to 1180 seconds. With 200 elapsed the
        // start moves 980 seconds back; with 1300 it moves 120 forward.
        game.Town.DayStartDateTime = game.Town.DayStartDateTime.AddSeconds(day.TodayElapsedTimeSec - 1180);
        // The day's time must be worked out again from the moved start before the offer's status
        // is updated, or that update would still see the old hour.
        day.SetTodayTimeInfo();
        game.Root.AdSupplySystem.UpdateDaySkipStatus();
    }
}
