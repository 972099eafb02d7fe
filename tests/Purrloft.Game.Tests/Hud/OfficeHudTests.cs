/*
 * Plays the office display as a player meets it: buttons that slide away for pop-ups, side columns
 * that fold, read-outs for money and power, the lift, unlocks and trips to a room. Each test
 * starts a game from a save that brings about its situation, acts by taps or direct calls, and
 * lets game time pass before it looks, because most changes are animated or follow on a later
 * frame. Layout tests run on a tall and a wide window, since the columns break differently in
 * each.
 */
using Purrloft.Badges;
using Purrloft.Companies;
using Purrloft.Hud.Screens;
using Purrloft.Office.Screens;
using static Purrloft.Core.Config;

namespace Purrloft.Tests.Hud;

public sealed class OfficeHudTests
{
    [Fact]
    public void The_buttons_make_way_for_a_pop_up_and_end_where_the_last_request_put_them()
    {
        using var game = TestGame.Start();
        var hud = game.Hud;

        game.Tap(hud.CurrencyHud.LevelBtn);
        game.Wait(0.6);
        Assert.False(hud.IsAppear);

        game.Escape();
        // The two requests contradict each other one frame apart, so the second arrives while the
        // first is still moving the buttons. The later one has to win, and the buttons must end up
        // where they can be tapped.
        hud.ScreenAction(false);
        game.Step();
        hud.ScreenAction(true);
        game.Wait(0.3);
        Assert.True(hud.IsAppear);
        Assert.True(game.CanTap(hud.OptionBtn) && game.CanTap(hud.MissionBtn));
    }

    [Fact]
    public void A_key_flies_to_where_the_shop_button_rests_while_the_buttons_make_way_for_a_pop_up()
    {
        using var game = TestGame.Start(Saves.FullStage(1));
        var hud = game.Hud;
        // Taken before the pop-up opens, since the button's own position moves with the slide.
        var resting = hud.ShopBtn.WorldPosition;

        game.Tap(hud.CurrencyHud.LevelBtn);
        game.Wait(0.6);

        // Shows that the button has really left its place; without this the next two checks would
        // also pass on a position read live from the button.
        Assert.NotEqual(resting, hud.ShopBtn.WorldPosition);
        Assert.Equal(resting, hud.GetHUDShopPos());
        Assert.Equal(resting, game.Root.GetRewardEndPos((int)RewardType.Item, (int)ItemIdx.Manager_Key1));
    }

    /// <summary>
    /// A wide window draws the HUD larger than its canvas; how many side buttons are in sight never changes that
    /// size, so the top bar does not jump when the buttons arrive after the greetings or an offer comes and goes.
    /// </summary>
    [Theory]
    [InlineData(1600, 900)]
    [InlineData(1280, 720)]
    public void The_top_bar_keeps_its_size_however_many_side_buttons_are_in_sight(int width, int height)
    {
        using var game = TestGame.Start(arrange: game => game.Host.ScreenSize = new Vector2(width, height));
        var hud = game.Hud;
        game.Wait(1);
        // Measured before the extra buttons are shown, as the size to compare with.
        var few = hud.CurrencyHud.LevelBtn.ScreenRect.Size;

        Purrloft.Testing.Gallery.HudGallery.ShowEveryButton(game, hud);
        var every = hud.CurrencyHud.LevelBtn.ScreenRect.Size;

        Assert.Equal(few.X, every.X, 0.5f);
        Assert.Equal(few.Y, every.Y, 0.5f);
    }

