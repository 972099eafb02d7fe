/*
 * Checks which status a room shows, how repairs and level-ups move it on, and what a tap on a room
 * or its bubble does. The status is worked out from several conditions that can hold at once, such
 * as an ended contract, a level-up, maintenance and repair, so the tests set these on the room's
 * record or through the game and read the winner from roomUI or CurRoomStatus. A repair is booked
 * with WaitRepairing before EndRepairing completes it. The later tests deal with where taps land
 * and with previews of furniture.
 */
using Purrloft.Companies;
using Purrloft.Office;
using static Purrloft.Office.Room;

namespace Purrloft.Tests.Office;

public sealed class RoomStatusTests
{
    [Fact]
    public void A_vacant_office_asks_for_desks_and_then_for_a_tenant()
    {
        using var game = TestGame.Start();
        var room = game.Room(1);

        // The status is checked before each purchase, so the call for desks must last until the
        // final one is bought. With a need of 3 it is seen three times, and the call for a tenant
        // comes only after the third desk.
        for (var desk = 1; desk <= room.Row.need_desk; desk++)
        {
            Assert.Equal(RoomStatus.NewRoom, room.roomUI?.roomStatus);
            game.Furnish(office: 1, Config.DESK_IDX, desk, level: 1);
        }
        Assert.Equal(RoomStatus.NewCompany, room.roomUI?.roomStatus);

        game.Root.CompanySystem.ContractCompany(office: 1, company: 1);
        // With a tenant in place nothing is pressing, so the bubble goes and the tenant's sign
        // takes over.
        Assert.Equal((RoomStatus.None, false), (room.CurRoomStatus, room.roomUI?.Active));
        Assert.True(((OfficeRoom)room).TenantSign?.Active);
    }

    [Fact]
    public void The_most_pressing_need_is_the_one_shown()
    {
        using var game = TestGame.Start(Saves.FirstTenant);
        var room = game.Room(1);
        (Action Cause, RoomStatus Shown)[] steps =
        [
            (() => game.EndContract(), RoomStatus.EndCompany),
            (() => game.ReadyForLevelUp(), RoomStatus.LvUp),
            (() => room.Record.inMaintenance.Value = true, RoomStatus.Maintenance),
            (() => room.Record.inRepair.Value = true, RoomStatus.Repair),
            (room.WaitRepairing, RoomStatus.BookRepairing),
            (room.ResetRepairing, RoomStatus.Repair),
            (room.WaitRepairing, RoomStatus.BookRepairing),
            (() => game.Tenant().ExpProperty.Value++, RoomStatus.BookRepairing),
            (room.EndRepairing, RoomStatus.Maintenance),
            (room.WaitRepairing + (Action)room.EndRepairing, RoomStatus.LvUp),
        ];

        // The causes add up, each acting on what the earlier ones left. Repair hides maintenance,
        // so the first finished repair uncovers Maintenance and the second uncovers LvUp. The gain
        // in experience while a repair is booked must not disturb the booking.
        foreach (var (cause, shown) in steps)
        {
            cause();
            Assert.Equal(shown, room.roomUI?.roomStatus);
            // Only the two statuses about the tenant leave the room unlocked; maintenance, repair
            // and a booked repair lock it.
            Assert.Equal(shown is not (RoomStatus.EndCompany or RoomStatus.LvUp), room.LockObj.Active);
        }
    }

    [Fact]
    public void Mending_an_office_whose_tenant_has_left_ends_its_maintenance()
    {
        using var game = TestGame.Start(Saves.FirstTenant);
        var room = game.Room(1);
        // The tenant leaves before the breakdown, so the repair has to finish with nobody in the
        // office.
        game.Root.CompanySystem.OutCompany(1);
        room.Record.inMaintenance.Value = true;

        room.WaitRepairing();
        room.EndRepairing();

        Assert.False(room.Record.IsOutOfOrder);
    }

