/*
 * Plays stretches of the working day: meetings and breaks, arrival by bus or on foot, the way home
 * in turns, and one whole day of movement. A test picks its hour with StartAgainAtHour, where
 * hours past 24 run on into the next morning. The bus goes through Enter, Wait and Exit in the
 * morning and the WorkOff counterparts in the evening, and tests use these changes as their cues.
 * To time departures, some stretch a turn to ten seconds and note in AfterEachFrame when each cat
 * is first out.
 */
using System.Globalization;
using Purrloft.Companies;
using Purrloft.Office;
using Purrloft.Tutorial;
using static Purrloft.Office.Worker;

namespace Purrloft.Tests.Office;

public sealed class WorkDayTests
{
    [Fact]
    public void Each_office_of_the_meeting_rooms_floor_is_called_once_a_morning_and_the_afternoon_opens_the_breaks()
    {
        const int meetingRoom = 301;
        using var game = TestGame.Start(Saves.FullStage(2));
        game.StartAgainAtHour(9.9);
        var schedule = game.Root.CompanySystem;
        Assert.False(schedule.EnableMeetingTime);

        // An office is called when the first of its cats sets off for the meeting room.
        var calls = new List<int>();
        var meeting = new HashSet<int>();
        game.AfterEachFrame = _ =>
        {
            var now = game
                .Cats.GetEmployees(InGameOffice.EveryOffice)
                .Where(cat => cat.TargetOffice == meetingRoom)
                .Select(cat => cat.OfficeIdx)
                .ToHashSet();
            // An office counts as called only if none of its cats was headed for the meeting room
            // in the frame before. The two set operations then make meeting equal to now, so an
            // office that finishes and is called again is listed twice.
            calls.AddRange(now.Except(meeting));
            meeting.IntersectWith(now);
            meeting.UnionWith(now);
        };
        PlayUntil(schedule.meetingroom_use_time);
        Assert.True(schedule.EnableMeetingTime);
        game.WaitUntil(() => calls.Count > 0);

        PlayUntil(schedule.activity_starttime);
        Assert.Equal((true, false), (schedule.EnableActivityTime, schedule.EnableMeetingTime));
        Assert.All(calls, office => Assert.InRange(office, 1, 4));
        // A list equal to its own distinct values holds no office twice: 2, 1, 4 would pass and 2,
        // 1, 2 would not.
        Assert.Equal(calls.Distinct(), calls);

        void PlayUntil(int dayTime)
        {
            // Steps of one second keep the clock from running far past dayTime, so the checks come
            // just after the change.
            while (game.Root.DaySystem.DayTime < dayTime)
                game.FastForward(seconds: 1);
        }
    }

    [Fact]
    public void A_start_in_the_afternoon_opens_the_breaks_at_once_and_calls_nobody_to_a_meeting()
    {
        using var game = TestGame.Start(Saves.FullStage(2));
        game.StartAgainAtHour(15);
        var schedule = game.Root.CompanySystem;
        Assert.Equal((true, false), (schedule.EnableActivityTime, schedule.EnableMeetingTime));

        // The call is made by hand although meeting time is not open; it must have no effect, and
        // the 20 seconds give any cat time to show otherwise.
        game.Root.CompanySystem.StartMeeting();
        game.FastForward(seconds: 20);

        Assert.DoesNotContain(game.Cats.GetEmployees(InGameOffice.EveryOffice), cat => cat.TargetOffice == 301);
    }

    [Fact]
    public void A_new_tenants_cats_walk_in_and_sit_down_and_walk_out_when_it_leaves()
    {
        using var game = TestGame.Start(Saves.BareStage(1));
        game.Furnish(office: 1, Config.DESK_IDX, slot: 2, level: 1);

        Assert.Equal(Refusal.None, TenantRequests.Sign(office: 1, company: 1));
        // Desk 2 stood there before the company signed and desk 1 is bought only now. The staff
        // list follows that order and not the seat numbers, hence 2 before 1 below.
        Assert.Equal(Refusal.None, OfficeRequests.BuyItem(office: 1, Config.DESK_IDX, slot: 1));

        var staff = game.Staff();
        Assert.Equal([2, 1], staff.Select(cat => cat.SeatIdx));
        game.WaitUntil(() => staff.All(cat => cat.IsAtDesk));
        Assert.All(staff, cat => Assert.Equal(cat.MySeatTrans.WorldPosition, cat.WorldPosition));

        game.Root.CompanySystem.OutCompany(1);
        game.WaitUntil(() => staff.All(cat => cat.IsState(E_State.Workoff)));
        Assert.All(staff, cat => Assert.Equal(Outside, cat.Floor));
    }

