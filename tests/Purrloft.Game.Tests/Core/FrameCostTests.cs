using Purrloft.Hud;
using Purrloft.Hud.Screens;
using Purrloft.WorldMap.World;

namespace Purrloft.Tests.Core;

/// <summary>What the game costs a machine that keeps it open for hours, once its caches have filled.</summary>
public sealed class FrameCostTests
{
    /// <summary>Bytes of garbage a frame, as the bench holds the real window to.</summary>
    private const int MostBytesPerFrame = 1000;

    /// <summary>Ten seconds: long enough for rent, remarks, walks and an autosave to come round.</summary>
    private const int CountedFrames = 600;

    /// <summary>Seven seconds in the office after a trip, by which the mode that was left has given back its sprites.</summary>
    private const int SettleFrames = 420;

    /// <summary>What the office's own sprites may differ by between two visits: a cat's pose, a passing car.</summary>
    private const double SpriteSlack = 0.25;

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
