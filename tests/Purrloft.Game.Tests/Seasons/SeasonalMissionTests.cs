/*
 * Runs the season town's mission board through a started game: missions fill with progress, are
 * claimed for coins, and give way to the next step of their slot. Each test writes its own mission
 * rows with Row, enters the town through InTownWith, then drives progress by building, gaining or
 * spending, and reads the result from the board, the HUD bubble, the toast or the pop-up. Goals
 * for currencies are written in whole units, while progress and balances run in thousandths, so a
 * goal of 10 is met at 10,000. Coins are compared with a balance read just before the claim.
 */
using System.Text.RegularExpressions;
using Purrloft.Options.Screens;
using Purrloft.Seasons;
using Purrloft.Seasons.Screens;
using static Purrloft.Seasons.SeasonalDef;

namespace Purrloft.Tests.Seasons;

public sealed class SeasonalMissionTests
{
    private const int Theme = 10001;
    private const int FirstWorkshop = 1101;
    private const int FirstBench = 11011;
    private const int Money = 101;
    private const int ManagerExp = 102;
    private const int Coin = 103;
    /// <summary>
    /// Every row made by Row pays this many coins, so a claim without the bonus adds 7 * 1000 =
    /// 7,000 thousandths.
    /// </summary>
    private const int Coins = 7;

    /// <summary>
    /// Makes one mission list with a single type and target but several goals: each goal is a step,
    /// so [1, 2] asks for 1 and, once that is claimed, for 2. Rows that share a slot are ranked by
    /// priority, and only the one in force is shown there.
    /// </summary>
    private static SeasonalMissionInfoData Row(
        int idx,
        int slot,
        E_MissionType type,
        int target,
        int[] goals,
        int priority = 1,
        E_MissionOpenCondition open = E_MissionOpenCondition.DirectOpen,
        int openValue = 0,
        bool repeat = false
    ) =>
        new()
        {
            theme = Theme,
            idx = idx,
            slot = slot,
            priority = priority,
            open_condition = (int)open,
            open_condition_value = openValue,
            type = [(int)type],
            target_idx = [target],
            require_value = [.. goals],
            repeat = repeat ? 1 : 0,
            get_coin_value = Coins,
        };

    /// <summary>
    /// The rows must be in the tables before the town is entered, so they are written in the
    /// arrange step, after the season is set running. The game returned belongs to the caller,
    /// which disposes of it.
    /// </summary>
    private static TestGame InTownWith(params SeasonalMissionInfoData[] rows)
    {
        var game = TestGame.Start(arrange: game =>
        {
            game.RunSeasonNow();
            game.Tables.ReplaceRows(rows);
        });
        game.SawStatueOffer();
        game.EnterTown();
        return game;
    }

    private static SeasonalMissionSystem Board(TestGame game) => game.Season.MissionSystem;

    /// <summary>A claim's coins in thousandths: the first entry starts the mission bonus.</summary>
    private static int Paid(TestGame game) =>
        (Coins + (game.Season.MissionCoinBuff.Value ? Define.Value("seasonal_mission_buff_value") : 0)) * 1000;

    /// <summary>
    /// Provides the money first so that the price cannot stop the construction, then waits for the
    /// building to open by itself. The money paid here can count towards a spending mission, so a
    /// test that has one should take its baseline after this call.
    /// </summary>
    private static void Build(TestGame game, int building)
    {
        game.Hold(E_CurrencyType.Money, BigInteger.Pow(10, 9));
        game.Season.ReqConstructBuilding(building);
        game.WaitUntil(() => game.Town.BuildingDataMap[building].IsOpen.Value, timeout: 120);
    }

