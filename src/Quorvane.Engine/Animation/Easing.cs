namespace Quorvane.Engine.Animation;

/// <summary>The easing equations, and the shapes that poses are made of.</summary>
public static class Easing
{
    private const int FormsPerFamily = 3;
    private const float BackOvershoot = 1.70158f;
    private const float ElasticPeriod = 0.3f;
    private const int FlashSwings = 3;

    /// <summary>The progress at a time of 0..1; times outside are clamped.</summary>
    public static float At(this Ease ease, float time)
    {
        if (time <= 0)
            return 0;
        if (time >= 1)
            return 1;
        if (ease == Ease.Linear)
            return time;

        var form = (ease - Ease.InSine) % FormsPerFamily;
        var family = ease - form;
        return form switch
        {
            0 => In(family, time),
            1 => 1 - In(family, 1 - time),
            _ => time < 0.5f ? In(family, 2 * time) / 2 : 1 - In(family, 2 - 2 * time) / 2,
        };
    }

    /// <summary>
    /// The progress of a movement that takes only the stretch from start to end of a longer time: 0 until the time
    /// reaches start, 1 from end on. Start and end are times, not values; to ease a value from one to another, use
    /// <see cref="Lerp"/>.
    /// </summary>
    public static float Between(this Ease ease, float start, float end, float time) =>
        ease.At((time - start) / (end - start));

    /// <summary>
    /// A value eased from <paramref name="from"/> at time 0 to <paramref name="to"/> at time 1; an easing that
    /// overshoots carries the value past them. To run a movement over only part of the time, give it a time from
    /// <see cref="Between"/>'s stretch.
    /// </summary>
    public static float Lerp(this Ease ease, float from, float to, float time) => float.Lerp(from, to, ease.At(time));

    /// <summary>Rises from 0 to 1 and falls back as the time goes from 0 to 1: a hop or a pulse.</summary>
    public static float Arc(float time) => time is <= 0 or >= 1 ? 0 : MathF.Sin(time * MathF.PI);

    /// <summary>Swings between -1 and 1, starting and ending at 0: a sway that loops.</summary>
    public static float Wave(float time, float swings = 1) => MathF.Sin(time * swings * MathF.Tau);

    /// <summary>A <see cref="Wave"/> that dies away by time 1: a shake or a wobble.</summary>
    public static float Wobble(float time, float swings = 3) =>
        time is <= 0 or >= 1 ? 0 : Wave(time, swings) * (1 - time);

    public static SKColor Blend(SKColor from, SKColor to, float progress)
    {
        return new(
            Mix(from.Red, to.Red),
            Mix(from.Green, to.Green),
            Mix(from.Blue, to.Blue),
            Mix(from.Alpha, to.Alpha)
        );

        byte Mix(byte a, byte b) => (byte)Math.Clamp(MathF.Round(float.Lerp(a, b, progress)), 0, byte.MaxValue);
    }

    private static float In(Ease family, float t) =>
        family switch
        {
            Ease.InSine => 1 - MathF.Cos(t * MathF.PI / 2),
            Ease.InQuad => t * t,
            Ease.InCubic => t * t * t,
            Ease.InQuart => t * t * t * t,
            Ease.InQuint => t * t * t * t * t,
            Ease.InExpo => MathF.Pow(2, 10 * (t - 1)),
            Ease.InCirc => 1 - MathF.Sqrt(1 - t * t),
            Ease.InElastic => MathF.Pow(2, 10 * (t - 1)) * MathF.Cos((t - 1) * MathF.Tau / ElasticPeriod),
            Ease.InBack => t * t * ((BackOvershoot + 1) * t - BackOvershoot),
            Ease.InBounce => 1 - Bounce(1 - t),
            Ease.InFlash => Flash(t),
            _ => throw new ArgumentOutOfRangeException(nameof(family), family, null),
        };

    private static float Flash(float t)
    {
        var swing = 1 - MathF.Abs(t * FlashSwings % 2 - 1);
        return swing * swing;
    }

    private static float Bounce(float t)
    {
        var x = t * 2.75f;
        var (centre, height) = x switch
        {
            < 1 => (0, 0),
            < 2 => (1.5f, 0.75f),
            < 2.5f => (2.25f, 0.9375f),
            _ => (2.625f, 0.984375f),
        };
        return (x - centre) * (x - centre) + height;
    }
}
