/*
 * Starts a game, points a Spotlight at a button or an object of the world, and compares the two
 * rectangles it gives: Area, which takes the tap, and Lit, which bounds the hole. Area is the
 * target's box scaled about its centre by the padding, even where that runs over a neighbour or
 * past a pop-up; Lit is cut back there but still holds the whole button. Widgets get one stepped
 * frame on their canvas before their ScreenRect is read. Rectangles are in screen pixels, with y
 * growing upwards.
 */
using Purrloft.Art;
using Purrloft.Tutorial.Screens;

namespace Purrloft.Tests.Tutorial;

/// <summary>Where a lesson takes a tap, and the hole that it cuts for it.</summary>
public sealed class SpotlightTests
{
    [Theory]
    [InlineData(70, 0, true)]
    [InlineData(80, 0, false)]
    [InlineData(0, 39, true)]
    [InlineData(0, 41, false)]
    public void A_tap_counts_on_the_target_scaled_by_its_padding_and_not_beside_it(float right, float up, bool counts)
    {
        using var game = TestGame.Start();
        var button = Place(game, new Vector2(100, 40), Anchor.Center);

        // The padding multiplies each axis by itself: 100 by 40 becomes 150 by 80, which reaches
        // 75 pixels sideways and 40 up from the centre. So 70 and 39 count, while 80 and 41 miss.
        var area = new Spotlight(button, new Vector2(1.5f, 2)).Area;

        Assert.Equal(new Vector2(150, 80), area.Size, new Vector2Comparer(0.5f));
        Assert.Equal(counts, area.Contains(button.ScreenRect.Center + new Vector2(right, up)));
    }

