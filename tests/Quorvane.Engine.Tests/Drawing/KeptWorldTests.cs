/*
 * Checks that a world redrawn only where it changed matches the same world drawn whole, and that
 * no more is redrawn than a change calls for. xUnit builds the class anew for each test, and the
 * constructor draws a first frame into the kept surface that later frames build on. A test then
 * makes a change, steps the engine and calls DrawAndCompare, and reads LastWorldFrame to learn
 * whether the world was drawn whole, in how many areas and over how many pixels. The nested
 * visuals and the art give the tests sprites of known size, at 50 art pixels to a unit.
 */
namespace Quorvane.Engine.Tests.Drawing;

/// <summary>The world kept from frame to frame, and redrawn only where it changes, looks as it does drawn whole.</summary>
public sealed class KeptWorldTests : IDisposable
{
    private readonly TestEngine engine = new(new Art());
    private readonly SpriteVisual wall;
    private readonly SpriteVisual flake;
    /// <summary>
    /// Made by the first DrawAndCompare and used for every later frame of the test, since a frame
    /// that redraws only some areas relies on the rest still being there.
    /// </summary>
    private SKSurface? kept;

    public KeptWorldTests()
    {
        engine.Root.AddChild(new Camera());
        // The wall stands on its position: its art runs from -100 to 100 across and 150 upwards,
        // so at the origin it covers -2 to 2 units across and 0 to 3 up.
        wall = engine.Root.AddChild(new SpriteVisual("wall"));
        // The flake starts behind the wall: order -1 puts it there, and at (0, 2) with a radius of
        // 8 art pixels, or 0.16 units, it lies well within the wall.
        flake = engine.Root.AddChild(new SpriteVisual("flake") { SortingOrder = -1, Position = new Vector2(0, 2) });
        // Draws once before any test begins, so that a test's own first frame already has a kept
        // picture to build on.
        DrawAndCompare("the first frame");
    }

    public void Dispose()
    {
        kept?.Dispose();
        engine.Dispose();
    }

    [Fact]
    public void What_moves_behind_an_opaque_sprite_draws_nothing_and_shows_where_it_comes_out()
    {
        // Sits on the wall's lower edge, half over it, in front. Later in the list it turns into a
        // wall itself, which then covers -3 to 1 across and 0 to 3 up, and so hides the flake at
        // (0.1, 0.8).
        var cover = engine.Root.AddChild(new SpriteVisual("flake") { SortingOrder = 1, Position = new Vector2(-1, 0) });
        engine.Step();
        DrawAndCompare("a flake came in front of the wall");
        (string When, Action Change, bool Hidden)[] changes =
        [
            ("a flake fell behind the wall", () => flake.Position += new Vector2(0.3f, -0.4f), true),
            ("it fell again", () => flake.Position += new Vector2(-0.2f, -0.5f), true),
            ("it came in front of the wall", () => flake.SortingOrder = 1, false),
            ("it went behind again", () => flake.SortingOrder = -1, false),
            ("it fell past the wall's edge", () => flake.Position += new Vector2(2.6f, 0), false),
            ("it fell back behind", () => flake.Position -= new Vector2(2.6f, 0), false),
            ("the wall moved off it", () => wall.Position += new Vector2(-4, 0), false),
            ("the wall moved back over it", () => wall.Position -= new Vector2(-4, 0), false),
            ("it fell behind the wall that came back", () => flake.Position += new Vector2(0, -0.3f), true),
            ("the wall went", () => wall.Visible = false, false),
            ("a flake in front turned into a wall", () => cover.Sprite = "wall", false),
            ("it fell behind the new wall", () => flake.Position += new Vector2(0.2f, -0.2f), true),
            ("the new wall turned back into a flake", () => cover.Sprite = "flake", false),
            ("it fell where the new wall had been", () => flake.Position += new Vector2(-0.2f, 0.2f), false),
        ];
        // The changes run in order on the same flake, from (0, 2) to (0.3, 1.6) to (0.1, 1.1) and
        // so on. A step of 2.6 takes it to 2.7, clear of the wall's edge at 2. A change counts as
        // hidden only if the flake is covered both before and after it, so going behind the wall
        // still redraws where it was.
        PlayHidingOrShowing(changes);
    }

    [Fact]
    public void What_moves_behind_a_picture_in_tiles_draws_nothing_where_it_covers_across_their_seam()
    {
        // Hides the wall, which would otherwise cover the same flake and let the test pass without
        // the tiles covering anything.
        wall.Visible = false;
        engine.Root.AddChild(new Tiled());
        engine.Step();
        DrawAndCompare("the wall gave way to a tiled picture");
        (string When, Action Change, bool Hidden)[] changes =
        [
            ("a flake fell behind the seam of the tiles", () => flake.Position += new Vector2(0.3f, -0.4f), true),
            ("it fell on behind the other tile", () => flake.Position += new Vector2(-0.7f, -0.3f), true),
            ("it fell past the edge of what the picture covers", () => flake.Position += new Vector2(-2.6f, 0), false),
            ("it fell back behind", () => flake.Position -= new Vector2(-2.6f, 0), false),
            ("it fell behind again", () => flake.Position += new Vector2(0, -0.3f), true),
        ];
        // The flake goes from the seam at 0 to -0.4 and then to -3 units across. There its left
        // edge is at -158 art pixels, and with the margin of 4 it reaches -162, past the painted
        // edge at -160. So the picture no longer answers for it, though the paint still lies over
        // it, and the move must be redrawn.
        PlayHidingOrShowing(changes);
    }

    /// <summary>
    /// Plays each change and draws its frame, which must match the world drawn whole and redraw nothing where the
    /// change is hidden, something where it shows.
    /// </summary>
    private void PlayHidingOrShowing((string When, Action Change, bool Hidden)[] changes)
    {
        foreach (var (when, change, hidden) in changes)
        {
            change();
            engine.Step();
            DrawAndCompare(when);
            var (whole, areas, _) = engine.Runtime.Renderer.LastWorldFrame;
            Assert.False(whole, $"With {when}, the world was drawn whole.");
            // Holds both ways: a hidden change that redraws anything fails, and so does a visible
            // one that redraws nothing.
            Assert.True(hidden == (areas == 0), $"With {when}, the world was redrawn in {areas} areas.");
        }
    }