    [Fact]
    public void Those_who_came_by_bus_start_together_when_the_last_of_their_office_is_in()
    {
        using var game = TestGame.Start(Saves.FullStage(1));

        game.WaitUntil(() => game.Staff(2).Any(cat => cat.IsState(E_State.Idle)));
        // An idle cat has come in but waits for its colleagues, so nobody may be at a desk yet.
        Assert.DoesNotContain(game.Staff(2), cat => cat.IsAtDesk);
        game.WaitUntil(() => game.Staff(2).Any(cat => cat.IsAtDesk));
        // Checked at the first moment anyone is at a desk: a cat that sat down ahead of the others
        // would fail here.
        Assert.All(game.Staff(2), cat => Assert.True(cat.IsAtDesk));
    }

    [Fact]
    public void The_bus_takes_everybody_home_in_pairs_and_brings_the_same_cats_back()
    {
        using var game = TestGame.Start(Saves.FullStage(2));
        game.StartAgainAtHour(22.9);
        // Copied before the evening so that the last check can compare the next morning's workers
        // with these, in the same order.
        var everybody = game.Cats.Workers.ToList();
        var office = game.Staff(1);

        game.WaitUntil(() => office[0].isOut);
        // Turns go by position in the office's list, two cats at a time: once the first is out so
        // is the second, while the third and fourth wait for the next turn.
        Assert.Equal([true, true, false, false], office.Select(cat => cat.isOut));
        game.WaitUntil(() => game.Bus.CurStatus == OfficeBus.Status.WorkOffExit);
        Assert.All(everybody, cat => Assert.False(cat.Active));

        // The wait spans the rest of the night, the morning bus and the walk to the desks, hence
        // the long timeout.
        game.WaitUntil(() => everybody.All(cat => cat.IsState(E_State.Work)), timeout: 260);
        Assert.Equal(everybody, game.Cats.Workers);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void The_boss_the_secretary_and_the_engineers_leave_after_the_pairs_of_the_largest_office_one_turn_apart(
        int stage
    )
    {
        // The table holds the delay in hundredths of a second, so 10 * 100 makes a turn of ten
        // seconds. That is long enough for rounding to absorb the few frames between a turn and
        // the moment a cat is seen to be out.
        const int SecondsPerTurn = 10;
        using var game = TestGame.Start(
            Saves.FullStage(stage),
            game => game.Tables.SetDefine("get_off_work_delay", SecondsPerTurn * 100)
        );
        game.StartAgainAtHour(22.9);
        // On the first stage the secretary is there only while the opening lesson stands her in the street.
        var secretary = stage == 1 ? game.Cats.LoadSecretary(E_AppearType.Tuto_Start) : game.Cats.Secretary!;
        game.WaitUntil(() => game.Bus.CurStatus == OfficeBus.Status.WorkOffWait, timeout: 120);
        var sentOff = game.Now;
        var offices = game.Player.CurMode.StageData.Offices.Keys.Select(office => game.Staff(office).Count).ToList();
        // Integer division on purpose: a largest office of 4 uses turns 0 and 1 and the boss takes
        // turn 2, while with 5 he shares turn 2 with the fifth cat.
        var boss = offices.Max() / 2;
        var expected = new List<(Worker Cat, int Turn)> { (game.Cats.Ceo!, boss) };
        if (stage > 1)
            expected.Add((secretary, boss + 1));
        // The engineers follow whoever is expected so far: from boss + 1 on stage 1, where the
        // secretary has no turn, and from boss + 2 on stage 2. Each of them gets a turn alone.
        var first = boss + expected.Count;
        Assert.NotEmpty(game.Cats.GetEngineers());
        expected.AddRange(game.Cats.GetEngineers().Select((engineer, i) => ((Worker)engineer, first + i)));

        var setOff = expected.ToDictionary(entry => entry.Cat, _ => -1);
        game.AfterEachFrame = _ =>
        {
            // A value of -1 marks a cat not yet gone, so only its first frame out is recorded.
            // Leaving 20.3 seconds after the start rounds to turn 2.
            foreach (var cat in setOff.Keys.Where(cat => cat.isOut && setOff[cat] < 0))
                setOff[cat] = (int)Math.Round((game.Now - sentOff).TotalSeconds / SecondsPerTurn);
        };
        // The last entry has the latest turn; two more turns are allowed before the wait gives up.
        game.WaitUntil(() => setOff.Values.All(turn => turn >= 0), timeout: SecondsPerTurn * (expected[^1].Turn + 2));

        Assert.Equal(expected.Select(entry => entry.Turn), expected.Select(entry => setOff[entry.Cat]));
        game.WaitUntil(() => game.Bus.CurStatus == OfficeBus.Status.WorkOffExit, timeout: 60);
        // Once the bus has gone, the secretary of stage 1 must still be standing there, idle and
        // not leaving; on stage 2 the same expression has to be false.
        Assert.Equal(stage == 1, secretary.IsState(E_State.Idle) && secretary.Active && !secretary.IsLeaving);
    }

    [Fact]
    public void A_cat_sets_off_for_the_bus_at_a_run_and_walks_after_the_first_cell()
    {
        using var game = TestGame.Start(Saves.FullStage(2));
        game.StartAgainAtHour(22.9);
        var cat = game.Staff(1)[0];

        game.WaitUntil(() => cat.isOut);
        Assert.StartsWith("Run_", cat.LastAni);
        // The prefix of the last animation shows the gait, so this passes as soon as the walk has
        // replaced the run.
        game.WaitUntil(() => cat.LastAni.StartsWith("Move_", StringComparison.Ordinal));
        Assert.True(cat.IsState(E_State.Move));
    }

    [Fact]
    public void The_evening_bus_leaves_when_the_last_cats_go_another_way()
    {
        using var game = TestGame.Start(Saves.FirstTenant, game => game.Tables.SetDefine("run_speed", 50));
        game.StartAgainAtHour(22.9);
        game.WaitUntil(() => game.Bus.CurStatus == OfficeBus.Status.WorkOffWait);
        game.Cats.Ceo?.Return();

        // The boss has just been taken home directly, and cats whose company moves out go on foot.
        // Nobody is left to board the bus that is waiting for them.
        game.Root.CompanySystem.OutCompany(1);

        // This wait is the check itself: the bus must finish its run and be idle within 15 seconds
        // instead of standing at the stop for good.
        game.WaitUntil(() => game.Bus.CurStatus == OfficeBus.Status.Idle, timeout: 15);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_opening_lesson_hurries_the_morning_bus_and_leaves_the_evening_one_at_its_pace(bool evening)
    {
        // Each call plays a game of its own and times the drive from the first sight of the
        // driving status to the first moment it is over.
        double DriveToTheStop(bool duringTheLesson)
        {
            using var game = TestGame.Start(Saves.FullStage(1));
            game.StartAgainAtHour(evening ? 22.98 : 31.98);
            if (duringTheLesson)
            {
                // The lesson's key, its number as culture-independent text, is taken out of the
                // player's record before the lesson is started.
                game.Player.Tutorial.Remove(TutorialSystem.Tutorial_Start1.ToString(CultureInfo.InvariantCulture));
                game.Root.TutorialSystem.StartTutorial(TutorialSystem.Tutorial_Start1, cb: null);
            }
            var driving = evening ? OfficeBus.Status.WorkOffEnter : OfficeBus.Status.Enter;
            game.WaitUntil(() => game.Bus.CurStatus == driving, timeout: 120);
            var setOff = game.Now;
            game.WaitUntil(() => game.Bus.CurStatus != driving);
            return (game.Now - setOff).TotalSeconds;
        }

        var plain = DriveToTheStop(duringTheLesson: false);
        // The lesson halves the morning drive, so 6 seconds would become 3, while the evening
        // drive must take as long as without it.
        Assert.Equal(evening ? plain : plain / 2, DriveToTheStop(duringTheLesson: true), tolerance: 0.05);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_office_manager_leaves_after_the_largest_office_so_far_or_after_all_of_its_own(bool companyLeaves)
    {
        const int SecondsPerTurn = 10;
        using var game = TestGame.Start(
            Saves.FullStage(4),
            game =>
            {
                game.Unlock(Config.ContentsOpenType.manager);
                game.Tables.SetDefine("get_off_work_delay", SecondsPerTurn * 100);
            }
        );
        var offices = game.Player.CurMode.StageData.Offices;
        var office = offices.Last(pair => pair.Value.HasTenant).Key;
        game.GiveCardAt(TestGame.RentManager, 1);
        game.Managers.HireManager(TestGame.RentManager, office, -1);
        game.StartAgainAtHour(companyLeaves ? 11 : 22.5);
        var manager = game.Cats.GetManager(TestGame.RentManager)!;
        game.WaitUntil(() => manager.IsState(E_State.Work), timeout: 60);
        // The manager's turn is a number of cats, not of pairs. With offices of 4, 6 and 5 cats
        // and the manager in the third, it is 6 in the evening, and larger offices further on do
        // not count. If the company moves out, only its own 5 matter.
        var turn = companyLeaves
            ? game.Staff(office).Count
            : offices.Keys.TakeWhile(key => key != office).Append(office).Max(key => game.Staff(key).Count);
        // Guards the setup: with at least 2 the turn is clearly later than an immediate start, and
        // with at most 20 the wait stays near 200 seconds.
        Assert.InRange(turn, 2, 20);

        if (companyLeaves)
            game.Root.CompanySystem.OutCompany(office);
        else
            game.WaitUntil(() => game.Bus.CurStatus == OfficeBus.Status.WorkOffWait, timeout: 300);
        // The count starts at the event that sends the cats off, which is either the company
        // moving out or the evening bus reaching the stop.
        var sentOff = game.Now;
        game.WaitUntil(() => manager.isOut, timeout: SecondsPerTurn * (turn + 2));

        Assert.Equal(turn, (int)Math.Round((game.Now - sentOff).TotalSeconds / SecondsPerTurn));
    }

    [Fact]
    public void A_company_that_moves_out_sends_its_cats_off_in_pairs_counting_those_already_gone_home()
    {
        const int SecondsPerTurn = 10;
        using var game = TestGame.Start(
            Saves.FullStage(2),
            game => game.Tables.SetDefine("get_off_work_delay", SecondsPerTurn * 100)
        );
        game.StartAgainAtHour(11);
        var office = game.Staff(1).ToList();
        // With four cats, someone must leave in turn 0 and someone in turn 1 even though the first
        // is already home.
        Assert.True(office.Count >= 4);
        // The first cat goes home before the company does but keeps its position in the count, so
        // the second cat has the rest of turn 0 to itself.
        office[0].Return();

        game.Root.CompanySystem.OutCompany(1);
        var sentOff = game.Now;
        var setOff = office.Skip(1).ToDictionary(cat => cat, _ => -1);
        game.AfterEachFrame = _ =>
        {
            foreach (var cat in setOff.Keys.Where(cat => cat.isOut && setOff[cat] < 0))
                setOff[cat] = (int)Math.Round((game.Now - sentOff).TotalSeconds / SecondsPerTurn);
        };
        game.WaitUntil(() => setOff.Values.All(turn => turn >= 0), timeout: SecondsPerTurn * office.Count);

        // The second and third in the list share the first pair with the one at home, the fourth and fifth the next.
        Assert.Equal(office.Skip(1).Select((_, i) => (i + 1) / 2), office.Skip(1).Select(cat => setOff[cat]));
    }

    /// <summary>
    /// A run requested during the stop is kept until the bus has left: an evening run follows the
    /// morning one and a morning run the evening one. A morning run requested during a morning run
    /// is dropped, and the bus goes idle.
    /// </summary>
    [Theory]
    [InlineData(31.98, OfficeBus.Status.Wait, true, OfficeBus.Status.Idle)]
    [InlineData(31.98, OfficeBus.Status.Wait, false, OfficeBus.Status.WorkOffEnter)]
    [InlineData(22.98, OfficeBus.Status.WorkOffWait, true, OfficeBus.Status.Enter)]
    public void A_run_asked_for_while_the_bus_is_out_follows_it_unless_it_is_a_second_morning_run(
        double hour,
        OfficeBus.Status atTheStop,
        bool morningRun,
        OfficeBus.Status afterwards
    )
    {
        using var game = TestGame.Start(Saves.FullStage(1));
        game.StartAgainAtHour(hour);
        game.WaitUntil(() => game.Bus.CurStatus == atTheStop, timeout: 120);

        if (morningRun)
            game.Bus.StartBus();
        else
            game.Bus.StartWorkOffBus();
        var leaving = atTheStop == OfficeBus.Status.Wait ? OfficeBus.Status.Exit : OfficeBus.Status.WorkOffExit;
        game.WaitUntil(() => game.Bus.CurStatus == leaving, timeout: 120);
        // The first status after the exit decides, because a run that was kept begins there
        // without an idle phase the test could see.
        game.WaitUntil(() => game.Bus.CurStatus != leaving);

        Assert.Equal(afterwards, game.Bus.CurStatus);
    }

    [Fact]
    public void A_cat_sent_home_before_its_turn_to_arrive_never_appears()
    {
        using var game = TestGame.Start(Saves.FullStage(1));
        game.WaitUntil(() => game.Bus.CurStatus == OfficeBus.Status.Wait);

        // The bus has only just stopped and its cats step off by turns. The three seconds that
        // follow give those turns time to pass, so a cat that still kept its turn would show up.
        game.Cats.ReturnAllEmployee();
        game.Wait(3);

        Assert.All(game.Cats.Workers, cat => Assert.False(cat.Active));
    }

    [Fact]
    public void The_bus_comes_for_an_engineer_even_without_a_tenant()
    {
        using var game = TestGame.Start();
        game.Furnish(office: 400, Config.ENGINEER_ITEM_IDX, slot: 1, level: 1);

        game.StartAgainAtHour(8);

        // The pattern is false both while there is no engineer and while he cannot work yet, so
        // the wait simply goes on in either case.
        game.WaitUntil(() => game.Cats.GetEngineer(1) is { EnableWork: true });
    }

    // The cats of a stage are the boss, the secretary and as many as the first items of its offices and workshop
    // count: 2 + 3 + 4 + 4 + 1 on stage 1, 2 + 4 + 5 + 5 + 5 + 1 on stage 2, 2 + 5 + 6 + 6 + 6 + 6 + 2 on stage 3.
    [Theory]
    [InlineData(1, 4.4)]
    [InlineData(2, 5.2)]
    [InlineData(3, 6.3)]
    public void The_morning_bus_stops_three_seconds_and_a_tenth_of_a_second_for_every_cat_of_the_stage(
        int stage,
        double seconds
    )
    {
        // Without tenants the bus brings only the few who step off at once, and none keeps it longer.
        using var game = TestGame.Start(Saves.BareStage(stage));
        // The stage has no tenants, yet the stop is as long as for a full one: the time depends on
        // how many cats the stage is laid out for, not on how many are aboard.
        game.Furnish(office: 400, Config.ENGINEER_ITEM_IDX, slot: 1, level: 1);
        game.StartAgainAtHour(8);
        game.WaitUntil(() => game.Bus.CurStatus == OfficeBus.Status.Wait);

        var stopped = game.Now;
        game.WaitUntil(() => game.Bus.CurStatus == OfficeBus.Status.Exit);

        // The counts 14, 22 and 33 give 3 + 1.4 = 4.4, 3 + 2.2 = 5.2 and 3 + 3.3 = 6.3 seconds,
        // measured from the first sight of the stopped bus to its departure.
        Assert.Equal(seconds, (game.Now - stopped).TotalSeconds, 0.05);
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(60 * 9, true)]
    [InlineData(60 * 16, false)]
    public void A_pause_while_the_morning_bus_is_on_its_way_leaves_the_right_cats_at_work(int seconds, bool atWork)
    {
        using var game = TestGame.Start(Saves.FirstTenant);
        game.StartAgainAtHour(31.5);
        game.WaitUntil(() => game.Bus.CurStatus == OfficeBus.Status.Enter);

        // The pause begins in mid-drive, so bus and cats have to catch up with the clock on
        // return. After 1 or 540 seconds all three workers end up on duty, after 960 none; the
        // fast forward lets them settle first.
        game.LeaveMinimised(TimeSpan.FromSeconds(seconds));
        game.FastForward(30);

        Assert.Equal(atWork ? 3 : 0, game.Cats.Workers.Count(cat => cat.IsOnDuty));
    }

    [Fact]
    public void For_a_whole_day_on_two_floors_no_cat_jumps_or_crosses_furniture_or_is_left_behind()
    {
        const float Frame = 0.2f;
        // Comes to 2 * 1.8 * 0.2 + 0.01 = 0.73 units, the most a cat may move in one step;
        // anything longer counts as a jump.
        const float LongestStride = 2 * 1.8f * Frame + 0.01f;
        using var game = TestGame.Start(
            Saves.FullStage(6),
            game => game.Tables.SetDefine("activity_employee_count", 12)
        );
        var stage = Assert.IsType<InGameOfficeStage>(game.Cats.Stage);
        Dictionary<Worker, (Vector2 Spot, int Floor)> last = [];
        HashSet<E_State> seen = [];
        // Without this limit of 25 minutes of game time, a bus that never left would keep the loop
        // running forever.
        var deadline = game.Now.AddMinutes(25);

        while (game.Bus.CurStatus != OfficeBus.Status.WorkOffExit)
        {
            game.Step(Frame);
            Assert.True(game.Now < deadline, "The evening bus never left.");
            foreach (var cat in game.Cats.Workers.Where(cat => cat.Active))
            {
                // Floors below 1 are treated as floor 1, so cats out there are checked on a real
                // grid and keep being measured when they step between the two.
                var floor = Math.Max(1, cat.Floor);
                // Distances are compared only on the same floor; a change of floor moves a cat to
                // another spot and is no jump.
                if (last.TryGetValue(cat, out var before) && before.Floor == floor)
                    Assert.InRange(Vector2.Distance(before.Spot, cat.WorldPosition), 0, LongestStride);
                // Matches a cat on an obstacle as well as one off the grid, where the node is
                // null. Both are accepted within 1 unit of a place belonging to an item, since a
                // cat using furniture stands among its cells.
                if (stage.GetAstar(floor).WorldToNode(cat.WorldPosition) is not { isObstacle: false })
                    Assert.True(
                        PlacesOn(floor).Any(place => Vector2.Distance(place, cat.WorldPosition) < 1),
                        $"{cat.Name} in {cat.State} is inside furniture at {Storeys.CellAt(floor, cat.WorldPosition)}, floor {floor}."
                    );
                last[cat] = (cat.WorldPosition, floor);
                seen.Add(cat.State);
            }
        }

        // Makes sure the day had something to check: without any running, waiting in line or
        // break, the loop above would have passed too easily.
        Assert.Superset(new HashSet<E_State> { E_State.Run, E_State.WaitLine, E_State.InWaitingRoom }, seen);
        // With the evening bus on its way out, a place still taken would belong to a cat that
        // never finished its break.
        Assert.DoesNotContain(stage.WaitingRooms.SelectMany(room => room.Places), place => place.IsTaken);

        // Reads the places from the stage's plan; it is asked only for a cat that is not on a free
        // cell.
        IEnumerable<Vector2> PlacesOn(int floor) =>
            from room in stage.Plan.Rooms
            where room.Floor == floor
            from place in room.Items.SelectMany(item => item.Places)
            select place.Position;
    }
}
