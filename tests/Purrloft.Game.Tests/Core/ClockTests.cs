/*
 * Tests the game's clock and what runs on it: the time taken from a server's date header,
 * countdowns, the game day, one-second ticks and the first-day marks. The day is worked out from
 * the player's FirstStartTime, so SetDay places a game at a chosen moment by moving that anchor
 * and having CalcCurTime read the clock again. A game day takes 1080 real seconds from 08:00:
 * until 23:00 a second is one game minute, afterwards three.
 */
using static Purrloft.Core.DaySystem;

namespace Purrloft.Tests.Core;

public sealed class ClockTests
{
    /// <summary>
    /// The year and the nine-hour offset keep this well apart from the headers' time, so a test can
    /// tell which of the two the game took.
    /// </summary>
    private static readonly DateTimeOffset DeviceTime = new(2030, 5, 6, 7, 0, 0, TimeSpan.FromHours(9));

    /// <summary>
    /// The refused headers have a wrong weekday (that date was a Tuesday), a one-digit day, two
    /// dates in one value, or nothing.
    /// </summary>
    [Theory]
    [InlineData("Tue, 02 Jan 2024 10:00:00 GMT", true)]
    [InlineData("Wed, 02 Jan 2024 10:00:00 GMT", false)]
    [InlineData("Tue, 2 Jan 2024 10:00:00 GMT", false)]
    [InlineData("Tue, 02 Jan 2024 10:00:00 GMT, Tue, 02 Jan 2024 10:00:01 GMT", false)]
    [InlineData(null, false)]
    public void Only_one_well_formed_header_sets_the_clock(string? header, bool trusted)
    {
        using var game = StartWithServer(Task.FromResult(header));

        // 10:00 GMT is 19:00 at the device's nine-hour offset, and the clock runs on from there by
        // the seconds the host has played.
        var expected = trusted
            ? new DateTime(2024, 1, 2, 19, 0, 0).AddSeconds(game.Host.Seconds)
            : game.Host.DeviceTime.DateTime;
        Assert.Equal(expected, game.Now, TimeSpan.FromSeconds(0.1));
    }

    [Fact]
    public void A_failing_or_silent_server_leaves_the_machines_clock_and_no_error()
    {
        using var offline = StartWithServer(Task.FromException<string?>(new HttpRequestException("no route")));
        using var silent = StartWithServer(new TaskCompletionSource<string?>().Task);

        Assert.Equal(offline.Host.DeviceTime.DateTime, offline.Now, TimeSpan.FromSeconds(0.1));
        Assert.Equal(silent.Host.DeviceTime.DateTime, silent.Now, TimeSpan.FromSeconds(0.1));
        // An unanswered request holds the start about two seconds longer than a failed one, so the
        // wait has a limit.
        Assert.Equal(2, silent.Host.Seconds - offline.Host.Seconds, tolerance: 0.1);
    }

    /// <summary>
    /// Each value is the time left, so 2.5 gives 2.5, 1.5 and 0.5, and the sequence completes
    /// without emitting zero.
    /// </summary>
    [Theory]
    [InlineData(0, new float[0])]
    [InlineData(3, new[] { 3f, 2, 1 })]
    [InlineData(2.5f, new[] { 2.5f, 1.5f, 0.5f })]
    public void A_countdown_emits_once_a_second_while_time_is_left(float seconds, float[] expected)
    {
        using var game = TestGame.Start();
        using var values = TimeSystem.CreateCountDownObservable(seconds).ToLiveList();
        // The first value arrives on subscription, before any time has passed.
        Assert.Equal(expected.Take(1), values);

        game.Wait(3.1);

        Assert.Equal(expected, values);
        Assert.True(values.IsCompleted);
    }

    /// <summary>
    /// One second past 23:00 is three game minutes, so 901 gives 23:03, and 960 is 60 such seconds,
    /// 180 minutes, hence 02:00. An anchor 120 seconds in the future wraps round to the same point,
    /// as 1080 - 120 = 960.
    /// </summary>
    [Theory]
    [InlineData(0, "08:00", DayStatus.InWork)]
    [InlineData(540, "17:00", DayStatus.InWorkSunset)]
    [InlineData(900, "23:00", DayStatus.InWorkNight)]
    [InlineData(901, "23:03", DayStatus.Rest)]
    [InlineData(960, "02:00", DayStatus.Midnight)]
    [InlineData(1080, "08:00", DayStatus.InWork)]
    [InlineData(-120, "02:00", DayStatus.Midnight)]
    public void The_time_of_day_follows_from_the_first_start(int elapsed, string time, DayStatus status)
    {
        using var game = TestGame.Start();

        var day = SetDay(game, elapsed);

        Assert.Equal(TimeSpan.Parse(time).TotalSeconds, day.DayTime);
        Assert.Equal(status, day.CurTimeStatus.Value);
    }

