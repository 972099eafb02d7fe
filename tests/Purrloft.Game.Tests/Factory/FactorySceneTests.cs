using Purrloft.Factory;
using Purrloft.Factory.Screens;
using Purrloft.Office.Screens;

namespace Purrloft.Tests.Factory;

public class FactorySceneTests
{
    [Fact]
    public void A_tap_on_a_sleeping_workplaces_sign_or_on_the_docks_badge_opens_it()
    {
        using var game = TestGame.Start(Saves.FactoryBusy);
        game.EnterFactory();
        var idle = game.FactoryScene.BuildingOf(9)!;
        game.WaitUntil(() => idle.CooltimeUI is { SleepObj.IsLive: true });

        game.TapWhenReady(idle.CooltimeUI!.Btn);
        Assert.Equal(9, game.WaitForScreen<PopupFactoryWorkPlace>().FactoryIdx);
        game.Escape();
        game.Wait(1);

        game.TapWhenReady(game.FactoryScene.OrderBuilding!.OrderUI!.Btn);
        game.WaitForScreen<PopupFactoryOrder>();
    }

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
