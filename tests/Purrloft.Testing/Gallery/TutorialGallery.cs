/*
 * Builds the pictures of the tutorial screens and of lessons stopped at a chosen line. Lessons of
 * a new game are played through from the start by the Lesson helper, while later ones begin from a
 * save that is already far enough on. For several of those, the lesson's entry is first removed
 * from the player's record, and then the lesson is started directly or by the action that brings
 * it up. PlayTutorialTo then plays on to the wanted line, which is where the picture is taken.
 */
using Purrloft.Companies;
using Purrloft.Office;
using Purrloft.Office.Screens;
using Purrloft.Tutorial;
using Purrloft.Tutorial.Screens;

namespace Purrloft.Testing.Gallery;

/// <summary>The choice of the CEO, and the tutorials.</summary>
public sealed class TutorialGallery : GallerySet
{
    public TutorialGallery()
    {
        Screen<PageCharacterSelect>().From(Saves.NewGame).Do(game => game.WaitForScreen<PageCharacterSelect>());
        Screen<PopupTutoSkip>().Open();
        Screen<PopupTutorialGuide>()
            .Open(guide => guide.StartTutorial(TutorialSystem.Tutorial_Mission, "str_tuto4_tap", "str_tuto4_missions"));
        Screen<PopupTutorialBoostGive>()
            .Open(popup =>
            {
                popup.Icon.Sprite = "Icon_Mission";
                popup.NameText.Key = "str_hud_mission";
                popup.Time.Text = "00:30:00";
                popup.Price.Label.Text = "30";
            });
        Screen<GuideOffice2>().From(Saves.FirstTenant).Do(game => game.Player.Level.Value = 1).Do(game => game.Wait(1));
        // Set(4) looks up the row with idx 4, so that row is put in the table before the popup
        // opens.
        Screen<PopupTutoReward>()
            .Do(game =>
                game.Tables.SetRows(
                    new TutorialData
                    {
                        idx = 4,
                        reward_type = 1,
                        reward_idx = 2,
                        reward_value = 5,
                    }
                )
            )
            .Open(popup => popup.Set(4));
        // Scenes that share a tutorial differ only in the line where they stop: this one halts
        // Tutorial_Start1 at 7, the next at 17. Each plays from its own new game, so none relies
        // on another having run.
        Lesson("Welcome", TutorialSystem.Tutorial_Start1, line: 7);
        Lesson("NameSign", TutorialSystem.Tutorial_Start1, line: 17);
        Lesson("FirstOffice", TutorialSystem.Tutorial_Start2, line: 10);
        Lesson("PickDesk", TutorialSystem.Tutorial_Start2, line: 12);
        Lesson("FirstDesk", TutorialSystem.Tutorial_Start2, line: 13);
        Lesson("FirstTenant", TutorialSystem.Tutorial_Start2, line: 17);
        Lesson("FirstLease", TutorialSystem.Tutorial_Start2, line: 19);
        Lesson("RentHere", TutorialSystem.Tutorial_Start2, line: 23);
        Lesson("LevelHere", TutorialSystem.Tutorial_Start2, line: 24);
        Lesson("Office2Next", TutorialSystem.Tutorial_Start2, line: 26);
        Lesson("MissionsBelow", TutorialSystem.Tutorial_Mission, line: 11);
        foreach (var (step, line) in new[] { ("Build", 11), ("Pay", 13), ("Deliver", 23) })
            Scene($"Lesson-Factory{step}")
                .From(Saves.FullStage(6))
                .Do(game => game.BuyFactoryPlotUntaught())
                .Do(game => game.PlayTutorialTo(TutorialSystem.Tutorial_Factory, line));
        // The content is unlocked, then the lesson's entry is removed so that it counts as not yet
        // taken, and only then is it started. Changing this order could leave PlayTutorialTo with
        // no lesson to play.
        foreach (var (step, line) in new[] { ("Talk", 4), ("Suitcases", 9), ("OpenBox", 10), ("HireBtn", 21) })
            Scene($"Lesson-Manager{step}")
                .From(Saves.FullStage(4))
                .Do(game => game.Unlock(Config.ContentsOpenType.manager))
                .Do(game => game.Player.Tutorial.Remove($"{TutorialSystem.Tutorial_Manager}"))
                .Do(game => game.Root.TutorialSystem.StartTutorial(TutorialSystem.Tutorial_Manager, null))
                .Do(game => game.PlayTutorialTo(TutorialSystem.Tutorial_Manager, line));
        // No lesson is played here: two steps written out as text go straight to RunSteps, which
        // shows one message in a balloon.
        Scene("Lesson-Note")
            .From(Saves.FirstTenant)
            .Do(game =>
                game.RunSteps(
                    "SetMessage id=TutoStart_FirstOfficeDesk titleKey=str_item_name_101_2 descKey=str_tuto2_tap_desk",
                    "ClickAny activeList=Balloon"
                )
            )
            .Do(game => game.Wait(1.5));
        Scene("Lesson-ManagerHire")
            .From(Saves.FullStage(4))
            .Do(game => game.Unlock(Config.ContentsOpenType.manager))
            .Do(game => game.Player.Tutorial.Remove($"{TutorialSystem.Tutorial_Manager}"))
            .Do(game => game.Root.TutorialSystem.StartTutorial(TutorialSystem.Tutorial_Manager, null))
            .Do(game => game.PlayTutorialTo(TutorialSystem.Tutorial_Manager, line: 25));
        // Plays both opening lessons, then opens and furnishes office 2 by taps until the next
        // lesson starts by itself. Unlike the Lesson helper, this reaches Tutorial_Office2Contact
        // through the free play between lessons.
        Scene("Lesson-PickFree")
            .From(Saves.NewGame)
            .Allow(LanguageCheck.About("Paw"))
            .Do(game =>
            {
                game.ChooseCeo();
                game.PlayTutorial(TutorialSystem.Tutorial_Start1);
                game.PlayTutorial(TutorialSystem.Tutorial_Start2);
                // True only once the guide exists and points at something; a missing guide gives
                // null and keeps the wait going.
                game.WaitUntil(() => game.Root.UISystem.GetUI<GuideOffice2>()?.followTrans is not null);
                game.TapWhenReady(((InGameOpenRoom)game.LookAtRoom(2).openRoomUI!).OpenBtn);
                game.TapWhenReady(game.WaitForScreen<PopupOfficeOpen>().OpenBtn);
                // One second more than the opening takes, so that the room is past its end time
                // when the next wait checks it.
                game.FastForward(new RoomOffer(2).Seconds + 1);
                game.WaitUntil(() => game.Room(2).IsOpened);
                game.TapInWorld(game.LookAtRoom(2));
                var popup = game.WaitForScreen<PopupOfficeUpgrade>();
                // How many desks start the lesson is left to the game. Each round buys the first
                // desk row still at level 0, and First throws if they run out before a tutorial
                // begins.
                while (!game.Root.TutorialSystem.IsTuto)
                {
                    game.Tap(popup.Rows.First(row => row.Offer.Level == 0 && row.ItemType == Config.DESK_IDX));
                    game.Tap(popup.PurchaseBtn);
                    game.Wait(0.5);
                }
                game.PlayTutorialTo(TutorialSystem.Tutorial_Office2Contact, line: 6);
            });
        Scene("Guide-Office2-Chosen")
            .From(Saves.FirstTenant)
            .Do(game =>
            {
                var sign = (InGameOpenRoom)game.LookAtRoom(2).openRoomUI!;
                // Waits for the guide to point at this very button, not just at anything, so a
                // guide that follows the wrong target fails the scene here.
                game.WaitUntil(() => game.Root.UISystem.GetUI<GuideOffice2>()?.followTrans == sign.OpenBtn);
                game.TapWhenReady(sign.OpenBtn);
                game.TapWhenReady(game.WaitForScreen<PopupOfficeOpen>().OpenBtn);
                game.FastForward(new RoomOffer(2).Seconds + 1);
                game.WaitUntil(() => game.Room(2).IsOpened);
                game.TapInWorld(game.LookAtRoom(2));
                var popup = game.WaitForScreen<PopupOfficeUpgrade>();
                // Picks a row that is not a desk, to show that the guide moves on to the purchase
                // button whatever the player chose.
                game.Tap(popup.Rows.First(row => row.ItemType != Config.DESK_IDX && row.Offer.Level == 0));
                game.WaitUntil(() => game.Root.UISystem.GetUI<GuideOffice2>()?.followTrans == popup.PurchaseBtn);
                game.Wait(1);
            });
        // The bank's card on the world map, with the remark on its buy button.
        Scene("Lesson-WorldmapBank")
            .From(Saves.FirstTenant)
            .Do(game =>
            {
                // The entry is removed and the bank unlocked before the lesson starts, so that the
                // lesson is untaken and its subject is available.
                game.Player.Tutorial.Remove($"{TutorialSystem.Tutorial_WorldmapBank}");
                game.Unlock(Config.ContentsOpenType.worldmap_bank_open);
                game.Root.TutorialSystem.StartTutorial(TutorialSystem.Tutorial_WorldmapBank, null);
            })
            .Do(game => game.PlayTutorialTo(TutorialSystem.Tutorial_WorldmapBank, line: 10));
        // A tenant's first level-up, with the remark on the page's rent.
        Scene("Lesson-LevelUp")
            .From(Saves.FirstTenant)
            .Do(game =>
            {
                // Nothing here starts the lesson by name: the level-up request has to bring it up.
                // So the entry must be gone, and the tenant ready to rise, before the request is
                // made.
                game.Player.Tutorial.Remove($"{TutorialSystem.Tutorial_Levelup}");
                game.ReadyForLevelUp();
                TenantRequests.LevelUp(1);
                game.PlayTutorialTo(TutorialSystem.Tutorial_Levelup, line: 4);
            })
            .Do(game => game.Wait(1.5));
        Scene("Lesson-AdvertVisitor").From(Saves.FirstTenant).Do(game => Untaught(game, line: 10));
        Scene("Lesson-AdvertOffer").From(Saves.FirstTenant).Do(game => Untaught(game, line: 13));
    }