    [Fact]
    public void A_day_passes_through_every_status_and_meets_each_whole_minute_once()
    {
        using var game = TestGame.Start();
        var day = SetDay(game, 0);
        using var statuses = day.CurTimeStatus.ToLiveList();
        List<string> calls = [];
        // Registered first, yet expected after both plain subscribers of the same minute, 08:20.
        // The callback at 30030 falls half a minute later, where the day does not stop, so it
        // stays silent.
        day.CompanySubscribe(30000, () => calls.Add("company"));
        day.Subscribe(30000, () => calls.Add("first"));
        day.Subscribe(30000, () => calls.Add("second"));
        day.Subscribe(30030, () => calls.Add("never"));
        day.Subscribe(0, () => calls.Add("midnight"));

        while (day.CurTimeStatus.Value != DayStatus.GotoWork)
            game.FastForward(0.25);

        Assert.Equal(["first", "second", "company", "midnight"], calls);
        Assert.Equal([9, 16, 20, 23, 24, 0, 8], statuses.Select(status => (int)status));
    }

    [Theory]
    [InlineData(0.02, 1080)]
    [InlineData(0.25, 1080)]
    public void The_running_day_keeps_time_with_the_clock_however_fast_the_frames_come(double frame, int seconds)
    {
        using var game = TestGame.Start();
        var day = SetDay(game, 0);

        for (double left = seconds; left > 0; left -= frame)
            game.Step(frame);
        // Read before CalcCurTime, which replaces the running value with one worked out from the
        // clock. The running value may lag by up to a game minute but must not be ahead.
        var shown = day.DayTime;
        day.CalcCurTime();

        // Within the minute under way, at work or at night.
        Assert.InRange(shown, day.DayTime - 60, day.DayTime);
    }

    [Fact]
    public void Skipping_the_night_moves_the_anchor_so_that_it_stays_morning()
    {
        using var game = TestGame.Start();
        var day = SetDay(game, 960);
        var anchor = game.Player.FirstStartTime;
        var mornings = 0;
        day.Subscribe(DayStartTime, () => mornings++);

        // From 02:00 there are 360 game minutes to 08:00, at three a second, so the anchor moves
        // back 120 seconds. Without that the next CalcCurTime would return the day to 02:00.
        day.SkipNight();

        Assert.Equal((DayStatus.GotoWork, 1), (day.CurTimeStatus.Value, mornings));
        Assert.Equal(anchor.AddSeconds(-120), game.Player.FirstStartTime);
        day.CalcCurTime();
        Assert.Equal(DayStartTime, day.DayTime);
    }

    /// <summary>
    /// 910 is 23:30, with 510 game minutes left or 170 seconds; 1070 is 07:30, with 30 minutes left
    /// or 10 seconds.
    /// </summary>
    [Theory]
    [InlineData(910, 170)]
    [InlineData(1070, 10)]
    public void A_night_skipped_from_any_hour_counts_every_game_minute_at_the_nights_pace(int elapsed, int realSeconds)
    {
        using var game = TestGame.Start();
        var day = SetDay(game, elapsed);
        var anchor = game.Player.FirstStartTime;

        day.SkipNight();

        Assert.Equal(anchor.AddSeconds(-realSeconds), game.Player.FirstStartTime);
        day.CalcCurTime();
        Assert.Equal((DayStartTime, DayStatus.InWork), (day.DayTime, day.CurTimeStatus.Value));
    }

    /// <summary>
    /// The digits are hours and minutes, so 830 is 8 * 3600 + 30 * 60 = 30600. The anchor does not
    /// move, which is why CalcCurTime goes back to 08:00.
    /// </summary>
    [Theory]
    [InlineData(830, 30600, DayStatus.InWork)]
    [InlineData(1830, 66600, DayStatus.InWorkSunset)]
    [InlineData(2330, 84600, DayStatus.Rest)]
    [InlineData(130, 5400, DayStatus.Midnight)]
    public void A_time_of_day_set_by_hand_lasts_until_the_clock_is_next_read(int hhmm, int dayTime, DayStatus status)
    {
        using var game = TestGame.Start();
        var day = SetDay(game, 0);

        day.CalcCheatTime(hhmm);

        Assert.Equal((dayTime, status), (day.DayTime, day.CurTimeStatus.Value));
        day.CalcCurTime();
        Assert.Equal(DayStartTime, day.DayTime);
    }

