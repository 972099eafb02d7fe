/*
 * Plays a furnished stage at a chosen hour and checks what its cats do: meetings, breaks, queues,
 * critical events and the bubbles over their heads. Tests go through StartAt, which switches room
 * maintenance off and applies a test's own table changes before the day begins, or build a like
 * game themselves. They then call a cat's method or let time run, and read the outcome from the
 * cat, its room or its employee record. AlwaysCritical makes the critical events predictable, so
 * that tests can wait for a known bonus.
 */
using Purrloft.Companies;
using Purrloft.Office;
using static Purrloft.Office.Worker;

namespace Purrloft.Tests.Office;

public sealed class EmployeeTests
{
    private const int Lounge = 700;
    private const int MeetingRoom = 301;

    [Fact]
    public void One_office_after_another_holds_its_meeting_and_earns_experience()
    {
        using var game = StartAt(9.9);
        game.WaitUntil(() => Everybody(game).Any(cat => cat.TargetOffice == MeetingRoom));
        var first = Everybody(game).First(cat => cat.TargetOffice == MeetingRoom);
        // Taken while the cats are only on their way, so that what the meeting earns comes on top
        // of it.
        var exp = game.Tenant(first.OfficeIdx).Exp;
        var staff = game.Staff(first.OfficeIdx);

        game.WaitUntil(() => staff.All(cat => cat.IsState(E_State.InWaitingRoom)));
        game.WaitUntil(() => staff.All(cat => cat.IsAtDesk));

        // Each cat of the office has to bring in the room's EarnExp, so three cats add at least
        // three times that figure. The comparison is not exact, as experience from elsewhere may
        // arrive in the meantime.
        Assert.True(
            game.Tenant(first.OfficeIdx).Exp >= exp + staff.Count * RoomOf<MeetingRoom>(game, MeetingRoom).EarnExp
        );
        Assert.Contains(Everybody(game).Except(staff), cat => cat.TargetOffice == MeetingRoom);
    }

    [Fact]
    public void Cats_queue_apart_at_a_broken_room_and_a_company_that_leaves_gives_up_its_places()
    {
        using var game = StartAt(9);
        var lounge = RoomOf<WaitingRoom>(game, Lounge);
        game.Cats.GetEngineer(1)?.Return();
        lounge.Record.inMaintenance.Value = true;
        var (leaving, staying) = (game.Staff(1), game.Staff(3)[0]);
        foreach (var cat in leaving.Append(staying))
            cat.GotoWaitingRoom(Lounge);
        game.Wait(25);
        // The four are office 1's three cats and the one of office 3; two cats standing on the
        // same point would leave fewer distinct positions.
        Assert.Equal(4, lounge.WaitingEmployees.Select(cat => cat.WorldPosition).Distinct().Count());

        lounge.EndRepairing();
        // The company goes while its cats are still in the queue or on their way in, so places
        // left held by them would keep the remaining cat from its break.
        game.Root.CompanySystem.OutCompany(1);

        game.WaitUntil(() => staying.IsState(E_State.InWaitingRoom));
        game.WaitUntil(() => staying.IsAtDesk && leaving.All(cat => !cat.Active));
        Assert.Empty(lounge.WaitingEmployees);
        Assert.DoesNotContain(lounge.Places, place => leaving.Contains(place.InUseEmployee));
    }

    [Fact]
    public void A_cat_whose_company_leaves_finishes_its_break_and_then_goes()
    {
        using var game = StartAt(9);
        var cat = game.Staff(1)[0];
        cat.GotoWaitingRoom(Lounge);
        game.WaitUntil(() => cat.IsState(E_State.InWaitingRoom));

        game.Root.CompanySystem.OutCompany(1);
        game.Wait(1);

        // A second after the company has gone the break must still be running; only the wait that
        // follows lets the cat disappear.
        Assert.Equal(E_State.InWaitingRoom, cat.State);
        game.WaitUntil(() => !cat.Active);
    }