    [Fact]
    public void A_built_workshop_readies_its_mission_whose_claim_pays_coins_and_points_once_and_shows_the_next_step()
    {
        using var game = InTownWith(Row(1, 1, E_MissionType.UpgradeWorkshop, FirstWorkshop, [1, 2]));
        // A first goal of level 1 on a workshop not yet built is presented as a construction
        // mission, although the row's type is UpgradeWorkshop. A claim made before the mission is
        // ready returns null.
        var first = Board(game).GetSlotMission(1)!;
        Assert.Equal((E_MissionType.ConstructWorkshop, false), (first.MissionType, first.bReadyToComplete));
        Assert.Null(game.Season.ReqMissionClaimReward(1));

        // A local function rather than a value, so that each assertion reads the badge as it is at
        // that moment.
        bool Badge() => game.Root.GameNotification.GetData(NotificationCategory.SeasonalMissionReward)!.on.Value;
        Assert.False(Badge());

        Build(game, FirstWorkshop);
        Assert.True(first.bReadyToComplete);
        Assert.True(Badge());
        Assert.Equal((1, first), Board(game).GetReadyToCompleteMission());
        Assert.Equal(Localize.Text("str_seasonal_mission_bubble_desc"), game.WaitForScreen<PopupToastmessage>().Notice);

        // Balance, points and expected pay are read before the claim, because the claim changes
        // the first two and the pay depends on whether the bonus is running.
        var coins = SeasonalHelper.GetHasCurrencyValue_PerMile(Coin);
        var points = game.Town.SeasonPoint.Value;
        var paid = Paid(game);
        Assert.Equal(new Dictionary<int, BigInteger> { [Coin] = paid }, game.Season.ReqMissionClaimReward(1));
        // The slot has already moved to its second step, which needs level 2 while the workshop
        // has level 1, so a repeated claim finds nothing ready and the badge goes out.
        Assert.Null(game.Season.ReqMissionClaimReward(1));
        Assert.False(Badge());
        Assert.Equal(coins + paid, SeasonalHelper.GetHasCurrencyValue_PerMile(Coin));
        Assert.Equal(points + game.Season.seasonal_step_mission_point, game.Town.SeasonPoint.Value);

        // Read from the slot again, since the claim put another step there. Now that the workshop
        // stands, the step appears under its own type, at 1 of 2.
        var next = Board(game).GetSlotMission(1)!;
        Assert.Equal(
            (E_MissionType.UpgradeWorkshop, 2, 1),
            (next.MissionType, (int)next.TargetRequireValue, (int)next.TargetCurValue.Value)
        );
    }

    /// <summary>The HUD's worker count is of those hired; this mission, as its words say, counts the beds.</summary>
    [Fact]
    public void The_workers_mission_counts_those_housed_in_the_dormitories_before_any_is_hired()
    {
        // Nobody is working yet, so a mission that counted working staff would stand at 0 of 2. It
        // is ready on entry because ActiveWorkerCount already covers the goal of 2.
        using var game = InTownWith(Row(1, 1, E_MissionType.TotalWorkerCount, 1, [2]));

        Assert.Equal(0, SeasonalHelper.GetTotalWorkingWorkers());
        Assert.True(game.Town.ActiveWorkerCount.Value >= 2);
        Assert.True(Board(game).GetSlotMission(1)!.bReadyToComplete);
        Assert.Contains("{0}", Localize.Text("str_seasonal_mission_workers"));
    }

    [Fact]
    public void The_done_missions_toast_waits_while_a_popup_is_open_and_an_opening_popup_takes_it_down()
    {
        // Two missions are needed because each half of the test needs a fresh completion: the gain
        // raises the toast that is held back, and the spending raises the one that is taken down.
        using var game = InTownWith(
            Row(1, 1, E_MissionType.GetCurrency, Money, [10]),
            Row(2, 2, E_MissionType.ConsumeCurrency, Money, [5])
        );
        var screens = game.Root.UISystem;
        // A toast that is on its way out counts as gone, and so does one that was never created,
        // because the pattern does not match null.
        bool Toast() => screens.GetUI<PopupToastmessage>() is { Active: true, IsHiding: false };
        screens.OpenUI<PopupOption>();
        game.WaitForScreen<PopupOption>();

        // Exactly meets the goal of 10. The wait after it gives a toast time to appear, so that
        // its absence shows it is being held and not merely late.
        SeasonalHelper.IncreaseHasCurrency_PerMile(Money, 10_000);
        game.Wait(0.5);
        Assert.False(Toast());
        Assert.True(screens.IsNoticeHeld);

        screens.CloseUI<PopupOption>();
        Assert.Equal(Localize.Text("str_seasonal_mission_bubble_desc"), game.WaitForScreen<PopupToastmessage>().Notice);
        Assert.False(screens.IsNoticeHeld);

        // Meets the second goal, 5 * 1000, and brings up a new toast with no popup in the way. The
        // short wait then checks that the opening popup removes it early, not that its own time
        // ran out.
        SeasonalHelper.DecreaseHasCurrency_PerMile(Money, 5_000);
        game.WaitForScreen<PopupToastmessage>();
        screens.OpenUI<PopupOption>();
        game.Wait(0.1);
        Assert.False(Toast());
    }

