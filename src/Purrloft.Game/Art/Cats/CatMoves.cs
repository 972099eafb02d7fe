/*
 * Gives the pose of a cat for a move and a time, and the length of the move's loop. Seconds says
 * how long t takes to go from 0 to 1, and At hands t to the method for that move, then adjusts the
 * result where two moves share a base such as Breathing, Striding or Grooving. Moves that At does
 * not list go to Seated. Nothing is remembered between calls, so poses can be asked for in any
 * order.
 */
using static Quorvane.Engine.Animation.Easing;

namespace Purrloft.Art;

/// <summary>The choreography: each move as a pose for every time from 0 to 1.</summary>
public static partial class CatMoves
{
    /// <summary>How long one loop of the move lasts.</summary>
    public static float Seconds(this CatMove move) =>
        move switch
        {
            CatMove.Run or CatMove.Jog => 0.4f,
            CatMove.Walk or CatMove.Repair => 0.6f,
            CatMove.Cheer or CatMove.Angry or CatMove.Punch => 0.8f,
            CatMove.Wave or CatMove.Scratch or CatMove.Drum or CatMove.Surprised => 1,
            CatMove.Talk or CatMove.Play or CatMove.Strum or CatMove.Piano or CatMove.Eat or CatMove.Lift => 1.6f,
            CatMove.Sleep or CatMove.Yoga or CatMove.Relax => 3.2f,
            _ => 2.4f,
        };

    /// <summary>
    /// A new standing move needs a line here, or it ends up in Seated, which throws for moves it
    /// does not know; Seconds would quietly give it 2.4. A with expression replaces a value and
    /// does not add to it: Run has a fixed Lean of 9 where Walk and Jog keep the sway from
    /// Striding.
    /// </summary>
    public static CatPose At(this CatMove move, float t) =>
        move switch
        {
            CatMove.Idle => Breathing(t),
            CatMove.Walk => Striding(t, 1),
            CatMove.Run => Striding(t, 1.5f) with { Lean = 9, Face = Expression.Focused },
            CatMove.Talk => Talking(t),
            CatMove.Wave => Waving(t),
            CatMove.Cheer => Cheering(t),
            CatMove.Angry => Fuming(t),
            CatMove.Sad => Breathing(t) with { Face = Expression.Sad, Head = new(-1, -3), HeadTilt = 6, Tail = -45 },
            CatMove.Surprised => Startled(t),
            CatMove.Repair => Hammering(t),
            CatMove.Drink => Drinking(t, CatProps.Mug),
            CatMove.Read => Reading(t),
            CatMove.Reach => Reaching(t),
            CatMove.Play => Tapping(t, 6) with { Lean = 4 * Wave(t), Sign = CatProps.Spark, SignAge = t },
            CatMove.Cue => Cueing(t),
            CatMove.Scratch => Scratching(t),
            CatMove.Jog => Striding(t, 1.4f) with { Face = Expression.Focused, Sign = CatProps.Sweat, SignAge = t },
            CatMove.Lift => Lifting(t),
            CatMove.Yoga => Balancing(t),
            CatMove.Punch => Punching(t),
            CatMove.Phone => Talking(t) with { RearPaw = new(12, 26), Prop = CatProps.Phone, Grip = Grip.RearPaw },
            CatMove.Sing => Grooving(t) with { Face = Expression.Joy, RearPaw = new(7, 12 + 4 * Wave(t, 2)) },
            CatMove.Strum => Grooving(t) with { LeadPaw = new(-5, 4), RearPaw = new(-10, -1 + 4 * Wave(t, 6)) },
            CatMove.Sleep => Sleeping(t),
            _ => Seated(move, t) with { Stance = Stance.Sitting },
        };

    /// <summary>
    /// The resting state under many other moves. The head follows the body a tenth of a loop late,
    /// which keeps the two from moving as one block. Face is not set and so stays Calm, the first
    /// value of its enum.
    /// </summary>
    private static CatPose Breathing(float t) =>
        new()
        {
            Stretch = 0.015f * Wave(t),
            Head = new(0, 0.6f * Wave(t - 0.1f)),
            Tail = 13 * Wave(t),
        };

