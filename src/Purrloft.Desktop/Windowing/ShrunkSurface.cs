namespace Purrloft.Desktop.Windowing;

/// <summary>A frame with fewer pixels than its window, stretched to fill it. It lives on the window's own device.</summary>
internal sealed class ShrunkSurface : IDisposable
{
    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);

    private readonly SKSurface surface;

    public ShrunkSurface(SKCanvas window, SKSizeI size)
    {
        Size = size;
        var info = new SKImageInfo(size.Width, size.Height);
        surface = window.Context is { } device
            ? SKSurface.Create(device, budgeted: true, info)
            : SKSurface.Create(info);
    }

    public SKSizeI Size { get; }

    public SKCanvas Canvas => surface.Canvas;

    public void StretchOver(SKCanvas window, SKSizeI windowSize)
    {
        window.Scale((float)windowSize.Width / Size.Width, (float)windowSize.Height / Size.Height);
        surface.Draw(window, 0, 0, Smooth, null);
        window.ResetMatrix();
    }

    public void Dispose() => surface.Dispose();
}
