/*
 * Exercises the interface controls inside a running game: buttons, switches, drop-downs, recycling
 * lists, and the cells for rewards and required items. xUnit builds a new instance for each case,
 * so each has its own game and a click count of zero. A test places its widget on a canvas of its
 * own with Show, acts on it through taps, holds, drags, the wheel or direct calls, and moves time
 * on with Frames. Positions on screen are read after a frame has passed, once the layout has
 * caught up.
 */
namespace Purrloft.Tests.Interface;

public sealed class ControlTests : IDisposable
{
    private readonly TestGame game = TestGame.Start();
    /// <summary>
    /// Raised by the buttons' click handlers; the list test stores the number of the tapped item
    /// here instead.
    /// </summary>
    private int clicks;

    public void Dispose() => game.Dispose();

    /// <summary>
    /// When most is left at 0 the count must equal least exactly, as Math.Max turns the range into
    /// least to least. Only the six-second hold, where repeats come fast, allows a spread of 25 to
    /// 40.
    /// </summary>
    [Theory]
    [InlineData(0.3, 1)]
    [InlineData(1.2, 2)]
    [InlineData(6.0, 25, 40)]
    public void A_held_button_repeats_slowly_then_fast_and_not_again_on_release(double seconds, int least, int most = 0)
    {
        var button = Show(Theme.HoldButton().OnClick(() => clicks++));

        Hold(button, seconds);

        Assert.InRange(clicks, least, Math.Max(least, most));
    }

    /// <summary>
    /// There is a gap between the two gestures: 0.2 seconds is a tap, 2.5 a long press, and 0.5 is
    /// neither.
    /// </summary>
    [Theory]
    [InlineData(0.2, 1, 0)]
    [InlineData(0.5, 0, 0)]
    [InlineData(2.5, 0, 1)]
    public void A_long_press_is_told_from_a_tap(double seconds, int taps, int longPresses)
    {
        var button = Show(Theme.LongPressButton().OnClick(() => clicks++));
        var heard = 0;
        (button.OnLongPressed, button.ToggleLongPressType) = (() => heard++, true);

        Hold(button, seconds);
        Assert.Equal((taps, longPresses, longPresses > 0), (clicks, heard, button.IsKeepLongPressState));

        // A following tap counts as an ordinary click and also ends the state that the long press
        // had switched on.
        game.Tap(button);
        Assert.Equal((taps + 1, false), (clicks, button.IsKeepLongPressState));
    }

    [Fact]
    public void A_button_that_stops_taking_input_while_held_drops_the_hold()
    {
        var repeating = Theme.HoldButton().OnClick(() => clicks++);
        var longPress = Theme.LongPressButton().OnClick(() => clicks++);
        Show(Row(repeating, longPress));
        var heard = 0;
        longPress.OnLongPressed = () => heard++;

        // The pointer stays down after input returns. A hold that survived the break would reach
        // its second click within 1.5 seconds, as the 1.2 second case above does.
        HoldBrokenOff(repeating, 0.7, 1.5);
        Assert.Equal(1, clicks);

        // Both buttons raise the same counter, so it is cleared before the second one is held.
        clicks = 0;
        // Broken off at 0.5 seconds, already too late for a tap; the full 2.5 would be enough for
        // a long press if the hold had lived on.
        HoldBrokenOff(longPress, 0.5, 2.5);
        Assert.Equal((0, 0), (clicks, heard));
    }

    /// <summary>
    /// The second switch is clicked three frames after the first, so it must also arrive exactly
    /// three frames later. A shared clock would bring them in at some other distance.
    /// </summary>
    [Fact]
    public void Two_switches_in_motion_keep_their_own_time()
    {
        var (first, second) = (Theme.Switch(), Theme.Switch());
        Show(Row(first, second));
        var arrivals = new List<long>();
        first.setToggleListener(_ => arrivals.Add(Time.Frame));
        second.setToggleListener(_ => arrivals.Add(Time.Frame));

        first.Click();
        Frames(3);
        second.Click();
        // Long enough for both to arrive; the reading of arrivals[1] below relies on it.
        Frames(30);

        Assert.True(first.isOn && second.isOn);
        Assert.Equal(3, arrivals[1] - arrivals[0]);
    }

