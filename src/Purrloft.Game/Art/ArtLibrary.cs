namespace Purrloft.Art;

/// <summary>All of the game's sprites: the SVG files, and every <see cref="ISpriteSource"/> class of the game.</summary>
public static class ArtLibrary
{
    private static readonly Lazy<SpriteLibrary> Library = new(Gather);

    public static SpriteLibrary Shared => Library.Value;

    public static IEnumerable<string> Names => Shared.Sources.SelectMany(source => source.Names);

    private static SpriteLibrary Gather() => new([new SvgFolder(ContentFolder.PathOf("art")), .. Families()]);

    private static IEnumerable<ISpriteSource> Families() =>
        typeof(ArtLibrary)
            .Assembly.GetTypes()
            .Where(type => !type.IsAbstract && type.IsAssignableTo(typeof(ISpriteSource)))
            .OrderBy(type => type.FullName, StringComparer.Ordinal)
            .Select(type => (ISpriteSource)Activator.CreateInstance(type)!);
}
