using Purrloft.Hud.Screens;
using Purrloft.WorldMap.Screens;
using Purrloft.WorldMap.World;

namespace Purrloft.Testing;

public sealed partial class TestGame
{
    public InGameWorldmapRegion Map =>
        InGameWorldmap.Current?.Region ?? throw new TestFailure("The world map is not open.");

    public HUDWorldmap MapHud => Root.UISystem.GetUI<HUDWorldmap>() ?? throw new TestFailure("The map has no HUD.");

    /// <summary>Taps the office's world button, which must be unlocked, and waits for the map.</summary>
    public void OpenWorldMap()
    {
        WaitUntil(() => Root.UISystem.GetUI<HUDTotal>() is not null);
        TapWhenReady(Root.UISystem.GetUI<HUDTotal>()!.WorldmapBtn);
        WaitUntil(() => InGameWorldmap.Current?.Region is not null && !Root.IsLoadingShown);
    }

    /// <summary>Goes to another region from the world map's list of regions, and waits for its office.</summary>
    public void Travel(int region)
    {
        OpenWorldMap();
        Tap(MapHud.RegionMoveBtn);
        Tap(WaitForScreen<PageRegionMove>().itemLists[region - 1].GoBtn);
        WaitUntil(() => Player.CurMode.ActiveRegion == region);
        WaitUntilLoaded();
    }

    public InGameWorldBuildingUI SignOf(int building) =>
        Map.GetBuilding(building)?.Sign ?? throw new TestFailure($"Building {building} has no sign.");

    /// <summary>Brings a building's zone into view, taps its sign and answers the panel that opens.</summary>
    public InGameWorldBuildingInfo TapBuilding(int building)
    {
        Map.FocusCamera(Tables.GetTable<BuildingInfo>().Require(building).zone);
        Map.InfoPopup?.Hide();
        Wait(0.5);
        TapWhenReady(SignOf(building).Btn);
        Wait(0.5);
        return Map.InfoPopup ?? throw new TestFailure("The map has no panel.");
    }

    public HouseBuilding House => InGameHouse.Current?.House ?? throw new TestFailure("No house is in view.");

    /// <summary>Opens the house view on a house, as its sign's visit button does, and waits until it stands.</summary>
    public void VisitHouse(int house)
    {
        InGameHouse.Visit(house);
        WaitUntil(() => InGameHouse.Current?.House is not null && !Root.IsLoadingShown);
    }

    /// <summary>Taps through a seller's talk to its end.</summary>
    public void ListenToTheEnd()
    {
        var page = WaitForScreen<PageConversation>();
        while (page.IsShown)
        {
            WaitUntil(() => page.NextBtn.Interactable || !page.IsShown);
            if (page.IsShown)
                Tap(page.NextBtn);
            Step();
        }
        Wait(0.5);
    }
}
