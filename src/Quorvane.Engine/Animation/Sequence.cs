namespace Quorvane.Engine.Animation;

/// <summary>Tweens, waits and calls on one time line. Finish setting a tween up before adding it.</summary>
public sealed class Sequence : Tween
{
    private readonly List<(float Start, Tween Tween)> steps = [];
    private float length;
    private float lastStart;
    private float shown;

    internal Sequence(Behaviour owner)
        : base(owner) { }

    private protected override float PassLength => length;

    /// <summary>Plays a tween after everything added so far.</summary>
    public Sequence Then(Tween tween) => Insert(length, tween);

    /// <summary>Plays a tween together with the step added last.</summary>
    public Sequence With(Tween tween) => Insert(lastStart, tween);

    public Sequence Insert(float seconds, Tween tween)
    {
        tween.NestIn(this);
        steps.Add((seconds, tween));
        lastStart = seconds;
        length = MathF.Max(length, seconds + tween.Duration);
        return this;
    }

    public Sequence Wait(float seconds)
    {
        lastStart = length;
        length += MathF.Max(0, seconds);
        return this;
    }

    public Sequence Call(Action action) => Then(new Sequence(Owner).OnComplete(action));

    private protected override void Show(float time)
    {
        var backwards = time < shown;
        shown = time;
        var before = Revision;
        for (var index = 0; index < steps.Count && Revision == before && IsAlive; index++)
        {
            var (start, tween) = steps[backwards ? steps.Count - 1 - index : index];

            // Compared as the length was summed, so that rounding never leaves a step short of its end.
            tween.Seek(time >= start + tween.Duration ? tween.Duration : time - start);
        }
    }

    private protected override void Restore()
    {
        shown = 0;
        for (var index = steps.Count - 1; index >= 0; index--)
            steps[index].Tween.Undo();
    }
}