    [Fact]
    public void Flakes_that_come_and_go_redraw_where_they_were_and_are_not_all_that_they_span()
    {
        var flurry = engine.Root.AddChild(new Flurry { Position = new Vector2(-4, 6), SortingOrder = 2 });
        // Three flakes in a long diagonal, far apart, so that the box round all of them is very
        // much larger than the flakes themselves.
        flurry.Flakes.AddRange([new(0, 0), new(2.5f, -3), new(5, -6)]);
        engine.Step();
        DrawAndCompare("a flurry came");
        (string When, Action Change)[] changes =
        [
            ("all fell, and one more came", () => flurry.Fall(new Vector2(0.1f, -0.2f), new Vector2(7.5f, -9))),
            ("the first melted", () => flurry.Flakes.RemoveAt(0)),
            ("all fell, and the last melted", () => flurry.Fall(new Vector2(0, -0.3f), null, dropLast: true)),
        ];
        foreach (var (when, change) in changes)
        {
            change();
            engine.Step();
            DrawAndCompare(when);
            var (whole, _, pixels) = engine.Runtime.Renderer.LastWorldFrame;
            // Each flake with its margin is some 22 pixels square; all that they span is some three hundred times that.
            Assert.False(whole, $"With {when}, the world was drawn whole.");
            // Room for eight squares of 24 pixels, or 4608. The largest change needs seven: three
            // flakes where they were, and four where they are once the newcomer has joined.
            Assert.True(pixels < 8 * 24 * 24, $"With {when}, {pixels} pixels were drawn again.");
        }
    }

    [Fact]
    public void A_sprite_cut_down_to_its_art_redraws_round_what_it_holds_rather_than_all_its_bounds()
    {
        // Order 2 and a place to the right of the wall keep the cat clear of the other sprites, so
        // that the pixels counted are its own.
        var cat = engine.Root.AddChild(new Posed { Position = new Vector2(6, -4), SortingOrder = 2 });
        engine.Step();
        DrawAndCompare("a cat came");
        // A sprite is known by its bounds alone until it has been painted at its scale, as a copy or to be turned;
        // from then on, a move redraws round the paw alone, where it was and where it is.
        (string How, Matrix3x2 Pose)[] poses =
        [
            ("upright", Matrix3x2.Identity),
            ("turned", Matrix3x2.CreateRotation(0.3f)),
            ("grown", Matrix3x2.CreateScale(1.3f)),
            ("turned over", Matrix3x2.CreateScale(-1, 1)),
        ];
        foreach (var (how, pose) in poses)
        {
            // The first move brings in the new pose and the second lets the sprite's painted
            // extent become known, so the tight bound is held only against the third.
            for (var move = 0; move < 3; move++)
            {
                var when = $"the paw {how}, moved {move} times";
                // The pose comes first and the move after it, so each step is 5 by 2 art pixels on
                // the world's axes, however the paw is turned, grown or mirrored.
                cat.Paw = pose * Matrix3x2.CreateTranslation(move * 5, move * 2);
                engine.Step();
                DrawAndCompare(when);
                var (whole, _, pixels) = engine.Runtime.Renderer.LastWorldFrame;
                Assert.False(whole, $"With {when}, the world was drawn whole.");
                // Its bounds span some 115 pixels square, its art some 16 with its edge, and a move here some 5.
                if (move == 2)
                    Assert.True(pixels < 40 * 40, $"With {when}, {pixels} pixels were drawn again.");
            }
        }
    }

    [Fact]
    public void A_part_that_sways_by_less_than_a_third_of_a_pixel_stays_until_it_shows()
    {
        // Stands at x = 5, right of the wall and just within the sight of some 5.6 units, with
        // nothing over it that could hide its sway.
        var swaying = engine.Root.AddChild(new Swaying { Position = new Vector2(5, -5) });
        engine.Step();
        DrawAndCompare("a swaying flake came");
        // One art pixel is 0.96 screen pixels here.
        (string When, Action Change, bool Shows)[] changes =
        [
            ("it swayed a tenth of a pixel", () => swaying.Lean += 0.1f, false),
            ("it swayed another tenth", () => swaying.Lean += 0.1f, false),
            ("it swayed on past a third", () => swaying.Lean += 0.15f, true),
            ("it swayed back a little", () => swaying.Lean -= 0.1f, false),
            ("it turned into a wall", () => swaying.Sprite = "wall", true),
        ];
        // The lean goes 0, 0.1, 0.2, 0.35, 0.25. What counts is the distance from where the flake
        // was last drawn, not from the frame before: 0.35 art pixels from 0 are 0.336 on the
        // screen, just past a third, though that step alone was 0.144. From then on it is held at
        // 0.35, and 0.25 is only 0.096 away. The change of sprite must show although the lean
        // stays.
        foreach (var (when, change, shows) in changes)
        {
            change();
            engine.Step();
            DrawAndCompare(when);
            var (_, areas, _) = engine.Runtime.Renderer.LastWorldFrame;
            // Held frames must redraw nothing at all, and each of them is still compared with the
            // world drawn whole.
            Assert.True(shows == (areas > 0), $"With {when}, the world was redrawn in {areas} areas.");
        }
    }

