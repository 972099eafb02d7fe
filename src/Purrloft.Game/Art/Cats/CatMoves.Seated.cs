/*
 * Chooses and works out the poses of cats that sit. At comes here with each move it does not list
 * itself and sets the Sitting stance on the result, so the methods here leave Stance alone. Many
 * moves reuse a standing pose and replace a few fields of it, such as the sign or the face.
 */
using static Quorvane.Engine.Animation.Easing;

namespace Purrloft.Art;

public static partial class CatMoves
{
    /// <summary>
    /// The last stop for a move: one that neither At nor this switch lists throws. Tinker runs
    /// Hammering twice a loop, since t * 2 % 1 starts again from 0 at t 0.5, and sets Sign to null
    /// to drop the spark.
    /// </summary>
    private static CatPose Seated(CatMove move, float t) =>
        move switch
        {
            CatMove.Sit => Breathing(t) with { LeadFoot = new(0, 1.5f * Wave(t, 2)) },
            CatMove.Type => Tapping(t, 9),
            CatMove.Tinker => Hammering(t * 2 % 1) with { Sign = null, Face = Expression.Calm },
            CatMove.Stretch => Yawning(t),
            CatMove.Sip => Drinking(t, CatProps.Mug),
            CatMove.Think => Thinking(t),
            CatMove.Groom => Grooming(t),
            CatMove.Chat => Talking(t),
            CatMove.Relax => Breathing(t) with
            {
                Face = Expression.Happy,
                Lean = -7,
                Sign = CatProps.Love,
                SignAge = t * 2,
            },
            CatMove.Eat => Munching(t),
            CatMove.Milk => Drinking(t, CatProps.Milk),
            CatMove.Piano => Tapping(t, 4) with
            {
                Face = Expression.Happy,
                Lean = 6 * Wave(t),
                Sign = CatProps.Note,
                SignAge = t,
            },
            CatMove.Drum => Drumming(t),
            _ => throw new ArgumentOutOfRangeException(nameof(move), move, null),
        };

    /// <summary>
    /// Held drives face, body and paws together, so the mouth opens only once the stretch is past
    /// 0.6 of its height and closes on the way back.
    /// </summary>
    private static CatPose Yawning(float t) =>
        new()
        {
            Face = Held(t) > 0.6f ? Expression.Joy : Expression.Blink,
            Stretch = 0.1f * Held(t),
            Lean = -7 * Held(t),
            LeadPaw = new Vector2(-12, 16) * Held(t),
            RearPaw = new Vector2(12, 16) * Held(t),
            Tail = 8 * Wave(t, 5),
        };

    /// <summary>
    /// SignAge is negative up to t 0.5 and then runs from 0 to 1, so the idea belongs to the second
    /// half. The face lights up at 0.55, when the sign has reached an age of 0.1.
    /// </summary>
    private static CatPose Thinking(float t) =>
        Breathing(t) with
        {
            Face = t < 0.55f ? Expression.Focused : Expression.Joy,
            HeadTilt = -9 * Held(t),
            LeadPaw = new Vector2(7, 10) * Held(t),
            Sign = CatProps.Idea,
            SignAge = (t - 0.5f) * 2,
        };

    /// <summary>
    /// The shift of 0.06 is about a quarter of one of the four waves, so the paw goes round in
    /// small loops instead of up and down a line.
    /// </summary>
    private static CatPose Grooming(float t) =>
        Breathing(t) with
        {
            Face = Expression.Happy,
            HeadTilt = (9 + 3 * Wave(t, 4)) * Held(t),
            LeadPaw = new Vector2(-2 + 3 * Wave(t + 0.06f, 4), 18 + 4 * Wave(t, 4)) * Held(t),
        };

    /// <summary>
    /// Face and head share one wave, so the mouth is open while the head is up, four times a loop.
    /// </summary>
    private static CatPose Munching(float t) =>
        Breathing(t) with
        {
            Face = Wave(t, 4) > 0 ? Expression.Joy : Expression.Happy,
            Head = new(0, Wave(t, 4)),
            LeadPaw = new(3 + 3 * Held(t), 3 + 6 * Held(t)),
            Prop = CatProps.Fish,
            PropTurn = 20,
        };

    /// <summary>
    /// Takes body, foot and note from Grooving and replaces the paws, which strike in turn with a
    /// stick in each.
    /// </summary>
    private static CatPose Drumming(float t) =>
        Grooving(t) with
        {
            LeadPaw = new(-5, 4 + 5 * Wave(t, 3)),
            RearPaw = new(-10, 2 - 5 * Wave(t, 3)),
            Prop = CatProps.Stick,
            Grip = Grip.OneInEachPaw,
            PropTurn = 65,
        };
}
