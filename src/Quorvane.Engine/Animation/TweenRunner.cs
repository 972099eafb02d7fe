namespace Quorvane.Engine.Animation;

/// <summary>Steps every living tween of one runtime, oldest first.</summary>
internal sealed class TweenRunner : IFrameService
{
    private readonly List<Tween> tweens = [];

    public FramePhase Phase => FramePhase.Animation;

    public void Add(Tween tween) => tweens.Add(tween);

    public IEnumerable<Tween> Living() => tweens.Where(tween => tween.IsAlive && !tween.IsNested);

    public void Tick()
    {
        // Tweens made by a callback are appended, and wait for the next frame.
        var count = tweens.Count;
        for (var index = 0; index < count; index++)
        {
            if (tweens[index] is { IsPlaying: true, IsNested: false } tween)
                Advance(tween);
        }
        tweens.RemoveAll(static tween => !tween.IsAlive || tween.IsNested);
    }

    private static void Advance(Tween tween)
    {
        try
        {
            tween.Advance(tween.IgnoresTimeScale ? Time.UnscaledDelta : Time.Delta);
        }
        catch (Exception failure)
        {
            tween.Kill();
            Log.Exception(failure);
        }
    }
}
