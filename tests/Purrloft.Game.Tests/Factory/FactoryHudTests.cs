/*
 * Checks how the factory HUD's gem pass button follows the steps already taken, in its picture,
 * the pass it opens and whether it shows at all. The tests write taken steps straight into the
 * player's pass data and call SetGemPass, which works the button out again from that data.
 */
using Purrloft.Factory.Screens;
using Purrloft.Shop.Screens;
using static Purrloft.Core.Config;

namespace Purrloft.Tests.Factory;

public class FactoryHudTests
{
    [Fact]
    public void The_gem_pass_keeps_its_own_picture_for_the_first_pass_and_opens_the_third_in_the_first_layout()
    {
        using var game = TestGame.Start(Saves.FactoryBusy);
        game.Unlock(ContentsOpenType.gem_pass);
        game.EnterFactory();
        var hud = game.WaitForScreen<HUDFactory>();
        hud.SetGemPass();
        Assert.Equal("HUD_Icon_Pass", hud.GemPassBtn.Icon.Sprite);

        // Both the normal and the premium reward of the passes before the third are marked as
        // taken, leaving group 3 as the first with something to give.
        foreach (var step in Tables.Get<PlayerLvPass>().DataList.Where(step => step.group < 3))
        {
            game.Player.GemPassData.NormalReward.Add(step.idx);
            game.Player.GemPassData.PremiumReward.Add(step.idx);
        }
        hud.SetGemPass();

        Assert.Equal("HUD_Icon_Pass2", hud.GemPassBtn.Icon.Sprite);
        game.Tap(hud.GemPassBtn);
        Assert.Equal(3, game.WaitForScreen<PagePlayerLvPass>().GroupIdx);
    }

    [Fact]
    public void The_gem_pass_button_leaves_once_every_gem_of_every_pass_is_taken()
    {
        using var game = TestGame.Start(Saves.FactoryBusy);
        game.Unlock(ContentsOpenType.gem_pass);
        // With no group filter, nothing is left to collect in any pass.
        foreach (var step in Tables.Get<PlayerLvPass>().DataList)
        {
            game.Player.GemPassData.NormalReward.Add(step.idx);
            game.Player.GemPassData.PremiumReward.Add(step.idx);
        }
        game.EnterFactory();
        var hud = game.WaitForScreen<HUDFactory>();

        hud.SetGemPass();

        Assert.False(hud.GemPassBtn.Active);
    }
}
