/*
 * Renders a playthrough's samples to a PNG. Two local functions in Write map a day and a share
 * from 0 to 1 onto pixels, and the shading, ticks, grid and curves are placed through them, so
 * they line up. Later drawing covers earlier: target windows first, then axes and labels, then the
 * three scaled figures, with stage and level on top. Share scales a figure by its peak and hands
 * it to Line, while Legend works out the same peaks to name them.
 */
namespace Purrloft.Tools.Pace;

/// <summary>
/// Draws level and stage against the calendar, with the target windows shaded, and beside them the managers at work,
/// the factory's takings and the season's points, each against its own highest value, named in the legend.
/// </summary>
internal static class PaceChart
{
    private const int Width = 1200;
    private const int Height = 700;
    private const float Margin = 72;
    private const float TextSize = 18;
    private const int DayTicks = 5;
    private const int Stages = 12;
    private const int LevelTicks = 5;

    /// <summary>
    /// Stage 7 is due between days 5 and 10, stage 12 between days 30 and 60. Keep the window that
    /// ends latest last, since its end sets the least width of the time axis.
    /// </summary>
    private static readonly (double From, double To, int Stage)[] Targets = [(5, 10, 7), (30, 60, 12)];

    public static void Write(PaceFigures figures, string path)
    {
        using var surface = SKSurface.Create(new SKImageInfo(Width, Height));
        var canvas = surface.Canvas;
        canvas.Clear(Palette.Panel);
        // A run of 20 days is still drawn on a 60-day axis, so both windows show; a longer run
        // stretches the axis.
        var days = Math.Max(figures.DaysPlayed, Targets[^1].To);
        // An empty run counts as level 1, and the floor of 1 keeps the divisions by levels below
        // from dividing by zero.
        var levels = Math.Max(1, figures.Samples.Select(sample => sample.Level).DefaultIfEmpty(1).Max());
        var plot = new SKRect(Margin, Margin, Width - Margin, Height - Margin);
        // The plot spans 72 to 1128 across, so on a 60-day axis day 30 falls at 600.
        float X(double day) => plot.Left + (float)(day / days) * plot.Width;
        // Canvas y grows downwards, so a share is taken up from the bottom: 0 is at 628, 0.5 at
        // 350 and 1 at 72.
        float Y(double share) => plot.Bottom - (float)share * plot.Height;

        using var shade = new SKPaint { Color = Palette.Sand };
        foreach (var (from, to, _) in Targets)
            canvas.DrawRect(new SKRect(X(from), plot.Top, X(to), plot.Bottom), shade);

        using var font = new SKFont(SKTypeface.Default, TextSize);
        using var ink = new SKPaint { Color = Palette.Ink, IsAntialias = true };
        using var axis = new SKPaint
        {
            Color = Palette.Ink,
            StrokeWidth = 2,
            Style = SKPaintStyle.Stroke,
        };
        canvas.DrawRect(plot, axis);
        for (var tick = 0; tick <= days; tick += DayTicks)
            canvas.DrawText($"day {tick}", X(tick), plot.Bottom + TextSize * 1.5f, SKTextAlign.Center, font, ink);
        using var grid = new SKPaint
        {
            Color = Palette.Grey,
            StrokeWidth = 1,
            Style = SKPaintStyle.Stroke,
        };
        using var plum = new SKPaint { Color = Palette.Plum, IsAntialias = true };
        using var leaf = new SKPaint { Color = Palette.Leaf, IsAntialias = true };
        for (var stage = 1; stage <= Stages; stage++)
        {
            // Stage 1 sits on the bottom edge and stage 12 on the top, eleven equal steps apart.
            // The stage curve below repeats this formula, and the two must change together or the
            // curve leaves its grid lines.
            var y = Y((stage - 1.0) / (Stages - 1));
            canvas.DrawLine(plot.Left, y, plot.Right, y, grid);
            canvas.DrawText($"{stage}", plot.Right + TextSize / 2, y + TextSize / 3, SKTextAlign.Left, font, leaf);
        }
        for (var tick = 0; tick <= LevelTicks; tick++)
        {
            // Whole-number division: with a top level of 23 the ticks read 0, 4, 9, 13, 18 and 23.
            // Each label is then placed at the height of its rounded level, so it stays true to
            // the curve.
            var level = levels * tick / LevelTicks;
            canvas.DrawText(
                $"{level}",
                plot.Left - TextSize / 2,
                Y((double)level / levels) + TextSize / 3,
                SKTextAlign.Right,
                font,
                plum
            );
        }
        foreach (var (from, to, stage) in Targets)
            canvas.DrawText(
                $"stage {stage} due",
                X((from + to) / 2),
                plot.Top + TextSize * 1.5f,
                SKTextAlign.Center,
                font,
                ink
            );
        canvas.DrawText("level", plot.Left, plot.Top - TextSize / 2, SKTextAlign.Left, font, plum);
        canvas.DrawText("stage", plot.Right, plot.Top - TextSize / 2, SKTextAlign.Right, font, leaf);

        // Drawn before level and stage so that those two curves stay visible where lines cross.
        Share(canvas, figures, s => s.Managers, X, Y, Palette.Teal);
        Share(canvas, figures, s => s.FactoryMoney, X, Y, Palette.Gold);
        Share(canvas, figures, s => s.SeasonPoints, X, Y, Palette.Coral);
        Legend(canvas, figures, font, plot);
        Line(canvas, figures.Samples.Select(s => new SKPoint(X(s.Day), Y((double)s.Level / levels))), Palette.Plum);
        Line(
            canvas,
            figures.Samples.Select(s => new SKPoint(X(s.Day), Y((s.Stage - 1.0) / (Stages - 1)))),
            Palette.Leaf
        );

        // The snapshot must come after all drawing, since it holds only what is on the surface by
        // then. Encode without arguments gives PNG.
        using var image = surface.Snapshot();
        using var png = image.Encode();
        File.WriteAllBytes(path, png.AsSpan());
    }