    /// <summary>On a late save the second column of buttons covers the office: the player may fold it away.</summary>
    [Fact]
    public void A_crowded_second_column_folds_away_telling_of_its_dots_and_comes_back()
    {
        using var game = TestGame.Start(Saves.BareStage(5));
        // The second game is a fresh start with few side buttons. It serves only for the
        // comparison and is disposed as soon as that is made.
        var (hud, early) = (game.Hud, TestGame.Start());
        game.Wait(1);
        early.Wait(1);
        var tray = hud.ButtonTray;
        Assert.False(early.CanTap(early.Hud.ButtonTray.FoldBtn), "a few buttons hide little and offer no tab");
        early.Dispose();

        game.Tap(tray.FoldBtn);
        game.Step();

        Assert.False(game.CanTap(hud.ManagerBtn));
        // The suitcases are folded away with their dot still lit, so the tab has to carry a badge
        // in its place.
        Assert.True(hud.CardBoxBtn.FindAll<RedDot>().Any(dot => dot.IsLit) && tray.IsBadged);
        Assert.Equal(tray.FoldBtn.WorldPosition, hud.GetOneTimePos()); // what flies to a folded button lands on the tab
        game.Tap(tray.FoldBtn);
        game.Step();
        Assert.True(game.CanTap(hud.ManagerBtn) && !tray.IsFolded);
        Assert.Equal(hud.oneTimeBtn.WorldPosition, hud.GetOneTimePos());
    }

    /// <summary>
    /// The payout under the rent strip pops up clear of every button of the HUD, at either size: of the tab that folds
    /// the second column and of the column's top button, which a wide window stands close under the strip.
    /// </summary>
    [Theory]
    [InlineData(540, 960)]
    [InlineData(1600, 900)]
    public void A_payout_stays_clear_of_the_buttons_under_the_rent_strip(int width, int height)
    {
        using var game = TestGame.Start(Saves.BareStage(5), game => game.Host.ScreenSize = new Vector2(width, height));
        var (rent, tab) = (game.Hud.Rent, game.Hud.ButtonTray.FoldBtn);
        game.Wait(1);

        rent.ShowPayout(() => "+790,794");
        game.Wait(0.5);

        // The toast has to be live and fully opaque before its area is read; an absent or
        // half-shown one would clear the buttons without proving anything.
        Assert.True(game.CanTap(tab) && rent.EarnValueToast is { IsLive: true, Alpha: 1 });
        var toast = rent.EarnValueToast.ScreenRect;
        foreach (var button in game.Root.UISystem.HudButtonAreas)
            Assert.False(toast.Overlaps(button), $"The payout at {toast} lies over a button at {button}.");
    }

    /// <summary>
    /// With no package on offer the week's event heads the second column, its currency on its button's corner, within
    /// the button's width, rather than hung out over the office; the tab that folds the column leaves it in sight.
    /// </summary>
    [Theory]
    [InlineData(540, 960)]
    [InlineData(1600, 900)]
    public void The_event_currency_reads_on_its_button_and_the_fold_tab_leaves_it_in_sight(int width, int height)
    {
        using var game = TestGame.Start(Saves.BareStage(5), game => game.Host.ScreenSize = new Vector2(width, height));
        var hud = game.Hud;
        game.Wait(1);
        // A package on offer would stand at the head of the column, so it is hidden before the
        // event is shown, and the wait lets the column settle anew.
        hud.PackageComp.Active = false;
        game.Root.OneTimeEventSystem.ShowOneTimeUI.Value = true;
        game.Wait(1);

        var (tab, counter) = (hud.ButtonTray.FoldBtn, hud.OneTimeCurrencyRoot);
        Assert.True(game.CanTap(tab) && counter.IsLive);
        Assert.False(counter.ScreenRect.Overlaps(tab.ScreenRect), $"{counter.ScreenRect} {tab.ScreenRect}");
        var (read, button) = (counter.ScreenRect, hud.oneTimeBtn.ScreenRect);
        // The counter must touch the button and keep within its left and right edges, give or take
        // half a unit. Its height is left free, so it may stand out above or below.
        Assert.True(
            read.Overlaps(button) && read.Left >= button.Left - 0.5f && read.Right <= button.Right + 0.5f,
            $"The currency at {read} is not on its button at {button}."
        );
        var caption = hud.OneTimeRemainTimeText.ScreenRect;
        Assert.False(read.Overlaps(caption), $"The currency at {read} lies over the countdown at {caption}.");
    }

