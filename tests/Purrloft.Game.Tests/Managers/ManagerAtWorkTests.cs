/*
 * Plays a manager's day in a running game: hired into an office, brought to the desk, heard on the
 * state of that desk, and fired. Each test starts from the same kind of save with managers
 * unlocked, picks the first office that has a tenant, gives the rent manager's card and only then
 * hires it there. Arrival, speech and departure take game time, so the tests wait for a state
 * instead of asserting straight after the call that causes it.
 */
using Purrloft.Managers;
using Purrloft.Office;

namespace Purrloft.Tests.Managers;

public sealed class ManagerAtWorkTests
{
    [Fact]
    public void A_manager_above_its_desk_asks_for_a_better_one_and_is_pleased_once_it_has_it()
    {
        using var game = TestGame.Start(Saves.FullStage(4), game => game.Unlock(Config.ContentsOpenType.manager));
        var office = game.Player.CurMode.StageData.Offices.First(pair => pair.Value.HasTenant).Key;
        // This first desk is level 1. The card given next is level 7, too high for it, so the
        // complaint names desk level 2, and the second purchase is enough to settle it.
        ManagerDeskRequests.BuyDesk(office, free: true);
        game.GiveCardAt(TestGame.RentManager, 7);
        game.Managers.HireManager(TestGame.RentManager, office, -1);
        game.StartAgainAtHour(11);
        var manager = game.Cats.GetManager(TestGame.RentManager)!;
        game.WaitUntil(() => manager.IsState(Worker.E_State.Work), timeout: 60);

        manager.ShowMessage();
        // The pattern fails on a null ManagerUI as well as on an empty message, so the wait covers
        // a bubble that has not appeared yet.
        game.WaitUntil(() => manager.ManagerUI is { Message.Length: > 0 });
        var desk = Localize.Text(game.Tables.GetTable<OfficeItemInfo>().Require(Config.MANAGERDESK_IDX, 2).name[0]);
        Assert.Equal(Localize.Format("str_dissatisfy_text_3", desk, 2), manager.ManagerUI!.Message);
        Assert.False(manager.ManagerUI.IsGood);

        ManagerDeskRequests.BuyDesk(office, free: true);
        manager.ShowMessage();
        // Waits for IsGood, since a message that is merely not empty could still be the earlier
        // complaint.
        game.WaitUntil(() => manager.ManagerUI is { IsGood: true });
        Assert.Equal(Localize.Text("str_satisfy_text_3"), manager.ManagerUI!.Message);

        // ShowMessage is not called again: the remark already on show must change language by
        // itself. The expected text is read straight from the ja column.
        game.Root.SetLanguage(Config.Language.ja);
        game.Wait(0.1);
        Assert.Equal(game.Tables.GetTable<Localize>().Require("str_satisfy_text_3").ja, manager.ManagerUI?.Message);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_manager_hired_in_the_first_minutes_of_the_day_comes_with_the_bus_or_after_it_on_foot(bool busHasCome)
    {
        using var game = TestGame.Start(Saves.FullStage(4), game => game.Unlock(Config.ContentsOpenType.manager));
        var office = game.Player.CurMode.StageData.Offices.First(pair => pair.Value.HasTenant).Key;
        game.GiveCardAt(TestGame.RentManager, 1);
        game.StartAgainAtHour(8);
        Assert.Equal(OfficeBus.Status.Enter, game.Bus.CurStatus);
        // The false case hires while the bus is still driving in, the true case once it stands
        // waiting.
        if (busHasCome)
            game.WaitUntil(() => game.Bus.CurStatus == OfficeBus.Status.Wait);

        game.Managers.HireManager(TestGame.RentManager, office, -1);
        game.Root.UISystem.ClosePopupAll();

        // The manager is looked up at each poll, because GetManager may give null until the hired
        // cat has come.
        game.WaitUntil(
            () => game.Cats.GetManager(TestGame.RentManager) is { } manager && manager.IsState(Worker.E_State.Work),
            timeout: 60
        );
        Assert.True(game.Root.DaySystem.DayTime < DaySystem.DayStartTime + 3600);
    }

    [Fact]
    public void A_fired_manager_walks_out_and_the_office_sign_asks_for_another()
    {
        using var game = TestGame.Start(Saves.FullStage(4), game => game.Unlock(Config.ContentsOpenType.manager));
        var office = game.Player.CurMode.StageData.Offices.First(pair => pair.Value.HasTenant).Key;
        game.GiveCardAt(TestGame.RentManager, 1);
        game.Managers.HireManager(TestGame.RentManager, office, -1);
        game.StartAgainAtHour(11);
        var manager = game.Cats.GetManager(TestGame.RentManager)!;
        game.WaitUntil(() => manager.IsState(Worker.E_State.Work), timeout: 60);

        game.Managers.FireManager(office, -1, true, true);

        game.WaitUntil(() => manager.IsState(Worker.E_State.Workoff), timeout: 120);
        // Firing leaves -1 in the office's Manager, the mark of an empty post.
        Assert.Equal(-1, game.Player.CurMode.StageData.Offices[office].Manager.Value);
        // Matched by office, as other offices without a manager may show signs of their own.
        game.WaitUntil(() =>
            game
                .Root.UISystem.GetAllActiveFloatingUIs<InGameFindManagerUI>()
                .Exists(sign => sign.curOfficeIdx == office)
        );
    }
}
