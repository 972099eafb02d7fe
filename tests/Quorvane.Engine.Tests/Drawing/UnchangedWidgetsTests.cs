/*
 * Compares a picture kept from frame to frame with a whole redraw while values in a widget tree
 * change. The constructor builds the tree and lets it settle; a test then alters a value, steps
 * the engine and draws onto the one surface in kept, which carries over whatever a frame leaves
 * unpainted. DrawAndCompare checks a single frame, while Settle checks three and then requires
 * that the tree has come to rest. Anything still moving, such as a caret or particles, must
 * therefore end before Settle is called. The nested widget classes differ in whether they are
 * marked as drawn from their values, which decides if they may be skipped.
 */
using Quorvane.Engine.Input;
using static Quorvane.Engine.Widgets.Layouts;

namespace Quorvane.Engine.Tests.Drawing;

/// <summary>
/// The layers are measured without the widgets that changed nothing since the measure before, with all that they hold:
/// each counts as drawing what it drew then. Every value that a widget's drawing follows from, changed deep in a tree,
/// still shows in the kept picture as a whole redraw draws it, in the frame of the change and in the frames after.
/// </summary>
public sealed class UnchangedWidgetsTests : IDisposable
{
    private static readonly TextStyle Plain = new(40, SKColors.White);

    private readonly TestEngine engine = new(new Art());
    /// <summary>
    /// Starts with a border, a shadow and round corners, so that a later change to one of them has
    /// something to show: a new colour on a border of no width would draw nothing new.
    /// </summary>
    private readonly Box box = new Box(SKColors.Teal)
    {
        CornerRadius = 30,
        BorderColor = SKColors.Black,
        BorderWidth = 6,
        ShadowColor = SKColors.Gray,
        ShadowDrop = 8,
    }.Sized(220, 140);
    private readonly Box nub = new Box(SKColors.Coral) { CornerRadius = 12 }.Sized(70, 70);
    private readonly Picture picture = new Picture("flake").Sized(100, 100);
    private readonly Picture tiles = new Picture("dot") { Mode = PictureMode.Tiled, ArtScale = 2 }.Sized(300, 90);
    private readonly Label label = new(Plain) { Text = "Kept" };
    private readonly Box pressed = new Box(SKColors.Gold) { CornerRadius = 20 }.Sized(160, 110);
    /// <summary>
    /// Draws through its child, pressed, whose place on the screen also gives the pointer its aim.
    /// </summary>
    private readonly Button button = new();
    /// <summary>
    /// Kept in a field because tests add their own widgets to it, deep below the canvas.
    /// </summary>
    private readonly LineBox column;
    private SKSurface? kept;

    /// <summary>
    /// xUnit creates the class anew for each test case, so every test starts from this tree,
    /// already settled, and no change leaks from one test into another.
    /// </summary>
    public UnchangedWidgetsTests()
    {
        // Set before the first draw, because kept is created once at the screen's size then and
        // reused; a later change of size would leave it with the old one.
        engine.Host.ScreenSize = Canvas.ReferenceSize;
        engine.Root.AddChild(new Camera());
        // Pinned at the box's rounded corner, so that turning on Clips has some of the nub to cut.
        box.With(nub.Pin(Anchor.TopRight, new Vector2(30, 30)));
        button.With(pressed);
        column = Column(Row(box, picture, button).Gap(30), label, tiles).Gap(40);
        // Two stacks stand between the canvas and the column, so a change has to be found several
        // levels down. No test alters the purple box, which gives the column a neighbour that
        // stays the same.
        engine
            .Root.AddChild(new Canvas())
            .With(
                Stack(
                        Stack(column.Pin(Anchor.Center)).Sized(800, 900).Pin(Anchor.Center),
                        new Box(SKColors.Purple) { CornerRadius = 20 }
                            .Sized(120, 120)
                            .Pin(Anchor.BottomLeft)
                    )
                    .Sized(1000, 1600)
                    .Pin(Anchor.Center)
            );
        Settle("the first frames");
    }