    [Fact]
    public void The_displays_bubble_claims_each_done_mission_in_turn_then_goes()
    {
        // Each list has one goal and does not repeat, so a claimed slot has nothing more to offer
        // and the bubble must run out after two claims.
        using var game = InTownWith(
            Row(1, 1, E_MissionType.GetCurrency, Money, [10]),
            Row(2, 2, E_MissionType.ConsumeCurrency, Money, [5])
        );
        var bubble = game.WaitForScreen<HUDSeasonal>().MissionNoticeBubble;
        Assert.False(bubble.Active);
        SeasonalHelper.IncreaseHasCurrency_PerMile(Money, 10_000);
        SeasonalHelper.DecreaseHasCurrency_PerMile(Money, 5_000);
        // Both missions are done by now, and the bubble picks the lower slot first.
        game.Wait(1.5);
        Assert.Equal(1, bubble.ActiveMissionSlot);
        Assert.Equal(
            SeasonalHelper.MakeMissionDescText(Board(game).GetSlotMission(1)),
            bubble.MissionDescriptionText.Text
        );
        var coins = SeasonalHelper.GetHasCurrencyValue_PerMile(Coin);

        game.TapWhenReady(bubble.RewardClaimBtn);
        // Checked straight after the tap, with no wait: the same bubble changes to slot 2 at once
        // and its button can be tapped again. After the last claim the slot reads -1, which means
        // none.
        Assert.Equal(2, bubble.ActiveMissionSlot);
        game.Tap(bubble.RewardClaimBtn);

        Assert.False(bubble.Active);
        Assert.Equal(-1, bubble.ActiveMissionSlot);
        Assert.Equal(coins + 2 * Paid(game), SeasonalHelper.GetHasCurrencyValue_PerMile(Coin));
    }

    /// <summary>
    /// The longest of the town's mission sentences, in every language and window, reads on two lines at most and
    /// keeps off the display's buttons: between the side columns a phone held upright once broke it into four.
    /// </summary>
    [Theory]
    [InlineData(540, 960)]
    [InlineData(1600, 900)]
    public void The_displays_bubble_names_a_mission_on_two_lines_clear_of_the_buttons(int width, int height)
    {
        using var game = InTownWith(Row(1, 1, E_MissionType.GetCurrency, Money, [10]));
        game.Host.ScreenSize = new(width, height);
        var hud = game.WaitForScreen<HUDSeasonal>();
        // Any finished mission would do here; it only brings the bubble up, and its sentence is
        // replaced in the loop below.
        SeasonalHelper.IncreaseHasCurrency_PerMile(Money, 10_000);
        game.WaitUntil(() => hud.MissionNoticeBubble.Active);
        var text = hud.MissionNoticeBubble.MissionDescriptionText;
        foreach (var language in Enum.GetValues<Config.Language>())
        {
            game.Root.SetLanguage(language);
            // Set after the language, so that the sentence is laid out in the language being
            // checked. The half second lets the layout settle before it is measured.
            text.Format("str_seasonal_mission_workers", 20);
            game.Wait(0.5);
            var bubble = hud.MissionNoticeBubble.ScreenRect;
            // Height divided by the height of one line gives the number of lines. The limit of 2.5
            // leaves room for rounding on two lines and still fails three.
            var lines = text.Size.Y / (text.FontSize * text.Style.LineHeight);
            Assert.True(lines < 2.5f, $"{language}: {lines:0.#} lines");
            // An area that touches the bubble's own claim button is passed over, because that
            // button lies in the bubble and would otherwise count as a collision.
            Assert.DoesNotContain(
                game.Root.UISystem.HudButtonAreas,
                button => button.Overlaps(bubble) && !hud.MissionNoticeBubble.RewardClaimBtn.ScreenRect.Overlaps(button)
            );
        }
    }