    [Fact]
    public void After_a_long_frame_the_ticks_catch_up_one_a_frame()
    {
        using var game = TestGame.Start();
        var before = game.Stage.StagePlayTime;
        // Starting just after a tick makes 3.5 seconds hold exactly three more; from an unknown
        // point they could hold four.
        game.WaitUntil(() => game.Stage.StagePlayTime > before);
        before = game.Stage.StagePlayTime;

        game.Step(3.5);

        // The long frame itself adds no tick, the next three frames add one each, and the fourth
        // has none left to add.
        foreach (var ticks in (int[])[0, 1, 2, 3, 3])
        {
            Assert.Equal(before + ticks, game.Stage.StagePlayTime);
            game.Step();
        }
    }

    [Fact]
    public void The_first_day_reports_its_marks_and_stops_counting_after_the_last()
    {
        using var game = TestGame.Start();
        // One second short of 300, so the wait crosses the five-minute mark.
        game.Player.SetRecordValue(Config.RecordKeys.FirstDayPlayTime, 299);
        game.Wait(3);
        Assert.Equal(5, game.Player.GetRecordValue(Config.RecordKeys.FirstDayLogTime));

        game.Player.SetRecordValue(Config.RecordKeys.FirstDayPlayTime, 2400);
        game.Wait(15);

        Assert.Equal(40, game.Player.GetRecordValue(Config.RecordKeys.FirstDayLogTime));
        // Counting ends at 2410, although fifteen seconds were played from 2400.
        Assert.Equal(2410, game.Player.GetRecordValue(Config.RecordKeys.FirstDayPlayTime));
        game.CloseWindowAndStartAgain(away: TimeSpan.FromDays(1));
        Assert.False(game.Root.TimerSystem.IsFirstDay);
    }

    /// <summary>
    /// Both 0 and 86400 seconds count as the first day, while an anchor in the future does not.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(86400, true)]
    [InlineData(86401, false)]
    [InlineData(-1, false)]
    public void The_first_day_lasts_a_whole_day_from_the_first_start(int secondsAgo, bool firstDay)
    {
        using var game = TestGame.Start();
        game.Player.FirstStartTime = game.Now.AddSeconds(-secondsAgo);

        game.Root.TimerSystem.CheckFirstDay();

        Assert.Equal(firstDay, game.Root.TimerSystem.IsFirstDay);
    }

    [Fact]
    public void A_mark_passed_while_a_larger_one_waits_is_never_reported()
    {
        using var game = TestGame.Start();
        game.Player.FirstStartTime = game.Now;
        game.Root.TimerSystem.CheckFirstDay();
        // With 10 minutes last reported and 2400 seconds played, the marks at 20 and 40 minutes
        // are both due, and just the larger is sent.
        game.Player.SetRecordValue(Config.RecordKeys.FirstDayLogTime, 10);
        game.Player.SetRecordValue(Config.RecordKeys.FirstDayPlayTime, 2400);

        game.Wait(4);

        Assert.Single(game.Events("play_40min"));
        Assert.Empty(game.Events("play_20min"));
    }

    private static DaySystem SetDay(TestGame game, int elapsed)
    {
        game.Player.FirstStartTime = game.Now.AddSeconds(-elapsed);
        game.Root.DaySystem.CalcCurTime();
        return game.Root.DaySystem;
    }

    private static TestGame StartWithServer(Task<string?> answer) =>
        TestGame.Start(
            Saves.NewGame,
            game =>
            {
                game.Host.DeviceTime = DeviceTime;
                game.Root.Outside.TimeServer = new Server(answer);
            }
        );

    /// <summary>
    /// Ignores the cancellation, so an answer that never comes stays pending and the game must stop
    /// waiting by itself.
    /// </summary>
    private sealed class Server(Task<string?> answer) : ITimeServer
    {
        public Task<string?> GetDateHeader(CancellationToken cancellation) => answer;
    }
}