    [Fact]
    public void The_hole_around_a_target_at_an_edge_stays_on_the_screen()
    {
        using var game = TestGame.Start();
        var button = Place(game, new Vector2(200, 100), Anchor.TopLeft);
        var screen = new Area(Vector2.Zero, game.Host.ScreenSize);

        var lit = new Spotlight(button, 1.5f).Area;

        // Proves first that the case bites: at 1.5 the area is 300 by 150 and sticks out of the
        // corner, so an area already on the screen would make the clamp below prove nothing.
        Assert.False(screen.Contains(lit.Min) && screen.Contains(lit.Max));
        var hole = lit.ClampedTo(screen);
        Assert.True(hole.Left >= 0 && hole.Top <= screen.Top && hole.Width > 0 && hole.Height > 0);
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1600, 900)]
    public void The_hole_around_a_button_at_a_pop_ups_foot_stays_inside_the_pop_up_but_the_tap_area_does_not_shrink(
        int width,
        int height
    )
    {
        using var game = TestGame.Start();
        // The size is set before the pop-up is built and stepped, so that its layout is the one
        // for this screen, once tall and once wide.
        game.Host.ScreenSize = new Vector2(width, height);
        var button = new Button().Sized(900, 140);
        var frame = Theme.Popup(Words("Page"), Words("Words above the button"), button);
        game.Runtime.Scenes.Persistent.AddChild(new Canvas { SortingOrder = int.MaxValue }.With(frame));
        game.Step();

        var spot = new Spotlight(button, 1.5f);

        Assert.Equal(button.ScreenRect.Size * 1.5f, spot.Area.Size, new Vector2Comparer(0.5f));
        // Without this overlap the next check would hold even if Lit were never cut to the pop-up.
        Assert.False(Inside(spot.Area, frame.ScreenRect), "the padding reaches past the pop-up");
        Assert.True(Inside(spot.Lit, frame.ScreenRect));
        Assert.True(Inside(button.ScreenRect, spot.Lit), "the button itself is lit whole");
    }

    [Fact]
    public void The_hole_around_a_button_shows_none_of_the_button_beside_it_but_the_tap_area_does_not_shrink()
    {
        using var game = TestGame.Start();
        var (free, paid) = (new Button().Sized(420, 140), new Button().Sized(420, 140));
        var frame = Theme.Popup(Words("Lease"), Row(free, paid).Gap(Space.Medium));
        game.Runtime.Scenes.Persistent.AddChild(new Canvas { SortingOrder = int.MaxValue }.With(frame));
        game.Step();

        var spot = new Spotlight(paid, 1.5f);

        // The gap in the row must be narrower than the padding's reach, or Lit would miss the free
        // button without any cutting.
        Assert.True(spot.Area.Overlaps(free.ScreenRect), "the padding reaches the free button");
        Assert.False(spot.Lit.Overlaps(free.ScreenRect));
        Assert.True(Inside(paid.ScreenRect, spot.Lit), "the button itself is lit whole");
        Assert.Equal(paid.ScreenRect.Size * 1.5f, spot.Area.Size, new Vector2Comparer(0.5f));
    }

    [Theory]
    [InlineData(540, 960, false)]
    [InlineData(1600, 900, false)]
    [InlineData(540, 960, true)]
    [InlineData(1600, 900, true)]
    public void The_hole_around_a_button_beside_a_picture_or_a_cat_shows_it_whole_or_not_and_keeps_its_rim_on_the_pop_up(
        int width,
        int height,
        bool cat
    )
    {
        using var game = TestGame.Start();
        game.Host.ScreenSize = new Vector2(width, height);
        // An item's picture beside its buy button, or the secretary beside the button that finds a tenant.
        Widget tile = cat ? new CatWidget("Char_Secretary").Height(IconSize.Huge) : Theme.Tile();
        var buy = new Button().Sized(500, 120);
        var frame = Theme.Popup(Words("Desk"), Row(tile, buy).Gap(Space.Small));
        game.Runtime.Scenes.Persistent.AddChild(new Canvas { SortingOrder = int.MaxValue }.With(frame));
        game.Step();

        var spot = new Spotlight(buy, 1.5f);
        // RimWidth is in canvas units and the rectangles are in pixels, hence the conversion. The
        // frame is inset by this much below, so the hole must end at least a rim's width inside
        // the pop-up's edge.
        var rim = TutorialMask.RimWidth * Canvas.PixelsPerUnit;

        Assert.True(spot.Area.Overlaps(tile.ScreenRect), "the padding reaches the picture");
        Assert.False(spot.Lit.Overlaps(tile.ScreenRect));
        Assert.True(Inside(buy.ScreenRect, spot.Lit), "the button itself is lit whole");
        Assert.True(Inside(spot.Lit, frame.ScreenRect.Inset(rim)), "the rim stays on the pop-up");
        Assert.Equal(buy.ScreenRect.Size * 1.5f, spot.Area.Size, new Vector2Comparer(0.5f));
    }

    [Fact]
    public void A_focus_on_a_thing_of_the_world_frames_its_box_around_the_outline_s_centre_scaled_by_the_padding()
    {
        using var game = TestGame.Start(Saves.FirstTenant);
        SceneObject Thing(Vector2 size)
        {
            // The negative x scale mirrors the box's offset: its centre lies at 3 - 1 = 2 across
            // and 2 + 0.5 = 2.5 up, not at 4 across.
            var thing = new SceneObject { Position = new Vector2(3, 2), Scale = new Vector2(-1, 1) };
            thing.Attach(Collider.Box(new Vector2(1, 0.5f), size));
            return game.Runtime.Scenes.Persistent.AddChild(thing);
        }

        // Frame takes the place of the outline's own 4 by 4 size: 2 by 1 times 1.5 is 3 by 1.5,
        // the same as an unpadded outline of that size with the same offset.
        var framed = new Spotlight(Thing(new Vector2(4, 4)), 1.5f) { Frame = new Vector2(2, 1) }.Area;
        var expected = new Spotlight(Thing(new Vector2(3, 1.5f))).Area;

        Assert.Equal(expected.Min, framed.Min, new Vector2Comparer(0.5f));
        Assert.Equal(expected.Max, framed.Max, new Vector2Comparer(0.5f));
    }

    private static Label Words(string text) => new(new TextStyle(40, SKColors.Black)) { Text = text };

    /// <summary>
    /// Touching edges count as inside, and each side may stick out by half a pixel to absorb
    /// rounding.
    /// </summary>
    private static bool Inside(Area inner, Area outer) =>
        inner.Min.X >= outer.Min.X - 0.5f
        && inner.Min.Y >= outer.Min.Y - 0.5f
        && inner.Max.X <= outer.Max.X + 0.5f
        && inner.Max.Y <= outer.Max.Y + 0.5f;

    /// <summary>A button of a size given in screen pixels.</summary>
    private static Button Place(TestGame game, Vector2 pixels, Vector2 anchor)
    {
        var units = pixels / Canvas.PixelsPerUnit;
        var button = new Button().Sized(units.X, units.Y).Pin(anchor);
        game.Runtime.Scenes.Persistent.AddChild(new Canvas { SortingOrder = int.MaxValue }.With(button));
        // The button's ScreenRect is usable only after this frame, so callers can measure the
        // button as soon as they get it.
        game.Step();
        return button;
    }

    private sealed class Vector2Comparer(float tolerance) : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) <= tolerance;

        /// <summary>
        /// Vectors within the tolerance count as equal and so must share a hash, which only a
        /// constant can promise here.
        /// </summary>
        public int GetHashCode(Vector2 value) => 0;
    }
}
