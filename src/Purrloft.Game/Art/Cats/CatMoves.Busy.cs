/*
 * Works out the poses for tools, sport and music that At and Seated choose from. Each method
 * depends only on t, the share of the loop that has passed, and either builds a new CatPose or
 * changes some fields of the one from Breathing. Wave, Arc and Held shape the movement so that a
 * loop ends where it began. Hammering, Tapping and Grooving also serve as the base of seated
 * moves.
 */
using static Quorvane.Engine.Animation.Easing;

namespace Purrloft.Art;

public static partial class CatMoves
{
    private static CatPose Hammering(float t)
    {
        // A slow lift and a quick blow.
        var raised = t < 0.7f ? t / 0.7f : (1 - t) / 0.3f;
        // Paw, lean and hammer all follow raised, which is 1 at t 0.7, 0.5 at 0.85 and 0 at both
        // ends; the hammer turns from 95 degrees to 25 and back. The blow lands just as the loop
        // restarts, when SignAge is 0 and the spark sets off.
        return new()
        {
            Face = Expression.Focused,
            Lean = 7 - 9 * raised,
            LeadPaw = new(-9, 1 + 10 * raised),
            Prop = CatProps.Hammer,
            PropTurn = 95 - 70 * raised,
            Tail = 15 * raised,
            Sign = CatProps.Spark,
            SignAge = t,
        };
    }

    private static CatPose Reading(float t) =>
        Breathing(t) with
        {
            HeadTilt = 4 + 3 * Wave(t, 2),
            LeadPaw = new(-6, 1),
            RearPaw = new(-23, 0),
            Prop = CatProps.Paper,
            Grip = Grip.BetweenPaws,
            PropTurn = 8,
        };

    /// <summary>
    /// Held scales each offset set here, so the cat starts and ends at rest, and the groping of the
    /// paw fades in and out with the reach.
    /// </summary>
    private static CatPose Reaching(float t) =>
        Breathing(t) with
        {
            Shift = new(-3 * Held(t), 2 * Held(t)),
            Lean = 7 * Held(t),
            Stretch = 0.06f * Held(t),
            LeadPaw = new Vector2(-11, 13 + 2 * Wave(t, 5)) * Held(t),
            RearFoot = new(2 * Held(t), 4 * Held(t)),
        };

    /// <summary>
    /// The paws move in opposite directions, one down while the other is up. A whole number of taps
    /// keeps the loop seamless.
    /// </summary>
    private static CatPose Tapping(float t, int taps) =>
        Breathing(t) with
        {
            HeadTilt = 2 + 1.5f * Wave(t, 2),
            LeadPaw = new(-5, 3 + 2.2f * Wave(t, taps)),
            RearPaw = new(-19, -1 - 2.2f * Wave(t, taps)),
        };

    private static CatPose Cueing(float t)
    {
        // Three slow draws, as Abs folds one and a half waves into three humps of up to 5 back,
        // then a thrust of 8 forward in the last 0.15. Forward is negative x, and both parts are 0
        // at t 0.85, so they join without a jump.
        var drawn = t < 0.85f ? 5 * Math.Abs(Wave(t / 0.85f, 1.5f)) : -8 * Arc((t - 0.85f) / 0.15f);
        return Breathing(t) with
        {
            Face = Expression.Focused,
            Lean = 9,
            LeadPaw = new(-6 + drawn, 0),
            RearPaw = new(-8 + drawn, 4),
            Prop = CatProps.Cue,
            PropTurn = 9,
        };
    }

    private static CatPose Scratching(float t) =>
        new()
        {
            Face = Expression.Happy,
            Lean = 9,
            Stretch = 0.04f + 0.02f * Wave(t, 6),
            LeadPaw = new(-12, 9 + 7 * Wave(t, 3)),
            RearPaw = new(-32, 4 - 6 * Wave(t, 3)),
            Tail = 20 * Wave(t, 2),
        };

    private static CatPose Lifting(float t)
    {
        // Shared by both paws to keep the bar level while it rises from -3 to 9.
        var height = -3 + 12 * Held(t);
        return new()
        {
            Face = Held(t) > 0.9f ? Expression.Angry : Expression.Focused,
            Stretch = -0.07f + 0.1f * Held(t),
            LeadPaw = new(-1, height),
            RearPaw = new(1, height),
            LeadFoot = new(-3, 0),
            RearFoot = new(3, 0),
            Prop = CatProps.Barbell,
            Grip = Grip.BetweenPaws,
            PropTurn = 2 * Wave(t, 7),
            Sign = CatProps.Sweat,
            SignAge = t,
        };
    }

    /// <summary>
    /// The rear foot is lifted by 8 and the lead foot moved in under the body. The tail swings
    /// against the lean, as a counterweight.
    /// </summary>
    private static CatPose Balancing(float t) =>
        new()
        {
            Face = Expression.Asleep,
            Lean = 11 * Wave(t),
            HeadTilt = 5 * Wave(t),
            LeadPaw = new(-11, 10 - 4 * Wave(t)),
            RearPaw = new(11, 10 + 4 * Wave(t)),
            LeadFoot = new(5, 0),
            RearFoot = new(6, 8),
            Tail = -20 * Wave(t),
        };

    private static CatPose Punching(float t)
    {
        // The jab fills t from 0 to 0.33 and the cross from 0.4 to 0.73. The windows do not
        // overlap, so their sum can drive the lean and the lunge for both; this needs Arc to rest
        // at 0 outside 0 to 1.
        var (jab, cross) = (Arc(t * 3), Arc((t - 0.4f) * 3));
        return new()
        {
            Face = Expression.Angry,
            Shift = new(-4 * (jab + cross), 2 * Math.Abs(Wave(t))),
            Lean = 8 * (jab + cross),
            LeadPaw = new(-1 - 14 * jab, 7),
            RearPaw = new(-14 - 24 * cross, 4),
            Tail = 15 * Wave(t, 2),
        };
    }

    /// <summary>
    /// Max drops the lower half of each wave, so the foot taps four times a loop and never sinks
    /// into the floor.
    /// </summary>
    private static CatPose Grooving(float t) =>
        new()
        {
            Face = Expression.Happy,
            Lean = 5 * Wave(t),
            HeadTilt = 5 * Wave(t),
            Stretch = 0.025f * Wave(t, 4),
            LeadFoot = new(0, Math.Max(0, 3 * Wave(t, 4))),
            Tail = 22 * Wave(t, 2),
            Sign = CatProps.Note,
            SignAge = t,
        };
}
