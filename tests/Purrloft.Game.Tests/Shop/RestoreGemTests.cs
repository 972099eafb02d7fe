/*
 * Opens the popup with 1,200 restored gems and checks that they are only shown: one flying effect
 * starts, and the balance stays as it was.
 */
using Purrloft.Shop.Screens;

namespace Purrloft.Tests.Shop;

public sealed class RestoreGemTests
{
    [Fact]
    public void The_restored_gems_fly_to_the_counter_once_and_are_not_granted_again()
    {
        using var game = TestGame.Start(Saves.FirstTenant);
        game.Root.UISystem.OpenUI<PopupRestoreGem>(popup => popup.SetGem(1200));
        var popup = game.WaitForScreen<PopupRestoreGem>();
        game.Wait(0.5);
        var gems = game.Gems;
        Assert.Equal("1,200", popup.GemText.Text);

        game.Tap(popup.OkBtn);
        // Hiding right after the tap must not start a second effect.
        popup.Hide();
        game.Wait(0.1);

        Assert.Single(game.Root.UISystem.UIRootT.FindAll<FlyingEffect>());
        game.Wait(3);
        Assert.Equal(gems, game.Gems);
    }
}
