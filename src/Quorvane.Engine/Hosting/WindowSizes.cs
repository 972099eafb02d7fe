/*
 * Reads a window size from text by splitting at x or X into exactly two sides, each of which must
 * be a whole number within the bounds.
 */
using System.Globalization;

namespace Quorvane.Engine.Hosting;

/// <summary>A window's size as it is written on a command line: 540x960.</summary>
public static class WindowSizes
{
    public const int Smallest = 180;
    public const int Largest = 8192;

    public static readonly string Expectation = $"a size such as 540x960, each side from {Smallest} to {Largest}";

    /// <summary>
    /// 540X960 gives 540 by 960; 540, 540x960x2 and 100x960 give null.
    /// </summary>
    public static SKSizeI? Parse(string text) =>
        text.Split('x', 'X') is [var first, var second] && Side(first) is { } width && Side(second) is { } height
            ? new SKSizeI(width, height)
            : null;

    private static int? Side(string text) =>
        int.TryParse(text, CultureInfo.InvariantCulture, out var side) && side is >= Smallest and <= Largest
            ? side
            : null;
}
