namespace Quorvane.Engine.Drawing;

/// <summary>The whole screen as last shown, world and layers, kept on the device of the canvas it is shown on.</summary>
internal sealed class KeptScreen : IDisposable
{
    private static readonly SKPaint Copy = new() { BlendMode = SKBlendMode.Src };

    private SKSurface? surface;
    private (SKSizeI Size, nint Device, SKColor? Background) key;

    public SKCanvas Canvas => surface?.Canvas ?? throw new InvalidOperationException("Nothing is kept yet.");

    /// <summary>Makes the picture for a screen of this size; true when it is new, or must be drawn again whole.</summary>
    /// <param name="background">What shows where there is no world, or null when a camera shows it.</param>
    public bool Ensure(SKCanvas target, SKSizeI size, SKColor? background)
    {
        var now = (size, target.Context?.Handle ?? 0, background);
        if (surface is not null && key == now)
            return false;
        var sameSurface = surface is not null && key.Size == now.size && key.Device == now.Item2;
        key = now;
        if (sameSurface)
            return true;
        surface?.Dispose();
        var info = new SKImageInfo(size.Width, size.Height, SKImageInfo.PlatformColorType, SKAlphaType.Premul);
        surface = target.Context is GRRecordingContext device
            ? SKSurface.Create(device, budgeted: true, info)
            : SKSurface.Create(info);
        return true;
    }

    public void CopyTo(SKCanvas target)
    {
        target.ResetMatrix();
        surface?.Draw(target, 0, 0, Copy);
    }

    public void Dispose() => surface?.Dispose();
}
