/*
 * Sets up gallery pictures of the front garden and of the plant screens. Each entry names a save,
 * where needed a chain of steps that change the running game, and, for a page, how it is opened.
 * The steps share nothing but the game passed to them, so their order matters: Planted gives the
 * plants that Fed, Grown and FullyGrown then look up or loop over. The camera steps come last,
 * once the garden holds what is to be seen.
 */
using Purrloft.Plants;
using Purrloft.Plants.Screens;

namespace Purrloft.Testing.Gallery;

/// <summary>The plants in the front garden, each at a different level, and the plant screens.</summary>
public sealed class PlantsGallery : GallerySet
{
    /// <summary>
    /// These are plant ids within the 1 to 8 that Planted gives. An id is also a place in the
    /// stage's bed counted from 1, which LookAtGemTree relies on.
    /// </summary>
    private const int Fern = 1;
    private const int PowerCactus = 2;
    private const int GemTree = 6;

    public PlantsGallery()
    {
        Scene("OfficeGarden").From(Saves.FirstTenant).Do(Planted).Do(LookAtGarden);
        // FullyGrown has to follow Planted, which would otherwise set the levels back to 1 to 8.
        Scene("OfficeGardenGrown").From(Saves.FirstTenant).Do(Planted).Do(FullyGrown).Do(Adorned).Do(LookAtGarden);
        // The name that the player gave the company, kept when the language changes after.
        Scene("OfficeGardenKept")
            .From(Saves.Kept("middle"))
            .Allow(LanguageCheck.About("Paw"))
            .Do(Planted)
            .Do(LookAtKeptGarden);
        Scene("OfficeGardenKeptGrown")
            .From(Saves.Kept("middle"))
            .Allow(LanguageCheck.About("Paw"))
            .Do(Planted)
            .Do(FullyGrown)
            .Do(LookAtKeptGarden);
        Scene("OfficeGemTree").From(Saves.FirstTenant).Do(Planted).Do(LookAtGemTree);
        Screen<PagePlantList>().From(Saves.FirstTenant).Do(Planted).Do(SeenGuide).Open();
        // Only the feature is unlocked here and no plant is given, so the list shows what the save
        // itself holds.
        Screen<PagePlantList>("Empty").From(Saves.FirstTenant).Do(Opened).Do(SeenGuide).Open();
        Screen<PagePlantManage>()
            .From(Saves.FirstTenant)
            .Do(Planted)
            .Do(Fed)
            .Do(SeenGuide)
            .Open(page => page.Set(Fern));
        // Planted puts tonics in the player's hands but feeds none of them to a plant. Leaving out
        // Fed is what sets this entry apart from the first, besides the plant shown.
        Screen<PagePlantManage>("Hungry")
            .From(Saves.FirstTenant)
            .Do(Planted)
            .Do(SeenGuide)
            .Open(page => page.Set(PowerCactus));
        // Grown fills the experience bar while the level stays at 1, so the page shows a plant
        // that can be raised but has not been.
        Screen<PagePlantManage>("Ready")
            .From(Saves.FirstTenant)
            .Do(Planted)
            .Do(Grown)
            .Do(SeenGuide)
            .Open(page => page.Set(Fern));
        Screen<PagePlantManage>("GemTree").From(Saves.FirstTenant).Do(Planted).Open(page => page.Set(GemTree));
        Screen<PagePlantManage>("Max")
            .From(Saves.FirstTenant)
            .Do(Planted)
            .Do(FullyGrown)
            .Do(SeenGuide)
            .Open(page => page.Set(Fern));
        Screen<Shop.Screens.PageShop>("Tonics")
            .From(Saves.FirstTenant)
            .Do(Planted)
            .Open(page => page.SetFocusContents(Shop.Screens.PageShop.ShopContentsType.Tonic))
            .After(1.5);
        Screen<Phone.Screens.PopupPhone>("Plants")
            .From(Saves.FirstTenant)
            .Do(Planted)
            .Do(game => game.OpenPhone())
            .Allow(PhoneGallery.HeldUpright);
        Screen<Office.Screens.PopupOfficeExpGuideInfo>("Plants")
            .From(Saves.FirstTenant)
            .Do(Planted)
            .Open(guide => guide.Set(1));
        Screen<PageManageForest>().From(Saves.FirstTenant).Do(Planted).Do(ManagerAtWork).Open();
        // One manager at work on a stage of several tenants, and one more in hand.
        Screen<PageManageForest>("Offices")
            .From(Saves.FullStage(2))
            .Do(ManagerAtWork)
            .Do(game => game.GiveCards(TestGame.ExpManager, 1))
            .Open();
        // A single fern is given instead of the whole bed, so the levels that Planted sets do not
        // apply. The tab can be tapped only once the page is open, hence the step after Open.
        Screen<PageManageForest>("Tree")
            .From(Saves.FirstTenant)
            .Do(Opened)
            .Do(game => game.Player.SetReward((int)Config.RewardType.Plant, Fern, Config.RegionType.Active, 1))
            .Open()
            .Then((game, page) => game.Tap(page.Tab(PageManageForest.ToggleTab.Tree)));
        Screen<PagePlantInfo>().From(Saves.FirstTenant).Open();
        Screen<PopupPlantTip>().From(Saves.FirstTenant).Open();
    }

    private static void Opened(TestGame game) => game.Unlock(Config.ContentsOpenType.plant);

