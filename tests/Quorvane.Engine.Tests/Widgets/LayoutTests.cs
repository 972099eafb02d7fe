/*
 * Checks how rows, columns, grids, wrap boxes and scroll views share out the canvas, then how
 * clipping and alpha reach the pixels and what an idle frame allocates. A test hangs a small tree
 * on Screen and reads sizes or rectangles; several then change one widget and read again with no
 * engine step between, so the read itself must bring the layout up to date. The expected numbers
 * rest on a canvas of 1080 by 1920 with y growing upwards: an Area holds left, bottom, width and
 * height, so a block 100 tall at the top has its bottom at 1820.
 */
using static Quorvane.Engine.Widgets.Layouts;

namespace Quorvane.Engine.Tests.Widgets;

public sealed class LayoutTests : CanvasTest
{
    private const int WarmFrames = 3;

    [Fact]
    public void Spare_room_goes_to_those_that_grow_and_a_hidden_child_gives_up_its_own()
    {
        var (fixedSize, one, three) = (Block(80, 10), new Widget().Grow(), new Widget().Grow(3));
        Screen.With(Row(fixedSize, one, three).Gap(100));
        // 1080 less the fixed 80 and two gaps of 100 leaves 800, shared 1 to 3 as 200 and 600.
        Assert.Equal([80, 200, 600], new[] { fixedSize, one, three }.Select(w => MathF.Round(w.Size.X)));

        fixedSize.Active = false;

        Assert.Equal(0, one.ScreenRect.Left, 0.1);
        // The hidden child takes its gap with it: 1080 less one gap of 100 leaves 980, and a
        // quarter of that is 245.
        Assert.Equal(245, one.Size.X, 0.1);
    }

    [Fact]
    public void A_column_runs_downwards_and_a_tween_does_not_disturb_it()
    {
        var (first, second) = (Block(100, 100), Block(100, 50));
        Screen.With(Column(first, second).Gap(10).Left().Top());
        // The first block ends at 1820, the gap at 1810, and 50 more brings the bottom to 1760.
        Assert.Equal(new Area(0, 1760, 100, 50), second.ScreenRect);

        (first.Position, first.Scale) = (new Vector2(5, -300), new Vector2(2));

        // Position is an offset from the laid place: the centre (50, 1870) plus (5, -300) gives
        // (55, 1570). Neither it nor Scale may move the neighbour.
        Assert.Equal(new Vector2(55, 1570), first.WorldPosition);
        Assert.Equal(new Area(0, 1760, 100, 50), second.ScreenRect);
    }

    [Fact]
    public void A_reversed_line_starts_from_its_last_shown_child()
    {
        var (first, second, third) = (Block(100, 100), Block(100, 50), Block(100, 70));
        var column = Column(first, second, third).Gap(10).Left().Top();
        column.Reversed = true;
        third.Active = false;
        Screen.With(column);

        // The hidden third child leaves neither room nor gap, so the second stands at the very
        // top, 1920 - 50 = 1870, and the first below it at 1870 - 10 - 100 = 1760.
        Assert.Equal(new Area(0, 1870, 100, 50), second.ScreenRect);
        Assert.Equal(new Area(0, 1760, 100, 100), first.ScreenRect);
    }

    [Fact]
    public void A_place_that_was_read_before_follows_a_change_in_a_neighbour()
    {
        var (first, second) = (Block(100, 100), Block(100, 100));
        Screen.With(Row(first, Stack(second)).Gap(0).Left());
        // This read matters: it makes the layout settle once, so that the later read would show a
        // stale place. The Stack puts the moved widget one level below the row that changes.
        Assert.Equal(150, second.WorldPosition.X, 0.1);

        first.Width = 300;

        Assert.Equal(350, second.WorldPosition.X, 0.1);
    }

    [Theory]
    [InlineData(540, 960, 1080, 1920)]
    [InlineData(1600, 960, 3200, 1920)]
    [InlineData(540, 1200, 1080, 2400)]
    public void The_canvas_grows_along_one_axis(int screenX, int screenY, int width, int height)
    {
        var corner = Screen.AddChild(Block(100, 100).At(Anchor.TopRight));
        // Read before the resize, so that a rectangle kept from the old screen size would fail the
        // last assertion.
        _ = corner.ScreenRect;

        Engine.Host.ScreenSize = new Vector2(screenX, screenY);
        Engine.Step();

        // The axis that is tighter against 1080 by 1920 sets the scale and the other grows: 1600
        // by 960 gives a scale of 960 / 1920 = 0.5, hence 1600 / 0.5 = 3200 wide.
        Assert.Equal(new Vector2(width, height), Screen.Size);
        Assert.Equal(Engine.Host.ScreenSize, corner.ScreenRect.Max);
    }

