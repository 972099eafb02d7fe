/*
 * Checks what the sign on a locked room tells the player: which condition still holds the room
 * shut, how far the player's level has come, and that the room opens once the level is reached.
 * Both tests rewrite a StageOffice row in Start's arrange callback, so the room waits for a level
 * chosen by the test. SignOf takes the sign from a room, and WaitForNotice waits for a toast that
 * has text before its words are compared.
 */
using System.Text.RegularExpressions;
using Purrloft.Office;

namespace Purrloft.Tests.Office;

public sealed class LockedRoomTests
{
    [Fact]
    public void A_tap_on_a_locked_room_says_what_it_still_waits_for()
    {
        // The shipped second office waits for no level: here it waits for the first.
        using var game = TestGame.Start(arrange: game =>
            game.Tables.SetRows(game.Tables.GetTable<StageOffice>().Require(1, 2) with { buildlevel = 1 })
        );
        game.TapWhenReady(SignOf(game.LookAtRoom(2)).NeedLevelBtn);
        Assert.Equal(Localize.Text("str_toast_popup_require_playerlv"), WaitForNotice(game));
        // The refusal names the level it waits for, as the lock does.
        Assert.Equal(
            Localize.Format("str_office_need_level", 1),
            game.Root.UISystem.GetUI<PopupToastmessage>()!.Heading
        );

        // With the player's level raised to the room's own buildlevel, the level no longer holds
        // it, so the refusal must name the office that need_office points to.
        var room = game.Room(3);
        game.Player.Level.Value = room.Row.buildlevel;
        // Closes the first toast, as WaitForNotice would otherwise return at once with the old
        // notice.
        game.Root.UISystem.ClosePopupAll();
        game.TapWhenReady(SignOf(game.LookAtRoom(3)).LockBtn);
        var needed = game.Tables.GetTable<StageOffice>().Require(room.Row.stage, room.Row.need_office);
        Assert.Contains(Localize.Text(needed.office_name), WaitForNotice(game));
        Assert.Equal("", game.Root.UISystem.GetUI<PopupToastmessage>()!.Heading);
    }

    [Fact]
    public void A_level_gate_counts_the_players_level_up_to_the_room_s_and_opens_without_a_tap()
    {
        const int Ahead = 2;
        // Declared outside the callback because the callback sets it and the assertions read it
        // afterwards.
        var needed = 0;
        using var game = TestGame.Start(arrange: game =>
        {
            needed = game.Player.Level.Value + Ahead;
            game.Tables.SetRows(game.Tables.GetTable<StageOffice>().Require(1, 2) with { buildlevel = needed });
        });
        var sign = SignOf(game.LookAtRoom(2));
        var level = game.Player.Level.Value;

        Assert.True(sign.NeedLevelObj.Active);
        Assert.Equal($"{level}/{needed}", Regex.Replace(sign.NeedLevelProgress.Caption.Text, "<[^>]+>", ""));
        Assert.Equal((float)level / needed, sign.NeedLevelProgress.Value, 0.0001f);

        game.Player.Level.Value = needed;
        game.WaitUntil(() => sign.OpenObj.Active);
        Assert.False(sign.NeedLevelObj.Active);
    }

    private static InGameOpenRoom SignOf(Room room) => Assert.IsType<InGameOpenRoom>(room.openRoomUI);

    private static string WaitForNotice(TestGame game)
    {
        game.WaitUntil(() => game.Root.UISystem.GetUI<PopupToastmessage>() is { Active: true, Notice.Length: > 0 });
        return game.Root.UISystem.GetUI<PopupToastmessage>()!.Notice;
    }
}