    [Fact]
    public void A_drop_down_at_the_bottom_unfolds_upwards_and_folds_on_a_choice()
    {
        // At the bottom edge there is no room below, so the tap on an option can only land if the
        // options unfold upwards.
        var languages = Show(Theme.Dropdown("English", "Español").At(Anchor.Bottom));
        var chosen = -1;
        languages.Changed = index => chosen = index;

        game.Tap(languages);
        game.Tap(languages[1]);

        Assert.Equal(1, chosen);
        Assert.False(languages[1].IsLive);
    }

    [Theory]
    [InlineData(0.8f)]
    [InlineData(0.2f)]
    public void A_drop_down_too_long_for_either_side_stays_on_the_screen_and_scrolls_to_its_last_option(float height)
    {
        // Forty options are more than fit above or below the button, whether it stands high or low
        // on the screen.
        var options = Enumerable.Range(1, 40).Select(n => $"Option {n}").ToArray();
        var many = Show(Theme.Dropdown(options).At(new Vector2(0.5f, height)));

        game.Tap(many);

        var screen = new Area(Vector2.Zero, game.Host.ScreenSize);
        var list = many[0].FindAbove<Canvas>()!.ScreenRect;
        // Heights grow upwards, so the list must end at or above the screen's lower edge and at or
        // below its upper one.
        Assert.True(list.Bottom >= screen.Bottom && list.Top <= screen.Top);
        var unfolded = many[0].FindAbove<ScrollView>()!;
        // Scrolled to the very end first, because the last option must be in view before it can be
        // tapped.
        unfolded.Offset = unfolded.Range;
        game.Wait(0.5);
        game.Tap(many[options.Length - 1]);
        Assert.Equal(options.Length - 1, many.Value);
    }

    [Theory]
    [InlineData(1, 500, true, false)]
    [InlineData(6, 150, true, false)]
    [InlineData(3, 500, true, true)]
    [InlineData(2, 300, false, false)]
    public void Every_item_in_view_has_a_cell_however_the_list_is_moved(
        int perLine,
        int height,
        bool vertical,
        bool reverse
    )
    {
        const int count = 100;
        var list = Theme.List(() => Theme.Tappable().Sized(100), perLine, vertical).Height(height);
        list.Reverse = reverse;
        // Each cell carries the number of the item it was last bound to, so a tap reports which
        // item the cell under the pointer really shows.
        list.AddListener((index, cell) => cell.Tag = $"{index}");
        list.AddClickListener(cell => clicks = int.Parse(cell.Tag));
        Show(list).SetSlotObject(count);

        // Jumps to the end, back to the start and then to the middle, so cells are rebound in both
        // directions.
        foreach (var index in new[] { count - 1, 0, 50 })
        {
            list.ScrollTo(index);
            Frames(1);
            game.TapAt(list.SlotOf(index)!.ScreenRect.Center);
            Assert.Equal(index, clicks);
        }
        // The wheel is turned towards the last item, which lies the opposite way in a reversed
        // list; the frames after it let the movement settle.
        game.TurnWheel(list.ScreenRect.Center, reverse ? 1000 : -1000);
        Frames(90);

        Assert.True(list.ScreenRect.Contains(list.SlotOf(count - 1)!.ScreenRect.Center));
        // At least one line of cells, but far fewer than the 100 items: cells are reused, not made
        // for each item.
        Assert.InRange(list.GetSlotList().Count, perLine, 36);
        // An emptied list may keep its cells, but none of them may stay visible.
        list.SetSlotObject(0);
        Assert.DoesNotContain(list.GetSlotList(), cell => cell.Active);
    }

