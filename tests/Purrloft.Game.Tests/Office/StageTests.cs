/*
 * Checks the office stage in a running game: which floor the camera shows, when it draws, where
 * cats come in and go out, how night tints it and what a tap opens or pays. Each test starts a
 * game of its own and reaches the scene through the static Stage property. That property looks up
 * the current office at each use, so after a restart it gives the new stage. Effects that take
 * game time are read only after a wait.
 */
using Purrloft.Managers.Screens;
using Purrloft.Office;
using Purrloft.Office.Screens;
using Purrloft.Player.Screens;

namespace Purrloft.Tests.Office;

public sealed class StageTests
{
    /// <summary>
    /// IsType rejects null, so this fails until an office has its stage; the loading test therefore
    /// asks InGameOffice.Current itself while it waits.
    /// </summary>
    private static InGameOfficeStage Stage => Assert.IsType<InGameOfficeStage>(InGameOffice.Current?.Stage);

    [Fact]
    public void Only_the_floor_in_view_is_seen_and_tapped()
    {
        using var game = TestGame.Start(Saves.BareStage(9));
        var camera = Stage.Office.MainCamera;
        Assert.Equal((1, 3), (Stage.CurFloor, Stage.MaxFloor));

        Stage.FloorUp();
        Stage.FloorUp();
        // Two steps up from floor 1 have reached floor 3, and GotoFloor(0) does not take the view
        // off it: the third floor is the one seen below.
        Stage.GotoFloor(0);

        Assert.Equal([false, false, true], Stage.Floors.Select(camera.Sees));
        Assert.True(camera.Sees(Stage.Street));
        Assert.Equal(3, Assert.Single(Stage.FindAll<Facade>()).Carries);
        // Taps are resolved through colliders, so the one found at a room's position must belong
        // to that very room and not to a room on a floor out of view.
        foreach (var room in Stage.Rooms.Where(room => room.OfficeFloor == 3))
            Assert.Same(room, Colliders.At(room.WorldPosition, camera)?.Owner);
    }

    [Fact]
    public void The_office_goes_undrawn_behind_the_loading_screen_only_until_it_is_built()
    {
        using var game = TestGame.Launch();
        // The wait's condition doubles as the probe: a single poll that finds a stage not yet
        // ready with its camera off sets the flag, and later polls cannot clear it.
        var undrawnWhileBuilding = false;
        game.WaitUntil(() =>
        {
            undrawnWhileBuilding |=
                InGameOffice.Current?.Stage is { IsReady: false } stage && !stage.Office.MainCamera.Enabled;
            return InGameOffice.Current?.Stage?.IsReady == true;
        });
        Assert.True(undrawnWhileBuilding);
        Assert.True(Stage.Office.MainCamera.Enabled);

        game.StartAgain();
        Assert.True(Stage.Office.MainCamera.Enabled);
    }

    [Fact]
    public void The_top_floor_is_the_highest_that_a_room_of_the_stage_stands_on()
    {
        using var game = TestGame.Start(Saves.BareStage(9));
        // Rewrites the floor 3 rooms of stage 9 to floor 2, which leaves 2 as the highest floor
        // for InitFloor to find. FloorUp moves the view off floor 1 first, so the final check also
        // shows that InitFloor puts it back there.
        var topRooms = Tables.Get<StageOffice>().DataList.Where(row => row is { stage: 9, floor: 3 });
        game.Tables.SetRows(topRooms.Select(row => row with { floor = 2 }).ToList());
        Stage.FloorUp();

        Stage.InitFloor();

        Assert.Equal((1, 2), (Stage.CurFloor, Stage.MaxFloor));
    }

    [Fact]
    public void Cats_come_and_go_by_the_bus_the_ceos_car_or_the_street_door()
    {
        using var game = TestGame.Start(Saves.EmptyOffice);
        var street = Stage.Street;
        var region = game.Player.CurMode.RegionData;

        // With -1 the boss has no car and the Bus way of coming brings him to the spot the staff
        // use. With car 1 he gets a spot of his own for coming and going, while employees keep
        // theirs.
        region.EquipCar = -1;
        Assert.Same(street.CharSpawnTrans, Stage.GetSpawnTrans(Worker.E_WorkerType.Ceo, Worker.E_AppearType.Bus));
        region.EquipCar = 1;
        Assert.Same(street.CeoSpawnTrans, Stage.GetSpawnTrans(Worker.E_WorkerType.Ceo, Worker.E_AppearType.Bus));
        Assert.Same(street.CeoSpawnTrans, Stage.GetExitTrans(Worker.E_WorkerType.Ceo, Worker.E_AppearType.Bus));
        Assert.Same(street.CharSpawnTrans, Stage.GetSpawnTrans(Worker.E_WorkerType.Employee, Worker.E_AppearType.Bus));

        Assert.Same(Stage.CeoRoom.CeoTrans, Stage.GetSpawnTrans(Worker.E_WorkerType.Ceo, Worker.E_AppearType.Walk));
        Assert.Same(street.ExitTrans, Stage.GetExitTrans(Worker.E_WorkerType.Ceo, Worker.E_AppearType.Walk));
        Assert.Same(street.EnterTrans, Stage.GetSpawnTrans(Worker.E_WorkerType.Employee, Worker.E_AppearType.Walk));
        Assert.Same(street.ExitTrans, Stage.GetExitTrans(Worker.E_WorkerType.Employee, Worker.E_AppearType.Walk));

        // Floor numbers below 1 fall back to floor 1, here 0 for the path grid and -3 for the
        // lift.
        Assert.Same(Stage.GetAstar(1), Stage.GetAstar(0));
        Assert.Same(Stage.GetElavatorTrans(1), Stage.GetElavatorTrans(-3));
    }

