/*
 * Parses a picture whose viewBox starts at negative coordinates and checks its bounds and a
 * painted pixel.
 */
namespace Quorvane.Engine.Tests.Drawing;

public class SvgTests
{
    [Fact]
    public void A_picture_keeps_its_origin_as_the_pivot()
    {
        var art = SvgFolder.Parse(
            """<svg xmlns="http://www.w3.org/2000/svg" viewBox="-10 -20 20 20"><rect x="0" y="-5" width="5" height="5" fill="#f00"/></svg>"""
        );
        using var bitmap = new SKBitmap(20, 20);
        using var canvas = new SKCanvas(bitmap);
        canvas.Translate(10, 20);

        GC.Collect();
        GC.WaitForPendingFinalizers();
        art.Paint(canvas);

        Assert.Equal(new SKRect(-10, -20, 10, 0), art.Bounds);
        // Less the shift of (10, 20), this pixel is (2, -3), inside the rectangle from (0, -5) to
        // (5, 0).
        Assert.Equal(SKColors.Red, bitmap.GetPixel(12, 17));
    }
}
