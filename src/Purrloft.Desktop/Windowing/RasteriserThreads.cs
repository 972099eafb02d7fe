using System.Globalization;
using System.Runtime.InteropServices;

namespace Purrloft.Desktop.Windowing;

/// <summary>
/// How many threads the software OpenGL driver rasterises with, chosen for the window's size before the driver starts.
/// Left alone, it takes one for every core, and wakes every one of them for each batch it draws, several times a
/// frame: a window kept from frame to frame redraws a tenth of its pixels, and the waking then costs more than the
/// drawing. A graphics card's driver reads no such setting, and a player's own choice is kept.
/// </summary>
public static partial class RasteriserThreads
{
    public const string Setting = "LP_NUM_THREADS";

    /// <summary>
    /// Measured on an open office: a 540 x 960 window is drawn at 60 frames a second as well by two threads as by
    /// fifteen, for two thirds of the processor's time, and a 1600 x 900 one needs four.
    /// </summary>
    private const double PixelsPerThread = 400_000;

    /// <summary>
    /// Measured on an open office in a 1600 x 900 window drawn by the game on the processor, where a sprite costs tens
    /// of nanoseconds a pixel: six bands draw it at 57 to 60 frames a second where four drew 47 to 54, on a machine
    /// shared with other work; a portrait window keeps two, as a third took more of the processor for nothing.
    /// </summary>
    private const double PixelsPerBand = 260_000;

    /// <summary>The threads for a window of this many pixels, on a machine with this many cores.</summary>
    public static int For(SKSizeI size, int cores) =>
        Math.Clamp((int)Math.Ceiling(size.Width * (double)size.Height / PixelsPerThread), 1, Math.Max(cores, 1));

    /// <summary>
    /// The bands that the game draws a frame of this many pixels in on the processor, each on a thread of its own,
    /// leaving a core to the game's own thread.
    /// </summary>
    public static int BandsFor(SKSizeI size, int cores) =>
        Math.Clamp((int)Math.Ceiling(size.Width * (double)size.Height / PixelsPerBand), 1, Math.Max(cores - 1, 1));

    /// <summary>
    /// The fewest pixels of sprites and shapes that a band of a frame is given, in a window of any size: a band for each
    /// 128,000, so that the changed areas of an untouched office, some 70,000 pixels a frame in a 1600 x 900 window, are
    /// drawn on the game's thread with nothing recorded for them and its cats' turned parts smoothed by the game itself,
    /// and a camera's move or a pop-up in bands. Measured in turns on an open office drawn on the processor: in a
    /// 1600 x 900 window, the whole process took 23.8, 22.1 and 25.4 % of a core where from 32,000 it took 33.3, 32.3
    /// and 35.6, at 60 frames a second and the same frame times, as the six bands' threads had spent more in playing each
    /// small stage's recording than the game's thread saved (with the turned parts left to the library on the game's
    /// thread, 30.7, 33.9 and 29.9); in a 540 x 960 window, 13.3, 15.3 and 13.1 against 13.1, 16.3 and 14.9. Before the
    /// game smoothed such parts on its own thread in a wide window, from 128,000 its thread drew 8 ms of a frame.
    /// </summary>
    public const long SpritePixelsABand = 128_000;

    /// <summary>Must come before the first OpenGL window is made, which starts the driver.</summary>
    public static void ChooseFor(SKSizeI size)
    {
        if (!OperatingSystem.IsLinux() || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable(Setting)))
            return;
        var threads = For(size, Environment.ProcessorCount).ToString(CultureInfo.InvariantCulture);
        // The driver reads the process's own environment, which the runtime's copy does not reach. The first variable
        // added leaves the environment that the process began with in place, so another thread reading it meanwhile
        // still reads what it found.
        if (SetVariable(Setting, threads, overwrite: 0) == 0)
            Environment.SetEnvironmentVariable(Setting, threads);
    }

    [LibraryImport("libc", EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SetVariable(string name, string value, int overwrite);
}
