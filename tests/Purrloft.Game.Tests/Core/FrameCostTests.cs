using Purrloft.Events.Screens;
using Purrloft.Hud;
using Purrloft.Hud.Screens;
using Purrloft.WorldMap.World;

namespace Purrloft.Tests.Core;

/// <summary>What the game costs a machine that keeps it open for hours, once its caches have filled.</summary>
public sealed class FrameCostTests
{
    /// <summary>
    /// Bytes of garbage a frame: the bench holds the real window to 1,000, and a still office drawn here makes some 450,
    /// so that a frame's worth of new garbage fails well before the window misses.
    /// </summary>
    private const int MostBytesPerFrame = 750;

    /// <summary>Ten seconds: long enough for rent, remarks, walks and an autosave to come round.</summary>
    private const int CountedFrames = 600;

    /// <summary>Seven seconds in the office after a trip, by which the mode that was left has given back its sprites.</summary>
    private const int SettleFrames = 420;

    /// <summary>What the office's own sprites may differ by between two visits: a cat's pose, a passing car.</summary>
    private const double SpriteSlack = 0.25;

    /// <summary>Half a second between presses of the back key, for what it closes to slide away.</summary>
    private const int BackKeyFrames = 30;

    [Fact]
    public void An_office_at_work_drawn_frame_by_frame_makes_little_garbage()
    {
        using var game = StartAtWork();
        using var screen = Screen();
        PlayDrawn(game, screen, frames: CountedFrames / 2);

        var before = GC.GetAllocatedBytesForCurrentThread();
        PlayDrawn(game, screen, CountedFrames);
        var perFrame = (GC.GetAllocatedBytesForCurrentThread() - before) / (double)CountedFrames;

        Assert.True(perFrame < MostBytesPerFrame, $"A frame made {perFrame:0} bytes of garbage.");
    }

    [Fact]
    public void An_autosave_of_a_full_stage_makes_garbage_of_less_than_the_file()
    {
        using var game = StartAtWork();
        game.Player.Save(true);
        game.Player.Save(true);

        // The least of three saves: what every save makes, not the one-off work of a busy process that a save may
        // happen to meet (a run of the whole suite under load once measured 2.7 KB more than the save alone).
        var garbage = long.MaxValue;
        for (var save = 0; save < 3; save++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            Assert.True(game.Player.Save(true));
            garbage = Math.Min(garbage, GC.GetAllocatedBytesForCurrentThread() - before);
        }

        var file = game.Player.SavedBytes.Length;
        Assert.True(garbage < file, $"A save of {file} bytes made {garbage} bytes of garbage.");
    }

    [Fact]
    public void A_trip_to_the_map_and_back_leaves_the_sprites_of_the_office_alone_in_memory()
    {
        using var game = StartAtWork();
        using var screen = Screen();
        PlayDrawn(game, screen, SettleFrames);
        var office = game.Runtime.Renderer.SpriteBytes;

        game.Runtime.Post(() => ProjectUtility.GotoWorldmap(0));
        PlayDrawnUntil(game, screen, () => InGameWorldmap.Current?.Region is not null && !game.Root.IsLoadingShown);
        PlayDrawn(game, screen, SettleFrames);
        var map = game.Runtime.Renderer.SpriteBytes;
        game.Runtime.Post(() => Game.InGameSystem.CloseWorldmap());
        PlayDrawnUntil(
            game,
            screen,
            () => game.Root.UISystem.GetUI<HUDTotal>() is { } hud && game.CanTap(hud.WorldmapBtn)
        );
        PlayDrawn(game, screen, SettleFrames);

        Assert.True(map > office * (1 + SpriteSlack), "The map painted no sprites of its own.");
        Assert.InRange(game.Runtime.Renderer.SpriteBytes, 0, office * (1 + SpriteSlack));
    }

    [Fact]
    public void The_week_s_event_page_once_closed_leaves_the_sprites_of_the_office_alone_in_memory()
    {
        using var game = TestGame.Start(Saves.FirstTenant, InAnEventWeek);
        using var screen = Screen();
        game.GreetOneTimeEvent();
        PlayDrawn(game, screen, SettleFrames);
        var office = game.Runtime.Renderer.SpriteBytes;

        game.Tap(game.Hud.oneTimeBtn);
        PlayDrawnUntil(game, screen, () => game.Root.UISystem.GetUI<PageOneTimeEvent>() is { IsShown: true });
        PlayDrawn(game, screen, SettleFrames);
        var page = game.Runtime.Renderer.SpriteBytes;
        // The first visit's guide goes first, then the page.
        for (var back = 0; !game.CanTap(game.Hud.oneTimeBtn); back++)
        {
            if (back == SettleFrames)
                throw new TestFailure("The back key does not leave the event's page.");
            if (back % BackKeyFrames == 0)
                game.Escape();
            PlayDrawn(game, screen, frames: 1);
        }
        PlayDrawn(game, screen, SettleFrames);

        Assert.True(page > office * (1 + SpriteSlack), "The page painted no sprites of its own.");
        Assert.InRange(game.Runtime.Renderer.SpriteBytes, 0, office * (1 + SpriteSlack));
    }

    private static void InAnEventWeek(TestGame game)
    {
        game.Unlock(Config.ContentsOpenType.onetimeevent);
        var now = game.Host.DeviceTime.DateTime;
        game.SetCalendar(TestGame.EventRow(7, now.AddDays(-1), now.AddDays(6)));
    }

    private static TestGame StartAtWork()
    {
        var game = TestGame.Start(Saves.FullStage(12));
        game.StartAgainAtHour(9.5);
        game.Root.UISystem.ClosePopupAll();
        return game;
    }

    private static SKSurface Screen() => SKSurface.Create(new SKImageInfo(540, 960));

    private static void PlayDrawn(TestGame game, SKSurface screen, int frames)
    {
        for (var frame = 0; frame < frames; frame++)
        {
            game.Step();
            game.Runtime.DrawIfChanged(screen.Canvas);
        }
    }

    private static void PlayDrawnUntil(TestGame game, SKSurface screen, Func<bool> condition)
    {
        for (var frame = 0; !condition(); frame++)
        {
            if (frame == SettleFrames * 4)
                throw new TestFailure("The trip did not end.");
            PlayDrawn(game, screen, frames: 1);
        }
    }
}