    [Fact]
    public void Parts_that_stay_beside_others_that_move_go_or_are_clipped_show_each_change_as_drawn_whole()
    {
        // Stands right of the wall, whose edge is at 2: its leftmost flake reaches to 3.5 - 0.56 =
        // 2.94 units, so nothing covers the parts.
        var figure = engine.Root.AddChild(new Figure { Position = new Vector2(3.5f, 2) });
        engine.Step();
        DrawAndCompare("a figure of three flakes came");
        (string When, Action Change, bool Shows)[] changes =
        [
            ("nothing changed", () => { }, false),
            ("its last flake moved", () => figure.Parts[2] += new Vector2(6, 0), true),
            ("nothing changed after that", () => { }, false),
            ("its first flake went, the others staying", () => figure.Parts.RemoveAt(0), true),
            ("the first flake came back", () => figure.Parts.Insert(0, new Vector2(-20, 0)), true),
            ("its middle flake turned into a paw", () => figure.Sprites[1] = "paw", true),
            ("it was tinted", () => figure.Tint = SKColors.Red, true),
            ("a clip came over it", () => figure.Clip = new SKRect(-0.3f, -1, 1, 1), true),
            ("nothing changed under the clip", () => { }, false),
            ("the clip narrowed", () => figure.Clip = new SKRect(-0.1f, -1, 1, 1), true),
            ("the clip went", () => figure.Clip = null, true),
            ("nothing changed at last", () => { }, false),
        ];
        // The first flake spans -0.56 to -0.24 units in the figure's own space. The clip from -0.3
        // leaves a strip of 0.06 of it, some 3 pixels, and the narrower one from -0.1 takes that
        // too, so both must redraw. The frames in which nothing changes check that parts noted
        // anew but alike redraw nothing, with and without a clip.
        foreach (var (when, change, shows) in changes)
        {
            change();
            engine.Step();
            DrawAndCompare(when);
            var (_, areas, _) = engine.Runtime.Renderer.LastWorldFrame;
            // The figure notes its parts in every frame, so zero areas here means that they were
            // found to be the same, not that they were passed over.
            Assert.True(shows == (areas > 0), $"With {when}, the world was redrawn in {areas} areas.");
        }
    }

    [Fact]
    public void A_part_held_while_the_camera_moves_stays_held_where_it_was_drawn()
    {
        // The sway is never drawn at 0.2 in this test, so the flake stays held at a lean of 0
        // until the last change.
        var swaying = engine.Root.AddChild(new Swaying { Position = new Vector2(5, -5) });
        engine.Step();
        DrawAndCompare("a swaying flake came");
        (string When, Action Change, bool Shows)[] changes =
        [
            ("it swayed a fifth of a pixel", () => swaying.Lean += 0.2f, false),
            ("the camera moved", () => Camera.Main!.Position += new Vector2(0.5f, 0), true),
            ("it swayed back", () => swaying.Lean -= 0.2f, false),
            ("it swayed a third of a pixel from where it was held", () => swaying.Lean += 0.35f, true),
        ];
        // The last change tells where the flake is held. From 0, a lean of 0.35 is 0.336 pixels
        // and shows. Had the camera's move drawn it anew at 0.2, the same lean would be only 0.144
        // pixels away and nothing would be redrawn.
        foreach (var (when, change, shows) in changes)
        {
            change();
            engine.Step();
            DrawAndCompare(when);
            var (_, areas, _) = engine.Runtime.Renderer.LastWorldFrame;
            Assert.True(shows == (areas > 0), $"With {when}, the world was redrawn in {areas} areas.");
        }
    }

    [Fact]
    public void A_still_sprite_left_unnoted_while_nothing_changes_shows_each_change_of_its_own()
    {
        // At 3.5 the flake is clear of the wall, which ends at 2, so a change to either is not
        // hidden by the other.
        flake.Position = new Vector2(3.5f, 2);
        engine.Step();
        DrawAndCompare("the flake moved out from behind the wall");
        (string When, Action Change, bool Shows)[] changes =
        [
            ("nothing changed", () => { }, false),
            ("nothing changed again", () => { }, false),
            ("the wall turned into a flake", () => wall.Sprite = "flake", true),
            ("nothing changed after that", () => { }, false),
            ("the flake was turned over", () => flake.FlipX = true, true),
            ("the wall came back", () => wall.Sprite = "wall", true),
            ("the wall was tinted", () => wall.Tint = SKColors.Red, true),
            ("the wall faded", () => wall.Alpha = 0.5f, true),
            ("the flake moved", () => flake.Position += new Vector2(0.5f, 0), true),
            ("the wall was hidden", () => wall.Visible = false, true),
            ("the wall showed again", () => wall.Visible = true, true),
            ("nothing changed at last", () => { }, false),
            ("the flake melted away", () => flake.Destroy(), true),
            ("nothing changed after it went", () => { }, false),
        ];
        // The quiet frames between the changes let the sprites go unnoted, so that each later
        // change has to bring its sprite back by itself. The flake is destroyed near the end
        // because no later change may touch it.
        foreach (var (when, change, shows) in changes)
        {
            change();
            engine.Step();
            DrawAndCompare(when);
            var (_, areas, _) = engine.Runtime.Renderer.LastWorldFrame;
            // Shows means that something was redrawn, not that a pixel differs: the round flake
            // looks the same turned over, yet the change must still be taken up.
            Assert.True(shows == (areas > 0), $"With {when}, the world was redrawn in {areas} areas.");
        }
    }

