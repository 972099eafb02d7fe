using SkiaSharp;

namespace Purrloft.Tests.Interface;

/// <summary>The rays behind a prize, and what holds them.</summary>
public sealed class SunburstTests
{
    private const float Side = 200;

    /// <summary>Canvas units beside a panel's edge where rays twice the prize's side would still reach.</summary>
    private const float Beside = 60;

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Rays_on_a_panel_stay_inside_it_and_on_the_dimmed_world_reach_beyond(bool onPanel)
    {
        using var game = TestGame.Start();
        var prize = new Box(SKColors.Teal) { Width = Side, Height = Side };
        var rays = Theme.Rays(prize);
        Widget holder = onPanel ? Theme.Panel(rays).Padded(0) : rays;
        game.Runtime.Scenes.Persistent.AddChild(
            new Canvas { SortingOrder = int.MaxValue }.With(new Box(SKColors.Black).Cover(), holder.Hug())
        );
        game.Wait(0.5);

        var outside = holder.ScreenRect.Left - Beside * Canvas.PixelsPerUnit;
        var lit = Lit(game, new Vector2(outside, holder.ScreenRect.Center.Y));

        Assert.Equal(!onPanel, lit);
    }

    /// <summary>Whether anything but the black ground is drawn along a short line of pixels down from a point.</summary>
    private static bool Lit(TestGame game, Vector2 point)
    {
        game.Runtime.MakeCurrent();
        using var image = game.Runtime.Renderer.Screenshot();
        using var pixels = SKBitmap.FromImage(image);
        var x = (int)point.X;
        // Y is up on the canvas and down in the picture.
        var middle = pixels.Height - (int)point.Y;
        return Enumerable
            .Range(middle - 40, 80)
            .Any(y => pixels.GetPixel(x, y) is var colour && colour.Red + colour.Green + colour.Blue > 60);
    }
}