    [Fact]
    public void A_scroll_view_gives_way_so_that_the_button_below_it_stays_on_screen()
    {
        var (view, button) = (new ScrollView(Block(100, 5000)), Block(100, 120));
        Screen.With(Column(view, button).Gap(0));

        Assert.Equal(0, button.ScreenRect.Bottom, 0.1);
        // The button keeps its 120, so the view gets 1800 and 5000 - 1800 = 3200 is left to
        // scroll.
        Assert.Equal(3200, view.Range, 1.0);
    }

    [Fact]
    public void A_list_scrolls_before_the_text_beside_it_shrinks()
    {
        var label = new Label(Plain) { Text = "Rent" };
        Screen.With(Column(Column(Block(100, 1200), label), new ScrollView(Block(100, 5000))));

        // The contents are far taller than the screen, yet the label keeps its full line because
        // the scroll view takes up the whole shortage.
        Assert.Equal(Plain.Size * Plain.LineHeight, label.Size.Y, 0.1);
    }

    [Fact]
    public void Grid_rows_close_up_around_a_hidden_cell()
    {
        Widget[] cells = [.. Enumerable.Range(0, 4).Select(_ => new Widget().Height(100))];
        Screen.With(Grid(3, cells).Gap(0));
        // Three columns of 360 put the fourth cell first in the second row, with its bottom at
        // 1920 - 200 = 1720.
        Assert.Equal(new Area(0, 1720, 360, 100), cells[3].ScreenRect);

        cells[0].Active = false;

        // With one cell hidden the other three fill a single row, and the last moves to the third
        // column at 720.
        Assert.Equal(new Area(720, 1820, 360, 100), cells[3].ScreenRect);
    }

    [Fact]
    public void Packed_cells_run_down_the_columns_where_the_tallest_is_least_tall()
    {
        Widget[] cells = [.. new[] { 100, 100, 100, 300 }.Select(height => new Widget().Height(height))];
        var grid = new GridBox(1) { ColumnWidth = 500, Packs = true }.With(cells);
        Screen.With(Column(grid).Top());

        // Two columns of at least 500 fit and widen to 540. Three cells of 100 in the first match
        // the one of 300 in the second; any other split in this order is taller.
        Assert.Equal(300, grid.Size.Y, 0.1);
        Assert.Equal(new Area(0, 1620, 540, 100), cells[2].ScreenRect);
        Assert.Equal(new Area(540, 1620, 540, 300), cells[3].ScreenRect);
    }

    [Fact]
    public void Beside_one_tall_packed_cell_the_short_ones_share_the_other_columns_evenly()
    {
        Widget[] cells = [.. new[] { 900, 100, 100, 100, 100, 100 }.Select(height => new Widget().Height(height))];
        var grid = new GridBox(1) { ColumnWidth = 340, Packs = true }.With(cells);
        Screen.With(Column(grid).Top());

        // Not one short cell in the middle column and four in the last: two and three.
        Assert.Equal([0f, 360f, 360f, 720f, 720f, 720f], cells.Select(cell => cell.ScreenRect.Left));
    }

    [Fact]
    public void Packed_columns_stand_their_gutter_apart_while_the_cells_of_a_column_keep_the_rows_gap()
    {
        Widget[] cells = [.. Enumerable.Range(0, 4).Select(_ => new Widget().Height(100))];
        var grid = new GridBox(1)
        {
            ColumnWidth = 340,
            Packs = true,
            Gap = 20,
            ColumnGap = 80,
        }.With(cells);
        Screen.With(Column(grid).Top());

        // 1080 wide: two columns of 500 with the gutter between them, where the rows' gap would have left room for three.
        Assert.Equal(new Area(0, 1700, 500, 100), cells[1].ScreenRect);
        // Three columns would need 3 * 340 + 2 * 80 = 1180, so there are two of (1080 - 80) / 2 =
        // 500, the second starting at 580.
        Assert.Equal(new Area(580, 1820, 500, 100), cells[2].ScreenRect);
        Assert.Equal(2, grid.LaidColumns);
    }