    [Fact]
    public void The_level_up_bubble_raises_the_tenant_and_ends_the_lessons_hold_on_the_room()
    {
        using var game = TestGame.Start(Saves.FirstTenant);
        var room = game.Room(1);
        game.ReadyForLevelUp();
        // Maintenance normally outranks a level-up, as the steps above show. This flag lets the
        // level-up come first, and once the tap has raised the tenant, maintenance shows again.
        room.isLevelUpTutorialTarget = true;
        room.Record.inMaintenance.Value = true;
        room.ResetRepairing();

        game.TapBubble(1);

        Assert.Equal((1, RoomStatus.Maintenance), (game.Tenant().Level, room.CurRoomStatus));
    }

    [Fact]
    public void At_night_a_breakdown_has_to_wait()
    {
        using var game = TestGame.Start(Saves.FirstTenant);
        game.Room(1).Record.inMaintenance.Value = true;
        // Moves the clock on by half a minute at a time until working hours are over.
        while (game.Root.DaySystem.isWorkTime())
            game.FastForward(seconds: 30);

        game.TapBubble(1);
        game.WaitFrames(3);

        // The tap books nothing: the status stays as it was and a toast gives the reason.
        Assert.Equal(RoomStatus.Maintenance, game.Room(1).CurRoomStatus);
        Assert.Equal(
            Localize.Text("str_toast_unrepairable_2"),
            game.Root.UISystem.GetUI<Purrloft.Interface.PopupToastmessage>()?.Notice
        );
    }

    [Theory]
    [InlineData(1)]
    [InlineData(5)]
    public void A_tap_reaches_the_room_on_the_floor_in_view(int office)
    {
        using var game = TestGame.Start(Saves.FullStage(3));
        // The rooms that have a click callback all report to one list, so a tap that lands on the
        // wrong floor, or on two rooms at once, shows up in the comparison.
        var tapped = new List<int>();
        foreach (var row in game.Stage.Rooms())
            game.Room(row.office).Find<ClickCallback>()?.AddCallback(() => tapped.Add(row.office));

        game.TapInWorld(game.LookAtRoom(office));

        Assert.Equal([office], tapped);
    }

    [Fact]
    public void A_tap_on_a_reward_flying_over_a_room_does_not_open_the_room()
    {
        using var game = TestGame.Start(Saves.FullStage(3));
        var room = game.LookAtRoom(1);
        var taps = 0;
        room.Find<ClickCallback>()!.AddCallback(() => taps++);
        // The same screen point serves for the reward and for both taps, so the reward lies
        // exactly between the tap and the room.
        var over = Camera.Main!.WorldToScreen(room.FindAll<Collider>().First().WorldCentre);

        ProjectUtility.IconGetEffect(over, new Vector2(20, 20), "Dynamic_Icon_Goods_Gem", "3");
        // After 0.8 seconds the reward is still in the way; four seconds later the same point
        // reaches the room.
        game.Wait(0.8);
        game.TapAt(over);
        Assert.Equal(0, taps);

        game.Wait(4);
        game.TapAt(over);
        Assert.Equal(1, taps);
    }

    [Fact]
    public void A_purchase_replaces_the_ghost_with_the_real_thing()
    {
        using var game = TestGame.Start();
        var room = game.Room(1);
        var desk = room.GetItemTrans(Config.DESK_IDX, 1);
        // A piece not yet bought draws no sprite until its preview is asked for.
        Assert.Empty(SpritesOf(desk));

        room.ShowItemPreview(Config.DESK_IDX, 1, true);
        Assert.Contains("Item_1_101_1_Whole", Assert.Single(SpritesOf(desk)));

        Assert.Equal(Refusal.None, OfficeRequests.BuyItem(1, Config.DESK_IDX, 1));
        Assert.NotEmpty(SpritesOf(desk));
        // The preview's one sprite has "Whole" in its name, so its absence shows that the ghost is
        // gone and not just drawn under the desk.
        Assert.DoesNotContain(SpritesOf(desk), sprite => sprite.Contains("Whole"));

        static IEnumerable<string> SpritesOf(OfficeItem item) =>
            item.FindAll<Quorvane.Engine.Drawing.SpriteVisual>().Select(visual => visual.Sprite).OfType<string>();
    }
}
