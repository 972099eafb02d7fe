namespace Purrloft.Art;

/// <summary>Sprites painted in code. A subclass lists them in its constructor; <see cref="ArtLibrary"/> finds it.</summary>
public abstract class SpriteFamily : ISpriteSource
{
    private readonly OrderedDictionary<string, Func<SpriteArt>> painters = [];

    public IEnumerable<string> Names => painters.Keys;

    public bool Holds(string name) => painters.ContainsKey(name);

    public SpriteArt? Find(string name) => painters.TryGetValue(name, out var paint) ? paint() : null;

    protected void Add(string name, Func<SpriteArt> art) => painters.Add(name, art);

    /// <summary>A flat picture around its pivot; its bounds are measured from what it draws.</summary>
    protected void Flat(string name, Action<Pen> paint) => Add(name, () => Pen.Record(paint));

    /// <summary>A thing made of isometric solids; its pivot is the ground point (0, 0).</summary>
    protected void Solid(string name, Action<Iso> paint, Facing facing = Facing.SouthWest) =>
        Add(name, () => Iso.Record(paint, facing));
}
