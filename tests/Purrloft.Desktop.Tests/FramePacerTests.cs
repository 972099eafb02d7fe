/*
 * Feeds one pacer a sequence of invented clock readings, where each expected rest depends on the
 * calls before it, and separately checks the interval chosen for a refresh rate.
 */
using Purrloft.Desktop.Timing;

namespace Purrloft.Desktop.Tests;

public sealed class FramePacerTests
{
    [Fact]
    public void A_late_wake_up_is_evened_out_but_a_stall_is_not_made_up_for()
    {
        var pacer = new FramePacer();
        pacer.RestAfterFrame(now: 100, interval: 10);

        Assert.Equal(7, pacer.RestAfterFrame(now: 103, interval: 10));
        // The frame due at 110 came 6 late, yet the next stays due at 120, leaving 4.
        Assert.Equal(4, pacer.RestAfterFrame(now: 116, interval: 10));
        Assert.Equal(0, pacer.RestAfterFrame(now: 500, interval: 10));
        // After the stall the count restarts at 500, so 510 is due next.
        Assert.Equal(9, pacer.RestAfterFrame(now: 501, interval: 10));
    }

    /// <summary>
    /// A rate of 0 still yields 60; 144 yields every second refresh, 144 / 2 = 72.
    /// </summary>
    [Theory]
    [InlineData(0, 60)]
    [InlineData(59.94f, 61)]
    [InlineData(119.88f, 60)]
    [InlineData(144, 72)]
    public void Frames_fall_on_whole_refreshes(float refreshRate, int framesPerSecond) =>
        Assert.Equal(framesPerSecond, Math.Round(1 / FramePacer.IntervalFor(refreshRate)));
}