    /// <summary>A figure drawn as a share of its own highest value; one that never rose is left out.</summary>
    private static void Share(
        SKCanvas canvas,
        PaceFigures figures,
        Func<PaceSample, double> value,
        Func<double, float> x,
        Func<double, float> y,
        SKColor colour
    )
    {
        // With a top of zero the shares would be 0 / 0, so the curve is skipped; the default
        // covers a run without samples.
        var top = figures.Samples.Select(value).DefaultIfEmpty(0).Max();
        if (top > 0)
            Line(canvas, figures.Samples.Select(s => new SKPoint(x(s.Day), y(value(s) / top))), colour);
    }

    private static void Legend(SKCanvas canvas, PaceFigures figures, SKFont font, SKRect plot)
    {
        // The same peaks that Share divides by, so each number tells what the top edge means for
        // that colour. A figure that never rose still gets its key, reading 0.
        var managers = figures.Samples.Select(s => s.Managers).DefaultIfEmpty(0).Max();
        var factory = figures.Samples.Select(s => s.FactoryMoney).DefaultIfEmpty(0).Max();
        var season = figures.Samples.Select(s => s.SeasonPoints).DefaultIfEmpty(0).Max();
        (string Text, SKColor Colour)[] keys =
        [
            ("level", Palette.Plum),
            ("stage", Palette.Leaf),
            ($"managers at work, up to {managers}", Palette.Teal),
            ($"factory takings, up to {factory:N0}", Palette.Gold),
            ($"season points, up to {season}", Palette.Coral),
        ];
        var x = plot.Left;
        var y = plot.Bottom + TextSize * 3.2f;
        foreach (var (text, colour) in keys)
        {
            using var paint = new SKPaint { Color = colour, IsAntialias = true };
            canvas.DrawRect(new SKRect(x, y - TextSize * 0.7f, x + TextSize, y), paint);
            using var ink = new SKPaint { Color = Palette.Ink, IsAntialias = true };
            canvas.DrawText(text, x + TextSize * 1.4f, y, SKTextAlign.Left, font, ink);
            // The swatch and its gap take 1.4 text sizes, which leaves 1.6 between one text and
            // the next swatch.
            x += font.MeasureText(text) + TextSize * 3;
        }
    }

    /// <summary>
    /// Joins the points in the order given, so samples must already run in order of time. The
    /// stroke style matters: a filled path would paint the area between the curve and its chord.
    /// </summary>
    private static void Line(SKCanvas canvas, IEnumerable<SKPoint> points, SKColor colour)
    {
        using var builder = new SKPathBuilder();
        builder.AddPoly([.. points], close: false);
        using var path = builder.Detach();
        using var pen = new SKPaint
        {
            Color = colour,
            StrokeWidth = 3,
            Style = SKPaintStyle.Stroke,
            IsAntialias = true,
        };
        canvas.DrawPath(path, pen);
    }
}
