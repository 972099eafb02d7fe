namespace Quorvane.Engine.Animation;

/// <summary>The chained settings that tweens and sequences share.</summary>
public static class TweenOptions
{
    extension<T>(T tween)
        where T : Tween
    {
        public T Delay(float seconds)
        {
            tween.StartDelay = MathF.Max(0, seconds);
            return tween;
        }

        /// <summary>Repeats for ever.</summary>
        public T Loop(LoopMode mode = LoopMode.Restart)
        {
            tween.Passes = float.PositiveInfinity;
            tween.LoopMode = mode;
            return tween;
        }

        /// <summary>Plays so many times in all; there and back again is two.</summary>
        public T Loop(int times, LoopMode mode = LoopMode.Restart)
        {
            tween.Passes = Math.Max(1, times);
            tween.LoopMode = mode;
            return tween;
        }

        /// <summary>Lets <see cref="Tweens.Kill"/> find it by any equal value.</summary>
        public T WithId(object id)
        {
            tween.Id = id;
            return tween;
        }

        /// <summary>Ignores the game's time scale.</summary>
        public T RealTime()
        {
            tween.IgnoresTimeScale = true;
            return tween;
        }

        /// <summary>Waits for <see cref="Tween.Play"/>.</summary>
        public T Paused()
        {
            tween.Pause();
            return tween;
        }

        /// <summary>Runs when the delay is over, before the start value is read.</summary>
        public T OnStart(Action action)
        {
            tween.Started += action;
            return tween;
        }

        public T OnUpdate(Action action)
        {
            tween.Updated += action;
            return tween;
        }

        public T OnComplete(Action? action)
        {
            tween.Completed += action;
            return tween;
        }
    }
}