    [Fact]
    public void A_visual_left_alone_is_not_asked_again_and_shows_each_change_of_anything_it_is_drawn_by()
    {
        // The constructor adds the camera without keeping it, so it is looked up among the root's
        // children.
        var camera = engine.Root.Children.OfType<Camera>().Single();
        (camera.Ambient, camera.IndoorAmbient, camera.IndoorLayers) = (
            new SKColor(120, 120, 160),
            SKColors.Gold,
            1u << 2
        );
        // The sign hangs under a holder rather than the root, so that a move, a layer or a switch
        // on its parent has to reach it too.
        var holder = engine.Root.AddChild(new SceneObject("holder") { Position = new Vector2(1, 0.5f) });
        var sign = holder.AddChild(new SpriteVisual("flake") { SortingOrder = 1, Tint = SKColors.Red });
        // Hidden, it adds no pixels of its own. It serves only as something for the sign to sort
        // with, so moving it can show only through the sign.
        var leader = engine.Root.AddChild(new SpriteVisual("flake") { Position = new Vector2(-1, 3), Visible = false });
        // Stands on the wall's other side from the sign and changes only once in the list, so its
        // count of questions tells whether a still visual is left alone.
        var stamp = engine.Root.AddChild(new Stamp { Position = new Vector2(-1, 0.5f), SortingOrder = 1 });
        engine.Step();
        DrawAndCompare("a sign and a stamp came over the wall");
        (string When, Action Change)[] changes =
        [
            ("the sign became a wall", () => sign.Sprite = "wall"),
            ("it became a flake again", () => sign.Sprite = "flake"),
            ("it was turned over", () => sign.FlipX = true),
            ("it moved", () => sign.Position = new Vector2(0.3f, 0)),
            ("its holder carried it", () => holder.Position = new Vector2(1.5f, 0.5f)),
            ("it grew", () => sign.Scale = new Vector2(2, 2)),
            ("it turned", () => sign.Rotation = 30),
            ("it was tinted", () => sign.Tint = SKColors.Blue),
            ("it faded", () => sign.Alpha = 0.6f),
            ("it went grey", () => sign.Grey = true),
            ("it was added", () => sign.Additive = true),
            ("it glowed", () => sign.Glows = true),
            ("it stopped glowing", () => sign.Glows = false),
            ("it went to the indoor layer", () => sign.Layer = 2),
            ("it took its holder's layer", () => sign.Layer = -1),
            ("its holder went indoors", () => holder.Layer = 2),
            ("it went behind the wall", () => sign.SortingOrder = -1),
            ("it came in front", () => sign.SortingOrder = 0),
            ("its bias sent it behind", () => sign.DepthBias = -5),
            ("it sorted with one behind the wall", () => (sign.DepthBias, sign.SortsWith) = (0, leader)),
            ("the one it sorts with came in front", () => leader.Position = new Vector2(-1, -3)),
            (
                "that one went back behind as another came",
                () =>
                {
                    // At a height of 3 the leader sorts behind the wall again and takes the sign
                    // with it, in the same frame that a new flake joins the order.
                    leader.Position = new Vector2(-1, 3);
                    engine.Root.AddChild(new SpriteVisual("flake") { Position = new Vector2(-5, -5) });
                }
            ),
            ("the camera looked away from the wall's layer", () => camera.LayerMask = ~1u),
            ("and back", () => camera.LayerMask = uint.MaxValue),
            ("it was hidden", () => sign.Visible = false),
            ("it showed again", () => sign.Visible = true),
            ("the stamp's own value changed", () => stamp.Press()),
            ("its holder was switched off", () => holder.Active = false),
            ("and on", () => holder.Active = true),
            ("the sign went", () => sign.Destroy()),
        ];
        // The changes build on each other. When the camera looks away from layer 0, the sign stays
        // in sight, since it takes layer 2 from its holder, while the wall goes. The sign is
        // destroyed last.
        foreach (var (when, change) in changes)
        {
            change();
            engine.Step();
            DrawAndCompare(when);
            Assert.True(engine.Runtime.Renderer.LastWorldFrame.Areas > 0, $"With {when}, nothing was drawn again.");
            // From the next frame on nothing changes: nothing is drawn again, and the still stamp is not asked.
            for (var frame = 0; frame < 2; frame++)
            {
                // Set back before each step, so that the count belongs to this frame alone.
                stamp.Asked = 0;
                engine.Step();
                DrawAndCompare($"the frame after {when}");
                var areas = engine.Runtime.Renderer.LastWorldFrame.Areas;
                Assert.True(areas == 0, $"The frame after {when} drew again in {areas} areas.");
                // The frame after a change notes it again, to find that it would draw the same once more.
                Assert.True(frame == 0 || stamp.Asked == 0, $"The stamp was asked {stamp.Asked} times after {when}.");
            }
        }
    }

    [Fact]
    public void A_change_in_a_crowd_redraws_every_neighbour_that_reaches_into_it()
    {
        // Many more than the reaches held against an area at once, side by side so that each overlaps the next.
        var crowd = Enumerable
            .Range(0, 29)
            .Select(i =>
                engine.Root.AddChild(
                    new SpriteVisual("flake")
                    {
                        Position = new Vector2(-7 + 0.25f * i, -3 + 0.05f * i),
                        SortingOrder = 1,
                    }
                )
            )
            .ToList();
        // Neighbours lie about 0.255 units apart and are 0.32 across, so each overlaps the one
        // beside it but not the one after that. ToList adds the flakes once and in order, which
        // lets the changes pick them by index.
        engine.Step();
        DrawAndCompare("a crowd of flakes came");
        (string When, Action Change)[] changes =
        [
            ("one in the middle moved a little", () => crowd[12].Position += new Vector2(0.1f, 0.05f)),
            ("one near the end moved", () => crowd[27].Position += new Vector2(-0.1f, 0.1f)),
            ("the first was tinted", () => crowd[0].Tint = SKColors.Red),
            (
                "two far apart moved",
                () => (crowd[5].Position, crowd[20].Position) = (crowd[6].Position, crowd[19].Position)
            ),
            ("the last went", () => crowd[28].Destroy()),
        ];
        foreach (var (when, change) in changes)
        {
            change();
            engine.Step();
            DrawAndCompare(when);
            // No count of areas is asked for, since not every change is in sight: the first flake,
            // which is tinted, lies at x = -7, beyond the 5.6 units the screen reaches.
            Assert.False(engine.Runtime.Renderer.LastWorldFrame.Whole, $"With {when}, the world was drawn whole.");
        }
    }

    [Fact]
    public void One_beyond_the_screen_is_not_asked_to_draw_until_its_extent_comes_in_sight()
    {
        // The screen is some 5.6 units either side of the middle; the walker's flake a third of a unit across.
        var walker = engine.Root.AddChild(new Walker { Position = new Vector2(-9, 0) });
        engine.Step();
        DrawAndCompare("a walker came beyond the left edge");
        (string When, float X, bool Asked, bool Shows)[] steps =
        [
            ("it walked on out of sight", -8, false, false),
            ("its extent reached the edge, the flake not yet", -6.1f, true, false),
            ("the flake came in sight", -5.6f, true, true),
            ("it walked back out of sight", -8, true, true),
            ("it walked on out of sight again", -9, false, false),
            ("it leapt into the middle", 0, true, true),
        ];
        // The extent reaches 0.5 from the middle but the flake only 0.16. At -6.1 the extent
        // touches the edge at -5.6 while the flake ends at -5.94, so it is asked and shows
        // nothing. At -5.6 half the flake is in sight. Back at -8 it is asked once more and the
        // edge is redrawn, since it was still there in the frame before; the step to -9 asks
        // nothing.
        foreach (var (when, x, asked, shows) in steps)
        {
            walker.Position = new Vector2(x, 0);
            // Set back after the last comparison, which also asked the walker to draw.
            walker.Asked = 0;
            engine.Step();
            // Asked before the world is drawn whole to be held against the kept one, which asks every visual.
            engine.Runtime.Draw(kept!.Canvas);
            var times = walker.Asked;
            engine.AssertKeptAsWhole(kept, when);
            Assert.True(asked == times > 0, $"With {when}, it was asked to draw {times} times.");
            var (_, areas, _) = engine.Runtime.Renderer.LastWorldFrame;
            Assert.True(shows == (areas > 0), $"With {when}, the world was redrawn in {areas} areas.");
        }
    }

