using System.Diagnostics;
using System.Runtime.CompilerServices;

namespace Purrloft.Desktop.Tests.Support;

/// <summary>Waits for what another process does, long enough for a very busy machine.</summary>
public static class Patience
{
    public static readonly TimeSpan Limit = TimeSpan.FromSeconds(90);

    private static readonly TimeSpan Pause = TimeSpan.FromMilliseconds(50);

    public static void Until(Func<bool> condition, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        var waited = Stopwatch.StartNew();
        while (!condition())
        {
            Assert.True(waited.Elapsed < Limit, $"Gave up waiting for {what}");
            Thread.Sleep(Pause);
        }
    }
}