    [Fact]
    public void A_claim_in_the_missions_pop_up_moves_the_bubble_on_to_the_mission_it_will_pay()
    {
        // Slot 1 has a second step of 20, so after its claim it still holds a mission, but one
        // that is not ready. The bubble must therefore leave slot 1 for slot 2 instead of naming
        // the new step.
        using var game = InTownWith(
            Row(1, 1, E_MissionType.GetCurrency, Money, [10, 20]),
            Row(2, 2, E_MissionType.ConsumeCurrency, Money, [5])
        );
        var bubble = game.WaitForScreen<HUDSeasonal>().MissionNoticeBubble;
        SeasonalHelper.IncreaseHasCurrency_PerMile(Money, 10_000);
        SeasonalHelper.DecreaseHasCurrency_PerMile(Money, 5_000);
        game.Wait(1.5);
        Assert.Equal(1, bubble.ActiveMissionSlot);

        // Claims slot 1 through the pop-up while the bubble behind it still names that slot, then
        // closes the pop-up to see what the bubble offers.
        game.Tap(game.WaitForScreen<HUDSeasonal>().MissionBtn);
        var missions = game.WaitForScreen<PopupSeasonalMission>();
        game.TapWhenReady(missions.ItemSeasonalMissionSlots[0].RewardClaimButton);
        game.Wait(0.5);
        game.Tap(missions.CloseBtn!);
        game.Wait(0.5);

        Assert.Equal(2, bubble.ActiveMissionSlot);
        Assert.Equal(
            SeasonalHelper.MakeMissionDescText(Board(game).GetSlotMission(2)),
            bubble.MissionDescriptionText.Text
        );
        // Read after the pop-up's claim, so the difference holds one payment only: the one for the
        // mission the bubble names.
        var coins = SeasonalHelper.GetHasCurrencyValue_PerMile(Coin);
        game.Tap(bubble.RewardClaimBtn);
        Assert.Equal(coins + Paid(game), SeasonalHelper.GetHasCurrencyValue_PerMile(Coin));
        Assert.False(Board(game).GetSlotMission(1)!.bReadyToComplete);
        Assert.False(bubble.Active);
    }

    [Fact]
    public void Gains_and_spends_count_apart_in_thousandths_and_the_mission_bonus_raises_the_claim()
    {
        using var game = InTownWith(
            Row(1, 1, E_MissionType.GetCurrency, Money, [10]),
            Row(2, 2, E_MissionType.ConsumeCurrency, Money, [5])
        );
        var (gain, spend) = (Board(game).GetSlotMission(1)!, Board(game).GetSlotMission(2)!);

        // Spending 2,500 and gaining 4,000 must leave 2,500 on one mission and 4,000 on the other;
        // a mission that followed the balance would see a net gain of 1,500.
        SeasonalHelper.DecreaseHasCurrency_PerMile(Money, 2_500);
        SeasonalHelper.IncreaseHasCurrency_PerMile(Money, 4_000);
        Assert.Equal((4_000, 2_500), ((int)gain.TargetCurValue.Value, (int)spend.TargetCurValue.Value));
        Assert.Equal((10_000, 5_000), ((int)gain.TargetRequireValue, (int)spend.TargetRequireValue));

        // Brings spending to 2,500 + 2,500 = 5,000, exactly its goal, while gains stay at 4,000 of
        // 10,000.
        SeasonalHelper.DecreaseHasCurrency_PerMile(Money, 2_500);
        Assert.True(spend.bReadyToComplete);
        Assert.False(gain.bReadyToComplete);

        // Moving the end time does not switch the bonus by itself: UpdateOneSeconds compares it
        // with the clock and sets MissionCoinBuff, so it must run before the claim.
        game.Town.MissionBuffEndTime = TimeSystem.GetCurTime().AddHours(1);
        game.Season.UpdateOneSeconds();
        Assert.True(game.Season.MissionCoinBuff.Value);
        var extra = Define.Value("seasonal_mission_buff_value");
        Assert.Equal((Coins + extra) * 1000, (int)game.Season.ReqMissionClaimReward(2)![Coin]);

        // A default end time lies in the past, so the next update ends the bonus. The gain then
        // reaches 4,000 + 6,000 = 10,000 and its claim pays the plain 7,000.
        game.Town.MissionBuffEndTime = default;
        game.Season.UpdateOneSeconds();
        SeasonalHelper.IncreaseHasCurrency_PerMile(Money, 6_000);
        Assert.Equal(Coins * 1000, (int)game.Season.ReqMissionClaimReward(1)![Coin]);
    }

