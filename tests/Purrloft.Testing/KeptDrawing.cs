namespace Purrloft.Testing;

/// <summary>
/// Draws a game's frames on a picture kept from frame to frame, only where they changed and in bands on several threads,
/// as the window does on the processor; and holds that picture to the screen drawn whole.
/// </summary>
public sealed class KeptDrawing : IDisposable
{
    /// <summary>The bands of a phone's window, and of a wide one, as the window draws them on this machine's cores.</summary>
    private const int PhoneBands = 4;

    private const int WideBands = 6;

    private SKBitmap pixels;
    private SKSurface surface;
    private int bands;

    /// <summary>The game that the kept picture shows the last frame of; a restart starts another, drawn whole at first.</summary>
    private Runtime? drawnBy;

    public KeptDrawing(Vector2 screen) => (pixels, surface, bands) = Open(screen);

    /// <summary>A picture of the screen's size, and the bands that the window would draw it in.</summary>
    private static (SKBitmap, SKSurface, int) Open(Vector2 screen)
    {
        var bitmap = new SKBitmap(new SKImageInfo((int)screen.X, (int)screen.Y));
        var canvas = SKSurface.Create(bitmap.Info, bitmap.GetPixels(), bitmap.RowBytes);
        return (bitmap, canvas, screen.X > screen.Y ? WideBands : PhoneBands);
    }

    /// <summary>Frames drawn, and how many of them were drawn only in part.</summary>
    public (int Frames, int Kept) Drawn { get; private set; }

    /// <summary>Draws the game's frame where it changed since the last one drawn, which may be some frames back, as after a spell unfocused.</summary>
    public void Draw(TestGame game)
    {
        var runtime = game.Runtime;
        var screen = game.Host.ScreenSize;
        var resized = pixels.Width != (int)screen.X || pixels.Height != (int)screen.Y;
        if (resized)
        {
            // A window resized gets a picture of its new size, drawn whole at first.
            Dispose();
            (pixels, surface, bands) = Open(screen);
        }
        var holdsLastFrame = !resized && ReferenceEquals(drawnBy, runtime);
        drawnBy = runtime;
        runtime.Renderer.RasterThreads = bands;
        runtime.NoteFrame(onDevice: false);
        using var own = pixels.PeekPixels();
        runtime.DrawInPlace(surface.Canvas, holdsLastFrame, unlessUnchanged: holdsLastFrame, own);
        var kept = !runtime.Renderer.LastScreenFrame.Whole;
        Drawn = (Drawn.Frames + 1, Drawn.Kept + (kept ? 1 : 0));
    }

    /// <summary>
    /// Draws the game as it stands and throws unless the kept picture is, to the pixel, its screen drawn whole. The
    /// monkey's last step may have changed the game after its last frame, as a window's input never does.
    /// </summary>
    public void Compare(TestGame game)
    {
        if (!ReferenceEquals(drawnBy, game.Runtime))
            return;
        Draw(game);
        using var whole = game.Runtime.Renderer.Screenshot();
        using var left = pixels.PeekPixels();
        using var right = whole.PeekPixels();
        var kept = left.GetPixelSpan<uint>();
        var drawn = right.GetPixelSpan<uint>();
        var (differing, around) = (0, SKRectI.Empty);
        var width = pixels.Width;
        for (var i = 0; i < kept.Length; i++)
        {
            if (kept[i] == drawn[i])
                continue;
            var pixel = new SKRectI(i % width, i / width, i % width + 1, i / width + 1);
            around = differing++ == 0 ? pixel : SKRectI.Union(around, pixel);
        }
        if (differing == 0)
            return;
        var (keptFile, wholeFile) = Keep(whole);
        throw new TestFailure(
            $"The picture kept from frame to frame differs from the screen drawn whole in {differing} pixels, within {around} from the top left ({keptFile} and {wholeFile})."
        );
    }

    /// <summary>Writes the kept picture and the whole one beside the other artifacts, to be looked at side by side.</summary>
    private (string Kept, string Whole) Keep(SKImage whole)
    {
        var folder = Directory.CreateDirectory(Path.Combine(ContentFolder.Root, "..", "artifacts")).FullName;
        var (kept, drawn) = (Path.Combine(folder, "kept-picture.png"), Path.Combine(folder, "whole-picture.png"));
        using (var image = SKImage.FromBitmap(pixels))
        using (var file = File.Create(kept))
            image.Encode(SKEncodedImageFormat.Png, 100).SaveTo(file);
        using (var file = File.Create(drawn))
            whole.Encode(SKEncodedImageFormat.Png, 100).SaveTo(file);
        return (kept, drawn);
    }

    public void Dispose()
    {
        surface.Dispose();
        pixels.Dispose();
    }
}
