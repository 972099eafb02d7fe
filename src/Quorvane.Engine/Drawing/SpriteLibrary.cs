using System.Collections.Concurrent;

namespace Quorvane.Engine.Drawing;

/// <summary>Every sprite there is, by name. It never changes, so games that run side by side share one.</summary>
public sealed class SpriteLibrary(params IReadOnlyList<ISpriteSource> sources)
{
    private readonly ConcurrentDictionary<string, SpriteArt?> known = new();
    private readonly ConcurrentDictionary<string, bool> present = new();

    public IReadOnlyList<ISpriteSource> Sources => sources;

    /// <summary>The quiet lookup, for a sprite that may be absent.</summary>
    public bool Has(string name) =>
        present.GetOrAdd(name, static (name, sources) => sources.Any(source => source.Holds(name)), sources);

    public SpriteArt? Find(string name) =>
        known.TryGetValue(name, out var art) ? art : known.GetOrAdd(name, Search(name));

    private SpriteArt? Search(string name) =>
        sources.Select(source => source.Find(name)).FirstOrDefault(art => art is not null);
}