    [Fact]
    public void A_list_keeps_a_cell_ready_for_the_next_item_and_hands_on_the_cells_that_leave_the_top_in_order()
    {
        // A view of five cells, without the frame's padding.
        var list = Theme.List(() => Theme.Tappable().Sized(100)).Height(500);
        (list.heightSpace, list.Padding) = (0, default);
        var bound = new List<int>();
        list.AddListener(
            (index, cell) =>
            {
                cell.Tag = $"{index}";
                bound.Add(index);
            }
        );
        Show(list).SetSlotObject(100);
        Frames(1);
        // Five cells fill the view of 500 and three more stand ready beyond it, holding items 5 to
        // 7.
        Assert.Equal(8, list.GetSlotList().Count);
        var leaving = list.GetSlotList().Take(3).ToList();

        // Forgets the first bindings, so that only those caused by the move are compared.
        bound.Clear();
        // An offset of 300 pushes items 0 to 2 out at the top. Their three cells must become 8, 9
        // and 10 in that order, while the other five keep their items without being bound again.
        list.Offset = 300;
        // Called directly, so the cells are handed on at once without a frame in between.
        list.CalculatePosition();

        Assert.Equal([8, 9, 10], bound);
        Assert.Equal(["8", "9", "10"], leaving.Select(cell => cell.Tag));
    }

    [Fact]
    public void A_list_keeps_its_spacing_margins_and_alignment()
    {
        // Three cells in a line with different values for each spacing, so that a mix-up of two of
        // them would show.
        var list = Theme.List(() => Theme.Tappable().Sized(100), perLine: 3).Height(500);
        (list.widthSpace, list.heightSpace, list.startWidthSpace, list.startHeightSpace) = (30, 10, 20, 40);
        list.childAlignment = Anchor.Top;
        list.AddListener((index, cell) => cell.Tag = $"{index}");
        Show(list).SetSlotObject(10);
        Frames(1);

        var cell = (int index) => list.SlotOf(index)!.ScreenRect;
        var track = list.Content.ScreenRect;
        // Screen pixels for each unit of the canvas.
        var unit = cell(0).Width / 100;
        // A step across is 100 + 30 and a step down 100 + 10 canvas units. The tolerance of 0.5 is
        // in screen pixels.
        Assert.Equal(130 * unit, cell(1).Left - cell(0).Left, 0.5);
        Assert.Equal(110 * unit, cell(0).Top - cell(3).Top, 0.5);
        // The line is centred in what remains after the left margin of 20, so once that margin is
        // taken off, both sides have equal room.
        Assert.Equal(cell(0).Left - track.Left - 20 * unit, track.Right - cell(2).Right, 0.5);
        var top = cell(0).Top;

        // Without its margin of 40 the first line must move up by just that much, which also shows
        // that a changed margin takes effect on a list already laid out.
        list.startHeightSpace = 0;
        Frames(1);

        Assert.Equal(40 * unit, cell(0).Top - top, 0.5);
    }