    public void Dispose()
    {
        kept?.Dispose();
        engine.Dispose();
    }

    /// <summary>
    /// The changes build on one another and their order matters. The nub must hide before it can
    /// come back, and the picture is filled by half before its direction changes, since a full
    /// picture would look alike in both directions.
    /// </summary>
    [Fact]
    public void Each_value_that_a_widget_draws_from_shows_when_it_changes_deep_in_a_tree_of_unchanged_ones()
    {
        (string When, Action Change)[] changes =
        [
            ("the box turned red", () => box.Color = SKColors.Red),
            ("the box's border turned blue", () => box.BorderColor = SKColors.Blue),
            ("the box's border thickened", () => box.BorderWidth = 14),
            ("the box's shadow lightened", () => box.ShadowColor = SKColors.LightGray),
            ("the box's shadow dropped", () => box.ShadowDrop = 20),
            ("the box faded", () => box.Alpha = 0.5f),
            ("the box was tinted", () => box.Tint = SKColors.Yellow),
            ("the box greyed", () => box.Grey = true),
            ("the box was added", () => box.Additive = true),
            ("the box rounded", () => box.CornerRadius = 60),
            ("the box cut its nub", () => box.Clips = true),
            ("the nub moved", () => nub.Position += new Vector2(-20, -10)),
            ("the nub swelled", () => nub.Scale = new Vector2(1.3f)),
            ("the nub turned", () => nub.Rotation = 20),
            ("the nub hid", () => nub.Active = false),
            ("the nub came back", () => nub.Active = true),
            ("the picture's sprite changed", () => picture.Sprite = "dot"),
            ("the picture filled by half", () => picture.FillAmount = 0.5f),
            ("the picture filled upwards", () => picture.FillDirection = FillDirection.Upwards),
            ("the tiles slid", () => tiles.TileOffset = new Vector2(0.5f, 0.25f)),
            ("the label showed two letters", () => label.VisibleLetters = 2),
            ("the label showed all again", () => label.VisibleLetters = int.MaxValue),
            ("the label's text changed", () => label.Text = "Changed"),
            ("the label's padding grew", () => label.Padding = new Insets(60, 0, 0, 0)),
            ("the column sent its text left", () => column.ContentX = 0),
            ("the box went last in its row", () => box.MoveToLast()),
            ("the row grew apart", () => ((LineBox)box.Parent!).Gap = 60),
        ];
        foreach (var (when, change) in changes)
        {
            // Settled before the next change, so that a difference is reported under the name of
            // the change that caused it.
            change();
            Settle(when);
        }
    }

