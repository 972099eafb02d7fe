using Quorvane.Automation.Protocol;
using SkiaSharp;

namespace Quorvane.Automation.Commands;

/// <summary>Answers at once, and again at the end of the frame with a picture of the screen in Base64.</summary>
internal sealed class QvGetScreenshotPNGCommand(QvGetPNGScreenshotParams request, QvRunner runner, Action<string> send)
    : QvCommand<QvGetPNGScreenshotParams, string>(request)
{
    protected override string Execute()
    {
        runner.After(Wait.EndOfFrame, () => send(ExecuteAndSerialize(GetPNGScreenshot)));
        return Ok;
    }

    private static string GetPNGScreenshot()
    {
        using var screen = Runtime.Current.Renderer.Screenshot();
        // Declared opaque, the picture is encoded without an alpha channel.
        using var opaque = new SKBitmap(screen.Info.WithAlphaType(SKAlphaType.Opaque));
        using (var canvas = new SKCanvas(opaque))
        {
            canvas.Clear(SKColors.Black);
            canvas.DrawImage(screen, 0, 0, SKSamplingOptions.Default);
        }
        using var png = opaque.Encode(SKEncodedImageFormat.Png, quality: 100);
        return Convert.ToBase64String(png.AsSpan());
    }
}