    [Fact]
    public void Each_change_that_moves_a_visual_in_the_order_shows_as_it_would_drawn_whole()
    {
        (wall.Visible, flake.Visible) = (false, false);
        // With the constructor's wall and flake hidden, only the sprites made here can decide the
        // colour of a watched pixel.
        var camera = engine.Root.Children.OfType<Camera>().Single();
        // The wall stands from 2 units below the middle to 1 above, at a depth of 0.5: a flake on it is in front of it
        // below half a unit up.
        var front = engine.Root.AddChild(new SpriteVisual("wall") { Position = new Vector2(0, -2), DepthBias = -1.5f });
        var group = engine.Root.AddChild(new SceneObject("group"));
        var other = engine.Root.AddChild(new SceneObject("other") { Position = new Vector2(0, 1) });
        var mover = group.AddChild(new SpriteVisual("flake") { Position = new Vector2(0, 0.5f), Tint = SKColors.Red });
        var leader = engine.Root.AddChild(new SpriteVisual("flake") { Position = new Vector2(4, 0), Visible = false });
        // Lies on the wall at a height of -1.5 but sorts by its leader at 0, so its own place
        // alone would put it in front and the leader's puts it behind.
        var follower = engine.Root.AddChild(
            new SpriteVisual("flake")
            {
                Position = new Vector2(1, -1.5f),
                SortsWith = leader,
                Tint = SKColors.Blue,
            }
        );
        engine.Step();
        DrawAndCompare("a red flake came behind the wall, a blue one that sorts with a hidden one behind it too");
        (string When, Action Change, SpriteVisual Watched, bool Shows)[] changes =
        [
            ("the red one moved down in front", () => mover.Position = new Vector2(0, -1.5f), mover, true),
            ("its group carried it back behind", () => group.Position = new Vector2(0, 2), mover, false),
            ("the wall's bias sent it behind the flake", () => front.DepthBias = -3, mover, true),
            ("the wall's order brought it in front", () => front.SortingOrder = 1, mover, false),
            ("the flake's order brought it in front again", () => mover.SortingOrder = 2, mover, true),
            ("the flake was hidden", () => mover.Visible = false, mover, false),
            ("it was shown again", () => mover.Visible = true, mover, true),
            ("it went to a layer out of the camera's sight", () => mover.Layer = 3, mover, true),
            ("the camera looked away from that layer", () => camera.LayerMask = ~(1u << 3), mover, false),
            ("it took its group's layer again", () => mover.Layer = -1, mover, true),
            ("its group went to that layer", () => group.Layer = 3, mover, false),
            ("its group came back", () => group.Layer = 0, mover, true),
            ("the flake moved to a group below, its order kept", () => mover.SetParent(other), mover, true),
            ("that group was switched off", () => other.Active = false, mover, false),
            ("and on", () => other.Active = true, mover, true),
            ("the wall came back", () => (front.SortingOrder, front.DepthBias) = (0, -1.5f), follower, false),
            (
                "the blue one's leader moved down, bringing it in front",
                () => leader.Position = new(4, -2),
                follower,
                true
            ),
            ("the leader's parent carried it back up", () => leader.SetParent(group), follower, false),
            ("the blue one sorted by its own place again", () => follower.SortsWith = null, follower, true),
            ("it followed its leader again", () => follower.SortsWith = leader, follower, false),
            ("the leader moved down once more", () => leader.Position = new(4, -4), follower, true),
        ];
        // The outcomes fit a depth of DepthBias less the height, with the greater in front: the
        // wall has 2 - 1.5 = 0.5, the red flake 1.5 at a height of -1.5 and -0.5 at a height of
        // 0.5. A bias of -3 brings the wall down to -1, behind it. Where SortingOrder differs, it
        // decides before depth. The leader keeps its local place under the group at height 2, so
        // -2 becomes 0 and the blue flake goes behind again.
        foreach (var (when, change, watched, shows) in changes)
        {
            change();
            engine.Step();
            DrawAndCompare(when);
            // Taken after the step, since the flake may have moved with its group. Its middle is
            // well inside the circle, clear of the smoothed edge.
            var point = camera.WorldToScreen(watched.WorldPosition);
            var colour = engine.PixelAt(point);
            // White art takes on the tint exactly, so an equal colour means that the flake is in
            // front and in sight; the teal wall or the background gives another. Comparing with
            // the whole drawing alone would miss an order that was wrong in both.
            Assert.True(
                shows == (colour == watched.Tint),
                $"With {when}, the {(watched == mover ? "red" : "blue")} flake's middle is {colour}."
            );
        }
    }