    [Fact]
    public void Each_value_that_a_list_a_field_an_image_and_particles_draw_from_shows_when_it_changes()
    {
        // Eight rows of 70 with seven gaps of 10 make 630 units in a view of 240, which leaves 390
        // to scroll, so the offsets of 60 and 100 both fall short of the end.
        var rows = Column(
                Enumerable.Range(0, 8).Select(i => new Box(i % 2 == 0 ? SKColors.Teal : SKColors.Coral) { Height = 70 })
            )
            .Gap(10);
        var list = new ScrollView(rows)
        {
            Height = 240,
            Width = 300,
            ThumbColor = SKColors.Black,
        };
        var field = new TextField(Plain, new Label(Plain) { Text = "Name" })
        {
            SelectionColor = SKColors.SkyBlue,
        }.Sized(300, 70);
        // The test owns both images. Its changes set Image to null before it ends, so the widget
        // no longer refers to either when they are disposed.
        using var first = Still(SKColors.Gold);
        using var second = Still(SKColors.Purple);
        var image = new RawImage { Image = first }.Sized(100, 60);
        var sparks = new ParticleWidget(
            new ParticleStyle("flake")
            {
                Burst = 6,
                Life = 0.2f,
                Speed = 200,
            }
        );
        var toggle = new Lamp().Sized(60, 60);
        var slider = new Notch().Sized(300, 40);
        // Joins a tree that has already been drawn and settled, so the new widgets must show
        // although all around them was unchanged.
        column.With(Row(list, Column(field, Row(image.With(sparks), toggle).Gap(20), slider).Gap(20)).Gap(30));
        // The particles burst as they come.
        for (var frame = 0; frame < 20; frame++)
        {
            engine.Step();
            DrawAndCompare($"the particles' first burst, frame {frame + 1}");
        }
        // The burst has ended by now: a life of 0.2 seconds is about twelve frames, and twenty
        // have passed.
        Settle("the list, the field, the image and the particles came");

        (string When, Action Change)[] changes =
        [
            ("the list scrolled", () => list.Offset = 60),
            ("the list scrolled to its end", () => list.Progress = 1),
            ("the list faded its edges", () => list.FadeLength = 40),
            ("the list scrolled back a little", () => list.Offset = 100),
            ("the list's thumb turned white", () => list.ThumbColor = SKColors.White),
            ("a row of the list turned gold", () => ((Box)rows.Children[3]).Color = SKColors.Gold),
            // Its rows above the view move up in the longer column and stand where they stood on the screen.
            ("the list grew longer", () => rows.With(new Box(SKColors.Black) { Height = 70 })),
            ("the field took text", () => field.Text = "Mochi"),
            ("the field was emptied", () => field.Text = ""),
            ("the field's selection turned green", () => field.SelectionColor = SKColors.Green),
            ("the image changed", () => image.Image = second),
            ("the image went", () => image.Image = null),
            ("the toggle came on", () => toggle.IsOn = true),
            ("the toggle went off", () => toggle.SetQuietly(false)),
            ("the slider moved", () => slider.Value = 0.8f),
            ("the slider's range widened", () => slider.Max = 2),
            ("the slider's range started higher", () => slider.Min = 0.5f),
        ];
        foreach (var (when, change) in changes)
        {
            change();
            Settle(when);
        }

        // The caret blinks while the field is being edited, and the particles move while they live.
        field.Focus();
        sparks.Play();
        // The particles live for about twelve frames, so the text set at frame 20 changes with the
        // caret alone still at work.
        for (var frame = 0; frame < 50; frame++)
        {
            if (frame == 20)
                field.Text = "Tama";
            engine.Step();
            DrawAndCompare($"the field edited and the particles flying, frame {frame + 1}");
        }
        // Focus goes first, because a blinking caret would keep the field changing and Settle
        // needs a frame at rest.
        engine.Runtime.Input.Focus = null;
        Settle("the field let go and the particles gone");
    }

    [Fact]
    public void A_pressed_button_sinks_with_the_clock_in_every_frame_until_it_rests()
    {
        // Known already, since the constructor has stepped and laid out the tree.
        var centre = pressed.ScreenRect.Center;
        engine.Runtime.Input.Enqueue(new PointerMoved(centre));
        engine.Runtime.Input.Enqueue(new PointerPressed(centre));
        // Its press takes a tenth of a second, six frames.
        for (var frame = 0; frame < 8; frame++)
        {
            // Eight frames outlast the six of the press, so the last ones also cover the button
            // held down at rest.
            engine.Step();
            DrawAndCompare($"the button sinking, frame {frame + 1}");
        }
        engine.Runtime.Input.Enqueue(new PointerReleased(centre));
        for (var frame = 0; frame < 8; frame++)
        {
            engine.Step();
            DrawAndCompare($"the button rising, frame {frame + 1}");
        }
        Settle("the button rose");
    }

