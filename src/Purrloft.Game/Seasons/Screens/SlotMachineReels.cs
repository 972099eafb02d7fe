using static Purrloft.Art.Palette;

namespace Purrloft.Seasons.Screens;

/// <summary>
/// The arcade machine's face: three reels behind glass in a lit cabinet, with the line that pays across them. Its
/// animator idles in "Show" and spins to no match, two alike or three alike in "Slot1", "Slot2" and "Slot3", each
/// ending on the line with the result that the page put on every reel's image 4.
/// </summary>
[DrawnFromItsValues]
public sealed class SlotMachineReels : Widget
{
    public const int ReelCount = 3;

    /// <summary>Enough for three in view and a turn of the strip out of sight.</summary>
    public const int ImagesPerReel = 8;

    public const int MatchImage = 4;

    private const float ReelWidth = 210;
    private const float SymbolHeight = 150;
    private const float ShownSymbols = 2.4f;
    private const float Frame = 34;
    private const float BulbSpacing = 46;
    private const float LeverRoom = 56;
    private const float SpinSeconds = 1.6f;
    private const float StopStagger = 0.35f;
    private const float TeaseSeconds = 0.5f;

    /// <summary>Whole turns of the strip before a reel settles, so that it reads as a spin.</summary>
    private const int Turns = 3;

    private float lit;

    /// <summary>Three alike stand on the line, which glows until the next spin.</summary>
    private bool won;

    public SlotMachineReels()
    {
        Reels = [.. Enumerable.Range(0, ReelCount).Select(_ => new SlotReel(SymbolHeight))];
        this.With(
            Row(Reels.Select(reel => reel.Width(ReelWidth).Height(SymbolHeight * ShownSymbols))).Gap(Space.Small)
        );
        Padding = new Insets(
            Frame + Space.Small,
            Frame + Space.Small,
            Frame + Space.Small + LeverRoom,
            Frame + Space.Small
        );
        Animator = Attach(new Animator { DefaultState = Show });
        Animator.State(Show);
        Spin(NoMatch, [0, 1, 2], SpinSeconds + 2 * StopStagger);
        Spin(TwoMatch, [0, 0, 1], SpinSeconds + 2 * StopStagger + TeaseSeconds);
        Spin(ThreeMatch, [0, 0, 0], SpinSeconds + 2 * StopStagger + TeaseSeconds);
    }

    public const string Show = "Show";
    public const string NoMatch = "Slot1";
    public const string TwoMatch = "Slot2";
    public const string ThreeMatch = "Slot3";

    public List<SlotReel> Reels { get; }

    public Animator Animator { get; }

    /// <summary>While a spin runs, the lever and the bulbs move with the animator's clock.</summary>
    private bool Spinning => Animator.StateName != Show && Animator.NormalizedTime < 1;

    protected override bool DrawsFromItsValues => base.DrawsFromItsValues && !Spinning;

    /// <summary>It may start to follow the clock without counting a change.</summary>
    protected override bool ChangesUntold => true;

    /// <summary>Lights the bulbs while a spin runs, and the line while it holds three alike.</summary>
    protected override void Update()
    {
        lit += Time.Delta;
        foreach (var reel in Reels)
            reel.Glow = won ? 0.45f + 0.25f * MathF.Sin(lit * 6) : 0;
    }

    /// <summary>A spin that stops reel r, one after another, with image 4 + offsets[r] on the line.</summary>
    private void Spin(string state, int[] offsets, float seconds) =>
        Animator
            .State(state, seconds, t => Pose(t * seconds, offsets, seconds))
            .OnEnter(() =>
            {
                won = false;
                SoundPlayer.Instance.PlaySound("effect_seasonal_slot_spin");
            })
            .OnEnd(() =>
            {
                if (state != ThreeMatch)
                    return;
                won = true;
                SoundPlayer.Instance.PlaySound("effect_seasonal_slot_win");
            });

    private void Pose(float time, int[] offsets, float seconds)
    {
        for (var r = 0; r < ReelCount; r++)
        {
            var stop = r == ReelCount - 1 ? seconds : SpinSeconds + r * StopStagger;
            var share = Math.Clamp(time / stop, 0, 1);
            // Fast at once, easing into its stop with a little settle.
            var eased = 1 - MathF.Pow(1 - share, 3);
            Reels[r].Scroll = eased * (Turns * ImagesPerReel + offsets[r]);
        }
    }

    /// <summary>Puts the reels where they show three different symbols, as a machine left standing does.</summary>
    public void Rest()
    {
        won = false;
        for (var r = 0; r < ReelCount; r++)
            Reels[r].Scroll = r;
    }

    protected override void Draw(Painter painter)
    {
        var body = Rect.Inset(new Insets(0, 0, LeverRoom, 0));
        DrawLever(painter, body);
        painter.DrawShadow(body, Theme.CardRadius);
        painter.DrawBox(body, Theme.CardRadius, Coral, Ink, Theme.Outline);
        painter.FillRound(body.Inset(Frame / 2), Theme.CardRadius - Frame / 4, Coral.Lighter(0.18f));
        DrawBulbs(painter, body.Inset(Frame / 2 - 2));
        var glass = body.Inset(Frame);
        painter.DrawBox(glass, Space.Medium, Ink.Lighter(0.15f), Ink, Theme.ThinOutline);
    }