    /// <summary>
    /// The goal of a manager's experience mission is a number of seconds of production, so 60 asks
    /// for 60 times the rate per second. At a rate of zero that would be zero and met at once;
    /// until a rate exists the mission asks for 60 * 1000 instead and stays marked for an update.
    /// </summary>
    [Fact]
    public void A_managers_experience_mission_is_never_free_while_nothing_yields_experience()
    {
        using var game = InTownWith(Row(1, 1, E_MissionType.GetCurrency, ManagerExp, [60]));
        var mission = Board(game).GetSlotMission(1)!;
        Assert.Equal(0, SeasonalFormulaHelper.CalcOneSecondManagerExpProduction_PerMile());
        Assert.True(mission.bNeedUpdateTargetRequireValue);
        Assert.False(mission.bReadyToComplete);
        Assert.Equal(60_000, (int)mission.TargetRequireValue);

        game.HireIntoNewWorkshop(FirstWorkshop);
        var perSecond = SeasonalFormulaHelper.CalcOneSecondManagerExpProduction_PerMile();
        Assert.True(perSecond > 0);
        // A gain of one thousandth is enough to have the requirement worked out again from the new
        // rate, which clears the mark.
        SeasonalHelper.IncreaseHasCurrency_PerMile(ManagerExp, 1);

        Assert.False(mission.bNeedUpdateTargetRequireValue);
        Assert.Equal(perSecond * 60, mission.TargetRequireValue);
    }

    [Fact]
    public void Progress_and_claims_survive_leaving_the_town_and_closing_the_window()
    {
        using var game = InTownWith(
            Row(1, 1, E_MissionType.UpgradeFacility, FirstBench, [2, 3]),
            Row(2, 2, E_MissionType.ConsumeCurrency, Money, [500])
        );
        Build(game, FirstWorkshop);
        // Sets the level directly, which is enough for the mission to see its first goal of 2 as
        // met. The claim moves it to the step of 3, where the same level reads 2 of 3.
        game.Town.BuildingDataMap[FirstWorkshop].FacilityDataMap[FirstBench].Level.Value = 2;
        Assert.NotNull(game.Season.ReqMissionClaimReward(1));
        // Building the workshop may already have counted as spending, so the later total is
        // measured from here.
        var spent = Board(game).GetSlotMission(2)!.TargetCurValue.Value;
        SeasonalHelper.DecreaseHasCurrency_PerMile(Money, 20_000);

        // Spending outside the town counts as well: 20,000 before leaving and 5,000 after make the
        // 25,000 expected once the game has been started again.
        game.LeaveTown();
        SeasonalHelper.DecreaseHasCurrency_PerMile(Money, 5_000);
        game.CloseWindowAndStartAgain();
        game.EnterTown();

        var facility = Board(game).GetSlotMission(1)!;
        Assert.Equal((3, 2), ((int)facility.TargetRequireValue, (int)facility.TargetCurValue.Value));
        Assert.Equal(spent + 25_000, Board(game).GetSlotMission(2)!.TargetCurValue.Value);
    }

    [Fact]
    public void A_repeating_chain_starts_again_from_nothing_and_a_level_already_met_is_ready_at_once()
    {
        // Contrasts two kinds of progress under repetition: the gain is a counter that restarts at
        // zero, while the workshop's level is read from the town and does not fall when the
        // mission is claimed.
        using var game = InTownWith(
            Row(1, 1, E_MissionType.GetCurrency, Money, [1], repeat: true),
            Row(2, 2, E_MissionType.UpgradeWorkshop, FirstWorkshop, [1], repeat: true)
        );
        Build(game, FirstWorkshop);
        // Goes 500 beyond the goal of 1,000, to show that the surplus is not carried into the next
        // round.
        SeasonalHelper.IncreaseHasCurrency_PerMile(Money, 1_500);
        Assert.NotNull(game.Season.ReqMissionClaimReward(1));
        var again = Board(game).GetSlotMission(1)!;
        Assert.Equal((0, false), ((int)again.TargetCurValue.Value, again.bReadyToComplete));

        Assert.NotNull(game.Season.ReqMissionClaimReward(2));
        Assert.True(Board(game).GetSlotMission(2)!.bReadyToComplete);
    }

