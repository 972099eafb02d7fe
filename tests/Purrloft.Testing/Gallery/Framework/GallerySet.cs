using System.Reflection;

namespace Purrloft.Testing.Gallery;

/// <summary>A feature's pictures. A subclass lists them in its constructor, and is found by itself.</summary>
public abstract class GallerySet
{
    public static readonly Vector2 Portrait = new(540, 960);
    public static readonly Vector2 Landscape = new(1600, 900);

    private readonly List<GalleryEntry> entries = [];

    /// <summary>Every class of the game that declares the path of a screen.</summary>
    public static IEnumerable<Type> DeclaredScreens =>
        typeof(UIBase)
            .Assembly.GetTypes()
            .Where(type => type.IsDefined(typeof(UIPathAttribute)) || type.IsDefined(typeof(UIEventPathAttribute)));

    public static List<GalleryEntry> AllEntries() =>
        [
            .. typeof(GallerySet)
                .Assembly.GetTypes()
                .Where(type => type.IsSubclassOf(typeof(GallerySet)) && !type.IsAbstract)
                .Select(Activator.CreateInstance)
                .Cast<GallerySet>()
                .SelectMany(set => set.entries)
                .OrderBy(entry => entry.Name, StringComparer.Ordinal),
        ];

    /// <summary>A picture named after a screen's class, or after a floating widget's.</summary>
    /// <param name="variant">Tells further pictures of one screen apart.</param>
    protected ScreenEntry<T> Screen<T>(string? variant = null)
        where T : Widget => Add(new ScreenEntry<T>(variant is null ? typeof(T).Name : $"{typeof(T).Name}-{variant}"));

    protected SceneEntry Scene(string name) => Add(new SceneEntry($"Scene-{name}"));

    private T Add<T>(T entry)
        where T : GalleryEntry
    {
        entries.Add(entry);
        return entry;
    }
}
