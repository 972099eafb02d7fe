/*
 * Draws flat shapes on a Skia canvas and, through Record, turns a painter into a picture that can
 * be replayed. The shape methods set up one shared paint through Filled or Stroked and draw at
 * once, so shapes cover each other in call order. At, Transformed, Twice and Inside change the
 * canvas state, call the painter with this same pen and then restore the state, which lets them
 * nest. The pen owns its paint but not the canvas.
 */
namespace Purrloft.Art;

/// <summary>Flat shapes in art pixels, y down. Paths are SVG path data; an outline is ink of the given width.</summary>
public sealed class Pen(SKCanvas canvas) : IDisposable
{
    /// <summary>The outline of cats and icons.</summary>
    public const float Outline = 3;

    /// <summary>
    /// The recording area spans this far each way from the origin; it only has to exceed what a
    /// painter draws, as the recorded bounds are trimmed afterwards.
    /// </summary>
    private const float Reach = 8192;

    /// <summary>
    /// Changed by every Filled or Stroked call, so the paint they return holds good only until the
    /// next one. Pass it straight to a draw call and do not keep it.
    /// </summary>
    private readonly SKPaint paint = new()
    {
        IsAntialias = true,
        StrokeJoin = SKStrokeJoin.Round,
        StrokeCap = SKStrokeCap.Round,
    };

    public SKCanvas Canvas => canvas;

    /// <summary>Runs a painter once and keeps the result, with bounds that fit what it drew.</summary>
    public static SpriteArt Record(Action<Pen> painter)
    {
        using var recorder = new SKPictureRecorder();
        // The R-tree makes Skia trim the picture's cull rectangle to what was drawn; without it
        // the bounds would stay the full recording area. The pen is disposed before the recording
        // ends, which is fine because Skia records a copy of the paint.
        using (var pen = new Pen(recorder.BeginRecording(new SKRect(-Reach, -Reach, Reach, Reach), useRTree: true)))
            painter(pen);
        var picture = recorder.EndRecording();
        // One pixel of margin on each side turns bounds of 100 by 80 into 102 by 82. The returned
        // painter holds on to the picture, so it must not be disposed here.
        return new SpriteArt(SKRect.Inflate(picture.CullRect, 1, 1), target => target.DrawPicture(picture));
    }

    public void Path(string data, SKColor fill, float outline = 0)
    {
        using var path = Parse(data);
        Path(path, fill, outline);
    }

    /// <summary>
    /// The outline is centred on the edge: a width of 3 puts 1.5 outside the shape and covers 1.5
    /// of the fill. The caller keeps ownership of the path.
    /// </summary>
    public void Path(SKPath path, SKColor fill, float outline = 0)
    {
        canvas.DrawPath(path, Filled(fill));
        if (outline > 0)
            canvas.DrawPath(path, Stroked(Palette.Ink, outline));
    }

    public void Line(string data, SKColor colour, float width, float outline = 0)
    {
        using var path = Parse(data);
        // Here the ink goes underneath as a wider stroke, so the full outline shows on both sides:
        // width 4 with outline 3 draws ink 10 wide, then colour 4 wide.
        if (outline > 0)
            canvas.DrawPath(path, Stroked(Palette.Ink, width + 2 * outline));
        canvas.DrawPath(path, Stroked(colour, width));
    }

    public void Line(float x1, float y1, float x2, float y2, SKColor colour, float width) =>
        canvas.DrawLine(x1, y1, x2, y2, Stroked(colour, width));

    public void Rect(float x, float y, float width, float height, SKColor fill, float radius = 0, float outline = 0)
    {
        canvas.DrawRoundRect(x, y, width, height, radius, radius, Filled(fill));
        if (outline > 0)
            canvas.DrawRoundRect(x, y, width, height, radius, radius, Stroked(Palette.Ink, outline));
    }

