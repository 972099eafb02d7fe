namespace Quorvane.Engine.Drawing;

/// <summary>
/// The drawing library carries its pixel stages built for several widths of the processor's vector registers, and
/// draws with the narrowest, four pixels at a time, until it is told to look at the processor it runs on: then it
/// takes the widest that the processor has, eight pixels at a time where it has AVX2. Either way it works out the same
/// pixels; the wider stages scale, blend and copy the sprites in some two thirds of the time.
/// </summary>
public static class RasterStages
{
    private static readonly Lock Choosing = new();
    private static bool chosen;

    /// <summary>Lets the library choose its stages for this processor. Call it before anything is drawn; once is enough.</summary>
    public static void Choose()
    {
        lock (Choosing)
        {
            if (chosen)
                return;
            SKGraphics.Init();
            chosen = true;
        }
    }
}
