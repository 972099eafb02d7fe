/*
 * Checks which shop buttons the office HUD shows, and with what picture, caption and dot. A test
 * unlocks the contents it needs, writes player or shop state directly, calls the matching Set
 * method on the HUD and then reads the button. That call is what carries most state to the screen.
 * A change of language and the sale's remaining time are different: they must alter a caption with
 * no further Set call.
 */
using Purrloft.Shop;
using static Purrloft.Core.Config;

namespace Purrloft.Tests.Shop;

public sealed class ShopButtonTests
{
    /// <summary>
    /// Contents are unlocked after the game has started, so tests call the HUD's Set methods to
    /// bring the buttons up to date. The caller disposes the game.
    /// </summary>
    private static TestGame Opened(params ContentsOpenType[] contents)
    {
        var game = TestGame.Start(Saves.FirstTenant);
        foreach (var content in contents)
            game.Unlock(content);
        return game;
    }

    [Fact]
    public void Once_no_ads_is_owned_its_button_gives_way_to_multi_revenue()
    {
        using var game = Opened(ContentsOpenType.no_ads, ContentsOpenType.shop);
        var hud = game.Hud;
        hud.SetNoAds();
        // Both offers are unlocked here, but while no-ads is not owned the revenue button has to
        // stay hidden.
        hud.SetMultiRevenue();
        Assert.True(hud.NoAdsBtn.Active);
        Assert.False(hud.MultiRevenueBtn.Active);

        ProjectUtility.SetNoAds();
        hud.SetMultiRevenue();

        Assert.False(hud.NoAdsBtn.Active);
        Assert.True(hud.MultiRevenueBtn.Active);
        Assert.Equal("Multi\nRevenue", hud.MultiRevenueBtn.Caption.Text);
        // No Set method is called after the language changes, so the caption has to follow it by
        // itself.
        game.Root.SetLanguage(Config.Language.ja);
        Assert.Equal("収益\n2倍", hud.MultiRevenueBtn.Caption.Text);
    }

    [Fact]
    public void A_pass_with_every_gem_taken_hides_its_button_even_during_its_sale()
    {
        using var game = Opened(ContentsOpenType.gem_pass);
        // A step counts as finished only when both its normal and its premium gem are taken, so
        // every step goes into both lists.
        foreach (var step in Tables.Get<PlayerLvPass>().DataList)
        {
            game.Player.GemPassData.NormalReward.Add(step.idx);
            game.Player.GemPassData.PremiumReward.Add(step.idx);
        }

        game.Hud.SetGemPass();

        Assert.False(game.Hud.GemPassBtn.Active);
    }

    /// <summary>
    /// The bank holds 200 at this level. An empty one has its own picture, 40 and 199 look alike,
    /// and only the exact 200 brings the full picture and the dot.
    /// </summary>
    [Theory]
    [InlineData(0, "Piggy_Hud_Empty", false)]
    [InlineData(40, "Piggy_Hud_Ready", false)]
    [InlineData(199, "Piggy_Hud_Ready", false)]
    [InlineData(200, "Piggy_Hud_Full", true)]
    public void The_piggy_button_shows_how_full_the_bank_is(int gems, string picture, bool dot)
    {
        using var game = Opened(ContentsOpenType.piggybank);
        game.Player.ShopData.PiggyValue = gems;

        game.Hud.SetPiggyBank();

        Assert.Equal(picture, game.Hud.PiggyBtn.Icon.Sprite);
        Assert.Equal(dot, game.Hud.PiggyReddot.Active);
        Assert.Equal($"{gems}/200", game.Hud.PiggyBtn.Caption.Text);
    }