    [Fact]
    public void Flakes_that_pass_many_others_in_a_frame_come_in_their_order_among_those_in_sight()
    {
        (wall.Visible, flake.Visible) = (false, false);
        var camera = engine.Root.Children.OfType<Camera>().Single();
        // Clears bit 3 of the mask, which takes layer 3 out of sight and leaves all others.
        camera.LayerMask = ~(1u << 3);
        // A column of flakes, each overlapping the next, every third on a layer that the camera does not see.
        SKColor[] colours = [SKColors.Red, SKColors.Green, SKColors.Blue, SKColors.Orange, SKColors.Purple];
        // Steps of 0.12 units against a width of 0.32 make each flake overlap the two on either
        // side. The five colours run in turn, so flakes that overlap differ in colour and a wrong
        // order changes pixels.
        var column = Enumerable
            .Range(0, 24)
            .Select(i =>
                engine.Root.AddChild(
                    new SpriteVisual("flake")
                    {
                        Position = new Vector2(0.02f * (i % 3), -2 + 0.12f * i),
                        Tint = colours[i % colours.Length],
                        Layer = i % 3 == 0 ? 3 : -1,
                    }
                )
            )
            .ToList();
        engine.Step();
        DrawAndCompare("a column of flakes came");
        (string When, Action Change, bool Shows)[] moves =
        [
            ("one near the top fell past ten others", () => column[20].Position -= new Vector2(0, 1.25f), true),
            ("one unseen rose past five", () => column[3].Position += new Vector2(0, 0.62f), false),
            (
                "two crossed each other on their way",
                () => (column[5].Position, column[15].Position) = (column[15].Position, column[5].Position),
                true
            ),
            ("one came in sight where it had passed others", () => column[3].Layer = -1, true),
            (
                "the lowest rose to the top and the top one fell to the bottom",
                () =>
                {
                    // The lowest flake, number 0, is on the unseen layer, so the redraw in this
                    // change comes from number 23, which is seen.
                    column[0].Position += new Vector2(0, 3);
                    column[23].Position -= new Vector2(0, 3);
                },
                true
            ),
        ];
        // The first move takes flake 20 from 0.4 down to -0.85, past numbers 10 to 19. The second
        // takes unseen flake 3 from -1.64 up to -1.02, past numbers 4 to 8, and redraws nothing.
        // When its layer is then given back, it must appear in the place it reached while out of
        // sight.
        foreach (var (when, change, shows) in moves)
        {
            change();
            engine.Step();
            DrawAndCompare(when);
            var areas = engine.Runtime.Renderer.LastWorldFrame.Areas;
            Assert.True(shows == areas > 0, $"With {when}, the world was drawn again in {areas} areas.");
        }
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void A_crowd_changed_at_random_in_each_way_that_it_is_drawn_by_stays_as_drawn_whole(int seed)
    {
        // Walls that hide what lies behind them and flakes, in two groups and loose, many overlapping, most left
        // alone in most frames: every change must reach the frame's walk, which visits only those told of one.
        var camera = engine.Root.Children.OfType<Camera>().Single();
        (camera.Ambient, camera.IndoorAmbient, camera.IndoorLayers) = (
            new SKColor(150, 150, 190),
            SKColors.Gold,
            1u << 2
        );
        camera.LayerMask = ~(1u << 3);
        // One seeded generator makes every choice, so a failure comes back with its seed. Adding a
        // way or one more call to random shifts all the choices after it.
        var random = new Random(seed);
        // The root comes last on purpose: AnyGroup may pick it, while groups[random.Next(2)] picks
        // only left or right, so the root is never scaled, turned, switched off or given a layer.
        SceneObject[] groups =
        [
            engine.Root.AddChild(new SceneObject("left") { Position = new Vector2(-1.5f, 0) }),
            engine.Root.AddChild(new SceneObject("right") { Position = new Vector2(1.5f, 0.5f) }),
            engine.Root,
        ];
        var crowd = new List<SpriteVisual>();
        var stamp = engine.Root.AddChild(new Stamp { Position = new Vector2(0.5f, -1), SortingOrder = 1 });
        var walker = engine.Root.AddChild(new Walker { Position = new Vector2(-9, -1) });
        // Needs a crowd that is not empty. It never is, because a sprite that goes is replaced at
        // once.
        SpriteVisual Pick() => crowd[random.Next(crowd.Count)];
        SceneObject AnyGroup() => groups[random.Next(groups.Length)];
        // Gives a value between -by and by. The ways shift it to keep within bounds: 1 +
        // Near(0.5f) + 0.5f gives a scale from 1 to 2, and 0.4f + Near(0.3f) an alpha from 0.1 to
        // 0.7.
        float Near(float by) => (float)(random.NextDouble() * 2 - 1) * by;
        // About one in four is a wall, which hides what lies behind it; the order runs from -1 to
        // 1, so that ties are common and depth has to settle them.
        void Come() =>
            crowd.Add(
                AnyGroup()
                    .AddChild(
                        new SpriteVisual(random.Next(4) == 0 ? "wall" : "flake")
                        {
                            Position = new Vector2(Near(2.5f), Near(3)),
                            SortingOrder = random.Next(3) - 1,
                            Tint = random.Next(2) == 0 ? SKColors.White : SKColors.Orange,
                        }
                    )
            );
        for (var i = 0; i < 40; i++)
            Come();
        SKColor[] tints = [SKColors.White, SKColors.Red, SKColors.Blue, SKColors.Green];
        (string What, Action Change)[] ways =
        [
            ("moved a little", () => Pick().Position += new Vector2(Near(0.3f), Near(0.3f))),
            ("moved past many others", () => Pick().Position += new Vector2(Near(1), Near(3))),
            ("a group moved", () => AnyGroup().Position += new Vector2(Near(0.4f), Near(0.4f))),
            ("a group grew or shrank", () => groups[random.Next(2)].Scale = new Vector2(0.8f + Near(0.3f) + 0.3f)),
            ("a group turned", () => groups[random.Next(2)].Rotation = Near(20)),
            ("grew", () => Pick().Scale = new Vector2(1 + Near(0.5f) + 0.5f)),
            ("turned", () => Pick().Rotation = Near(45)),
            ("became a wall or a flake", () => Pick().Sprite = random.Next(2) == 0 ? "wall" : "flake"),
            ("was turned over", () => Pick().FlipX ^= true),
            ("was tinted", () => Pick().Tint = tints[random.Next(tints.Length)]),
            ("faded", () => Pick().Alpha = random.Next(3) == 0 ? 1 : 0.4f + Near(0.3f)),
            ("went grey", () => Pick().Grey ^= true),
            ("was added", () => Pick().Additive ^= true),
            ("glowed", () => Pick().Glows ^= true),
            ("changed layer", () => Pick().Layer = random.Next(4) - 1),
            ("a group changed layer", () => groups[random.Next(2)].Layer = random.Next(4) - 1),
            ("changed order", () => Pick().SortingOrder = random.Next(3) - 1),
            ("changed bias", () => Pick().DepthBias = Near(2)),
            ("was hidden or shown", () => Pick().Visible ^= true),
            ("was switched off or on", () => Pick().Active ^= true),
            ("a group was switched off or on", () => groups[random.Next(2)].Active ^= true),
            ("changed group", () => Pick().SetParent(AnyGroup())),
            (
                "sorted with another",
                () =>
                {
                    // Only with one that sorts by its own depth, so that none sorts with itself in the end.
                    var (follower, leader) = (Pick(), Pick());
                    // A leader must have no leader of its own at that time, so a new link can
                    // never close a ring: with A sorting with B, B may still follow C, but not A.
                    // Otherwise the link is cleared, which also lets followers become free again.
                    follower.SortsWith =
                        leader != follower && leader.SortsWith is null && random.Next(2) == 0 ? leader : null;
                }
            ),
            (
                "went, and another came",
                () =>
                {
                    var gone = Pick();
                    // Taken out of the list before it is destroyed, so that no later way picks a
                    // sprite that is gone; Come then brings the crowd back to 40.
                    crowd.Remove(gone);
                    gone.Destroy();
                    Come();
                }
            ),
            ("the stamp's own value changed", () => stamp.Press()),
            ("the walker walked", () => walker.Position = new Vector2(Near(8), Near(4))),
            ("the camera looked at the hidden layer or away", () => camera.LayerMask ^= 1u << 3),
        ];
        engine.Step();
        DrawAndCompare("a crowd came");
        // Counts frames here and hides the field of the same name within this method;
        // DrawAndCompare still draws into the field's surface.
        var kept = 0;
        for (var frame = 0; frame < 240; frame++)
        {
            // Most frames change nothing, or one or two things.
            var changes = random.Next(10) < 4 ? 0 : random.Next(1, 4);
            var told = new List<string>();
            for (var i = 0; i < changes; i++)
            {
                var (what, change) = ways[random.Next(ways.Length)];
                change();
                // Named in the failure message with the frame and the seed, so that the changes
                // that led to a difference can be read off.
                told.Add(what);
            }
            engine.Step();
            DrawAndCompare(
                $"frame {frame} of seed {seed}, where {(told.Count == 0 ? "nothing changed" : string.Join(", ", told))}"
            );
            if (!engine.Runtime.Renderer.LastWorldFrame.Whole)
                kept++;
        }
        // Drawn whole, the world would not be held against a kept one.
        Assert.True(kept > 200, $"Only {kept} frames of 240 were drawn from the kept world.");
    }

    /// <summary>
    /// Draws the frame that the caller has stepped to, into the one surface that lives through the
    /// test, and holds it against the world drawn whole. It does not step the engine itself, so a
    /// change made without a step before this call is not yet a frame of its own.
    /// </summary>
    private void DrawAndCompare(string when)
    {
        var size = engine.Host.ScreenSize;
        // Takes its size from the first call only, which relies on the screen keeping its size
        // through the test.
        kept ??= SKSurface.Create(new SKImageInfo((int)size.X, (int)size.Y));
        engine.Runtime.Draw(kept.Canvas);
        engine.AssertKeptAsWhole(kept, when);
    }

    /// <summary>A flake that would draw anew in every frame, within half a unit of its origin.</summary>
    private sealed class Walker : Visual
    {
        /// <summary>
        /// Counts calls to Draw, so a whole drawing for comparison adds to it; a test must read it
        /// before comparing.
        /// </summary>
        public int Asked { get; set; }

        /// <summary>
        /// Wider than the flake, which reaches only 0.16 units, so that there are places where the
        /// extent is in sight and the flake is not.
        /// </summary>
        protected override (Vector2 Least, Vector2 Most)? Extent => (new(-0.5f, -0.5f), new(0.5f, 0.5f));

        protected override void Draw(Painter painter)
        {
            Asked++;
            painter.DrawSprite("flake");
        }
    }

    /// <summary>A flake or a wall, by a value of its own that its drawing version counts.</summary>
    private sealed class Stamp : Visual
    {
        private int presses;

        /// <summary>
        /// Counts readings of DrawingVersion and not calls to Draw, unlike the walker's count, so
        /// it tells whether the engine looked for a change.
        /// </summary>
        public int Asked { get; set; }

        public void Press()
        {
            // The value is raised before the change is told, and both are needed: a still visual
            // is not asked for its version, so the new number alone would go unnoticed.
            presses++;
            DrawingChanged();
        }

        protected override int? DrawingVersion
        {
            get
            {
                Asked++;
                return presses;
            }
        }

        /// <summary>
        /// Depends on presses alone, the value that DrawingVersion returns, so equal versions mean
        /// equal drawings. An even count gives the flake, an odd one the wall.
        /// </summary>
        protected override void Draw(Painter painter) => painter.DrawSprite(presses % 2 == 0 ? "flake" : "wall");
    }

    /// <summary>A few flakes drawn by one visual, at art pixels from its origin.</summary>
    private sealed class Flurry : Visual
    {
        public List<Vector2> Flakes { get; } = [];

        public void Fall(Vector2 by, Vector2? newcomer, bool dropLast = false)
        {
            // Only the flakes already there fall; a newcomer is added afterwards, just where it
            // was given. The last one is dropped after that, so with both asked for, the newcomer
            // itself would go.
            for (var i = 0; i < Flakes.Count; i++)
                Flakes[i] += by;
            if (newcomer is { } at)
                Flakes.Add(at);
            if (dropLast)
                Flakes.RemoveAt(Flakes.Count - 1);
        }

        protected override void Draw(Painter painter)
        {
            // The 50 and the 1/50 cancel out for the place, so a flake at (2.5, -3) is drawn 2.5
            // units to the side, while the art itself shrinks from 16 pixels to 0.32 units.
            foreach (var flake in Flakes)
                painter.DrawSprite("flake", Matrix3x2.CreateTranslation(flake * 50) * Matrix3x2.CreateScale(1 / 50f));
        }
    }

    /// <summary>A visual that stays where it is and poses a paw within it, as a cat does.</summary>
    private sealed class Posed : Visual
    {
        public Matrix3x2 Paw { get; set; } = Matrix3x2.Identity;

        /// <summary>
        /// The paw's pose is applied in art pixels and scaled to units afterwards, so a move of 5
        /// comes to 0.1 units.
        /// </summary>
        protected override void Draw(Painter painter) =>
            painter.DrawSprite("paw", Paw * Matrix3x2.CreateScale(1 / 50f));
    }

    /// <summary>
    /// Flakes at art pixels from its origin, noted anew in every frame, as a cat's parts are, under a clip of its own
    /// space where it has one.
    /// </summary>
    private sealed class Figure : Visual
    {
        public List<Vector2> Parts { get; } = [new(-20, 0), new(0, 0), new(20, 0)];

        /// <summary>
        /// Paired with Parts by index, so there can be no more than three parts. Taking a part out
        /// does not shift the names: the next part takes over the name at its new index.
        /// </summary>
        public string[] Sprites { get; } = ["flake", "flake", "flake"];

        public SKRect? Clip { get; set; }

        protected override void Draw(Painter painter)
        {
            // Pushed before the parts and in units, without the 1/50 that they are scaled by. The
            // pop below depends on the same property, so the two stay paired as long as Clip does
            // not change during a draw.
            if (Clip is { } clip)
                painter.PushClip(clip);
            for (var i = 0; i < Parts.Count; i++)
                painter.DrawSprite(Sprites[i], Matrix3x2.CreateTranslation(Parts[i]) * Matrix3x2.CreateScale(1 / 50f));
            if (Clip is not null)
                painter.PopClip();
        }
    }

    /// <summary>One sprite that leans by some art pixels, held steady while the lean does not show.</summary>
    private sealed class Swaying : Visual
    {
        private readonly SteadyParts steady = new(1);

        public float Lean { get; set; }

        public string Sprite { get; set; } = "flake";

        protected override void Draw(Painter painter)
        {
            // Begins the round for a single part before Place is asked for part 0. Place returns
            // the matrix to draw with, which may be the earlier one while the lean is too small to
            // show.
            steady.Begin(1);
            painter.DrawSprite(
                Sprite,
                steady.Place(painter, 0, Sprite, Matrix3x2.CreateTranslation(Lean, 0) * Matrix3x2.CreateScale(1 / 50f))
            );
        }
    }

    /// <summary>
    /// A picture eight units by three in two tiles, neither of them opaque, that covers all but a strip of it at either
    /// end, as a building's floor does: a tile answers for the whole picture.
    /// </summary>
    private sealed class Tiled : Visual
    {
        /// <summary>
        /// In art pixels: an area counts as covered only if it lies this far inside the paint,
        /// clear of its smoothed edge.
        /// </summary>
        private const float Margin = 4;
        /// <summary>
        /// Ends 40 art pixels short of the tiles on either side, which run from -200 to 200, so the
        /// outer strips stay empty and neither tile can be called opaque.
        /// </summary>
        private static readonly SKRect Painted = new(-160, -150, 160, 0);

        private readonly SpriteArt[] tiles =
        [
            new(new SKRect(-200, -150, 0, 0), Paint) { Covers = Covers },
            new(new SKRect(0, -150, 200, 0), Paint) { Covers = Covers },
        ];

        protected override void Draw(Painter painter)
        {
            foreach (var tile in tiles)
                painter.DrawArt(tile, Matrix3x2.CreateScale(1 / 50f));
        }

        /// <summary>
        /// Tests against the whole picture rather than one tile. An area from -10 to 10 across the
        /// seam at 0 becomes -14 to 14 and is covered, though neither tile holds it alone. One from
        /// -158 becomes -162 and is not.
        /// </summary>
        private static bool Covers(SKRect area) => Painted.Contains(SKRect.Inflate(area, Margin, Margin));

        private static void Paint(SKCanvas canvas)
        {
            using var paint = new SKPaint { Color = SKColors.Teal, IsAntialias = true };
            canvas.DrawRect(Painted, paint);
        }
    }

    /// <summary>A wide opaque wall, four units by three, and a round flake.</summary>
    private sealed class Art : ISpriteSource
    {
        /// <summary>
        /// The rectangle is painted 10 art pixels beyond the bounds on each side, which puts its
        /// smoothed edge outside them and lets every pixel within be solid, as IsOpaque claims.
        /// </summary>
        private static readonly SpriteArt Wall = new(new SKRect(-100, -150, 100, 0), Paint(SKColors.Teal, round: false))
        {
            IsOpaque = true,
        };

        /// <summary>
        /// The circle just fills its bounds and leaves the corners empty, so unlike the wall it is
        /// not marked opaque.
        /// </summary>
        private static readonly SpriteArt Flake = new(new SKRect(-8, -8, 8, 8), Paint(SKColors.White, round: true));

        /// <summary>A small round paw in a corner of bounds much larger than it, as a cat's parts are posed.</summary>
        private static readonly SpriteArt Paw = new(
            new SKRect(-60, -60, 60, 60),
            canvas =>
            {
                using var paint = new SKPaint { Color = SKColors.Coral, IsAntialias = true };
                // Covers 38 to 50 across, 12 art pixels of the 120 that the bounds span, so a
                // redraw by bounds is easily told from one by art.
                canvas.DrawCircle(44, -44, 6, paint);
            }
        );

        public IEnumerable<string> Names => ["wall", "flake", "paw"];

        public SpriteArt? Find(string name) =>
            name switch
            {
                "wall" => Wall,
                "flake" => Flake,
                "paw" => Paw,
                _ => null,
            };

        /// <summary>
        /// Returns a painter that runs when the art is drawn and makes its own SKPaint each time,
        /// so nothing disposable is held by the static sprites.
        /// </summary>
        private static Action<SKCanvas> Paint(SKColor colour, bool round) =>
            canvas =>
            {
                using var paint = new SKPaint { Color = colour, IsAntialias = true };
                if (round)
                    canvas.DrawCircle(0, 0, 8, paint);
                else
                    canvas.DrawRect(new SKRect(-110, -160, 110, 10), paint);
            };
    }
}
