namespace Quorvane.Engine.Drawing;

/// <summary>
/// The whole screen as last shown, world and layers: in a picture of its own on the device of the canvas it is shown
/// on, or in the canvas itself where that holds the last frame shown, as a window's back buffer may.
/// </summary>
internal sealed class KeptScreen : IDisposable
{
    private static readonly SKPaint Copy = new() { BlendMode = SKBlendMode.Src };

    private LayerPicture? surface;
    private SKCanvas? inPlace;
    private SKPixmap? inPlacePixels;
    private readonly BandedRaster bands = new(copies: true);
    private (SKSizeI Size, nint Device, SKColor? Background) key;

    public SKCanvas Canvas => inPlace ?? surface?.Canvas ?? throw new InvalidOperationException("Nothing is kept yet.");

    /// <inheritdoc cref="LayerPicture.BeginDrawing"/>
    public SKCanvas BeginDrawing(RasterWorkers? workers, List<SKRectI>? areas) =>
        inPlace is not null
            ? bands.Begin(inPlace, inPlacePixels, workers, areas)
            : surface?.BeginDrawing(workers, areas) ?? throw new InvalidOperationException("Nothing is kept yet.");

    /// <inheritdoc cref="LayerPicture.Records"/>
    public bool Records => inPlace is not null ? bands.Records : surface?.Records ?? false;

    /// <summary>
    /// The pixels that the canvas which <see cref="BeginDrawing"/> answered draws on straight away, where it does;
    /// null where it records, or the screen is on a graphics device.
    /// </summary>
    public PixelRows.Block? DrawnPixels =>
        inPlace is not null ? (bands.Records || inPlacePixels is null ? null : PixelRows.Block.Of(inPlacePixels))
        : surface is { Records: false } ? surface.Block
        : null;

    public void EndDrawing()
    {
        bands.Finish();
        surface?.EndDrawing();
    }

    /// <summary>
    /// Keeps the screen in the canvas shown on, which holds the last frame when <paramref name="holdsLastFrame"/>;
    /// true when it must be drawn again whole.
    /// </summary>
    /// <param name="pixels">The canvas's own pixels where it draws on them on the CPU, else null.</param>
    public bool EnsureInPlace(
        SKCanvas target,
        SKSizeI size,
        SKColor? background,
        bool holdsLastFrame,
        SKPixmap? pixels = null
    )
    {
        inPlacePixels = pixels;
        var now = (size, target.Handle, background);
        var same = inPlace == target && key == now;
        surface?.Dispose();
        surface = null;
        (inPlace, key) = (target, now);
        return !same || !holdsLastFrame;
    }

    /// <summary>Makes the picture for a screen of this size; true when it is new, or must be drawn again whole.</summary>
    /// <param name="background">What shows where there is no world, or null when a camera shows it.</param>
    public bool Ensure(SKCanvas target, SKSizeI size, SKColor? background)
    {
        var wasInPlace = inPlace is not null;
        inPlace = null;
        inPlacePixels = null;
        var now = (size, target.Context?.Handle ?? 0, background);
        if (wasInPlace)
            key = default;
        if (surface is not null && key == now)
            return false;
        var sameSurface = surface is not null && key.Size == now.size && key.Device == now.Item2;
        key = now;
        if (sameSurface)
            return true;
        surface?.Dispose();
        var info = new SKImageInfo(size.Width, size.Height, SKImageInfo.PlatformColorType, SKAlphaType.Premul);
        surface = new LayerPicture(target, info, copies: true);
        return true;
    }

    /// <summary>Shows the kept screen on the canvas, unless it is kept there.</summary>
    public void CopyTo(SKCanvas target)
    {
        if (inPlace is not null)
            return;
        target.ResetMatrix();
        surface?.DrawOn(target, Copy);
    }

    public void Dispose()
    {
        surface?.Dispose();
        bands.Dispose();
    }
}