    [Fact]
    public void Night_falls_on_the_street_while_the_rooms_stay_bright()
    {
        using var game = TestGame.Start(Saves.EmptyOffice);
        var camera = Stage.Office.MainCamera;
        Assert.Empty(Stage.FindAll<NightSprite>());

        game.Root.DaySystem.CalcCheatTime(2100);
        game.Wait(3);

        Assert.NotEmpty(Stage.FindAll<NightSprite>());
        // The street and the rooms have separate ambient colours, so the outdoor red can fall
        // below 160 while the indoor red stays above 240.
        Assert.True(camera.Ambient.Red < 160 && camera.IndoorAmbient.Red > 240);

        game.LeaveMinimised(TimeSpan.FromMinutes(1));

        Assert.Empty(Stage.FindAll<NightSprite>());
        Assert.Equal(SKColors.White, camera.Ambient);
    }

    [Fact]
    public void An_ornament_appears_when_it_is_won_and_is_still_there_after_a_restart()
    {
        using var game = TestGame.Start(Saves.EmptyOffice);
        Assert.Empty(Stage.Office.BuffObjects);

        // The reward and its show are two calls: SetReward gives ornament 3 to the player, and
        // ShowOffBuffObject presents it in the office.
        game.Player.SetReward((int)Config.RewardType.BuffObjects, 3, 1, 1);
        Stage.Office.ShowOffBuffObject(3);
        game.Wait(3);

        // Three seconds into the show the UI must be fully opaque, with a single effect in the
        // world canvas.
        Assert.Equal(1, game.Root.UISystem.UIRootT.Alpha);
        Assert.Single(game.Root.UISystem.WorldCanvas.FindAll<InGameFacilityEffectUI>());
        game.CloseWindowAndStartAgain();
        Assert.Equal(3, Assert.Single(Stage.Office.BuffObjects).BuffObjectIdx);
    }

    [Fact]
    public void A_tap_on_the_sign_offers_to_rename_the_company()
    {
        using var game = TestGame.Start(Saves.EmptyOffice);

        game.TapInWorld(Stage.Street.NameTrans);

        game.WaitUntil(() => game.Root.UISystem.IsOpenUI<PopupEditName>());
    }

    [Fact]
    public void A_tap_on_the_managers_desk_offers_a_manager_for_its_office_and_one_beside_it_opens_the_office()
    {
        using var game = TestGame.Start(Saves.FirstTenant);
        var room = game.LookAtRoom(1);
        var desk = room.GetItemTrans(Config.MANAGERDESK_IDX, 1);

        // Before the managers open, the desk's place is part of the office.
        game.TapInWorld(desk);
        var office = game.WaitForScreen<PopupOfficeUpgrade>();
        Assert.False(game.Root.UISystem.IsOpenUI<PopupManagerOfficeHire>());
        game.Root.UISystem.ClosePopupAll();
        game.WaitUntil(() => !office.Active);
        // The camera goes back to where it stood, and takes no tap on its way.
        game.Wait(2.5);

        game.Unlock(Config.ContentsOpenType.manager);
        game.TapInWorld(desk);
        var hire = game.WaitForScreen<PopupManagerOfficeHire>();
        // The unlock has made the desk a target of its own, and the popup must have taken its
        // office from the room the desk stands in.
        Assert.Equal(1, hire.curOfficeIdx);
        Assert.False(game.Root.UISystem.IsOpenUI<PopupOfficeUpgrade>());

        game.Root.UISystem.ClosePopupAll();
        game.WaitUntil(() => !hire.Active);
        // This aims at the room's own position instead of the desk, so it opens the office even
        // with managers unlocked.
        game.TapInWorld(room);
        game.WaitForScreen<PopupOfficeUpgrade>();
        Assert.False(hire.Active);
    }

    [Fact]
    public void A_tip_pays_what_it_has_gathered_once()
    {
        using var game = TestGame.Start(Saves.EmptyOffice);
        // Placed where the camera stands, the tip is in view and its world position can be turned
        // into a screen point to tap.
        var tip = Stage.AddChild(new Tip { Position = Stage.Office.MainCamera.Position });
        game.WaitFrames(2);
        var before = game.Money;

        // Amounts add up until the tap: 30 + 12 + 0 = 42, and the zero neither pays nor clears
        // what is there. The tip is inactive after paying.
        tip.AddPrice(30);
        tip.AddPrice(12);
        tip.AddPrice(0);
        game.TapAt(Stage.Office.MainCamera.WorldToScreen(tip.WorldPosition));

        Assert.Equal(before + 42, game.Money);
        Assert.False(tip.isActive());
    }
}
