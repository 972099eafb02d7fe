namespace Quorvane.Engine.Hosting;

/// <summary>The running game's random source: one seed gives one run.</summary>
public static class Rng
{
    /// <summary>At least 0 and less than 1.</summary>
    public static float Value => Runtime.Current.Random.NextSingle();

    /// <summary>The upper bound is never drawn; an empty range gives its lower bound.</summary>
    public static int Range(int min, int maxExclusive) =>
        maxExclusive <= min ? min : Runtime.Current.Random.Next(min, maxExclusive);

    public static float Range(float min, float max) => min + (max - min) * Value;

    public static T Pick<T>(IReadOnlyList<T> items) => items[Range(0, items.Count)];
}
