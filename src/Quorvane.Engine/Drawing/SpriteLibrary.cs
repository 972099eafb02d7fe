using System.Collections.Concurrent;
using System.Runtime.CompilerServices;

namespace Quorvane.Engine.Drawing;

/// <summary>Every sprite there is, by name. It never changes, so games that run side by side share one.</summary>
public sealed class SpriteLibrary(params IReadOnlyList<ISpriteSource> sources)
{
    // The first answer found for a name is kept. The main thread never waits for a worker that has not finished: it
    // finds the sprite itself, as it did before, and the answer found first is the one kept.
    private readonly ConcurrentDictionary<string, Lazy<SpriteArt?>> known = new();
    private readonly ConcurrentDictionary<string, bool> present = new();
    private readonly ConcurrentQueue<string> ahead = new();

    private const int RecentSlots = 512;

    /// <summary>The names found last on this thread, by the identity of the string, with what they found.</summary>
    [ThreadStatic]
    private static Recent[]? recent;

    /// <summary>1 while a worker finds the names asked for ahead.</summary>
    private int findingAhead;

    public IReadOnlyList<ISpriteSource> Sources => sources;

    /// <summary>The quiet lookup, for a sprite that may be absent.</summary>
    public bool Has(string name) =>
        present.GetOrAdd(name, static (name, sources) => sources.Any(source => source.Holds(name)), sources);

    public SpriteArt? Find(string name)
    {
        // Most names are asked for frame after frame by the very same string, which a look at the thread's own slots
        // answers without hashing it.
        var slots = recent ??= new Recent[RecentSlots];
        ref var slot = ref slots[RuntimeHelpers.GetHashCode(name) & (RecentSlots - 1)];
        if (ReferenceEquals(slot.Name, name) && ReferenceEquals(slot.Library, this))
            return slot.Art;
        var art = ArtOf(name).Value;
        slot = new Recent(name, this, art);
        return art;
    }

    /// <summary>
    /// Starts finding a sprite on another thread, such as an SVG picture to parse, so that its first drawing finds it
    /// ready. A failure is raised where the sprite is asked for, as it would have been without this.
    /// </summary>
    public void FindAhead(string name)
    {
        if (known.ContainsKey(name))
            return;
        ahead.Enqueue(name);
        if (Interlocked.Exchange(ref findingAhead, 1) == 0)
            ThreadPool.UnsafeQueueUserWorkItem(static library => library.FindQueued(), this, preferLocal: false);
    }

    /// <summary>
    /// Has every source build the tables that it looks names up in, such as the plans of all the furniture, which would
    /// otherwise be built for the first sprite asked of it. For another thread, as the game starts.
    /// </summary>
    public void WarmUp()
    {
        foreach (var source in sources)
            _ = source.Names.FirstOrDefault();
    }

    private Lazy<SpriteArt?> ArtOf(string name) =>
        known.TryGetValue(name, out var art)
            ? art
            : known.GetOrAdd(
                name,
                static (name, library) => new(() => library.Search(name), LazyThreadSafetyMode.PublicationOnly),
                this
            );

    private void FindQueued()
    {
        do
        {
            while (ahead.TryDequeue(out var name))
            {
                try
                {
                    _ = ArtOf(name).Value;
                }
                catch (Exception)
                {
                    // Nothing is kept: whoever asks for the sprite finds it again, and the failure is raised there.
                }
            }
            Volatile.Write(ref findingAhead, 0);
            // A name queued just as the worker stopped looking is not left behind.
        } while (!ahead.IsEmpty && Interlocked.Exchange(ref findingAhead, 1) == 0);
    }

    private readonly record struct Recent(string? Name, SpriteLibrary? Library, SpriteArt? Art);

    private SpriteArt? Search(string name) =>
        sources.Select(source => source.Find(name)).FirstOrDefault(art => art is not null);
}
