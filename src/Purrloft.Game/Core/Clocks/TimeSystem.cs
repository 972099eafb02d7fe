using System.Globalization;
using System.Text.RegularExpressions;

namespace Purrloft.Core;

/// <summary>The game clock: one base time, from a web server when possible, plus the real time since start.</summary>
public sealed partial class TimeSystem
{
    private const double RequestTimeoutSeconds = 2;
    private const string HeaderFormat = "ddd, dd MMM yyyy HH:mm:ss 'GMT'";

    /// <summary>The clock's reading when the process started, in the machine's time zone.</summary>
    public DateTime TimeUTC { get; private set; }

    private static DateTimeOffset DeviceTime => Runtime.Current.Host.DeviceTime;

    /// <summary>Now, for every rule of the game.</summary>
    public static DateTime GetCurTime() => Game.TimeSystem.TimeUTC.AddSeconds(Time.RealSeconds);

    /// <summary>Parses a date, exactly when a format is given. Anything else is the empty date.</summary>
    public static DateTime GetConvertInvariantTimeFromString(string strTime, string? format = null)
    {
        var culture = CultureInfo.InvariantCulture;
        var parsed = string.IsNullOrEmpty(format)
            ? DateTime.TryParse(strTime, culture, DateTimeStyles.None, out var time)
            : DateTime.TryParseExact(strTime, format, culture, DateTimeStyles.None, out time);
        return parsed ? time : default;
    }

    /// <summary>Parses a month-first date, which is also how the invariant culture reads one.</summary>
    public static DateTime GetConvertUSTimeFromString(string strTime) => GetConvertInvariantTimeFromString(strTime);

    /// <summary>Emits the remaining seconds now and once a second, and completes when none are left.</summary>
    public static Observable<float> CreateCountDownObservable(float countTime) =>
        Observable.Create<float>(observer =>
            Runtime.Current.Scenes.Persistent.StartRoutine(CountDown(countTime, observer))
        );

    /// <summary>Sets the base time. Any failure, or a slow server, falls back to the machine's clock.</summary>
    public IEnumerator<Wait> GetServerTime(ITimeServer? server)
    {
        DateTime? serverTime = null;
        if (server != null)
        {
            using var cancellation = new CancellationTokenSource();
            var request = server.GetDateHeader(cancellation.Token);
            var deadline = Time.RealSeconds + RequestTimeoutSeconds;
            yield return Wait.Until(() => request.IsCompleted || Time.RealSeconds >= deadline);

            if (request.IsCompletedSuccessfully)
                serverTime = ParseDateHeader(request.Result);
            if (serverTime == null)
                Log.Info(
                    $"Using the machine's clock: {request.Exception?.InnerException?.Message ?? "no time from the server"}"
                );
            cancellation.Cancel();
        }

        TimeUTC = (serverTime ?? DeviceTime.DateTime).AddSeconds(-Time.RealSeconds);
    }

    private static DateTime? ParseDateHeader(string? header)
    {
        if (GmtDate().Matches(header ?? "") is not [var only])
            return null;

        var universal = GetConvertInvariantTimeFromString(only.Value, HeaderFormat);
        return universal == default ? null : universal + DeviceTime.Offset;
    }

    private static IEnumerator<Wait> CountDown(float seconds, Observer<float> observer)
    {
        var start = Time.Now;
        for (var elapsed = 0; elapsed < seconds; elapsed++)
        {
            observer.OnNext(seconds - elapsed);
            // Timed from the start, so that the part of a frame lost at each step does not add up.
            yield return Wait.Seconds((float)(start + elapsed + 1 - Time.Now));
        }

        observer.OnCompleted();
    }

    [GeneratedRegex(".*? GMT")]
    private static partial Regex GmtDate();
}
