namespace Purrloft.Companies.Screens;

/// <summary>A share price that climbs, with its ups and downs, and a coin that rides it to the payout.</summary>
[DrawnFromItsValues]
public sealed class InvestGraph : Widget
{
    private const float UsualHeight = 420;
    private const float LineWidth = 10;
    private const float DotRadius = 11;
    private const int Rules = 4;

    /// <summary>Room for the coin and the value over it.</summary>
    private static readonly Insets Edge = new(70, 140, 70, 26);

    /// <summary>Evenly spaced in time, each as a share of the full height.</summary>
    private static readonly ImmutableArray<float> GraphPoint = [0.1f, 0.3f, 0.2f, 0.5f, 0.42f, 0.74f, 0.64f, 1];

    private readonly Picture CurPoint = Theme.Icon(CompanyLooks.Coin, IconSize.Medium).Pin(Anchor.BottomLeft);
    private readonly Chip CurRewardText = Theme.Chip(tone: Tone.Cream).Pin(Anchor.BottomLeft);
    private readonly ParticleWidget InRisingObj = new(Sparks.Shimmer);
    private float progress;

    public InvestGraph() => this.With(CurPoint.With(InRisingObj), CurRewardText, PayoutText).Height(UsualHeight);

    /// <summary>At the end of the time axis, under the last point where the money is paid: the time until then.</summary>
    public Chip PayoutText { get; } = Theme.Chip(tone: Tone.Cream, icon: "Common_Icon_Time").Pin(Anchor.BottomLeft);

    /// <param name="share">How much of the time has passed, from 0 to 1.</param>
    public void Set(float share, BigInteger value, bool isRising)
    {
        DrawingChanged(ref progress, share);
        CurRewardText.Text = CompanyLooks.InFull(value);
        CurRewardText.Tone = share > 0 ? Tone.Gold : Tone.Cream;
        InRisingObj.Active = isRising;
    }

    protected override void LateUpdate()
    {
        var point = PointAt(progress) - Rect.Min;
        var halfTag = Math.Min(CurRewardText.Size.X / 2 + Space.Small, Size.X / 2);
        CurPoint.Position = point;
        CurRewardText.Position = new Vector2(Math.Clamp(point.X, halfTag, Size.X - halfTag), point.Y + IconSize.Medium);
        PayoutText.Position =
            new Vector2(Size.X - Space.Medium, Space.Medium) + PayoutText.Size * new Vector2(-0.5f, 0.5f);
    }

    protected override void Draw(Painter painter)
    {
        var plot = Rect.Inset(Edge);
        painter.FillRound(Rect, Theme.ButtonRadius, Tone.Teal.Pale());
        // The lines follow from the progress alone, so what lies around the graph can be kept while it stands still.
        var canvas = painter.Noted(Rect.ToRect(), this, new Vector4(progress, 0, 0, 0), smoothEdged: true);
        for (var rule = 0; rule <= Rules; rule++)
            DrawLine(
                painter,
                canvas,
                plot.At(new(0, (float)rule / Rules)),
                plot.At(new(1, (float)rule / Rules)),
                Palette.White,
                Theme.ThinOutline
            );

        DrawCourse(painter, canvas, until: 1, Tone.Teal.Soft());
        DrawCourse(painter, canvas, until: progress, Palette.Green);
    }

    private void DrawCourse(Painter painter, SKCanvas canvas, float until, SKColor colour)
    {
        var step = 1f / (GraphPoint.Length - 1);
        for (var i = 0; i < GraphPoint.Length && i * step <= until; i++)
        {
            var from = PointAt(i * step);
            DrawLine(painter, canvas, from, PointAt(Math.Min(until, (i + 1) * step)), colour, LineWidth);
            canvas.DrawCircle(from.X, from.Y, DotRadius, painter.Fill(colour.Darker()));
        }
    }

    private static void DrawLine(
        Painter painter,
        SKCanvas canvas,
        Vector2 from,
        Vector2 to,
        SKColor colour,
        float width
    ) => canvas.DrawLine(from.X, from.Y, to.X, to.Y, painter.Stroke(colour, width));

    private Vector2 PointAt(float share)
    {
        var position = share * (GraphPoint.Length - 1);
        var before = Math.Min((int)position, GraphPoint.Length - 2);
        var height = float.Lerp(GraphPoint[before], GraphPoint[before + 1], position - before);
        return Rect.Inset(Edge).At(new Vector2(share, height));
    }
}
