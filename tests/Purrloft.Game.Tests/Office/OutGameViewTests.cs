/*
 * Drives the switch between the office and the views that take its place, through GotoOutGame and
 * CloseOutGame of the InGameSystem. Both calls take a callback, and the tests learn from it that a
 * switch is over, pumping game time with WaitUntil in between. What a switch leaves behind is then
 * read from shared state: CurOutGame, the count of added scenes, the loading screen and the tune
 * being played.
 */
using System.Globalization;
using Purrloft.Factory.World;
using Purrloft.Hud.Screens;
using Purrloft.Office;

namespace Purrloft.Tests.Office;

/// <summary>The views that open in front of the office, one at a time, and the way back.</summary>
public sealed class OutGameViewTests
{
    [Fact]
    public void The_factory_opened_from_the_map_takes_its_place_and_the_way_back_lands_two_seconds_after_the_office_returns()
    {
        using var game = TestGame.Start(Saves.FullStage(1));
        var modes = game.Root.InGameSystem;
        game.OpenWorldMap();
        var map = Assert.IsAssignableFrom<OutGameMode>(modes.CurOutGame);

        var opened = false;
        modes.GotoOutGame(GameType.Factory, () => opened = true, place: "map");
        game.WaitUntil(() => opened);

        // The map was fetched before the switch, so this shows that the old view is destroyed and
        // not merely covered; the single added scene below shows that views do not pile up.
        Assert.True(map.IsDestroyed);
        Assert.IsType<InGameFactory>(modes.CurOutGame);
        Assert.Equal(1, game.Root.SceneSystem.GetAddSceneCount());
        Assert.Equal("bgm_factory", SoundPlayer.Instance.CurBGMKey);

        DateTime? back = null;
        modes.CloseOutGame(() => back = game.Now);
        game.WaitUntil(() => game.Root.UISystem.GetUI<HUDTotal>() is { Active: true });
        // The clock is read once the HUD is active again, so the two seconds count from the
        // office's return and not from the request to close.
        var returned = game.Now;
        game.WaitUntil(() => back is not null, timeout: 5);

        Assert.Equal(2, (back!.Value - returned).TotalSeconds, tolerance: 0.1);
        Assert.Null(modes.CurOutGame);
        Assert.Equal(0, game.Root.SceneSystem.GetAddSceneCount());
        Assert.False(game.Root.Loading.Active);
    }

    [Fact]
    public void Closing_the_views_with_none_open_still_brings_the_office_back_and_calls_back_two_seconds_later()
    {
        using var game = TestGame.Start(Saves.FirstTenant);
        game.WaitUntilLoaded();
        // With no view to close, the two seconds count from the request itself.
        var asked = game.Now;
        DateTime? back = null;

        game.Root.InGameSystem.CloseOutGame(() => back = game.Now);
        game.WaitUntil(() => back is not null, timeout: 5);

        Assert.Equal(2, (back!.Value - asked).TotalSeconds, tolerance: 0.1);
        Assert.True(game.CanTap(game.Hud.OptionBtn));
        Assert.Equal(0, game.Root.SceneSystem.GetAddSceneCount());
    }

    [Theory]
    [InlineData("", "bgm_map")]
    [InlineData("bgm_special_cake", "bgm_special_cake")]
    public void The_map_plays_the_entered_days_map_tune_where_the_day_has_one(string mapTune, string heard)
    {
        using var game = TestGame.Start(
            Saves.FullStage(1),
            game =>
            {
                game.Unlock(Config.ContentsOpenType.specialday_open);
                // The window runs from one day before the device clock to three days after it,
                // which makes day 2 current; the format carries no year.
                var now = game.Host.DeviceTime.DateTime;
                game.Tables.ReplaceRows(
                    Tables.Get<SpecialDayInfo>().Require(2) with
                    {
                        start_time = now.AddDays(-1).ToString("MM-dd HH:mm", CultureInfo.InvariantCulture),
                        end_time = now.AddDays(3).ToString("MM-dd HH:mm", CultureInfo.InvariantCulture),
                        map_bgm = mapTune,
                    }
                );
            }
        );
        game.GreetSpecialDay();
        // Index 2 is the row rewritten above, and it is set before the map opens. An empty map_bgm
        // must then give the map's usual tune.
        game.Player.SpecialDayData.SpecialDayIdx = 2;

        game.OpenWorldMap();

        Assert.Equal(heard, SoundPlayer.Instance.CurBGMKey);
    }
}
