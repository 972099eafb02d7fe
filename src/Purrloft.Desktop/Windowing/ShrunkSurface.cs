using Quorvane.Engine.Drawing;

namespace Purrloft.Desktop.Windowing;

/// <summary>A frame with fewer pixels than its window, stretched to fill it. It lives on the window's own device.</summary>
internal sealed class ShrunkSurface : IDisposable
{
    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);

    private readonly LayerPicture surface;

    public ShrunkSurface(SKCanvas window, SKSizeI size)
    {
        Size = size;
        var info = new SKImageInfo(size.Width, size.Height);
        surface = new LayerPicture(window, info);
    }

    public SKSizeI Size { get; }

    public SKCanvas Canvas => surface.Canvas;

    public void StretchOver(SKCanvas window, SKSizeI windowSize)
    {
        window.Scale((float)windowSize.Width / Size.Width, (float)windowSize.Height / Size.Height);
        surface.DrawOn(window, Smooth, null);
        window.ResetMatrix();
    }

    public void Dispose() => surface.Dispose();
}
