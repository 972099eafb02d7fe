namespace Quorvane.Engine.Drawing;

/// <summary>
/// Draws on pixels in memory on several threads at once: what is drawn on its canvas is recorded, and played back over
/// the pixels in bands of rows, each band on a thread of its own under a clip of its rows. Every band reads the same
/// recording, and a stroke reads no pixel that another band writes, so the pixels come out as drawn on one thread. The
/// bands share out the pixels to draw, not the rows: a frame's changes gather where the cats and the weather are. A
/// smooth-edged shape cut by a clip comes out a shade different along its curves, so no band's edge cuts one.
/// </summary>
internal sealed class BandedRaster : IDisposable
{
    /// <summary>
    /// Fewer pixels than this a band of sprites and shapes would cost more in playing the whole recording again than it
    /// shares out; and fewer than twice it to draw are drawn at once on the calling thread, as recording them costs more.
    /// A sprite, scaled and tinted pixel by pixel, costs tens of nanoseconds a pixel on the processor, a recorded stroke
    /// about half a microsecond. The workers may ask for more (<see cref="RasterWorkers.SpritePixelsABand"/>).
    /// </summary>
    public const long SpritePixelsABand = 4_000;

    /// <summary>
    /// The same for a drawing of copies alone, as the screen's is of the world's picture and the layers' over it: a
    /// pixel copied costs about a nanosecond, and waking a thread for a band and waiting for it some microseconds.
    /// </summary>
    public const long CopiedPixelsABand = 128_000;

    /// <summary>Whether it draws copies alone, rather than sprites and shapes.</summary>
    private readonly bool copies;

    /// <summary>What the drawing begun last was shared out by.</summary>
    private long fewestPixelsABand;
    private readonly SKPictureRecorder recorder = new();

    /// <summary>Indexes each recording's strokes, so that a band visits only those that reach into its rows.</summary>
    private readonly nint index = RecordedPicture.MakeIndex();

    /// <summary>The recorder's canvas, which it records every picture on, once it has been asked for; null while not.</summary>
    private SKCanvas? recordingCanvas;

    /// <summary>Whether the recorder answered another canvas than its own for an indexed recording, which is then not used.</summary>
    private bool unindexed;
    private readonly Action<int> playBand;

    /// <summary>A surface over the pixels for each band, with its canvas kept: asking a surface for it again allocates.</summary>
    private (SKSurface Surface, SKCanvas Canvas)[] bandSurfaces = [];

    private (nint Address, SKImageInfo Info, int RowBytes) madeFor;
    private RasterWorkers? workers;
    private nint playing;
    private SKRectI bounds;
    private SKRectI drawn;
    private int bands;
    private bool recording;

    /// <summary>The pixels to draw in each row, as areas are added; in the rows above each, once they are shared.</summary>
    private long[] rowPixels = [];
    private long toDraw;

    /// <summary>The first row of each band, and the row below the last.</summary>
    private int[] edges = [];

    /// <summary>How many shapes that no band's edge may cut a band's first row would cut, as shapes are added.</summary>
    private int[] cuts = [];
    private List<SKRectI>? uncut;

    /// <summary>How many of the sprites that a band's edge had best not cut a band's first row would cut.</summary>
    private int[] spareCuts = [];
    private List<SKRectI>? spared;

    /// <summary>The share of a band's rows by which its edge may move to cut fewer of <see cref="spared"/>.</summary>
    private const int SparingShare = 4;

    /// <param name="copies">
    /// It draws copies alone, shared out by <see cref="CopiedPixelsABand"/>; else sprites and shapes, by the workers'
    /// <see cref="RasterWorkers.SpritePixelsABand"/>.
    /// </param>
    public BandedRaster(bool copies = false)
    {
        this.copies = copies;
        playBand = PlayBand;
    }

