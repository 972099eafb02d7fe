namespace Purrloft.Testing.Gallery;

/// <summary>The plants in the front garden, each at a different level.</summary>
public sealed class PlantsGallery : GallerySet
{
    public PlantsGallery()
    {
        Scene("OfficeGarden").From(Saves.FirstTenant).Do(Planted).Do(LookAtGarden);
        Scene("OfficeGardenGrown").From(Saves.FirstTenant).Do(Planted).Do(FullyGrown).Do(LookAtGarden);
    }

    private static void Planted(TestGame game)
    {
        for (var plant = 1; plant <= 8; plant++)
        {
            game.Player.SetReward((int)Config.RewardType.Plant, plant, Config.RegionType.Active, 1);
            var owned = Plants.PlantSystem.GetPlant(plant)!;
            owned.LevelProperty.Value = plant;
            owned.UpdateLevel();
            Office.InGameOffice.Current?.Stage?.RefreshPlant(plant);
        }
    }

    private static void FullyGrown(TestGame game)
    {
        foreach (var owned in game.Player.PlantData)
        {
            owned.LevelProperty.Value = 10;
            owned.UpdateLevel();
            Office.InGameOffice.Current?.Stage?.RefreshPlant(owned.Idx);
        }
    }

    private static void LookAtGarden(TestGame game)
    {
        var stage = Office.InGameOffice.Current!.Stage!;
        game.Wait(0.5);
        game.LookAt(stage.Plants[0].WorldPosition, 6);
    }
}
