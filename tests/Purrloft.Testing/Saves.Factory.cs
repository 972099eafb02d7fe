using Purrloft.Factory;
using Purrloft.WorldMap;

namespace Purrloft.Testing;

public static partial class Saves
{
    private const int FactoryStage = 4;
    private const int SparePermission = 100;

    /// <summary>The fourth stage with the factory's plot bought, nothing built in it yet, and permits to spare.</summary>
    public static StartingState FactoryOpen =>
        BareStage(FactoryStage)
            .Then(
                game =>
                {
                    WorldRequests.GrantBuilding(FactorySystem.Plot);
                    game.Player.Permission.Value = SparePermission;
                },
                name: "factory open"
            );

    /// <summary>The factory with a shed, a workshop and an assembly hall standing, and the shed making yarn.</summary>
    public static StartingState FactoryBuilt =>
        FactoryOpen.Then(
            game =>
            {
                foreach (var idx in (int[])[1, 5, 8])
                    game.Root.FactorySystem.OpenFactory(idx);
                FactorySystem.Building(1).SelectMakeProduct(1);
            },
            name: "factory built"
        );

    /// <summary>The factory at work: six buildings making chains of goods, a full order row and some stock.</summary>
    public static StartingState FactoryBusy => FactoryOpen.Then(PutFactoryToWork);

    /// <summary>Owns the factory, wherever the save stands, and sets six of its buildings to work.</summary>
    public static void PutFactoryToWork(TestGame game)
    {
        WorldRequests.GrantBuilding(FactorySystem.Plot);
        foreach (var idx in (int[])[1, 2, 5, 6, 8, 9])
            game.Root.FactorySystem.OpenFactory(idx);
        FactorySystem.Building(1).SelectMakeProduct(1);
        FactorySystem.Building(2).SelectMakeProduct(1);
        FactorySystem.Building(5).SelectMakeProduct(6);
        FactorySystem.Building(8).SelectMakeProduct(11);
        FactorySystem.Building(1).LevelProperty.Value = 4;
        foreach (var (product, count) in ((int, int)[])[(1, 12), (2, 3), (6, 2)])
            FactorySystem.Stock(product).CountProperty.Value = count;
        foreach (var slot in (int[])[2, 3])
            game.Root.FactorySystem.OpenSlot(slot);
        game.Root.FactorySystem.CompOrder(3);
    }
}
