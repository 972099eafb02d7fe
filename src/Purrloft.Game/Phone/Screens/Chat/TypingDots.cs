namespace Purrloft.Phone.Screens;

/// <summary>Three dots that bob in turn while a contact is writing: with the clock, so noted in every frame.</summary>
public sealed class TypingDots : Widget
{
    private const float Dot = 22;
    private const float Step = 34;
    private const float Bob = 9;
    private const double BobsPerSecond = 1.6;

    public TypingDots()
    {
        (Width, Height) = (Step * 2 + Dot, Dot + Bob * 2);
        IgnoresInput = true;
    }

    protected override void Draw(Painter painter)
    {
        for (var i = 0; i < 3; i++)
        {
            var phase = (Time.RealSeconds * BobsPerSecond - i * 0.18) % 1;
            var lift = (float)Math.Max(0, Math.Sin(phase * Math.Tau)) * Bob;
            var spot = new Vector2(Rect.Left + Dot / 2 + i * Step, Rect.Center.Y - Bob / 2 + lift);
            painter.FillRound(
                new Area(spot - new Vector2(Dot / 2), new Vector2(Dot)),
                Theme.Pill,
                Palette.SoftInk.Faded(0.55f + 0.15f * i)
            );
        }
    }
}