    public void Oval(float x, float y, float radiusX, float radiusY, SKColor fill, float outline = 0)
    {
        canvas.DrawOval(x, y, radiusX, radiusY, Filled(fill));
        if (outline > 0)
            canvas.DrawOval(x, y, radiusX, radiusY, Stroked(Palette.Ink, outline));
    }

    public void Dot(float x, float y, float radius, SKColor fill, float outline = 0) =>
        Oval(x, y, radius, radius, fill, outline);

    public void Ring(float x, float y, float radius, SKColor colour, float width) =>
        canvas.DrawCircle(x, y, radius, Stroked(colour, width));

    /// <summary>A polygon. An opaque one is a hair larger, so that neighbours meet without a seam.</summary>
    public void Polygon(SKColor fill, params ReadOnlySpan<SKPoint> corners)
    {
        const float Hair = 0.5f;
        using var builder = new SKPathBuilder();
        builder.AddPoly(corners.ToArray());
        using var path = builder.Detach();
        canvas.DrawPath(path, Filled(fill));
        // The extra stroke reaches 0.25 beyond each edge. Translucent fills go without it, since
        // stroke and fill would overlap and show as a denser rim.
        if (fill.Alpha == byte.MaxValue)
            canvas.DrawPath(path, Stroked(fill, Hair));
    }

    /// <summary>Draws moved, then scaled, then turned clockwise by degrees.</summary>
    public void At(float x, float y, Action<Pen> draw, float scale = 1, float turn = 0)
    {
        // The calls act on a point in reverse: it is turned, then scaled, then moved. With x = 9,
        // y = -98 and a turn of 90, the point (1, 0) becomes (0, 1) and lands at (9, -97).
        canvas.Save();
        canvas.Translate(x, y);
        canvas.Scale(scale);
        canvas.RotateDegrees(turn);
        draw(this);
        canvas.Restore();
    }

    public void Transformed(SKMatrix matrix, Action<Pen> draw)
    {
        canvas.Save();
        canvas.Concat(in matrix);
        draw(this);
        canvas.Restore();
    }

    /// <summary>Draws as given and once more, mirrored about x = 0.</summary>
    public void Twice(Action<Pen> draw)
    {
        // The axis is x = 0 of the current transform, so inside At(9, ...) the mirror stands at 9.
        // The painter runs twice, and a translucent shape that crosses the axis gets denser where
        // the two overlap.
        draw(this);
        Transformed(SKMatrix.CreateScale(-1, 1), draw);
    }

    public void Inside(string clip, Action<Pen> draw)
    {
        // Parsed before the canvas state is saved, so bad path data throws with the canvas
        // unchanged.
        using var path = Parse(clip);
        canvas.Save();
        canvas.ClipPath(path, antialias: true);
        draw(this);
        canvas.Restore();
    }

    /// <summary>Another sprite of the library, with its pivot at the given point.</summary>
    public void Sprite(string name, float x = 0, float y = 0, float scale = 1)
    {
        var art = ArtLibrary.Shared.Find(name) ?? throw new ArgumentException($"No sprite '{name}'.", nameof(name));
        At(x, y, _ => art.Paint(canvas), scale);
    }

    public void Dispose() => paint.Dispose();

    /// <summary>
    /// The caller must dispose the result. Data that Skia cannot parse gives null, which becomes an
    /// exception that quotes the data.
    /// </summary>
    private static SKPath Parse(string data) =>
        SKPath.ParseSvgPathData(data) ?? throw new ArgumentException($"Bad path data '{data}'.", nameof(data));

    private SKPaint Filled(SKColor colour)
    {
        paint.Style = SKPaintStyle.Fill;
        paint.Color = colour;
        return paint;
    }

    private SKPaint Stroked(SKColor colour, float width)
    {
        paint.Style = SKPaintStyle.Stroke;
        paint.StrokeWidth = width;
        paint.Color = colour;
        return paint;
    }
}
