namespace Quorvane.Engine.Drawing;

/// <summary>A family of sprites: a folder of pictures, or a painter that reads its parameters from the name.</summary>
public interface ISpriteSource
{
    /// <summary>The names worth showing on a contact sheet. <see cref="Find"/> may know more.</summary>
    IEnumerable<string> Names { get; }

    /// <summary>The art of that name, or null when it is not of this family.</summary>
    SpriteArt? Find(string name);

    /// <summary>Whether the name is of this family; worth overriding where finding is costly.</summary>
    bool Holds(string name) => Find(name) is not null;
}