    /// <summary>
    /// The canvas to draw on: one that records, where the pixels are in memory, there are workers to share them and
    /// enough of them to draw; else the target itself. <see cref="Finish"/> brings the pixels up to date.
    /// </summary>
    /// <param name="pixels">The target's own pixels, or null where it is on a graphics device.</param>
    /// <param name="areas">
    /// Where the drawing lies, which the bands share out by their pixels; null for all of the pixels. They may overlap.
    /// </param>
    /// <param name="uncut">Shapes, in pixels, that no band's edge may cut; read when the drawing is finished.</param>
    /// <param name="spared">
    /// Sprites, in pixels, that a band's edge had best not cut, as each band that one reaches into sets up its drawing
    /// anew, which for a sprite scaled or turned costs as much as some hundreds of its pixels; read when the drawing is
    /// finished.
    /// </param>
    public SKCanvas Begin(
        SKCanvas canvas,
        SKPixmap? pixels,
        RasterWorkers? workers,
        List<SKRectI>? areas,
        List<SKRectI>? moreAreas = null,
        List<SKRectI>? uncut = null,
        List<SKRectI>? spared = null
    )
    {
        Settle();
        (this.uncut, this.spared) = (uncut, spared);
        if (pixels is null || workers is not { Count: > 1 } || canvas.Context is not null)
            return canvas;
        MakeBands(pixels, workers.Count);
        Weigh(areas, moreAreas);
        fewestPixelsABand = copies ? CopiedPixelsABand : workers.SpritePixelsABand;
        if (toDraw < 2 * fewestPixelsABand)
            return canvas;
        this.workers = workers;
        recording = true;
        return BeginRecording();
    }

    /// <summary>Begins an indexed recording, on the recorder's own canvas.</summary>
    private SKCanvas BeginRecording()
    {
        if (recordingCanvas is null || unindexed)
        {
            // The wrapper of the recorder's canvas, made once: the native recorder hands out no wrapper of its own.
            recordingCanvas = recorder.BeginRecording(bounds);
            if (unindexed)
                return recordingCanvas;
            RecordedPicture.Release(RecordedPicture.End(recorder));
        }
        if (RecordedPicture.BeginIndexed(recorder, bounds, index) == recordingCanvas.Handle)
            return recordingCanvas;
        unindexed = true;
        RecordedPicture.Release(RecordedPicture.End(recorder));
        return BeginRecording();
    }

    /// <summary>Whether the canvas that <see cref="Begin"/> answered records, so that nothing reaches the pixels yet.</summary>
    public bool Records => recording;

    /// <summary>Plays what was recorded since <see cref="Begin"/> over the pixels; nothing where nothing was.</summary>
    /// <param name="inBackground">
    /// Only starts the playing, on the workers alone: the pixels are up to date once <see cref="Settle"/> has returned.
    /// </param>
    public void Finish(bool inBackground = false)
    {
        if (!recording)
            return;
        recording = false;
        var picture = RecordedPicture.End(recorder);
        drawn =
            picture == 0 ? SKRectI.Empty : SKRectI.Intersect(SKRectI.Ceiling(RecordedPicture.Bounds(picture)), bounds);
        if (drawn.IsEmpty)
        {
            RecordedPicture.Release(picture);
            return;
        }
        Share(Math.Clamp((int)(toDraw / fewestPixelsABand), 1, workers!.Count));
        playing = picture;
        if (inBackground)
        {
            workers.Start(bands, playBand);
            return;
        }
        try
        {
            workers.Run(bands, playBand);
        }
        finally
        {
            Release();
        }
    }

    /// <summary>Waits until what is being played in the background is over the pixels.</summary>
    public void Settle()
    {
        if (playing == 0)
            return;
        workers!.Wait();
        Release();
    }

    public void Dispose()
    {
        Settle();
        ReleaseBands();
        recorder.Dispose();
        RecordedPicture.ReleaseIndex(index);
    }

    private void Release()
    {
        RecordedPicture.Release(playing);
        playing = 0;
    }

    /// <summary>Counts the pixels to draw in each row: those of the areas, where they lie within the pixels.</summary>
    private void Weigh(List<SKRectI>? areas, List<SKRectI>? moreAreas)
    {
        Array.Clear(rowPixels);
        toDraw = 0;
        if (areas is null)
        {
            Weigh(bounds);
            return;
        }
        foreach (var area in areas)
            Weigh(area);
        if (moreAreas is not null)
        {
            foreach (var area in moreAreas)
                Weigh(area);
        }
    }

    private void Weigh(SKRectI area)
    {
        area = SKRectI.Intersect(area, bounds);
        if (area.IsEmpty)
            return;
        // Where each area starts and ends, added up row by row when the bands are shared.
        rowPixels[area.Top] += area.Width;
        rowPixels[area.Bottom] -= area.Width;
        toDraw += area.Width * (long)area.Height;
    }

