/*
 * Checks the bar of money and level at the top of the screen: how its counter runs to a new
 * amount, when its read-out goes away, and when the level badge plays its attention tween. Each
 * test starts its own game, changes player data or opens a window, lets game time pass, and then
 * reads the widgets. Those waits matter, because counters, read-outs and pop-ups change over
 * frames. Two further tests cover the toast for a short balance and the level page's texts.
 */
using Purrloft.Hud.Screens;
using Purrloft.Options.Screens;
using static Purrloft.Core.Config;

namespace Purrloft.Tests.Hud;

public sealed class TopBarTests
{
    /// <summary>
    /// The amount lies beyond a long, and a double of that size could not hold the final 7, so the
    /// last digit proves that the counter ends on the exact value.
    /// </summary>
    [Fact]
    public void A_counter_counts_to_the_exact_amount_however_large()
    {
        using var game = TestGame.Start();
        var counter = game.Hud.CurrencyHud.MoneyRoot.Counter;
        var before = counter.Text;

        game.Player.HUDMoney.Value = BigInteger.Pow(10, 24) + 7;
        game.Wait(0.1);
        // Read while the counter is still running; differing from both the first and the last text
        // shows that it counts rather than jumps.
        var midway = counter.Text;
        game.Wait(0.5);

        Assert.Equal("1,000,000,000,000,000,000,000,007", counter.Text);
        Assert.DoesNotContain(midway, new[] { before, counter.Text });
    }

    [Fact]
    public void A_read_out_is_kept_by_a_new_showing_but_not_by_another_bar()
    {
        using var game = TestGame.Start();
        var bar = game.Hud.CurrencyHud;
        var other = game.Root.UISystem.UIRootT.AddChild(new HudTopComponent());
        // Slightly longer than the read-out stays after a hide, so a hide that is still pending
        // has taken effect by the end of the wait.
        var linger = Define.Value("worldmap_hud_money_change_time") + 0.2;

        // The second showing must cancel the hide before it, or the read-out would vanish during
        // the wait.
        bar.ShowMoneyEffect(0);
        bar.HideMoneyEffect(0);
        bar.ShowMoneyEffect(0);
        game.Wait(linger);
        Assert.True(bar.MoneyRoot.ReadOut.Active);

        // Here the showing comes from the other bar, which must leave this bar's pending hide
        // alone.
        bar.HideMoneyEffect(0);
        other.ShowMoneyEffect(0);
        game.Wait(linger);
        Assert.False(bar.MoneyRoot.ReadOut.Active);
    }

    [Fact]
    public void A_bar_fixed_on_another_region_follows_that_regions_money()
    {
        using var game = TestGame.Start(Saves.SecondRegion);
        // The bar is tied to region 1 while the test writes straight to that region's own money,
        // not to the player's HUDMoney.
        var bar = game.Root.UISystem.UIRootT.AddChild(new HudTopComponent { fixedRegion = 1 });

        game.Player.mainData.RegionDatas[1].StageData.Money.Value = 1_234_567;
        game.Wait(0.6);

        Assert.Equal("1,234,567", bar.MoneyRoot.Counter.Text);
    }

    [Fact]
    public void The_level_asks_for_attention_until_it_has_been_tapped_once()
    {
        using var game = TestGame.Start();
        Assert.False(game.Hud.LvTween.IsPlaying);

        // One level above the defined threshold, so the badge has reason to play.
        game.Player.Level.Value = Define.Value("hud_Icon_fame_thouch_effect") + 1;
        Assert.True(game.Hud.LvTween.IsPlaying);

        game.Tap(game.Hud.CurrencyHud.LevelBtn);
        game.WaitUntil(game.Root.UISystem.IsOpenUI<PagePlayerLvInfo>);
        Assert.False(game.Hud.LvTween.IsPlaying);
        // The tap must be remembered across a new start, not only while this bar exists.
        game.CloseWindowAndStartAgain();
        Assert.False(game.Hud.LvTween.IsPlaying);
    }

    [Fact]
    public void The_level_rests_behind_a_pop_up_and_asks_again_once_it_goes()
    {
        using var game = TestGame.Start();
        game.Player.Level.Value = Define.Value("hud_Icon_fame_thouch_effect") + 1;
        game.Wait(0.3);
        Assert.True(game.Hud.LvTween.IsPlaying);

        // Opening any window over the bar should still the tween; the badge has not been tapped,
        // so closing the pop-up must start it again.
        game.Root.UISystem.OpenUI<PopupOption>();
        game.Wait(0.5);
        Assert.False(game.Hud.LvTween.IsPlaying);
        // Put back as it stands when still, so that nothing of the dimmed bar changes behind the pop-up.
        Assert.Equal(Vector2.One, game.Hud.CurrencyHud.LevelBtn.Scale);

        game.Escape();
        game.Wait(0.5);
        Assert.True(game.Hud.LvTween.IsPlaying);
    }

