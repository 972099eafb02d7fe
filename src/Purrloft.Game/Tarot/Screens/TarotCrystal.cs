namespace Purrloft.Tarot.Screens;

/// <summary>The reader's crystal ball, glowing over the controls of a wide window's tarot page.</summary>
public sealed class TarotCrystal : Widget
{
    private const float BallSide = 280;
    private const string Ball = "Tarot_Crystal_Ball";

    public TarotCrystal()
    {
        Name = nameof(TarotCrystal);
        this.With(Theme.Rays(Theme.Icon(Ball, BallSide)).Centered());
    }
}