    [Fact]
    public void A_slot_shows_its_open_list_first_and_a_closed_one_opens_when_its_building_does()
    {
        // Both lists share slot 1. The one with priority 1 comes first but stays closed until the
        // workshop opens, so the list with priority 2 fills the slot meanwhile.
        using var game = InTownWith(
            Row(
                1,
                1,
                E_MissionType.GetCurrency,
                Money,
                [5],
                priority: 1,
                E_MissionOpenCondition.BuildingOpen,
                FirstWorkshop
            ),
            Row(2, 1, E_MissionType.ConsumeCurrency, Money, [5], priority: 2)
        );
        Assert.Equal(2, Board(game).GetSlotMission(1)!.MissionIdx);

        Build(game, FirstWorkshop);
        // Once the building opens, the slot goes back to the first list, at index 0, although the
        // second was neither finished nor claimed.
        var slot = Board(game).MissionSlotDataMap[1];
        Assert.Equal(0, slot.LastActiveMissionGroupIndex);
        Assert.Equal(1, Board(game).GetSlotMission(1)!.MissionIdx);
    }

    [Fact]
    public void The_pop_up_claims_a_finished_mission_by_tap_and_its_shortcut_selects_the_workshop()
    {
        // The workshop is built before the pop-up opens, so its row starts out claimable and has
        // no shortcut, while the facility's row is unfinished and offers one.
        using var game = InTownWith(
            Row(1, 1, E_MissionType.UpgradeWorkshop, FirstWorkshop, [1, 2]),
            Row(2, 2, E_MissionType.UpgradeFacility, FirstBench, [5])
        );
        Build(game, FirstWorkshop);
        game.Root.UISystem.OpenUI<PopupSeasonalMission>(popup => popup.Init());
        var popup = game.WaitForScreen<PopupSeasonalMission>();
        var (claimRow, goRow) = (popup.ItemSeasonalMissionSlots[0], popup.ItemSeasonalMissionSlots[1]);
        Assert.False(claimRow.ShortCutButton.Active);

        var coins = SeasonalHelper.GetHasCurrencyValue_PerMile(Coin);
        game.Tap(claimRow.RewardClaimButton);
        Assert.Equal(coins + Paid(game), SeasonalHelper.GetHasCurrencyValue_PerMile(Coin));
        // The progress text carries markup, which is stripped so that only the figures are
        // compared. The row now shows the second step, unfinished, and so gains a shortcut.
        Assert.Equal("1/2", Regex.Replace(claimRow.MissionProgressText.Text, "<[^>]+>", ""));
        Assert.True(claimRow.ShortCutButton.Active);

        // The mission's target is a facility, but what becomes selected is the workshop that
        // contains it.
        game.Tap(goRow.ShortCutButton);
        game.Wait(1);
        Assert.Equal((E_BuildingType.Workshop, FirstWorkshop), game.Season.SelectedBuildingInfo);
    }

    [Fact]
    public void The_pop_up_shows_its_coins_in_a_purse_at_the_right_not_across_it_like_an_empty_gauge()
    {
        using var game = InTownWith(Row(1, 1, E_MissionType.UpgradeWorkshop, FirstWorkshop, [1, 2]));
        game.Root.UISystem.OpenUI<PopupSeasonalMission>(popup => popup.Init());
        var popup = game.WaitForScreen<PopupSeasonalMission>();
        game.Wait(1);

        var purse = popup.HUDTopInfo.CurrencyObject[0].ScreenRect;
        var row = popup.ItemSeasonalMissionSlots[0].ScreenRect;
        // Both limits follow the row's width: beside a row 400 wide that ends at 500, the purse
        // must be narrower than 200 and end beyond 460.
        Assert.True(purse.Width < row.Width / 2, $"The purse is {purse.Width} wide beside a row of {row.Width}.");
        Assert.True(
            purse.Right > row.Right - row.Width / 10,
            $"The purse ends at {purse.Right}, the row at {row.Right}."
        );
    }
}
