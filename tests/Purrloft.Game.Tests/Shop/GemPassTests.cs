/*
 * Plays the gem pass from its HUD button: free and premium claims, the purchase, steps behind an
 * advert, and the change to a second layout. OpenPass unlocks the pass, sets the level and returns
 * the open page, and Step finds the table row behind a page row, so the expected gems come from
 * the table. The claim tests note the gems before a tap and compare them after a wait. The
 * second-layout tests write the claims straight into the player's data instead of tapping through
 * them.
 */
using Purrloft.Shop;
using Purrloft.Shop.Screens;
using static Purrloft.Core.Config;

namespace Purrloft.Tests.Shop;

public sealed class GemPassTests
{
    private static PagePlayerLvPass OpenPass(TestGame game, int level)
    {
        game.Unlock(ContentsOpenType.gem_pass);
        game.Player.Level.Value = level;
        game.Step();

        // The level may have started a sale, whose pop-up stands over the HUD.
        game.Root.UISystem.ClosePopupAll();
        game.Wait(0.6);
        // The button is set again after the unlock and the new level, before the tap relies on it.
        game.Hud.SetGemPass();
        game.Tap(game.Hud.GemPassBtn);
        return game.WaitForScreen<PagePlayerLvPass>();
    }

    /// <summary>
    /// A page row's Order is the idx of its step in the table, which holds the level needed, the
    /// gem values and the advert flag.
    /// </summary>
    private static PlayerLvPassData Step(int idx) => Tables.Get<PlayerLvPass>().Require(idx);

    [Fact]
    public void A_free_reward_is_taken_then_the_pass_opens_the_premium_line()
    {
        using var game = TestGame.Start(Saves.FirstTenant);
        var page = OpenPass(game, level: 10);
        var row = page.Rows.First();
        var step = Step(row.Order);
        var gems = game.Gems;
        Assert.True(row.PremiumLock.Active);
        var dot = game.Root.GameNotification.Entry(NotificationCategory.PlayerLvPassReward);
        Assert.True(dot.on.Value);

        game.Tap(row.NormalBtn);
        game.Wait(2);
        Assert.Equal(gems + step.basic_gem_value, game.Gems);
        // Free and premium claims are kept in two lists under the same idx, so taking one must
        // leave the other open.
        Assert.Contains(step.idx, game.Player.GemPassData.NormalReward);
        Assert.DoesNotContain(step.idx, game.Player.GemPassData.PremiumReward);

        game.Tap(page.PurchaseBtn);
        game.ConfirmPurchase();
        // The purchase raises a two-button message over the page, which has to be dismissed before
        // the premium button can be tapped.
        game.WaitForScreen<PopupMessageTwoButton>();
        game.Escape();
        game.Wait(2);
        Assert.Contains(1, game.Root.ShopSystem.InGemPass);
        Assert.True(page.PurchasedMark.Active);
        Assert.False(row.PremiumLock.Active);

        // Read again, because the free reward has already changed the balance.
        gems = game.Gems;
        game.Tap(row.PremiumBtn);
        game.Wait(2);
        Assert.Equal(gems + step.premium_gem_value, game.Gems);
        Assert.Contains(step.idx, game.Player.GemPassData.PremiumReward);
    }

    [Fact]
    public void A_reward_that_can_be_taken_shows_the_red_dot_and_its_picture_in_full_until_it_is_taken()
    {
        using var game = TestGame.Start(Saves.FirstTenant);
        var row = OpenPass(game, level: 10).Rows.First();
        var reward = row.NormalReward;
        var dot = reward.EnableGetObj.FindAll<Widget>().Single(part => part.Name == "Badge");
        Assert.True(dot.IsLive);
        Assert.Equal(1, reward.Icon.Alpha);
        // Under the picture, not laid over it.
        var parts = reward.Children.ToList();
        // IndexOf gives -1 for a missing part, which the lower bound of 0 rejects. With the icon
        // at position 3, for example, the marker must be at 0, 1 or 2, and so is drawn before it.
        Assert.InRange(parts.IndexOf(reward.EnableGetObj), 0, parts.IndexOf(reward.Icon) - 1);

        game.Tap(row.NormalBtn);
        game.Wait(2);

        Assert.False(dot.IsLive);
    }

