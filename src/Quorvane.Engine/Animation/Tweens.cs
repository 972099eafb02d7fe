/*
 * Builds tweens from a pair of delegates, one reading the start value and one writing each step,
 * and finds running ones again to stop them. The typed helpers all end in a ValueTween, whose base
 * constructor registers it with the current runtime's TweenRunner, so a tween plays without being
 * stored. Killing and querying go through the runner's living tweens, which leave out those nested
 * in a sequence; these are reached only through their outermost sequence.
 */
namespace Quorvane.Engine.Animation;

/// <summary>Starts and stops tweens: <c>icon.TweenScale(1.2f, 0.3f).Ease(Ease.OutBack).OnComplete(Done)</c>.</summary>
public static class Tweens
{
    /// <summary>
    /// Looked up on each use, so it follows whichever runtime is current.
    /// </summary>
    private static TweenRunner Runner => Runtime.Current.Require<TweenRunner>();

    /// <summary>Kills every tween that was given an equal id.</summary>
    public static void Kill(object id) => KillWhere(tween => id.Equals(tween.Id));

    /// <summary>
    /// A paused tween does not count, though Kill would still find it.
    /// </summary>
    public static bool IsPlaying(object id) => Runner.Living().Any(tween => tween.IsPlaying && id.Equals(tween.Id));

    extension(Behaviour owner)
    {
        public Sequence Sequence() => new(owner);

        /// <summary>Hands a number running from one value to another to <paramref name="apply"/>, each frame.</summary>
        public ValueTween<float> TweenValue(float from, float to, float seconds, Action<float> apply) =>
            owner.TweenValue(() => from, apply, to, seconds);

        // The start is read once, when the tween first shows after its delay, unless From has set
        // it; later passes reuse it.
        public ValueTween<float> TweenValue(Func<float> read, Action<float> write, float to, float seconds) =>
            new(owner, read, write, float.Lerp, to, seconds);

        public ValueTween<Vector2> TweenValue(Func<Vector2> read, Action<Vector2> write, Vector2 to, float seconds) =>
            new(owner, read, write, Vector2.Lerp, to, seconds);

        public ValueTween<SKColor> TweenValue(Func<SKColor> read, Action<SKColor> write, SKColor to, float seconds) =>
            new(owner, read, write, Easing.Blend, to, seconds);

        /// <summary>Kills the tweens and sequences that were started on this very object.</summary>
        public void KillTweens() => KillWhere(tween => tween.Owner == owner);
    }

    extension(SceneObject node)
    {
        public ValueTween<Vector2> TweenPosition(Vector2 to, float seconds) =>
            node.TweenValue(() => node.Position, value => node.Position = value, to, seconds);

        // Reads the other coordinate afresh at each write, so TweenX and TweenY can run together
        // on one node; TweenPosition would overwrite both.
        public ValueTween<float> TweenX(float to, float seconds) =>
            node.TweenValue(() => node.Position.X, x => node.Position = new(x, node.Position.Y), to, seconds);

        public ValueTween<float> TweenY(float to, float seconds) =>
            node.TweenValue(() => node.Position.Y, y => node.Position = new(node.Position.X, y), to, seconds);

        public ValueTween<Vector2> TweenWorldPosition(Vector2 to, float seconds) =>
            node.TweenValue(() => node.WorldPosition, value => node.WorldPosition = value, to, seconds);

        // The end is a world coordinate, so the node still arrives there if its parent moves
        // meanwhile.
        public ValueTween<float> TweenWorldX(float to, float seconds) =>
            node.TweenValue(
                () => node.WorldPosition.X,
                x => node.WorldPosition = new(x, node.WorldPosition.Y),
                to,
                seconds
            );

        public ValueTween<float> TweenWorldY(float to, float seconds) =>
            node.TweenValue(
                () => node.WorldPosition.Y,
                y => node.WorldPosition = new(node.WorldPosition.X, y),
                to,
                seconds
            );

        public ValueTween<Vector2> TweenScale(Vector2 to, float seconds) =>
            node.TweenValue(() => node.Scale, value => node.Scale = value, to, seconds);

        public ValueTween<Vector2> TweenScale(float to, float seconds) => node.TweenScale(new Vector2(to), seconds);

        /// <summary>Turns through exactly the difference in degrees, so 720 is two full turns.</summary>
        public ValueTween<float> TweenRotation(float to, float seconds) =>
            node.TweenValue(() => node.Rotation, value => node.Rotation = value, to, seconds);

        /// <summary>Swells and settles back to scale 1, to draw the eye. A second pulse replaces the first.</summary>
        public ValueTween<Vector2> Pulse(float peak = 1.2f, float seconds = 0.25f)
        {
            // A tuple compares by value, so a later call builds an equal id and finds the earlier
            // pulse, while other tweens of the node go on. The kill must come before WithId, or it
            // would end the new pulse too.
            var id = (node, nameof(Pulse));
            Kill(id);
            return node.TweenScale(peak, seconds).From(Vector2.One).Ease(Easing.Arc).WithId(id);
        }
    }

    /// <summary>
    /// Behaviour supplies the owner that the tween dies with, ITintable the Alpha and Tint it
    /// writes.
    /// </summary>
    extension<T>(T drawn)
        where T : Behaviour, ITintable
    {
        public ValueTween<float> TweenAlpha(float to, float seconds) =>
            drawn.TweenValue(() => drawn.Alpha, value => drawn.Alpha = value, to, seconds);

        public ValueTween<SKColor> TweenTint(SKColor to, float seconds) =>
            drawn.TweenValue(() => drawn.Tint, value => drawn.Tint = value, to, seconds);
    }

    /// <summary>
    /// Completion callbacks do not run for tweens stopped here.
    /// </summary>
    private static void KillWhere(Func<Tween, bool> matches)
    {
        // Kill only marks a tween as dead and the runner drops it at the end of a later Tick, so
        // killing removes nothing from the list being walked. A held tween first shows where its
        // clock stands.
        foreach (var tween in Runner.Living().Where(matches))
            tween.Kill();
    }
}
