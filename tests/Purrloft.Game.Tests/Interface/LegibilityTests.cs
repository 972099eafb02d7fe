namespace Purrloft.Tests.Interface;

/// <summary>The theme's own text colours read on the grounds that they are written on.</summary>
public sealed class LegibilityTests
{
    /// <summary>What small text needs against its ground.</summary>
    private const double SmallTextContrast = 4.5;

    public static TheoryData<string, string> Pairs =>
        new()
        {
            { nameof(Theme.Muted), nameof(Palette.Panel) },
            { nameof(Theme.Muted), nameof(Palette.White) },
            { nameof(Theme.Muted), nameof(Palette.Sand) },
            { nameof(Palette.Ink), nameof(Palette.Sand) },
        };

    [Theory]
    [MemberData(nameof(Pairs))]
    public void Small_text_stands_out_from_its_ground(string text, string ground) =>
        Assert.True(
            Contrast(Colour(text), Colour(ground)) >= SmallTextContrast,
            $"{text} on {ground}: {Contrast(Colour(text), Colour(ground)):0.00}:1"
        );

    /// <summary>
    /// The longest countdowns that a HUD tile shows, in the languages of the longest time words, keep within the tile
    /// at the least readable size, on a phone and in a wide window, whose HUD is drawn larger to keep its letters as
    /// many pixels tall.
    /// </summary>
    [Theory]
    [InlineData(540, 960, "23時間 59分")]
    [InlineData(540, 960, "23시간 57분")]
    [InlineData(1600, 900, "23時間 59分")]
    [InlineData(1600, 900, "23시간 57분")]
    public void A_countdown_in_long_time_words_keeps_within_its_tile_and_stays_readable(
        int width,
        int height,
        string countdown
    )
    {
        using var game = TestGame.Start(arrange: game => game.Host.ScreenSize = new Vector2(width, height));
        var button = Theme.IconButton("HUD_Icon_NoaDS", null).Countdown();
        game.Runtime.Scenes.Persistent.AddChild(
            new Canvas { SortingOrder = int.MaxValue }.With(
                new HudFrame().With(Stack(button.Pin(Anchor.Center))).Cover()
            )
        );

        button.Caption.Text = countdown;
        game.Step();
        game.Step();

        var (tile, text) = (button.ScreenRect, button.Caption.ToScreen(button.Caption.TextRect));
        // Half a pixel either way is the rounding of the drawing.
        Assert.True(text.Left >= tile.Left - 0.5f && text.Right <= tile.Right + 0.5f, $"{text} runs out of {tile}");
        var unit = button.Caption.ToScreen(new Area(0, 0, 1, 1));
        var pixels = button.Caption.FontSize * Math.Min(unit.Width, unit.Height);
        Assert.True(pixels >= TextStyles.ReadableFloor / 2 - 0.5f, $"drawn {pixels:0.#} pixels tall");
    }

    private static SKColor Colour(string name) =>
        (SKColor)(
            typeof(Theme).GetField(name)?.GetValue(null)
            ?? typeof(Palette).GetField(name)?.GetValue(null)
            ?? throw new ArgumentException(name)
        );

    private static double Contrast(SKColor a, SKColor b)
    {
        var (light, dark) = (Math.Max(Luminance(a), Luminance(b)), Math.Min(Luminance(a), Luminance(b)));
        return (light + 0.05) / (dark + 0.05);
    }

    private static double Luminance(SKColor colour) =>
        0.2126 * Linear(colour.Red) + 0.7152 * Linear(colour.Green) + 0.0722 * Linear(colour.Blue);

    private static double Linear(byte channel) =>
        channel / 255.0 is var c && c <= 0.03928 ? c / 12.92 : Math.Pow((c + 0.055) / 1.055, 2.4);
}
