using System.Diagnostics;
using Purrloft.Desktop.Windowing;
using Svg.Skia;
using static SDL.SDL3;

namespace Purrloft.Tools.Bench;

/// <summary>What a window costs with no game in it: the floors that the game's own figures are held against.</summary>
internal static class Floors
{
    public const int Sprites = 400;
    public const int Labels = 33;

    /// <summary>About a cat's height in the office at its usual zoom.</summary>
    private const int SpritePixels = 48;
    private const string Svg = "desktop/App_Icon.svg";
    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);

    /// <summary>Opens a bare window and shows one SVG in it; the caller times the process.</summary>
    public static void ShowOneSvg()
    {
        using var window = new GameWindow("Purrloft bench", Sizes.Window);
        var svg = new SKSvg();
        var picture =
            svg.FromSvg(File.ReadAllText(Path.Combine(ContentFolder.Root, "art", Svg)))
            ?? throw new InvalidDataException($"{Svg} is not an SVG picture.");
        SDL_PumpEvents();
        window.Show(
            Sizes.Window,
            canvas =>
            {
                canvas.Clear(Palette.Sand);
                canvas.Scale(Sizes.Window.Width / picture.CullRect.Width);
                canvas.DrawPicture(picture);
            }
        );
    }

    /// <summary>
    /// Presents one still picture that fills a window, sixty times a second: what showing a frame costs when nothing in
    /// it has to be drawn. Answers the whole process's share of one core, in percent.
    /// </summary>
    public static double PresentStill(SKSizeI size, double seconds)
    {
        using var window = new GameWindow("Purrloft bench", size);
        using var picture = PaintStill(size);
        void Present() => window.Show(size, canvas => canvas.DrawImage(picture, 0, 0, SKSamplingOptions.Default));
        var warming = Stopwatch.StartNew();
        while (warming.Elapsed.TotalSeconds < 1)
            PaceOne(Present);
        return ProcessCpu
            .Measure(() =>
            {
                var clock = Stopwatch.StartNew();
                while (clock.Elapsed.TotalSeconds < seconds)
                    PaceOne(Present);
                return 0;
            })
            .CpuPercent;
    }

    /// <summary>
    /// Draws the same 400 sprites and 33 labels, each painted once, frame after frame. Answers each frame's time on the
    /// wall clock and of the thread's processor, which follows the wall clock's but for the wait on the window system.
    /// </summary>
    public static (List<double> Wall, List<double> Processor) DrawSprites(int frames, int warmUp)
    {
        using var window = new GameWindow("Purrloft bench", Sizes.Window);
        var sprites = PaintSprites();
        var labels = PaintLabels();
        var random = new Random(9);
        var places = Enumerable
            .Range(0, Sprites + Labels)
            .Select(_ => new SKPoint(random.Next(-40, Sizes.Window.Width), random.Next(-40, Sizes.Window.Height)))
            .ToArray();

        var times = new List<double>(frames);
        var processor = new List<double>(frames);
        var clock = new Stopwatch();
        for (var frame = -warmUp; frame < frames; frame++)
        {
            clock.Restart();
            var used = ThreadCpu.Seconds;
            SDL_PumpEvents();
            var drift = frame % 60 - 30;
            window.Show(
                Sizes.Window,
                canvas =>
                {
                    canvas.Clear(Palette.Sand);
                    for (var i = 0; i < Sprites; i++)
                        canvas.DrawImage(sprites[i], places[i].X + drift * (i % 3 - 1), places[i].Y, Smooth);
                    for (var i = 0; i < Labels; i++)
                        canvas.DrawImage(labels[i], places[Sprites + i].X, places[Sprites + i].Y, Smooth);
                }
            );
            if (frame >= 0)
            {
                times.Add(clock.Elapsed.TotalMilliseconds);
                processor.Add((ThreadCpu.Seconds - used) * 1000);
            }
            Pacing.Rest(clock);
        }
        return (times, processor);
    }

    private static void PaceOne(Action present)
    {
        var clock = Stopwatch.StartNew();
        SDL_PumpEvents();
        present();
        Pacing.Rest(clock);
    }

    /// <summary>The icon on sand, as large as the window allows: a picture with edges and colour, like a frame.</summary>
    private static SKImage PaintStill(SKSizeI size)
    {
        var art = ArtLibrary.Shared.Find("App_Icon") ?? throw new FileNotFoundException("No sprite 'App_Icon'.");
        using var surface = SKSurface.Create(new SKImageInfo(size.Width, size.Height));
        var canvas = surface.Canvas;
        canvas.Clear(Palette.Sand);
        var scale = Math.Min(size.Width, size.Height) / Math.Max(art.Size.X, art.Size.Y);
        canvas.Translate(size.Width / 2f, size.Height / 2f);
        canvas.Scale(scale);
        canvas.Translate(-art.Bounds.MidX, -art.Bounds.MidY);
        art.Paint(canvas);
        return surface.Snapshot();
    }

    private static SKImage[] PaintSprites()
    {
        var names = ArtLibrary.Names.Where(name => ArtLibrary.Shared.Find(name) is { Size.X: > 8, Size.Y: > 8 });
        var arts = names.Take(Sprites / 4).Select(name => ArtLibrary.Shared.Find(name)!).ToArray();
        return [.. Enumerable.Range(0, Sprites).Select(i => Paint(arts[i % arts.Length]))];
    }

    private static SKImage Paint(SpriteArt art)
    {
        var scale = SpritePixels / Math.Max(art.Size.X, art.Size.Y);
        using var surface = SKSurface.Create(
            new SKImageInfo((int)Math.Ceiling(art.Size.X * scale), (int)Math.Ceiling(art.Size.Y * scale))
        );
        surface.Canvas.Scale(scale);
        surface.Canvas.Translate(-art.Bounds.Left, -art.Bounds.Top);
        art.Paint(surface.Canvas);
        return surface.Snapshot();
    }

    private static SKImage[] PaintLabels()
    {
        using var font = new SKFont(SKTypeface.FromFamilyName("Quicksand", SKFontStyle.Bold), 22);
        using var paint = new SKPaint { Color = Palette.Ink, IsAntialias = true };
        return
        [
            .. Enumerable
                .Range(0, Labels)
                .Select(i =>
                {
                    var text = $"Office {101 + i}  {(i + 1) * 1234:N0}";
                    using var surface = SKSurface.Create(new SKImageInfo((int)font.MeasureText(text) + 4, 30));
                    surface.Canvas.DrawText(text, 2, 24, SKTextAlign.Left, font, paint);
                    return surface.Snapshot();
                }),
        ];
    }
}