    /// <summary>Side columns crowded past the room between the bars go on in columns beside them.</summary>
    [Theory]
    [InlineData(540, 960)]
    [InlineData(1600, 900)]
    public void Every_side_button_at_once_leaves_the_top_and_bottom_bars_on_the_window(int width, int height)
    {
        using var game = TestGame.Start(Saves.BareStage(5), game => game.Host.ScreenSize = new Vector2(width, height));
        var hud = game.Hud;
        Purrloft.Testing.Gallery.HudGallery.ShowEverySideButton(game, hud);

        var screen = new Area(Vector2.Zero, game.Host.ScreenSize);
        // The window's origin is at the bottom left, so Top is the larger vertical value. Half a
        // unit of slack absorbs rounding at the edges.
        bool OnScreen(Area rect) =>
            rect.Left >= -0.5f
            && rect.Bottom >= -0.5f
            && rect.Right <= screen.Right + 0.5f
            && rect.Top <= screen.Top + 0.5f;
        Widget[] bars =
        [
            hud.CurrencyHud,
            hud.ShopBtn,
            hud.MissionBtn,
            hud.DailyQuestBtn,
            hud.PhoneBtn,
            hud.WorldmapBtn,
        ];
        foreach (var bar in bars)
            Assert.True(OnScreen(bar.ScreenRect), $"{bar.Name} lies at {bar.ScreenRect} on a window of {screen}.");
        // The currency display stands for the top bar and the shop button for the bottom one when
        // the side buttons are tested for overlap.
        var (top, bottom) = (hud.CurrencyHud.ScreenRect, hud.ShopBtn.ScreenRect);
        Widget[] side =
        [
            hud.OptionBtn,
            hud.ManagerBtn,
            hud.CardBoxBtn,
            hud.oneTimeBtn,
            hud.PiggyBtn,
            hud.ShopSaleBtn,
            hud.RouletteBtn,
            hud.InvestBtn,
            hud.AdsupplyBtn,
            hud.OfflineBtn,
            hud.TarotBtn,
            hud.FactoryOrderBtn,
            hud.ButtonTray.FoldBtn,
        ];
        foreach (var button in side)
        {
            var rect = button.ScreenRect;
            Assert.True(button.IsLive && OnScreen(rect), $"{button.Name} lies at {rect}.");
            Assert.False(rect.Overlaps(bottom) || rect.Overlaps(top), $"{button.Name} at {rect} covers a bar.");
            // Each button is compared with the whole list, so it has to skip itself, as an area
            // overlaps itself.
            foreach (var other in side)
                Assert.True(other == button || !rect.Overlaps(other.ScreenRect), $"{button.Name} covers {other.Name}.");
        }
    }

