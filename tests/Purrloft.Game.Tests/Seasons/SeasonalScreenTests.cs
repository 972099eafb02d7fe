/*
 * Opens the town's display and pop-ups in a running test game and checks layout, texts and what
 * taps do. The usual path is to start from the first tenant save, run the season, mark the statue
 * offer as seen, enter the town, and then tap widgets and wait for screens. Waits give animations
 * time to finish, so their lengths matter where a test measures positions. Prices and balances are
 * in thousandths, while the widgets show them as short money texts.
 */
using Purrloft.Seasons;
using Purrloft.Seasons.Screens;
using static Purrloft.Seasons.SeasonalDef;

namespace Purrloft.Tests.Seasons;

public class SeasonalScreenTests
{
    /// <summary>
    /// Keeps the default screen size. The tests that vary the size repeat these steps themselves,
    /// because it has to be set in the callback passed to Start.
    /// </summary>
    private static TestGame InTown()
    {
        var game = TestGame.Start(Saves.FirstTenant);
        game.RunSeasonNow();
        game.SawStatueOffer();
        game.EnterTown();
        return game;
    }

    private static SeasonalWorkshopData FirstWorkshop(TestGame game) =>
        SeasonalHelper
            .GetBuildingDataOfType<SeasonalWorkshopData>()
            .First(b => b.BuildingType == E_BuildingType.Workshop);

    [Theory]
    [InlineData(540, 960)]
    [InlineData(720, 960)]
    [InlineData(1600, 900)]
    [InlineData(1280, 1024)]
    public void A_full_left_column_of_the_town_s_display_stands_on_the_screen_below_the_top_bar(int width, int height)
    {
        using var game = TestGame.Start(Saves.FirstTenant, game => game.Host.ScreenSize = new Vector2(width, height));
        game.RunSeasonNow();
        game.SawStatueOffer();
        game.EnterTown();
        game.LetNoticesPass();
        game.FillTownLeftColumn();
        // A ranking under way writes its end under the clock, which makes the top bar taller.
        game.Town.CoinRankData.RemainTime.Value = 3000;
        // Gives the display time to take in the filled column and the ranking clock before
        // anything is measured.
        game.Wait(1);
        var hud = game.Root.UISystem.GetUI<HUDSeasonal>()!;
        var buttons = new Widget[]
        {
            hud.BackToOfficeBtn,
            hud.GameOptionBtn,
            hud.btn_WorkerManager,
            hud.OvertimeWorkButton,
            hud.PopupSkillsBtn,
            hud.MissionBtn,
            hud.btnSlotCoinBuff,
            hud.btnMissionCoinBuff,
            hud.WorkersMood.MoodBtn,
            hud.PackageComp,
            hud.StepRewardBtn,
        };
        // Checked before the positions, because a hidden button would say nothing about a full
        // column.
        Assert.All(buttons, part => Assert.True(part.IsLive, part.ToString()));
        Assert.True(hud.textRankEndTimeInHudTop.IsLive);

        // The negative inset widens the area by one unit on each side, which tolerates rounding at
        // the edges.
        var screen = new Area(Vector2.Zero, game.Host.ScreenSize).Inset(-1);
        // The foot is the lowest bottom edge among the bar's parts, so the tallest part decides.
        var barFoot = new Widget[]
        {
            hud.Clock,
            hud.TimeProgress,
            hud.textRankEndTimeInHudTop,
            hud.SeasonalMilestone,
        }.Min(part => part.ScreenRect.Min.Y);
        // Two opposite corners are enough to place an upright rectangle inside the screen. The
        // currency display is included here but not in the check against the bar below.
        Assert.All(
            buttons.Append(hud.CurrencyHud),
            part => Assert.True(screen.Contains(part.ScreenRect.Min) && screen.Contains(part.ScreenRect.Max), $"{part}")
        );
        // The screen's y runs upwards: every button stands under the top bar's foot.
        Assert.All(buttons, part => Assert.True(part.ScreenRect.Max.Y <= barFoot + 1, $"{part}"));
    }