    /// <summary>
    /// Puts a manager to work through the game's own systems: cards first, then a desk, then the
    /// hiring, which needs both the card and the office.
    /// </summary>
    private static void ManagerAtWork(TestGame game)
    {
        game.Unlock(Config.ContentsOpenType.manager);
        game.GiveCards(TestGame.RentManager, 3);
        // The first open office is taken, whichever it is. First throws when none is open, so the
        // save must have at least one.
        var office = game.Player.CurMode.StageData.Offices.First(pair => pair.Value.IsOpen.Value).Key;
        Managers.ManagerDeskRequests.BuyDesk(office, free: true);
        game.Root.ManagerCardSystem.HireManager(TestGame.RentManager, office, -1);
        // Any pop-up raised along the way would otherwise stay over the page being pictured.
        game.Root.UISystem.ClosePopupAll();
    }

    /// <summary>The guide and the lesson have been seen, so that the page shows on its own.</summary>
    private static void SeenGuide(TestGame game)
    {
        // The guide is marked by a record and the lesson by the tutorial system, so both have to
        // be set.
        game.Player.SetRecordValue(Config.RecordKeys.FirstPlantList, 1);
        game.Root.TutorialSystem.TutoClear(Tutorial.TutorialSystem.Tutorial_Plant);
    }

    /// <summary>
    /// Unlocks plants, gives ids 1 to 8 and sets each one's level to its id: the fern stands at
    /// level 1 and the gem tree at level 6. Five of one tonic and two of the other follow, for the
    /// pages that feed plants or count tonics.
    /// </summary>
    private static void Planted(TestGame game)
    {
        Opened(game);
        for (var plant = 1; plant <= 8; plant++)
        {
            game.Player.SetReward((int)Config.RewardType.Plant, plant, Config.RegionType.Active, 2);
            // The reward just above must have put the plant in the player's hands, or the next
            // line fails on null.
            var owned = PlantSystem.GetPlant(plant)!;
            owned.LevelProperty.Value = plant;
            // Setting the level property is followed by UpdateLevel and then by a refresh of the
            // stage, so that both the plant's data and its picture in the garden follow the new
            // level.
            owned.UpdateLevel();
            Office.InGameOffice.Current?.Stage?.RefreshPlant(plant);
        }
        game.Player.SetReward(
            (int)Config.RewardType.Item,
            (int)Config.ItemIdx.Plant_Tonic1,
            Config.RegionType.Active,
            5
        );
        game.Player.SetReward(
            (int)Config.RewardType.Item,
            (int)Config.ItemIdx.Plant_Tonic2,
            Config.RegionType.Active,
            2
        );
        game.Wait(0.5);
    }

    /// <summary>
    /// Needs Planted before it, for the fern and the tonic. The experience is written after the
    /// feeding, so the page shows 250 whatever the tonic did to it.
    /// </summary>
    private static void Fed(TestGame game)
    {
        game.Root.PlantSystem.AddFull(Fern, (int)Config.ItemIdx.Plant_Tonic2);
        PlantSystem.GetPlant(Fern)!.ExpProperty.Value = 250;
    }

    /// <summary>
    /// Sets the experience to exactly what the fern's present level asks for, so a level set
    /// afterwards would make the figure stale.
    /// </summary>
    private static void Grown(TestGame game)
    {
        var fern = PlantSystem.GetPlant(Fern)!;
        fern.ExpProperty.Value = fern.NeedLvUpExp;
    }

    /// <summary>
    /// Raises what the player owns at this moment to level 10; plants given later keep their own
    /// level.
    /// </summary>
    private static void FullyGrown(TestGame game)
    {
        foreach (var owned in game.Player.PlantData)
        {
            owned.LevelProperty.Value = 10;
            owned.UpdateLevel();
            Office.InGameOffice.Current?.Stage?.RefreshPlant(owned.Idx);
        }
    }

    /// <summary>Every ornament owned, so that those of the garden stand before the plants' bed.</summary>
    private static void Adorned(TestGame game)
    {
        foreach (var ornament in game.Tables.GetTable<OfficeAbilityItemInfo>().DataList)
            game.Player.SetReward((int)Config.RewardType.BuffObjects, ornament.idx, Config.RegionType.Active, 1);
        // Giving the ornaments can leave pop-ups open, so they are closed before the garden is
        // left to settle.
        game.Root.UISystem.ClosePopupAll();
        game.Wait(4);
    }

    private static void LookAtGarden(TestGame game)
    {
        // An office with a stage must be loaded by now, as the lookups here have no fallback.
        var stage = Office.InGameOffice.Current!.Stage!;
        game.Wait(0.5);
        game.LookAt(stage.Plants[0].WorldPosition, 6);
    }

    /// <summary>The whole bed of a player well into the game, at the camera's widest view.</summary>
    private static void LookAtKeptGarden(TestGame game)
    {
        var stage = Office.InGameOffice.Current!.Stage!;
        // Greetings come one after another, so a single closing would miss the later ones. Eight
        // rounds of one second each skip a running lesson, then close whatever has opened.
        for (var greeting = 0; greeting < 8; greeting++)
        {
            game.Wait(1);
            // The lesson that the save comes back to would talk over the garden, and offers follow it.
            if (game.Tutorial is not null)
                game.SkipTutorial();
            game.Root.UISystem.ClosePopupAll();
        }
        // The middle of the bed is the mean of the plants' positions: two plants at x 2 and x 6
        // give x 4. The list must not be empty.
        var bed = stage.Plants.Aggregate(Vector2.Zero, (sum, plant) => sum + plant.WorldPosition) / stage.Plants.Count;
        game.LookAt(bed, Office.InGameOffice.Current!.IngameCamera.zoomOutSize);
    }

    private static void LookAtGemTree(TestGame game)
    {
        var stage = Office.InGameOffice.Current!.Stage!;
        game.Wait(1);
        // Id 6 becomes index 5, which holds only while the stage lists its plants in id order from
        // 1.
        game.LookAt(stage.Plants[GemTree - 1].WorldPosition, 8);
    }
}