    /// <summary>The lever at the cabinet's side: it is pulled down while the reels start.</summary>
    private void DrawLever(Painter painter, Area body)
    {
        var spinning = Spinning;
        var pulled = spinning ? Math.Clamp(1 - Animator.NormalizedTime * 4, 0, 1) : 0;
        var x = body.Right + LeverRoom / 2;
        var foot = body.Center.Y - Frame;
        var knob = foot + body.Height * (0.34f - 0.5f * pulled);
        painter.DrawBox(new Area(body.Right - 4, foot - 24, LeverRoom / 2 + 8, 48), 10, Steel, Ink, Theme.ThinOutline);
        painter.DrawBox(
            new Area(x - 7, Math.Min(foot, knob), 14, Math.Abs(knob - foot)),
            7,
            Steel,
            Ink,
            Theme.ThinOutline
        );
        painter.DrawBox(new Area(x - 22, knob - 22, 44, 44), 22, Red, Ink, Theme.Outline);
        painter.FillRound(new Area(x - 12, knob + 2, 12, 10), 5, White.Faded(0.6f));
    }

    /// <summary>A ring of bulbs round the frame; every other one glows in turn while the reels spin.</summary>
    private void DrawBulbs(Painter painter, Area ring)
    {
        var spinning = Spinning;
        var phase = spinning ? (int)(lit * 8) % 2 : 0;
        var k = 0;
        void Bulb(float x, float y)
        {
            var on = (k++ % 2 == phase) || !spinning;
            painter.FillRound(
                new Area(x - 7, y - 7, 14, 14),
                7,
                on ? Gold.Lighter(spinning ? 0.35f : 0.1f) : Gold.Darker(0.25f)
            );
        }
        for (var x = ring.Left + BulbSpacing / 2; x < ring.Right; x += BulbSpacing)
        {
            Bulb(x, ring.Top);
            Bulb(x, ring.Bottom);
        }
        for (var y = ring.Bottom + BulbSpacing; y < ring.Top - BulbSpacing / 2; y += BulbSpacing)
        {
            Bulb(ring.Left, y);
            Bulb(ring.Right, y);
        }
    }

    protected override void DrawWithChildren(Painter painter)
    {
        base.DrawWithChildren(painter);
        // The line that pays, over the reels.
        var line = Rect.Inset(new Insets(0, 0, LeverRoom, 0)).Inset(Frame);
        var y = line.Center.Y;
        painter.FillRound(new Area(line.Left - 6, y - 5, line.Width + 12, 10), 5, Gold.Faded(0.85f));
        painter.FillRound(new Area(line.Left - 16, y - 14, 22, 28), 6, Gold);
        painter.FillRound(new Area(line.Right - 6, y - 14, 22, 28), 6, Gold);
    }
}

/// <summary>One reel: a strip of symbol images that wraps round as it turns, cut to its window.</summary>
[DrawnFromItsValues]
public sealed class SlotReel : Widget
{
    private const float SymbolShare = 0.74f;

    private readonly float symbolHeight;

    public SlotReel(float symbolHeight)
    {
        this.symbolHeight = symbolHeight;
        Clips = true;
        CornerRadius = Space.Small;
        var side = symbolHeight * SymbolShare;
        Images = [.. Enumerable.Range(0, SlotMachineReels.ImagesPerReel).Select(_ => new Picture().Sized(side))];
        foreach (var image in Images)
            AddChild(image);
        Place();
    }

    /// <summary>How brightly the line glows behind the symbol on it, from 0.</summary>
    public float Glow
    {
        get;
        set => DrawingChanged(ref field, value);
    }

    /// <summary>The reel's images in strip order; image 4 sits on the line at a scroll of 0.</summary>
    public List<Picture> Images { get; }

    /// <summary>Images the strip has moved down by; a whole number puts image 4 + scroll on the line.</summary>
    public float Scroll
    {
        get;
        set
        {
            field = value;
            Place();
        }
    }

    protected override void Draw(Painter painter)
    {
        painter.FillRound(Rect, CornerRadius, Palette.White);
        // A shade at top and bottom, as a drum curves away.
        var band = Rect.Height * 0.16f;
        painter.FillRound(Rect.Place(Rect.Size with { Y = band }, Anchor.Top), 0, Sand.Faded(0.45f));
        painter.FillRound(Rect.Place(Rect.Size with { Y = band }, Anchor.Bottom), 0, Sand.Faded(0.45f));
        if (Glow > 0)
            painter.FillRound(
                Rect.Place(new Vector2(Rect.Width, symbolHeight * 0.9f), Anchor.Center),
                0,
                Gold.Faded(Glow)
            );
    }

    /// <summary>Rows from the line, wrapped into the half turn either side of it; up the strip is up the window.</summary>
    private void Place()
    {
        var count = Images.Count;
        for (var i = 0; i < count; i++)
        {
            var row = i - SlotMachineReels.MatchImage - Scroll;
            row -= count * MathF.Floor((row + count / 2f) / count);
            Images[i].Position = new Vector2(0, row * symbolHeight);
        }
    }
}
