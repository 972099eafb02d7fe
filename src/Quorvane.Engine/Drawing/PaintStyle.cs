/*
 * Carries a tint and two blend flags as an immutable value; fading or tinting returns a copy that
 * keeps both flags.
 */
namespace Quorvane.Engine.Drawing;

/// <summary>How what is drawn mixes with the screen.</summary>
/// <param name="Tint">Multiplies every colour; its alpha is the opacity.</param>
public readonly record struct PaintStyle(SKColor Tint, bool Grey = false, bool Additive = false)
{
    public static PaintStyle Plain => new(SKColors.White);

    public float Alpha => Tint.Alpha / 255f;

    /// <summary>
    /// Scales the alpha already there, so repeated fades compound; 255 faded by 0.5 rounds to 128.
    /// </summary>
    public PaintStyle Faded(float alpha) =>
        this with
        {
            Tint = Tint.WithAlpha((byte)(Tint.Alpha * Math.Clamp(alpha, 0, 1) + 0.5f)),
        };

    public PaintStyle Tinted(SKColor colour) =>
        this with
        {
            Tint = new SKColor(
                Multiply(Tint.Red, colour.Red),
                Multiply(Tint.Green, colour.Green),
                Multiply(Tint.Blue, colour.Blue),
                Multiply(Tint.Alpha, colour.Alpha)
            ),
        };

    /// <summary>
    /// Adding 127 rounds to the nearest level, so 255 leaves the other factor unchanged and 128 by
    /// 128 gives 64.
    /// </summary>
    private static byte Multiply(byte a, byte b) => (byte)((a * b + 127) / 255);
}