    [Fact]
    public void The_milestone_sheet_tells_what_the_strip_it_opens_from_has_no_room_for()
    {
        using var game = InTown();
        game.LetNoticesPass();
        var milestone = game.Town.MilestoneData;
        // Half of the goal, so that no milestone is reached yet and a remainder is left for the
        // sheet to name.
        milestone.AddMilestoneCurrency(
            milestone.MilestoneCurrencyIdx,
            milestone.GoalAccumulationValue_PerMile / 2,
            false
        );
        var strip = game.WaitForScreen<HUDSeasonal>().SeasonalMilestone;
        game.Tap(strip.MilestoneDetailPopupBtn);
        var sheet = game.WaitForScreen<PopupMilestoneRewardClaim>().MilestoneProgress;

        // The strip gives the bare figures; the sheet below it names them, says what is left and whose reward waits.
        var figures = strip.MilestoneProgress.MilestoneProgressText.Text;
        Assert.Equal($"0/{milestone.RewardTableIdxList.Count}", figures);
        Assert.NotEqual(figures, sheet.MilestoneProgressText.Text);
        Assert.Contains(figures, sheet.MilestoneProgressText.Text);
        // Worked out after the currency was added, so it is what is still missing from the current
        // goal.
        var left = milestone.GoalAccumulationValue_PerMile - milestone.CurrencyAccumulationValue_PerMile;
        Assert.Equal(
            Localize.Format("str_seasonal_milestone_to_next", QvUtility.CalculateMoneyToString_PerMile(left), 1),
            sheet.MilestoneRemainText.Text
        );
        Assert.True(sheet.NextRewardCaption.IsLive);
        Assert.False(strip.MilestoneProgress.MilestoneRemainText.IsLive);

        // An amount far beyond the goals reaches every milestone at once. The sheet is still open
        // and has to change by itself.
        milestone.AddMilestoneCurrency(milestone.MilestoneCurrencyIdx, BigInteger.Pow(10, 30), false);
        game.Wait(0.5);
        Assert.Equal(Localize.Text("str_seasonal_milestone_all_reached"), sheet.MilestoneRemainText.Text);
        Assert.False(sheet.NextRewardCaption.Active);
    }

    [Fact]
    public void A_second_tap_on_build_while_the_pop_up_hides_charges_nothing_more()
    {
        using var game = InTown();
        // Takes a workshop that is neither open nor being built, since only such a one can show
        // that construction was started here.
        var workshop = SeasonalHelper
            .GetBuildingDataOfType<SeasonalWorkshopData>()
            .First(b => b.BuildingType == E_BuildingType.Workshop && !b.IsOpen.Value && !b.IsConstruction.Value);
        game.Hold(E_CurrencyType.Money, 900_000_000);
        game.Root.UISystem.OpenUI<PopupBuildingConstruct>(popup => popup.SetBuildingInfo(workshop.BuildingIdx));
        var popup = game.WaitForScreen<PopupBuildingConstruct>();
        // Read while the pop-up is open and before the tap, so it is the price offered to the
        // player.
        var price = popup.BuildNeedCost_PerMile;

        game.Tap(popup.ConstructBtn);
        // Calls the handler directly, so the second click arrives even if the hiding button no
        // longer takes taps. Only one price may be missing afterwards.
        popup.OnClickedConstructBtn();

        Assert.True(workshop.IsConstruction.Value);
        Assert.Equal(900_000_000 - price, SeasonalHelper.GetHasCurrencyValue_PerMile(E_CurrencyType.Money));
    }

    [Theory]
    // Unlocking costs 250, 3,000, 30,000, 300,000 and 450,000 coins; the cost skill's first level divides each by
    // 108 %, in thousandths and truncated, and a price of a thousand coins or more reads in the money text.
    [InlineData(false, new[] { "250", "3k", "30k", "300k", "450k" })]
    [InlineData(true, new[] { "231.4", "2.78k", "27.78k", "277.78k", "416.67k" })]
    public void The_depot_prices_each_product_to_unlock_as_the_cost_skill_lowers_it(bool skill, string[] prices)
    {
        using var game = InTown();
        if (skill)
        {
            // One whole book pays for the first level. A product at 250 coins is then 250,000 /
            // 108 = 2314, times 100 = 231,400 thousandths, shown as 231.4.
            game.Hold(E_CurrencyType.SkillBook_IncWorkshopProduction, SeasonalHelper.MILE_FACTOR);
            Assert.True(game.Season.ReqSkillLevelUp(1));
        }

        game.Root.UISystem.OpenUI<PopupDistributorMenu>(popup => popup.Init());
        var menu = game.WaitForScreen<PopupDistributorMenu>();

        // The lines still locked are compared in list order, so the test also fixes how many there
        // are and how they are sorted.
        Assert.Equal(
            prices,
            menu.ItemDistributorProductList.Where(line => line.LockStateObj.Active)
                .Select(line => line.btn_UpgradeOpen.Caption.Text)
        );
    }