    /// <summary>The advert lesson, started as the offer opens to a first tenant.</summary>
    private static void Untaught(TestGame game, int line)
    {
        // The entry goes first, so that the advert system finds the lesson untaken when asked to
        // start it.
        game.Player.Tutorial.Remove($"{TutorialSystem.Tutorial_Adsupply}");
        game.Root.AdSupplySystem.StartTutorial();
        game.PlayTutorialTo(TutorialSystem.Tutorial_Adsupply, line);
    }

    /// <summary>A new game, played by taps to a step of a lesson.</summary>
    private void Lesson(string name, int id, int line) =>
        Scene($"Lesson-{name}")
            .From(Saves.NewGame)
            // The name that the lesson's player gave the company, kept when the language changes after.
            .Allow(LanguageCheck.About("Paw"))
            .Do(game =>
            {
                game.ChooseCeo();
                // Plays every earlier lesson in order of id, stopping short of the target: for
                // Tutorial_Start1 the body never runs. The upper bound keeps
                // Tutorial_Office2Contact and later ids out, as those are not reached by playing
                // lessons back to back.
                for (
                    var before = TutorialSystem.Tutorial_Start1;
                    before < Math.Min(id, TutorialSystem.Tutorial_Office2Contact);
                    before++
                )
                    game.PlayTutorial(before);
                // The mission lesson does not follow from the ones played above, so it is started
                // by hand before it is played to its line.
                if (id == TutorialSystem.Tutorial_Mission)
                    game.Root.TutorialSystem.StartTutorial(id, true);
                game.PlayTutorialTo(id, line);
            });
}
