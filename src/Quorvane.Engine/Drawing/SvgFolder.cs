using Svg.Skia;

namespace Quorvane.Engine.Drawing;

/// <summary>The SVG files below a folder, each named as its sprite. A file's origin is its pivot.</summary>
public sealed class SvgFolder(string folder) : ISpriteSource
{
    // The parser keeps static caches that are not safe to fill from two threads.
    private static readonly Lock ParserLock = new();

    private readonly Dictionary<string, string> files = Directory
        .EnumerateFiles(folder, "*.svg", SearchOption.AllDirectories)
        .ToDictionary(path => Path.GetFileNameWithoutExtension(path));

    public IEnumerable<string> Names => files.Keys.Order(StringComparer.Ordinal);

    /// <summary>The first picture costs a quarter of a second; call this off the main thread at start-up.</summary>
    public static void WarmUp() =>
        Parse(
            """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 2 2"><path d="M0 0h1v1z" stroke="#000"/></svg>"""
        );

    public static SpriteArt Parse(string markup)
    {
        lock (ParserLock)
        {
            var svg = new SKSvg();
            var picture = svg.FromSvg(markup) ?? throw new InvalidDataException("The text is not an SVG picture.");
            var view = svg.SourceDocument!.ViewBox;
            var bounds = SKRect.Create(view.MinX, view.MinY, view.Width, view.Height);
            var toArt = SKMatrix.CreateScaleTranslation(
                bounds.Width / picture.CullRect.Width,
                bounds.Height / picture.CullRect.Height,
                bounds.Left,
                bounds.Top
            );
            return new SpriteArt(bounds, canvas => canvas.DrawPicture(picture, in toArt));
        }
    }

    /// <summary>Looks without parsing, so a name can be checked while the parser is still cold.</summary>
    public bool Holds(string name) => files.ContainsKey(name);

    public SpriteArt? Find(string name) => files.TryGetValue(name, out var path) ? Parse(File.ReadAllText(path)) : null;
}
