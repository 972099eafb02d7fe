/*
 * Follows cats through the waiting rooms: the line outside, the places inside, the break itself
 * and the way back to work or home. xUnit builds the class anew for each case, so no two cases
 * share a game. Visited looks a room up by its office number and Send picks cats at work and
 * directs them there. The tests then break, mend or refurnish the room through its data and wait
 * until the line, the places and the cats' states have followed.
 */
using Purrloft.Companies;
using Purrloft.Office;

namespace Purrloft.Tests.Office;

public sealed class WaitingRoomTests : IDisposable
{
    private const int RestRoom = 201;
    private const int MeetingRoom = 301;
    private const int Lounge = 700;
    /// <summary>
    /// Seconds allowed for a walk, a wait in line or a break; one test also lets this time pass in
    /// full.
    /// </summary>
    private const double LongWalk = 40;

    private readonly TestGame game = TestGame.Start(
        Saves.FullStage(2),
        arrange: game =>
        {
            // With both chances at 0, no random breakdown or activity interferes with the rooms
            // and cats a test has arranged.
            game.Tables.SetDefine("office_maintenance_probability", 0);
            game.Tables.SetDefine("activity_probability", 0);
        }
    );

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_line_forms_at_a_broken_room_and_is_served_in_order_once_it_is_mended()
    {
        var room = Visited(RestRoom);
        // The room is broken before anyone is sent, so all three cats have to line up and none
        // finds a place.
        room.Record.inMaintenance.Value = true;
        room.WaitRepairing();
        Send(count: 3, room);
        game.WaitUntil(() => room.WaitingEmployees.Count == 3, LongWalk);
        // A copy is needed because mending the room changes WaitingEmployees at once.
        var line = room.WaitingEmployees.ToList();
        Assert.Equal([0, 1, 2], line.Select(cat => cat.WaitNum));

        room.EndRepairing();

        // The two places go to the first two cats in line order within the EndRepairing call
        // itself, with no frame in between. The third moves up from WaitNum 2 to 0.
        Assert.Equal(line[..2], room.Places.Select(place => place.InUseEmployee));
        Assert.Equal((line[2], 0), (Assert.Single(room.WaitingEmployees), line[2].WaitNum));
        game.WaitUntil(() => line[2].IsState(Worker.E_State.InWaitingRoom), LongWalk);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Cats_sent_home_from_a_line_first_walk_to_its_head_and_leave_from_there(bool companyLeaves)
    {
        var room = Visited(RestRoom);
        room.Record.inMaintenance.Value = true;
        room.WaitRepairing();
        var line = Send(count: 3, room);
        game.WaitUntil(() => room.WaitingEmployees.Count == 3, LongWalk);
        game.Wait(3);
        var head = room.WaitingLine.GetPathByRatio(0);
        // At least one cat must stand away from the head; otherwise leaving on the spot would look
        // the same as walking to the head first.
        Assert.True(line.Max(cat => Vector2.Distance(head, cat.WorldPosition)) > 1);

        var setOffFrom = new Dictionary<Employee, Vector2>();
        game.AfterEachFrame = _ =>
        {
            // Only the first frame in which a cat is out counts; ContainsKey keeps later frames
            // from overwriting the point where it set off.
            foreach (var cat in line.Where(cat => cat.isOut && !setOffFrom.ContainsKey(cat)))
                setOffFrom[cat] = cat.WorldPosition;
        };
        if (companyLeaves)
            game.Root.CompanySystem.OutCompany(1);
        else
            game.Cats.WorkOffEmployee(InGameOffice.EveryOffice);
        // Those whose company moves out go back on foot, and so hold no bus; the others walk back along the line.
        var walkingBack = line.Where(cat => !cat.isOut).ToList();
        // A cat may already be out at this point, so the gait is checked on the others. NotEmpty
        // is needed because Assert.All passes on an empty list.
        Assert.NotEmpty(walkingBack);
        var gait = companyLeaves ? Worker.E_State.WalkToWorkOn : Worker.E_State.WaitLine;
        Assert.All(walkingBack, cat => Assert.Equal(gait, cat.State));
        game.WaitUntil(() => setOffFrom.Count == line.Count, timeout: 10);

        // On foot they leave from where their way to the line ended, the cell of its start.
        var start = companyLeaves
            ? game.Cats.Stage!.GetAstar(room.OfficeFloor).WorldToNode(room.WaitStartTrans.WorldPosition)!.WorldPos
            : head;
        Assert.All(line, cat => Assert.InRange(Vector2.Distance(start, setOffFrom[cat]), 0, 0.1f));
        Assert.Empty(room.WaitingEmployees);
    }

    [Fact]
    public void A_cat_grumbles_in_the_line_of_a_room_without_seats_once_it_has_stood_there_long_enough_over_its_visits()
    {
        var room = Visited(RestRoom);
        var seats = room.ItemGroups.Where(group => group.UseSeat).SelectMany(group => group.Items).ToList();
        // Read before the first SetSeats call, which overwrites the levels with 0 and so takes the
        // seats away; the same list later gives them back.
        var levels = seats.Select(item => item.Data.Level).ToList();
        var grumble = Localize.Text("str_waiting_speechbubble_2");
        var cooltime = game.Root.CompanySystem.waiting_speachbubble_cooltime;
        // The test spends three seconds of this time in the first visit, so a minimum of 8 leaves
        // at least 5 to measure in the second.
        Assert.InRange(cooltime, 8, 60);
        var cat = Send(count: 1, room)[0];

        // The first grumble comes as soon as the cat stands in line; it stands on for a few seconds more.
        SetSeats(_ => 0);
        game.WaitUntil(() => cat.EmployeeUI?.Message == grumble, LongWalk);
        game.Wait(3);
        // With the seats back the cat takes its break and returns to work, which closes the first
        // visit after about three seconds of standing.
        SetSeats(i => levels[i]);
        game.WaitUntil(() => cat.IsState(Worker.E_State.Work), LongWalk);

        SetSeats(_ => 0);
        cat.GotoWaitingRoom(room.OfficeIdx);
        game.WaitUntil(() => cat.IsState(Worker.E_State.WaitLine), LongWalk);
        var joined = game.Now;
        game.WaitUntil(() => cat.EmployeeUI?.Message == grumble, timeout: cooltime + 2);

        // Standing time carries over between visits, so the grumble is due three seconds early. A
        // cooltime of 10 would accept 6.9 to 8.5 seconds; a count begun afresh at each visit would
        // need 10 and fail.
        Assert.InRange((game.Now - joined).TotalSeconds, cooltime - 3 - 0.1, cooltime - 3 + 1.5);

        void SetSeats(Func<int, int> level)
        {
            for (var i = 0; i < seats.Count; i++)
                seats[i].Data.LevelProperty.Value = level(i);
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Only_a_visit_that_runs_its_course_lifts_the_mood(bool isCutShort)
    {
        var room = Visited(RestRoom);
        var cat = Send(count: 1, room)[0];
        // The buffs are kept on the employee's record in the stage data, which is matched to the
        // cat by office and seat.
        var buffs = game.Stage.Offices[cat.OfficeIdx].Employees.First(record => record.Seat == cat.SeatIdx).MoodBuffs;
        game.WaitUntil(() => cat.IsState(Worker.E_State.InWaitingRoom), LongWalk);

        // Cutting the break short also frees the place and sends the cat back to work; the missing
        // buff is the only difference checked.
        if (isCutShort)
            room.ResetInUseItem();
        game.WaitUntil(() => cat.IsState(Worker.E_State.Work), LongWalk);

        Assert.Equal(isCutShort ? 0 : 1, buffs.Count);
        Assert.All(room.Places, place => Assert.True(place.IsFree));
    }

    [Fact]
    public void Cats_wait_for_a_table_and_its_purchase_seats_them_all()
    {
        var room = (MeetingRoom)Visited(MeetingRoom);
        var table = room.GetItemTrans(301, 1).Data;
        var (level, fullExp) = (table.Level, room.EarnExp);
        table.LevelProperty.Value = 0;
        // Level 0 takes the table away, and EarnExp drops by the value in the table's row for its
        // former level, which is why that level was saved first.
        Assert.Equal(fullExp - game.Tables.GetTable<OfficeItemInfo>().Require(301, level).value, room.EarnExp);
        var staff = Send(count: 3, room);
        game.WaitUntil(() => room.WaitingEmployees.Count == 3, LongWalk);
        // Nobody can be seated without the table, so a line alone is enough for the room to count
        // as in use.
        Assert.True(room.isInUse());

        table.LevelProperty.Value = level;

        // The change of level seats the whole line at once: three places are taken before another
        // frame runs, while the cats still have to walk in.
        Assert.Equal(3, room.Places.Count(place => place.IsTaken));
        game.WaitUntil(() => staff.All(cat => cat.IsState(Worker.E_State.InWaitingRoom)), LongWalk);
        var exp = game.Tenant().Exp;
        game.WaitUntil(() => !room.isInUse(), LongWalk);
        // Each of the three cats brings the room's full value. The check is a minimum, so anything
        // else the tenant earns meanwhile does not upset it.
        Assert.True(game.Tenant().Exp - exp >= 3 * fullExp);
    }

    [Fact]
    public void A_company_that_moves_out_leaves_no_place_and_no_line_taken()
    {
        var room = Visited(RestRoom);
        var staff = Send(count: 3, room);
        // This moment covers the different cases together: one cat in line, at least one on its
        // break, and the two places given out.
        game.WaitUntil(
            () => room.WaitingEmployees.Count == 1 && staff.Any(cat => cat.IsState(Worker.E_State.InWaitingRoom)),
            LongWalk
        );

        game.Root.CompanySystem.OutCompany(1);
        // Lets the full time pass instead of stopping at the first moment with nothing taken, so a
        // place claimed late would still show.
        game.Wait(LongWalk);

        Assert.Empty(room.WaitingEmployees);
        Assert.All(room.Places, place => Assert.True(place.IsFree));
    }

    [Fact]
    public void A_cat_that_loses_its_desk_on_the_way_to_a_place_frees_it_on_arrival_and_leaves()
    {
        var room = Visited(RestRoom);
        var cat = Send(count: 1, room)[0];
        // A place is reserved as soon as it is given out, so InUseEmployee is set while the cat is
        // still walking; the desk is taken away in that stretch.
        game.WaitUntil(() => room.Places.Any(place => place.InUseEmployee == cat), LongWalk);

        cat.RemoveOffice();
        game.WaitUntil(() => room.Places.All(place => place.IsFree), LongWalk);

        Assert.True(cat.IsLeaving);
        Assert.False(cat.IsState(Worker.E_State.InWaitingRoom));
    }

    [Fact]
    public void Other_furniture_of_the_room_shortens_a_break()
    {
        var items = game.Tables.GetTable<OfficeItemInfo>();
        // The break is the sofa's value less those of the other two items, in hundredths: 500 -
        // 100 - 50 = 350, which gives a UseTime of 3.5.
        game.Tables.SetRows(
            items.Require(701, 2) with
            {
                value = 500,
            },
            items.Require(704, 2) with
            {
                value = 100,
            },
            items.Require(705, 2) with
            {
                value = 50,
            }
        );

        Assert.Equal(3.5f, ((UsableItem)Visited(Lounge).GetItemTrans(701, 1)).UseTime);
    }

    [Fact]
    public void A_cat_on_the_sofa_poses_as_a_lounge_guest_and_names_the_sofa_as_it_stands_now()
    {
        const int Sofa = 701;
        // A chance of 100 percent makes the cat speak, and a rate of 0 rules out the second type
        // of bubble, so luck does not decide the text.
        game.Tables.SetDefine("speachbubble_view_percent", 100);
        game.Tables.SetDefine("speachbubble_type_2_rate", 0);
        var room = Visited(Lounge);
        // Other items with seats go to level 0, which leaves the sofa as the only thing the cat
        // can sit on.
        foreach (var other in room.ItemGroups.Where(group => group.UseSeat && group.Type != Sofa))
            other.Items.ToList().ForEach(item => item.Data.LevelProperty.Value = 0);
        var sofa = room.GetItemTrans(Sofa, 1).Data;
        sofa.LevelProperty.Value = 2;
        var cat = Send(count: 1, room)[0];
        game.WaitUntil(() => cat.IsState(Worker.E_State.InWaitingRoom), LongWalk);

        // The level rises from 2 to 3 while the cat is already seated. The name expected below has
        // the key suffix 2, one less than the level the sofa has now.
        sofa.LevelProperty.Value = 3;
        game.WaitUntil(() => cat.EmployeeUI is { Message.Length: > 0 }, timeout: 2);

        Assert.Contains(Localize.Text("str_item_name_701_2"), cat.EmployeeUI!.Message, StringComparison.Ordinal);
        Assert.StartsWith($"Lounge_{Sofa}_", cat.LastAni, StringComparison.Ordinal);
    }

    private WaitingRoom Visited(int office) => (WaitingRoom)game.Room(office);

    private List<Employee> Send(int count, WaitingRoom room)
    {
        // Cats must first arrive and sit down, hence the long timeout. Once enough are at work,
        // the list is taken without another frame in between, so it holds exactly count cats.
        game.WaitUntil(() => Staff().Count(cat => cat.IsState(Worker.E_State.Work)) >= count, timeout: 90);
        var sent = Staff().Where(cat => cat.IsState(Worker.E_State.Work)).Take(count).ToList();
        sent.ForEach(cat => cat.GotoWaitingRoom(room.OfficeIdx));
        return sent;

        // Only office 1 supplies cats, so OutCompany(1) in the tests above hits the ones sent;
        // without a current office the list is empty.
        static IEnumerable<Employee> Staff() => InGameOffice.Current?.GetEmployees(1) ?? [];
    }
}
