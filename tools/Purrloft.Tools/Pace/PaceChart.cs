namespace Purrloft.Tools.Pace;

/// <summary>Draws level and stage against the calendar, with the target windows shaded.</summary>
internal static class PaceChart
{
    private const int Width = 1200;
    private const int Height = 640;
    private const float Margin = 72;
    private const float TextSize = 18;
    private const int DayTicks = 5;
    private const int Stages = 12;
    private const int LevelTicks = 5;

    private static readonly (double From, double To, int Stage)[] Targets = [(5, 10, 7), (30, 60, 12)];

    public static void Write(PaceFigures figures, string path)
    {
        using var surface = SKSurface.Create(new SKImageInfo(Width, Height));
        var canvas = surface.Canvas;
        canvas.Clear(Palette.Panel);
        var days = Math.Max(figures.DaysPlayed, Targets[^1].To);
        var levels = Math.Max(1, figures.Samples.Select(sample => sample.Level).DefaultIfEmpty(1).Max());
        var plot = new SKRect(Margin, Margin, Width - Margin, Height - Margin);
        float X(double day) => plot.Left + (float)(day / days) * plot.Width;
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
            var y = Y((stage - 1.0) / (Stages - 1));
            canvas.DrawLine(plot.Left, y, plot.Right, y, grid);
            canvas.DrawText($"{stage}", plot.Right + TextSize / 2, y + TextSize / 3, SKTextAlign.Left, font, leaf);
        }
        for (var tick = 0; tick <= LevelTicks; tick++)
        {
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

        Line(canvas, figures.Samples.Select(s => new SKPoint(X(s.Day), Y((double)s.Level / levels))), Palette.Plum);
        Line(
            canvas,
            figures.Samples.Select(s => new SKPoint(X(s.Day), Y((s.Stage - 1.0) / (Stages - 1)))),
            Palette.Leaf
        );

        using var image = surface.Snapshot();
        using var png = image.Encode();
        File.WriteAllBytes(path, png.AsSpan());
    }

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