    [Fact]
    public void An_offer_that_returns_while_its_button_slides_out_keeps_the_button()
    {
        using var game = TestGame.Start();
        var hud = game.Hud;

        // Shown at once, without a slide, so that the button is fully in place when the slide out
        // begins.
        hud.SetAdSupplyTween(show: true, direct: true);
        hud.SetAdSupplyTween(show: false, direct: false);
        // Short enough to catch the button on its way out. The offer then returns, and the end of
        // the interrupted slide must not switch the button off.
        game.Wait(0.15);
        hud.SetAdSupplyTween(show: true, direct: false);
        game.Wait(1);
        Assert.True(game.CanTap(hud.AdsupplyBtn));

        // The same slide left to run to its end does switch the root off, which shows that the
        // check above does not pass merely because hiding never works.
        hud.SetAdSupplyTween(show: false, direct: false);
        game.Wait(0.5);
        Assert.False(hud.AdsupplyRoot.Active);
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1600, 900)]
    public void The_power_read_out_warns_while_power_runs_low(int width, int height)
    {
        using var game = TestGame.Start(Saves.FirstTenant, game => game.Host.ScreenSize = new Vector2(width, height));
        var readOut = game.Hud.CurrencyHud;

        // A negative reward of the whole balance brings the power to zero. The read-out follows
        // within the next frames, hence the short wait.
        game.Player.SetReward(Config.CurrencyID.Power, -game.Stage.Power.Value);
        game.WaitFrames(2);
        Assert.True(readOut.WarnsOfLowPower);
        // The mark stays whole on the screen, though the read-out ends near its top right corner.
        var mark = readOut.FindAll<Picture>().Single(picture => picture.Sprite == "Icon_Exclamation").ScreenRect;
        var screen = new Area(Vector2.Zero, game.Host.ScreenSize);
        Assert.True(screen.Contains(mark.Min) && screen.Contains(mark.Max), $"The mark lies at {mark}.");

        // The balance now lies 30 above the total that the power sources give, and the warning has
        // to go out again.
        game.Player.SetReward(Config.CurrencyID.Power, ProjectUtility.GetTotalPower() + 30);
        game.WaitFrames(2);
        Assert.False(readOut.WarnsOfLowPower);
    }

    [Theory]
    [InlineData(Config.Language.en, "MAX")]
    [InlineData(Config.Language.es, "MÁX")]
    public void Each_payout_shows_the_rent_or_that_the_bank_is_full(Config.Language language, string full)
    {
        using var game = TestGame.Start(Saves.FirstTenant);
        game.Root.SetLanguage(language);
        var toast = game.Hud.Rent.EarnValueToast;

        game.WaitUntil(() => toast.Active, 15);
        Assert.Equal($"+{game.Hud.Rent.EarnValueText.Text}", toast.Text);

        // The first toast has to leave before the bank is filled, or the next wait would end at
        // once on the old toast and read its rent.
        game.WaitUntil(() => !toast.Active, 3);
        // Money exactly at the limit already counts as a full bank, so the next payout shows the
        // word for full in place of an amount.
        game.Stage.Money.Value = game.Player.PhoneData.LimitMoney;
        game.WaitUntil(() => toast.Active, 15);
        Assert.Equal(full, toast.Text);
    }

    [Fact]
    public void The_money_read_out_marks_a_full_bank_until_the_bank_is_raised()
    {
        using var game = TestGame.Start(Saves.FirstTenant);
        var readOut = game.Hud.CurrencyHud;
        Assert.False(readOut.ShowsFullBank);

        // Twice the limit is paid in, and the balance is held at the limit: the surplus is
        // dropped.
        game.Player.SetReward(Config.CurrencyID.Money, game.Player.PhoneData.LimitMoney * 2);
        game.Player.SyncHUDCurrency();
        game.WaitFrames(2);
        Assert.Equal(game.Player.PhoneData.LimitMoney, game.Money);
        Assert.True(readOut.ShowsFullBank);

        // A higher bank level raises the limit above the unchanged balance, so the mark has to go
        // although no money was spent.
        game.Player.PhoneData.MoneyBankLevelUp();
        game.WaitFrames(2);
        Assert.False(readOut.ShowsFullBank);
    }

    [Fact]
    public void The_lift_buttons_change_floor_and_stop_at_both_ends()
    {
        using var game = TestGame.Start(Saves.BareStage(6));
        var lift = game.Hud.FloorRoot;
        // The game opens on floor 1, the lowest, so only the way up is open. One tap reaches floor
        // 2, which is the top in this stage.
        Assert.False(lift.FloorDownBtn.Interactable);

        game.Tap(lift.FloorUpBtn);
        Assert.Equal(2, game.Root.UISystem.ShownFloor);
        Assert.False(lift.FloorUpBtn.Interactable);

        game.Tap(lift.FloorDownBtn);
        Assert.Equal(1, game.Root.UISystem.ShownFloor);
    }

    [Fact]
    public void Buttons_arrive_with_their_unlocks_and_the_showy_ones_wait_for_an_open_pop_up()
    {
        ContentsOpenType[] contents =
        [
            ContentsOpenType.phone,
            ContentsOpenType.worldmap_bank_open,
            ContentsOpenType.invite,
        ];
        using var game = TestGame.Start(arrange: game => game.Tables.SetRows([.. contents.Select(AtLevelOne)]));
        var hud = game.Hud;
        Assert.False(hud.PhoneBtn.Active);

        game.Tap(hud.CurrencyHud.LevelBtn);
        game.Wait(0.6);
        // The level that unlocks all three contents is reached while the pop-up is open. The phone
        // button appears straight away, while the map and invitation buttons hold back until the
        // pop-up is closed.
        game.Player.Level.Value = 1;
        game.Wait(1);
        Assert.Equal((true, false, false), (hud.PhoneBtn.Active, hud.WorldmapBtn.Active, hud.RecommendBtn.Active));

        game.Escape();
        game.WaitUntil(() => hud.RecommendBtn is { Active: true, Alpha: 1 });
        Assert.True(game.CanTap(hud.RecommendBtn) && game.CanTap(hud.WorldmapBtn));
    }

    [Fact]
    public void The_invest_button_climbs_towards_the_return()
    {
        using var game = TestGame.Start(Saves.FirstTenant);
        var slot = Assert.IsType<InvestData>(game.Root.InvestSystem.GetSelectInvestData(0));
        (slot.InvestMoney, slot.RewardMoney) = (100, 300);
        (slot.InvestStartTime, slot.NextResetTime) = (game.Now.AddHours(-5), game.Now.AddHours(5));

        // Lets the caption refresh; two seconds out of ten hours do not move the rounded
        // percentage.
        game.Wait(2.1);

        Assert.Equal("150%", game.Hud.InvestBtn.Caption.Text);
    }

    [Theory]
    [InlineData(0, false, "to raise your level")]
    [InlineData(50, false, "Build Office 2 first")]
    [InlineData(50, true, "still being built")]
    public void Going_to_a_room_that_cannot_be_built_says_why(int level, bool isRising, string reason)
    {
        const int Room = 3;
        using var game = TestGame.Start();
        game.Root.ContentsOpenSystem.ClearEventAndSubscribe();
        game.Player.Level.Value = level;
        // One flag arranges two things: office 2 is open and room 3 has an hour of building left,
        // or neither holds. At level 50 the missing office is then the reason given, while at
        // level 0 the level is named before it.
        game.Stage.Offices[2].IsOpen.Value = isRising;
        game.Stage.Offices[Room].OpenCompleteTime = isRising ? game.Now.AddHours(1) : default;
        var answered = false;

        ProjectUtility.GotoRoom(Room, () => answered = true);
        game.Wait(0.1);

        // The callback runs on a refusal too, so a caller that waits for it is not left hanging.
        Assert.True(answered);
        Assert.Contains(reason, game.Root.UISystem.GetUI<PopupToastmessage>()?.Notice);
    }

    [Fact]
    public void Going_to_a_room_opens_its_pop_up_only_when_the_camera_is_there()
    {
        using var game = TestGame.Start();
        game.Player.Level.Value = 1;
        var answered = false;

        ProjectUtility.GotoRoom(2, () => answered = true);
        game.Wait(0.1);
        // After a tenth of a second the camera is still on its way, so neither the answer nor the
        // pop-up may have come yet.
        Assert.False(answered);

        game.WaitUntil(() => answered);
        Assert.True(game.Root.UISystem.IsOpenUI<PopupOfficeOpen>());
    }

    [Fact]
    public void With_the_power_spent_the_power_counter_takes_the_player_to_the_power_room()
    {
        using var game = TestGame.Start(Saves.EmptyOffice);
        game.Stage.Power.Value = 0;

        game.Tap(game.Hud.CurrencyHud.PowerRoot);
        var powerRoom = game.Stage.Rooms(OfficeType.EletricPowerRoom).First().office;
        // GetUI may give null or a pop-up not yet shown, so the wait asks for one that is shown
        // and belongs to the power room.
        game.WaitUntil(() =>
            game.Root.UISystem.GetUI<PopupOfficeUpgrade>() is { IsShown: true } popup && popup.OfficeIdx == powerRoom
        );
        Assert.True(game.Root.UISystem.GetUI<PopupOfficeUpgrade>()!.PowerInfoRoot.Active);
    }

    private static ContentsOpenData AtLevelOne(ContentsOpenType content) =>
        new()
        {
            idx = (int)content,
            type = (int)ContentsOpenSystem.OpenConditionType.Level,
            type_value = 1,
        };

    [Fact]
    public void Showing_the_display_again_puts_away_a_drifting_present()
    {
        using var game = TestGame.Start(Saves.FirstTenant);
        var hud = game.Hud;
        hud.specialDaySurprise.Show();
        Assert.True(hud.specialDaySurprise.Active);

        // The present is still out when the display is hidden. Opening the display again is what
        // must clear it, and the wait between lets the hiding finish first.
        hud.Hide();
        game.Wait(1);
        game.Root.UISystem.OpenUI<HUDTotal>();
        game.Wait(1);
        Assert.True(hud.IsShown);
        Assert.False(hud.specialDaySurprise.Active);
    }
}