    [Fact]
    public void A_dropped_turn_is_still_handed_on_again_and_again()
    {
        // At probability 0 a turn never leads to an activity, so the start time checked below can
        // only lie ahead if dropped turns keep setting a next one.
        using var game = StartAt(13.4, game => game.Tables.SetDefine("activity_probability", 0));

        game.FastForward(400);

        Assert.Contains(Everybody(game), cat => cat.ActivityStartTime > game.Now);
    }

    /// <summary>
    /// Leaving the stage and sending all cats home are two separate ways to cut the trip short, and
    /// both have to take the debuff off the record.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_cat_called_off_on_its_way_to_the_rest_room_leaves_the_mood_it_lost_for_the_trip_behind(
        bool stageIsLeft
    )
    {
        const int RestRoom = 201;
        using var game = TestGame.Start(
            Saves.FullStage(2),
            game =>
            {
                game.Tables.SetDefine("office_maintenance_probability", 0);
                var kinds = game.Tables.GetTable<OfficeTypeInfo>().DataList;
                // Only kind 2 keeps an activity value, so the cat's choice is narrowed to the rest
                // room; the assertion on TargetOffice confirms it before anything else is judged.
                game.Tables.SetRows([.. kinds.Select(kind => kind with { activity = kind.office_type == 2 ? 1 : 0 })]);
            }
        );
        game.StartAgainAtHour(9.5);
        var floor = game.Tables.GetTable<StageOffice>().Require(2, RestRoom).floor;
        var cat = Everybody(game).First(cat => cat.IsAtDesk && ProjectUtility.GetOfficeFloor(cat.OfficeIdx) == floor);
        // Found by seat, not by list position, and held in a variable because the stage may be
        // unloaded before the record is looked at again.
        var record = game.Stage.Offices[cat.OfficeIdx].Employees.Single(employee => employee.Seat == cat.SeatIdx);
        var debuff = game.Root.MoodSystem.activity_debuff_idx;

        cat.SelectActivityAndGo();
        Assert.Equal(RestRoom, cat.TargetOffice);
        // Shows that the debuff was really there; without this the last assertion would also pass
        // for a cat that never got one.
        Assert.Contains(record.MoodBuffs, buff => buff.buffidx == debuff);
        game.Wait(1);
        if (stageIsLeft)
            game.Root.InGameSystem.UnLoadCurStage();
        else
            game.Cats.ReturnAllEmployee();

        Assert.DoesNotContain(record.MoodBuffs, buff => buff.buffidx == debuff);
    }

    [Fact]
    public void A_critical_event_adds_experience_until_its_time_is_up_or_the_stage_is_left()
    {
        using var game = StartAt(8.5, AlwaysCritical);
        var cat = game.Staff(1)[0];
        // Keeps the value holder itself, not its number, so later reads see each change, even
        // after the stage is unloaded.
        var bonus = game.Stage.Offices[1].Employees[0].CriticalExpValue;

        cat.CheckCritical();
        game.WaitUntil(() => bonus.Value == 7, timeout: 4);
        game.WaitUntil(() => cat.EmployeeUI is { Message: not "" }, timeout: 1);
        game.WaitUntil(() => bonus.Value == 0, timeout: 11);

        // The second event is cut off while its bonus still stands at 7, so the zero at the end
        // comes from leaving the stage and not from the event running out.
        cat.CheckCritical();
        game.WaitUntil(() => bonus.Value == 7, timeout: 4);
        game.Root.InGameSystem.UnLoadCurStage();
        Assert.Equal(0, bonus.Value);
    }

    [Fact]
    public void Seated_cats_have_their_say_one_second_apart_in_the_order_of_the_stage_desks_in_step_with_the_day()
    {
        const int CoolTime = 30;
        using var game = StartAt(
            8.5,
            game =>
            {
                // AlwaysCritical writes a cool time of its own, 9999, so the shorter one has to be
                // set after it.
                AlwaysCritical(game);
                game.Tables.SetDefine("mood_critical_cooltime", CoolTime);
            }
        );
        var offices = game.Stage.Offices;
        // The desk ordinal counts the desks of every earlier office, then the cat's own seat.
        var ordinals = Everybody(game)
            .Where(cat => cat.IsAtDesk)
            .ToDictionary(
                cat => cat,
                cat =>
                    offices.Where(entry => entry.Key < cat.OfficeIdx).Sum(entry => entry.Value.DeskCount) + cat.SeatIdx
            );
        // With only one or two seated cats the even spacing checked below would show little.
        Assert.True(ordinals.Count >= 4);
        var bonuses = ordinals.Keys.ToDictionary(
            cat => cat,
            cat => offices[cat.OfficeIdx].Employees.Single(record => record.Seat == cat.SeatIdx).CriticalExpValue
        );
        var lit = new Dictionary<Employee, DateTime>();

        // Leaves room for a whole round of the cool time, the turn of the highest desk, the bubble
        // before the fire, and two seconds to spare. With a highest ordinal of 9 that is 30 + 9 +
        // 2 seconds plus the bubble's time.
        var until = game.Now.AddSeconds(CoolTime + ordinals.Values.Max() + InGameEmployeeUI.MessageSeconds + 2);
        while (lit.Count < ordinals.Count && game.Now < until)
        {
            // Goes on by one frame at a time, so a fire is noted at most a frame late and the 0.05
            // second tolerance can hold.
            game.Wait(HeadlessHost.FrameSeconds);
            foreach (var (cat, bonus) in bonuses)
                if (bonus.Value > 0)
                    lit.TryAdd(cat, game.Now);
        }

        // Each check lights the cat's fire a bubble and half a second later.
        var lag = InGameEmployeeUI.MessageSeconds + 0.5;
        var dayStart = game.Root.DaySystem.CurDayStartTime;
        // Turns each fire's time back into the moment of its check, in seconds since the day
        // began, keyed by desk ordinal. Two cats with one ordinal would make the dictionary throw.
        var checks = ordinals.ToDictionary(
            entry => entry.Value,
            entry => (lit[entry.Key] - dayStart).TotalSeconds - lag
        );
        var first = checks.Keys.Min();
        // Compares distances from the first check: desks 1 and 4 must check 3 seconds apart.
        Assert.All(checks, check => Assert.Equal(check.Key - first, check.Value - checks[first], 0.05));
        // The first check falls in the first second past a multiple of the cool time since the day began.
        var offBeat = (checks[first] - (first - 1)) % CoolTime;
        // Taking off the first desk's own turn leaves the distance past a multiple. For ordinal 3
        // checked at 62.4 seconds, (62.4 - 2) % 30 gives 0.4, which is in range.
        Assert.InRange(offBeat, 0, 1.05);
    }

    [Fact]
    public void A_critical_event_that_was_about_to_begin_does_not_follow_the_cat_home()
    {
        using var game = StartAt(8.5, AlwaysCritical);
        game.Staff(1)[0].CheckCritical();

        game.Cats.ReturnAllEmployee();
        // Longer than the 4 that another test allows for the bonus to appear, so an event still
        // pending would have shown by now.
        game.Wait(5);

        Assert.Equal(0, game.Stage.Offices[1].Employees[0].CriticalExpValue.Value);
    }

    [Fact]
    public void The_bubbles_of_the_working_day_go_when_it_ends()
    {
        using var game = StartAt(22.9, game => game.Tables.SetDefine("mood_critical_cooltime", 9999));
        var cat = game.Staff(1)[0];
        cat.ShowActivity(Config.OfficeType.LoungeRoom);
        game.WaitUntil(() => cat.EmployeeUI is not null, timeout: 1);

        // The cats are still in the building, waiting for the bus.
        game.WaitUntil(() => !game.Root.DaySystem.isWorkTime());
        game.Wait(0.5);
        // Rules out that the bubble is gone merely because its cat has left.
        Assert.True(cat.IsLive);

        Assert.Null(cat.EmployeeUI);
        // The list may still hold bubbles that are hidden, so only those both active and not
        // hidden count as showing.
        Assert.DoesNotContain(
            game.Root.UISystem.GetAllActiveFloatingUIs<InGameEmployeeUI>(),
            bubble => bubble.Active && !bubble.IsHide
        );
    }

    [Fact]
    public void A_bubble_shows_nothing_after_working_hours_whoever_asks()
    {
        using var game = StartAt(8.5, game => game.Tables.SetDefine("mood_critical_cooltime", 9999));
        game.Staff(1)[0].ShowActivity(Config.OfficeType.LoungeRoom);
        game.WaitUntil(() => game.Staff(1)[0].EmployeeUI is not null, timeout: 1);
        // Keeps hold of the bubble itself, since the cat's own reference is cleared when work ends
        // and the calls below have to go round the cat.
        var bubble = game.Staff(1)[0].EmployeeUI!;
        while (game.Root.DaySystem.isWorkTime())
            game.FastForward(seconds: 30);
        bubble.Hide();
        game.Wait(0.5);

        bubble.ShowEvaluation(true);
        bubble.ShowExp(5);
        bubble.ShowMessage(() => "Hello", InGameEmployeeUI.Remark.Pleased);
        bubble.ShowActivity(Config.OfficeType.LoungeRoom);

        Assert.False(bubble.Active);
    }

    [Fact]
    public void A_bubble_that_has_passed_to_another_cat_is_not_taken_away_by_its_first_owner()
    {
        using var game = StartAt(8.5, game => game.Tables.SetDefine("mood_critical_cooltime", 9999));
        var (first, second) = (game.Staff(1)[0], game.Staff(1)[1]);
        first.SetEvaluation(true);
        game.Wait(2);

        second.ShowActivity(Config.OfficeType.LoungeRoom);
        // The first cat had the bubble earlier, through its evaluation; its late call to hide must
        // not reach what the second cat now shows.
        first.HideActivity();
        game.Wait(5);

        Assert.NotNull(second.EmployeeUI);
    }

    [Theory]
    [InlineData(3, "Char_Staff_1_")]
    [InlineData(8, "Char_Staff_2_")]
    [InlineData(11, "Char_Staff_3_")]
    public void The_staff_of_a_region_wear_its_own_clothes(int stage, string wardrobe)
    {
        using var game = TestGame.Start(Saves.FullStage(stage));
        game.StartAgainAtHour(11);

        var looks = Everybody(game).Select(cat => cat.Figure.Actor.Look).ToList();

        // Assert.All passes on an empty list, so a stage without cats has to be caught here.
        Assert.NotEmpty(looks);
        Assert.All(looks, look => Assert.StartsWith(wardrobe, look));
    }

    [Fact]
    public void A_cats_shout_reads_in_the_language_chosen_while_it_shows()
    {
        using var game = StartAt(13.4, AlwaysCritical);
        var cat = game.Staff(1).First(cat => cat.IsAtDesk);
        cat.CheckCritical();
        game.WaitUntil(() => cat.CriticalEndTime != default, timeout: 5);
        game.WaitUntil(() => cat.EmployeeUI is { Message: not "" }, timeout: 1);
        var shout = cat.EmployeeUI!.Message;

        game.Root.SetLanguage(Config.Language.ja);
        game.Wait(0.1);

        // Finds the text's key from its English wording. Single also fails when two rows share
        // that wording, as the key would then be uncertain.
        var key = game.Tables.GetTable<Localize>().DataList.Single(row => row.en == shout).idx;
        Assert.Equal(Localize.Text(key), cat.EmployeeUI?.Message);
        // Without this a row with the same wording in both languages would let the test pass with
        // nothing retranslated.
        Assert.NotEqual(shout, cat.EmployeeUI?.Message);
    }

    [Fact]
    public void The_seated_cats_of_a_stage_check_one_second_apart_in_the_order_of_their_desks()
    {
        const int CoolTime = 100;
        // After the meetings, and with no activities, nothing calls a cat from its desk.
        using var game = StartAt(
            13.4,
            game =>
            {
                AlwaysCritical(game);
                game.Tables.SetDefine("mood_critical_cooltime", CoolTime);
                game.Tables.SetDefine("activity_probability", 0);
            }
        );
        var cats = Everybody(game).Where(cat => cat.IsAtDesk).ToList();
        var fired = new Dictionary<Employee, DateTime>();
        // Looks after every frame and keeps the first sighting of each cat's event, since TryAdd
        // ignores later ones.
        game.AfterEachFrame = game =>
        {
            foreach (var cat in cats.Where(cat => cat.CriticalEndTime != default))
                fired.TryAdd(cat, game.Now);
        };

        // A full cool time brings each desk's turn round once, wherever in the cycle the test
        // began; the 30 leaves time for the last event to light.
        game.Wait(CoolTime + 30);

        // Each desk's turn comes at its ordinal in seconds after every multiple of the cool time since the day began.
        double Turn(Employee cat) =>
            game.Stage.Offices.Where(entry => entry.Key < cat.OfficeIdx).Sum(entry => entry.Value.DeskCount)
            + cat.SeatIdx
            - 1;
        // Distance to the nearest multiple of the cool time, either side of it: 203 gives 3 and
        // 198 gives 2. A desk that fired 95 seconds before the reference, with a turn 5 later,
        // comes to -100 and so to 0.
        double Apart(double seconds) => Math.Abs(seconds - CoolTime * Math.Round(seconds / CoolTime));
        var lit = game.Root.CompanySystem.speachbubble_duration_time + 0.5;
        var (first, at) = fired.MinBy(entry => Turn(entry.Key));
        Assert.Equal(cats.Count, fired.Count);
        // The reference desk may be up to a second off the day's beat, while the desks must keep
        // within 0.05 of one another.
        Assert.True(Apart((at - game.Root.DaySystem.CurDayStartTime).TotalSeconds - lit - Turn(first)) < 1);
        Assert.All(
            fired,
            entry => Assert.True(Apart((entry.Value - at).TotalSeconds - Turn(entry.Key) + Turn(first)) < 0.05)
        );
    }

    /// <summary>
    /// Runs arrange after maintenance is switched off and before the day starts at the given hour,
    /// so a test can override any value set here.
    /// </summary>
    private static TestGame StartAt(double hour, Action<TestGame>? arrange = null)
    {
        var game = TestGame.Start(
            Saves.FullStage(1),
            game =>
            {
                game.Tables.SetDefine("office_maintenance_probability", 0);
                arrange?.Invoke(game);
            }
        );
        game.StartAgainAtHour(hour);
        return game;
    }

    /// <summary>
    /// Gives every mood a critical rate of 100 and every critical event a value of 7, the number
    /// the tests wait for. It also sets the cool time, so a caller that needs another must set it
    /// afterwards.
    /// </summary>
    private static void AlwaysCritical(TestGame game)
    {
        var tables = game.Tables;
        tables.SetDefine("mood_critical_cooltime", 9999);
        tables.SetRows([.. tables.GetTable<MoodInfo>().DataList.Select(row => row with { critical_rate = 100 })]);
        tables.SetRows([.. tables.GetTable<MoodCritical>().DataList.Select(row => row with { critical_value = 7 })]);
    }

    private static IReadOnlyList<Employee> Everybody(TestGame game) => game.Staff(InGameOffice.EveryOffice);

    /// <summary>
    /// The assertion fails on a missing room as well as on one of another type, so callers get a
    /// usable room or a clear failure.
    /// </summary>
    private static T RoomOf<T>(TestGame game, int office) =>
        Assert.IsAssignableFrom<T>(game.Cats.Stage?.GetOfficeRoom(office));
}
