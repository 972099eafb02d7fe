namespace Purrloft.Core;

/// <summary>Random picks from the game's own random source, so that one seed gives one run.</summary>
public static class EnumerableExtension
{
    /// <summary>The elements in a uniformly random order, drawn anew on every walk.</summary>
    /// <remarks>Not an extension: the class library has one of this name, whose source cannot be seeded.</remarks>
    public static IEnumerable<T> Shuffle<T>(IEnumerable<T> source)
    {
        var pool = source.ToList();
        while (pool.Count > 0)
        {
            var position = Rng.Range(0, pool.Count);
            yield return pool[position];
            pool.RemoveAt(position);
        }
    }

    public static IEnumerable<T> PickRandom<T>(this IEnumerable<T> source, int count) => Shuffle(source).Take(count);

    public static T PickRandom<T>(this IEnumerable<T> source) => Shuffle(source).First();
}
