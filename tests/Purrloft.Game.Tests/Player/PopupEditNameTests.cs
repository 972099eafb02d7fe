/*
 * Drives the popup for the company name by typing and tapping, with the price, the name's length
 * and the player's gems set beforehand. A first name is free and a later one costs gems. One test
 * compares name, gems and popup after the tap, and the other follows the signs of a shortage over
 * time.
 */
using Purrloft.Hud.Screens;
using Purrloft.Player.Screens;

namespace Purrloft.Tests.Player;

public sealed class PopupEditNameTests
{
    /// <summary>
    /// At a price of 30, 50 gems leave 20, while 29 buy nothing. Names are cut to 8 characters and
    /// trimmed: "Cat Nap Co" is cut after its second space, which then goes too. Empty or blank
    /// input changes and costs nothing.
    /// </summary>
    [Theory]
    [InlineData("", 0, "Tuna Towers", "Tuna Tow", 0)]
    [InlineData("Old", 50, "New", "New", 20)]
    [InlineData("Old", 29, "New", "Old", 29)]
    [InlineData("Old", 50, "", "Old", 50)]
    [InlineData("", 0, "Cat Nap Co", "Cat Nap", 0)]
    [InlineData("Old", 50, "   ", "Old", 50)]
    public void Only_a_renaming_costs_gems(string stored, int gems, string typed, string expected, int gemsLeft)
    {
        using var game = TestGame.Start();
        game.Tables.SetDefine("namechange_need_gem", 30);
        game.Tables.SetDefine("name_max_count", 8);
        (game.Player.CeoData.CompanyName, game.Player.Cash.Value) = (stored, gems);
        game.Root.UISystem.OpenUI<PopupEditName>(opened => opened.Show(PopupEditName.NameType.CompanyName));
        game.Wait(1);
        var popup = Assert.IsType<PopupEditName>(game.Root.UISystem.GetOpenPopupLastUI());
        Assert.Equal(stored, popup.EditBox.Text);

        game.Type(popup.EditBox, typed);
        game.Tap(popup.GemConfirmBtn);

        Assert.Equal((expected, gemsLeft), (game.Player.CeoData.CompanyName, game.Gems));
        // The popup closes only when the name has changed.
        Assert.Equal(expected == stored, game.Root.UISystem.IsOpenUI<PopupEditName>());
    }

    /// <summary>A tap on a price that buys nothing is told where the eye is, and long enough to read.</summary>
    [Fact]
    public void A_renaming_without_the_gems_for_it_says_so_plainly()
    {
        using var game = TestGame.Start();
        game.Tables.SetDefine("namechange_need_gem", 30);
        (game.Player.CeoData.CompanyName, game.Player.Cash.Value) = ("Old", 29);
        var hud = game.WaitForScreen<HUDTotal>();
        game.Root.UISystem.OpenUI<PopupEditName>(opened => opened.Show(PopupEditName.NameType.CompanyName));
        game.Wait(1);
        var popup = Assert.IsType<PopupEditName>(game.Root.UISystem.GetOpenPopupLastUI());

        game.Type(popup.EditBox, "New");
        game.Tap(popup.GemConfirmBtn);
        game.Wait(0.2);

        // Read 0.2 seconds after the tap, the gem counter is caught out of place while the money
        // counter rests.
        Assert.NotEqual(0, hud.CurrencyHud.CashRoot.Counter.Position.X);
        Assert.Equal(Vector2.Zero, hud.CurrencyHud.MoneyRoot.Counter.Position);
        Assert.Equal(1, Mixer.Current.TimesPlayed("effect_not_enough"));
        var toast = game.Root.UISystem.GetUI<PopupToastmessage>();
        game.Wait(0.5);
        Assert.True(toast is { IsShown: true, IsShortage: true });
        // The toast must still be up about 3.2 seconds after the tap.
        game.Wait(2.5);
        Assert.True(toast!.IsShown);
    }
}