    [Fact]
    public void A_tree_left_at_rest_for_many_frames_shows_each_change_deep_in_it_and_rests_again()
    {
        // Added under the picture, in the row inside the column, so its motion also starts deep in
        // the tree.
        var sparks = new ParticleWidget(new ParticleStyle("flake") { Burst = 4, Life = 0.1f });
        picture.With(sparks);
        // The particles burst as they come.
        for (var frame = 0; frame < 20; frame++)
        {
            engine.Step();
            DrawAndCompare($"the particles' first burst, frame {frame + 1}");
        }
        Settle("the particles came");
        (string When, Action Change)[] changes =
        [
            ("the label's text changed", () => label.Text = "Rested"),
            ("the nub moved", () => nub.Position += new Vector2(-12, 6)),
            ("the particles burst", sparks.Play),
            ("the box and the label changed together", () => (box.Color, label.Text) = (SKColors.Navy, "Both")),
            ("the pressed box hid", () => pressed.Active = false),
        ];
        foreach (var (when, change) in changes)
        {
            // Compared in every frame of the rest as well, so a picture that drifts with no change
            // at all is caught before the change is made.
            for (var frame = 0; frame < 40; frame++)
            {
                engine.Step();
                DrawAndCompare($"at rest before {when}, frame {frame + 1}");
            }
            change();
            // Twelve frames give the particles, which live for 0.1 seconds or about six frames,
            // time to be gone before Settle asks for rest.
            for (var frame = 0; frame < 12; frame++)
            {
                engine.Step();
                DrawAndCompare($"{when}, frame {frame + 1}");
            }
            Settle(when);
        }
    }

    [Fact]
    public void A_box_kept_unchanged_for_many_frames_is_still_drawn_from_the_cache_where_a_change_beside_it_cuts_it()
    {
        // Longer than the painter's cache keeps a box that no frame asks about.
        for (var frame = 0; frame < 500; frame++)
        {
            // No comparison is made here, as a whole redraw would draw the box too, and the box
            // has to go unasked for.
            engine.Step();
            DrawIfChanged();
        }
        // Moves the nub further across the box, so the area to draw again covers a part of the box
        // and not the whole.
        nub.Position += new Vector2(-40, -40);
        Settle("the nub moved over the box");
    }

    [Fact]
    public void A_class_that_draws_from_a_value_it_does_not_count_is_noted_in_every_frame()
    {
        var gauge = new Gauge().Sized(300, 60);
        column.With(gauge);
        // Share starts at 0.5, so the first two rounds leave the bar as it was and the later three
        // alter it.
        foreach (var share in (float[])[0.5f, 0.5f, 0.2f, 0.7f, 0.4f])
        {
            gauge.Share = share;
            engine.Step();
            // The count checked below is that of the last frame: the canvas, the two stacks, the
            // column and the gauge make five.
            DrawAndCompare($"the gauge at {share}");
        }
        // The gauge, and each group that holds it down from the canvas.
        Assert.Equal(5, engine.Runtime.Renderer.LastLayersNoted.Noted);
    }

    /// <summary>
    /// Steps and draws the frames that a change takes to settle, each against a whole redraw: a rounded box is drawn
    /// from the painter's cache from its second frame. Then a frame that changes nothing notes no widget but the canvas.
    /// </summary>
    private void Settle(string when)
    {
        // The first frame shows the change, the second may draw a box from the cache, and the
        // third has to find nothing new.
        for (var frame = 0; frame < 3; frame++)
        {
            engine.Step();
            DrawAndCompare($"{when}, frame {frame + 1}");
        }
        var (noted, repeated) = engine.Runtime.Renderer.LastLayersNoted;
        // One noted widget would also fit a canvas with nothing in it, so the repeated ones must
        // show that the rest was there. The constructor puts twelve widgets below the canvas,
        // which leaves room for the nub to hide.
        Assert.True(noted == 1 && repeated > 10, $"With {when}, {noted} widgets were noted and {repeated} repeated.");
    }

