using Purrloft.Player.Screens;

namespace Purrloft.Tests.Player;

public sealed class PopupEditNameTests
{
    [Theory]
    [InlineData("", 0, "Tuna Towers", "Tuna Tow", 0)]
    [InlineData("Old", 50, "New", "New", 20)]
    [InlineData("Old", 29, "New", "Old", 29)]
    [InlineData("Old", 50, "", "Old", 50)]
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
        Assert.Equal(expected == stored, game.Root.UISystem.IsOpenUI<PopupEditName>());
    }
}