    [Fact]
    public void The_level_stops_asking_for_attention_once_its_page_opens_from_elsewhere()
    {
        using var game = TestGame.Start();
        var from = Define.Value("hud_Icon_fame_thouch_effect");
        // One level short of the threshold, so this visit to the page must not count as having
        // answered the badge.
        game.Player.Level.Value = from - 1;
        game.Root.UISystem.OpenUI<PagePlayerLvInfo>();
        game.Wait(0.5);
        game.Escape();
        game.Wait(0.5);

        // Seen before the level asked for it: the page says nothing of the attention to come.
        game.Player.Level.Value = from + 2;
        Assert.True(game.Hud.LvTween.IsPlaying);

        // As the world map's locked zones open it.
        game.Root.UISystem.OpenUI<PagePlayerLvInfo>();
        game.Wait(0.5);

        Assert.False(game.Hud.LvTween.IsPlaying);
        game.CloseWindowAndStartAgain();
        Assert.False(game.Hud.LvTween.IsPlaying);
    }

    [Fact]
    public void The_breathing_level_is_drawn_again_round_itself_rather_than_across_the_bar()
    {
        using var game = TestGame.Start();
        game.Player.Level.Value = Define.Value("hud_Icon_fame_thouch_effect") + 1;
        var bar = game.Hud.CurrencyHud;
        using var drawing = new KeptDrawing(game.Host.ScreenSize);
        drawing.Draw(game);
        // What the first picture painted for the first time, such as the next room's price sign, it may have drawn
        // from a raster of another scale, and the frame after draws whole again.
        game.WaitFrames(1);
        drawing.Draw(game);
        // The read-outs beside the badge, in pixels from the screen's top left corner.
        var height = game.Host.ScreenSize.Y;
        // ScreenRect measures upwards from the bottom of the screen, while the drawn areas measure
        // down from the top, so the vertical edges are flipped: on a screen 1000 high, a bar from
        // 900 to 1000 becomes 0 to 100. The width comes from the money read-out and the height
        // from the whole bar. Areas that merely touch along an edge do not count as overlapping,
        // since both width and height must be above zero.
        var (money, badge) = (bar.MoneyRoot.ScreenRect, bar.LevelBtn.ScreenRect);
        var readOuts = SKRectI.Round(
            new SKRect(money.Left, height - bar.ScreenRect.Top, money.Right, height - bar.ScreenRect.Bottom)
        );

        // Over a whole breath, in and out.
        for (var frame = 0; frame < 70; frame++)
        {
            game.WaitFrames(1);
            drawing.Draw(game);
            // The read-outs may change on their own; what is drawn again for the badge must not reach them.
            foreach (var area in game.Runtime.Renderer.ChangedAreas.Where(area => area.Left < badge.Right))
                Assert.False(
                    SKRectI.Intersect(area, readOuts) is { Width: > 0, Height: > 0 },
                    $"The frame drew {area} again, over the read-outs at {readOuts}."
                );
        }
        // Done after the whole breath, so an error left behind by any of the partial drawings can
        // still show.
        drawing.Compare(game);
    }

    [Fact]
    public void A_short_balance_names_what_is_lacking()
    {
        using var game = TestGame.Start();

        // Asks for the shop on behalf of a lacking currency; the toast must carry that currency's
        // localized name somewhere in its labels.
        ProjectUtility.GotoInsufficientShop(CurrencyID.Cash);
        game.Wait(0.3);

        var toast = Assert.IsType<PopupToastmessage>(game.Root.UISystem.GetUI<PopupToastmessage>());
        Assert.Contains(toast.FindAll<Label>(), label => label.Text.Contains(Localize.Text("str_currency_gem")));
    }

    [Theory]
    [InlineData(Language.ja)]
    [InlineData(Language.es)]
    public void The_level_page_writes_each_opening_level_in_its_language_s_own_order(Language language)
    {
        using var game = TestGame.Start();
        game.Root.SetLanguage(language);

        game.Root.UISystem.OpenUI<PagePlayerLvInfo>();
        game.Wait(0.5);

        var page = Assert.IsType<PagePlayerLvInfo>(game.Root.UISystem.GetUI<PagePlayerLvInfo>());
        var texts = page.FindAll<Label>().Select(label => label.Text).ToList();
        // Takes the opening levels from the table rather than fixing them here. The pattern drops
        // missing rows and rows opened by something other than a level, which is why row can be
        // read as non-null afterwards.
        var levels = new[] { ContentsOpenType.phone, ContentsOpenType.dailyquest }
            .Select(content => Tables.Get<ContentsOpen>().GetData((int)content))
            .Where(row => row is { type: (int)ContentsOpenSystem.OpenConditionType.Level })
            .Select(row => row!.type_value)
            .ToList();
        // Assert.All passes on an empty list, so this keeps the test from succeeding without
        // comparing anything.
        Assert.NotEmpty(levels);
        Assert.All(levels, level => Assert.Contains(Localize.Format("str_level", level), texts));
    }
}
