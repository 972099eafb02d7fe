using Purrloft.Hud.Screens;
using Purrloft.Office;
using Purrloft.WorldMap.Screens;

namespace Purrloft.WorldMap.World;

/// <summary>The house view: one house of the world map, its cars, and the realtor while it is for sale.</summary>
public sealed class InGameHouse() : OutGameMode(GameType.House)
{
    private const float LoadingLingerSeconds = 2;

    public static InGameHouse? Current => Game.InGameSystem.CurOutGame as InGameHouse;

    public int HouseIdx { get; private set; } = -1;

    /// <summary>Null until the house has loaded, a frame after it is asked for.</summary>
    public HouseBuilding? House { get; private set; }

    /// <summary>Opens the house view on a house of the active region: the way in from the map and the dealer.</summary>
    public static void Visit(int house) =>
        Game.InGameSystem.GotoOutGame(GameType.House, () => Current?.LoadHouse(house), "popup");

    public override void LoadUI()
    {
        base.LoadUI();
        Game.UISystem.SetFloatingUIActiveAll(false);
        Game.UISystem.OpenUI<HUDOutGame>(hud => hud.SetBuildingIdx(HouseIdx));
    }

    public void LoadHouse(int buildingIdx)
    {
        HouseIdx = buildingIdx;
        Game.UISystem.GetUI<HUDOutGame>()?.SetBuildingIdx(buildingIdx);
        Loader.Load(
            $"House_{buildingIdx:D3}",
            () => new HouseBuilding(this, buildingIdx),
            house =>
            {
                if (Current != this)
                    return;
                House?.Destroy();
                AddChild(house).Init();
                House = house;
                After(LoadingLingerSeconds, () => Greet(house));
            }
        );
    }

    public override void UnLoad()
    {
        base.UnLoad();
        House?.Destroy();
        House = null;
        Game.UISystem.UnLoadFloatingUI(GameType.House);
        Game.UISystem.UnLoadUIAll(keepWorld: true);
    }

    /// <summary>The realtor greets a visitor of a house for sale, and then offers it.</summary>
    private static void Greet(HouseBuilding house)
    {
        Game.Loading.Hide();
        if (Game.UserData.WorldmapData.BuildingList.Contains(house.HouseIdx))
            return;
        var situation = ProjectUtility.GetLastHouse() < 0 ? Situation.FirstHouse : Situation.NextHouse;
        PageConversation.Open(situation, house.HouseIdx, house.OnClickRealtor);
    }
}
