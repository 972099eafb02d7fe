namespace Quorvane.Engine.Text;

/// <summary>Wrapped text painted once, with its outline, so that later frames draw a single image.</summary>
/// <param name="Scale">Image pixels in one canvas unit: <paramref name="AskedScale"/>, unless that is too many.</param>
/// <param name="Bleed">Canvas units between the image's edge and the text's box.</param>
internal sealed record TextImage(SKImage Image, float AskedScale, float Scale, float Bleed) : IDisposable
{
    /// <summary>Ems from the middle of a line down to its baseline: half the height of a capital.</summary>
    private const float BaselineDrop = 0.355f;

    /// <summary>Ems of stroke that give the main font's bold its weight.</summary>
    private const float Embolden = 0.025f;

    /// <summary>Ems of room for accents and overhangs.</summary>
    private const float Overhang = 0.15f;

    private const int LargestSide = 4096;

    /// <summary>
    /// Kept from one text to the next, as every object of the drawing library costs the managed heap a wrapper and a
    /// weak handle, and a label that counts up is painted several times a second.
    /// </summary>
    [ThreadStatic]
    private static PaintingTools? tools;

    /// <param name="box">The size of the wrapped text in canvas units.</param>
    /// <param name="align">Where shorter lines sit in the box: 0 left, 1 right.</param>
    /// <param name="letters">How many of the letters to paint.</param>
    public static TextImage Paint(ShapedText text, TextStyle style, Vector2 box, float align, int letters, float asked)
    {
        var margin = (style.Outline + Overhang) * style.Size;
        var scale = Math.Min(asked, LargestSide / (Math.Max(box.X, box.Y) + 2 * margin));
        var bleed = MathF.Ceiling(margin * scale) / scale;
        var pixels = (box + new Vector2(2 * bleed)) * scale;
        using var picture = new CpuPicture(new SKImageInfo((int)pixels.X + 1, (int)pixels.Y + 1));
        var canvas = picture.Canvas;
        canvas.Scale(scale);
        canvas.Translate(bleed, bleed);
        if (style.Outline > 0)
            PaintLines(canvas, text, style, box.X, align, letters, outline: true);
        PaintLines(canvas, text, style, box.X, align, letters, outline: false);
        return new TextImage(picture.Finish(), asked, scale, bleed);
    }

    /// <summary>Draws the text with its box's top-left corner at a point; on whole pixels where it can, to stay crisp.</summary>
    public void Draw(Painter painter, Vector2 corner)
    {
        var toScreen = Matrix3x2.CreateTranslation(corner + new Vector2(-Bleed, Bleed)) * painter.Transform;
        if (toScreen.M12 == 0 && Math.Abs(toScreen.M11 / Scale - 1) < 0.001f)
            toScreen.Translation = Vector2.Round(toScreen.Translation);
        painter.Transform = toScreen;
        painter.DrawImage(Image, SKRect.Create(Image.Width / Scale, Image.Height / Scale));
    }

    public void Dispose() => Image.Dispose();

    private static void PaintLines(
        SKCanvas canvas,
        ShapedText text,
        TextStyle style,
        float width,
        float align,
        int letters,
        bool outline
    )
    {
        var paint = (tools ??= new PaintingTools()).Paint;
        paint.IsAntialias = true;
        paint.Style = SKPaintStyle.StrokeAndFill;
        paint.StrokeJoin = SKStrokeJoin.Round;
        paint.StrokeWidth = (outline ? 2 * style.Outline : Embolden) * style.Size;
        for (var row = 0; row < text.Lines.Count; row++)
        {
            var line = text.Lines[row];
            var x = (width - line.Width * style.Size) * align;
            var y = ((row + 0.5f) * style.LineHeight + BaselineDrop) * style.Size;
            for (int start = line.Start, end; start < Math.Min(line.End, letters); start = end)
            {
                end = RunEnd(text, start, Math.Min(line.End, letters));
                if (!ShapedText.IsUnseen(text.Letters[start].Rune))
                {
                    paint.Color = outline ? style.OutlineColor : text.Letters[start].Color ?? style.Color;
                    var run = Run(tools, text, start, end, style.Size);
                    if (run != 0)
                        BuiltRun.Draw(canvas, run, x, y, paint);
                    BuiltRun.Release(run);
                }
                x += text.Advance(start, end) * style.Size;
            }
        }
    }

    /// <summary>
    /// Where the font or the colour next changes, or a letter that takes no room: a run is drawn with its font's own
    /// advances, and the space that stands in for an unseen letter would push the letters after it along.
    /// </summary>
    private static int RunEnd(ShapedText text, int start, int limit)
    {
        var first = text.Letters[start];
        var end = start + 1;
        if (ShapedText.IsUnseen(first.Rune))
            return end;
        while (
            end < limit
            && !ShapedText.IsUnseen(text.Letters[end].Rune)
            && text.Letters[end].Glyph.Typeface == first.Glyph.Typeface
            && text.Letters[end].Color == first.Color
        )
            end++;
        return end;
    }

    private static nint Run(PaintingTools tools, ShapedText text, int start, int end, float size)
    {
        var font = tools.Font;
        (font.Typeface, font.Size) = (text.Letters[start].Glyph.Typeface, size);
        var ids = tools.Runs.AllocateRun(font, end - start, 0, 0).Glyphs;
        for (var i = start; i < end; i++)
            ids[i - start] = text.Letters[i].Glyph.Id;
        // Building leaves the builder empty, for the next run.
        return BuiltRun.Build(tools.Runs);
    }

    /// <summary>Each is set in full for each run of letters.</summary>
    private sealed class PaintingTools
    {
        public SKPaint Paint { get; } = new();
        public SKFont Font { get; } = FontStack.Sized(SKTypeface.Default, 1);
        public SKTextBlobBuilder Runs { get; } = new();
    }
}
