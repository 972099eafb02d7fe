using Purrloft.Factory;
using Purrloft.Factory.Screens;
using Purrloft.Office.Screens;

namespace Purrloft.Tests.Factory;

public class FactorySceneTests
{
    [Fact]
    public void A_shed_is_built_skipped_for_gems_and_makes_yarn()
    {
        using var game = TestGame.Start(Saves.FactoryOpen);
        game.EnterFactory();
        var shed = game.FactoryScene.BuildingOf(1)!;
        game.TapWhenReady(shed.OpenUI!.OpenBtn);
        var open = game.WaitForScreen<PopupOfficeOpen>();
        game.Tap(open.OpenBtn);
        game.Wait(1);
        Assert.NotEqual(default, FactorySystem.Building(1).OpenEndTime);

        game.TapWhenReady(shed.OpenUI!.SkipTimeBtn);
        var gems = game.Gems;
        game.Tap(game.WaitForScreen<PopupBuildFast>().Btn);
        game.Wait(3);
        Assert.Equal(1, FactorySystem.Building(1).Level);
        Assert.True(game.Gems < gems);

        game.TapInWorld(shed);
        var workplace = game.WaitForScreen<PopupFactoryWorkPlace>();
        game.Wait(1);
        game.Tap(workplace.SelectBtn);
        game.Wait(45);
        Assert.True(game.StockOf(1) >= 2);
    }
}
