/*
 * Plays an endless walk to the right over six fixed prints: Update derives each one's alpha and
 * scale from the clock alone, so nothing is carried between frames.
 */
namespace Purrloft.Core.Screens;

/// <summary>A trail of paw prints that is walked again and again, for a wait of unknown length.</summary>
public sealed class PawSteps : Widget
{
    private const int Count = 6;
    private const float StepsPerSecond = 4;
    private const float Stride = 92;
    private const float PrintSide = 64;

    private readonly Picture[] prints = new Picture[Count];

    public PawSteps()
    {
        this.Sized(Count * Stride, 2 * PrintSide);
        for (var i = 0; i < Count; i++)
        {
            var place = new Vector2((i + 0.5f) * Stride, PrintSide * (i % 2 == 0 ? 0.35f : -0.35f));
            prints[i] = AddChild(Theme.Icon(LoadingArt.Print, PrintSide).Pin(Anchor.Left, place));
        }
    }

    protected override void Update()
    {
        var front = (float)(Time.RealSeconds * StepsPerSecond % Count);
        for (var i = 0; i < Count; i++)
        {
            // Steps since this print was trodden; adding Count keeps it from going negative. With
            // front at 0.5, print 5 has age 1.5 and alpha 0.8.
            var age = (front - i + Count) % Count;
            prints[i].Alpha = 1 - 0.8f * age / Count;
            prints[i].Scale = new Vector2(Ease.OutBack.Lerp(0.6f, 1, Math.Min(1, age)));
        }
    }
}