    /// <summary>Canvas units between the first and the last line of cells and the ends of the list, at its start and its end.</summary>
    [Theory]
    [InlineData(true, false, 40, 40 + 30)]
    [InlineData(true, true, 40, 40 + 30)]
    [InlineData(false, false, 25, 2 * 25)]
    public void A_list_keeps_its_margin_at_both_ends_and_its_extra_room_at_the_end(
        bool vertical,
        bool reverse,
        float before,
        float after
    )
    {
        // All the margins are set in every case, so one used in the wrong direction would show:
        // the horizontal list expects 25 and 50, with no trace of the 40 or the 30.
        var list = Theme.List(() => Theme.Tappable().Sized(100), vertical: vertical).Sized(400);
        (list.Reverse, list.startHeightSpace, list.startWidthSpace, list.BottomYPadding) = (reverse, 40, 25, 30);
        list.AddListener((index, cell) => cell.Tag = $"{index}");
        Show(list).SetSlotObject(12);
        Frames(1);
        // The helper below measures from the top for the start of a forward list and the end of a
        // reversed one, and from the bottom for the other two: reverse ^ !atStart is false for the
        // first pair and true for the second.
        var unit = list.SlotOf(0)!.ScreenRect.Width / 100;
        // Along the list, from its start: down, up for a reversed list, or to the right.
        float From(Area outer, Area inner, bool atStart) =>
            (vertical, reverse ^ !atStart) switch
            {
                (true, false) => outer.Top - inner.Top,
                (true, true) => inner.Bottom - outer.Bottom,
                (false, _) => atStart ? inner.Left - outer.Left : outer.Right - inner.Right,
            };

        Assert.Equal(before * unit, From(list.Content.ScreenRect, list.SlotOf(0)!.ScreenRect, atStart: true), 0.5);
        // Brings the last item into view so that it has a cell to measure; in a reversed list it
        // stands at offset 0.
        list.Offset = reverse ? 0 : list.Range;
        Frames(2);
        Assert.Equal(after * unit, From(list.Content.ScreenRect, list.SlotOf(11)!.ScreenRect, atStart: false), 0.5);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_long_list_dragged_and_spun_never_shows_a_blank_row(bool vertical)
    {
        var list = Theme.List(() => Theme.Tappable().Sized(100), vertical: vertical).Sized(400);
        list.AddListener((index, cell) => cell.Tag = $"{index}");
        Show(list).SetSlotObject(100);
        Frames(1);
        var view = list.ScreenRect;
        // Each drag runs against the direction of the list, up or to the left, and so brings in
        // later items.
        var (start, end) = vertical
            ? (view.At(new(0.5f, 0.2f)), view.At(new(0.5f, 0.8f)))
            : (view.At(new(0.8f, 0.5f)), view.At(new(0.2f, 0.5f)));

        for (var swipe = 0; swipe < 4; swipe++)
        {
            // The list goes on moving after the drag, so the view is checked on each of the next
            // 20 frames and not only at rest.
            game.Drag(start, end);
            for (var frame = 0; frame < 20; frame++, Frames(1))
                AssertFilled(list, vertical);
        }
        game.TurnWheel(view.Center, -3);
        for (var frame = 0; frame < 20; frame++, Frames(1))
            AssertFilled(list, vertical);

        // Shows that the list really travelled; one that never moved would pass all the checks
        // above.
        Assert.True(int.Parse(list.GetSlotList().Where(cell => cell.Active).Max(cell => cell.Tag)!) > 20);
    }

    [Theory]
    [InlineData(false, "1,234")]
    [InlineData(true, "x1,234")]
    public void A_reward_cell_writes_its_count(bool isCountChar, string text)
    {
        var cell = Show(new ItemArticle());

        cell.Set(
            (int)Config.RewardType.Currency,
            (int)Config.CurrencyID.Cash,
            region: 0,
            count: 1234,
            isCountChar: isCountChar
        );
        Assert.Equal(text, cell.Count.Text);

        // Type 0 stands for no reward, and the cell hides itself instead of writing a count.
        cell.Set(type: 0, idx: 0, region: 0, count: 1);
        Assert.False(cell.Active);
    }

    [Fact]
    public void Only_bought_desks_below_the_required_level_are_missing()
    {
        var company = Tables.Get<CompanyInfo>().DataList[0];
        // Fixes the requirement at desks of level 5 for this company's grade, so the result does
        // not hang on the game's own table.
        game.Tables.ReplaceRows(
            new RequireItemData
            {
                grade = company.grade,
                item_idx = Config.DESK_IDX,
                require_lv = 5,
            }
        );
        game.Tables.SetRows(Tables.Get<OfficeItemInfo>().Require(Config.DESK_IDX, 5) with { icon = ["Icon_Desk"] });
        var office = game.Stage.Offices[199] = new OfficeData();
        office.CompanyIdx.Value = company.idx;
        // Level 0 is a desk not yet bought and is not counted, 5 and 7 meet the requirement, and
        // only level 3 falls short: one to go.
        foreach (var level in new[] { 0, 3, 5, 7 })
            office.Items.Add(new OfficeItemData(Config.DESK_IDX, office.Items.Count + 1, level));
        var cell = Show(new ItemRequireItem());

        cell.Set(199, Config.DESK_IDX);
        Assert.Equal(("1 to go", false), (cell.NeedText.Text, cell.EnoughObj.Active));

        // Index 1 is the desk of level 3. Raised to exactly 5 it is enough, so the text gives way
        // to the sign for a met requirement.
        office.Items[1].LevelProperty.Value = 5;
        cell.Refresh();
        Assert.Equal((false, true), (cell.NeedText.Active, cell.EnoughObj.Active));
    }

    /// <summary>Every point of the view along the line of cells lies on a cell that shows an item.</summary>
    private static void AssertFilled<T>(RecycleScrollRect<T> list, bool vertical)
        where T : Widget
    {
        var view = list.ScreenRect;
        // Cells kept in reserve are inactive and cover nothing, so they are left out.
        var cells = list.GetSlotList().Where(cell => cell.Active).Select(cell => cell.ScreenRect).ToList();
        var across = cells[0].Center;
        // Tries 25 points, from 2 to 98 percent of the view.
        for (var share = 0.02f; share < 1; share += 0.04f)
        {
            var along = view.At(new(share));
            var point = vertical ? new Vector2(across.X, along.Y) : new Vector2(along.X, across.Y);
            // A negative inset widens each cell by the list's gap, so that the spacing between two
            // cells does not count as blank.
            Assert.True(
                cells.Exists(cell => cell.Inset(-list.Gap).Contains(point)),
                $"Nothing is shown at {share:P0} of the view."
            );
        }
    }

    /// <summary>
    /// A list brought to one of its rows glides there over its time, through the offsets between; a row that already
    /// stands where it would be brought leaves the list where it is, rather than lost at no offset at all.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(30, false)]
    [InlineData(0, true)]
    [InlineData(30, true)]
    public void A_list_glides_to_a_row_and_stays_put_for_a_row_already_in_place(int row, bool fromStart)
    {
        // Sixty rows of 90 in a view of 500: row 0 is already in place, while row 30 lies well
        // outside the view.
        var rows = Enumerable
            .Range(0, 60)
            .Select(number => new Button().With(Theme.Body().Showing($"Row {number}")).Height(90))
            .ToList();
        var list = Show(Theme.Scroll(Column(rows)).Height(500));
        Frames(2);

        var focus = list.FocusOnItemCoroutine(rows[row], speed: 2, fromStart);
        var seen = new List<float>();
        // The coroutine is driven by hand, one frame for each step, so that every offset on the
        // way is recorded.
        while (focus.MoveNext())
        {
            Frames(1);
            seen.Add(list.Offset);
        }

        Assert.All(seen, offset => Assert.True(float.IsFinite(offset), $"offset {offset}"));
        if (row == 0)
            Assert.Equal(0, list.Offset);
        else
        {
            Assert.InRange(list.Offset, 1, list.Range);
            // Some offset must fall between a fifth and nine tenths of the final one; a list that
            // jumped straight to the row would have none.
            Assert.Contains(seen, offset => offset > list.Offset * 0.2f && offset < list.Offset * 0.9f);
        }
    }

    /// <summary>
    /// Puts the widget on a new canvas with a high sorting order, so that it lies above the game's
    /// own screens and receives the pointer, and returns it for chaining.
    /// </summary>
    private T Show<T>(T widget)
        where T : Widget =>
        game.Runtime.Scenes.Persistent.AddChild(new Canvas { SortingOrder = 30_000 }).AddChild(widget);

    /// <summary>
    /// Moves the game on by steps of fixed length, so the timings here do not depend on the speed
    /// of the machine.
    /// </summary>
    private void Frames(int count)
    {
        for (var i = 0; i < count; i++)
            game.Step(HeadlessHost.FrameSeconds);
    }

    /// <summary>Holds a button that stops taking input for a few frames after some seconds.</summary>
    private void HoldBrokenOff(Widget widget, double after, double seconds)
    {
        game.Send(new PointerPressed(widget.ScreenRect.Center));
        // The cast cuts the time down to whole frames. The three frames without input come on top,
        // so the pointer is down for about three frames longer than seconds says.
        Frames((int)(after / HeadlessHost.FrameSeconds));
        widget.Interactable = false;
        Frames(3);
        widget.Interactable = true;
        Frames((int)((seconds - after) / HeadlessHost.FrameSeconds));
        game.Send(new PointerReleased(widget.ScreenRect.Center));
    }

    private void Hold(Widget widget, double seconds)
    {
        // The widget's centre is read again for the release, so one that has moved meanwhile is
        // still let go over itself.
        game.Send(new PointerPressed(widget.ScreenRect.Center));
        Frames((int)(seconds / HeadlessHost.FrameSeconds));
        game.Send(new PointerReleased(widget.ScreenRect.Center));
    }
}