    [Fact]
    public void A_reward_above_the_players_level_cannot_be_taken()
    {
        using var game = TestGame.Start(Saves.FirstTenant);
        var page = OpenPass(game, level: 5);
        // Picks the row by its required level, so that the level is what stands in the way of the
        // claim.
        var locked = page.Rows.First(row => Step(row.Order).player_lv > 5);
        var gems = game.Gems;

        game.Tap(locked.NormalBtn);
        game.Wait(1);

        Assert.Equal(gems, game.Gems);
        Assert.Empty(game.Events("m_gem_pass"));
    }

    [Fact]
    public void An_advert_step_pays_its_free_reward_only_after_the_advert()
    {
        using var game = TestGame.Start(Saves.FirstTenant);
        // Level 15 has to reach the first step whose free reward is behind an advert; a change to
        // the table's levels could break this.
        var page = OpenPass(game, level: 15);
        var row = page.Rows.First(row => Step(row.Order).ad_basic_gem == 1);
        var gems = game.Gems;
        Assert.True(row.NormalReward.AdsObj.Active);

        game.Tap(row.NormalBtn);
        game.WatchAdvert();
        game.Wait(2);

        Assert.Equal(gems + Step(row.Order).basic_gem_value, game.Gems);
        Assert.False(row.NormalReward.AdsObj.Active);
        // Reported as a claim behind an advert, with the gems held at the tap.
        var claim = Assert.Single(game.Events("m_gem_pass"));
        Assert.Contains($"idx:{row.Order} premium:0 ads:1 gem:{gems}", claim);
    }

    [Fact]
    public void With_every_gem_of_the_first_pass_taken_the_button_leads_to_the_second_layout()
    {
        using var game = TestGame.Start(Saves.FirstTenant);
        game.Unlock(ContentsOpenType.gem_pass);
        // Both lines of each step in group 1 are marked as taken. The HUD button learns of it only
        // through the SetGemPass call that follows, which is also what changes its picture.
        foreach (var step in Tables.Get<PlayerLvPass>().DataList.Where(step => step.group == 1))
        {
            game.Player.GemPassData.NormalReward.Add(step.idx);
            game.Player.GemPassData.PremiumReward.Add(step.idx);
        }
        game.Hud.SetGemPass();

        Assert.Equal("HUD_Icon_Pass2", game.Hud.GemPassBtn.Icon.Sprite);
        game.Tap(game.Hud.GemPassBtn);
        var page = game.WaitForScreen<PagePlayerLvPass2>();
        Assert.Equal(2, page.GroupIdx);
    }

    /// <summary>
    /// Both rows show the same sum, 1140, and differ in wording and in the thousands separator. The
    /// sum comes from the shipped table, so retuning the pass's gems means changing both strings.
    /// </summary>
    [Theory]
    [InlineData(Language.en, "Up to 1,140 gems in this pass")]
    [InlineData(Language.es, "Hasta 1.140 gemas en este pase")]
    public void The_second_pass_writes_its_gem_total_in_the_languages_number_forms(Language language, string shown)
    {
        using var game = TestGame.Start(Saves.FirstTenant);
        // Set before the page opens, so its labels are written in this language from the start.
        game.Root.SetLanguage(language);
        game.Unlock(ContentsOpenType.gem_pass);
        foreach (var step in Tables.Get<PlayerLvPass>().DataList.Where(step => step.group == 1))
        {
            game.Player.GemPassData.NormalReward.Add(step.idx);
            game.Player.GemPassData.PremiumReward.Add(step.idx);
        }
        game.Hud.SetGemPass();
        game.Tap(game.Hud.GemPassBtn);
        var page = game.WaitForScreen<PagePlayerLvPass2>();

        Assert.Contains(page.FindAll<Label>(), label => label.Text == shown);
    }
}