    [Theory]
    [InlineData(100, 1)]
    [InlineData(300, 2)]
    public void Packed_cells_stay_in_one_column_until_they_stand_taller_than_it_allows(int height, int columns)
    {
        Widget[] cells = [.. Enumerable.Range(0, 4).Select(_ => new Widget().Height(height))];
        var grid = new GridBox(1)
        {
            ColumnWidth = 500,
            Packs = true,
            OneColumnUpTo = 1000,
        }.With(cells);
        Screen.With(Column(grid).Top());

        // Four cells of 100 stand 400 tall, within the 1000 allowed, and stay in one column. Four
        // of 300 would stand 1200, so they split into two columns of 600.
        Assert.Equal(4 * height / columns, grid.Size.Y, 0.1);
        Assert.Equal(columns, grid.LaidColumns);
    }

    [Fact]
    public void A_grid_of_one_column_gives_way_in_a_short_room_as_a_column_does()
    {
        var list = new ScrollView(Column(Block(100, 900)));
        var grid = new GridBox(1)
        {
            ColumnWidth = 2000,
            Packs = true,
            Gap = 20,
        }.With(Block(100, 100), list);
        Screen.With(Column(grid).Height(600).Top());

        Assert.Equal(1, grid.LaidColumns);
        // A minimum of 2000 is wider than the canvas and still gives one column. Of its 600, the
        // block takes 100 and the gap 20, which leaves the list 480.
        Assert.Equal(480, list.Size.Y, 0.1);
        Assert.Equal(grid.ScreenRect.Bottom, list.ScreenRect.Bottom, 0.1);
    }

    [Fact]
    public void A_wrap_box_is_a_row_while_its_children_fit_and_a_column_once_they_do_not()
    {
        var (left, right) = (new Widget { MinWidth = 200 }.Height(100), new Widget { MinWidth = 600 }.Height(50));
        var wrap = new WrapBox { Gap = 40 }.With(left, right);
        Screen.With(Column(wrap).Top());

        // The minimums and the gap need 200 + 40 + 600 = 840, so a row fits. The 1040 beside the
        // gap is shared in proportion to the minimums, 1 to 3: 260 and 780.
        Assert.Equal(new Area(0, 1820, 260, 100), left.ScreenRect);
        Assert.Equal(new Area(300, 1870, 780, 50), right.ScreenRect);
        Assert.True(wrap.IsRow);

        right.MinWidth = 900;

        // Now 200 + 40 + 900 = 1140 exceeds 1080, so the right child goes below at full width:
        // 1920 - 100 - 40 - 50 = 1730.
        Assert.Equal(new Area(0, 1730, 1080, 50), right.ScreenRect);
        Assert.False(wrap.IsRow);
    }

    [Fact]
    public void A_clip_and_group_alpha_reach_the_pixels()
    {
        var red = new Box(SKColors.Red).Sized(400);
        Screen.With(
            new Widget { Clips = true, Alpha = 0.5f }
                .Sized(200)
                .With(red)
        );

        // Half of 255 over black is about 127; the range allows for rounding.
        Assert.InRange(Engine.PixelAt(red.WorldPosition).Red, 126, 129);
        // 150 from the centre is inside the red box, which reaches 200, but outside the clip,
        // which reaches 100.
        Assert.Equal(SKColors.Black, Engine.PixelAt(red.WorldPosition + new Vector2(150, 0)));
    }

    [Fact]
    public void An_idle_screen_allocates_nothing()
    {
        var text = new Label(Plain with { Outline = 0.1f }) { Text = "Purr" };
        var box = new Box(SKColors.Red) { Clips = true, CornerRadius = 9 };
        Screen.With(new ScrollView(Column(new Button().With(box.With(text)), Block(10, 5000))));
        // Rests the pointer on the button's text, so the idle frames are measured with something
        // under the pointer.
        Send(new PointerMoved(text.WorldPosition));
        using var surface = SKSurface.Create(new SKImageInfo(1080, 1920));
        var canvas = surface.Canvas;
        // The first frames still fill caches and compile their code.
        for (var frame = 0; frame < WarmFrames; frame++)
        {
            Engine.Step();
            Engine.Runtime.Draw(canvas);
        }

        Assert.Equal(
            0,
            Garbage.LeastOf(() =>
            {
                Engine.Step();
                Engine.Runtime.Draw(canvas);
            })
        );
    }
}