    /// <summary>A late bank holds thousands of gems, grouped as the player's language groups them.</summary>
    [Theory]
    [InlineData(Language.en, "1,500/2,000")]
    [InlineData(Language.es, "1.500/2.000")]
    public void The_piggy_button_groups_the_thousands_of_a_late_bank(Language language, string shown)
    {
        using var game = Opened(ContentsOpenType.piggybank);
        game.Root.SetLanguage(language);
        // The level is found by its capacity of 2000 and not by number, so the test holds if
        // levels are reordered. 1500 gems then read 1,500/2,000 in English.
        game.Player.ShopData.PiggyLevel = Tables
            .Get<CatBankInfo>()
            .DataList.First(row => row.max_gem_count == 2000)
            .level;
        game.Player.ShopData.PiggyValue = 1500;

        game.Hud.SetPiggyBank();

        Assert.Equal(shown, game.Hud.PiggyBtn.Caption.Text);
    }

    [Fact]
    public void A_reached_level_reward_lights_the_piggy_button_of_an_empty_bank()
    {
        using var game = Opened(ContentsOpenType.piggybank);
        // The dot has a second cause besides a full bank. Standing at the level of the first
        // reward row, with that reward not taken, is enough to light it.
        game.Player.ShopData.PiggyLevel = Tables.Get<CatBankReward>().DataList[0].level;

        game.Hud.SetPiggyBank();

        Assert.True(game.Hud.PiggyReddot.Active);
        Assert.True(PiggyBankLooks.IsRewardWaiting());
    }

    [Fact]
    public void A_multi_revenue_sale_takes_the_no_ads_place_and_its_end_restores_the_plain_offer()
    {
        using var game = Opened(ContentsOpenType.no_ads, ContentsOpenType.shop);
        var hud = game.Hud;
        var shop = game.Root.ShopSystem;
        // The plain offer and the sale are two packages with their own discounts. The label must
        // show the second while the sale runs and return to the first afterwards.
        var plain = Tables.Get<ShopSpecial>().Require(ShopSystem.MultiRevenue_PackageIdx).Sale;
        var sale = Tables.Get<ShopSpecial>().Require(ShopSystem.MultiRevenueSale_PackageIdx).Sale;
        shop.InMultiRevenueSale = true;
        shop.RemainMRSaleTime.Value = 90;

        hud.SetNoAds();
        hud.SetMultiRevenue();
        hud.SetMRSale();

        Assert.False(hud.NoAdsBtn.Active);
        Assert.True(hud.MultiRevenueBtn.Active);
        Assert.True(hud.MultiRevenueSaleObj.Active);
        Assert.Equal($"{sale}%", hud.MultiRevenueSaleObj.Label.Text);

        shop.RemainMRSaleTime.Value = 61;
        Assert.Equal(ProjectUtility.GetTimeStringFormattingTwoDigit(61), hud.MultiRevenueBtn.Caption.Text);

        // The test does not clear InMultiRevenueSale itself: the time reaching zero has to restore
        // both the caption and the discount.
        shop.RemainMRSaleTime.Value = 0;
        Assert.Equal("Multi\nRevenue", hud.MultiRevenueBtn.Caption.Text);
        Assert.Equal($"{plain}%", hud.MultiRevenueSaleObj.Label.Text);
    }

    [Fact]
    public void The_second_pass_group_has_the_second_picture()
    {
        using var game = Opened(ContentsOpenType.gem_pass);
        // With group 1 taken on both tracks, the current group moves on to 2. Its steps are still
        // open, so the button stays visible and changes its picture.
        foreach (var step in Tables.Get<PlayerLvPass>().DataList.Where(step => step.group == 1))
        {
            game.Player.GemPassData.NormalReward.Add(step.idx);
            game.Player.GemPassData.PremiumReward.Add(step.idx);
        }

        game.Hud.SetGemPass();

        Assert.Equal(2, ProjectUtility.GetCurGemPassGroup());
        Assert.True(game.Hud.GemPassBtn.Active);
        Assert.Equal("HUD_Icon_Pass2", game.Hud.GemPassBtn.Icon.Sprite);
    }
}
