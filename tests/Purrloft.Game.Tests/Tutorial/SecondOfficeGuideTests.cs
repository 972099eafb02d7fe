/*
 * Checks where the guide to the second office rests its paw as the player's state changes. The
 * tests read followTrans, the object that the paw is on, which is null while it has nothing to
 * point at. Each starts from a save with the first tenant in place, looks at room 2 and then
 * changes one thing: the level, the camera, a toast or what is bought and chosen. The guide
 * follows such changes in its own time, so the tests wait for its target before they compare it.
 */
using Purrloft.Companies;
using Purrloft.Office;
using Purrloft.Office.Screens;
using Purrloft.Tutorial.Screens;

namespace Purrloft.Tests.Tutorial;

public sealed class SecondOfficeGuideTests
{
    [Fact]
    public void The_paw_rests_on_the_second_office_s_level_lock_until_it_can_be_built_then_on_its_price()
    {
        // The shipped second office waits for no level; one that waits for the first keeps the paw on its lock.
        using var game = TestGame.Start(
            Saves.FirstTenant,
            arrange: game =>
                game.Tables.SetRows(game.Tables.GetTable<StageOffice>().Require(1, 2) with { buildlevel = 1 })
        );
        var guide = game.Root.UISystem.GetUI<GuideOffice2>()!;
        var room = game.LookAtRoom(2);
        game.WaitUntil(() => guide.followTrans is not null);
        var sign = Assert.IsType<InGameOpenRoom>(room.openRoomUI);
        Assert.Same(sign.NeedLevelBtn, guide.followTrans);

        // The level comes from the room's own row, which the arrangement set to 1, so reaching it
        // is just enough to lift the lock.
        game.Player.Level.Value = room.Row.buildlevel;

        game.WaitUntil(() => guide.followTrans == sign.OpenBtn);
    }

    [Fact]
    public void The_paw_waits_out_of_sight_while_the_second_offices_sign_is_cut_by_the_screens_edge()
    {
        using var game = TestGame.Start(Saves.FirstTenant);
        var guide = game.Root.UISystem.GetUI<GuideOffice2>()!;
        var room = game.LookAtRoom(2);
        game.WaitUntil(() => guide.followTrans is not null);
        var sign = Assert.IsType<InGameOpenRoom>(room.openRoomUI);
        var camera = InGameOffice.Current!.IngameCamera;

        // The camera where the room's sign touches an edge of the screen, as a look back from the first office can
        // leave it.
        var spot = (sign.FollowTrans ?? room).WorldPosition;
        var half = camera.cam.HalfExtent;
        // Each entry is an offset in half views: (1, 0) centres the camera half a view to the
        // right of the sign, which puts the sign on the left edge. The loop stops at the first
        // place where the sign gives way, so the assertion after it fails only if none of the six
        // does.
        foreach (var edge in (Vector2[])[new(1, 0), new(-1, 0), new(0, 0.9f), new(0, -0.9f), new(1, 1), new(-1, -1)])
        {
            camera.FocusPositionImmediately(spot + edge * half, camera.ZoomSize);
            // Gives the sign and the guide time to react to the new view before they are read.
            game.Wait(0.3);
            if (sign.GivesWay)
                break;
        }
        Assert.True(sign.GivesWay);
        Assert.Null(guide.followTrans);

        // Brings the whole sign back into view, after which the paw must return without any tap.
        game.LookAtRoom(2);
        game.WaitUntil(() => guide.followTrans == sign.OpenBtn);
    }

    [Fact]
    public void A_toast_stands_clear_of_what_the_paw_points_at()
    {
        using var game = TestGame.Start(Saves.FirstTenant);
        var guide = game.Root.UISystem.GetUI<GuideOffice2>()!;
        game.LookAtRoom(2);
        game.WaitUntil(() => guide.followTrans is not null);
        game.Wait(0.5);

        PopupToastmessage.Open("str_stage_allclear");
        var toast = game.WaitForScreen<PopupToastmessage>();
        game.Wait(0.5);

        // Compares the toast's card, not the whole screen that holds it, with the area of the
        // thing pointed at.
        var (panel, pointed) = (toast.FindAll<Card>().First().ScreenRect, new Spotlight(guide.followTrans!).Subject);
        Assert.False(panel.Overlaps(pointed), $"The toast at {panel} hides {pointed}");
        // The toast must not be kept clear merely by hiding the paw.
        Assert.True(guide.clickObj.Alpha > 0);
    }

    [Fact]
    public void In_the_second_office_the_paw_buys_what_is_chosen_and_rests_once_every_desk_is_bought_until_more_is_chosen()
    {
        using var game = TestGame.Start(Saves.FirstTenant);
        var guide = game.Root.UISystem.GetUI<GuideOffice2>()!;
        var sign = Assert.IsType<InGameOpenRoom>(game.LookAtRoom(2).openRoomUI);
        game.WaitUntil(() => guide.followTrans == sign.OpenBtn);
        game.TapWhenReady(sign.OpenBtn);
        game.TapWhenReady(game.WaitForScreen<PopupOfficeOpen>().OpenBtn);
        // One second more than the building time, so that the wait is surely over when the room is
        // checked.
        game.FastForward(new RoomOffer(2).Seconds + 1);
        game.WaitUntil(() => game.Room(2).IsOpened);
        game.TapInWorld(game.LookAtRoom(2));
        var popup = game.WaitForScreen<PopupOfficeUpgrade>();

        // Something still to buy that is not a desk: the paw is on the button that buys it.
        game.Tap(popup.Rows.First(row => row.ItemType != Config.DESK_IDX && row.Offer.Level == 0));
        game.WaitUntil(() => guide.followTrans == popup.PurchaseBtn);

        // Copied to a list, so that the purchases below cannot change what the loop goes through.
        var desks = popup.Rows.Where(row => row.ItemType == Config.DESK_IDX).ToList();
        foreach (var desk in desks)
            game.Furnish(office: 2, Config.DESK_IDX, desk.ItemIdx, level: 1);
        // A desk that is already bought leaves nothing to buy in the choice, and no other desk is
        // left to lead to, so the guide rests.
        game.Tap(desks[0]);
        game.WaitUntil(() => guide.IsResting);
        Assert.Null(guide.followTrans);
        game.Escape();
        // Time enough for the paw to come back wrongly once the pop-up is closed.
        game.Wait(1);
        Assert.Null(guide.followTrans);

        // Choosing something still to buy brings it back.
        game.TapInWorld(game.LookAtRoom(2));
        popup = game.WaitForScreen<PopupOfficeUpgrade>();
        // Every desk now has level 1, so the first row still at level 0 is something else.
        game.Tap(popup.Rows.First(row => row.Offer.Level == 0));
        game.WaitUntil(() => guide.followTrans == popup.PurchaseBtn);
    }
}
