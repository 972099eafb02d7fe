using System.Globalization;

namespace Purrloft.Hud;

public static partial class ProjectUtility
{
    private const int Percent = 100;
    private const string SAVE_STAGE_CLEAR_TIME_KEY = "save_stage_clear_time";

    /// <summary>"1,234,567", in Spanish "1.234.567".</summary>
    public static string GetThousandCommaText(BigInteger data) => data.ToString("N0", NumberForms.Current);

    /// <summary>A count out of a total: "1,500/2,000", in Spanish "1.500/2.000".</summary>
    public static string GetCountOfText(BigInteger count, BigInteger total) =>
        $"{GetThousandCommaText(count)}/{GetThousandCommaText(total)}";

    /// <summary>A share in whole percent, rounded towards zero.</summary>
    public static int PercentCalculation(int part, float total) => (int)(part / total * Percent);

    /// <summary>Whole seconds from now to a moment; -1 once it has passed.</summary>
    public static int SecondsUntil(DateTime end)
    {
        var left = end - TimeSystem.GetCurTime();
        return left < TimeSpan.Zero ? -1 : (int)left.TotalSeconds;
    }

    /// <summary>The seconds left of a span that began at <paramref name="start"/>; negative once it is over.</summary>
    public static int RemainCalculatetime(DateTime start, int limit) =>
        limit - (int)(TimeSystem.GetCurTime() - start).TotalSeconds;

    public static void StampStageClearTime() =>
        Prefs.SetString(
            SAVE_STAGE_CLEAR_TIME_KEY,
            TimeSystem.GetCurTime().Ticks.ToString(CultureInfo.InvariantCulture)
        );

    /// <summary>Seconds since the stored stage clear time; 0 without one.</summary>
    public static long GetDiffTimeByStageStartTime() =>
        long.TryParse(Prefs.GetString(SAVE_STAGE_CLEAR_TIME_KEY), CultureInfo.InvariantCulture, out var ticks)
            ? (TimeSystem.GetCurTime().Ticks - ticks) / TimeSpan.TicksPerSecond
            : 0;
}