    [Fact]
    public void Unlocking_a_product_sells_it_and_a_second_tap_buys_no_level()
    {
        using var game = InTown();
        var product = game.Town.DistributorData.SaleProductsMap.Values.First(p => !p.isUpgradeOpen.Value);
        SeasonalHelper.FindProductionWorkshop(product.productIdx)!.SetOpen();
        game.Hold(E_CurrencyType.Money, 900_000_000);
        game.Root.UISystem.OpenUI<PopupDistributorMenu>(popup => popup.Init());
        var menu = game.WaitForScreen<PopupDistributorMenu>();
        var line = menu.ItemDistributorProductList.First(l => l.ProductIdx == product.productIdx);
        // Read before the unlock, which must not raise the level.
        var level = product.productLevel;

        game.Tap(line.btn_UpgradeOpen);
        // The balance after the first tap is the mark for the second. ReqUpgradeProduct unlocks a
        // locked product but raises the level of an unlocked one, so a repeated click must not end
        // in a second purchase.
        var afterUnlock = SeasonalHelper.GetHasCurrencyValue_PerMile(E_CurrencyType.Money);
        line.OnClickProductUpgradeOpen();

        Assert.True(product.isUpgradeOpen.Value);
        Assert.Equal(level, product.productLevel);
        Assert.Equal(afterUnlock, SeasonalHelper.GetHasCurrencyValue_PerMile(E_CurrencyType.Money));
        // Leaves the line time to change from its locked to its unlocked look.
        game.Wait(1.5);
        Assert.True(line.ProductSellingBtn.Active);
        Assert.True(line.UnlockStateObj.Active);
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1600, 900)]
    [InlineData(1280, 720)]
    public void The_display_slides_its_columns_and_the_visitors_offers_off_the_screen_under_a_pop_up_and_back(
        int width,
        int height
    )
    {
        using var game = TestGame.Start(Saves.FirstTenant, game => game.Host.ScreenSize = new Vector2(width, height));
        game.RunSeasonNow();
        game.SawStatueOffer();
        game.EnterTown();
        var hud = game.WaitForScreen<HUDSeasonal>();
        // Brings both visitors' offers onto the display, so that they have a place to slide away
        // from and return to.
        hud.SetAdSupplyTween(true, direct: true);
        hud.SetNightSkipTween(true, direct: true);
        game.Wait(0.5);
        var parts = new Widget[] { hud.GameOptionBtn, hud.PackageComp, hud.ShopBtn, hud.AdsupplyBtn, hud.NightSkipBtn };
        // ToList reads the rectangles now. A lazy sequence would be read only at the end and would
        // compare the final positions with themselves.
        var homes = parts.Select(part => part.ScreenRect).ToList();

        game.Tap(hud.GameOptionBtn);
        game.Wait(0.5);
        Assert.False(hud.IsAppear);
        Assert.False(hud.IsScreenTopOn());
        // Off the screen means wholly past the left or the right edge; a part still showing a
        // strip fails.
        Assert.All(
            parts,
            part =>
                Assert.True(
                    part.ScreenRect.Right <= 0 || part.ScreenRect.Left >= game.Host.ScreenSize.X,
                    $"{part} left the screen"
                )
        );

        game.Root.UISystem.ClosePopupAll();
        game.Wait(0.5);
        Assert.True(hud.IsAppear);
        // The comparison is exact, so a column that stops slightly short of its place fails too.
        Assert.Equal(homes, parts.Select(part => part.ScreenRect));
    }

    [Fact]
    public void A_pop_up_closed_before_the_columns_have_gone_brings_them_home_at_the_next_check()
    {
        using var game = InTown();
        var hud = game.WaitForScreen<HUDSeasonal>();
        game.Wait(0.5);
        var home = hud.GameOptionBtn.ScreenRect;

        game.Tap(hud.GameOptionBtn);
        // Far shorter than the half second the slide is given in the test above, so the pop-up
        // closes while the columns are still moving.
        game.Wait(0.05);
        game.Root.UISystem.ClosePopupAll();
        game.Wait(0.4);

        Assert.True(hud.IsAppear);
        Assert.Equal(home, hud.GameOptionBtn.ScreenRect);
    }

    [Fact]
    public void The_office_button_leads_through_the_season_page_into_the_town()
    {
        using var game = SeasonGames.Open();
        game.PassSeasonNotice();
        game.Wait(1);
        game.Tap(game.Hud.SeasonalEnterButton.EnterButton);
        var page = game.WaitForScreen<PageMilestone>();
        game.TapWhenReady(page.EnterButton);
        // The arrival is the result under test, so no assertion follows this wait.
        game.WaitUntil(() => game.Root.CurGameType == GameType.Seasonal);
    }
}
