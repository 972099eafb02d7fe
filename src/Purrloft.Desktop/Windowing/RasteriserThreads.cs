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
    /// 32,000, so that the smaller stages of an untouched office are drawn on the game's thread, with nothing recorded
    /// for them, and a camera's move in bands. Measured in turns on an open office drawn on the processor, on a busy
    /// machine: in a 1600 x 900 window, stages went to the bands from 8,000 pixels for 61 % of a core, from 64,000 for
    /// 57 % at the same frame times, and from 128,000 for 48 %, but then the game's thread drew nearly all of a frame,
    /// 8 ms of it, and fell short of 60 frames a second with its slowest frames past the display's interval. In a
    /// 540 x 960 window, from 64,000 the whole process took 23.0, 23.0 and 25.8 % of a core where from 8,000 it took
    /// 26.2, 28.2 and 30.3, at the same frame times: the game's thread, which waited for the bands, draws the world's
    /// few changed areas itself instead of recording them for the bands to play.
    /// </summary>
    public const long SpritePixelsABand = 32_000;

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