    private static CatPose Striding(float t, float vigour)
    {
        // Places the limbs along the stride: the feet go opposite ways, and each paw goes against
        // the foot on its own side.
        var swing = Wave(t) * vigour;
        // Runs a quarter of a loop ahead of swing, so a foot is in the air while it travels
        // forward, to negative x, and on the ground while it slides back. Its sign decides which
        // foot is up, and its size lifts the body twice a loop, as the feet pass each other.
        var step = Wave(t + 0.25f) * vigour;
        return new()
        {
            Shift = new(0, 3 * Math.Abs(step)),
            Lean = 2 + 2.5f * swing,
            HeadTilt = -3 * swing,
            LeadFoot = new(-5 * swing, Math.Max(0, 4 * step)),
            RearFoot = new(5 * swing, Math.Max(0, -4 * step)),
            LeadPaw = new(4 * swing, 1),
            RearPaw = new(-4 * swing, 1),
            Tail = 14 * step,
        };
    }

    /// <summary>
    /// The mouth opens and shuts five times a loop, whatever the loop's length: Talk takes 1.6
    /// seconds, while Phone uses the same pose over 2.4.
    /// </summary>
    private static CatPose Talking(float t) =>
        Breathing(t) with
        {
            Face = Wave(t, 5) > 0 ? Expression.Talk : Expression.Calm,
            HeadTilt = 4 * Wave(t),
            LeadPaw = new(-5, 6 + 3 * Wave(t, 2)),
        };

    private static CatPose Waving(float t) =>
        Breathing(t) with
        {
            Face = Expression.Wink,
            HeadTilt = -6,
            LeadPaw = new(-11 + 3 * Wave(t, 2), 14 + 2 * Wave(t, 2)),
        };

    private static CatPose Cheering(float t)
    {
        // The jump fills the first three quarters of the loop. In the last quarter the cat lands
        // and squashes, deepest at t 0.875, where (t - 0.75) * 4 is 0.5 and Stretch gets its full
        // -0.1.
        var jump = Arc(t / 0.75f);
        return new()
        {
            Face = Expression.Joy,
            Shift = new(0, 13 * jump),
            Stretch = 0.05f * jump - 0.1f * Arc((t - 0.75f) * 4),
            LeadPaw = new(-11, 9 + 8 * jump),
            RearPaw = new(11, 9 + 8 * jump),
            LeadFoot = new(-3 * jump, 0),
            RearFoot = new(3 * jump, 0),
            Tail = 20 * Wave(t, 2),
        };
    }

    /// <summary>
    /// The paws shake in turn around a height of 5, and Max keeps the stamping foot from going
    /// below the ground.
    /// </summary>
    private static CatPose Fuming(float t) =>
        new()
        {
            Face = Expression.Angry,
            Shift = new(Wave(t, 4), 0),
            LeadPaw = new(-6, 5 + 4 * Wave(t, 2)),
            RearPaw = new(6, 5 - 4 * Wave(t, 2)),
            LeadFoot = new(0, Math.Max(0, 5 * Wave(t, 2))),
            Tail = 22 * Wave(t, 3),
            Sign = CatProps.Temper,
            SignAge = t,
        };

    /// <summary>
    /// The hop is over after a third of the loop; from then on only the tail still trembles.
    /// </summary>
    private static CatPose Startled(float t) =>
        new()
        {
            Face = Expression.Surprised,
            Shift = new(0, 8 * Arc(t * 3)),
            Lean = -5,
            LeadPaw = new(4, 9),
            RearPaw = new(-4, 9),
            Tail = 15 + 5 * Wave(t, 6),
        };

    /// <summary>
    /// The cup is the name of a CatProps sprite, and it sits in the lead paw because Grip is left
    /// at its first value. Paw, tilt of the head and turn of the cup all follow raised, so the cup
    /// tips just as it reaches the mouth.
    /// </summary>
    private static CatPose Drinking(float t, string cup)
    {
        var raised = Held(t);
        return Breathing(t) with
        {
            Face = raised > 0.8f ? Expression.Happy : Expression.Calm,
            HeadTilt = -5 * raised,
            LeadPaw = new(2 + 9 * raised, 3 + 7 * raised),
            Prop = cup,
            PropTurn = -25 * raised,
        };
    }

    /// <summary>
    /// Two snores a loop: t * 2 % 1 goes from 0 to 1 twice, so t 0.75 gives 0.5 again, as t 0.25
    /// did.
    /// </summary>
    private static CatPose Sleeping(float t) =>
        new()
        {
            Stance = Stance.Curled,
            Face = Expression.Asleep,
            Stretch = 0.03f * Wave(t),
            HeadTilt = 12,
            Sign = CatProps.Snore,
            SignAge = t * 2 % 1,
        };

    /// <summary>Rises to 1, stays there for half of the time, and falls back.</summary>
    private static float Held(float t) => Math.Min(1, 1.4f * Arc(t));
}