    /// <summary>
    /// Sets the edges of at most this many bands over the rows drawn, each with about as many pixels to draw as
    /// another, moved off the rows inside a shape that must not be cut; a band never has fewer than one row.
    /// </summary>
    private void Share(int most)
    {
        // From where the areas start and end to the pixels above each row.
        var (width, above) = (0L, 0L);
        for (var row = 0; row < rowPixels.Length; row++)
            (rowPixels[row], width, above) = (above, width + rowPixels[row], above + width + rowPixels[row]);
        MarkCuts();
        var total = rowPixels[drawn.Bottom] - rowPixels[drawn.Top];
        var count = Math.Clamp(most, 1, drawn.Height);
        bands = 1;
        edges[0] = drawn.Top;
        for (var band = 1; band < count; band++)
        {
            var share = rowPixels[drawn.Top] + total * band / count;
            // The first row with at least the share of the pixels above it.
            var (low, high) = (edges[bands - 1] + 1, drawn.Bottom - 1);
            if (low > high)
                break;
            var (from, to) = (low, high);
            while (low < high)
            {
                var middle = (low + high) / 2;
                if (rowPixels[middle] < share)
                    low = middle + 1;
                else
                    high = middle;
            }
            if (NearestUncut(low, from, to) is { } edge)
                edges[bands++] = Sparing(edge, from, to, drawn.Height / count / SparingShare);
        }
        edges[bands] = drawn.Bottom;
    }

    /// <summary>
    /// The row within some of an edge, and within those given, that cuts the fewest of the sprites spared and no shape
    /// that must not be cut, the nearest among equals.
    /// </summary>
    private int Sparing(int edge, int from, int to, int within)
    {
        if (spared is not { Count: > 0 } || spareCuts[edge] == 0)
            return edge;
        var best = edge;
        for (var distance = 1; distance <= within; distance++)
        {
            foreach (var row in (ReadOnlySpan<int>)[edge - distance, edge + distance])
            {
                if (row >= from && row <= to && cuts[row] == 0 && spareCuts[row] < spareCuts[best])
                    best = row;
            }
            if (spareCuts[best] == 0)
                break;
        }
        return best;
    }

    /// <summary>Counts, for each row, the shapes that a band starting there would cut.</summary>
    private void MarkCuts()
    {
        Count(uncut, cuts);
        Count(spared, spareCuts);
    }

    /// <summary>Counts, for each row, how many of some areas a band starting there would cut.</summary>
    private void Count(List<SKRectI>? areas, int[] rows)
    {
        Array.Clear(rows);
        if (areas is null)
            return;
        foreach (var area in areas)
        {
            var cut = SKRectI.Intersect(area, drawn);
            if (cut.Height < 2)
                continue;
            rows[cut.Top + 1]++;
            rows[cut.Bottom]--;
        }
        for (var row = 1; row < rows.Length; row++)
            rows[row] += rows[row - 1];
    }

    /// <summary>The row nearest to one, within some, that cuts no shape, or null for none.</summary>
    private int? NearestUncut(int row, int from, int to)
    {
        for (var distance = 0; row - distance >= from || row + distance <= to; distance++)
        {
            if (row + distance <= to && cuts[row + distance] == 0)
                return row + distance;
            if (row - distance >= from && cuts[row - distance] == 0)
                return row - distance;
        }
        return null;
    }

    private void MakeBands(SKPixmap pixels, int count)
    {
        var now = (pixels.GetPixels(), pixels.Info, pixels.RowBytes);
        if (madeFor == now && bandSurfaces.Length == count)
            return;
        ReleaseBands();
        madeFor = now;
        bounds = new SKRectI(0, 0, pixels.Width, pixels.Height);
        rowPixels = new long[pixels.Height + 1];
        cuts = new int[pixels.Height + 1];
        spareCuts = new int[pixels.Height + 1];
        edges = new int[count + 1];
        bandSurfaces = new (SKSurface, SKCanvas)[count];
        for (var band = 0; band < count; band++)
        {
            var surface = SKSurface.Create(pixels.Info, pixels.GetPixels(), pixels.RowBytes);
            bandSurfaces[band] = (surface, surface.Canvas);
        }
    }

    private void ReleaseBands()
    {
        foreach (var (surface, _) in bandSurfaces)
            surface.Dispose();
        bandSurfaces = [];
        madeFor = default;
    }

    private void PlayBand(int band)
    {
        var (top, bottom) = (edges[band], edges[band + 1]);
        var canvas = bandSurfaces[band].Canvas;
        var saved = canvas.Save();
        canvas.ClipRect(new SKRectI(drawn.Left, top, drawn.Right, bottom));
        RecordedPicture.Play(canvas, playing);
        canvas.RestoreToCount(saved);
    }
}
