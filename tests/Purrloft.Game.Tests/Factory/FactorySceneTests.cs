/*
 * Plays the factory scene as a player would, tapping signs, buttons and buildings in the world and
 * checking what opens, what is built and how it is drawn. Each test loads a save in the state it
 * needs and enters the factory before it touches the scene, whose buildings and dock exist as
 * world objects with floating signs of their own. The layout tests measure those signs in screen
 * pixels and convert by Canvas.PixelsPerUnit, while the truck test compares positions in the
 * world.
 */
using Purrloft.Factory;
using Purrloft.Factory.Screens;
using Purrloft.Factory.World;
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
        // The sign comes up some time after the factory is entered, so both its presence and its
        // sleeping state are waited for.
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
        // An end time other than the default shows that building is under way, which is what gives
        // the next step something to skip.
        Assert.NotEqual(default, FactorySystem.Building(1).OpenEndTime);

        game.TapWhenReady(shed.OpenUI!.SkipTimeBtn);
        // The gems are read before the tap that spends them, so that the comparison below sees the
        // price paid.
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

    [Fact]
    public void Every_unbuilt_plots_name_is_readable_at_the_factorys_first_zoom()
    {
        using var game = TestGame.Start(Saves.FactoryOpen);
        game.EnterFactory();
        game.Wait(1);
        var plots = game
            .FactoryScene.MaterialFactories.Concat<FactoryBuilding>(game.FactoryScene.MakeFactories)
            .Concat(game.FactoryScene.AssembleFactories)
            .Where(building => !building.isOpen)
            .ToList();
        Assert.NotEmpty(plots);

        foreach (var plot in plots)
        {
            var name = plot.OpenUI!.NameText;
            // Projecting a square of one unit gives the pixels that one unit of the text covers,
            // with the camera's zoom included.
            var unit = name.ToScreen(new Area(0, 0, 1, 1));
            // Dividing by the canvas scale turns pixels back into canvas units: a font size of 40
            // at 1.5 pixels a unit, on a canvas of 2 pixels a unit, counts as 30.
            var units = name.FontSize * Math.Min(unit.Width, unit.Height) / Canvas.PixelsPerUnit;
            Assert.True(units >= TextStyles.ReadableFloor, $"{name.Text} is drawn {units:0.#} units tall");
        }
    }

    [Fact]
    public void A_build_button_at_a_phones_side_slides_in_to_the_huds_margin_and_takes_a_tap()
    {
        // In Spanish the button of the workshop at the left is wider than its name, and reached the screen's edge.
        using var game = TestGame.Start(Saves.FactoryBusy);
        game.Root.SetLanguage(Config.Language.es);
        game.EnterFactory();
        game.Wait(8);
        var margin = Theme.HudEdge * Canvas.PixelsPerUnit;
        var width = game.Host.ScreenSize.X;

        // Signs that are giving way are left out, because they have stepped out of sight and
        // cannot be expected to take a tap.
        var buttons = game
            .FactoryScene.MaterialFactories.Concat<FactoryBuilding>(game.FactoryScene.MakeFactories)
            .Concat(game.FactoryScene.AssembleFactories)
            .Select(building => building.OpenUI?.OpenBtn)
            .OfType<LipButton>()
            .Where(button => button.IsLive && button.FindAbove<InGameFloatingUI>() is { GivesWay: false })
            .ToList();
        // At least one button has to stand near the left margin, or the loop below would pass
        // without any button having needed to slide in.
        Assert.Contains(buttons, button => button.ScreenRect.Left < margin + Space.Huge * Canvas.PixelsPerUnit);
        foreach (var button in buttons)
        {
            // One pixel of leeway on either side allows for rounding.
            Assert.InRange(button.ScreenRect.Left, margin - 1, width - margin + 1);
            Assert.InRange(button.ScreenRect.Right, margin - 1, width - margin + 1);
            Assert.True(game.CanTap(button), $"{button} at {button.ScreenRect}");
        }
    }

    [Fact]
    public void A_truck_that_drove_off_with_a_delivery_is_back_at_its_bay_when_the_next_order_comes()
    {
        using var game = TestGame.Start(Saves.FactoryBuilt);
        game.EnterFactory();
        game.Wait(3);
        var dock = game.FactoryScene.OrderBuilding!;
        var slot = FactorySystem.Slot(1);

        game.Factory.CompOrder(1);
        // Six seconds leave time to see the truck away from its bay after three, before the next
        // order arrives and must bring it back.
        slot.RefreshTime = TimeSystem.GetCurTime().AddSeconds(6);
        game.Wait(3);
        Assert.NotEqual(dock.TruckOriginPos[0], dock.Trucks[0].Position);

        game.WaitUntil(() => slot.OrderProduct >= 1);
        game.Wait(1);
        Assert.Equal(dock.TruckOriginPos[0], dock.Trucks[0].Position);
    }
}