    private void DrawIfChanged()
    {
        var size = engine.Host.ScreenSize;
        // Created on the first draw and then reused, because a new surface would lack what earlier
        // frames painted outside the changed areas.
        kept ??= SKSurface.Create(new SKImageInfo((int)size.X, (int)size.Y));
        engine.Runtime.DrawIfChanged(kept.Canvas);
    }

    /// <summary>
    /// Call it after a step; the text given names the moment if the two pictures differ.
    /// </summary>
    private void DrawAndCompare(string when)
    {
        var size = engine.Host.ScreenSize;
        kept ??= SKSurface.Create(new SKImageInfo((int)size.X, (int)size.Y));
        engine.Runtime.Draw(kept.Canvas);
        engine.AssertKeptAsWhole(kept, when);
    }

    private static SKImage Still(SKColor colour)
    {
        using var surface = SKSurface.Create(new SKImageInfo(20, 12));
        surface.Canvas.Clear(colour);
        // The snapshot outlives its surface, which is disposed here; the caller owns the image and
        // disposes it.
        return surface.Snapshot();
    }

    /// <summary>A toggle that lights while it is on.</summary>
    [DrawnFromItsValues]
    private sealed class Lamp : Toggle
    {
        /// <summary>
        /// Reads nothing but its rectangle and the toggle's own state, in keeping with the mark on
        /// the class.
        /// </summary>
        protected override void Draw(Painter painter) =>
            painter.FillRound(Rect, 30, IsOn ? SKColors.Yellow : SKColors.DimGray);
    }

    /// <summary>A slider that marks its value's share along a track.</summary>
    [DrawnFromItsValues]
    private sealed class Notch : Slider
    {
        protected override void Draw(Painter painter)
        {
            painter.FillRound(Rect, 0, SKColors.DimGray);
            // Copies the rectangle with a new width alone, so the mark starts where the track
            // does: a share of 0.25 on a track 300 wide gives 75.
            painter.FillRound(Rect with { Size = Rect.Size with { X = Rect.Width * Share } }, 0, SKColors.Orange);
        }
    }

    /// <summary>A class of a box that paints a bar as long as a value that it does not count.</summary>
    private sealed class Gauge() : Box(SKColors.White)
    {
        /// <summary>
        /// A plain field, so setting it announces nothing. The class also lacks the mark that Lamp
        /// and Notch carry, and the new bar shows because the gauge is noted in each frame.
        /// </summary>
        public float Share = 0.5f;

        protected override void Draw(Painter painter)
        {
            // The white box goes down first; drawn after the bar, it would cover it.
            base.Draw(painter);
            painter.FillRound(Rect with { Size = Rect.Size with { X = Rect.Width * Share } }, 10, SKColors.Green);
        }
    }

    /// <summary>A round flake and a square dot.</summary>
    private sealed class Art : ISpriteSource
    {
        private static readonly SpriteArt Flake = new(
            new SKRect(-16, -16, 16, 16),
            canvas =>
            {
                using var paint = new SKPaint { Color = SKColors.SteelBlue, IsAntialias = true };
                canvas.DrawCircle(0, 0, 16, paint);
            }
        );

        /// <summary>
        /// The square is 14 wide within bounds of 20, which leaves 3 clear on each side, so tiles
        /// stand apart and a shift of them can be seen.
        /// </summary>
        private static readonly SpriteArt Dot = new(
            new SKRect(-10, -10, 10, 10),
            canvas =>
            {
                using var paint = new SKPaint { Color = SKColors.DarkOrange };
                canvas.DrawRect(-7, -7, 14, 14, paint);
            }
        );

        public IEnumerable<string> Names => ["flake", "dot"];

        /// <summary>
        /// Names match exactly, and one that is not listed gives null; a new sprite needs an entry
        /// here and in Names.
        /// </summary>
        public SpriteArt? Find(string name) =>
            name switch
            {
                "flake" => Flake,
                "dot" => Dot,
                _ => null,
            };
    }
}
