namespace Quorvane.Engine.Drawing;

/// <summary>
/// The screen layers as last drawn, on a clear ground, in a picture of the screen's size on the device of the canvas
/// they are shown on. The screen lays it over the world's picture, so a change of the world under the interface costs
/// two copies there, and the layers are drawn again only where a widget changed.
/// </summary>
internal sealed class KeptLayers : IDisposable
{
    private LayerPicture? surface;
    private (SKSizeI Size, nint Device) key;

    public SKCanvas Canvas => surface?.Canvas ?? throw new InvalidOperationException("Nothing is kept yet.");

    /// <inheritdoc cref="LayerPicture.BeginDrawing"/>
    public SKCanvas BeginDrawing(
        RasterWorkers? workers,
        List<SKRectI> areas,
        List<SKRectI> moreAreas,
        List<SKRectI> uncut
    ) =>
        surface?.BeginDrawing(workers, areas, moreAreas, uncut)
        ?? throw new InvalidOperationException("Nothing is kept yet.");

    /// <inheritdoc cref="LayerPicture.EndDrawing"/>
    public void EndDrawing(bool inBackground) => surface?.EndDrawing(inBackground);

    /// <inheritdoc cref="LayerPicture.Settle"/>
    public void Settle() => surface?.Settle();

    /// <summary>Makes the picture for a screen of this size; true when it is new, and so still clear.</summary>
    public bool Ensure(SKCanvas target, SKSizeI size)
    {
        var now = (size, target.Context?.Handle ?? 0);
        if (surface is not null && key == now)
            return false;
        key = now;
        surface?.Dispose();
        var info = new SKImageInfo(size.Width, size.Height, SKImageInfo.PlatformColorType, SKAlphaType.Premul);
        surface = new LayerPicture(target, info);
        surface.Canvas.Clear(SKColors.Transparent);
        return true;
    }

    /// <inheritdoc cref="LayerPicture.Pixels"/>
    public PixelRows.Block? Pixels => surface?.Block;

    /// <summary>Lays the picture over what the canvas holds, under its clip.</summary>
    public void DrawOver(SKCanvas canvas)
    {
        canvas.ResetMatrix();
        surface?.DrawOn(canvas, null);
    }

    public void Dispose() => surface?.Dispose();
}
