/*
 * Plays the signing of a contract: a stamp drops, leaves a seal and lifts away. Clear empties the
 * line before a new signing, and Fall starts the timed sequence, which calls Strike at the moment
 * of contact.
 */
namespace Purrloft.Companies.Screens;

/// <summary>The line where a contract is signed, and the paw stamp that falls on it.</summary>
public sealed class ContractStamp : Widget
{
    private const float SealSide = 220;
    private const float SealTiltDegrees = 12;
    private const float DropHeight = 620;
    private const float RestHeight = 110;
    private const float DropSeconds = 0.2f;
    private const float PressSeconds = 0.18f;
    private const float LiftSeconds = 0.3f;
    /// <summary>
    /// Wider and flatter than the stamp at rest, as if pressed against the paper; Strike eases it
    /// back to 1.
    /// </summary>
    private static readonly Vector2 Squashed = new(1.12f, 0.84f);

    private readonly Picture Seal = Theme.Icon("Company_Seal", SealSide).Pin(Anchor.Center);
    private readonly Picture Stamp = Theme.Icon("Company_Stamp", IconSize.Feature).Pin(Anchor.Center);
    private readonly Picture Outline = Theme.Icon("Company_Seal_Outline", IconSize.Large);

    /// <summary>
    /// A narrow, short burst: the seal sits by the lease's right edge, and the common confetti flew out past the
    /// pop-up's frame.
    /// </summary>
    private readonly ParticleWidget Splash = new([
        Sparks.Confetti with
        {
            Angle = (55, 125),
            Speed = (240, 560),
        },
        .. Sparks.Impact,
    ]);

    public ContractStamp()
    {
        IgnoresInput = true;
        Seal.Rotation = SealTiltDegrees;
        this.With(Outline, Splash, Seal, Stamp).Sized(IconSize.Huge);
    }

    /// <summary>
    /// Turns true at the strike, DropSeconds after Fall is called, and stays so until Clear.
    /// </summary>
    public bool IsStamped => Seal.Active;

    public void Clear() => Seal.Active = Stamp.Active = Splash.Active = false;

    public void Fall()
    {
        (Stamp.Active, Stamp.Alpha, Stamp.Position) = (true, 1, new Vector2(0, DropHeight));
        // Drop 0.2 s, press 0.18 s, lift 0.3 s: 0.68 s in all. The wait equals the time Strike
        // takes to undo the squash, so the stamp has its shape back when it lifts, fading as it
        // goes.
        this.Sequence()
            .Then(Stamp.TweenY(RestHeight, DropSeconds).Ease(Ease.InQuad))
            .Call(Strike)
            .Wait(PressSeconds)
            .Then(Stamp.TweenY(DropHeight, LiftSeconds).Ease(Ease.InQuad))
            .With(Stamp.TweenAlpha(0, LiftSeconds).Ease(Ease.InQuad));
    }

    private void Strike()
    {
        Seal.Active = true;
        Splash.Play();
        Stamp.Scale = Squashed;
        Stamp.TweenScale(1, PressSeconds).Ease(Ease.OutBack);
        SoundPlayer.Instance.PlaySound("effect_stamp");
    }
}
