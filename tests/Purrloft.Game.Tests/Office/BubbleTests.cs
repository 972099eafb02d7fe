/*
 * Puts two floating bubbles on the same spot of a running office and checks through GivesWay which
 * one yields. Each test takes a spot from SpotInTheMiddle, brings its bubbles up one after the
 * other with Load, and lets game time pass before it reads the flags. The order of loading counts
 * where neither bubble outranks the other by kind: the one already there keeps the place.
 */
using Purrloft.Office;
using Purrloft.Testing;

namespace Purrloft.Tests.Office;

/// <summary>One bubble at a time on a spot of the office: what would meet another steps aside for the one before it.</summary>
public sealed class BubbleTests
{
    [Fact]
    public void A_cats_remark_steps_aside_for_the_rooms_bubble_it_would_cover_and_comes_back_once_that_goes()
    {
        using var game = TestGame.Start(Saves.FirstTenant);
        game.StartAgainAtHour(11);
        var spot = SpotInTheMiddle(game);
        var room = Load<InGameRoomUI>(game, bubble => bubble.Init(spot));
        room.UpdateStatus(Room.RoomStatus.LvUp);
        var cat = Load<InGameEmployeeUI>(game, bubble => bubble.Init(spot));
        cat.ShowMessage(() => "Tuna, please.", InGameEmployeeUI.Remark.Plain);
        game.Wait(0.5);

        Assert.Equal((false, true), (room.GivesWay, cat.GivesWay));

        // Status None clears the room's claim while the cat's bubble stays loaded, so its text
        // must have outlived the time it stood aside.
        room.UpdateStatus(Room.RoomStatus.None);
        game.Wait(0.5);

        Assert.False(cat.GivesWay);
        Assert.Equal("Tuna, please.", cat.Message);
    }

    [Fact]
    public void Of_two_cats_marks_on_one_spot_the_first_keeps_it()
    {
        using var game = TestGame.Start(Saves.FirstTenant);
        game.StartAgainAtHour(11);
        var spot = SpotInTheMiddle(game);
        var first = Load<InGameEmployeeUI>(game, bubble => bubble.Init(spot));
        first.ShowActivity(Config.OfficeType.RestRoom);
        game.Wait(0.2);
        var second = Load<InGameEmployeeUI>(game, bubble => bubble.Init(spot));
        second.ShowActivity(Config.OfficeType.RestRoom);
        game.Wait(0.5);

        Assert.Equal((false, true), (first.GivesWay, second.GivesWay));
    }

    private static SceneObject SpotInTheMiddle(TestGame game)
    {
        var spot = new SceneObject { WorldPosition = Camera.Main!.ScreenToWorld(game.Host.ScreenSize / 2) };
        game.Runtime.Scenes.Active.AddChild(spot);
        return spot;
    }

    private static T Load<T>(TestGame game, Action<T> place)
        where T : InGameFloatingUI, new()
    {
        // The callback stores the bubble before placing it, and the wait covers a load that
        // finishes only in a later frame.
        T? loaded = null;
        game.Root.UISystem.LoadFloatingUI<T>(bubble => place(loaded = bubble));
        game.WaitUntil(() => loaded is not null);
        return loaded!;
    }
}
