/*
 * Follows repairs from the moment a room breaks to the moment its flag clears, for the CEO and for
 * the engineers. The tests set inMaintenance or inRepair on an office, or cut the power so that
 * the game sets the flag, then start the job by a tap, by a direct call or by letting time run.
 * IsBooked on the room shows whether someone has taken the job, while the office's flag shows
 * whether the work is still to be done. RoomOf turns an office number into the room that carries
 * the booking.
 */
using Purrloft.Companies;
using Purrloft.Office;
using static Purrloft.Core.Config;
using static Purrloft.Office.Worker;

namespace Purrloft.Tests.Office;

public sealed class MendingTests
{
    private const int Workshop = 400;

    [Fact]
    public void A_tap_on_the_maintenance_bubble_sends_the_CEO_who_mends_the_room_and_goes_back()
    {
        using var game = TestGame.Start(Saves.FirstTenant);
        var ceo = Assert.IsType<CEO>(game.Cats.Ceo);
        game.Stage.Offices[1].inMaintenance.Value = true;

        game.TapWhenReady(Assert.IsType<InGameRoomUI>(RoomOf(game, 1).roomUI).Btn);

        // Waits until the work is nearly over to show that the flag stays set throughout and
        // clears by the time the CEO is back in the Work state.
        game.WaitUntil(() => ceo.RepairProgress is { Active: true, Value: > 0.9f });
        Assert.True(game.Stage.Offices[1].inMaintenance.Value);
        game.WaitUntil(() => ceo.IsState(E_State.Work));
        Assert.False(game.Stage.Offices[1].inMaintenance.Value);
    }

    [Fact]
    public void A_CEO_who_is_at_home_takes_no_job_and_one_who_is_called_in_again_drops_his()
    {
        using var game = TestGame.Start(Saves.FirstTenant);
        var ceo = Assert.IsType<CEO>(game.Cats.Ceo);
        game.Stage.Offices[1].inRepair.Value = true;

        ceo.GotoRepairOffice(1);
        Assert.True(RoomOf(game, 1).IsBooked);
        // Loading the CEO again must release the room booked above, or it would stay taken with no
        // one on the way.
        game.Cats.LoadCeo(E_AppearType.Bus);
        Assert.False(RoomOf(game, 1).IsBooked);

        ceo.Return();
        ceo.GotoRepairOffice(1);
        Assert.False(RoomOf(game, 1).IsBooked);
    }

    [Fact]
    public void A_room_tapped_while_the_CEO_mends_another_says_that_she_is_busy_there()
    {
        using var game = TestGame.Start(Saves.FullStage(1));
        var ceo = Assert.IsType<CEO>(game.Cats.Ceo);
        game.Stage.Offices[1].inMaintenance.Value = true;
        game.Stage.Offices[2].inMaintenance.Value = true;
        ceo.GotoRepairOffice(1);

        game.TapWhenReady(Assert.IsType<InGameRoomUI>(RoomOf(game, 2).roomUI).Btn);

        // The tap gets a notice instead of a booking, so office 2 is left free for a later call.
        Assert.Equal(Localize.Text("str_toast_ceo_repairing"), game.WaitForScreen<PopupToastmessage>().Notice);
        Assert.False(RoomOf(game, 2).IsBooked);
    }

    [Fact]
    public void After_a_power_cut_the_engineer_goes_from_office_to_office()
    {
        using var game = TestGame.Start(Saves.FullStage(1));
        game.StartAgainAtHour(9);

        game.Root.ElectricWorkSystem.SetRoomsRepairState();
        Assert.Equal(3, game.Stage.Offices.Values.Count(office => office.inRepair.Value));
        game.FastForward(120);

        Assert.DoesNotContain(game.Stage.Offices.Values, office => office.inRepair.Value);
    }

    [Fact]
    public void Spending_the_last_power_on_furniture_breaks_the_offices_down_until_the_engineer_has_been()
    {
        using var game = TestGame.Start(Saves.FullStage(1));
        game.StartAgainAtHour(9);
        var rented = game.Stage.Offices.Where(pair => pair.Value.HasTenant).Select(pair => pair.Key).ToList();
        var desk = new ItemOffer(rented[0], DESK_IDX, Slot: 1);
        // Money and power are set to exactly what the desk takes, so the purchase goes through and
        // leaves power at 0, which is what breaks the offices down.
        game.Stage.Money.Value = desk.Price;
        game.Stage.Power.Value = desk.PowerNeeded;

        Assert.Equal(Refusal.None, OfficeRequests.BuyItem(rented[0], DESK_IDX, slot: 1));

        Assert.Equal(0, game.Stage.Power.Value);
        Assert.All(rented, office => Assert.True(game.Stage.Offices[office].inRepair.Value));
        game.WaitUntil(() => game.Cats.GetEngineers().Any(engineer => engineer.TargetRepairRoom != null));
        game.FastForward(120);
        Assert.DoesNotContain(rented, office => game.Stage.Offices[office].inRepair.Value);
    }

    [Fact]
    public void An_engineer_drops_the_job_when_the_bus_comes()
    {
        using var game = TestGame.Start(Saves.FullStage(1));
        // 22.85 is 22:51, late enough that the engineer's job is cut short by the end of the day.
        game.StartAgainAtHour(22.85);
        game.Root.ElectricWorkSystem.SetRoomsRepairState();

        game.WaitUntil(() => game.Bus.CurStatus == OfficeBus.Status.WorkOffExit);

        Assert.Equal(Room.RoomStatus.Repair, RoomOf(game, 1).CurRoomStatus);
    }

    [Fact]
    public void An_engineers_own_desk_and_the_shared_equipment_shorten_the_repair()
    {
        using var game = TestGame.Start(Saves.BareStage(1));
        (int Type, int Value)[] items = [(404, 3000), (401, 500), (402, 200), (403, 300)];
        foreach (var (type, value) in items)
            game.Tables.SetRows(game.Tables.GetTable<OfficeItemInfo>().Require(type, 1) with { value = value });
        // The engineer is loaded before the workshop is furnished, so RepairTime has to take in
        // equipment that arrives later.
        var engineer = game.Cats.LoadEngineer(seat: 1, E_AppearType.Seat, order: 0);

        foreach (var (type, _) in items)
            game.Furnish(Workshop, type, slot: 1, level: 1);

        // The 3000 of type 404 less 500, 200 and 300 leaves 2000, which RepairTime gives as 20.
        Assert.Equal(20, engineer.RepairTime);
    }

    private static Room RoomOf(TestGame game, int office) =>
        Assert.IsAssignableFrom<Room>(game.Cats.Stage?.GetOfficeRoom(office));
}
