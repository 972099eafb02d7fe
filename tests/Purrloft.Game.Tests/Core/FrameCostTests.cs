namespace Purrloft.Tests.Core;

/// <summary>What a frame costs a game that sits open for hours, once its caches have filled.</summary>
public sealed class FrameCostTests
{
    /// <summary>Bytes of garbage a frame, as the bench holds the real window to.</summary>
    private const int MostBytesPerFrame = 1000;

    /// <summary>Ten seconds: long enough for rent, remarks, walks and an autosave to come round.</summary>
    private const int CountedFrames = 600;

    [Fact]
    public void An_office_at_work_drawn_frame_by_frame_makes_little_garbage()
    {
        using var game = TestGame.Start(Saves.FullStage(12));
        game.StartAgainAtHour(9.5);
        game.Root.UISystem.ClosePopupAll();
        using var screen = SKSurface.Create(new SKImageInfo(540, 960));
        PlayDrawn(game, screen, frames: CountedFrames / 2);

        var before = GC.GetAllocatedBytesForCurrentThread();
        PlayDrawn(game, screen, CountedFrames);
        var perFrame = (GC.GetAllocatedBytesForCurrentThread() - before) / (double)CountedFrames;

        Assert.True(perFrame < MostBytesPerFrame, $"A frame made {perFrame:0} bytes of garbage.");
    }

    private static void PlayDrawn(TestGame game, SKSurface screen, int frames)
    {
        for (var frame = 0; frame < frames; frame++)
        {
            game.Step();
            game.Runtime.DrawIfChanged(screen.Canvas);
        }
    }
}
