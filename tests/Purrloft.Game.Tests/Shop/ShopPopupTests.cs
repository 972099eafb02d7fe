/*
 * Opens the real shop pop-up inside a started game and reads back which of its sections are
 * active, both for the usual list and for the event office's list. Each test goes through Open,
 * which needs the shop unlocked first, and compares the whole list that Shown returns, so a second
 * section left in sight fails as surely as a missing one.
 */
using Purrloft.Shop.Screens;
using Purrloft.Shop.Screens.Sections;
using static Purrloft.Core.Config;
using static Purrloft.Shop.Screens.PopupShop;

namespace Purrloft.Tests.Shop;

/// <summary>The tabbed shop pop-up: one section in sight, the tab asked for, and the event office's own sections.</summary>
public sealed class ShopPopupTests
{
    /// <summary>
    /// The tab and value are handed over in the opening callback; the half second after the screen
    /// arrives lets it settle before a test reads or taps it.
    /// </summary>
    private static PopupShop Open(TestGame game, ShopTab tab, int value = NoValue)
    {
        game.Root.UISystem.OpenUI<PopupShop>(popup => popup.SetDefaultOpenTab(tab, value));
        var popup = game.WaitForScreen<PopupShop>();
        game.Wait(0.5);
        return popup;
    }

    private static List<bool> Shown(List<IShopContents> sections) => [.. sections.Select(section => section.Active)];

    [Fact]
    public void It_opens_on_the_tab_asked_for_shows_only_its_section_and_forgets_the_tab_when_it_closes()
    {
        using var game = TestGame.Start(Saves.FullStage(3));
        game.Unlock(ContentsOpenType.shop);
        var popup = Open(game, ShopTab.Currency, 30);

        Assert.Equal(ShopTab.Currency, popup.CurrentTab);
        Assert.Equal((int)ShopTab.Currency, popup.shopToggles.Selected);
        // Sections stand in tab order here, so Currency is the third entry and Vip the fourth.
        Assert.Equal([false, false, true, false], Shown(popup.shopContents));
        Assert.All(popup.eventShopContents, section => Assert.False(section.Active));

        game.Tap(popup.shopToggles[(int)ShopTab.Vip]);
        Assert.Equal(ShopTab.Vip, popup.CurrentTab);
        Assert.Equal([false, false, false, true], Shown(popup.shopContents));
        Assert.False(popup.emptyNote.Active);
        game.Tap(popup.shopToggles[(int)ShopTab.Cardpack]);
        Assert.True(popup.emptyNote.Active, "managers are not open yet, so their boxes are not for sale");

        popup.Hide();
        game.Wait(1);
        // Closing puts back both the tab and the value of 30 given above, so the next opening
        // starts from package.
        Assert.Equal((ShopTab.package, NoValue), (popup.defualtOption, popup.Sufficient));
        popup = Open(game, popup.defualtOption);
        Assert.Equal(ShopTab.package, popup.CurrentTab);
    }

    [Fact]
    public void In_the_event_office_a_tab_shows_the_event_section_and_hides_the_usual_one()
    {
        using var game = TestGame.Start(Saves.FullStage(3));
        game.Unlock(ContentsOpenType.shop);
        game.Root.ChangeGameType(GameType.Event);
        game.Wait(2);
        var popup = Open(game, ShopTab.Currency);

        Assert.Equal([false, false, true, false], Shown(popup.eventShopContents));
        Assert.All(popup.shopContents, section => Assert.False(section.Active));
    }
}
